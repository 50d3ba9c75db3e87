using Avalonia;
using ScottPlot;
using ScottPlot.TickGenerators;

namespace Pelloran.Ui;

/// <summary>The dates that a line graph spans, both shown.</summary>
public sealed record DateSpan(DateTime Start, DateTime End);

/// <summary>Values over time, one a month or one a week from the start of its <see cref="Span"/>.</summary>
public sealed class LineGraph : Chart
{
    // One property of a class rather than two dates: a date-typed property's machinery would be compiled while the first graph waits.
    public static readonly StyledProperty<DateSpan?> SpanProperty = AvaloniaProperty.Register<LineGraph, DateSpan?>(nameof(Span));

    const int MostDateLabels = 5;

    public DateSpan? Span { get => GetValue(SpanProperty); set => SetValue(SpanProperty, value); }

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

    DateTime Start => Span?.Start ?? default;

    DateTime End => Span?.End ?? default;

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
