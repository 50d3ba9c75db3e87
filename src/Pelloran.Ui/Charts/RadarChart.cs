using Avalonia;
using ScottPlot;

namespace Pelloran.Ui;

/// <summary>Ratings out of 100 on several axes. The first series is a filled area, every later one an outline.</summary>
public sealed class RadarChart : Chart
{
    public static readonly StyledProperty<IReadOnlyList<string>?> AxesProperty =
        AvaloniaProperty.Register<RadarChart, IReadOnlyList<string>?>(nameof(Axes));

    const double Full = 100;
    const int Rings = 4;

    public IReadOnlyList<string>? Axes { get => GetValue(AxesProperty); set => SetValue(AxesProperty, value); }

    protected override void Draw(Plot plot, IReadOnlyList<Series> series)
    {
        plot.HideAxesAndGrid();
        if (Axes is not { Count: > 2 } axes)
            return;

        DrawWeb(plot, axes);
        foreach (var (index, ratings) in series.Index())
        {
            var shape = plot.Add.Polygon([.. ratings.Values.Select((value, axis) => OnAxis(axis, axes.Count, Math.Max(0, value)))]);
            (shape.FillColor, shape.LineColor) = (ColourOf(index).WithAlpha(index == 0 ? 0.55 : 0), ColourOf(index));
            shape.LineWidth = index == 0 ? 0 : 2;
        }

        plot.Axes.SetLimits(-1.7 * Full, 1.7 * Full, -1.3 * Full, 1.3 * Full);
        plot.Axes.Rules.Add(new ScottPlot.AxisRules.SquareZoomOut(plot.Axes.Bottom, plot.Axes.Left));
    }

    protected override IEnumerable<string> Labels() => Axes ?? [];

    void DrawWeb(Plot plot, IReadOnlyList<string> axes)
    {
        for (var ring = 1; ring <= Rings; ring++)
        {
            var outline = plot.Add.Polygon([.. axes.Select((_, axis) => OnAxis(axis, axes.Count, Full * ring / Rings))]);
            (outline.FillColor, outline.LineColor, outline.LineWidth) = (Colors.Transparent, Ink(Palette.Line), 1);
        }

        foreach (var (axis, name) in axes.Index())
        {
            var tip = OnAxis(axis, axes.Count, Full);
            plot.Add.Line(Coordinates.Origin, tip).Color = Ink(Palette.Line);

            var label = plot.Add.Text(name, OnAxis(axis, axes.Count, 1.08 * Full));
            (label.LabelFontName, label.LabelFontSize, label.LabelFontColor) = (FontName, (float)TypeScale.Label, Ink(Palette.Muted));
            label.Alignment = tip.X > 1 ? Alignment.MiddleLeft
                : tip.X < -1 ? Alignment.MiddleRight
                : tip.Y > 0 ? Alignment.LowerCenter
                : Alignment.UpperCenter;
        }
    }

    static Coordinates OnAxis(int axis, int axes, double value) =>
        new(value * Math.Sin(Math.Tau * axis / axes), value * Math.Cos(Math.Tau * axis / axes));
}
