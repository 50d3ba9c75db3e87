/*
 * Compares the two sides' running match figures, one row for each kind. The constructor fills the
 * rows once, and later figures appear only when updateMatchStats is called. It reads both sides
 * from the shared cMatchStats and hands the new rows to LiveRows, which replaces those that
 * differ.
 */
using Avalonia.Controls;
using Avalonia.Media;

namespace Pelloran.Viewer;

public sealed record StatRow(string Name, int Home, int Away, string Unit, IBrush HomeBrush, IBrush AwayBrush)
{
    public string HomeText => $"{Home}{Unit}";

    public string AwayText => $"{Away}{Unit}";
}

/// <summary>The two sides' figures so far, as paired bars.</summary>
public sealed class MatchStatistics : ViewModel
{
    readonly cMatchStats stats;
    readonly Sides<MatchSide> sides;

    public MatchStatistics(cMatchStats stats, Sides<MatchSide> sides)
    {
        (this.stats, this.sides) = (stats, sides);
        updateMatchStats();
    }

    public LiveRows<StatRow> Rows { get; } = [];

    /// <summary>
    /// LiveRows compares by position, so the number and order of these rows must stay the same
    /// between calls.
    /// </summary>
    public void updateMatchStats() => Rows.Show(
    [
        Row(Translation.GetText("possession"), PossessionOf, unit: " %"),
        Row(Translation.GetText("shots"), side => side.shot),
        Row(Translation.GetText("shots-on-target"), side => side.shotot),
        Row(Translation.GetText("attr-corners"), side => side.corner),
        Row(Translation.GetText("yellow-cards"), side => side.yc),
        Row(Translation.GetText("red-cards"), side => side.rc),
        Row(Translation.GetText("blocked-shots"), side => side.shotBlocked),
    ]);

    /// <summary>
    /// Before either side has possession the total is 0, and both show 0 instead of dividing by it.
    /// Halves round up, so 62.5 becomes 63.
    /// </summary>
    int PossessionOf(cTeamStats side) => stats.teams.home.poss + stats.teams.away.poss is > 0 and var all ? (int)Math.Round(side.poss / all * 100.0, MidpointRounding.AwayFromZero) : 0;

    StatRow Row(string name, Func<cTeamStats, int> figure, string unit = "") =>
        new(name, figure(stats.teams.home), figure(stats.teams.away), unit, sides.home.Tint, sides.away.Tint);
}

public sealed partial class MatchStatisticsView : UserControl
{
    public MatchStatisticsView() => InitializeComponent();
}
