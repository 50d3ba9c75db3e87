/*
 * Pairs a club's two colours with a pattern, and shows them as a shirt in an image control.
 * Changing the control's kit or number asks ImageController for a new picture. Draw paints such a
 * picture in order: cloth, pattern, trim, number panel and a faint outline, with the middle three
 * clipped to the cloth.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using static Pelloran.Ui.Sketch;

namespace Pelloran.Ui;

public sealed record Kit(Rgba First, Rgba Second, ClubKitStyle Style = ClubKitStyle.Block)
{
    /// <summary>Every goalkeeper's, on a team sheet.</summary>
    public static Kit Goalkeeper { get; } = new(new(0, 255, 0), new(0, 160, 0));

    public static Kit HomeOf(Club club) => new(Rgba.FromHex(club.HomeColour1), Rgba.FromHex(club.HomeColour2), Club.GetKitStyle(club.KitID));

    public static Kit AwayOf(Club club) => new(Rgba.FromHex(club.AwayColour1), Rgba.FromHex(club.AwayColour2), Club.GetKitStyle(club.AwayKitID));
}

/// <summary>A shirt in a kit's colours and pattern, with a number on it.</summary>
public sealed class Shirt : Image
{
    public static readonly StyledProperty<Kit?> KitProperty = AvaloniaProperty.Register<Shirt, Kit?>(nameof(Kit));
    public static readonly StyledProperty<string?> NumberProperty = AvaloniaProperty.Register<Shirt, string?>(nameof(Number));

    /// <summary>
    /// Changes the default for shirts alone; a height set on a control or by a style still wins.
    /// </summary>
    static Shirt() => HeightProperty.OverrideDefaultValue<Shirt>(48);

    public Kit? Kit { get => GetValue(KitProperty); set => SetValue(KitProperty, value); }

    public string? Number { get => GetValue(NumberProperty); set => SetValue(NumberProperty, value); }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        // Without a kit the picture is cleared, even when a number is set.
        if (change.Property == KitProperty || change.Property == NumberProperty)
            Source = Kit is null ? null : ImageController.GetShirt(Kit, Number);
    }

    internal static IImage Draw(Kit kit, string? number)
    {
        var (first, second) = (kit.First.ToColor(), kit.Second.ToColor());
        var shirt = new Sketch(100, 100).Fill(first, Outlines.Cloth);
        // The patterns run to the edges of the canvas, and this clip cuts them to the shirt.
        var print = shirt.Within(Outlines.Cloth);
        if (Outlines.PatternOf(kit.Style) is { } pattern)
            print.Fill(second, pattern);

        // The trim follows the cloth's edge, so the clip hides the outer half of the stroke and
        // about 4 of the 8 remain.
        print.Stroke(second, 8, Outlines.Trim);
        // The panel in the first colour hides the pattern behind the number, whose colour is
        // chosen to be read on that first colour. Its middle, 50 by 52, is where the number is
        // centred.
        if (!string.IsNullOrEmpty(number))
            print.Fill(first, new RectangleGeometry(new(27, 32, 46, 40), 8, 8)).Letter(Palette.TextOn(first).Color, number, 50, 52, 34);

        // Drawn on the unclipped sketch, so the edge line keeps its full width.
        return shirt.Stroke(Faint(Palette.TextOn(first).Color, 0.4), 2, Outlines.Cloth).ToImage();
    }

    /// <summary>The outlines, read once at the first shirt drawn and shared by all; only the colours and the number differ.</summary>
    static class Outlines
    {
        public static readonly Geometry Cloth = Outline("M37,7Q50,18 63,7L79,12 98,36 84,47 76,38V94Q50,98 24,94V38L16,47 2,36 21,12Z");
        /// <summary>
        /// Repeats the neck and cuff lines of the cloth, so the two must be changed together.
        /// </summary>
        public static readonly Geometry Trim = Outline("M37,7Q50,18 63,7M2,36L16,47M98,36L84,47");

        static readonly Geometry Stripes = Outline("M0,0H24V100H0ZM34,0H45V100H34ZM55,0H66V100H55ZM76,0H100V100H76Z");
        static readonly Geometry Sleeves = Outline("M0,0H27L24,38V100H0ZM100,0H73L76,38V100H100Z");
        static readonly Geometry HalfHalf = Outline("M50,0H100V100H50Z");
        static readonly Geometry Hoops = Outline("M0,22H100V34H0ZM0,47H100V59H0ZM0,72H100V84H0Z");

        /// <summary>
        /// Any other style, Block among them, has no pattern, and the shirt stays in its first
        /// colour under the trim.
        /// </summary>
        public static Geometry? PatternOf(ClubKitStyle style) => style switch
        {
            ClubKitStyle.Stripes => Stripes,
            ClubKitStyle.Sleeves => Sleeves,
            ClubKitStyle.HalfHalf => HalfHalf,
            ClubKitStyle.Hoops => Hoops,
            _ => null,
        };
    }
}
