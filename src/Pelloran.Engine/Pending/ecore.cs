namespace Pelloran.Engine;

public readonly record struct cPlayerID(int playerNum, string team);
public enum ReturnPace { Place, Walk, Jog, Sprint }
public sealed record ActionInfo(cFootTurnRes? footTurn);
public sealed record cPlan(ActionInfo actionInfo);

public sealed class PlayerSkills
{
    public float longshots, freekicks, aerialAbility, tackling, concentration, marking, longPassing;
    public void RevertAttributeMods() => throw new NotImplementedException();
}

public sealed record ShotOptions
{
    public specialShotTypes specialType;
    public int goalDirection;
    public bool shootout, forceMiss;
}

public sealed partial class cPlayer
{
    public cTeam team;
    public PlayerSkills attributes;
    public cRun run;
    public int playerNum;
    public bool independent, playerMoved, IsKeeper;
    public indyTypes indyType;
    public Foot preferredFoot;
    public v3d startPosition, startVelocity;
    public cPlayer(cTeam team, SeFixtureInfoTeamData teamInfo, int playerNum, cSoccerEngine soccerEngine) => throw new NotImplementedException();
    public v3d getPosition(float t) => throw new NotImplementedException();
    public v3d getVelocity(float t) => throw new NotImplementedException();
    public float move(v3d v, runTypes type, float speed, float stopAtEnd = 0, float accelMul = 1) => throw new NotImplementedException();
    public float appendRun(v3d v, runTypes type, float speed) => throw new NotImplementedException();
    public void removeRun() => throw new NotImplementedException();
    public void standStill() => throw new NotImplementedException();
    public void endPlan() => throw new NotImplementedException();
    public cPlan selectPlan(float interval) => throw new NotImplementedException();
    public void runPlan(cPlan plan, ActionInfo info, float interval) => throw new NotImplementedException();
    public void updateFormAddons(formAddonTypes type) => throw new NotImplementedException();
    public float getForm(float time) => throw new NotImplementedException();
    public cPlayResult? checkDelayedEvents() => throw new NotImplementedException();
    public p3d calcFreeBall(v3d velocity) => throw new NotImplementedException();
    public cPlayResult interceptFreeBallNew(p3d flight, float timeStep, bool dive) => throw new NotImplementedException();
    public cPlayResult shoot(ShotOptions options) => throw new NotImplementedException();
    public cPlayResult processKeeperMakingSave(bool shootout, int goalDir) => throw new NotImplementedException();
    public void AddPlayerAnimation(PlayerAnimation animation, float time) => throw new NotImplementedException();
    public void AddFlourishAnimation(flourishTypes type, float time) => throw new NotImplementedException();
    public void DropCuesAfter(cState kept) => throw new NotImplementedException();
}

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
