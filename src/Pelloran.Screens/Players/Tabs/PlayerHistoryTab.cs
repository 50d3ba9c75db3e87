/*
 * Charts twelve monthly ratings up to today and hands every recorded season, or the current one if
 * there are none, to PlayerSeasons.
 */
using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>His rating over the last year, and every season on his record.</summary>
public sealed class PlayerHistoryTab(int playerID) : ViewModel
{
    const int Months = 12;

    DateTime Today { get; } = Game.instance.CurrentDate;

    public DateSpan LastYear => new(Today.AddMonths(-Months), Today);

    /// <summary>
    /// The range runs from -12 to -1, so the twelve points start a year back and end one month ago,
    /// without today's rating.
    /// </summary>
    public IReadOnlyList<Series> Ratings => [new(Player.GetShortName(playerID), [.. Enumerable.Range(-Months, Months).Select(RatingIn)])];

    public PlayerSeasons Seasons { get; } =
        new(playerID, [.. PlayerCareerStats.GetAllStatsSeasons(playerID).DefaultIfEmpty(Game.instance.g_season.SeasonID)]);

    double RatingIn(int monthsFromNow) => Player.GetDisplayRatingByDate(playerID, Today.AddMonths(monthsFromNow));
}

public sealed partial class PlayerHistoryTabView : UserControl
{
    public PlayerHistoryTabView() => InitializeComponent();
}
