namespace Pelloran.Data;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The game's log. It keeps nothing itself: the log file, the error reporter and the soak tool listen to it.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the entry.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public static void Error(string message, Exception? exception = null) => Written?.Invoke(new(LogLevel.Error, message, exception));
}
