/*
 * Draws one bar per series from its first value, so each series needs at least one. Prepare reads
 * everything beforehand, and the action it returns only places the results on the plot.
 */
using ScottPlot;
using ScottPlot.TickGenerators;

namespace Pelloran.Ui;

public sealed class BarChart : Chart
{
    protected override Action<Plot> Prepare(IReadOnlyList<Series> series)
    {
        var (bars, values, ticks) = (new Bar[series.Count], new double[series.Count], new Tick[series.Count]);
        for (var index = 0; index < series.Count; index++)
        {
            values[index] = series[index].Values[0];
            bars[index] = new Bar { Position = index, Value = values[index], FillColor = ColourOf(index), LineWidth = 0 };
            ticks[index] = Tick.Major(index, Drawn(series[index].Name));
        }

        var (count, top) = (series.Count, ChartScale.ForBars(values));
        return plot =>
        {
            plot.Add.Bars(bars);
            // Bars stand at 0, 1, 2 and so on, so three give limits of -0.5 to 2.5, with equal
            // room at both ends.
            plot.Axes.SetLimits(-0.5, count - 0.5, 0, top);
            plot.Axes.Bottom.TickGenerator = new NumericManual(ticks);
        };
    }
}
