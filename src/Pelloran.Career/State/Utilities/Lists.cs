namespace Pelloran.Career;

public static partial class Extensions
{
    /// <summary>Removes and returns the first element.</summary>
    public static T Pop<T>(this List<T> list)
    {
        if (list.Count == 0)
            throw new InvalidOperationException("Trying to pop from an empty list");

        var first = list[0];
        list.RemoveAt(0);
        return first;
    }

    /// <summary>Removes a range and returns it.</summary>
    public static List<T> Splice<T>(this List<T> source, int index, int count)
    {
        var range = source.GetRange(index, count);
        source.RemoveRange(index, count);
        return range;
    }

    /// <summary>At most <paramref name="count"/> elements from <paramref name="start"/> on.</summary>
    /// <remarks>On a <see cref="List{T}"/> its own <c>Slice</c> wins, which throws where this one gives fewer.</remarks>
    public static IEnumerable<T> Slice<T>(this IEnumerable<T> collection, int start, int count) => collection.Skip(start).Take(count);

    /// <summary>The elements whose second index is <paramref name="row"/>.</summary>
    public static IEnumerable<T> SliceRow<T>(this T[,] array, int row) =>
        Enumerable.Range(0, array.GetLength(0)).Select(i => array[i, row]);

    /// <summary>The entry of a key. A missing one is added as a new, empty value.</summary>
    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> map, TKey key) where TValue : new() =>
        map.TryGetValue(key, out var value) ? value : map[key] = new();

    /// <summary>The entry of a key. A missing one is added as a new, empty value.</summary>
    /// <remarks>The same as the one above, without going through the interface on the maps that the career keeps most.</remarks>
    public static TValue GetOrAdd<TKey, TValue>(this Dictionary<TKey, TValue> map, TKey key) where TKey : notnull where TValue : new() =>
        map.TryGetValue(key, out var value) ? value : map[key] = new();

    /// <summary>Sorts in place, keeping the order of elements that compare equal (which <see cref="List{T}.Sort()"/> does not).</summary>
    public static void StableSort<T>(this IList<T> list, Comparison<T> comparison)
    {
        T[] sorted = [.. list.Order(Comparer<T>.Create(comparison))];
        for (var i = 0; i < sorted.Length; i++)
            list[i] = sorted[i];
    }
}

public static partial class Helpers
{
    public static T[] InitializeArray<T>(int length) where T : new() => [.. Enumerable.Range(0, length).Select(_ => new T())];

    public static T[,] Initialize2DArray<T>(int length, int length2) where T : new()
    {
        var cells = new T[length, length2];
        for (var i = 0; i < length; i++)
        {
            for (var j = 0; j < length2; j++)
                cells[i, j] = new();
        }

        return cells;
    }
}
