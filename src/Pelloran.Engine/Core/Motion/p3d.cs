using System.Diagnostics.Contracts;
using System.Runtime.CompilerServices;

namespace Pelloran.Engine;

/// <summary>
/// One arc or roll of a flight, from time <paramref name="t"/>, under the constant acceleration <paramref name="force"/>.
/// </summary>
/// <remarks>The constructor is always inlined, as the vector's is.</remarks>
[method: MethodImpl(MethodImplOptions.AggressiveInlining)]
public readonly record struct cCurveSection(float t, v3d pos, v3d vel, v3d force)
{
    public bool IsRolling
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => pos.vz == 0 && vel.vz == 0 && force.vz <= 0;
    }
}

/// <summary>The shares of the vertical and of the horizontal speed that the ball keeps when it bounces on the grass.</summary>
public readonly record struct BounceRatios(float vertical, float horizontal)
{
    [Pure]
    public v3d Bounce(v3d v) => new(v.vx * horizontal, v.vy * horizontal, -v.vz * vertical);
}

/// <summary>
/// The ball's flight under gravity, drag and curl. Set its fields, then call <see cref="preCalcSections"/> once to work out its bounces;
/// until then it follows a single arc. Any moment of it is found in closed form.
/// </summary>
public sealed partial class p3d
{
    public v3d vInitPosition;
    public v3d vInitVelocity;

    /// <summary>Gravity, plus any curl.</summary>
    public v3d vForce = Gravity;

    /// <summary>After this many bounces the ball is made to roll.</summary>
    public int maxBounces = MostBounces;

    public BounceRatios bounceRatios = OnGrass;
    public float friction = meConst.BALL_FRICTION;
    public float airFriction = meConst.BALL_AIR_FRICTION;

    /// <summary>A bounce that would rise less than this turns into a roll.</summary>
    public float frictionHeight = LowestBounce;

    public float mass = BallMass;

    // Never edited once it is filled, so snapshots share it.
    cCurveSection[] store = [];

    static readonly v3d Gravity = new(0, 0, -meConst.BALL_GRAVITY);
    static readonly BounceRatios OnGrass = new(vertical: 0.5f, horizontal: 0.9f);
    const int MostBounces = 5;
    const float LowestBounce = 0.05f;
    const float BallMass = 0.4f;

    /// <summary>A ball below the grass is lifted onto it, and one that is driven into it bounces at once.</summary>
    public p3d(v3d position, v3d velocity = default) => Launch(position, velocity);

    /// <summary>
    /// Makes this flight what <c>new p3d(position, velocity)</c> would be: a flight that nothing holds any more can serve again.
    /// </summary>
    public void Restart(v3d position, v3d velocity)
    {
        (vForce, maxBounces, bounceRatios, store) = (Gravity, MostBounces, OnGrass, []);
        (friction, airFriction, frictionHeight, mass) = (meConst.BALL_FRICTION, meConst.BALL_AIR_FRICTION, LowestBounce, BallMass);
        Launch(position, velocity);
    }

    void Launch(v3d position, v3d velocity)
    {
        vInitPosition = AboveGround(position);
        vInitVelocity = position.vz <= 0 && velocity.vz < 0 ? bounceRatios.Bounce(velocity) : velocity;
    }

    /// <summary>A flight whose bounces are already known.</summary>
    internal p3d(v3d position, v3d velocity, cCurveSection[] sections) =>
        (vInitPosition, vInitVelocity, store) = (position, velocity, sections);

    public ReadOnlySpan<cCurveSection> curveSections => store;

    public int numSections => store.Length;

    cCurveSection FirstArc
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => new(0, vInitPosition, vInitVelocity, vForce);
    }

    /// <summary>The same launch, with its bounces still to be worked out.</summary>
    [Pure]
    public p3d clone() => new(vInitPosition, vInitVelocity)
    {
        vForce = vForce,
        maxBounces = maxBounces,
        bounceRatios = bounceRatios,
        friction = friction,
        airFriction = airFriction,
        frictionHeight = frictionHeight,
        mass = mass,
    };

    /// <summary>An exact, independent copy, for saving and restoring a state.</summary>
    [Pure]
    public p3d snapshot() => (p3d)MemberwiseClone();

    /// <param name="height">The new <see cref="frictionHeight"/>; 0 keeps the present one.</param>
    public void setFriction(float value, float height = 0)
    {
        friction = value;
        if (height != 0)
            frictionHeight = height;
    }

    public void addForce(v3d force) => vForce += force;

    /// <summary>-1 while the flight has no sections.</summary>
    public int getSectionIndexAtTime(float t)
    {
        for (var i = 0; i < store.Length - 1; i++)
            if (store[i + 1].t > t)
                return i;

        return store.Length - 1;
    }

    [Pure]
    public cCurveSection useSectionAtTime(float t) => store.Length == 0 ? FirstArc : store[getSectionIndexAtTime(t)];

    /// <remarks>A flight with sections reads the one in play where it lies, rather than copying it out.</remarks>
    [Pure]
    public v3d position(float t)
    {
        if (t == 0)
            return AboveGround(vInitPosition);
        if (store.Length == 0)
            return PositionOn(FirstArc, t);

        ref readonly var section = ref store[getSectionIndexAtTime(t)];
        return PositionOn(section, t - section.t);
    }

    /// <summary>
    /// As <see cref="position"/>, for a caller that asks for times in order, never earlier than the last: the section in play is looked
    /// for from <paramref name="section"/>, the one found for the last time, which starts at 0.
    /// </summary>
    /// <remarks>Every section before the last one found ended by its time, so the search finds the same section as from the first.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public v3d PositionInOrder(float t, ref int section)
    {
        if (t == 0)
            return AboveGround(vInitPosition);
        if (store.Length == 0)
            return PositionOn(FirstArc, t);

        var i = section;
        while (i < store.Length - 1 && !(store[i + 1].t > t))
            i++;

        section = i;
        ref readonly var arc = ref store[i];
        return PositionOn(arc, t - arc.t);
    }

    /// <summary>The steps of a scan of this flight at <paramref name="timeStep"/>, for <see cref="PositionInOrder(float, ref int, DragSteps, int)"/>.</summary>
    public DragSteps LaunchDrags(float timeStep) =>
        DragSteps.For(timeStep, (store.Length == 0 ? FirstArc : store[0]).IsRolling ? friction : airFriction, mass);

    /// <summary>
    /// As <see cref="PositionInOrder(float, ref int)"/>, for a scan whose sample <paramref name="step"/> falls at <paramref name="t"/>: on the
    /// launch arc, the drag comes from <paramref name="drags"/>, those of <see cref="LaunchDrags"/> for the scan's time step.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public v3d PositionInOrder(float t, ref int section, DragSteps drags, int step)
    {
        if (t == 0)
            return AboveGround(vInitPosition);
        if (store.Length == 0)
            return PositionFromLaunch(FirstArc, t, drags, step);

        var i = section;
        while (i < store.Length - 1 && !(store[i + 1].t > t))
            i++;

        section = i;
        ref readonly var arc = ref store[i];
        return i == 0 && arc.t == 0 ? PositionFromLaunch(arc, t, drags, step) : PositionOn(arc, t - arc.t);
    }

    /// <summary><see cref="PositionOn"/> of the launch arc, which starts at 0: there <c>t - 0</c> is <paramref name="t"/> itself.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    v3d PositionFromLaunch(in cCurveSection arc, float t, DragSteps drags, int step)
    {
        var rolling = arc.IsRolling;
        var reach = drags.ReachAt(step, t);
        var ground = arc.pos.xy + arc.vel.xy * reach + arc.force.xy * (reach * reach / 2);
        return new(ground.x, ground.y, rolling ? 0 : arc.pos.vz + arc.vel.vz * t + arc.force.vz * t * t / 2);
    }

    [Pure]
    public v3d velocity(float t)
    {
        if (store.Length == 0)
            return VelocityOn(FirstArc, t);

        ref readonly var section = ref store[getSectionIndexAtTime(t)];
        return VelocityOn(section, t - section.t);
    }

    /// <summary>How far the first arc's peak lies above the start.</summary>
    public float maxHeight() => Rise(vInitVelocity, vForce);

    static float Rise(v3d v, v3d force) => force.vz < 0 ? v.vz * v.vz / (-2 * force.vz) : 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static v3d AboveGround(v3d pos) => pos.vz < 0 ? v3d.flattenZ(pos) : pos;

    // The flights' samples come from here by the hundred thousand: called, these and the drag would hand their numbers back through
    // memory in a way that the processor cannot forward, which costs more than the arithmetic.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    v3d PositionOn(in cCurveSection arc, float dt)
    {
        var rolling = arc.IsRolling;
        var (_, reach) = Drag(rolling, dt);
        var ground = arc.pos.xy + arc.vel.xy * reach + arc.force.xy * (reach * reach / 2);
        return new(ground.x, ground.y, rolling ? 0 : arc.pos.vz + arc.vel.vz * dt + arc.force.vz * dt * dt / 2);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    v3d VelocityOn(in cCurveSection arc, float dt)
    {
        var rolling = arc.IsRolling;
        var (decay, reach) = Drag(rolling, dt);
        if (rolling)
            return (arc.vel.xy * decay).onGround();

        var ground = (arc.vel.xy + arc.force.xy * reach) * decay;
        return new(ground.x, ground.y, arc.vel.vz + arc.force.vz * dt);
    }

    /// <summary>
    /// The share of the ground speed that is left after a time, and the metres covered by then for each m/s at the start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    (float decay, float reach) Drag(bool rolling, float dt) => Drag(DragRate(rolling), dt);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static (float decay, float reach) Drag(float rate, float dt)
    {
        if (rate <= 0)
            return (1, dt);

        var decay = MathF.Exp(-rate * dt);
        return (decay, (1 - decay) / rate);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    float DragRate(bool rolling) => (rolling ? friction : airFriction) / mass;
}

/// <summary>
/// The ground that a flight's launch arc covers, for each m/s at the launch, at each sample of a scan. Every flight whose launch arc has
/// the same drag and mass, sampled at the same times, covers the same, so the scans of a choice work it out once between them.
/// </summary>
/// <remarks>An entry serves only the very time that it was worked out for; any other is worked out and takes its place.</remarks>
public sealed class DragSteps
{
    readonly float timeStep, drag, mass, rate;
    Entry[] entries = Empty(600);

    DragSteps(float timeStep, float drag, float mass) => (this.timeStep, this.drag, this.mass, rate) = (timeStep, drag, mass, drag / mass);

    /// <summary>The steps of this thread's scans at <paramref name="timeStep"/> of flights whose launch arc meets that drag.</summary>
    public static DragSteps For(float timeStep, float drag, float mass)
    {
        var known = ofThisThread ??= new DragSteps[MostKept];
        for (var i = 0; i < known.Length && known[i] is { } steps; i++)
        {
            if (Same(steps.timeStep, timeStep) && Same(steps.drag, drag) && Same(steps.mass, mass))
                return steps;
        }

        // A match sees only a few; should there be more, the oldest makes way.
        var made = new DragSteps(timeStep, drag, mass);
        Array.Copy(known, 0, known, 1, known.Length - 1);
        return known[0] = made;
    }

    const int MostKept = 8;

    [ThreadStatic]
    static DragSteps[]? ofThisThread;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float ReachAt(int step, float t)
    {
        if ((uint)step < (uint)entries.Length)
        {
            ref readonly var entry = ref entries[step];
            if (entry.t == t)
                return entry.reach;
        }

        return WorkOut(step, t);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    float WorkOut(int step, float t)
    {
        var (_, reach) = p3d.Drag(rate, t);
        if (step >= 0)
        {
            if (step >= entries.Length)
            {
                var more = Empty(Math.Max(step + 1, 2 * entries.Length));
                entries.CopyTo(more, 0);
                entries = more;
            }

            entries[step] = new(t, reach);
        }

        return reach;
    }

    /// <summary>Bit for bit: a mass of -0 drags otherwise than one of 0.</summary>
    static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    /// <summary>Entries that serve no time: none is equal to a time that is not a number.</summary>
    static Entry[] Empty(int length)
    {
        var entries = new Entry[length];
        Array.Fill(entries, new(float.NaN, 0));
        return entries;
    }

    readonly record struct Entry(float t, float reach);
}
