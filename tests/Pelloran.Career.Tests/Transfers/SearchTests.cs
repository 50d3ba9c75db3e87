/*
 * Tests the club search, the lists of choices offered for a player search, and both searches over
 * a complete world. The name matching runs on a small fixed list of clubs, so its results do not
 * depend on the world's data. The nationality test rewrites players of the open world to reach an
 * exact count. The last test builds a career first and writes its timings to the test output
 * without asserting them.
 */
using System.Diagnostics;
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class SearchTests(ITestOutputHelper output) : OpenWorld
{
    /// <summary>
    /// The ids are what the search returns. The list includes a name made only of digits and an
    /// empty one, and neither is expected for any text here.
    /// </summary>
    static readonly (int, string)[] Clubs =
        [(1, "Unión Sur"), (2, "Munich United"), (3, "Real Norte"), (4, "1899"), (5, "United 1899"), (6, ""), (7, "Universidad")];

    /// <summary>
    /// "uni" is found inside "Munich United" and in the accented "Unión". "1899" finds club 5 but
    /// not club 4, whose whole name is that number.
    /// </summary>
    [Theory]
    [InlineData("uni", new[] { 1, 2, 5, 7 })]
    [InlineData("UNION", new[] { 1 })]
    [InlineData("1899", new[] { 5 })]
    [InlineData("north", new int[0])]
    public void A_club_is_found_by_any_part_of_its_name_whatever_its_accents_and_case(string text, int[] expected) =>
        Assert.Equal(expected, ClubFinder.Find(Clubs, text));

    [Fact]
    public void A_club_search_that_fails_part_of_the_way_ends_with_the_clubs_found_until_then()
    {
        static IEnumerable<(int, string)> BrokenOff()
        {
            yield return Clubs[0];
            yield return Clubs[1];
            // Thrown only when the search asks for a third club, after two matches have been
            // handed over. The search returns the exception with those two instead of letting it
            // through.
            throw new InvalidOperationException("The names ran out.");
        }

        var result = ClubFinder.FindAsFarAsItGoes(BrokenOff(), "uni");

        Assert.Equal([1, 2], result.Found);
        Assert.IsType<InvalidOperationException>(result.Failure);
        Assert.Null(ClubFinder.FindAsFarAsItGoes(Clubs, "uni").Failure);
    }

    [Fact]
    public void A_club_is_not_found_by_the_name_of_its_league_or_country()
    {
        var club = ClubsOf("ENG")[0];
        var league = LeagueData.GetName(Club.GetLeagueDataId(club));
        Assert.DoesNotContain(club, ClubFinder.Find(league));
        // Its own name does find the club, even in capitals and without accents, so its absence
        // above is not due to a search that finds nothing.
        Assert.Contains(club, ClubFinder.Find(Helpers.RemoveDiacritics(Club.GetName(club)).ToUpperInvariant()));
    }

    [Theory]
    [InlineData(24, false)]
    [InlineData(25, true)]
    public void A_nationality_is_offered_once_twenty_five_players_hold_it(int players, bool offered)
    {
        // The lowest id of all, so that its players come last when the ids are counted from the top.
        var rare = Career.g_CountryData.Keys.Where(id => id >= SearchChoices.FirstCountryID).Min();
        var other = Career.g_CountryData.Keys.Max();
        // A copy of the list but not of the players, so the changes below reach the career itself.
        var everyone = Career.g_PlayerData.Values.ToList();
        // Takes the nationality away from whoever holds it, so that the next line can give it to
        // exactly 24 or 25 players.
        everyone.FindAll(player => player.CountryDataID == rare).ForEach(player => player.CountryDataID = other);
        everyone.Take(players).ToList().ForEach(player => player.CountryDataID = rare);

        var offeredNationalities = SearchChoices.Nationalities();

        Assert.Equal(offered, offeredNationalities.Contains(rare));
        Assert.Equal(offeredNationalities.OrderBy(CountryData.GetNationality, CustomSort.Names), offeredNationalities);
        Assert.All(offeredNationalities, id => Assert.True(everyone.Count(player => player.CountryDataID == id) >= 25));
    }

    [Fact]
    public void Asia_and_australasia_share_one_list_of_popular_countries_in_the_order_of_their_ids()
    {
        var both = SearchChoices.PopularCountries(CONST_CONTINENT_AUSTRALIA, CONST_CONTINENT_ASIA);

        // The order in which the continents are passed makes no difference.
        Assert.Equal(both, SearchChoices.PopularCountries(CONST_CONTINENT_ASIA, CONST_CONTINENT_AUSTRALIA));
        Assert.Equal(
            Career.g_CountryData.Where(country => country.Key >= SearchChoices.FirstCountryID && country.Value.Popular
                && country.Value.Continent is CONST_CONTINENT_ASIA or CONST_CONTINENT_AUSTRALIA).Select(country => country.Key).Order(),
            both);
        Assert.All(SearchChoices.PopularCountries(CONST_CONTINENT_EUROPE), id => Assert.Equal(CONST_CONTINENT_EUROPE, CountryData.GetContinent(id)));
    }

    /// <summary>
    /// Positions 0 to 5 belong to the slider. Both -1 and 9 lie outside it and give the longest
    /// enquiry, the same as 5.
    /// </summary>
    [Theory]
    [InlineData(-1, SearchEnquiry.TwentyFourMonths)]
    [InlineData(0, SearchEnquiry.FreeAgent)]
    [InlineData(3, SearchEnquiry.TwelveMonths)]
    [InlineData(4, SearchEnquiry.EighteenMonths)]
    [InlineData(5, SearchEnquiry.TwentyFourMonths)]
    [InlineData(9, SearchEnquiry.TwentyFourMonths)]
    public void A_contract_slider_position_gives_its_enquiry_and_any_beyond_the_last_gives_the_longest(int position, SearchEnquiry expected) =>
        Assert.Equal(expected, SearchChoices.GetSearchEnquiryEnumValue(position));

    [Fact]
    public void A_search_over_the_whole_world_of_a_career_finds_players_and_clubs()
    {
        var club = ClubsOf("ENG")[0];
        // The choice of countries is made before the career is built from it.
        Career.ChosenCountries = [Club.GetAssociationID(club)];
        Career.Init(club, seed: 7).RunToEnd();
        var filters = new PlayerSearchFilters();
        filters.SetRating(70, 99);
        filters.SetAge(18, 30);
        // An untimed first search, so that one-time costs such as JIT compilation stay out of the
        // figure.
        PlayerFinder.Find(filters);

        var clock = Stopwatch.StartNew();
        var found = PlayerFinder.Find(filters);
        // Despite its name, this is the time of the search by rating and age; no name is set in
        // the filters.
        var byName = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        var clubs = ClubFinder.Find("uni");
        var clubSearch = clock.Elapsed.TotalMilliseconds;

        output.WriteLine($"{Career.g_PlayerData.Count} players in {Career.g_CountryData.Count} countries: player search {byName:F1} ms " +
            $"({found.Count} found), club search over {Career.g_ClubData.Count} clubs {clubSearch:F1} ms ({clubs.Count} found)");
        // How fast they answer is measured by the soak tool's world command.
        Assert.NotEmpty(found);
        Assert.All(found, id => Assert.InRange(Player.GetAge(id), 18, 30));
        Assert.Contains(clubs, club => Club.GetName(club).Contains("Uni", StringComparison.OrdinalIgnoreCase));
    }
}
