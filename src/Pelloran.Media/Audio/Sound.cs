namespace Pelloran.Media;

/// <summary>A finished sound, in one channel of 16-bit samples.</summary>
public sealed record Sound(short[] Samples)
{
    public const int SampleRate = 32_000;

    public double Seconds => (double)Samples.Length / SampleRate;
}

/// <summary>A stretch of silence that signals are mixed into.</summary>
sealed class Tape(double seconds)
{
    readonly float[] samples = new float[Count(seconds)];

    /// <summary>Adds <paramref name="signal"/>, a function of the seconds since <paramref name="start"/>.</summary>
    public Tape Mix(double start, double length, Func<double, double> signal)
    {
        var first = Count(start);
        for (var i = first; i < Math.Min(first + Count(length), samples.Length); i++)
            samples[i] += (float)signal((double)(i - first) / Sound.SampleRate);

        return this;
    }

    public Tape Mix(Func<double, double> signal) => Mix(0, seconds, signal);

    /// <summary>Repeats everything after <paramref name="delay"/> seconds, again and again, each time softer.</summary>
    public Tape Echo(double delay, float feedback)
    {
        var gap = Count(delay);
        for (var i = gap; i < samples.Length; i++)
            samples[i] += feedback * samples[i - gap];

        return this;
    }

    /// <summary>The sound with its loudest sample at <paramref name="peak"/> of full scale, and an end that does not click.</summary>
    public Sound Finish(double peak = 0.9)
    {
        var fade = Math.Min(Count(0.05), samples.Length / 4);
        for (var i = 0; i < fade; i++)
            samples[^(i + 1)] *= (float)i / fade;

        return Normalise(samples, peak);
    }

    /// <summary>The sound with its last second blended into its first, so that it loops without a seam.</summary>
    public Sound FinishLoop(double peak)
    {
        var overlap = Count(1);
        for (var i = 0; i < overlap; i++)
        {
            var (rising, falling) = MathF.SinCos(MathF.PI / 2 * i / overlap);
            samples[i] = rising * samples[i] + falling * samples[^(overlap - i)];
        }

        return Normalise(samples[..^overlap], peak);
    }

    static int Count(double seconds) => (int)(seconds * Sound.SampleRate);

    static Sound Normalise(float[] mix, double peak)
    {
        var gain = peak * short.MaxValue / Math.Max(mix.Max(), -mix.Min());
        return new(Array.ConvertAll(mix, sample => (short)(sample * gain)));
    }
}
