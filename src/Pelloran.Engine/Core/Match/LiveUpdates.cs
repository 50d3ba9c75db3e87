using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

// What the rest of the game may learn only once it has been shown: statistics, prompts, and the computer manager's cue to act.
public sealed partial class cMatch
{
    const int PassesPerBarRefresh = 6;

    /// <summary>The <see cref="cState.stateCount"/> of the last state counted.</summary>
    public int liveMatchStateCount = -1;

    /// <summary>The final whistle has been shown.</summary>
    public bool finished;

    /// <summary>The goals passed while not live, when nothing else is counted.</summary>
    public int homeScore, awayScore;

    float lookAheadStateTime = -1;
    int domBarCounter;

    /// <summary>Raised once for each state, after it has been counted, with the state that follows it if there is one yet.</summary>
    public event Action<cState, cState?>? StateWentLive;

    /// <summary>Raised in every update for each kept state that the screen has passed, new or not.</summary>
    public event Action<cState>? StatePassed;

    /// <summary>Raised when the screen reaches a break: the clock should stop and the sides change ends.</summary>
    public event Action? BreakReached;

    /// <summary>The home side's share of the latest possession in percent, refreshed every few states.</summary>
    public int DominationShare { get; private set; } = 50;

    void doLiveUpdates(int index)
    {
        var state = stateHistory[index];
        LiveStateIndex = index;
        if (!isLive)
            CountUnwatched(state);
        else if (state.stateCount > liveMatchStateCount)
            GoLive(state, index + 1 < stateHistory.Count ? stateHistory[index + 1] : null);
        StatePassed?.Invoke(state);
    }

    void CountUnwatched(cState state)
    {
        if (state.time <= lookAheadStateTime)
            return;

        lookAheadStateTime = state.time;
        if (state.engineState != GOAL)
            return;

        if (SideAttackingBallEnd(state) == Home)
            homeScore++;
        else
            awayScore++;
    }

    /// <summary>
    /// The state that the live pass is counting. The pass reads it, and the squads as they stood when it began, whichever state is
    /// loaded meanwhile: the one on screen, the newest generated, or none in particular when nobody watches.
    /// </summary>
    internal cState? countedState;

    /// <summary>The start of the state being counted, or else of the one loaded.</summary>
    internal float CountedTime => countedState?.time ?? time;

    /// <summary>The period of the state being counted, or else of the one loaded: the clock by which records are stamped.</summary>
    internal int CountedPeriod => countedState?.currentPeriod ?? currentPeriod;

    void GoLive(cState state, cState? following)
    {
        countedState = state;
        var clocks = (squads.home.SetClock(state.time), squads.away.SetClock(state.time));
        try
        {
            RegisterTiming(state.engineState, state.time);
            RecordState(state);
            RecordPass(state);
            RecordChallenge(state);
            RecordPossession(state);
            RecordPerformances(state.teams.home, Home, state.time);
            RecordPerformances(state.teams.away, Away, state.time);
            liveMatchStateCount = state.stateCount;
            StateWentLive?.Invoke(state, following);

            if (++domBarCounter % PassesPerBarRefresh == 0)
                DominationShare = matchStats.RecentHomeShare();
            if (state.engineState == PLAYER_IN_CONTROL)
                ComputerTeam.DoLateMatchSubs();
        }
        finally
        {
            countedState = null;
            squads.home.ResetClock(clocks.Item1);
            squads.away.ResetClock(clocks.Item2);
        }
    }

    cTeam ComputerTeam => teams[cSoccerEngine.otherTeam(managedTeam)];

    static string SideAttackingBallEnd(cState state) =>
        cBall.posFromMatchState(state).vx * state.teams.home.goalDirection > 0 ? Home : Away;

    void RecordState(cState state)
    {
        switch (state.engineState)
        {
            case GOAL:
                RecordGoal(state);
                break;
            case CORNER:
                matchStats.registerEvent(SideAttackingBallEnd(state), state.playerOnBall, StatEvent.Corner);
                break;
            case MATCH_END_DEPART:
                finished = true;
                break;
            case HALF_END_DEPART_END:
                AnnounceBreak(state);
                break;
            case SHOOTOUT_IN_PLAY:
                if (state.engineStateInfo?.tally is { } tally)
                    matchStats.updateShootout(tally);
                break;
            default:
                RecordKick(state);
                RecordIncident(state);
                PromptManagers(state);
                break;
        }
    }

    /// <summary>An attacker is credited whenever one made either of the last two touches; number 1's touch is never an own goal.</summary>
    void RecordGoal(cState state)
    {
        if (state.engineStateInfo is not { players: [var last, var before] } info)
            throw new InvalidOperationException("A goal names the last two players on the ball.");

        var side = SideAttackingBallEnd(state);
        var deflected = last.team != side && (before.team == side || last.playerNum == cTeam.NumberOne);
        var scorer = deflected ? before : last;
        var assister = deflected ? new cPlayerID(0, "") : before;
        info.goalType = scorer.team == side ? info.shotInfo ?? goalTypes.OPEN_PLAY : goalTypes.OWN_GOAL;
        info.players = [scorer, assister];
        matchStats.registerGoal(side, scorer, info.goalType, state.time, assister, state.prevAction);
    }

    void AnnounceBreak(cState state)
    {
        if (halfTimeRun)
            return;

        tacticsChangeSuggested = state.currentPeriod switch
        {
            SecondHalf => TacticsSuggestion.HalfTime,
            ExtraTimeFirstHalf => TacticsSuggestion.ExtraTime,
            _ => TacticsSuggestion.ExtraHalfTime,
        };
        BreakReached?.Invoke();
    }

    /// <summary>
    /// A pass is counted as it is played, for its passer: completed when a team-mate has the ball next; failed when the other side
    /// wins it, it goes out of play or its receiver is offside.
    /// </summary>
    void RecordPass(cState state)
    {
        if (state.passMadeBy is not { } passer)
            return;

        var completed = state.action == actions.PASS && (state.nextTeamInPlay ?? Home) == passer.team;
        matchStats.registerEvent(passer.team, passer.playerNum, completed ? StatEvent.CompletedPass : StatEvent.FailedPass);
    }

    /// <summary>A shot is judged by the state that it led to.</summary>
    void RecordKick(cState state)
    {
        StatEvent? shot = (state.prevAction, state.engineStateInfo) switch
        {
            (actions.SHOOT, { countAsShot: true, shotBlocked: true }) => StatEvent.ShotBlocked,
            (actions.SHOOT, { countAsShot: true, shotOnTarget: true }) => StatEvent.ShotOnTarget,
            (actions.SHOOT, { countAsShot: true }) => StatEvent.ShotOffTarget,
            _ => null,
        };
        if (shot is { } statEvent)
            matchStats.registerEvent(state.prevTeamInPlay, state.prevPlayerOnBall, statEvent);
    }

    void RecordIncident(cState state)
    {
        if (state.engineStateInfo is not { team: { } side } info)
            return;

        switch (state.engineState)
        {
            case INJURY_NO_WITHDRAWAL or INJURY_WITHDRAWAL or INJURY_TEMP_WITHDRAWAL:
                matchStats.registerInjury(side, info.playerNum, info.injID, info.injLen, state.time);
                Reconsider(squads[side], TacticsSuggestion.Injury);
                break;
            case YELLOW_CARD or SECOND_YELLOW_CARD:
                matchStats.registerCard(side, info.playerNum, CardColour.Yellow, state.time);
                break;
            case RED_CARD:
                matchStats.registerCard(side, info.playerNum, CardColour.Red, state.time);
                break;
            case SUB_END:
                for (var index = 0; index < info.playersOn.Count; index++)
                    matchStats.registerSub(side, info.playersOn[index], info.playersOff[index], state.time);
                break;
        }
    }

    void PromptManagers(cState state)
    {
        // The side in play is the one fouled. Its opponent's old request goes first, to make way for the answer to the sending-off.
        if (state.engineState == SENDING_OFF)
            Reconsider(squads[cSoccerEngine.otherTeam(state.teamInPlay)], TacticsSuggestion.SendingOff);

        if (state.engineState is END_GOAL_CELEBRATION or SENDING_OFF
            || (state.engineState == INJURY_WITHDRAWAL && state.teamInPlay != managedTeam))
        {
            ComputerTeam.manageAITactics(state.engineState);
        }
    }

    /// <summary>Drops a request made before the side lost a player, and calls on the user if the side is his.</summary>
    void Reconsider(cSquad squad, TacticsSuggestion reason)
    {
        squad.clearPendingChanges();
        if (!squad.isAI)
            tacticsChangeSuggested = reason;
    }

    /// <summary>
    /// A failed tackle is the tackler's, who had the ball in this state; an interception, a corner's too, is his who takes the ball next,
    /// not his who lost it. A pass that an opponent brings under control is his interception as he does.
    /// </summary>
    void RecordChallenge(cState state)
    {
        if (state.prevAction == actions.PASS && state.engineState == PLAYER_IN_CONTROL && state.prevTeamInPlay != state.teamInPlay)
            matchStats.registerEvent(state.teamInPlay, state.playerOnBall, StatEvent.Interception);

        if (state.action == actions.FAILED_TACKLE)
            matchStats.registerEvent(state.teamInPlay, state.playerOnBall, StatEvent.FailedTackle);
        else if (state.action == actions.INTERCEPT)
            matchStats.registerEvent(state.nextTeamInPlay ?? Home, state.nextPlayerOnBall, StatEvent.Interception);
    }

    void RecordPossession(cState state)
    {
        if (state.engineState is MATCH_END or KEEPER_KICK_PAUSE or > OUT_OF_PLAY)
            return;

        var attacking = state.ball.movement.position(0).vx * state.teams[state.teamInPlay].goalDirection > 0;
        matchStats.updatePossession(state.teamInPlay, (state.nextStateTime - state.time) * (attacking ? 2 : 1));
    }

    /// <summary>Rates everyone on the pitch in the state by his form in it.</summary>
    void RecordPerformances(cTeamState side, string homeAway, float at)
    {
        foreach (var player in side.players)
            matchStats.updatePerf(homeAway, player.playerNum, cPlayer.FormOf(player, at));
    }
}
