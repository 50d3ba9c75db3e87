using System.Globalization;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Material.Icons;
using static Pelloran.Data.Constants;
using static Pelloran.Data.Translation;

namespace Pelloran.Screens;

/// <summary>Where credits are spent: a front page, the player spotlight, boost packs and cash for the club.</summary>
public sealed partial class ShopScreen : Screen
{
    ShopPage page = ShopPage.Front;

    /// <summary>The cash of each pack, worked out when the shop is built, so that it follows the squad of that moment.</summary>
    double[] cashAmounts = [];

    /// <summary>The currency that the cash packs were written in.</summary>
    Currency? builtCurrency;

    double sinceCountdown = double.MaxValue;
    DateTime spotlightDrawnAt;

    BoostKind boostKind = BoostKind.Fitness;

    public ShopScreen()
    {
        // Not the generic form, which would be compiled for this enum on the shop's first visit.
        var kinds = (BoostKind[])Enum.GetValues(typeof(BoostKind));
        var tabs = new ShopBoostTab[kinds.Length];
        for (var index = 0; index < kinds.Length; index++)
            tabs[index] = new ShopBoostTab(this, kinds[index]);
        BoostTabs = tabs;
    }

    public IReadOnlyList<ShopBoostTab> BoostTabs { get; }

    // Written out rather than generated: the generated setter compares through a generic comparer of the enum, which would be
    // compiled on the shop's first visit, while the player waits for it.
    public BoostKind BoostKind
    {
        get => boostKind;
        private set
        {
            if (boostKind == value)
                return;

            boostKind = value;
            OnPropertyChanged();
        }
    }

    public ShopBoostTab SelectedBoostTab => BoostTabs.First(tab => tab.Kind == BoostKind);

    public bool ShowsFront => page == ShopPage.Front;

    public bool ShowsSpotlight => page == ShopPage.Spotlight;

    public bool ShowsBoosts => page == ShopPage.Boosts;

    public bool ShowsCash => page == ShopPage.Cash;

    public IReadOnlyList<ShopItem> CashPacks { get; private set; } = [];

    public IReadOnlyList<SpotlightItem> Spotlight { get; private set; } = [];

    /// <summary>The newest cards of the spotlight: those on show, or those that come once the opening shop's first frame is drawn.</summary>
    List<SpotlightItem> offered = [];

    public bool HasSpotlight => Spotlight.Count > 0;

    /// <summary>Minutes and seconds until the next whole hour, when the spotlight changes.</summary>
    [ObservableProperty]
    public partial string Countdown { get; private set; } = "";

    /// <summary>Works out the cash of each pack. It is done again after a change of job (which makes a new shop) or of currency.</summary>
    public void InitShopScreen()
    {
        builtCurrency = Currency.Current;
        var packs = Shop.CashPacks;
        (cashAmounts, var items) = (new double[packs.Length], new ShopItem[packs.Length]);
        for (var index = 0; index < packs.Length; index++)
        {
            var (amount, price) = ((double)Game.GetCashAmount(packs[index].BaseAmount), packs[index].Price);
            cashAmounts[index] = amount;
            items[index] = new ShopItem(
                Helpers.GetValueText(amount),
                price,
                button => ModalController.ShowConfirmModalToConfirmShopPurchaseCash(amount, MaterialIconKind.CashMultiple, price, button),
                MaterialIconKind.CashMultiple);
        }

        CashPacks = items;
        SwitchTabBoostsScreen(BoostKind.Fitness);
    }

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        if (cashAmounts.Length == 0 || builtCurrency != Currency.Current)
            InitShopScreen();

        // Opened without a page, the shop stays as it was last shown; only its first showing lays the spotlight out.
        if (options is not ShopScreenStackOpts opened)
        {
            if (!HasSpotlight)
                ShowSpotlight(outOfSight: UI.Instance.OpensOutOfSight(screenID, this));
            return;
        }

        page = opened.ShownPage;
        if (opened.Boost is { } boost)
            SwitchTabBoostsScreen(boost);

        var visit = page switch
        {
            ShopPage.Bundles => "visitshopbundles",
            ShopPage.Spotlight => "visitshopspotlight",
            ShopPage.Credits => "visitshopcredits",
            ShopPage.Boosts => "visitshopboosts",
            ShopPage.Cash => "visitshopcash",
            _ => "visitshophome",
        };
        Game.instance.Ports.Analytics.LogAndTrack(visit);
        ShowSpotlight(outOfSight: UI.Instance.OpensOutOfSight(screenID, this));
        UpdateCountdown();
    }

    /// <summary>The boost counts of the tabs change with every purchase and every boost used.</summary>
    public override void Refresh()
    {
        foreach (var tab in BoostTabs)
            tab.Update();
        Redraw();
    }

    /// <summary>Shows the packs of one kind of boost. The page shown stays as it is.</summary>
    public void SwitchTabBoostsScreen(BoostKind kind)
    {
        BoostKind = kind;
        foreach (var tab in BoostTabs)
            tab.Update();
        OnPropertyChanged(nameof(SelectedBoostTab));
    }

    /// <summary>Called each frame while the shop is shown. The spotlight is drawn again once its hour is over.</summary>
    public void Tick(double seconds)
    {
        const double RefreshSeconds = 0.5;
        sinceCountdown += seconds;
        if (sinceCountdown <= RefreshSeconds)
            return;

        UpdateCountdown();
    }

    void UpdateCountdown()
    {
        // The next is due half a second after this one, however it came: the shop's first frame needs none of its own.
        sinceCountdown = 0;
        var now = Game.instance.Ports.Clock.GetUtcNow();
        var left = TimeSpan.FromHours(1) - TimeSpan.FromSeconds(now.Minute * 60 + now.Second);
        Countdown = $"{(int)left.TotalMinutes % 60:00}:{left.Seconds:00}";

        // Drawn again just after the hour, when a new offer can be picked, rather than just before it.
        if ((ShowsSpotlight || ShowsFront) && !ShowsPlayers(SpotlightOffer.Current().ShownPlayers))
            ShowSpotlight();
    }

    /// <summary>
    /// Fills the spotlight with this hour's offer, priced at today's values. The cards already on show stay while the offer and the
    /// career's hour are the same, for nothing on them can have changed.
    /// </summary>
    /// <param name="outOfSight">
    /// The shop is opening out of sight, where it waits before it slides in. Its new cards, the costliest part of it to lay out, then
    /// come in the frame after its first, where nobody can tell, rather than holding up the frame that answers the click.
    /// </param>
    void ShowSpotlight(bool outOfSight = false)
    {
        var offer = SpotlightOffer.Current();
        var shown = offer.ShownPlayers;
        List<SpotlightItem> items = new(shown.Count);
        for (var index = 0; index < shown.Count; index++)
            items.Add(new SpotlightItem(shown[index], isStar: index == 0 && offer.HasStar));
        var now = Game.instance.CurrentDate;
        if (now != spotlightDrawnAt || !PrintsAsShown(items))
        {
            (offered, spotlightDrawnAt) = (items, now);
            if (outOfSight)
                FrameLoop.Start(ShowOnceFirstFrameDrawn(items));
            else
                Spotlight = items;
        }

        Redraw();
    }

    async Task ShowOnceFirstFrameDrawn(List<SpotlightItem> items)
    {
        await UI.Instance.FirstFrameDrawn();
        if (offered != items || Spotlight == items)
            return;

        Spotlight = items;
        Redraw();
    }

    // The list above and the two comparisons below are plain loops: the generic helpers over numbers and tuples would each be compiled
    // on the shop's first visit, while the player waits for it.
    bool ShowsPlayers(IReadOnlyList<int> players)
    {
        if (players.Count != offered.Count)
            return false;

        for (var index = 0; index < players.Count; index++)
        {
            if (players[index] != offered[index].PlayerID)
                return false;
        }

        return true;
    }

    bool PrintsAsShown(List<SpotlightItem> items)
    {
        if (items.Count != offered.Count)
            return false;

        for (var index = 0; index < items.Count; index++)
        {
            if (!items[index].PrintsAs(offered[index]))
                return false;
        }

        return true;
    }

    internal static string TitleKey(BoostKind kind) => kind switch
    {
        BoostKind.Injury => "heal-boost",
        BoostKind.Morale => "morale-boost",
        BoostKind.Suspension => "suspension-boost",
        _ => "fitness-boost",
    };

    [RelayCommand]
    static void Open(ShopPage target) => UI.Instance.ChangeScreen(SHOP_SCREEN, new ShopScreenStackOpts(target));
}

/// <summary>The packs of each kind of boost, with the count that the user owns.</summary>
public sealed partial class ShopBoostTab(ShopScreen shop, BoostKind kind) : ViewModel
{
    public BoostKind Kind => kind;

    public string Title => GetText(ShopScreen.TitleKey(kind));

    public int Owned => Shop.Owned(kind);

    /// <summary>Bought boosts of this kind fly to its count.</summary>
    public ParticleTarget Target => BoostIcons.ShopTarget(kind);

    public bool IsSelected => shop.BoostKind == kind;

    List<ShopItem>? packs;

    /// <summary>Made when they are first asked for, as the other pages of the shop need none of them.</summary>
    public IReadOnlyList<ShopItem> Packs => packs ??= MakePacks();

    [RelayCommand]
    void Select() => shop.SwitchTabBoostsScreen(kind);

    internal void Update() => Redraw();

    List<ShopItem> MakePacks()
    {
        List<ShopItem> packs = [];
        foreach (var pack in Shop.BoostPacks)
        {
            if (pack.Kind != kind)
                continue;

            packs.Add(new ShopItem(
                CountTexts.Boosts(pack.Count),
                pack.Price,
                button => ModalController.ShowConfirmModalToConfirmPurchase(
                    pack.Price, GetText(ShopScreen.TitleKey(kind)), $"{pack.Count}", PurchaseKind.Boosts, pack.ProductName, BoostIcons.Of(kind), -1,
                    button),
                BoostIcons.Of(kind)));
        }

        return packs;
    }
}

/// <summary>Something on sale for credits. Buying it is confirmed first; the balance is checked when it is bought.</summary>
/// <param name="confirm">Asks whether to buy it, given the button pressed, which what is bought flies from.</param>
public sealed partial class ShopItem(string title, int price, Action<object?> confirm, MaterialIconKind icon)
{
    public MaterialIconKind Icon => icon;

    public string Title => title;

    public int Price => price;

    public string BuyText => $"{GetText("buy-now").InCapitals()}\n{price.ToString(CultureInfo.InvariantCulture)}";

    [RelayCommand]
    void Buy(object? button) => confirm(button);
}

/// <summary>A player of the spotlight, at three quarters of his credit price.</summary>
public sealed partial class SpotlightItem(int playerID, bool isStar)
{
    public int PlayerID => playerID;

    public PlayerCardType CardType => isStar ? PlayerCardType.Gold : PlayerCardType.Standard;

    public string OldPrice => $"{SpotlightOffer.CreditValue(playerID):#,###0}";

    public string NewPrice => $"{SpotlightOffer.Price(playerID):#,###0}";

    public string BuyText => GetText("buy-now").InCapitals();

    /// <summary>Whether the card and its prices show the same as the other's, as the career stands.</summary>
    internal bool PrintsAs(SpotlightItem other) =>
        PlayerID == other.PlayerID
        && CardType == other.CardType
        && Player.GetClubID(PlayerID) == Player.GetClubID(other.PlayerID)
        && OldPrice == other.OldPrice
        && NewPrice == other.NewPrice;

    [RelayCommand]
    void Buy() => SpotlightSigning.SignPlayer(playerID);
}

public sealed partial class ShopView : UserControl
{
    public ShopView()
    {
        InitializeComponent();
        this.TickWhileShown(seconds => (DataContext as ShopScreen)?.Tick(seconds));
    }
}
