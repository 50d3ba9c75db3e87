/*
 * Pairs the current season's totals with a PlayerSeasons holding only that season, so there is no
 * choice of season and its name stays hidden.
 */
using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>His season so far.</summary>
public sealed class PlayerStatsTab(int playerID) : ViewModel
{
    public PlayerFigures Totals { get; } = new(PlayerCareerStats.GetCurrentSeasonStats(playerID));

    public PlayerSeasons Season { get; } = new(playerID, [Game.instance.g_season.SeasonID]) { NamesSeason = false };
}

public sealed partial class PlayerStatsTabView : UserControl
{
    public PlayerStatsTabView() => InitializeComponent();
}
