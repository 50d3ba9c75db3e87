using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Pelloran.DevTools;
using Pelloran.Engine;
using Pelloran.Viewer;

namespace Pelloran.App;

/// <summary>One run of the game: its window, and the ports that join the rules to it. Whoever makes it ticks its frame loop.</summary>
public sealed class GameHost : IAppHost, IDisposable
{
    /// <summary>Long enough for the logo to be drawn before the world is read.</summary>
    const double FirstPaint = 0.2;

    /// <summary>The players' decision weights, carried from each match of the run to the next.</summary>
    readonly CarriedDecisionWeights decisionWeights = new();

    /// <summary>How many of the leftovers kept aside by clearing up after unfinished saves the player has been told of.</summary>
    int leftoversTold;

    /// <param name="dataDirectory">Where the saves, the settings and the account live.</param>
    /// <param name="clock">Real time.</param>
    /// <param name="audioDevice">Where sound goes. The host disposes of it.</param>
    /// <param name="backend">The way to the backend, if not the one that the environment chooses.</param>
    /// <param name="developerMode">Whether the developers' tools can be opened.</param>
    /// <param name="chance">The source of chance for what a career does not repeat from its seed; by default the shared one.</param>
    public GameHost(
        string dataDirectory, TimeProvider clock, IAudioDevice audioDevice, ITransport? backend = null, bool developerMode = false, Random? chance = null)
    {
        (Settings, AudioDevice) = (new(dataDirectory), audioDevice);
        Translation.LoadTranslationFromFile(Settings);
        Currency.Restore(Settings);

        MatchEditor.JoinEveryMatch();
        Frame = new(
            new CareerRecording(new ScreenCatalogue(() => new SeController(Matchday.OpenSession(weights: decisionWeights)))), this, clock);
        Settings.ReportFailuresThrough(Frame.Loop.Post);
        var ports = new CareerPorts
        {
            Navigator = Frame,
            Prompts = new WindowPrompts(),
            Settings = Settings,
            Clock = clock,
            Chance = chance ?? Random.Shared,
        };
        Services = new(dataDirectory, ports, new Save(dataDirectory, Settings), Frame.Loop, Frame.Loading, backend);
        Services.StartUp.Started += OpenStartScreen;
        Services.Lifecycle.MatchMustPause += () => Frame.Scene?.Suspend();
        Frame.ScreensForgotten += Services.Images.Clear;
        Services.Promotions.Show = ModalController.ShowPromoAdvert;
        Frame.Tutorial.OpenHandbook = () => ModalController.ShowHelpModal("");
        Frame.Tutorial.HasSocialNetwork = () => Services.Social.IsAvailable;
        VideoRewards.Attach(Services.Adverts, Frame);
        Services.Account.CreditsGrantedAt += source => Frame.Rewards.DrawCreditsFlying(source);

        Frame.ShowScene(new Splash());
        Window = new MainWindow { Content = Frame, [FrameTicker.ClockProperty] = clock, [Picture.LoaderProperty] = Services.Images };
        if (developerMode)
            Window.Content = DeveloperOpener.Around(Window, Frame);
        DeveloperOpener.TakeCrowdKeys(Window, Frame);
        FollowWritingDirection();
        Window.Opened += (_, _) => Frame.Loop.Post(() => FrameLoop.Start(Launch()));
        FrameLoop.Faulted += StopCareerAfterFault;
        Window.Deactivated += (_, _) => Services.Lifecycle.ChangePauseStatus(paused: true);
        Window.Activated += (_, _) => Services.Lifecycle.ChangePauseStatus(paused: false);
    }

    public Window Window { get; }

    public UI Frame { get; }

    public GameServices Services { get; }

    public StoredSettings Settings { get; }

    public IAudioDevice AudioDevice { get; }

    public void Restart()
    {
        Translation.LoadTranslationFromFile(Settings);
        FollowWritingDirection();
        ImageController.Clear();
        FrameLoop.Start(Services.StartUp.RestartApp());
    }

    /// <summary>A language written from right to left lays the window out from the right; pitches keep their own way round.</summary>
    void FollowWritingDirection() =>
        Window.FlowDirection = Translation.usingRTL ? FlowDirection.RightToLeft : FlowDirection.LeftToRight;

    public void Quit() => Window.Close();

    public void OpenAddress(string address) => FrameLoop.Start(OpenInBrowser(address));

    /// <summary>
    /// A fault in the middle of a press, a Continue or a save may have left the career half changed. It is not saved again: the player
    /// is told, and goes back to the start screen, from which his last save loads as it was.
    /// </summary>
    public void StopCareerAfterFault(Exception fault)
    {
        if (!Frame.inGame || Services.Saves.IsStopped)
            return;

        Services.Saves.StopCareer();
        Frame.Loading.Hide();
        ModalController.ShowConfirmModal(
            Translation.GetText("career-stopped-title"),
            Translation.GetText("career-stopped"),
            () => FrameLoop.Start(Services.StartUp.RestartApp()),
            Translation.GetText("ok"),
            hideCloseButtons: true);
    }

    public void Dispose()
    {
        FrameLoop.Faulted -= StopCareerAfterFault;
        Frame.ShowScene(null);
        Frame.Audio.Dispose();
        AudioDevice.Dispose();
        Services.Dispose();
        Game.Close();

        // The settings are written in the background: what is on its way reaches the disk before the game is gone.
        Settings.Flush();
    }

    async Task Launch()
    {
        var logoShown = Frame.Loop.Wait(Splash.Seconds);
        await Frame.Loop.Wait(FirstPaint);
        Services.StartUp.PrepareWorld();
        await logoShown;
        await Services.Launch();
    }

    void OpenStartScreen()
    {
        Frame.Loading.Hide();
        Frame.Audio.LoadBackgroundMusic(SoundToPlay.MENU_BACKGROUND);
        Frame.DrawStartScreen();
        TellOfLeftoversKeptAside();
    }

    /// <summary>Files that an unfinished save left, and that clearing up could not tell to be its own, are named once.</summary>
    void TellOfLeftoversKeptAside()
    {
        var kept = Services.Saves.Files.KeptAside;
        if (kept.Count == leftoversTold)
            return;

        var names = string.Join(", ", kept.Skip(leftoversTold).Select(Path.GetFileName));
        leftoversTold = kept.Count;
        Frame.Toasts.ShowToast(Translation.GetText("unfinished-save-kept-aside", ("files", names)));
    }

    async Task OpenInBrowser(string address)
    {
        if (WebDownloader.WebAddress(address) is not { } page || !await Window.Launcher.LaunchUriAsync(page))
            Frame.Toasts.ShowToast(Translation.GetText("page-not-opened", ("address", address)));
    }
}
