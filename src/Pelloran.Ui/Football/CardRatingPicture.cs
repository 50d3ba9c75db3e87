using Avalonia;
using Avalonia.Controls.Documents;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;

namespace Pelloran.Ui;

/// <summary>
/// A card's overall rating over the pill of his preferred position, each centred on the other: what a stack of a title text block and
/// a <see cref="Pill"/> shows, laid out and drawn by one control.
/// </summary>
public sealed class CardRatingPicture : LaidOutPicture, IDrawsTexts
{
    public static readonly StyledProperty<int> RatingProperty = AvaloniaProperty.Register<CardRatingPicture, int>(nameof(Rating));
    public static readonly StyledProperty<string?> PositionProperty = AvaloniaProperty.Register<CardRatingPicture, string?>(nameof(Position));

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

    protected override bool IsLaidOutBy(AvaloniaProperty property) =>
        property == RatingProperty || property == PositionProperty || property == TextElement.ForegroundProperty;

    protected override void ForgetLayout() => (rating, pill) = (null, null);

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
        using (ReadableDrawing.Within(context, box, rightToLeft))
            rating!.Draw(context, new Point(rightToLeft ? box.Right - rating.WidthIncludingTrailingWhitespace : box.Left, box.Top));

        var plate = new Rect(Math.Round((Bounds.Width - pill!.Size.Width) / 2), figure.Height, pill.Size.Width, pill.Size.Height);
        using (ReadableDrawing.Within(context, plate, rightToLeft))
            pill.Draw(context, plate.TopLeft, textKeepsRight: true);
    }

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
        pill = new PillPicture(Position ?? "", Palette.Raised, PillPicture.ThemeFontSize, PillPicture.ThemeHeight, PillPicture.ThemeMinWidth, FlowDirection);
    }
}
