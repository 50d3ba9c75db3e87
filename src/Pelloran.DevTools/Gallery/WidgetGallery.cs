using CommunityToolkit.Mvvm.ComponentModel;

namespace Pelloran.DevTools;

/// <summary>
/// The widgets that no screen of the game uses yet, each live so that it can be seen and tried: the money editor against the club's
/// balance, the pager that a sideways drag or flick turns, and a window that can be moved, resized and closed on a desk of its own.
/// </summary>
public sealed partial class WidgetGallery : Dialog
{
    /// <summary>What the money editor is measured against when no career is open.</summary>
    const double BalanceWithoutCareer = 25_000_000;

    public WidgetGallery() : base("Widgets")
    {
        Balance = UI.Instance.inGame ? Game.instance.managedClub.Balance : BalanceWithoutCareer;
        Offer = (int)Math.Min(Balance / 2, int.MaxValue);
    }

    /// <summary>The amount that the money editor may not exceed.</summary>
    public double Balance { get; }

    public string BalanceText => Helpers.GetValueText(Balance);

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(OfferText), nameof(IsAffordable))]
    public partial int Offer { get; set; }

    public string OfferText => Helpers.GetValueText(Offer);

    public bool IsAffordable => Offer <= Balance;
}
