/*
 * Plays continental competitions through from the entry of clubs to the final, and checks places,
 * draws, dates, prizes and the reading of their XML sections. Most tests set up a career with
 * Choose, open the editions with StartEditions and let PlayUntil work through the schedule, which
 * also makes a draw whenever a competition's status asks for one. The career is shared state
 * reached through Career, so clubs, holders and round configurations have to be altered after
 * Choose and before the call that reads them. Tests that depend on last season's results take the
 * log from StartSecondSeason and change it before the editions start.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public class ContinentalTests : CupWorld
{
    static ContinentalComp Champions => ContinentalComp.Of(CONTICOMP_UEFA_CHAMPIONS_LEAGUE);

    static ContinentalComp Europa => ContinentalComp.Of(CONTICOMP_UEFA_EUROPA_LEAGUE);

    static ContinentalComp Libertadores => ContinentalComp.Of(CONTICOMP_COPA_LIBERTADORES);

    /// <summary>
    /// Builds a new list from the dictionary at each read, so it follows the current career, and a
    /// loop over it is not disturbed when the dictionary changes.
    /// </summary>
    List<ContinentalComp> Competitions => [.. Career.g_continentalCompetitions.Values];

    [Theory]
    [InlineData("ENG", true)]
    [InlineData("BRA", true)]
    [InlineData("USA", true)]
    [InlineData("JPN", true)]
    [InlineData("ENG", false)]
    [InlineData("BRA", false)]
    [InlineData("JPN", false)]
    public void Two_seasons_each_end_with_one_winner_of_every_competition(string countryCode, bool withCalendars)
    {
        using var errors = new LoggedErrors();
        Messages.Disable();
        var country = Choose(countryCode);
        // Without configured knockout weeks, the dates of those rounds have to be worked out from
        // the turn before, so these rows take the other path through the dating of rounds.
        if (!withCalendars)
            Competitions.ForEach(comp => comp.knockoutConfig = []);

        PlaySeason();
        var log = StartSecondSeason(country);
        // PlayUntil plays continental matches only, so no domestic cup has produced a winner and
        // the log is filled by hand, with the clubs in the first and fifth rows of the league
        // table.
        log.CupWinners = [log.Leagues[0].AllLeaguePositions[0], log.Leagues[0].AllLeaguePositions[4]];
        PlaySeason();

        Assert.Empty(errors);

        void PlaySeason()
        {
            StartEditions();
            // A condition that is never met keeps play going until no unplayed continental match
            // is left.
            PlayUntil(() => false);
            foreach (var comp in Competitions)
            {
                // Assert.Single hands back the one club still in, so this fails both when a cup is
                // left undecided and when the season records a different winner.
                Assert.Equal(Assert.Single(comp.cup.InCup), Season.GetContinentalWinner(comp.competitionid, Career.g_season.SeasonID));
                Assert.True(ContinentalComp.IsFixtureFinal(comp, comp.cup.Turn[^1].Fixture[0]));
            }

            Assert.Null(Career.healthChecks.ErrorMessage);
        }
    }

    /// <summary>
    /// The expected status counts the holders who are already among the top four of the table. Rows
    /// 0 and 1 both are, of rows 0 and 10 only the first is, and rows 4 and 10 both lie outside,
    /// since table[..4] ends at row 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1, ContinentalWinnersQualifyStatus.Both)]
    [InlineData(0, 10, ContinentalWinnersQualifyStatus.One)]
    [InlineData(4, 10, ContinentalWinnersQualifyStatus.None)]
    public void Both_holders_reach_the_groups_and_no_club_gets_two_places(
        int firstRow, int secondRow, ContinentalWinnersQualifyStatus status)
    {
        var log = StartSecondSeason(Choose("ENG"));
        var table = log.Leagues[0].AllLeaguePositions;
        // One club takes both domestic cups and is champion too, so the cups name nobody who is
        // not already in the table's first row.
        log.CupWinners = [table[0], table[0]];
        Season.SetContinentalWinner(Champions.competitionid, "2019/2020", table[firstRow]);
        Season.SetContinentalWinner(Europa.competitionid, "2019/2020", table[secondRow]);

        StartEditions();

        Assert.Equal(status, Champions.WinnerQualifyStatus);
        // Assert.Subset takes the larger set first: the top four and both holders must be in
        // Champions.clubs, which may hold others. The HashSet merges repeats, leaving four, five
        // and six clubs for the three rows.
        Assert.Subset(Champions.clubs.ToHashSet(), new HashSet<int>([.. table[..4], table[firstRow], table[secondRow]]));
        // The counts are the same for all three rows, so a holder who is already qualified must
        // neither leave a place empty nor add one.
        Assert.Equal((26, 20, 2), Places(Champions));
        Assert.Equal((17, 38, 11), Places(Europa));
        // Both entry lists are joined before the check, so that it runs across the two
        // competitions and not within each alone.
        Assert.True(GameHealthCheck.CheckClubsList([.. Champions.Entrants, .. Europa.Entrants]));
        Assert.Equal([table[firstRow], table[secondRow]], ContinentalComp.Of(CONTICOMP_UEFA_SUPER_CUP).cup.InCup);
        Assert.All(Europa.Entrants, club => Assert.DoesNotContain(0, Club.GetPlayers(club).matchdayratings));

        static (int, int, int) Places(ContinentalComp comp) =>
            (comp.clubs.Count, comp.qualifiers.InCup.Count, comp.playoffAutoQualifyClubs.Count);
    }

    [Fact]
    public void Empty_logs_still_give_real_clubs_and_the_default_holders()
    {
        StartSecondSeason(Choose("ENG")).Leagues[0] = new();

        StartEditions();

        // The sum restates the places of the holders' test: 26 direct and 20 + 2 others for
        // Champions, 17 direct and 38 + 11 others for Europa, 114 in all. Union drops repeats and
        // Count passes over ids that are no club, so only 114 different existing clubs reach it.
        Assert.Equal(26 + 22 + 17 + 49, Champions.Entrants.Union(Europa.Entrants).Count(Club.Exists));
        Assert.Equal([198, 186], ContinentalComp.Of(CONTICOMP_UEFA_SUPER_CUP).cup.InCup);
    }

    [Fact]
    public void The_super_cup_is_played_on_the_first_friday_evening_of_the_users_league()
    {
        var country = Choose("ENG");
        Manage(Association.GetTopDivisionClubs(country)[0]);

        StartEditions();

        var kickOff = SuperCupKickOff();
        Assert.Equal((DayOfWeek.Friday, 20), (kickOff.DayOfWeek, kickOff.Hour));
        // The range allows for the weekday on which the league opens: 0 days if that is a Friday,
        // 6 if it is a Saturday. A negative number would mean a kick-off before the league's first
        // date.
        Assert.InRange((kickOff.Date - Schedule.GetFirstLeagueMatchDateForCountry(country).Date).Days, 0, 6);
    }

    [Fact]
    public void A_user_whose_association_plays_no_league_this_season_sees_the_super_cup_at_the_earliest_date()
    {
        Choose("ENG");
        // The managed club belongs to France while the career is set up for England, so there is
        // no league opening from which to date the super cup, and DateTime.MinValue is expected
        // instead.
        Manage(Career.g_ClubData.Keys.First(club => Club.GetAssociationID(club) == CountryData.GetCountryIDFromCode("FRA")));

        StartEditions();

        Assert.Equal(DateTime.MinValue, SuperCupKickOff());
    }

    [Fact]
    public void A_club_that_holds_both_american_cups_frees_a_place_for_another_countrys_champion()
    {
        var holder = StartSecondSeason(Choose("BRA")).Leagues[0].AllLeaguePositions[0];
        // The same club is entered as holder of both cups, and as it also tops last season's table
        // it could claim a place in three ways.
        Season.SetContinentalWinner(CONTICOMP_COPA_LIBERTADORES, "2019", holder);
        Season.SetContinentalWinner(CONTICOMP_COPA_SUBAMERICA, "2019", holder);

        StartEditions();

        // The counts add up to 32 clubs, so the freed place has to be filled. They are compared in
        // sequence, which makes the order of the countries in clubs part of the check.
        Assert.Equal([9, 8, 5, 5, 5], Libertadores.clubs.CountBy(Club.GetAssociationID).Select(country => country.Value));
    }

    [Fact]
    public void Drawing_lots_for_a_missing_table_stops_once_the_league_is_used_up()
    {
        using var errors = new LoggedErrors();
        var brazil = Choose("BRA");
        StartSecondSeason(brazil).Leagues[0] = new();
        // With an empty league log there is no ninth place to look up, so a club is drawn from
        // those not yet entered. Every Brazilian club but the first is entered here, which leaves
        // the draw a single possible result.
        Libertadores.clubs = ClubsOf("BRA")[1..];

        Assert.Equal(ClubsOf("BRA").Except(Libertadores.clubs).Single(), Libertadores.GetClubFromLeaguePosition(brazil, 9));
        // Now no club is left to draw. The call has to give up with null, and the one logged error
        // is the total for both calls.
        Libertadores.clubs = ClubsOf("BRA");
        Assert.Null(Libertadores.GetClubFromLeaguePosition(brazil, 9));
        Assert.Single(errors);
    }

    [Fact]
    public void Duplicates_in_a_group_draw_give_way_to_different_substitutes()
    {
        using var errors = new LoggedErrors();
        Choose("ENG");
        Champions.Status = ContinentalCompStatus.GroupStage;
        // The last three entries repeat earlier ones: the first direct club twice and the second
        // once. Each needs a substitute of its own, which is why 48 distinct clubs and three
        // errors are expected.
        Europa.clubs = [.. Europa.qualifiers.InCup, .. Europa.clubs[..7], Europa.clubs[0], Europa.clubs[0], Europa.clubs[1]];

        ContinentalComp.CreateGroups(Europa, Career.g_season.SeasonID);

        Assert.Equal(48, Europa.groups.SelectMany(group => group.clubid).Distinct().Count(Club.Exists));
        Assert.Equal(3, errors.Count);
    }

    [Fact]
    public void Groups_keep_compatriots_apart_and_without_a_calendar_play_twice_a_month()
    {
        Choose("ENG");
        // Eight clubs from each of four countries make 32, enough for eight groups of four. Groups
        // of four different associations are then possible only with one club from each country in
        // every group.
        string[] countries = ["ENG", "ESP", "ITA", "GER"];
        (Champions.clubs, Champions.groupStageConfig) = ([.. countries.SelectMany(country => ClubsOf(country)[..8])], []);

        ContinentalComp.CreateGroups(Champions, "2019/2020");

        Assert.All(Champions.groups, group => Assert.Equal(4, group.clubid.DistinctBy(Club.GetAssociationID).Count()));
        var days = Champions.groups[0].turn;
        // In 2019 these are the second and fourth Tuesdays of September, October and November.
        Assert.Equal([(9, 10), (9, 24), (10, 8), (10, 22), (11, 12), (11, 26)], days.Select(day => (day.Date.Month, day.Date.Day)));
        // The two matches of a matchday are spread out, the first on the turn's own date and the
        // second two days later.
        Assert.All(days, day => Assert.Equal([day.Date, day.Date.AddDays(2)], day.Fixture.Select(match => match.Time)));
        // Four clubs give 4 × 3 = 12 ordered pairs, so twelve distinct pairs over six matchdays of
        // two matches mean that each club meets every other once at home and once away.
        Assert.Equal(12, days.SelectMany(day => day.Fixture).DistinctBy(match => (match.homeClubId, match.awayClubId)).Count());
    }

    [Fact]
    public void A_groups_form_is_kept_in_the_letters_that_the_form_guide_reads_whatever_the_language()
    {
        Choose("ENG");
        (Champions.clubs, Champions.groupStageConfig) = ([.. ((string[])["ENG", "ESP", "ITA", "GER"]).SelectMany(country => ClubsOf(country)[..8])], []);
        ContinentalComp.CreateGroups(Champions, "2019/2020");
        var group = Champions.groups[0];
        // The two matches of the first matchday involve all four clubs, so a 2-1 and a 1-1 give
        // each of them exactly one letter: W and L from one, D and D from the other.
        var (won, drawn) = (group.turn[0].Fixture[0], group.turn[0].Fixture[1]);
        (won.score, won.isPlayed, drawn.score, drawn.isPlayed) = ([2, 1], true, [1, 1], true);

        var settings = new StoredSettings();
        settings.SetString(Constants.PREF_LANG, "de_DE");
        try
        {
            Translation.LoadTranslationFromFile(settings);
            ContinentalComp.UpdateGroupLeagueTables(CONTICOMP_UEFA_CHAMPIONS_LEAGUE);
        }
        finally
        {
            // The loaded language outlasts this test, so English is put back even if the update
            // throws; other tests compare English text.
            settings.SetString(Constants.PREF_LANG, Translation.English);
            Translation.LoadTranslationFromFile(settings);
        }

        // The form strings run parallel to clubid and not to the order of the table, so a club's
        // position in clubid finds its form.
        string FormOf(int clubID) => group.form[group.clubid.IndexOf(clubID)];
        Assert.Equal(("W", "L", "D", "D"), (FormOf(won.homeClubId), FormOf(won.awayClubId), FormOf(drawn.homeClubId), FormOf(drawn.awayClubId)));
    }

    [Fact]
    public void Runners_up_host_the_neighbouring_winners_and_the_senior_thirds_drop_down()
    {
        Messages.Disable();
        Choose("ENG");
        StartEditions();

        PlayUntil(() => Europa.Status == ContinentalCompStatus.CupStage);

        var (a, b) = (Champions.groups[0], Champions.groups[1]);
        // The group ends in ascending order of club id, and the lowest id has won all six matches.
        // ClubAt goes by table position, while form needs clubix to turn that position into an
        // index.
        Assert.Equal(a.clubid.Order(), Enumerable.Range(0, 4).Select(a.ClubAt));
        Assert.Equal("WWWWWW", a.form[a.clubix[0]]);
        var ties = Champions.cup.Turn[0].Fixture;
        // A tie's clubId holds the home club and then the away club, so the list reads: second of
        // a against first of b, then second of b against first of a.
        Assert.Equal([a.ClubAt(1), b.ClubAt(0), b.ClubAt(1), a.ClubAt(0)], ties[..2].SelectMany(tie => tie.clubId));
        // Sixteen ties hold 32 clubs, and the third of each Champions group has to be among them.
        Assert.Equal(16, Europa.cup.Turn[0].NumFixtures);
        Assert.All(Champions.groups, group => Assert.Contains(group.ClubAt(CupGroup.Third), Europa.cup.InCup));
    }

    /// <summary>
    /// The scores are given from each leg's home side, and the clubs swap sides for the second leg.
    /// In the first row the second leg's home club has 1 + 1 goals against 2 + 0, and goes through
    /// on its one away goal. In the fourth row aggregate, away goals and penalties are all level,
    /// and the away club is expected to advance.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1, 0, -1, -1, Fixture.Home)] // on away goals
    [InlineData(0, 0, 1, 1, -1, -1, Fixture.Away)]
    [InlineData(1, 0, 1, 0, 4, 3, Fixture.Home)]
    [InlineData(1, 0, 1, 0, 3, 3, Fixture.Away)]
    [InlineData(0, 1, 3, 3, -1, -1, Fixture.Home)]
    public void The_loser_of_a_qualifying_tie_drops_into_the_other_competitions_groups(
        int home1, int away1, int home2, int away2, int homePenalties, int awayPenalties, int winnerOfSecondLeg)
    {
        Choose("ENG");
        StartEditions();
        var secondLeg = Champions.qualifiers.Turn[1].Fixture[3];

        Play(Champions.qualifiers.Turn[0].Fixture[3], home1, away1);
        // The penalties have to be in place before Play, because playing the match also applies
        // its result and settles the tie.
        secondLeg.setPenalties(homePenalties, awayPenalties);
        Play(secondLeg, home2, away2);

        // The first leg's score is carried over as it was played, so its first number belongs to
        // the club that is away in the second leg.
        Assert.Equal([home1, away1], secondLeg.leg1Score);
        Assert.Equal([secondLeg.clubId[winnerOfSecondLeg]], secondLeg.clubId.Intersect(Champions.qualifiers.InCup));
        Assert.Equal(secondLeg.clubId[1 - winnerOfSecondLeg], Europa.clubs[^1]);
    }

    // A round's prize goes by the clubs still in once the user's opponent is out: settled first in the last sixteen it is the
    // sixteen's, settled last it is the quarter-final's, and the last semi-final to be settled leaves two and pays nothing.
    [Theory]
    [InlineData(true, 462_000 + 577_500 + 731_500 + 1_039_500 + 4_620_000)]
    [InlineData(false, 462_000 + 731_500 + 1_039_500 + 4_620_000)]
    public void A_winners_round_prizes_go_by_the_clubs_left_once_his_tie_is_settled(bool first, int paid)
    {
        Choose("BRA");
        StartEditions();
        Manage(Libertadores.groups[0].clubid[3]);

        // The two rows differ only in whether the user's match comes before or after the others
        // with the same kick-off. The expected sums are 7,430,500 and 6,853,000, apart by the
        // 577,500 of one round.
        PlayUntil(() => false, usersFirst: first);

        // The balance is compared with the prizes alone, so the managed club has to start from
        // zero and earn nothing else on the way.
        Assert.Equal(paid, Career.managedClub.Balance);
        Assert.Equal(1, Career.g_trophies["Cont - 2"].playerWonCount);
        Assert.Single(Inbox, message => message.Type == CONST_MESSAGE_TYPE_CONTINENTAL_CUP_FINAL_WON);
    }

    [Theory]
    [InlineData(ContinentalCompStatus.Qualifiers, "Qualifiers-34")]
    [InlineData(ContinentalCompStatus.PlayOffs, "Qualifiers-80")]
    [InlineData(ContinentalCompStatus.CupStage, "Qualifiers-135")]
    public void A_result_that_cannot_be_applied_is_logged_with_its_step(ContinentalCompStatus status, string step)
    {
        using var errors = new LoggedErrors();
        Choose("ENG");
        Champions.Status = status;

        // The fixture carries nothing but its type, so its result cannot be applied, and the
        // status set above decides which step the log names.
        ContinentalComp.PostFixture(new() { competitiontype = CONST_COMPETITION_TYPE_CONTINENTAL });

        Assert.StartsWith($"ContinentalComp.PostFixture error occurred after {step}, ERROR:", Assert.Single(errors));
    }

    [Theory]
    [InlineData(0, 0, "Qualifiers-45")]
    [InlineData(2, 0, "Qualifiers-49")]
    public void A_play_off_tie_that_fails_after_its_loser_is_taken_off_is_logged_with_the_step_between(
        int home2, int away2, string step)
    {
        Messages.Disable();
        Choose("ENG");
        StartEditions();
        PlayUntil(() => Champions.Status == ContinentalCompStatus.PlayOffs);
        // The play-off legs are turns 2 and 3, after the two turns of the qualifying round. With a
        // 1-0 first leg, a 0-0 puts out the second leg's home club and a 2-0 its away club, so
        // each row fails at a different step.
        var (firstLeg, secondLeg) = (Champions.qualifiers.Turn[2].Fixture[0], Champions.qualifiers.Turn[3].Fixture[0]);
        Play(firstLeg, 1, 0);
        // The loser should drop into this competition. With it gone, the move fails after the club
        // has already been taken off the list.
        Career.g_continentalCompetitions.Remove(CONTICOMP_UEFA_EUROPA_LEAGUE);

        // Collecting starts only now, so that errors from the matches played before cannot blur
        // the single one expected.
        using var errors = new LoggedErrors();
        Play(secondLeg, home2, away2);

        Assert.StartsWith($"ContinentalComp.PostFixture error occurred after {step}, ERROR:", Assert.Single(errors));
    }

    [Fact]
    public void A_play_off_defeat_is_paid_once_even_when_its_result_is_applied_again()
    {
        Messages.Disable();
        Choose("ENG");
        StartEditions();
        // A club that enters at the play-off stage has no earlier tie to lose, so it is sure to be
        // in the legs picked out below.
        Manage(Champions.playoffAutoQualifyClubs[0]);
        PlayUntil(() => Champions.Status == ContinentalCompStatus.PlayOffs);
        var user = Career.managedClub.ClubID;
        var legs = Champions.qualifiers.Turn[2..].ConvertAll(turn => turn.Fixture.Single(match => match.IsForClub(user)));

        // The user loses 1-0 in both legs, wherever they are played: 0-1 at home, 1-0 to the hosts
        // when away.
        foreach (var leg in legs)
            Play(leg, leg.UserSide == Fixture.Home ? 0 : 1, leg.UserSide == Fixture.Home ? 1 : 0);
        var paid = Career.managedClub.Balance;
        ContinentalComp.PostFixture(legs[1]);

        // Without this, the comparison below would also hold if nothing had ever been paid.
        Assert.True(paid > 0);
        Assert.Equal(paid, Career.managedClub.Balance);
        Assert.DoesNotContain(user, Champions.qualifiers.InCup);
    }

    [Fact]
    public void After_a_load_the_schedule_shares_the_unplayed_fixtures_again()
    {
        Messages.Disable();
        Choose("BRA");
        StartEditions();
        PlayUntil(() => Libertadores.groups[3].turn[2].IsPlayed);
        var before = Unplayed();

        Schedule.RemoveUnplayedCupGames();
        ContinentalComp.RefreshScheduleAfterGameLoad();

        Assert.NotEmpty(before);
        // Compares by reference: the schedule must hold the very fixtures of the competitions'
        // turns, since a result entered on a mere copy would not reach the competition.
        Assert.Equal<Fixture>(before, Unplayed(), ReferenceEqualityComparer.Instance);
    }

    [Fact]
    public void A_section_is_read_up_to_the_next_competition_with_its_defaults()
    {
        ContinentalComp comp = new() { competitionid = 1 };

        // The wanted conticomp element is empty and its stages follow as siblings, so a section
        // runs on to the next conticomp and not to its own end tag. The rounds of competitions 0
        // and 2 must not leak in.
        comp.ReadContinentalStructureFromXML("""
            <all>
              <conticomp compid="0"><knockout><round numteams="4" weeknum="9" /></knockout></conticomp>
              <conticomp compid="1" /><qualifiers /><round numteams="8" weeknum="3,5,-1" /><newTeams />
              <conticomp compid="2"><knockout><round numteams="4" weeknum="9" /></knockout></conticomp>
            </all>
            """);

        // The document gives only the 8 and the weeks; the other values are the defaults.
        ContinentalRound expected = new(8, 1, WeekNumType.Weekend, [3, 5, -1], DayOfWeek.Wednesday);
        Assert.Equivalent(expected, Assert.Single(comp.qualifiersConfig));
        Assert.Empty(comp.knockoutConfig);
    }

    /// <summary>
    /// The first three rows fail while the section is read. The last is well formed but gives one
    /// week where two are needed, which comes out only in NewSeason, so both calls stand inside the
    /// Throws.
    /// </summary>
    [Theory]
    [InlineData("""<round numteams="8" weeknum="1,2" />""", "line 2: <round> belongs to no stage")]
    [InlineData("""<qualifiers /><round numteams="8" />""", "line 2: <round> has no weeknum")]
    [InlineData("""<qualifiers /><round numteams="8" weeknum="1,200" />""", "line 2: <round> has \"200\" for weeknum")]
    [InlineData("""<qualifiers /><round numteams="8" weeknum="1" />""", "competition 0: week 2 of round 1 in <qualifiers> is missing")]
    public void A_damaged_section_is_refused_with_its_place(string rounds, string message)
    {
        Choose("ENG");
        Champions.qualifiersConfig = [];

        var error = Assert.Throws<DataFileException>(() =>
        {
            Champions.ReadContinentalStructureFromXML($"<conticomp compid=\"0\">\n{rounds}</conticomp>");
            Champions.NewSeason(Career.g_season.SeasonID);
        });

        Assert.StartsWith($"ContiConfig, {message}", error.Message);
    }

    [Theory]
    [InlineData(WeekNumType.Midweek)]
    [InlineData(WeekNumType.Weekend)]
    public void Continental_ties_are_played_on_the_rounds_evening_in_midweek_however_its_weeks_are_numbered(WeekNumType numbering)
    {
        Choose("ENG");
        // Weeks -1 and 0 follow each other directly, so the two legs must be seven days apart;
        // zero and negative weeks are valid.
        Champions.qualifiersConfig = [new(20, 2, numbering, [-1, 0], DayOfWeek.Tuesday)];

        Champions.NewSeason(Career.g_season.SeasonID);

        Assert.All(Champions.qualifiers.Turn, turn => Assert.Equal((DayOfWeek.Tuesday, 20), (turn.Date.DayOfWeek, turn.Date.Hour)));
        Assert.Equal(7, (Champions.qualifiers.Turn[1].Date - Champions.qualifiers.Turn[0].Date).Days);
    }

    [Theory]
    [InlineData(new int[0], 1)]
    [InlineData(new[] { 44 }, 44)]
    public void Without_a_calendar_a_round_takes_the_next_months_tuesdays_and_a_european_final_follows_eight_days_later(
        int[] venues, int finalVenue)
    {
        Choose("ENG");
        var clubs = ClubsOf("ENG")[..4];
        (Champions.knockoutConfig, Champions.stadiums) = ([], [.. venues]);
        // The last turn is in March 2020, so the next round goes to April, whose second and fourth
        // Tuesdays are the 14th and 28th. The hour of the last turn is kept.
        Champions.cup = new() { InCup = [.. clubs], Turn = [new() { Date = new(2020, 3, 20, 20, 0, 0) }] };

        ContinentalComp.DrawNextRound(Champions.competitionid);

        var (firstLegs, secondLegs) = (Champions.cup.Turn[1], Champions.cup.Turn[2]);
        Assert.Equal([new(2020, 4, 14, 20, 0, 0), new(2020, 4, 28, 20, 0, 0)], new[] { firstLegs.Date, secondLegs.Date });
        Assert.Equal(clubs.Order(), firstLegs.Fixture.SelectMany(tie => tie.clubId).Order());
        Assert.Equal(firstLegs.Fixture.Select(tie => (tie.awayClubId, tie.homeClubId, 2)),
            secondLegs.Fixture.Select(tie => (tie.homeClubId, tie.awayClubId, tie.dateoffset)));
        Assert.Equal(ContinentalCompStatus.CupStage, Champions.Status);

        // With two clubs left the next draw is the final. It is dated from the second legs, 28
        // April plus eight days being 6 May, and takes venue 1 when no stadium is listed.
        Champions.cup.InCup = clubs[..2];
        ContinentalComp.DrawNextRound(Champions.competitionid);

        var final = Assert.Single(Champions.cup.Turn[3].Fixture);
        Assert.Equal((clubs[0], clubs[1], new DateTime(2020, 5, 6, 20, 0, 0), finalVenue),
            (final.homeClubId, final.awayClubId, final.Time, final.stadiumid));
        Assert.True(ContinentalComp.IsFixtureFinal(Champions, final));
    }

    [Fact]
    public void Only_a_group_draw_is_finished_by_moving_on_to_its_competition()
    {
        var navigator = Career.Ports.Navigator;
        // The screen is the same in both halves; only the type of its options tells a cup draw,
        // which leaves the screen as it is, from a group draw.
        navigator.ChangeScreen(CUP_DRAW_SCREEN, new CupDrawScreenStackOpts(Europa.qualifiers));
        ContinentalComp.finishContinentalDraw();
        Assert.Equal(CUP_DRAW_SCREEN, navigator.CurrentScreen);

        navigator.ChangeScreen(CUP_DRAW_SCREEN, new ContinentalDrawScreenStackOpts(Europa));
        ContinentalComp.finishContinentalDraw();
        Assert.Equal((CONTINENTAL_COMP_SCREEN, new ContinentalCompScreenStackOpts(1)), (navigator.CurrentScreen, navigator.CurrentOptions));
    }

    /// <summary>
    /// FindAll keeps the order of the schedule, and PlayUntil takes the first match as the next
    /// kick-off, so it relies on the schedule being in order of time.
    /// </summary>
    List<Fixture> Unplayed() =>
        Scheduled.FindAll(match => match is { competitiontype: CONST_COMPETITION_TYPE_CONTINENTAL, isPlayed: false });

    static DateTime SuperCupKickOff() => ContinentalComp.Of(CONTICOMP_UEFA_SUPER_CUP).cup.Turn.Single().Date;

    /// <summary>
    /// The Copa Subamericana gets no NewSeason call here, yet the two-season test expects a winner
    /// of it, so its edition has to come out of the other competitions' progress.
    /// </summary>
    void StartEditions()
    {
        foreach (var comp in Competitions.Where(comp => comp.competitionid != CONTICOMP_COPA_SUBAMERICA))
            comp.NewSeason(Career.g_season.SeasonID);
    }

    /// <summary>Plays kick-off after kick-off, and makes each draw as it falls due.</summary>
    void PlayUntil(Func<bool> isDone, bool usersFirst = true)
    {
        // The unplayed matches are looked up afresh on each pass, because the draws at the end of
        // a pass add new ones.
        while (!isDone() && Unplayed() is [var next, ..] unplayed)
        {
            Assert.True(next.Time > Career.CurrentDate, $"A match of competition {next.competitionid} lies in the past.");
            // False sorts before true. With usersFirst set, the user's match compares as false and
            // is played first; otherwise it compares as true and comes last.
            foreach (var match in unplayed.Where(match => match.Time == next.Time).OrderBy(match => (match.UserSide is null) == usersFirst))
                Play(match);
            // Draws wait until all matches of the kick-off are played. Any status not handled in
            // DrawIfDue means that nothing is due.
            Competitions.ForEach(DrawIfDue);
        }

        static void DrawIfDue(ContinentalComp comp)
        {
            switch (comp.Status)
            {
                case ContinentalCompStatus.AwaitingPlayoffDraw:
                    comp.DrawPlayoffRound();
                    GameHealthCheck.RunContinentalPlayoffChecks(comp);
                    break;
                case ContinentalCompStatus.GroupStageComplete:
                    ContinentalComp.DrawCupFromGroups(comp.competitionid);
                    break;
                case ContinentalCompStatus.AwaitingCupDraw:
                    ContinentalComp.DrawNextRound(comp.competitionid);
                    break;
            }
        }
    }
}
