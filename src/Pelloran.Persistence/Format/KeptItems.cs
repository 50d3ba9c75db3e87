using System.Buffers;

namespace Pelloran.Persistence;

/// <summary>
/// Items that a save has encoded and that the next save would encode just the same, kept from save to save so that a save encodes only
/// what may have changed. Every player's finished seasons stay as they are once finished, and a long career gathers tens of thousands
/// of them: encoded afresh at every save, they would make each save dearer with the career's age.
/// </summary>
/// <remarks>
/// Items are kept by their entry's place in the map and are used only while what they were encoded from is known to be unchanged, so
/// a place taken by another record, or another career's map, merely has them encoded again. Each place is written by the one slice
/// that encodes it.
/// </remarks>
sealed class KeptItems
{
    public delegate void Encoder<T>(ref Archive a, T value);

    /// <summary>What a record is encoded into before its items are kept: one for each thread that encodes.</summary>
    [ThreadStatic]
    static ArrayBufferWriter<byte>? scratch;

    public Places<KeptSeasons> Seasons { get; } = new();

    /// <summary>Writes the entries of the statistics' map with the kept items of their finished seasons.</summary>
    public SlicedMaps.EntryWriter<int, PlayerCareerStats> WriterFor(Dictionary<int, PlayerCareerStats> stats)
    {
        Seasons.Prepare(stats, stats.Count);
        return (ref a, place, key, value) =>
        {
            a.Item(ref key);
            Layouts.WriteStats(ref a, value, ref Seasons[place]);
        };
    }

    /// <summary>The items of a value on its own.</summary>
    public static byte[] Encode<T>(T value, Encoder<T> encode)
    {
        var items = scratch ??= new();
        items.ResetWrittenCount();
        var a = new Archive(items);
        encode(ref a, value);
        a.Flush();
        return items.WrittenSpan.ToArray();
    }

    /// <summary>The kept items of one map, by place.</summary>
    public sealed class Places<T> where T : struct
    {
        object? map;
        T[] places = [];

        public ref T this[int place] => ref places[place];

        /// <summary>Makes room for the places of a map about to be encoded; what was kept of another map is let go.</summary>
        public void Prepare(object of, int count)
        {
            if (!ReferenceEquals(of, map))
                (map, places) = (of, []);
            if (places.Length < count)
                Array.Resize(ref places, count + (count / 8));
            else
                Array.Clear(places, count, places.Length - count);
        }
    }
}

/// <summary>
/// The items of a player's finished seasons. Finished seasons are never changed: finishing another season, or merging one recorded
/// again, makes new ones.
/// </summary>
readonly record struct KeptSeasons(FinishedSeasons? Of, byte[] Items);
