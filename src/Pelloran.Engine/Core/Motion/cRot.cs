using System.Diagnostics.Contracts;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Pelloran.Engine;

/// <summary>A stretch of constant angular acceleration that lasts from <paramref name="t"/> until the next section starts.</summary>
/// <remarks>The constructor is always inlined, as the vector's is.</remarks>
[method: MethodImpl(MethodImplOptions.AggressiveInlining)]
public readonly record struct cRotSection(float t, float ang, float vel, float acc)
{
    public float AngleAfter(float dt) => ang + vel * dt + acc * dt * dt / 2;

    public float VelocityAfter(float dt) => vel + acc * dt;
}

/// <summary>Whether a player must turn, to which angle, and how long that takes.</summary>
public record struct cTurnRes(bool success, float targetAngle, float time);

/// <summary>
/// A player's planned facing, in seconds from the start of the current state.
/// Facing angles are radians: 0 faces -y, π/2 faces +x.
/// </summary>
public sealed partial class cRot
{
    public const float maxSpeed = 6;
    public const float maxAcc = 60;

    /// <summary>When the turn ends and the angle is held; 0 or less for a plan without end.</summary>
    public float stop;

    /// <summary>1 for a deliberate turn, which the default facing leaves alone; else 0.</summary>
    public int flag;

    /// <summary>The latest target of the default facing, for the developer tools.</summary>
    public float debugAng1;

    const int InlineCapacity = 5;

    // Most plans have one to five sections, and every player makes a few in every state: those live inside the object. A plan that
    // is made over keeps the room that it grew, which is its own, but uses it only once it has more sections than the object holds:
    // plans are made over long after their room was last touched, and a short one then need not reach it at all.
    InlineSections inline;
    cRotSection[]? overflow;

    /// <summary>The latest time at which any section starts; a start that is not a number is left out.</summary>
    /// <remarks>
    /// Once no section starts after the end, the section in play at the end is the last one, and the plan is read there without a search.
    /// </remarks>
    float latestStart = float.NegativeInfinity;

    /// <summary>A plan without sections, which faces angle 0.</summary>
    public cRot()
    {
    }

    public cRot(float ang, float vel = 0, float acc = 0, float stop = 0) : this(stop, flag: 0, [new(0, ang, vel, acc)])
    {
    }

    cRot(float stop, int flag, ReadOnlySpan<cRotSection> sections) => Refill(stop, flag, sections);

    /// <summary>Makes this plan what the constructor would: a plan that nothing else holds any more can serve again.</summary>
    void Refill(float stop, int flag, ReadOnlySpan<cRotSection> sections)
    {
        (this.stop, this.flag, debugAng1, numSections, latestStart) = (stop, flag, 0, 0, float.NegativeInfinity);
        foreach (ref readonly var section in sections)
            Add(section.t, section.ang, section.vel, section.acc);
    }

    /// <summary>Makes this plan what the constructor would, with two sections, without going through a list of them.</summary>
    void Refill(float stop, int flag, in cRotSection first, in cRotSection second)
    {
        (this.stop, this.flag, debugAng1, numSections, latestStart) = (stop, flag, 0, 0, float.NegativeInfinity);
        Add(first.t, first.ang, first.vel, first.acc);
        Add(second.t, second.ang, second.vel, second.acc);
    }

    /// <summary>Makes this plan what <c>new cRot(ang, vel)</c> would be: one plan that nothing else holds can serve again.</summary>
    public void Restart(float ang, float vel)
    {
        (stop, flag, debugAng1, numSections, latestStart) = (0, 0, 0, 0, float.NegativeInfinity);
        Add(0, ang, vel, 0);
    }

    /// <summary>In order of time.</summary>
    public ReadOnlySpan<cRotSection> sections => numSections <= InlineCapacity ? inline[..numSections] : overflow.AsSpan(0, numSections);

    public int numSections { get; private set; }

    /// <param name="stop">The plan's new end; 0 keeps the present one.</param>
    public void addSection(float ang, float vel, float acc, float t, float stop = 0)
    {
        Add(t, ang, vel, acc);
        if (stop != 0)
            this.stop = stop;
    }

    /// <summary>Adds another plan at the end of this one.</summary>
    public void combine(cRot other)
    {
        foreach (ref readonly var section in other.sections)
            Add(section.t + stop, section.ang, section.vel, section.acc);

        stop += other.stop;
    }

    [Pure]
    public cRot copy() => new(stop, flag, sections) { debugAng1 = debugAng1 };

    public bool equals(cRot other) => stop == other.stop && flag == other.flag && sections.SequenceEqual(other.sections);

    public float angle(float t) => AngleOf(sections, stop, t, latestStart);

    public float angvel(float t) => SpinOf(sections, stop, t, latestStart);

    /// <summary>The angle and spin at a time, as <see cref="angle"/> and <see cref="angvel"/> give them, from one look-up.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (float angle, float spin) at(float t)
    {
        var (section, dt) = Locate(sections, stop, t, latestStart);
        return (t == 0 ? section.ang : clamp(section.AngleAfter(dt)), section.VelocityAfter(dt));
    }

    // The section goes in as its four numbers and is built where it is kept: handed over whole, it would be written out piece by
    // piece and read back in one go, which the processor cannot forward from its pending writes.
    void Add(float t, float ang, float vel, float acc)
    {
        NextSlot() = new(t, ang, vel, acc);
        if (t > latestStart)
            latestStart = t;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ref cRotSection NextSlot()
    {
        if (numSections < InlineCapacity)
            return ref inline[numSections++];

        return ref NextOverflowSlot();
    }

    ref cRotSection NextOverflowSlot()
    {
        if (numSections == InlineCapacity)
        {
            overflow ??= new cRotSection[2 * InlineCapacity];
            ((ReadOnlySpan<cRotSection>)inline).CopyTo(overflow);
        }
        else if (numSections == overflow!.Length)
        {
            var grown = new cRotSection[numSections * 2];
            overflow.CopyTo(grown, 0);
            overflow = grown;
        }

        return ref overflow[numSections++];
    }

    [InlineArray(InlineCapacity)]
    struct InlineSections
    {
        cRotSection first;
    }

    /// <param name="latest">No section starts later than this.</param>
    static float AngleOf(ReadOnlySpan<cRotSection> sections, float stop, float t, float latest)
    {
        var (section, dt) = Locate(sections, stop, t, latest);
        return t == 0 ? section.ang : clamp(section.AngleAfter(dt));
    }

    static float SpinOf(ReadOnlySpan<cRotSection> sections, float stop, float t, float latest)
    {
        var (section, dt) = Locate(sections, stop, t, latest);
        return section.VelocityAfter(dt);
    }

    // Inlined, since the section and time that it finds would otherwise come back through memory to be taken apart again. A time that
    // every section has reached by then is in the last one, where the search from the first would also end.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static (cRotSection section, float dt) Locate(ReadOnlySpan<cRotSection> sections, float stop, float t, float latest)
    {
        if (sections.Length == 0)
            return default;
        if (t == 0)
            return (sections[0], 0);
        if (stop > 0 && t > stop)
            t = stop;
        if (t >= latest)
            return (sections[^1], t - sections[^1].t);

        var i = 0;
        while (i < sections.Length - 1 && !(t >= sections[i].t && t < sections[i + 1].t))
            i++;

        return (sections[i], t - sections[i].t);
    }
}

public static class cQuat
{
    /// <summary>The unit quaternion; no rotation for one that has vanished or blown up.</summary>
    public static Quaternion Normalize(Quaternion q) =>
        q.Length() is > float.Epsilon and < 10 ? Quaternion.Normalize(q) : Quaternion.Identity;
}
