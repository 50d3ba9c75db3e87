namespace Pelloran.Services;

/// <summary>Everything that outlives a career: the account, the backend, data packs and downloaded pictures. The app has one.</summary>
public sealed class GameServices : IDisposable
{
    const double SaveErrorPollSeconds = 2;

    readonly ITransport transport;

    /// <summary>A transport that was handed in belongs to whoever made it, and may outlive these services.</summary>
    readonly bool ownsTransport;
    double sinceSaveErrorPoll;

    /// <param name="directory">The data directory.</param>
    /// <param name="ports">The screens, prompts, settings and clock. The account, the backend and the slots are added to them.</param>
    /// <param name="saves">The save slots of that directory.</param>
    /// <param name="loop">The thread on which every reply is handled.</param>
    /// <param name="loading">What covers the window while the user waits.</param>
    /// <param name="transport">By default the backend at <see cref="Constants.SP_URL"/>, or else the embedded one.</param>
    /// <param name="platform">By default the desktop.</param>
    public GameServices(
        string directory,
        CareerPorts ports,
        Save saves,
        FrameLoop loop,
        ILoadingPanel loading,
        ITransport? transport = null,
        IPlatform? platform = null)
    {
        ownsTransport = transport is null;
        this.transport = transport
            ?? (Constants.SP_URL is { } address ? new HttpTransport(address) : new EmbeddedBackend(directory, ports.Clock));
        (DataDirectory, Saves, Loop, Loading) = (directory, saves, loop, loading);
        Platform = platform ?? new DesktopPlatform(ports.Settings);
        Account = new(this);
        Notifications = new(ports.Settings, Platform.Notifications);
        Analytics = new(ports.Settings, Platform.AnalyticsServices, Platform.Analytics);
        Ports = saves.Attach(ports) with
        {
            Account = Account,
            Backend = new CareerBackend(this),
            Notifications = Notifications,
            Analytics = Analytics,
        };

        Backend = new(this, this.transport);
        Downloads = new(loop, host => host == RemoteBackendHost?.Trim('[', ']').ToLowerInvariant() || StaticDataParser.IsImageServerHost(host));
        StartUp = new(this);
        SignIn = new(this);
        LogIn = new(this);
        UserDetails = new(this);
        DataPacks = new(this);
        Images = new(this);
        Errors = new(this);
        Lifecycle = new(saves);
        CloudSaves = new(this);
        Social = new(this);

        // With no advertising on the device, a reward that a video would earn is granted without one, or refused.
        Ports = Ports with { RewardVideos = new RewardVideos(this) };
        Uploads = new(this);
        BugReports = new(this);
        Tickets = new(this);
        Promotions = new(this);
        Adverts = new(this);
        Push = new(this);
        Links = new(this);
    }

    /// <summary>The ports to start or load a career with.</summary>
    public CareerPorts Ports { get; }

    public StoredSettings Settings => Ports.Settings;
    public string DataDirectory { get; }
    public Save Saves { get; }
    public FrameLoop Loop { get; }
    public ILoadingPanel Loading { get; }
    public IPlatform Platform { get; }

    public AjaxRequest Backend { get; }
    public WebDownloader Downloads { get; }
    public StartUp StartUp { get; }
    public PlatformSignIn SignIn { get; }
    public LogIn LogIn { get; }
    public UserAccount Account { get; }
    public Announcements Announcements { get; } = new();
    public UserDetails UserDetails { get; }
    public DataPackController DataPacks { get; }
    public ImageLoader Images { get; }
    public RuntimeErrorHandler Errors { get; }
    public ApplicationEventHandler Lifecycle { get; }
    public CloudSaves CloudSaves { get; }
    public SaveFileUpload Uploads { get; }
    public FacebookManager Social { get; }
    public BugReports BugReports { get; }
    public SupportTickets Tickets { get; }
    public PromoAdvertController Promotions { get; }
    public AdsController Adverts { get; }
    public PushNotifications Push { get; }
    public LinkController Links { get; }
    public NotificationController Notifications { get; }
    public GameAnalytics Analytics { get; }

    /// <summary>The host of a backend elsewhere, whose address was set for this game; null for the embedded one.</summary>
    public string? RemoteBackendHost => (transport as HttpTransport)?.Host;

    /// <summary>What carries save files to the backend and cloud copies back; null when the transport cannot.</summary>
    public ISaveFileCarrier? SaveFiles => transport as ISaveFileCarrier;

    /// <summary>The backend is the embedded one: whatever is posted stays on this machine.</summary>
    public bool IsBackendEmbedded => transport is EmbeddedBackend;

    /// <summary>The form field that names the user's account.</summary>
    public NamedValue CustomerField => new("custid", Settings.GetString(Constants.PREFS_SERVER_CID));

    /// <summary>Starts the game, once for each run of the app.</summary>
    public Task Launch()
    {
        FrameLoop.Start(Errors.Start());
        Loop.Frame += PollForSaveError;
        Notifications.ScheduleNotificationsForFirstTime();
        Analytics.SetUpAttribution();
        Push.Startup();
        return StartUp.GameStart();
    }

    public void Dispose()
    {
        Errors.Dispose();
        Lifecycle.Quit();
        Downloads.Dispose();
        if (ownsTransport)
            (transport as IDisposable)?.Dispose();
    }

    internal void Show(Prompt prompt) => Ports.Prompts.Show(prompt);

    internal void ShowToast(string text) => Show(new Prompt.Toast(text));

    void PollForSaveError(double seconds)
    {
        sinceSaveErrorPoll += seconds;
        if (sinceSaveErrorPoll < SaveErrorPollSeconds)
            return;

        sinceSaveErrorPoll = 0;
        Saves.PollForSaveError(Announcements.latestVersion, Ports.Backend, Ports.Prompts);
    }
}
