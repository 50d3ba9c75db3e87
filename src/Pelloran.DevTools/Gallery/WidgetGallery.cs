using CommunityToolkit.Mvvm.ComponentModel;

namespace Pelloran.DevTools;

/// <summary>
/// The widgets that no screen of the game uses yet, each live so that it can be seen and tried: the money editor against the club's
/// balance, the bar chart with the squad's lines, the pager that a sideways drag or flick turns, and a window that can be moved,
/// resized and closed on a desk of its own.
/// </summary>
public sealed partial class WidgetGallery : Dialog
{
    /// <summary>What the money editor is measured against when no career is open.</summary>
    const double BalanceWithoutCareer = 25_000_000;

    /// <summary>The bars of the bar chart, by the basic position of each line.</summary>
    static readonly string[] Lines = ["Goalkeepers", "Defenders", "Midfielders", "Forwards"];

    public WidgetGallery() : base("Widgets")
    {
        Balance = UI.Instance.inGame ? Game.instance.managedClub.Balance : BalanceWithoutCareer;
        Offer = (int)Math.Min(Balance / 2, int.MaxValue);
        SquadLines = UI.Instance.inGame ? AverageRatingsByLine() : [];
    }

    /// <summary>The managed club's squad, its mean rating in each line; none without a career.</summary>
    public IReadOnlyList<Series> SquadLines { get; }

    public bool HasSquadLines => SquadLines.Count > 0;

    static List<Series> AverageRatingsByLine()
    {
        var byLine = Club.GetPlayers(Game.GetCurrentUserClubID())
            .ToLookup(id => Helpers.GetPlayerBasicPosition(PlayerData.GetPreferredPosition(id)), id => (double)Player.GetRating(id));
        return [.. Lines.Select((line, basic) => new Series(line, byLine[basic].DefaultIfEmpty(0).Average()))];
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
