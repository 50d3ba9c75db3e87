/*
 * Checks how the career makes young players to stand in for those who grow old or retire. The base
 * class builds a fresh small world for each test, which adds players, moves the date or retires
 * some of them, and then calls the generator directly or through Player.Respawn.
 * PlayerRespawnProfile links the two ends: it must record the world's youth before anyone retires,
 * so that a second fill can tell how many are missing in each potential band and age category.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class RespawnTests : SmallWorld
{
    [Fact]
    public void A_newcomer_takes_after_his_model_and_starts_his_own_curve()
    {
        var model = AddPlayer(rating: 80, potential: 88, age: 35, position: PLAYER_POS_FC);
        Career.CurrentDate = Start.AddYears(2);

        var id = Generator.RespawnPlayer(model, Career.CurrentDate, 17, Country);

        // The model's potential of 88 is carried over, but not his rating of 80: the newcomer
        // starts at 75 and grows from there.
        Assert.Equal((17, 75, 88), (Player.GetAge(id), Player.GetRating(id), Player.GetPotential(id)));
        Assert.Equal((PLAYER_POS_FC, 0), (PlayerData.GetPosition(id), Player.GetClubID(id)));
        Assert.True(Player.GetRating(id, Career.CurrentDate.AddYears(2)) > 75);
        Assert.True(PlayerData.GetRespawned(id) && PlayerData.HasRespawnedAnotherPlayer(model));
        // A model serves once, so the second call returns 0. The tuple is evaluated left to right,
        // so the seed is read after both calls and must still be the 4711 set by the base class.
        Assert.Equal((0, 4711), (Generator.RespawnPlayer(model, Career.CurrentDate, 17, nationality: 0), Career.Random.GetSeed()));
    }

    [Fact]
    public void A_newcomer_borrows_his_name_from_compatriots_and_follows_a_new_name_pack()
    {
        var world = AddPlayers(50);
        var compatriot = PlayerData.Of(world[30]);
        compatriot.CountryDataID = 77;
        // Ids from here on count as newcomers, which separates them from the 50 players who can
        // lend a name.
        Career.g_player_respawnprofile.firstRespawnPlayerId = Career.g_PlayerData_NextPlayerID;
        var (id, stranger) = (Generator.RespawnPlayer(1, Start, 17, 77), Generator.RespawnPlayer(2, Start, 17, 78));

        // world[30] has id 31 and is the only player of country 77. Country 78 has nobody to
        // borrow from, so the fallback name appears.
        Assert.Equal(("Fore31 Sur031", "John Smith"), (Player.GetName(id), Player.GetName(stranger)));
        // The newcomer refers to the lender's surname instead of holding a copy, so a later change
        // shows through.
        compatriot.Surname = "Renamed";
        Assert.Equal("Renamed", PlayerData.GetSurname(id));
    }

    [Theory]
    [InlineData(80, 20)]
    [InlineData(81, 0)]
    public void A_band_is_topped_up_once_it_has_lost_a_fifth_of_its_youth(int left, int missing)
    {
        var youths = AddPlayers(100, potential: 86, age: 20);
        var profile = Career.g_player_respawnprofile;
        profile.FillRespawnProfile(setOriginalRatings: true);
        // Retires everyone from index left onwards: with 80 left a fifth is gone and all 20 are
        // missing, while a loss of 19 counts as none.
        youths[left..].ForEach(id => PlayerData.SetStatus(id, CONST_PLAYER_DATA_STATUS_RETIRED));
        Career.CurrentDate = Start.AddDays(1);

        profile.FillRespawnProfile(setOriginalRatings: false);

        Assert.Equal(missing > 0, profile.FillSummaryForRequiredRespawns());
        Assert.Equal(missing, profile.diffsummary[CONST_RATING_BANDING_85_89, PlayerRespawnProfile.CONST_AGECAT_U21]);
    }

    [Theory]
    [InlineData(20, 19, 20)]
    [InlineData(17, 16, 18)]
    public void Newcomers_are_of_the_youth_category_that_the_world_lacks(int youthAge, int youngest, int oldest)
    {
        var youths = AddPlayers(100, potential: 86, age: youthAge);
        var profile = Career.g_player_respawnprofile;
        profile.Init();
        var retired = youths[60..];
        retired.ForEach(id => PlayerData.SetStatus(id, CONST_PLAYER_DATA_STATUS_RETIRED));
        Career.CurrentDate = Start.AddDays(1);
        profile.FillRespawnProfile(setOriginalRatings: false);
        var firstNewcomer = Career.g_PlayerData_NextPlayerID;
        using var errors = new LoggedErrors();

        Player.Respawn(retired);

        // Ids are handed out in sequence, so the newcomers are exactly those between the two
        // readings of the next id.
        var newcomers = Enumerable.Range(firstNewcomer, Career.g_PlayerData_NextPlayerID - firstNewcomer).ToList();
        Assert.Equal(40, newcomers.Count);
        Assert.All(newcomers, id => Assert.InRange(Player.GetAge(id), youngest, oldest));
        Assert.All(newcomers, id => Assert.Equal(Country, PlayerData.GetCountryDataID(id)));
        Assert.False(profile.CheckSummaryForRequiredRespawns());
        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(PLAYER_POS_MC, 80, 32, 39)]
    [InlineData(PLAYER_POS_FC, 90, 34, 40)]
    [InlineData(PLAYER_POS_GK, 94, 37, 42)]
    public void Keepers_lasting_types_and_stars_retire_later(int position, int potential, int earliest, int latest)
    {
        // A thousand draws, each on a new player, are enough for both ends of the range to turn
        // up.
        var ages =
            Enumerable.Range(0, 1000).Select(_ => Player.GetRetirementAge(AddPlayer(potential: potential, position: position))).ToList();
        Assert.Equal((earliest, latest), (ages.Min(), ages.Max()));
    }
}
