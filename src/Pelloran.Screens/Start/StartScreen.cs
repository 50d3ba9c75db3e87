using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;
using Material.Icons;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>The career that was saved last.</summary>
public sealed record RecentSave(int Slot, SaveMetadata Summary)
{
    public string GameDate => $"{Translation.GetText("Game-Date")}\n{Helpers.FormatShortDateForVersion(Summary.GameDate)}";

    public RelayCommand LoadCommand { get; } = new(() => UI.Instance.LoadSaveGameButtonClickHandler(Slot));
}

/// <summary>One of the maker's pages on the web.</summary>
public sealed record OutsideLink(string Name, MaterialIconKind Icon, string Address, string AnalyticsEvent)
{
    /// <summary>The pages of the maker's social channels, whether or not an address is set for them.</summary>
    public static (string Name, MaterialIconKind Icon, string? Address, string Event)[] SocialChannels =>
    [
        ("Twitter", MaterialIconKind.Twitter, TWITTER_PAGE, "socialbuttontwitter"),
        ("Instagram", MaterialIconKind.Instagram, INSTAGRAM_PAGE, "socialbuttoninstagram"),
        ("YouTube", MaterialIconKind.Youtube, YOUTUBE_PAGE, "socialbuttonyoutube"),
    ];

    /// <summary>Those of the pages that have an address, in their order.</summary>
    public static IEnumerable<OutsideLink> Configured(IEnumerable<(string Name, MaterialIconKind Icon, string? Address, string Event)> pages) =>
        pages.Where(page => page.Address is not null).Select(page => new OutsideLink(page.Name, page.Icon, page.Address!, page.Event));

    /// <summary>What the button does in place of opening a page.</summary>
    public Action? Opens { get; init; }

    public RelayCommand OpenCommand => field ??= new(() =>
    {
        if (Opens is { } open)
        {
            open();
            return;
        }

        Game.instance.Ports.Analytics.LogAndTrack(AnalyticsEvent);
        UI.Instance.Host.OpenAddress(Address);
    });
}

/// <summary>The way into a career: the last one saved, a new one, or any other.</summary>
public sealed partial class StartScreen : Screen
{
    public RecentSave? Recent { get; private set; }

    public bool HasRecent => Recent is not null;

    public bool CanLoad { get; private set; }

    public IReadOnlyList<OutsideLink> Links { get; private set; } = [];

    public bool IsVip => Host.Settings.GetString(PREFS_VIP) == "1";

    public int SettingsNews => IS_BETA && Host.Services.Announcements.repairdSaveData is not null ? 1 : 0;

    public string Version => Save.AppVersion;

    public int UnreadNews => Host.Services.UnreadNews;

    static IAppHost Host => UI.Instance.Host;

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        Refresh();
        if (Host.Settings.GetInt(PREFS_HAS_RUN_BEFORE) != 0)
            return;

        Host.Settings.SetInt(PREFS_HAS_RUN_BEFORE, 1);
        Host.Settings.SetInt(PREFS_MUSIC, 1);
        UI.Instance.Audio.changeVolume(true);
    }

    public override void Refresh()
    {
        var saves = Host.Services.Saves.GetSaveGameSlotMetadata();
        var slot = Host.Services.Saves.GetMostRecentSaveID(saves);
        Recent = saves.TryGetValue(slot, out var summary) ? new(slot, summary) : null;
        CanLoad = HasRecent || Host.Services.Saves.GetNumSaveSlots() > 0 || hasCloudCopies;
        Links = [.. ConfiguredLinks()];
        Redraw();
        if (Host.Services.Saves.GetNumSaveSlots() == 0 && Host.Services.CloudSaves.HasAccount && !isAskingCloud)
            FrameLoop.Start(LookForCloudCopies());
    }

    bool hasCloudCopies;
    bool isAskingCloud;

    /// <summary>With no career on this computer, a copy in the cloud is still a career to load: the load button is offered for it.</summary>
    async Task LookForCloudCopies()
    {
        isAskingCloud = true;
        try
        {
            hasCloudCopies = await Host.Services.CloudSaves.GetCouldSaveMetadata();
        }
        finally
        {
            isAskingCloud = false;
        }

        if (hasCloudCopies && !CanLoad && UI.Instance.ShownScreen == this)
        {
            CanLoad = true;
            Redraw();
        }
    }

    /// <summary>There is no leaving before a data pack has been chosen.</summary>
    public override bool HoldsBack => Host.Services.DataPacks.ShouldForceDataPackSelection;

    /// <summary>
    /// The social network's button opens the game's page there once an account is linked, and otherwise offers to link one, where
    /// this computer can.
    /// </summary>
    static IEnumerable<OutsideLink> ConfiguredLinks()
    {
        var hasSocialAccount = !Host.Settings.GetString(PREFS_FACEBOOK_USER_ID, "0").Equals("0", StringComparison.OrdinalIgnoreCase);
        IEnumerable<OutsideLink> connect = !hasSocialAccount && Host.Services.Social.IsAvailable
            ? [new("Facebook", MaterialIconKind.Facebook, "", "") { Opens = ModalController.ConnectToFacebookModal }]
            : [];
        return connect.Concat(OutsideLink.Configured(
        [
            ("Facebook", MaterialIconKind.Facebook, hasSocialAccount ? FACEBOOK_PAGE : null, "socialbuttonfacebook"),
            .. OutsideLink.SocialChannels,
            (Translation.GetText("community-sidebar-games"), MaterialIconKind.GamepadVariantOutline, MORE_GAMES_PAGE, "socialourgames"),
        ]));
    }

    [RelayCommand]
    static void NewGame() => FrameLoop.Start(NewCareerRoutine.Run());

    [RelayCommand]
    static void LoadGame() => ModalController.ShowLoadGameSlots();

    [RelayCommand]
    static void Settings() => ModalController.ShowSettingsModal();

    [RelayCommand]
    static void News() => ModalController.showNewsFeedModal();
}

public sealed partial class StartView : UserControl
{
    public StartView() => InitializeComponent();
}
