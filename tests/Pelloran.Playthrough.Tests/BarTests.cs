/*
 * Drives the frame around the screens: top bar, bottom bar, menu, side tabs, boost counts, loading
 * cover and club takeover. Each test gets an app with a career, presses controls by name through
 * AppDriver, and compares the frame, the career and the text shown. Click normally waits until
 * everything has come to rest; passing settle: false leaves the app in mid-action so that a
 * passing state can be examined. Changes made straight to the career reach the bars when the frame
 * is refreshed or a screen or menu is opened, so tests do one of these before reading. The helpers
 * at the end find the bars, the tabs and a rival club.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.VisualTree;

namespace Pelloran.Playthrough.Tests;

public class BarTests
{
    [AvaloniaFact]
    public void Continue_covers_the_screen_while_the_calendar_runs_and_takes_no_second_press()
    {
        using var app = AppDriver.InCareer();
        var start = app.Career.CurrentDate;

        // Without settle: false the calendar would have finished running before the cover and the
        // disabled button could be seen.
        app.Click("ContinueBtn", settle: false);
        app.Pass(seconds: 0.5);
        app.Snap("continue");
        Assert.True(app.Frame.Loading.IsShown);
        Assert.False(app.Find("ContinueBtn").IsEffectivelyEnabled);
        app.Settle();

        Assert.True(app.Career.CurrentDate > start);
        Assert.Equal(Helpers.FormatShortDateForVersion(app.Career.CurrentDate), app.Read("GameDate"));
        Assert.True(app.Find("ContinueBtn").IsEffectivelyEnabled && !app.Frame.Loading.IsShown);
    }

    [AvaloniaTheory]
    [InlineData("Bid accepted")]
    [InlineData("Everyone in the line-up needs a shirt number before the match, and these players still have none: pick one for each.")]
    public void A_notice_under_the_top_bar_stands_in_its_middle_clear_of_the_clubs_name_and_the_buttons(string text)
    {
        using var app = AppDriver.InCareer();
        app.Resize(1280, 720);

        app.Frame.Toasts.ShowToast(text);
        app.Pass(seconds: 0.5);
        // The length of the text keeps the pictures of the two cases apart.
        app.Snap($"top-bar-notice-{text.Length}");

        // All rectangles are in window coordinates, so controls with different parents can be
        // compared.
        var notice = Bounds(app, app.Find("Notice"));
        Assert.True(notice.Top < Bounds(app, app.Find("ContinueBtn")).Bottom, "The notice starts in the bar.");
        Assert.False(notice.Intersects(Bounds(app, app.Find("TeamName"))));
        Assert.False(notice.Intersects(Bounds(app, app.Find("UpgradeBtn"))));
    }

    /// <summary>
    /// A control's Bounds are relative to its parent, so its own origin is translated to the window
    /// and only the size is taken from Bounds. A control that is not in the window gives no point,
    /// and Value then throws.
    /// </summary>
    static Rect Bounds(AppDriver app, Control control) => new(control.TranslatePoint(default, app.Window)!.Value, control.Bounds.Size);

    [AvaloniaFact]
    public void A_reply_that_changes_the_balance_shows_it_in_the_bottom_bar_whatever_the_screen()
    {
        using var loopback = Loopback.Answering(_ => null);
        // The app belongs to the loopback, which disposes of it, so it has no using of its own.
        var app = loopback.App;
        app.Open(SQUAD_SCREEN);
        // Makes sure that the 900 seen later can come from nothing but the reply.
        Assert.NotEqual("900", app.Read("CoinAmount"));
        // Only the "spdata" request gets a body; the others are still answered with null.
        loopback.Answers = request => request["action"] == "spdata" ? new("""{"CustomerSPData": {"Credits": 900}}""") : null;

        // The request runs as a sequence of steps on the frame loop, and nothing is on screen
        // until Settle has let it end.
        FrameLoop.Start(app.Host.Services.LogIn.GetInitialData());
        app.Settle();
        Assert.Equal("900", app.Read("CoinAmount"));
    }

    [AvaloniaFact]
    public void Continue_on_a_match_day_shows_no_panel_and_the_preview_has_no_bars()
    {
        using var app = AppDriver.InCareer();
        app.ReachTeamSelection();

        app.Click("ContinueBtn", settle: false);
        // Clear means that the cover takes the presses while showing no panel.
        Assert.True(app.Frame.Loading is { IsShown: true, IsClear: true });

        // A panel that something else puts up meanwhile goes with the press too.
        app.Frame.Loading.ShowWaiting(Translation.GetText("loading"));
        app.Settle();

        Assert.False(app.Frame.Loading.IsShown);
        Assert.Equal(MATCH_PREVIEW_SCREEEN, app.Frame.CurrentScreen);
        Assert.False(app.Shows("MenuBtn") || app.Shows("ClubCash"));

        // The way past the match without watching it stands in red beside the green one into it.
        Assert.Equal((Palette.SkipMatch, Palette.Go), (app.Find<Button>("SkipMatch").Background, app.Find<Button>("PlayMatch").Background));
        app.Snap("match-preview-buttons");
    }

    [AvaloniaFact]
    public void The_menu_and_every_tab_lead_to_their_screens_and_show_which_is_open()
    {
        using var app = AppDriver.InCareer();
        (string Entry, int Screen, string Title, int Tabs)[] menu =
        [
            ("MenuClub", SQUAD_SCREEN, "Squad", 5),
            ("MenuTactics", TACTICS_SCREEN, "Tactics", 0),
            ("MenuFacilities", FACILITIES_OVERVIEW_SCREEN, "Overview", 0),
            ("MenuCompetitions", LEAGUE_TABLES_SCREEN, "League", 7),
            ("MenuTransfers", TRANSFER_SCREEN, "Transfers", 5),
            ("MenuSearch", SEARCH_SCREEN, "Search", 3),
            ("MenuInbox", INBOX_SCREEN, "Inbox", 0),
        ];

        foreach (var (entry, screen, title, tabs) in menu)
        {
            app.Click("MenuBtn");
            app.Click(entry);
            // A count of 0 stands for a screen without side tabs.
            Assert.Equal((screen, title, tabs), (app.Frame.CurrentScreen, Bars(app).TopBar.PageName, Tabs(app).Count));
            Assert.False(app.Shows("MenuClose"));

            // The list is fetched once, before the first press, while each press opens another
            // screen. The marked tab is therefore looked up afresh and compared by name, not by
            // object.
            foreach (var tab in Tabs(app))
            {
                app.Click(tab.Name);
                Assert.Equal(tab.Name, Assert.Single(Tabs(app), shown => shown.IsSelected).Name);
            }
        }

        (int Screen, string[] Tabs)[] strips =
        [
            (SQUAD_SCREEN, ["SquadTab", "ScheduleTab", "FinanceTab", "ClubTransfersTab", "ManagerTab"]),
            (TRANSFER_SCREEN, ["AllTransfers", "TransferList", "LoanList", "ShortList", "FreeTransferList"]),
            (SEARCH_SCREEN, ["SearchPlayer", "SearchWorld", "SearchClub"]),
        ];
        // The counts above would not notice a renamed or moved tab, so the strips are also
        // compared name by name and in order.
        foreach (var (screen, tabs) in strips)
        {
            app.Open(screen);
            Assert.Equal(tabs, Tabs(app).Select(tab => tab.Name));
        }

        // This screen takes its title from the club's stadium instead of a fixed word.
        app.Open(STADIUM_SCREEN);
        Assert.Equal(StadiumData.GetName(Club.GetStadiumDataID(app.UsersClub)), Bars(app).TopBar.PageName);
    }

    [AvaloniaFact]
    public void The_bars_and_the_menu_lead_to_the_shop_and_the_settings_open_over_the_menu()
    {
        using var app = AppDriver.InCareer();
        (string[] Clicks, ShopPage Page)[] routes =
        [
            (["UpgradeBtn"], ShopPage.Front),
            (["QZCredits"], ShopPage.Credits),
            (["MenuBtn", "MenuShop"], ShopPage.Bundles),
        ];

        foreach (var (clicks, page) in routes)
        {
            // Every route starts from the home screen, since the one before ended in the shop.
            app.Open(CLUB_OVERVIEW_SCREEN);
            foreach (var click in clicks)
                app.Click(click);
            // The options keep the page that was asked for, such as Credits, even though the
            // screen falls back to its front. The comparison with a new object works because the
            // options compare by value.
            Assert.Equal((SHOP_SCREEN, new ShopScreenStackOpts(page)), (app.Frame.CurrentScreen, app.Frame.CurrentOptions));

            // The shop has no credits or bundles page: it shows its front, and the front's tab is the one marked.
            Assert.True(app.Screen<ShopScreen>().ShowsFront);
            Assert.Equal(nameof(ShopPage.Front), Assert.Single(Tabs(app), tab => tab.IsSelected).Name);
        }

        app.Open(CLUB_OVERVIEW_SCREEN);
        app.Click("MenuBtn");
        app.Click("MenuSettings");
        Assert.NotNull(app.Frame.Modals.Find<SettingsDialog>());
        app.Snap("settings-over-menu");
        // One Escape closes one layer: the settings go, and the menu beneath them stays.
        app.Escape();
        Assert.Null(app.Frame.Modals.Find<SettingsDialog>());
        Assert.True(app.Shows("MenuClose"));
    }

    [AvaloniaFact]
    public void An_empty_inbox_is_only_a_notice_and_the_menu_stays_until_a_screen_is_opened()
    {
        using var app = AppDriver.InCareer();
        app.Career.managedClub.messages.Clear();
        app.Open(FACILITIES_OVERVIEW_SCREEN);

        app.Click("MenuBtn");
        app.Snap("menu");
        // With no messages this entry opens no screen, so the menu stays up and the next entry can
        // still be pressed.
        app.Click("MenuInbox");
        // This screen is already open, so the press opens nothing and again leaves the menu
        // standing.
        app.Click("MenuFacilities");
        Assert.Contains(Translation.GetText("NoInboxMessages"), app.Toasts);
        Assert.Equal(FACILITIES_OVERVIEW_SCREEN, app.Frame.CurrentScreen);
        Assert.True(app.Shows("MenuClose"));

        // Going back opens the screen before, which puts the menu away.
        app.Escape();
        Assert.Equal(CLUB_OVERVIEW_SCREEN, app.Frame.CurrentScreen);
        Assert.False(app.Shows("MenuClose") || app.Frame.Modals.IsModalDisplayed);
    }

    [AvaloniaFact]
    public void The_menus_facilities_entry_keeps_the_count_it_was_last_given()
    {
        using var app = AppDriver.InCareer();
        // Marks one upgrade in each of two trees as unseen; these two are the difference between
        // the count of the cards and the count of the news further down.
        foreach (var tree in new[] { CONST_FACILITIES_STADIUM_CAPACITY, CONST_FACILITIES_YOUTH_ACADEMY })
            app.Career.FacilityBlobs[Facilities.GetUnlockables(tree).First().ID] = tree;
        var cards = Facilities.GetFacilityCardsBlobCount();

        // Reads the count by opening and closing the menu over whatever screen is showing, so the
        // reading itself does not open a screen that would count again.
        int Shown()
        {
            app.Click("MenuBtn");
            var count = Assert.Single(Bars(app).Menu.Entries, entry => entry.Name == "MenuFacilities").Count;
            app.Click("MenuClose");
            return count;
        }

        int ShownOn(int screen)
        {
            app.Open(screen);
            return Shown();
        }

        // The overview and the home screen's panel count the four cards, and a screen that counts nothing keeps what they gave.
        Assert.Equal(
            [cards, cards, cards],
            new[] { FACILITIES_OVERVIEW_SCREEN, CLUB_OVERVIEW_SCREEN, SQUAD_SCREEN }.Select(ShownOn));

        // The youth screen's news seen gives the facilities news, without the unseen upgrades.
        YouthAcademy.SetAllYouthPlayersViewed();
        var news = Facilities.GetFacilitiesBlobCount();
        // With a card count of 5, for example, the news would be 3, as the two upgrades entered
        // above are not part of it.
        Assert.Equal(cards - 2, news);
        Assert.Equal(news, Shown());
        // The league tables do not count, so the figure from the youth news is carried over; the
        // home screen then counts the cards again.
        Assert.Equal(news, ShownOn(LEAGUE_TABLES_SCREEN));
        Assert.Equal(cards, ShownOn(CLUB_OVERVIEW_SCREEN));

        // A scout sent out from the scouting screen brings its count up to date there.
        app.Open(SCOUT_SCREEN);
        var league = app.Career.g_LeagueData[Club.Of(app.UsersClub).LeagueID];
        // Null means that there was no objection and the scout has been sent. The player is taken
        // from another club of the user's league.
        Assert.Null(Scouting.CreateScoutPlayerReport(ClubPlayer.GetPlayers(league.ClubIDs.First(club => club != app.UsersClub)).players[0]));
        Assert.Equal(Facilities.GetFacilitiesBlobCount(), Shown());
        Assert.NotEqual(cards, Shown());
    }

    [AvaloniaFact]
    public void The_menus_inbox_entry_shows_the_unread_messages_as_the_home_screen_does_and_hides_its_badge_at_none()
    {
        using var app = AppDriver.InCareer();
        var unread = Messages.UnreadCount;
        // At least two are needed, so that a number is still on show after one message has been
        // read.
        Assert.True(unread > 1);

        (int Menu, string Badge, string Home) Shown()
        {
            app.Open(CLUB_OVERVIEW_SCREEN);
            // Has to be read before the menu opens, while the home screen is in front.
            var home = app.Read("MessageBlob");
            app.Click("MenuBtn");
            var entry = Assert.Single(Bars(app).Menu.Entries, entry => entry.Name == "MenuInbox");
            // The badge is whatever text the entry shows besides its label. A hidden badge leaves
            // no text, and joining nothing gives the empty string expected at zero.
            var badge = AppDriver.TextsIn(app.Find("MenuInbox")).Where(text => text != Translation.GetText("inbox"));
            app.Click("MenuClose");
            return (entry.Count, string.Join(' ', badge), home);
        }

        Assert.Equal((unread, $"{unread}", $"{unread}"), Shown());

        // A message read in the inbox counts at once on both.
        app.Open(INBOX_SCREEN, new InboxScreenStackOpts(Messages.IndexOf(Messages.All.First(message => !message.Read))));
        Assert.Equal((unread - 1, $"{unread - 1}", $"{unread - 1}"), Shown());

        foreach (var message in Messages.All)
            message.Read = true;
        // Setting the flags raises no refresh here; the new count appears because Shown opens the
        // home screen and the menu again.
        Assert.Equal((0, "", ""), Shown());
    }

    [AvaloniaFact]
    public void The_menu_shows_a_long_club_name_whole()
    {
        using var app = AppDriver.InCareer();
        var club = Club.Of(app.UsersClub);
        club.Name = "Newcastle Corinthians Athletic";
        // The name was changed directly in the club, so the frame has to be told to read it again.
        app.Frame.Refresh();

        app.Click("MenuBtn");
        var name = Assert.IsType<TextBlock>(app.Find("MenuClubName"));

        Assert.Equal(club.Name, name.Text);
        // Text returns the full name even when it is drawn with an ellipsis, so the laid-out lines
        // are asked whether any of them was shortened.
        Assert.DoesNotContain(name.TextLayout.TextLines, line => line.HasCollapsed);
    }

    [AvaloniaFact]
    public void On_the_home_screen_a_press_anywhere_but_the_bottom_bar_puts_the_boost_counts_away_as_do_their_buttons_and_Continue()
    {
        using var app = AppDriver.InCareer();
        app.Click("QZBoosts");
        Assert.True(app.Shows("BoostBar"));

        // This text is in the bottom bar, where a press leaves the counts open.
        app.Click("pointstext");
        Assert.True(app.Shows("BoostBar"));
        // Picks a visible text that is not inside a button, because a button would act on the
        // press and could lead to another screen.
        var label = app.All<OverviewView>()[0].GetVisualDescendants().OfType<TextBlock>()
            .First(text => text.IsEffectivelyVisible && !text.GetVisualAncestors().OfType<Button>().Any());
        app.Click(label);
        Assert.Equal(CLUB_OVERVIEW_SCREEN, app.Frame.CurrentScreen);
        Assert.False(app.Shows("BoostBar"));

        // Elsewhere only their own buttons put them away.
        app.Open(SQUAD_SCREEN);
        app.Click("QZBoosts");
        // A text on the squad screen: the same kind of press that closed the counts on the home
        // screen has no effect here.
        app.Click("NumberofPlayers");
        Assert.True(app.Shows("BoostBar"));
        app.Click("BoostBarClose");
        Assert.False(app.Shows("BoostBar"));
        app.Open(CLUB_OVERVIEW_SCREEN);

        app.Click("QZBoosts");
        // The button works as a switch, so the second press closes what the first opened.
        app.Click("QZBoosts");
        Assert.False(app.Shows("BoostBar"));
        app.Click("QZBoosts");
        app.Continue();
        Assert.False(app.Shows("BoostBar"));
    }

    [AvaloniaFact]
    public void Each_boost_count_leads_to_its_packs_in_the_shop_and_puts_the_counts_away()
    {
        using var app = AppDriver.InCareer();
        (string Button, BoostKind Kind)[] counts =
        [
            ("FitnessBoost", BoostKind.Fitness),
            ("RecoverBoost", BoostKind.Injury),
            ("MoraleBoost", BoostKind.Morale),
            ("SuspensionBoost", BoostKind.Suspension),
        ];

        foreach (var (button, kind) in counts)
        {
            // The press below ends in the shop, so each round has to go back and open the counts
            // again.
            app.Open(CLUB_OVERVIEW_SCREEN);
            app.Click("QZBoosts");
            app.Click(button);
            var shop = app.Screen<ShopScreen>();
            // Checks the kind as well as the page, since all four buttons lead to the same page of
            // packs.
            Assert.Equal((SHOP_SCREEN, true, kind), (app.Frame.CurrentScreen, shop.ShowsBoosts, shop.BoostKind));
            Assert.Equal(nameof(ShopPage.Boosts), Assert.Single(Tabs(app), tab => tab.IsSelected).Name);
            Assert.False(app.Shows("BoostBar"));
        }

        app.Open(CLUB_OVERVIEW_SCREEN);
        app.Click("QZBoosts");
        app.Snap("boost-bar");
        app.Click("BuyButton");
        // The buy button names no kind of its own; the shop opens on Suspension, the kind the last
        // round of the loop showed there.
        Assert.Equal((true, BoostKind.Suspension), (app.Screen<ShopScreen>().ShowsBoosts, app.Screen<ShopScreen>().BoostKind));
        Assert.False(app.Shows("BoostBar"));
    }

    [AvaloniaFact]
    public void The_bottom_bar_follows_the_career_and_a_reward_flies_to_its_total()
    {
        using var app = AppDriver.InCareer();
        (app.Career.ManagerLevel, app.Career.ManagerPoints) = (9, 2600);
        app.Frame.Refresh();
        app.Click("QZBoosts");
        // At level 9 the bar shows the points held against those needed for the next level.
        Assert.Equal("2600/3000", app.Read("pointstext"));
        Assert.True(app.Shows("BoostBar"));

        app.Career.ManagerLevel = 10;
        app.Frame.Refresh();
        app.Frame.Rewards.DrawCreditsFlying(null);
        app.Pass(seconds: 1);
        // Level 10 has no further level to count towards, so a word replaces the pair of numbers
        // although the points are still 2600.
        Assert.Equal("Maximum", app.Read("pointstext"));

        var (layer, total) = (app.Rewards(), app.Find("CoinAmount"));
        // The total is translated into the reward layer's coordinates, because the particles are
        // measured there.
        var destination = total.TranslatePoint(default, layer) ?? default;
        // Averaging throws on an empty sequence, so both calls have to fall while particles are in
        // the air. That is why time is moved on in fixed amounts and not settled.
        double Distance() => layer.Particles.Average(particle => Point.Distance(particle, destination));
        var atFirst = Distance();
        app.Pass(seconds: 1.8);
        // Half the distance is a loose bound: it proves that the flight is towards the total
        // without fixing its path or speed.
        Assert.True(Distance() < atFirst / 2);
        app.Snap("bottom-bar");
        app.Settle();
        // Once settled, the particles must be gone, or they would stay drawn over the bar.
        Assert.Empty(layer.Particles);
    }

    [AvaloniaFact]
    public void Another_clubs_pages_carry_its_name_and_a_foreign_one_has_neither_schedule_nor_takeover()
    {
        using var app = AppDriver.InCareer();
        // The foreign club is any club whose association is not the one the user manages in; the
        // rival is from the user's own league.
        var (rival, foreign) = (Rival(app), app.Career.g_ClubData.Keys.First(club => Club.GetAssociationID(club) != app.Career.ManagedCountry));

        app.Frame.DrawClubScreen(rival);
        app.Settle();
        app.Click("ScheduleTab");
        app.Snap("other-club");
        // The rival's schedule is a different screen from the user's own, though the tab has the
        // same name.
        Assert.Equal((UNMANAGED_SCHEDULE_SCREEN, Club.GetName(rival)), (app.Frame.CurrentScreen, app.Read("TeamName")));

        app.Frame.DrawClubScreen(foreign);
        app.Settle();
        Assert.Equal(["SquadTab", "StadiumTab"], Tabs(app).Select(tab => tab.Name));
        Assert.False(app.Shows("TakeoverTab"));

        // Going back returns from the foreign club to the rival, and the name in the bar has to go
        // back with it. Home then restores the user's club.
        app.Escape();
        app.Click("ClubTransfersTab");
        Assert.Equal(Club.GetName(rival), app.Read("TeamName"));
        app.Click("Home");
        Assert.Equal(Club.GetName(app.UsersClub), app.Read("TeamName"));
    }

    [AvaloniaFact]
    public void A_takeover_costs_the_price_on_its_tab_needs_it_and_is_paid_once_however_often_it_is_confirmed()
    {
        using var app = AppDriver.InCareer();
        var (oldClub, rival, account) = (app.UsersClub, Rival(app), app.Career.Ports.Account);
        // Noted before the pages open; this is the amount that must be charged at the end.
        var price = Club.GetTakeoverPrice(rival);
        app.Frame.DrawClubScreen(rival);
        app.Settle();

        // The price is the one on the tab, though the user's squad has grown weaker since the pages were opened.
        foreach (var player in Club.GetPlayers(oldClub))
            PlayerData.Find(player)!.CacheRating -= 10;
        // Shows that the weaker squad really changes a freshly worked out price. If the two were
        // equal, the test could not tell which of them was charged.
        Assert.NotEqual(price, Club.GetTakeoverPrice(rival));
        app.Settle();

        var before = account.QZCredits;
        app.Click("TakeoverTab");
        app.Snap("takeover");
        // The point is kept because the second press must land on the same spot even if the button
        // is covered or gone by then; (10, 10) lies a little inside its corner.
        var confirm = app.Find<Button>("ConfirmBtn").TranslatePoint(new(10, 10), app.Window) ?? default;
        // Not settled, so that the second press arrives while the takeover is still running under
        // the loading cover.
        app.ClickAt(confirm, settle: false);
        Assert.True(app.Frame.Loading.IsShown);
        app.ClickAt(confirm);

        // The price has been taken once for two presses, and it is the earlier price, not the one
        // the weaker squad would give.
        Assert.Equal((rival, before - price), (app.UsersClub, account.QZCredits));
        // The summary in slot 0 already names the new club, so the takeover has been saved without
        // a separate request.
        Assert.Equal(rival, (int?)app.Host.Services.Saves.LoadMetaData(0)?.clubId);
        Assert.Equal(Club.GetName(rival), app.Read("TeamName"));
        Assert.False(app.Frame.Modals.IsModalDisplayed || ClubTakeover.IsOnOffer(oldClub));

        // The old club is passed as the one to avoid. The user's club is now the former rival, so
        // this finds a third club of the same league.
        app.Frame.DrawClubScreen(Rival(app, oldClub));
        app.Settle();
        app.Click("TakeoverTab");
        // The first takeover has used up the credits, so the tab leads to a refusal instead of a
        // price to confirm.
        Assert.Equal(Translation.GetText("not-enough-credits"), app.Dialog<ConfirmDialog>().Title);
    }

    /// <summary>
    /// Fails the test at once if the frame's overlay is of another type, which is clearer than a
    /// null further on.
    /// </summary>
    static Overlay Bars(AppDriver app) => Assert.IsType<Overlay>(app.Frame.Overlay);

    static IReadOnlyList<SideTab> Tabs(AppDriver app) => Bars(app).SideBar.Tabs;

    /// <summary>
    /// Takes the first club in the league of whoever the user manages at the time of the call, so
    /// the answer changes after a takeover. The default of 0 rules out no club unless one has that
    /// id, and First throws if no other club is left.
    /// </summary>
    static int Rival(AppDriver app, int otherThan = 0) =>
        app.Career.g_LeagueData[Club.GetLeagueDataId(app.UsersClub)].ClubIDs.First(club => club != app.UsersClub && club != otherThan);
}
