/*
 * Checks the money side of a club: prices, television and sponsorship income, attendance, prizes
 * and wages. Each test builds its clubs by hand because many sums depend on how a club's rating
 * compares with the others in its league. Prize tests also take charge of a club through Manage,
 * since the awards are paid into the managed club's balance.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class EconomyTests : HandMadeClubs
{
    [Fact]
    public void Prices_and_rights_follow_the_clubs_rating_against_its_leagues()
    {
        // The third club is there only to bring the average to 70.
        var (strong, average, _) = (AddClub(80), AddClub(70), AddClub(60));

        Assert.Equal((17, 5), (Economy.CalcClubTicketPrice(strong), Economy.CalcClubTicketPrice(average)));
        Assert.Equal(50_000_000 / 52, Economy.CalcWeeklyTvMoney(average));
        Assert.InRange(Economy.CalcSponsorshipMoney(average), 5_790, 5_810);
    }

    [Theory]
    [InlineData(20_000, 18_700, 19_800)]
    [InlineData(29_000, 27_850, 27_900)]
    [InlineData(90_000, 27_000, 27_000)]
    public void Visitors_take_the_seats_that_home_fans_leave_and_never_thin_the_crowd(int fans, int least, int most)
    {
        var (home, away) = (AddClub(fans: fans), AddClub());

        // Attendance varies from call to call, so twenty draws must all stay within the range.
        for (var match = 0; match < 20; match++)
            Assert.InRange(Economy.CalcMatchAttendance(home, away), least, most);
    }

    [Fact]
    public void The_start_balance_is_a_multiple_of_the_season_ticket_sales()
    {
        var (club, _) = (AddClub(70), AddClub(70));
        Manage(club).Attendance = 10_000;

        Assert.Equal(7_500, Economy.CalcSeasonTicketSales(0));
        // The multiple is drawn at random: 8 times 7,500 is 60,000 and 9 times is 67,500. Forty
        // draws make it all but certain that both appear.
        Assert.Equal([60_000, 67_500], Enumerable.Range(0, 40).Select(_ => Economy.CalcStartBalance(club)).Distinct().Order());
    }

    [Theory]
    [InlineData(1, 1, 200_000_000)]
    [InlineData(1, 2, 100_000_000)]
    [InlineData(2, 1, 100_000_000)]
    [InlineData(5, 1, 20_000_000)]
    public void The_league_prize_falls_with_division_and_position(int division, int position, int prize)
    {
        var managed = Manage(AddClub(99));
        AddClub(99);
        Career.g_LeagueData[LeagueID].Division = division;

        Assert.Equal(prize, Economy.AwardPrizeMoney4League(position));
        // The same sum must be returned, added to the balance and entered on the current sheet.
        Assert.Equal((prize, prize), (managed.Balance, managed.CurrentSheet.PrizeMoney));
    }

    [Fact]
    public void A_cup_prize_doubles_each_round()
    {
        AddClub(99);
        var cup = new Cup { AssocID = Country, NumRounds = 6, CurrentRound = 4, CupOrderIndex = 2 };

        // Null means the cup's current round, 4, which pays half the top prize. Rounds count from
        // 0, so 5 is the last of six, and 6 pays no more than that.
        int?[] rounds = [0, null, 5, 6];
        Assert.Equal([19e6 / 32, 19e6 / 2, 19e6, 19e6], rounds.Select(round => Economy.GetPrizeMoney4Cup(cup, round)));
    }

    /// <summary>
    /// The user has the away club, so 0-1 is a win. A draw pays a third of a win, a defeat nothing,
    /// and competition 2 pays nothing even for a win.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 2_376_000)]
    [InlineData(0, 1, 1, 792_000)]
    [InlineData(0, 2, 1, 0)]
    [InlineData(2, 0, 1, 0)]
    public void A_group_match_pays_by_its_result_where_the_competition_pays_at_all(int competition, int home, int away, int bonus)
    {
        var fixture = NewFixture(AddClub(), AddClub(), CONST_COMPETITION_TYPE_CONTINENTAL);
        var managed = Manage(fixture.awayClubId);
        (fixture.competitionid, fixture.score) = (competition, [home, away]);

        Economy.AwardAllPrizeMoneyForContinentalCompetitionMatch(fixture);

        Assert.Equal(bonus, managed.Balance);
    }

    [Fact]
    public void The_projected_wage_bill_falls_as_contracts_end_but_never_below_nothing()
    {
        var club = AddClub();
        foreach (var (id, player) in Career.g_PlayerData)
            (player.ContractWage, player.ContractExpiryDate) = (1_000, Now.AddDays(id == PlayerOf(club, 0) ? 10 : 40));

        // The contract ending in ten days leaves the second figure 4,000 below the first; with the
        // others ended after forty days, the third is zero.
        Assert.Equal([20_000, 16_000, 0], Economy.GetWageProjection(club, 3));
    }
}
