/*
 * Draws a web of rings and spokes with a shape over it for each series, in coordinates where the
 * centre is 0 and the outer ring 100. Prepare fits the labels to the chart's present size and
 * returns the action that later fills the plot. OnAxis places everything, so rings, spokes, labels
 * and ratings share one geometry.
 */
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
    const double LabelRadius = 1.08 * Full;
    const double HalfWidth = 1.7 * Full;
    const double HalfHeight = 1.3 * Full;

    public IReadOnlyList<string>? Axes { get => GetValue(AxesProperty); set => SetValue(AxesProperty, value); }

    protected override bool FitsItsRoom => true;

    protected override Action<Plot> Prepare(IReadOnlyList<Series> series)
    {
        // Fewer than three axes enclose no area, so the plot stays blank.
        if (Axes is not { Count: > 2 } axes)
            return plot => plot.HideAxesAndGrid();

        // Labels straight above or below the web have an x of nearly 0, not exactly 0 after
        // rounding, hence the comparison with 1. They are centred and stay on one line.
        string Label(string name, int axis) =>
            Drawn(Math.Abs(OnAxis(axis, axes.Count, Full).X) > 1 ? FittedBeside(name, OnAxis(axis, axes.Count, LabelRadius).X) : name);
        var (labels, font) = (axes.Select(Label).ToList(), FontName);
        return plot =>
        {
            plot.HideAxesAndGrid();
            DrawWeb(plot, labels, font);
            foreach (var (index, ratings) in series.Index())
            {
                // The nth rating belongs to the nth axis. A negative one is held at the centre, as
                // it would otherwise land on the opposite side.
                var shape = plot.Add.Polygon([.. ratings.Values.Select((value, axis) => OnAxis(axis, labels.Count, Math.Max(0, value)))]);
                (shape.FillColor, shape.LineColor) = (ColourOf(index).WithAlpha(index == 0 ? 0.55 : 0), ColourOf(index));
                shape.LineWidth = index == 0 ? 0 : 2;
            }

            plot.Axes.SetLimits(-HalfWidth, HalfWidth, -HalfHeight, HalfHeight);
            // Keeps a unit equally long both ways, so the web is not squashed; FittedBeside counts
            // on this for its single scale.
            plot.Axes.Rules.Add(new ScottPlot.AxisRules.SquareZoomOut(plot.Axes.Bottom, plot.Axes.Left));
        };
    }

    protected override IEnumerable<string> Labels() => Axes ?? [];

    /// <summary>The rings and spokes, with the axes' labels as drawn.</summary>
    static void DrawWeb(Plot plot, IReadOnlyList<string> labels, string font)
    {
        for (var ring = 1; ring <= Rings; ring++)
        {
            // Four rings stand at 25, 50, 75 and 100.
            var outline = plot.Add.Polygon([.. labels.Select((_, axis) => OnAxis(axis, labels.Count, Full * ring / Rings))]);
            (outline.FillColor, outline.LineColor, outline.LineWidth) = (Colors.Transparent, Ink(Palette.Line), 1);
        }

        foreach (var (axis, text) in labels.Index())
        {
            var tip = OnAxis(axis, labels.Count, Full);
            plot.Add.Line(Coordinates.Origin, tip).Color = Ink(Palette.Line);

            var label = plot.Add.Text(text, OnAxis(axis, labels.Count, LabelRadius));
            (label.LabelFontName, label.LabelFontSize, label.LabelFontColor) = (font, (float)TypeScale.Label, Ink(Palette.Muted));
            label.Alignment = tip.X > 1 ? Alignment.MiddleLeft
                : tip.X < -1 ? Alignment.MiddleRight
                : tip.Y > 0 ? Alignment.LowerCenter
                : Alignment.UpperCenter;
        }
    }

    /// <summary>A label beside the web goes onto two lines, split at its middle space, where one line would run out of the chart.</summary>
    string FittedBeside(string name, double x)
    {
        // Pixels for one unit, by the tighter direction. A chart of 340 by 260 gives 1, so a label
        // at x = 108 has 170 - 108 = 62 pixels to the edge.
        var scale = Math.Min(Bounds.Width / (2 * HalfWidth), Bounds.Height / (2 * HalfHeight));
        var room = Bounds.Width / 2 - Math.Abs(x) * scale;
        var spaces = name.Index().Where(entry => entry.Item == ' ').Select(entry => entry.Index).ToList();
        // Before the chart has a size the scale is 0, and the name is left whole.
        if (scale <= 0 || spaces.Count == 0 || WidthOf(name) <= room)
            return name;

        // "Long shot power" has 15 characters and spaces at 4 and 9, which score 7 and 3, so it
        // splits after "shot". The space itself is dropped.
        var middle = spaces.MinBy(index => Math.Abs(2 * index - name.Length));
        return $"{name[..middle]}\n{name[(middle + 1)..]}";
    }

    /// <summary>As drawn, with joined letters.</summary>
    float WidthOf(string text)
    {
        var typeface = ScottPlot.Fonts.GetTypeface(FontName, false, false);
        using var font = new SkiaSharp.SKFont(typeface, (float)TypeScale.Label);
        using var shaper = new SkiaSharp.HarfBuzz.SKShaper(typeface);
        return shaper.Shape(text, font).Width;
    }

    /// <summary>
    /// Axis 0 points straight up and the rest follow clockwise: of four axes, axis 1 at 50 is (50,
    /// 0).
    /// </summary>
    static Coordinates OnAxis(int axis, int axes, double value) =>
        new(value * Math.Sin(Math.Tau * axis / axes), value * Math.Cos(Math.Tau * axis / axes));
}
