namespace Pelloran.Engine;

/// <summary>One key-frame: all that is needed to draw a state and to generate the one after it.</summary>
public sealed class cState
{
    public int stateCount;
    public float time;
    public int currentPeriod;
    public int engineState;
    public StateInfo? engineStateInfo;
    public required string teamInPlay;
    public int playerOnBall;
    public actions action;

    public float nextStateTime;
    public int nextEngineState;
    public StateInfo? nextEngineStateInfo;
    public string? nextTeamInPlay;
    public int nextPlayerOnBall;

    public float prevStateTime;
    public int prevEngineState;
    public StateInfo? prevEngineStateInfo;
    public required string prevTeamInPlay;
    public int prevPlayerOnBall;
    public actions prevAction;
    public v3d prevBallPos;

    /// <summary>The generator's seed once the state had run.</summary>
    public int seed;
    public cPlan? plan;
    public cPlan? planNext;
    public ActionInfo? actionInfo;
    public v3d lastHoldPos;
    public cPlayer? kickReceiver;
    public cPlayerID? passMadeBy;
    public bool halfStart;
    public int afterGoalmouthDeadball;
    public bool afterDirectFreekick;
    public float timeTaken;

    public required Sides<cTeamState> teams;
    public required cBallState ball;
    public OfficialState<refStates> referee;
    public OfficialState<linesmanStates> linesman1;
    public OfficialState<linesmanStates> linesman2;
    public OfficialState<physioStates> physio;
    public OfficialState<medicsStates> medics;

    /// <summary>The end of a state belongs to the next one.</summary>
    public bool Contains(float t) => time <= t && t < nextStateTime;
}
