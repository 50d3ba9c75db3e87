using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Pelloran.Engine;

/// <summary>Small numeric tools of the engine: ranges, score tables, weights and intersections.</summary>
public static class cGameutil
{
    /// <summary>-1 for a negative number, else +1.</summary>
    public static float sign(float value) => value < 0 ? -1 : 1;

    /// <summary>-1, 0 or +1.</summary>
    public static float sign0(float value) => value < 0 ? -1 : value > 0 ? 1 : 0;

    /// <summary>Picks <paramref name="a"/> for a side that attacks towards +x, else <paramref name="b"/>.</summary>
    public static int convertGoalDir(float goalDirection, int a, int b) => goalDirection < 1 ? b : a;

    /// <summary>How far the value lies from <paramref name="from"/> (0) towards <paramref name="to"/> (1), clamped.</summary>
    public static float limitRange(float v, float from, float to) =>
        (Math.Clamp(v, Math.Min(from, to), Math.Max(from, to)) - from) / (to - from);

    public static float limitRange(float v, float from, float to, float outFrom, float outTo) =>
        outFrom + (outTo - outFrom) * limitRange(v, from, to);

    /// <summary>
    /// <c>a &lt; b ? a : b</c>, NaNs and signed zeros included, picked without a branch where the processor has an instruction for it:
    /// in a search for the nearest of a few players, the comparison goes one way or the other too unpredictably for a branch.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Lesser(float a, float b) =>
        Sse.IsSupported ? Sse.MinScalar(Vector128.CreateScalarUnsafe(a), Vector128.CreateScalarUnsafe(b)).ToScalar() : a < b ? a : b;

    /// <summary>Reads a piecewise-linear table (x0, y0, x1, y1, …) whose end segments extend for ever.</summary>
    public static float scoreFromArray(float t, ReadOnlySpan<float> table)
    {
        var i = 0;
        while (i < table.Length - 4 && t > table[i + 2])
            i += 2;

        return Interpolate(t, table[i], table[i + 1], table[i + 2], table[i + 3]);
    }

    /// <summary>
    /// As <see cref="scoreFromArray"/>, for a table whose x never falls: the segment is found by counting the x that
    /// <paramref name="t"/> is beyond, which is where the search would stop, so that no branch depends on <paramref name="t"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float scoreFromRisingArray(float t, ReadOnlySpan<float> table)
    {
        var i = 0;
        for (var k = 2; k < table.Length - 2; k += 2)
            i += 2 * Unsafe.BitCast<bool, byte>(t > table[k]);

        return Interpolate(t, table[i], table[i + 1], table[i + 2], table[i + 3]);
    }

    /// <summary>Reads a table of distances with a squared distance.</summary>
    public static float scoreFromArraySqrd(float t, ReadOnlySpan<float> table)
    {
        var i = 0;
        while (i < table.Length - 4 && t > table[i + 2] * table[i + 2])
            i += 2;

        return Interpolate(t, table[i] * table[i], table[i + 1], table[i + 2] * table[i + 2], table[i + 3]);
    }

    public static float weightedAverage(params ReadOnlySpan<(float value, float weight)> entries)
    {
        float sum = 0, weights = 0;
        foreach (var (value, weight) in entries)
        {
            sum += value * weight;
            weights += weight;
        }

        return weights > 0 ? sum / weights : 0;
    }

    /// <summary>Whether the point lies in a rectangle that stands upright along x, its top left corner being the higher one.</summary>
    public static bool inVerticalRectX(v3d point, cRect rect) =>
        rect.topLeft.vx <= point.vx && point.vx <= rect.bottomRight.vx && rect.bottomRight.vz <= point.vz && point.vz <= rect.topLeft.vz;

    public static float AreaOfTriangle(v2d a, v2d b, v2d c) => Math.Abs(v2d.cross(b - a, c - a)) / 2;

    /// <summary>A weight that rises from -1 at either limit to 1 at the centre; always 1 when the centre is outside the limits.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static float GetDistanceWeight(float value, float centre, float lower, float upper)
    {
        if (centre < lower || centre > upper || value == centre)
            return 1;
        if (value < lower || value > upper)
            return -1;

        var closeness = value < centre ? (value - lower) / (centre - lower) : (upper - value) / (upper - centre);
        return 2 * closeness - 1;
    }

    /// <summary>Where two lines, each given by a point and a direction, meet. False when they are skew or parallel.</summary>
    public static bool LineLineIntersection(out v3d point, v3d p1, v3d d1, v3d p2, v3d d2)
    {
        const float Tolerance = 0.0001f;
        v3d between = p2 - p1, normal = v3d.cross(d1, d2);
        var meet = Math.Abs(v3d.dot(between, normal)) < Tolerance && v3d.lengthSquared(normal) > Tolerance;
        point = meet ? p1 + d1 * (v3d.dot(v3d.cross(between, d2), normal) / v3d.lengthSquared(normal)) : v3d.zero;
        return meet;
    }

    static float Interpolate(float t, float x0, float y0, float x1, float y1) => y0 + (y1 - y0) * (t - x0) / (x1 - x0);
}
