namespace Pelloran.Engine;

/// <summary>
/// A match as a chain of states. A state lasts from one decision point to the next, and within it everybody follows a motion planned at
/// its start. This object is a cursor over the chain: it holds the newest state while generating, and the one on screen after
/// <see cref="update"/>.
/// </summary>
public sealed partial class cMatch
{
    const string Home = meConst.KEY_home;
    const string Away = meConst.KEY_away;

    static readonly string[] BothSides = [Home, Away];

    public readonly cSoccerEngine soccerEngine;
    public readonly SeFixtureInfoData fixtureInfo;
    public readonly cMatchSetup seSetup;
    public readonly cMatchStats matchStats;
    public readonly EngineSwitches switches;
    public readonly MatchView view = new();

    /// <summary>The user's side; "away" when the computer manages both.</summary>
    public readonly string managedTeam;

    public readonly cReferee referee;
    public readonly cLinesman[] linesmen;
    public readonly cPhysio physio;
    public readonly cMedic medics;
    public readonly cGoal[] goals = [new(-1), new(1)];
    public readonly cBall ball;

    public Sides<cSquad> squads;
    public Sides<cTeam> teams;

    // The state at the cursor.

    /// <summary>The start of the state in simulation seconds, which run on through the breaks.</summary>
    public float time;
    public int engineState = engineStates.KICK_OFF_PREPARE;
    public StateInfo? engineStateInfo;
    public string teamInPlay = Home;
    public int playerOnBall;
    public actions action;

    /// <summary>The number of states saved so far.</summary>
    public int stateCount;

    // What the state has decided about the one that follows.
    public float nextStateTime;
    public int nextEngineState = engineStates.KICK_OFF_DECISION;
    public StateInfo? nextEngineStateInfo;
    public string? nextTeamInPlay = Home;
    public int nextPlayerOnBall;

    // The state before.
    public float prevStateTime;
    public int prevEngineState;
    public StateInfo? prevEngineStateInfo;
    public string prevTeamInPlay = Home;
    public int prevPlayerOnBall;
    public actions prevAction;
    public v3d prevBallPos;

    // The player on the ball.
    public cPlan? plan;
    public cPlan? planNext;
    public ActionInfo? preActionInfo;
    public v3d lastHoldPos;
    public cPlayer? kickReceiverTemp;

    /// <summary>Who passed the ball in this state, for the statistics alone: play never reads it.</summary>
    public cPlayerID? passMadeBy;

    // What has just happened, as seen by the decision being taken.
    public actions prevActionTemp;
    public int prevEngineStateTemp;
    public StateInfo? engineStateInfoTemp;

    /// <summary>The period has not yet kicked off.</summary>
    public bool halfStart;

    /// <summary>The side that kicked off the match; drawn afresh for extra time. Its opponent starts each later period.</summary>
    public string kickoffTeam = Home;

    /// <summary>The goal direction of the side that took the last dead ball near a goal, or 0 once play has moved on.</summary>
    public int afterGoalmouthDeadball;
    public bool afterDirectFreekick;
    public int freeKickSidekick = -1;
    public int penaltyGoalDirection;

    /// <summary>The length of the step just planned.</summary>
    public float timeTaken;

    internal cMatch(cSoccerEngine soccerEngine, SeFixtureInfoData fixtureInfo)
    {
        this.soccerEngine = soccerEngine;
        this.fixtureInfo = fixtureInfo;
        seSetup = soccerEngine.matchSetup;
        matchStats = soccerEngine.matchStats;
        switches = soccerEngine.switches;
        managedTeam = fixtureInfo.home.isAI ? Away : Home;
        periods = CreatePeriods();
        ball = new(soccerEngine);
        referee = new(this);
        linesmen = [new(this, isOnLeftOfPitch: true), new(this, isOnLeftOfPitch: false)];
        physio = new(this);
        medics = new(this);
    }

    /// <summary>The state's info, for states that always carry one.</summary>
    public StateInfo Info => engineStateInfo ?? throw new InvalidOperationException($"State {engineState} carries no info.");

    public cTeam TeamInPlay => teams[teamInPlay];

    cRand rand => soccerEngine.rand;

    /// <summary>True when the ball has changed hands since the previous state.</summary>
    public bool newPOB() => prevPlayerOnBall != playerOnBall || prevTeamInPlay != teamInPlay;

    /// <summary>Builds the sides, which reach the match through the engine, and saves the first state.</summary>
    internal void init()
    {
        squads = new(CreateSquad(Home, fixtureInfo.home), CreateSquad(Away, fixtureInfo.away));
        teams = new(new(Home, fixtureInfo.home, squads.home, soccerEngine), new(Away, fixtureInfo.away, squads.away, soccerEngine));
        _initState();
    }

    cSquad CreateSquad(string homeAway, SeFixtureInfoTeamData teamInfo) => new(homeAway, teamInfo, soccerEngine);

    void _initState()
    {
        engineState = engineStates.KICKOFF_LINEUP_START;
        engineStateInfo = new(InfoType.KickOffPrepare);
        halfStart = true;
        ball.initState();

        teamInPlay = prevTeamInPlay = kickoffTeam = rand.list(BothSides);
        referee.initState();
        linesmen[0].initState();
        linesmen[1].initState();
        physio.initState();
        medics.initState();

        var goalDirection = rand.list([-1, 1]);
        teams.home.initState(goalDirection);
        teams.away.initState(-goalDirection);

        nextStateTime = 0.1f;
        nextEngineState = engineStates.KICKOFF_LINEUP_START;
        nextTeamInPlay = teamInPlay;
        saveState();
        doLiveUpdates(0);
        setMinorityReport(0, 4);
    }
}
