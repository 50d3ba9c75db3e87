/*
 * Decides, for each state of the match, which gesture the referee makes and where he goes.
 * runState takes the state to react to from Situation, sets refState through GestureIn and then
 * has TakePosition choose his run. Runs are worked out from time 0 of the state, so
 * prepareNextState has to restart his run there, and clear hasRun, before runState deals with the
 * next one. saveState and loadState pass the gesture and the run to and from a key-frame.
 */
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

/// <summary>The referee's gesture.</summary>
public enum refStates
{
    NONE,
    ASSESS,
    DECISION,
    WARNING,
    YELLOW_CARD,
    SECOND_YELLOW_CARD,
    RED_CARD,
    AFTER_CARD,
}

public sealed partial class cReferee(cMatch match) : MatchOfficial(match)
{
    const float NearestToBall = 10;
    /// <summary>
    /// Serves twice: as the upper limit of his offset from the ball, and as the distance from which
    /// followPlay makes him hurry.
    /// </summary>
    const float FurthestFromBall = 20;
    const float BehindPlay = 5;

    // As seen by the side in play, attacking +x.
    static readonly v3d KickOffPlace = new(-2, -6, 0);
    /// <summary>
    /// The penalty spot is at x = 52 - 11 = 41, so this is 3 metres behind it and 13 to the side.
    /// </summary>
    static readonly v3d PenaltyPlace = new(38, -13, 0);
    static readonly v3d CornerPlace = new(34, -11, 0);

    /// <summary>
    /// Used as it stands, without being turned to the side in play: the same point on the halfway
    /// line serves both ends.
    /// </summary>
    static readonly v3d GoalKickPlace = new(0, 10, 0);

    /// <summary>
    /// Carries over from state to state wherever GestureIn returns null, so it has to be saved with
    /// the run.
    /// </summary>
    public refStates refState;

    public override cPlayer? LookTarget => IsDealingWithPlayer ? PlayerConcerned : null;

    /// <summary>
    /// Reads the current state and not Situation, so during a tackle he still faces the ball or his
    /// way, even if a card comes next.
    /// </summary>
    bool IsDealingWithPlayer => match.engineState is YELLOW_CARD or RED_CARD or CARD_DECISION or NO_CARD or SECOND_YELLOW_CARD
        or INJURY_ASSESS or INJURY_PHYSIO_RUN_ON or INJURY_PHYSIO_ASSESS or INJURY;

    int AttackDirection => match.TeamInPlay.goalDirection;

    /// <summary>Readies him for the match: no gesture, at his kick-off place, and no time lost yet.</summary>
    public void initState()
    {
        refState = refStates.NONE;
        StandForKickOff();
        resetStoppage();
    }

    /// <summary>
    /// Puts him there at once, with no run, and needs the side in play to be known already.
    /// </summary>
    void StandForKickOff() => StandAt(v3d.pitchPos(AttackDirection, KickOffPlace));

    public OfficialState<refStates> saveState() => new(refState, SavedRun());

    /// <summary>
    /// The key-frame still holds this run, so LoadRun marks it as saved and the next move is made
    /// on another one.
    /// </summary>
    public void loadState(OfficialState<refStates> saved)
    {
        refState = saved.state;
        LoadRun(saved.movement);
    }

    public void runState()
    {
        var (state, info) = Situation;
        refState = GestureIn(state, info) ?? refState;
        TakePosition(state, info);
    }

    /// <summary>
    /// The order matters: a player being dealt with comes before running, and running before the
    /// ball.
    /// </summary>
    public override float? getRotation(float interval, bool running) =>
        IsDealingWithPlayer ? getRotationToFacePlayer(interval)
        : running ? getRotationFromVel(interval)
        : cRot.vectorToAngle(getPosition(interval), match.ball.getPosition(interval));

    /// <summary>Null where he keeps the gesture that he has.</summary>
    static refStates? GestureIn(int state, StateInfo? info) => state switch
    {
        YELLOW_CARD => refStates.YELLOW_CARD,
        RED_CARD => refStates.RED_CARD,
        SENDING_OFF => refStates.AFTER_CARD,
        CARD_DECISION => refStates.ASSESS,
        NO_CARD => refStates.WARNING,
        SECOND_YELLOW_CARD => refStates.SECOND_YELLOW_CARD,
        _ when IsInjury(state) => info?.foulEsi?.type == InfoType.Card ? refStates.ASSESS : null,
        _ when IsKeeperBall(state) || IsCorner(state) || IsKickOff(state) || IsDeparture(state) => null,
        _ => refStates.NONE,
    };

    /// <summary>
    /// The first test that fits wins. The fixed places override a run given earlier in the state;
    /// only following the play gives way to hasRun. In injury and card states he gets no new run
    /// here.
    /// </summary>
    void TakePosition(int state, StateInfo? info)
    {
        if (IsKeeperBall(state))
            runToPos(GoalKickPlace);
        else if (state is PENALTY_RUN_DOWN or PENALTY_RUN_UP or PENALTY_PREPARE or PENALTY_BALL_RETURN)
            runToPos(v3d.pitchPos(AttackDirection, PenaltyPlace));
        else if (state is (>= FREE_KICK_RUN_UP and <= FREE_KICK_RUN_DOWN) or FREE_KICK_PLAYER_SELECT or FREE_KICK_BALL_RETURN)
            freeKickPos(info);
        else if (IsCorner(state))
            runToPos(v3d.pitchPos(AttackDirection, CornerPlace));
        else if (IsKickOff(state))
            StandForKickOff();
        else if (IsDeparture(state))
            LeavePitch();
        else if (state >= SHOOTOUT_PREPARE)
            runToPos(v3d.pitchPos(info?.goalDir ?? 1, PenaltyPlace));
        else if (!IsInjury(state) && state is not (>= YELLOW_CARD and <= SECOND_YELLOW_CARD) && !hasRun)
            followPlay();
    }

    /// <summary>
    /// The ranges here and below rest on the numeric order of engineStates: a state inserted
    /// between two bounds joins the group, which changes both gesture and position.
    /// </summary>
    static bool IsKeeperBall(int state) => state is (>= KEEPER_KICK_PAUSE and <= KEEPER_MAKING_SAVE)
        or (>= GOAL_KICK_BACK_UP and <= KEEPER_KICK_RUN_DOWN) or GOAL_KICK_PREPARE or GOAL_KICK_RETURN;

    static bool IsCorner(int state) => state is CORNER_RUN_DOWN or CORNER_BACK_UP or CORNER_PREPARE or CORNER_MOVE_TO_FLAG or CORNER_RUN_UP;

    static bool IsKickOff(int state) => state is KICK_OFF_PREPARE or (>= KICKOFF_LINEUP_START and <= KICKOFF_LINEUP_END);

    static bool IsDeparture(int state) => state is >= MATCH_END_DEPART and <= PENALTIES_DEPART;

    static bool IsInjury(int state) => state is >= INJURY_ASSESS and <= INJURY_TEMP_WITHDRAWAL;

    void LeavePitch()
    {
        var at = getPosition(0);
        var places = match.soccerEngine.places;
        runToPos(at.vy < -36 && MathF.Abs(at.vx) < 4 ? places.tunnel : places.tunnelEnd);
    }

    /// <summary>Eight metres infield of the ball and one behind it.</summary>
    void freeKickPos(StateInfo? info)
    {
        // With the attack towards +x, a spot at (20, 10) sends him to (19, 2), and one at (20,
        // -10) to (19, -2). Without a spot he keeps the run that he has.
        if (info?.foulPos is { } spot)
            runToPos(spot + new v3d(-AttackDirection, spot.vy < 0 ? 8 : -8, 0));
    }

    /// <summary>Keeps up with the ball, timing his run to arrive as the state ends.</summary>
    void followPlay()
    {
        var interval = match.nextStateTime - match.time;
        // Aims at where the ball will be when the state ends, not where it is now.
        var target = getDiagPos(match.ball.getPosition(interval) - new v3d(BehindPlay * AttackDirection, 0, 0));
        move(target, v3d.dist(getPosition(0), target) < FurthestFromBall ? Stroll : Hurry);
        // Only a run that would end early is stretched: one stopping at 2 seconds in a state of 3
        // is scaled by 1.5. The lower bound keeps the division away from zero.
        if (run.stop > 0.0001f && run.stop < interval)
            run.scale(interval / run.stop);
    }

    /// <summary>A point clear of the ball, towards the diagonal that he patrols.</summary>
    v3d getDiagPos(v3d ballPos)
    {
        var direction = match.teams.home.goalDirection;
        // 0 at x = -52 and 1 at x = +52; clamped because the ball can be beyond a goal line.
        var along = Math.Clamp((ballPos.vx + cSoccerEngine.pitchHalfLength) / cSoccerEngine.pitchLength, 0, 1);
        var toDiagonal = new v3d(-36 * direction, 15 * direction, 0) * (1 - 2 * along) - ballPos;
        // With home attacking +x and the ball at (26, 20), the diagonal point is (18, -7.5), about
        // 28.6 metres off; the offset is cut to 20, which gives about (20.4, 0.8).
        var offset = v3d.normScale(toDiagonal, Math.Clamp(v3d.length(toDiagonal), NearestToBall, FurthestFromBall));
        return cMatch.clampToPitch(ballPos + offset, 0);
    }
}
