/*
 * Ranks scored structs in place, highest score first. The list overload passes the list's own
 * storage to the span overload, which chooses by length: pairwise exchange, insertion, or a split
 * around a pivot whose two sides go through the same choice again. No state outlives a call.
 */
using System.Runtime.InteropServices;

namespace Pelloran.Engine;

public interface IScored
{
    float score { get; }
}

/// <summary>
/// Sorts best first. The sort is not stable, and the order of ties decides which random draw each option gets, so a match depends on this
/// very algorithm: it must not be swapped for the library's, which is free to change.
/// </summary>
public static class ScoreSort
{
    const int InsertionLimit = 16;

    public static void Descending<T>(List<T> items) where T : struct, IScored => Descending(CollectionsMarshal.AsSpan(items));

    public static void Descending<T>(Span<T> items) where T : struct, IScored
    {
        switch (items.Length)
        {
            case <= 3:
                OrderFew(items);
                break;
            case <= InsertionLimit:
                InsertionSort(items);
                break;
            default:
                var pivot = Partition(items);
                // The pivot already stands at its final index, so both sides leave it out and the
                // recursion must end.
                Descending(items[(pivot + 1)..]);
                Descending(items[..pivot]);
                break;
        }
    }

    /// <summary>
    /// Ties can change places: scores 1a, 1b, 2 become 2, 1b, 1a, where InsertionSort would give 2,
    /// 1a, 1b.
    /// </summary>
    static void OrderFew<T>(Span<T> items) where T : struct, IScored
    {
        for (var i = 0; i < items.Length; i++)
        {
            for (var j = i + 1; j < items.Length; j++)
                Order(ref items[i], ref items[j]);
        }
    }

    static void InsertionSort<T>(Span<T> items) where T : struct, IScored
    {
        for (var i = 1; i < items.Length; i++)
        {
            // The strict comparison stops at an equal score, so ties keep their order here.
            for (var j = i; j > 0 && items[j - 1].score < items[j].score; j--)
                Swap(ref items[j - 1], ref items[j]);
        }
    }

    static int Partition<T>(Span<T> items) where T : struct, IScored
    {
        int last = items.Length - 1, middle = last / 2;
        Order(ref items[0], ref items[middle]);
        Order(ref items[0], ref items[last]);
        Order(ref items[middle], ref items[last]);

        var pivot = items[middle].score;
        // The median of three waits next to last, where it stops the left scan; the first item, no
        // lower than the pivot, stops the right one. Neither scan needs a bounds check.
        Swap(ref items[middle], ref items[last - 1]);
        int left = 0, right = last - 1;
        while (true)
        {
            do left++; while (items[left].score > pivot);
            do right--; while (items[right].score < pivot);
            if (left >= right)
                break;

            Swap(ref items[left], ref items[right]);
        }

        Swap(ref items[left], ref items[last - 1]);
        return left;
    }

    static void Order<T>(ref T first, ref T second) where T : struct, IScored
    {
        if (second.score > first.score)
            Swap(ref first, ref second);
    }

    static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);
}
