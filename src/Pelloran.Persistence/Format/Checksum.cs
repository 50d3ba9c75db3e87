using System.Buffers.Binary;
using System.Numerics;

namespace Pelloran.Persistence;

/// <summary>CRC-32C, which the processor works out faster than the disk delivers.</summary>
static class Checksum
{
    /// <summary>The running sum before any bytes.</summary>
    public const uint Start = uint.MaxValue;

    public static uint Of(ReadOnlySpan<byte> bytes) => End(Add(Start, bytes));

    /// <summary>The checksum of the bytes added to a running sum, however they were split.</summary>
    public static uint End(uint sum) => ~sum;

    public static uint Of(Stream stream)
    {
        var sum = Start;
        var block = new byte[64 * 1024];
        while (stream.Read(block) is > 0 and var length)
            sum = Add(sum, block.AsSpan(0, length));
        return End(sum);
    }

    public static uint Add(uint sum, ReadOnlySpan<byte> bytes)
    {
        for (; bytes.Length >= sizeof(ulong); bytes = bytes[sizeof(ulong)..])
            sum = BitOperations.Crc32C(sum, BinaryPrimitives.ReadUInt64LittleEndian(bytes));
        foreach (var last in bytes)
            sum = BitOperations.Crc32C(sum, last);
        return sum;
    }
}
