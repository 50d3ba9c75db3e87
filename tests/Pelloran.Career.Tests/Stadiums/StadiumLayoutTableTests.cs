/*
 * Pins down the built-in table of stadium layouts with exact keys, sample grounds and totals over
 * the whole table. The tests read it through one flat list of keys and layouts, or look a ground
 * up by its key, and compare layouts as strings of eight digits, one for each piece from north
 * round to north-west. The figures are exact, so a change to the table's data can mean working
 * several of them out again.
 */
using static Pelloran.Career.StadiumPiece;

namespace Pelloran.Career.Tests;

/// <summary>The built-in layouts against the known make-up of the game's grounds.</summary>
public class StadiumLayoutTableTests
{
    static readonly List<(int Key, StadiumStaticData.StadiumBuilding Layout)> Table =
        [.. StadiumStaticData.ALL_STADIUMS.Select(entry => (entry.Key, entry.Value))];

    /// <summary>
    /// Joins the levels without a separator, which can be read back only while each is a single
    /// digit; the table's levels end at 7.
    /// </summary>
    static string Levels(StadiumStaticData.StadiumBuilding layout) => string.Concat(layout.stands);

    static string Roof(StadiumStaticData.StadiumBuilding layout) => string.Concat(layout.roof);

    [Fact]
    public void The_table_lists_989_grounds_in_its_own_order()
    {
        var keys = Table.Select(entry => entry.Key).ToList();

        Assert.Equal(989, keys.Distinct().Count());
        Assert.Equal((1, 5206), (keys.Min(), keys.Max()));
        // The order matters as well as the content, because the search for the nearest ground
        // settles a tie by it: 12 stands before 9 here and so wins.
        Assert.Equal([1, 12, 9, 15, 21, 27, 31, 36, 41, 44, 47, 49], keys.Take(12));
        Assert.Equal([1259, 1347, 625, 627], keys.TakeLast(4));
    }

    [Theory]
    [InlineData(1, "55555555", "11111111")]
    [InlineData(9, "20402030", "11111111")]
    [InlineData(439, "77777777", "11111111")]
    [InlineData(140, "77777777", "10000000")]
    [InlineData(2533, "10000000", "10000000")]
    [InlineData(3297, "10000001", "10000100")]
    [InlineData(4583, "40202040", "10000040")]
    [InlineData(868, "20001020", "10001020")]
    [InlineData(627, "55555555", "11111111")]
    public void A_known_ground_has_its_own_layout(int key, string levels, string roof)
    {
        var layout = StadiumStaticData.ALL_STADIUMS[key];

        Assert.Equal((levels, roof), (Levels(layout), Roof(layout)));
    }

    [Theory]
    [InlineData(StadiumPieceKind.Stand, new[] { 34, 90, 273, 575, 618, 323, 60, 5 })]
    [InlineData(StadiumPieceKind.Goal, new[] { 174, 178, 345, 536, 529, 174, 37, 5 })]
    [InlineData(StadiumPieceKind.Corner, new[] { 1726, 15, 289, 737, 817, 307, 57, 8 })]
    public void Each_kind_of_piece_is_built_to_its_mix_of_levels(StadiumPieceKind kind, int[] places)
    {
        // The query runs anew for each level counted. The expected rows add up over 989 grounds:
        // 1978 stands and 1978 goals, two to a ground, and 3956 corners, four to a ground.
        var levels = from entry in Table
                     from location in Enumerable.Range(0, Count)
                     where KindAt(location) == kind
                     select entry.Layout.stands[location];

        Assert.Equal(places, Enumerable.Range(0, 8).Select(level => levels.Count(found => found == level)));
        // The eight counts above would pass over a level of 8 or more, so it is ruled out here.
        Assert.DoesNotContain(levels, level => level > 7);
    }

    [Fact]
    public void Corners_roofs_and_patterns_have_the_mix_of_the_game_s_grounds()
    {
        // Corners are the odd places, so 20402030 yields four zeros and counts among the 365
        // grounds without corners.
        var corners = Table.Select(entry => new[] { 1, 3, 5, 7 }.Select(location => entry.Layout.stands[location]).ToList()).ToList();
        var roofs = Table.CountBy(entry => Roof(entry.Layout)).OrderByDescending(roof => roof.Value).ToList();
        var patterns = Table.CountBy(entry => Levels(entry.Layout)).OrderByDescending(pattern => pattern.Value).ToList();

        Assert.Equal(365, corners.Count(ground => ground.All(level => level == 0)));
        Assert.Equal((15, 5), (corners.Sum(ground => ground.Count(level => level == 1)), corners.Count(ground => ground.Contains(1))));
        Assert.Equal(
            [("11111111", 514), ("00000000", 125), ("10000000", 109), ("10001000", 83), ("00001000", 48)],
            roofs.Take(5).Select(roof => (roof.Key, roof.Value)));
        // A sixth roof pattern with 48 grounds would leave fifth place to the order of the table,
        // so it must have fewer.
        Assert.True(roofs[5].Value < 48);
        Assert.Equal(
            [(868, STADIUM_WEST, 2), (4583, STADIUM_WEST, 4)],
            from entry in Table
            from roof in entry.Layout.roof.Index()
            where roof.Item > 1
            orderby entry.Key
            select (entry.Key, roof.Index, roof.Item));
        Assert.Equal((371, 35, 541), (patterns.Count, roofs.Count, Table.DistinctBy(entry => (Levels(entry.Layout), Roof(entry.Layout))).Count()));
        Assert.Equal(("44444444", 78), (patterns[0].Key, patterns[0].Value));
        Assert.True(patterns[1].Value < 78);
    }
}
