using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using Pelloran.Services;
using ScottPlot;

namespace Pelloran.DevTools;

/// <summary>
/// A test of the line chart under a steady stream of data: two random series of a few points, and then a point more in each at a
/// fixed rate, each moving in over the interval, for as long as it is open.
/// </summary>
public sealed partial class BetaOptimization : Dialog
{
    const string FirstSeries = "Player 1";
    const string SecondSeries = "Player 2";

    readonly Random random = new();
    readonly FrameLoop loop = UI.Instance.Loop;
    readonly List<double> xs = [];
    readonly List<double> first = [];
    readonly List<double> second = [];

    public BetaOptimization() : base("Chart test")
    {
        lastX = 0;
        for (var point = 0; point < TotalPoints; point++)
        {
            AddPoint();
            lastX += 1;
        }

        // The clock of the last point starts at the game's start, so the first live point comes with the first frame.
        Publish();
        loop.Frame += OnFrame;
    }

    /// <summary>Points in each series at the start.</summary>
    public int TotalPoints { get; } = 5;

    /// <summary>Seconds between live points.</summary>
    public double PointInterval { get; } = 0.1;

    /// <summary>Points added, both series together.</summary>
    public int count { get; private set; }

    double lastTime;
    double lastX;

    /// <summary>The newest point has been drawn where it belongs.</summary>
    bool arrived = true;

    [ObservableProperty]
    public partial IReadOnlyList<double> Xs { get; private set; } = [];

    [ObservableProperty]
    public partial IReadOnlyList<Series> Series { get; private set; } = [];

    protected override void OnClosed() => loop.Frame -= OnFrame;

    void OnFrame(double frameSeconds)
    {
        if (loop.Now > lastTime + PointInterval)
        {
            lastTime = loop.Now;
            lastX += random.NextDouble() * 3;
            AddPoint();
        }

        // The newest point moves in from the one before it over the interval, and stands still once it has arrived.
        var arrival = Math.Clamp((loop.Now - lastTime) / PointInterval, 0, 1);
        if (arrival < 1 || !arrived)
            Publish(arrival);
        arrived = arrival >= 1;
    }

    void AddPoint()
    {
        xs.Add(lastX);
        first.Add(random.NextDouble() * 20 + 10);
        second.Add(random.NextDouble() * 10);
        count += 2;
    }

    /// <param name="arrival">How far the newest point has come from the one before it, from 0 to 1.</param>
    void Publish(double arrival = 1)
    {
        Xs = [.. Arriving(xs, arrival)];
        Series = [new(FirstSeries, [.. Arriving(first, arrival)]), new(SecondSeries, [.. Arriving(second, arrival)])];
        OnPropertyChanged(nameof(count));
    }

    static IEnumerable<double> Arriving(List<double> values, double arrival) =>
        arrival >= 1 || values.Count < 2 ? values
        : values.SkipLast(1).Append(values[^2] + (values[^1] - values[^2]) * arrival);
}

/// <summary>Lines through points at any horizontal place, all series on the same places.</summary>
public sealed class StreamChart : Chart
{
    public static readonly Avalonia.StyledProperty<IReadOnlyList<double>> XsProperty =
        Avalonia.AvaloniaProperty.Register<StreamChart, IReadOnlyList<double>>(nameof(Xs), []);

    public IReadOnlyList<double> Xs { get => GetValue(XsProperty); set => SetValue(XsProperty, value); }

    protected override void Draw(Plot plot, IReadOnlyList<Series> series)
    {
        foreach (var (index, line) in series.Index())
        {
            var points = Math.Min(Xs.Count, line.Values.Count);
            var scatter = plot.Add.Scatter(Xs.Take(points).ToArray(), line.Values.Take(points).ToArray(), ColourOf(index));
            (scatter.LineWidth, scatter.MarkerSize) = (2, 4);
        }

        plot.Axes.AutoScale();
    }
}

public sealed partial class BetaOptimizationView : UserControl
{
    public BetaOptimizationView() => InitializeComponent();
}
