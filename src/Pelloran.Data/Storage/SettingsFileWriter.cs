using System.Runtime.ExceptionServices;
using System.Text.Json;

namespace Pelloran.Data;

/// <summary>
/// Writes the settings file on a pool thread, one version at a time and in the order they came. A version that a newer one overtakes
/// before its turn is left out, so the file only ever moves forward and always ends with the newest.
/// </summary>
sealed class SettingsFileWriter(string path)
{
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    readonly Lock gate = new();
    readonly List<ExceptionDispatchInfo> failures = [];

    /// <summary>The newest version, until a write takes it.</summary>
    Dictionary<string, string>? waiting;

    /// <summary>The last write started; each starts when the one before it has ended.</summary>
    Task writing = Task.CompletedTask;

    Action<Action>? post;

    /// <summary>Writes <paramref name="version"/>, which no one may change any more, after what is being written now.</summary>
    public void Write(Dictionary<string, string> version)
    {
        ReportFailures();
        lock (gate)
        {
            var queued = waiting is not null;
            waiting = version;
            if (!queued)
                writing = writing.ContinueWith(_ => WriteWaiting(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Waits until every version so far is on disk, or has failed, and reports the failures that nothing has reported yet.</summary>
    public void Flush()
    {
        Task last;
        lock (gate)
            last = writing;
        last.Wait();
        ReportFailures();
    }

    /// <summary>From now on a failed write is reported at once, by what <paramref name="through"/> runs on the owner's thread.</summary>
    public void ReportFailuresThrough(Action<Action> through)
    {
        lock (gate)
            post = through;
        ReportFailures();
    }

    void WriteWaiting()
    {
        Dictionary<string, string>? version;
        lock (gate)
            (version, waiting) = (waiting, null);
        if (version is null)
            return;

        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(version, Indented));
        }
        catch (Exception failure)
        {
            Action<Action>? report;
            lock (gate)
            {
                failures.Add(ExceptionDispatchInfo.Capture(failure));
                report = post;
            }

            report?.Invoke(ReportFailures);
        }
    }

    /// <summary>On the owner's thread: a disk that refuses the file is logged, anything else is thrown there.</summary>
    void ReportFailures()
    {
        ExceptionDispatchInfo[] taken;
        lock (gate)
        {
            if (failures.Count == 0)
                return;

            taken = [.. failures];
            failures.Clear();
        }

        foreach (var failure in taken)
        {
            if (failure.SourceException is not (IOException or UnauthorizedAccessException))
                failure.Throw();

            // The change still holds for this run, and the next write stores it.
            Log.Error("The settings could not be written.", failure.SourceException);
        }
    }
}
