/*
 * Checks League.GetPlaceColour by turning a twenty-letter string, one letter per place from the
 * top down, into the colours expected.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class PlaceColourTests
{
    [Theory]
    [InlineData(0, 0, new[] { 4, 6 }, "1dddll-----------rrr")]
    [InlineData(3, 4, new int[0], "1gbbbb-----------rrr")]
    [InlineData(2, 0, new int[0], "1g---------------rrr")]
    public void The_places_of_a_table_are_coloured_by_where_they_lead(int promoted, int playoffs, int[] continental, string expected)
    {
        // NumPromoted includes the play-off winner: with 3 promoted and 4 in the play-offs, places
        // 1 and 2 go up directly and places 3 to 6 are blue.
        var rules = new LeagueData { NumPromoted = promoted, NumPlayoffPromoted = playoffs, NumRelegated = 3 };
        Dictionary<char, Rgba?> key = new()
        {
            ['1'] = COLOUR_GOLD,
            ['d'] = COLOUR_DARK_GREEN,
            ['l'] = COLOUR_LIGHT_GREEN,
            ['g'] = COLOUR_GREEN,
            ['b'] = COLOUR_BLUE,
            ['r'] = COLOUR_RELEGATION_RED,
            ['-'] = null,
        };

        Assert.Equal(expected.Select(place => key[place]), Enumerable.Range(1, 20).Select(place => League.GetPlaceColour(place, 20, rules, continental)));
    }
}
