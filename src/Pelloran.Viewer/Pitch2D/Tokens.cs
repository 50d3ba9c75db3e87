using System.Globalization;
using Avalonia;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.Media.Immutable;

namespace Pelloran.Viewer;

/// <summary>
/// The small pictures that move about the flat pitch, each painted once for a scale. As bitmaps they glide between pixels, where
/// lettering would jump from one to the next.
/// </summary>
/// <param name="scale">Pixels to the metre.</param>
/// <param name="density">Device pixels to the pixel.</param>
sealed class Tokens(double scale, double density) : IDisposable
{
    public static readonly Rgba Ink = new(16, 18, 24);

    const double Oversampling = 2;

    /// <summary>A disc's picture is this many times as wide as the disc, to leave room for its shadow or its pointer.</summary>
    const double Room = 1.5;

    /// <summary>A trim that is closer than this to the shirt in brightness would not show as a ring.</summary>
    const double LeastContrast = 45;

    const double BallSize = 0.72;
    const int BallPatches = 3;

    readonly Dictionary<object, RenderTargetBitmap> painted = [];

    public bool Fits(double otherScale, double otherDensity) => (scale, density) == (otherScale, otherDensity);

    public static ISolidColorBrush Light(double opacity) => new ImmutableSolidColorBrush(Sketch.Faint(Colors.White, opacity));

    public static ISolidColorBrush Shade(double opacity) => new ImmutableSolidColorBrush(Sketch.Faint(Colors.Black, opacity));

    public static RenderTargetBitmap Paint(Size size, double density, Action<DrawingContext> paint)
    {
        var bitmap = new RenderTargetBitmap(PixelSize.FromSize(size, density));
        using var context = bitmap.CreateDrawingContext();
        using var sharp = context.PushTransform(Matrix.CreateScale(density, density));
        paint(context);
        return bitmap;
    }

    /// <summary>Draws a token with its middle on a point.</summary>
    /// <summary>The size in which a token is drawn.</summary>
    public Size SizeOf(Bitmap token, double zoom = 1) => token.Size * (zoom / (density * Oversampling));

    public void Draw(DrawingContext context, Bitmap token, Point centre, double zoom = 1, double turn = 0)
    {
        var size = SizeOf(token, zoom);
        using var placed = context.PushTransform(Matrix.CreateRotation(turn) * Matrix.CreateTranslation(centre.X, centre.Y));
        context.DrawImage(token, new Rect(token.Size), new Rect(new Point(-size.Width / 2, -size.Height / 2), size));
    }

    public Bitmap Disc(DiscLook look) => Round(look, look.Size, (context, radius) =>
    {
        var fill = look.Fill.ToColor();
        var gloss = new LinearGradientBrush
        {
            StartPoint = new(0.3, 0, RelativeUnit.Relative),
            EndPoint = new(0.7, 1, RelativeUnit.Relative),
            GradientStops = [new(Sketch.Mix(fill, Colors.White, 0.14), 0), new(Sketch.Mix(fill, Colors.Black, 0.14), 1)],
        };
        context.DrawEllipse(Shade(0.45), null, default, radius * 1.07, radius * 1.07);
        context.DrawEllipse(RingOf(look), null, default, radius, radius);
        context.DrawEllipse(gloss, null, default, radius * 0.85, radius * 0.85);
        Letter(context, Lettering(look.Label, radius * (look.Label == "+" ? 1.7 : 1.02), FontWeight.Bold), Palette.TextOn(fill));
    });

    /// <summary>A point on the rim of a disc that shows which way its owner faces: up, until it is turned.</summary>
    public Bitmap Pointer(DiscLook look) => Round((nameof(Pointer), look.Fill, look.Ring, look.Size), look.Size, (context, radius) =>
    {
        Point[] corners = [new(-0.5 * radius, -0.8 * radius), new(0, -1.36 * radius), new(0.5 * radius, -0.8 * radius)];
        context.DrawGeometry(RingOf(look), new Pen(Shade(0.3), 0.07 * radius), new PolylineGeometry(corners, isFilled: true));
    });

    /// <summary>The shadow of something one metre in radius.</summary>
    public Bitmap Shadow() => Round(nameof(Shadow), 1, (context, radius) => context.DrawEllipse(
        new RadialGradientBrush { GradientStops = [new(Shade(0.42).Color, 0.45), new(Shade(0).Color, 1)] }, null, default, radius * 1.4, radius * 1.4));

    public Bitmap Ball() => Round(nameof(Ball), BallSize, (context, radius) =>
    {
        context.DrawEllipse(Shade(0.6), null, default, radius * 1.16, radius * 1.16);
        context.DrawEllipse(Brushes.White, null, default, radius, radius);
        foreach (var patch in Enumerable.Range(0, BallPatches).Select(index => Sketch.Around(0, 0, 0.6 * radius, (double)index / BallPatches)))
            context.DrawEllipse(Shade(0.4), null, patch, 0.24 * radius, 0.24 * radius);
    });

    public Bitmap Card(IncidentKind kind) => Round(kind, 1.1, (context, radius) =>
    {
        var (card, edge) = (new RoundedRect(new(-0.7 * radius, -radius, 1.4 * radius, 2 * radius), 0.2 * radius), new Pen(Shade(0.4)));
        context.DrawRectangle(kind == IncidentKind.RedCard ? Palette.Danger : Palette.Gold, edge, card);
        if (kind == IncidentKind.YellowAndRedCard)
            context.DrawRectangle(Palette.Danger, edge, new RoundedRect(card.Rect.Translate(new(0.6 * radius, 0.3 * radius)), 0.2 * radius));
    });

    /// <summary>A linesman's flag, held out in front of him.</summary>
    public Bitmap Flag() => Round(nameof(Flag), 2, (context, radius) =>
    {
        context.DrawLine(new Pen(Brushes.White, 0.08 * radius), default, new(0, -1.4 * radius));
        context.DrawRectangle(Palette.Gold, null, new Rect(0, -1.4 * radius, 0.6 * radius, 0.55 * radius));
        context.DrawRectangle(Palette.Danger, null, new Rect(0.3 * radius, -1.4 * radius, 0.3 * radius, 0.55 * radius));
    });

    public Bitmap NameTag(string name)
    {
        if (painted.TryGetValue((nameof(NameTag), name), out var known))
            return known;

        var text = Lettering(name, Math.Max(TypeScale.Label, 1.45 * scale), FontWeight.SemiBold);
        var size = new Size(text.Width + text.Height, text.Height * 1.3);
        return Token((nameof(NameTag), name), size + new Size(2, 2), context =>
        {
            context.DrawRectangle(Palette.Scrim, null, new Rect(new Point(-size.Width / 2, -size.Height / 2), size), 4, 4);
            Letter(context, text, Palette.Text);
        });
    }

    public void Dispose()
    {
        foreach (var token in painted.Values)
            token.Dispose();
    }

    static ISolidColorBrush RingOf(DiscLook look) =>
        Math.Abs(Palette.Brightness(look.Fill.ToColor()) - Palette.Brightness(look.Ring.ToColor())) < LeastContrast
            ? Palette.TextOn(look.Fill.ToColor())
            : look.Ring.ToBrush();

    static FormattedText Lettering(string text, double size, FontWeight weight) =>
        new(text, CultureInfo.InvariantCulture, FlowDirection.LeftToRight, new(TypeScale.Family, weight: weight), size, Palette.Text);

    static void Letter(DrawingContext context, FormattedText text, IBrush brush)
    {
        if (text.BuildGeometry(new(-text.Width / 2, -text.Height / 2)) is { } outline)
            context.DrawGeometry(brush, null, outline);
    }

    RenderTargetBitmap Round(object key, double metres, Action<DrawingContext, double> paint) =>
        painted.GetValueOrDefault(key) ?? Token(key, new Size(2, 2) * (Room * metres * scale), context => paint(context, metres * scale));

    /// <summary>Paints with the origin in the middle.</summary>
    RenderTargetBitmap Token(object key, Size size, Action<DrawingContext> paint)
    {
        var fineness = density * Oversampling;
        var whole = PixelSize.FromSize(size, fineness).ToSize(fineness);
        return painted[key] = Paint(whole, fineness, context =>
        {
            using var centred = context.PushTransform(Matrix.CreateTranslation(whole.Width / 2, whole.Height / 2));
            paint(context);
        });
    }
}
