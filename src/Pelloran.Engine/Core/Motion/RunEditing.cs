using System.Runtime.CompilerServices;

namespace Pelloran.Engine;

// Extending, cutting and stretching a run in place.
public sealed partial class cRun
{
    /// <summary>Goes on from the end of this run to another point, at a cruising speed.</summary>
    /// <param name="leg">A run that nobody holds, in which the leg is planned before it is added; nobody holds it afterwards either.</param>
    public void append(v3d dest, float speed, float acc, cRun? leg = null)
    {
        var v = vel(stop);
        Extend(moveTo(position(stop), dest, ref v, speed, acc, leg));
    }

    /// <summary>Goes on from the end of this run to another point, taking a given time.</summary>
    /// <param name="leg">A run that nobody holds, in which the leg is planned before it is added; nobody holds it afterwards either.</param>
    public void appendByTime(v3d dest, float acc, float time, cRun? leg = null) =>
        Extend(moveToTime(position(stop), dest, vel(stop), acc, time, leg));

    /// <summary>Extends the first run, which it returns, by the others. Only their start velocities and durations count.</summary>
    public static cRun combine(cRun first, params ReadOnlySpan<cRun> others)
    {
        foreach (var other in others)
        {
            first.addSection(first.stop, first.position(first.stop), other.sections[0].vel);
            first.stop += other.stop;
        }

        return first;
    }

    /// <summary>
    /// Makes a run that ends by cruising come to rest at the same point, a little later. False when there is no room to brake.
    /// </summary>
    public bool stopAtEnd(float decel)
    {
        // A run of one or two sections has no cruise to end, and then its speed is not worked out.
        if (numSections <= 2)
            return false;

        // Read where it lies: the sections added below come after it and leave it as it is.
        ref readonly var cruise = ref sections[^1];
        var speed = v3d.length(cruise.vel);
        var delay = speed / (2 * decel);
        var brakeTime = stop - delay;
        if (speed == 0 || brakeTime <= cruise.t)
            return false;

        // In a run whose sections start in order, braking that starts within it starts in the cruise and ends in the braking section,
        // which are read where they lie rather than looked up.
        var inPlace = inOrder && brakeTime <= stop && brakeTime != 0;
        // The braking is along the cruise, scaled by the speed already worked out: what normScale gives, without its square root.
        var braking = speed > 0 ? cruise.vel / speed * -decel : v3d.zero;
        addSection(brakeTime, inPlace ? cruise.PositionAfter(brakeTime - cruise.t) : PositionOutOfLine(brakeTime), cruise.vel, braking);
        stop += delay;

        ref readonly var brake = ref sections[^1];
        addSection(stop, inPlace && stop >= brakeTime && stop != 0 ? brake.PositionAfter(stop - brakeTime) : PositionOutOfLine(stop), v3d.zero);
        return true;
    }

    /// <summary><see cref="position"/>, for where it is seldom asked: not inlined, it leaves the code around it short.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    v3d PositionOutOfLine(float t) => position(t);

    /// <summary>Runs on beyond the end, braking to rest.</summary>
    public void slowToStop(float decel)
    {
        var v = vel(stop);
        addSection(stop, position(stop), v, v3d.normScale(v, -decel));
        stop += v3d.length(v) / decel;
    }

    /// <summary>Ends a run of constant speed after a distance.</summary>
    public void addStopAtDistance(float distance) => stop = distance / v3d.length(sections[0].vel);

    /// <summary>
    /// Makes <paramref name="interval"/> the run's time 0. False, changing nothing, when the run is over by then or has no end.
    /// </summary>
    public bool chop(float interval)
    {
        if (interval >= stop)
            return false;

        v3d pos = position(interval), v = vel(interval);
        var all = Stored;
        var finished = 0;
        while (finished < all.Length - 1 && interval > all[finished + 1].t)
            finished++;

        var left = all.Length - finished;
        all[0] = new(0, pos, v, all[finished].acc);
        for (var i = 1; i < left; i++)
            all[i] = all[i + finished] with { t = all[i + finished].t - interval };

        Shorten(left);
        CheckOrder();
        stop -= interval;
        return true;
    }

    /// <summary>Drops whatever the run has planned after <paramref name="interval"/>.</summary>
    public void chopEnd(float interval)
    {
        var all = sections;
        var left = all.Length;
        while (left > 1 && all[left - 1].t > interval)
            left--;

        Shorten(left);
        stop = Math.Min(stop, interval);
    }

    /// <summary>Follows the same path <paramref name="factor"/> times more slowly. The start velocity changes with it.</summary>
    public void scale(float factor)
    {
        var pace = 1 / factor;
        foreach (ref var section in Stored)
            section = new(section.t * factor, section.pos, section.vel * pace, section.acc * (pace * pace));

        // Rounding keeps the order of starts multiplied by the same finite positive factor, so starts in order stay in order.
        if (!inOrder || !(factor > 0 && factor < float.PositiveInfinity))
            CheckOrder();
        stop *= factor;
    }

    /// <summary>Makes the run end at another time. It is at most doubled in speed; beyond that it is cut short.</summary>
    public void changeTime(float newStop)
    {
        if (stop <= 0)
            return;

        scale(Math.Max(newStop / stop, 0.5f));
        stop = newStop;
    }

    void Extend(cRun next)
    {
        foreach (ref readonly var section in next.sections)
            addSection(section.t + stop, section.pos, section.vel, section.acc);

        stop += next.stop;
    }
}
