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

    public static void Write<TKey, TValue>(ref Archive a, Dictionary<TKey, TValue> map) where TKey : notnull
    {
        var entries = ArrayPool<KeyValuePair<TKey, TValue>>.Shared.Rent(map.Count);
        var slices = new PooledBuffer[Slices];
        try
        {
            var count = a.Count(map.Count);
            ((ICollection<KeyValuePair<TKey, TValue>>)map).CopyTo(entries, 0);
            var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Min(Environment.ProcessorCount, Slices) };
            Parallel.For(0, Slices, parallel, slice => slices[slice] = Encode(entries.AsSpan(
                count * slice / Slices, (count * (slice + 1) / Slices) - (count * slice / Slices))));
            foreach (var slice in slices)
                a.Raw(slice.Written);
        }
        catch (AggregateException failures) when (failures.InnerExceptions is [var first, ..])
        {
            // The save tells its failures by their kind, a full disk or exhausted memory above all, whichever thread met them.
            ExceptionDispatchInfo.Throw(first);
        }
        finally
        {
            foreach (var slice in slices)
                slice?.Dispose();
            ArrayPool<KeyValuePair<TKey, TValue>>.Shared.Return(entries, clearArray: true);
        }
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

    /// <summary>A growing buffer of pooled arrays, so that a save made every match day does not leave megabytes behind it each time.</summary>
    sealed class PooledBuffer : IBufferWriter<byte>, IDisposable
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
