using Avalonia;
using Avalonia.Controls.ApplicationLifetimes;
using Avalonia.Styling;
using Avalonia.Threading;

namespace Pelloran.App;

public sealed class PelloranApp : Application
{
    /// <summary>The game on this machine's own windowing system.</summary>
    public static AppBuilder Configure() => AppBuilder.Configure<PelloranApp>()
        .UsePlatformDetect()
        .With(new X11PlatformOptions { GlxRendererBlacklist = [] }) // Software OpenGL is better than none.
        .WithInterFont();

    public override void Initialize()
    {
        RequestedThemeVariant = ThemeVariant.Dark;
        Styles.Add(new PelloranTheme());
        DataTemplates.Add(new ViewLocator());
    }

    /// <summary>Set when this copy may not open the game, and says why in a window of its own instead.</summary>
    public static string? RefusalText { get; set; }

    /// <summary>This copy's hold on its data folder, which each save makes sure of.</summary>
    public static DataFolderLock? FolderLock { get; set; }

    public override void OnFrameworkInitializationCompleted()
    {
        if (ApplicationLifetime is IClassicDesktopStyleApplicationLifetime desktop)
        {
            if (RefusalText is { } refusal)
                desktop.MainWindow = new AlreadyRunningWindow(refusal);
            else
                OpenGame(desktop);
        }

        base.OnFrameworkInitializationCompleted();
    }

    static void OpenGame(IClassicDesktopStyleApplicationLifetime desktop)
    {
        // A fault in one action is reported and ends the window's work on it, but the career it may have half changed is not saved.
        GameHost? host = null;
        Dispatcher.UIThread.UnhandledException += (_, fault) =>
        {
            Log.Error(fault.Exception.Message, fault.Exception);
            fault.Handled = true;
            host?.StopCareerAfterFault(fault.Exception);
        };

        host = new GameHost(DataDirectory.Open(), TimeProvider.System, OpenAlDevice.TryOpen() ?? (IAudioDevice)new SilentDevice(),
            developerMode: Constants.DEVELOPMENT_MODE);
        host.Services.Saves.FolderLock = FolderLock;
        var pump = new FramePump(host.Frame.Loop);
        desktop.MainWindow = host.Window;
        desktop.Exit += (_, _) =>
        {
            pump.Stop();
            host.Dispose();
        };
    }
}
