/*
 * Tests how contracts are dated, warned about, renewed, priced and ended, by driving the static
 * Player methods against the small career that the base class sets up. The state lives in Career,
 * so a test typically adds players, writes their contracts, moves Career.CurrentDate and then
 * calls the code under test. Results are read back through Player's getters, the managed club's
 * messages or the logged errors.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class ContractTests : SmallWorld
{
    [Fact]
    public void Contracts_end_on_the_first_of_the_month_in_which_the_league_starts()
    {
        var id = AddPlayer(Ours);
        Player.CreateNewContract(id, 100, Player.ConvertContractYearsToDate(3));

        // The end day already belongs to the next contract year: 31 July 2020 still looks to 1
        // August 2020, but 1 August itself looks to 2021. The year that is running counts as the
        // first, so three years give 2020, 2021 and 2022.
        Assert.Equal(new(2020, 8, 1), Player.GetNextContractExpiryDate(new(2020, 7, 31)));
        Assert.Equal(new(2021, 8, 1), Player.GetNextContractExpiryDate(new(2020, 8, 1)));
        Assert.Equal((new(2022, 8, 1), 3), (Player.GetContractExpiryDate(id), Player.GetYearsLeftOnContract(id)));

        // A contract that ran out seasons ago has no years left, rather than a count that has wrapped round.
        Player.CreateNewContract(id, 100, new(2018, 8, 1));
        Assert.Equal(0, Player.GetYearsLeftOnContract(id));
    }

    [Fact]
    public void Warnings_fall_due_on_their_three_days_whichever_way_the_clock_has_moved()
    {
        var days = Enumerable.Range(0, 366).Select(day => Start.Date.AddDays(day).AddHours(7)).ToList();
        DateTime[] expected = [new(2020, 2, 1, 7, 0, 0), new(2020, 7, 1, 7, 0, 0), new(2020, 7, 25, 7, 0, 0)];

        Assert.Equal(expected, days.Where(IsWarningDay));
        // The predicate sets the clock as it is asked, so the reversed list runs time backwards
        // and would expose a warning date that can only advance. Enumerable is named because the
        // list's own Reverse works in place and returns nothing.
        Assert.Equal(expected.Reverse(), Enumerable.Reverse(days).Where(IsWarningDay));

        Career.managedClub.ClubID = 0;
        Assert.DoesNotContain(days, IsWarningDay);
        Assert.False(Player.CreatePlayerContractWarnings());

        bool IsWarningDay(DateTime now)
        {
            Career.CurrentDate = now;
            return Player.GetNextContractExpiryWarningDate() == now.Date;
        }
    }

    [Theory]
    [InlineData(2020, 2, 1, CONST_TIME_UNIT_MONTHS, 6)]
    [InlineData(2020, 7, 1, CONST_TIME_UNIT_MONTHS, 1)]
    [InlineData(2020, 7, 25, CONST_TIME_UNIT_DAYS, 7)]
    public void A_warning_names_the_expiring_players_and_the_time_left(int year, int month, int day, int unit, int amount)
    {
        var (expiring, longer, lent) = (AddPlayer(Ours), AddPlayer(Ours), AddPlayer(Ours));
        foreach (var id in new[] { expiring, longer, lent })
            Player.CreateNewContract(id, 100, new(id == longer ? 2021 : 2020, 8, 1));
        // The loan is set up by hand, by moving the id from one list to the other. His contract
        // still runs with the club, so the warning has to gather ids from both lists.
        Career.g_ClubPlayer[Ours].players.Remove(lent);
        Career.g_ClubPlayer[Ours].loanedoutplayers.Add(lent);
        Career.CurrentDate = new(year, month, day, 7, 0, 0);

        Assert.True(Player.CreatePlayerContractWarnings());

        var warning = Assert.Single(Career.managedClub.messages, message => message.Type == CONST_MESSAGE_PLAYER_CONTRACT_EXPIRY);
        Assert.Equal([expiring, lent], warning.Params.GetInts(0));
        Assert.Equal((unit, amount), (warning.Params.GetInt(1), warning.Params.GetInt(2)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_computer_renews_once_a_year_and_lets_veterans_go_only_in_the_leagues_played(bool played)
    {
        var (ours, longTerm, veteran, squad) = (AddPlayer(Ours), AddPlayer(), AddPlayer(age: 40), AddPlayers(50));
        var expiry = Player.ConvertContractYearsToDate(1);
        // A wage of 1 serves as a marker for every player, and Renewed takes a higher wage as
        // proof that a new contract was written.
        foreach (var id in Career.g_PlayerData.Keys)
            Player.CreateNewContract(id, 1, id == longTerm ? expiry.AddYears(1) : expiry);
        Career.ChosenCountries = played ? [Country] : [];

        // Renewal is due 301 days before expiry. With expiry on 1 August 2020, the first pass
        // falls on 4 October 2019 and must leave the squad alone, and the second, on 5 October,
        // does the work.
        Career.CurrentDate = expiry.AddDays(-302).AddHours(7);
        Player.ProcessUnmanagedClubsPlayerContracts();
        Assert.DoesNotContain(squad, Renewed);
        Career.CurrentDate = Career.CurrentDate.AddDays(1);
        Player.ProcessUnmanagedClubsPlayerContracts();

        Assert.Equal((false, false, !played), (Renewed(ours), Renewed(longTerm), Renewed(veteran)));
        Assert.InRange(squad.Count(Renewed), played ? 47 : 50, 50);
        Assert.All(squad.Where(Renewed), id => Assert.InRange(Player.GetContractExpiryDate(id), expiry.AddYears(1), expiry.AddYears(4)));

        static bool Renewed(int id) => Player.GetWages(id) > 1;
    }

    [Fact]
    public void A_wage_demand_follows_player_club_league_and_length()
    {
        AddPlayers(11, Ours, rating: 85);
        var id = AddPlayers(11, rating: 90)[0];
        var league = LeagueData.GetRatingQuick(LeagueID);
        // The rating of 90 is worth about 81,000 by itself. His lead over the club's 85 adds about
        // 3 percent, the factor for the club then takes off about a tenth, and the league's rating
        // scales the result.
        var oneYear = Math.Pow(90 / 99.0, 21) * 600_000 * (90 / 85.0 / 2 + 0.5) * (85 / 94.0) * (league / 89.0);

        Assert.Equal(oneYear, Player.GenerateNewContractWages(id, Ours, 1), 500.0);
        Assert.Equal(oneYear * 1.1, Player.GenerateNewContractWages(id, Ours, 5), 500.0);
    }

    [Fact]
    public void A_value_counts_potential_until_the_decline_and_age_up_to_36()
    {
        var (rising, declining) = (AddPlayer(rating: 80, potential: 85), AddPlayer(rating: 80, potential: 85));
        PlayerData.Of(declining).InDecline = true;

        Assert.Equal(2_102_322, Player.GetValue(declining), 1.0);
        Assert.Equal(2_575_529, Player.GetValue(rising), 1.0);
        Assert.Equal(Player.GetValue(AddPlayer(age: 36)), Player.GetValue(AddPlayer(age: 41)));
        Assert.Equal(6_834, Player.GetPlayerBasicValue(80, true, 99), 1.0);
    }

    [Theory]
    [InlineData(22, 0.3)]
    [InlineData(23, 0.45)]
    [InlineData(24, 0.25)]
    public void A_free_agents_fees_depend_on_his_age(int age, double share)
    {
        var id = AddPlayer(club: 0, rating: 85, age: age);
        Assert.Equal(share, Player.CalculateTotalSigningFee(id, Ours) / Player.GetValue(id), 0.005);
    }

    [Theory]
    [InlineData(1, 500)]
    [InlineData(8, 1000)]
    [InlineData(-20, 0)]
    public void A_release_costs_half_the_wages_of_the_weeks_begun(int daysLeft, double expected)
    {
        var id = AddPlayer(Ours);
        // Half of the 1,000 is due for each week begun: 1 day left counts as one week and costs
        // 500, 8 days count as two and cost 1,000, and a date already past costs 0, not a negative
        // sum.
        Player.CreateNewContract(id, 1000, Start.AddDays(daysLeft));
        Assert.Equal(expected, Player.GetReleaseCompensationAmount(id));
    }

    [Fact]
    public void Only_a_player_who_really_leaves_on_expiry_is_announced_and_a_refused_move_is_logged()
    {
        var (leaving, stuck) = (AddPlayer(Ours), AddPlayer(Ours));
        Career.CurrentDate = new(2020, 8, 1, 7, 0, 0);
        foreach (var id in new[] { leaving, stuck })
            Player.CreateNewContract(id, 1000, Career.CurrentDate.Date);
        // Both contracts end on the current day, but the retired player's move to club 0 is
        // refused, so he stays with Ours and must cause an error in the log and no message.
        PlayerData.SetStatus(stuck, CONST_PLAYER_DATA_STATUS_RETIRED);
        using var errors = new LoggedErrors();

        Player.ProcessFreeAgents();

        Assert.Equal((0, Ours), (Player.GetClubID(leaving), Player.GetClubID(stuck)));
        var announced = Career.managedClub.messages.Where(message => message.Type == CONST_MESSAGE_TYPE_PLAYER_LEAVES_FREE_AGENT);
        Assert.Single(announced);
        Assert.Contains(errors, error => error.Contains($"({stuck}) a free agent but something went wrong"));
    }
}
