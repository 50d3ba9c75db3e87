/*
 * Plays matches through the app's buttons, keys and frames, and checks what the window shows
 * against the match session, the stored settings and the career. A test reaches a kick-off, lets
 * the app run until a condition on Session holds, then acts and compares. Where a test needs a
 * certain kind of match, StartAgainAsOneThat looks for a seed that gives one and enters that match
 * anew, so it has to follow a kick-off, which sets up the fixture that it replays. The assertion
 * helpers at the end compare the finished scene with the fixture and the league's tables.
 */
using Avalonia.Controls;
using Avalonia.Input;
using Pelloran.Engine;
using Pelloran.Viewer;
using static Pelloran.Engine.engineStates;

namespace Pelloran.Playthrough.Tests;

/// <summary>
/// The test framework makes a new instance for each test and disposes of it afterwards, so no test
/// sees the career, settings or window that another has changed.
/// </summary>
public sealed class MatchSceneTests : IDisposable
{
    /// <summary>A mid-table club, which plays at the same hour as most of its league.</summary>
    readonly AppDriver app = AppDriver.InCareer(rank: 10);

    SeController Match => app.Match;

    /// <summary>
    /// Looked up through the scene at each use, so after EnterMatch it means the new match. A test
    /// that needs an earlier scene or session has to hold it in a local first.
    /// </summary>
    MatchSession Session => Match.Session;

    StoredSettings Settings => app.Host.Settings;

    public void Dispose() => app.Dispose();

    [AvaloniaFact]
    public void A_watched_match_shows_its_goals_and_the_other_scores_and_the_career_keeps_what_was_shown()
    {
        var fixture = KickOffInLeague();
        // Goal times are in seconds, so this asks for a home goal before the 40th minute. That
        // puts a goal ahead of the half-time wait below.
        StartAgainAsOneThat(trial => trial.Stats.teams.home.scorerInfo.Any(goals => goals.Exists(goal => goal.time < 40 * 60)));
        // Held here because the feed, ticker and table of this scene are compared with the report
        // after the match has been left.
        var match = Match;
        app.Pass(1.5, drawing: true);
        Assert.True(Session.Time > 10, "The window's frames drive the match.");
        // The clock reads 0:00 although Session.Time is already past 10: session time also runs
        // through the walk-out, and the clock starts at kick-off.
        Assert.Equal(("0:00", true, false), (app.Read("Time"), app.Shows("IntroLogos"), app.Find("TacticsBtn").IsEnabled));
        app.Snap("match-intro");

        app.WatchUntil(() => Session.Stats.teams.home.score + Session.Stats.teams.away.score > 0);
        app.Watch(1);
        // The scorer is given as a shirt number and a side, and only the two together find the
        // player in the fixture.
        var (number, side) = Assert.NotNull(Session.Match.Info.players?[0]);
        var scorer = Session.Match.fixtureInfo[side].FindPlayer(number)?.surName;
        Assert.Equal((GOAL, 1), (Session.Match.engineState, Session.TimeScale));
        Assert.EndsWith($"{scorer}!", app.Read("CommentryBox"));
        // The wait stops at the first goal of either side, and the seed search promises only that
        // a home goal comes early, so both scores are allowed.
        Assert.Contains(app.Read("Score"), (string[])["1 – 0", "0 – 1"]);
        app.Snap("match-goal");
        app.Click("SkipButton");
        Assert.Equal((false, false), (Session.InHighlight, app.Shows("SkipButton")));

        app.WatchUntil(() => Session.Prompt?.Reason == TacticsSuggestion.HalfTime);
        Assert.Equal("Half time", app.Read("Time"));
        // Waits for normal speed with exactly two names showing, so that the picture is of play in
        // the second half and not of fast-forwarding.
        app.WatchUntil(() => Session.ClockMinutes >= 60 && Session.TimeScale == 1 && Match.Markers.All.Count(marker => marker.nameVisible) == 2);
        app.Watch(0.3);
        app.SnapInBothSizes("match-play");
        AssertBarsKeepToTheMiddleOfAWideWindow();

        app.WatchUntil(() => Session.IsFinished);
        Assert.Equal(("Full time", false), (app.Read("Time"), app.Find("EndContinueButton").IsEnabled));
        // Continue is still disabled at the final whistle and is enabled only later, which is why
        // this is a second wait.
        app.WatchUntil(() => Match.IsContinueEnabled);
        app.Snap("match-outro");

        // After the final whistle the match still pauses, and the button or Escape undoes it.
        app.Click("Play");
        Assert.Equal((true, "Resume"), (Session.IsPaused, app.Read("Play")));
        app.Escape();
        Assert.Equal((false, "Pause"), (Session.IsPaused, app.Read("Play")));
        app.Click("OverviewTab");
        foreach (var tab in (string[])["StatsBtn", "LiveTableBtn", "LiveScoresBtn", "AllGamesBtn"])
        {
            app.Click(tab);
            app.Snap($"match-overview-{tab}");
        }

        app.Click("PlayerStatsTab");
        app.Snap("match-players");
        app.FinishMatch();

        Assert.Equal(MATCH_REPORT_SCREEEN, app.Frame.CurrentScreen);
        Assert.Equal(match.Scoreboard.Score, app.Read("Headline"));
        AssertSameIncidents(match, fixture);
        AssertSameRound(match);
    }

    [AvaloniaFact]
    public void The_controls_pause_the_match_and_their_choices_are_stored()
    {
        KickOffInLeague();
        app.WatchUntil(() => Session.ClockMinutes >= 2);
        // These are the stored values before anything is chosen. The speed is not stored as its
        // multiplier: one click on Speed below takes it from 4 to 0, which reads as X1.
        Assert.Equal((4, 1, 1), (Settings.GetInt(PREFS_MATCH_SPEED), Settings.GetInt(PREFS_HIGHLIGHT_MODE), Settings.GetInt(PREFS_MATCH_VIEW)));

        app.Escape();
        // Taken while paused. A second of app time must leave it exactly as it was.
        var pausedAt = Session.Time;
        app.Watch(1);
        Assert.Equal((pausedAt, "Resume"), (Session.Time, app.Read("Play")));
        app.Escape();
        // A pause that comes from the app's lifecycle, with no key or button, must stop the match
        // too, and the play button must be able to undo it.
        app.Host.Services.Lifecycle.ChangePauseStatus(paused: true);
        Assert.True(Session.IsPaused);
        app.Click("Play");

        app.Click("Speed");
        Assert.Equal(("Speed X1", 0), (app.Read("Speed"), Settings.GetInt(PREFS_MATCH_SPEED)));
        app.Click("Controls");
        app.Click("HighlightsExtended");
        // Opening the controls has paused the match, and the choice reaches both the session and
        // the settings without waiting for play to resume.
        Assert.Equal((true, HighlightMode.HIGHLIGHT_EXTENDED, 2), (Session.IsPaused, Session.HighlightMode, Settings.GetInt(PREFS_HIGHLIGHT_MODE)));
        app.Snap("match-controls");
        // A click away from the controls both closes them and resumes the match, unlike Escape
        // below.
        app.ClickAt(new(300, 300));
        Assert.Equal((false, false), (Session.IsPaused, app.Shows("MatchControls")));

        // Escape turns pause over, as the play button then shows, and leaves the open controls open.
        app.Click("Controls");
        Assert.Equal((true, true, "Resume"), (Session.IsPaused, app.Shows("MatchControls"), app.Read("Play")));
        app.Escape();
        Assert.Equal((false, true, "Pause"), (Session.IsPaused, app.Shows("MatchControls"), app.Read("Play")));
        app.Escape();
        Assert.Equal((true, true, "Resume"), (Session.IsPaused, app.Shows("MatchControls"), app.Read("Play")));

        // The play button that resumes puts the controls away too.
        app.Click("Play");
        Assert.Equal((false, false, "Pause"), (Session.IsPaused, app.Shows("MatchControls"), app.Read("Play")));
    }

    [AvaloniaFact]
    public void A_long_frame_just_before_a_highlight_ends_where_the_highlight_begins()
    {
        KickOffInLeague();
        var window = Session.Match.minorityReport;
        // Stops in ordinary play with less than 3 seconds to go before the highlight, so that the
        // 5-second update below is bound to reach past its start.
        app.WatchUntil(() => Session.HasKickedOff && !Session.InHighlight && window.startTime > Session.Time && window.startTime - Session.Time < 3);
        // Copied before the update, so the check uses the start that was waited for even if the
        // update moves the window on.
        var start = window.startTime;

        Match.Update(5);

        Assert.True(Session.InHighlight);
        // Two seconds short of the start, a 5-second frame taken whole would end at least 3
        // seconds into the highlight. At most one step of overrun is allowed.
        Assert.InRange(Session.Time - start, 0, MatchSession.StepLength);
    }

    [AvaloniaFact]
    public void A_view_chosen_with_the_match_paused_is_the_one_on_show_at_once()
    {
        KickOffInLeague();
        app.WatchUntil(() => Session.HasKickedOff && !Session.InHighlight && Session.Match.IsFastForwarding());
        // The starting point for the checks below: between highlights the event is the 3D one, and
        // the choice of view has to switch it to its 2D counterpart and back.
        Assert.Equal(MatchEvent.FAST_FORWARD, Session.Match.currentEvent);

        Match.PauseGame();
        Match.Controls.ChooseMatchViewCommand.Execute(MatchViewType.View_2D);
        // No update runs between the choice and this check, so the event has to change in the
        // command itself, not at the next step of play.
        Assert.Equal((MatchViewType.View_2D, MatchEvent.FAST_FORWARD_2D), (Match.Controls.MatchView, Session.Match.currentEvent));
        Match.Controls.ChooseMatchViewCommand.Execute(MatchViewType.View_3D);
        Assert.Equal(MatchEvent.FAST_FORWARD, Session.Match.currentEvent);

        Match.UnPauseGame();
        app.WatchUntil(() => Session.InHighlight);
        Match.PauseGame();
        // Highlights have a view of their own, so inside one it is this command, not
        // ChooseMatchViewCommand, that changes the current event.
        Match.Controls.ChooseHighlightViewCommand.Execute(MatchViewType.View_2D);
        Assert.Equal((MatchViewType.View_2D, MatchEvent.NORMAL_2D), (Match.Controls.HighlightView, Session.Match.currentEvent));
    }

    [AvaloniaFact]
    public void A_highlight_brings_the_pitch_up_and_then_gives_way_to_the_pane_that_the_user_chose()
    {
        KickOffInLeague();
        app.WatchUntil(() => Session.HasKickedOff && !Session.InHighlight);
        app.Click("PlayerStatsTab");

        app.WatchUntil(() => Session.InHighlight);
        Assert.Equal((true, false), (app.Shows("Pitch2D"), app.Shows("HomePlayers")));
        app.WatchUntil(() => !Session.InHighlight && !Session.IsTacticsOpen);
        // The stored pane is still 3, the player pane: the highlight shows the pitch without
        // overwriting the user's choice, which is how the pane can come back.
        Assert.Equal((false, true, 3), (app.Shows("Pitch2D"), app.Shows("HomePlayers"), Settings.GetInt(PREFS_MATCH_PANE)));
    }

    [AvaloniaFact]
    public void A_skipped_match_can_be_watched_after_all()
    {
        // Stored before kick-off, so that the last assertion can tell whether quick play has
        // overwritten it.
        Settings.SetInt(PREFS_HIGHLIGHT_MODE, (int)HighlightMode.HIGHLIGHT_EXTENDED);
        app.ReachTeamSelection();
        app.KickOff(quickPlay: true);
        Assert.Equal((true, false), (app.Shows("QuickMatchScreen"), app.Shows("MatchOverlay")));

        app.Click("Controls");
        app.Find<Slider>("SpeedSlider").Focus();
        // One step to the left on the focused slider is enough to leave quick play.
        app.Press(PhysicalKey.ArrowLeft);
        app.Click("Controls");

        Assert.Equal((false, true), (app.Shows("QuickMatchScreen"), app.Shows("Pitch2D")));
        // The session takes up the stored extended highlights, and both stored values come through
        // the quick start unchanged.
        Assert.Equal((HighlightMode.HIGHLIGHT_EXTENDED, 2, 4), (Session.HighlightMode, Settings.GetInt(PREFS_HIGHLIGHT_MODE), Settings.GetInt(PREFS_MATCH_SPEED)));
    }

    [AvaloniaFact]
    public void A_level_cup_tie_goes_to_extra_time_and_penalties_and_the_quick_result_shows_them()
    {
        app.ReachTeamSelection(CONST_COMPETITION_TYPE_CUP);
        app.KickOff(quickPlay: true);
        var tie = app.Career.g_fixInfo.fixtureInfo;
        (tie.extraTime, tie.penalties) = (true, true);
        // The flags have to be on the fixture before this call, because each trial sets up its
        // match from that fixture.
        StartAgainAsOneThat(trial => trial.InShootout);
        var fixture = Match.Fixture;
        List<string> breaks = [];

        while (breaks.Count < 3)
        {
            // Prompts that concern one player carry his number and are passed over here. Only the
            // breaks in play, which name nobody, are counted.
            app.WatchUntil(() => Session.Prompt is { PlayerNum: null });
            breaks.Add(app.Read("Time"));
            app.Click("ConfirmBtn");
        }

        app.WatchUntil(() => Session.IsFinished);
        // Read before Continue leaves the match, since the quick result goes with the scene. The
        // fixture outlives it and is compared afterwards.
        var (pens, hasTable) = (app.Read("PensBox"), Match.LiveScores.HasTable);
        Assert.True(app.Shows("Play"), "The play button stays until the match is left, as on the pitch.");
        // Accepts clocks from 120:00 to 199:59, so a match that ended after 90 minutes would fail.
        Assert.Matches(@"^1[2-9]\d:\d\d$", app.Read("QuickTime"));
        app.Snap("match-quick-result");
        app.Click("EndContinueButton");

        Assert.Equal(["Half time", "Extra time", "Half time"], breaks);
        Assert.NotEqual(fixture.homePenalties, fixture.awayPenalties);
        // A cup tie has no league table, so the live scores must not offer one.
        Assert.Equal(($"Penalties ( {fixture.homePenalties} - {fixture.awayPenalties} )", false), (pens, hasTable));
    }

    [AvaloniaFact]
    public void The_report_of_a_watched_match_holds_Continue_for_a_moment_so_that_a_stray_tap_does_not_skip_it()
    {
        app.ReachTeamSelection();
        app.KickOff(quickPlay: true);
        app.WatchUntil(() => Match.IsContinueEnabled);
        // Clicked without settling, so that the time counted is what is passed here: Continue is
        // still held after 1 second and is free by 3.5 seconds.
        app.Click("EndContinueButton", settle: false);
        app.Pass(1);

        Assert.Equal(MATCH_REPORT_SCREEEN, app.Frame.CurrentScreen);
        Assert.False(app.Frame.ContinueCommand.CanExecute(null));
        app.Pass(2.5);
        Assert.True(app.Frame.ContinueCommand.CanExecute(null));
        Assert.True(app.Find("ContinueBtn").IsEnabled);
    }

    [AvaloniaFact]
    public void Back_from_a_match_the_account_is_asked_for_afresh()
    {
        app.ReachTeamSelection();
        app.KickOff(quickPlay: true);
        app.WatchUntil(() => Match.IsContinueEnabled);
        List<string> logged = [];
        void Note(LogEntry entry) => logged.Add(entry.Message);
        // The event is static and would outlive this test, so the handler is removed in the
        // finally block even when the click throws.
        Log.Written += Note;
        try
        {
            app.Click("EndContinueButton");
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.Equal(MATCH_REPORT_SCREEEN, app.Frame.CurrentScreen);
        // The request is recognised by its log line alone, so the wording here has to match what
        // the request writes.
        Assert.Contains("###AjaxRequest.Post() key = action, value = spdata", logged);
    }

    [AvaloniaFact]
    public void The_feed_keeps_a_row_for_each_player_and_kind_and_an_own_goal_apart_from_the_same_slot_of_the_other_side()
    {
        KickOffInLeague();
        app.WatchUntil(() => Session.HasKickedOff);
        // A separate feed, filled only by the calls to Show, so incidents of the match being
        // played cannot get into the expected rows.
        var feed = new EventsFeed(Session, Match.Sides);
        var (home5, away5, home7) = (Match.Sides.home.ShortNameOf(5), Match.Sides.away.ShortNameOf(5), Match.Sides.home.ShortNameOf(7));

        // A minute counts from its start, so 12.5 is shown as 13 and 20.5 as 21. The second
        // penalty joins the first in one row, although another player's goal comes between them.
        Show(GOAL, 12.5f, new() { players = [new(5, "home")], goalType = goalTypes.PENALTY });
        // Shirt 5 again, but of the away side. An own goal is listed under the side that gains
        // from it, hence the row in Home.
        Show(GOAL, 15.5f, new() { players = [new(5, "away")], goalType = goalTypes.OWN_GOAL });
        Show(GOAL, 20.5f, new() { players = [new(5, "home")], goalType = goalTypes.PENALTY });
        // This and the second yellow become a single row with both minutes, "31, 41", of the kind
        // YellowAndRedCard.
        Show(YELLOW_CARD, 30.5f, new() { team = "away", playerNum = 5 });
        Show(SECOND_YELLOW_CARD, 40.5f, new() { team = "away", playerNum = 5 });
        Show(RED_CARD, 41.5f, new() { team = "home", playerNum = 5 });

        // A goal in the first second after the 44th minute belongs to it, as in the report.
        Show(GOAL, 44 + 0.5f / 60, new() { players = [new(7, "home")], goalType = goalTypes.OPEN_PLAY });

        Assert.Equal(
            [(IncidentKind.Goal, $"{home5} 13(pen), 21 (pen)"), (IncidentKind.Goal, $"{away5} 16(OG)"), (IncidentKind.RedCard, $"{home5} 42"), (IncidentKind.Goal, $"{home7} 44")],
            feed.Home.Select(row => (row.Kind, row.Text)));
        Assert.Equal([(IncidentKind.YellowAndRedCard, $"{away5} 31, 41")], feed.Away.Select(row => (row.Kind, row.Text)));

        void Show(int engineState, float minutes, StateInfo info)
        {
            // Minutes of play are turned into session time by counting from the first period's
            // start, so 12.5 becomes simStart + 750 seconds.
            var state = Session.Match.Snapshot();
            (state.engineState, state.time, state.engineStateInfo) = (engineState, Session.Match.periods[0].simStart + 60 * minutes, info);
            feed.liveUpdate(state);
        }
    }

    /// <summary>Each goal and card of the report is in the feed at its minute; added time is the last minute there.</summary>
    static void AssertSameIncidents(SeController match, Fixture fixture)
    {
        List<GameEvent> incidents = [.. fixture.goal, .. fixture.yellow, .. fixture.red];
        // The minute is compared as a whole token: "13(pen), 21 (pen)" splits into pieces that
        // include "13" and "21", so an incident in minute 2 or 3 cannot match by accident.
        Assert.All(incidents.Where(incident => incident.time < 90), incident => Assert.Contains(match.Events.Rows, row =>
            row.Text.StartsWith(Player.GetShortName(incident.playerid), StringComparison.Ordinal)
            && row.Text.Split(' ', ',', '(').Contains($"{incident.time}")));
        // Counts players, not rows, since one with a goal and a card has two rows. It relies on
        // the second word of a row to tell players apart.
        Assert.Equal(incidents.DistinctBy(incident => incident.playerid).Count(), match.Events.Rows.DistinctBy(row => row.Text.Split(' ')[1]).Count());
    }

    /// <summary>The live table has ended where the league's own does once the round is in, with the other matches at their final scores.</summary>
    void AssertSameRound(SeController match)
    {
        Assert.NotEmpty(match.LiveScores.Ticker);
        var versus = Translation.GetText("Versus");
        // Compared in order, so the live scores must also list the games as the career does.
        Assert.Equal(app.Career.g_allGames.Select(game => $"{game.homeScore} {versus} {game.awayScore}"), match.LiveScores.Games.Select(game => game.Score));

        // The report comes before the results step, which is where the league's tables take in the round.
        Helpers.calculateTableEntries();
        // Has to follow the recalculation, because it builds g_LiveTable from the league's tables,
        // and only then do its starting figures include this round.
        Matchday.SetUpLiveTable();
        Assert.Equal(
            app.Career.g_LiveTable.Select(club => (club.clubID, club.played, club.StartingGD, club.startingPoints)).Order(),
            match.LiveScores.Table.Select(club => (club.ClubID, club.Played, club.GoalDifference, club.Points)).Order());
    }

    /// <summary>Tries seeds unwatched until the match turns out as wanted, and then shows that one from its start.</summary>
    /// <summary>On a window wider than 16:9 the bars' contents keep to a 16:9 middle, while the bars and the pitch span the window.</summary>
    void AssertBarsKeepToTheMiddleOfAWideWindow()
    {
        var (width, height) = ((int)app.Window.Width, (int)app.Window.Height);
        // At a height of 900 a 16:9 middle is 1600 wide, which leaves 400 on each side. With an
        // inset of 12 the contents start at 412 and are 1576 wide.
        app.Resize(2400, 900);
        var (bar, contents) = (app.Find<Border>("TopPanel"), app.Find<Border>("TopPanel").Child!);
        Assert.Equal((2400, 400 + 12, 1600 - 24), (bar.Bounds.Width, contents.Bounds.X, contents.Bounds.Width));
        app.Snap("match-play-wide");
        // The first size is put back for the rest of the test, and the contents then keep only
        // their inset of 12.
        app.Resize(width, height);
        Assert.Equal(12, contents.Bounds.X);
    }

    /// <summary>
    /// Each trial is played in a match scene of its own, unwatched: the scene draws from the career's generator as it is set up, as the
    /// watched one will, and the computer manager draws from it during play.
    /// </summary>
    void StartAgainAsOneThat(Predicate<MatchSession> isWanted)
    {
        // Kept so that each trial, and the watched match after them, starts from the same state of
        // the career's generator.
        var careerSeed = app.Career.Random.GetSeed();
        foreach (var seed in Enumerable.Range(1, 100))
        {
            app.Career.g_fixInfo.fixtureInfo.seed = seed;
            app.Frame.EnterMatch();
            var trial = Session;
            trial.PlayToEnd();
            // Put back after the wanted trial too, before the loop is left. Otherwise the watched
            // match would draw other numbers and turn out differently.
            app.Career.Random.SetSeed(careerSeed);
            if (isWanted(trial))
                break;
        }

        // The fixture still has the last seed tried. If seed 3 is the first to fit, 1, 2 and 3 are
        // played out and 3 is entered again from its start.
        app.Frame.EnterMatch();
        app.Settle();
    }

    /// <summary>
    /// The fixture returned is the career's own record, in which the goals and cards can be read
    /// once the match is over.
    /// </summary>
    Fixture KickOffInLeague()
    {
        var fixture = app.ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE);
        app.KickOff();
        return fixture;
    }
}
