using ScottPlot;
using ScottPlot.TickGenerators;

namespace Pelloran.Ui;

public sealed class BarChart : Chart
{
    protected override void Draw(Plot plot, IReadOnlyList<Series> series)
    {
        Bar[] bars = [.. series.Select((bar, index) => new Bar { Position = index, Value = bar.Values[0], FillColor = ColourOf(index), LineWidth = 0 })];
        plot.Add.Bars(bars);
        plot.Axes.SetLimits(-0.5, series.Count - 0.5, 0, ChartScale.ForBars(series.Select(bar => bar.Values[0])));
        plot.Axes.Bottom.TickGenerator = new NumericManual([.. series.Select((bar, index) => Tick.Major(index, Drawn(bar.Name)))]);
    }
}
