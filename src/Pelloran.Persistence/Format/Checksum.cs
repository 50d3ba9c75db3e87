using System.Buffers.Binary;
using System.Numerics;
using Microsoft.Win32.SafeHandles;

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

    /// <summary>
    /// The checksum of a whole file, the same as <see cref="Of(Stream)"/> gives. A large file is summed in parts at once, on as
    /// many threads, and the parts' sums are joined; this returns when every part is summed.
    /// </summary>
    public static uint OfFile(string path)
    {
        using (var file = File.OpenHandle(path))
        {
            var length = RandomAccess.GetLength(file);
            var parts = (int)Math.Clamp(length / PartLength, 1, Math.Min(MaxParts, Environment.ProcessorCount));
            var size = length / parts;
            var sums = new uint[parts];
            var whole = true;
            Parallel.For(0, parts, part =>
            {
                var (from, to) = (part * size, part == parts - 1 ? length : (part + 1) * size);
                if (AddRange(part == 0 ? Start : 0, file, from, to) is { } sum)
                    sums[part] = sum;
                else
                    whole = false;
            });

            if (whole)
            {
                var sum = sums[0];
                for (var part = 1; part < parts; part++)
                    sum = Join(sum, sums[part], (part == parts - 1 ? length : (part + 1) * size) - part * size);
                return End(sum);
            }
        }

        // Cut short while it was read: the sum is of what it now holds, as reading it through gives.
        using var stream = File.OpenRead(path);
        return Of(stream);
    }

    /// <summary>Below this, a part is not worth a thread of its own.</summary>
    const long PartLength = 1 << 20;

    const int MaxParts = 4;

    /// <returns>None when the file ends before <paramref name="to"/>.</returns>
    static uint? AddRange(uint sum, SafeFileHandle file, long from, long to)
    {
        var block = new byte[64 * 1024];
        while (from < to && RandomAccess.Read(file, block.AsSpan(0, (int)Math.Min(block.Length, to - from)), from) is > 0 and var length)
        {
            sum = Add(sum, block.AsSpan(0, length));
            from += length;
        }

        return from < to ? null : sum;
    }

    /// <summary>
    /// The running sum of two runs of bytes one after the other, from the sum of the first and the sum of the second begun at zero:
    /// the first's sum carried over the second's length, added to the second's.
    /// </summary>
    public static uint Join(uint first, uint second, long secondLength) => MultiplyModP(PowerOfX(8 * secondLength), first) ^ second;

    /// <summary>The polynomial, bit-reflected, that the processor's instruction divides by.</summary>
    const uint Polynomial = 0x82F63B78;

    /// <summary>a·b modulo the polynomial, in the bit-reflected form, where the top bit is x⁰.</summary>
    static uint MultiplyModP(uint a, uint b)
    {
        uint product = 0;
        for (var bit = 1u << 31; bit != 0 && a != 0; bit >>= 1)
        {
            if ((a & bit) != 0)
            {
                product ^= b;
                a ^= bit;
            }

            b = (b & 1) != 0 ? (b >> 1) ^ Polynomial : b >> 1;
        }

        return product;
    }

    /// <summary>xⁿ modulo the polynomial, by squaring.</summary>
    static uint PowerOfX(long n)
    {
        var power = 1u << 31;
        var square = 1u << 30;
        for (; n != 0; n >>= 1)
        {
            if ((n & 1) != 0)
                power = MultiplyModP(square, power);
            square = MultiplyModP(square, square);
        }

        return power;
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
