namespace Pelloran.Engine;

// Working out a flight's bounces off the grass, the nets and the advertising walls.
public sealed partial class p3d
{
    public const float pcsPostY = cSoccerEngine.goalY / 2;
    public const float pcsPostZ = cSoccerEngine.goalZ;

    const float GoalLine = cSoccerEngine.pitchHalfLength;
    const float Touchline = cSoccerEngine.pitchHalfWidth;
    const float BackNet = GoalLine + cSoccerEngine.goalDepth;

    /// <summary>The ball is stopped this far before a net's plane, on whichever side of the net it is.</summary>
    const float NetThickness = 0.03f;

    // How much of the motion into a surface is taken away: all of it at -1, while -2 would be a perfect rebound.
    const float SlackNet = -1;
    const float TautNet = -1.05f;
    const float Firm = -1.2f;
    const float Springy = -1.5f;

    static readonly Surface[] Walls =
    [
        new(new(GoalLine + meConst.SIDE_WALL_X, 0, 0), new(-1, 0, 0)),
        new(new(-GoalLine - meConst.SIDE_WALL_X, 0, 0), new(1, 0, 0)),
        new(new(0, -Touchline - meConst.SIDE_WALL_Y, 0), new(0, 1, 0)),
        new(new(0, Touchline + meConst.SIDE_WALL_Y, 0), new(0, -1, 0)),
    ];

    /// <summary>Works out the whole flight. A ball that is about to leave the pitch is always checked against nets and walls.</summary>
    public void preCalcSections(bool checkGoal = false, bool checkSides = false)
    {
        if (IsAboutToLeave())
            checkGoal = checkSides = true;

        // Room on the stack rather than stackalloc'd, so that the method is compiled in tiers like any other.
        var room = new ArcRoom();
        Span<cCurveSection> arcs = maxBounces + 2 <= ArcRoom.Length ? room : new cCurveSection[maxBounces + 2];
        var arc = arcs[0] = FirstArc;
        var count = 1;
        var insideGoal = arc.pos.vx <= BackNet && Math.Abs(arc.pos.vy) <= pcsPostY;
        var rolling = false;

        for (var bounce = 0; bounce <= maxBounces && vForce.vz < 0; bounce++)
        {
            var duration = Duration(arc);
            if (duration <= 0)
                break;

            var end = PositionOn(arc, duration);
            var contact = !checkGoal ? null : insideGoal ? HitNetFromInside(arc, end, duration) : HitNetFromOutside(arc, end, duration);
            var wallsInReach = checkSides && IsOffPitch(end);
            if (wallsInReach)
                contact ??= HitWall(arc.pos, end);

            var rollsOut = rolling && (checkGoal || wallsInReach) && contact is null;
            arc = arcs[count++] = NextArc(arc, duration, contact, mustRoll: bounce == maxBounces, ref rolling);
            if (rollsOut)
                break;
        }

        store = [.. arcs[..count]];
    }

    /// <summary>Where a segment crosses a plane, in either direction; the time is the fraction of the segment.</summary>
    public static cVecFloat? intersectGoalPlane(v3d p0, v3d p1, v3d point, v3d normal)
    {
        var offset = v3d.dot(point, normal);
        float d0 = v3d.dot(p0, normal) - offset, d1 = v3d.dot(p1, normal) - offset;
        if (!(d0 * d1 < 0))
            return null;

        var fraction = d0 / (d0 - d1);
        return new(fraction, v3d.Lerp(p0, p1, fraction));
    }

    /// <summary>Where a segment crosses a plane from the side that its normal points to.</summary>
    public static cVecFloat? intersectSidePlane(v3d p0, v3d p1, v3d point, v3d normal) =>
        v3d.dot(p0, normal) > v3d.dot(point, normal) ? intersectGoalPlane(p0, p1, point, normal) : null;

    static bool IsOffPitch(v3d pos) => Math.Abs(pos.vx) > GoalLine || Math.Abs(pos.vy) > Touchline;

    bool IsAboutToLeave()
    {
        const float Margin = 0.25f;
        return Math.Abs(vInitPosition.vx) > GoalLine - Margin && vInitPosition.vx * vInitVelocity.vx > 0
            || Math.Abs(vInitPosition.vy) > Touchline - Margin && vInitPosition.vy * vInitVelocity.vy > 0;
    }

    /// <summary>Until a ball in the air lands, or a rolling one has all but stopped.</summary>
    float Duration(in cCurveSection arc)
    {
        const float RestSpeed = 0.01f;
        var duration = arc.vel.vz == 0 && arc.pos.vz <= 0
            ? -MathF.Log(RestSpeed / v3d.getLengthXY(arc.vel)) / DragRate(rolling: true)
            : TimeToFallTo(AboveGround(arc.pos).vz, 0, arc);
        return float.IsNaN(duration) ? 0 : duration;
    }

    /// <summary>Not a number when the arc never gets that high.</summary>
    static float TimeToFallTo(float from, float height, in cCurveSection arc) =>
        (-arc.vel.vz - MathF.Sqrt(arc.vel.vz * arc.vel.vz + 2 * arc.force.vz * (height - from))) / arc.force.vz;

    cCurveSection NextArc(in cCurveSection arc, float duration, Contact? contact, bool mustRoll, ref bool rolling)
    {
        const float NearGround = 0.05f;
        v3d v;
        if (contact is { } hit && TimeToReach(arc, hit.Point, rolling || arc.IsRolling) is { } hitTime)
        {
            duration = hitTime;
            v = VelocityOn(arc, duration);
            v += hit.Normal * (hit.Response * v3d.dot(hit.Normal, v));
        }
        else
        {
            v = VelocityOn(arc, duration);
            v = rolling ? v : bounceRatios.Bounce(v);
        }

        var pos = PositionOn(arc, duration);
        if (mustRoll || Rise(v, arc.force) < frictionHeight && pos.vz < NearGround)
            (pos, v, rolling) = (v3d.flattenZ(pos), v3d.flattenZ(v), true);

        // Curl acts only until the ball first touches something.
        var force = pos.vz <= 0 && v.vz <= 0 ? v3d.zero : new(0, 0, arc.force.vz);
        return new(arc.t + duration, pos, v, force);
    }

    /// <summary>When the ball has covered the ground as far as a point; null when drag stops it short.</summary>
    float? TimeToReach(in cCurveSection arc, v3d point, bool rolling)
    {
        var rate = DragRate(rolling);
        var speedLeft = 1 - rate * v3d.distXY(arc.pos, point) / v3d.getLengthXY(arc.vel);
        return speedLeft > 0.00001f ? -MathF.Log(speedLeft) / rate : null;
    }

    static Contact? HitWall(v3d start, v3d end)
    {
        Contact? first = null;
        foreach (var wall in Walls)
            if (intersectSidePlane(start, end, wall.Point, wall.Normal) is { } crossing && crossing.t < (first?.Fraction ?? 1))
                first = new(crossing.t, crossing.pos, wall.Normal, Firm);

        return first;
    }

    static Contact? HitNetFromInside(in cCurveSection arc, v3d end, float duration)
    {
        Contact? first = null;
        foreach (var net in Nets(end, facing: -1, stackalloc Surface[3]))
            if (intersectGoalPlane(arc.pos, end, net.Point, net.Normal) is { } crossing
                && crossing.t < (first?.Fraction ?? 1)
                && Math.Abs(crossing.pos.vx) > GoalLine)
                first = NetContact(crossing, net);

        if (arc.vel.vz <= 0)
            return first;

        var headroom = Math.Max(pcsPostZ - arc.pos.vz, 0);
        var fraction = (MathF.Sqrt(arc.vel.vz * arc.vel.vz + 2 * arc.force.vz * headroom) - arc.vel.vz) / arc.force.vz / duration;
        var point = v3d.Lerp(arc.pos, end, fraction) with { vz = pcsPostZ };
        var hitsRoof = fraction >= 0 && fraction < (first?.Fraction ?? 1) && IsOverGoal(point);
        return hitsRoof ? new(fraction, point, new(0, 0, -1), SlackNet) : first;
    }

    /// <summary>The ball is inside the netting's box from the last plane that it enters until the first that it leaves.</summary>
    Contact? HitNetFromOutside(in cCurveSection arc, v3d end, float duration)
    {
        Contact? contact = null;
        float entry = -1, exit = 1;
        foreach (var net in Nets(end, facing: 1, stackalloc Surface[3]))
        {
            if (intersectGoalPlane(arc.pos, end, net.Point, net.Normal) is not { } crossing)
                continue;

            if (v3d.dot(net.Normal, arc.vel) >= 0)
            {
                exit = crossing.t;
                if (entry > exit)
                    return null;
            }
            else if (entry < crossing.t && crossing.t < exit)
            {
                (entry, contact) = (crossing.t, NetContact(crossing, net));
            }
        }

        var dropTime = TimeToFallTo(arc.pos.vz, pcsPostZ, arc);
        var fraction = dropTime / duration;
        var point = v3d.Lerp(arc.pos, end, fraction) with { vz = pcsPostZ };
        var overRoof = IsOverGoal(point) && Math.Abs(point.vx) < BackNet + NetThickness;
        if (!(overRoof && fraction >= 0 && entry < fraction && fraction < exit))
            return contact;

        // A ball that only just drops onto the roof would lie there, so the roof tips it ten degrees towards the back.
        return VelocityOn(arc, dropTime).vz > -1
            ? new(fraction, point, new(cGameutil.sign0(point.vx) * 0.1736f, 0, 0.9848f), Springy)
            : new(fraction, point, new(0, 0, 1), Firm);
    }

    /// <summary>The back and the two sides of the goal at the ball's end of the pitch, facing outwards (+1) or inwards (-1).</summary>
    static ReadOnlySpan<Surface> Nets(v3d ball, float facing, Span<Surface> nets)
    {
        var end = cGameutil.sign0(ball.vx);
        float back = BackNet + facing * NetThickness, side = pcsPostY + facing * NetThickness;
        nets[0] = new(new(back * end, 0, 0), new(facing * end, 0, 0));
        nets[1] = new(new(0, -side, 0), new(0, -facing, 0));
        nets[2] = new(new(0, side, 0), new(0, facing, 0));
        return nets;
    }

    /// <summary>The net is taut within a metre of the posts and near the bar.</summary>
    static Contact NetContact(cVecFloat crossing, Surface net) =>
        new(crossing.t, crossing.pos, net.Normal, Math.Abs(crossing.pos.vy) > pcsPostY - 1 || crossing.pos.vz > 2 ? TautNet : SlackNet);

    static bool IsOverGoal(v3d point) => Math.Abs(point.vx) > GoalLine && Math.Abs(point.vy) <= pcsPostY;

    [System.Runtime.CompilerServices.InlineArray(Length)]
    struct ArcRoom
    {
        public const int Length = MostBounces + 2;

        cCurveSection first;
    }

    readonly record struct Surface(v3d Point, v3d Normal);

    /// <param name="Fraction">How far along the straight line from the arc's start to its end the contact lies.</param>
    readonly record struct Contact(float Fraction, v3d Point, v3d Normal, float Response);
}
