namespace Pelloran.Engine;

/// <summary>A cue: the simulation runs ahead of the display, so it leaves a note of what to animate and when.</summary>
/// <param name="animationID">What to play.</param>
/// <param name="time">The match time of the event; once queued, the time at which the clip must start to meet it.</param>
public sealed record cPlayerAnimation(PlayerAnimation animationID, float time)
{
    /// <summary>Seconds for which an action is remembered.</summary>
    public const float Lifetime = 20;

    /// <summary>What the animation aims at: a kick's target, the passer for a first touch, the offset of a dive.</summary>
    public v3d? targetPos { get; init; }

    /// <summary>Played with the left foot, or to the left.</summary>
    public bool mirror { get; init; }

    /// <summary>Where the ball is met.</summary>
    public v3d? contactPos { get; init; }

    public float speedMod { get; init; }

    /// <summary>The kind of celebration or flourish.</summary>
    public int celebrationType { get; init; }

    /// <summary>The start of the state that queued the cue.</summary>
    public float queuedAt { get; init; }

    /// <summary>An action is a one-off clip blended over the run; any other cue changes the player's pose until further notice.</summary>
    public bool IsAction => animationID is <= PlayerAnimation.OVERHEAD_KICK and not PlayerAnimation.FOOT_CONTROL_2
        or >= PlayerAnimation.STANDING_HEADER and <= PlayerAnimation.THROW_IN
        or >= PlayerAnimation.CHOP;

    public bool LeavesTheGround => animationID is PlayerAnimation.HEADER or PlayerAnimation.OVERHEAD_KICK;

    internal bool Repeats(cPlayerAnimation other) => animationID == other.animationID && time == other.time;

    /// <summary>Whether an older cue is still worth remembering once this one has been queued.</summary>
    internal bool Spares(cPlayerAnimation older) => older.time >= queuedAt - Lifetime && !Repeats(older);
}
