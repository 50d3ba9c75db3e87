/*
 * Checks the writers' commentary table in cMakeCommentary and the two texts made from it, the
 * table itself and the groups that a match reads. Each line has a key, a text and a condition made
 * of flags and a mask: the mask says which bits are tested and the flags what they must be.
 * CommentaryGrouping gathers the lines that are switched on by condition, and the result must
 * equal both the groups in cActionCommentary and the built-in resources. A change to the table
 * therefore has to be carried into the resources, and the counts here adjusted.
 */
using System.Text.RegularExpressions;

namespace Pelloran.Engine.Tests;

public partial class CommentaryTableTests
{
    [Fact]
    public void The_writers_table_has_every_line_once_and_switched_off_lines_only_where_the_mask_says_so()
    {
        (string Name, int Lines, int Off, int MaskZero)[] expected =
        [
            ("Save", 156, 29, 22), ("Goal", 203, 34, 4), ("Shot", 274, 84, 0),
            ("Miss", 147, 19, 5), ("Pass", 157, 37, 12), ("Foul", 145, 42, 50),
        ];
        // The columns are the lines, the switched-off lines and the lines with a mask of 0, for
        // each action in table order.
        Assert.Equal(expected, cMakeCommentary.Actions.Select(action => (action.Name, action.Lines.Length,
            action.Lines.Count(line => line.IsSwitchedOff), action.Lines.Count(line => line.mask == 0))));

        var lines = cMakeCommentary.Actions.SelectMany(action => action.Lines).ToList();
        // The line counts above add up to 1082, so as many distinct keys means that no key is used
        // twice, within an action or across two.
        Assert.Equal(1082, lines.Select(line => line.key).Distinct().Count());
        // A flag outside the mask would ask for a bit that is never tested.
        Assert.All(lines, line => Assert.Equal(0, line.flags & ~line.mask));
        Assert.All(lines, line => Assert.InRange(line.text.Length, 1, 122));

        // Switched off although it also tests both players being in the box; and a mask of 0 fits every action.
        var offButTesting = cMakeCommentary.Pass.Single(line => line.key == "comm-3-MID_FWD-9-0");
        // 524289 is 2^19 + 1, so two bits are set: the switch and the test for the box.
        Assert.Equal((524289, 524289, true), (offButTesting.flags, offButTesting.mask, offButTesting.IsSwitchedOff));
        // In -2 all bits but the lowest are set, and a mask of 0 ignores them all.
        Assert.All(lines.Where(line => line.mask == 0), line => Assert.True(line.Matches(-2)));
        Assert.False(cMakeCommentary.Save.Single(line => line.key == "savec-HSW-2").Matches((int)saveFlags.Dive | (int)saveFlags.Catch));
    }

    /// <summary>
    /// Single also fails if a key is missing or occurs twice.
    /// </summary>
    [Theory]
    [InlineData("savec-HSW-9", "{Goalkeeper Name} gets across his goal well to keep it out.")]
    [InlineData("savec-HSP-9-1-1", "He pushes the ball over the bar.")]
    [InlineData("goalc-HCW-10-1", "It's perfectly weighted and drops under the bar.")]
    [InlineData("shotc-3AHM-0-0", "{Player Name 1} heads it at goal.")]
    [InlineData("missc-HSW-6", "The ball clips the crossbar as it goes over")]
    [InlineData("comm-3-MID_FWD-13-0", "{Player Name 2} sees {Player Name 1} run in behind the defence and plays the through ball.")]
    [InlineData("comm-20-0", "The ref awards the penalty to {Club Name}.")]
    [InlineData("foulc-1-0", "{Player Name 1} brings down {Player Name 2} with a crunching tackle.")]
    public void A_line_reads_as_the_writers_worded_it(string key, string text) =>
        Assert.Equal(text, cMakeCommentary.Actions.SelectMany(action => action.Lines).Single(line => line.key == key).text);

    [Fact]
    public void Every_line_names_people_only_by_the_five_placeholders_and_holds_no_double_quote_or_backslash()
    {
        string[] placeholders = ["{Player Name 1}", "{Player Name 2}", "{Player Name}", "{Goalkeeper Name}", "{Club Name}"];
        var lines = cMakeCommentary.Actions.SelectMany(action => action.Lines).ToList();

        Assert.All(lines, line => Assert.DoesNotContain(line.text, text => text is '"' or '\\'));
        Assert.All(lines, line => Assert.All(Placeholder().Matches(line.text), found => Assert.Contains(found.Value, placeholders)));
        // A shot's text must use the numbered name. The closing brace keeps this search from
        // finding {Player Name 1}.
        Assert.All(cMakeCommentary.Shot, line => Assert.DoesNotContain("{Player Name}", line.text, StringComparison.Ordinal));
    }

    [Fact]
    public void Grouping_the_table_gives_exactly_the_groups_that_the_match_reads()
    {
        (cEditCommentary[] Lines, IReadOnlyList<cNewComm> Groups)[] actions =
        [
            (cMakeCommentary.Save, cActionCommentary.Save), (cMakeCommentary.Shot, cActionCommentary.Shot),
            (cMakeCommentary.Miss, cActionCommentary.Miss), (cMakeCommentary.Pass, cActionCommentary.Pass),
            (cMakeCommentary.Foul, cActionCommentary.Foul),
        ];
        // Order counts here, both of the groups and of the keys within each.
        foreach (var (lines, groups) in actions)
        {
            Assert.Equal(groups.Select(Shape), CommentaryGrouping.Group(lines).Select(Shape));
        }

        var goals = CommentaryGrouping.Group(cMakeCommentary.Goal);
        // The 203 goal lines less the 34 switched off leave 169 keys.
        Assert.Equal((43, 169), (goals.Count, goals.Sum(group => group.keys.Count)));
        // The mask 262 is 256 + 4 + 2, and with flags of 0 this group fits only when those three
        // bits are clear.
        Assert.Equal("goalc-OG_BACKPASS-2-1", Assert.Single(goals, group => (group.flags, group.mask) == (0, 262)).keys[^1]);

        // Writing a group out as text compares its condition and keys by value, and shows both in
        // a failure message.
        static string Shape(cNewComm group) => $"{group.flags}/{group.mask}: {string.Join(' ', group.keys)}";
    }

    [Fact]
    public void The_written_files_read_as_the_built_in_resources_and_an_edited_condition_moves_its_line()
    {
        // The built-in groups hold no rows for Goal, so the written ones are dropped before
        // comparing.
        Assert.Equal(Rows(BuiltInResources.Read("CommentaryGroups")), Rows(CommentaryGrouping.WriteGroups(cMakeCommentary.Actions))
            .Where(row => !row.StartsWith("Goal ", StringComparison.Ordinal)));
        Assert.Equal(Rows(BuiltInResources.Read("CommentaryTable")), Rows(cMakeCommentary.WriteTable(cMakeCommentary.Actions)));
        // Rows trims carriage returns, so wrong line ends would pass the comparisons above and
        // need this check.
        Assert.DoesNotMatch(LoneLineFeed(), CommentaryGrouping.WriteGroups(cMakeCommentary.Actions));

        // An edited copy, so that the shared table stays as built.
        cEditCommentary Copy(cEditCommentary line) => new(line.flags, line.mask, line.key, line.text);
        var foul = new CommentaryAction("Foul", typeof(foulFlags), [.. cMakeCommentary.Foul.Select(Copy)]);
        // With bit 5 in both flags and mask, the line requires a bit that has no name, which is
        // written as #5 after OFF.
        var moved = foul.Lines.Single(line => line.key == "comm-15-0");
        (moved.flags, moved.mask) = (cEditCommentary.SwitchOff | 1 << 5, cEditCommentary.SwitchOff | 1 << 5);
        // Bit 3 is in flags and mask and so must be set, while InArea is in the mask alone and so
        // must be clear. That reads as !InArea #3.
        var unnamed = foul.Lines.Single(line => line.key == "foulc-0-2");
        (unnamed.flags, unnamed.mask) = (1 << 3, 1 << 3 | (int)foulFlags.InArea);

        var table = cMakeCommentary.WriteTable([foul]);
        Assert.Contains("Foul | comm-15-0 | OFF #5 |\r\n", table, StringComparison.Ordinal);
        Assert.Contains("Foul | foulc-0-2 | !InArea #3 |\r\n", table, StringComparison.Ordinal);
        var groups = CommentaryGrouping.WriteGroups([foul]);
        // A line that is switched off stays in the table but gets no place in the groups.
        Assert.DoesNotContain("comm-15-0", groups, StringComparison.Ordinal);
        Assert.Contains("Foul | !InArea #3 | foulc-0-2\r\n", groups, StringComparison.Ordinal);
        // Parsing the written condition must give back the same flags and mask, so that the text
        // can be edited and read in again.
        Assert.Equal(CommentaryCondition.Parse(typeof(foulFlags), "!InArea #3"), (unnamed.flags, unnamed.mask));
    }

    /// <summary>
    /// Leaves out blank lines and # comments, so only the rows themselves are compared.
    /// </summary>
    static IEnumerable<string> Rows(string text) =>
        text.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.Length > 0 && !line.StartsWith('#'));

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex("[^\r]\n")]
    private static partial Regex LoneLineFeed();
}
