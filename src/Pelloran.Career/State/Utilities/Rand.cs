namespace Pelloran.Career;

/// <summary>The Park-Miller minimal standard generator, in Schrage's form so that it never leaves 32 bits.</summary>
public struct Rand(int seed)
{
    const int a = 16807;
    const int m = int.MaxValue;
    const int q = m / a;
    const int r = m % a;

    /// <summary>Takes the place of a state of 0, which the generator could never leave.</summary>
    int frig;

    public readonly int getSeed() => seed;

    public void setSeed(int value) => seed = value;

    public int Next()
    {
        var t = unchecked(a * (seed % q) - r * (seed / q));
        return seed = t > 0 ? t : t < 0 ? t + m : frig++;
    }

    public int Int(int max) => Next() % max;

    /// <summary>From 0 to 0.999998.</summary>
    public float Float() => Int(999_999) / 1_000_000f;

    public float minMax(float min, float max) => (max - min) * Float() + min;

    public float minMax(cRange range) => minMax(range.min, range.max);

    public int Toss(float chance) => Float() < chance ? 1 : -1;

    /// <summary>One of <paramref name="items"/>, or <paramref name="whenEmpty"/> without a draw.</summary>
    public T list<T>(IReadOnlyList<T> items, T whenEmpty) => items.Count == 0 ? whenEmpty : items[Int(items.Count)];

    /// <summary>The mean of <paramref name="n"/> draws, centred on 0.</summary>
    public float bellCurve(int n)
    {
        var sum = 0f;
        for (var i = 0; i < n; i++)
            sum += Float();
        return sum / n - 0.5f;
    }
}
