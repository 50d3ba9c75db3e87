using System.Diagnostics.Contracts;

namespace Pelloran.Engine;

/// <summary>An axis-aligned box on the ground. Make one from any two corners with <see cref="cRun.makeAABB"/>.</summary>
public readonly record struct AABB(v2d max, v2d min)
{
    public v2d centre => (max + min) * 0.5f;
}

/// <summary>The boxes around one goal that players steer clear of.</summary>
/// <param name="sign">The end of the pitch, -1 or +1.</param>
public sealed class cGoal(float sign)
{
    public readonly float sign = sign;

    /// <summary>The inside of the goal, from the line to the back net.</summary>
    public readonly AABB goalAABB = cRun.makeAABB(52 * sign, -3.66f, 53.8f * sign, 3.66f);

    /// <summary>The goal with half a metre to spare at the back and the sides.</summary>
    public readonly AABB goalAABBwhole = cRun.makeAABB(52.05f * sign, -4.16f, 54.3f * sign, 4.16f);

    public readonly AABB goalAABBback = cRun.makeAABB(53.3f * sign, -4.16f, 54.3f * sign, 4.16f);
    public readonly AABB goalAABBside0 = cRun.makeAABB(51.5f * sign, 3.16f, 54.3f * sign, 4.16f);
    public readonly AABB goalAABBside1 = cRun.makeAABB(51.5f * sign, -4.16f, 54.3f * sign, -3.16f);
}

// Box tests, and the steering that takes a run around a goal.
public sealed partial class cRun
{
    public static AABB makeAABB(float x0, float y0, float x1, float y1) =>
        new(new(Math.Max(x0, x1), Math.Max(y0, y1)), new(Math.Min(x0, x1), Math.Min(y0, y1)));

    /// <summary>A point on an edge is outside.</summary>
    public static bool pointInsideAABB(v3d point, AABB box) =>
        box.min.x < point.vx && point.vx < box.max.x && box.min.y < point.vy && point.vy < box.max.y;

    /// <summary>Whether the boxes overlap or touch.</summary>
    public static bool collideAABBs(AABB a, AABB b) =>
        a.min.x <= b.max.x && b.min.x <= a.max.x && a.min.y <= b.max.y && b.min.y <= a.max.y;

    /// <summary>Whether a segment meets the box as seen from above, by separating axes.</summary>
    public static bool lineSegVAABB(v3d p1, v3d p2, AABB box)
    {
        const float Tolerance = 0.0001f;
        var extent = (box.max - box.min) * 0.5f;
        var half = (p2.xy - p1.xy) * 0.5f;
        var offset = p1.xy + half - box.centre;

        return Math.Abs(offset.x) <= extent.x + Math.Abs(half.x) - Tolerance
            && Math.Abs(offset.y) <= extent.y + Math.Abs(half.y) - Tolerance
            && Math.Abs(v2d.cross(half, offset)) <= extent.x * Math.Abs(half.y) + extent.y * Math.Abs(half.x) + Tolerance;
    }

    /// <summary>On which side of the line from <paramref name="p0"/> to <paramref name="p1"/> the box lies: -1, 0 or +1.</summary>
    public static float getAABBSide(v3d p0, v3d p1, AABB box) => cGameutil.sign0(v2d.cross(box.centre - p0.xy, p1.xy - p0.xy));

    /// <summary>The signed angle from <paramref name="a"/> to <paramref name="b"/>; 0 when either has no length.</summary>
    public static float getAABBAngle(v2d a, v2d b) =>
        a.length() <= 1e-6f || b.length() <= 1e-6f ? 0 : (float)Math.Atan2(v2d.cross(a, b), v2d.dot(a, b));

    /// <summary>The point just off the corner that a path must go around to pass the box on the given side.</summary>
    public static v2d getAABBEdge(v3d p0, v3d p1, AABB box, float side)
    {
        const float Clearance = 0.3f;
        var direction = p1.xy - p0.xy;
        var (widest, edge) = (float.NegativeInfinity, box.max);
        foreach (var outward in (ReadOnlySpan<v2d>)[new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)])
        {
            var corner = new v2d(outward.x > 0 ? box.max.x : box.min.x, outward.y > 0 ? box.max.y : box.min.y);
            var angle = getAABBAngle(direction, corner - p0.xy) * side;
            if (angle > widest)
                (widest, edge) = (angle, corner + outward * Clearance);
        }

        return edge;
    }

    /// <summary>
    /// Moves a point that is inside the box to the ground just outside it.
    /// A side is 0 to leave by the maximum edge of its axis, 1 by the minimum edge, and -1 by whichever is nearer.
    /// </summary>
    [Pure]
    public static v3d projectPointOutOfAABB(v3d point, AABB box, int sideX = -1, int sideY = -1)
    {
        if (!pointInsideAABB(point, box))
            return point;

        var x = Exit(point.vx, box.min.x, box.max.x, sideX);
        var y = Exit(point.vy, box.min.y, box.max.y, sideY);
        return x.distance < y.distance ? new(x.outside, point.vy, 0) : new(point.vx, y.outside, 0);

        static (float distance, float outside) Exit(float at, float min, float max, int side)
        {
            const float Clearance = 0.05f;
            var byMax = side == -1 ? max - at < at - min : side == 0;
            return byMax ? (max - at, max + Clearance) : (at - min, min - Clearance);
        }
    }
}
