namespace Pelloran.Engine;

// From an aim point to a flight.
public sealed partial class cPlayer
{
    /// <summary>The height at which a player carries the ball in his hands.</summary>
    const float CarryHeight = 1.2f;

    const float MaxCurlForce = 120;

    /// <summary>A turn that takes less than this is no turn.</summary>
    const float NegligibleTurn = 0.01f;

    /// <summary>
    /// A flight from the ball, or from <paramref name="startPos"/>, that arrives at the target, struck harder the farther that is. When
    /// drag would stop it short, it is struck without lift or curl. A kick at interval 0 takes the ball out of its holder's hands.
    /// </summary>
    /// <param name="spare">A flight that nobody holds any more, made over instead of a new one.</param>
    public p3d calcKick(
        v3d target, cRange speedRange, float launchAngle, v3d curl, float friction, float airFriction, bool stayFlat,
        float interval = 0, v3d? startPos = null, p3d? spare = null)
    {
        if (interval == 0 && ball.player is not null)
        {
            ball.move(ball.getPosition(0));
            ball.player = null;
        }

        var start = startPos ?? ball.getPosition(interval);
        if (MathF.Abs(target.vx - start.vx) < 0.001f && MathF.Abs(target.vy - start.vy) < 0.001f)
            target += new v3d(0.01f, 0.01f, 0);

        var distance = v3d.distXY(target, start);
        var velocity = v3d.normScale(v3d.flattenZ(target - start), KickSpeed(speedRange, distance));
        var launch = launchAngle > 0 ? v3d.rotateZ(velocity, launchAngle) : velocity;
        var flight = spare ?? new p3d(start, launch);
        if (spare is not null)
            flight.Restart(start, launch);
        if (friction > 0)
            flight.friction = friction;
        if (airFriction > 0)
            flight.airFriction = airFriction;

        var dragTime = flight.mass / flight.airFriction;
        var speedKept = 1 - distance / (dragTime * v3d.getLengthXY(flight.vInitVelocity));
        if (speedKept > 0)
        {
            var flightTime = -dragTime * MathF.Log(speedKept);
            if (flightTime > 0 && !(stayFlat && target.vz == 0))
            {
                var rise = target.vz - flight.vInitPosition.vz - flight.vForce.vz * flightTime * flightTime / 2;
                flight.vInitVelocity = flight.vInitVelocity with { vz = rise / flightTime };
            }

            AddCurl(flight, curl, dragTime * (1 - speedKept));
        }

        flight.preCalcSections(false, false);
        return flight;
    }

    /// <summary>A lofted flight that leaves at the angle and lands at <paramref name="end"/>.</summary>
    public p3d calcKickFromAngle(float angle, v3d start, v3d end, v3d curl = default)
    {
        const float DragTime = 4;
        var distance = v3d.distXY(end, start);
        float sin = (float)Math.Sin(angle), cos = (float)Math.Cos(angle);
        var climb = MathF.Sqrt(distance * meConst.BALL_GRAVITY / 2 / (sin * cos)) * sin;
        var groundSpeed = distance > 0 ? distance / Glide(2 * climb / meConst.BALL_GRAVITY, 1 / DragTime) : 0;
        return calcFreeBall(v3d.setLengthXY(end - start, groundSpeed) with { vz = climb }, curl, start);
    }

    /// <summary>
    /// A flight from the ball, or from <paramref name="startPos"/>, at a given velocity. It frees the ball from any holder.
    /// </summary>
    public p3d calcFreeBall(v3d velocity, v3d curl = default, v3d? startPos = null)
    {
        const float Gravity = meConst.BALL_GRAVITY;
        var flight = new p3d(startPos ?? ball.getPosition(0), velocity);
        var height = MathF.Max(flight.vInitPosition.vz, 0);
        AddCurl(flight, curl, (velocity.vz + MathF.Sqrt(velocity.vz * velocity.vz + 2 * Gravity * height)) / Gravity);
        flight.preCalcSections(false, false);
        ball.player = null;
        return flight;
    }

    /// <summary>A random bend to the side that his run gives the ball.</summary>
    public v3d getCrossCurl(v3d passPos, float interval)
    {
        var side = cGameutil.sign0(-v3d.xyDirectionTo(getVelocity(interval), passPos - getPosition(interval)));
        return new(7 * rand.Float() * side, 0, 0);
    }

    public Foot chooseFoot(v3d ballPos, v3d kickTarget, float interval) => ChooseFoot(ballPos, kickTarget, getPosition(interval));

    static Foot ChooseFoot(v3d ballPos, v3d kickTarget, v3d kickerPos) =>
        v3d.xyDirectionTo(kickTarget - ballPos, ballPos - kickerPos) > 0 ? Foot.LEFT : Foot.RIGHT;

    /// <summary>How he must set himself to kick from one point towards another.</summary>
    /// <param name="kickArc">How far to either side of the target a right-footed kicker may be facing.</param>
    /// <param name="spare">A setting turned down before, which nobody holds any more, to be made over instead of a new one.</param>
    public cFootTurnRes chooseFootAndTurn(
        v3d startPos, v3d passDest, (float, float) kickArc, float interval, PlayerAnimation anim, cFootTurnRes? spare = null) =>
        chooseFootAndTurn(StanceAt(interval), startPos, passDest, kickArc, anim, spare);

    /// <summary>How he must set himself, from a stance, to kick from one point towards another.</summary>
    public cFootTurnRes chooseFootAndTurn(
        in KickerStance stance, v3d startPos, v3d passDest, (float, float) kickArc, PlayerAnimation anim, cFootTurnRes? spare = null)
    {
        var footTurn = spare ?? new cFootTurnRes();
        footTurn.Reset();
        footTurn.foot = ChooseFoot(startPos, passDest, stance.position);
        footTurn.turn = turnToFaceTarget(stance, startPos, passDest, kickArc, footTurn, anim);
        return footTurn;
    }

    public float getMaxPassSpeed() => kicks.place.max;

    /// <summary>A ball above head height is met with the body under it.</summary>
    public static void offsetHeightFix(cFootTurnRes footTurn, v3d point)
    {
        if (point.vz > 1.5f)
            footTurn.offsetFromBall = v3d.zero;
    }

    /// <summary>The top of the range is reached at 60 m, and exceeded beyond.</summary>
    static float KickSpeed(cRange range, float distance) => range.min + distance / 60 * (range.max - range.min);

    /// <summary>The distance that a ball covers in <paramref name="time"/> for each m/s that it starts with.</summary>
    static float Glide(float time, float drag) => (float)(1 - Math.Exp(-(double)drag * time)) / drag;

    /// <summary>
    /// Sends the ball out to one side, with a force that brings it back onto its line after <paramref name="returnTime"/>.
    /// </summary>
    static void AddCurl(p3d flight, v3d curl, float returnTime)
    {
        if (curl == v3d.zero || returnTime <= 0)
            return;

        var velocity = flight.vInitVelocity;
        var swing = v3d.rotateXY(new(-curl.vx, 0, curl.vz), -(float)Math.Atan2(velocity.vx, velocity.vy));
        var force = swing * (-2 / returnTime);
        var limit = MathF.Min(1, MaxCurlForce / v3d.length(force));
        flight.vInitVelocity += swing * limit;
        flight.vForce += force * limit;
    }

    p3d Kick(p3d flight)
    {
        ball.kick(flight, false, false);
        return flight;
    }

    p3d LetFly(v3d velocity) => Kick(calcFreeBall(velocity));

    /// <summary>Pushes the ball along the ground so that it gets to the target in the given time.</summary>
    p3d PushBall(v3d target, float distance, float time, float friction)
    {
        var speed = MathF.Max(distance / Glide(MathF.Max(time, ShortestState), friction / ball.movement.mass), 0.1f);
        return Kick(calcKick(target, new(speed, speed), 0, v3d.zero, friction, friction, true));
    }

    /// <summary>A touch that he will catch up with at the end of his run. A bouncing ball runs on more freely.</summary>
    p3d PushBallAhead(v3d target)
    {
        var from = ball.getPosition(0);
        return PushBall(target, v3d.distXY(target, from), run.stop, from.vz > 0.05f ? 0.1f : 0.5f);
    }

    void HoldBallAt(float height)
    {
        ball.player = this;
        ball.playerZPos0 = height;
        ball.playerZPos1 = CarryHeight;
    }
}
