namespace Pelloran.Engine;

// For developers: other speeds than the user's, and the replay of a recorded match.
public sealed partial class MatchSession
{
    const float RunThroughSpeed = 1000;
    const float HurriedHighlightSpeed = 250;

    /// <summary>Each multiplies whatever speed is in force.</summary>
    public float debugGameSpeed = 1, debugTimeScale = 1;

    /// <summary>Hurries through the highlights as well.</summary>
    public bool debugFast2DPitchEngine;

    /// <summary>During <see cref="EngineSwitches.debugReplayMatch"/>, holds the picture at <see cref="debugReplayTime"/>.</summary>
    public bool debugReplayPause = true;

    /// <summary>Follows <see cref="Time"/>, except in a paused replay, where it leads.</summary>
    public float debugReplayTime;

    /// <summary>The live moment: <see cref="Time"/>, except in a paused replay, where it stays where the replay left it.</summary>
    public float debugReplayBaseTime { get; private set; }

    bool wasReplaying;

    /// <summary>The match is being run through at top speed, with nobody at the controls.</summary>
    public bool IsRunThrough => Match.switches.debugManyMatches || Match.switches.debugSpeedThrough;

    public bool IsReplayPaused => IsReplaying && debugReplayPause;

    bool IsReplaying => Match.switches.debugReplayMatch;

    /// <summary>Winds the replay by the square of how far the pointer has been dragged, as a signed share of the window's width.</summary>
    public void Scrub(float drag) =>
        debugReplayTime = Math.Clamp(debugReplayTime + drag * MathF.Abs(drag), 0, Engine.matchSetup.periods.fullTime);

    void FollowReplay()
    {
        if (wasReplaying && !IsReplaying)
            PlayOnFromReplay();
        else if (IsReplayPaused)
            JumpTo(debugReplayTime);

        wasReplaying = IsReplaying;
    }

    /// <summary>What was recorded beyond the replay's time is forgotten, and played afresh.</summary>
    void PlayOnFromReplay()
    {
        JumpTo(debugReplayTime);
        Match.loadStateFromDebugHistory(Time);
        Match.chopDebugHistory(Time);
        Match.liveMatchStateCount = Match.stateCount;
        Match.RollBackTo(Time);
    }

    /// <summary>
    /// Ends a replay at the live moment. The states kept for play are those that were shown before it, so the match goes on exactly as
    /// if it had never been replayed.
    /// </summary>
    public void ReturnToLive()
    {
        Match.switches.debugReplayMatch = false;
        wasReplaying = false;
        JumpTo(debugReplayBaseTime);
        Match.loadStateFromHistory(Time);
        ShowPresent();
    }

    void JumpTo(float time) => (Time, stepTime) = (time, MathF.Floor(time / StepLength) * StepLength);
}
