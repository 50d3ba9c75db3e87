using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;

namespace Pelloran.Ui;

/// <summary>
/// A card's overall rating over the pill of his preferred position, each centred on the other: what a stack of a title text block and
/// a <see cref="Pill"/> shows, laid out and drawn by one control.
/// </summary>
public sealed class CardRatingPicture : Control, IDrawsTexts
{
    public static readonly StyledProperty<int> RatingProperty = AvaloniaProperty.Register<CardRatingPicture, int>(nameof(Rating));
    public static readonly StyledProperty<string?> PositionProperty = AvaloniaProperty.Register<CardRatingPicture, string?>(nameof(Position));

    // As the theme gives a pill.
    const double PillHeight = 22;
    const double PillFontSize = 12;
    const double NarrowestPill = 32;

    // Made again when the figures, the font or the direction change.
    TextLayout? rating;
    PillPicture? pill;

    static CardRatingPicture()
    {
        AffectsMeasure<CardRatingPicture>(RatingProperty, PositionProperty);
        AffectsRender<CardRatingPicture>(RatingProperty, PositionProperty);
    }

    public int Rating { get => GetValue(RatingProperty); set => SetValue(RatingProperty, value); }

    public string? Position { get => GetValue(PositionProperty); set => SetValue(PositionProperty, value); }

    public IEnumerable<string> Texts => [RatingText, Position ?? ""];

    string RatingText => Rating.ToString(System.Globalization.CultureInfo.CurrentCulture);

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == RatingProperty || change.Property == PositionProperty || change.Property == FlowDirectionProperty
            || change.Property == TextElement.FontFamilyProperty || change.Property == TextElement.ForegroundProperty)
        {
            (rating, pill) = (null, null);
            InvalidateMeasure();
            InvalidateVisual();
        }
    }

    /// <summary>As wide as the wider of the two, and as high as both.</summary>
    protected override Size MeasureOverride(Size availableSize)
    {
        Lay();
        var figure = PillPicture.TextSize(rating!);
        return new(Math.Max(figure.Width, pill!.Size.Width), figure.Height + pill.Size.Height);
    }

    public override void Render(DrawingContext context)
    {
        Lay();
        var figure = PillPicture.TextSize(rating!);
        var rightToLeft = FlowDirection == FlowDirection.RightToLeft;

        // Each is centred at a whole pixel, as the layout centres a child of a stack.
        var box = new Rect(Math.Round((Bounds.Width - figure.Width) / 2), 0, figure.Width, figure.Height);
        using (Turned(context, box, rightToLeft))
            rating!.Draw(context, new Point(rightToLeft ? box.Right - rating.WidthIncludingTrailingWhitespace : box.Left, box.Top));

        var plate = new Rect(Math.Round((Bounds.Width - pill!.Size.Width) / 2), figure.Height, pill.Size.Width, pill.Size.Height);
        using (Turned(context, plate, rightToLeft))
            pill.Draw(context, plate.TopLeft, textKeepsRight: true);
    }

    static DrawingContext.PushedState? Turned(DrawingContext context, Rect box, bool rightToLeft) =>
        rightToLeft ? context.PushTransform(HeadlineAttributesPicture.Readable(box)) : null;

    void Lay()
    {
        if (rating is not null && pill is not null)
            return;

        // The rating as a title text block sets it: the card's font, bold, at the title size.
        rating = new TextLayout(
            RatingText,
            new Typeface(TextElement.GetFontFamily(this), weight: FontWeight.Bold),
            TypeScale.Title,
            TextElement.GetForeground(this),
            TextAlignment.Left,
            TextWrapping.NoWrap,
            TextTrimming.CharacterEllipsis,
            flowDirection: FlowDirection);
        pill = new PillPicture(Position ?? "", Palette.Raised, PillFontSize, PillHeight, NarrowestPill, FlowDirection);
    }
}
