/*
 * Plays the squad screen and the dialogs around it: sorting, tabs, redrawing after changes, a full
 * first team, shirt numbers and rest. xUnit creates the class anew for each test and disposes it
 * afterwards, so each test has a career of its own in the app field. The small properties read the
 * table and the game afresh at each use, and the tests change the game, let the app settle and
 * then compare the two. Helpers at the end fill the squad and press shirts.
 */
using Avalonia.Controls;
using Avalonia.VisualTree;

namespace Pelloran.Playthrough.Tests;

public sealed class SquadTests : IDisposable
{
    readonly AppDriver app = AppDriver.InCareer();

    /// <summary>
    /// Reads the last table found, which is the dialog's when one lies over the screen. The rows
    /// keep the order shown, so sorting can be checked; where only membership matters, the tests
    /// order both sides.
    /// </summary>
    List<int> Listed => [.. app.All<Table>()[^1].Items.Cast<SquadRow>().Select(row => row.PlayerID)];

    List<int> FirstTeam => Club.GetSquadGroup(app.UsersClub, SquadGroup.FirstTeam);

    int[] LineUp => app.Career.managedClub.currentTactics.lineUp;

    public void Dispose() => app.Dispose();

    [AvaloniaFact]
    public void Headings_sort_up_and_then_down_and_the_better_player_leads_each_position()
    {
        // Seventy days of play give the players goals, which the sort by goals below needs.
        app.PlayDays(70);
        app.Open(SQUAD_SCREEN);
        app.Snap("squad");
        Assert.Equal($"Squad size {FirstTeam.Count}/25", app.Read("NumberofPlayers"));
        Assert.Equal(FirstTeam.OrderBy(Preferred).ThenByDescending(id => Player.GetRating(id)), Listed);

        // Each heading keeps its own direction: the first press on "Pos" sorts up, as the table already stands, and the next one
        // down, even with another heading pressed between.
        app.Click("Pos");
        Assert.Equal(FirstTeam.OrderBy(Preferred).ThenByDescending(id => Player.GetRating(id)), Listed);
        app.Click("Name");
        // Compares names and not identifiers, so two players with the same short name may stand in
        // either order.
        Assert.Equal(FirstTeam.Select(Player.GetShortName).Order(StringComparer.CurrentCulture), Listed.Select(Player.GetShortName));
        app.Click("Pos");
        // Downwards turns round the positions only: within a position the higher rating still
        // comes first.
        Assert.Equal(FirstTeam.OrderByDescending(Preferred).ThenByDescending(id => Player.GetRating(id)), Listed);

        app.Click("ContentViewToggle");
        app.Click("Goals");
        // The first press sorts up and the second down, so the top scorer ends at the head of the
        // list.
        app.Click("Goals");
        Assert.Equal(FirstTeam.Select(Goals).OrderDescending(), Listed.Select(Goals));
        // Without a goal anywhere, a list of zeros would count as sorted and the check above would
        // prove nothing.
        Assert.True(Goals(Listed[0]) > 0);
        app.Snap("squad-stats");

        app.Click("ContentViewToggle");
        app.Click("Expiry date");
        Assert.Equal(FirstTeam.Select(Player.GetContractExpiryDate).Order(), Listed.Select(Player.GetContractExpiryDate));
        app.Snap("squad-contract");
        app.Click("ContentViewToggle");
        app.Resize(1920, 1080);
        app.Snap("squad-large");

        static int Preferred(int id) => Player.GetPosition(id, preferred: true);
        static int Goals(int id) => PlayerCareerStats.GetCurrentSeasonStats(id).GetStat(StatType.Goal);
    }

    [AvaloniaFact]
    public void The_columns_hold_on_every_tab_and_visit_while_a_change_of_squad_draws_it_again_from_the_first_team()
    {
        // Someone outside the line-up, so the move to the reserves leaves the tactics alone.
        var dropped = FirstTeam.First(id => !LineUp.Contains(id));
        app.Open(SQUAD_SCREEN);
        app.Click("ContentViewToggle");
        app.Click("Reserves");
        // Made while the reserves are on show: the redraw must go back to the first team, yet keep
        // the "Stats" columns chosen before.
        Assert.True(Player.MoveToReserveTeamNewPlayer(dropped));
        app.Settle();
        Assert.Equal((SquadGroup.FirstTeam, "Stats"), ((SquadGroup)app.Screen<SquadScreen>().Tab, app.Read("ContentViewToggle")));
        Assert.Equal(FirstTeam.Order(), Listed.Order());

        app.Click("Reserves");
        Assert.Contains(dropped, Listed);
        Assert.Empty(Listed.Intersect(FirstTeam));
        // The columns are those of "Stats", with appearances and without wages, and the squad size
        // is hidden away from the first team's tab.
        Assert.Equal((true, false, false), (app.Shows("Apps"), app.Shows("Wages"), app.Shows("NumberofPlayers")));

        app.Click("Loaned out");
        Assert.Equal(Club.GetLoanedOutPlayers(app.UsersClub).Order(), Listed.Order());
        app.Snap("squad-loaned-out");

        var rival = app.Career.g_ClubData.Keys.First(id => id != app.UsersClub);
        app.Frame.DrawClubScreen(rival);
        app.Settle();
        app.Snap("squad-other-club");
        // Another club's squad starts with its own "General" columns and no squad size. Going back
        // must find "Stats" again, so the visit may not overwrite the choice made for the user's
        // own squad.
        Assert.Equal(("General", false), (app.Read("ContentViewToggle"), app.Shows("NumberofPlayers")));
        Assert.All(Listed, id => Assert.Equal(rival, Player.GetClubID(id)));

        app.Escape();
        Assert.Equal("Stats", app.Read("ContentViewToggle"));
        Assert.Equal(FirstTeam.Order(), Listed.Order());
    }

    [AvaloniaFact]
    public void A_change_made_from_a_players_page_over_the_squad_draws_it_again_on_the_tab_the_change_calls_for()
    {
        // Puts a player in the reserves first, so that the search in the next line is sure to find
        // one.
        Assert.True(Player.SetReserveTeam(FirstTeam.First(id => !LineUp.Contains(id))));
        var reserve = Club.GetSquadGroup(app.UsersClub, SquadGroup.Reserves).First(id => !LineUp.Contains(id));
        app.Open(SQUAD_SCREEN);
        var squad = app.Screen<SquadScreen>();
        app.Click("Reserves");

        // A list change shows the player's own group, and a move shows the first team, where he now is.
        app.OpenPlayer(reserve);
        app.Click("AddToTransferList");
        Assert.Equal((SquadGroup.Reserves, true), ((SquadGroup)squad.Tab, Listed.Contains(reserve)));
        app.Click("MoveToFirst");
        Assert.Equal((SquadGroup.FirstTeam, true), ((SquadGroup)squad.Tab, Listed.Contains(reserve)));

        // A release shows the group he has left, and a boost worked on a player the first team.
        Assert.True(Player.SetReserveTeam(reserve));
        app.Escape();
        app.Click("Reserves");
        app.OpenPlayer(reserve);
        app.Click("ReleasePlayer");
        app.Click("ConfirmBtn");
        // A club identifier of 0 means he belongs to no club any more.
        Assert.Equal((SquadGroup.Reserves, false, 0), ((SquadGroup)squad.Tab, Listed.Contains(reserve), Player.GetClubID(reserve)));

        var tired = FirstTeam[0];
        // Lowered so that the fitness boost has something to restore.
        Player.GetStatus(tired)!.fitness = 70;
        var owned = Shop.Owned(BoostKind.Fitness);
        Assert.True(PlayerBoosts.Use(BoostKind.Fitness, tired));
        // Use returns before the boost has been taken from the stock, so the loop waits for the
        // count to change. It sleeps in real time, steps the app's clock and gives up after 30
        // seconds.
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); Shop.Owned(BoostKind.Fitness) == owned; Thread.Sleep(1))
        {
            Assert.True(waited.Elapsed.TotalSeconds < 30, "The boost never worked.");
            app.Pass(0.05);
        }

        app.Settle();
        Assert.Equal((SquadGroup.FirstTeam, true), ((SquadGroup)squad.Tab, Listed.Contains(tired)));
    }

    [AvaloniaFact]
    public void A_player_released_over_the_squad_leaves_it_drawn_again_on_the_tab_he_was_on()
    {
        var reserve = FirstTeam.First(id => !LineUp.Contains(id) && !PlayerData.IsGoalKeeper(id));
        Assert.True(Player.SetReserveTeam(reserve));
        app.Career.g_PlayerData[reserve].CacheRating = CONST_TRANSFERS_RELEASE_FREE_MAX_RATING; // the chairman keeps better players
        // Enough money that the cost of ending the contract can't stand in the way of the release.
        app.Career.managedClub.Balance = 500_000_000;
        app.Open(SQUAD_SCREEN);
        var squad = app.Screen<SquadScreen>();

        app.OpenPlayer(reserve);
        app.Click("ReleasePlayer");
        app.Click("ConfirmBtn");
        app.Snap("squad-after-release");

        // The test itself never presses "Reserves"; the screen has to go there because that is the
        // group the released player was in.
        Assert.Equal((SquadGroup.Reserves, 0, false), ((SquadGroup)squad.Tab, Player.GetClubID(reserve), app.Frame.Modals.IsModalDisplayed));
        Assert.DoesNotContain(reserve, Listed);
    }

    [AvaloniaFact]
    public void A_squad_seen_again_shows_what_has_changed_since_and_who_has_come_and_gone()
    {
        app.Open(SQUAD_SCREEN);
        var (tired, listed, dropped) = (Listed[0], Listed[1], Listed.First(id => !LineUp.Contains(id)));
        // Makes sure the figure looked for later isn't already in the row, or finding it would
        // prove nothing.
        Assert.DoesNotContain("63%", RowTexts(tired));
        // Leaves the squad, so that the three changes happen while it is out of sight and must be
        // picked up on return.
        app.Open(CLUB_OVERVIEW_SCREEN);

        Player.GetStatus(tired)!.fitness = 63;
        Assert.True(Transfers.AddToTransferList(listed));
        Assert.True(Player.MoveToReserveTeamNewPlayer(dropped));
        app.Open(SQUAD_SCREEN);
        Assert.Contains("63%", RowTexts(tired));
        Assert.Contains(Translation.GetText("string-playerinfo-transfer-listed-acronym"), RowTexts(listed));
        Assert.DoesNotContain(dropped, Listed);

        // This time the squad is on show, and it has to redraw without being opened again.
        Player.MoveToFirstTeamNewPlayer(dropped);
        app.Settle();
        Assert.Equal(FirstTeam.Order(), Listed.Order());
    }

    /// <summary>
    /// Rows with another data context are passed over, and Single throws if the player has no row
    /// or more than one.
    /// </summary>
    List<string> RowTexts(int playerID) =>
        AppDriver.TextsIn(app.All<TableViewRow>().Single(row => (row.DataContext as SquadRow)?.PlayerID == playerID));

    [AvaloniaFact]
    public void Players_beyond_a_full_first_team_are_reserves_and_only_rivals_for_a_position_can_be_compared()
    {
        FillFirstTeam();
        // FillFirstTeam leaves at least three players above the limit, so there are at least three
        // to look for in the reserves.
        var extra = Club.GetPlayers(app.UsersClub).Count - CONST_NUM_FIRST_TEAM_PLAYERS;
        // Flags everyone as a first-team player, more than the limit allows. The group must then
        // be cut by the order of the club's list, with the last ones counted as reserves.
        foreach (var status in app.Career.managedClub.PlayerStatus.Values)
            status.firstTeam = true;
        Assert.Equal(Club.GetPlayers(app.UsersClub).TakeLast(extra), Club.GetSquadGroup(app.UsersClub, SquadGroup.Reserves));

        var keepers = FirstTeam.FindAll(PlayerData.IsGoalKeeper);
        var rivals = new ComparisonChoice(keepers[0], _ => { }).Candidates.Select(rival => rival.PlayerID);
        // The chosen keeper is not offered as his own rival, and no outfield player is offered at
        // all, which leaves the other keepers.
        Assert.Equal(keepers.Skip(1).Order(), rivals.Order());
    }

    [AvaloniaFact]
    public void A_reserve_joins_a_full_first_team_in_exchange_for_a_player_who_can_be_spared()
    {
        FillFirstTeam();
        var reserve = Club.GetSquadGroup(app.UsersClub, SquadGroup.Reserves).First(id => !PlayerData.IsGoalKeeper(id));
        // Outside the line-up and in a position no higher than PLAYER_POS_DMC, which makes him
        // someone the exchange will accept.
        var spare = FirstTeam.First(id => !LineUp.Contains(id) && Player.GetPosition(id, preferred: true) <= PLAYER_POS_DMC);

        // With no place free, the call opens a dialog listing the first team instead of moving
        // him.
        Player.MoveToFirstTeamNewPlayer(reserve);
        app.Settle();
        app.Snap("squad-dialog");
        Assert.Equal(FirstTeam.Order(), Listed.Order());

        // A starter is tried first: he must be refused with a toast, and the reserve must stay
        // where he is.
        app.Click(SelectButton(LineUp[0]));
        Assert.Equal(Translation.GetText("unable-to-move-player"), app.Toasts[^1]);
        Assert.False(Player.GetFirstTeam(reserve));

        app.Click(SelectButton(spare));
        Assert.Equal((true, false, false), (Player.GetFirstTeam(reserve), Player.GetFirstTeam(spare), app.Frame.Modals.IsModalDisplayed));

        Button SelectButton(int playerID) => app.All<Button>().Single(button => (button.DataContext as SquadRow)?.PlayerID == playerID);
    }

    [AvaloniaFact]
    public void A_starter_without_a_number_holds_up_the_match_until_the_numbers_are_submitted()
    {
        app.ReachTeamSelection();
        var (first, second, holder) = (LineUp[3], LineUp[8], LineUp[5]);
        var (freed, taken) = (PlayerData.GetSquadNo(first), PlayerData.GetSquadNo(holder));
        // Zero stands for having no number. Two starters lose theirs, while the one at index 5
        // keeps his so that it can be taken from him later.
        PlayerData.SetSquadNo(first, 0);
        PlayerData.SetSquadNo(second, 0);

        // Continuing opens the number sheet in place of the match, listing the two in line-up
        // order.
        app.Continue();
        var sheet = app.Dialog<SquadNumberDialog>().Sheet;
        Assert.Equal([first, second], sheet.PlayersToSet);
        Assert.Contains(Translation.GetText("unassigned-players-toast"), app.Toasts);

        // The first player is already selected and gets his old number back. Submit stays disabled
        // because the second still has none.
        ClickShirt(freed);
        Assert.False(app.Find("Submit").IsEnabled);
        app.Click(Player.GetShortName(first));
        app.Snap("shirt-numbers");
        // Taking a shirt that is in use leaves its holder without one, so he joins the players
        // still to be set.
        ClickShirt(taken);
        Assert.Equal([second, holder], sheet.PlayersToSet);

        // Takes back one step only: the holder has his shirt again.
        app.Click("Undo");
        Assert.Equal(holder, sheet.HolderOf(taken));

        // The last page has nineteen shirts and a blank twentieth place, which cannot be pressed.
        app.Click(Player.GetShortName(first));
        ClickShirt(99);
        Assert.Equal((20, true), (app.Dialog<SquadNumberDialog>().Shirts.Count, app.Dialog<SquadNumberDialog>().Shirts[^1].IsBlank));
        // The blank place is named Shirt0, so it can be found and its button seen to be disabled.
        Assert.False(app.Find("Shirt0").GetVisualDescendants().OfType<Button>().First().IsEnabled);
        Assert.False(app.Shows("Shirt100"));
        app.Snap("shirt-numbers-last-page");
        app.Click("AutoPick");
        app.Snap("shirt-numbers-done");
        // Everything so far lives in the sheet alone; the player's own number is still 0 until
        // Submit writes it.
        Assert.Equal(0, PlayerData.GetSquadNo(first));
        app.Click("Submit");

        Assert.Equal((99, false), (PlayerData.GetSquadNo(first), Club.GetAvailableSquadNo(app.UsersClub).Contains(99)));
        Assert.True(Matchday.ValidateTactics().success);
    }

    [AvaloniaFact]
    public void Closing_the_shirt_numbers_keeps_nothing_but_the_removal_of_a_doubled_number()
    {
        AppDriver.PickFitSide();
        var (keeps, loses) = (Club.GetPlayers(app.UsersClub)[0], Club.GetPlayers(app.UsersClub)[1]);
        var number = PlayerData.GetSquadNo(keeps);
        // Gives two players the same number, the doubled state this test is about.
        PlayerData.SetSquadNo(loses, number);

        ModalController.ShowSquadNumberModal(loses);
        app.Settle();
        var dialog = app.Dialog<SquadNumberDialog>();
        // Opened for one player, the dialog lists just him, already selected.
        Assert.Equal(new(loses, IsSelected: true), Assert.Single(dialog.Players));

        OpenTabOf(number);
        // The shirt has two holders, so the first removal leaves it with the second of them, and
        // another is needed before both are without a number.
        app.ClickIn($"Shirt{number}", "Remove");
        Assert.Equal(loses, dialog.Sheet.HolderOf(number));
        app.ClickIn($"Shirt{number}", "Remove");
        Assert.Equal([keeps, loses], dialog.Sheet.PlayersToSet);

        app.Click("Undo");
        app.Click("Clear");
        // After Clear the whole club has to be numbered again, and an unfinished sheet can't be
        // submitted.
        Assert.Equal((Club.GetPlayers(app.UsersClub).Count, false), (dialog.Players.Count, app.Find("Submit").IsEnabled));
        app.Escape();
        // Escape throws away the cleared sheet, so the first holder still has his number. The
        // second stays at 0, as the doubled number is taken from him even without Submit.
        Assert.Equal((number, 0), (PlayerData.GetSquadNo(keeps), PlayerData.GetSquadNo(loses)));
    }

    [AvaloniaFact]
    public void A_rest_lasts_at_least_a_day_and_can_be_cut_short()
    {
        var (playerID, now) = (LineUp[1], app.Career.CurrentDate);
        OpenRest();
        Assert.False(app.Shows("Return to training"));
        // The count starts at 1 and can't go lower, so the left press changes nothing and two
        // right presses make it 3.
        foreach (var button in (string[])["LeftBtn", "RightBtn", "RightBtn"])
            app.ClickIn("RestDays", button);
        app.Click("ConfirmBtn");
        Assert.Equal(now.AddDays(3), Player.GetRestReturnDate(playerID));

        // Puts the return two days in the past. The dialog must still offer one day and not a
        // negative number.
        app.Career.g_RestingPlayers[playerID] = now.AddDays(-2);
        OpenRest();
        Assert.Equal("x1", app.Read("RestDays"));
        app.Snap("rest");
        app.Click("Return to training");
        Assert.False(Player.IsResting(playerID) || app.Frame.Modals.IsModalDisplayed);

        void OpenRest()
        {
            ModalController.ShowPlayerRestModal(playerID);
            app.Settle();
        }
    }

    /// <summary>
    /// Twenty shirts to a tab: 20 gives 19 / 20 = 0, the first tab, 21 gives 1, and 99 gives 98 /
    /// 20 = 4.
    /// </summary>
    void OpenTabOf(int number) => app.Click(app.Dialog<SquadNumberDialog>().Tabs[(number - 1) / 20]);

    void ClickShirt(int number)
    {
        // A shirt can be pressed only while its tab is open, so the tab comes first.
        OpenTabOf(number);
        app.Click($"Shirt{number}");
    }

    /// <summary>Leaves an outfield player or more in the reserves.</summary>
    void FillFirstTeam()
    {
        // Goes on until there are three players more than the first team holds. The assertion
        // stops the loop from running forever if no player can be added.
        while (Club.GetPlayers(app.UsersClub).Count < CONST_NUM_FIRST_TEAM_PLAYERS + 3)
            Assert.True(Transfers.RespawnPlayerForClub(app.UsersClub, PLAYER_POS_MC));
        // Asks for a first-team place for everyone in list order; once the places are gone, those
        // left over remain in the reserves.
        foreach (var playerID in Club.GetPlayers(app.UsersClub))
            Player.SetFirstTeam(playerID);
    }
}
