using System.Diagnostics.Contracts;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Pelloran.Engine;

public enum Gait
{
    walk,
    jog,
    sprint,
}

// Making new runs.
public sealed partial class cRun
{
    public const float walkSpeed = cMatchSetup.movements.walk;
    public const float jogSpeed = cMatchSetup.movements.jog;
    public const float sprintSpeed = cMatchSetup.movements.sprint;

    public static readonly cRange walkRange = new(walkSpeed / 2, (walkSpeed + jogSpeed) / 2);
    public static readonly cRange jogRange = new(walkRange.max, (jogSpeed + sprintSpeed) / 2);
    public static readonly cRange sprintRange = new(jogRange.max, sprintSpeed);

    const float ShortestRun = 0.01f;
    const float Negligible = 1e-7f;

    public static float randSpeed(Gait gait, cRand rand) =>
        rand.minMax(gait switch { Gait.walk => walkRange, Gait.jog => jogRange, _ => sprintRange });

    /// <summary>
    /// Changes speed at <paramref name="acc"/>, then cruises to the target, working off any sideways motion on the way.
    /// With a speed of 0 it only brakes. A standing start sets <paramref name="v"/> to 1 m/s towards the target.
    /// </summary>
    /// <param name="into">A run that nobody holds any more, to be made over into this one; null for a new run.</param>
    public static cRun moveTo(v3d from, v3d to, ref v3d v, float speed, float acc, cRun? into = null)
    {
        var path = to - from;
        var dist = v3d.length(path);
        if (v3d.lengthSquared(v) < Negligible)
            v = v3d.normalize(path);

        var direction = dist > Negligible ? path / dist : v3d.normalize(v);
        var along = v3d.dot(v, direction);
        var changeTime = (speed - along) / acc;

        // Slowing down is common enough, and hard enough to foresee, for its turn of signs to be chosen by a mask.
        var slowing = Vector128.LessThan(Vector128.CreateScalarUnsafe(changeTime), Vector128<float>.Zero);
        (changeTime, acc) = (Pick(slowing, -changeTime, changeTime), Pick(slowing, -acc, acc));

        var changeDist = along * changeTime + acc * changeTime * changeTime / 2;
        var arrivesFirst = speed != 0 && changeDist >= dist;
        if (arrivesFirst)
            changeTime = (MathF.Sqrt(Math.Max(along * along + 2 * acc * dist, 0)) - along) / acc;

        var cruiseTime = !arrivesFirst && speed > 0 ? (dist - changeDist) / speed : 0;
        var stop = Math.Max(changeTime + cruiseTime, ShortestRun);
        return FromPushes(from, v, new(direction * acc, changeTime), Straighten(v - direction * along, stop), stop, thenCoast: true, into);
    }

    /// <summary>For a start velocity that the caller does not keep.</summary>
    [Pure]
    public static cRun moveTo(v3d from, v3d to, v3d v, float speed, float acc) => moveTo(from, to, ref v, speed, acc);

    /// <summary>Arrives at time <paramref name="t"/>, unless that would take an acceleration of more than 60 m/s².</summary>
    /// <param name="into">A run that nobody holds any more, to be made over into this one; null for a new run.</param>
    public static cRun moveToTime(v3d from, v3d to, v3d v, float acc, float t, cRun? into = null)
    {
        const float MaxAcceleration = 60;
        var path = to - from;
        var dist = v3d.length(path);
        var direction = dist > 0 ? path / dist : v3d.normalize(v);
        var along = v3d.dot(v, direction);
        var shortfall = dist - along * t;

        var canCoast = shortfall >= 0 && shortfall < acc * t * t / 2;
        var pushTime = canCoast ? t - MathF.Sqrt(Math.Max(0, t * t - 2 * shortfall / acc)) : t;
        var push = Math.Min(canCoast ? acc : 2 * shortfall / (t * t), MaxAcceleration);

        // Of all the ways to be back on the line at t, this one takes two fifths of the time.
        var straighten = new Push((v - direction * along) * (-3.125f / t), 0.4f * t);
        return FromPushes(from, v, new(direction * push, pushTime), straighten, t, canCoast, into);
    }

    /// <summary>As <see cref="moveTo(v3d, v3d, ref v3d, float, float)"/>, but somebody who is already there just stands.</summary>
    /// <param name="into">A run that nobody holds any more, to be made over into this one; null for a new run.</param>
    public static cRun moveBySpeed(v3d from, v3d to, float speed, ref v3d v, float acc, cRun? into = null) =>
        SamePoint(from, to) ? Standing(to, ShortestRun, into) : moveTo(from, to, ref v, speed, acc, into);

    /// <summary>For a start velocity that the caller does not keep.</summary>
    [Pure]
    public static cRun moveBySpeed(v3d from, v3d to, float speed, v3d v, float acc) => moveBySpeed(from, to, speed, ref v, acc);

    /// <param name="into">A run that nobody holds any more, to be made over into this one; null for a new run.</param>
    public static cRun moveByTime(v3d from, v3d to, float time, v3d v, float acc, cRun? into = null) =>
        moveToTime(v3d.flattenZ(from), v3d.flattenZ(to), v, acc, time, into);

    [Pure]
    public static cRun runToStop(v3d pos, v3d v, float decel) => new(pos, v, v3d.length(v) / decel, v3d.normScale(v, -decel));

    [Pure]
    public static cRun standStill(v3d pos, float time = 0) => new(pos, stop: time == 0 ? 0.1f : time);

    /// <summary>Standing at a point until a time, in the run given when there is one.</summary>
    static cRun Standing(v3d pos, float stop, cRun? into)
    {
        if (into is null)
            return new(pos, stop: stop);

        into.Restart(pos, stop: stop);
        return into;
    }

    /// <summary>A straight run at a constant speed.</summary>
    [Pure]
    public static cRun createRunFromTo(v3d from, v3d to, float speed) =>
        new(from, v3d.normScale(to - from, speed), v3d.dist(to, from) / speed);

    /// <summary>A run that keeps somebody company.</summary>
    /// <param name="followStartPos">Where to start, without end, at the other's start velocity; null to copy his run.</param>
    /// <param name="lag">By how many metres a second to fall behind.</param>
    [Pure]
    public static cRun createFollowingRun(cRun run, v3d? followStartPos = null, float? lag = null)
    {
        var (_, pos, v, _) = run.sections[0];
        var speed = v3d.length(v);
        if (lag < speed)
            return new(followStartPos ?? pos, v3d.normScale(v, speed - lag.Value));

        return followStartPos is { } start ? new(start, v) : run.copy();
    }

    /// <summary>
    /// A jog between a position and the side's bench, or else the tunnel, which lies just behind the substitutes' entrance.
    /// </summary>
    [Pure]
    public static cRun leaveOrEnterPitch(cPlaces places, v3d pos, PitchExit kind, int goalDirection, bool enter)
    {
        var place = kind == PitchExit.Bench ? places.bench[cGameutil.convertGoalDir(goalDirection, 0, 1)] : places.tunnel;
        return enter ? createRunFromTo(place, pos, jogSpeed) : createRunFromTo(pos, place, jogSpeed);
    }

    /// <summary>A substitute's jog from the bench to the touchline, or the replaced player's from there out of the way.</summary>
    [Pure]
    public static cRun subApproachPitch(cPlaces places, int goalDirection, bool enter)
    {
        var side = cGameutil.convertGoalDir(goalDirection, 0, 1);
        if (enter)
            return createRunFromTo(places.bench[side], places.subEntrance[side], jogSpeed);

        var outOfTheWay = new v3d(0, -45, 0);
        return combine(createRunFromTo(places.subEntrance[side], outOfTheWay, jogSpeed), new cRun(outOfTheWay));
    }

    /// <summary>The push that reverses a sideways velocity so that the runner is back on his line when he arrives.</summary>
    static Push Straighten(v3d sideways, float arrival)
    {
        const float EasyPush = 3;
        var share = v3d.length(sideways) / (EasyPush * arrival);
        return share is > 0.01f and < 0.375f
            ? new(v3d.normScale(sideways, -EasyPush), arrival * (1 - MathF.Sqrt(1 - 2 * share)))
            : new(sideways * (-8f / 3 / arrival), arrival / 2);
    }

    /// <summary>Both pushes act from the start, then the longer one alone.</summary>
    static cRun FromPushes(v3d from, v3d v, Push forward, Push sideways, float stop, bool thenCoast, cRun? into = null)
    {
        // Either push is as likely to be the longer, so the two are told apart by a mask rather than a branch, which would be guessed
        // wrong about half the time.
        var sidewaysLonger = Vector128.GreaterThan(Vector128.CreateScalarUnsafe(sideways.Duration), Vector128.CreateScalarUnsafe(forward.Duration));
        float change = Pick(sidewaysLonger, forward.Duration, sideways.Duration);
        float longerDuration = Pick(sidewaysLonger, sideways.Duration, forward.Duration);
        v3d longerAcceleration = new(
            Pick(sidewaysLonger, sideways.Acceleration.vx, forward.Acceleration.vx),
            Pick(sidewaysLonger, sideways.Acceleration.vy, forward.Acceleration.vy),
            Pick(sidewaysLonger, sideways.Acceleration.vz, forward.Acceleration.vz));

        var acceleration = forward.Acceleration + sideways.Acceleration;
        // A run is made afresh only when there is none to make over, which is seldom: it is made in a call of its own, out of the way.
        var run = into ?? Fresh();
        run.Restart(from, v, stop, acceleration);

        // Each section carries on from the end of the one before, the first starting at 0. It is worked out from its parts: a section
        // handed back whole from a call would come back through memory piece by piece, which the processor cannot forward.
        v3d pos = from + acceleration * (change * change / 2) + v * change, vel = v + acceleration * change;
        run.addSection(change, pos, vel, longerAcceleration);
        if (thenCoast)
        {
            float dt = longerDuration - change;
            run.addSection(longerDuration, pos + longerAcceleration * (dt * dt / 2) + vel * dt, vel + longerAcceleration * dt);
        }

        return run;
    }

    /// <summary>
    /// Whether two points are equal as vectors are, each coordinate by <see cref="float.Equals(float)"/>, so that a NaN equals a NaN.
    /// </summary>
    /// <remarks>
    /// Written out to be always inlined: every run to a point asks it first, and the comparison of vectors was at times left as calls,
    /// each coordinate handed over through memory.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool SamePoint(in v3d a, in v3d b) => SameCoordinate(a.vx, b.vx) && SameCoordinate(a.vy, b.vy) && SameCoordinate(a.vz, b.vz);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool SameCoordinate(float a, float b) => a == b || (float.IsNaN(a) && float.IsNaN(b));

    [MethodImpl(MethodImplOptions.NoInlining)]
    static cRun Fresh() => new(v3d.zero);

    /// <summary>One of two values, by the mask of a comparison: the first where it is set.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Pick(Vector128<float> mask, float ifSet, float ifClear) =>
        Vector128.ConditionalSelect(mask, Vector128.CreateScalarUnsafe(ifSet), Vector128.CreateScalarUnsafe(ifClear)).ToScalar();

    readonly record struct Push(v3d Acceleration, float Duration);
}
