using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.VisualTree;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>One player of the spotlight, as the home screen shows him.</summary>
public sealed record SpotlightFace(int PlayerID, string Name);

/// <summary>The home screen's reward slots: the player spotlight with its countdown, and the free pack.</summary>
public sealed partial class RewardSlots : ViewModel
{
    const double RefreshSeconds = 0.5;

    double sinceRefresh = double.MaxValue;
    FreePackOffer offer = new(PackState.Unknown, FIRST_FREE_PACK, 0);

    static UserAccount Account => UI.Instance.Host.Services.Account;

    static FacebookManager Social => UI.Instance.Host.Services.Social;

    IReadOnlyList<SpotlightFace> spotlight = [];

    /// <summary>The players on offer. The faces on show stay while the offer is the same, as it is for an hour.</summary>
    public IReadOnlyList<SpotlightFace> Spotlight => spotlight;

    public bool HasSpotlight => Spotlight.Count > 0;

    [ObservableProperty]
    public partial string SpotlightCountdown { get; private set; } = "";

    [ObservableProperty]
    public partial string PackClock { get; private set; } = "";

    public PackState State => offer.State;

    public bool ShowsOpen => State == PackState.PackAvailable;

    /// <summary>A pack for a video. With no video to play, the pack is opened at once.</summary>
    public bool ShowsVideo => State == PackState.RewardVideoPackAvailable;

    public bool ShowsClock => State == PackState.WaitForNextPack;

    public bool ShowsOffline => State == PackState.Offline;

    /// <summary>The invitation to link a social account, until one is linked. Where the device has no social network there is none.</summary>
    public bool ShowsSocialConnect { get; private set; }

    public string SocialConnectTitle => Translation.GetText("connect-to-facebook", ("Facebook", "Facebook"));

    /// <summary>The pack to open now and the extra one for a video go by the same name.</summary>
    public string PackTitle => Translation.GetText("free-bonus");

    /// <summary>Drawn with the home screen. The free-pack state is worked out afresh from the next tick.</summary>
    public void Draw()
    {
        offer = offer with { State = PackState.Unknown };
        ShowSpotlight();
        ShowsSocialConnect = Social.IsAvailable && !Social.IsLinked;
        OnPropertyChanged(nameof(ShowsSocialConnect));
        sinceRefresh = double.MaxValue;
        Tick(0);
    }

    public void Tick(double seconds)
    {
        sinceRefresh += seconds;
        if (sinceRefresh <= RefreshSeconds)
            return;

        sinceRefresh = 0;
        UpdateSpotlightCountdown();
        UpdateFreePackCountDown();
    }

    void ShowSpotlight()
    {
        var current = SpotlightOffer.Current();
        ShownRows.AsBefore(ref spotlight, current.IsEmpty
            ? []
            : [.. new[] { current.SpecialPlayerID, current.SpotlightID1, current.SpotlightID2, current.SpotlightID3 }
                .Where(id => id != SpotlightOffer.NoStar)
                .Select(id => new SpotlightFace(id, Player.GetName(id, longName: false)))]);
        OnPropertyChanged(nameof(Spotlight));
        OnPropertyChanged(nameof(HasSpotlight));
    }

    /// <summary>
    /// The time to the next whole hour. In the last second before the hour and in the hour's first, when the countdown reads 00:01 or
    /// 00:00, the offer is drawn again on every tick, so that the new hour's players come in as it turns.
    /// </summary>
    void UpdateSpotlightCountdown()
    {
        var now = Game.instance.Ports.Clock.GetUtcNow();
        var left = 3600 - (now.Minute * 60 + now.Second);
        var (minutes, seconds) = (left / 60 % 60, left % 60);
        SpotlightCountdown = $"{minutes:00}:{seconds:00}";
        if (minutes != 0 || seconds > 1)
            return;

        Log.Info("UpdateSpotlight timer refresh");
        ShowSpotlight();
    }

    void UpdateFreePackCountDown()
    {
        var next = Account.GetFreePackOffer(offer.PackID);
        if (next.State == PackState.WaitForNextPack)
            PackClock = WaitText(Math.Abs(Account.ServerNow - next.WaitEnds));
        if (next == offer)
            return;

        offer = next;
        Redraw();
    }

    /// <summary>Hours, minutes and seconds as "3:05.09".</summary>
    internal static string WaitText(long seconds)
    {
        var left = seconds % 86_400;
        return $"{left / 3600 % 24:0}:{left / 60 % 60:00}.{left % 60:00}";
    }

    [RelayCommand]
    static void OpenSpotlight() => UI.Instance.ChangeScreen(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Spotlight));

    [RelayCommand]
    static void ConnectSocial() => ModalController.ConnectToFacebookModal();

    [RelayCommand]
    void OpenPack() => ModalController.ShowFreeBonusModal(offer.PackID);

    /// <summary>
    /// The pack of a watched video, which opens once the video has been watched. An offer that the backend has moved on from since the last
    /// tick opens the regular pack, which checks for itself.
    /// </summary>
    [RelayCommand]
    void OpenVideoPack()
    {
        var isStillValid = offer.PackID == EXTRA_FREE_PACK
            ? Account.RewardVideoFreePackDate < offer.WaitEnds - EmbeddedBackend.FreePackSeconds
            : Account.freePackDate <= offer.WaitEnds - EmbeddedBackend.FreePackSeconds;
        if (!isStillValid)
            ModalController.ShowFreeBonusModal(FIRST_FREE_PACK);
        else
            UI.Instance.Host.Services.Adverts.ShowRewardVideo(
                offer.PackID == EXTRA_FREE_PACK ? RewardVideoType.ExtraFreePackReward : RewardVideoType.FirstFreePackReward);
    }
}

public sealed partial class RewardSlotsView : UserControl
{
    TopLevel? window;

    public RewardSlotsView()
    {
        InitializeComponent();
        this.TickWhileShown(seconds => (DataContext as RewardSlots)?.Tick(seconds));
        AttachedToVisualTree += (_, _) =>
        {
            window = TopLevel.GetTopLevel(this);
            window?.AddHandler(PointerPressedEvent, PutBoostsAway, RoutingStrategies.Tunnel, handledEventsToo: true);
        };
        DetachedFromVisualTree += (_, _) => window?.RemoveHandler(PointerPressedEvent, PutBoostsAway);
    }

    /// <summary>While the home screen is up, a press anywhere but on the bottom bar puts the boost counts away.</summary>
    void PutBoostsAway(object? sender, PointerPressedEventArgs e)
    {
        if (IsEffectivelyVisible && (e.Source as Visual)?.FindAncestorOfType<BottomBarView>(includeSelf: true) is null)
            UI.Instance.Overlay?.BottomBar.HideBoostBar();
    }
}
