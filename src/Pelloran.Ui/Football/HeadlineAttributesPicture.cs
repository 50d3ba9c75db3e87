using Avalonia;
using Avalonia.Controls.Documents;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;

namespace Pelloran.Ui;

/// <summary>
/// A card's headline attributes in a grid of equal cells, each a muted name with its rating pill at the end: what a uniform grid of
/// dock panels with a text block and a <see cref="RatingPill"/> shows, laid out and drawn by one control.
/// </summary>
public sealed class HeadlineAttributesPicture : LaidOutPicture, IDrawsTexts
{
    public static readonly StyledProperty<IReadOnlyList<HeadlineAttribute>?> AttributesProperty =
        AvaloniaProperty.Register<HeadlineAttributesPicture, IReadOnlyList<HeadlineAttribute>?>(nameof(Attributes));
    public static readonly StyledProperty<int> ColumnsProperty =
        AvaloniaProperty.Register<HeadlineAttributesPicture, int>(nameof(Columns), defaultValue: 1);

    const double ColumnSpacing = 12;
    const double NameSpacing = 4;

    // Each cell's name set to its room, and its pill; made again when the attributes, the room or the direction change. They are kept
    // in arrays of their own, as a list of pairs would be generic code over a value type that is compiled only when first met.
    TextLayout[]? names;
    PillPicture[]? pills;
    double drawnCellWidth = double.NaN;

    static HeadlineAttributesPicture()
    {
        AffectsMeasure<HeadlineAttributesPicture>(AttributesProperty, ColumnsProperty);
        AffectsRender<HeadlineAttributesPicture>(AttributesProperty, ColumnsProperty);
    }

    public IReadOnlyList<HeadlineAttribute>? Attributes { get => GetValue(AttributesProperty); set => SetValue(AttributesProperty, value); }

    public int Columns { get => GetValue(ColumnsProperty); set => SetValue(ColumnsProperty, value); }

    public IEnumerable<string> Texts => (Attributes ?? []).SelectMany(attribute => new[] { attribute.Name, RatingPill.PlateOf(attribute.Value).Text });

    int ColumnCount => Math.Max(1, Columns);

    int RowCount => Attributes is { Count: > 0 } shown ? (shown.Count + ColumnCount - 1) / ColumnCount : 0;

    protected override bool IsLaidOutBy(AvaloniaProperty property) =>
        property == AttributesProperty || property == ColumnsProperty || property == TextElement.FontSizeProperty;

    protected override void ForgetLayout() => (names, pills) = (null, null);

    /// <summary>As wide as the widest cell in every column, and as high as the pills in every row.</summary>
    protected override Size MeasureOverride(Size availableSize)
    {
        if (RowCount == 0)
            return default;

        var widest = 0.0;
        foreach (var attribute in Attributes!)
        {
            var name = PillPicture.TextSize(Lay(attribute.Name, double.PositiveInfinity, TextAlignment.Left)).Width;
            widest = Math.Max(widest, name + NameSpacing + Plate(attribute).Size.Width);
        }

        return new(widest * ColumnCount + ColumnSpacing * (ColumnCount - 1), PillPicture.ThemeHeight * RowCount);
    }

    public override void Render(DrawingContext context)
    {
        if (RowCount == 0)
            return;

        var cellWidth = Math.Max(0, (Bounds.Width - ColumnSpacing * (ColumnCount - 1)) / ColumnCount);
        var cellHeight = Bounds.Height / RowCount;
        Lay(cellWidth);
        var rightToLeft = FlowDirection == FlowDirection.RightToLeft;
        for (var index = 0; index < names!.Length; index++)
        {
            var (name, pill) = (names[index], pills![index]);
            var (left, top) = (Math.Round((index % ColumnCount) * (cellWidth + ColumnSpacing)), Math.Round(index / ColumnCount * cellHeight));
            var right = Math.Round(left + cellWidth);
            var height = Math.Round(top + cellHeight) - top;

            var plate = new Rect(right - pill.Size.Width, top + Math.Round((height - pill.Size.Height) / 2), pill.Size.Width, pill.Size.Height);
            using (ReadableDrawing.Within(context, plate, rightToLeft))
                pill.Draw(context, plate.TopLeft);

            // Placed as the layout places a text: its height rounded up, then centred at a whole pixel.
            var nameSize = PillPicture.TextSize(name);
            var box = new Rect(left, top + Math.Round((height - nameSize.Height) / 2), Math.Max(0, plate.Left - NameSpacing - left), nameSize.Height);
            using (ReadableDrawing.Within(context, box, rightToLeft))
                name.Draw(context, box.TopLeft);
        }
    }

    void Lay(double cellWidth)
    {
        if (names is not null && Math.Abs(drawnCellWidth - cellWidth) <= 0.5)
            return;

        drawnCellWidth = cellWidth;
        var shown = Attributes ?? [];
        (names, pills) = (new TextLayout[shown.Count], new PillPicture[shown.Count]);
        var alignment = FlowDirection == FlowDirection.RightToLeft ? TextAlignment.Right : TextAlignment.Left;
        for (var index = 0; index < shown.Count; index++)
        {
            pills[index] = Plate(shown[index]);
            names[index] = Lay(shown[index].Name, Math.Max(0, Math.Round(cellWidth) - pills[index].Size.Width - NameSpacing), alignment);
        }
    }

    PillPicture Plate(HeadlineAttribute attribute)
    {
        var (text, colour) = RatingPill.PlateOf(attribute.Value);
        return new PillPicture(text, colour, PillPicture.ThemeFontSize, PillPicture.ThemeHeight, PillPicture.ThemeMinWidth, FlowDirection);
    }

    /// <summary>The name as a muted text block of the card's font would set it, cut short with an ellipsis where the cell is too narrow.</summary>
    TextLayout Lay(string text, double width, TextAlignment alignment) => new(
        text,
        new Typeface(TextElement.GetFontFamily(this), weight: FontWeight.Normal),
        TextElement.GetFontSize(this),
        Palette.Muted,
        alignment,
        TextWrapping.NoWrap,
        TextTrimming.CharacterEllipsis,
        flowDirection: FlowDirection,
        maxWidth: width);
}
