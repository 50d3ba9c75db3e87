/*
 * Turns match states into sound. Each updateSound call loads the voices once the recordings are
 * done, pauses or resumes them, then blows the final whistle or follows the play. Following the
 * play starts the two crowd loops, sounds queued triggers that have come due, reacts once to each
 * new state and sets the roar by the ball's distance from goal. Voices sit in one array indexed by
 * MatchSound.
 */
using static Pelloran.Engine.engineStates;
using static Pelloran.Viewer.MatchSound;

namespace Pelloran.Viewer;

/// <summary>
/// The order must match that of Recordings, since each value is used as an index into the loaded
/// voices; a new sound goes at the same position in both.
/// </summary>
public enum MatchSound
{
    SND_WHISTLE,
    SND_BALL,
    SND_CROWD,
    SND_GOAL,
    SND_MISS,
    SND_FARMISS,
    SND_ROAR,
    SND_JEER,
}

/// <summary>The noise of the ground: the crowd's murmur, a roar that swells near either goal, whistles, kicks and reactions.</summary>
/// <param name="recordings">One for each <see cref="MatchSound"/>. The match is silent until they are ready.</param>
public sealed class MatchSounds(MatchSession session, cCommentary commentary, IAudioDevice device, Task<Sound[]> recordings) : IDisposable
{
    const float VOLUME_BALL = 1, VOLUME_WHISTLE = 0.5f, VOLUME_ROAR = 0.7f, VOLUME_JEER = 0.7f;
    const float RoarAtKickOff = 0.18f;

    // In seconds of the match.
    const float FoulWhistleDelay = 0.3f, KickOffWhistleDelay = 2.5f, PenaltyCheerDelay = 0.18f;

    // In metres.
    const float RoarRange = 70, NearMissWidth = 12, FarMissWidth = 20;

    /// <summary>The state of a match whose players have not yet come out.</summary>
    const int BeforeKickOff = 0;

    /// <summary>
    /// Read from the head only, so triggers sound in the order they were queued, and one with a
    /// long delay holds back those behind it.
    /// </summary>
    readonly Queue<(float Time, MatchSound Sound, float Volume)> soundTriggerList = [];

    IVoice[] sounds = [];
    bool soundPlaying = true;
    bool crowdOn;
    bool playedMatchOutroSound;
    bool disposed;
    /// <summary>
    /// Time of the last state reacted to; -1 makes a first state at time 0 count as new.
    /// </summary>
    float soundTime = -1;
    float soundStart;

    /// <summary>Synthesised once, off the window's thread, when the first match begins.</summary>
    public static Task<Sound[]> Recordings => field ??= Task.Run<Sound[]>(() =>
    [
        SoundEffects.Whistle(), SoundEffects.Kick(), SoundEffects.Crowd(), SoundEffects.Goal(),
        SoundEffects.NearMiss(), SoundEffects.FarMiss(), SoundEffects.Roar(), SoundEffects.Jeer(),
    ]);

    public bool soundOn { get; set; }

    public void updateSound()
    {
        // Completion includes failure, in which case GetResult throws here; otherwise it returns
        // without blocking. The disposed test stops the emptied array from being filled again.
        if (sounds.Length == 0 && recordings.IsCompleted && !disposed)
            sounds = [.. recordings.GetAwaiter().GetResult().Select(device.Load)];

        if (soundOn && !session.IsPaused)
            soundUnPause();
        else
            soundPause();

        if (session.IsFinished)
            BlowFinalWhistle();
        else if (!session.IsPaused)
            FollowPlay();
    }

    public void soundPause()
    {
        if (soundPlaying)
            Array.ForEach(sounds, voice => voice.Pause());
        soundPlaying = false;
    }

    public void Dispose()
    {
        Array.ForEach(sounds, voice => voice.Dispose());
        (sounds, disposed) = ([], true);
    }

    void soundUnPause()
    {
        if (!soundPlaying)
            Array.ForEach(sounds, voice => voice.Resume());
        soundPlaying = true;
    }

    void BlowFinalWhistle()
    {
        if (playedMatchOutroSound)
            return;

        playedMatchOutroSound = true;
        Array.ForEach(sounds, voice => voice.Stop());
        playSound(SND_WHISTLE, VOLUME_WHISTLE);
    }

    void FollowPlay()
    {
        // Tried again at each update until both loops start, which needs sound on and voices
        // loaded; after that they are not restarted.
        crowdOn = crowdOn || (playSound(SND_CROWD, 1, loop: true) && playSound(SND_ROAR, RoarAtKickOff, loop: true));

        while (soundTriggerList.TryPeek(out var due) && due.Time <= session.Time)
            playSound(soundTriggerList.Dequeue().Sound, due.Volume);

        if (commentary.soundData is not { } live)
            return;

        if (soundTime != live.state.time)
        {
            (soundStart, soundTime) = (session.Time, live.state.time);
            WhistleForOffence(live.state);
            ReactTo(live);
        }

        if (crowdOn)
            sounds[(int)SND_ROAR].Volume = RoarVolume(live);
    }

    void WhistleForOffence(cState state)
    {
        var foul = state.action == actions.FOUL;
        // The range test relies on the declared order of engineStates: a previous state up to and
        // including OUT_OF_PLAY counts.
        if (foul || state is { engineState: FREE_KICK_PLAYER_SELECT, prevEngineState: <= OUT_OF_PLAY })
            Schedule(SND_WHISTLE, FoulWhistleDelay, VOLUME_WHISTLE);
        if (foul)
            playSound(SND_JEER, VOLUME_JEER);
    }

    void ReactTo(cSoundData live)
    {
        // The first matching case wins, so a blocked shot that is also out of play gets
        // SND_FARMISS whatever its width.
        switch (live.state)
        {
            case { engineState: BeforeKickOff or KICK_OFF_PREPARE }:
                Schedule(SND_WHISTLE, KickOffWhistleDelay, VOLUME_WHISTLE);
                break;
            case { engineState: FIRST_HALF_END or SECOND_HALF_END or ET_FIRST_HALF_END or ET_SECOND_HALF_END or SHOOTOUT_CELEBRATE }:
                playSound(SND_WHISTLE, VOLUME_WHISTLE);
                break;
            case { engineState: KEEPER_MAKING_SAVE } or { action: actions.PUNCH_BALL } or { engineStateInfo.shotBlocked: true }:
                React(SND_FARMISS);
                break;
            case { engineState: GOAL }:
                React(SND_GOAL);
                break;
            case { engineState: HITTING_POST }:
                React(SND_MISS);
                break;
            // A ball starting 8 m to either side of the pitch's long axis is a near miss, at 15 m
            // a far one, and at 20 m or more nothing plays.
            case { engineState: OUT_OF_PLAY } when MathF.Abs(live.ballStartPos.vy) is < FarMissWidth and var wide:
                React(wide < NearMissWidth ? SND_MISS : SND_FARMISS);
                break;
            case { engineState: SHOOTOUT_PENALTY }:
                stopCrowd();
                Schedule(SND_GOAL, PenaltyCheerDelay, 1);
                break;
        }
    }

    /// <summary>
    /// Places the ball on a straight line from the state's start to its end by the share of time
    /// elapsed, or at the start when the state has no length. Replacing x with the gap to the
    /// nearer goal line gives the distance to that goal's centre: at 35 m the volume is 0.7 * (1 -
    /// 35 / 70) = 0.35, and from 70 m outwards it is 0.
    /// </summary>
    float RoarVolume(cSoundData live)
    {
        var length = live.state.nextStateTime - live.state.time;
        var ball = live.ballStartPos + (live.ballEndPos - live.ballStartPos) * (length > 0 ? (session.Time - soundStart) / length : 0);
        var fromGoal = v3d.length(ball with { vx = cSoccerEngine.pitchHalfLength - MathF.Abs(ball.vx) });
        return Math.Clamp(VOLUME_ROAR * (1 - fromGoal / RoarRange), 0, 1);
    }

    void Schedule(MatchSound sound, float delay, float volume) => soundTriggerList.Enqueue((session.Time + delay, sound, volume));

    void React(MatchSound reaction)
    {
        stopCrowd();
        playSound(reaction, 1);
    }

    void stopCrowd()
    {
        foreach (var reaction in (ReadOnlySpan<MatchSound>)[SND_GOAL, SND_MISS, SND_FARMISS])
            sounds.ElementAtOrDefault((int)reaction)?.Stop();
    }

    /// <returns>Whether it is now playing.</returns>
    bool playSound(MatchSound sound, float volume, bool loop = false)
    {
        // A sound refused here is lost, not deferred; a scheduled one has already left the queue.
        if (!soundOn || sounds.ElementAtOrDefault((int)sound) is not { } voice)
            return false;

        (voice.Volume, voice.Loops) = (volume, loop);
        voice.Play();
        return true;
    }
}
