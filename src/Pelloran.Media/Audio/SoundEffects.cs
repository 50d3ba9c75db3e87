using static Pelloran.Media.Waves;

namespace Pelloran.Media;

/// <summary>The click of a button and the sounds of a stadium. Each call synthesises its sound afresh, always the same.</summary>
public static class SoundEffects
{
    // The two lowest resonances of the mouth, which tell one vowel from another.
    static readonly Vowel Ah = new(760, 1250);
    static readonly Vowel Eh = new(560, 1750);
    static readonly Vowel Oh = new(480, 850);
    static readonly Vowel Oo = new(330, 700);

    public static Sound Click() => new Tape(0.08).Mix(t => (Thump(1500, 700, t) + 0.3 * Sine(2100, t)) * Decay(t, 0.012)).Finish();

    public static Sound Whistle()
    {
        var breath = new Random(1);
        return new Tape(0.8)
            .Mix(0, 0.5, t =>
            {
                var pea = Sine(34, t);
                var tone = Math.Sin(Math.Tau * 2850 * t + 3 * pea) + 0.5 * Math.Sin(Math.Tau * 3120 * t + 3 * pea);
                return (tone * (0.8 + 0.2 * pea) + 0.1 * Hiss(breath)) * Swell(t, 0.5, 0.02, 0.06);
            })
            .Echo(0.11, 0.2f)
            .Finish(0.5);
    }

    public static Sound Kick()
    {
        var (leather, slap) = (new Random(2), new Resonator(1.2));
        return new Tape(0.3)
            .Mix(t => Thump(260, 95, t) * Decay(t, 0.03) + 1.5 * slap.Next(Hiss(leather), 1100) * Decay(t, 0.012))
            .Echo(0.085, 0.12f)
            .Finish();
    }

    /// <summary>The murmur of a full ground, as a loop.</summary>
    public static Sound Crowd() => Voices(3, 9, Oh, Oh, pitch: _ => 1, loudness: t => 0.85 + 0.15 * Sine(0.25, t)).FinishLoop(0.45);

    /// <summary>A crowd urging on an attack, as a loop.</summary>
    public static Sound Roar() => Voices(4, 7, Ah, Ah, pitch: _ => 1.35, loudness: t => 0.9 + 0.1 * Sine(0.5, t)).FinishLoop(0.75);

    public static Sound Goal() =>
        Voices(5, 7, Eh, Ah, pitch: t => 1.75 - 0.05 * t - 0.5 * Decay(t, 0.2), loudness: t => Swell(t, 7, 0.25, 4.5)).Finish(0.95);

    public static Sound NearMiss() =>
        Voices(6, 3, Oo, Oh, pitch: t => 1 + 0.8 * Swell(t, 2.4, 0.35, 2), loudness: t => Swell(t, 3, 0.25, 2.3)).Finish(0.85);

    public static Sound FarMiss() =>
        Voices(7, 2.2, Ah, Oh, pitch: t => 1.3 - 0.2 * t, loudness: t => Swell(t, 2.2, 0.2, 1.7)).Finish(0.55);

    public static Sound Jeer() =>
        Voices(8, 3, Oo, Oo, pitch: t => 0.95 - 0.04 * t, loudness: t => Swell(t, 3, 0.4, 1.6))
            .Mix(0.3, 1.2, t => 0.012 * Sine(2300 + 250 * t, t) * Swell(t, 1.2, 0.1, 0.5))
            .Mix(0.8, 1.4, t => 0.009 * Sine(2900 - 150 * t, t) * Swell(t, 1.4, 0.1, 0.7))
            .Finish(0.7);

    /// <summary>Many throats, each a little out of tune with the rest, singing one vowel that turns into another.</summary>
    static Tape Voices(int seed, double seconds, Vowel from, Vowel to, Func<double, double> pitch, Func<double, double> loudness)
    {
        const int Throats = 40;
        var random = new Random(seed);
        var pitches = Enumerable.Range(0, Throats).Select(_ => 105 + 110 * random.NextDouble()).ToArray();
        var phases = pitches.Select(_ => random.NextDouble()).ToArray();
        var (first, second, air) = (new Resonator(3), new Resonator(3), new Resonator(0.9));

        return new Tape(seconds)
            .Mix(t =>
            {
                var step = pitch(t) / Sound.SampleRate;
                var buzz = 0.0;
                for (var i = 0; i < Throats; i++)
                {
                    phases[i] += pitches[i] * step;
                    buzz += phases[i] - Math.Floor(phases[i]) - 0.5;
                }

                // A throat wavers, or the crowd would sound like an organ.
                var wavering = random.Next(Throats);
                pitches[wavering] = Math.Clamp(pitches[wavering] + 0.9 * Hiss(random), 95, 230);

                var breath = 0.2 * buzz + 0.6 * Hiss(random);
                var vowel = first.Next(breath, double.Lerp(from.First, to.First, t / seconds))
                    + 0.6 * second.Next(breath, double.Lerp(from.Second, to.Second, t / seconds));
                return (vowel + 0.12 * air.Next(breath, 2600)) * loudness(t);
            })
            .Echo(0.067, 0.3f)
            .Echo(0.149, 0.25f);
    }

    static double Hiss(Random random) => 2 * random.NextDouble() - 1;

    readonly record struct Vowel(double First, double Second);
}
