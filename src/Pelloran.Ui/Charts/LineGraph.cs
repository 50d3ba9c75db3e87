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

    protected override void Draw(Plot plot, IReadOnlyList<Series> series)
    {
        foreach (var (index, line) in series.Index().Where(entry => !IsHidden(entry.Index)))
        {
            var days = line.Values.Select((_, k) => DaysTo(Monthly ? Start.AddMonths(k) : Start.AddDays(7 * k))).ToArray();
            var scatter = plot.Add.Scatter(days, line.Values.ToArray(), ColourOf(index));
            (scatter.LineWidth, scatter.MarkerSize) = (2, 6);
        }

        var (origin, size) = ChartScale.ForLines([.. series.SelectMany(line => line.Values)]);
        var span = Math.Max(1, DaysTo(End));
        plot.Axes.SetLimits(-0.02 * span, 1.06 * span, origin, origin + size);
        plot.Axes.Left.TickGenerator = new NumericAutomatic { LabelFormatter = value => value == 0 && origin == 0 ? "" : Drawn(ValueLabel(value)) };
        plot.Axes.Bottom.TickGenerator = new NumericManual([.. MonthLabels()]);
    }

    protected override IEnumerable<string> Labels() => MonthLabels().Select(tick => tick.Label);

    double DaysTo(DateTime date) => (date - Start).TotalDays;

    string ValueLabel(double value) => IsMoney ? Helpers.GetValueText(value) : $"{value:0.#}";

    IEnumerable<Tick> MonthLabels()
    {
        var months = End.CalendarMonthsSince(Start);
        for (var month = 0; month <= months; month += months / MostDateLabels + 1)
        {
            var date = Start.AddMonths(month);
            yield return Tick.Major(DaysTo(date), Drawn(Helpers.GetShortMonthAndYear(date)));
        }
    }
}
