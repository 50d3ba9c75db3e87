using System.Diagnostics.Contracts;
using System.Runtime.CompilerServices;

namespace Pelloran.Engine;

/// <summary>The facing angles from <paramref name="start"/> in the positive direction to <paramref name="end"/>.</summary>
public readonly record struct Arc(float start, float end);

// Facing angles and arcs.
public sealed partial class cRot
{
    /// <summary>Wraps an angle into -π to π.</summary>
    /// <remarks>Inlined for the angles that need no wrapping, which are nearly all of them.</remarks>
    [Pure]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float clamp(float angle) => angle is >= -MathF.PI and <= MathF.PI ? angle : Wrapped(angle);

    static float Wrapped(float angle)
    {
        // Stepping keeps ordinary angles exact, but would never bring a huge one down.
        if (Math.Abs(angle) > 100)
            angle %= MathF.Tau;

        while (angle > MathF.PI)
            angle -= MathF.Tau;
        while (angle < -MathF.PI)
            angle += MathF.Tau;

        return angle;
    }

    /// <summary>The angle at which somebody at <paramref name="start"/> faces <paramref name="end"/>.</summary>
    /// <remarks>Inlined: as a call, the two points were handed over through memory in a way that the processor cannot forward.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float vectorToAngle(v3d start, v3d end) => (float)Math.Atan2(end.vx - start.vx, start.vy - end.vy);

    [Pure]
    public static v3d angleToVector(float angle) => new((float)Math.Sin(angle), -(float)Math.Cos(angle), 0);

    /// <summary>Converts an angle to or from a side's attack frame.</summary>
    [Pure]
    public static float pitchAngle(float angle, int goalDirection) => goalDirection == -1 ? clamp(angle + MathF.PI) : angle;

    /// <summary>The directions towards the goal that a side attacks.</summary>
    public static Arc getKickArc(float halfArc, int goalDirection) =>
        new(clamp(pitchAngle(MathF.PI / 2 - halfArc, goalDirection)), clamp(pitchAngle(MathF.PI / 2 + halfArc, goalDirection)));

    public static bool insideArc(float angle, Arc arc) => clamp(angle - arc.start) >= 0 && clamp(angle - arc.end) <= 0;

    [Pure]
    public static float clampToArc(float angle, Arc arc) =>
        clamp(angle - arc.start) < 0 ? arc.start : clamp(angle - arc.end) > 0 ? arc.end : angle;

    public static bool arcOverlap(Arc a, Arc b) =>
        insideArc(a.start, b) || insideArc(a.end, b) || insideArc(b.start, a) || insideArc(b.end, a);

    /// <summary>
    /// Narrows <paramref name="a"/> to what it shares with <paramref name="b"/>. False, changing nothing, when they do not overlap.
    /// </summary>
    public static bool arcIntersection(ref Arc a, Arc b)
    {
        if (!arcOverlap(a, b))
            return false;

        a = new(clamp(a.start - b.start) < 0 ? b.start : a.start, clamp(a.end - b.end) > 0 ? b.end : a.end);
        return true;
    }
}
