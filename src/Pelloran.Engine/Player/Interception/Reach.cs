using System.Runtime.CompilerServices;

namespace Pelloran.Engine;

/// <summary>Where a player can get to from one moment of his run, accelerating and braking at the same rate, on the ground.</summary>
/// <param name="busyFor">Until this time he is falling, sliding or diving and cannot react; negative when he is free.</param>
/// <remarks>The constructor is always inlined, as the vector's is.</remarks>
[method: MethodImpl(MethodImplOptions.AggressiveInlining)]
readonly struct Reach(v3d pos, v3d vel, float topSpeed, float accel, float busyFor = -1)
{
    /// <summary>Whether he can be at the point at time <paramref name="t"/>: fast enough to get there, and able to brake for it.</summary>
    /// <remarks>
    /// A flight scan asks this of every player at every sample, and mostly the point is too far: that much is settled where it is asked,
    /// and only a point within his speed is looked at further.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool CanBeAt(v3d point, float t, float tolerance)
    {
        if (busyFor >= 0)
        {
            if (t <= busyFor)
                return false;
            t -= busyFor;
        }

        var squared = v3d.distSquaredXY(point, pos);
        if (squared == 0)
            return true;
        if (topSpeed * t * (topSpeed * t) < squared)
            return false;

        return CanBrakeFor(point, t, tolerance, squared);
    }

    /// <summary>For a point within his speed: whether he can both get there and pull up in time.</summary>
    bool CanBrakeFor(v3d point, float t, float tolerance, float squared)
    {
        var distance = MathF.Sqrt(squared);
        var closing = ClosingSpeed(point, distance);
        return distance < Farthest(closing, t) + tolerance && (closing <= 0 || Nearest(closing, t) - tolerance < distance);
    }

    public float DistanceTo(v3d point) => v3d.distXY(point, pos);

    /// <summary>Where he starts from, along the pitch.</summary>
    public float X => pos.vx;

    /// <summary>Where he starts from, across the pitch.</summary>
    public float Y => pos.vy;

    /// <summary>
    /// His top speed, for the test of <see cref="CanBeAt"/> that rules out a point too far for him; NaN while he is busy, which that test
    /// never rules anything out with, since his time then starts later.
    /// </summary>
    public float SpeedWhenFree => busyFor >= 0 ? float.NaN : topSpeed;

    /// <summary>His speed towards a point at that distance.</summary>
    /// <remarks>
    /// The lesser of the two is settled by a comparison where one of them is plainly less, which the processor can run ahead of, and is
    /// left to <see cref="MathF.Min(float, float)"/> only for equal speeds and for numbers that are not numbers.
    /// </remarks>
    public float ClosingSpeed(v3d point, float distance)
    {
        var toward = ((point.vx - pos.vx) * vel.vx + (point.vy - pos.vy) * vel.vy) / distance;
        return toward < topSpeed ? toward : topSpeed < toward ? topSpeed : MathF.Min(topSpeed, toward);
    }

    /// <summary>The most ground that he can cover.</summary>
    public float Farthest(float closing, float t) => Covered(closing, accel, (topSpeed - closing) / accel, t);

    /// <summary>The least ground that he must cover: negative once he has stopped and is running back.</summary>
    public float Nearest(float closing, float t) => Covered(closing, -accel, (topSpeed + closing) / accel, t);

    static float Covered(float speed, float acceleration, float untilTopSpeed, float t)
    {
        var changing = t <= untilTopSpeed ? t : untilTopSpeed;
        return speed * changing + acceleration * changing * changing / 2 + (t - changing) * (speed + acceleration * changing);
    }
}
