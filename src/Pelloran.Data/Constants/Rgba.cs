using System.Globalization;

namespace Pelloran.Data;

/// <summary>A colour of eight bits a channel, opaque unless an alpha is given.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = byte.MaxValue)
{
    const byte MissingChannel = 0xAA;

    /// <summary>
    /// Reads "RRGGBB" or "RRGGBBAA", without a leading "#". A channel that the text is too short to hold is a mid grey's,
    /// and only a text of exactly eight characters has an alpha.
    /// </summary>
    /// <exception cref="FormatException">A pair of characters is not hexadecimal.</exception>
    public static Rgba FromHex(string hex) =>
        new(Channel(hex, 0), Channel(hex, 2), Channel(hex, 4), hex.Length == 8 ? Channel(hex, 6) : byte.MaxValue);

    static byte Channel(string hex, int start) =>
        hex.Length < start + 2 ? MissingChannel : byte.Parse(hex.AsSpan(start, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
