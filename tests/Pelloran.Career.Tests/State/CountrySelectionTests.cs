/*
 * Checks the choices made before a career starts: which countries are offered and picked, how
 * clubs are searched for, and how they are rated and ranked. Tests that look up countries or clubs
 * open a new world first, while the memory limit and the star rating are worked out from a number
 * alone.
 */
namespace Pelloran.Career.Tests;

public class CountrySelectionTests
{
    [Fact]
    public void One_country_too_many_takes_the_place_of_the_last_one_chosen()
    {
        Game.OpenNewWorld(new());
        var selection = new CountrySelection(limit: 3);

        // With a limit of three, Germany takes the place of Italy, the latest choice, and the
        // first two stay.
        foreach (var code in (string[])["ENG", "ESP", "ITA", "GER"])
            selection.Toggle(CountryData.GetCountryIDFromCode(code));

        Assert.Equal(["ENG", "ESP", "GER"], selection.Countries.Select(CountryData.GetCode));
    }

    [Fact]
    public void Countries_that_may_be_chosen_together_share_their_continental_competitions_so_the_first_chosen_decides_nothing()
    {
        Game.OpenNewWorld(new());

        var byMonth = CountrySelection.Offered.GroupBy(CountrySelection.StartMonth);

        // The list of competitions is sorted and joined into one string for each country, so a
        // group passes only when all its countries give the same string, whatever order the lists
        // came in.
        Assert.All(byMonth, together => Assert.Single(together.Select(country =>
            string.Join(",", ContinentalComp.GetCompList(CountryData.GetContinent(country)).Order())).Distinct()));
        // Without a group that spans two continents the check above would prove little, as
        // neighbours could share a list anyway.
        Assert.Contains(byMonth, together => together.Select(CountryData.GetContinent).Distinct().Count() > 1);
    }

    [Fact]
    public void Thirty_three_countries_are_offered_in_the_order_of_the_playable_list_without_Romania_and_Egypt()
    {
        Game.OpenNewWorld(new());

        Assert.Equal(
            ["ENG", "ESP", "ITA", "GER", "FRA", "NED", "POR", "RUS", "SCO", "TUR", "GRE", "BEL", "SUI", "AUT", "UKR", "CRO", "POL", "CZE",
                "SCG", "DEN", "SWE", "NOR", "USA", "MEX", "BRA", "ARG", "COL", "CHI", "URU", "CHN", "JPN", "KOR", "AUS"],
            CountrySelection.Offered.Select(CountryData.GetCode));
    }

    [Fact]
    public void A_club_is_found_by_the_beginning_of_its_name_among_the_chosen_countries_only()
    {
        var world = Game.OpenNewWorld(new());
        var (england, spain) = (CountryData.GetCountryIDFromCode("ENG"), CountryData.GetCountryIDFromCode("ESP"));
        // The last league is taken so that the search has to reach beyond a country's first one.
        var english = CountrySelection.ClubsOf(CountrySelection.LeaguesOf(england)[^1]);
        var spanish = CountrySelection.ClubsOf(CountrySelection.LeaguesOf(spain)[0]);
        (world.g_ClubData[english[0]].Name, world.g_ClubData[english[1]].Name) = ("United Rovers", "Rovers United");
        world.g_ClubData[spanish[0]].Name = "United Iberia";
        var selection = new CountrySelection(limit: 3);
        selection.Toggle(england);

        // Rovers United has the text only in the middle and United Iberia plays in a country not
        // chosen, so one club is left. Upper and lower case make no difference.
        Assert.Equal([english[0]], selection.SearchForClub("unit"));
        Assert.Equal([english[0]], selection.SearchForClub("UNITED R"));
        // An empty search text gives every club of the chosen country, league by league.
        Assert.Equal(CountrySelection.LeaguesOf(england).SelectMany(CountrySelection.ClubsOf), selection.SearchForClub(""));
    }

    [Theory]
    [InlineData(1499, 3)]
    [InlineData(1500, 5)]
    [InlineData(2499, 5)]
    [InlineData(2500, 10)]
    public void A_machine_with_less_memory_plays_fewer_countries(long megabytes, int limit) =>
        Assert.Equal(limit, CountrySelection.LimitFor(megabytes * 1024 * 1024));

    /// <summary>
    /// The rows stand on the edges of the steps: 65 and 69 share 1.5 stars and 70 starts 2, while
    /// 59 has none and 60 has a whole one.
    /// </summary>
    [Theory]
    [InlineData(59, 0)]
    [InlineData(60, 1)]
    [InlineData(65, 1.5)]
    [InlineData(69, 1.5)]
    [InlineData(70, 2)]
    [InlineData(86, 3.5)]
    [InlineData(87, 4)]
    [InlineData(93, 4.5)]
    [InlineData(94, 5)]
    public void A_club_has_stars_by_the_mean_rating_of_its_best_fifteen(int rating, double stars) =>
        Assert.Equal(stars, Club.StarRating(rating));

    [Fact]
    public void The_predicted_positions_rank_a_league_by_its_best_fifteen_from_first_to_last()
    {
        Game.OpenNewWorld(new());
        var league = CountrySelection.LeaguesOf(CountryData.GetCountryIDFromCode("ENG"))[0];
        var clubs = CountrySelection.ClubsOf(league);

        var ranked = clubs.OrderBy(CountrySelection.PredictedPosition).ToList();

        // Each position from 1 to the number of clubs occurs once, so clubs level on rating must
        // still get different places.
        Assert.Equal(Enumerable.Range(1, clubs.Count), ranked.Select(CountrySelection.PredictedPosition));
        Assert.Equal(clubs.Max(Club.GetTopFifteenTeamRating), Club.GetTopFifteenTeamRating(ranked[0]));
        Assert.Equal(clubs.Min(Club.GetTopFifteenTeamRating), Club.GetTopFifteenTeamRating(ranked[^1]));
    }
}
