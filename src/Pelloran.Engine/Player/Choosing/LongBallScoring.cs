/*
 * Turns crosses, clearances, long balls and balls into space into scored options, which go through
 * Offer into the caller's list along with the running highScore. getLongBallScore tries its ideas
 * in a fixed order and stops at the first cross or panic clearance, while a measured clearance and
 * a long ball can both be offered. Pitch limits are tested in the attack frame, where the goal he
 * attacks lies towards +x, and a second call to AttackFrame turns a point back. Several choices
 * draw from rand, so moving or skipping a test also changes the later draws. Throw-ins stand
 * apart: getBestThrowScore returns a receiver and a meeting point and scores nothing.
 */
using static Pelloran.Engine.Tactics;

namespace Pelloran.Engine;

// Balls that are not short passes to feet: crosses, clearances, long balls, balls into space and throw-ins.
public sealed partial class cPlayer
{
    /// <summary>
    /// The aim error, in metres, that both kinds of clearance hand on as the option's radius.
    /// </summary>
    const float ClearanceError = 10;

    static readonly (float, float) CrossArc = (MathF.PI / 12, MathF.PI / 12);
    static readonly (float, float) ClearanceArc = (1.134464f, MathF.PI / 12);

    /// <summary>Adds a cross or a panicked clearance; failing those, a measured clearance and a long ball, where they are on.</summary>
    public void getLongBallScore(
        List<cDecisionScore> decisionScores, specialShotTypes shotType, ref float highScore, float interceptTime, float interval)
    {
        var position = AttackFrame(getPosition(interval));
        // CrossOption comes last because it is the costly test and draws from rand; it runs only
        // for a player who is far enough forward and more than 19 m from the middle.
        if (position.vx > CrossingLine() && MathF.Abs(position.vy) > 19 && CrossOption(interceptTime, interval) is { } cross)
        {
            Offer(decisionScores, ref highScore, cross.crossWeight, cross);
            return;
        }

        if (shotType != specialShotTypes.FREE_KICK && position.vx < -34)
        {
            var room = RoomAroundTheBall(interval);
            var nervous = rand.Float() < cMatchSetup.CLEAR_PANIC_CHANCE;
            // At x = -48 with an opponent 2 m from the ball he panics whatever the roll; at x =
            // -40 the same opponent makes him panic only when the roll came out nervous.
            var panics = (position.vx < -46 && room < 3) || (nervous && room < 5);
            if (panics && PanicClearance(position, interval) is { } hoof)
            {
                Offer(decisionScores, ref highScore, weights.MODDED_CLEAR_PANIC_WEIGHT * 10000 * (IsKeeper ? 1.5f : 1), hoof);
                return;
            }

            // A player who panics but faces neither touchline gets no measured clearance either;
            // he falls through to the long ball.
            if (!panics && NormalClearance(interceptTime, interval) is { } clearance)
                Offer(decisionScores, ref highScore, ClearanceScore(room), clearance);
        }

        if (team.longBallScore(this, shotType, interceptTime, interval) is { } longBall)
            Offer(decisionScores, ref highScore, longBall.score, LongBallOption(longBall, interval));
    }

    public void getSpaceBallScore(List<cDecisionScore> decisionScores, ref float highScore, float interceptTime, float interval)
    {
        // The roll is drawn first, so it is used up for every role, though only a stopper can lose
        // his balls into space by it.
        if (rand.Float() >= 0.8f && currentTacticalRole == PlayerRoles.STOPPER)
            return;

        foreach (var spaceBall in team.spaceBallScore(this, highScore, interceptTime, interval))
        {
            Offer(decisionScores, ref highScore, spaceBall.score, new(subPlan.SPACE_BALL)
            {
                passPos = spaceBall.target,
                alongGround = spaceBall.alongGround,
                curl = getCrossCurl(spaceBall.target, interval),
                radius = spaceBall.error,
                footTurn = spaceBall.footTurn,
                debugSelected = spaceBall.debugSelectedAction,
                nextSubPlan = AfterTurn(spaceBall.footTurn, subPlan.SPACE_BALL),
                angle = v3d.dist(spaceBall.target, getPosition(interval)) < 25 ? AngleByDistance : null,
            });
        }
    }

    /// <summary>The shortest throw-in that no opponent can cut out. He is left holding the ball.</summary>
    public cPlayerPos? getBestThrowScore()
    {
        var from = getPosition(0);
        var shortest = float.MaxValue;
        cPlayerPos? best = null;
        foreach (var mate in team.PlayersInCircle(from, 25, 0))
        {
            if (mate == this || !cSoccerEngine.isOnPitch(mate.getPosition(0)))
                continue;

            var meeting = mate.receiveBallPos(from, kicks.place, 0);
            var distance = v3d.dist(meeting, from);
            // The flight is worked out only for a mate who would beat the shortest throw so far.
            // Mates nearer than 3 m are passed over.
            if (distance >= 3 && distance < shortest && IsSafeThrow(mate, calcKickFromAngle(LoftAngle(distance), from, meeting)))
                (shortest, best) = (distance, new(mate, meeting));
        }

        // This follows the loop because the trial throws are checked against the ball's own
        // samples, and it runs even when no receiver was found.
        HoldBallAt(CarryHeight);
        return best;
    }

    bool IsSafeThrow(cPlayer mate, p3d flight)
    {
        var path = mate.interceptPointGenSingle(flight, FineStep);
        // The empty test must come first, since path.Length - 1 would otherwise be -1. The mate's
        // path is found before the opponents are checked against it.
        return !path.IsEmpty
            && Opponents.checkInterception(ball.posList, path, FineStep, path.Length - 1, 0.05f, 0, null, 0, 0, 0).player is null;
    }

    /// <summary>How far into the opponents' half a wide player must be before he crosses.</summary>
    float CrossingLine() =>
        Instructions.attwingers.value == Instruction.OverlappingWingers
        || (Instructions.attforwards.value == Instruction.MixedForwards && rand.Float() > 0.5f) ? 25 : 17;

    ActionInfo? CrossOption(float interceptTime, float interval)
    {
        if (crossBall(CrossDepth, interval) is not { passPos: { } target } cross)
            return null;

        var from = getPosition(interval);
        var footTurn = chooseFootAndTurn(from, target, CrossArc, interval, PlayerAnimation.PASS_LONG);
        if (!CanTurnInTime(footTurn, interceptTime))
            return null;

        // A low cross keeps a fifth of the angle and is aimed 60% of the way: a target 25 m off
        // becomes one 15 m off. The new point lies on the same line, so the foot and turn chosen
        // for the full target still fit its direction.
        var drivenLow = rand.Float() < 0.25f && v3d.dist(target, from) < 30;
        return cross with
        {
            debugSelected = "Cross",
            footTurn = footTurn,
            nextSubPlan = AfterTurn(footTurn, subPlan.PASS),
            angle = drivenLow ? cross.angle * 0.2f : cross.angle,
            passPos = drivenLow ? v3d.Lerp(from, target, 0.6f) : target,
        };
    }

    /// <summary>The distance from the ball to the closest opponent.</summary>
    float RoomAroundTheBall(float interval)
    {
        var ballPos = ball.getPosition(interval);
        // With no opponent found the room is infinite, which fails both panic tests and does not
        // count as crowded.
        return Opponents.getClosePlayer2(ballPos, interval).player is { } closest
            ? v3d.dist(ballPos, closest.getPosition(interval))
            : float.PositiveInfinity;
    }

    /// <summary>A hoof over whichever touchline he can reach without turning. <paramref name="from"/> is in the attack frame.</summary>
    ActionInfo? PanicClearance(v3d from, float interval)
    {
        var facing = cRot.pitchAngle(rot.angle(interval), GoalDir);
        // A player more than 10 m to one side of the middle does not consider the far touchline;
        // within 10 m he may use either.
        var left = from.vy < 10 && FacesTouchline(from, facing, -1);
        var right = from.vy > -10 && FacesTouchline(from, facing, 1);
        if (!left && !right)
            return null;

        // When both touchlines are within reach, the facing decides: less than 90 degrees from
        // zero picks the side of negative y.
        var side = left && (!right || MathF.Abs(facing) < MathF.PI / 2) ? -1 : 1;
        var beyondTouchline = 40f * side;
        var angle = cRot.clampToArc(cRot.vectorToAngle(from, new(-40, beyondTouchline, 0)), TouchlineArc(from, side));
        var x = from.vx + MathF.Sin(angle) * (beyondTouchline - from.vy) + 10 * rand.Float();
        var target = AttackFrame(new(x, beyondTouchline + 10 * rand.Float(), 0));
        return new(subPlan.LONG_BALL)
        {
            passPos = target,
            curl = getCrossCurl(target, 0),
            radius = ClearanceError,
            debugSelected = side > 0 ? "Panic Clearance" : null,
        };
    }

    /// <summary>The bearings of the last 30 m of a touchline at his own end.</summary>
    static Arc TouchlineArc(v3d from, int side) => new(
        cRot.vectorToAngle(from, new(30 - HalfLength, HalfWidth * side, 0)),
        cRot.vectorToAngle(from, new(-HalfLength, HalfWidth * side, 0)));

    /// <summary>
    /// Any overlap is enough between the touchline's bearings and a window of 60 degrees either
    /// side of his facing.
    /// </summary>
    static bool FacesTouchline(v3d from, float facing, int side) =>
        cRot.arcOverlap(TouchlineArc(from, side), new(facing - MathF.PI / 3, facing + MathF.PI / 3));

    float ClearanceScore(float room)
    {
        // Room can be under 3 m here without panic, as when he is not nervous and stands at x =
        // -40. With a weight of 2 that gives 202 instead of 2, and direct play adds its 20 after
        // the multiplication.
        var crowded = room < 3 || Opponents.GetPlayersInCircleQuick(startPosition, 5, -1, true).Count >= 3;
        return weights.MODDED_CLEAR_WEIGHT * (crowded ? 101 : 1) + (Instruction.IsDirect(Instructions) ? 20 : 0);
    }

    /// <summary>A kick of 20 to 35 m upfield, if he can turn that way before an opponent arrives.</summary>
    ActionInfo? NormalClearance(float interceptTime, float interval)
    {
        // A tenth of a second is held back: an interception in 0.6 s leaves 0.5 s to turn, and one
        // in 0.05 s leaves none.
        var turnTime = MathF.Max(0, interceptTime - 0.1f);
        var arc = cRot.turnDistArc(rot.angle(interval), rot.angvel(interval), turnTime);
        if (!cRot.arcIntersection(ref arc, cRot.getKickArc(MathF.PI / 4, GoalDir)))
            return null;

        // The narrower arc is a preference, so its result is ignored; only failing the wider arc
        // above rules the clearance out.
        cRot.arcIntersection(ref arc, cRot.getKickArc(MathF.PI / 12, GoalDir));
        var (first, last) = arc;
        var direction = cRot.angleToVector(first + rand.bellCurve(4) * cRot.clamp(last - first));
        var target = getPosition(interval) + direction * (15 * rand.Float() + 20);
        var footTurn = chooseFootAndTurn(ball.getPosition(interval), target, ClearanceArc, interval, PlayerAnimation.PASS_LONG);
        return !footTurn.turn.success ? null : new(subPlan.LONG_BALL)
        {
            passPos = target,
            radius = ClearanceError,
            curl = getCrossCurl(target, 0),
            pruneUp = PruneUp.Both,
            footTurn = footTurn,
            debugSelected = "Normal Clearance",
            nextSubPlan = AfterTurn(footTurn, subPlan.PASS),
        };
    }

    /// <summary>Aims where the receiver will be shortly, and up to 10 m ahead of him in the opponents' half.</summary>
    ActionInfo LongBallOption(cLongBallResult longBall, float interval)
    {
        const float Lead = 0.6f;
        var target = longBall.player.getPosition(interval + Lead);
        // The extra lead is three quarters of the distance beyond 5 m from the goal line, so the
        // target never gets closer than that: 13 m out adds 6 m and leaves 7. From about 18 m out
        // the cap of 10 m applies.
        if (HalfLength - target.vx * GoalDir is > 5 and < 50 and var toGoalLine)
            target += new v3d(MathF.Min((toGoalLine - 5) * 0.75f, 10) * GoalDir, 0, 0);

        var footTurn = longBall.footTurn;
        // This fills in the long ball result's own footTurn object, not a copy. The intercept time
        // uses the same Lead as the target, so place and time must change together.
        footTurn.receiver = longBall.player;
        footTurn.receiverPos = target;
        footTurn.interceptTime = footTurn.turn.time + Lead;
        return new(subPlan.LONG_BALL)
        {
            passPos = target,
            curl = getCrossCurl(target, interval),
            radius = longBall.errorRadius,
            distLimit = 55,
            footTurn = footTurn,
            debugSelected = longBall.player.LongBallLabel,
            nextSubPlan = AfterTurn(footTurn, subPlan.LONG_BALL),
        };
    }
}
