using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Material.Icons;
using static Pelloran.Data.Constants;

namespace Pelloran.Ui;

public sealed record MenuEntry(string Name, string Text, MaterialIconKind Icon, Action Open, int Count = 0)
{
    public RelayCommand Command { get; } = new(Open);
}

/// <summary>The main menu, which slides in over the screen from the left.</summary>
public sealed partial class SideMenu : ViewModel
{
    const double SlideSeconds = 0.2;

    bool menuShown;
    bool mainMenuMoving;
    bool hasOpenedSettings;

    /// <summary>How far it has slid in, from 0 to 1.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsShown), nameof(Offset))]
    public partial double Openness { get; private set; }

    public bool IsShown => Openness > 0;

    public double Offset => Openness - 1;

    public int ClubID => Game.GetCurrentUserClubID();

    public string ClubName => Club.GetName(ClubID);

    public IReadOnlyList<MenuEntry> Entries { get; private set; } = [];

    /// <summary>
    /// The count on the facilities entry, as it was last given: the four facility cards' news when the facilities overview or the home
    /// screen's facilities panel is drawn, the facilities news when a training session, the youth screen or the scouting reports update
    /// it. A screen that gives no count leaves the one before.
    /// </summary>
    public int FacilitiesNews { get; private set; }

    /// <summary>The support desk's unread replies, until the settings have been opened. A beta build flags a repaired save instead.</summary>
    public int SettingsNews => IS_BETA ? (Announcements.repairdSaveData is null ? 0 : 1)
        : hasOpenedSettings ? 0
        : Announcements.NumUnreadSupportMsgs;

    static Announcements Announcements => UI.Instance.Host.Services.Announcements;

    /// <summary>A press while the menu is sliding does nothing.</summary>
    [RelayCommand]
    public void ShowHideSidebar()
    {
        if (mainMenuMoving)
            return;

        menuShown = !menuShown;
        Refresh();
        FrameLoop.Start(Slide());
    }

    public void Close()
    {
        if (!menuShown)
            return;

        menuShown = false;
        if (!mainMenuMoving)
            FrameLoop.Start(Slide());
    }

    public void ShowFacilitiesNews(int count)
    {
        FacilitiesNews = count;
        Refresh();
    }

    public void Refresh()
    {
        if (!menuShown)
            return;

        Entries =
        [
            new("MenuClub", Translation.GetText("Squad-Club"), MaterialIconKind.ShieldOutline, () => Open(SQUAD_SCREEN)),
            new("MenuTactics", Translation.GetText("tactics"), MaterialIconKind.Strategy, () => Open(TACTICS_SCREEN)),
            new("MenuFacilities", Translation.GetText("facilities"), MaterialIconKind.StadiumVariant, OpenFacilities, FacilitiesNews),
            new("MenuCompetitions", Translation.GetText("competitions"), MaterialIconKind.TrophyOutline, () => Open(LEAGUE_TABLES_SCREEN)),
            new("MenuTransfers", Translation.GetText("transfers"), MaterialIconKind.SwapHorizontal, OpenTransfers),
            new("MenuShop", Translation.GetText("shop"), MaterialIconKind.StoreOutline, () => Open(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Bundles))),
            new("MenuSearch", Translation.GetText("search"), MaterialIconKind.Magnify, () => Open(SEARCH_SCREEN, new NewSearchStackOpts())),
            new("MenuInbox", Translation.GetText("inbox"), MaterialIconKind.EmailOutline, OpenInbox, Messages.UnreadCount),
        ];
        Redraw();
    }

    static void Open(int screenID, ScreenStackOpts? options = null) => UI.Instance.ChangeScreen(screenID, options);

    static void OpenTransfers() => Open(TRANSFER_SCREEN, new TransferScreenStackOpts(TransferPage.TransferList));

    static void OpenInbox()
    {
        if (Game.instance.managedClub.messages.Count > 0)
            Open(INBOX_SCREEN);
        else
            Helpers.ShowToast(Translation.GetText("NoInboxMessages"));
    }

    /// <summary>The settings open over the menu, which stays where it is until it is closed or a screen is opened.</summary>
    [RelayCommand]
    void Settings()
    {
        hasOpenedSettings = true;
        Redraw();
        UI.Instance.ShowSettings();
    }

    /// <summary>From one of the facilities there is nowhere to go, and the press does nothing.</summary>
    static void OpenFacilities()
    {
        if (UI.Instance.CurrentScreen is not (TRAINING_SCREEN or SCOUT_SCREEN or YOUTH_SCREEN or STADIUM_SCREEN or FACILITIES_OVERVIEW_SCREEN))
            Open(FACILITIES_OVERVIEW_SCREEN);
    }

    /// <summary>Slides until it is where it should be: a screen can be opened while the menu is still on its way in.</summary>
    async Task Slide()
    {
        mainMenuMoving = true;
        while (IsShown != menuShown)
        {
            var opens = menuShown;
            await UI.Instance.Loop.Animate(SlideSeconds, fraction => Openness = opens ? fraction : 1 - fraction);
        }

        mainMenuMoving = false;
    }
}

public sealed partial class SideMenuView : UserControl
{
    public SideMenuView() => InitializeComponent();
}
