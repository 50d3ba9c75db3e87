namespace Pelloran.Media;

/// <summary>Something an animation state plays: a clip, or a blend of motions weighted by parameters.</summary>
public interface IMotion
{
    bool Loops { get; }

    /// <summary>Seconds for one pass at a playback speed of 1, for the parameters as they stand.</summary>
    float LengthFor(ReadOnlySpan<float> parameters);

    /// <summary>Writes the pose at a normalised time into <paramref name="pose"/>, mirrored when asked.</summary>
    void Sample(float time, Pose pose, bool mirror, ReadOnlySpan<float> parameters);
}

/// <summary>
/// Motions placed along one parameter; between two neighbours both play, weighted by where the parameter lies. All play at the same
/// normalised time, so that strides of different lengths stay in step. A blend belongs to a controller that many animators share,
/// so it keeps no state of its own between calls.
/// </summary>
public sealed class Blend1D : IMotion
{
    readonly int parameter;
    readonly float[] thresholds;
    readonly IMotion[] motions;

    /// <param name="parameter">The float parameter, by its place in the controller.</param>
    public Blend1D(int parameter, params (float Threshold, IMotion Motion)[] children)
    {
        if (children.Length == 0 || children.Zip(children.Skip(1)).Any(pair => pair.First.Threshold >= pair.Second.Threshold))
            throw new ArgumentException("A blend needs its motions in rising order of threshold.", nameof(children));

        this.parameter = parameter;
        (thresholds, motions) = ([.. children.Select(child => child.Threshold)], [.. children.Select(child => child.Motion)]);
        Loops = motions.All(motion => motion.Loops);
    }

    public bool Loops { get; }

    /// <summary>How many motions the blend mixes.</summary>
    public int Count => motions.Length;

    public float LengthFor(ReadOnlySpan<float> parameters)
    {
        Span<float> weights = stackalloc float[motions.Length];
        Weigh(parameters[parameter], weights);
        return Blending.WeightedLength(motions, weights, parameters);
    }

    public void Sample(float time, Pose pose, bool mirror, ReadOnlySpan<float> parameters)
    {
        Span<float> weights = stackalloc float[motions.Length];
        Weigh(parameters[parameter], weights);
        Blending.Mix(motions, weights, time, pose, mirror, parameters);
    }

    /// <summary>Writes the share of each motion for a value of the parameter; beyond the ends the end motion plays alone.</summary>
    public void Weigh(float value, Span<float> weights)
    {
        weights = weights[..motions.Length];
        weights.Clear();
        var last = thresholds.Length - 1;
        if (value <= thresholds[0] || last == 0)
            weights[0] = 1;
        else if (value >= thresholds[last])
            weights[last] = 1;
        else
        {
            var upper = 1;
            while (thresholds[upper] < value)
                upper++;

            var share = (value - thresholds[upper - 1]) / (thresholds[upper] - thresholds[upper - 1]);
            (weights[upper - 1], weights[upper]) = (1 - share, share);
        }
    }
}

/// <summary>
/// Motions placed on a plane of two parameters, weighted by gradient bands: each motion's weight falls from 1 at its own point to 0
/// at the nearest of the others, along the line to each, so a point between two motions mixes just those two. Like a 1D blend it
/// keeps no state between calls.
/// </summary>
public sealed class Blend2D : IMotion
{
    readonly int parameterX, parameterY;
    readonly Vector2[] points;
    readonly IMotion[] motions;

    public Blend2D(int parameterX, int parameterY, params (Vector2 Point, IMotion Motion)[] children)
    {
        if (children.Length == 0)
            throw new ArgumentException("A blend needs at least one motion.", nameof(children));

        (this.parameterX, this.parameterY) = (parameterX, parameterY);
        (points, motions) = ([.. children.Select(child => child.Point)], [.. children.Select(child => child.Motion)]);
        Loops = motions.All(motion => motion.Loops);
    }

    public bool Loops { get; }

    /// <summary>How many motions the blend mixes.</summary>
    public int Count => motions.Length;

    public float LengthFor(ReadOnlySpan<float> parameters)
    {
        Span<float> weights = stackalloc float[motions.Length];
        Weigh(new(parameters[parameterX], parameters[parameterY]), weights);
        return Blending.WeightedLength(motions, weights, parameters);
    }

    public void Sample(float time, Pose pose, bool mirror, ReadOnlySpan<float> parameters)
    {
        Span<float> weights = stackalloc float[motions.Length];
        Weigh(new(parameters[parameterX], parameters[parameterY]), weights);
        Blending.Mix(motions, weights, time, pose, mirror, parameters);
    }

    /// <summary>Writes the share of each motion at a point of the plane; the shares add up to 1.</summary>
    public void Weigh(Vector2 at, Span<float> weights)
    {
        weights = weights[..motions.Length];
        var total = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var weight = 1f;
            var fromMine = at - points[i];
            for (var j = 0; j < points.Length && weight > 0; j++)
            {
                if (j == i)
                    continue;

                var toOther = points[j] - points[i];
                weight = MathF.Min(weight, 1 - Vector2.Dot(fromMine, toOther) / toOther.LengthSquared());
            }

            weights[i] = MathF.Max(weight, 0);
            total += weights[i];
        }

        for (var i = 0; i < weights.Length; i++)
            weights[i] = total > 0 ? weights[i] / total : 1f / weights.Length;
    }
}

/// <summary>A motion with left and right swapped, as a step to the right is a step to the left seen in a mirror.</summary>
public sealed class MirroredMotion(IMotion motion) : IMotion
{
    public IMotion Motion => motion;

    public bool Loops => motion.Loops;

    public float LengthFor(ReadOnlySpan<float> parameters) => motion.LengthFor(parameters);

    public void Sample(float time, Pose pose, bool mirror, ReadOnlySpan<float> parameters) => motion.Sample(time, pose, !mirror, parameters);
}

static class Blending
{
    /// <summary>Below this share a motion is left out, which saves sampling it.</summary>
    const float Negligible = 1e-3f;

    /// <summary>Poses lent to the mixes on this thread, one for each blend that is mixing inside another.</summary>
    [ThreadStatic]
    static Stack<Pose>? spares;

    public static float WeightedLength(IMotion[] motions, ReadOnlySpan<float> weights, ReadOnlySpan<float> parameters)
    {
        var (length, total) = (0f, 0f);
        for (var i = 0; i < motions.Length; i++)
        {
            if (weights[i] > Negligible)
                (length, total) = (length + weights[i] * motions[i].LengthFor(parameters), total + weights[i]);
        }

        return total > 0 ? length / total : motions[0].LengthFor(parameters);
    }

    /// <summary>Each motion's pose is mixed into the running result by its share of the weight seen so far.</summary>
    public static void Mix(IMotion[] motions, ReadOnlySpan<float> weights, float time, Pose pose, bool mirror, ReadOnlySpan<float> parameters)
    {
        spares ??= new();
        var scratch = spares.TryPop(out var spare) ? spare : new Pose();
        try
        {
            MixInto(motions, weights, scratch, time, pose, mirror, parameters);
        }
        finally
        {
            spares.Push(scratch);
        }
    }

    static void MixInto(IMotion[] motions, ReadOnlySpan<float> weights, Pose scratch, float time, Pose pose, bool mirror, ReadOnlySpan<float> parameters)
    {
        var seen = 0f;
        for (var i = 0; i < motions.Length; i++)
        {
            var weight = weights[i];
            if (weight <= Negligible)
                continue;

            if (seen == 0)
                motions[i].Sample(time, pose, mirror, parameters);
            else
            {
                motions[i].Sample(time, scratch, mirror, parameters);
                pose.BlendTowards(scratch, weight / (seen + weight));
            }

            seen += weight;
        }
    }
}
