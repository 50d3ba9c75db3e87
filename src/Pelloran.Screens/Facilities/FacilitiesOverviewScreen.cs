using System.Globalization;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>The way into the four facilities, with what the manager has made of them so far.</summary>
public sealed partial class FacilitiesOverviewScreen : Screen
{
    /// <summary>The heading and the cards can be put away, to leave the grounds behind them in view.</summary>
    [ObservableProperty]
    public partial bool ShowsCards { get; set; } = true;

    public int ManagerLevel => Game.instance.ManagerLevel;

    public string Speciality => Facilities.GetManagerSpeciality();

    public int ClubPoints => Game.instance.ClubPoints;

    public int Spent => Facilities.GetClubPointsSpent();

    public int TotalCost => Facilities.GetFacilityTotalCost();

    /// <summary>
    /// What the upgrades built so far are worth against all of them, in points of their base prices: what the club paid follows its
    /// squad's rating, so these are no sums of money.
    /// </summary>
    public string Spending => $"{Points(Spent)} / {Points(TotalCost)}";

    public IReadOnlyList<FacilityTile> Cards => FacilityTile.All();

    public int ResetCost => Constants.RESET_FACILITIES_COST;

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        Game.instance.Ports.Analytics.LogAndTrack("facilitiesvisited");
        Refresh();
        UI.Instance.ShowFacilityCardsNews();
    }

    public override void Refresh() => Redraw();

    static string Points(int points) => points.ToString(CultureInfo.InvariantCulture);

    [RelayCommand]
    void ToggleView() => ShowsCards = !ShowsCards;

    [RelayCommand]
    void ResetFacilities()
    {
        if (CreditPurchase.CheckCredits(ResetCost) is { } refusal)
        {
            CreditPurchase.Explain(refusal);
            return;
        }

        ModalController.ShowPurchaseConfrimModal(
            Translation.GetText("confirm"), Translation.GetText("confirm-reset-facilities"), () => Facilities.ResetForCredits(), ResetCost);
    }
}

public sealed partial class FacilitiesOverviewView : UserControl
{
    public FacilitiesOverviewView() => InitializeComponent();
}
