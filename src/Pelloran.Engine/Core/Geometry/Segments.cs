using System.Diagnostics.Contracts;

namespace Pelloran.Engine;

/// <summary>Where on a segment its closest point to another point lies.</summary>
public enum MinPathType
{
    Perpendicular,
    Start,
    End,
}

/// <summary>The shortest way from a point to a segment.</summary>
/// <param name="success">False when the foot of the perpendicular lies beyond an end and the ends were not to be used.</param>
public readonly record struct cMinPath(bool success, v3d vIntercept, v3d vPointToIntercept, v3d vStartToIntercept, MinPathType intType)
{
    public float dPointToIntercept => v3d.length(vPointToIntercept);

    public float dStartToIntercept => v3d.length(vStartToIntercept);
}

public readonly partial record struct v3d
{
    /// <summary>The part of <paramref name="w"/> that lies along <paramref name="v"/>.</summary>
    [Pure]
    public static v3d projectionOf(v3d v, v3d w)
    {
        var n = normalize(v);
        return n * dot(w, n);
    }

    /// <summary>The part of <paramref name="w"/> at right angles to <paramref name="v"/>.</summary>
    [Pure]
    public static v3d rejectionOf(v3d v, v3d w) => w - projectionOf(v, w);

    /// <summary>The squared distance from <paramref name="p"/> to the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float sqDistPointLineSeg(v3d a, v3d b, v3d p)
    {
        v3d ab = b - a, pa = a - p;
        float along = dot(ab, pa), squaredLength = lengthSquared(ab);
        if (along > 0 || squaredLength == 0)
            return lengthSquared(pa);

        return dot(ab, p - b) > 0 ? distSquared(p, b) : lengthSquared(pa - ab * (along / squaredLength));
    }

    /// <summary>The point of the segment that is nearest to <paramref name="p"/> as seen from above.</summary>
    [Pure]
    public static v3d nearestPoint(v3d a, v3d b, v3d p)
    {
        v3d ab = b - a, ap = p - a;
        var squaredLength = lengthSquared(ab);
        return squaredLength > 0.00001f ? a + ab * Math.Clamp((ap.vx * ab.vx + ap.vy * ab.vy) / squaredLength, 0, 1) : a;
    }

    /// <summary>The point <paramref name="radius"/> away from <paramref name="centre"/> towards <paramref name="start"/>.</summary>
    [Pure]
    public static v3d distanceFrom(v3d centre, float radius, v3d start) => normScale(start - centre, radius) + centre;

    [Pure]
    public static cMinPath minPathToLine(v3d point, v3d start, v3d end, bool noEndCheck = false)
    {
        v3d line = end - start, toPoint = point - start, along = projectionOf(line, toPoint);
        var beforeStart = along.vx * line.vx < 0 || along.vy * line.vy < 0 || along.vz * line.vz < 0;
        var onSegment = !beforeStart && length(along) <= length(line);

        return onSegment || noEndCheck ? new(onSegment, start + along, along - toPoint, along, MinPathType.Perpendicular)
            : beforeStart ? new(true, start, start - point, zero, MinPathType.Start)
            : new(true, end, end - point, line, MinPathType.End);
    }
}
