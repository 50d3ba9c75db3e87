using System.Globalization;

namespace Pelloran.Data;

/// <summary>Copies the <see cref="Log"/> into the data directory until disposed. The log of the run before is kept beside it.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";

    readonly Lock gate = new();
    readonly StreamWriter writer;
    readonly TimeProvider clock;

    public LogFile(string directory, TimeProvider clock)
    {
        this.clock = clock;

        var path = Path.Combine(directory, FileName);
        if (File.Exists(path))
            File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);

        writer = new(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete)) { AutoFlush = true };
        Log.Written += Append;
    }

    public void Dispose()
    {
        Log.Written -= Append;
        lock (gate)
            writer.Dispose();
    }

    void Append(LogEntry entry)
    {
        var time = clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        try
        {
            lock (gate)
                writer.WriteLine($"{time} {entry.Level,-7} {entry.Message}{(entry.Exception is null ? "" : $"\n{entry.Exception}")}");
        }
        catch (Exception failure) when (failure is IOException or ObjectDisposedException)
        {
            // A full disk must not take the game down with the log.
            Console.Error.WriteLine($"{entry.Message} (not logged: {failure.Message})");
        }
    }
}
