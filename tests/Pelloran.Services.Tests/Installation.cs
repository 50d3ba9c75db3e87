/*
 * Gives a test a complete set of services on a temporary directory, with a clock that moves when
 * told to and a loopback server for online runs. Open closes the running services and builds new
 * ones on the same directory and clock, which is how tests imitate a restart. Finish, Settle and
 * RunUntil tick the frame loop from the test's own thread, since nothing else here does. The class
 * is also the loading panel, so tests can read what the services asked it to show.
 */
using System.Diagnostics;
using Pelloran.Ui.Tests;

namespace Pelloran.Services.Tests;

/// <summary>The services on an empty data directory, without a window. A test fails if it leaves an error in the log.</summary>
public abstract class Installation : ILoadingPanel, IDisposable
{
    protected const string KnownAccount = """{"CustomerSPData": {"CustomerID": "7", "DataPackID": "11", "ManagerName": "null"}}""";

    GameServices? services;

    protected Installation() => Log.Written += Logged.Add;

    protected string Folder { get; } = Directory.CreateTempSubdirectory("pelloran-").FullName;
    protected SteppedClock Clock { get; } = new();
    protected LoopbackServer Server { get; } = new();
    protected PromptQueue Prompts { get; } = new();
    protected List<LogEntry> Logged { get; } = [];

    protected bool IsLoading { get; private set; }

    protected Action? NoConnection { get; private set; }

    /// <summary>
    /// The first use opens the services offline. Objects taken from here before a later Open belong
    /// to the closed set.
    /// </summary>
    protected GameServices Services => services ?? Open();
    protected StoredSettings Settings => Services.Settings;

    protected static Prompt ServerError => new Prompt.Toast(Translation.GetText("error-server"));

    public void ShowGenericLoading() => (IsLoading, NoConnection) = (true, null);

    public void HideGenericLoading() => IsLoading = false;

    public void ShowNoConnection(Action retry) => (IsLoading, NoConnection) = (false, retry);

    public void Dispose()
    {
        // Closing comes first because it flushes the settings into the folder that is about to be
        // deleted. The log is checked last, so that a logged error does not prevent the cleanup.
        Close();
        Server.Dispose();
        Log.Written -= Logged.Add;
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Error);
    }

    /// <summary>Closes the services and makes them anew, with the loopback server as their backend if they are online.</summary>
    protected GameServices Open(bool online = false, IPlatform? platform = null)
    {
        Close();
        var settings = new StoredSettings(Folder);
        var ports = new CareerPorts { Prompts = Prompts, Settings = settings, Clock = Clock };
        ITransport transport = online ? new HttpTransport(Server.Address) : new EmbeddedBackend(Folder, Clock);
        return services = new(Folder, ports, new Save(Folder, settings), new FrameLoop(Clock), this, transport, platform);
    }

    protected void Launch(bool online = false) => Finish(Open(online).Launch());

    /// <summary>Runs frames, with the clock standing still, until a task has ended and every request has been answered.</summary>
    protected void Finish(Task task)
    {
        RunUntil(() => task.IsCompleted);
        // Rethrows the task's own exception instead of an AggregateException.
        task.GetAwaiter().GetResult();
        Settle();
    }

    protected T Finish<T>(Task<T> task)
    {
        // The cast selects the overload for a plain Task; without it this method would call itself
        // forever.
        Finish((Task)task);
        return task.Result;
    }

    /// <summary>Lets the short waits run out, and the requests end.</summary>
    protected void Settle()
    {
        Services.Loop.Tick();
        // This moves the clock, so every Finish costs the test one second of its time.
        Pass(TimeSpan.FromSeconds(1));
        RunUntil(() => Services.Loop.IsIdle);
    }

    protected void Pass(TimeSpan time) => Clock.Ticks += time.Ticks;

    protected void RunUntil(Func<bool> isReached)
    {
        // The condition is tested before the first frame, and the limit of 30 seconds is real
        // time, not the stepped clock's.
        for (var waited = Stopwatch.StartNew(); !isReached(); Thread.Sleep(1))
        {
            Assert.True(waited.Elapsed.TotalSeconds < 30, "The services do not come to rest.");
            Services.Loop.Tick();
        }
    }

    protected PurchaseOutcome Buy(int credits, string product = "signplayer")
    {
        var outcome = new TaskCompletionSource<PurchaseOutcome>();
        // SetResult throws on a second call, so a purchase must report its outcome once.
        Services.Ports.Backend.SpendCredits(product, credits, [], outcome.SetResult);
        Assert.True(IsLoading);
        return Finish(outcome.Task);
    }

    protected string PathOf(params string[] names) => Path.Combine([Folder, .. names]);

    void Close()
    {
        services?.Dispose();
        services?.Settings.Flush();
        Game.Close();
    }
}
