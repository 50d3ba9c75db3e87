namespace Pelloran.Career;

/// <summary>
/// Whole numbers packed in as few bytes as their size needs: zig-zagged so that small negative numbers stay short, then seven bits a
/// byte, the top bit marking that another byte follows.
/// </summary>
static class VarInt
{
    /// <summary>The most bytes one number takes.</summary>
    public const int Longest = 5;

    public static int Read(ReadOnlySpan<byte> bytes, ref int offset)
    {
        // Most packed numbers are small and take one byte.
        if (bytes[offset] is < 0x80 and var single)
        {
            offset++;
            return (single >> 1) ^ -(single & 1);
        }

        var (value, shift) = (0u, 0);
        byte part;
        do
        {
            part = bytes[offset++];
            value |= (uint)(part & 0x7F) << shift;
            shift += 7;
        }
        while ((part & 0x80) != 0);

        return (int)(value >> 1) ^ -(int)(value & 1);
    }

    /// <summary>Writes <paramref name="value"/> at <paramref name="length"/>, which room for <see cref="Longest"/> bytes must follow.</summary>
    public static void Write(Span<byte> bytes, ref int length, int value)
    {
        var zigzag = (uint)((value << 1) ^ (value >> 31));
        for (; zigzag >= 0x80; zigzag >>= 7)
            bytes[length++] = (byte)(zigzag | 0x80);
        bytes[length++] = (byte)zigzag;
    }
}
