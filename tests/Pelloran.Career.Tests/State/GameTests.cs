/*
 * Checks small lookups on the game and the open career: the user's club, the countries of a
 * continent, a player's index by his data id, and the text colours for ratings and fitness. Each
 * test fills the career's tables directly and asks a single question of them.
 */
namespace Pelloran.Career.Tests;

public class GameTests : OpenCareer
{
    [Fact]
    public void With_no_career_open_there_is_no_user_club_and_asking_for_the_career_throws()
    {
        // A club is set first so that the 0 below comes from closing the career and not from a
        // club that was never set.
        Career.managedClub.ClubID = 7;
        Game.Close();

        Assert.Equal(0, Game.GetCurrentUserClubID());
        Assert.Throws<InvalidOperationException>(() => Game.instance);
    }

    [Fact]
    public void A_continent_lists_its_countries_with_a_top_division_by_name()
    {
        (string Name, int Continent, int Division)[] countries = [("Wales", 1, 1), ("Malta", 1, 2), ("Chile", 2, 1), ("Austria", 1, 1)];
        // Index numbers the countries by position, so Wales is 0 and Austria 3.
        foreach (var (id, (name, continent, division)) in countries.Index())
        {
            Career.g_CountryData[id] = new() { Name = name, Continent = continent };
            Career.g_LeagueData[id] = new() { AssociationID = id, Division = division };
        }

        // Austria comes before Wales by name. Malta has only a second division and Chile is on
        // another continent, so both drop out.
        Assert.Equal([3, 0], Career.GetCountriesFromContinent(1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_is_found_by_his_data_id_with_or_without_the_lookup(bool withLookup)
    {
        Career.g_PlayerData[5] = new() { PlayerDataID = 900 };
        if (withLookup)
            Career.g_playerDataIDLookup[900] = 5;

        // A data id that no player has gives 0.
        Assert.Equal((5, 0), (Career.playerDataIDToIndex(900), Career.playerDataIDToIndex(901)));
    }

    [Fact]
    public void A_colour_band_includes_its_upper_bound()
    {
        // 2 still belongs to the lower band and 2.01 to the next; for fitness, 95 and 96 part in
        // the same way.
        Assert.Equal(["FFFFFF", "FF0000", "A1CF00", "00FF21"], new[] { 2, 2.01f, 9, 9.5f }.Select(Game.getColourForText));
        Assert.Equal(["921000", "5DFF3B", "26D241"], new float[] { 60, 95, 96 }.Select(Game.getColourForFitnessText));
    }
}
