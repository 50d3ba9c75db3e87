namespace Pelloran.Engine;

public enum BoundaryKind
{
    GoalLine,
    TouchLine,
    Goal,
}

/// <summary>The line over which the ball left the pitch.</summary>
/// <param name="end">1 for the line on the positive side of its axis, 0 for the negative.</param>
public readonly record struct BoundaryInfo(BoundaryKind kind, int end);

/// <summary>The moment at which a flight crosses a line or strikes the frame of a goal.</summary>
/// <param name="pPos">Where it happens.</param>
/// <param name="pVel">The ball's velocity afterwards.</param>
/// <param name="vel">The ball's velocity before.</param>
/// <param name="postIndex">The piece of the frame that was struck.</param>
public sealed record cCollisionInfo(float t, v3d pPos, v3d pVel, v3d vel, BoundaryInfo boundaryInfo, int postIndex)
{
    public const int NoPost = -1;
    public const int PostAtNegativeY = 0;
    public const int PostAtPositiveY = 1;
    public const int Crossbar = 2;

    /// <summary>The ball crossed a line rather than striking the frame.</summary>
    public bool hitBoundary => postIndex == NoPost;
}

// Sampling a flight and testing the samples against the lines and the goal frames.
public sealed partial class p3d
{
    const float BallRadius = 0.15f;

    /// <summary>
    /// Samples the flight, up to its first point off the pitch, into the ball's list. The next sampling overwrites that list.
    /// </summary>
    public v3d[] genPoints(cBall ball, float time, float timeStep, bool ignoreSideline = false)
    {
        var points = ball.posList;
        points[0] = vInitPosition;
        var count = 1;
        for (var t = timeStep; t <= time + timeStep && count < points.Length; t += timeStep)
        {
            var point = points[count++] = position(t);
            if (!ignoreSideline && IsOffPitch(point))
                break;
        }

        ball.posListLength = count;
        return points;
    }

    /// <summary>The indexes of the samples after the start that are low enough to be played; just 0 when there are none.</summary>
    public static int[] prunePoints(ReadOnlySpan<v3d> points, int steps, bool ignoreSideline = false)
    {
        const float HighestPlayable = 2.1f;
        Span<int> playable = stackalloc int[Math.Max(steps, 0)];
        var count = 0;
        for (var i = 1; i < steps && (ignoreSideline || !IsOffPitch(points[i])); i++)
            if (points[i].vz < HighestPlayable)
                playable[count++] = i;

        return count == 0 ? [0] : [.. playable[..count]];
    }

    /// <summary>Whether all the samples lie in the box or on its edge.</summary>
    public static bool stayInBox(ReadOnlySpan<v3d> points, int steps, AABB box)
    {
        foreach (var point in points[..steps])
            if (point.vx < box.min.x || point.vx > box.max.x || point.vy < box.min.y || point.vy > box.max.y)
                return false;

        return true;
    }

    /// <summary>The first line or piece of frame that the samples meet. The last sample before a line is moved onto that line.</summary>
    public static cCollisionInfo? collidePoints(
        Span<v3d> points, cBall ball, int steps, bool checkPosts, float timeStep, float baseTime = 0)
    {
        for (var i = 1; i < steps; i++)
        {
            v3d from = points[i - 1], to = points[i];
            var frame = checkPosts ? HitFrame(from, to) : FrameHit.None;
            var ratio = frame.Ratio;
            var line = CrossLine(from, to, ref ratio);
            if (ratio >= 1)
                continue;

            var elapsed = (i - 1 + ratio) * timeStep;
            var t = (elapsed > 0 ? elapsed : 0.01f) + baseTime;
            var v = ball.getVelocity(t);
            var point = v3d.Lerp(from, to, ratio);
            if (line is not { } boundary)
                return new(t, point, v3d.bounce(v, frame.Normal) * 0.5f, v, default, frame.PostIndex);

            points[i - 1] = point;
            var inGoalMouth = Math.Abs(point.vy) < pcsPostY && point.vz < pcsPostZ;
            return new(t, point, v, v, inGoalMouth ? boundary with { kind = BoundaryKind.Goal } : boundary, cCollisionInfo.NoPost);
        }

        return null;
    }

    /// <summary>
    /// The line that a segment leaves the pitch by, if it does so before the fraction <paramref name="ratio"/> of its length.
    /// </summary>
    static BoundaryInfo? CrossLine(v3d from, v3d to, ref float ratio)
    {
        BoundaryInfo? line = null;
        if (Overshoot(from.vx, to.vx, GoalLine) is { } atGoalLine && Math.Max(atGoalLine, 0) < ratio)
            (ratio, line) = (Math.Max(atGoalLine, 0), new(BoundaryKind.GoalLine, to.vx > 0 ? 1 : 0));
        if (Overshoot(from.vy, to.vy, Touchline) is { } atTouchline && atTouchline < ratio)
            (ratio, line) = (atTouchline, new(BoundaryKind.TouchLine, to.vy > 0 ? 1 : 0));

        return line;

        static float? Overshoot(float from, float to, float limit) =>
            to > limit && to > from ? (limit - from) / (to - from)
            : to < -limit && to < from ? (-limit - from) / (to - from)
            : null;
    }

    static FrameHit HitFrame(v3d from, v3d to)
    {
        var hit = FrameHit.None;
        foreach (var x in (ReadOnlySpan<float>)[GoalLine, -GoalLine])
        {
            if (Math.Max(from.vx, to.vx) < x - BallRadius || Math.Min(from.vx, to.vx) > x + BallRadius)
                continue;

            v3d joint = new(x, pcsPostY, pcsPostZ), otherJoint = new(x, -pcsPostY, pcsPostZ);
            v3d alongBar = new(0, 1, 0), alongPost = new(0, 0, 1);
            Sweep(from, to, joint, alongBar, cCollisionInfo.Crossbar, ref hit);
            Sweep(from, to, joint, alongPost, cCollisionInfo.PostAtPositiveY, ref hit);
            Sweep(from, to, joint, v3d.zero, cCollisionInfo.Crossbar, ref hit);
            Sweep(from, to, otherJoint, alongPost, cCollisionInfo.PostAtNegativeY, ref hit);
            Sweep(from, to, otherJoint, v3d.zero, cCollisionInfo.Crossbar, ref hit);
        }

        return hit;
    }

    /// <summary>
    /// Sweeps the ball along a segment against a thin rod that ends at <paramref name="joint"/> and reaches as far the other way along
    /// its axis, or, with no axis, against the joint alone. The earliest hit is kept.
    /// </summary>
    static void Sweep(v3d from, v3d to, v3d joint, v3d axis, int postIndex, ref FrameHit hit)
    {
        v3d path = Across(to - from), toJoint = Across(joint - from);
        var direction = v3d.normalize(path);
        var approach = v3d.dot(direction, toJoint);
        var overlap = BallRadius * BallRadius - v3d.lengthSquared(toJoint - direction * approach);
        if (approach <= 0 || overlap <= 0)
            return;

        var ratio = Math.Max(approach - MathF.Sqrt(overlap), 0) / v3d.length(path);
        var ball = v3d.Lerp(from, to, ratio);
        if (ratio < hit.Ratio && Math.Abs(v3d.dot(ball, axis)) <= v3d.dot(joint, axis))
            hit = new(ratio, v3d.normalize(Across(ball - joint)), postIndex);

        v3d Across(v3d v) => v - axis * v3d.dot(v, axis);
    }

    readonly record struct FrameHit(float Ratio, v3d Normal, int PostIndex)
    {
        public static FrameHit None => new(1, v3d.zero, cCollisionInfo.NoPost);
    }
}
