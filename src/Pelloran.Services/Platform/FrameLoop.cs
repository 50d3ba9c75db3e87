using System.Collections.Concurrent;
using System.Diagnostics;

namespace Pelloran.Services;

/// <summary>
/// The pulse of the one thread that owns the world. Waits, animations and long routines are tasks that it moves on at each
/// <see cref="Tick"/>, by the injected clock.
/// </summary>
public sealed class FrameLoop(TimeProvider clock)
{
    /// <summary>How long a routine may work, by default, before the window gets its turn.</summary>
    static readonly TimeSpan DefaultSlice = TimeSpan.FromMilliseconds(12);

    readonly ConcurrentQueue<Action> posted = new();
    readonly List<Func<bool>> waiting = [];
    readonly long started = clock.GetTimestamp();
    int routines;
    int receiving;
    int animations;

    /// <summary>
    /// How long a routine may work before the window gets its turn. <see cref="TimeSpan.MaxValue"/> runs each routine to its end
    /// within one tick, so that where it stops for the window never depends on how fast the machine is.
    /// </summary>
    public TimeSpan Slice { get; set; } = DefaultSlice;

    /// <summary>Raised at each tick with the seconds since the last.</summary>
    public event Action<double>? Frame;

    public TimeProvider Clock => clock;

    /// <summary>The seconds from the loop's start to its latest tick.</summary>
    public double Now { get; private set; }

    /// <summary>A routine is at work, and wants the next tick as soon as the window can spare it.</summary>
    public bool IsWorking => routines > 0;

    /// <summary>Something on show is moving by <see cref="Animate"/>.</summary>
    public bool IsAnimating => animations > 0;

    /// <summary>Work started by <see cref="Receive"/> is still going on in the background.</summary>
    public bool IsReceiving => receiving > 0;

    /// <summary>Nothing is waiting, moving or working.</summary>
    public bool IsIdle => waiting.Count == 0 && posted.IsEmpty;

    /// <summary>A task of <see cref="Start"/> has failed with what it did not expect; whatever it was doing may be half done.</summary>
    public static event Action<Exception>? Faulted;

    /// <summary>Lets a task run on its own. Its failure is logged rather than lost, and passed to <see cref="Faulted"/>.</summary>
    public static async void Start(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception failure)
        {
            Log.Error(failure.Message, failure);
            Faulted?.Invoke(failure);
        }
    }

    /// <summary>Runs an action at the next tick. This alone may be called from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    public Task NextFrame() => Until(() => true);

    public Task Wait(double seconds)
    {
        var due = Now + seconds;
        return Until(() => Now >= due);
    }

    /// <summary>Calls <paramref name="show"/> each tick with a fraction growing to exactly 1 over <paramref name="seconds"/>.</summary>
    /// <param name="isStopped">Ends the animation where it stands, before the next tick is shown.</param>
    public async Task Animate(double seconds, Action<double> show, Func<bool>? isStopped = null)
    {
        var start = Now;
        animations++;
        try
        {
            await Until(() =>
            {
                if (isStopped?.Invoke() == true)
                    return true;

                var fraction = Math.Min(1, (Now - start) / seconds);
                show(fraction);
                return fraction >= 1;
            });
        }
        finally
        {
            animations--;
        }
    }

    /// <summary>Pumps a long routine in slices. A step never waits for a frame.</summary>
    public async Task Run(IEnumerable<RoutineStep> routine, Action<RoutineStep>? show = null)
    {
        using var steps = routine.GetEnumerator();
        routines++;
        try
        {
            await Until(() => RunSlice(steps, show, Slice));
        }
        finally
        {
            routines--;
        }
    }

    /// <summary>Completes at the first tick at which <paramref name="isDone"/> holds, or fails with what it throws.</summary>
    public Task Until(Func<bool> isDone)
    {
        var completion = new TaskCompletionSource();
        waiting.Add(() =>
        {
            try
            {
                return isDone() && completion.TrySetResult();
            }
            catch (Exception failure)
            {
                return completion.TrySetException(failure);
            }
        });
        return completion.Task;
    }

    /// <summary>Starts work that goes on in the background, and ends at a later tick with its outcome.</summary>
    /// <exception cref="TimeoutException">It took longer than <paramref name="seconds"/>, and has been cancelled.</exception>
    /// <exception cref="OperationCanceledException"><paramref name="stop"/> was cancelled first, and so was the work.</exception>
    public async Task<T> Receive<T>(Func<CancellationToken, Task<T>> start, double? seconds = null, CancellationToken stop = default)
    {
        using var cancellation = new CancellationTokenSource();
        var (work, since) = (start(cancellation.Token), clock.GetTimestamp());
        receiving++;
        try
        {
            await Until(() => work.IsCompleted || stop.IsCancellationRequested || clock.GetElapsedTime(since).TotalSeconds >= seconds);
        }
        finally
        {
            receiving--;
        }

        if (work.IsCompleted)
            return await work;

        cancellation.Cancel();
        stop.ThrowIfCancellationRequested();
        throw new TimeoutException($"No answer came within {seconds} seconds.");
    }

    public void Tick()
    {
        var before = Now;
        Now = clock.GetElapsedTime(started).TotalSeconds;
        while (posted.TryDequeue(out var action))
            action();

        foreach (var poll in waiting.ToArray())
        {
            if (poll())
                waiting.Remove(poll);
        }

        Frame?.Invoke(Now - before);
    }

    static bool RunSlice(IEnumerator<RoutineStep> steps, Action<RoutineStep>? show, TimeSpan slice)
    {
        var start = Stopwatch.GetTimestamp();
        while (steps.MoveNext())
        {
            show?.Invoke(steps.Current);
            if (Stopwatch.GetElapsedTime(start) >= slice)
                return false;
        }

        return true;
    }
}
