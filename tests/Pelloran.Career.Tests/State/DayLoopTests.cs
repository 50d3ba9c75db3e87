/*
 * Plays whole stretches of a career through the Continue button and checks what the day loop
 * leaves behind. A press is a sequence of steps that does its work only as it is pulled, so some
 * tests run it to the end while others stop or look between steps. The longer tests let the base
 * class pick sides and play matches on the way to a date, and two take the manager out of work to
 * watch the clock without them.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career.Tests;

public sealed class DayLoopTests : StartedCareer
{
    [Fact]
    public void A_career_plays_through_a_season_and_into_the_next()
    {
        List<string> errors = [];
        // The handler has to come off again even when an assertion fails, hence the finally block;
        // otherwise later log entries would still reach it.
        Log.Written += Collect;
        try
        {
            PlayUntil(new DateTime(2020, 6, 20));
            var (league, record) = (Helpers.GetLeagueFromSeason(Club.GetLeagueDataId(UsersClub)), Career.ManagedProfile.CurrentSeason);
            Assert.NotNull(league);
            Assert.All(league.Clubs, club => Assert.Equal(38, Club.GetNumberOfLeagueGamesPlayed(club)));

            // Every competitive match of the club went through the user's hands.
            var matches = Career.g_season.Schedule.AllFixtures.Where(fixture => fixture.IsForClub(UsersClub)).ToList();
            // Friendlies are left out of the record. A competitive match that was skipped or
            // counted twice would make the two numbers differ.
            Assert.Equal(matches.Count(match => !match.IsFriendly), record.gamesPlayed);
            Assert.Equal(record.gamesPlayed, record.wins + record.draws + record.loses);
            Assert.InRange(Career.ManagedProfile.boardConfidence, 0, 110);
            Assert.InRange(Managed.BalanceSheet.Count, 48, 51);

            var books = Managed.BalanceSheet.Sum(sheet => sheet.TotalIncome - sheet.TotalOutgoings);
            // The sheets must explain the change in the balance since the start, to within 100.
            Assert.Equal(Managed.StartBalance + books, Managed.Balance, tolerance: 100);

            PlayUntil(new DateTime(2020, 9, 1));
            Assert.Equal("2020/2021", Career.g_season.SeasonID);
            // The current season is a new record by now, so a game in it shows that play has
            // resumed.
            Assert.True(Career.ManagedProfile.CurrentSeason.gamesPlayed > 0);
            Assert.Empty(errors);
        }
        finally
        {
            Log.Written -= Collect;
        }

        void Collect(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
                errors.Add($"{Career.CurrentDate}: {entry.Message}");
        }
    }

    [Fact]
    public void The_same_seed_plays_the_same_career()
    {
        // The first career is played and turned into text before its twin is started. Both use the
        // default club and seed.
        var first = FirstWeeks(this);
        using var twin = new DayLoopTests();
        Assert.Equal(first, FirstWeeks(twin));

        static string FirstWeeks(DayLoopTests test)
        {
            test.PlayUntil(new DateTime(2019, 8, 25));
            var scores = test.Career.g_season.Schedule.AllFixtures.Select(fixture => $"{fixture.homeScore}-{fixture.awayScore}");
            // The generator's seed belongs to the comparison, so two careers with equal results
            // still fail if their seeds have drifted apart.
            return $"{string.Concat(scores)} {test.Managed.Balance} {test.Career.g_transferhistory.Count} {test.Career.Random.GetSeed()}";
        }
    }

    [Fact]
    public void A_press_runs_at_most_71_hours_and_a_manager_out_of_work_stops_each_Saturday_noon()
    {
        // Club 0 leaves the manager without a job, and with the fixtures gone no match can cut a
        // press short.
        Game.MoveManager(Game.UserManagerID, 0);
        Career.g_season.Schedule.RemoveAllFixtures();
        var longest = TimeSpan.Zero;
        while (Career.CurrentDate < new DateTime(2019, 7, 27, 12, 0, 0))
        {
            var before = Career.CurrentDate;
            Press();
            longest = Career.CurrentDate - before > longest ? Career.CurrentDate - before : longest;
        }

        // The loop ends at the first time not before noon, so equality shows that the last press
        // stopped there and did not run past it.
        Assert.Equal(new DateTime(2019, 7, 27, 12, 0, 0), Career.CurrentDate);
        Assert.InRange(longest.TotalHours, 1, 71);
    }

    [Fact]
    public void The_loading_panel_shows_the_hour_of_every_step_but_at_ten_o_clock()
    {
        Game.MoveManager(Game.UserManagerID, 0);
        List<(bool ShowsClock, int Hour)> steps = [];
        // The hour is read as each step is pulled. Collecting the steps first and asking for the
        // hour later would give all of them the hour at which the press ended.
        for (var presses = 0; presses < 10 && !steps.Exists(step => step.Hour == 10); presses++)
            steps.AddRange(Career.Continue().Select(step => (step.ShowsClock, Career.CurrentDate.Hour)));

        // Each step pauses once before its clock is shown, and that pause is the only one at ten.
        var expected = steps.Where(step => !step.ShowsClock).SelectMany(step => step.Hour == 10 ? [step] : (IEnumerable<(bool, int)>)[step, (true, step.Hour)]);
        // Guards the exception itself: if ten presses never met ten o'clock, the comparison below
        // would not test it. Steps at 9 and 10 should give a pause and a clock for 9, but only a
        // pause for 10.
        Assert.Contains(steps, step => step.Hour == 10);
        Assert.Equal(expected, steps);
    }

    [Fact]
    public void A_press_finishes_due_building_work_saves_it_and_offers_one_dialog()
    {
        int[] upgrades = [CONST_FACILITY_STADIUM_CLUB_SHOP, CONST_FACILITY_STADIUM_MEDICAL_CENTRE];
        // Both facilities fall due at the same hour and the stadium work earlier, so a single
        // press has to finish all three.
        foreach (var upgrade in upgrades)
            Career.FacilityUnlocksInProgress[upgrade] = Career.CurrentDate.AddHours(20);
        (Career.g_FacilityUnlockInProgress, Career.g_StadiumUpgradeInProgress, Career.g_BuildingSeats) = (true, true, 2000);
        Career.g_StadiumPieceConstructionFinish = Career.CurrentDate.AddHours(1);
        Career.showLevelUpModalOnContinue = Career.showFacebookModalOnContinue = Career.MEDIA_QUESTION_SENT_TODAY = true;

        // The steps are pulled by hand so that the state can be read at each pause.
        var press = Career.Continue().GetEnumerator();
        press.MoveNext();
        Assert.False(Career.MEDIA_QUESTION_SENT_TODAY);
        // The first save is made by the second pause, and the count stays at 1 until the steps run
        // out; the second save comes after the last pause.
        while (press.MoveNext())
            Assert.Equal(1, Saves);

        Assert.Empty(Career.FacilityUnlocksInProgress);
        Assert.Equal(2000, Career.g_AddedStadiumSeats);
        Assert.Single(MessagesOf(CONST_MESSAGE_TYPE_STADIUM_EXPANSION_COMPLETION));
        Assert.Equal(2, Saves);
        Assert.IsType<Prompt.LevelUp>(Assert.Single(Prompts.TakeAll()));
        // Two dialogs were due. The level-up is shown and the other keeps its flag, so it is not
        // lost.
        Assert.True(Career.showFacebookModalOnContinue);
    }

    [Fact]
    public void Continue_leaves_the_draw_of_the_groups_for_their_tables()
    {
        // Relies on the default club, the strongest of its division, being in a group draw;
        // otherwise the play runs into the limit on presses and fails.
        PlayUntil(() => Navigator.CurrentOptions is ContinentalDrawScreenStackOpts);
        var competition = Assert.IsType<ContinentalDrawScreenStackOpts>(Navigator.CurrentOptions).competition;
        Assert.Contains(UsersClub, competition.clubs);

        // The first pause of the step comes before the draw is left.
        Career.Continue().Take(2).RunToEnd();

        Assert.Equal(new ContinentalCompScreenStackOpts(competition.competitionid), Navigator.CurrentOptions);
    }
}
