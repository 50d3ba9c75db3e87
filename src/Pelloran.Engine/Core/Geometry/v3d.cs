using System.Diagnostics.Contracts;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pelloran.Engine;

/// <summary>
/// A position, velocity or direction in metres from the centre spot: x along the pitch, y across it, z up.
/// Angles are radians, anticlockwise from +x (facing angles, which start from -y, belong to <c>cRot</c>).
/// </summary>
/// <remarks>
/// The constructor is always inlined. In a large method the compiler stops inlining small calls once it has inlined enough, and a vector
/// that a call builds comes back through memory, piece by piece, to be read back whole: the processor cannot forward that.
/// </remarks>
[method: MethodImpl(MethodImplOptions.AggressiveInlining)]
public readonly partial record struct v3d(float vx, float vy, float vz)
{
    public static v3d zero => default;

    /// <summary>From scene coordinates, whose y axis points up.</summary>
    public v3d(Vector3 scene) : this(scene.X, -scene.Z, scene.Y)
    {
    }

    public float this[int axis] => axis switch { 0 => vx, 1 => vy, _ => vz };

    /// <summary>The ground-plane part.</summary>
    public v2d xy
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => new(vx, vy);
    }

    public bool hasNaN => float.IsNaN(vx) || float.IsNaN(vy) || float.IsNaN(vz);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static v3d operator +(v3d a, v3d b) => new(a.vx + b.vx, a.vy + b.vy, a.vz + b.vz);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static v3d operator -(v3d a, v3d b) => new(a.vx - b.vx, a.vy - b.vy, a.vz - b.vz);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static v3d operator -(v3d v) => new(-v.vx, -v.vy, -v.vz);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static v3d operator *(v3d v, float s) => new(v.vx * s, v.vy * s, v.vz * s);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static v3d operator *(float s, v3d v) => v * s;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static v3d operator /(v3d v, float s) => new(v.vx / s, v.vy / s, v.vz / s);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float dot(v3d a, v3d b) => a.vx * b.vx + a.vy * b.vy + a.vz * b.vz;

    [Pure]
    public static v3d cross(v3d a, v3d b) => new(a.vy * b.vz - a.vz * b.vy, a.vz * b.vx - a.vx * b.vz, a.vx * b.vy - a.vy * b.vx);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float length(v3d v) => MathF.Sqrt(lengthSquared(v));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float lengthSquared(v3d v) => dot(v, v);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float getLengthXY(v3d v) => MathF.Sqrt(v.vx * v.vx + v.vy * v.vy);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float dist(v3d a, v3d b) => length(a - b);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float distSquared(v3d a, v3d b) => lengthSquared(a - b);

    public static float distXY(v3d a, v3d b) => MathF.Sqrt(distSquaredXY(a, b));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float distSquaredXY(v3d a, v3d b)
    {
        float dx = a.vx - b.vx, dy = a.vy - b.vy;
        return dx * dx + dy * dy;
    }

    public static float xzDistanceTo(v3d v, v3d p) => length(flattenY(v - p));

    /// <summary>The unit vector; zero stays zero.</summary>
    [Pure]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static v3d normalize(v3d v)
    {
        var size = length(v);
        return size > 0 ? v / size : zero;
    }

    /// <summary>The vector of length <paramref name="s"/> along <paramref name="v"/>; zero stays zero.</summary>
    [Pure]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static v3d normScale(v3d v, float s) => normalize(v) * s;

    /// <summary>Gives the ground-plane part a length and keeps the height.</summary>
    [Pure]
    public static v3d setLengthXY(v3d v, float len) => normScale(flattenZ(v), len) with { vz = v.vz };

    [Pure]
    public static v3d flattenZ(v3d v) => new(v.vx, v.vy, 0);

    [Pure]
    public static v3d flattenY(v3d v) => new(v.vx, 0, v.vz);

    /// <summary>The direction on the ground, from 0 (along +x) up to 2π.</summary>
    public static float directionXY(v3d v) => PositiveAngle(v.vx, v.vy);

    public static float v3d_directionXZ(v3d v) => PositiveAngle(v.vx, v.vz);

    /// <summary>Positive when <paramref name="w"/> lies anticlockwise of <paramref name="v"/> seen from above.</summary>
    public static float xyDirectionTo(v3d v, v3d w) => cross(v, w).vz;

    public static float xzDirectionTo(v3d v, v3d w) => cross(v, w).vy;

    /// <summary>The unsigned angle between two vectors; not a number when either is zero.</summary>
    public static float angleTo(v3d v, v3d w) => (float)Math.Acos(Math.Clamp(dot(v, w) / (length(v) * length(w)), -1, 1));

    [Pure]
    public static v3d rotateXY(v3d v, float angle)
    {
        var (x, y) = Rotate(v.vx, v.vy, angle);
        return new(x, y, v.vz);
    }

    [Pure]
    public static v3d rotateXZ(v3d v, float angle)
    {
        var (x, z) = Rotate(v.vx, v.vz, angle);
        return new(x, v.vy, z);
    }

    [Pure]
    public static v3d rotateYZ(v3d v, float angle)
    {
        var (y, z) = Rotate(v.vy, v.vz, angle);
        return new(v.vx, y, z);
    }

    /// <summary>The vector of the same length and ground direction that rises at <paramref name="angle"/> above the grass.</summary>
    [Pure]
    public static v3d rotateZ(v3d v, float angle) => rotateXY(rotateXZ(new(length(v), 0, 0), angle), directionXY(v));

    public static float radToDeg(float angle) => angle / MathF.Tau * 360;

    public static float degToRad(float angle) => angle / 360 * MathF.Tau;

    /// <summary>Converts to or from the attack frame of a side, in which it always attacks towards +x.</summary>
    [Pure]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static v3d pitchPos(float goalDirection, v3d pos) => goalDirection > 0 ? pos : new(-pos.vx, -pos.vy, pos.vz);

    /// <summary>Coordinates in the frame at <paramref name="origin"/> whose x axis points along <paramref name="direction"/>.</summary>
    [Pure]
    public static v3d v3d_toLocalXY(v3d origin, v3d direction, v3d v, bool isVelocity) =>
        rotateXY(isVelocity ? v : v - origin, -directionXY(direction));

    [Pure]
    public static v3d Lerp(v3d start, v3d end, float t) => start + (end - start) * t;

    /// <summary>The reflection off a surface with this normal.</summary>
    [Pure]
    public static v3d bounce(v3d v, v3d normal)
    {
        var n = normalize(normal);
        return v - n * (2 * dot(v, n));
    }

    [Pure]
    public static v3d bounceZ(v3d v) => new(v.vx, v.vy, -v.vz);

    [Pure]
    public static v3d fromVector3(Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>With <paramref name="pitchVector"/> this is (x, -z, y), which is not the inverse of the constructor.</summary>
    public Vector3 toVector3(bool pitchVector) => pitchVector ? new(vx, -vz, vy) : new(vx, vy, vz);

    public override string ToString() => FormattableString.Invariant($"{MathF.Round(vx, 1)}, {MathF.Round(vy, 1)}, {MathF.Round(vz, 1)}");

    /// <summary>The components at full precision, for dumps.</summary>
    public string toString() => FormattableString.Invariant($"{vx} {vy} {vz}");

    static float PositiveAngle(float x, float y) => (float)Math.Atan2(y, x) + (y < 0 ? MathF.Tau : 0);

    static (float, float) Rotate(float a, float b, float angle)
    {
        float cos = (float)Math.Cos(angle), sin = (float)Math.Sin(angle);
        return (a * cos - b * sin, b * cos + a * sin);
    }
}
