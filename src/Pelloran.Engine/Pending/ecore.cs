namespace Pelloran.Engine;

public readonly record struct cPlayerID(int playerNum, string team);
public enum ReturnPace { Place, Walk, Jog, Sprint }
public sealed record ActionInfo;
public sealed record cPlan(ActionInfo actionInfo);
public sealed class cTeamState { public int goalDirection; }

public sealed class PlayerSkills
{
    public float longshots, freekicks, aerialAbility, tackling;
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
    public cPlayer() => throw new NotImplementedException();
    public v3d getPosition(float t) => throw new NotImplementedException();
    public v3d getVelocity(float t) => throw new NotImplementedException();
    public float move(v3d v, runTypes type, float speed) => throw new NotImplementedException();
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

public readonly record struct cNearest(cPlayer? player, float dist);

public sealed partial class cTeam
{
    public string homeAway;
    public int index, goalDirection;
    public Dictionary<int, cPlayer> players, playerCache;
    public ReadOnlySpan<cPlayer> quickTeamPos => throw new NotImplementedException();
    public cTeam(string homeAway, SeFixtureInfoTeamData teamInfo, cSquad squad, cSoccerEngine engine) => throw new NotImplementedException();
    public void initState(int goalDirection) => throw new NotImplementedException();
    public void prepareNextState(float nextStateInterval) => throw new NotImplementedException();
    public void runState() => throw new NotImplementedException();
    public cTeamState saveState() => throw new NotImplementedException();
    public void loadState(cTeamState state) => throw new NotImplementedException();
    public void changeEnds() => throw new NotImplementedException();
    public void updatePace(float interval) => throw new NotImplementedException();
    public void updateRotation(float time) => throw new NotImplementedException();
    public void UpdatePlayerAnimations(float time) => throw new NotImplementedException();
    public void setDribbleCount() => throw new NotImplementedException();
    public void adjustRunSpeeds(float timeTaken) => throw new NotImplementedException();
    public void teamFormAddons(float chance, float score) => throw new NotImplementedException();
    public bool allPlayersOffPitch() => throw new NotImplementedException();
    public cTeam getOtherTeam() => throw new NotImplementedException();
    public int getGoalDifference() => throw new NotImplementedException();
    public cPlayer getKeeper() => throw new NotImplementedException();
    public int getKeeperNum() => throw new NotImplementedException();
    public float moveMulti(Dictionary<int, v3d> positions, float decelerate = 0) => throw new NotImplementedException();
    public float standstill(List<int>? playersToIgnore, float randDist) => throw new NotImplementedException();
    public float formationToBallPos(v3d ballPos, string? teamInPlay, cFormationOptions? options = null) => throw new NotImplementedException();
    public cNearest GetNearestPlayerQuick(v3d point, int posToIgnore, bool startOfState) => throw new NotImplementedException();
    public int[] getClosestPlayers(v3d vPos, List<int>? playersToIgnore = null) => throw new NotImplementedException();
    public int getClosePlayer(v3d vPos, float t) => throw new NotImplementedException();
    public cNearest getClosePlayer2(v3d vPos, float t) => throw new NotImplementedException();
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
