using System.Windows.Input;
using Avalonia;
using Avalonia.Controls;
using Avalonia.VisualTree;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Ui;

/// <summary>Whose pages these are, the page's title, the calendar and Continue.</summary>
public sealed partial class TopBar : ViewModel
{
    int? otherClub;

    public bool IsShown { get; private set; }

    public bool HasBackButton { get; private set; }

    public string PageName { get; private set; } = "";

    public int ClubID => otherClub ?? Game.GetCurrentUserClubID();

    public string ClubName => ClubID == 0 ? Translation.GetText("free-agent") : Club.GetName(ClubID);

    public string GameDate => Helpers.FormatShortDateForVersion(Game.instance.CurrentDate);

    public string GameTime => Helpers.FormatDayAndTime(Game.instance.CurrentDate);

    public ICommand ContinueCommand => UI.Instance.ContinueCommand;

    public TutorialController Tutorial => UI.Instance.Tutorial;

    /// <summary>
    /// The shop's button stands out for as long as the user's limited-time offer lasts. Its view checks again on every frame while it
    /// stands out, so that it goes back to the plain shop the moment the offer ends, whatever screen is up.
    /// </summary>
    public bool HasShopOffer { get; private set; }

    /// <summary>The club's name leads to the user's squad, except from another club's.</summary>
    public bool LeadsToSquad { get; private set; }

    public void Refresh()
    {
        HasShopOffer = UI.Instance.Host.Services.CanHaveSpecialOffer();
        Redraw();
    }

    /// <summary>Whether the offer has come or gone since the bar last looked; only then is the button drawn again.</summary>
    public void CheckShopOffer()
    {
        if (UI.Instance.Host.Services.CanHaveSpecialOffer() == HasShopOffer)
            return;

        HasShopOffer = !HasShopOffer;
        OnPropertyChanged(nameof(HasShopOffer));
    }

    /// <param name="screenID">The screen on show.</param>
    /// <param name="shownClub">The club that it shows, when that is not the user's.</param>
    /// <param name="isShown">Whether the screen has this bar.</param>
    internal void Show(int screenID, int? shownClub, bool isShown)
    {
        (otherClub, IsShown, LeadsToSquad) = (shownClub, isShown, screenID != UNMANAGED_SQUAD_SCREEN);
        HasBackButton = SideBar.StripOf(screenID) is not null || screenID is CLUB_OVERVIEW_SCREEN or TACTICS_SCREEN
            or TRAINING_SCREEN or SCOUT_SCREEN or (>= YOUTH_SCREEN and <= FACILITIES_OVERVIEW_SCREEN);

        // A stadium's screen is headed by the stadium's own name.
        if (screenID is STADIUM_SCREEN or UNMANAGED_STADIUM_SCREEN)
            PageName = StadiumData.GetName(Club.GetStadiumDataID(ClubID));
        else if (PageTitles.TranslateScreenName(screenID) is { } title)
            PageName = title;
        else
            Log.Error($"Screen ID '{screenID}' not found in Constants.ScreenNames!");

        Refresh();
    }

    [RelayCommand]
    static void Menu() => UI.Instance.Overlay?.Menu.ShowHideSidebar();

    [RelayCommand]
    static void Back() => UI.Instance.BackButton();

    [RelayCommand]
    static void Open(int screenID) => UI.Instance.ChangeScreen(screenID);

    [RelayCommand]
    static void OpenShop(ShopPage page) => UI.Instance.ChangeScreen(SHOP_SCREEN, new ShopScreenStackOpts(page));
}

public sealed partial class TopBarView : UserControl
{
    readonly FrameTicker offerCheck;
    TopBar? followed;

    public TopBarView()
    {
        InitializeComponent();
        NoticeSpace.LayoutUpdated += (_, _) => ReportNoticeSpace();
        offerCheck = new(this, _ => followed?.CheckShopOffer());
        DataContextChanged += (_, _) =>
        {
            if (followed is not null)
                followed.PropertyChanged -= ShopOfferChanged;
            followed = DataContext as TopBar;
            if (followed is not null)
                followed.PropertyChanged += ShopOfferChanged;
            FollowShopOffer();
        };
        AttachedToVisualTree += (_, _) => FollowShopOffer();
        DetachedFromVisualTree += (_, _) => offerCheck.Stop();
    }

    void ShopOfferChanged(object? sender, System.ComponentModel.PropertyChangedEventArgs e) => FollowShopOffer();

    /// <summary>
    /// An offer can only end while the bar is up, as the clock runs on; one comes with a reply from the backend, which draws the bar
    /// again. So the frames are checked for as long as the button stands out, as its highlight runs, and no longer.
    /// </summary>
    void FollowShopOffer()
    {
        if (followed is { HasShopOffer: true } && this.IsAttachedToVisualTree())
            offerCheck.Start();
        else
            offerCheck.Stop();
    }

    /// <summary>Notices shown while the bar is up stand in its empty middle, between the club's name and the shop button.</summary>
    void ReportNoticeSpace()
    {
        if (NoticeSpace.TranslatePoint(default, this) is { } origin)
            UI.Instance.Toasts.SetBarMiddle(origin.X, Bounds.Width - origin.X - NoticeSpace.Bounds.Width);
    }
}
