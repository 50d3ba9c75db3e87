/*
 * Plays domestic cups from their layout to the final, and checks entry, byes, draws, tie-breaks,
 * prizes and the refusal of damaged XML. Many tests call Choose for a career and then Start, which
 * builds a cup from a few XML elements and adds it to the season; AssertPlaysToOneWinner plays
 * such a cup turn by turn and draws when a draw is due. Rounds and turns are counted separately,
 * as a round over two legs takes two turns.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class CupTests : CupWorld
{
    /// <summary>
    /// Eight clubs become four and then two, in three rounds but four turns: the semi-finals take
    /// turns 1 and 2 and the final turn 3. newTeams belongs to the round element before it.
    /// </summary>
    const string TwoLeggedSemiFinals = """
        <round numteams="8" weeknum="10" midweek="1" /><newTeams numteams="8" />
        <round numteams="4" legs="2" extratime="FALSE" weeknum="12,14" midweek="1" />
        <round numteams="2" weeknum="42" />
        """;

    const string FinalOnly = """<round numteams="2" weeknum="42" /><newTeams numteams="2" />""";

    /// <summary>
    /// Depends on the managed country, so it can be read only after Choose.
    /// </summary>
    int MainCupID => CupData.GetFirstCupIDForCountry(Career.ManagedCountry);

    [Fact]
    public void Every_built_in_cup_is_played_down_to_one_winner()
    {
        using var errors = new LoggedErrors();
        Messages.Disable();
        Choose("ENG");
        var countries = Career.g_LeagueData.Values.Select(league => league.AssociationID).Distinct().ToList();
        foreach (var country in countries)
        {
            Helpers.CreateAndInitAssociation(country);
            Game.ReInitialiseCups([country]);
            // An empty list would let the ForEach below pass without playing a single match.
            Assert.NotEmpty(Association.GetAllCups(country));
            Association.GetAllCups(country).ForEach(AssertPlaysToOneWinner);
        }

        Assert.Empty(errors);
    }

    /// <summary>
    /// Both 116 and 92 lie between 64 and 128, so a knock-out down to one club takes seven rounds;
    /// two clubs need just the final.
    /// </summary>
    [Theory]
    [InlineData(CupData.MainCup, 116, 7)]
    [InlineData(CupData.SecondCup, 92, 7)]
    [InlineData(CupData.SuperCup, 2, 1)]
    public void A_cup_without_an_entry_is_laid_out_from_the_leagues(int order, int clubs, int rounds)
    {
        using var errors = new LoggedErrors();
        Messages.Disable();
        var england = Choose("ENG");
        var data = Career.g_CupData.Values.Single(cup => cup is { CountryCode: "ENG" } && cup.CupOrderIndex == order);
        // Gives the cup a new id and files it under that id in one expression. The cup
        // configuration has no entry for it, so the layout has to be made from the leagues.
        Career.g_CupData[data.CupDataID = 900] = data;

        Cup.Init(900, england, Career.g_season.SeasonID, data.SubType);

        var cup = Assert.Single(Career.g_season.Cups);
        Assert.Equal((false, clubs, rounds, "Final"), (cup.IsFromXML, cup.InCup.Count, cup.NumRounds, cup.GetRoundName(rounds - 1)));
        AssertPlaysToOneWinner(cup);

        // The built-in league dates make room only for the built-in cup dates.
        Assert.All(errors, error => Assert.Contains("league and cup match on the same day", error));
    }

    [Fact]
    public void The_first_round_depends_on_the_career_alone_and_leaves_the_generator_as_it_was()
    {
        var england = Choose("ENG");

        Assert.Equal(Draw(generatorSeed: 5), Draw(generatorSeed: 99));
        // Cup.Init ran twice for the same cup, so the second run must replace the first cup and
        // not add another.
        Assert.Single(Career.g_season.Cups);

        List<int> Draw(int generatorSeed)
        {
            Career.Random.SetSeed(generatorSeed);
            Cup.Init(MainCupID, england, Career.g_season.SeasonID, CupTypeID.DomesticCup);
            // The draw may not use up numbers of the career's generator, or everything random
            // after it would change.
            Assert.Equal(generatorSeed, Career.Random.GetSeed());
            return [.. Career.g_season.Cups[0].Turn[0].Fixture.SelectMany(fixture => fixture.clubId)];
        }
    }

    [Fact]
    public void The_weakest_join_first_the_strongest_of_them_have_byes_and_continental_clubs_come_last()
    {
        using var errors = new LoggedErrors();
        var england = Choose("ENG");
        // Twelve clubs join, four of them have byes and eight play. The four winners, the four
        // with byes and the 6 + 2 newcomers make up the 16 of the second round.
        var cup = Start("""
            <round numteams="12" weeknum="10" midweek="1" /><newTeams numteams="12" /><bye numteams="4" />
            <round numteams="16" weeknum="15" midweek="1"><newTeams numteams="6" /><newTeams numteams="2" continental="1" /></round>
            """);

        var inEurope = ContinentalComp.Of(0).clubs.Where(club => Club.GetAssociationID(club) == england).Take(2).ToList();
        // Reversing the table puts the weakest first. The first twelve join at once, the lowest
        // eight of them play, and the clubs in Europe are kept for the very end.
        var weakestFirst = Association.GetAllLeagues(england)[0].Table.Except(inEurope).Reverse().ToList();
        Assert.Equal(weakestFirst[..12], cup.InCup);
        Assert.Equal(weakestFirst[..8].Order(), cup.Turn[0].Fixture.SelectMany(fixture => fixture.clubId).Order());
        Assert.Equal([.. weakestFirst[12..], inEurope[1], inEurope[0]], cup.TeamsLeftToJoin.Select(entrant => entrant.clubid));
        Assert.Equal("2nd Round", cup.GetRoundName(1));
        Assert.Empty(errors);
    }

    [Fact]
    public void Turns_map_to_rounds_and_legs()
    {
        Choose("ENG");
        var cup = Start(TwoLeggedSemiFinals);
        int[] turns = [0, 1, 2, 3];

        Assert.Equal([0, 1, 1, 2], turns.Select(turn => Cup.GetRoundNumFromTurnIx(cup, turn)));
        // A round of one leg counts as its own second leg, so the answer is true wherever a turn
        // settles its ties and false only for turn 1.
        Assert.Equal([true, false, true, true], turns.Select(turn => Cup.IsRoundSecondLeg(cup, turn)));
        // These arguments are rounds, not turns. Extra time applies unless the entry says FALSE.
        Assert.Equal((true, false), (Cup.DoesRoundHaveExtraTime(cup, 0), Cup.DoesRoundHaveExtraTime(cup, 1)));
    }

    [Theory]
    [InlineData(2, 1, 1, 0, -1, -1, Fixture.Home)] // on away goals
    [InlineData(0, 0, 1, 1, -1, -1, Fixture.Away)]
    [InlineData(1, 0, 1, 0, 4, 3, Fixture.Home)]
    [InlineData(1, 0, 1, 0, 3, 4, Fixture.Away)]
    [InlineData(0, 1, 3, 3, -1, -1, Fixture.Home)] // on aggregate, whatever the away goals
    public void A_two_legged_tie_goes_by_aggregate_then_away_goals_then_penalties(
        int home1, int away1, int home2, int away2, int homePenalties, int awayPenalties, int winnerOfSecondLeg)
    {
        Choose("ENG");
        var cup = Start(TwoLeggedSemiFinals);
        cup.Turn[0].Fixture.ForEach(Play);
        Cup.DrawNextRound(cup);
        cup.Turn[1].Fixture.ForEach(fixture => Play(fixture, home1, away1));

        // After the first legs the cup moves on to the second ones without a draw, and each tie
        // comes back with its sides swapped. In the second row a 0-0 and a 1-1 leave the away club
        // through on its one away goal.
        var secondLeg = cup.Turn[cup.CurrentTurnIx].Fixture[0];
        secondLeg.setPenalties(homePenalties, awayPenalties);
        Play(secondLeg, home2, away2);

        Assert.Equal([secondLeg.clubId[winnerOfSecondLeg]], secondLeg.clubId.Intersect(cup.InCup));
        // The other semi-final still lacks its second leg, so the final cannot be drawn yet.
        Assert.False(cup.DrawIsDue);
    }

    /// <summary>
    /// A final played three hours late still enters the honours and the season log, but brings no
    /// message.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 0)]
    public void A_final_is_recorded_however_late_but_is_news_only_while_fresh(int hoursLate, int messages)
    {
        var england = Choose("ENG");
        var cup = Start(FinalOnly);
        var final = cup.Turn[0].Fixture[0];

        Play(final, 0, 2, hoursLate);

        // Honours are filed under the year in which the season ends, 2020 for 2019/2020.
        Assert.Equal(final.awayClubId, cup.Honours[2020]);
        Assert.Equal(final.homeClubId, Season.CreateOrGetSeasonLog(england, "2019/2020").CupRunnersUp[cup.CupDataID]);
        Assert.Equal(messages, Inbox.Count(message => message.Type == CONST_MESSAGE_TYPE_CUP_FINAL_RESULT));
    }

    [Fact]
    public void The_winning_manager_is_paid_once_for_each_round_and_gets_the_trophy()
    {
        Choose("ENG");
        var cup = Start(TwoLeggedSemiFinals);
        Manage(cup.InCup[0]);

        AssertPlaysToOneWinner(cup);

        // One prize for each of the three rounds, compared to three decimals because of rounding.
        Assert.Equal(Enumerable.Range(0, 3).Sum(round => Economy.GetPrizeMoney4Cup(cup, round)), Career.managedClub.Balance, 3);
        Assert.Equal(1, Career.g_trophies["ENG - 0"].playerWonCount);
        Assert.Equal(
            [CONST_MESSAGE_TYPE_CUP_PROGRESS, CONST_MESSAGE_TYPE_CUP_PROGRESS, CONST_MESSAGE_TYPE_CUP_FINAL_WON],
            Inbox.Select(message => message.Type).Where(type => type is >= 500 and <= 507));
    }

    [Fact]
    public void A_match_left_level_is_logged_and_given_to_the_users_club()
    {
        using var errors = new LoggedErrors();
        Messages.Disable();
        Choose("ENG");
        var cup = Start(TwoLeggedSemiFinals);
        var tie = cup.Turn[0].Fixture[0];
        Manage(tie.awayClubId);

        Play(tie, 2, 2);

        // A single match cannot end 2-2, so a shoot-out is made up in favour of the user's club,
        // which is away here: 4-5.
        Assert.Equal([4, 5], tie.penalty);
        Assert.DoesNotContain(tie.homeClubId, cup.InCup);
        Assert.Single(errors);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(0, 1)] // After a double, the league's runner-up steps in.
    public void A_later_super_cup_pairs_the_champion_with_the_cup_winner(int cupWinnersRow, int opponentsRow)
    {
        var england = Choose("ENG");
        var log = StartSecondSeason(england);
        var table = log.Leagues[0].AllLeaguePositions;
        (log.CupWinners, log.CupRunnersUp[MainCupID]) = ([table[cupWinnersRow]], table[9]);

        // The log has to be complete before this call, which picks the super cup's clubs from it.
        // When the champion also won the cup, the opponent is row 1 of the league and not the
        // beaten finalist from row 9.
        Game.ReInitialiseCups([england]);

        var superCup = Career.g_season.Cups.Single(cup => cup.CupOrderIndex == CupData.SuperCup);
        Assert.Equal([table[0], table[opponentsRow]], superCup.InCup);
        Assert.Equal(Career.CurrentDate.AddDays(11).AddHours(20), superCup.Turn[0].Date);
    }

    /// <summary>
    /// The last row is not even well-formed XML, so only the place is checked and not the parser's
    /// own wording.
    /// </summary>
    [Theory]
    [InlineData("<round />", "line 2: <round> has no numteams")]
    [InlineData("""<round numteams="many" />""", "line 2: <round> has \"many\" for numteams")]
    [InlineData("""<round numteams="2" extratime="yes" />""", "line 2: <round> has \"yes\" for extratime")]
    [InlineData("""<round numteams="4" /><round numteams="2" legs="2" weeknum="3" />""", "line 2: <round> needs a week for each leg")]
    [InlineData("""<round numteams="2" /><bye numteams="1" /><bye numteams="1" />""", "line 2: <bye> is the second")]
    [InlineData("""<round numteams="2" />""", "cup 1: it needs a first round")]
    [InlineData("<round", "line 2: ")]
    public void A_damaged_entry_is_refused_with_its_place(string rounds, string message)
    {
        var error = Assert.Throws<DataFileException>(() => Cup.ReadCupStructureFromXML(1, new(), Document(1, rounds)));

        Assert.StartsWith($"CupConfig, {message}", error.Message);
    }

    [Fact]
    public void Rounds_that_do_not_add_up_are_logged()
    {
        using var errors = new LoggedErrors();
        Choose("ENG");

        // The trailing space in the search text limits the change to the final, which then asks
        // for six clubs where two are left. Rounds count from zero, so the message names round 2.
        Start(TwoLeggedSemiFinals.Replace("""numteams="2" """, """numteams="6" """, StringComparison.Ordinal));

        Assert.Contains("Number of teams in round 2 is incorrect", Assert.Single(errors));
    }

    [Fact]
    public void After_a_load_only_the_drawn_unplayed_ties_return_to_the_schedule()
    {
        Choose("ENG");
        var ties = Start(TwoLeggedSemiFinals).Turn[0].Fixture;
        Play(ties[0]);

        Schedule.RemoveUnplayedCupGames();
        Cup.RefreshScheduleAfterGameLoad();

        var scheduled = Scheduled.Where(fixture => fixture.competitiontype == CONST_COMPETITION_TYPE_CUP);
        // The tie already played is expected too, as only unplayed ones were removed. The later
        // rounds have no ties yet and add nothing.
        Assert.Equal<Fixture>(ties, scheduled, ReferenceEqualityComparer.Instance);
    }

    [Theory]
    [InlineData(8, 7)]
    [InlineData(16, 2)]
    public void A_draw_notice_lists_every_other_ball_only_of_a_small_draw(int balls, int lines)
    {
        var clubs = ClubsOf("ENG");
        // Rivals of the first club are left out, so that the size of the draw alone decides the
        // number of lines: 7 others out of 8 balls, but only 2 out of 16.
        Cup cup = new() { InCup = [.. clubs.Where(club => !Club.AreRivals(clubs[0], club)).Take(balls)] };

        var text = Cup.GetImportantBallNumbersString(Cup.GetBallNumbers(cup), clubs[0]);

        Assert.Equal(lines, text.Count('\n'));
        Assert.StartsWith($"{Club.GetName(cup.InCup[1])} are ball number 2", text);
    }

    static string Document(int cupID, string rounds) => $"<cups><cup cupdataid=\"{cupID}\">\n{rounds}</cup></cups>";

    Cup Start(string rounds)
    {
        Cup cup = new() { CupDataID = MainCupID, AssocID = Career.ManagedCountry, CupOrderIndex = CupData.MainCup };
        Career.g_season.Cups.Add(cup);
        Assert.True(Cup.ReadCupStructureFromXML(cup.CupDataID, cup, Document(cup.CupDataID, rounds)));
        Cup.StartCupWithXMLData(cup);
        return cup;
    }

    void AssertPlaysToOneWinner(Cup cup)
    {
        // The turns exist before the first draw, and each draw only fills the next one.
        // Assert.Same checks that the cup's own position keeps step with the loop.
        foreach (var turn in cup.Turn)
        {
            if (cup.DrawIsDue)
                Cup.DrawNextRound(cup);
            Assert.Same(turn, cup.Turn[cup.CurrentTurnIx]);
            Assert.True(GameHealthCheck.CheckClubsList([.. turn.Fixture.SelectMany(fixture => fixture.clubId)]));
            turn.Fixture.ForEach(Play);
        }

        Assert.Equal(Assert.Single(cup.InCup), cup.Honours[Season.GetEndYear(Career.g_season.SeasonID)]);
        Assert.Equal(cup.Turn.Select(turn => turn.Date).Order(), cup.Turn.Select(turn => turn.Date));
    }
}
