/*
 * Checks what keeps a player out of a match or brings him back: injuries, bans, daily recovery of
 * fitness, and morale. The tests write injuries, bans and fitness straight into the career's
 * state, then ask Player about them, moving CurrentDate where time matters. Where an outcome is
 * random they check a range, or gather it over many players.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class AvailabilityTests : SmallWorld
{
    [Fact]
    public void An_injury_runs_from_its_first_hour_up_to_its_last_and_heals_by_the_week()
    {
        var id = AddPlayer();
        // Healing costs 25 for each week begun: seven days and one hour cost 50, and an hour later
        // exactly seven days cost 25.
        var end = Start.AddDays(7).AddHours(1);
        Career.g_injuredPlayers.AddPlayerInjury(id, Start, end, InjuriesData.g_newInjuries.Keys.First());
        // A second injury doesn't replace the first; the return date below is still the first
        // one's end.
        Career.g_injuredPlayers.AddPlayerInjury(id, Start, end.AddDays(30), InjuriesData.g_newInjuries.Keys.Last());

        Assert.Equal((true, end, 50), (Player.IsInjured(id), Player.getInjuryReturnDate(id), Player.getHealCost(id)));
        Assert.NotEqual("UNKNOWN", Player.getInjuryName(id));

        Career.CurrentDate = Start.AddHours(1);
        Assert.Equal(25, Player.getHealCost(id));
        Assert.False(Player.IsInjured(id, Start), "He was fit for the match in which he was hurt.");

        // The end itself is outside the injury, so at that very hour he is fit.
        Career.CurrentDate = end;
        Assert.Equal((false, 0, "UNKNOWN"), (Player.IsInjured(id), Player.getHealCost(id), Player.getInjuryName(id)));
    }

    [Fact]
    public void A_ban_holds_only_in_its_own_competitions_and_for_a_player_with_a_club()
    {
        var (domestic, continental, served, clubless) = (AddPlayer(), AddPlayer(), AddPlayer(), AddPlayer(club: 0));
        // Three entries, but only one ban holds: served has no matches left and clubless has no
        // club.
        Career.g_association[Country].MatchBan = new() { [domestic] = 2, [served] = 0, [clubless] = 3 };
        Career.g_continentalCompetitions[0] = new() { matchban = new() { [continental] = 1 } };

        Assert.Equal([domestic], BannedFrom(CONST_COMPETITION_TYPE_CUP));
        Assert.Equal([continental], BannedFrom(CONST_COMPETITION_TYPE_CONTINENTAL));
        Assert.Empty(BannedFrom(CONST_COMPETITION_TYPE_FRIENDLY));
        // A player with no matches left to sit out gives -1, not 0.
        Assert.Equal(-1, Player.getSuspendedNumGames(served, Country, CONST_COMPETITION_TYPE_LEAGUE, LeagueID));

        IEnumerable<int> BannedFrom(int type) => Career.g_PlayerData.Keys.Where(id => Player.IsSuspended(id, Country, type, 0));
    }

    [Fact]
    public void The_fit_recover_daily_up_to_100_and_the_young_faster()
    {
        var (young, old, injured, fresh) = (AddPlayers(30, Ours), AddPlayers(30, Ours, age: 31), AddPlayer(Ours), AddPlayer(Ours));
        Career.g_injuredPlayers.AddPlayerInjury(injured, Start, Start.AddDays(9), 1);
        // The fresh player starts at 99, so even the smallest gain takes him to the cap of 100.
        foreach (var (id, status) in Career.managedClub.PlayerStatus)
            status.fitness = id == fresh ? 99 : 60;

        Player.Process();

        // The gain is random, 2 to 4 for the young and 1 to 3 at 31; thirty players of each make
        // it all but certain that all three values turn up.
        Assert.Equal([62, 63, 64], young.Select(id => Player.GetFitness(id)).Distinct().Order());
        Assert.Equal([61, 62, 63], old.Select(id => Player.GetFitness(id)).Distinct().Order());
        Assert.Equal((60, 100), (Player.GetFitness(injured), Player.GetFitness(fresh)));
    }

    /// <summary>
    /// Ten days take 90 to exactly 69, but from 60, or for 100 days, the result lands somewhere
    /// from 40 to 49. A fitness of 50 isn't lowered.
    /// </summary>
    [Theory]
    [InlineData(90, 10, 69, 69)]
    [InlineData(60, 10, 40, 49)]
    [InlineData(90, 100, 40, 49)]
    [InlineData(50, 10, 50, 50)]
    public void An_injury_costs_fitness_down_to_the_forties(int fitness, int days, int least, int most)
    {
        var status = new PlayerStatusInfo { fitness = fitness };
        status.reduceFitnessForInjury(days);
        Assert.InRange(status.fitness, least, most);
    }

    [Fact]
    public void A_free_agent_is_not_the_player_of_a_user_who_is_out_of_work()
    {
        var id = AddPlayer(club: 0);
        // Both now have club 0, and this match must not make him the user's player: his morale
        // can't be changed and reading it stores no status.
        Career.managedClub.ClubID = 0;

        Assert.False(Player.ChangeMorale(id, -3));
        Assert.InRange(Player.GetMorale(id), 7, 10);
        Assert.InRange(Player.GetFitness(id), 90, 100);
        Assert.Empty(Career.managedClub.PlayerStatus);
    }
}
