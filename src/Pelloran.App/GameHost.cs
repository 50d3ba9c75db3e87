using Avalonia.Controls;

namespace Pelloran.App;

/// <summary>One run of the game: its window, and the ports that join the rules to it. Whoever makes it ticks its frame loop.</summary>
public sealed class GameHost : IAppHost, IDisposable
{
    /// <summary>Long enough for the logo to be drawn before the world is read.</summary>
    const double FirstPaint = 0.2;

    public GameHost(string dataDirectory, TimeProvider clock, IAudioDevice audioDevice)
    {
        (Settings, AudioDevice) = (new(dataDirectory), audioDevice);
        Translation.LoadTranslationFromFile(Settings);
        Currency.Restore(Settings);

        Frame = new(new ScreenCatalogue(Unbuilt.MatchScene), this, clock);
        Ports = new()
        {
            Navigator = Frame,
            Prompts = new WindowPrompts(),
            Settings = Settings,
            Clock = clock,
        };

        Frame.ShowScene(new Splash());
        Window = new MainWindow { Content = Frame, [FrameTicker.ClockProperty] = clock };
        Window.Opened += (_, _) => Frame.Loop.Post(() => FrameLoop.Start(Launch()));
        Window.Deactivated += (_, _) => Frame.Scene?.Suspend();
    }

    public Window Window { get; }

    public UI Frame { get; }

    public CareerPorts Ports { get; }

    public StoredSettings Settings { get; }

    public IAudioDevice AudioDevice { get; }

    public void Restart()
    {
        Translation.LoadTranslationFromFile(Settings);
        ImageController.Clear();
        OpenWorld();
        OpenStartScreen();
    }

    public void Quit() => Window.Close();

    public void OpenAddress(string address) => FrameLoop.Start(OpenInBrowser(address));

    public void Dispose()
    {
        Frame.ShowScene(null);
        Frame.Audio.Dispose();
        AudioDevice.Dispose();
        Game.Close();
    }

    async Task Launch()
    {
        var logoShown = Frame.Loop.Wait(Splash.Seconds);
        await Frame.Loop.Wait(FirstPaint);
        OpenWorld();
        await logoShown;
        OpenStartScreen();
    }

    void OpenWorld() => Game.OpenNewWorld(Ports);

    void OpenStartScreen()
    {
        Frame.Loading.Hide();
        Frame.Audio.LoadBackgroundMusic(SoundToPlay.MENU_BACKGROUND);
        Frame.DrawStartScreen();
    }

    async Task OpenInBrowser(string address)
    {
        var isWebPage = Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme is "http" or "https";
        if (page is null || !isWebPage || !await Window.Launcher.LaunchUriAsync(page))
            Frame.Toasts.ShowToast(Translation.GetText("page-not-opened", ("address", address)));
    }
}
