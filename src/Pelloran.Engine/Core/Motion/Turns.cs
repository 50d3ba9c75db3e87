using System.Diagnostics.Contracts;
using System.Runtime.CompilerServices;

namespace Pelloran.Engine;

// Timing and planning turns. A spin is an angular velocity; a direction is -1 or +1, or 0 for whichever way is quicker.
public sealed partial class cRot
{
    const int Deliberate = 1;

    /// <summary>The turn to take: the short one, unless a spin against it makes the long way round quicker.</summary>
    public static float fastest(float turn, float spin, float acc)
    {
        if (turn * spin >= 0)
            return turn;

        var dir = Sign(turn);
        var brakeTime = -spin / acc * dir;
        var lostWhileBraking = brakeTime * spin + dir * acc * brakeTime * brakeTime / 2;
        return turn > lostWhileBraking + MathF.PI ? turn - MathF.Tau * dir : turn;
    }

    /// <summary>How soon a player can swing through the target angle.</summary>
    public static float turnTime(float ang, float target, float spin, float vMax = maxSpeed, float acc = maxAcc, float dir = 0)
    {
        if (clamp(target - ang) == 0)
            return 0;

        var turn = ChooseTurn(ang, target, spin, acc, ref dir);
        if (turn * dir < 0)
            turn += dir * MathF.Tau;

        float push = dir * acc, topSpin = dir * vMax;
        var rampTime = Math.Max((topSpin - spin) / push, 0);
        var rampTurn = rampTime * spin + push * rampTime * rampTime / 2;
        return dir * rampTurn < dir * turn
            ? rampTime + (turn - rampTurn) / topSpin
            : (dir * MathF.Sqrt(spin * spin + 2 * push * turn) - spin) / push;
    }

    /// <summary>How soon a player can face into an arc, and the angle that he then has.</summary>
    public static float turnTimeArc(float ang, Arc arc, float spin, out float target, float vMax = maxSpeed, float acc = maxAcc)
    {
        arc = new(clamp(arc.start), clamp(arc.end));
        if (insideArc(ang, arc))
        {
            target = ang;
            return 0;
        }

        float toStart = turnTime(ang, arc.start, spin, vMax, acc), toEnd = turnTime(ang, arc.end, spin, vMax, acc);
        target = toEnd > 0 && toEnd < toStart ? arc.end : arc.start;
        return Math.Max(Math.Min(toStart, toEnd), 0);
    }

    /// <summary>The angle reached by turning flat out for a time, but never more than a full circle.</summary>
    public static float turnDist(float ang, float spin, float t, float dir, float vMax = maxSpeed, float acc = maxAcc)
    {
        float push = dir * acc, topSpin = dir * vMax;
        var rampTime = Math.Abs(push * t + spin) <= Math.Abs(topSpin) ? t : (topSpin - spin) / push;
        var turn = rampTime * spin + push * rampTime * rampTime / 2 + topSpin * (t - rampTime);
        return clamp(ang + (Math.Abs(turn) > MathF.Tau ? -dir * 0.00001f : turn));
    }

    /// <summary>The angles that a player can reach within a time.</summary>
    public static Arc turnDistArc(float ang, float spin, float t, float vMax = maxSpeed, float acc = maxAcc) =>
        new(turnDist(ang, spin, t, -1, vMax, acc), turnDist(ang, spin, t, 1, vMax, acc));

    /// <summary>The quickest turn that arrives at the target with <paramref name="endSpin"/>.</summary>
    /// <param name="into">A plan that nothing holds any more, made over rather than a new one.</param>
    public static cRot moveTo(
        float ang, float target, float spin, float endSpin = 0, float dir = 0, float vMax = maxSpeed, float acc = maxAcc, cRot? into = null)
    {
        var limit = vMax - 0.0001f;
        spin = Math.Clamp(spin, -limit, limit);
        endSpin = Math.Clamp(endSpin, -limit, limit);
        var turn = ChooseTurn(ang, target, spin, acc, ref dir);

        float push = dir * acc, topSpin = dir * vMax;
        var start = new cRotSection(0, ang, spin, push);
        var meanSquaredSpin = (spin * spin + endSpin * endSpin) / 2;

        var cruiseTime = (turn - (topSpin * topSpin - meanSquaredSpin) / push) / topSpin;
        if (cruiseTime > 0)
        {
            var rampTime = (topSpin - spin) / push;
            var cruise = new cRotSection(rampTime, start.AngleAfter(rampTime), topSpin, 0);
            var brake = new cRotSection(rampTime + cruiseTime, cruise.AngleAfter(cruiseTime), topSpin, -push);
            return Made(into, brake.t + (topSpin - endSpin) / push, Deliberate, [start, cruise, brake]);
        }

        var peak = dir * MathF.Sqrt(Math.Max(meanSquaredSpin + push * turn, 0));
        float up = IgnoreHair((peak - spin) / push), down = IgnoreHair((peak - endSpin) / push);
        if (up == 0 && down == 0)
            return Made(into, 0, flag: 0, [new(0, ang, spin, 0)]);
        if (up >= 0 && down >= 0)
            return Made(into, up + down, Deliberate, [start, new(up, start.AngleAfter(up), peak, -push)]);

        // Too close for the spins involved: swing back the other way first, by just enough to arrive on the target.
        var trough = -dir * MathF.Sqrt(Math.Max(meanSquaredSpin - push * turn, 0));
        var swingBack = start with { acc = -push };
        float back = (spin - trough) / push, forward = (endSpin - trough) / push;
        return Made(into, back + forward, Deliberate, [swingBack, new(back, swingBack.AngleAfter(back), trough, push)]);

        static float IgnoreHair(float time) => time is > -0.01f and < 0 ? 0 : time;
    }

    /// <summary>A turn that reaches the target at time <paramref name="t"/>, as far as twice the usual acceleration allows.</summary>
    /// <param name="into">A plan that nothing holds any more, made over rather than a new one.</param>
    public static cRot moveToTime(float ang, float target, float spin, float t, float dir = 0, float acc = maxAcc, cRot? into = null)
    {
        Span<cRotSection> sections = stackalloc cRotSection[MostTimedTurnSections];
        var count = TimedTurn(ang, target, spin, t, dir, acc, sections);
        return Made(into, Math.Max(t, 0), Deliberate, sections[..count]);
    }

    /// <summary>A new plan, or the one given made over into it.</summary>
    static cRot Made(cRot? into, float stop, int flag, ReadOnlySpan<cRotSection> sections)
    {
        if (into is null)
            return new(stop, flag, sections);

        into.Refill(stop, flag, sections);
        return into;
    }

    const int MostTimedTurnSections = 2;

    /// <summary>Writes the sections of <see cref="moveToTime"/>, which ends at <paramref name="t"/>, and says how many there are.</summary>
    static int TimedTurn(float ang, float target, float spin, float t, float dir, float acc, Span<cRotSection> into) =>
        TimedTurn(ang, target, spin, t, dir, acc, out into[0], out into[1]);

    /// <summary>The sections of <see cref="moveToTime"/>, the second of which is left empty when one is enough, and how many there are.</summary>
    static int TimedTurn(float ang, float target, float spin, float t, float dir, float acc, out cRotSection first, out cRotSection second)
    {
        second = default;
        if (t <= 0)
        {
            first = new(0, target, 0, 0);
            return 1;
        }

        var turn = ChooseTurn(ang, target, spin, acc, ref dir);
        var shortfall = turn - spin * t;
        if (dir * shortfall < 0)
            return BrakeOnto(ang, turn, spin, t, out first, out second);
        if (dir * shortfall >= acc * t * t / 2)
        {
            first = Strained(ang, spin, 2 * shortfall / (t * t));
            return 1;
        }

        var start = first = Strained(ang, spin, dir * acc);
        var pushTime = t - MathF.Sqrt(Math.Max(t * t - 2 * shortfall / (dir * acc), 0));
        second = new(pushTime, start.AngleAfter(pushTime), start.VelocityAfter(pushTime), 0);
        return 2;
    }

    /// <summary>Facing that follows a run's direction of travel, for at most <paramref name="timeLimit"/> seconds.</summary>
    /// <remarks>The plan is put together where it is kept, a step at a time, each step read from the sections made before it.</remarks>
    /// <param name="into">A plan that nothing holds any more, made over rather than a new one.</param>
    public static cRot rotFromRun(cRun run, float ang, float timeLimit, cRot? into = null)
    {
        const float Step = 0.4f, Standing = 0.00001f;
        var plan = into ?? new cRot();
        plan.Refill(stop: 0, Deliberate, []);
        float heading = ang, stop = 0;
        for (float t = 0; t < Math.Min(timeLimit, run.stop); t += Step)
        {
            var v = run.vel(t);
            if (Math.Abs(v.vx) > Standing || Math.Abs(v.vy) > Standing)
                heading = (float)Math.Atan2(v.vx, -v.vy);

            var spin = SpinOf(plan.sections, stop, t, float.PositiveInfinity);
            var count = TimedTurn(ang, heading, spin, Step, 0, maxAcc, out var first, out var second);
            plan.Add(first.t + stop, first.ang, first.vel, first.acc);
            if (count == MostTimedTurnSections)
                plan.Add(second.t + stop, second.ang, second.vel, second.acc);
            stop += Step;
            ang = AngleOf(plan.sections, stop, t + Step, float.PositiveInfinity);
        }

        if (plan.numSections == 0)
            plan.Add(0, ang, 0, 0);

        plan.stop = stop;
        return plan;
    }

    [Pure]
    public static cRot constRot(float ang, float spin, float stop) => new(ang, spin, 0, stop);

    /// <summary>Brakes a spin to rest.</summary>
    /// <param name="into">A plan that nothing holds any more, made over rather than a new one.</param>
    public static cRot slowToStop(float ang, float spin, float decel, cRot? into = null)
    {
        var time = Math.Abs(spin / decel);
        var braking = new cRotSection(0, ang, spin, -Sign(spin) * Math.Abs(decel));
        var rest = new cRotSection(time, clamp(braking.AngleAfter(time)), 0, 0);
        into ??= new cRot();
        into.Refill(time, flag: 0, braking, rest);
        return into;
    }

    /// <summary>Goes on from the end of this plan with the quickest turn to another angle.</summary>
    public void append(float target, float endSpin = 0) => Extend(moveTo(angle(stop), target, angvel(stop), endSpin));

    /// <summary>Goes on from the end of this plan with a turn that takes a given time.</summary>
    public void appendByTime(float target, float time)
    {
        // Every player does this each second of every state, so the turn is worked out in place rather than as a plan of its own, and
        // its one or two sections are added as they come back, without room carved out of the stack for them.
        var (ang, spin) = AtEnd();
        var count = TimedTurn(ang, target, spin, time, dir: 0, maxAcc, out var first, out var second);
        AddShifted(first);
        if (count == MostTimedTurnSections)
            AddShifted(second);

        stop += Math.Max(time, 0);
        flag = Deliberate;

        void AddShifted(in cRotSection section) => Add(section.t + stop, section.ang, section.vel, section.acc);
    }

    /// <summary>The angle and spin at the end of the plan, as <see cref="angle"/> and <see cref="angvel"/> give them.</summary>
    /// <remarks>
    /// At the end, a search from the first section passes every section that has begun by then. When none begins later, as in a plan made
    /// of turns added one after another, that is the last section, which is read directly.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    (float angle, float spin) AtEnd()
    {
        var all = sections;
        if (stop == 0 || all.Length == 0 || latestStart > stop)
            return at(stop);

        ref readonly var last = ref all[^1];
        var dt = stop - last.t;
        return (clamp(last.AngleAfter(dt)), last.VelocityAfter(dt));
    }

    void Extend(cRot next)
    {
        combine(next);
        flag = Deliberate;
    }

    static float ChooseTurn(float ang, float target, float spin, float acc, ref float dir)
    {
        var turn = clamp(target - ang);
        if (dir != 0)
            return turn;

        turn = fastest(turn, spin, acc);
        dir = Sign(turn);
        return turn;
    }

    /// <summary>For a spin that would overshoot: brakes evenly onto the target, and holds it for the rest of the time.</summary>
    static int BrakeOnto(float ang, float turn, float spin, float t, out cRotSection first, out cRotSection second)
    {
        var brakeTime = 2 * turn / spin;
        var braking = first = Strained(ang, spin, -spin / brakeTime);
        if (brakeTime >= t)
        {
            second = default;
            return 1;
        }

        brakeTime = Math.Max(brakeTime, 0);
        second = new(brakeTime, braking.AngleAfter(brakeTime), 0, 0);
        return 2;
    }

    /// <summary>As <see cref="cGameutil.sign"/>, -1 for a negative number and else +1, worked out without a branch.</summary>
    /// <remarks>A turn is as likely to go either way: in a loop over the players, a branch on its sign is often mispredicted.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float Sign(float value) => 1 - 2 * Unsafe.BitCast<bool, byte>(value < 0);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static cRotSection Strained(float ang, float spin, float acc) => new(0, ang, spin, Math.Clamp(acc, -2 * maxAcc, 2 * maxAcc));
}
