using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>The managed club's money: its balance, a year's projections, and this week and season line by line.</summary>
public sealed partial class FinanceScreen : Screen
{
    const int MonthsProjected = 12;

    public enum FinanceTabs
    {
        Overview,
        Detailed,
    }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(ShowsOverview))]
    public partial int TabIndex { get; set; }

    [ObservableProperty]
    public partial bool ShowsGraphs { get; private set; }

    public bool ShowsOverview => (FinanceTabs)TabIndex == FinanceTabs.Overview;

    public string WageBill { get; private set; } = "";

    public string Balance { get; private set; } = "";

    /// <summary>From today to the end of the projections.</summary>
    public DateSpan? YearAhead { get; private set; }

    public IReadOnlyList<Series> BalanceProjection { get; private set; } = [];

    public IReadOnlyList<Series> OverallProjection { get; private set; } = [];

    /// <summary>Income, then outgoings.</summary>
    public IReadOnlyList<FinanceSide> Sides { get; private set; } = [];

    /// <summary>Whether the screen's figures and charts have been shown; until then the screen shows only its tabs.</summary>
    [ObservableProperty]
    public partial bool IsLaidOut { get; private set; }

    /// <summary>The screen is kept between visits, and shows on each the tab and the view last chosen on it.</summary>
    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        // Come back to, it shows what it showed when it was left.
        if (IsLaidOut && UI.Instance.backBtnPressed)
            return;

        if (!IsLaidOut && UI.Instance.OpensOutOfSight(screenID, this))
        {
            FrameLoop.Start(LayOutOnceFirstFrameDrawn());
            return;
        }

        Refresh();
        IsLaidOut = true;
    }

    /// <summary>
    /// The figures, the forecasts and the charts are by far the costliest part of the screen to read and to lay out the first time. On
    /// the first visit of a screen that opens out of sight they come in the frame after its first, where nobody can tell, rather than
    /// holding up the frame that answers the click; from then on they are kept, and read again on each visit.
    /// </summary>
    async Task LayOutOnceFirstFrameDrawn()
    {
        await UI.Instance.FirstFrameDrawn();
        if (IsLaidOut)
            return;

        Refresh();
        IsLaidOut = true;
    }

    public override void Refresh()
    {
        var club = Game.instance.managedClub;
        var today = Game.instance.CurrentDate;
        YearAhead = new(today, today.AddMonths(MonthsProjected));
        WageBill = Helpers.GetLongValueText(Club.GetWages(club.ClubID));
        Balance = Helpers.GetLongValueText(club.Balance);
        BalanceProjection = [new("BalanceProjection", Economy.GetBalanceProjection(club.ClubID, MonthsProjected))];
        OverallProjection =
        [
            new(Translation.GetText("income"), Economy.GetIncomeProjection(club.ClubID, MonthsProjected)),
            new(Translation.GetText("outgoings"), Economy.GetOutgoingsProjection(club.ClubID, MonthsProjected)),
            new(Translation.GetText("wages"), Economy.GetWageProjection(club.ClubID, MonthsProjected)),
        ];
        Sides = [FinanceSide.Income(club.BalanceSheet), FinanceSide.Outgoings(club.BalanceSheet)];
        Redraw();
    }

    [RelayCommand]
    void SwitchGraphList() => ShowsGraphs = !ShowsGraphs;

    [RelayCommand]
    static void BuyNow() => UI.Instance.ChangeScreen(Constants.SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Cash));
}

public sealed partial class FinanceView : UserControl
{
    public FinanceView() => InitializeComponent();
}
