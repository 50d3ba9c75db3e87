using System.Windows.Input;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Material.Icons;
using static Pelloran.Data.Constants;

namespace Pelloran.Ui;

/// <summary>The count of one kind of boost, which leads to its packs in the shop.</summary>
public sealed record BoostCount(string Name, string Text, MaterialIconKind? Icon, int Amount, ICommand Command);

/// <summary>The manager's level, and what he has to spend.</summary>
public sealed partial class BottomBar : ViewModel
{
    static readonly Rgba VipFill = Rgba.FromHex("CCA500FF");
    static readonly Rgba PointsFill = Rgba.FromHex("FFFFFFFF");

    public bool IsShown { get; private set; }

    public string ManagerName => ManagerData.GetName(Game.UserManagerID);

    /// <summary>The manager's level, on its star.</summary>
    public string Level => $"{Career.ManagerLevel}";

    public string LevelTip => Translation.GetText("manager-level-number", ("level", Career.ManagerLevel));

    public bool IsVip => Account.IsVip;

    public Rgba PointsColour => IsVip ? VipFill : PointsFill;

    public int Points => IsAtTopLevel ? 1 : Career.ManagerPoints;

    public int PointsForNextLevel => IsAtTopLevel ? 1 : CONST_MANAGER_LEVEL_POINTS[Career.ManagerLevel];

    public string PointsText => IsAtTopLevel ? Translation.GetText("maximum") : $"{Points}/{PointsForNextLevel}";

    public string Balance => Helpers.GetValueText(Career.managedClub.Balance);

    public bool IsInDebt => Career.managedClub.Balance < 0;

    public int ClubPoints => Career.ClubPoints;

    public string Credits => $"{Account.QZCredits:#,###0}";

    public int TotalBoosts => Account.Boosts.Total;

    [ObservableProperty]
    public partial bool ShowsBoostBar { get; private set; }

    public IReadOnlyList<BoostCount> Boosts =>
    [
        Count("FitnessBoost", "boost-bar-fitness", "fitness", Account.Boosts.FitnessBoosts, BoostKind.Fitness),
        Count("RecoverBoost", "boost-bar-heal", "heal", Account.Boosts.HealBoosts, BoostKind.Injury),
        Count("MoraleBoost", "boost-bar-morale", "morale", Account.Boosts.MoraleBoosts, BoostKind.Morale),
        Count("SuspensionBoost", "boost-bar-suspension", "suspension", Account.Boosts.SuspensionBoosts, BoostKind.Suspension),
    ];

    static Game Career => Game.instance;

    static IAccount Account => Career.Ports.Account;

    static bool IsAtTopLevel => Career.ManagerLevel >= Game.TopManagerLevel;

    /// <summary>Credits can be earned on an offer wall, where the device has one.</summary>
    public bool HasOfferWall => Adverts.HasOfferWall;

    static AdsController Adverts => UI.Instance.Host.Services.Adverts;

    /// <summary>Credits earned on the offer wall since the last time are claimed at each redraw.</summary>
    public void Refresh()
    {
        Adverts.CheckForCompletedOffers();
        Redraw();
    }

    [RelayCommand]
    static void RequestOfferWall(object? button) => Adverts.RequestOfferWall(button);

    internal void Show(bool isShown)
    {
        IsShown = isShown;
        Redraw();
    }

    [RelayCommand]
    static void Open(int screenID) => UI.Instance.ChangeScreen(screenID);

    [RelayCommand]
    static void OpenManagerProfile() => UI.Instance.ChangeScreen(MANAGER_SCREEN, new ManagerScreenStackOpts(ManagerPage.Profile));

    [RelayCommand]
    static void OpenCreditsShop() => UI.Instance.ChangeScreen(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Credits));

    [RelayCommand]
    void ShowBoostBar() => ShowsBoostBar = !ShowsBoostBar;

    /// <summary>Puts the boost counts away and opens the shop's boost packs, of one kind or of the kind last looked at.</summary>
    [RelayCommand]
    void BuyBoosts(BoostKind? kind)
    {
        HideBoostBar();
        UI.Instance.ChangeScreen(SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Boosts, kind));
    }

    BoostCount Count(string name, string textKey, string boost, int amount, BoostKind kind) =>
        new(name, Translation.GetText(textKey), Sprites.GetBoostSprite(boost), amount, new RelayCommand(() => BuyBoosts(kind)));

    /// <summary>Puts the boost counts away: their own buttons do, and so does a day played on.</summary>
    public void HideBoostBar() => ShowsBoostBar = false;
}

public sealed partial class BottomBarView : UserControl
{
    public BottomBarView() => InitializeComponent();
}
