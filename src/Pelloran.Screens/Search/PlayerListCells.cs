using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;

namespace Pelloran.Screens;

/// <summary>
/// A position or rating on its coloured plate, drawn as a <see cref="Pill"/> would show it, by one control. Player lists put
/// two in every row, and a pill's template builds a border and a text block for each whenever a row shows another player.
/// </summary>
public class PillCell : TemplatedControl, IDrawsTexts
{
    public static readonly StyledProperty<string?> TextProperty = Pill.TextProperty.AddOwner<PillCell>();
    public static readonly StyledProperty<Rgba?> ColourProperty = Pill.ColourProperty.AddOwner<PillCell>();

    /// <summary>As tall, as round and as padded as a pill of the theme, and at least as wide.</summary>
    const double PlateHeight = 22;
    const double PlateFontSize = 12;
    const double NarrowestPlate = 32;

    (IBrush Plate, TextLayout Text, Size TextSize)? drawn;

    static PillCell()
    {
        AffectsMeasure<PillCell>(TextProperty, ColourProperty, FlowDirectionProperty, MinWidthProperty);
        AffectsRender<PillCell>(TextProperty, ColourProperty, FlowDirectionProperty, MinWidthProperty);
        MinWidthProperty.OverrideDefaultValue<PillCell>(NarrowestPlate);
        HorizontalAlignmentProperty.OverrideDefaultValue<PillCell>(HorizontalAlignment.Center);
        VerticalAlignmentProperty.OverrideDefaultValue<PillCell>(VerticalAlignment.Center);
    }

    public string? Text { get => GetValue(TextProperty); set => SetValue(TextProperty, value); }

    public Rgba? Colour { get => GetValue(ColourProperty); set => SetValue(ColourProperty, value); }

    public IEnumerable<string> Texts => Text is null or "" ? [] : [Text];

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == TextProperty || change.Property == ColourProperty || change.Property == FlowDirectionProperty)
            drawn = null;
    }

    protected override Size MeasureOverride(Size availableSize) => new(Math.Max(MinWidth, Drawn().TextSize.Width + 2 * PillPicture.Padding), PlateHeight);

    public override void Render(DrawingContext context)
    {
        var (plate, text, textSize) = Drawn();
        context.DrawRectangle(plate, null, new Rect(Bounds.Size), PillPicture.Radius, PillPicture.Radius);

        // The text is centred on the plate as a text block would be, at whole pixels.
        var box = new Rect(new Point(Math.Round((Bounds.Width - textSize.Width) / 2), Math.Round((Bounds.Height - textSize.Height) / 2)), textSize);

        using var readable = ReadableDrawing.Within(context, box, FlowDirection == FlowDirection.RightToLeft);
        text.Draw(context, box.TopLeft);
    }

    (IBrush Plate, TextLayout Text, Size TextSize) Drawn()
    {
        if (drawn is { } known)
            return known;

        var plate = PillPicture.PlateOf(Colour);
        var (ink, typeface) = (PillPicture.InkOn(plate), PillPicture.Face);
        var text = new TextLayout(Text ?? "", typeface, PlateFontSize, ink, flowDirection: FlowDirection, fontFeatures: PillPicture.Figures);
        var size = PillPicture.TextSize(text);

        // Right to left, the text keeps to the right of its box, as a text block's does.
        if (FlowDirection == FlowDirection.RightToLeft)
        {
            text = new TextLayout(Text ?? "", typeface, PlateFontSize, ink, TextAlignment.Right, flowDirection: FlowDirection,
                maxWidth: size.Width, fontFeatures: PillPicture.Figures);
        }

        drawn = (plate, text, size);
        return (plate, text, size);
    }
}

/// <summary>A rating out of 100 in its colour, as a <see cref="RatingPill"/> shows it; a hidden one reads "??".</summary>
public sealed class RatingCell : PillCell
{
    public static readonly StyledProperty<int> ValueProperty = RatingPill.ValueProperty.AddOwner<RatingCell>();

    public RatingCell() => (Text, Colour) = RatingPill.PlateOf(Value);

    public int Value { get => GetValue(ValueProperty); set => SetValue(ValueProperty, value); }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == ValueProperty)
            (Text, Colour) = RatingPill.PlateOf(Value);
    }
}

/// <summary>
/// A picture and a name after it, cut short with an ellipsis where the column is too narrow: what a dock panel with the picture and a
/// text block shows, laid out and drawn by one control with the picture as its only child.
/// </summary>
public abstract class PictureNameCell : TemplatedControl, IDrawsTexts
{
    public static readonly StyledProperty<int> IdProperty = Picture.IdProperty.AddOwner<PictureNameCell>();
    public static readonly StyledProperty<string?> TextProperty = TextBlock.TextProperty.AddOwner<PictureNameCell>();
    public static readonly StyledProperty<bool> ShowsPictureProperty =
        AvaloniaProperty.Register<PictureNameCell, bool>(nameof(ShowsPicture), defaultValue: true);

    const double Spacing = 8;

    readonly Picture picture;
    TextLayout? name;
    double laidWidth = double.NaN;

    static PictureNameCell()
    {
        AffectsMeasure<PictureNameCell>(TextProperty, ShowsPictureProperty);
        VerticalAlignmentProperty.OverrideDefaultValue<PictureNameCell>(VerticalAlignment.Center);
    }

    protected PictureNameCell(Picture picture)
    {
        this.picture = picture;
        picture.IsHitTestVisible = false;
        VisualChildren.Add(picture);
        LogicalChildren.Add(picture);
    }

    /// <summary>Whose picture it is.</summary>
    public int Id { get => GetValue(IdProperty); set => SetValue(IdProperty, value); }

    public string? Text { get => GetValue(TextProperty); set => SetValue(TextProperty, value); }

    public bool ShowsPicture { get => GetValue(ShowsPictureProperty); set => SetValue(ShowsPictureProperty, value); }

    public IEnumerable<string> Texts => Text is null or "" ? [] : [Text];

    double NameStart => ShowsPicture ? picture.DesiredSize.Width + Spacing : 0;

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == IdProperty)
            picture.Id = Id;
        if (change.Property == ShowsPictureProperty)
            picture.IsVisible = ShowsPicture;
        if (change.Property == TextProperty || change.Property == ForegroundProperty || change.Property == FontFamilyProperty
            || change.Property == FontSizeProperty || change.Property == FontWeightProperty || change.Property == FontFeaturesProperty
            || change.Property == FlowDirectionProperty)
        {
            name = null;
            InvalidateMeasure();
            InvalidateVisual();
        }
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        picture.Measure(Size.Infinity);
        name = Lay(Math.Max(0, availableSize.Width - NameStart));
        var pictureHeight = ShowsPicture ? picture.DesiredSize.Height : 0;
        return new(NameStart + name.WidthIncludingTrailingWhitespace, Math.Max(pictureHeight, name.Height));
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        var size = picture.DesiredSize;
        picture.Arrange(new(0, Math.Round((finalSize.Height - size.Height) / 2), size.Width, size.Height));
        name = DrawnText.FitTo(name, laidWidth, Math.Max(0, finalSize.Width - NameStart), Lay);
        return finalSize;
    }

    public override void Render(DrawingContext context)
    {
        if (name is null)
            return;

        DrawnText.DrawName(context, Bounds.Size, NameStart, name, FlowDirection == FlowDirection.RightToLeft);
    }

    TextLayout Lay(double width) => DrawnText.Name(this, Text ?? "", Foreground, laidWidth = width);
}

/// <summary>A player's portrait and name.</summary>
public sealed class PortraitNameCell() : PictureNameCell(new Portrait());

/// <summary>A club's badge and a name: the club's, or where a player without one came from.</summary>
public sealed class BadgeNameCell() : PictureNameCell(new ClubBadge { Width = 20, Height = 20 });
