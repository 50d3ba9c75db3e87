using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

public sealed partial class cMatch
{
    const float MinStateLength = 0.01f;
    const float DepartureStep = 5;
    const float CutsceneDelay = 1.5f;
    const float FastForwardTimeScale = 8;

    /// <summary>How far ahead of the screen states are generated, in simulation seconds.</summary>
    public float aheadTime = 15;

    /// <summary>
    /// Nobody watches the match, as while a session plays it out for a result: nothing will look back at the states that the screen has
    /// passed, so they are let go as soon as they have been counted, not kept for <see cref="meConst.gBackTime"/>. What they held is then
    /// made over while it is still in the processor's cache.
    /// </summary>
    internal bool unwatched;

    /// <summary>The match is being shown as it happens, so that states are counted as the screen passes them.</summary>
    public bool isLive;

    /// <summary>The simulation time on screen.</summary>
    public float liveMatchTime;

    /// <summary>Set once the break is on screen. Nothing beyond it is generated before then, so its changes need no rollback.</summary>
    public bool halfTimeRun;

    public MatchEvent currentEvent = MatchEvent.FREE_PLAY;
    public MatchEvent lastEvent;

    /// <summary>The moment last shown, from which a new choice of view is taken at once.</summary>
    float shownTime;

    /// <summary>Raised for every state generated, whether or not it will be shown.</summary>
    public event Action<cState>? StateGenerated;

    /// <summary>Generates ahead of a time, counts the states before it, and moves the cursor to the one that contains it.</summary>
    /// <param name="show">
    /// False for a match that nobody watches: the cursor is left on the newest state generated, and the view is not told what to show.
    /// </param>
    /// <returns>The time reached, which is earlier than the one asked for when a new highlight window begins before it.</returns>
    public float update(float time, bool live = true, bool show = true)
    {
        isLive = live;
        if (ShowRecordedState(time))
            return time;

        time = generateStatesToTime(time);
        if (isLive)
            liveMatchTime = time;

        shownTime = time;
        if (!show)
            return time;

        if (!stateLoadedForTime(time))
            loadStateFromHistory(time);
        currentEvent = EventAt(time);
        return time;
    }

    /// <summary>A new choice of 2D or 3D takes effect on the moment on show, even while the match stands paused.</summary>
    public void FollowViewChoice() => currentEvent = EventAt(shownTime);

    public bool IsFastForwarding() =>
        !view.introDelay
        && engineState is not (KICKOFF_LINEUP_START or KICKOFF_LINEUP_PAUSE or KICKOFF_LINEUP_END or KICK_OFF_PREPARE)
        && (highlightState == HighlightState.NORMAL_PLAY ? view.SpeedLevel != 0 : view.TimeScale > FastForwardTimeScale);

    public void UpdateAllPlayerAnimations(float time)
    {
        teams.home.UpdatePlayerAnimations(time);
        teams.away.UpdatePlayerAnimations(time);
    }

    /// <summary>Makes a handler's result the state that follows the current one.</summary>
    public void SetNextState(cPlayResult result)
    {
        nextEngineState = result.engineState;
        nextEngineStateInfo = result.engineStateInfo;
        nextStateTime = time + result.t;
        nextTeamInPlay = result.teamInPlay;
        nextPlayerOnBall = result.playerOnBall;
    }

    /// <summary>A result that leaves the side in play and the player on the ball as they are, unless they are given.</summary>
    cPlayResult Step(float length, int state, StateInfo? info, string? side = null, int? player = null) => new()
    {
        t = length,
        engineState = state,
        engineStateInfo = info,
        teamInPlay = side ?? teamInPlay,
        playerOnBall = player ?? playerOnBall,
    };

    MatchEvent EventAt(float shownTime)
    {
        if (IsFastForwarding())
            return view.currentMatchView == MatchViewType.View_3D ? MatchEvent.FAST_FORWARD : MatchEvent.FAST_FORWARD_2D;
        if (view.currentHighlightView == MatchViewType.View_2D)
            return MatchEvent.NORMAL_2D;

        var celebrating = (engineState == GOAL || nextEngineState == SHOOTOUT_CELEBRATE)
            && nextEngineStateInfo is { celebPoint: not null, owngoal: false };
        return celebrating && shownTime - time > CutsceneDelay ? MatchEvent.GOAL_CUTSCENE : MatchEvent.FREE_PLAY;
    }

    /// <returns>The time to show: the one asked for, unless a new highlight window has brought it back.</returns>
    float generateStatesToTime(float shownTime)
    {
        var keepsPast = KeepsPassedStates;
        var keptBehind = keepsPast ? meConst.gBackTime : 0;
        var newest = stateHistory[^1];
        quitGen = false;
        shownTime = checkHighlightTime(shownTime);
        while (!quitGen && newest.nextStateTime < shownTime + aheadTime)
        {
            if (newest.engineState == HALF_END_DEPART_END && !halfTimeRun)
                break;

            newest = generateState(newest, shownTime);
            shownTime = checkHighlightTime(shownTime);
            FreeStatesEndingBefore(MathF.Min(shownTime - 0.1f, newest.nextStateTime - aheadTime - keptBehind), countedOnly: !keepsPast);
        }

        for (var index = FirstStateStillToPass(shownTime); index < stateHistory.Count && stateHistory[index].time < shownTime; index++)
            doLiveUpdates(index);
        return shownTime;
    }

    /// <summary>
    /// The first state after the match's first that is still to be counted, or that the time has not yet reached. The states before it
    /// were counted at earlier steps: passing them again would change nothing but <see cref="LiveStateIndex"/>, which is moved on to the
    /// last of them. Whoever listens to every state passing is shown them all again, as ever.
    /// </summary>
    int FirstStateStillToPass(float shownTime)
    {
        if (StatePassed is not null)
            return 1;

        var low = FirstStillToPass(shownTime);
        if (low > 1)
            LiveStateIndex = low - 1;
        return low;
    }

    int FirstStillToPass(float shownTime)
    {
        // Times and counts rise along the history, so the states still to pass are all those from some point on.
        int low = 1, high = stateHistory.Count;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (IsStillToPass(stateHistory[middle], shownTime))
                high = middle;
            else
                low = middle + 1;
        }

        return low;
    }

    /// <summary>
    /// Moves the screen on to a time, as <see cref="update"/> would for a match that nobody watches, if that is all that it would do: no
    /// state is due to be generated or counted, and the same state stays on screen. False, with nothing moved, when something is due.
    /// </summary>
    internal bool PassQuietly(float time, cState onScreen)
    {
        if (StatePassed is not null || debugStopTime is not null || switches.debugReplayMatch || !isLive || !onScreen.Contains(time)
            || stateHistory[^1].nextStateTime < time + aheadTime || (minorityReport.hasChanges && time > minorityReport.startTime))
        {
            return false;
        }

        var next = FirstStillToPass(time);
        if (next < stateHistory.Count && stateHistory[next].time < time)
            return false;

        liveMatchTime = shownTime = time;
        return true;
    }

    bool IsStillToPass(cState state, float shownTime) =>
        state.time >= shownTime || !WasCounted(state);

    /// <summary>
    /// The states that the screen has passed are kept for a while, for a screen to go back to, unless nobody watches; and always while
    /// every state is being kept, or a developer's replay may go back to them.
    /// </summary>
    bool KeepsPassedStates => !NobodyWillSee;

    /// <summary>
    /// Nobody watches the match, and no developer's record or replay will show it later: what only a screen would show (the linesmen
    /// following play, the players' cues for the display, the states already passed) need not be made.
    /// </summary>
    internal bool NobodyWillSee => unwatched && !KeepsEveryState && !switches.debugReplayMatch;

    /// <summary>Keeps the history short. The first state of the match stays, and none leaves uncounted.</summary>
    /// <param name="countedOnly">
    /// Only states counted at an earlier step may leave: one counted here, before the states after it have been generated, would have its
    /// consequences (a change that the computer makes as it sees it) reach states that would otherwise have been generated without them.
    /// </param>
    void FreeStatesEndingBefore(float limit, bool countedOnly)
    {
        while (stateHistory.Count > 1 && stateHistory[1].nextStateTime < limit && (!countedOnly || WasCounted(stateHistory[1])))
        {
            doLiveUpdates(1);
            TakeBackPlayerStates(stateHistory[1]);
            stateHistory.RemoveAt(1);
        }
    }

    bool WasCounted(cState state) => isLive ? state.stateCount <= liveMatchStateCount : state.time <= lookAheadStateTime;

    internal cState generateState(cState prevState, float liveTime)
    {
        if (currentState != prevState)
            loadState(prevState);

        teams.home.updatePace(liveTime - time);
        teams.away.updatePace(liveTime - time);
        prepareNextState(prevState);
        runState();

        var state = saveState();
        checkMinorityReport();
        StateGenerated?.Invoke(state);
        return state;
    }

    /// <summary>Runs the state at the cursor and decides the one that follows.</summary>
    void runState()
    {
        ApplyShootoutSwitch();
        CheckForLooseBall();
        if (prevEngineState == MATCH_END_DEPART)
        {
            KeepLeavingThePitch();
        }
        else if (engineState >= SHOOTOUT_PREPARE)
        {
            processShootout();
            referee.runState();
        }
        else
        {
            CheckClock();
            RunHandler();
            nextStateTime = MathF.Max(nextStateTime, time + MinStateLength);
            RunOfficials();
            RegisterTiming(engineState, time);

            // A watched shoot-out is counted kick by kick, as each is shown.
            if (!isLive && engineState == MATCH_END && engineStateInfo?.tally is { } tally)
                matchStats.updateShootout(tally);
        }

        LookRound(nextStateTime - time);
        plan = planNext;
        if (nextEngineState is PLAYER_IN_CONTROL or INTERCEPT)
            PrepareNextPlayerOnBall();

        teams.home.setDribbleCount();
        teams.away.setDribbleCount();
        prevBallPos = ball.getPosition(0);
    }

    /// <summary>An outfield player who is on the ground, or otherwise committed, cannot play the ball that reaches him.</summary>
    void CheckForLooseBall()
    {
        if (engineState is HITTING_POST or SLIDING_TACKLE or OUT_OF_PLAY or >= SHOOTOUT_PREPARE)
            return;

        if (TeamInPlay.players.TryGetValue(playerOnBall, out var player)
            && player is { independent: true, indyType: not indyTypes.CONTROLLED, IsKeeper: false })
            engineState = FREE_BALL;
    }

    /// <summary>Drops the plan of a player who will not now play the ball, lest the next man on it carry it out.</summary>
    void endPendingPlan() => planNext = null;

    void KeepLeavingThePitch()
    {
        teams.home.returnPlayersToTunnel();
        teams.away.returnPlayersToTunnel();
        LetBallRun();
        SetNextState(Step(DepartureStep, MATCH_END_DEPART, engineStateInfo));
    }

    void RunHandler()
    {
        var result = endOfHalf() ? processEndOfHalf()
            : ballOutOfPlay() ? processOutOfPlay()
            : engineState switch
            {
                FREE_BALL => processFreeBall(),
                HITTING_POST => processHittingPost(),
                SLIDING_TACKLE => processSlidingTackle(),
                _ => null,
            };
        if (result is not null)
        {
            SetNextState(result);
            return;
        }

        teams.home.runState();
        teams.away.runState();
    }

    void RunOfficials()
    {
        referee.runState();
        if (NobodyWillSee)
        {
            linesmen[0].StandOnHisLine();
            linesmen[1].StandOnHisLine();
        }
        else
        {
            linesmen[0].runState();
            linesmen[1].runState();
        }

        physio.runState();
        medics.runState();
    }

    void RegisterTiming(int state, float at)
    {
        if (state == KICK_OFF)
            matchStats.registerTimingEvent(MathF.Floor(at), cMatchSetup.CONST_TIMING_KO);
        else if (state is MATCH_END or MATCH_END_DEPART)
            matchStats.registerTimingEvent(MathF.Floor(at), cMatchSetup.CONST_TIMING_FT);
    }

    /// <summary>The man about to have the ball decides now, so that he can shape to play it while it is on its way.</summary>
    void PrepareNextPlayerOnBall()
    {
        var side = teams[nextTeamInPlay ?? Home];
        if (!side.players.ContainsKey(nextPlayerOnBall) && side.GetNearestPlayerQuick(ball.startPosition, -1, true).player is { } nearest)
            nextPlayerOnBall = nearest.playerNum;

        var player = side.players[nextPlayerOnBall];
        var interval = nextStateTime - time;
        if (planNext is null)
        {
            debugSelectedAction = "";
            plan = planNext = player.selectPlan(interval);
            preActionInfo = planNext.actionInfo;
        }

        player.runPlan(planNext, preActionInfo ?? planNext.actionInfo, interval);
    }
}
