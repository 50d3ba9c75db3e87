/*
 * Drives a headless career through a match day and checks what is shown before and after the
 * match: fixtures, preview, report, results and the scouts' forecast of the opponent. Tests that
 * play a match first bring the career to a known stage with PlayUntil, ReachTeamSelection or
 * PlayDays, then press controls by name and compare the screen with the career's own Fixture.
 * Others skip the play and build a page, panel or kit straight from a Fixture, often the one
 * CupTieWithoutDetails supplies. Tests write into the career, its fixtures and the settings, so
 * each owns its AppDriver and disposes of it at the end.
 */
using Avalonia.VisualTree;

namespace Pelloran.Playthrough.Tests;

public class MatchdayScreenTests
{
    [AvaloniaFact]
    public void A_match_day_leads_from_the_fixtures_through_the_preview_and_the_report_to_the_results()
    {
        using var app = AppDriver.InCareer();
        // Both halves of the condition matter: the screen alone could come up with a match already
        // played or of another competition. The property pattern also fails on a null fixture, so
        // play goes on while there is none.
        app.PlayUntil(() => app.Frame.CurrentScreen == MATCHDAY_RESULTS_SCREEN
            && app.Career.g_matchday_nextfix is { competitiontype: CONST_COMPETITION_TYPE_LEAGUE, isPlayed: false });
        // The reference is kept for the whole test, so the score and the message checked later are
        // those of this very match.
        var match = Assert.IsType<Fixture>(app.Career.g_matchday_nextfix);
        Assert.DoesNotContain("UNKNOWN", app.Texts);
        app.SnapInBothSizes("matchday-fixtures");

        app.Career.managedClub.MatchdayType = MATCHDAY_ENGINE_QUICK;
        app.ReachTeamSelection();
        app.Click("ContinueBtn", settle: false);
        // Time moves on by a fixed amount, without settling, to catch the play button while it is
        // still disabled. Settling first would hide that stage.
        app.Pass(2);
        Assert.False(app.Find("PlayMatch").IsEffectivelyEnabled);
        app.Settle();
        // Two sides with every slot drawn, so the bench is counted along with the starters.
        Assert.Equal(2 * Team.NumSlots, app.All<LineUpShirtPicture>().Count);
        app.SnapInBothSizes("match-preview");

        // The report comes out from under the loading panel as soon as the match is settled.
        app.Click("Quick Play", settle: false);
        // At most 600 steps of 0.05, or 30 in all, so a report that never comes ends in the
        // assertion below instead of an endless loop.
        for (var frame = 0; app.Frame.CurrentScreen != MATCH_REPORT_SCREEEN && frame < 600; frame++)
            app.Pass(0.05);
        // All three hold at once: the report is on, the loading panel is gone, and the continue
        // begun by the press is still running. The check after a further 0.5 shows that the
        // continue outlasts the panel.
        Assert.Equal((MATCH_REPORT_SCREEEN, true, false), (app.Frame.CurrentScreen, app.Frame.IsContinuing, app.Frame.Loading.IsShown));
        app.Pass(0.5);
        Assert.Equal((true, false), (app.Frame.IsContinuing, app.Frame.Loading.IsShown));
        app.Settle();
        // A dialog that came up during the continue would lie over the report when it is read and
        // snapped.
        app.Frame.Modals.CloseAllModals();
        Assert.True(app.Career.SkipMatch);
        Assert.Equal($"{match.homeScore} – {match.awayScore}", app.Read("Headline"));
        // Assert.Single with a predicate fails on none and on two alike, so the result must have
        // been announced exactly once. Parameter 9 of the message holds the fixture.
        Assert.Single(app.Career.managedClub.messages, message =>
            message.Type == CONST_MESSAGE_TYPE_MATCH_RESULT_IN && message.Params.GetFixture(9) == match);
        app.SnapInBothSizes("match-report");

        app.Continue();
        app.Frame.Modals.CloseAllModals();
        app.Screen<MatchdayResultsFixturesScreen>();
        app.Snap("matchday-results");
        app.Click("Score");
        app.Dialog<MatchReportDialog>();
        // The report dialog opened from the score has to go before the league's name beneath it
        // can be pressed.
        app.Escape();
        app.Click("LeagueName");
        Assert.Equal(LEAGUE_TABLES_SCREEN, app.Frame.CurrentScreen);

        // With int.MaxValue as its option the list comes out empty, which brings up the text that
        // stands in for it.
        app.Open(MATCHDAY_RESULTS_SCREEN, new MatchdayResultsFixturesScreenStackOpts(int.MaxValue));
        Assert.Contains("There are no fixtures to show.", app.Texts);

        // A report still open when the list is drawn is put away only when the club's matches are settled without the viewer.
        foreach (var (type, stays) in new[] { (MATCHDAY_ENGINE_2DPITCH, true), (MATCHDAY_ENGINE_QUICK, false) })
        {
            // The type is set before the results screen is opened, since the drawing of the list
            // is what decides whether the dialog stays. The pitch viewer keeps it, the quick
            // engine puts it away.
            app.Career.managedClub.MatchdayType = type;
            ModalController.ShowMatchReportModal(new(match));
            app.Settle();
            app.Open(MATCHDAY_RESULTS_SCREEN, new MatchdayResultsFixturesScreenStackOpts(int.MaxValue));
            Assert.Equal(stays, app.Frame.Modals.Find<MatchReportDialog>() is not null);
            // In the first round the dialog is meant to stay, so it is closed here; otherwise the
            // second round could find the old one.
            app.Frame.Modals.CloseAllModals();
        }
    }

    /// <summary>
    /// Takes the preview's sides and shirts as a baseline, leaves and returns, and expects the very
    /// same objects; then swaps two players and expects the sides to follow.
    /// </summary>
    [AvaloniaFact]
    public void The_preview_seen_again_keeps_its_shirts_until_a_side_changes()
    {
        using var app = AppDriver.InCareer();
        app.ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE);
        app.Click("ContinueBtn", settle: false);
        app.Settle();
        var preview = app.Screen<MatchPreviewScreen>();
        var (sides, shirts) = (preview.Sides, app.All<LineUpShirtPicture>());
        Assert.Equal(2 * Team.NumSlots, shirts.Count);
        Assert.Contains(Player.GetName(app.Career.g_tm[Fixture.Away].lineup[0], longName: false), app.Texts);

        // Both goalkeepers wear green on the drawn pitch, whatever their sides wear.
        var green = new Rgba(0, byte.MaxValue, 0);
        Assert.Equal((green, green), (sides[Fixture.Home].Starters[0].Kit.First, sides[Fixture.Away].Starters[0].Kit.First));
        // Revisit hands this same collection over each time, so a change of side can only be
        // noticed from the ids in it; comparing references would miss the swap below.
        var home = app.Career.g_tm[Fixture.Home].lineup;
        void Revisit()
        {
            // Another screen is opened first so that the preview is really left and entered again.
            app.Open(SQUAD_SCREEN);
            app.Open(MATCH_PREVIEW_SCREEEN, new MatchPreviewScreenStackOpts(home, app.Career.g_tm[Fixture.Away].lineup));
        }

        Revisit();
        Assert.Same(sides, preview.Sides);
        Assert.Equal(shirts, app.All<LineUpShirtPicture>());

        // A substitute brought into the side walks out on the preview.
        var (starter, substitute) = (home[1], home[Team.NumStarters]);
        (home[1], home[Team.NumStarters]) = (substitute, starter);
        // Index 1 is a starter's place and index Team.NumStarters the first on the bench, so after
        // the swap each man must turn up in the other's group.
        Revisit();
        Assert.Contains(preview.Sides[Fixture.Home].Starters, shirt => shirt.PlayerID == substitute);
        Assert.Contains(preview.Sides[Fixture.Home].Bench, shirt => shirt.PlayerID == starter);
    }

    /// <summary>
    /// Sets up a user for whom the advert rule says yes while the frame's own flag stays down, and
    /// shows that the flag is what counts: one press on the preview plays the match.
    /// </summary>
    [AvaloniaFact]
    public void Without_advertising_the_first_press_on_the_preview_starts_the_match_of_a_user_who_would_be_shown_an_advert()
    {
        using var app = AppDriver.InCareer();
        app.Career.managedClub.MatchdayType = MATCHDAY_ENGINE_QUICK;
        app.Host.Settings.SetInt(PREFS_GAMES_PLAYED, 3);
        app.PlayUntil(() => app.Career.g_matchday_flowpos == CONST_MATCHDAY_FLOW_POS_FIXTURES);
        // Walks from the fixtures to the tactics by hand, closing whatever dialogs come up before
        // each press. Three presses are allowed; a fourth round fails with the message instead of
        // looping on.
        for (var presses = 0; app.Frame.CurrentScreen != TACTICS_SCREEN; presses++)
        {
            Assert.True(presses < 3, "The team selection is not reached.");
            app.Frame.Modals.CloseAllModals();
            app.Click("ContinueBtn", settle: false);
            app.Settle();
        }

        Assert.Equal((CONST_MATCHDAY_FLOW_POS_TACTICS, TACTICS_SCREEN), (app.Career.g_matchday_flowpos, app.Frame.CurrentScreen));
        // These two lines are the premise of the test. If the rule no longer said yes after 3
        // games played, the press below would prove nothing about adverts.
        Assert.True(app.Host.Services.Adverts.ShouldShowInterstitalOnMatch());
        Assert.False(app.Frame.showPreMatchAdvert);

        app.Frame.Modals.CloseAllModals();
        app.Click("ContinueBtn", settle: false);
        app.Settle();
        // Fetched before the press, because playing the match may move the career on to another
        // fixture.
        var match = app.Career.g_matchday_nextfix!;
        app.Click("Quick Play");
        Assert.True(match.isPlayed);
    }

    /// <summary>
    /// The counterpart of the test above: with the flag up, the first press lowers it and leaves
    /// preview and match as they were, and the second press plays.
    /// </summary>
    [AvaloniaFact]
    public void The_press_that_was_due_an_advert_is_spent_on_it_even_when_none_has_loaded()
    {
        using var app = AppDriver.InCareer();
        app.Career.managedClub.MatchdayType = MATCHDAY_ENGINE_QUICK;
        app.ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE);
        app.Click("ContinueBtn", settle: false);
        app.Settle();
        var match = app.Career.g_matchday_nextfix!;

        // Raised only once the preview is on show, so that the next press is the one that spends
        // it.
        app.Frame.showPreMatchAdvert = true;
        app.Click("Quick Play");
        Assert.Equal(MATCH_PREVIEW_SCREEEN, app.Frame.CurrentScreen);
        Assert.False(match.isPlayed);
        Assert.False(app.Frame.showPreMatchAdvert);

        app.Click("Quick Play");
        Assert.True(match.isPlayed);
    }

    /// <summary>
    /// The first case brings back its stored 2 and 0 unchanged. The second stores 5 and 5, the very
    /// pair a quick play writes, so it cannot count as the user's choice and 4 and 1 come back
    /// instead.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(2, 0, 2, 0)]
    [InlineData(5, 5, 4, 1)]
    public void Playing_a_match_brings_back_the_usual_viewing_settings_but_never_those_of_a_quick_play(
        int storedSpeed, int storedMode, int speed, int mode)
    {
        using var app = new AppDriver();
        var settings = app.Host.Settings;
        settings.SetInt(PREFS_MATCH_SPEED, storedSpeed);
        settings.SetInt(PREFS_HIGHLIGHT_MODE, storedMode);
        // Has to run after the settings are stored and before the first ChooseViewing, which
        // overwrites them with the quick play's pair.
        Matchday.RememberViewingSettings();

        Matchday.ChooseViewing(quickPlay: true);
        Assert.Equal((5, 5), (settings.GetInt(PREFS_MATCH_SPEED), settings.GetInt(PREFS_HIGHLIGHT_MODE)));
        Matchday.ChooseViewing(quickPlay: false);
        Assert.Equal((speed, mode), (settings.GetInt(PREFS_MATCH_SPEED), settings.GetInt(PREFS_HIGHLIGHT_MODE)));
    }

    /// <summary>
    /// Plays a real match to get filled line-ups, then replaces its events with known ones, so that
    /// every figure on the report's tabs can be foretold.
    /// </summary>
    [AvaloniaFact]
    public void The_report_credits_every_goal_to_the_right_man_and_side()
    {
        using var app = AppDriver.InCareer();
        var match = app.ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE);
        // The match must be played before the ids are read, and the events cleared after it, or
        // goals of the real play would mix with those added below.
        app.PlayDays(1);
        var (home, away) = (match.tm1.Select(line => line.playerId).ToArray(), match.tm2.Select(line => line.playerId).ToArray());
        match.goal.Clear();
        match.yellow.Clear();
        match.red.Clear();
        match.addGoal(home[9], 12, 0);
        match.addGoal(home[9], 45, 0);
        // An own goal by the same home player: it must stay on his line among the home scorers,
        // marked OG, and not move to the away side.
        match.addGoal(home[9], 60, CONST_GOALTYPE_OWNGOAL);
        match.addAssist(home[9], 50, 0);
        match.addYellow(home[9], 12);
        match.addRed(home[9], 80);
        match.addSub(home[10], home[12], 70);
        match.tm1[12].performance = 7;
        (match.score, match.leg1Score, match.manofmatch) = ([2, 1], [1, 0], home[0]);
        // The score gives the away side one goal, yet here it has no shot on target. Goals taken
        // from shots would make -1, and the report must still read Saves 0.
        match.fixtureClubs[Fixture.Away].shotsontarget = 0;
        var scorer = Player.GetShortName(home[9]);

        app.Frame.ShowMatchReport(match);
        app.Settle();

        Assert.EndsWith($"{scorer} 12, 45, 60 (OG)", app.Read("HomeScorers"));
        Assert.DoesNotContain(scorer, app.Read("AwayScorers"));
        // A scorer's line is only read, as the report's other lines are.
        Assert.DoesNotContain(app.All<PlayerLink>(), link => app.Find("HomeScorers").IsVisualAncestorOf(link));
        // The aggregate takes the first leg crosswise, as the sides changed grounds: 2 + 0 for the
        // home side and 1 + 1 for the away side. Adding [2, 1] and [1, 0] straight would give 3 -
        // 1.
        Assert.Equal("(2 - 2)", app.Read("Detail"));
        app.Snap("report-stats");
        app.Click("MatchDetails");
        Assert.EndsWith("Saves 0", app.Read("BestFigures"));
        Assert.Contains($"(OG) {scorer}", app.Texts);
        app.Snap("report-information");
        app.Click("HomeTeamStats");
        Assert.True(app.Shows("Booked and sent off"));
        // Only the shirt of home[12], the substitute given a performance of 7, may carry a visible
        // star. Shirts in which no StarImage is found count as having none.
        Assert.Equal([home[12]], app.All<LineUpShirtView>().Where(shirt => Avalonia.Controls.ControlExtensions.FindControl<Avalonia.Controls.Control>(shirt, "StarImage")?.IsVisible == true)
            .Select(shirt => ((LineUpShirt)shirt.DataContext!).PlayerID));
        app.Snap("report-line-up");
        app.Click("AwayTeamStats");
        Assert.Contains(Player.GetShortName(away[0]), app.Texts);
        app.Click("PlayerRatings");
        app.Snap("report-ratings");
    }

    /// <summary>Two scorers who share a short name are two men: each keeps his own line, on his own side.</summary>
    [AvaloniaFact]
    public void Namesakes_on_either_side_each_keep_their_own_scorers_line()
    {
        using var app = AppDriver.InCareer();
        var match = app.ReachTeamSelection(CONST_COMPETITION_TYPE_LEAGUE);
        app.PlayDays(1);
        var (ours, theirs) = (match.tm1[9].playerId, match.tm2[9].playerId);
        var (record, namesake) = (PlayerData.Find(ours)!, PlayerData.Find(theirs)!);
        (namesake.Forename, namesake.Surname) = (record.Forename, record.Surname);
        // Guards the premise: unless the short names really are equal, lines merged by name would
        // go unnoticed.
        Assert.Equal(Player.GetShortName(ours), Player.GetShortName(theirs));
        match.goal.Clear();
        match.addGoal(ours, 12, 0);
        match.addGoal(theirs, 30, 0);

        var page = new MatchStatsPage(new MatchSummary(match));

        // Assert.Single both checks that there is one line and returns it; "is var" matches
        // whatever it returns, so the default branch only satisfies the syntax.
        Assert.Equal((ours, "12"), Assert.Single(page.HomeScorers) is var home ? (home.PlayerID, home.Minutes) : default);
        Assert.Equal((theirs, "30"), Assert.Single(page.AwayScorers) is var away ? (away.PlayerID, away.Minutes) : default);
    }

    [AvaloniaTheory]
    [InlineData(CONST_COMPETITION_TYPE_INTERNATIONAL, true, false)]
    [InlineData(CONST_COMPETITION_TYPE_WORLD_CUP, true, false)]
    [InlineData(CONST_COMPETITION_TYPE_FRIENDLY, false, false)]
    [InlineData(CONST_COMPETITION_TYPE_CUP, true, true)]
    public void The_sponsor_strip_is_labelled_for_every_match_but_a_friendly_and_filled_where_a_sponsor_backs_it(int type, bool labelled, bool filled)
    {
        using var app = AppDriver.InCareer();
        var match = CupTieWithoutDetails(app);
        // The type is changed before the summary is made, so the page sees it from the start. The
        // clubs and the competition id stay the same in all the cases, which leaves the type alone
        // to decide.
        match.competitiontype = type;

        var page = new MatchInfoPage(new MatchSummary(match));

        Assert.Equal((labelled, filled), (page.ShowsSponsorLabel, page.HasSponsor));
    }

    [AvaloniaFact]
    public void A_match_whose_details_are_gone_still_has_a_report()
    {
        using var app = AppDriver.InCareer();
        var match = CupTieWithoutDetails(app);

        app.Frame.ShowMatchReport(match);
        app.Settle();

        Assert.Equal("Pens (4 - 3)", app.Read("Detail"));
        // Each of these tabs must put the same sentence in place of its contents. The first tab is
        // pressed too, though the report already opens on it.
        foreach (var tab in (string[])["StatsOverview", "HomeTeamStats", "PlayerRatings", "MatchDetails"])
        {
            app.Click(tab);
            Assert.Contains("The details of this match are no longer on record.", app.Texts);
        }

        app.Snap("report-empty");
    }

    [AvaloniaFact]
    public void The_report_seen_again_the_same_day_is_the_one_on_show_back_at_its_first_tab()
    {
        using var app = AppDriver.InCareer();
        var match = CupTieWithoutDetails(app);
        var report = new MatchReportScreenStackOpts(match);

        app.Open(MATCH_REPORT_SCREEEN, report);
        // The control serves as a mark of identity: finding the same one later means the report
        // was kept, a different one that it was built anew.
        var tabs = app.Find("PlayerRatings");
        app.Click("PlayerRatings");
        app.Open(INBOX_SCREEN);
        app.Open(MATCH_REPORT_SCREEEN, report);
        Assert.Same(tabs, app.Find("PlayerRatings"));
        // The ratings tab was left open, so index 0 shows that a kept report is still turned back
        // to its first tab.
        Assert.Equal(0, app.Screen<MatchReportScreen>().Report!.TabIndex);
        Assert.Equal("Pens (4 - 3)", app.Read("Detail"));

        // The options object is the same as before, so the new day is what makes the screen build
        // a fresh report.
        app.Career.CurrentDate = app.Career.CurrentDate.AddDays(1);
        app.Open(INBOX_SCREEN);
        app.Open(MATCH_REPORT_SCREEEN, report);
        Assert.NotSame(tabs, app.Find("PlayerRatings"));
    }

    [AvaloniaFact]
    public void Only_leagues_cups_continental_competitions_and_friendlies_are_named_above_the_score()
    {
        using var app = AppDriver.InCareer();
        var match = CupTieWithoutDetails(app);
        Assert.Equal(Helpers.getCompetitionName(CONST_COMPETITION_TYPE_CUP, match.competitionid), new MatchReportPanel(match).Banner.Competition);
        match.competitiontype = CONST_COMPETITION_TYPE_FRIENDLY;
        Assert.Equal("Friendly", new MatchReportPanel(match).Banner.Competition);

        foreach (var type in (int[])[CONST_COMPETITION_TYPE_INTERNATIONAL, CONST_COMPETITION_TYPE_WORLD_CUP,
                     CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF, CONST_COMPETITION_TYPE_RELEGATION_PLAYOFF])
        {
            match.competitiontype = type;
            // The banner gives an empty text, not null, for the types it does not name.
            Assert.Equal("", new MatchReportPanel(match).Banner.Competition);
        }
    }

    /// <summary>A cup tie won on penalties, of which nothing but the score is on record.</summary>
    static Fixture CupTieWithoutDetails(AppDriver app)
    {
        // Level at 1 - 1 with penalties 4 - 3, so the shoot-out decides. No line-ups, goals or
        // cards are written, which is what makes the details missing.
        var match =
            new Fixture { competitiontype = CONST_COMPETITION_TYPE_CUP, competitionid = -5, isPlayed = true, score = [1, 1], penalty = [4, 3] };
        match.setClubIds(app.UsersClub, app.Career.g_season.Leagues[1].ClubID[0]);
        return match;
    }

    [AvaloniaFact]
    public void The_scout_report_forecasts_the_opponents_side_and_changes_nothing()
    {
        using var app = AppDriver.InCareer();
        app.PlayUntil(new DateTime(2019, 9, 10));
        var match = app.ReachTeamSelection();
        var opponent = match.OpponentOf(app.UsersClub);
        var message = app.Career.managedClub.messages.Where(sent => sent.Type == CONST_MESSAGE_SCOUT_NEXT_OPPOSITION)
            .First(sent => (sent.Params.GetInt(0), sent.Params.GetInt(1)) == (match.homeClubId, match.awayClubId));
        // Taken before the report opens. A forecast that drew a random number, set the attendance
        // or filled the match's teams would alter the coming match, and one of these three would
        // differ.
        var before = (app.Career.Random.GetSeed(), match.attendance, app.Career.g_tm[Fixture.Home].clubid);

        ModalController.ShowNextMatchPreviewModal(opponent, message.Params);
        app.Settle();

        var report = app.Dialog<OppositionReportDialog>();
        Assert.Equal(before, (app.Career.Random.GetSeed(), match.attendance, app.Career.g_tm[Fixture.Home].clubid));
        Assert.Equal(3, report.KeyPlayers.DistinctBy(player => player.PlayerID).Count());
        app.Snap("scout-report");

        // Only the first tap on the eleven opens a page, in the dialog's whole life.
        report.Eleven[0].OpenCommand.Execute(null);
        // The second command is ignored: the profile on top is the first man's, and only two
        // dialogs are open, report and profile. After Escape the command still does nothing, so
        // the report stays on top.
        report.Eleven[1].OpenCommand.Execute(null);
        app.Settle();
        Assert.Equal(report.Eleven[0].PlayerID, Assert.IsType<PlayerProfileDialog>(ModalController.Instance.Top).PlayerID);
        Assert.Equal(2, ModalController.Instance.ActiveModals.Count);
        app.Escape();
        report.Eleven[1].OpenCommand.Execute(null);
        app.Settle();
        Assert.Same(report, ModalController.Instance.Top);

        app.PlayDays(1);
        var played = match.fixtureClubs[match.SideOf(opponent)].playerData;
        // The forecast eleven must be the men who then really started, in the same order.
        Assert.Equal(played.Take(Team.NumStarters).Select(line => line.playerId), report.Eleven.Select(shirt => shirt.PlayerID));
        // The same message opened after the match has nothing left to forecast, so the dialog
        // comes up without a report.
        ModalController.ShowNextMatchPreviewModal(opponent, message.Params);
        app.Settle();
        Assert.False(app.Dialog<OppositionReportDialog>().HasReport);
        app.Snap("scout-report-empty");
    }

    [AvaloniaFact]
    public void The_scouts_draw_an_opponent_in_his_change_kit_with_his_own_kit_s_pattern()
    {
        using var app = AppDriver.InCareer();
        // The club must have a pattern other than Block and must have to change its kit against
        // the user's club; otherwise the right answer could not be told from a plain or a home
        // kit.
        var away = app.Career.g_ClubData.Keys.First(club => club != app.UsersClub
            && Club.GetKitStyle(Club.Of(club).KitID) != ClubKitStyle.Block && !FixtureKitHelper.For(app.UsersClub, club).isAwayUsingHomeKit);
        var fixture = new Fixture();
        fixture.setClubIds(app.UsersClub, away);
        var kits = FixtureKitHelper.For(app.UsersClub, away);

        Assert.Equal(
            new Kit(kits.awayColour1.ToRgba(), kits.awayColour2.ToRgba(), Club.GetKitStyle(Club.Of(away).KitID)),
            OppositionReportDialog.ScoutedKit(fixture, Fixture.Away));
    }

    /// <summary>
    /// Goals and assists given to the opponent's players by their place in his squad; the places of the list that are shown, and who
    /// stands in each: a place in the squad for one shown with his figures, or minus his place in the squad by rating for one without.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(new[] { 4, 4 }, new int[0], new[] { 1 }, new[] { 4 })]
    [InlineData(new[] { 2, 2, 6 }, new int[0], new[] { 1, 3 }, new[] { 2, -3 })]
    [InlineData(new int[0], new[] { 3 }, new[] { 2 }, new[] { -2 })]
    [InlineData(new[] { 2, 2, 6 }, new[] { 5, 6 }, new[] { 1, 2, 3 }, new[] { 2, 5, 6 })]
    public void The_watch_list_shows_a_place_only_for_a_leader_found_and_tops_itself_up_from_the_ratings(
        int[] goals, int[] assists, int[] places, int[] watched)
    {
        using var app = AppDriver.InCareer();
        var opponent = Assert.IsType<NextFixtureInfo>(app.Career.GetNextFixture(app.UsersClub)).fixture.OpponentOf(app.UsersClub);
        // Places in the goals and assists count along this list, which leaves out the injured,
        // while negative entries count along the list by rating below.
        var squad = Club.GetPlayers(opponent).players.Where(id => !Player.IsInjured(id)).ToList();
        var byRating = Club.GetPlayers(opponent).players.OrderByDescending(Player.GetRatingQuick).ToList();
        foreach (var (stated, stat) in ((int[], StatType)[])[(goals, StatType.Goal), (assists, StatType.Assist)])
        {
            // A place named twice scores twice: { 2, 2, 6 } gives squad[2] two goals and squad[6]
            // one, which makes squad[2] the leader.
            foreach (var place in stated)
                PlayerCareerStats.GetAllStatsForPlayer(squad[place]).AddToStats(1, opponent, 0, CONST_COMPETITION_TYPE_LEAGUE, stat);
        }

        var report = Assert.IsType<OppositionReport>(OppositionReport.On(opponent));

        // Zero or more is a place in the squad, shown with a season's figures. Below zero, -who -
        // 1 turns a rank into an index: -3 becomes 2, the third best by rating, shown without
        // figures.
        Assert.Equal(
            places.Zip(watched, (place, who) => (place, who >= 0 ? squad[who] : byRating[-who - 1], who >= 0)),
            report.PlayersToWatch.Select(player => (player.Place, player.PlayerID, player.Season is not null)));
    }
}
