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

    /// <summary>Begins to encode a large map's entries, so that they are ready, or nearly, by the time its place in the file comes.</summary>
    /// <returns>Null for a map too small to be sliced.</returns>
    public static Encoding? Begin<TKey, TValue>(Dictionary<TKey, TValue> map) where TKey : notnull
    {
        if (map.Count < SlicedFrom)
            return null;

        var entries = ArrayPool<KeyValuePair<TKey, TValue>>.Shared.Rent(map.Count);
        var count = map.Count;
        ((ICollection<KeyValuePair<TKey, TValue>>)map).CopyTo(entries, 0);
        var slices = new PooledBuffer?[Slices];
        var encoding = Task.Run(() =>
        {
            try
            {
                var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Min(Environment.ProcessorCount, Slices) };
                Parallel.For(0, Slices, parallel, slice => slices[slice] = Encode(entries.AsSpan(
                    count * slice / Slices, (count * (slice + 1) / Slices) - (count * slice / Slices))));
            }
            finally
            {
                ArrayPool<KeyValuePair<TKey, TValue>>.Shared.Return(entries, clearArray: true);
            }
        });
        return new(map, count, slices, encoding);
    }

    /// <summary>Writes a large map: its length, then its entries, from the encoding begun for it if there is one.</summary>
    public static void Write<TKey, TValue>(ref Archive a, Dictionary<TKey, TValue> map, IReadOnlyList<Encoding?> begun) where TKey : notnull
    {
        if (begun.FirstOrDefault(encoding => encoding?.Map == map) is { } ready)
        {
            Copy(ref a, ready);
            return;
        }

        using var encoding = Begin(map);
        if (encoding is not null)
            Copy(ref a, encoding);
    }

    static void Copy(ref Archive a, Encoding encoding)
    {
        a.Count(encoding.Count);
        foreach (var slice in encoding.Finish())
            a.Raw(slice.Written);
    }

    static PooledBuffer Encode<TKey, TValue>(ReadOnlySpan<KeyValuePair<TKey, TValue>> entries)
    {
        var buffer = new PooledBuffer();
        try
        {
            var a = new Archive(buffer);
            foreach (var (key, value) in entries)
            {
                var (k, v) = (key, value);
                a.Item(ref k).Item(ref v);
            }

            a.Flush();
            return buffer;
        }
        catch
        {
            buffer.Dispose();
            throw;
        }
    }

    /// <summary>The slices of one map being encoded on other threads. Disposing waits for them and gives their buffers back.</summary>
    internal sealed class Encoding(object map, int count, PooledBuffer?[] slices, Task encoding) : IDisposable
    {
        public object Map => map;

        public int Count => count;

        /// <summary>Waits for every slice, and passes on the failure of one as it was met.</summary>
        public IEnumerable<PooledBuffer> Finish()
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

            return slices.Select(slice => slice!);
        }

        public void Dispose()
        {
            // Buffers still being filled must not go back to the pool under the encoding; a failure was told by Finish, or the save
            // failed before it came to this map.
            Task.WaitAny(encoding);
            _ = encoding.Exception;
            foreach (var (index, slice) in slices.Index())
            {
                slice?.Dispose();
                slices[index] = null;
            }
        }
    }

    /// <summary>A growing buffer of pooled arrays, so that a save made every match day does not leave megabytes behind it each time.</summary>
    internal sealed class PooledBuffer : IBufferWriter<byte>, IDisposable
    {
        byte[] array = ArrayPool<byte>.Shared.Rent(256 * 1024);
        int used;

        public ReadOnlySpan<byte> Written => array.AsSpan(0, used);

        public void Advance(int count) => used += count;

        public Memory<byte> GetMemory(int sizeHint = 0)
        {
            if (array.Length - used < Math.Max(sizeHint, 1))
            {
                var larger = ArrayPool<byte>.Shared.Rent(Math.Max(array.Length * 2, used + sizeHint));
                array.AsSpan(0, used).CopyTo(larger);
                ArrayPool<byte>.Shared.Return(array);
                array = larger;
            }

            return array.AsMemory(used);
        }

        public Span<byte> GetSpan(int sizeHint = 0) => GetMemory(sizeHint).Span;

        public void Dispose()
        {
            ArrayPool<byte>.Shared.Return(array);
            array = [];
        }
    }
}
