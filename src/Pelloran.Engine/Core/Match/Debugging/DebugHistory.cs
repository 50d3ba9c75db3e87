namespace Pelloran.Engine;

// For developers: the record of a whole match, the tools that step through it, and counters of rare events.
public sealed partial class cMatch
{
    /// <summary>Every state so far, while <see cref="EngineSwitches.debugRecordMatch"/> is on.</summary>
    public List<cState> debugStateHistory = [];

    /// <summary>An earlier run of the same match, for <see cref="checkDeterminism"/>.</summary>
    public List<cState> debugCompStateHistory = [];

    /// <summary>Makes the next update show the recorded state at this time.</summary>
    public float? debugStopTime;

    /// <summary>The time to which a tool has moved the match.</summary>
    public float debugTime;

    /// <summary>Gives the next throw-in, corner or goal kick to this side.</summary>
    public string? debugSpotHomeAway;

    /// <summary>Asks the next player in control to put the ball out of play, as <see cref="EngineSwitches.debugSpotType"/> says.</summary>
    public bool debugSpot;
    public string debugSelectedAction = "";

    // By side index. They count what is generated, shown or not.
    public readonly int[] debugPens = new int[2], debugPensOT = new int[2], debugOwnGoals = new int[2], debugThrows = new int[2];
    public readonly int[] debugCatches = new int[2], debugSaves = new int[2], debugPost = new int[2], debugCepts = new int[2];
    public readonly int[] debugFouls = new int[2], debugOffsides = new int[2];

    bool debugShootoutTriggered;
    (List<cState> history, List<cState> recorded)? historyCopy;

    /// <summary>Falls back on the last recorded state, and returns false, when none contains the time.</summary>
    public bool loadStateFromDebugHistory(float time)
    {
        var index = IndexContaining(debugStateHistory, time);
        if (debugStateHistory.Count > 0)
            loadState(index >= 0 ? debugStateHistory[index] : debugStateHistory[^1]);
        return index >= 0;
    }

    /// <summary>Forgets the record from a time on, and carries the match on from the cursor.</summary>
    public void chopDebugHistory(float time)
    {
        var index = IndexContaining(debugStateHistory, time);
        if (index < 0)
            return;

        debugStateHistory.RemoveRange(index, debugStateHistory.Count - index);
        stateHistory.RemoveRange(1, stateHistory.Count - 1);
        saveState();
    }

    /// <summary>Steps back through the record and carries the match on from there.</summary>
    public void debugBack(float interval)
    {
        loadStateFromDebugHistory(time - interval);
        RestartHistoryAtCursor();
    }

    /// <summary>Forgets every state that ends after a time, except the first of the match.</summary>
    public void ClearFutureStates(float cutOffTime)
    {
        var first = stateHistory[0];
        stateHistory.RemoveAll(state => state != first && state.nextStateTime > cutOffTime);
        debugStateHistory.RemoveAll(state => state.nextStateTime > cutOffTime);
    }

    public void CreateStateHistoryCopy() => historyCopy = ([.. stateHistory], [.. debugStateHistory]);

    /// <summary>Goes back to the histories as <see cref="CreateStateHistoryCopy"/> found them.</summary>
    public void RevertDebugHistory()
    {
        if (historyCopy is { } copy)
            (stateHistory, debugStateHistory) = copy;
        historyCopy = null;
    }

    /// <summary>What differs between the cursor and the earlier run's state at a time; nothing when that run has no such state.</summary>
    public List<string> checkDeterminism(float time) =>
        IndexContaining(debugCompStateHistory, time) is >= 0 and var index ? compareState(debugCompStateHistory[index]) : [];

    /// <summary>The names of whatever differs between the cursor and a state.</summary>
    public List<string> compareState(cState state)
    {
        (string name, bool same)[] checks =
        [
            (nameof(stateCount), stateCount == state.stateCount),
            (nameof(time), time == state.time),
            (nameof(currentPeriod), currentPeriod == state.currentPeriod),
            (nameof(engineState), engineState == state.engineState),
            (nameof(nextStateTime), nextStateTime == state.nextStateTime),
            (nameof(nextEngineState), nextEngineState == state.nextEngineState),
            (nameof(teamInPlay), teamInPlay == state.teamInPlay),
            (nameof(nextTeamInPlay), nextTeamInPlay == state.nextTeamInPlay),
            (nameof(state.seed), rand.getSeed() == state.seed),
            (nameof(playerOnBall), playerOnBall == state.playerOnBall),
            (nameof(nextPlayerOnBall), nextPlayerOnBall == state.nextPlayerOnBall),
            (nameof(action), action == state.action),
            (nameof(prevPlayerOnBall), prevPlayerOnBall == state.prevPlayerOnBall),
            (nameof(prevTeamInPlay), prevTeamInPlay == state.prevTeamInPlay),
            (nameof(prevAction), prevAction == state.prevAction),
            (nameof(prevStateTime), prevStateTime == state.prevStateTime),
            (nameof(prevEngineState), prevEngineState == state.prevEngineState),
            (nameof(lastHoldPos), lastHoldPos == state.lastHoldPos),
            (Home, state.teams.home.equals(teams.home)),
            (Away, state.teams.away.equals(teams.away)),
            (nameof(halfStart), halfStart == state.halfStart),
            (nameof(prevBallPos), prevBallPos == state.prevBallPos),
        ];
        return [.. checks.Where(check => !check.same).Select(check => check.name)];
    }

    /// <summary>A quick checksum of where a side's players start the state.</summary>
    public static float debugPlayerPos(cTeam team) => team.players.Values.Sum(player => player.startPosition.vx + player.startPosition.vy);

    internal void debugGoal(string side, goalTypes type)
    {
        if (type == goalTypes.PENALTY)
            debugPensOT[cSoccerEngine.SideIndex(side)]++;
        else if (type == goalTypes.OWN_GOAL)
            debugOwnGoals[cSoccerEngine.SideIndex(side)]++;
    }

    internal void RestartHistoryAtCursor()
    {
        stateHistory.Clear();
        debugTime = saveState().time;
    }

    bool ShowRecordedState(float shownTime)
    {
        if (debugStopTime is null && !switches.debugReplayMatch)
            return false;

        loadStateFromDebugHistory(debugStopTime ?? shownTime);
        debugStopTime = null;
        return true;
    }

    void ApplyShootoutSwitch()
    {
        if (!switches.debugTriggerShootout || debugShootoutTriggered)
            return;

        debugShootoutTriggered = true;
        switches.debugTriggerShootout = false;
        engineState = engineStates.SHOOTOUT_PREPARE;
    }

    cTeam? TakeForcedRestart()
    {
        var forced = debugSpotHomeAway is null ? null : teams[debugSpotHomeAway];
        debugSpotHomeAway = null;
        return forced;
    }
}
