/*
 * Drives the developer tools the way a user would, by clicking, typing and reading toasts through
 * AppDriver, and then compares what the dialogs show with the career's own data. Most tests open
 * the developer menu and pick one tool from it, while the tests of a run also call DebugTools
 * directly to hand it presses of their own. Steps within a test build on each other, because a
 * changed fixture, player or tuning value stays changed for the steps after it. DebugTools and the
 * commentary lines are static, so tests reset the one and put back the other.
 */
using System.Globalization;
using Avalonia.Controls;
using Avalonia.Media;
using Pelloran.DevTools;
using Pelloran.Engine;

namespace Pelloran.Playthrough.Tests;

/// <summary>
/// Tests in one xUnit collection run one after another, which these need because they change static
/// state in DebugTools and cMakeCommentary.
/// </summary>
[Collection(nameof(DeveloperToolsTests))]
public class DeveloperToolsTests
{
    /// <summary>
    /// Looked up on each read, so it follows the language in force when the assertion runs.
    /// </summary>
    static string Refusal => Translation.GetText(DebugTools.RefusalKey);

    [AvaloniaFact]
    public void Only_developer_mode_shows_the_way_in_to_the_tools()
    {
        // The plain app is disposed before the second one starts, so the two never run side by
        // side.
        using (var plain = new AppDriver())
            Assert.False(plain.Shows("DeveloperToolsBtn"));

        using var app = new AppDriver(developerMode: true);
        app.Click("DeveloperToolsBtn");
        // The debug panel works on a career, and none is loaded here, so the menu must leave that
        // entry out.
        Assert.False(app.Shows("OpenDebugTools"));
        app.Snap("developer-menu-without-career");

        app.Click("OpenChartTest");
        var chart = app.Dialog<BetaOptimization>();
        Assert.Equal([0.0, 1, 2, 3, 4], chart.Xs.Take(chart.TotalPoints));
        var before = chart.count;
        app.Pass(1, drawing: true);
        // The count may grow by 16 to 22 during the pass; a range is used because the number of
        // ticks that fit is not exact.
        Assert.InRange(chart.count - before, 2 * 8, 2 * 11);
        Assert.All(chart.Series[0].Values, value => Assert.InRange(value, 10, 30));
        Assert.All(chart.Series[1].Values, value => Assert.InRange(value, 0, 10));
        Assert.Equal(chart.Xs.Order(), chart.Xs);
        app.Snap("chart-test");
        app.Escape();
        // Read after the dialog has closed: an equal count after another pass shows that the
        // chart's ticking ended with it.
        var added = chart.count;
        app.Pass(1);
        Assert.Equal(added, chart.count);

        // The widgets and dialogs that no screen opens.
        app.Click("DeveloperToolsBtn");
        app.Click("OpenWidgetGallery");
        var gallery = app.Dialog<WidgetGallery>();
        var editor = app.Find<MoneyValueEditor>("MoneyValueEditor");
        Assert.True(gallery.IsAffordable);
        // An offer equal to the balance still goes round once more, so the loop ends strictly
        // above the balance. It ends at all only because each step raises the offer.
        while (gallery.Offer <= gallery.Balance)
            editor.Step(1_000_000, 1);
        app.Settle();
        Assert.False(gallery.IsAffordable);
        Assert.Equal(gallery.OfferText, app.Read("Offer"));
        var window = app.Find<FloatingWindow>("FloatingWindow");
        app.Snap("widget-gallery");
        app.ClickIn("FloatingWindow", "PART_Close");
        Assert.False(window.IsVisible);
        // Closing only hides the window: the same instance found earlier must become visible
        // again.
        app.Click("OpenFloatingWindow");
        Assert.True(window.IsVisible);
        app.Escape();
        app.Click("DeveloperToolsBtn");
        app.Click("OpenDisabledForBeta");
        Assert.True(app.Shows("This feature is currently disabled for Beta"));
        app.Click(Translation.GetText("confirm"));
        app.Click("DeveloperToolsBtn");
        app.Click("OpenEnjoymentQuestion");
        // Two menu entries open the same dialog type, and this flag is what tells them apart.
        Assert.False(app.Dialog<EnjoymentDialog>().IsReviewRequest);
        app.Escape();
        app.Click("DeveloperToolsBtn");
        app.Click("OpenReviewRequest");
        Assert.True(app.Dialog<EnjoymentDialog>().IsReviewRequest);
        app.Escape();
        app.Click("DeveloperToolsBtn");
        app.Click("OpenBetaReport");
        app.Dialog<HelpSubmitBetaBugReport>();
        app.Escape();
        app.Click("DeveloperToolsBtn");
        app.Click("OpenFeedbackForm");
        Assert.Equal(Translation.GetText("leave-feedback"), app.Dialog<HelpDialog>().Title);
    }

    [AvaloniaFact]
    public void A_run_to_a_typed_date_refuses_bad_dates_makes_monthly_checkpoints_and_one_of_them_loads()
    {
        // The checkpoint options live on the class, not on the career, so choices made by an
        // earlier test would otherwise carry over into this run.
        DebugTools.Reset();
        using var app = AppDriver.InCareer(developerMode: true);
        var start = app.Career.CurrentDate;
        app.Click("DeveloperToolsBtn");
        app.Click("OpenDebugTools");
        app.Snap("debug-panel");

        string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
        (string Day, string Month, string Year, int LoggedErrors)[] refused =
        [
            ("7a", "1", "2030", 0),
            ("", "1", "2030", 0),
            ("1", "1", "99999999999", 0),
            ("31", "2", "2030", 1),
            ("1", "13", "2030", 1),
            (Number(start.Day), Number(start.Month), Number(start.Year), 0),
            ("1", "1", Number(start.Year - 1), 0),
        ];
        // The rows fail in three ways. Text that is empty, not a number or beyond the range of an
        // int is refused without a log entry. Whole numbers that form no date, such as 31 February
        // or month 13, log one error each. Real dates that are not after the current one, today
        // included, are refused quietly again.
        foreach (var (day, month, year, loggedErrors) in refused)
        {
            TypeDate(app, day, month, year);
            // Emptied before each press, so that the comparison below sees exactly one refusal and
            // not those of earlier rows.
            app.Toasts.Clear();
            var errors = app.ExpectErrors(() => app.Click("ContinueToDate"));
            Assert.Equal([Refusal], app.Toasts);
            Assert.Equal(loggedErrors, errors.Count);
            Assert.Equal(start, app.Career.CurrentDate);
            // A refusal must leave the processing flag down and the clock unmoved, or the next row
            // would start from a different state.
            Assert.False(app.Career.DEBUG_TOOLS_PROCESSING);
        }

        // Checkpoints are switched on and set to monthly. Lime marks a chosen button and red one
        // that is not, so week and season must both read red.
        app.Click("EnabledButton");
        app.Click("MonthOption");
        Assert.Equal([Colors.Lime, Colors.Red, Colors.Lime, Colors.Red],
            ((string[])["EnabledButton", "WeekOption", "MonthOption", "SeasonOption"]).Select(name => ((ISolidColorBrush)app.Find<Button>(name).Background!).Color));
        // The target is the tenth of the third month ahead: a start on 20 August gives 1 August,
        // then 1 November, then 10 November. The run therefore crosses exactly three month starts,
        // whatever day it begins on.
        var target = new DateTime(start.Year, start.Month, 1).AddMonths(3).AddDays(9);
        TypeDate(app, Number(target.Day), Number(target.Month), Number(target.Year));

        // The run is over before the press returns, with no frame drawn on the way.
        app.Click("ContinueToDate", settle: false);
        // A single press can move the clock by more than a day, so the run may end up to three
        // days past the target but never short of it.
        Assert.InRange(app.Career.CurrentDate, target, target.AddDays(3));
        Assert.False(app.Career.DEBUG_TOOLS_PROCESSING);

        var checkpoints = app.Host.Services.Saves.Files.Snapshots();
        // The remainder wraps December round to January: a start in November gives 11 % 12 + 1 =
        // 12, then 12 % 12 + 1 = 1, then 13 % 12 + 1 = 2.
        Assert.Equal([start.Month % 12 + 1, (start.Month + 1) % 12 + 1, (start.Month + 2) % 12 + 1], checkpoints.Select(date => date.Month));
        // A checkpoint falls on the first stop within the new month, which need not be its first
        // day.
        Assert.All(checkpoints, date => Assert.InRange(date.Day, 1, 3));
        app.Snap("debug-panel-checkpoints");
    }

    [AvaloniaFact]
    public void A_run_that_makes_no_progress_stops_with_an_error_and_a_failed_checkpoint_still_counts()
    {
        DebugTools.Reset();
        using var app = AppDriver.InCareer();
        var start = app.Career.CurrentDate;
        var target = start.AddDays(20);

        // Every save fails: the slot file cannot be replaced.
        var slotFile = app.Host.Services.Saves.Files.SlotFile(0);
        File.Delete(slotFile);
        // A folder with something in it now holds the slot file's name, so a file can neither be
        // written there nor moved over it.
        Directory.CreateDirectory(Path.Combine(slotFile, "in the way"));
        DebugTools.ToggleSaveCheckpoints();
        // Both lambdas below assign this captured variable. It needs a starting value because C#
        // does not count an assignment inside a lambda as one for the code that follows.
        var outcome = RunOutcome.Reached;
        app.ExpectErrors(() => outcome = DebugTools.DoContinue(Day(target), Month(target), Year(target)));
        Assert.Equal(RunOutcome.Reached, outcome);
        // Each failed save is booked as made: the weekly rule tried twice, a week apart, in the twenty days.
        Assert.InRange(DebugTools.DateLastSaved, start.AddDays(14), target);
        // DateLastSaved has moved although no snapshot exists, so that date records the last
        // attempt and not a file on disk.
        Assert.Empty(app.Host.Services.Saves.Files.Snapshots());

        // A press that moves neither the clock nor the match day.
        var later = app.Career.CurrentDate.AddDays(5);
        // The press yields no steps and changes nothing. Run has to notice this itself, since the
        // target five days ahead would otherwise never be reached and the loop would not end.
        var errors = app.ExpectErrors(() => outcome = DebugTools.Run(app.Career, later.Day, later.Month, later.Year, () => []));
        Assert.Equal(RunOutcome.Failed, outcome);
        Assert.Contains(errors, error => error.Contains("DebugTools::DoContinue() - exception: ", StringComparison.Ordinal));
        // The flag must come down on the failing path too, not only when the target is reached.
        Assert.False(app.Career.DEBUG_TOOLS_PROCESSING);
    }

    [AvaloniaFact]
    public void A_run_that_stops_at_a_draw_leaves_the_draw_on_screen()
    {
        DebugTools.Reset();
        using var app = AppDriver.InCareer(developerMode: true);
        var cup = app.Career.g_season.Cups[0];
        var target = app.Career.CurrentDate.AddDays(1);

        // The last press of the run stops at a draw, as a run into a draw day does.
        IEnumerable<RoutineStep> PressIntoDraw()
        {
            // The body runs only when Run enumerates it. Moving the clock by one day reaches the
            // target in a single press, so the screen change is the last thing that happens before
            // the run ends.
            app.Career.CurrentDate = app.Career.CurrentDate.AddDays(1);
            app.Career.Ports.Navigator.ChangeScreen(CUP_DRAW_SCREEN, new CupDrawScreenStackOpts(cup));
            yield break;
        }

        // Run must not navigate elsewhere once it has finished, or the draw would be lost from the
        // screen.
        Assert.Equal(RunOutcome.Reached, DebugTools.Run(app.Career, target.Day, target.Month, target.Year, PressIntoDraw));
        Assert.Equal(CUP_DRAW_SCREEN, app.Frame.CurrentScreen);
        Assert.IsType<KnockoutDrawStage>(app.Screen<CupDrawScreen>().Stage);
    }

    [AvaloniaFact]
    public void Each_tab_of_the_debug_panel_reads_the_career_and_refuses_a_bad_number()
    {
        using var app = AppDriver.InCareer(developerMode: true);
        app.Click("DeveloperToolsBtn");
        app.Click("OpenDebugTools");
        var panel = app.Dialog<DebugToolsPanel>();
        var schedule = app.Career.g_season.Schedule;

        app.Click("RefreshScheduleDebugButton");
        Assert.Equal(schedule.DEBUG_GetScheduledGamesCount().ToString(CultureInfo.CurrentCulture), app.Read("ScheduleGamesCount"));
        // A check that finds nothing wrong leaves its line empty after the colon.
        Assert.Equal("TEST_FixtureTimesValid() : \nTEST_IllegalUnplayedGames() : \n", panel.Schedule?.TestText);
        // One change to each side breaks both checks. Dropping the time of day from one fixture
        // makes exactly one invalid time, and a clock one minute into the first match day turns
        // that day's whole fixture list into unplayed games in the past.
        var fixture = schedule.schedule[0].Fixtures[0];
        (fixture.Time, app.Career.CurrentDate) = (fixture.Time.Date, schedule.schedule[0].Date.AddMinutes(1));
        app.Click("RefreshScheduleDebugButton");
        Assert.Equal("TEST_FixtureTimesValid() : FAIL - 1 invalid fixture times\n"
            + $"TEST_IllegalUnplayedGames() : FAIL - {schedule.schedule[0].Fixtures.Count} unplayed fixtures dated before the current date\n",
            panel.Schedule?.TestText);
        app.Snap("debug-panel-schedule");

        // A league of 20 clubs that meet twice, with a six-week break, needs 41 turns and 47 with the break: a medium season.
        var league = app.Career.g_LeagueData[Club.GetLeagueDataId(app.UsersClub)];
        (league.NumTeams, league.NumRounds, league.SeasonOneBreakLength) = (20, 2, 6);
        var logged = app.ExpectErrors(() => app.Click("SeasonReportButton"));
        // One heading, one line for each league and three closing lines on season length make up
        // the report.
        Assert.Equal(1 + app.Career.g_LeagueData.Count + 3, panel.SeasonReport.Count);
        Assert.Equal(panel.SeasonReport, logged);
        Assert.StartsWith(CountryData.GetName(Club.GetAssociationID(app.UsersClub)) + " - SEASON ", panel.SeasonReport[0], StringComparison.Ordinal);
        Assert.Contains(panel.SeasonReport, line => line.Contains(
            "numTeams = 20 - numRounds = 2 - numTurns = 41 - newNumTurns = 47 - SeasonOneBreakLength = 6", StringComparison.Ordinal)
            && line.EndsWith("current midweekStart = 2 - current newMidWeekStartLevel = 3", StringComparison.Ordinal));
        Assert.StartsWith("long season: minNumTurns = ", panel.SeasonReport[^1], StringComparison.Ordinal);

        // A league that fails part-way through leaves the lines before it in the log.
        var lastLeague = app.Career.g_LeagueData.Values.Last();
        var association = lastLeague.AssociationID;
        // No country has this id, so the lookup for the last league throws after the lines of the
        // others have been written.
        lastLeague.AssociationID = 99_999;
        var written = app.ExpectErrors(() => Assert.ThrowsAny<KeyNotFoundException>(
            () => LeagueScheduleDebug.RunSeasonFixtureListTests(Club.GetAssociationID(app.UsersClub), showExtraDebug: true)));
        // Put back at once, because the rest of the test goes on using this career.
        lastLeague.AssociationID = association;
        // With n leagues, the heading and the n - 1 leagues before the failing one give n lines,
        // which is why the league count is the number to take.
        Assert.Equal(panel.SeasonReport.Take(app.Career.g_LeagueData.Count), written);
        app.Snap("debug-panel-season-lengths");

        app.Click("DebugScheduleButton");
        var calendar = app.Dialog<ScheduleDebugScreen>();
        var busiest = calendar.Days.MaxBy(day => day.NumFixtures)!;
        Assert.True(busiest.NumFixtures > 0);
        app.Snap("schedule-calendar");
        // Each day's button is found by its date, and its fixture list must be as long as the
        // number shown on the calendar.
        app.Click(busiest.Date);
        Assert.Equal(busiest.NumFixtures, calendar.FixtureList?.Count);
        app.Snap("schedule-calendar-day");
        app.Click("CalenderBtn");
        var month = (calendar.CurrentYear, calendar.CurrentMonth);
        // Twelve steps forward must land on the same month one year on, which also takes the
        // calendar across a year's end.
        for (var step = 0; step < 12; step++)
            app.Click("NextButton");
        Assert.Equal((month.CurrentYear + 1, month.CurrentMonth), (calendar.CurrentYear, calendar.CurrentMonth));
        app.Escape();
        // Escape closes only the topmost dialog, so the panel underneath must still be the same
        // instance.
        Assert.Same(panel, app.Dialog<DebugToolsPanel>());

        app.Click("Respawn");
        app.Click("Refresh");
        // After a refresh the log has caught up with the career's counter for the next player id.
        Assert.Equal(app.Career.g_PlayerData_NextPlayerID, panel.LastRespawnID);
        var player = app.Career.g_PlayerData.First(entry => entry.Value.Status == 0);
        // The unit tests treat this potential as invalid, so the last result line must name this
        // player and the value.
        player.Value.Potential = 100;
        app.Click("Unit tests");
        // The career's own count of the players complains of the bad potential too.
        app.ExpectErrors(() => app.Click("RunUnitTests"));
        // Pressed a second time so that the four results below also show that a run replaces the
        // earlier results instead of adding to them.
        app.ExpectErrors(() => app.Click("RunUnitTests"));
        Assert.Equal(4, panel.UnitTestResult.Count);
        Assert.Contains($"[{player.Key}({player.Value.PlayerDataID})] = 100 }}, ", panel.UnitTestResult[3], StringComparison.Ordinal);
        Assert.Contains("TEST_PlayerAges() : <color=lime>PASS</color>", panel.UnitTestResult[1], StringComparison.Ordinal);
        app.Snap("debug-panel-respawn");

        app.Click("Player ratings");
        Assert.Equal(Club.GetPlayers(app.UsersClub).Count, panel.ClubPlayers.Count);
        app.Snap("debug-panel-club-players");
        app.Click("Player potential");
        app.Click("Age18");
        Assert.NotEmpty(panel.PotentialPlayers);
        Assert.All(panel.PotentialPlayers, row => Assert.Equal(18, Player.GetAge(row.ID)));
        // OrderByDescending is stable, so players with equal potential keep the order in which
        // they are shown and only a real break in the descending order fails.
        Assert.Equal(panel.PotentialPlayers.OrderByDescending(row => app.Career.g_PlayerData[row.ID].GeneratedPotential).Select(row => row.ID),
            panel.PotentialPlayers.Select(row => row.ID));
        app.Snap("debug-panel-potential");

        app.Click("Player attributes");
        app.Toasts.Clear();
        // Text that is not a number gives neither a view nor a toast, unlike an unknown number
        // further down, which leaves a message.
        app.Type("SearchField", "x");
        app.Click("SearchButton");
        Assert.Null(panel.PlayerAttributes);
        Assert.Empty(app.Toasts);
        // A goalkeeper is picked because keepers have their own attribute list and display order,
        // which the counts below are taken from.
        var keeper = Club.GetPlayers(app.UsersClub).First(id => PlayerData.GetPosition(id) == Constants.PLAYER_POS_GK);
        // The search takes the PlayerDataID, which is a different number from the player id used
        // as the key of g_PlayerData.
        var (rating, dataID) = (Player.GetRating(keeper), app.Career.g_PlayerData[keeper].PlayerDataID);
        app.Type("SearchField", dataID.ToString(CultureInfo.InvariantCulture));
        app.Click("SearchButton");
        var shown = Assert.IsType<PlayerAttributesView>(panel.PlayerAttributes);
        Assert.Equal((rating, rating.ToString(CultureInfo.InvariantCulture)), (shown.Rating, panel.RatingText));
        Assert.Equal(AttributesFunctions.GetTechnicalAttributesDisplayOrder(isKeeper: true).Length, shown.TechnicalAttrs.Count);
        // The back-reference \1 demands that the target be the same number as the average before
        // it.
        Assert.Matches(@"^avg: (\d+) target: \1 numTopAttrs: \d+ topAttrs: [\d,]*\n", shown.ScoutAnalysis);
        // One line is taken off for the summary at the top; the rest must match the keeper
        // attributes one to one.
        Assert.Equal(Attributes.allAttributesKeeper.Length, shown.ScoutAnalysis.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length - 1);
        app.Snap("debug-panel-attributes");
        // With the rating left empty, a refresh must give the player's own attributes again.
        app.Type("RatingText", "");
        app.Click("RefreshAttributes");
        Assert.Equal(shown.TechnicalAttrs, panel.PlayerAttributes?.TechnicalAttrs);
        // A keeper rated 75 is recalculated at 55, so the sum of the technical attributes has to
        // drop.
        app.Type("RatingText", (rating - 20).ToString(CultureInfo.InvariantCulture));
        app.Click("RefreshAttributes");
        var lower = Assert.IsType<PlayerAttributesView>(panel.PlayerAttributes);
        Assert.Equal(rating - 20, lower.Rating);
        Assert.True(lower.TechnicalAttrs.Sum(row => row.Value) < shown.TechnicalAttrs.Sum(row => row.Value));
        Assert.Contains(lower.TechnicalAttrs, row => row.Increase?.StartsWith("<color=lime>+", StringComparison.Ordinal) == true);
        app.Type("SearchField", "999999999");
        app.Click("SearchButton");
        Assert.Null(panel.PlayerAttributes);
        Assert.Equal("No player has the data id 999999999.", panel.AttributesMissing);

        app.Click("Training");
        Assert.Equal(("0.02", "0.04", "0.06", "16"), (panel.TrainingValues?.Att1, panel.TrainingValues?.Att2, panel.TrainingValues?.Att3,
            panel.TrainingValues?.Rest));
        // With this entry gone, the check after the training run proves that missing training
        // records are created and not just updated.
        app.Career.g_TrainingPlayer.Remove(keeper);
        app.Click("RunTraining");
        Assert.All(Club.GetPlayers(app.UsersClub), id => Assert.True(app.Career.g_TrainingPlayer.ContainsKey(id)));
        // The figures are stored and said to be before the intensity is read; one that training does not know is refused.
        foreach (var (typed, stored, refused) in new[] { ("3", false, true), ("-1", false, true), ("x", false, false), ("2", true, false) })
        {
            // 3 and -1 are numbers but no known intensity, so a second toast refuses them. "x" is
            // not read as a number and adds no toast of its own. Only 2 is stored, and then in
            // every session.
            app.Toasts.Clear();
            app.Type("Input_setint", typed);
            app.Click("SaveBtn");
            // Flattens the weeks into single sessions, so that the count of twos must be either
            // all of them or none.
            var sessions = app.Career.g_DrillIntensity.Values.SelectMany(week => week).ToList();
            Assert.Equal(stored ? sessions.Count : 0, sessions.Count(intensity => intensity == 2));
            Assert.Equal("values set", app.Toasts[0]);
            Assert.Equal(refused ? 2 : 1, app.Toasts.Count);
            Assert.True(!refused || app.Toasts[1].Contains("no intensity", StringComparison.Ordinal), app.Toasts[^1]);
        }

        // The field names count from one and the arrays from zero, so att2 lands at index 1. Text
        // that is no number must leave the first injury chance reading 1.0 while the other figure
        // is still saved.
        app.Type("Input_att2", "0.5");
        app.Type("Input_inj1", "lots");
        app.Click("SaveBtn");
        Assert.Equal((0.5f, 1.0), (Training.Tuning.attrIncreases[1], Training.Tuning.injuryChances[0]));
        app.Snap("debug-panel-training");

        app.Click("Facilities");
        var locked = panel.LockedFacilities.Count;
        var first = Assert.IsType<LockedFacility>(panel.SelectedFacility);
        app.Click("UnlockOneBtn");
        Assert.True(Facilities.IsUnlocked(first.ID));
        Assert.Equal(locked - 1, panel.LockedFacilities.Count);
        app.Snap("debug-panel-facilities");

        // One unlocked elsewhere since the list was drawn is not unlocked a second time.
        var elsewhere = Assert.IsType<LockedFacility>(panel.SelectedFacility);
        Facilities.UpgradeFacility(elsewhere.ID);
        app.Click("UnlockOneBtn");
        // A second unlock would have raised the level to 2.
        Assert.Equal(1, app.Career.FacilityLevels[elsewhere.ID]);
        Assert.Equal(locked - 1, panel.LockedFacilities.Count);
        app.Toasts.Clear();
        app.Click("UnlockAllBtn");
        Assert.Equal(["All facilities unlocked"], app.Toasts);
        // Leaving the tab and coming back draws the list afresh from the career's facilities.
        app.Click("Schedule");
        app.Click("Facilities");
        Assert.Empty(panel.LockedFacilities);

        // What was typed must survive closing and reopening the panel, while the open tab goes
        // back to the schedule. The old panel object stays readable and serves as the yardstick
        // for the new one.
        app.Type("InputDay", "3");
        app.Escape();
        app.Click("DeveloperToolsBtn");
        app.Click("OpenDebugTools");
        Assert.Equal(("3", app.Dialog<DebugToolsPanel>().ShowsSchedule), (app.Dialog<DebugToolsPanel>().InputDay, true));
        // The respawn log goes on from where the last opening left it, with its rows.
        Assert.Equal((panel.LastRespawnID, panel.RespawnLog.Count), (app.Dialog<DebugToolsPanel>().LastRespawnID, app.Dialog<DebugToolsPanel>().RespawnLog.Count));
        app.Escape();
        app.Click("DeveloperToolsBtn");
        // The headless window has no OpenGL to draw the stadium with; the real window does.
        app.ExpectErrors(() => app.Click("OpenStadiumPreview"));
        var stadium = app.Dialog<StadiumPreview>();
        Assert.Equal((app.UsersClub, 8), (stadium.ClubID, stadium.Pieces));
        // The club is set on the dialog itself, and the stadium must then be rebuilt for the rival
        // with the same number of pieces.
        stadium.SelectedClub = stadium.Clubs.First(club => club.ID == app.Rival);
        app.Click("TurnCamera");
        Assert.Equal((app.Rival, 8), (stadium.ClubID, stadium.Pieces));
    }

    [AvaloniaFact]
    public void The_commentary_editor_walks_the_lines_switches_one_off_and_writes_the_table_and_its_groups()
    {
        using var app = new AppDriver(developerMode: true);
        // The conditions are copied out as plain values before the editor opens, so later changes
        // to the lines cannot alter what they are compared with.
        var conditions = cMakeCommentary.Actions.SelectMany(action => action.Lines).Select(line => (line.flags, line.mask)).ToList();
        app.Click("DeveloperToolsBtn");
        app.Click("OpenCommentaryEditor");
        var editor = app.Dialog<debugCommentary>();
        Assert.Equal(("Save", $"0:   {cMakeCommentary.Save[0].text}"), (app.Read("ActionType"), app.Read("CommentString")));
        app.Click("PrevAction");
        Assert.Equal("Foul", editor.ActionType);
        app.Click("NextAction");
        app.Click("PrevString");
        Assert.Equal($"155:   {cMakeCommentary.Save[155].text}", editor.CommentString);
        app.Click("NextString");
        Assert.Equal(0, editor.textIdx);
        for (var action = 0; action < 4; action++)
            app.Click("NextAction");
        Assert.Equal(("Pass", 16, 6), (editor.ActionType, editor.FirstColumn.Count(), editor.SecondColumn.Count()));
        app.Snap("commentary-editor");

        // Showing a line puts its condition into the toggles without writing it back.
        Assert.Equal(conditions, cMakeCommentary.Actions.SelectMany(action => action.Lines).Select(line => (line.flags, line.mask)));
        var line = cMakeCommentary.Pass[0];
        var (flags, mask) = (line.flags, line.mask);
        // The commentary lines are static and shared, so the finally block restores this one even
        // when an assertion fails.
        try
        {
            app.Click("OFF");
            // Switching a line off sets a bit in the mask and leaves the flags alone. A condition
            // that is in the mask but not in the flags is written with an exclamation mark, hence
            // "!OFF" in the table.
            Assert.Equal((flags, mask | cEditCommentary.SwitchOff), (line.flags, line.mask));
            app.Click("SaveComm");
            var table = File.ReadAllText(Path.Combine(app.DataDirectory, debugCommentary.TableFileName));
            var groups = File.ReadAllText(Path.Combine(app.DataDirectory, debugCommentary.GroupsFileName));
            Assert.Contains($"Pass | {line.key} | !OFF high toWing |\r\n", table, StringComparison.Ordinal);
            // Splitting on blanks and line ends compares whole keys, so a key that is merely part
            // of a longer one does not count. The line switched off must be missing from the
            // groups while its neighbour stays.
            Assert.DoesNotContain(line.key, groups.Split([' ', '\r', '\n']));
            Assert.Contains(cMakeCommentary.Pass[1].key, groups.Split([' ', '\r', '\n']));

            // A folder that does not exist makes the write fail, which must end in a single logged
            // error and not in an exception.
            var nowhere = new debugCommentary(Path.Combine(app.DataDirectory, "no such folder"));
            Assert.StartsWith("The commentary files could not be written: ", Assert.Single(app.ExpectErrors(nowhere.saveComm)), StringComparison.Ordinal);
        }
        finally
        {
            (line.flags, line.mask) = (flags, mask);
        }
    }

    [AvaloniaFact]
    public void The_finance_test_estimates_a_leagues_clubs_ranks_a_continents_leagues_and_lists_a_clubs_players()
    {
        using var app = AppDriver.InCareer(developerMode: true);
        app.Click("DeveloperToolsBtn");
        app.Click("OpenFinanceTest");
        var test = app.Dialog<FinanceTest>();
        var league = Club.GetLeagueDataId(app.UsersClub);
        test.SelectedLeague = test.Leagues.Single(option => option.LeagueID == league);
        app.Settle();
        Assert.Equal(League.GetClubsByValue(league).Count, test.Clubs.Count);
        // Compares the ratings and not the clubs, so clubs with equal ratings may stand in either
        // order.
        Assert.Equal(test.Clubs.Select(club => Club.GetAverageRating(club.ClubID)).OrderDescending(),
            test.Clubs.Select(club => Club.GetAverageRating(club.ClubID)));
        var own = test.Clubs.Single(club => club.ClubID == app.UsersClub);
        // Compared to six decimal places because the product is a floating-point number: a weekly
        // figure of 1000 gives 6760.
        Assert.Equal(own.Weekly * 6.76, own.Expenses, 6);
        Assert.Equal(own.Tickets + own.SeasonTickets + own.TVMoney + own.Sponsor + own.Merch, own.ExpectedIncome);
        Assert.Equal(own.Expenses + own.GroundMaintainance + own.Annual, own.ExpectedOutgoings);
        Assert.Equal($"{Translation.GetText("league-rating")}: {LeagueData.GetRating(league)}", app.Read("LeagueRating"));
        app.Snap("finance-test");

        app.Click($"Players{app.UsersClub}");
        Assert.Equal(Club.GetPlayers(app.UsersClub).Count, test.Players.Count);
        app.Snap("finance-test-players");
        app.Click("BackBtn");
        Assert.True(test.ShowsFinances);

        app.Click("ContSearchBtn");
        Assert.False(app.Shows("LeagueRating"));
        Assert.NotEmpty(test.Ratings);
        // The search is pressed with its choices untouched, so this also fixes the defaults: first
        // divisions in Europe.
        Assert.All(test.Ratings, row => Assert.Equal((1, Constants.CONST_CONTINENT_EUROPE),
            (LeagueData.GetDivision(row.LeagueID), CountryData.GetContinent(LeagueData.GetAssocID(row.LeagueID)))));
        Assert.Equal(test.Ratings.Select(row => row.Rating).OrderDescending(), test.Ratings.Select(row => row.Rating));
        app.Snap("finance-test-leagues");
        var best = test.Ratings[0].LeagueID;
        // Opening a league from the ranking must lead back to the view of clubs, with that
        // league's clubs and rating in place of the earlier ones.
        app.Click($"FinanceBtn{best}");
        Assert.Equal(League.GetClubsByValue(best).Count, test.Clubs.Count);
        Assert.Equal($"{Translation.GetText("league-rating")}: {LeagueData.GetRating(best)}", app.Read("LeagueRating"));

        // With a career the widget list charts the squad's lines.
        app.Escape();
        app.Click("DeveloperToolsBtn");
        app.Click("OpenWidgetGallery");
        var lines = app.Dialog<WidgetGallery>().SquadLines;
        Assert.Equal(4, lines.Count);
        Assert.All(lines, line => Assert.InRange(line.Values[0], 40, 99));
        app.Snap("widget-gallery-career");
    }

    [AvaloniaFact]
    public void Two_leagues_whose_choices_read_alike_in_the_finance_test_each_draw_their_own_clubs()
    {
        using var app = AppDriver.InCareer(developerMode: true);
        var own = Club.GetLeagueDataId(app.UsersClub);
        // The partner must share the association as well as the name, or the two choices would not
        // read alike. It must also have clubs, so that a wrong list can be told from the right
        // one.
        var other = app.Career.g_LeagueData.Values
            .First(league => league.LeagueID > own && league.AssociationID == LeagueData.GetAssocID(own) && league.ClubIDs.Count > 0);
        var name = other.Name;
        other.Name = LeagueData.GetName(own);
        try
        {
            app.Click("DeveloperToolsBtn");
            app.Click("OpenFinanceTest");
            var test = app.Dialog<FinanceTest>();
            var (first, second) = (test.Leagues.Single(option => option.LeagueID == own), test.Leagues.Single(option => option.LeagueID == other.LeagueID));
            // Makes sure that the two texts really are equal; without that the rest would prove
            // nothing about choosing by id.
            Assert.Equal(first.Text, second.Text);

            test.SelectedLeague = first;
            // Both sides are sorted by club id, because only which clubs are shown matters here
            // and not their ranking.
            Assert.Equal(League.GetClubsByValue(own).Select(club => club.ClubID).Order(), test.Clubs.Select(club => club.ClubID).Order());
            test.SelectedLeague = second;
            Assert.Equal(League.GetClubsByValue(other.LeagueID).Select(club => club.ClubID).Order(), test.Clubs.Select(club => club.ClubID).Order());
        }
        finally
        {
            other.Name = name;
        }
    }

    static string Day(DateTime date) => date.Day.ToString(CultureInfo.InvariantCulture);

    static string Month(DateTime date) => date.Month.ToString(CultureInfo.InvariantCulture);

    static string Year(DateTime date) => date.Year.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Passes the text on unchecked, so that bad input reaches the panel's own validation.
    /// </summary>
    static void TypeDate(AppDriver app, string day, string month, string year)
    {
        app.Type("InputDay", day);
        app.Type("InputMonth", month);
        app.Type("InputYear", year);
    }
}
