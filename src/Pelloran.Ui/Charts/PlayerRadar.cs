/*
 * Passes what two player ids stand for to a single radar chart, whose legend, axes and series are
 * all set again when either id changes.
 */
using Avalonia;
using Avalonia.Controls;

namespace Pelloran.Ui;

/// <summary>A player's strengths as a filled shape, with those of a second player, if any, as an outline over it.</summary>
public sealed class PlayerRadar : Decorator
{
    public static readonly StyledProperty<int> IdProperty = Picture.IdProperty.AddOwner<PlayerRadar>();
    public static readonly StyledProperty<int> SecondIdProperty = AvaloniaProperty.Register<PlayerRadar, int>(nameof(SecondId));

    readonly RadarChart chart = new();

    public PlayerRadar() => Child = chart;

    public int Id { get => GetValue(IdProperty); set => SetValue(IdProperty, value); }

    /// <summary>0 for nobody.</summary>
    public int SecondId { get => GetValue(SecondIdProperty); set => SetValue(SecondIdProperty, value); }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == IdProperty || change.Property == SecondIdProperty)
            DrawPlayerRadar();
    }

    void DrawPlayerRadar()
    {
        // The first id decides whether anything is shown: without it the second is ignored, and
        // the chart gets neither axes nor series.
        int[] players = Id == 0 ? [] : SecondId == 0 ? [Id] : [Id, SecondId];
        // Two equal surnames leave one distinct name for two players, and then both series take
        // the longer way, through GetName.
        var areNamesakes = players.DistinctBy(Player.GetSurname).Count() < players.Length;

        chart.ShowsLegend = players.Length > 1;
        // The first player's role picks the axes for both, so the second is drawn on those too.
        chart.Axes = Id == 0 ? null : Attributes.GetRadarChartCategories(PlayerData.IsGoalKeeper(Id));
        chart.Series =
        [
            .. players.Select(id => new Series(areNamesakes ? Player.GetName(id) : Player.GetSurname(id), Attributes.GetAttributesForRadarChart(id))),
        ];
    }
}
