using System.Runtime.CompilerServices;

namespace Pelloran.Engine;

/// <summary>A point or vector in the plane of the pitch.</summary>
/// <remarks>The constructor is always inlined, as the three-dimensional vector's is.</remarks>
[method: MethodImpl(MethodImplOptions.AggressiveInlining)]
public readonly record struct v2d(float x, float y)
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static v2d operator +(v2d a, v2d b) => new(a.x + b.x, a.y + b.y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static v2d operator -(v2d a, v2d b) => new(a.x - b.x, a.y - b.y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static v2d operator -(v2d v) => new(-v.x, -v.y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static v2d operator *(v2d v, float s) => new(v.x * s, v.y * s);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static v2d operator *(float s, v2d v) => v * s;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static v2d operator /(v2d v, float s) => new(v.x / s, v.y / s);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float dot(v2d a, v2d b) => a.x * b.x + a.y * b.y;

    /// <summary>Positive when <paramref name="b"/> lies anticlockwise of <paramref name="a"/>.</summary>
    public static float cross(v2d a, v2d b) => a.x * b.y - a.y * b.x;

    public float length() => MathF.Sqrt(x * x + y * y);

    public v3d onGround() => new(x, y, 0);
}

public readonly record struct cRange(float min, float max);

/// <summary>A rectangle; on the pitch, <paramref name="topLeft"/> has the smaller x and y. Mind the order of the corners.</summary>
public readonly record struct cRect(v3d bottomRight, v3d topLeft);

/// <summary>When (or how far along a segment) and where a path crosses a plane.</summary>
public readonly record struct cVecFloat(float t, v3d pos);
