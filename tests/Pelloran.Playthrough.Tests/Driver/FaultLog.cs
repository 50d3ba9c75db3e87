/*
 * Queues faults from two static sources, the game's own log and Avalonia's logger, until a caller
 * drains them with TakeAll. The constructor hooks into both and Dispose lets go of both, so an
 * instance has to live as long as the run it watches.
 */
using System.Collections.Concurrent;
using Avalonia.Logging;

namespace Pelloran.Playthrough.Tests;

/// <summary>Gathers the game's errors, missing texts among them, and the toolkit's complaints about bindings.</summary>
sealed class FaultLog : ILogSink, IDisposable
{
    readonly ConcurrentQueue<string> faults = [];

    public FaultLog()
    {
        Data.Log.Written += Collect;
        Logger.Sink = this;
    }

    public List<string> TakeAll()
    {
        List<string> taken = [];
        while (faults.TryDequeue(out var fault))
            taken.Add(fault);
        return taken;
    }

    /// <summary>
    /// Binding trouble is let through from Warning upwards, other areas from Error, so a warning
    /// about layout is dropped while one about a binding is kept.
    /// </summary>
    public bool IsEnabled(LogEventLevel level, string area) => level >= (area == LogArea.Binding ? LogEventLevel.Warning : LogEventLevel.Error);

    public void Log(LogEventLevel level, string area, object? source, string messageTemplate) => Log(level, area, source, messageTemplate, []);

    public void Log(LogEventLevel level, string area, object? source, string messageTemplate, params object?[] propertyValues) =>
        faults.Enqueue($"{area} in {source?.GetType().Name}: {messageTemplate} [{string.Join(", ", propertyValues)}]");

    public void Dispose()
    {
        Data.Log.Written -= Collect;
        Logger.Sink = null;
    }

    void Collect(LogEntry entry)
    {
        // Lower levels are ignored. TrimEnd drops the space left over when an entry has no
        // exception.
        if (entry.Level == LogLevel.Error)
            faults.Enqueue($"{entry.Message} {entry.Exception}".TrimEnd());
    }
}
