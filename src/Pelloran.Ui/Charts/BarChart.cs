using ScottPlot;
using ScottPlot.TickGenerators;

namespace Pelloran.Ui;

public sealed class BarChart : Chart
{
    protected override void Draw(Plot plot, IReadOnlyList<Series> series)
    {
        var (bars, values, ticks) = (new Bar[series.Count], new double[series.Count], new Tick[series.Count]);
        for (var index = 0; index < series.Count; index++)
        {
            values[index] = series[index].Values[0];
            bars[index] = new Bar { Position = index, Value = values[index], FillColor = ColourOf(index), LineWidth = 0 };
            ticks[index] = Tick.Major(index, Drawn(series[index].Name));
        }

        plot.Add.Bars(bars);
        plot.Axes.SetLimits(-0.5, series.Count - 0.5, 0, ChartScale.ForBars(values));
        plot.Axes.Bottom.TickGenerator = new NumericManual(ticks);
    }
}
