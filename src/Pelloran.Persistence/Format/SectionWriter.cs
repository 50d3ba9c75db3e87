using System.Buffers;
using System.Buffers.Binary;

namespace Pelloran.Persistence;

/// <summary>
/// Streams a section's contents to a file through one pooled block, and then fills in the length and the checksum ahead of them. A
/// career runs to megabytes, and a save made every match day should neither hold it whole in memory nor copy it as it grows.
/// </summary>
sealed class SectionWriter : IBufferWriter<byte>, IDisposable
{
    public const int PrefixLength = sizeof(int) + sizeof(uint);

    const int BlockLength = 256 * 1024;

    readonly Stream file;
    readonly long prefixAt;
    byte[] block = ArrayPool<byte>.Shared.Rent(BlockLength);
    int used;
    long length;
    uint sum = Checksum.Start;

    /// <summary>Leaves room for the prefix at the file's present position; the file must allow seeking back to it.</summary>
    public SectionWriter(Stream file)
    {
        this.file = file;
        prefixAt = file.Position;
        file.Write(stackalloc byte[PrefixLength]);
    }

    public void Advance(int count) => used += count;

    public Memory<byte> GetMemory(int sizeHint = 0) => Room(sizeHint);

    public Span<byte> GetSpan(int sizeHint = 0) => Room(sizeHint).Span;

    /// <summary>Writes what is left, then the prefix, and leaves the file at the end of the section.</summary>
    /// <exception cref="InvalidDataException">The contents are longer than a section can say.</exception>
    public void Finish()
    {
        Drain();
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

    public void Dispose()
    {
        ArrayPool<byte>.Shared.Return(block);
        block = [];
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

    void Drain()
    {
        var written = block.AsSpan(0, used);
        sum = Checksum.Add(sum, written);
        file.Write(written);
        length += used;
        used = 0;
    }
}
