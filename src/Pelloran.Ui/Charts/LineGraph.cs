using Avalonia;
using ScottPlot;
using ScottPlot.TickGenerators;

namespace Pelloran.Ui;

/// <summary>Values over time, one a month or one a week from <see cref="Start"/>.</summary>
public sealed class LineGraph : Chart
{
    public static readonly StyledProperty<DateTime> StartProperty = AvaloniaProperty.Register<LineGraph, DateTime>(nameof(Start));
    public static readonly StyledProperty<DateTime> EndProperty = AvaloniaProperty.Register<LineGraph, DateTime>(nameof(End));

    const int MostDateLabels = 5;

    public DateTime Start { get => GetValue(StartProperty); set => SetValue(StartProperty, value); }

    public DateTime End { get => GetValue(EndProperty); set => SetValue(EndProperty, value); }

    public bool Monthly { get; set; } = true;

    /// <summary>The values are pounds, and are labelled in the user's currency.</summary>
    public bool IsMoney { get; set; }

    protected override bool LegendHidesSeries => true;

    protected override Action<Plot> Prepare(IReadOnlyList<Series> series)
    {
        // Plain arrays and loops: these are the first numbers that a career's charts handle, and the generic helpers over them
        // would each be compiled while the screen waits.
        var all = new double[series.Sum(line => line.Values.Count)];
        List<Line> lines = [];
        var filled = 0;
        for (var index = 0; index < series.Count; index++)
        {
            var values = series[index].Values;
            var (days, points) = (new double[values.Count], new double[values.Count]);
            for (var k = 0; k < values.Count; k++)
                (days[k], points[k]) = (DaysTo(Monthly ? Start.AddMonths(k) : Start.AddDays(7 * k)), values[k]);
            points.CopyTo(all, filled);
            filled += points.Length;
            if (!IsHidden(index))
                lines.Add(new(days, points, ColourOf(index)));
        }

        var (origin, size) = ChartScale.ForLines(all);
        var span = Math.Max(1, DaysTo(End));
        var (months, isMoney) = (MonthLabels(), IsMoney);
        return plot =>
        {
            foreach (var line in lines)
            {
                var scatter = plot.Add.Scatter(line.Days, line.Values, line.Colour);
                (scatter.LineWidth, scatter.MarkerSize) = (2, 6);
            }

            plot.Axes.SetLimits(-0.02 * span, 1.06 * span, origin, origin + size);
            plot.Axes.Left.TickGenerator = new NumericAutomatic
            {
                LabelFormatter = value => value == 0 && origin == 0 ? "" : Drawn(ValueLabel(value, isMoney)),
            };
            plot.Axes.Bottom.TickGenerator = new NumericManual(months);
        };
    }

    protected override IEnumerable<string> Labels()
    {
        var ticks = MonthLabels();
        var labels = new string[ticks.Length];
        for (var index = 0; index < ticks.Length; index++)
            labels[index] = ticks[index].Label;
        return labels;
    }

    double DaysTo(DateTime date) => (date - Start).TotalDays;

    static string ValueLabel(double value, bool isMoney) => isMoney ? Helpers.GetValueText(value) : $"{value:0.#}";

    Tick[] MonthLabels()
    {
        var months = End.CalendarMonthsSince(Start);
        var step = months / MostDateLabels + 1;
        var ticks = new Tick[months < 0 ? 0 : months / step + 1];
        for (var index = 0; index < ticks.Length; index++)
        {
            var date = Start.AddMonths(index * step);
            ticks[index] = Tick.Major(DaysTo(date), Drawn(Helpers.GetShortMonthAndYear(date)));
        }

        return ticks;
    }

    sealed record Line(double[] Days, double[] Values, ScottPlot.Color Colour);
}
