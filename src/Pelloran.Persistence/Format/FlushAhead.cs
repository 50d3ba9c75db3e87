using Microsoft.Win32.SafeHandles;

namespace Pelloran.Persistence;

/// <summary>
/// Forces the part of a file written so far to the disk on another thread while more is being written, so that the flush that ends the
/// writing waits only for the rest. It never stands in for that flush: the file is on disk only once <see cref="Finish"/> has returned.
/// </summary>
sealed class FlushAhead : IDisposable
{
    /// <summary>How much more must have been written since the last flush began before another one begins.</summary>
    const long Stride = 1024 * 1024;

    /// <summary>A handle of its own, so that forcing its writes to disk never meets the writer's use of its stream.</summary>
    readonly SafeFileHandle handle;
    Task running = Task.CompletedTask;
    long flushedFrom;

    public FlushAhead(string path) =>
        handle = File.OpenHandle(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);

    /// <summary>Tells how much of the file has been written; a flush of it begins if none is running and enough is new.</summary>
    /// <exception cref="IOException">The flush before failed.</exception>
    public void Written(long length)
    {
        if (length - flushedFrom < Stride || !running.IsCompleted)
            return;

        running.GetAwaiter().GetResult();
        flushedFrom = length;
        running = Task.Run(() => RandomAccess.FlushToDisk(handle));
    }

    /// <summary>Waits for the flush that is running, if any, and passes on its failure.</summary>
    public void Finish() => running.GetAwaiter().GetResult();

    public void Dispose()
    {
        // A write that failed part way leaves a flush that may still run: the handle is closed only after it.
        Task.WaitAny(running);
        handle.Dispose();
    }
}
