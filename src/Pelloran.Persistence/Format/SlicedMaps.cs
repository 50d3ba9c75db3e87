using System.Buffers;
using System.Runtime.ExceptionServices;

namespace Pelloran.Persistence;

/// <summary>
/// Writes the career's largest maps, of tens of thousands of records, on several threads at once. The entries are cut into slices in
/// the map's own order, each slice is encoded into a buffer of its own, and the buffers are then copied in their order: the bytes are
/// those of writing the entries one after the other. The career stands still meanwhile, for the save runs on the thread that plays it
/// and waits for every slice, and writing one record changes nothing that the writing of another reads.
/// </summary>
static class SlicedMaps
{
    /// <summary>Smaller maps are written on the calling thread alone: the hand-over would cost more than it saves.</summary>
    public const int SlicedFrom = 4096;

    const int Slices = 8;

    /// <summary>Writes an entry of the map, as the map's layout would.</summary>
    public delegate void EntryWriter<TKey, TValue>(ref Archive a, TKey key, TValue value);

    /// <summary>Begins to encode a large map's entries, so that they are ready, or nearly, by the time its place in the file comes.</summary>
    /// <returns>Null for a map too small to be sliced.</returns>
    /// <param name="write">Writes each entry; by default its key and value as items.</param>
    /// <remarks>It is to be disposed on the thread that began it, which keeps its buffers for the next save.</remarks>
    public static Encoding? Begin<TKey, TValue>(Dictionary<TKey, TValue> map, EntryWriter<TKey, TValue>? write = null) where TKey : notnull
    {
        if (map.Count < SlicedFrom)
            return null;

        var entries = Kept<TKey, TValue>.Entries(map.Count);
        var count = map.Count;
        ((ICollection<KeyValuePair<TKey, TValue>>)map).CopyTo(entries, 0);
        var slices = new GrowingBuffer[Slices];
        for (var slice = 0; slice < Slices; slice++)
            slices[slice] = (spareBuffers ??= []).TryPop(out var spare) ? spare : new();

        var writeEntry = write ?? WriteItems;
        var encoding = Task.Run(() =>
        {
            var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Min(Environment.ProcessorCount, Slices) };
            Parallel.For(0, Slices, parallel, slice => Encode(entries.AsSpan(0, count),
                count * slice / Slices, count * (slice + 1) / Slices, slices[slice], writeEntry));
        });
        return new(map, count, slices, encoding, () => Array.Clear(entries, 0, count));
    }

    /// <summary>Writes a large map: its length, then its entries, from the encoding begun for it if there is one.</summary>
    public static void Write<TKey, TValue>(ref Archive a, Dictionary<TKey, TValue> map, IReadOnlyList<Encoding?> begun) where TKey : notnull
    {
        if (begun.FirstOrDefault(encoding => encoding?.Map == map) is { } ready)
        {
            // A begun encoding is disposed only once the section it goes into is written, so its slices can go out as they lie.
            a.Count(ready.Count);
            a.Raw([.. ready.Finish().Select(slice => slice.WrittenMemory)]);
            return;
        }

        using var encoding = Begin(map);
        if (encoding is not null)
        {
            a.Count(encoding.Count);
            foreach (var slice in encoding.Finish())
                a.Raw(slice.WrittenMemory.Span);
        }
    }

    /// <summary>Encodes the entries from place <paramref name="first"/> up to <paramref name="end"/>.</summary>
    static void Encode<TKey, TValue>(
        ReadOnlySpan<KeyValuePair<TKey, TValue>> entries, int first, int end, GrowingBuffer buffer, EntryWriter<TKey, TValue> write)
    {
        buffer.Clear();
        var a = new Archive(buffer);
        for (var place = first; place < end; place++)
            write(ref a, entries[place].Key, entries[place].Value);
        a.Flush();
    }

    static void WriteItems<TKey, TValue>(ref Archive a, TKey key, TValue value) => a.Item(ref key).Item(ref value);

    /// <summary>
    /// The buffers of the saves made on this thread, kept from one save to the next: a save made every match day then neither leaves
    /// megabytes behind it each time nor makes the heap grow with the career's age, as a pool shared by every thread would.
    /// </summary>
    [ThreadStatic]
    static Stack<GrowingBuffer>? spareBuffers;

    /// <summary>The array into which the entries of this thread's maps of one kind are taken, kept as the buffers are.</summary>
    static class Kept<TKey, TValue>
    {
        [ThreadStatic]
        static KeyValuePair<TKey, TValue>[]? entries;

        public static KeyValuePair<TKey, TValue>[] Entries(int count) =>
            entries is { } kept && kept.Length >= count ? kept : entries = new KeyValuePair<TKey, TValue>[count + (count / 8)];
    }

    /// <summary>The slices of one map being encoded on other threads. Disposing waits for them and keeps their buffers.</summary>
    internal sealed class Encoding(object map, int count, GrowingBuffer[] slices, Task encoding, Action release) : IDisposable
    {
        bool disposed;

        public object Map => map;

        public int Count => count;

        /// <summary>Waits for every slice, and passes on the failure of one as it was met.</summary>
        public IReadOnlyList<GrowingBuffer> Finish()
        {
            try
            {
                encoding.Wait();
            }
            catch (AggregateException failures) when (failures.Flatten().InnerExceptions is [var first, ..])
            {
                // The save tells its failures by their kind, a full disk or exhausted memory above all, whichever thread met them.
                ExceptionDispatchInfo.Throw(first);
            }

            return slices;
        }

        public void Dispose()
        {
            if (disposed)
                return;

            // Buffers still being filled must not be used again under the encoding; a failure was told by Finish, or the save failed
            // before it came to this map.
            disposed = true;
            Task.WaitAny(encoding);
            _ = encoding.Exception;
            release();
            foreach (var slice in slices)
                (spareBuffers ??= []).Push(slice);
        }
    }

    /// <summary>A buffer that grows as it is written, and keeps its room when it is cleared.</summary>
    internal sealed class GrowingBuffer : IBufferWriter<byte>
    {
        byte[] array = new byte[64 * 1024];
        int used;

        public ReadOnlyMemory<byte> WrittenMemory => array.AsMemory(0, used);

        public void Clear() => used = 0;

        public void Advance(int count) => used += count;

        public Memory<byte> GetMemory(int sizeHint = 0)
        {
            if (array.Length - used < Math.Max(sizeHint, 1))
                Array.Resize(ref array, Math.Max(array.Length * 2, used + sizeHint));
            return array.AsMemory(used);
        }

        public Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;
    }
}
