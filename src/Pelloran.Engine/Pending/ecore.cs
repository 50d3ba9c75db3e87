/*
 * Declares the cTeam calls for kick-offs, goal celebrations, shootouts, half-time and late
 * changes, with two enums that some of them take. Each body throws NotImplementedException, so a
 * call returns no value and leaves the team as it was. The signatures still fix the types that
 * callers compile against.
 */
namespace Pelloran.Engine;

/// <summary>
/// Place has the value 0, so it is what an unset ReturnPace holds.
/// </summary>
public enum ReturnPace { Place, Walk, Jog, Sprint }

/// <summary>
/// With one member of value 0, an unset DeadBallType already reads as Shootout.
/// </summary>
public enum DeadBallType { Shootout }

public sealed partial class cTeam
{
    public float returnPlayersToTunnel() => throw new NotImplementedException();
    public (float time, int kicker) returnPlayersToKickOffPositions(ReturnPace pace, string teamInPlay) => throw new NotImplementedException();
    public float celebrateGoal(StateInfo info, int direction) => throw new NotImplementedException();
    public cPlayer getKickoffTaker() => throw new NotImplementedException();
    public float kickerIntercept(cPlayer taker, v3d kickPos, float minTime) => throw new NotImplementedException();
    public int getShootoutTakerNum(int count) => throw new NotImplementedException();
    public (v3d kicker, v3d ball) getPenaltyBallAndKickerPos(cPlayer taker, int direction) => throw new NotImplementedException();
    public Dictionary<int, v3d> getShootoutPositions(int goalDirection) => throw new NotImplementedException();
    public (int playerNum, float time, bool state) deadballPlayerSelect(cPlayer taker, v3d kickPos, v3d formationPos, DeadBallType type) => throw new NotImplementedException();
    public (int playerNum, float time, bool state) deadballReturn(v3d kickPos, v3d formationPos, DeadBallType type) => throw new NotImplementedException();
    public void halftimeInstructions(cSquad.cPendingRes changes) => throw new NotImplementedException();
    public void manageAITactics(int engineState) => throw new NotImplementedException();
    public void DoLateMatchSubs() => throw new NotImplementedException();
}
