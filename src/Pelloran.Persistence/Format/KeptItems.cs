using System.Buffers;
using System.Runtime.CompilerServices;

namespace Pelloran.Persistence;

/// <summary>
/// Items that a save has encoded and that the next save would encode just the same, kept from save to save so that a save encodes only
/// what may have changed. Every player's finished seasons stay as they are once finished, and a long career gathers tens of thousands
/// of them: encoded afresh at every save, they would make each save dearer with the career's age.
/// </summary>
/// <remarks>
/// The items of finished seasons are kept for as long as those very seasons are: finished seasons are never changed, for finishing
/// another season, or merging one recorded again, makes new ones, and the old ones and their items are then let go.
/// </remarks>
sealed class KeptItems
{
    public delegate void Encoder<T>(ref Archive a, T value);

    /// <summary>What a record is encoded into before its items are kept: one for each thread that encodes.</summary>
    [ThreadStatic]
    static ArrayBufferWriter<byte>? scratch;

    readonly ConditionalWeakTable<FinishedSeasons, byte[]> finished = [];

    /// <summary>Writes the entries of the statistics' map with the kept items of their finished seasons.</summary>
    public SlicedMaps.EntryWriter<int, PlayerCareerStats> StatsWriter => (ref a, key, value) =>
    {
        a.Item(ref key);
        Layouts.WriteStats(ref a, value, this);
    };

    /// <summary>The items of finished seasons, as kept or encoded now and kept; each of them is encoded by one thread at a time.</summary>
    public byte[] ItemsOf(FinishedSeasons seasons) => finished.GetValue(seasons, static seasons => Encode(seasons, Layouts.WriteFinished));

    /// <summary>The items of a value on its own.</summary>
    static byte[] Encode<T>(T value, Encoder<T> encode)
    {
        var items = scratch ??= new();
        items.ResetWrittenCount();
        var a = new Archive(items);
        encode(ref a, value);
        a.Flush();
        return items.WrittenSpan.ToArray();
    }
}
