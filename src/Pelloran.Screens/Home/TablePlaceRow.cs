using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;
using Avalonia.Rendering;

namespace Pelloran.Screens;

/// <summary>
/// A club's row in the home screen's league table: its position, badge, name, games played, goal difference and points, over the
/// row's plate (the line below it, the hover, the own club's wash and the stripe of a promotion or relegation place). It is one
/// control that lays out its badge and draws the rest, where a table's row builds a cell, a presenter and a text for every column.
/// </summary>
public sealed class TablePlaceRow : Control, ICustomHitTest, IDrawsTexts
{
    public const double RowHeight = 32;

    const double CellPadding = 6;
    const double BadgeHeight = 22;
    const double BadgeSpacing = 8;
    const double PointsMinWidth = 22;
    const double Radius = 6;
    const double MarkerWidth = 3;
    const double MarkerInset = 6;
    const double MarkerRadius = 2;

    static readonly FontFeatureCollection Figures = [FontFeature.Parse("+tnum")];
    static readonly FontFeatureCollection Letters = [FontFeature.Parse("-tnum")];

    /// <summary>The texts laid out so far, by font and colour, then by size, weight, direction, room, kind and text.</summary>
    static readonly Dictionary<Tuple<FontFamily, IBrush?>, Dictionary<string, TextLayout>> LaidTexts = [];

    /// <summary>The fonts that <see cref="LaidTexts"/> were laid out with; when they are made anew, the texts are laid out again.</summary>
    static readonly FontsLaidWith LaidWith = new();

    /// <summary>Far more than any table shows, so that the texts of a few tables are laid out once between them.</summary>
    const int MostLaidTexts = 1_000;

    readonly ClubBadge badge = new() { Height = BadgeHeight, IsHitTestVisible = false };
    TablePlace? place;
    Cell[] cells = [];
    double laidWidth = double.NaN;

    public TablePlaceRow()
    {
        VisualChildren.Add(badge);
        LogicalChildren.Add(badge);
    }

    /// <summary>The widths of the columns after the club's, which takes what they leave.</summary>
    public static class Columns
    {
        public const double Position = 36;
        public const double Played = 34;
        public const double GoalDifference = 44;
        public const double Points = 48;
        public const double AfterClub = Played + GoalDifference + Points;
    }

    public TablePlace? Place
    {
        get => place;
        set
        {
            if (Equals(place, value))
                return;

            place = value;
            badge.Id = value?.ClubID ?? 0;
            (cells, laidWidth) = ([], double.NaN);
            InvalidateMeasure();
            InvalidateVisual();
        }
    }

    public IEnumerable<string> Texts => place is { } shown
        ? [shown.Position.ToString(Culture), shown.Name, shown.Played.ToString(Culture), shown.GoalDifference, shown.Points.ToString(Culture)]
        : [];

    static IFormatProvider Culture => System.Globalization.CultureInfo.InvariantCulture;

    double BadgeStart => Columns.Position + CellPadding;

    double NameStart => BadgeStart + badge.DesiredSize.Width + BadgeSpacing;

    /// <summary>The whole row answers the pointer, not only what is drawn on it.</summary>
    public bool HitTest(Point point) => new Rect(Bounds.Size).Contains(point);

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == IsPointerOverProperty)
            InvalidateVisual();
        else if (change.Property == TextElement.ForegroundProperty || change.Property == TextElement.FontFamilyProperty
            || change.Property == TextElement.FontSizeProperty || change.Property == FlowDirectionProperty)
        {
            (cells, laidWidth) = ([], double.NaN);
            InvalidateVisual();
        }
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        badge.Measure(Size.Infinity);
        return new(double.IsFinite(availableSize.Width) ? availableSize.Width : NameStart + Columns.AfterClub, RowHeight);
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        badge.Arrange(new(BadgeStart, Math.Round((finalSize.Height - BadgeHeight) / 2), badge.DesiredSize.Width, BadgeHeight));
        if (Math.Abs(laidWidth - finalSize.Width) > 0.5 || cells.Length == 0)
            cells = Lay(finalSize.Width);
        return finalSize;
    }

    public override void Render(DrawingContext context)
    {
        if (place is null)
            return;

        var (width, height) = (Bounds.Width, Bounds.Height);
        context.FillRectangle(Palette.Raised, new Rect(0, height - 1, width, 1));
        if ((place.IsOwn ? Palette.AccentWash : IsPointerOver ? Palette.Raised : null) is { } wash)
            context.DrawRectangle(wash, null, new Rect(Bounds.Size), Radius, Radius);

        // Drawn at the start of the row: in a right-to-left window the row, and so the stripe, is mirrored.
        if (place.Marker is { } marker && height > 2 * MarkerInset)
            context.DrawRectangle((marker with { A = byte.MaxValue }).ToBrush(), null, new Rect(0, MarkerInset, MarkerWidth, height - 2 * MarkerInset), MarkerRadius, MarkerRadius);

        foreach (var cell in cells)
            cell.Draw(context, height, FlowDirection == FlowDirection.RightToLeft);
    }

    /// <summary>Each text in its place, as a table's cells would hold them: figures at the end of theirs, points in the middle.</summary>
    Cell[] Lay(double width)
    {
        laidWidth = width;
        if (place is null)
            return [];

        var played = width - Columns.AfterClub;
        var difference = played + Columns.Played;
        var points = difference + Columns.GoalDifference;
        var nameRoom = Math.Max(0, played - CellPadding - NameStart);
        var pointsText = Figure(place.Points.ToString(Culture), FontWeight.SemiBold);
        var pointsWidth = Math.Max(PointsMinWidth, PillPicture.TextSize(pointsText).Width);
        return
        [
            AtEnd(Figure(place.Position.ToString(Culture), Weight), Columns.Position - CellPadding),
            new(Shared(place.Name, Weight, Letters, nameRoom), Math.Round(NameStart), nameRoom, Offset: 0, IsName: true),
            AtEnd(Figure(place.Played.ToString(Culture), Weight), difference - CellPadding),
            AtEnd(Figure(place.GoalDifference, Weight), points - CellPadding),
            new(pointsText, Math.Round(points + (Columns.Points - pointsWidth) / 2), pointsWidth, pointsWidth - pointsText.WidthIncludingTrailingWhitespace, IsName: false),
        ];
    }

    FontWeight Weight => place?.IsOwn == true ? FontWeight.SemiBold : FontWeight.Normal;

    static Cell AtEnd(TextLayout text, double end)
    {
        var width = PillPicture.TextSize(text).Width;
        return new(text, end - width, width, Offset: 0, IsName: false);
    }

    TextLayout Figure(string text, FontWeight weight) => Shared(text, weight, Figures);

    /// <summary>
    /// A text, laid out once for every row that shows it in the same font, colour, direction and room: a table shows the same places,
    /// games played and points again and again, and another club's home mostly the clubs of the home screen's table, in columns as
    /// wide; a text laid out is only drawn, never changed.
    /// </summary>
    TextLayout Shared(string text, FontWeight weight, FontFeatureCollection features, double maxWidth = double.PositiveInfinity)
    {
        if (LaidWith.Renewed())
            LaidTexts.Clear();

        var style = Tuple.Create(TextElement.GetFontFamily(this), place?.IsOwn == true ? Palette.Accent : TextElement.GetForeground(this));
        if (!LaidTexts.TryGetValue(style, out var laid))
            LaidTexts[style] = laid = [];

        var kind = features == Figures ? "figure" : "letters";
        var key = $"{TextElement.GetFontSize(this).ToString(Culture)} {(int)weight} {(int)FlowDirection} {maxWidth.ToString("R", Culture)} {kind} {text}";
        if (!laid.TryGetValue(key, out var layout))
        {
            if (laid.Count >= MostLaidTexts)
                laid.Clear();
            laid[key] = layout = Text(text, weight, features, maxWidth);
        }

        return layout;
    }

    TextLayout Text(string text, FontWeight weight, FontFeatureCollection features, double maxWidth = double.PositiveInfinity) => new(
        text,
        new Typeface(TextElement.GetFontFamily(this), FontStyle.Normal, weight),
        TextElement.GetFontSize(this),
        place?.IsOwn == true ? Palette.Accent : TextElement.GetForeground(this),
        TextAlignment.Left,
        TextWrapping.NoWrap,
        TextTrimming.CharacterEllipsis,
        flowDirection: FlowDirection,
        maxWidth: maxWidth,
        fontFeatures: features);

    /// <summary>A text, the box it stands in, as wide as a text block would be, and where the text starts within it, left to right.</summary>
    readonly record struct Cell(TextLayout Layout, double Left, double Width, double Offset, bool IsName)
    {
        public void Draw(DrawingContext context, double rowHeight, bool rightToLeft)
        {
            // Placed as the layout places a text: its height rounded up, then centred and rounded to the nearest even pixel; a name
            // is centred on its badge.
            var height = PillPicture.TextSize(Layout).Height;
            var (middle, room) = IsName ? (Math.Round((rowHeight - BadgeHeight) / 2), BadgeHeight) : (0, rowHeight);
            var top = middle + Math.Round((room - height) / 2);
            DrawnText.Draw(context, Layout, new Rect(Left, top, Width, height), Offset, rightToLeft);
        }
    }
}
