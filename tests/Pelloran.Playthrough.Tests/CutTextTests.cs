using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.Media.TextFormatting;
using Avalonia.VisualTree;

namespace Pelloran.Playthrough.Tests;

/// <summary>A text in a list is cut short only where its row has no room left for the rest of it.</summary>
public sealed class CutTextTests
{
    /// <summary>How much wider than its cut the rest of the row must be free before the cut counts as one with room to spare.</summary>
    const double Slack = 4;

    [AvaloniaTheory]
    [InlineData("de_DE")]
    [InlineData("fr_FR")]
    public void No_list_cuts_a_text_that_its_row_has_room_for(string language)
    {
        using var app = AppDriver.InCareer(prepare: settings => settings.SetString(PREF_LANG, language));
        app.Resize(1280, 720);
        app.PlayDays(10);

        List<string> cut = [];
        foreach (var screen in LanguageChangeTests.CareerScreens)
        {
            app.Open(screen);
            cut.AddRange(CutWithRoom(app.Window).Select(text => $"screen {screen}: {text}"));
        }

        foreach (var player in (int[])[Club.GetPlayers(app.UsersClub).players.First(), app.OtherPlayers().First()])
        {
            foreach (var tab in Enum.GetValues<PlayerTabs>())
            {
                app.OpenPlayer(player, tab);
                cut.AddRange(CutWithRoom(app.Window).Select(text => $"the {tab} tab: {text}"));
            }

            app.Escape();
        }

        Assert.Empty(cut);
    }

    [AvaloniaTheory]
    [InlineData(GridUnitType.Pixel, true)]
    [InlineData(GridUnitType.Star, false)]
    public void A_name_cut_to_a_column_narrower_than_its_row_has_room_to_spare_and_one_that_takes_the_row_has_none(
        GridUnitType nameColumn, bool hasRoom)
    {
        var name = "Barcelona Montjuïc schlägt bei Santana zu";
        var list = new ItemsControl
        {
            Width = 600,
            ItemsSource = new[] { name },
            ItemTemplate = new Avalonia.Controls.Templates.FuncDataTemplate<string>((text, _) => new Grid
            {
                ColumnDefinitions = [new(new GridLength(120, nameColumn)), new(GridLength.Star)],
                Children = { new TextBlock { Text = text, TextTrimming = TextTrimming.CharacterEllipsis } },
            }),
        };
        var window = new Window { Content = list, Width = 800, Height = 200 };
        window.Show();
        Avalonia.Threading.Dispatcher.UIThread.RunJobs();

        Assert.Equal(hasRoom, CutWithRoom(window).Any());
        window.Close();
    }

    /// <summary>The texts of the lists on show that are cut short while the space that the rest needs is empty in their row.</summary>
    static IEnumerable<string> CutWithRoom(Visual shown)
    {
        foreach (var text in shown.GetVisualDescendants().OfType<TextBlock>().Where(text => text.IsEffectivelyVisible))
        {
            if (text.TextTrimming == TextTrimming.None || text.Text is not { Length: > 0 } whole
                || !text.TextLayout.TextLines.Any(line => line.HasCollapsed) || RowOf(text) is not { } row)
                continue;

            var needed = WidthOf(text, whole) - text.Bounds.Width;
            if (needed <= Slack)
                continue;

            var box = new Rect(text.TranslatePoint(default, row)!.Value, text.Bounds.Size);
            var rightToLeft = text.FlowDirection == FlowDirection.RightToLeft;
            var growsLeft = (text.TextAlignment, rightToLeft) is (TextAlignment.Right, false) or (TextAlignment.Left, true)
                or (TextAlignment.Start, true) or (TextAlignment.End, false);
            var room = growsLeft ? new Rect(box.Left - needed, box.Top, needed, box.Height) : new Rect(box.Right, box.Top, needed, box.Height);
            if (room.Left >= 0 && room.Right <= row.Bounds.Width && IsEmpty(row, text, room))
                yield return $"\"{whole}\" shows {text.Bounds.Width:0} px of {WidthOf(text, whole):0} in a row of {row.Bounds.Width:0}";
        }
    }

    /// <summary>The item of a list that holds the text, if it stands in a list.</summary>
    static Control? RowOf(Control text) => text.GetVisualAncestors().OfType<Control>()
        .FirstOrDefault(ancestor => ancestor.GetVisualParent() is Panel { IsItemsHost: true });

    static double WidthOf(TextBlock text, string whole)
    {
        using var layout = new TextLayout(
            whole, new Typeface(text.FontFamily, text.FontStyle, text.FontWeight, text.FontStretch), text.FontSize, text.Foreground,
            fontFeatures: text.FontFeatures);
        return layout.WidthIncludingTrailingWhitespace + text.Padding.Left + text.Padding.Right;
    }

    /// <summary>Nothing else of the row is drawn there: no text, picture or other control that has no parts of its own.</summary>
    static bool IsEmpty(Control row, TextBlock text, Rect room) => !row.GetVisualDescendants().OfType<Control>()
        .Where(part => part != text && part.IsEffectivelyVisible && !part.GetVisualChildren().Any() && part.Bounds.Width > 0)
        .Where(part => !part.GetVisualAncestors().Contains(text))
        .Any(part => new Rect(part.TranslatePoint(default, row)!.Value, part.Bounds.Size).Intersects(room));
}
