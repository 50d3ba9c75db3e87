using System.Buffers;
using System.Buffers.Binary;

namespace Pelloran.Persistence;

/// <summary>A destination that can write runs of bytes out as they are, after what it was given before, without copying them.</summary>
interface IWritesThrough
{
    /// <summary>The runs must stay unchanged until the destination has finished with them.</summary>
    void WriteThrough(IReadOnlyList<ReadOnlyMemory<byte>> runs);
}

/// <summary>
/// Streams a section's contents to a file through two pooled blocks, and then fills in the length and the checksum ahead of them. A
/// career runs to megabytes, and a save made every match day should neither hold it whole in memory nor copy it as it grows. While one
/// block is filled, the one filled before it is summed and written out on another thread, so encoding never waits for the disk.
/// </summary>
sealed class SectionWriter : IBufferWriter<byte>, IWritesThrough, IDisposable
{
    public const int PrefixLength = sizeof(int) + sizeof(uint);

    /// <summary>
    /// Each block is handed to another thread and waited for once: a career of ten megabytes is then a dozen hand-overs rather than
    /// forty, each of which wakes a thread and has the encoding wait on the one before.
    /// </summary>
    public const int BlockLength = 1024 * 1024;

    readonly Stream file;
    readonly long prefixAt;
    readonly Action<long>? drained;
    byte[] block = ArrayPool<byte>.Shared.Rent(BlockLength);
    int used;

    /// <summary>The block being written out, and the writing; nothing else touches the file, the length or the sum meanwhile.</summary>
    byte[]? writingBlock;
    Task writing = Task.CompletedTask;
    long length;
    uint sum = Checksum.Start;

    /// <summary>Leaves room for the prefix at the file's present position; the file must allow seeking back to it.</summary>
    /// <param name="drained">Told the file's length each time a block has been written to it, on the thread that wrote it.</param>
    public SectionWriter(Stream file, Action<long>? drained = null)
    {
        (this.file, this.drained) = (file, drained);
        prefixAt = file.Position;
        file.Write(stackalloc byte[PrefixLength]);
    }

    public void Advance(int count) => used += count;

    public Memory<byte> GetMemory(int sizeHint = 0) => Room(sizeHint);

    public Span<byte> GetSpan(int sizeHint = 0) => Room(sizeHint).Span;

    /// <summary>
    /// Writes runs of encoded items after what was given before, straight from where they lie: the runs must stay unchanged until
    /// <see cref="Finish"/> or <see cref="Dispose"/> has returned. They are summed and written on another thread, after the block before
    /// them, and encoding goes on meanwhile.
    /// </summary>
    /// <exception cref="IOException">A block before could not be written.</exception>
    public void WriteThrough(IReadOnlyList<ReadOnlyMemory<byte>> runs)
    {
        Drain();
        var before = writing;
        writing = Task.Run(() =>
        {
            // A write that failed before them leaves the section unfinished, and its failure is the one passed on.
            before.GetAwaiter().GetResult();
            foreach (var run in runs)
                WriteOut(run.Span);
        });
    }

    /// <summary>Writes what is left, then the prefix, and leaves the file at the end of the section.</summary>
    /// <exception cref="InvalidDataException">The contents are longer than a section can say.</exception>
    /// <exception cref="IOException">A block could not be written.</exception>
    public void Finish()
    {
        Drain();
        writing.GetAwaiter().GetResult();
        if (length > int.MaxValue)
            throw new InvalidDataException($"A section of {length} bytes is too long to save.");

        Span<byte> prefix = stackalloc byte[PrefixLength];
        BinaryPrimitives.WriteInt32LittleEndian(prefix, (int)length);
        BinaryPrimitives.WriteUInt32LittleEndian(prefix[sizeof(int)..], Checksum.End(sum));
        var end = file.Position;
        file.Position = prefixAt;
        file.Write(prefix);
        file.Position = end;
    }

    /// <summary>Waits for the block being written, and passes on the failure of its writing, if it failed.</summary>
    public void ThrowIfWritingFailed()
    {
        Task.WaitAny(writing);
        if (writing.IsFaulted)
            writing.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        // A block still being written must not go back to the pool under the writing.
        Task.WaitAny(writing);
        ArrayPool<byte>.Shared.Return(block);
        if (writingBlock is { } written)
            ArrayPool<byte>.Shared.Return(written);
        (block, writingBlock) = ([], null);
    }

    Memory<byte> Room(int sizeHint)
    {
        sizeHint = Math.Max(sizeHint, 1);
        if (block.Length - used < sizeHint)
            Drain();
        if (block.Length < sizeHint)
        {
            ArrayPool<byte>.Shared.Return(block);
            block = ArrayPool<byte>.Shared.Rent(sizeHint);
        }

        return block.AsMemory(used);
    }

    /// <summary>Hands the filled block over to be written, once the one before it is written, and goes on in the other.</summary>
    /// <exception cref="IOException">The block before could not be written.</exception>
    void Drain()
    {
        if (used == 0)
            return;

        writing.GetAwaiter().GetResult();
        var (full, count) = (block, used);
        (block, writingBlock, used) = (writingBlock ?? ArrayPool<byte>.Shared.Rent(BlockLength), full, 0);
        writing = Task.Run(() => WriteOut(full.AsSpan(0, count)));
    }

    void WriteOut(ReadOnlySpan<byte> written)
    {
        sum = Checksum.Add(sum, written);
        file.Write(written);
        length += written.Length;
        drained?.Invoke(file.Position);
    }
}
