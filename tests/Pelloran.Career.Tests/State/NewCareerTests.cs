/*
 * Checks the state of a career at its turning points: the start, a new season, a squad short of
 * fit players and the repair after a load. The first test reads what Init has left, while the
 * others first put the career into an awkward state and then call the one routine that has to deal
 * with it.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public sealed class NewCareerTests : StartedCareer
{
    [Fact]
    public void A_new_career_is_saved_on_the_eve_of_the_season_with_a_side_ready_to_play()
    {
        Assert.Equal(new DateTime(2019, 7, 19, 14, 0, 0), Career.CurrentDate);
        Assert.Equal(Career.StartDate, Career.CurrentDate);
        Assert.Equal(1, Saves);
        Assert.All(Career.g_continentalCompetitions.Values, competition => Assert.Contains(CONST_CONTINENT_EUROPE, competition.continents));

        Assert.Equal(Game.UserManagerID, Club.GetManagerID(UsersClub));
        Assert.Single(Career.ManagedProfile.CareerHistory[UsersClub].seasonHistory, season => season.Key == "2019/2020");
        Assert.Contains(Trophy.LeagueKey(Club.GetLeagueDataId(UsersClub)), Career.g_trophies);
        Assert.Single(MessagesOf(CONST_MESSAGE_TYPE_NEW_APPOINTMENT));

        Assert.True(Matchday.ValidateTactics().success);
        // The first team takes in the whole squad up to a limit of 25 players.
        Assert.Equal(Math.Min(Club.GetNumPlayers(UsersClub), 25), Club.GetPlayers(UsersClub).Count(Player.GetFirstTeam));
        var inst = Managed.currentTactics.inst;
        // The corner taker is held twice, as a position in the line-up and as a player id, and the
        // two must name the same man.
        Assert.Equal(LineUp[inst.cornertakerright.value], inst.cornertakerrightid);
        Assert.Equal(Managed.StartBalance + Managed.CurrentSheet.SeasonTicketReceipts, Managed.Balance);
        Assert.Empty(MessagesOf(CONST_MESSAGE_TYPE_CHAIRMAN_INVESTS_1));
    }

    [Fact]
    public void A_world_takes_one_career_at_a_club_of_a_chosen_country()
    {
        // The career is already started by the base class, so a second Init on the same world must
        // throw. The new world below has only Spain chosen, which makes an English club an invalid
        // argument.
        Assert.Throws<InvalidOperationException>(() => Career.Init(UsersClub));

        var world = Game.OpenNewWorld(new());
        world.ChosenCountries = [CountryData.GetCountryIDFromCode("ESP")];
        Assert.Throws<ArgumentException>(() => world.Init(ClubsOf("ENG")[0]));
    }

    [Fact]
    public void A_new_season_levies_a_tenth_of_the_profit_and_brings_the_chairmans_money()
    {
        // The profit adds up both sheets and leaves out the cash injection: 900,000 + 100,000 -
        // 800,000 = 200,000. A tenth of that is 20,000, so the balance of 1,000,000 opens the
        // season at 980,000. Counting the injection would have raised the levy to 520,000.
        Managed.BalanceSheet = [new() { GateReceipts = 9e5, CashInjection = 5e6 }, new() { PrizeMoney = 1e5, TransfersOut = 8e5 }];
        (Managed.CurrentBalanceSheet, Managed.Balance) = (1, 1_000_000);
        Career.jobApplicationManager.midSeasonTakeover = true;

        Managed.NewSeason();

        var sheet = Assert.Single(Managed.BalanceSheet);
        Assert.Equal(980_000, Managed.StartBalance);
        Assert.True(sheet.CashInjection > 0);
        Assert.Equal(980_000 + sheet.SeasonTicketReceipts + sheet.CashInjection, Managed.Balance);
        Assert.False(Career.jobApplicationManager.midSeasonTakeover);
    }

    [Fact]
    public void A_squad_stripped_by_injuries_gets_a_keeper_and_calls_up_its_best_reserves()
    {
        // The squad is listed before the check runs, so that Except can single out the newcomer
        // afterwards.
        var squad = Club.GetPlayers(UsersClub).GetPlayersSorted(CustomSort.SortByRatingQuickOnlyDesc);
        foreach (var keeper in squad.Where(PlayerData.IsGoalKeeper))
            Career.g_injuredPlayers.AddPlayerInjury(keeper, Career.CurrentDate, Career.CurrentDate.AddDays(30), type: 1);
        foreach (var status in Managed.PlayerStatus.Values)
            status.firstTeam = false;

        Career.SquadHealthCheck();

        var newcomer = Assert.Single(Club.GetPlayers(UsersClub).Except(squad));
        Assert.True(PlayerData.IsGoalKeeper(newcomer) && Player.GetFirstTeam(newcomer));
        var calledUp = squad.FindAll(Player.GetFirstTeam);
        Assert.Equal(19, calledUp.Count);
        // The injured goalkeepers are left out of the comparison, since one of them may well be
        // rated above the weakest man called up.
        var leftOut = squad.Except(calledUp).Where(id => !PlayerData.IsGoalKeeper(id));
        Assert.All(leftOut, id => Assert.True(Player.GetRatingQuick(id) <= calledUp.Min(Player.GetRatingQuick)));
    }

    [Fact]
    public void After_a_load_a_managed_player_on_record_elsewhere_is_taken_back()
    {
        var (playerID, other) = (LineUp[5], ClubsOf("ENG")[1]);
        // Builds a contradictory record: the player is still in the user's line-up, but another
        // club lists him, the club lookup and a transfer point there, and his status says retired.
        // The first check has to undo the move in all three places, and the second the retirement.
        ClubPlayer.AddPlayer(other, playerID, Career.CurrentDate);
        Career.g_playerclub[playerID] = other;
        Career.g_transferhistory.Add(new() { PlayersIn = playerID, ClubIDOld = UsersClub, ClubIDNew = other });
        PlayerData.SetStatus(playerID, CONST_PLAYER_DATA_STATUS_RETIRED);

        Game.CheckManagedClubPlayers();
        Game.CheckManagedRetiredPlayers();

        Assert.Equal(UsersClub, Player.GetClubID(playerID));
        Assert.DoesNotContain(playerID, Club.GetPlayers(other));
        Assert.DoesNotContain(Career.g_transferhistory, move => move.PlayersIn == playerID);
        Assert.False(PlayerData.GetRetired(playerID));
    }
}
