/*
 * Checks who retires and what that sets off, and also the first contracts and credit prices of
 * players. The retirement tests put a player at a chosen distance from his retirement age, run
 * Player.RetireAssoc for one association or Player.Retire for one player, and then read his
 * record, his club and the list of players to replace. RetireAssoc only collects that list,
 * whereas retiring the managed club's last keeper brings in a successor at once.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class RetirementTests : SmallWorld
{
    [Theory]
    [InlineData(1, false, true, true)]
    [InlineData(1, true, true, false)]
    [InlineData(1, true, false, true)]
    [InlineData(0, false, true, false)]
    [InlineData(0, true, false, true)]
    [InlineData(-1, false, false, false)]
    public void A_recent_move_keeps_a_player_one_more_year_unless_he_is_past_his_age_without_a_club(
        int yearsOver, bool hasClub, bool movedRecently, bool retires)
    {
        var id = AddPlayer(club: hasClub ? Theirs : 0, age: 30);
        var record = PlayerData.Of(id);
        // Years of 365 days fall behind the calendar by one day per leap day, and the 10 extra
        // days make up for it. At 32 years there are 8 leap days, so his birthday was two days
        // ago.
        record.DateOfBirth = Start.AddDays(-365 * (Player.GetRetirementAge(id) + yearsOver) - 10);
        // The line falls at the turn of the year before last: 2 January 2018 still counts as
        // recent in August 2019, 30 December 2017 does not.
        record.LastTransferDate = movedRecently ? new(Start.Year - 1, 1, 2) : new(Start.Year - 2, 12, 30);
        List<int> toReplace = [];

        // Players without a club are handled under an association code of their own, so the call
        // must match the case.
        Player.RetireAssoc(hasClub ? Country : CONST_NO_ASSOCIATION_CODE, toReplace);

        Assert.Equal((retires, retires), (PlayerData.GetRetired(id), toReplace.Contains(id)));
        Assert.Equal(retires ? 0 : (hasClub ? Theirs : 0), Player.GetClubID(id));
    }

    [Fact]
    public void A_player_who_has_already_modelled_a_newcomer_retires_without_asking_for_another()
    {
        var id = AddPlayer(age: 45);
        PlayerData.Of(id).IsRespawned = true;
        List<int> toReplace = [];

        Player.RetireAssoc(Country, toReplace);

        Assert.True(PlayerData.GetRetired(id));
        Assert.Empty(toReplace);
    }

    [Fact]
    public void The_managed_clubs_only_keeper_retiring_brings_in_a_young_keeper()
    {
        Career.g_ClubData[Ours].CountryDataID = Country;
        AddPlayer(Theirs, rating: 65, potential: 70, position: PLAYER_POS_GK);
        AddPlayers(22, Ours);
        var keeper = AddPlayer(Ours, position: PLAYER_POS_GK);
        PlayerData.SetSquadNo(keeper, 1);

        Assert.True(Player.Retire(keeper));

        var squad = Career.g_ClubPlayer[Ours].players;
        Assert.DoesNotContain(keeper, squad);
        Assert.Equal(0, PlayerData.GetSquadNo(keeper));
        // Single also proves that no second keeper came in.
        var newcomer = Assert.Single(squad, PlayerData.IsGoalKeeper);
        Assert.True(PlayerData.IsRespawn(newcomer));
        Assert.True(Player.GetAge(newcomer) < 21);
    }

    /// <summary>
    /// Day 54 is 24 September 2019 and still counts from 2019, so the earliest contract ends on 1
    /// August 2020. One day later the base year is 2020 and every end moves on by a year.
    /// </summary>
    [Theory]
    [InlineData(54, 2019)]
    [InlineData(55, 2020)]
    public void First_contracts_count_from_the_next_season_once_this_one_is_well_under_way(int daysIntoSeason, int baseYear)
    {
        var squad = AddPlayers(12);
        var veteran = AddPlayer(age: 33);
        Career.CurrentDate = new DateTime(2019, 8, 1).AddDays(daysIntoSeason);

        Player.GeneratePlayerContracts();

        var ends = squad.Append(veteran).Select(Player.GetContractExpiryDate).ToList();
        Assert.All(ends, end => Assert.Equal((8, 1), (end.Month, end.Day)));
        Assert.All(ends, end => Assert.InRange(end.Year, baseYear + 1, baseYear + 5));
        // All 13 players are at one club, so the cap per club applies to the whole list.
        Assert.InRange(ends.Count(end => end.Year == baseYear + 1), 0, PlayerContractHelper.MaxOneYearContractsPerClub);
        // At 33 he gets three years at most, where the others may get five.
        Assert.InRange(Player.GetContractExpiryDate(veteran).Year, baseYear + 1, baseYear + 3);
        Assert.All(squad, id => Assert.True(Player.GetWages(id) > 0));
    }

    [Fact]
    public void A_credit_price_is_never_below_25()
    {
        AddPlayers(11, Ours, rating: 90);

        // A value of 1 would price far lower, so both prices rest on the floor. Only a high value
        // shows that the spotlight price is the cheaper one.
        Assert.Equal((25, 25), (Player.GetCreditPlayerValue(1), Player.GetNewCreditPlayerValueSpotlight(1)));
        Assert.True(Player.GetCreditPlayerValue(50_000_000) > Player.GetNewCreditPlayerValueSpotlight(50_000_000));
    }
}
