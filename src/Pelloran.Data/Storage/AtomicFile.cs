using System.Text;

namespace Pelloran.Data;

/// <summary>Writes a file so that a crash leaves either its old contents or its new ones, never a mixture.</summary>
public static class AtomicFile
{
    /// <summary>Writes <paramref name="text"/> as UTF-8 to a file that only its owner can read.</summary>
    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes <paramref name="bytes"/> to a file that only its owner can read.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        new FileInfo(path).Directory?.Create();

        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        var draft = path + ".tmp";
        using (var stream = new FileStream(draft, options))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        File.Move(draft, path, overwrite: true);
    }
}
