using System.Diagnostics;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Logging;
using Avalonia.Threading;
using Pelloran.App;
using Pelloran.Media;
using Pelloran.Services;
using Pelloran.Ui;
using Pelloran.Ui.Tests;
using Pelloran.Viewer;
using static Pelloran.Data.Constants;

namespace Pelloran.Soak;

/// <summary>
/// The whole game in a window that draws real pixels but shows nothing, on a clock that moves only with its frames, in a data directory
/// of its own. Errors, missing texts and the toolkit's complaints about bindings go to <see cref="Findings"/>.
/// </summary>
sealed class HeadlessGame : ILogSink, IDisposable
{
    public const double FrameSeconds = 0.05;

    const int FramesUntilClicksFindWhatIsDrawn = 2;

    /// <summary>A wait or an animation that goes on for longer than this is left running.</summary>
    const double LongestWait = 10;

    /// <summary>How long, in real time, background work such as a file being read may hold the clock still.</summary>
    static readonly TimeSpan LongestBackgroundWait = TimeSpan.FromMinutes(1);

    static bool platformReady;

    readonly Random chance;

    readonly string dataDirectory = Directory.CreateTempSubdirectory("pelloran-monkey-").FullName;

    /// <param name="seed">Drives whatever the game leaves to chance outside a career's own seed.</param>
    public HeadlessGame(Findings findings, int seed)
    {
        (Findings, chance) = (findings, new Random(seed));
        if (!platformReady)
        {
            AppBuilder.Configure<PelloranApp>().UseSkia().UseHarfBuzz().WithInterFont()
                .UseHeadless(new() { UseHeadlessDrawing = false }).SetupWithoutStarting();
            platformReady = true;
        }

        Logger.Sink = this;
        var settings = new StoredSettings(dataDirectory);
        settings.SetString(PREF_LANG, Translation.English);
        ReturningUser.Remember(settings);
        QuietenAndFlatten(settings);
        settings.Flush();
        Host = Launch();
        Settle();
    }

    public Findings Findings { get; }

    public SteppedClock Clock { get; } = new();

    public GameHost Host { get; private set; }

    public Window Window => Host.Window;

    public UI Frame => Host.Frame;

    public SeController? Match => Frame.Scene as SeController;

    /// <summary>The window has been closed from within, by the quit button.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>Starts the game again on the same data directory, as a player would after quitting.</summary>
    public void Relaunch()
    {
        Shut();
        Host = Launch();
        Settle();
    }

    /// <summary>
    /// Runs frames until no routine is at work and nothing is waiting or moving. A long routine is pumped in slices of real time, and
    /// work in the background takes what real time it needs, so the clock stands still while either goes on: however many frames it
    /// takes on a busy machine, the game sees the same time pass.
    /// </summary>
    public void Settle()
    {
        var (waited, started) = (0.0, Stopwatch.StartNew());
        do
        {
            var receiving = Frame.Loop.IsReceiving && started.Elapsed < LongestBackgroundWait;
            var busy = Frame.Loop.IsWorking || receiving;
            RunFrame(advance: !busy);
            if (receiving)
                Thread.Sleep(1);
            waited = busy ? 0 : waited + FrameSeconds;
        }
        while (!Frame.Loop.IsIdle && waited < LongestWait && !IsClosed);

        Draw();
    }

    /// <summary>Lets the match on show run on, with its frames, as if the player were watching.</summary>
    public void Watch(double seconds)
    {
        for (var frame = 0; frame < Math.Round(seconds / FrameSeconds) && Match is { } match && !IsClosed; frame++)
        {
            match.Update(FrameSeconds);
            RunFrame(advance: true);
        }

        Draw();
    }

    /// <summary>
    /// Draws the window as it stands. A click finds its control in what the compositor has taken in, and a frame drawn just after a
    /// view has left the window can still hold it; a window on a screen draws again within a sixtieth of a second, so this one draws
    /// twice.
    /// </summary>
    public void Draw()
    {
        if (IsClosed)
            return;

        for (var frame = 0; frame < FramesUntilClicksFindWhatIsDrawn; frame++)
        {
            Dispatcher.UIThread.RunJobs();
            AvaloniaHeadlessPlatform.ForceRenderTimerTick();
        }

        Dispatcher.UIThread.RunJobs();
    }

    public void Dispose()
    {
        Shut();
        Logger.Sink = null;
        Directory.Delete(dataDirectory, recursive: true);
    }

    public bool IsEnabled(LogEventLevel level, string area) => level >= (area == LogArea.Binding ? LogEventLevel.Warning : LogEventLevel.Error);

    public void Log(LogEventLevel level, string area, object? source, string messageTemplate) => Log(level, area, source, messageTemplate, []);

    public void Log(LogEventLevel level, string area, object? source, string messageTemplate, params object?[] propertyValues) =>
        Findings.AddError($"{area} in {source?.GetType().Name}: {messageTemplate} [{string.Join(", ", propertyValues)}]");

    /// <summary>The music is off, and matches are watched in 2D.</summary>
    static void QuietenAndFlatten(StoredSettings settings)
    {
        settings.SetInt(PREFS_MUSIC, 0);
        // The 3D pitch needs OpenGL, which a window without a screen does not have.
        settings.SetInt(PREFS_MATCH_VIEW, (int)MatchViewType.View_2D);
        settings.SetInt(PREFS_HIGHLIGHT_VIEW, (int)MatchViewType.View_2D);
    }

    GameHost Launch()
    {
        var host = new GameHost(dataDirectory, Clock, new SilentDevice(), new EmbeddedBackend(dataDirectory, Clock), chance: chance);
        host.Frame.Loop.Slice = TimeSpan.MaxValue;
        // A tooltip opens after a delay of real time, and would cover what lies under it on one run and not on the next.
        ToolTip.SetServiceEnabled(host.Window, false);
        // Likewise a list flung by a drag would coast on in real time.
        ScrollViewer.SetIsScrollInertiaEnabled(host.Window, false);
        host.Window.Closed += (_, _) => IsClosed = true;
        IsClosed = false;
        host.Window.Show();
        return host;
    }

    void Shut()
    {
        if (!IsClosed)
            Window.Close();
        Host.Dispose();
    }

    void RunFrame(bool advance)
    {
        if (advance)
            Clock.Ticks += (long)(FrameSeconds * TimeSpan.TicksPerSecond);
        Frame.Loop.Tick();
        Dispatcher.UIThread.RunJobs();
    }
}
