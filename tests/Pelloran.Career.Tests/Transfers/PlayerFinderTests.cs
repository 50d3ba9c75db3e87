/*
 * Runs PlayerFinder.Find against six real players of English clubs whom the constructor makes
 * alike in name, age and status. Each test then changes the one trait it is about, searches, and
 * compares places in the fixture list rather than player ids, which Indexes works out. Most
 * searches start from Named, so that the rest of the world drops out by surname. The players live
 * in the shared Career state, so a change made through PlayerData.Of is what the search sees.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

/// <summary>The player search, over a few players of the built-in world given a surname that no one else has.</summary>
public class PlayerFinderTests : OpenWorld
{
    const string Surname = "Qwyrzbaël";

    readonly List<int> fixture;

    public PlayerFinderTests()
    {
        Career.CurrentDate = Career.StartDate = new(2019, 7, 1);
        fixture = [.. ClubsOf("ENG").SelectMany(Club.GetPlayersInclLoanedOut).Take(6)];
        foreach (var id in fixture)
        {
            var player = PlayerData.Of(id);
            (player.Forename, player.Surname, player.Status) = ("Jöhn", Surname, CONST_PLAYER_DATA_STATUS_NORMAL);
            player.DateOfBirth = Today.AddYears(-25);
        }
    }

    DateTime Today => Career.CurrentDate;

    /// <summary>
    /// Player 0 answers to "Jöhn Qwyrzbaël" and player 1, a generated one, to "J. Qwyrzbaël", so
    /// "john qwyr" finds only the first and "j. qwyr" only the second. "hn q" shows that a match
    /// may start inside the forename and run over the space. Player 2 is retired and player 3 has
    /// no forename, and neither is expected for any text.
    /// </summary>
    [Theory]
    [InlineData("qwyrzbael", new[] { 0, 1 })]
    [InlineData("QWYRZBAËL", new[] { 0, 1 })]
    [InlineData("john qwyr", new[] { 0 })]
    [InlineData("hn q", new[] { 0 })]
    [InlineData("j. qwyr", new[] { 1 })]
    public void An_ordinary_player_is_found_by_his_names_and_a_generated_one_by_his_short_name_without_their_accents(string text, int[] expected)
    {
        Status(1, CONST_PLAYER_DATA_STATUS_RESPAWNED_AS_YOUTH);
        Status(2, CONST_PLAYER_DATA_STATUS_RETIRED);
        PlayerData.Of(fixture[3]).Forename = "";
        foreach (var other in fixture.Skip(4))
            PlayerData.Of(other).Surname = "Elsewhere";

        Assert.Equal(expected, Indexes(PlayerFinder.Find(new() { Name = text })));
    }

    [Fact]
    public void Several_positions_are_alternatives_and_each_player_comes_once()
    {
        // Positions are bit flags and one shared bit is enough. With 1 and 2 chosen, the player
        // with 1 | 8 is found through bit 1; once 2 is toggled off again, only the player with 2
        // alone drops out.
        int[] positions = [1, 2, 1 | 2, 4, 8, 1 | 8];
        foreach (var (id, position) in fixture.Zip(positions))
            PlayerData.Of(id).Position = position;

        var filters = Named();
        filters.TogglePosition(2);
        filters.TogglePosition(1);

        Assert.Equal([0, 1, 2, 5], Indexes(PlayerFinder.Find(filters)));
        filters.TogglePosition(2);
        Assert.Equal([0, 2, 5], Indexes(PlayerFinder.Find(filters)));
    }

    /// <summary>
    /// A maximum of 35 is open-ended, so 15 to 35 also keeps the players of 36 and 41. Any other
    /// maximum here is a real limit: 21 to 40 leaves out the one of 41.
    /// </summary>
    [Theory]
    [InlineData(15, 35, new[] { 0, 1, 2, 3 })]
    [InlineData(15, 34, new[] { 0 })]
    [InlineData(20, 20, new[] { 0 })]
    [InlineData(35, 35, new[] { 1, 2, 3 })]
    [InlineData(21, 40, new[] { 1, 2 })]
    public void Age_bounds_are_inclusive_and_the_top_of_the_range_keeps_every_older_player(int min, int max, int[] expected)
    {
        int[] ages = [20, 35, 36, 41];
        // The extra day puts the birthday on yesterday, so the age has been reached in full. Zip
        // stops after the four ages.
        foreach (var (id, age) in fixture.Zip(ages))
            PlayerData.Of(id).DateOfBirth = Today.AddYears(-age).AddDays(-1);
        // At ten years old the spare players fall below the lowest minimum tried, 15.
        foreach (var other in fixture.Skip(ages.Length))
            PlayerData.Of(other).DateOfBirth = Today.AddYears(-10);

        var filters = Named();
        filters.SetAge(min, max);

        Assert.Equal(expected, Indexes(PlayerFinder.Find(filters)));
    }

    [Fact]
    public void Free_agents_are_clubless_players_of_thirty_six_or_younger()
    {
        int[] ages = [25, 36, 37];
        foreach (var (id, age) in fixture.Zip(ages))
        {
            PlayerData.Of(id).DateOfBirth = Today.AddYears(-age).AddDays(-1);
            // Without an entry in this table a player has no club. The three fixture players left
            // alone keep theirs and so must not be found.
            Career.g_playerclub.Remove(id);
        }

        var filters = Named();
        filters.SetTransferStatus(PlayerTransferStatus.FreeAgent);

        Assert.Equal([0, 1], Indexes(PlayerFinder.Find(filters)));
    }

    /// <summary>
    /// At 30.44 days a month, 761 days make 25 whole months and miss the limit of 24, while 760.99
    /// still count as 24. A contract that ran out 40 days ago is kept too.
    /// </summary>
    [Theory]
    [InlineData(760.99, true)]
    [InlineData(761, false)]
    [InlineData(-40, true)]
    public void A_contract_counts_its_whole_months_of_thirty_and_a_bit_days(double daysLeft, bool kept)
    {
        PlayerData.Of(fixture[0]).ContractExpiryDate = Today.AddDays(daysLeft);
        foreach (var other in fixture.Skip(1))
            PlayerData.Of(other).ContractExpiryDate = Today.AddYears(5);

        var filters = Named();
        filters.SetContract(SearchEnquiry.TwentyFourMonths);

        Assert.Equal(kept, PlayerFinder.Find(filters).Contains(fixture[0]));
        Assert.DoesNotContain(fixture[1], PlayerFinder.Find(filters));
    }

    [Fact]
    public void Role_club_and_rating_narrow_the_search_once_chosen()
    {
        var (first, second) = (fixture[0], fixture[1]);
        PlayerData.Of(first).Description = 3;
        PlayerData.Of(second).Description = 5;

        var byRole = Named();
        byRole.SetRole(5);
        // The other four keep whatever role the world gave them and might match as well, so only
        // these two are compared.
        Assert.Equal([second], PlayerFinder.Find(byRole).Intersect([first, second]));

        var club = Player.GetClubID(first);
        var byClub = Named();
        byClub.SetCountry(Club.GetAssociationID(club));
        byClub.SetLeague(Club.GetLeagueDataId(club));
        byClub.SetClub(club);
        Assert.All(PlayerFinder.Find(byClub), id => Assert.Equal(club, Player.GetClubID(id)));
        // Assert.All passes on an empty list, so the search must also be shown to find the player
        // whose club was chosen.
        Assert.Contains(first, PlayerFinder.Find(byClub));

        var rating = Player.GetDisplayRating(first);
        var byRating = Named();
        byRating.SetRating(rating, rating);
        Assert.All(PlayerFinder.Find(byRating), id => Assert.Equal(rating, Player.GetDisplayRating(id)));
        Assert.Contains(first, PlayerFinder.Find(byRating));
    }

    [Fact]
    public void The_most_valuable_come_first_and_equal_values_keep_the_order_of_the_player_table()
    {
        var filters = new PlayerSearchFilters();
        filters.SetCountry(CountryData.GetCountryIDFromCode("ENG"));

        var found = PlayerFinder.Find(filters);
        var values = found.ConvertAll(id => Player.GetValue(id, Today));
        // Maps each player id to its place in the player table, which decides between equal
        // values.
        var table = Career.g_PlayerData.Keys.Index().ToDictionary(entry => entry.Item, entry => entry.Index);

        Assert.True(found.Count > 100);
        // Comparing neighbours is enough, because the order carries over from pair to pair.
        Assert.All(found.Zip(found.Skip(1)), pair =>
        {
            var (higher, lower) = (Player.GetValue(pair.First, Today), Player.GetValue(pair.Second, Today));
            Assert.True(higher > lower || (higher == lower && table[pair.First] < table[pair.Second]));
        });
        // Without at least one shared value the rule for ties would go untested.
        Assert.Contains(values, value => values.Count(other => other == value) > 1);
    }

    /// <summary>Where the players found stand in the fixture, in order; others found are left out.</summary>
    IEnumerable<int> Indexes(List<int> found) => found.Intersect(fixture).Select(id => fixture.IndexOf(id)).Order();

    /// <summary>
    /// Gives new filters on each call, since the setters change the object they are called on.
    /// </summary>
    PlayerSearchFilters Named() => new() { Name = Surname };

    void Status(int index, int status) => PlayerData.Of(fixture[index]).Status = status;
}
