using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Threading;
using Avalonia.VisualTree;
using Pelloran.Media;
using Pelloran.Viewer;
using Pelloran.Ui.Tests;

namespace Pelloran.Playthrough.Tests;

/// <summary>
/// The whole game in a headless window, on a stepped clock and in a data directory of its own. It starts on the start screen. Every
/// action waits for the game to come to rest, and fails the test if an error was logged, a text was missing or a binding broke.
/// </summary>
public sealed partial class AppDriver : IDisposable
{
    const double FrameSeconds = 0.05;

    /// <summary>A wait or an animation that goes on for longer than this is left running.</summary>
    const double LongestWait = 10;

    /// <summary>How long, in real time, background work such as a file being read or a reply on its way may hold up a wait.</summary>
    static readonly TimeSpan LongestBackgroundWait = TimeSpan.FromMinutes(1);

    readonly FaultLog faults = new();
    readonly ITransport? backend;
    readonly bool developerMode;
    bool expectsErrors;

    /// <param name="firstLaunch">Otherwise the user has been here before, has answered the first questions and has the music off.</param>
    /// <param name="prepare">Stores settings before the game starts.</param>
    /// <param name="backend">Stands in for the embedded backend.</param>
    /// <param name="developerMode">The developers' tools can be opened.</param>
    public AppDriver(bool firstLaunch = false, Action<StoredSettings>? prepare = null, ITransport? backend = null, bool developerMode = false)
    {
        (this.backend, this.developerMode) = (backend, developerMode);
        var settings = new StoredSettings(DataDirectory);
        settings.SetString(PREF_LANG, Translation.English);
        if (!firstLaunch)
            Soak.ReturningUser.Remember(settings);
        prepare?.Invoke(settings);
        settings.Flush();
        Host = Launch();
        Settle();
    }

    public string DataDirectory { get; } = Directory.CreateTempSubdirectory("pelloran-").FullName;

    public SteppedClock Clock { get; } = new();

    public GameHost Host { get; private set; }

    public Window Window => Host.Window;

    public UI Frame => Host.Frame;

    /// <summary>The text of every toast so far. They have faded by the time the game is at rest.</summary>
    public List<string> Toasts { get; } = [];

    /// <summary>The screen on show, which must be of this kind.</summary>
    public TScreen Screen<TScreen>() where TScreen : Screen => Assert.IsAssignableFrom<TScreen>(Frame.ShownScreen);

    /// <summary>The top dialog, which must be of this kind.</summary>
    public TDialog Dialog<TDialog>() where TDialog : Dialog => Assert.IsAssignableFrom<TDialog>(Frame.Modals.Top);

    /// <summary>Where rewards are drawn: what bursts on a part of the screen below the dialogs, the rest over everything.</summary>
    public RewardEffectsView Rewards(bool onScreen = false) => Assert.Single(
        Window.GetVisualDescendants().OfType<RewardEffectsView>(), layer => layer.IsUnderDialogs == onScreen);

    /// <summary>Goes straight to a screen.</summary>
    public void Open(int screenID, ScreenStackOpts? options = null)
    {
        Frame.ChangeScreen(screenID, options);
        Settle();
    }

    /// <summary>Runs frames until no routine is at work and nothing is waiting or moving.</summary>
    public void Settle()
    {
        var waited = 0.0;
        var started = System.Diagnostics.Stopwatch.StartNew();
        do
        {
            RunFrame();
            if (Frame.Loop.IsReceiving && started.Elapsed < LongestBackgroundWait)
            {
                // The stepped clock does not move background work on; give it real time rather than frames.
                Thread.Sleep(1);
                waited = 0;
            }
            else
            {
                waited = Frame.Loop.IsWorking ? 0 : waited + FrameSeconds;
            }
        }
        while (!Frame.Loop.IsIdle && waited < LongestWait);

        Draw();
    }

    /// <summary>Lets time go by. With <paramref name="drawing"/> each frame is drawn too, which moves the widgets' own animations.</summary>
    public void Pass(double seconds, bool drawing = false)
    {
        for (var frame = 0; frame < Math.Round(seconds / FrameSeconds); frame++)
        {
            RunFrame();
            if (drawing)
                Draw();
        }

        Draw();
    }

    /// <summary>Closes the game and starts it again on the same data directory.</summary>
    public void Relaunch()
    {
        Shut();
        Host = Launch();
        Settle();
    }

    public void Resize(int width, int height)
    {
        (Window.Width, Window.Height) = (width, height);
        Settle();
    }

    /// <summary>Writes a picture of the window to artifacts/screens/.</summary>
    public void Snap(string name)
    {
        // Meters fill for a while after they appear. A match must not move on for a picture.
        Draw();
        if (Frame.Scene is null)
            Clock.Ticks += 2 * TimeSpan.TicksPerSecond;
        Draw();

        using var picture = Window.CaptureRenderedFrame() ?? throw new InvalidOperationException("The window has drawn nothing.");
        using var file = File.Create(Path.Combine(ScreensDirectory(), $"{name}.png"));
        picture.Save(file, new Avalonia.Media.Imaging.PngBitmapEncoderOptions());
    }

    /// <summary>Writes a picture of a large window too.</summary>
    public void SnapInBothSizes(string name)
    {
        var (width, height) = ((int)Window.Width, (int)Window.Height);
        Snap(name);
        Resize(1920, 1080);
        Snap($"{name}-large");
        Resize(width, height);
    }

    /// <summary>Runs something that is meant to log errors, and hands them over.</summary>
    public List<string> ExpectErrors(Action action)
    {
        expectsErrors = true;
        try
        {
            action();
            return faults.TakeAll();
        }
        finally
        {
            expectsErrors = false;
        }
    }

    public void Dispose()
    {
        Shut();

        // A game played in another language leaves the shared text tables in English, as the next test expects them.
        var english = new StoredSettings();
        english.SetString(PREF_LANG, Translation.English);
        Translation.LoadTranslationFromFile(english);
        faults.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
        FailOnFaults();
    }

    static string ScreensDirectory()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "Pelloran.slnx")))
            root = root.Parent ?? throw new DirectoryNotFoundException("The tests must run inside the repository.");
        return root.CreateSubdirectory(Path.Combine("artifacts", "screens")).FullName;
    }

    GameHost Launch()
    {
        var host = new GameHost(DataDirectory, Clock, new SilentDevice(), backend ?? new EmbeddedBackend(DataDirectory, Clock), developerMode);
        // A headless window has no OpenGL, so the first match watched says that it is shown in 2D; the tests of other notices look past it.
        var no3D = Translation.GetText(SeController.No3DNotice);
        host.Frame.Toasts.Notices.CollectionChanged += (_, change) =>
            Toasts.AddRange(change.NewItems?.Cast<Toast>().Select(toast => toast.Text).Where(text => text != no3D) ?? []);
        host.Window.Show();
        return host;
    }

    void Shut()
    {
        Window.Close();
        Host.Dispose();
    }

    void RunFrame()
    {
        Clock.Ticks += (long)(FrameSeconds * TimeSpan.TicksPerSecond);
        Frame.Loop.Tick();
        Dispatcher.UIThread.RunJobs();
    }

    void Draw()
    {
        Dispatcher.UIThread.RunJobs();
        AvaloniaHeadlessPlatform.ForceRenderTimerTick();
        Dispatcher.UIThread.RunJobs();
        FailOnFaults();
    }

    void FailOnFaults()
    {
        if (!expectsErrors && faults.TakeAll() is [_, ..] found)
            Assert.Fail(string.Join('\n', found.Distinct()));
    }
}
