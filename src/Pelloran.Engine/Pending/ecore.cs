namespace Pelloran.Engine;

public enum BoundaryKind { GoalLine, TouchLine, Goal }
public readonly record struct BoundaryInfo(BoundaryKind kind, int end);
public readonly record struct cPlayerID(int playerNum, string team);
public enum ReturnPace { Place, Walk, Jog, Sprint }
public sealed record ActionInfo;
public sealed record cPlan(ActionInfo actionInfo);
public sealed class cBallState;
public sealed class cTeamState { public int goalDirection; }
public sealed class cInjuries { public cInjuries(cSoccerEngine engine) => throw new NotImplementedException(); }
public sealed class p3d { public p3d(v3d position, v3d velocity) => throw new NotImplementedException(); }

public static class cRot
{
    public static float vectorToAngle(v3d start, v3d end) => throw new NotImplementedException();
    public static v3d angleToVector(float angle) => throw new NotImplementedException();
    public static float clamp(float angle) => throw new NotImplementedException();
}

public sealed partial class cRun
{
    public const float walkSpeed = 2, jogSpeed = 6, sprintSpeed = 12;
    public float stop;
    public cRun(v3d pos, v3d vel, float stop) => throw new NotImplementedException();
    public v3d position(float t, bool useStop) => throw new NotImplementedException();
    public v3d vel(float t) => throw new NotImplementedException();
    public void addSection(float t, v3d pos, v3d vel) => throw new NotImplementedException();
    public void stopAtEnd(float decel) => throw new NotImplementedException();
    public void slowToStop(float decel) => throw new NotImplementedException();
    public void scale(float factor) => throw new NotImplementedException();
    public static cRun moveBySpeed(v3d from, v3d to, float speed, v3d vel, float acc) => throw new NotImplementedException();
    public static readonly cRange sprintRange = new(9, 12);
}

public sealed class cBall
{
    public cPlayer? player;
    public float playerZPos0, playerZPos1;
    public v3d startPosition;
    public cBall(cSoccerEngine engine) => throw new NotImplementedException();
    public void initState() => throw new NotImplementedException();
    public void stop() => throw new NotImplementedException();
    public void move(v3d pos) => throw new NotImplementedException();
    public void kick(p3d flight, bool checkGoal, bool checkSides) => throw new NotImplementedException();
    public v3d getPosition(float t) => throw new NotImplementedException();
    public v3d getVelocity(float t) => throw new NotImplementedException();
    public void prepareNextState(float t) => throw new NotImplementedException();
    public cBallState saveState() => throw new NotImplementedException();
    public void loadState(cBallState state) => throw new NotImplementedException();
    public static v3d posFromMatchState(cState state) => throw new NotImplementedException();
}

public sealed class cSquad
{
    public sealed record cChanges;
    public sealed record cPendingRes(bool success, bool hasChanges, List<int>[] subs, List<int>[] swaps, List<int> lineUp, int instChanges);
    public int[] currentLineUp;
    public cInstructions currentInst;
    public int totalPlayers;
    public bool isAI;
    public cSquad(string homeAway, SeFixtureInfoTeamData teamInfo, cSoccerEngine engine) => throw new NotImplementedException();
    public void update(float t) => throw new NotImplementedException();
    public void invalidateFuture(cState kept) => throw new NotImplementedException();
    public cTactics? getPendingChangesStringKeys() => throw new NotImplementedException();
    public cInstructions getCurrentInstStringKeys() => throw new NotImplementedException();
    public cChanges requestChanges(cTactics tactics, float time, bool force) => throw new NotImplementedException();
    public void clearPendingChanges() => throw new NotImplementedException();
    public bool hasPendingInstructions() => throw new NotImplementedException();
    public cPendingRes testPendingInstructions() => throw new NotImplementedException();
}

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
