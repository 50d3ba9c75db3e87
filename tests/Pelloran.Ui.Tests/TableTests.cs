/*
 * Drives a shown SampleTable and single SortHeaders with real clicks and keys, then looks at the
 * visual tree and at what the view model recorded. SampleStandings gives row n the points n, so
 * the club on top tells the order: the highest number after a first click on the heading, Club 0
 * after a second. Rows are sorted by their Y wherever a test needs them from top to bottom, as the
 * visual tree promises no such order.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Headless.XUnit;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.VisualTree;

namespace Pelloran.Ui.Tests;

public class TableTests
{
    [AvaloniaFact]
    public void A_heading_sorts_and_a_row_opens_by_click_or_Enter_but_not_through_its_button()
    {
        // So many clubs show, with the count at the end, that only the rows near the visible part
        // are built.
        var standings = new SampleStandings(10_000);
        var window = ThemedApp.Show(new SampleTable { DataContext = standings });

        ThemedApp.Click(window, window.GetVisualDescendants().OfType<SortHeader>().Single());
        var rows = window.GetVisualDescendants().OfType<TableViewRow>().OrderBy(row => row.Bounds.Y).ToList();
        // The button in row 5 takes the click for itself, so Club 9994 must be missing from
        // Opened.
        ThemedApp.Click(window, rows[5].GetVisualDescendants().OfType<Button>().Single());
        ThemedApp.Click(window, rows[0]);
        // The click on the first row leaves the keyboard there, so the arrow goes to Club 9998 and
        // Enter opens it.
        window.KeyPressQwerty(PhysicalKey.ArrowDown, RawInputModifiers.None);
        window.KeyPressQwerty(PhysicalKey.Enter, RawInputModifiers.None);

        Assert.Equal(["Club 9999", "Club 9998"], standings.Opened);
        Assert.InRange(rows.Count, 20, 60);
    }

    [AvaloniaFact]
    public void A_hidden_column_is_left_out_of_every_row_and_comes_back_with_its_heading_working()
    {
        var standings = new SampleStandings(30);
        var window = ThemedApp.Show(new SampleTable { DataContext = standings });
        // Equal counts are merged, so a result of one number means that all rows have that many
        // cells.
        List<int> CellsPerRow() => [.. window.GetVisualDescendants().OfType<TableViewRow>().Select(row => row.GetVisualDescendants().OfType<TableViewCell>().Count()).Distinct()];

        standings.ShowsPoints = false;
        // Columns change during layout, so it is forced before the cells are counted.
        window.UpdateLayout();
        Assert.Equal([3], CellsPerRow());
        Assert.Empty(window.GetVisualDescendants().OfType<SortHeader>());

        standings.ShowsPoints = true;
        window.UpdateLayout();
        Assert.Equal([4], CellsPerRow());
        ThemedApp.Click(window, window.GetVisualDescendants().OfType<SortHeader>().Single());
        ThemedApp.Click(window, window.GetVisualDescendants().OfType<TableViewRow>().OrderBy(row => row.Bounds.Y).First());
        Assert.Equal(["Club 29"], standings.Opened);
    }

    [AvaloniaFact]
    public void Each_heading_turns_its_own_direction_round_at_every_click_and_Enter_or_a_right_click_sorts_without_turning_it()
    {
        var order = new SortOrder("points", descending: true);
        var (points, name) = (new SortHeader { Title = "Pts", Column = "points", Order = order },
            new SortHeader { Title = "Club", Column = "name", Order = order, StartsAscending = true });
        var window = ThemedApp.Show(new StackPanel { HorizontalAlignment = HorizontalAlignment.Left, Children = { points, name } });
        List<(object, bool)> seen = [];
        var clicks = 0;
        name.Click += (_, _) => clicks++;
        void Press(SortHeader heading, MouseButton button = MouseButton.Left)
        {
            // On the title, as the heading is no wider than its text and arrow.
            var onTitle = heading.TranslatePoint(new Point(4, heading.Bounds.Height / 2), window)!.Value;
            window.MouseDown(onTitle, button);
            window.MouseUp(onTitle, button);
            // The state is noted after each press, so the list below reads as the history of the
            // shared order.
            seen.Add((order.Column, order.Descending));
        }

        void Submit(SortHeader heading, PhysicalKey key)
        {
            heading.Focus();
            window.KeyPressQwerty(key, RawInputModifiers.None);
            window.KeyReleaseQwerty(key, RawInputModifiers.None);
            seen.Add((order.Column, order.Descending));
        }

        Press(points);
        Press(name);
        Press(name);
        Press(points);
        Press(name);
        // Points starts descending and turns to ascending, and name starts ascending as it was
        // told to. Coming back to a heading turns that heading's own last direction, whatever the
        // other did in between.
        Assert.Equal([("points", false), ("name", false), ("name", true), ("points", true), ("name", false)], seen);
        Assert.Equal(3, clicks);

        seen.Clear();
        Submit(name, PhysicalKey.Enter);
        Submit(name, PhysicalKey.Space);
        Press(name, MouseButton.Right);
        Press(name);
        Press(name);
        // Enter, Space and the right button leave the direction alone, and so does the first left
        // click after them; only the second turns it.
        Assert.Equal([("name", false), ("name", false), ("name", false), ("name", false), ("name", true)], seen);
        // Both keys and both left clicks raise Click, but the right button does not: 3 + 2 + 2 =
        // 7.
        Assert.Equal(7, clicks);
    }

    [AvaloniaFact]
    public void New_items_are_shown_in_the_controls_their_rows_already_had()
    {
        var standings = new SampleStandings(30);
        var window = ThemedApp.Show(new SampleTable { DataContext = standings });
        // Collects what the templates built, two levels below each cell. The Summary texts are
        // left out because they copy their row's values and have to be made again.
        HashSet<Visual> Built() =>
            [.. window.GetVisualDescendants().OfType<TableViewCell>().SelectMany(cell => cell.GetVisualChildren().SelectMany(presenter => presenter.GetVisualChildren()))
                .Where(built => built is not TextBlock { Name: "Summary" })];
        List<string?> ClubsShown() =>
            [.. window.GetVisualDescendants().OfType<TableViewRow>().OrderBy(row => row.Bounds.Y).Take(3)
                .Select(row => row.GetVisualDescendants().OfType<TextBlock>().First().Text)];
        var before = Built();

        ThemedApp.Click(window, window.GetVisualDescendants().OfType<SortHeader>().Single());
        window.UpdateLayout();

        Assert.Equal(["Club 29", "Club 28", "Club 27"], ClubsShown());
        // Each control present after sorting must have been there before; one newly built control
        // fails this.
        Assert.Subset(before, Built());
        var top = window.GetVisualDescendants().OfType<TableViewRow>().OrderBy(row => row.Bounds.Y).First();
        Assert.Equal(29, top.GetVisualDescendants().OfType<Button>().Single().Content);
        // A cell that copied its first row's values is made again for the next.
        Assert.Equal("Club 29: 29", top.GetVisualDescendants().OfType<TextBlock>().Single(text => text.Name == "Summary").Text);

        // Back in the first order, the own club's row, in a row that showed another club, hides its button as its template says.
        ThemedApp.Click(window, window.GetVisualDescendants().OfType<SortHeader>().Single());
        window.UpdateLayout();
        // Hidden rows are left out, as one could still hold a club that is also shown, and a club
        // occurring twice would make ToDictionary throw.
        var buttons = window.GetVisualDescendants().OfType<TableViewRow>().Where(row => row.IsVisible)
            .ToDictionary(row => ((SampleRow)row.DataContext!).Club, row => row.GetVisualDescendants().OfType<Button>().Single().IsVisible);
        Assert.False(buttons["Club 2"]);
        Assert.True(buttons["Club 3"]);
    }

    [AvaloniaTheory]
    [InlineData("Pts", false)]
    [InlineData("Goal difference", true)]
    public void A_heading_too_wide_for_its_column_is_trimmed_and_shows_itself_whole_on_hover(string title, bool trimmed)
    {
        var heading = new SortHeader { Title = title, Column = "points", Order = new SortOrder("points", descending: true) };
        var window = ThemedApp.Show(new Border { Width = 56, HorizontalAlignment = HorizontalAlignment.Left, Child = heading });
        var caption = window.GetVisualDescendants().OfType<Caption>().Single();

        // The tip holds the whole title only if it was cut; a title that fits leaves it null.
        Assert.Equal(trimmed ? title : null, ToolTip.GetTip(heading));
        Assert.Equal(trimmed, caption.TextLayout.TextLines.Any(line => line.HasCollapsed));
        Assert.True(heading.Bounds.Width <= 56, "the heading stays inside its column");
    }

    [AvaloniaTheory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void Only_an_empty_table_says_why_it_is_empty(int clubs, bool says)
    {
        var window = ThemedApp.Show(new SampleTable { DataContext = new SampleStandings(clubs) });

        // Effective visibility takes the parents into account too, so a notice inside a hidden
        // panel counts as hidden.
        Assert.Equal(says, window.GetVisualDescendants().OfType<EmptyNotice>().Single().IsEffectivelyVisible);
    }
}
