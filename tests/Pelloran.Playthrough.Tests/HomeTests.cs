/*
 * Plays a career through AppDriver and checks the home screen, both the user's own and the one
 * that shows another club. Each test starts its own driver, opens or clicks its way to a state,
 * and then compares the screen's view models with the game data behind them or with the texts and
 * controls on show. Several tests hold on to a list or control and ask for the same instance after
 * a refresh or a second visit, so reuse is part of what is checked, not only the contents. The
 * last test replaces Avalonia's font manager and compares pixels, for which RowPicture draws a
 * single table row in a window of its own.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Fonts.Inter;
using Avalonia.Media;
using Avalonia.Platform;
using Avalonia.VisualTree;

namespace Pelloran.Playthrough.Tests;

public class HomeTests
{
    /// <summary>
    /// Walks a table of routes: what to click, the screen it must lead to, and the options that
    /// screen must be given. A panel with a new destination needs its row changed here.
    /// </summary>
    [AvaloniaFact]
    public void Every_panel_leads_to_its_screen()
    {
        using var app = AppDriver.InCareer(rank: 5);
        app.Snap("home-new-career");
        var home = app.Screen<OverviewScreen>();
        Assert.Equal(3, home.LaterFixtures.Count);
        // Headlines run from the newest message back, while Messages.All runs from the oldest on.
        // Headline 1 is therefore the message at Count - 2, which is the index its route expects
        // below.
        var (opponent, second) = (home.NextFixture?.Opponent ?? 0, home.Inbox.Headlines[1].Title);
        (string Control, int Screen, ScreenStackOpts? Options)[] routes =
        [
            ("NextFixture", UNMANAGED_SQUAD_SCREEN, new SquadScreenStackOpts(opponent)),
            ("UpcomingFixtures", SCHEDULE_SCREEN, null),
            (second, INBOX_SCREEN, new InboxScreenStackOpts(Messages.All.Count - 2)),
            ("StadiumView", FACILITIES_OVERVIEW_SCREEN, null),
            ("Youth Academy", YOUTH_SCREEN, new FacilityScreenStackOpts(1)),
        ];

        foreach (var (control, screen, options) in routes)
        {
            // The click before has left the home screen, so it is opened again for each route.
            app.Open(CLUB_OVERVIEW_SCREEN);
            app.Click(control);
            // The tuples are compared with Equals, and the expected options are built afresh here,
            // so the options have to be equal by value for a route to pass.
            Assert.Equal((screen, options), (app.Frame.CurrentScreen, app.Frame.CurrentOptions));
        }

        // The last route went straight from home to the youth screen, yet Escape leads to the
        // facilities overview and not back home.
        app.Escape();
        Assert.Equal(FACILITIES_OVERVIEW_SCREEN, app.Frame.CurrentScreen);
    }

    [AvaloniaFact]
    public void The_home_screen_links_only_to_the_social_channels_that_have_an_address()
    {
        const string Channel = "PELLORAN_YOUTUBE_URL";
        // Set before the driver starts, so that the address is already there when the home screen
        // gathers its links.
        Environment.SetEnvironmentVariable(Channel, "https://example.org/channel");
        try
        {
            using var app = AppDriver.InCareer();
            // Compares the whole list, so a second channel with an address in the test process
            // would fail this as well.
            Assert.Equal(["YouTube"], app.Screen<OverviewScreen>().Links.Select(link => link.Name));
            Assert.True(app.Shows("YouTube") && !app.Shows("Twitter"));
        }
        finally
        {
            // Environment variables belong to the process, and a null value removes this one; left
            // in place, it would show up in the tests that run afterwards.
            Environment.SetEnvironmentVariable(Channel, null);
        }
    }

    /// <summary>
    /// Checks the order of the views in both directions. Transfers stands between YC and
    /// LeagueTable, and drops out of the round once the transfer history is empty.
    /// </summary>
    [AvaloniaFact]
    public void The_carousel_goes_round_its_views_and_skips_the_transfers_when_there_are_none()
    {
        using var app = AppDriver.InCareer(rank: 16);
        app.PlayDays(30);
        var panel = app.Screen<OverviewScreen>().Statistics;
        app.Snap("home-transfers");
        Assert.Equal(StatsView.Transfers, panel.CurrentView);
        app.Click("PreviousStats");
        Assert.Equal(StatsView.YC, panel.CurrentView);

        app.PlayDays(75);
        // The history is emptied behind the screen's back, so home is opened again afterwards to
        // take notice of it. The panel fetched earlier is still the one on show.
        app.Career.g_transferhistory.Clear();
        app.Open(CLUB_OVERVIEW_SCREEN);
        app.Snap("home");
        Assert.Contains($" {Club.GetShortName(app.UsersClub)} ", app.Read("LeagueTable"));
        List<StatsView> seen = [];
        // Six presses are one full round without Transfers: the first goes from the league table
        // to the goal scorers, and the sixth goes from YC straight back to the league table.
        for (var press = 0; press < 6; press++)
        {
            app.Click("NextStats");
            seen.Add(panel.CurrentView);
            // The notice about missing players belongs to the leader views with an empty list; on
            // the league table it must stay hidden, whatever Leaders holds.
            Assert.Equal(panel.ShowsLeaders && panel.Leaders.Count == 0, app.Shows("NoPlayerInfo"));
        }

        Assert.Equal([StatsView.GoalScorers, StatsView.MostAssists, StatsView.MostMoM, StatsView.RC, StatsView.YC, StatsView.LeagueTable], seen);
        app.Resize(1920, 1080);
        app.Snap("home-large");

        // Two presses on from the league table pass the goal scorers and stop at the assists,
        // which is why the total below is checked against StatType.Assist.
        app.Click("NextStats");
        app.Click("NextStats");
        app.Snap("home-leaders");
        var players = Assert.IsType<League>(Helpers.FindCurrentLeague()).BuildAllPlayersList();
        // The highest total is worked out here from all the league's players, independently of the
        // panel's own ranking.
        Assert.Equal(players.Max(player => PlayerCareerStats.GetCurrentLeagueStats(player).GetStat(StatType.Assist)), panel.Leaders[0].Leader.Total);
        app.Click(panel.Leaders[0].Name);
        Assert.Equal(new LeagueTableScreenOpts(tabNum: 5, viewNum: 2), app.Frame.CurrentOptions);
    }

    /// <summary>
    /// Two things are kept apart here: the list of places, which is replaced only when the
    /// standings change, and the row controls, which stay and take on the new places.
    /// </summary>
    [AvaloniaFact]
    public void A_refresh_keeps_the_rows_of_a_table_that_stands_still_and_shows_one_that_has_moved()
    {
        using var app = AppDriver.InCareer();
        var panel = app.Screen<OverviewScreen>().Statistics;
        var (rows, drawn) = (panel.Table, app.All<TablePlaceRow>());
        app.Frame.Refresh();
        Assert.Same(rows, panel.Table);

        var league = Assert.IsType<League>(Helpers.FindCurrentLeague());
        var leader = league.ClubIX[0];
        // GoalsFor is indexed by the club's slot in the league, which ClubIX gives in table order,
        // and not by club ID. Goals for the club already on top do not disturb the order, and from
        // a start without goals its difference becomes 2.
        league.GoalsFor[leader] += 2;
        app.Frame.Refresh();
        app.Settle();
        Assert.NotSame(rows, panel.Table);
        var moved = panel.Table.Single(place => place.ClubID == league.ClubID[leader]);
        Assert.Equal(("2", Club.GetShortName(moved.ClubID)), (moved.GoalDifference, moved.Name));
        Assert.Contains(moved.Name, app.Read("LeagueTable"));
        // Controls are equal only to themselves, so this holds only if the very same rows are
        // still there, in the same order.
        Assert.Equal(drawn, app.All<TablePlaceRow>());
    }

    [AvaloniaFact]
    public void Home_seen_again_keeps_its_message_rows_and_spotlight_faces_until_a_message_is_read()
    {
        using var app = AppDriver.InCareer();
        var home = app.Screen<OverviewScreen>();
        var (headlines, faces) = (home.Inbox.Headlines, home.Rewards.Spotlight);
        var unread = headlines.ToList().FindIndex(headline => headline.IsUnread);
        // FindIndex gives -1 when nothing is unread. Without an unread headline and at least one
        // face, the comparisons that follow would prove nothing.
        Assert.True(unread >= 0 && faces.Count > 0);

        app.Open(SCHEDULE_SCREEN);
        app.Open(CLUB_OVERVIEW_SCREEN);
        Assert.Same(headlines, home.Inbox.Headlines);
        Assert.Same(faces, home.Rewards.Spotlight);

        // Turns a headline's place into a message index: with 10 messages, headline 0 is message 9
        // and headline 2 is message 7. Opening the message there marks it as read.
        app.Open(INBOX_SCREEN, new InboxScreenStackOpts(Messages.All.Count - 1 - unread));
        app.Open(CLUB_OVERVIEW_SCREEN);
        Assert.NotSame(headlines, home.Inbox.Headlines);
        Assert.False(home.Inbox.Headlines[unread].IsUnread);
        // Only the unread mark may differ between the old list and the new one; the titles and
        // their order stay.
        Assert.Equal(headlines.Select(headline => headline.Title), home.Inbox.Headlines.Select(headline => headline.Title));
    }

    [AvaloniaFact]
    public void The_spotlight_brings_in_the_new_hours_players_as_its_countdown_runs_out()
    {
        using var app = AppDriver.InCareer();
        var rewards = app.Screen<OverviewScreen>().Rewards;
        var now = app.Clock.GetUtcNow();
        // Moves the clock to three seconds before the next full hour. At 10:20:00 it adds 40
        // minutes less 3 seconds, which gives 10:59:57. In the last three seconds of an hour the
        // sum is negative and the clock steps back to the same point.
        app.Clock.Ticks += TimeSpan.TicksPerHour - now.Ticks % TimeSpan.TicksPerHour - 3 * TimeSpan.TicksPerSecond;
        // Gives the screen time to catch up with the jump; the three seconds passed further down
        // then carry the clock over the hour.
        app.Pass(0.6);
        var faces = rewards.Spotlight;
        Assert.Equal("00:03", rewards.SpotlightCountdown);

        app.Pass(3);
        Assert.NotSame(faces, rewards.Spotlight);
        // When the offer has a star, the star takes the first place and the offer's first player
        // moves to index 1.
        Assert.Equal(SpotlightOffer.Current().SpotlightID1, rewards.Spotlight[SpotlightOffer.Current().HasStar ? 1 : 0].PlayerID);
    }

    [AvaloniaFact]
    public void Home_seen_again_keeps_its_fixtures_until_one_of_them_shows_something_new()
    {
        using var app = AppDriver.InCareer();
        var home = app.Screen<OverviewScreen>();
        var (next, later) = (Assert.IsType<ComingFixture>(home.NextFixture), home.LaterFixtures);
        // An empty list of later fixtures would make the check that it is kept worthless.
        Assert.NotEmpty(later);

        app.Open(SCHEDULE_SCREEN);
        app.Open(CLUB_OVERVIEW_SCREEN);
        Assert.Same(next, home.NextFixture);
        Assert.Same(later, home.LaterFixtures);

        var match = Assert.IsType<Fixture>(Game.instance.GetNextFixture(app.UsersClub)?.fixture);
        // Passes the two clubs in swapped order, so the match keeps its day and its opponent and
        // only changes ground. That one difference must renew the next fixture and leave the later
        // ones alone.
        match.setClubIds(match.awayClubId, match.homeClubId);
        app.Frame.Refresh();
        app.Settle();
        // The entry held from before still has the old ground, so the new one must say the
        // opposite.
        Assert.Equal(!next.IsAtHome, home.NextFixture?.IsAtHome);
        Assert.Same(later, home.LaterFixtures);
    }

    [AvaloniaFact]
    public void The_next_fixture_names_the_opponent_where_and_when_it_is_played_and_in_what()
    {
        using var app = AppDriver.InCareer();
        var match = Assert.IsType<Fixture>(Game.instance.GetNextFixture(app.UsersClub)?.fixture);
        var opponent = match.OpponentOf(app.UsersClub);
        var atHome = match.homeClubId == app.UsersClub;

        // Compares all the texts of the panel in their order, so a text added to it or left out
        // fails the test. Case is ignored, as a label may be set in capitals.
        Assert.Equal(
            [
                Translation.GetText("next-fixture"),
                Helpers.getCompetitionName(match.competitiontype, match.competitionid),
                $"{Helpers.FormatShorterDateForVersion(match.Time)} [{Translation.GetText(atHome ? "next-fixture-home" : "next-fixture-away")}]",
                Club.GetName(opponent),
            ],
            AppDriver.TextsIn(app.Find("NextFixture")),
            StringComparer.OrdinalIgnoreCase);
    }

    [AvaloniaFact]
    public void A_row_of_the_league_table_opens_the_table_and_the_club_shown_keeps_its_row_in_sight()
    {
        using var app = AppDriver.InCareer(division: 2);
        var league = Assert.IsType<League>(Helpers.FindCurrentLeague());
        // ClubIX holds slots in table order and ClubID turns a slot into a club, so with 24 clubs
        // the slot in ClubIX[23] is that of the club at the bottom.
        var last = league.ClubID[league.ClubIX[league.NumClubs - 1]];
        app.Open(UNMANAGED_OVERVIEW_SCREEN, new ClubScreenStackOpts(last));
        var scroller = Assert.IsType<ScrollViewer>(app.Find("LeagueTable").GetVisualDescendants().OfType<ScrollViewer>().Single());
        var row = app.All<TablePlaceRow>().Single(row => row.Place?.ClubID == last);
        Assert.True(scroller.Offset.Y > 0);
        // The row is wholly in sight when its top lies between 0 and the viewport's height less
        // its own: in a viewport of 200 a row of 30 may start anywhere from 0 to 170.
        Assert.InRange(Assert.NotNull(row.TranslatePoint(default, scroller)).Y, 0, scroller.Viewport.Height - row.Bounds.Height);
        Assert.Equal($"{league.NumClubs} {Club.GetShortName(last)} 0 0 0", string.Join(" ", row.Texts));

        app.Click(row);
        Assert.Equal((LEAGUE_TABLES_SCREEN, null), (app.Frame.CurrentScreen, app.Frame.CurrentOptions));
    }

    [AvaloniaFact]
    public void Another_clubs_squad_lists_its_best_players_first_and_each_opens_his_page()
    {
        using var app = AppDriver.InCareer();
        var other = Assert.IsType<ComingFixture>(app.Screen<OverviewScreen>().NextFixture).Opponent;
        app.Open(UNMANAGED_OVERVIEW_SCREEN, new ClubScreenStackOpts(other));
        var (overview, rows) = (app.Screen<OverviewScreen>(), app.All<SquadPlayerRow>());
        // There may be fewer rows drawn than players in the squad, so only as many players as
        // there are rows are compared.
        Assert.Equal(overview.Squad.Take(rows.Count), rows.Select(row => row.Id));

        var second = rows[1].Id;
        var rating = Attributes.GetAttributesForDisplay(second).groupedAttrs[(int)GroupedOutfieldAttributes.Overall];
        Assert.Equal(
            [Helpers.GetPlayerPositionString(Player.GetPosition(second, preferred: true)), Player.GetShortName(second), RatingPill.PlateOf(rating).Text],
            rows[1].Texts);

        app.Click(rows[1]);
        Assert.Equal(second, app.Dialog<PlayerProfileDialog>().PlayerID);
    }

    [AvaloniaFact]
    public void Another_clubs_squad_and_table_are_in_place_before_its_home_comes_into_sight()
    {
        using var app = AppDriver.InCareer();
        var other = Assert.IsType<ComingFixture>(app.Screen<OverviewScreen>().NextFixture).Opponent;
        // Changes the screen on the frame itself, so that the slide can be followed step by step
        // from its start.
        app.Frame.ChangeScreen(UNMANAGED_OVERVIEW_SCREEN, new ClubScreenStackOpts(other));
        // Steps on until the new screen begins to show, at an offset below 1. The limit of 100
        // steps, 5 seconds in all, ends the loop if it never does, and the range check after it
        // then fails.
        for (var frames = 0; app.Frame.SlideOffset >= 1 && frames < 100; frames++)
            app.Pass(0.05, drawing: true);

        Assert.InRange(app.Frame.SlideOffset, 0, 0.999);
        var players = Club.GetPlayers(other);
        var rows = app.All<SquadPlayerRow>();
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.Contains(row.Id, players));
        Assert.Equal(other, app.Screen<OverviewScreen>().Statistics.ClubsPlace?.ClubID);
    }

    [AvaloniaFact]
    public void Another_clubs_overview_shows_that_club_even_when_its_league_is_not_played()
    {
        using var app = AppDriver.InCareer();
        // Takes the third league of the managed country, one for which the career plays no
        // matches; its table must list the club all the same.
        var lowerLeague = CountrySelection.LeaguesOf(app.Career.ManagedCountry)[2];
        var club = CountrySelection.ClubsOf(lowerLeague)[0];
        app.Open(UNMANAGED_OVERVIEW_SCREEN, new ClubScreenStackOpts(club));
        app.Snap("other-club-overview");
        var overview = app.Screen<OverviewScreen>();

        // The top bar keeps the user's club on another club's home, as on every screen but that club's squad, schedule,
        // transfers, player and stadium pages; the strip below it is that club's.
        Assert.Equal(Club.GetName(app.UsersClub), app.Read("TeamName"));
        Assert.True(app.Shows("SquadTab") && app.Shows("StadiumTab"));
        Assert.Contains(overview.Statistics.Table, place => place.ClubID == club);
        Assert.False(app.Shows("Inbox") || app.Shows("Youth Academy"));

        // A club from another country has no fixtures to show, so the panel has to say so in place
        // of a match.
        var abroad = CountrySelection.ClubsOf(CountrySelection.LeaguesOf(CountryData.GetCountryIDFromCode("BRA"))[0])[0];
        app.Open(UNMANAGED_OVERVIEW_SCREEN, new ClubScreenStackOpts(abroad));
        app.Snap("other-club-overview-abroad");
        Assert.True(app.Shows(Translation.GetText("no-upcoming-fix")) && app.Shows("NoFixtures"));
    }

    [AvaloniaFact]
    public void A_table_row_laid_out_after_the_fonts_were_made_again_draws_as_before()
    {
        using var app = AppDriver.InCareer();
        var place = app.Screen<OverviewScreen>().Statistics.Table.First(place => !place.IsOwn);

        // Rows share the texts they lay out by font and colour: white in another brush draws the same from texts of its own. The
        // row in the second brush is laid out, and closed before it is drawn.
        var before = RowPicture(place, new SolidColorBrush(Colors.White));
        var (white, laid) = (new SolidColorBrush(Colors.White), new Window { Width = 360, Height = TablePlaceRow.RowHeight });
        laid.Content = new TablePlaceRow { Place = place, [TextElement.ForegroundProperty] = white };
        laid.Show();
        laid.Close();

        // As the windowing platform does when it is set up again in the same process, as it is for every test: another font
        // manager, and the old one's typefaces disposed. Its register of services is not public.
        var services = typeof(AvaloniaObject).Assembly.GetType("Avalonia.AvaloniaLocator", throwOnError: true)!;
        var locator = services.GetProperty("CurrentMutable")!.GetValue(null)!;
        // The new font manager is built on the platform implementation already registered, so only
        // the manager and its typefaces are replaced.
        var platform = (IFontManagerImpl)services.GetMethod("GetService", [typeof(Type)])!.Invoke(locator, [typeof(IFontManagerImpl)])!;
        var (old, fonts) = (FontManager.Current, new FontManager(platform));
        // Font collections belong to the manager they were added to, so the new one needs the
        // Inter fonts added again to draw the same letters.
        fonts.AddFontCollection(new InterFontCollection());
        var binding = services.GetMethod("Bind")!.MakeGenericMethod(typeof(FontManager)).Invoke(locator, null)!;
        binding.GetType().GetMethod("ToConstant")!.MakeGenericMethod(typeof(FontManager)).Invoke(binding, [fonts]);
        // Makes sure the new manager is the one in use before the old one is disposed.
        Assert.Same(fonts, FontManager.Current);
        ((IDisposable)old).Dispose();

        // Uses the same brush as the row laid out earlier, so that texts kept from before the
        // change of fonts would be found again. The pictures are compared byte by byte.
        Assert.Equal(before, RowPicture(place, white));
    }

    /// <summary>
    /// Shows one row in a window of the same width and height each time, so that two pictures can
    /// differ only through the place, the brush or the fonts.
    /// </summary>
    static byte[] RowPicture(TablePlace place, IBrush foreground) => WindowPixels.ShowTakeAndClose(new Window
    {
        Width = 360,
        Height = TablePlaceRow.RowHeight,
        Content = new TablePlaceRow { Place = place, [TextElement.ForegroundProperty] = foreground },
    });
}
