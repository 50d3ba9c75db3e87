using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;
using Avalonia.VisualTree;

namespace Pelloran.Screens;

/// <summary>
/// A leaders table's row, under its columns' headings: place, player, club, appearances, a figure per match and the chart's value.
/// It lays out the player's and the club's links, which answer as they do in any table, and draws the four figures itself, as each
/// cell's text block would stand, where a row of cells builds a cell, a presenter and a text for each of them.
/// </summary>
public sealed class LeaderLine : Control, IDrawsTexts
{
    /// <summary>As a table's cells pad their contents.</summary>
    const double CellPadding = 6;

    const int PlaceColumn = 0, PlayerColumn = 1, ClubColumn = 2, AppearancesColumn = 3, PerMatchColumn = 4, ValueColumn = 5;
    const int Columns = 6;

    static readonly FontFeatureCollection Figures = FontFeatureCollection.Parse("+tnum");

    readonly PlayerLinkCell player = new();
    readonly ClubLinkCell club = new();
    readonly Figure[] figures = [new(PlaceColumn, strong: false), new(AppearancesColumn, strong: false), new(PerMatchColumn, strong: false), new(ValueColumn, strong: true)];
    readonly double[] starts = new double[Columns + 1];
    readonly double[] measuredWith = new double[Columns + 1];

    public LeaderLine()
    {
        foreach (var link in new Control[] { player, club })
        {
            VisualChildren.Add(link);
            LogicalChildren.Add(link);
        }

        // The links sit in their cells as a table's cells hold their content.
        player.FontFeatures = club.FontFeatures = Figures;
    }

    public IEnumerable<string> Texts => figures.Select(figure => figure.Text).Where(text => text != "");

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        if (DataContext is not LeaderRow row)
            return;

        (player.Id, club.Id) = (row.PlayerID, row.ClubID);
        string[] texts = [$"{row.Position}", row.Appearances, row.PerMatch, row.Value];
        foreach (var (figure, text) in figures.Zip(texts))
            figure.Show(text);

        // A screen reader names the row by its figures, as it names a row of cells by the texts of those bound to its item.
        if (TemplatedParent is TableViewRow shown)
            AutomationProperties.SetName(shown, string.Join(' ', texts[..^1].Where(text => text != "")));
        InvalidateMeasure();
        InvalidateVisual();
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == TextElement.ForegroundProperty || change.Property == TextElement.FontFamilyProperty
            || change.Property == TextElement.FontSizeProperty || change.Property == TextElement.FontWeightProperty
            || change.Property == FlowDirectionProperty)
        {
            foreach (var figure in figures)
                figure.Forget();
            InvalidateMeasure();
            InvalidateVisual();
        }
    }

    /// <summary>Where each column starts, by the widths that the table's headings worked out.</summary>
    void FindColumns()
    {
        var columns = this.FindAncestorOfType<TableView>()?.Columns;
        for (var index = 0; index < Columns; index++)
            starts[index + 1] = starts[index] + (columns is not null && index < columns.Count ? columns[index].ActualWidth : 0);
    }

    Rect Room(int column, double height) =>
        new(starts[column] + CellPadding, 0, Math.Max(0, starts[column + 1] - starts[column] - 2 * CellPadding), height);

    protected override Size MeasureOverride(Size availableSize)
    {
        FindColumns();
        var height = MeasureLinks(availableSize.Height);

        foreach (var figure in figures)
            height = Math.Max(height, figure.Size(this, Room(figure.Column, 0).Width).Height);
        return new(double.IsFinite(availableSize.Width) ? availableSize.Width : starts[Columns], height);
    }

    /// <summary>The links take the room of their columns, and the height of the taller.</summary>
    double MeasureLinks(double height)
    {
        starts.CopyTo(measuredWith, 0);
        player.Measure(new Size(Room(PlayerColumn, 0).Width, height));
        club.Measure(new Size(Room(ClubColumn, 0).Width, height));
        return Math.Max(player.DesiredSize.Height, club.DesiredSize.Height);
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        // The headings may have worked out the columns' widths only after the row was measured.
        FindColumns();
        if (!starts.AsSpan().SequenceEqual(measuredWith))
            MeasureLinks(finalSize.Height);
        player.Arrange(Room(PlayerColumn, finalSize.Height));
        club.Arrange(Room(ClubColumn, finalSize.Height));
        return finalSize;
    }

    public override void Render(DrawingContext context)
    {
        var rightToLeft = FlowDirection == FlowDirection.RightToLeft;
        foreach (var figure in figures)
        {
            var room = Room(figure.Column, Bounds.Height);
            var size = figure.Size(this, room.Width);

            // Each keeps to the right of its cell, at whole pixels, as a text block that is aligned there is laid out.
            var width = Math.Min(room.Width, size.Width);
            var box = new Rect(Math.Round(room.Right - width), Math.Round((room.Height - size.Height) / 2), width, size.Height);
            DrawnText.Draw(context, figure.Layout!, box, 0, rightToLeft);
        }
    }

    /// <summary>One of the figures, laid out in the row's font for the room that its column gives it.</summary>
    sealed class Figure(int column, bool strong)
    {
        double laidWidth = double.NaN;

        public int Column { get; } = column;

        public string Text { get; private set; } = "";

        public TextLayout? Layout { get; private set; }

        public void Show(string text)
        {
            if (text != Text)
                (Text, Layout) = (text, null);
        }

        public void Forget() => Layout = null;

        /// <summary>Its size as a text block's is, in whole pixels, once laid out for <paramref name="room"/>.</summary>
        public Size Size(LeaderLine line, double room)
        {
            if (Layout is null || Math.Abs(laidWidth - room) > 0.5)
                Layout = Lay(line, laidWidth = room);
            return new(Math.Ceiling(Layout.WidthIncludingTrailingWhitespace), Math.Ceiling(Layout.Height));
        }

        TextLayout Lay(LeaderLine line, double width) => new(
            Text,
            new Typeface(TextElement.GetFontFamily(line), FontStyle.Normal, strong ? FontWeight.SemiBold : TextElement.GetFontWeight(line)),
            TextElement.GetFontSize(line),
            TextElement.GetForeground(line),
            TextAlignment.Left,
            TextWrapping.NoWrap,
            TextTrimming.CharacterEllipsis,
            flowDirection: line.FlowDirection,
            maxWidth: width,
            fontFeatures: Figures);
    }
}
