/*
 * Packs text into Base64 and unpacks it again; the length that one method writes in front sizes
 * the other's buffer, so the two must change together.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Pelloran.Career;

public static partial class Helpers
{
    /// <summary>Base64 of the text's UTF-8 length (four bytes, little-endian) followed by its gzip stream.</summary>
    public static string CompressString(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Span<byte> length = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(length, bytes.Length);

        using var block = new MemoryStream();
        block.Write(length);
        // Disposing the gzip stream writes out its last data and trailer, so this must happen
        // before the block is read; leaveOpen keeps the block usable.
        using (var gzip = new GZipStream(block, CompressionMode.Compress, leaveOpen: true))
            gzip.Write(bytes);

        return Convert.ToBase64String(block.ToArray());
    }

    public static string DecompressString(string compressedText)
    {
        var block = Convert.FromBase64String(compressedText);
        var bytes = new byte[BinaryPrimitives.ReadInt32LittleEndian(block)];

        using var gzip = new GZipStream(new MemoryStream(block[sizeof(int)..]), CompressionMode.Decompress);
        // A single read may return fewer bytes than asked for, so this repeats until the buffer is
        // full.
        gzip.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return Encoding.UTF8.GetString(bytes);
    }
}
