using Avalonia;
using Avalonia.Media;
using Avalonia.Media.Immutable;

namespace Pelloran.Ui;

/// <summary>A vector picture of a fixed design size, built up layer by layer.</summary>
public sealed class Sketch
{
    readonly DrawingGroup layers;

    public Sketch(double width, double height) => layers = new() { ClipGeometry = Box(0, 0, width, height) };

    Sketch(DrawingGroup layers) => this.layers = layers;

    public static Color Mix(Color from, Color to, double share) =>
        Color.FromRgb((byte)double.Lerp(from.R, to.R, share), (byte)double.Lerp(from.G, to.G, share), (byte)double.Lerp(from.B, to.B, share));

    public static Color Faint(Color colour, double opacity) => new((byte)(opacity * byte.MaxValue), colour.R, colour.G, colour.B);

    public static Geometry Disc(double x, double y, double radius) => Oval(x, y, radius, radius);

    public static Geometry Oval(double x, double y, double radiusX, double radiusY) =>
        new EllipseGeometry { Center = new(x, y), RadiusX = radiusX, RadiusY = radiusY };

    public static Geometry Box(double x, double y, double width, double height) => new RectangleGeometry(new Rect(x, y, width, height));

    /// <summary>A star with one point up, whose notches reach in to <paramref name="notch"/> of the radius.</summary>
    public static Geometry Star(double x, double y, double radius, int points = 5, double notch = 0.4) =>
        new PolylineGeometry(
            Enumerable.Range(0, 2 * points).Select(i => Around(x, y, i % 2 == 0 ? radius : radius * notch, i / (2.0 * points))),
            isFilled: true);

    /// <summary>The point that lies a part of a full turn clockwise from the top.</summary>
    public static Point Around(double x, double y, double radius, double turn) =>
        new(x + radius * Math.Sin(turn * Math.Tau), y - radius * Math.Cos(turn * Math.Tau));

    /// <summary>Overlapping figures of an outline add up rather than cancel.</summary>
    public static Geometry Outline(string path) => Geometry.Parse($"F1 {path}");

    public Sketch Fill(Color colour, string path) => Fill(colour, Outline(path));

    public Sketch Fill(Color colour, Geometry shape) => Add(new() { Brush = new ImmutableSolidColorBrush(colour), Geometry = shape });

    public Sketch Stroke(Color colour, double width, string path) => Stroke(colour, width, Outline(path));

    public Sketch Stroke(Color colour, double width, Geometry shape) => Add(new()
    {
        Pen = new ImmutablePen(new ImmutableSolidColorBrush(colour), width, lineCap: PenLineCap.Round, lineJoin: PenLineJoin.Round),
        Geometry = shape,
    });

    /// <summary>Bold lettering centred on a point.</summary>
    public Sketch Letter(Color colour, string text, double x, double y, double size)
    {
        var face = new Typeface(TypeScale.Family, weight: FontWeight.Bold);
        var lettering = new FormattedText(text, System.Globalization.CultureInfo.InvariantCulture, FlowDirection.LeftToRight, face, size, Brushes.Black);
        return lettering.BuildGeometry(new(x - lettering.Width / 2, y - lettering.Height / 2)) is { } letters ? Fill(colour, letters) : this;
    }

    /// <summary>A new layer on top that shows only inside <paramref name="clip"/>.</summary>
    public Sketch Within(Geometry clip) => Nest(new() { ClipGeometry = clip });

    /// <summary>A new layer on top whose origin is the given point.</summary>
    public Sketch At(double x, double y, double scale) =>
        Nest(new() { Transform = new MatrixTransform(Matrix.CreateScale(scale, scale) * Matrix.CreateTranslation(x, y)) });

    public IImage ToImage() => new DrawingImage(layers) { Viewbox = layers.ClipGeometry?.Bounds };

    Sketch Nest(DrawingGroup layer)
    {
        layers.Children.Add(layer);
        return new(layer);
    }

    Sketch Add(GeometryDrawing drawing)
    {
        layers.Children.Add(drawing);
        return this;
    }
}

/// <summary>A series of choices that is always the same for one id, and never touches the career's generator.</summary>
struct Variety(int id)
{
    ulong state = (ulong)id;

    public int Below(int count)
    {
        var mixed = state += 0x9E3779B97F4A7C15;
        mixed = (mixed ^ (mixed >> 30)) * 0xBF58476D1CE4E5B9;
        mixed = (mixed ^ (mixed >> 27)) * 0x94D049BB133111EB;
        return (int)((mixed ^ (mixed >> 31)) % (ulong)count);
    }

    public double Between(double low, double high) => double.Lerp(low, high, Below(101) / 100.0);

    public T Of<T>(IReadOnlyList<T> choices) => choices[Below(choices.Count)];
}
