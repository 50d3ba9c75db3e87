namespace Pelloran.Career;

/// <summary>The career's random generator. The number and order of its draws are part of the rules.</summary>
public sealed class RNG(int seed = 0)
{
    Rand rand = new(seed);

    public int GetRand() => rand.Int(int.MaxValue - 1);

    /// <summary>From 0 to <paramref name="max"/> - 1. A max of 0 gives 0 without a draw.</summary>
    public int GetRand(int max) => max == 0 ? 0 : rand.Int(max);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/> inclusive. A max of 0 gives 0 without a draw.</summary>
    public int GetRand(int min, int max) => max == 0 ? 0 : min + rand.Int(max - min + 1);

    /// <summary>Between the bounds, in single precision. A max of 0 gives 0 without a draw.</summary>
    public double GetRand(double min, double max) => max == 0 ? 0 : rand.minMax((float)min, (float)max);

    /// <summary>True once in <paramref name="chance"/> times. It always takes one draw.</summary>
    public bool OneIn(int chance) => GetRand() % chance == 0;

    /// <summary>From -0.5 to 0.5, the closer to 0 the larger <paramref name="n"/> is.</summary>
    public float BellCurve(int n) => rand.bellCurve(n);

    public int GetSeed() => rand.getSeed();

    /// <summary>Reseeds for good. Work that must repeat and leave no trace uses <see cref="Derive"/>.</summary>
    public void SetSeed(int seed) => rand.setSeed(seed);

    /// <summary>
    /// Draws from a stream that depends on <paramref name="derivedSeed"/> alone (even a seed of 0) until the result is disposed;
    /// the generator then goes on where it was.
    /// </summary>
    public DerivedStream Derive(int derivedSeed)
    {
        var stream = new DerivedStream(this, rand);
        rand = new(derivedSeed);
        return stream;
    }

    public readonly struct DerivedStream(RNG owner, Rand interrupted) : IDisposable
    {
        public void Dispose() => owner.rand = interrupted;
    }
}
