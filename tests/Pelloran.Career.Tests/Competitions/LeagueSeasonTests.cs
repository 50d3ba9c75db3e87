/*
 * Runs leagues from their first schedule to the change of season and checks who moves, who is
 * rewarded and what survives a failure. Start builds one country's association, and
 * StartWithSquads also prepares the ratings that simulated matches need. PlayUntil then moves the
 * clock from one unplayed date to the next until the season reaches a given state. Some tests play
 * a season this way, while others fill the tables and call Season.ProcessEndOfSeason directly.
 * Clubs change division in a later step, when BringSeasonsUpToDate runs at the start of the next
 * season.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

/// <summary>Whole league seasons in the built-in world, with its cups left out.</summary>
public class LeagueSeasonTests : OpenWorld
{
    Schedule Schedule => Career.g_season.Schedule;

    int Start(string code, int startClub = 0)
    {
        var country = Career.ManagedCountry = CountryData.GetCountryIDFromCode(code);
        (Career.Seed, Career.g_startClubID, Career.ChosenCountries) = (500, startClub, [country]);
        Career.CurrentDate = Career.StartDate = Association.GetFirstSeasonDetails(country).StartDate.AddHours(-10);
        // Both cup collections are emptied before the association is created, so that it finds no
        // cup to set up and only league matters hold a season open.
        Career.g_CupData.Clear();
        Career.g_continentalCompetitions.Clear();
        Messages.Disable();
        Helpers.CreateAndInitAssociation(country);
        return country;
    }

    /// <summary>
    /// The order matters: squads keep their own list of match-day ratings, so
    /// ClubPlayer.RefreshRatings runs after the players' ratings have been worked out.
    /// </summary>
    int StartWithSquads(string code)
    {
        var country = Start(code);
        Player.GenerateAllPlayersPotential();
        Player.RefreshPlayerCachedRatings();
        Player.InitPlayerProfiles();
        ClubPlayer.RefreshRatings();
        return country;
    }

    /// <summary>
    /// The condition is tested before each step, so a state already reached plays nothing.
    /// DateTime.MinValue means that no unplayed date is left; the assertion then ends a loop that
    /// could not finish.
    /// </summary>
    void PlayUntil(Func<bool> done)
    {
        while (!done())
        {
            Assert.NotEqual(DateTime.MinValue, Schedule.UnplayedScheduleDate);
            // Two hours past the set's date, its matches are due and BringUpToDate can settle
            // them.
            Career.CurrentDate = Schedule.UnplayedScheduleDate.AddHours(2);
            Schedule.BringUpToDate();
        }
    }

    [Fact]
    public void Every_league_gets_a_full_round_robin_with_no_club_playing_twice_in_a_day()
    {
        using var errors = new LoggedErrors();
        // Each Start adds its association's leagues to the same season, so at the end the season
        // must hold as many leagues as the data does.
        foreach (var country in Career.g_LeagueData.Values.Select(league => league.AssociationID).Distinct())
        {
            Career.StartDate = DateTime.MinValue;
            Start(CountryData.GetCode(country));
        }

        Assert.Empty(errors);
        Assert.Equal(Career.g_LeagueData.Count, Career.g_season.Leagues.Count);
        Assert.True(GameHealthCheck.CheckLeaguesInSeason(Career.g_season));
        var matches = Schedule.AllFixtures.Where(match => match.competitiontype == CONST_COMPETITION_TYPE_LEAGUE);
        Assert.All(matches.GroupBy(match => Career.g_LeagueData[match.competitionid]), league =>
        {
            // Counts meetings per pair of clubs whatever the venue, by ordering the two ids. A
            // league of 20 with two rounds must give 190 pairs with 2 meetings each.
            var meetings = league.CountBy(match => (match.clubId.Min(), match.clubId.Max())).Select(pair => pair.Value);
            Assert.Equal(Enumerable.Repeat(league.Key.NumRounds, league.Key.NumTeams * (league.Key.NumTeams - 1) / 2), meetings);
        });
        // Club 0 marks a play-off place still to be filled, and would otherwise appear to play
        // several times in a day.
        var matchDays = Schedule.AllFixtures.SelectMany(match => match.clubId.Except([0]), (match, club) => (match.Time.Date, club));
        Assert.Distinct(matchDays.ToList());

        // A play-off dated before its association's last league match would never get its clubs.
        var leaguesEnd = matches.GroupBy(match => match.countryid).ToDictionary(country => country.Key, country => country.Last().Time);
        Assert.All(Schedule.AllFixtures.Where(leg => leg.IsForClub(0)), leg => Assert.True(leg.Time > leaguesEnd[leg.countryid]));
    }

    [Fact]
    public void A_new_manager_gets_three_friendlies_against_somewhat_weaker_sides()
    {
        var club = ClubsOf("ENG")[0];
        // Read before Start, so that the last assertion can show that choosing the friendlies
        // leaves the career's generator where it was.
        var generator = Career.Random.GetSeed();

        Start("ENG", club);

        var friendlies = Career.GetFriendlyFixtures(club);
        Assert.Equal([20, 27, 3], friendlies.Select(friendly => friendly.Date.Day));
        // The difference is the user's club less the opponent, so a positive 4 to 8 means a weaker
        // opponent.
        Assert.All(friendlies, friendly => Assert.InRange(Club.GetAverageRating(club) - Club.GetAverageRating(friendly.Opponent), 4, 8));
        Assert.Distinct(Schedule.AllFixtures.Where(match => match.IsFriendly).Select(match => (match.clubId.Min(), match.clubId.Max())));
        Assert.Equal(generator, Career.Random.GetSeed());
    }

    [Fact]
    public void Settling_repeats_whatever_was_drawn_before_and_leaves_the_users_match_to_him()
    {
        StartWithSquads("SUI");
        var set = Schedule.schedule[0];
        var ours = set.Fixtures[0];
        (Career.managedClub.ClubID, Career.CurrentDate) = (ours.homeClubId, set.Date);

        var first = Settle(generator: 1);
        // Puts the set back as it was, with its matches unplayed, the date pointer returned and
        // injuries forgotten, so that the second settling starts from the same state and only the
        // generator differs.
        set.Fixtures.ForEach(fixture => fixture.isPlayed = false);
        Schedule.UnplayedScheduleDate = set.Date;
        Career.g_injuredPlayers = new();

        Assert.Equal(first, Settle(generator: 99));
        Assert.Same(ours, Assert.Single(set.Fixtures, fixture => !fixture.isPlayed));
        // The date moves on although the user's own match is still unplayed.
        Assert.Equal(Schedule.schedule[1].Date, Schedule.UnplayedScheduleDate);

        List<(int, int, int)> Settle(int generator)
        {
            Career.Random.SetSeed(generator);
            Schedule.BringUpToDate();
            // Settling must hand the generator back as it found it; the results therefore cannot
            // depend on earlier draws, and later draws do not depend on the settling.
            Assert.Equal(generator, Career.Random.GetSeed());
            return set.Fixtures.ConvertAll(fixture => (fixture.homeScore, fixture.awayScore, fixture.attendance));
        }
    }

    [Fact]
    public void A_season_waits_for_its_play_offs_and_their_outcome_decides_who_changes_division()
    {
        using var errors = new LoggedErrors();
        // Set before the association is created, because the play-off dates are entered together
        // with the schedule.
        LeagueData.GetLeague(1, CountryData.GetCountryIDFromCode("ESP"))?.NumPlayoffRelegated = 2;
        var country = StartWithSquads("ESP");
        var (top, second) = (Career.g_season.Leagues[0], Career.g_season.Leagues[1]);

        PlayUntil(() => Career.g_season.CountriesLeaguesComplete.Contains(country));
        // The leagues are complete but the play-offs are not, so the country may not yet count as
        // between seasons.
        Assert.Empty(Career.g_season.CountriesBetweenSeasons);
        var (upper, lower) = (top.Table.ToList(), second.Table.ToList());
        var playoffs = Schedule.GetPromotionPlayoffUnplayedFixtures(second.LeagueDataID);
        // Positions count from zero: third meets sixth and fourth meets fifth, followed by the
        // return legs with the venues swapped. The final stands first in the list and is skipped,
        // as its clubs are not known yet.
        Assert.Equal([[lower[2], lower[5]], [lower[3], lower[4]], [lower[5], lower[2]], [lower[4], lower[3]]],
            playoffs.Skip(1).Select(leg => leg.clubId));

        // The final comes four days after the second legs: in the afternoon at a weekend, else in the evening.
        var finalDay = playoffs[1].Time.Date.AddDays(4);
        var finalHour = finalDay.DayOfWeek is DayOfWeek.Saturday or DayOfWeek.Sunday ? 15 : 20;
        Assert.Equal((finalDay.AddHours(finalHour), 0), (playoffs[0].Time, playoffs[0].homeClubId));

        // The better-placed club loses the relegation play-off, so that the table alone would give another answer.
        Career.g_ClubPlayer[upper[^4]].matchdayratings = [.. Club.GetPlayers(upper[^4]).Select(_ => 1)];
        PlayUntil(() => Career.g_season.CountriesBetweenSeasons.Contains(country));

        var final = Schedule.AllFixtures.Last();
        // The actual scores include a shoot-out, so a final level on goals still yields a winner.
        var winner = final.homeActualScore > final.awayActualScore ? final.homeClubId : final.awayClubId;
        Assert.Contains(winner, lower[2..6]);
        Assert.Equal(upper[0], LeagueData.GetLeagueData(top.LeagueDataID).Honours[2020]);
        Assert.Equal(11, top.TeamOfTheYearAwards["2019/2020"].Members.Count());

        // The clubs move only now. The tables were copied into upper and lower before that, since
        // the leagues' own lists change here.
        Career.CurrentDate = new(2020, 7, 1, 1, 0, 0);
        Career.BringSeasonsUpToDate();

        Assert.Equal(new[] { lower[0], lower[1], winner }.Order(), top.Clubs.Except(upper).Order());
        // The club third from the bottom stays up because it won the relegation play-off, and the
        // one fourth from the bottom goes down in its place. In a division of 20 these are 18th
        // and 17th.
        Assert.Equal(new[] { upper[^4], upper[^2], upper[^1] }.Order(), second.Clubs.Except(lower).Order());
        Assert.All(top.Clubs, club => Assert.Equal(0, Club.GetDivision(club)));
        Assert.Equal(("2020/2021", 1), (Career.g_season.SeasonID, Career.NumSeasonsPlayedThisSave));
        Assert.Equal(new DateTime(2020, 7, 18, 15, 0, 0), Schedule.UnplayedScheduleDate);
        Assert.Empty(Career.g_season.CountriesBetweenSeasons);
        // The squad's stored ratings must agree with freshly read ones after a change of division.
        Assert.All(
            Club.GetPlayers(winner),
            player => Assert.Equal(Player.GetMatchDayRating(player), Club.GetPlayers(winner).RatingOf(player)));
        Assert.Empty(errors);
    }

    [Fact]
    public void A_relegation_play_off_whose_dates_have_passed_is_not_held_and_the_season_still_closes()
    {
        using var errors = new LoggedErrors();
        LeagueData.GetLeague(1, CountryData.GetCountryIDFromCode("ESP"))?.NumPlayoffRelegated = 2;
        var country = StartWithSquads("ESP");
        var legs = Career.g_season.Leagues.SelectMany(league => Schedule.GetRelegationPlayoffFixturesForLeague(league.LeagueDataID)).ToList();
        Assert.Equal(2, legs.Count);

        // The association's leagues come to an end only after the first leg's day, as when another of them finishes later.
        Career.CurrentDate = legs.Min(leg => leg.Time).AddHours(2);
        Schedule.BringUpToDate();
        Assert.All(legs, leg => Assert.Equal((0, 0, false), (leg.homeClubId, leg.awayClubId, leg.isPlayed)));

        // Legs given their clubs now would leave the first unplayed, and a second leg played alone has no tie to decide.
        PlayUntil(() => Career.g_season.CountriesBetweenSeasons.Contains(country));
        Assert.Empty(errors);
    }

    [Fact]
    public void The_champions_manager_is_rewarded_once_however_often_the_season_is_closed()
    {
        var country = StartWithSquads("POR");
        var top = Career.g_season.Leagues[0];
        // Gives the table an order without playing a match, so that position 0 names a champion.
        Helpers.calculateTableEntries();
        var club = Career.managedClub;
        (club.ClubID, club.AssociationID, club.LeagueEconomy.PrizeMoneyPot) = (top.GetClubAtPos(0), country, 10_000_000);
        // The prize is booked on the current balance sheet and morale on the players' status
        // entries, so both are prepared before the season is closed.
        club.BalanceSheet.Add(new());
        foreach (var player in Club.GetPlayers(club.ClubID))
            PlayerStatusInfo.Init(club.PlayerStatus, player);
        using var errors = new LoggedErrors();

        Season.ProcessEndOfSeason(country);
        var prize = club.Balance;
        // The second closing must add neither prize money nor another title to the career, account
        // or trophy counts.
        Season.ProcessEndOfSeason(country);

        Assert.Empty(errors);
        Assert.True(prize > 0);
        Assert.Equal(prize, club.Balance);
        Assert.Equal((1, 1), (Career.NumLeaguesWonThisSave, Career.Ports.Account.Counters.NumLeaguesWon));
        Assert.Equal(1, Career.g_trophies[Trophy.LeagueKey(top.LeagueDataID)].playerWonCount);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Only_the_users_own_association_tells_him_his_club_goes_down(bool ownAssociation, int told)
    {
        var country = StartWithSquads("POR");
        var top = Career.g_season.Leagues[0];
        Helpers.calculateTableEntries();
        var club = Career.managedClub;
        (club.ClubID, club.AssociationID) = (top.GetClubAtPos(top.NumClubs - 1), country);
        club.BalanceSheet.Add(new());
        foreach (var player in Club.GetPlayers(club.ClubID))
            PlayerStatusInfo.Init(club.PlayerStatus, player);
        // Only the club's own record moves to another association. The managed club still names
        // the first, so the test shows which of the two decides whether the user is told.
        if (!ownAssociation)
            Career.g_ClubData[club.ClubID].AssociationID = country + 1;
        Career.ClubMessagesEnabled = true;
        var morale = Club.GetPlayers(club.ClubID).Sum(player => Player.GetMorale(player));
        using var errors = new LoggedErrors();

        Season.ProcessEndOfSeason(country);

        Assert.Empty(errors);
        Assert.Equal(told, club.messages.Count(message => message.Type == CONST_MESSAGE_TYPE_COMPS_RELEGATED));
        // Morale must fall in his own association, and must not fall in the other case.
        Assert.Equal(ownAssociation, Club.GetPlayers(club.ClubID).Sum(player => Player.GetMorale(player)) < morale);
    }

    [Fact]
    public void Closing_a_season_goes_on_past_any_failure_and_offers_to_report_it()
    {
        var country = StartWithSquads("POR");
        var club = Career.managedClub;
        (club.ClubID, club.AssociationID) = (Career.g_season.Leagues[0].GetClubAtPos(0), country);
        club.BalanceSheet.Add(new());
        foreach (var player in Club.GetPlayers(club.ClubID))
            PlayerStatusInfo.Init(club.PlayerStatus, player);
        // The null cup makes the first pass fail inside the closing. The second pass removes it
        // and takes away the top division's data instead, so that a lookup fails.
        Career.g_season.Cups.Add(null!);

        // A fault in the game and a record that the world lacks are handled alike.
        foreach (var breakSeason in (Action[])[() => { }, () =>
        {
            Career.g_season.Cups.RemoveAt(Career.g_season.Cups.Count - 1);
            Career.g_LeagueData.Remove(Career.g_season.Leagues[0].LeagueDataID);
        }])
        {
            breakSeason();
            (Career.showErrorReportBugModal, Career.processEndOfSeasonErrorLogMessage) = (false, "");
            // The previous pass left the country marked as between seasons. Without clearing that
            // mark, the last assertion would hold even if this pass had done nothing.
            Career.g_season.CountriesBetweenSeasons.Clear();
            using var errors = new LoggedErrors();

            Season.ProcessEndOfSeason(country);

            // One failure gives one logged error, and the country is still marked as closed, so
            // the career can go on.
            Assert.Contains("SEASON_processEndOfSeason ERROR", Assert.Single(errors));
            Assert.True(Career.showErrorReportBugModal);
            Assert.NotEmpty(Career.processEndOfSeasonErrorLogMessage);
            Assert.Contains(country, Career.g_season.CountriesBetweenSeasons);
        }
    }

    [Fact]
    public void The_first_season_to_begin_moves_no_club_since_no_season_before_it_was_played()
    {
        var country = StartWithSquads("POR");
        var clubs = Career.g_season.Leagues.Select(league => league.Clubs.Order().ToList()).ToList();
        var start = Association.GetFirstSeasonDetails(country).StartDate;
        // An hour into the month in which the first season starts. Two hours earlier falls in the
        // month before, where the next assertion finds no season.
        Career.CurrentDate = new DateTime(start.Year, start.Month, 1, 1, 0, 0);
        Assert.Empty(Association.GetAllSeasonIDsForDate(country, Career.CurrentDate.AddHours(-2)));
        using var errors = new LoggedErrors();

        Career.BringSeasonsUpToDate();

        // The clubs are sorted on both sides, so only a change of division can fail the test, not
        // a change of order.
        Assert.Equal(clubs, Career.g_season.Leagues.Select(league => league.Clubs.Order().ToList()));
        Assert.Empty(errors);
    }

    [Fact]
    public void A_cup_still_running_keeps_the_season_open_and_a_broken_log_is_repaired_from_the_tables()
    {
        var country = Start("POR");
        var (top, second) = (Career.g_season.Leagues[0], Career.g_season.Leagues[1]);
        // Two clubs left in the cup mean that it has no winner yet. This keeps the season open
        // even though every fixture has been removed.
        Career.g_season.Cups.Add(new() { AssocID = country, CupDataID = 7, InCup = [.. top.Clubs.Take(2)] });
        Schedule.RemoveAllFixtures();
        Schedule.BringUpToDate();
        Assert.Empty(Career.g_season.CountriesBetweenSeasons);
        // Copied before the log is processed, because that moves clubs between the divisions.
        var (upper, lower) = (top.Table.ToList(), second.Table.ToList());
        using var errors = new LoggedErrors();

        var log = Season.CreateOrGetSeasonLog(country, "2019/2020");
        // The log is new and holds no results, so they are drawn from the tables: the leader
        // becomes cup winner and the second club runner-up, the lower division's leader goes up
        // and the top division's last club goes down.
        Season.ProcessSeasonLog(country, log);

        Assert.Contains("Autofix was run", Assert.Single(errors));
        Assert.Equal((upper[0], upper[1]), (Assert.Single(log.CupWinners), log.CupRunnersUp[7]));
        Assert.True(top.Contains(lower[0]) && second.Contains(upper[^1]));
        Assert.True(Season.IsSeasonLogValid(country, log));
    }

    [Fact]
    public void Continental_titles_without_a_winner_go_to_different_clubs_from_the_top_of_the_table()
    {
        Start("POR");
        var table = Career.g_season.Leagues[0].Table.ToList();
        foreach (var id in new[] { 0, 1, 5 })
            Career.g_continentalCompetitions[id] = new() { competitionid = id };
        Season.SetContinentalWinner(1, "2019/2020", table[0]);
        Career.CurrentDate = new(2020, 7, 1, 1, 0, 0);

        Season.ProcessContinentalSeasonLog();

        // Competition 1 already has the league leader as its winner. Competition 0 therefore takes
        // the second club and competition 5 the third, so no club receives two titles; the list
        // runs in the order of the ids.
        Assert.Equal([table[1], table[0], table[2]], Season.GetSeasonLogContinentalWinnersInSeason("2019/2020"));
    }
}
