namespace Pelloran.Career.Tests;

/// <summary>Collects the errors logged until it is disposed.</summary>
public sealed class LoggedErrors : List<string>, IDisposable
{
    public LoggedErrors() => Log.Written += Collect;

    public void Dispose() => Log.Written -= Collect;

    void Collect(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Add($"{entry.Message} {entry.Exception}".TrimEnd());
    }
}
