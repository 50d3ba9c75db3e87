namespace Pelloran.WorldGen;

/// <summary>A SplitMix64 generator. Unlike the library's, its sequence cannot change with the runtime.</summary>
sealed class Dice(ulong state)
{
    /// <summary>From 0 up to, but not including, 1.</summary>
    public double Next()
    {
        var bits = state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return ((bits ^ (bits >> 31)) >> 11) / (double)(1UL << 53);
    }

    public bool Chance(double probability) => Next() < probability;

    /// <summary>Both bounds are included.</summary>
    public int Between(int low, int high) => low + (int)(Next() * (high - low + 1));

    /// <summary>A bell curve that ends three standard deviations either side of the mean.</summary>
    public double Around(double mean, double deviation) => mean + ((Next() + Next() + Next() - 1.5) * 2 * deviation);

    public T Pick<T>(IReadOnlyList<T> items) => items[Between(0, items.Count - 1)];

    /// <summary>Picks the first items of a list about three times as often as the last.</summary>
    public T PickCommon<T>(IReadOnlyList<T> items)
    {
        var draw = Next();
        return items[(int)(draw * (1 + draw) / 2 * items.Count)];
    }

    public T Weighted<T>(IReadOnlyList<T> items, Func<T, double> weight)
    {
        var left = Next() * items.Sum(weight);
        return items.SkipLast(1).FirstOrDefault(item => (left -= weight(item)) < 0, items[^1]);
    }

    public T Weighted<T>(IReadOnlyList<(T Item, int Weight)> shares) => Weighted(shares, share => share.Weight).Item;

    public List<T> Shuffled<T>(IEnumerable<T> items) => [.. items.OrderBy(_ => Next())];

    /// <summary>Draws until something acceptable comes up, but settles for the last draw when that takes too long.</summary>
    public static T Preferably<T>(Func<T> draw, Func<T, bool> acceptable)
    {
        const int Patience = 200;
        var result = draw();
        for (var tries = 1; tries < Patience && !acceptable(result); tries++)
            result = draw();
        return result;
    }
}
