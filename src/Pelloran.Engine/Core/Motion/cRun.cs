using System.Diagnostics.Contracts;
using System.Runtime.CompilerServices;
using System.Text;

namespace Pelloran.Engine;

/// <summary>A stretch of constant acceleration that lasts from <paramref name="t"/> until the next section starts.</summary>
/// <remarks>
/// Its parts can be set one by one, so that a run writes a new section straight into its room. The constructor is always inlined, as
/// the vector's is.
/// </remarks>
[method: MethodImpl(MethodImplOptions.AggressiveInlining)]
public record struct cRunSection(float t, v3d pos, v3d vel, v3d acc)
{
    // Inlined, since a vector handed back from a call goes through memory in a way that the processor cannot forward.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly v3d PositionAfter(float dt) => pos + acc * (dt * dt / 2) + vel * dt;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly v3d VelocityAfter(float dt) => vel + acc * dt;
}

/// <summary>The planned path of somebody on foot. Its times are seconds from the start of the current state.</summary>
public sealed partial class cRun
{
    const int InlineCapacity = 5;

    /// <summary>When the run ends and the runner stays put; 0 or less for a run without end.</summary>
    public float stop;

    // Nearly every run has at most five sections (a move and its stop), and a match plans hundreds of thousands: those live inside the
    // object. A run that is made over keeps the room that it grew, which is its own, but uses it only while it has more sections than the
    // object holds: runs are made over again and again, and a short one then need not reach the room of a long one that it once was.
    InlineSections inline;
    cRunSection[]? overflow;

    /// <summary>
    /// Whether each section starts no earlier than the one before, as runs are built. Then the section in play at a time is the last one
    /// that has started by then, which is found from the end: most times asked about lie late in a run, where a scan from the start
    /// ends last. A time that no section has reached falls to the last section, as it does in the scan.
    /// </summary>
    bool inOrder = true;

    public cRun(v3d pos, v3d vel = default, float stop = 0, v3d acc = default)
    {
        this.stop = stop;
        addSection(0, pos, vel, acc);
    }

    public int numSections { get; private set; }

    /// <summary>
    /// Makes this run what the constructor would: a run that nothing else holds any more can serve again. It keeps the room that it
    /// grew, which is its own.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Restart(v3d pos, v3d vel = default, float stop = 0, v3d acc = default)
    {
        // The one section that it starts with is written straight into the first room, which the object always holds.
        (this.stop, numSections, inOrder) = (stop, 1, true);
        ref var first = ref inline[0];
        first.t = 0;
        first.pos = pos;
        first.vel = vel;
        first.acc = acc;
    }

    /// <summary>In order of time, the first starting at 0.</summary>
    public ReadOnlySpan<cRunSection> sections => Stored;

    Span<cRunSection> Stored => numSections <= InlineCapacity ? inline[..numSections] : overflow.AsSpan(0, numSections);

    /// <summary>Starts the run afresh from a point and velocity, without acceleration, keeping the rest of it.</summary>
    /// <remarks>
    /// The section is written part by part where it is kept, and its parts are read where they lie: a section made first and handed over
    /// whole would be written out piece by piece and read back in one go, which the processor cannot forward from its pending writes.
    /// </remarks>
    public void ReplaceFirst(in v3d pos, in v3d vel)
    {
        ref var first = ref Stored[0];
        // A run in order whose first section already started at 0 stays in order.
        bool orderKept = inOrder && first.t == 0;
        first.t = 0;
        first.pos = pos;
        first.vel = vel;
        first.acc = default;
        if (!orderKept)
            CheckOrder();
    }

    // A section made from its parts is written part by part where it is kept: built whole first, it would be written out piece by
    // piece and read back in one go, which the processor cannot forward from its pending writes.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void addSection(float t, v3d pos, v3d vel, v3d acc = default)
    {
        ref var slot = ref NextSlot(t);
        slot.t = t;
        slot.pos = pos;
        slot.vel = vel;
        slot.acc = acc;
    }

    public void addSection(cRunSection section) => NextSlot(section.t) = section;

    /// <summary>The room for a section that starts at <paramref name="t"/>, at the end of the run.</summary>
    ref cRunSection NextSlot(float t)
    {
        var count = numSections;
        if (count > 0)
            inOrder &= t >= LastStart(count);

        if (count < InlineCapacity)
        {
            numSections = count + 1;
            return ref inline[count];
        }

        return ref NextOverflowSlot(count);
    }

    /// <summary>The room for one more section than the object holds, or than the room grown so far holds.</summary>
    ref cRunSection NextOverflowSlot(int count)
    {
        if (count == InlineCapacity)
        {
            overflow ??= new cRunSection[2 * InlineCapacity];
            ((ReadOnlySpan<cRunSection>)inline).CopyTo(overflow);
        }
        else if (count == overflow!.Length)
        {
            var grown = new cRunSection[count * 2];
            overflow.CopyTo(grown, 0);
            overflow = grown;
        }

        numSections = count + 1;
        return ref overflow[count];
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    float LastStart(int count) => count <= InlineCapacity ? inline[count - 1].t : overflow![count - 1].t;

    /// <summary>Cuts the run down to its first sections, bringing them back inside the object when they fit there again.</summary>
    void Shorten(int count)
    {
        if (numSections > InlineCapacity && count <= InlineCapacity)
            overflow.AsSpan(0, count).CopyTo(inline);
        numSections = count;
    }

    void CheckOrder()
    {
        var all = Stored;
        inOrder = true;
        for (var i = 1; i < all.Length; i++)
            inOrder &= all[i].t >= all[i - 1].t;
    }

    /// <param name="useStop">False carries the last section on beyond the end of the run.</param>
    /// <remarks>
    /// Inlined, as is <see cref="vel"/>: a vector worked out in a call is handed back through memory piece by piece and read back whole,
    /// which the processor cannot forward, and these two are asked for millions of times a match.
    /// </remarks>
    [Pure]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public v3d position(float t, bool useStop = true)
    {
        if (useStop)
            t = HeldAtStop(t);

        ref readonly var section = ref SectionAt(t);
        return section.PositionAfter(t - section.t);
    }

    /// <summary>The x of <see cref="position"/>, worked out the same way, for whoever needs nothing else of it.</summary>
    /// <remarks>
    /// The linesmen ask it of a whole side at every state, where runs of every length make the end of a search hard to foresee: a run
    /// kept in the object and in order counts the sections that have started by then instead, all five rooms compared at once and those
    /// beyond the run left out, which finds the same section.
    /// </remarks>
    [Pure]
    public float positionX(float t)
    {
        ref readonly var section = ref SectionByCount(ref t);
        var dt = t - section.t;
        return section.pos.vx + section.acc.vx * (dt * dt / 2) + section.vel.vx * dt;
    }

    /// <summary><see cref="position"/>, found the way <see cref="positionX"/> finds its section.</summary>
    /// <remarks>
    /// For a time that falls in a different section of each run that it is asked of, as the end of the state does for runs just made:
    /// held at the stop by its bits and the section counted, no branch is left to be guessed wrong.
    /// </remarks>
    [Pure]
    public v3d positionByCount(float t)
    {
        ref readonly var section = ref SectionByCount(ref t);
        return section.PositionAfter(t - section.t);
    }

    /// <summary>The section that holds a time, the time first held at the stop.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ref readonly cRunSection SectionByCount(ref float t)
    {
        // Held at the stop, chosen by its bits: whether a runner has stopped by then is as hard to foresee.
        var held = -((stop > 0 ? 1 : 0) & (t > stop ? 1 : 0));
        var bits = BitConverter.SingleToInt32Bits(t);
        t = BitConverter.Int32BitsToSingle(bits ^ ((bits ^ BitConverter.SingleToInt32Bits(stop)) & held));
        var count = numSections;
        return ref t != 0 && inOrder && count <= InlineCapacity ? ref inline[LastStartedBy(t, count)] : ref SectionAt(t);
    }

    /// <summary>
    /// The last section kept in the object that has started by <paramref name="t"/>, as the search from the end finds it in a run in
    /// order; the last section when none has.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int LastStartedBy(float t, int count)
    {
        var started = (inline[0].t <= t ? 1 : 0)
            + ((count > 1 ? 1 : 0) & (inline[1].t <= t ? 1 : 0))
            + ((count > 2 ? 1 : 0) & (inline[2].t <= t ? 1 : 0))
            + ((count > 3 ? 1 : 0) & (inline[3].t <= t ? 1 : 0))
            + ((count > 4 ? 1 : 0) & (inline[4].t <= t ? 1 : 0));
        return (started == 0 ? count : started) - 1;
    }

    /// <summary>The velocity at a time; after the end of the run, the velocity with which it ended.</summary>
    [Pure]
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public v3d vel(float t)
    {
        t = HeldAtStop(t);
        ref readonly var section = ref SectionAt(t);
        return section.VelocityAfter(t - section.t);
    }

    /// <summary>The velocity at a time, as <see cref="vel(float)"/> gives it, and the position then, from one look-up of the section.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public v3d vel(float t, out v3d position)
    {
        t = HeldAtStop(t);
        ref readonly var section = ref SectionAt(t);
        var dt = t - section.t;
        position = section.PositionAfter(dt);
        return section.VelocityAfter(dt);
    }

    /// <summary>
    /// The velocity with which the run starts, or zero once it is over. For the velocity at a time, see <see cref="vel"/>.
    /// </summary>
    [Pure]
    public v3d velocity(float t) => IsOver(t) ? v3d.zero : sections[0].vel;

    /// <summary>The highest squared speed at which any section starts.</summary>
    public float getFastestTimeSquared()
    {
        float fastest = 0;
        foreach (ref readonly var section in sections)
            fastest = Math.Max(fastest, v3d.lengthSquared(section.vel));

        return fastest;
    }

    [Pure]
    public cRun copy()
    {
        var clone = new cRun(v3d.zero) { stop = stop, inline = inline, numSections = numSections, inOrder = inOrder };
        clone.overflow = numSections <= InlineCapacity ? null : [.. sections];
        return clone;
    }

    /// <summary>A copy made in a run that nobody holds any more, or a new one when there is none.</summary>
    public cRun copy(cRun? into)
    {
        if (into is null)
            return copy();

        (into.stop, into.numSections, into.inOrder) = (stop, 0, true);
        foreach (var section in sections)
            into.addSection(section);
        return into;
    }

    public bool equals(cRun other) => stop == other.stop && sections.SequenceEqual(other.sections);

    /// <summary>A line for each section, for dumps.</summary>
    public string toString()
    {
        var text = new StringBuilder();
        foreach (var (t, pos, vel, acc) in sections)
            text.Append(FormattableString.Invariant($"{t}  {pos.toString()}  {vel.toString()}  {acc.toString()}\r\n"));

        return text.ToString();
    }

    bool IsOver(float t) => stop > 0 && t > stop;

    float HeldAtStop(float t) => IsOver(t) ? stop : t;

    ref readonly cRunSection SectionAt(float t)
    {
        var all = sections;
        if (t == 0)
            return ref all[0];

        if (inOrder)
        {
            for (var i = all.Length - 1; i >= 0; i--)
                if (t >= all[i].t)
                    return ref all[i];

            return ref all[^1];
        }

        for (var i = 0; i < all.Length - 1; i++)
            if (t >= all[i].t && t < all[i + 1].t)
                return ref all[i];

        return ref all[^1];
    }

    [InlineArray(InlineCapacity)]
    struct InlineSections
    {
        cRunSection first;
    }
}
