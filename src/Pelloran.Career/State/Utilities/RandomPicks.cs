namespace Pelloran.Career;

public static partial class Extensions
{
    public static void Shuffle<T>(this IList<T> list) => list.SeededShuffle();

    /// <summary>Shuffles in place with one draw for each element. No element keeps its position.</summary>
    public static void SeededShuffle<T>(this IList<T> list)
    {
        var random = Game.instance.Random;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var k = (int)(random.GetRand(0.0, 1.0) * i);
            (list[i], list[k]) = (list[k], list[i]);
        }
    }

    /// <summary>One draw. An empty list has no element to give: its indexer says so, after the draw.</summary>
    public static T SelectRandomElement<T>(this IReadOnlyList<T> list)
    {
        var draw = Game.instance.Random.GetRand();
        return list[list.Count == 0 ? draw : draw % list.Count];
    }
}

public static partial class Helpers
{
    /// <summary>A value picked with the chance of its weight, in one draw; 0 when every weight is 0.</summary>
    public static int WeightedRand(ReadOnlySpan<(int Value, int Weight)> table)
    {
        var draw = Game.instance.Random.GetRand();
        var total = 0;
        foreach (var row in table)
            total += row.Weight;
        if (total == 0)
            return 0;

        var remaining = draw % total;
        foreach (var (value, weight) in table)
        {
            remaining -= weight;
            if (remaining < 0)
                return value;
        }

        return 0;
    }

    /// <inheritdoc cref="WeightedRand(ReadOnlySpan{ValueTuple{int, int}})"/>
    public static int WeightedRand(IEnumerable<(int Value, int Weight)> table) => WeightedRand(table.ToArray().AsSpan());

    public static List<int> CreateRangedList(int count) => [.. Enumerable.Range(0, count)];
}
