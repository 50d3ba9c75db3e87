namespace Pelloran.Engine;

public sealed record cPlayerState(int playerNum);
public sealed record cPlayerAnimation(PlayerAnimation animationID, float time) { public v3d? contactPos; }
public sealed record cSpaceBallResult(float score, v3d target, float error, bool alongGround, cFootTurnRes footTurn, string label);
public sealed class cFootTurnRes { public cTurnRes turn; public v3d offsetFromBall, receiverPos; public v3d? playerPos; public cPlayer? receiver; public float interceptTime; }
public sealed class cTravel { public float startTime = -1, speed; public v3d dest; }
public readonly record struct cInterceptPointGenResult(cPlayer? player0, cPlayer? player1, int index0, int index1, v3d[] ballPoints);
public readonly record struct FormationMarking(cPlayer player, float distance, Tactics.PosPriority priority);

public sealed class FormationOffsetData
{
    public formationActions formationAction;
    public cPlayer? formationActionTargetPlayer;
    public v3d runDestination;
    public float markingDistance;
    public Tactics.PosPriority markingPriority;
    public bool secondaryMarker, IsSet, HasTargetPlayer;
    public List<FormationMarking> markingOptions = [];
    public void Clear() => throw new NotImplementedException();
}

public sealed partial class cPlayer
{
    public int teamPos, blockerNum, debugMarkee, debugMarkSort;
    public formPlayerTypes type;
    public bool onPitch, runFromFormation, formationPosChanged, willMakeFormationRun, makingIndependentRun;
    public float paceScale, paceTime, indyTime, formAddons, zoneRunDistance, formationSpeed, formationRunSpeed;
    public v3d stateEndPosition, formationPosBaseShape, lastFormationFromBallPos, zoneRunPos;
    public v2d formationNoise, prevFormationNoise;
    public Tactics.TacticalPos currentTacticalPos;
    public Tactics.PlayerRoles currentTacticalRole;
    public readonly FormationOffsetData currentFormationData = new();
    public readonly List<v2d> formationZone = [];
    public cTravel? travel;
    public void initState() => throw new NotImplementedException();
    public void prepareNextState(float interval, int slot) => throw new NotImplementedException();
    public void calcFreshness() => throw new NotImplementedException();
    public cPlayResult orchestrate() => throw new NotImplementedException();
    public cPlayerState saveState() => throw new NotImplementedException();
    public void loadState(cPlayerState state) => throw new NotImplementedException();
    public void updateRotation(float time) => throw new NotImplementedException();
    public void UpdateAnimations(float time) => throw new NotImplementedException();
    public void updateWorkdone(float time) => throw new NotImplementedException();
    public float getInterceptPointTime(v3d point, float interval) => throw new NotImplementedException();
    public float getFlatTolerance() => throw new NotImplementedException();
    public float maxSpeed() => throw new NotImplementedException();
    public float maxAccel() => throw new NotImplementedException();
    public bool hasRun() => throw new NotImplementedException();
    public void scaleRun(float factor) => throw new NotImplementedException();
    public void purifyIndependent() => throw new NotImplementedException();
    public void setIndependent(indyTypes type) => throw new NotImplementedException();
    public float getOffsideError() => throw new NotImplementedException();
    public Tactics.TacticalPos GetTacticalPos() => throw new NotImplementedException();
    public v3d getVecToGoal(float interval) => throw new NotImplementedException();
    public static bool inShootingRange(v3d pos, v3d toGoal) => throw new NotImplementedException();
    public void AddPlayerAnimation(cPlayerAnimation cue) => throw new NotImplementedException();
    public float interceptPointList(ReadOnlySpan<int> idxList, ReadOnlySpan<v3d> posList, int last, float timeStep, float tolerance, float flatTolerance, float speed, float interval, float extraTime) => throw new NotImplementedException();
    public cPlayResult? sliderInterceptPointList(ReadOnlySpan<int> idxList, ReadOnlySpan<v3d> posList, int first, float timeStep, float tolerance) => throw new NotImplementedException();
    public cInterceptPointGenResult interceptPointGen(p3d projectile, ReadOnlySpan<cPlayer> players, float timeStep, float tolerance, PruneUp pruneUp, bool controlling, float interval, float extraTime) => throw new NotImplementedException();
    public p3d calcKick(v3d target, cRange speedRange, float launchAngle, v3d curl, float friction, float airFriction, bool stayFlat, float interval = 0, v3d? startPos = null) => throw new NotImplementedException();
    public p3d calcKickFromAngle(float angle, v3d start, v3d end) => throw new NotImplementedException();
    public cFootTurnRes chooseFootAndTurn(v3d startPos, v3d passDest, (float, float) kickArc, float interval, PlayerAnimation anim) => throw new NotImplementedException();
    public v3d receiveBallPos(v3d ballPos, cRange speedRange, float interval) => throw new NotImplementedException();
    public static v3d getBestInterceptPoint(ReadOnlySpan<v3d> ballPoints, int firstIdx, int lastIdx, float timeStep, out float bestTime) => throw new NotImplementedException();
}

public sealed partial class cTeam
{
    public void processKickOff() => throw new NotImplementedException();
    public void processThrowIn() => throw new NotImplementedException();
    public void processGoalKick() => throw new NotImplementedException();
    public void processKeeperKick() => throw new NotImplementedException();
    public void processCornerKick() => throw new NotImplementedException();
    public void processFreeKick() => throw new NotImplementedException();
    public void processPenalty() => throw new NotImplementedException();
    public void processLineup() => throw new NotImplementedException();
    public void processCard() => throw new NotImplementedException();
    public void processSendingOff() => throw new NotImplementedException();
    public void processInjury() => throw new NotImplementedException();
    public void processInstructions() => throw new NotImplementedException();
    public v3d getFreeKickLineStart(v3d kickPos) => throw new NotImplementedException();
    public float formationToCornerBallPos(v3d ballLocation, string teamInPlay, cFormationOptions options) => throw new NotImplementedException();
    public static bool tooCloseToDeadBall(v3d pos, v3d ball, float distance) => throw new NotImplementedException();
}
