/*
 * Checks what a player's page shows for the different kinds of player, along with the comparison
 * of two players. Most tests put the career data into a known state directly, open the page with
 * OpenPlayer and then read its texts, tabs and buttons. Steps that act on the career, such as
 * reports and boosts, go through the page itself and are checked against the stored data.
 * PlayerPageSteps supplies the two helpers that other tests use as well. Data has to be set before
 * the page opens, or the page refreshed afterwards, for a change to be seen.
 */
namespace Pelloran.Playthrough.Tests;

public class PlayerPageTests
{
    [AvaloniaFact]
    public void Every_tab_shows_and_both_reports_can_be_asked_for_and_hurried()
    {
        using var app = AppDriver.InCareer();
        // Enough of the season is played for the players to have appearances and figures to show.
        app.PlayDays(110);
        // The credits pay for hurrying the two reports.
        app.Career.Ports.Account.AddQZCredits(1000);
        // The young outfield player with the most appearances is chosen, so his statistics are not
        // empty.
        var own = Club.GetPlayers(app.UsersClub).players.Where(id => Player.GetAge(id) < 25 && !PlayerData.IsGoalKeeper(id))
            .MaxBy(id => PlayerCareerStats.GetCurrentSeasonStats(id)[StatType.App]);
        PlayerData.AddAward(own, AwardType.ClubPlayerMonth, 0, 0);
        app.OpenPlayer(own);

        Assert.False(app.Shows("PlayerScoutReportTab"));
        foreach (var tab in new[] { "Profile", "Attributes", "Stats", "History", "SquadSelect" })
        {
            app.Click($"Player{tab}Tab");
            app.SnapInBothSizes($"player-{tab.ToLowerInvariant()}");
        }

        app.Click("CompareBtn");
        app.SnapInBothSizes("player-compare");
        Assert.Equal(6, app.All<SplitBar>().Count);
        app.Click("PlayerStatsTab");
        // The CS column belongs to goalkeepers; the keeper opened further down has it.
        Assert.DoesNotContain("CS", app.Texts);
        app.Click("AwardsButton");
        Assert.Contains(Awards.GetAwardName(AwardType.ClubPlayerMonth), app.Read("AwardsContainer"));

        app.Click("PlayerCoachReportTab");
        // The first click asks for the report. The same button then hurries it, so the second
        // click finishes it with no day played.
        app.Click("ReportBtn");
        app.SnapInBothSizes("player-coach-in-progress");
        app.Click("ReportBtn");
        app.SnapInBothSizes("player-coach-report");
        Assert.Contains(app.Career.g_coachReports[own].potentialAbility, app.Texts);
        app.Escape();

        // This keeper belongs to another club and has not been scouted, so his attributes show as
        // question marks until the report is in.
        var unknown = app.OtherPlayers().Where(PlayerData.IsGoalKeeper)
            .First(id => Player.GetRating(id) < 84 && PlayerCareerStats.GetCurrentSeasonStats(id)[StatType.App] > 0);
        app.OpenPlayer(unknown, PlayerTabs.Attributes);
        app.SnapInBothSizes("player-attributes-unknown");
        Assert.Contains("??", app.Read("AttributesContent"));
        Assert.False(app.Shows("PlayerCoachReportTab"));
        app.Click("PlayerStatsTab");
        Assert.Contains("CS", app.Texts);

        Scouting.RefreshScouts();
        app.Click("PlayerScoutReportTab");
        app.Click("ReportBtn");
        app.SnapInBothSizes("player-scout-in-progress");
        // Asking for a scout report also puts the player on the shortlist, as the offer to remove
        // him shows.
        Assert.True(app.Shows("RemoveFromShortlist"));
        app.Click("ReportBtn");
        app.Click("PlayerScoutReportTab");
        app.SnapInBothSizes("player-scout-report");
        Assert.NotEmpty(app.Read("ScoutReportText"));
        app.Click("PlayerAttributesTab");
        Assert.DoesNotContain("??", app.Read("AttributesContent"));
    }

    [AvaloniaFact]
    public void An_injured_unhappy_player_of_the_club_shows_his_injury_his_return_and_why_he_is_unhappy()
    {
        using var app = AppDriver.InCareer();
        var own = Club.GetPlayers(app.UsersClub).players.First(id => !PlayerData.IsGoalKeeper(id));
        var now = app.Career.CurrentDate;
        var injury = InjuriesData.g_newInjuries.Keys.First();
        // The return lies 10.5 days ahead, and the page rounds the part day up to give 11 days.
        app.Career.g_injuredPlayers.AddPlayerInjury(own, now.AddDays(-1), now.AddDays(10.5), injury);
        Player.GetStatus(own)!.morale = 2;
        // Low morale by itself names no reason; the listing supplies the one expected below.
        Assert.True(Transfers.AddToTransferList(own));
        app.OpenPlayer(own);

        Assert.Equal(Player.getInjuryName(own), app.Read("InjuryType"));
        Assert.Equal(
            $"{Translation.GetText("injured-return", ("Date", Helpers.FormatShortDateForVersion(now.AddDays(10.5))))} - "
            + "11 days",
            app.Read("InjuryReturn"));
        Assert.Equal(Translation.GetText("moral-transfer-listed"), app.Read("MoraleInfo"));
        app.SnapInBothSizes("player-injured");

        app.Escape();
        // A fit player of another club has none of the three panels, so neither his morale nor any
        // boosts are offered.
        var other = app.OtherPlayers().First(id => !Player.IsInjured(id));
        app.OpenPlayer(other);
        Assert.False(app.Shows("InjuryPanel") || app.Shows("MoraleInfo") || app.Shows("BoostPanel"));
    }

    [AvaloniaFact]
    public void Listing_a_player_from_his_page_moves_nothing_on_it_though_he_now_has_a_reason_to_be_unhappy()
    {
        using var app = AppDriver.InCareer();
        var own = Club.GetPlayers(app.UsersClub).players.First(id => !Player.IsInjured(id) && Player.GetMoraleInfoText(id) == "");
        app.OpenPlayer(own);
        // Bounds is a value, so this copy keeps the old position and size when the panel is laid
        // out again.
        var before = app.Find("MoralePanel").Bounds;

        app.Click(Translation.GetText("add-to-transfer-list"));

        Assert.Equal(Translation.GetText("moral-transfer-listed"), app.Read("MoraleInfo"));
        Assert.Equal(before, app.Find("MoralePanel").Bounds);
    }

    /// <summary>
    /// The two cases sit on either side of the limits: morale 8 can still be raised but 9 cannot,
    /// and fitness 99 can be restored but 100 cannot.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(8, 99, false, true, true)]
    [InlineData(9, 100, true, false, false)]
    public void A_club_player_s_boosts_follow_his_condition_with_their_costs(int morale, int fitness, bool injured, bool cheers, bool refreshes)
    {
        using var app = AppDriver.InCareer();
        var own = Club.GetPlayers(app.UsersClub).players.First(id => !PlayerData.GetOnLoan(id) && !Player.IsInjured(id));
        var now = app.Career.CurrentDate;
        if (injured)
            app.Career.g_injuredPlayers.AddPlayerInjury(own, now.AddDays(-1), now.AddDays(15), InjuriesData.g_newInjuries.Keys.First());
        (Player.GetStatus(own)!.morale, Player.GetStatus(own)!.fitness) = ((byte)morale, (byte)fitness);
        app.OpenPlayer(own);

        var boosts = Assert.IsType<PlayerBioTab>(app.Dialog<PlayerProfileDialog>().Page).Boosts;
        // The injury boost is offered only to an injured player and then comes first; the other
        // two are listed even when they cannot be used.
        Assert.Equal(
            injured ? [BoostKind.Injury, BoostKind.Fitness, BoostKind.Morale] : [BoostKind.Fitness, BoostKind.Morale],
            boosts.Select(boost => boost.Kind));
        // Each boost is the data context of its button, which ties the kind to the control that
        // has to be live or dead.
        bool Live(BoostKind kind) => app.All<Avalonia.Controls.Button>().Single(button => button.DataContext is BoostButton boost && boost.Kind == kind).IsEffectivelyEnabled;
        Assert.Equal((refreshes, cheers), (Live(BoostKind.Fitness), Live(BoostKind.Morale)));
        // For an injury with 15 days to run the figure is 75; fitness and morale stay at 25
        // whether he is injured or not.
        Assert.Equal(injured ? ["75", "25", "25"] : ["25", "25"], boosts.Select(boost => boost.Figure));
    }

    [AvaloniaFact]
    public void A_boost_spent_from_his_page_bursts_on_its_button_once_it_has_worked()
    {
        using var app = AppDriver.InCareer();
        var own = Club.GetPlayers(app.UsersClub).players.First(id => !PlayerData.GetOnLoan(id) && !Player.IsInjured(id));
        Player.GetStatus(own)!.fitness = 70;
        var owned = Shop.Owned(BoostKind.Fitness);
        Assert.True(owned > 0);
        app.OpenPlayer(own);
        // The button is looked up on each call, because spending the boost may redraw the page and
        // leave an earlier reference out of date.
        Avalonia.Controls.Button FitnessButton() =>
            app.All<Avalonia.Controls.Button>().Single(button => button.DataContext is BoostButton { Kind: BoostKind.Fitness });

        app.Click(FitnessButton());
        // Settling here could let the burst run its course before it is seen, so time is passed in
        // small steps instead.
        app.Click("ConfirmBtn", settle: false);
        var effects = app.Rewards();
        // An empty list yields the default point, so the loop runs until the first particle
        // exists. The boost works in real time, hence the short sleeps and the limit of 30 seconds
        // on the clock.
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); effects.Particles.FirstOrDefault() == default; Thread.Sleep(1))
        {
            Assert.True(waited.Elapsed.TotalSeconds < 30, "The boost never burst.");
            app.Pass(0.05);
        }

        var button = FitnessButton();
        // The centre is converted to the coordinates of the effects layer, in which the particles
        // are placed.
        var centre = Avalonia.VisualExtensions.TranslatePoint(button, new Avalonia.Point(button.Bounds.Width / 2, button.Bounds.Height / 2), effects)!.Value;
        Assert.All(effects.Particles, particle => Assert.True(Avalonia.Point.Distance(particle, centre) < button.Bounds.Width));
        // One boost raises fitness by ten, from 70 to 80, and takes one from the stock.
        Assert.Equal((80, owned - 1), (Player.GetStatus(own)!.fitness, Shop.Owned(BoostKind.Fitness)));
    }

    [AvaloniaTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_heal_from_his_page_closes_it_once_the_tactics_screen_has_been_opened(bool tacticsSeen)
    {
        using var app = AppDriver.InCareer();
        var own = Club.GetPlayers(app.UsersClub).players.First(id => !PlayerData.GetOnLoan(id) && !Player.IsInjured(id));
        var now = app.Career.CurrentDate;
        app.Career.g_injuredPlayers.AddPlayerInjury(own, now.AddDays(-1), now.AddDays(30), InjuriesData.g_newInjuries.Keys.First());
        var owned = Shop.Owned(BoostKind.Injury);
        Assert.True(owned > 0);
        if (tacticsSeen)
            app.Open(TACTICS_SCREEN);
        app.OpenPlayer(own);

        app.Click(app.All<Avalonia.Controls.Button>().Single(button => button.DataContext is BoostButton { Kind: BoostKind.Injury }));
        app.Click("ConfirmBtn", settle: false);
        // The stock falling is the sign that the heal has gone through; until then the return date
        // may still be the old one.
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); Shop.Owned(BoostKind.Injury) == owned; Thread.Sleep(1))
        {
            Assert.True(waited.Elapsed.TotalSeconds < 30, "The heal never worked.");
            app.Pass(0.05);
        }

        app.Settle();
        // The heal takes seven days off: a return 30 days ahead becomes 23. The page stays open
        // unless the tactics screen has been visited in this run.
        Assert.Equal(
            (now.AddDays(23), !tacticsSeen),
            (Player.getInjuryReturnDate(own), app.Frame.Modals.IsModalDisplayed));
    }

    [AvaloniaFact]
    public void The_history_steps_through_his_seasons_from_the_latest()
    {
        using var app = AppDriver.InCareer();
        var player = Club.GetPlayers(app.UsersClub).players[0];
        var seasons = PlayerCareerStats.GetAllStatsForPlayer(player).SeasonStats;
        // The list is the live one, so clearing it leaves the two seasons added below as his whole
        // record.
        seasons.Clear();
        // The minutes differ so that each figure tells which season is on show.
        foreach (var (season, minutes) in new[] { ("2017/2018", 1718), ("2018/2019", 1819) })
        {
            PlayerCareerStats.CreateSeasonRecordIfNeeded(seasons, season)
                .AddStat(StatType.MinsPlayed, minutes, Club.GetLeagueDataId(app.UsersClub), CONST_COMPETITION_TYPE_LEAGUE, app.UsersClub);
        }

        // The older season is read from its packed form, as a finished season is.
        PlayerCareerStats.GetAllStatsForPlayer(player).PackSeasonsBefore("2018/2019", Game.instance.g_seasonIdLists);

        app.OpenPlayer(player, PlayerTabs.History);
        Assert.Contains("1819", app.Read("StatsContainer"));
        app.Click("leftButton");
        Assert.Contains("1718", app.Read("StatsContainer"));

        // A change elsewhere redraws the page, but not the season picked.
        app.Frame.Refresh();
        app.Settle();
        Assert.Contains("1718", app.Read("StatsContainer"));
        // The season so far is not named.
        app.Click("PlayerStatsTab");
        // The season under way has statistics on this tab, but its name must not appear among the
        // texts.
        Assert.DoesNotContain(app.Career.g_season.SeasonID, app.Texts);
    }

    [AvaloniaFact]
    public void A_history_with_no_season_on_record_names_the_season_under_way()
    {
        using var app = AppDriver.InCareer();
        var player = Club.GetPlayers(app.UsersClub).players[0];
        PlayerCareerStats.GetAllStatsForPlayer(player).SeasonStats.Clear();

        // Some seasons into a career, the one the game opened with is no longer the one to name.
        app.Career.g_season.SeasonID = "2022/2023";
        app.OpenPlayer(player, PlayerTabs.History);
        Assert.Contains("2022/2023", app.Texts);
        Assert.DoesNotContain("2019/2020", app.Texts);
        // With no recorded seasons there is nothing to step through, so the picker is hidden.
        Assert.False(app.Shows("YearPicker"));
    }

    [AvaloniaFact]
    public void Free_agents_retired_players_and_players_abroad_have_a_page_without_figures()
    {
        using var app = AppDriver.InCareer();
        // ReleasePlayer serves as the predicate and does the releasing: First tries players in
        // turn and stops at the first it succeeds with. The copy is needed because a release
        // changes the squad list being walked.
        var released = Club.GetPlayers(app.UsersClub).players.ToList().First(Transfers.ReleasePlayer);
        var retired = app.OtherPlayers().First();
        // A player abroad has a club, so not 0, but in a country that was not chosen for this
        // career.
        var abroad = app.Career.g_PlayerData.Keys.First(id =>
            Player.GetClubID(id) is not 0 and var club && !app.Career.ChosenCountries.Contains(Club.GetCountryDataID(club)));
        Player.Retire(retired);

        foreach (var player in new[] { released, retired, abroad })
        {
            app.OpenPlayer(player, PlayerTabs.History);
            // The history was asked for, but these players have none to show, so the page falls
            // back to the profile.
            Assert.Equal(PlayerTabs.Profile, app.Dialog<PlayerProfileDialog>().Tab);
            Assert.Equal((false, player == released), (app.Shows("PlayerStatsTab"), app.Shows("MakeContractOffer")));
            // Even tabs with no button on the page can be asked for in code, and none of them may
            // throw.
            foreach (var tab in Enum.GetValues<PlayerTabs>())
            {
                app.Dialog<PlayerProfileDialog>().SwitchTab(tab);
                app.Settle();
            }

            app.Escape();
        }
    }

    [AvaloniaFact]
    public void A_scout_report_whose_notes_have_been_cleared_away_says_so()
    {
        using var app = AppDriver.InCareer();
        var player = app.OtherPlayers().First(id => Scouting.FindPlayerReportWithinScoutReports(id) is null);
        // He counts as scouted although no report on him exists, which is the state left when the
        // notes are gone.
        app.Career.g_PlayersScouted[player] = new() { date = app.Career.CurrentDate, attributeEffect = 1 };

        app.OpenPlayer(player, PlayerTabs.ScoutReport);
        Assert.Contains(Translation.GetText("scout-verdict-gone"), app.Texts);
    }

    [AvaloniaFact]
    public void The_comparison_screen_has_all_its_rows_again_after_a_goalkeeper()
    {
        using var app = AppDriver.InCareer();
        // The lookup splits the squad by the test for goalkeepers: squad[false] holds the outfield
        // players and squad[true] the keepers.
        var squad = Club.GetPlayers(app.UsersClub).players.ToLookup(PlayerData.IsGoalKeeper);

        app.Open(PLAYER_COMPARE_SCREEN, new PlayerCompareScreenStackOpts(squad[false].First(), squad[true].First()));
        Assert.Equal(6, app.All<SplitBar>().Count);
        app.Open(PLAYER_COMPARE_SCREEN, new PlayerCompareScreenStackOpts(squad[false].First(), squad[false].Last()));
        // A keeper shares only six rows with an outfield player, while two outfield players share
        // eight. The second visit shows that rows dropped for the first do come back.
        Assert.Equal(8, app.All<SplitBar>().Count);
        app.SnapInBothSizes("compare-screen");

        app.Click(Player.GetName(squad[false].Last()));
        Assert.Equal(squad[false].Last(), app.Dialog<PlayerProfileDialog>().PlayerID);
    }

    /// <summary>
    /// The first player decides which rows are named, and a row stays only if both have a figure
    /// for it. Against a keeper the outfield player's strength and pace, groups 7 and 8, have no
    /// counterpart, which leaves six of the eight rows. Hiding group 3 removes tackling, and hiding
    /// group 8 removes pace.
    /// </summary>
    [AvaloniaTheory]
    [InlineData(false, false, -1, -1, "defending attacking attr-tackling shooting attr-passing attr-dribbling attr-strength attr-pace")]
    [InlineData(false, true, -1, -1, "defending attacking attr-tackling shooting attr-passing attr-dribbling")]
    [InlineData(true, false, -1, -1, "defending attacking attr-shotStopping attr-passing attr-oneOnOnes attr-aerialAbility")]
    [InlineData(false, false, 3, -1, "defending attacking shooting attr-passing attr-dribbling attr-strength attr-pace")]
    [InlineData(false, false, -1, 8, "defending attacking attr-tackling shooting attr-passing attr-dribbling attr-strength")]
    public void A_comparison_has_a_row_for_each_group_that_both_players_show(bool firstIsKeeper, bool secondIsKeeper, int hiddenInFirst, int hiddenInSecond, string keys)
    {
        using var app = AppDriver.InCareer();
        var (first, second) = (Grouped(firstIsKeeper, hiddenInFirst), Grouped(secondIsKeeper, hiddenInSecond));

        var rows = PlayerComparison.RowsOf(first, second, GroupedOutfieldAttributes.Defense);

        Assert.Equal([.. keys.Split(' ').Select(key => Translation.GetText(key))], rows.Select(row => row.Name));
        Assert.All(rows, row => Assert.Equal((50, 50), (row.First, row.Second)));

        // A keeper gets seven groups and an outfield player nine, all at 50 except the hidden one.
        // No group has the number -1, so that value hides nothing.
        static PlayerAttributes Grouped(bool isKeeper, int hidden) => new()
        {
            isKeeper = isKeeper,
            groupedAttrs = [.. Enumerable.Range(0, isKeeper ? 7 : 9).Select(group => group == hidden ? Attributes.Hidden : 50)],
        };
    }
}

/// <summary>
/// Steps shared by the tests that work with a player's page. OtherPlayers also leaves out the clubs
/// that are bitter rivals of the user's. Its query runs anew each time it is walked, so it reflects
/// the transfers and loans of that moment.
/// </summary>
static class PlayerPageSteps
{
    public static void OpenPlayer(this AppDriver app, int playerID, PlayerTabs tab = PlayerTabs.Profile)
    {
        // The page is opened directly, without finding the player on a screen first, and lies over
        // any page already open.
        ModalController.ShowPlayerProfileModal(playerID, tab);
        app.Settle();
    }

    /// <summary>The players of the other clubs in the user's league who are not there on loan.</summary>
    public static IEnumerable<int> OtherPlayers(this AppDriver app) =>
        from club in app.Career.g_LeagueData[Club.GetLeagueDataId(app.UsersClub)].ClubIDs
        where club != app.UsersClub && !Club.AreBitterRivals(club, app.UsersClub)
        from player in Club.GetPlayers(club).players
        where !PlayerData.GetOnLoan(player)
        select player;
}
