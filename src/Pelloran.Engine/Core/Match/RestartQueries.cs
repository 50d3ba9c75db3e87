using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

/// <summary>Which state's info a restart query reads: the one before the state at the cursor, its own, or the next one's.</summary>
public enum ESIType
{
    PREVIOUS,
    CURRENT,
    NEXT,
}

/// <summary>Tells a viewer which restart is on screen, where it is taken, and for how long it has been under way.</summary>
public sealed class RestartQueries(cMatch match)
{
    const float GoalShownAfter = 0.5f;

    public v3d? matchEventPosition;
    public float timeAfterGoalKick, timeAfterFreeKick, timeAfterPenaltyKick;
    public bool freeKickStarted, penaltyStarted;

    /// <summary>Takes the event position from a place in the previous, current or next state's info; none when it is absent.</summary>
    public void SetMatchEventPos(ESIType which, Func<StateInfo, v3d?> key)
    {
        var info = which switch
        {
            ESIType.PREVIOUS => match.prevEngineStateInfo,
            ESIType.CURRENT => match.engineStateInfo,
            ESIType.NEXT => match.nextEngineStateInfo,
            _ => null,
        };
        matchEventPosition = info is null ? null : key(info);
    }

    public bool IsCorner()
    {
        SetMatchEventPos(ESIType.CURRENT, info => info.pPos);
        return match.engineState is CORNER or CORNER_RUN_DOWN or CORNER_BACK_UP or CORNER_PREPARE or CORNER_MOVE_TO_FLAG or CORNER_RUN_UP;
    }

    public bool IsThrowIn()
    {
        SetMatchEventPos(ESIType.CURRENT, info => info.pPos);
        return match.engineState is THROW_IN or THROW_IN_PREPARE or THROW_IN_RETRIEVE;
    }

    public bool IsGoalkick(float dt)
    {
        SetMatchEventPos(ESIType.CURRENT, info => info.pPos);
        if (match.engineState == GOAL_KICK)
            timeAfterGoalKick += dt;
        return match.engineState is GOAL_KICK or >= GOAL_KICK_BACK_UP and <= GOAL_KICK_RUN_UP or GOAL_KICK_PREPARE or GOAL_KICK_RETURN;
    }

    public bool IsFreeKick(float dt)
    {
        if (match.engineState is FREE_KICK_RUN_UP or FREE_KICK_PREPARE or FREE_KICK_RUN_DOWN)
            return true;

        freeKickStarted = match.engineState == FREE_KICK;
        if (freeKickStarted)
            timeAfterFreeKick += dt;
        return freeKickStarted;
    }

    public bool IsPenalty(float dt)
    {
        SetMatchEventPos(ESIType.NEXT, info => info.kickPos);
        penaltyStarted = match.engineState == PENALTY || match.prevEngineState == PENALTY;
        if (penaltyStarted)
            timeAfterPenaltyKick += dt;
        return penaltyStarted || match.engineState is PENALTY_RUN_DOWN or PENALTY_RUN_UP or PENALTY_PREPARE or PENALTY_BALL_RETURN;
    }

    /// <param name="interval">How much of the state has been shown.</param>
    public bool IsKickOff(float interval) =>
        match.engineState is KICK_OFF or KICK_OFF_PREPARE or KICK_OFF_DECISION && v3d.length(match.ball.getPosition(interval)) < 1;

    /// <param name="interval">How much of the state has been shown.</param>
    public bool IsGoal(float interval) => (match.engineState == GOAL && interval > GoalShownAfter) || match.prevEngineState == GOAL;
}
