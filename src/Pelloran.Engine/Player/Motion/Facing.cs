using System.Runtime.CompilerServices;
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

public enum RotationMethod
{
    VELOCITY,
    BALL,
    POINT,
    PLAYER,
    REFEREE,
    TARGET,
    GOAL,
}

/// <summary>What a player was last told to face.</summary>
public readonly record struct RotationData(RotationMethod method, cPlayer? facingPlayer = null, v3d point = default, bool yourGoal = false);

// Which way a player faces. Facing decides how long his turns take, and so which kicks are on: it reads nothing from the display.
public sealed partial class cPlayer
{
    public RotationData currRotationData;
    public RotationData prevRotationData;

    bool IsOnBall => match.playerOnBall == playerNum && match.teamInPlay == team.homeAway;
    bool IsNextOnBall => match.nextPlayerOnBall == playerNum && match.nextTeamInPlay == team.homeAway;

    /// <summary>Unless he already has a turn planned, has him take a fresh look round every second of the state, and at its end.</summary>
    public void updateRotation(float interval)
    {
        if (!ReadyToLook())
            return;

        var me = this;
        Span<float> target = stackalloc float[1];
        LookRound(new(ref me), target, interval);
    }

    /// <summary>Starts his facing afresh from how he faces and turns now; false, changing nothing, if he has a turn planned.</summary>
    internal bool ReadyToLook()
    {
        if (rot.flag != 0)
            return false;

        var (angle, spin) = rot.at(0);
        var unheld = FacingToMakeOver();
        if (unheld is null)
        {
            rot = unsavedRot = new(angle, spin);
        }
        else
        {
            unheld.Restart(angle, spin);
            rot = unsavedRot = unheld;
        }

        return true;
    }

    /// <summary>
    /// Has players who are ready to look take their look round together: one look and one turn a second, and the last of them over what
    /// is left. No look reads another player's facing, and a look reads his own only as his turns before it left it, so at each time all
    /// of them look before any of them turns: their looks, and then their turns, do not wait on each other.
    /// </summary>
    /// <param name="targets">Room for as many angles as there are players.</param>
    internal static void LookRound(ReadOnlySpan<cPlayer> lookers, Span<float> targets, float interval)
    {
        if (lookers.IsEmpty)
            return;

        float t = 0, remaining = interval;
        while (true)
        {
            var isLast = !(remaining > 1.01f);
            LookAll(lookers, targets, isLast ? interval : ++t);
            TurnAll(lookers, targets, isLast ? remaining : 1, isLast);
            if (isLast)
                return;

            remaining--;
        }
    }

    // Each pass is compiled on its own, so that what it calls is built into it however big the other is.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void LookAll(ReadOnlySpan<cPlayer> lookers, Span<float> targets, float time)
    {
        targets = targets[..lookers.Length];
        for (var i = 0; i < lookers.Length; i++)
            targets[i] = lookers[i].getRotation(time);
    }

    /// <param name="isLast">Whether this is the last turn of the round, whose target is kept for the developer tools.</param>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void TurnAll(ReadOnlySpan<cPlayer> lookers, ReadOnlySpan<float> targets, float length, bool isLast)
    {
        targets = targets[..lookers.Length];
        for (var i = 0; i < lookers.Length; i++)
        {
            var plan = lookers[i].rot;
            plan.appendByTime(targets[i], length);
            if (isLast)
                plan.debugAng1 = targets[i];
        }
    }

    /// <summary>
    /// The facing of this state's making, which nothing else holds, or else one that only a state gone from the history held; null for
    /// a new one. Whatever is made from it is his alone until it is saved. Its angle and spin are read before it is made over.
    /// </summary>
    cRot? FacingToMakeOver() => unsavedRot ?? match.SpareRot();

    /// <summary>His facing carried to the end of a state that lasted <paramref name="interval"/>: the spin he has by then, braked to rest.</summary>
    cRot SlowedFacing(float interval)
    {
        var (angle, spin) = rot.at(interval);
        return cRot.slowToStop(angle, spin, cRot.maxAcc, match.SpareRot());
    }

    /// <summary>The angle that he faces by default at a time of the current state.</summary>
    public float getRotation(float time) => cRot.clamp(FacingByRole(time) ?? FacingByOccasion(time));

    public float getRotationFromVel(float time) => FaceAlong(getVelocity(time), time);

    /// <summary>The way that he is going with this velocity at a time; as he already faces when he stands.</summary>
    float FaceAlong(v3d velocity, float time)
    {
        currRotationData = new(RotationMethod.VELOCITY);
        var isStill = MathF.Abs(velocity.vx) < 0.00001f && MathF.Abs(velocity.vy) < 0.00001f;
        return isStill ? rot.angle(time) : cRot.vectorToAngle(v3d.zero, velocity);
    }

    public float getRotationToFaceBall(float time, bool updateRotType = true)
    {
        if (updateRotType)
            currRotationData = new(RotationMethod.BALL);
        return AngleToWatch(ball.getPosition(time), time);
    }

    public float getRotationToFaceTarget(v3d target, float time, bool updateRotType = true)
    {
        if (updateRotType)
            currRotationData = new(RotationMethod.TARGET, point: target);
        return AngleToWatch(target, time);
    }

    public float getRotationToFacePoint(v3d point, float time) => Face(new(RotationMethod.POINT, point: point), point, time);

    public float getRotationToFacePlayer(cPlayer player, float time) =>
        Face(new(RotationMethod.PLAYER, player), player.getPosition(time), time);

    public float getRotationToFaceReferee(float time) => Face(new(RotationMethod.REFEREE), match.referee.getPosition(time), time);

    /// <param name="yourGoal">The goal that he attacks, rather than the one that he defends.</param>
    public float getRotationToFaceGoal(bool yourGoal) =>
        Face(new(RotationMethod.GOAL, yourGoal: yourGoal), yourGoal ? AttackedGoal : OwnGoal, 0);

    /// <summary>The turn that lines him up to kick from one point to another. Fills in where he will stand.</summary>
    public cTurnRes turnToFaceTarget(
        v3d start, v3d end, (float, float) kickArc, float interval, cFootTurnRes footTurn, PlayerAnimation anim) =>
        turnToFaceTarget(StanceAt(interval), start, end, kickArc, footTurn, anim);

    /// <summary>Where he stands and how he faces and turns at a time of the current state, for weighing several kicks from there.</summary>
    /// <remarks>Where he is and how he moves at the start of the state are kept too: how soon he gets to the ball is reckoned from there.</remarks>
    public readonly struct KickerStance(float interval, float angle, float spin, v3d position, v3d positionAtStart, v3d velocityAtStart)
    {
        public readonly float interval = interval;
        public readonly float angle = angle;
        public readonly float spin = spin;
        public readonly v3d position = position;
        public readonly v3d positionAtStart = positionAtStart;
        public readonly v3d velocityAtStart = velocityAtStart;
    }

    /// <summary>His stance at a time of the current state; it holds only while his run and his facing stay as they are.</summary>
    public KickerStance StanceAt(float interval)
    {
        var (angle, spin) = rot.at(interval);
        var velocityAtStart = run.vel(0, out var positionAtStart);
        return new(interval, angle, spin, getPosition(interval), positionAtStart, velocityAtStart);
    }

    /// <summary>The turn that lines him up, from a stance, to kick from one point to another. Fills in where he will stand.</summary>
    public cTurnRes turnToFaceTarget(
        in KickerStance stance, v3d start, v3d end, (float, float) kickArc, cFootTurnRes footTurn, PlayerAnimation anim)
    {
        var interval = stance.interval;
        var bearing = cRot.vectorToAngle(start, end);
        var (before, after) = footTurn.foot == Foot.LEFT ? (kickArc.Item2, kickArc.Item1) : kickArc;
        var time = cRot.turnTimeArc(stance.angle, new(bearing - before, bearing + after), stance.spin, out var facing);

        footTurn.offsetFromBall = getOffsetFromBall(facing, footTurn.foot, anim);
        var toBall = InterceptPointTime(stance.position - footTurn.offsetFromBall, stance.positionAtStart, stance.velocityAtStart);
        time = MathF.Max(time, toBall - interval);
        if (time < NegligibleTurn)
            time = 0;

        footTurn.playerPos = run.position(time + interval, useStop: false);
        return new(cSoccerEngine.isOnPitch(footTurn.ContactPoint, 0.2f), facing, time);
    }

    void TurnTo(float angle) => rot = unsavedRot = cRot.moveTo(rot.angle(0), angle, rot.angvel(0), into: FacingToMakeOver());

    void TurnTowards(v3d point) => TurnTo(cRot.vectorToAngle(getPosition(0), point));

    void TurnWithin(float time, float angle) => rot = unsavedRot = cRot.moveToTime(rot.angle(0), angle, rot.angvel(0), time, into: FacingToMakeOver());

    void FaceAlongRun() => rot = unsavedRot = cRot.rotFromRun(run, rot.angle(0), 5, FacingToMakeOver());

    float Face(RotationData what, v3d point, float time)
    {
        currRotationData = what;
        return cRot.vectorToAngle(getPosition(time), point);
    }

    float FaceCentreSpot(float time) => getRotationToFacePoint(v3d.zero, time);

    float AngleToWatch(v3d point, float time) => AngleToWatch(point, time, getPosition(time));

    /// <summary>The angle at which he watches a point at a time, from where he is then.</summary>
    float AngleToWatch(v3d point, float time, in v3d position)
    {
        if (match.engineState == THROW_IN && IsOnBall)
            return MathF.Atan2(startPosition.vy, 0);

        return Watching(point, time, position);
    }

    /// <summary>As <see cref="AngleToWatch(v3d, float, in v3d)"/>, for a player who is not taking a throw-in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    float Watching(v3d point, float time, in v3d position) =>
        v3d.dist(point, position) < 0.001f ? rot.angle(time) : cRot.vectorToAngle(position, point);

    /// <summary>
    /// The rules for the line-up, the injured, the keeper, and whoever takes a shoot-out kick or has the ball in his hands.
    /// </summary>
    float? FacingByRole(float time)
    {
        var state = match.engineState;
        if (state == KICKOFF_LINEUP_PAUSE)
            return getRotationToFacePlayer(Opponents.playerCache[Opponents.getClosestPlayers(startPosition)[0]], time);
        if (state == KICK_OFF_PREPARE)
            return WatchBall(time);
        if (isInjured)
            return getRotationFromVel(time);

        if (IsKeeper && state >= SHOOTOUT_PREPARE && match.nextEngineState != SHOOTOUT_CELEBRATE)
            return state == SHOOTOUT_PREPARE ? getRotationFromVel(time) : FaceCentreSpot(time);
        if (IsKeeper && (match.engineStateInfo?.shotTaker ?? match.prevEngineStateInfo?.shotTaker) is { } shotTaker)
            return getRotationToFacePlayer(shotTaker, time);
        if (state is >= SHOOTOUT_RUN_DOWN and <= SHOOTOUT_PENALTY && IsOnBall)
            return getRotationToFacePoint(GoalCentre(match.engineStateInfo?.goalDir ?? 1), time);
        if (ball.player == this && (state == KEEPER_KICK_RUN_UP || (state == KEEPER_KICK_PAUSE && IsKeeper)))
            return FaceCentreSpot(time);
        if (ball.player == this)
            return getRotationFromVel(time);

        return !IsKeeper || state is (>= SHOOTOUT_PREPARE and <= SHOOTOUT_RUN_DOWN) or SHOOTOUT_IN_PLAY or SHOOTOUT_LOOP ? null
            : state == GOAL_KICK_RUN_UP ? FaceCentreSpot(time)
            : WatchBall(time);
    }

    float FacingByOccasion(float time)
    {
        var info = match.engineStateInfo;
        if (match.engineState != SHOOTOUT_RUN_DOWN && match.nextEngineState == SHOOTOUT_CELEBRATE && info is { celebrator: > 0 })
            return FaceHero(info.winners, info.celebrator, time);

        return match.engineState switch
        {
            GOAL => info?.players is [var scorer, ..] ? FaceHero(scorer.team, scorer.playerNum, time) : getRotationFromVel(time),
            SHOOTOUT_RUN_DOWN or FREE_KICK_RUN_UP or FREE_KICK_PREPARE or FREE_KICK_RUN_DOWN or PENALTY_RUN_UP or PENALTY_RUN_DOWN
                or CORNER_RUN_UP or CORNER_RUN_DOWN => WatchBall(time),
            SUB_START or HALF_END_DEPART => getRotationFromVel(time),
            CARD_DECISION or YELLOW_CARD or RED_CARD or SECOND_YELLOW_CARD or NO_CARD
                when info?.fouledNum != playerNum || info.team == team.homeAway => getRotationToFaceReferee(time),
            _ => FacingInPlay(time),
        };
    }

    /// <summary>His team-mates look at the scorer; everybody else looks where he is going.</summary>
    float FaceHero(string? side, int number, float time) =>
        side == team.homeAway && number != playerNum ? getRotationToFacePlayer(team.playerCache[number], time) : getRotationFromVel(time);

    float FacingInPlay(float time)
    {
        if (IsAirborne(time))
            return WatchBall(time);
        if (isSentOff || IsUpset(time))
            return getRotationFromVel(time);

        if (IsOnBall || IsNextOnBall)
        {
            if (!IsKeeper && GetAnimationAtTime(time)?.targetPos is { } target)
                return getRotationToFaceTarget(target, time);

            var isAboutToReceive = IsNextOnBall && match.nextStateTime - (match.time + time) < 0.8f;
            return isAboutToReceive && PlayerOnBall is { } passer && passer != this
                ? getRotationToFacePlayer(passer, time)
                : getRotationFromVel(time);
        }

        // Where he is then is read with his velocity, for watching the ball.
        var velocity = run.vel(time, out var position);
        var looksAhead = v3d.lengthSquared(velocity) > meConst.FACE_BALL_THRESHOLD_SQRD || match.engineState == SHOOTOUT_CELEBRATE;
        if (looksAhead)
            return FaceAlong(velocity, time);

        // Off the ball, he is not the one to take a throw-in.
        currRotationData = new(RotationMethod.BALL);
        return Watching(match.ballSightings.At(ball, time), time, position);
    }

    /// <summary>As <see cref="getRotationToFaceBall"/>, with the ball where every player's look round at that time sees it.</summary>
    float WatchBall(float time)
    {
        currRotationData = new(RotationMethod.BALL);
        return AngleToWatch(match.ballSightings.At(ball, time), time);
    }
}

/// <summary>
/// Where the ball is at the times at which the players take their look round at the end of a state. All of them look at the same
/// times, and nothing moves the ball while they do, so each position is worked out once for the lot. Outside a look round of the
/// whole match, each position is worked out afresh.
/// </summary>
public sealed class BallSightings
{
    // The look rounds fall on every second of the state and at its end: a state seldom lasts longer than this.
    const int Capacity = 8;

    readonly float[] times = new float[Capacity];
    readonly v3d[] positions = new v3d[Capacity];
    int count;
    bool open;

    /// <summary>Starts keeping the positions, for a look round in which the ball stays as it is.</summary>
    public void Open() => (count, open) = (0, true);

    /// <summary>Forgets them: the ball is to move again.</summary>
    public void Close() => (count, open) = (0, false);

    /// <summary>The ball's position at a time of the current state, as <see cref="cBall.getPosition"/> gives it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public v3d At(cBall ball, float time)
    {
        // The times are told apart by their bits, so that no two that the ball might tell apart (0 and -0) share a position.
        var bits = BitConverter.SingleToInt32Bits(time);
        for (var i = 0; i < count; i++)
        {
            if (BitConverter.SingleToInt32Bits(times[i]) == bits)
                return positions[i];
        }

        return Sight(ball, time);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    v3d Sight(cBall ball, float time)
    {
        var position = ball.getPosition(time);
        if (open && count < Capacity)
        {
            (times[count], positions[count]) = (time, position);
            count++;
        }

        return position;
    }
}

public sealed partial class cMatch
{
    /// <summary>The ball as the players see it in their look round at the end of the state being run.</summary>
    internal readonly BallSightings ballSightings = new();

    /// <summary>The players of a side taking part in its look round, and the angle that each of them has just looked at.</summary>
    cPlayer[] lookers = new cPlayer[cTeam.SlotCount];
    float[] lookTargets = new float[cTeam.SlotCount];

    /// <summary>Has every player who has no turn planned take a look round, over the time that the state lasts, the home side first.</summary>
    internal void LookRound(float interval)
    {
        ballSightings.Open();
        try
        {
            teams.home.updateRotation(interval);
            teams.away.updateRotation(interval);
        }
        finally
        {
            ballSightings.Close();
        }
    }

    /// <summary>The look round of a side's players who have no turn planned, taken together.</summary>
    internal void LookRound(ReadOnlySpan<cPlayer> side, float interval)
    {
        if (lookers.Length < side.Length)
            (lookers, lookTargets) = (new cPlayer[side.Length], new float[side.Length]);

        var count = 0;
        foreach (var player in side)
        {
            if (player.ReadyToLook())
                lookers[count++] = player;
        }

        cPlayer.LookRound(lookers.AsSpan(0, count), lookTargets, interval);
    }
}
