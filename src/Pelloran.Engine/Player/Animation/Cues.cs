using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pelloran.Engine;

/// <summary>An action clip part of the way through.</summary>
/// <param name="nrmTime">From 0 at the clip's start to 1 at its end.</param>
/// <param name="weight">How strongly it shows over the running pose.</param>
public readonly record struct PlayingAction(cPlayerAnimation cue, ClipData clip, float nrmTime, float weight);

// The cues that the simulation leaves on a player, and their consumption by the display.
public sealed partial class cPlayer
{
    const float BallRadius = 0.11f;

    /// <summary>The cues that the display has yet to play or forget, in the order queued.</summary>
    readonly List<cPlayerAnimation> pendingCues = [];

    /// <summary>The simulation's own memory of his cues. It is part of his state, so the array is replaced and never edited.</summary>
    cPlayerAnimation[] recentCues = [];

    /// <summary>Raised once for each cue that changes his pose (a dive, a fall, a celebration) when the display reaches it.</summary>
    public event Action<cPlayer, cPlayerAnimation>? PoseCueDue;

    public IReadOnlyList<cPlayerAnimation> animationList => pendingCues;

    /// <summary>In the loaded state, he has got up hurt and carries the injury for the rest of the match.</summary>
    public bool isInjured { get; private set; }

    /// <summary>In the loaded state, he has been shown the way to the tunnel.</summary>
    public bool isSentOff { get; private set; }

    /// <summary>The latest action that is due, while its clip lasts.</summary>
    public PlayingAction? currentAction { get; private set; }

    /// <summary>The oldest other action that is still remembered, while its clip lasts.</summary>
    public PlayingAction? previousAction { get; private set; }

    public cPlayerAnimation? lastAnimPlayed { get; private set; }

    public void AddPlayerAnimation(PlayerAnimation animation, float time) => AddPlayerAnimation(new(animation, time));

    /// <summary>Queues a cue early enough for its clip to meet the ball on time. It replaces the same cue at the same time.</summary>
    public void AddPlayerAnimation(cPlayerAnimation cue)
    {
        cue = cue with { time = cue.time - PlayerAnimationData.GetAnimationDelay(cue.animationID), queuedAt = match.time };
        if (!match.NobodyWillSee)
            QueueForDisplay(cue);

        recentCues = WithRecentCue(cue);
        isInjured |= cue.animationID == PlayerAnimation.GET_UP_INJURED;
        isSentOff |= cue.animationID == PlayerAnimation.SENT_OFF;
    }

    /// <summary>Leaves a cue for the display to play, in place of the same cue at the same time.</summary>
    /// <remarks>A match that nobody watches leaves none: nothing plays them, and the display takes up what follows.</remarks>
    void QueueForDisplay(cPlayerAnimation cue)
    {
        for (var i = pendingCues.Count - 1; i >= 0; i--)
        {
            if (cue.Repeats(pendingCues[i]))
                pendingCues.RemoveAt(i);
        }

        pendingCues.Add(cue);
    }

    /// <summary>
    /// The recent cues that a new one spares, in order, and then it: a new array, since a key-frame may hold the one in force.
    /// </summary>
    cPlayerAnimation[] WithRecentCue(cPlayerAnimation cue)
    {
        var kept = 0;
        foreach (var older in recentCues)
            kept += cue.Spares(older) ? 1 : 0;

        var cues = new cPlayerAnimation[kept + 1];
        kept = 0;
        foreach (var older in recentCues)
        {
            if (cue.Spares(older))
                cues[kept++] = older;
        }

        cues[kept] = cue;
        return cues;
    }

    /// <summary>Forgets the cues of the states after this one, which are being discarded.</summary>
    public void DropCuesAfter(cState kept) => pendingCues.RemoveAll(cue => cue.queuedAt > kept.time);

    /// <summary>
    /// Forgets the cues that the display has yet to play, and the actions it shows, once the match has been played on unwatched: their
    /// moments have passed unseen, so he is shown as he is, with no pose played late and no action left over from before.
    /// </summary>
    public void ForgetCuesPassedUnseen()
    {
        pendingCues.Clear();
        (currentAction, previousAction) = (null, null);
    }

    /// <summary>Forgets the cues from before the oldest state that can still be shown.</summary>
    public void RemoveOldAnimations()
    {
        if (match.stateHistory is [_, var oldest, _, ..])
            pendingCues.RemoveAll(cue => cue.time < oldest.time);
    }

    /// <summary>Plays the pose cues that are due at the display's time, and works out which actions are showing, if any are shown.</summary>
    public void UpdateAnimations(float time)
    {
        cPlayerAnimation? latest = null, earliest = null;
        for (var i = pendingCues.Count - 1; i >= 0; i--)
        {
            var cue = pendingCues[i];
            if (cue.time >= time)
                continue;

            if (!cue.IsAction || cue.time < time - cPlayerAnimation.Lifetime)
                pendingCues.RemoveAt(i);
            else if (latest is null)
                latest = cue;
            else
                earliest = cue;

            if (!cue.IsAction)
                PoseCueDue?.Invoke(this, lastAnimPlayed = cue);
        }

        // A match played for its result alone still spends its cues, but shows no action.
        (currentAction, previousAction) = match.view.highlightMode == HighlightMode.HIGHLIGHT_NONE
            ? (null, null)
            : (Playing(latest, time), Playing(earliest, time));
    }

    /// <summary>The oldest remembered action that has begun by a time of the current state.</summary>
    public cPlayerAnimation? GetAnimationAtTime(float interval)
    {
        if (!Recalls(RecentKinds.Action))
            return null;

        foreach (var cue in recentCues)
        {
            if (cue.IsAction && cue.time < match.time + interval && cue.time >= match.time - cPlayerAnimation.Lifetime)
                return cue;
        }

        return null;
    }

    /// <summary>
    /// Where his root must be, part of the way through an action, for the clip to touch the ball at the cue's contact point.
    /// </summary>
    public static v3d? GetActionPosition(cPlayerAnimation action, float nrmTime, float facing)
    {
        if (action.contactPos is not { } contactPos
            || PlayerAnimationData.GetClipDataReference(action.animationID) is not { contactPoint: { } contact } clip)
        {
            return null;
        }

        var fromBall = clip.RootPosition(nrmTime) - clip.RootPosition(contact.contactTime) - contact.contactPos;
        return contactPos + ClipToPitch(fromBall, facing, action.mirror) + new v3d(0, 0, BallRadius);
    }

    /// <summary>A clip's offset (right, up, ahead) in pitch axes, for a player facing <paramref name="angle"/>.</summary>
    static v3d ClipToPitch(Vector3 offset, float angle, bool mirror)
    {
        var ahead = cRot.angleToVector(angle);
        var right = new v3d(-ahead.vy, ahead.vx, 0);
        return (ahead * offset.Z + right * (mirror ? -offset.X : offset.X)) with { vz = offset.Y };
    }

    /// <summary>On the ground, a player leaves an action the sooner the faster he runs.</summary>
    PlayingAction? Playing(cPlayerAnimation? cue, float time)
    {
        if (PlayingClip(cue, time) is not { } clip)
            return null;

        var nrmTime = (time - cue!.time) / clip.length;
        var haste = clip.RootPosition(nrmTime).Y < 0.01f ? Math.Clamp(v3d.length(getVelocity(time - match.time)) * 0.5f + 1, 1, 3) : 1;
        return new(cue, clip, nrmTime, MathF.Pow(ClipData.BlendWeight(nrmTime), haste));
    }

    /// <summary>The clip of an action that is still playing at a time, for which <see cref="Playing"/> is worked out; else null.</summary>
    static ClipData? PlayingClip(cPlayerAnimation? cue, float time) =>
        cue is not null && PlayerAnimationData.GetClipDataReference(cue.animationID) is { } clip && !(time > cue.time + clip.length)
            ? clip
            : null;

    /// <summary>Whether a clip that leaves the ground is playing at a time of the current state.</summary>
    /// <remarks>
    /// Inlined, since he is nearly always on the ground: once every clip that leaves the ground has ended, none of them is looked at, and a
    /// header is remembered long after it landed.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool IsAirborne(float interval) =>
        Recalls(RecentKinds.LeavingTheGround) && !(match.time + interval > airborneUntil) && IsInAClipInTheAir(interval);

    [MethodImpl(MethodImplOptions.NoInlining)]
    bool IsInAClipInTheAir(float interval)
    {
        foreach (var cue in recentCues)
        {
            if (cue.LeavesTheGround && match.time + interval > cue.time && PlayingClip(cue, match.time + interval) is not null)
                return true;
        }

        return false;
    }

    /// <summary>He rues a miss for the rest of the state in which the ball goes out.</summary>
    /// <remarks>Inlined, since he seldom is.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool IsUpset(float interval) => Recalls(RecentKinds.Upset) && RuesAMiss(interval);

    [MethodImpl(MethodImplOptions.NoInlining)]
    bool RuesAMiss(float interval)
    {
        foreach (var cue in recentCues)
        {
            if (cue.animationID == PlayerAnimation.GET_UPSET && cue.time >= match.time && cue.time < match.time + interval)
                return true;
        }

        return false;
    }

    /// <summary>The kinds of cue that a list of recent cues holds.</summary>
    [Flags]
    enum RecentKinds
    {
        None = 0,
        Action = 1,
        LeavingTheGround = 2,
        Upset = 4,
    }

    /// <summary>The list of recent cues that <see cref="recalledKinds"/> describes.</summary>
    cPlayerAnimation[]? kindsRecalledIn;

    RecentKinds recalledKinds;

    /// <summary>When the last clip that leaves the ground, in the list that <see cref="recalledKinds"/> describes, ends.</summary>
    float airborneUntil;

    /// <summary>
    /// Whether he recalls a cue of this kind. His facing asks several times in every state, and a list of cues is never edited and mostly
    /// carries over from state to state, so each list is looked through once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    bool Recalls(RecentKinds kind)
    {
        if (kindsRecalledIn != recentCues)
            LookThroughCues();

        return (recalledKinds & kind) != 0;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    void LookThroughCues()
    {
        var kinds = RecentKinds.None;
        var until = float.NegativeInfinity;
        foreach (var cue in recentCues)
        {
            kinds |= (cue.IsAction ? RecentKinds.Action : 0)
                | (cue.LeavesTheGround ? RecentKinds.LeavingTheGround : 0)
                | (cue.animationID == PlayerAnimation.GET_UPSET ? RecentKinds.Upset : 0);

            // The end as the clip's own check works it out; a cue whose time is not a number never plays, and is left out.
            if (cue.LeavesTheGround && PlayerAnimationData.GetClipDataReference(cue.animationID) is { } clip
                && cue.time + clip.length > until)
            {
                until = cue.time + clip.length;
            }
        }

        (kindsRecalledIn, recalledKinds, airborneUntil) = (recentCues, kinds, until);
    }
}
