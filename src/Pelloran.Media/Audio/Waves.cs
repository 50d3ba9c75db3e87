namespace Pelloran.Media;

/// <summary>The raw material of synthesis. Times are in seconds and pitches in hertz.</summary>
static class Waves
{
    public static double Sine(double pitch, double time) => Math.Sin(Math.Tau * pitch * time);

    public static double Decay(double time, double timeConstant) => Math.Exp(-time / timeConstant);

    /// <summary>Rises over <paramref name="attack"/>, holds, and has fallen to nothing over <paramref name="release"/> by the end.</summary>
    public static double Swell(double time, double length, double attack, double release) =>
        Smooth(time / attack) * Smooth((length - time) / release);

    /// <summary>A drum skin: a sine that drops quickly from one pitch to another.</summary>
    public static double Thump(double from, double to, double time) =>
        Math.Sin(Math.Tau * (to * time + (from - to) * 0.025 * (1 - Decay(time, 0.025))));

    static double Smooth(double x) => x <= 0 ? 0 : x >= 1 ? 1 : x * x * (3 - 2 * x);
}

/// <summary>A resonance: lets through what lies near one pitch. It is fed one sample after another.</summary>
sealed class Resonator(double sharpness)
{
    double low;
    double band;

    public double Next(double input, double pitch)
    {
        var tuning = 2 * Math.Sin(Math.PI * pitch / Sound.SampleRate);
        low += tuning * band;
        band += tuning * (input - low - band / sharpness);
        return band / sharpness;
    }
}
