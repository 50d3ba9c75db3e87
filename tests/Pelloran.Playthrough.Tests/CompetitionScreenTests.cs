/*
 * Drives a career through an Avalonia app without a visible display and checks what the
 * competition, schedule and fixture-list screens show. Each test starts its own AppDriver, brings
 * the season to the state it needs by playing on or by writing to the model, then opens a screen
 * or builds a page or text and compares it with the model. Page and TabsOf read the open
 * CompetitionsScreen, while VisitEveryCompetition clicks through the side bar's competitions and
 * their tabs at several points of the season. Steps within a test build on one another: a click
 * acts on the screen the last step left, and rows, pages or views kept in a local are later
 * compared by reference to tell reuse from rebuilding.
 */
using Avalonia;
using Avalonia.Automation.Peers;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Media;
using Avalonia.VisualTree;
using Tabs = Pelloran.Screens.CompetitionsScreen.Tabs;

namespace Pelloran.Playthrough.Tests;

/// <summary>
/// The dates and season names here are fixed to the career that AppDriver starts: autumn 2019 falls
/// inside its first season, "2019/2020". A career with another starting point would need new dates,
/// award months and history year throughout.
/// </summary>
public class CompetitionScreenTests
{
    /// <summary>
    /// The lists of tabs are compared in order as well as content, so moving a tab fails here too.
    /// A cup has neither Tables nor Awards, and with no tab named in its options it opens on
    /// Results, the first it has.
    /// </summary>
    [AvaloniaFact]
    public void Before_the_season_every_tab_says_why_it_is_empty()
    {
        using var app = AppDriver.InCareer();
        VisitEveryCompetition(app, "new");

        app.Open(LEAGUE_TABLES_SCREEN);
        Assert.Equal([Tabs.Tables, Tabs.Results, Tabs.Fixtures, Tabs.Stats, Tabs.History, Tabs.Awards], TabsOf(app));
        foreach (var tab in (string[])["Results", "Stats", "Awards"])
        {
            app.Click(tab);
            Assert.NotEmpty(app.All<EmptyNotice>());
        }

        app.Open(CUP_SCREEN, new CupScreenStackOpts(app.Career.g_season.Cups[0]));
        Assert.Equal([Tabs.Results, Tabs.Fixtures, Tabs.Stats, Tabs.History], TabsOf(app));
        Assert.Equal(Tabs.Results, app.Screen<CompetitionsScreen>().CurrentTab?.Id);
    }

    [AvaloniaFact]
    public void A_competition_opened_on_a_tab_lays_out_that_page_while_it_waits_out_of_sight()
    {
        using var app = AppDriver.InCareer();
        // Opened through the screen's own method and not settled, so the slide has yet to bring it
        // into sight. At this point the tab is already chosen but ShownPage is still null.
        CompetitionsScreen.Open(LEAGUE_TABLES_SCREEN, null, Tabs.Fixtures);
        var screen = app.Screen<CompetitionsScreen>();
        Assert.Equal(Tabs.Fixtures, screen.CurrentTab?.Id);
        Assert.Null(screen.ShownPage);

        // Steps on until the offset first drops below 1, when the screen begins to come into
        // sight. The limit of 100 passes turns a slide that never moves into a failed range check
        // below instead of an endless loop.
        for (var frames = 0; app.Frame.SlideOffset >= 1 && frames < 100; frames++)
            app.Pass(0.05, drawing: true);
        Assert.InRange(app.Frame.SlideOffset, 0, 0.999);
        Assert.Same(screen.CurrentTab?.Page, screen.ShownPage);
        Assert.True(app.Shows("RoundDetails"));

        // On the screen in sight, a tab's page comes at once.
        app.Settle();
        screen.SwitchTabs(Tabs.Stats);
        Assert.IsType<LeadersPage>(screen.ShownPage);
    }

    /// <summary>
    /// One long walk in which the order counts: the Attendance view has to be on show before a club
    /// is clicked, since the step back must find it again, and the league's leaders must have been
    /// shown before the cup's to prove that their view is taken over.
    /// </summary>
    [AvaloniaFact]
    public void In_mid_season_the_league_shows_its_tables_rounds_leaders_and_awards()
    {
        using var app = AppDriver.InCareer();
        app.PlayUntil(new DateTime(2019, 11, 12));
        VisitEveryCompetition(app, "autumn");
        var league = Assert.IsType<League>(Helpers.FindCurrentLeague());

        app.Open(LEAGUE_TABLES_SCREEN);
        var tables = Page<LeagueTablesPage>(app);
        // The league's Table lists club ids in table order, so this one comparison checks both
        // which clubs have a row and where each stands.
        Assert.Equal(league.Table, tables.Rows.Select(row => row.ClubID));
        // A row's total must be the sum of its two halves: 12 points at home and 7 away have to
        // show as 19, and goal difference adds up the same way, negative figures included.
        Assert.All(tables.Rows, row => Assert.Equal(
            (row.Record.Points, row.Record.GoalDiff),
            (row.Venues.Home.Points + row.Venues.Away.Points, row.Venues.Home.GoalDiff + row.Venues.Away.GoalDiff)));
        // The form table has its own order, so its first row need not be the league's leader. It
        // must hold the highest form points of the whole table, and clubs level on points may come
        // first in either order.
        Assert.Equal((tables.Rows.Max(row => row.FormPoints), COLOUR_GOLD), (tables.FormRows[0].FormPoints, tables.FormRows[0].Marker));
        app.SnapInBothSizes("league-table");
        // Matching by reference finds the drawn row bound to this very object, and Single fails if
        // it is drawn twice or not at all.
        var top = app.All<TableViewRow>().Single(row => ReferenceEquals(row.DataContext, tables.Rows[0]));
        // The border is the gold at alpha 0x88, which is 136 of 255 or a little over half opaque,
        // and the tooltip says in words what the colour stands for.
        Assert.Equal(
            (Color.FromArgb(0x88, 0xEB, 0xB4, 0x00), "First place"),
            (Assert.IsAssignableFrom<ISolidColorBrush>(top.BorderBrush).Color, ToolTip.GetTip(top)));
        foreach (var view in (string[])["Home and away", "Form", "Attendance"])
        {
            app.Click("LeagueViewsBtn");
            app.Click(view);
            // The picture takes the first word of the view's name, so "Home and away" is kept as
            // "league-home".
            app.Snap($"league-{view.Split(' ')[0].ToLowerInvariant()}");
        }

        // The wide home and away table names its clubs without badges; the other views show them.
        app.Click("LeagueViewsBtn");
        app.Click("Home and away");
        var homeAway = app.Find("HomeAwayTable").GetVisualDescendants();
        // Finding a club's name first proves that the table has been drawn. Without it the check
        // for no badges would also pass on an empty table.
        Assert.Contains(homeAway.OfType<TextBlock>(), text => text.Text == Club.GetName(league.Table.First()));
        Assert.Empty(homeAway.OfType<ClubBadge>());
        app.Click("LeagueViewsBtn");
        app.Click("Attendance");

        // The first club that is not the user's is taken, because the check expects the squad
        // screen of a club he does not manage.
        app.Click(Club.GetName(league.Table.First(club => club != app.UsersClub)));
        Assert.Equal(UNMANAGED_SQUAD_SCREEN, app.Frame.CurrentScreen);
        app.Escape();
        Assert.True(app.Shows("AttendanceTable"));

        app.Click("Results");
        var latest = app.Read("RoundDetails");
        // Results opens on the latest round played, so there is nothing to step on to. Fixtures is
        // the mirror of it further down: it opens on the nearest round to come, with nothing to
        // step back to.
        Assert.False(app.Find("NextBtn").IsEffectivelyEnabled);
        app.Click("PrevBtn");
        Assert.NotEqual(latest, app.Read("RoundDetails"));
        app.Click("Score");
        app.Dialog<MatchReportDialog>();
        app.Escape();
        app.Click("Fixtures");
        Assert.False(app.Find("PrevBtn").IsEffectivelyEnabled);
        Assert.DoesNotContain(Page<RoundsPage>(app).Round.Fixtures, fixture => fixture.isPlayed);

        app.Click("Awards");
        // On 12 November the newest monthly awards are October's, and stepping back once gives
        // September's. The team shown holds exactly one player for each starting place.
        Assert.Equal(("October Awards", Team.NumStarters), (app.Read("AwardDetails"), Page<AwardsPage>(app).Team.Count));
        Assert.False(app.Find("NextBtn").IsEffectivelyEnabled);
        app.Click("PrevBtn");
        Assert.Equal("September Awards", app.Read("AwardDetails"));
        var member = Page<AwardsPage>(app).Team[^1];
        app.Click(member.Name);
        // The profile opens as a dialog over the league, so the current screen must not change.
        // The pair checks both that the right player is shown and that the league stays
        // underneath.
        Assert.Equal(
            (member.PlayerID, LEAGUE_TABLES_SCREEN),
            (app.Dialog<PlayerProfileDialog>().PlayerID, app.Frame.CurrentScreen));
        app.Escape();

        // The options carry the tab and the view as plain integers, hence the casts. They take the
        // screen straight to the assists chart without a click on either picker.
        app.Open(LEAGUE_TABLES_SCREEN, new LeagueTableScreenOpts((int)Tabs.Stats, (int)StatsViews.Assists));
        var leaders = Page<LeadersPage>(app).Rows;
        Assert.Equal((20, $"{league.GetLeaders(StatType.Assist).First().Total}"), (leaders.Count, leaders[0].Value));
        // The picker's button reads "View" whichever chart is on show; the chart's own heading names it.
        Assert.Equal(Translation.GetText("view"), app.Read("StatsViewsBtn"));
        app.Click("StatsViewsBtn");
        app.Click(Translation.GetText("Squad-AvgPerformance"));
        Assert.Equal(
            ((int)StatsViews.AvgPerform, Translation.GetText("view"), false),
            (Page<LeadersPage>(app).ViewIndex, app.Read("StatsViewsBtn"), app.Shows(Translation.GetText("Squad-Assists"))));
        app.Snap("league-ratings");

        // A cup's leaders take over the league's view, and show the cup's players under the headings of its own chart.
        var leadersView = Assert.Single(app.All<LeadersPageView>());
        var cup = app.Career.g_season.Cups[0];
        app.Open(CUP_SCREEN, new CupScreenStackOpts(cup));
        app.Click(app.Find<TextBlock>(Translation.GetText("stats")));
        var cupLeaders = Page<LeadersPage>(app);
        // The same view object must now serve the cup. The visibility filter leaves out a leaders
        // view that is still in the tree but out of sight, so Single counts what the user can see.
        Assert.Same(leadersView, Assert.Single(app.All<LeadersPageView>(), shown => shown.IsEffectivelyVisible));
        Assert.Equal(CompetitionStats.Of(cup).GetChart(StatsViews.Goals).Select(entry => entry.PlayerID), cupLeaders.Rows.Select(row => row.PlayerID));
        // The drawn cells are checked as a subset, so the test does not need each row of the chart
        // to be drawn at once. An empty set is a subset of anything, which is why NotEmpty comes
        // first.
        var shown = app.All<PlayerLinkCell>().Select(cell => cell.Id).ToHashSet();
        Assert.NotEmpty(shown);
        Assert.Subset(cupLeaders.Rows.Select(row => row.PlayerID).ToHashSet(), shown);
        // Each drawn line must end in the figure of the row it is bound to now. A line reused from
        // the league's chart that kept its old text would fail.
        Assert.All(app.All<LeaderLine>(), line => Assert.Equal(
            ((LeaderRow)line.DataContext!).Value, line.Texts.Last()));

        // A screen reader still names a row by its place, appearances and figure per match.
        var named = app.All<TableViewRow>().First(row => row.DataContext is LeaderRow);
        var read = (LeaderRow)named.DataContext!;
        Assert.Equal($"{read.Position} {read.Appearances} {read.PerMatch}", ControlAutomationPeer.CreatePeerForElement(named).GetName());
        Assert.Contains(Translation.GetText("csum-goal").InCapitals(), AppDriver.TextsIn(leadersView));
        Assert.Contains(Translation.GetText("chart-per-match").InCapitals(), AppDriver.TextsIn(leadersView));
        // The league's view was last on average ratings, so this heading would still be here if
        // the view had kept its old columns when the cup took it over.
        Assert.DoesNotContain(Translation.GetText("Squad-AvgPerformance").InCapitals(), AppDriver.TextsIn(leadersView));

        // The player's name leads to him, the club's to the club, by the pointer and by the keys alike; the rest of the row to nothing.
        var player = app.All<PlayerLinkCell>()[0].Id;
        app.Click(app.All<PlayerLinkCell>()[0]);
        Assert.Equal(player, app.Dialog<PlayerProfileDialog>().PlayerID);
        app.Escape();
        var line = app.All<LeaderLine>()[1];
        // The point lies 24 units in from the line's right edge at half its height, clear of both
        // links, and is turned into window coordinates for the click. Nothing may open: the screen
        // stays the cup's and no dialog is on top.
        app.ClickAt(line.TranslatePoint(new Point(line.Bounds.Width - 24, line.Bounds.Height / 2), app.Window) ?? default);
        Assert.Equal((CUP_SCREEN, (Dialog?)null), (app.Frame.CurrentScreen, app.Frame.Modals.Top));
        var club = app.All<ClubLinkCell>().First(cell => cell.Id != app.UsersClub);
        app.Click(club);
        Assert.Equal((UNMANAGED_SQUAD_SCREEN, (Dialog?)null), (app.Frame.CurrentScreen, app.Frame.Modals.Top));
        app.Escape();
        // The step back returns to the cup, where Stats is chosen again before the cells are
        // looked up afresh. Focus is then given as if by the Tab key, so that Enter reaches the
        // link the way it would for someone using the keys alone.
        app.Click(app.Find<TextBlock>(Translation.GetText("stats")));
        var clubByKeys = app.All<ClubLinkCell>().First(cell => cell.Id != app.UsersClub);
        clubByKeys.Focus(NavigationMethod.Tab);
        app.Press(PhysicalKey.Enter);
        Assert.Equal((UNMANAGED_SQUAD_SCREEN, (Dialog?)null), (app.Frame.CurrentScreen, app.Frame.Modals.Top));
    }

    /// <summary>
    /// Draws the table's light cells and the full link controls in the same small window and
    /// compares the pixels. The two directions and two pointer states make four rounds, each with a
    /// player pair and a club pair.
    /// </summary>
    [AvaloniaFact]
    public void A_leaders_row_draws_its_player_and_club_as_their_links_did_either_way_round_and_under_the_pointer()
    {
        using var app = AppDriver.InCareer();
        // First throws if no player's short name is longer than ten characters, so the test relies
        // on the starting squad having one.
        var player = Club.GetPlayers(app.UsersClub).First(id => Player.GetName(id, longName: false).Length > 10);
        foreach (var direction in (FlowDirection[])[FlowDirection.LeftToRight, FlowDirection.RightToLeft])
        {
            foreach (var hovered in (bool[])[false, true])
            {
                // The expected picture is put together from a flag and a link 8 units apart, with
                // the link last so that it fills the rest of the panel. New controls are made in
                // each round because Drawn places them in a window that it then closes.
                var links = new DockPanel
                {
                    HorizontalSpacing = 8,
                    Children = { new Flag { Id = PlayerData.GetCountryDataID(player) }, new PlayerLink { Id = player, IsShort = true, PictureHeight = 0 } },
                };
                AssertLooksAlike(Drawn(links, direction, hovered), Drawn(new PlayerLinkCell { Id = player }, direction, hovered));
                AssertLooksAlike(Drawn(new ClubLink { Id = app.Rival }, direction, hovered), Drawn(new ClubLinkCell { Id = app.Rival }, direction, hovered));
            }
        }
    }

    /// <summary>Only the smoothing of a rounded corner may differ, by a shade: a picture or a letter out of place differs by far more.</summary>
    static void AssertLooksAlike(byte[] expected, byte[] actual)
    {
        const int MostShades = 8;
        Assert.Equal(expected.Length, actual.Length);
        // Zip stops at the shorter array, so the lengths are compared first. The bytes are
        // subtracted as int and cannot wrap: 3 against 250 counts as 247 shades, and the worst
        // single byte decides.
        var worst = expected.Zip(actual, (a, b) => Math.Abs(a - b)).Max();
        Assert.True(worst <= MostShades, $"The pictures differ by up to {worst} shades.");
    }

    /// <summary>The pixels of a table cell's content, with the pointer over its link or away from it.</summary>
    static byte[] Drawn(Control content, FlowDirection direction, bool hovered)
    {
        // As a table's cell presents it: in the middle of the row's height, with tabular figures.
        content.VerticalAlignment = Avalonia.Layout.VerticalAlignment.Center;
        var window = new Window
        {
            Width = 360,
            Height = 32,
            FlowDirection = direction,
            Content = new ContentControl
            {
                FontFeatures = FontFeatureCollection.Parse("+tnum"),
                Content = new Border { Padding = new(6, 0), Child = content },
            },
        };
        window.Show();
        // The layout has to be finished before the link's bounds are read below, because a control
        // not yet laid out has no size and the pointer would miss it.
        Avalonia.Threading.Dispatcher.UIThread.RunJobs();
        // In the player's panel the link is the last child, after the flag. Its own bounds are
        // used there, so that the pointer rests on the link and not on the flag.
        var link = content is DockPanel panel ? panel.Children[^1] : content;
        var inLink = link.TranslatePoint(new Point(link.Bounds.Width - 12, link.Bounds.Height / 2), window) ?? default;
        // The corner at 0, 0 falls within the border's side padding of 6 units, so it is off the
        // link in both directions. The jobs run once more afterwards so that any change under the
        // pointer is in the picture.
        window.MouseMove(hovered ? inLink : new Point(0, 0));
        Avalonia.Threading.Dispatcher.UIThread.RunJobs();
        return WindowPixels.TakeAndClose(window);
    }

    [AvaloniaFact]
    public void A_cup_that_shares_a_leagues_id_stays_out_of_its_rounds()
    {
        using var app = AppDriver.InCareer();
        var league = Assert.IsType<League>(Helpers.FindCurrentLeague());
        var first = LeagueRounds.Fixtures(league).Round.Fixtures;
        // Leagues and cups are numbered separately, so an id means something only together with
        // its competition type. This tie has the league's id but a cup's type and goes first on
        // the day of the league's opening round. Matching by id alone would list it among the
        // fixtures or, as it is played, among the results.
        var tie = new Fixture { competitiontype = CONST_COMPETITION_TYPE_CUP, competitionid = league.LeagueDataID, isPlayed = true };
        app.Career.g_season.Schedule.FindFixturesForDate(first[0].Time)?.Fixtures.Insert(0, tie);

        Assert.Equal(first, LeagueRounds.Fixtures(league).Round.Fixtures);
        Assert.Empty(LeagueRounds.Results(league).Round.Fixtures);
    }

    [AvaloniaFact]
    public void The_picker_turns_to_another_league_and_back_returns_to_the_competition_that_was_left()
    {
        using var app = AppDriver.InCareer();
        var second = app.Career.g_season.Leagues[1];
        app.Open(LEAGUE_TABLES_SCREEN);

        app.Click("Country");
        app.Snap("league-picker");
        app.Click(LeagueData.GetName(second.LeagueDataID));
        Assert.Equal(second.Table, Page<LeagueTablesPage>(app).Rows.Select(row => row.ClubID));
        app.Snap("league-second-division");

        // Going on to a cup leaves the second league behind on the way back. The cup's picker must
        // still name that league, and Escape must return to its table and not to that of the
        // user's own league.
        app.Click("CupTab1");
        Assert.Contains(LeagueData.GetName(second.LeagueDataID), app.Read("Country"));
        app.Escape();
        Assert.Equal(second.Table, Page<LeagueTablesPage>(app).Rows.Select(row => row.ClubID));
    }

    [AvaloniaFact]
    public void Back_finds_the_league_on_the_tab_that_was_left_however_far_the_clock_has_moved()
    {
        using var app = AppDriver.InCareer();
        app.Open(LEAGUE_TABLES_SCREEN);
        app.Click(app.Find<TextBlock>(Translation.GetText("fixtures")));
        var page = Page<RoundsPage>(app);

        app.Open(SQUAD_SCREEN);
        // The date is moved by hand while another screen is open. The step back must then find the
        // same page object, which proves that neither the tab nor its page was made anew because
        // the day had changed.
        app.Career.CurrentDate = app.Career.CurrentDate.AddDays(1);
        app.Escape();
        Assert.Equal(LEAGUE_TABLES_SCREEN, app.Frame.CurrentScreen);
        Assert.Same(page, Page<RoundsPage>(app));
    }

    [AvaloniaFact]
    public void A_cup_tab_opens_the_cup_that_holds_its_place_when_it_is_pressed()
    {
        using var app = AppDriver.InCareer();
        app.Open(LEAGUE_TABLES_SCREEN);
        var country = Game.GetCurrentUserClubAssociation();
        var cups = app.Career.g_season.Cups.Where(cup => cup.AssocID == country).OrderBy(cup => cup.CupOrderIndex).Take(2).ToList();
        // The two cups swap places after the screen with their tabs has been opened. If they stood
        // at 1 and 2, the tab "CupTab1" must now open the cup that stood at 2, so the place is
        // looked up when the tab is pressed and not when it is drawn.
        var first = cups[0].CupOrderIndex;

        (cups[0].CupOrderIndex, cups[1].CupOrderIndex) = (cups[1].CupOrderIndex, first);
        app.Click($"CupTab{first}");

        Assert.Same(cups[1], Assert.IsType<CupScreenStackOpts>(app.Frame.CurrentOptions).cup);
    }

    /// <summary>
    /// Follows one competition through play-offs, groups and knock-out, then through the league's
    /// awards to the next season. Each step plays on from where the last one stopped, so the stages
    /// must stay in the order of the season.
    /// </summary>
    [AvaloniaFact]
    public void A_continental_competition_shows_each_stage_in_turn_and_the_season_ends_in_awards_and_history()
    {
        using var app = AppDriver.InCareer();
        var competition = ContinentalComp.Of(CONTICOMP_UEFA_CHAMPIONS_LEAGUE);

        OpenWhen(() => competition.Status == ContinentalCompStatus.PlayOffs, Tabs.Qualification);
        app.Snap("continental-qualification");
        app.Click("Results");
        Assert.Contains(app.Texts, text => text.StartsWith("Aggregate", StringComparison.Ordinal));
        app.Snap("continental-qualifier-results");

        // Index 4 is the fifth turn of the first group, so the tables hold several rounds when
        // their picture is taken. By this stage the Qualification tab must be gone.
        OpenWhen(() => competition.Status == ContinentalCompStatus.GroupStage && competition.groups[0].turn[4].IsPlayed, Tabs.GroupStage);
        Assert.DoesNotContain(Tabs.Qualification, TabsOf(app));
        app.SnapInBothSizes("continental-groups");

        // Before its first leg, the knock-out has no results and offers no steps.
        app.PlayUntil(() => competition.Status == ContinentalCompStatus.CupStage);
        // Confirms that play stopped before the first leg. If that leg had been played there would
        // be results to show, and the check for missing step buttons would be testing another
        // case.
        Assert.False(competition.cup.Turn[0].IsPlayed);
        app.Open(CONTINENTAL_COMP_SCREEN, new ContinentalCompScreenStackOpts(competition.competitionid));
        app.Click("Results");
        Assert.Equal((false, false), (app.Shows("PrevBtn"), app.Shows("NextBtn")));

        // The list pattern is simply false while the draw has produced no turns, where an index
        // would throw. Once it holds, the first legs are played and Turn[1] holds the second legs,
        // the next to come.
        OpenWhen(() => competition.cup.Turn is [{ IsPlayed: true }, ..], Tabs.Fixtures);
        // What is to come goes by its date alone, with nothing under its rows; the results name the round.
        Assert.Equal(Helpers.FormatShortDateForVersion(competition.cup.Turn[1].Date), app.Read("RoundDetails"));
        Assert.DoesNotContain(app.Texts, text => text.StartsWith("First leg", StringComparison.Ordinal));
        app.Snap("continental-second-legs");
        app.Click("Results");
        Assert.Contains("Round of 16", app.Read("RoundDetails"));
        app.Click("PrevBtn");
        // One step back from the first knock-out round crosses into the group stage: the last turn
        // of each group, joined in the order of the groups.
        Assert.Equal(competition.groups.SelectMany(group => group.turn[^1].Fixture), Page<RoundsPage>(app).Round.Fixtures);

        // A look at the groups' tables leaves the way between the groups' last results and the knock-out's open both ways.
        app.Click("NextBtn");
        app.Click(app.Find<TextBlock>(Translation.GetText("group-stage")));
        app.Click("Results");
        app.Click("PrevBtn");
        Assert.Equal(competition.groups.SelectMany(group => group.turn[^1].Fixture), Page<RoundsPage>(app).Round.Fixtures);
        app.Click("NextBtn");
        Assert.Contains("Round of 16", app.Read("RoundDetails"));

        var league = Assert.IsType<League>(Helpers.FindCurrentLeague());
        app.PlayUntil(() => league.TeamOfTheYearAwards.Count > 0);
        VisitEveryCompetition(app, "summer");
        app.PlayUntil(() => app.Career.g_season.SeasonID != "2019/2020");
        VisitEveryCompetition(app, "turnover");
        app.Open(LEAGUE_TABLES_SCREEN);
        app.Click("History");
        // The newest season comes first in the history, and 2019/2020 is numbered by the year it
        // ended in.
        Assert.Equal(2020, Page<HistoryPage>(app).Rows[0].Number);

        // Plays on until the stage is reached, opens the competition without naming a tab, and
        // checks which tab it chooses for that stage by itself.
        void OpenWhen(Func<bool> isReached, Tabs opening)
        {
            app.PlayUntil(isReached);
            app.Open(CONTINENTAL_COMP_SCREEN, new ContinentalCompScreenStackOpts(competition.competitionid));
            Assert.Equal(opening, app.Screen<CompetitionsScreen>().CurrentTab?.Id);
        }
    }

    [AvaloniaFact]
    public void A_schedule_colours_each_result_for_its_own_club_and_leads_to_reports_and_competitions()
    {
        using var app = AppDriver.InCareer();
        app.PlayUntil(new DateTime(2019, 9, 10));
        // The result is written on the fixture itself, which the schedules of both its clubs show.
        // One match must therefore come out in opposite colours on the two screens.
        var match = Club.GetSchedule(app.UsersClub)[0].Fixture;
        (match.score, match.penalty) = ([1, 1], [3, 4]);
        var red = Rgba.FromHex("FF0000");
        // The home club's figure comes first, so 1-1 with penalties 3-4 is a defeat for the home
        // side. If the user's club was at home, its own row is red and the opponent's green; if it
        // was away, the colours change over.
        var (ours, theirs) = match.homeClubId == app.UsersClub ? (red, COLOUR_GREEN) : (COLOUR_GREEN, red);

        app.Open(UNMANAGED_SCHEDULE_SCREEN, new ClubScreenStackOpts(match.OpponentOf(app.UsersClub)));
        Assert.Equal(theirs, RowOfMatch()?.ResultColour);
        app.Open(SCHEDULE_SCREEN);
        app.Snap("schedule");
        Assert.Equal(ours, RowOfMatch()?.ResultColour);
        Assert.Contains("Penalties 3-4", app.Texts);
        app.SnapInBothSizes("schedule");

        app.Click("Match Report");
        Assert.Same(match, app.Dialog<MatchReportDialog>().Report.Summary.Fixture);
        app.Escape();
        app.Click(LeagueData.GetName(Club.GetLeagueDataId(app.UsersClub)));
        Assert.Equal(LEAGUE_TABLES_SCREEN, app.Frame.CurrentScreen);

        ScheduleRow? RowOfMatch() => app.Screen<ScheduleScreen>().List?.Rows.First(row => row.Match.Fixture == match);
    }

    [AvaloniaFact]
    public void A_schedule_seen_again_keeps_its_rows_until_a_match_of_it_reads_differently()
    {
        using var app = AppDriver.InCareer();
        app.PlayUntil(new DateTime(2019, 9, 10));
        app.Open(SCHEDULE_SCREEN);
        var rows = Rows();
        app.Open(CLUB_OVERVIEW_SCREEN);
        app.Open(SCHEDULE_SCREEN);
        // Same compares the list object and not its contents, so it fails if the rows were built
        // again even with equal values.
        Assert.Same(rows, Rows());

        // Another club's season is its own; back on the user's, a result changed in place shows at once.
        app.Open(UNMANAGED_SCHEDULE_SCREEN, new ClubScreenStackOpts(app.Rival));
        Assert.All(Rows(), row => Assert.Equal(app.Rival, row.Match.ClubID));
        var match = rows.First(row => row.Match.Played).Match.Fixture;
        match.score = [7, 6];
        app.Open(SCHEDULE_SCREEN);
        Assert.NotSame(rows, Rows());
        Assert.Equal("7 – 6", Rows().First(row => row.Match.Fixture == match).Score);
        Assert.Contains("7 – 6", app.Texts);

        // Back finds the rows as they were left; any other way in draws them afresh, from the top.
        rows = Rows();
        app.Open(UNMANAGED_SCHEDULE_SCREEN, new ClubScreenStackOpts(app.Rival));
        match.score = [2, 2];
        app.Escape();
        Assert.Equal(SCHEDULE_SCREEN, app.Frame.CurrentScreen);
        // The score is 2-2 by now, yet the step back must show the list as it was left, old score
        // included. Only opening the schedule anew, as happens next, compares the rows with the
        // matches and replaces them.
        Assert.Same(rows, Rows());
        app.Open(CLUB_OVERVIEW_SCREEN);
        app.Open(SCHEDULE_SCREEN);
        Assert.NotSame(rows, Rows());
        rows = Rows();
        Scroller().Offset = new(0, 200);
        // Proves that the list is long enough to scroll to 200. A shorter list would have held the
        // offset back, and finding 0 after reopening would then prove nothing.
        Assert.Equal(200, Scroller().Offset.Y);
        app.Open(CLUB_OVERVIEW_SCREEN);
        app.Open(SCHEDULE_SCREEN);
        Assert.Same(rows, Rows());
        Assert.Equal(0, Scroller().Offset.Y);

        ScrollViewer Scroller() => app.All<ScheduleView>()[0].GetVisualDescendants().OfType<ScrollViewer>().First();

        IReadOnlyList<ScheduleRow> Rows() => app.Screen<ScheduleScreen>().List?.Rows ?? [];
    }

    [AvaloniaFact]
    public void A_table_seen_again_keeps_its_rows_until_a_round_changes_them_and_each_tab_shows_its_own_page()
    {
        using var app = AppDriver.InCareer();
        app.PlayUntil(new DateTime(2019, 9, 10));
        app.Open(LEAGUE_TABLES_SCREEN);
        var rows = Page<LeagueTablesPage>(app).Rows;
        var played = Ours(rows).Record.Played;

        app.Open(CLUB_OVERVIEW_SCREEN);
        app.Open(LEAGUE_TABLES_SCREEN);
        Assert.Same(rows, Page<LeagueTablesPage>(app).Rows);

        // The tables come back over the leaders, with nothing of the leaders' page left in sight.
        app.Click(app.Find<TextBlock>(Translation.GetText("stats")));
        Assert.Single(app.All<LeadersPageView>());
        app.Click(app.Find<TextBlock>(Translation.GetText("tables")));
        Assert.Empty(app.All<LeadersPageView>());
        Assert.Single(app.All<LeagueTablesPageView>());

        var league = Helpers.FindCurrentLeague(0)!;
        // Play stops at the first rise in the club's number of matches, which is why exactly one
        // more is expected below. The record is looked up by the club's place in ClubID, not by
        // its place in the table.
        app.PlayUntil(() => league.GetRecord(Array.IndexOf(league.ClubID, app.UsersClub)).Played > played);
        app.Open(LEAGUE_TABLES_SCREEN);
        var after = Page<LeagueTablesPage>(app).Rows;
        Assert.NotSame(rows, after);
        Assert.Equal(played + 1, Ours(after).Record.Played);
        // The new figure must also be drawn, since the page could hold new rows while the table on
        // screen still showed the old ones.
        Assert.Contains($"{played + 1}", AppDriver.TextsIn(app.Find("LeagueTable")));

        LeagueRow Ours(IEnumerable<LeagueRow> table) => table.Single(row => row.ClubID == app.UsersClub);
    }

    /// <summary>
    /// Gives the page of the current tab, whether or not it is laid out yet, and fails the test if
    /// there is no page or it is of another type.
    /// </summary>
    static TPage Page<TPage>(AppDriver app) => Assert.IsAssignableFrom<TPage>(app.Screen<CompetitionsScreen>().CurrentTab?.Page);

    /// <summary>
    /// The query runs when it is enumerated, so it gives the tabs shown at that moment and not
    /// those at the time of the call.
    /// </summary>
    static IEnumerable<Tabs> TabsOf(AppDriver app) => app.Screen<CompetitionsScreen>().ShownTabs.Select(tab => tab.Id);

    /// <summary>Opens every tab of the user's league, his country's cups and his continent's competitions.</summary>
    internal static void VisitEveryCompetition(AppDriver app, string when)
    {
        // The league is opened first because the loop reads the side bar of the screen then on
        // show. Without an overlay there is nothing to visit and the method ends without a check.
        app.Open(LEAGUE_TABLES_SCREEN);
        foreach (var competition in app.Frame.Overlay?.SideBar.Tabs ?? [])
        {
            app.Click(competition.Name);
            foreach (var tab in app.Screen<CompetitionsScreen>().ShownTabs)
            {
                app.Click(app.Find<TextBlock>(tab.Title));
                Assert.Same(tab, app.Screen<CompetitionsScreen>().CurrentTab);
                // A brace on screen would be left over from a text pattern whose values were never
                // filled in.
                Assert.DoesNotContain(app.Texts, text => text.Contains('{') || text.Contains("UNKNOWN"));
                // Pictures are kept for one league, one cup and one continental competition only,
                // though the rest are still opened and checked. A name is built like
                // "new-leaguetab-tables".
                if (competition.Name is "LeagueTab" or "CupTab1" or "ContinentalCup0")
                    app.Snap($"{when}-{competition.Name}-{tab.Id}".ToLowerInvariant());
            }
        }
    }
}

/// <summary>
/// Works on fixtures written by hand, so that a shoot-out, a first leg and a stage can be combined
/// freely without playing a season up to them.
/// </summary>
public class ContinentalTieLineTests
{
    /// <summary>
    /// The continental competition's own lists follow its stage; the match-day list tells the shoot-out, the aggregate and the first
    /// leg of any tie, and a cup's lists nothing under a match still to come.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(TieLines.ContinentalStages, ContinentalCompStatus.CupStage, true, "Aggregate 1-1")]
    [InlineData(TieLines.ContinentalStages, ContinentalCompStatus.AwaitingCupDraw, true, "")]
    [InlineData(TieLines.ContinentalStages, ContinentalCompStatus.Qualifiers, true, "Penalties 4-3  ·  Aggregate 1-1")]
    [InlineData(TieLines.ContinentalStages, ContinentalCompStatus.CupStage, false, "")]
    [InlineData(TieLines.All, ContinentalCompStatus.CupStage, true, "Penalties 4-3  ·  Aggregate 1-1")]
    [InlineData(TieLines.All, ContinentalCompStatus.CupStage, false, "First leg 0-1")]
    [InlineData(TieLines.PlayedOnly, ContinentalCompStatus.CupStage, false, "")]
    [InlineData(TieLines.PlayedOnly, ContinentalCompStatus.CupStage, true, "Penalties 4-3  ·  Aggregate 1-1")]
    [InlineData(TieLines.None, ContinentalCompStatus.CupStage, true, "")]
    [InlineData(TieLines.None, ContinentalCompStatus.CupStage, false, "")]
    public void A_second_leg_in_a_list_shows_what_that_list_tells(TieLines lines, ContinentalCompStatus status, bool played, string expected)
    {
        using var app = AppDriver.InCareer();
        var competition = app.Career.g_continentalCompetitions.Values.First();
        // The stage is set on the career's own competition, which the fixture points to by its id.
        // That lets the same second leg be asked for its line in each stage.
        competition.Status = status;
        var match = new Fixture
        {
            homeClubId = 2,
            awayClubId = 1,
            isPlayed = played,
            homeScore = 1,
            competitiontype = Constants.CONST_COMPETITION_TYPE_CONTINENTAL,
            competitionid = competition.competitionid,
        };
        // The first leg is given from the side of its own home club, here club 1, which won 1-0.
        // Seen from this match, with club 2 at home, it reads 0-1, and the 1-0 set above brings
        // the aggregate to 1-1.
        match.setleg1Score(1, 0);
        match.setPenalties(4, 3);

        Assert.Equal(expected, ScoreTexts.TieInList(match, lines));
    }

    [AvaloniaTheory]
    [InlineData(TieLines.All, "Aggregate 2-2 (")]
    [InlineData(TieLines.PlayedOnly, "Aggregate 2-2")]
    public void Only_a_cups_own_lists_give_an_aggregate_settled_on_away_goals_bare(TieLines lines, string expected)
    {
        using var app = AppDriver.InCareer();
        var match = new Fixture { homeClubId = 2, awayClubId = 1, isPlayed = true, homeScore = 1, competitiontype = Constants.CONST_COMPETITION_TYPE_CUP };
        match.setleg1Score(2, 1);
        // Club 1 won the first leg 2-1 and club 2 wins this one 1-0, so it stands at 2-2. Club 2
        // scored once away and club 1 not at all, which gives club 2 the tie. This line makes sure
        // the example really is such a case.
        Assert.True(new Fixture2LegHelper(match).awayGoalWin);

        var line = ScoreTexts.TieInList(match, lines);

        Assert.StartsWith(expected, line);
        // The shorter expected text is also the start of the longer one, so StartsWith cannot tell
        // the two rules apart. The winner's name can: only the match-day rule adds it in brackets.
        Assert.Equal(lines == TieLines.All, line.Contains(Club.GetName(2), StringComparison.Ordinal));
        var cup = app.Career.g_season.Cups[0];
        Assert.All([CupRounds.Results(cup), CupRounds.Fixtures(cup)], page => Assert.Equal(TieLines.PlayedOnly, page.Ties));
    }

    [AvaloniaFact]
    public void A_cup_s_steps_pass_through_a_turn_without_fixtures_but_its_lists_never_open_on_one()
    {
        using var app = AppDriver.InCareer();
        var cup = app.Career.g_season.Cups.First(cup => cup.Turn.Count >= 3);
        // Both turns are held by reference before the empty one is inserted between them, so the
        // names stay right when the second turn moves from index 1 to index 2.
        var (played, drawn) = (cup.Turn[0], cup.Turn[1]);
        played.Fixture.ForEach(fixture => fixture.isPlayed = true);
        // One known club is enough for this turn to count as drawn, and so for the fixtures to
        // open on it.
        drawn.Fixture[0].homeClubId = played.Fixture[0].homeClubId;
        cup.Turn.Insert(1, new Turn { Date = played.Date.AddDays(7) });

        var results = CupRounds.Results(cup);
        // The results open on the played turn at index 0. They may step on to the empty turn at
        // index 1 but no further, because the turn at index 2 has not been played.
        Assert.Equal((played.Fixture, false, true), (results.Round.Fixtures, results.HasPrevious, results.HasNext));
        results.NextCommand.Execute(null);
        Assert.Equal((0, true, false), (results.Round.Fixtures.Count, results.HasPrevious, results.HasNext));

        var fixtures = CupRounds.Fixtures(cup);
        // The fixtures skip the empty turn and open on the drawn one at index 2. Stepping back
        // reaches the empty turn and stops there, as the turn before it belongs to the results.
        Assert.Equal((drawn.Fixture, true, false), (fixtures.Round.Fixtures, fixtures.HasPrevious, fixtures.HasNext));
        fixtures.PreviousCommand.Execute(null);
        Assert.Equal((0, false), (fixtures.Round.Fixtures.Count, fixtures.HasPrevious));
    }

    [AvaloniaFact]
    public void Each_row_of_a_list_follows_the_lists_rule()
    {
        using var app = AppDriver.InCareer();
        var secondLeg = new Fixture { homeClubId = 2, awayClubId = 1, competitiontype = Constants.CONST_COMPETITION_TYPE_CUP };
        secondLeg.setleg1Score(1, 0);
        // Builds a list over the same unplayed second leg each time, so any difference in the text
        // comes from the rule alone. The league's rule is read from its own page and not written
        // out here.
        FixtureListView ListOf(TieLines lines) => new() { DataContext = new FixtureList([secondLeg], "") { Ties = lines }, Height = 120 };
        var league = Assert.IsType<League>(Helpers.FindCurrentLeague());
        var (matchDay, cup, leagueList) = (ListOf(TieLines.All), ListOf(TieLines.PlayedOnly), ListOf(LeagueRounds.Fixtures(league).Ties));
        // The lists are shown in a dialog and settled first, because their texts can be read only
        // once the rows have been drawn.
        app.Frame.Modals.DisplayModal(new Showcase(new StackPanel { Width = 480, Children = { matchDay, cup, leagueList } }));
        app.Settle();
        app.Snap("fixture-list-ties");

        Assert.Contains("First leg 0-1", AppDriver.TextsIn(matchDay));
        Assert.DoesNotContain("First leg 0-1", AppDriver.TextsIn(cup));

        // A league's lists show a play-off's score alone, as its other matches'.
        Assert.DoesNotContain("First leg 0-1", AppDriver.TextsIn(leagueList));
        Assert.Equal(TieLines.None, LeagueRounds.Results(league).Ties);
    }
}

public class CompetitionHeadingTests
{
    /// <summary>
    /// The promotion play-off is given the same id as the league and still must have no logo, so
    /// the type decides and not the id. The friendly has no competition behind it.
    /// </summary>
    [AvaloniaFact]
    public void A_match_day_group_shows_a_logo_for_a_league_a_cup_or_a_continental_competition_and_none_for_the_rest()
    {
        using var app = AppDriver.InCareer();
        var league = Assert.IsType<League>(Helpers.FindCurrentLeague());
        var cup = app.Career.g_season.Cups[0];
        var continental = app.Career.g_continentalCompetitions.Values.First();
        (int Type, int ID)[] competitions =
        [
            (CONST_COMPETITION_TYPE_LEAGUE, league.LeagueDataID),
            (CONST_COMPETITION_TYPE_PROMOTION_PLAYOFF, league.LeagueDataID),
            (CONST_COMPETITION_TYPE_CUP, cup.CupDataID),
            (CONST_COMPETITION_TYPE_CONTINENTAL, continental.competitionid),
            (CONST_COMPETITION_TYPE_FRIENDLY, 0),
        ];
        var fixtures = competitions.Select(competition =>
            new Fixture { homeClubId = app.UsersClub, awayClubId = app.Rival, competitiontype = competition.Type, competitionid = competition.ID });
        var list = new FixtureListView { DataContext = FixtureList.ByCompetition(fixtures), Height = 640 };
        app.Frame.Modals.DisplayModal(new Showcase(new StackPanel { Width = 480, Children = { list } }));
        app.Settle();

        // Logos hidden within their heading are left out, since a group without one may still have
        // the control in its tree. The types are then compared in the order of the groups.
        var withLogos = list.GetVisualDescendants().OfType<CompetitionLogo>().Where(logo => logo.IsEffectivelyVisible);
        Assert.Equal(
            [CONST_COMPETITION_TYPE_LEAGUE, CONST_COMPETITION_TYPE_CUP, CONST_COMPETITION_TYPE_CONTINENTAL],
            withLogos.Select(logo => logo.Fixture!.competitiontype));
    }
}

public class ContinentalFixturesTests
{
    [AvaloniaFact]
    public void A_knock_out_with_nothing_left_to_play_in_its_round_heads_its_fixtures_with_the_rounds_name()
    {
        using var app = AppDriver.InCareer();
        var competition = ContinentalComp.Of(CONTICOMP_UEFA_CHAMPIONS_LEAGUE);
        // Makes eight played ties between clubs 1 to 16: tie 0 is 1 against 2 and tie 7 is 15
        // against 16. It is called once for each leg, so the two turns do not share fixture
        // objects.
        List<Fixture> Played() =>
            [.. Enumerable.Range(0, 8).Select(tie => new Fixture { homeClubId = 2 * tie + 1, awayClubId = 2 * tie + 2, isPlayed = true })];
        competition.cup.Turn = [new() { Fixture = Played() }, new() { Fixture = Played() }];
        competition.cup.CurrentRound = 0;
        // Both legs are played and the next draw is still awaited, so no match is left to list.
        // The heading must then come from the current round, whose eight ties make it the round of
        // 16.
        competition.Status = ContinentalCompStatus.AwaitingCupDraw;

        var page = ContinentalRounds.Fixtures(competition);

        Assert.Equal(($"{competition.name} - Round of 16", 0), (page.Round.Heading, page.Round.Fixtures.Count));
    }

    [AvaloniaFact]
    public void The_managed_club_stands_out_among_the_automatic_qualifiers_and_not_among_the_play_off_entrants()
    {
        using var app = AppDriver.InCareer();
        var competition = ContinentalComp.Of(CONTICOMP_UEFA_CHAMPIONS_LEAGUE);
        (competition.clubs, competition.playoffAutoQualifyClubs) = ([app.Rival, app.UsersClub], [app.UsersClub, app.Rival]);

        var page = new QualificationPage(competition);

        // The two lists hold the same clubs in opposite order. The user's club is second among the
        // automatic qualifiers and is marked there; among the play-off entrants it comes first and
        // is not.
        Assert.Equal([false, true], page.Automatic.Rows.Select(row => row.IsOwn));
        Assert.Equal([false, false], page.PlayOffs.Rows.Select(row => row.IsOwn));
    }

    [AvaloniaFact]
    public void Qualifiers_all_played_leave_the_last_turns_heading_over_an_empty_fixtures_list()
    {
        using var app = AppDriver.InCareer();
        var competition = ContinentalComp.Of(CONTICOMP_UEFA_CHAMPIONS_LEAGUE);
        app.PlayUntil(() => competition.Status == ContinentalCompStatus.PlayOffs);
        // The matches are only flagged as played, with no scores and without moving the stage on.
        // The competition is therefore still in its play-offs with none of them left to come.
        foreach (var match in competition.qualifiers.Turn.SelectMany(turn => turn.Fixture))
            match.isPlayed = true;

        var page = ContinentalRounds.Fixtures(competition);

        // With no match to take a date from, the heading falls back on the date of the last
        // qualifying turn, and the list explains in words why it is empty.
        var last = competition.qualifiers.Turn[^1].Date;
        Assert.Equal(($"{competition.name} {Helpers.FormatShortDateForVersion(last)}", 0), (page.Round.Heading, page.Round.Fixtures.Count));
        Assert.Equal("There are no fixtures to show.", page.List.EmptyText);
    }
}
