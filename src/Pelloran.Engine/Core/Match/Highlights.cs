using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

/// <summary>The stretch of simulation time that is worth watching next, known in advance because play is generated ahead.</summary>
public sealed class cMinorityReport
{
    public bool enabled = true;

    /// <summary>A window has been opened or widened that the screen has not yet been brought to.</summary>
    public bool hasChanges;

    public float startTime;
    public float endTime;
}

public sealed partial class cMatch
{
    const float ShotLockRange = 35;
    const float ShotLockGoalLine = 50;
    const float GoalmouthRange = 13;

    /// <summary>Where the screen goes when a new window begins at or after it: just inside the window.</summary>
    const float IntoWindow = 0.01f;

    /// <summary>Where the screen goes when a new window began before it: a frame on from where it was.</summary>
    const float FrameOn = 0.06667f;

    public readonly cMinorityReport minorityReport = new();
    public HighlightState highlightState;

    /// <summary>The sign of x of the goal whose highlight is held open after a shot, until the danger has passed.</summary>
    float? highlightShotLock;

    /// <summary>A draw above this makes a highlight of a shot or a lesser moment.</summary>
    float HighlightThreshold => view.highlightMode switch
    {
        HighlightMode.HIGHLIGHT_FULL => 0.5f,
        HighlightMode.HIGHLIGHT_EXTENDED => 0.7f,
        _ => 0.95f,
    };

    bool BroadHighlights => view.highlightMode is HighlightMode.HIGHLIGHT_FULL or HighlightMode.HIGHLIGHT_EXTENDED;

    public void enableMinorityReport(bool enabled)
    {
        minorityReport.enabled = enabled;
        if (!enabled)
            (minorityReport.hasChanges, minorityReport.startTime, minorityReport.endTime) = (false, 0, 0);
    }

    /// <summary>Tells generation to stop once the screen has been brought back to a new window.</summary>
    bool quitGen;

    /// <summary>
    /// The time to show in place of the one asked for. A new window that begins before it brings the screen back to the window's start,
    /// or, when the window began before the screen was last shown, a frame on from there; generation then stops until the next update.
    /// </summary>
    public float checkHighlightTime(float time)
    {
        if (!minorityReport.hasChanges || time <= minorityReport.startTime)
            return time;

        minorityReport.hasChanges = false;
        quitGen = true;
        return minorityReport.startTime >= liveMatchTime ? minorityReport.startTime + IntoWindow : liveMatchTime + FrameOn;
    }

    /// <summary>Opens a window around the state at the cursor, joining it to one that the screen has not yet left.</summary>
    public void setMinorityReport(float from, float to)
    {
        var start = time + from;
        var end = time + to;
        if (minorityReport.endTime > liveMatchTime)
        {
            start = MathF.Max(MathF.Min(minorityReport.startTime, start), liveMatchTime);
            end = MathF.Max(minorityReport.endTime, end);
        }

        (minorityReport.startTime, minorityReport.endTime, minorityReport.hasChanges) = (start, end, true);
    }

    /// <summary>A few seconds before the earliest goal still kept, or before now, as far as the history reaches.</summary>
    public float getReplayStartTime()
    {
        var goalTime = time;
        for (var index = findStateIndexInHistory(time); ; index--)
        {
            var state = stateHistory[index];
            if (state.engineState == GOAL)
                goalTime = state.time;
            if (index == 0 || stateHistory[index - 1].nextStateTime != state.time)
                return MathF.Max(goalTime - seSetup.timings.replayMaxTime, state.time);
        }
    }

    /// <summary>The end of the latest goal kept, if there is one.</summary>
    public float? getReplayEndTime() => stateHistory.FindLast(state => state.engineState == GOAL)?.nextStateTime;

    /// <summary>Runs after the state has been saved with its seed, so the draws made here leave the match as it is.</summary>
    void checkMinorityReport()
    {
        if (switches.debugManyMatches || switches.debugSpeedThrough || !minorityReport.enabled
            || view.highlightMode == HighlightMode.HIGHLIGHT_NONE)
        {
            return;
        }

        Open(OpeningOrGoalWindow());
        HoldShotHighlight();
        if (!Open(StoppageWindow()))
            HighlightShot();
        Open(CardOrShootoutWindow());
        if (BroadHighlights && engineState == FREE_KICK && IsDirectFreeKick())
            setMinorityReport(-9.8f, 3);
        if (rand.Float() > HighlightThreshold || view.highlightMode == HighlightMode.HIGHLIGHT_FULL)
            Open(LesserWindow());
    }

    bool Open((float from, float to)? window)
    {
        if (window is var (from, to))
            setMinorityReport(from, to);
        return window is not null;
    }

    (float, float)? OpeningOrGoalWindow() => engineState switch
    {
        KICKOFF_LINEUP_START when halfStart => (-2, 4),
        KICK_OFF_PREPARE when halfStart => (-2, 8),
        GOAL => (-15, 10),
        _ => null,
    };

    (float, float)? StoppageWindow() => (engineState, nextEngineState) switch
    {
        (INJURY_ASSESS, _) => (-6, 8),
        (INJURY_PHYSIO_RUN_ON or INJURY_PHYSIO_ASSESS or (>= INJURY_NO_WITHDRAWAL and <= INJURY_TEMP_WITHDRAWAL), _) => (-4, 8),
        (SUB_START, _) => (Info.meetTimeMin - 1, Info.meetTimeMax + 3),
        (_, PENALTY_PREPARE) => (-15, 8),
        (not MATCH_END_DEPART, MATCH_END_DEPART) or (_, HALF_END_DEPART) => (-5, 5),
        (PENALTY, _) => (-6, 4),
        _ => null,
    };

    (float, float)? CardOrShootoutWindow() => engineState switch
    {
        RED_CARD or SECOND_YELLOW_CARD => (-9.8f, 6),
        CARD_DECISION when nextEngineState == YELLOW_CARD && BroadHighlights => (-7, 8),
        SHOOTOUT_PENALTY or SHOOTOUT_CELEBRATE => (-5, 5),
        _ => null,
    };

    (float, float)? LesserWindow() =>
        engineState is SUB_END or CORNER ? (-5, 5)
        : BroadHighlights && engineState < SHOOTOUT_PREPARE && IsGoalmouthAction() ? (-4, 4)
        : null;

    void HighlightShot()
    {
        if (action == actions.SHOOT && nextEngineStateInfo is { countAsShot: true }
            && (rand.Float() > HighlightThreshold || nextEngineState == HITTING_POST))
        {
            setMinorityReport(-5, 5);
            highlightShotLock = ball.startPosition.vx < 0 ? -1 : 1;
        }
    }

    void HoldShotHighlight()
    {
        if (highlightShotLock is not { } end)
            return;

        var at = ball.getPosition(0);
        var cleared = v3d.dist(at, new(HalfLength * end, 0, 0)) > ShotLockRange && MathF.Abs(at.vx) < ShotLockGoalLine;
        if (cleared || ball.player is { IsKeeper: true })
            highlightShotLock = null;
        else
            setMinorityReport(-10, 5);
    }

    bool IsDirectFreeKick() =>
        TeamInPlay.players.TryGetValue(playerOnBall, out var kicker)
        && getFreeKickType(ball.getPosition(0), kicker, TeamInPlay.goalDirection) == FreeKickType.Direct;

    bool IsGoalmouthAction()
    {
        var at = ball.getPosition(0);
        return TeamInPlay.players.TryGetValue(playerOnBall, out var player)
            && !player.IsKeeper
            && v3d.lengthSquared(new(HalfLength - MathF.Abs(at.vx), at.vy, at.vz)) < GoalmouthRange * GoalmouthRange;
    }
}
