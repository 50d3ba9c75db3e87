using System.Buffers.Binary;
using System.Numerics;

namespace Pelloran.Persistence;

/// <summary>CRC-32C, which the processor works out faster than the disk delivers.</summary>
static class Checksum
{
    public static uint Of(ReadOnlySpan<byte> bytes) => ~Add(uint.MaxValue, bytes);

    public static uint Of(Stream stream)
    {
        var sum = uint.MaxValue;
        var block = new byte[64 * 1024];
        while (stream.Read(block) is > 0 and var length)
            sum = Add(sum, block.AsSpan(0, length));
        return ~sum;
    }

    static uint Add(uint sum, ReadOnlySpan<byte> bytes)
    {
        for (; bytes.Length >= sizeof(ulong); bytes = bytes[sizeof(ulong)..])
            sum = BitOperations.Crc32C(sum, BinaryPrimitives.ReadUInt64LittleEndian(bytes));
        foreach (var last in bytes)
            sum = BitOperations.Crc32C(sum, last);
        return sum;
    }
}
