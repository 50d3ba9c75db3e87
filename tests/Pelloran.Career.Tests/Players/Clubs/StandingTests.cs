/*
 * Checks what is expected of a club and how it is judged against that. AddLeague makes club ids
 * follow strength, so a club's id is also its predicted rank, and the tests then reverse the
 * table, write form strings or set profits to make results differ from that prediction. The last
 * test covers the fixture list, where a cup tie stays out of sight until its draw is over.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class StandingTests : HandMadeClubs
{
    /// <summary>Club 1 is the strongest and leads the table.</summary>
    void AddLeague(int size)
    {
        // Club 1 has 95, club 2 has 94 and so on, with no ties to blur the ranking.
        for (var rank = 0; rank < size; rank++)
            AddClub(rating: 95 - rank);
    }

    /// <summary>
    /// The size of the league counts as well as the rank: fifth of 24 still has objective 1, but
    /// fifth of 20 has 2. A club that is not in the league gets -1.
    /// </summary>
    [Theory]
    [InlineData(20, 4, 1)]
    [InlineData(20, 5, 2)]
    [InlineData(20, 8, 3)]
    [InlineData(20, 16, 5)]
    [InlineData(24, 5, 1)]
    [InlineData(20, 99, -1)]
    public void The_board_sets_its_objective_by_the_clubs_rank(int size, int club, int objective)
    {
        AddLeague(size);

        Assert.Equal(objective, Club.GetExpectedLeagueObjective(club, LeagueID));
    }

    [Theory]
    [InlineData(2, 6, 1)]
    [InlineData(4, 5, 2)]
    [InlineData(8, 4, 3)]
    [InlineData(9, 3, 0)]
    [InlineData(17, 2, 0)]
    public void The_expected_cup_round_falls_with_the_rank(int club, int round, int stage)
    {
        AddLeague(20);
        // Entrants are listed weakest first, so the right answer can only come from their
        // strength, not from their order in the list.
        var cup = new Cup { NumRounds = 6, InCup = [.. Enumerable.Range(1, 20).Reverse()] };

        // The call also sets expectedCupFinal on the managed club. The tuple is evaluated left to
        // right, so the field is read after the call has set it.
        Assert.Equal((round, stage), (Club.GetExpectedCupPosition(club, cup), Career.managedClub.expectedCupFinal));
    }

    [Fact]
    public void A_club_is_judged_against_its_predicted_place()
    {
        AddLeague(8);
        Array.Reverse(Table.ClubIX, 0, 8);
        Table.Form[0] = "WWWLDDWWL";

        // The actual position counts from 1 and the predicted one from 0, so 8 and 0 mean last in
        // the table and first by strength.
        Assert.Equal((8, 0), (Club.GetLeaguePosition(1), Club.GetPredictedLeaguePosition(1)));
        Assert.Equal([-1, 0, 1], new[] { 1, 5, 8 }.Select(Club.GetClubPerformanceInLeague));
        Assert.Equal([10, 5, 1], new[] { 1, 5, 8 }.Select(club => Club.GetClubDifficulty(club, LeagueID)));
        // The newest result stands at the end of the string. The last six, LDDWWL, give 0 + 1 + 1
        // + 3 + 3 + 0 = 8.
        Assert.Equal(8, Club.FindPointsFromLast6Games(1));
    }

    [Fact]
    public void A_clubs_form_points_come_from_the_last_six_results_in_its_own_league()
    {
        AddLeague(2);
        // Placed ahead of the first league, so the search must look beyond the first table. Club
        // 9's last six, WWDWLW, make 13; club 99 is in no table and gets 0.
        var other = new League { LeagueDataID = LeagueID + 1, AssocID = Country, Division = 2, NumClubs = 1 };
        (other.ClubID[0], other.Form[0]) = (9, "LWWDWLW");
        Career.g_season.Leagues.Insert(0, other);
        (Table.Form[0], Table.Form[1]) = ("WWWWWW", "WD");

        Assert.Equal([18, 4, 13, 0], new[] { 1, 2, 9, 99 }.Select(Club.FindPointsFromLast6Games));
    }

    /// <summary>
    /// In the first row 15 earns the top band, so 100 and 40 did not set the scale; they get 6
    /// themselves. In the second row the two equal leaders stay in and take 10, and 55 falls to 6.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 40, 15, 5 }, new[] { 6, 6, 10, 3 })]
    [InlineData(new[] { 100, 100, 55, 0 }, new[] { 10, 10, 6, 1 })]
    public void Runaway_earners_are_left_out_of_the_financial_bands(int[] profits, int[] bands)
    {
        AddLeague(4);
        var snapshot = profits.Index().ToDictionary(row => row.Index + 1, row => (double)row.Item);
        Career.g_LeagueFinances[LeagueID] = new() { keyValues = snapshot };

        Assert.Equal(bands, Enumerable.Range(1, 4).Select(Club.GetFinancialDifficulty));
    }

    [Fact]
    public void A_schedule_hides_a_cup_tie_until_its_draw_has_been_shown()
    {
        AddLeague(2);
        Career.g_LeagueData[LeagueID].SeasonOneStart = 7;
        Career.g_season.SeasonID = "2019/2020";
        var tie = NewFixture(2, 1, CONST_COMPETITION_TYPE_CUP);
        Career.g_season.Schedule.schedule.Add(new() { Date = Now, Fixtures = [tie] });
        var draw = Now.AddHours(1);
        // The cup has LeagueID as its id because that is the competition id NewFixture gave the
        // tie. Its round holds the same fixture object as the schedule.
        Career.g_season.Cups.Add(new() { CupDataID = LeagueID, Turn = [new() { Fixture = [tie] }], HideCurrentRoundUntil = draw });
        Assert.Empty(Club.GetSchedule(1));

        // The very moment of the limit is enough: the tie shows once the clock reaches the draw
        // time.
        Career.CurrentDate = draw;

        var row = Assert.Single(Club.GetSchedule(1));
        Assert.Equal((2, "[A]"), (row.OpponentID, row.LocSymbol));
    }
}
