using Avalonia;
using Avalonia.Controls.Primitives;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;

namespace Pelloran.Ui;

/// <summary>A rating, position, result or count on a small coloured plate. Its text turns dark or light to suit the plate.</summary>
public sealed class Pill : TemplatedControl
{
    public static readonly StyledProperty<string?> TextProperty = AvaloniaProperty.Register<Pill, string?>(nameof(Text));
    public static readonly StyledProperty<Rgba?> ColourProperty = AvaloniaProperty.Register<Pill, Rgba?>(nameof(Colour));

    public string? Text { get => GetValue(TextProperty); set => SetValue(TextProperty, value); }

    /// <summary>One of the game's meaningful colours; a theme colour goes into <see cref="TemplatedControl.Background"/>.</summary>
    public Rgba? Colour { get => GetValue(ColourProperty); set => SetValue(ColourProperty, value); }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == ColourProperty)
            Background = PillPicture.PlateOf(Colour);
        else if (change.Property == BackgroundProperty && Background is ISolidColorBrush plate)
            Foreground = PillPicture.InkOn(plate);
    }
}

/// <summary>
/// A pill drawn by a larger control among its other parts: the same plate, padding, font and colours as a <see cref="Pill"/> of that
/// height and font size.
/// </summary>
public sealed class PillPicture
{
    /// <summary>The room either side of the text, and the plate's corner radius, as the theme gives a pill.</summary>
    public const double Padding = 5;
    public const double Radius = 5;

    readonly IBrush plate;
    readonly TextLayout text;
    readonly bool rightToLeft;

    /// <summary>The height of a pill as the theme gives it.</summary>
    public const double ThemeHeight = 22;

    /// <summary>The size of a pill's text as the theme gives it.</summary>
    public const double ThemeFontSize = 12;

    /// <summary>The narrowest that the theme draws a pill.</summary>
    public const double ThemeMinWidth = 32;

    public PillPicture(string text, IBrush plate, double fontSize, double height, double minWidth, FlowDirection direction)
    {
        (this.plate, rightToLeft, Text) = (plate, direction == FlowDirection.RightToLeft, text);
        this.text = new TextLayout(text, Face, fontSize, InkOn(plate), flowDirection: direction, fontFeatures: Figures);
        Size = new(Math.Max(minWidth, TextSize(this.text).Width + 2 * Padding), height);
    }

    /// <summary>A rating, mark or count in one of the game's meaningful colours.</summary>
    public PillPicture(string text, Rgba? colour, double fontSize, double height, double minWidth, FlowDirection direction)
        : this(text, PlateOf(colour), fontSize, height, minWidth, direction)
    {
    }

    /// <summary>The plate of a pill in <paramref name="colour"/>, always opaque; the raised surface where it has none.</summary>
    public static IBrush PlateOf(Rgba? colour) => colour is { } shade ? (shade with { A = byte.MaxValue }).ToBrush() : Palette.Raised;

    /// <summary>The text colour that reads on <paramref name="plate"/>.</summary>
    public static IBrush InkOn(IBrush plate) => plate is ISolidColorBrush solid ? Palette.TextOn(solid.Color) : Palette.Text;

    public static Typeface Face { get; } = new(TypeScale.Family, weight: FontWeight.Bold);

    public static FontFeatureCollection Figures { get; } = [FontFeature.Parse("+tnum")];

    public string Text { get; }

    public Size Size { get; }

    /// <summary>The whole pixels that a text block takes for <paramref name="text"/>, rounded up as layout rounds them.</summary>
    public static Size TextSize(TextLayout text) => new(WholePixels(text.WidthIncludingTrailingWhitespace), WholePixels(text.Height));

    static double WholePixels(double length) => Math.Ceiling(Math.Round(length, 8));

    /// <param name="textKeepsRight">
    /// Right to left, the text keeps to the right of its whole-pixel box, as the text block of a <see cref="Pill"/> standing on its own
    /// sets it.
    /// </param>
    public void Draw(DrawingContext context, Point at, bool textKeepsRight = false)
    {
        var box = new Rect(at, Size);
        context.DrawRectangle(plate, null, box, Radius, Radius);
        // The text is centred within the plate at whole pixels, wherever the plate stands, as a pill's template centres it.
        // Right to left, the text stands as far from the plate's right edge as it would from its left.
        var textSize = TextSize(text);
        var fromStart = Math.Round((box.Width - textSize.Width) / 2);
        var left = !rightToLeft ? box.X + fromStart
            : textKeepsRight ? box.Right - fromStart - text.WidthIncludingTrailingWhitespace
            : box.Right - textSize.Width - fromStart;
        text.Draw(context, new Point(left, box.Y + Math.Round((box.Height - textSize.Height) / 2)));
    }
}
