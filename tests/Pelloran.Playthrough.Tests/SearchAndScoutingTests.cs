/*
 * Plays through the player search, the transfer market and the scouting screens in a running
 * career. Each test starts its own AppDriver, opens a screen by its constant, presses controls by
 * name or by their translated text, and compares the rows shown with the career's data. The search
 * filters are static, and a list keeps its sort direction between sorts, so the order of the steps
 * within a test matters. Passing settle: false to Click leaves a search running, which is how the
 * tests look at one under way.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless.XUnit;
using Pelloran.Screens;
using static Pelloran.Data.Constants;

namespace Pelloran.Playthrough.Tests;

public class SearchAndScoutingTests
{
    [AvaloniaFact]
    public void A_player_is_found_without_his_accents_and_the_results_sort_and_open_his_page()
    {
        using var app = AppDriver.InCareer();
        // Looks for a player with Status 0 whose surname has more than three letters and changes
        // when its accents are removed. First throws if the data holds no such player.
        var accented = app.Career.g_PlayerData.First(player => player.Value is { Status: 0, Surname.Length: > 3 } p
            && Helpers.RemoveDiacritics(p.Surname) != p.Surname).Key;
        // Upper case is used as well, so the search has to ignore case besides accents.
        var plain = Helpers.RemoveDiacritics(PlayerData.Of(accented).Surname).ToUpperInvariant();

        app.Open(SEARCH_SCREEN, new NewSearchStackOpts());
        app.Snap("search-filters");
        app.Click("SearchBtn");
        // With no filter chosen the search does not start, and a toast asks for a choice instead.
        Assert.Contains(Translation.GetText("select-search-options"), app.Toasts);

        app.Type("InputField", plain);
        app.Click("SearchBtn");
        var screen = app.Screen<ClubSearchScreen>();
        Assert.Contains(screen.Results.Rows, row => row.PlayerID == accented);
        TestContext.Current.TestOutputHelper?.WriteLine($"The search over the whole world took {screen.LastSearchMilliseconds} ms.");
        app.Snap("search-results-by-name");

        app.Click("BackSearchBtn");
        // The name is cleared so that the next search goes by position and country alone.
        app.Type("InputField", "");
        app.Click("PositionSearch");
        app.Click(Helpers.GetPlayerPositionString(PLAYER_POS_GK));
        app.Escape();
        app.Click("CountrySearch");
        app.Click(CountryData.GetName(app.Career.managedClub.AssociationID));
        app.Snap("search-filters-chosen");
        app.Click("SearchBtn");
        Assert.NotEmpty(screen.Results.Rows);
        // Position is a set of bits, so the goalkeeper's bit is tested with a mask. Comparing for
        // equality would fail a player who has other positions too.
        Assert.All(screen.Results.Rows, row => Assert.True((PlayerData.Of(row.PlayerID).Position & PLAYER_POS_GK) != 0));
        // Results come in descending order of Figure before any heading is pressed.
        Assert.Equal(screen.Results.Rows.Select(row => row.Figure).OrderDescending(), screen.Results.Rows.Select(row => row.Figure));

        // Every press turns one direction round, whichever heading it is.
        var rows = screen.Results.Rows;
        app.Click(Translation.GetText("Squad-Age"));
        // The direction after the first press is read, not assumed, and what follows is expected
        // relative to it: age in this direction, age in the opposite one, then name in this one
        // again.
        var descending = screen.Results.Order.Descending;
        Assert.Equal(Sorted(rows.Select(row => row.Age), descending), screen.Results.Rows.Select(row => row.Age));
        app.Click(Translation.GetText("Squad-Age"));
        Assert.Equal(Sorted(rows.Select(row => row.Age), !descending), screen.Results.Rows.Select(row => row.Age));
        app.Click(Translation.GetText("Squad-Name"));
        // Names need the list's own comparer, as the default text order could place accented names
        // differently.
        Assert.Equal(Sorted(rows.Select(row => row.Name), descending, CustomSort.Names), screen.Results.Rows.Select(row => row.Name));
        app.Snap("search-results-sorted");

        // The next search shows its own order, the most valuable first, and the next press goes on from the last direction.
        app.Click("BackSearchBtn");
        app.Click("SearchBtn");
        Assert.Equal(screen.Results.Rows.Select(row => row.Figure).OrderDescending(), screen.Results.Rows.Select(row => row.Figure));
        app.Click(Translation.GetText("Squad-Value"));
        // The last press before the new search left the direction at "descending". The new search
        // did not reset it, so this press turns it to the opposite.
        Assert.Equal(!descending, screen.Results.Order.Descending);

        // As from a message's button: a fresh search, whatever was chosen before.
        app.Open(SEARCH_SCREEN);
        // Opened without options, the screen drops both the results and the filters. A countryID
        // of 0 is the unset value, which the button reads as "any".
        Assert.False(screen.ShowsResults);
        Assert.Empty(ClubSearchScreen.Filters.selectedPositions);
        Assert.Equal(0, ClubSearchScreen.Filters.countryID);
        Assert.Contains(Translation.GetText("any"), app.Read("CountrySearch"));
    }

    [AvaloniaFact]
    public void A_heading_sorts_only_the_rows_of_the_sets_first_entries_and_leaves_those_that_filled_in_after_them()
    {
        using var app = AppDriver.InCareer();
        var players = Club.GetPlayers(app.UsersClub).players.Take(6).ToList();
        var list = new PlayerList();
        // Six rows are shown, of which the first four count as sorted. The last two must keep
        // their places whatever their ages.
        list.Show(players.Select(id => new PlayerListRow(id)), "", sortedRows: 4);

        list.Order.Set(PlayerListSort.Age, descending: false);

        // OrderBy is stable, so players of the same age are expected in the order in which they
        // were given.
        Assert.Equal(
            [.. players.Take(4).OrderBy(id => Player.GetAge(id)), .. players.Skip(4)],
            list.Rows.Select(row => row.PlayerID));
    }

    /// <summary>
    /// Builds the expected order for either direction. Without a comparer the default order of the
    /// type is used.
    /// </summary>
    static IEnumerable<T> Sorted<T>(IEnumerable<T> values, bool descending, IComparer<T>? comparer = null) =>
        descending ? values.OrderDescending(comparer) : values.Order(comparer);

    [AvaloniaFact]
    public void A_search_under_way_locks_the_filters_until_it_ends_or_is_stopped()
    {
        using var app = AppDriver.InCareer();
        app.Open(SEARCH_SCREEN, new NewSearchStackOpts());
        var country = CountryData.GetName(app.Career.managedClub.AssociationID);
        app.Click("CountrySearch");
        app.Click(country);
        var screen = app.Screen<ClubSearchScreen>();

        // The click returns without waiting for the search to finish, and passing no time lets the
        // window catch up, so the checks below see the search while it runs.
        app.Click("SearchBtn", settle: false);
        app.Pass(0);
        Assert.True(app.Find("LoadSpin").IsEffectivelyVisible);
        // IsEffectivelyEnabled also takes the parents into account, so the check holds whether the
        // buttons or a panel around them are locked.
        Assert.All((string[])["CountrySearch", "LeagueSearch", "PositionSearch"], name => Assert.False(app.Find(name).IsEffectivelyEnabled));
        app.Snap("search-under-way");

        // Reset stops the search and keeps what was chosen.
        app.Click("ResetBtn");
        Assert.False(screen.IsSearching);
        Assert.False(screen.ShowsResults);
        Assert.Contains(country, app.Read("CountrySearch"));
        Assert.True(app.Find("LeagueSearch").IsEffectivelyEnabled);
        Assert.True(app.Find("Image").IsEffectivelyVisible);

        // Opening the screen again stops it too, and puts every filter back to "any".
        app.Click("SearchBtn", settle: false);
        app.Open(SEARCH_SCREEN);
        Assert.False(screen.ShowsResults);
        Assert.Contains(Translation.GetText("any"), app.Read("CountrySearch"));

        app.Click("CountrySearch");
        app.Click(country);
        app.Click("SearchBtn");
        // A search left to finish after two were stopped must still deliver results. The club of
        // each player found has to belong to the chosen country.
        Assert.True(screen.ShowsResults);
        Assert.NotEmpty(screen.Results.Rows);
        Assert.All(screen.Results.Rows, row => Assert.Equal(app.Career.managedClub.AssociationID, Club.GetAssociationID(Player.GetClubID(row.PlayerID))));

        // Leaving for another screen stops it too: nothing is found behind the screen on show.
        app.Click("BackSearchBtn");
        app.Click("SearchBtn", settle: false);
        app.Open(FINANACE_SCREEN);
        Assert.False(screen.IsSearching || screen.ShowsResults);
    }

    [AvaloniaFact]
    public void The_filters_keep_their_buttons_while_they_read_the_same()
    {
        using var app = AppDriver.InCareer();
        app.Open(SEARCH_SCREEN, new NewSearchStackOpts());
        var position = app.Find("PositionSearch");
        var country = app.Find("CountrySearch");

        app.Open(FINANACE_SCREEN);
        app.Open(SEARCH_SCREEN, new NewSearchStackOpts());
        // Identity is compared, not text: leaving the screen and coming back with the same filters
        // must reuse the button instead of building a new one.
        Assert.Same(position, app.Find("PositionSearch"));

        app.Click("CountrySearch");
        var name = CountryData.GetName(app.Career.managedClub.AssociationID);
        app.Click(name);
        Assert.Contains(name, app.Read("CountrySearch"));
        // Choosing a country changes what its button reads, so that button is replaced, while the
        // position button, whose text is unchanged, remains the same object.
        Assert.NotSame(country, app.Find("CountrySearch"));
        Assert.True(app.Find("LeagueSearch").IsEffectivelyEnabled);
        Assert.Same(position, app.Find("PositionSearch"));

        // The country's leagues, each with its logo.
        app.Click("LeagueSearch");
        var leagues = app.Dialog<ChoiceDialog>();
        Assert.Equal(Translation.GetText("search-tab-Leagues"), leagues.Title);
        // The picker has to offer the same leagues, in the same order, as the filters give for the
        // chosen country.
        Assert.Equal(PlayerSearchFilters.GetLeagues(app.Career.managedClub.AssociationID), leagues.Choices.Select(choice => choice.LeagueID));
        Assert.Equal(leagues.Choices.Count, app.All<LeagueLogo>().Count(logo => logo.IsEffectivelyVisible));
        app.Snap("search-league-picker");
    }

    [AvaloniaFact]
    public void Every_sort_of_the_market_lists_turns_one_shared_direction_round()
    {
        using var app = AppDriver.InCareer();
        app.Open(TRANSFER_SCREEN, new TransferScreenStackOpts(TransferPage.TransferList));
        var forSale = app.Screen<TransferScreen>().ForSale;
        // A list of one row would pass any check of its order, so there must be at least two.
        Assert.True(forSale.Rows.Count > 1);

        // The market names its players in full.
        Assert.All(forSale.Rows, row => Assert.Equal(Player.GetName(row.PlayerID, longName: true), row.Name));

        // The two lists share one direction, which each sort turns round: value here comes out
        // descending, name next ascending, and value on the loan list descending again.
        SortBy(PlayerListSort.Value);
        Assert.Equal(forSale.Rows.Select(row => row.Figure).OrderDescending(), forSale.Rows.Select(row => row.Figure));
        SortBy(PlayerListSort.Name);
        Assert.Equal(forSale.Rows.Select(row => row.Name).Order(CustomSort.Names), forSale.Rows.Select(row => row.Name));

        // The list chosen next follows, and its next sort turns the direction round again.
        app.Open(TRANSFER_SCREEN, new TransferScreenStackOpts(TransferPage.LoanList));
        var onLoan = app.Screen<TransferScreen>().OnLoan;
        Assert.True(onLoan.Rows.Count > 1);
        SortBy(PlayerListSort.Value);
        Assert.Equal(onLoan.Rows.Select(row => row.Figure).OrderDescending(), onLoan.Rows.Select(row => row.Figure));

        // More than one list can hold a heading for the same column, so only the visible one is
        // pressed. Single throws if there is not exactly one.
        void SortBy(PlayerListSort column) => app.Click(app.All<SortHeader>().Single(header => Equals(header.Column, column) && header.IsEffectivelyVisible));
    }

    [AvaloniaFact]
    public void The_market_lists_and_the_club_transfers_show_their_rows_or_say_why_not()
    {
        using var app = AppDriver.InCareer();
        // Some days have to pass first, so that the clubs have made transfers for the list of
        // moves to show.
        app.PlayDays(20);
        foreach (var page in Enum.GetValues<TransferPage>())
        {
            app.Open(TRANSFER_SCREEN, new TransferScreenStackOpts(page));
            app.Snap($"transfers-{page.ToString().ToLowerInvariant()}");
        }

        var moves = app.Screen<TransferScreen>().Moves;
        Assert.NotEmpty(moves);
        var history = TransferHistoryManager.History();
        Assert.All(moves, row =>
        {
            // A player may have moved more than once, and his row must match the last entry in the
            // history. Unless that move was a loan, the club he went to must also be his present
            // club.
            var latest = history.Last(move => move.PlayersIn == row.PlayerID);
            Assert.Equal((latest.ClubIDOld, latest.ClubIDNew), (row.FromClubID, row.ToClubID));
            Assert.Equal(Player.GetName(row.PlayerID, longName: true), row.Name);
            if (latest.Amount != CONST_TRANSFER_LOAN_AMOUNT)
                Assert.Equal(row.ToClubID, Player.GetClubID(row.PlayerID));
        });
        // A free agent's signing has no fee to show, and says so rather than showing a sum below nothing.
        Assert.Equal(
            [Translation.GetText("loan"), Translation.GetText("free-agent"), Translation.GetText("free-agent")],
            new[] { CONST_TRANSFER_LOAN_AMOUNT, CONST_TRANSFER_RESPAWN_AMOUNT, CONST_TRANSFER_FREE_AGENT_AMOUNT }.Select(TransferScreen.getTransferCostText));
        app.Open(CLUB_TRANSFERS_SCREEN);
        app.Snap("club-transfers");
    }

    [AvaloniaFact]
    public void A_scout_sent_abroad_comes_back_with_a_report_that_can_be_read()
    {
        using var app = AppDriver.InCareer();
        app.Open(SCOUT_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_ACTIVITY_SCREEN));
        app.Snap("scouting-assignments-empty");
        app.Click("AssignBtn");
        app.Snap("scouting-assignment-dialog");

        // Nothing has been chosen yet, so the assignment is refused for want of a country and the
        // dialog stays open for the steps below.
        app.Click("CreateButton");
        Assert.Contains(ScoutSearchRefusal.NoCountry.GetText(), app.Toasts);

        // Takes the first country on the club's own continent other than the club's own country.
        // The continent preselected in the chooser is therefore the right one, and the country
        // still has to be picked.
        var abroad = ScoutSearchDraft.GetCountries(CountryData.GetContinent(app.Career.managedClub.AssociationID))
            .First(country => country != app.Career.managedClub.AssociationID);
        var continent = Translation.GetText($"continent-{CountryData.GetContinent(abroad)}");
        Assert.Equal(Translation.GetText("add"), app.Dialog<ScoutStartAssignmentModal>().Sections[0].AddText);
        // The club's own continent is chosen to begin with; a press on it leaves none, and OK cannot be pressed until one is chosen.
        app.Click("CountriesSelected");
        app.Snap("scouting-continents");
        // Each chooser of the search says "ok" on its OK, where a choice elsewhere is confirmed.
        string? OkReads() => app.Find<Button>("OkButton").Content as string;
        Assert.Equal(Translation.GetText("ok"), OkReads());
        Assert.Equal(Game.GetAllContinents().Length, app.All<ContinentPicture>().Count(picture => picture.IsEffectivelyVisible));
        // A press on a continent toggles it. The first press clears the preselected one and locks
        // OK, and the second brings both back.
        app.Click(continent);
        app.Snap("scouting-continents-none");
        Assert.False(app.Find<Button>("OkButton").IsEffectivelyEnabled);
        app.Click(continent);
        Assert.True(app.Find<Button>("OkButton").IsEffectivelyEnabled);
        app.Click("OkButton");
        // OK has led on to the countries. Going back and pressing OK again shows that the
        // continent is still chosen, since OK would be locked without one.
        app.Click("BackBtn");
        app.Click("OkButton");
        app.Click(CountryData.GetName(abroad));
        Assert.Equal(Translation.GetText("ok"), OkReads());
        app.Click("OkButton");
        // Once a country is chosen the section names its continent, where it read "add" before.
        Assert.Equal(continent, app.Dialog<ScoutStartAssignmentModal>().Sections[0].AddText);
        app.Click("Squad");
        app.Click(Helpers.GetScoutForString(0));
        Assert.Equal(Translation.GetText("ok"), OkReads());
        app.Click("OkButton");
        app.Click("Position");
        // The positions stand on a pitch: the forwards at the top, the goalkeeper alone at the foot, each line from left to right.
        double Across(int position) => app.Find(ScoutAssignments.PositionName(position)).TranslatePoint(default, app.Window)!.Value.X;
        double Down(int position) => app.Find(ScoutAssignments.PositionName(position)).TranslatePoint(default, app.Window)!.Value.Y;
        // The slice leaves out the first position, the goalkeeper, who could not stand above
        // himself.
        Assert.All(GetAllPlayerPositions()[1..], position => Assert.True(Down(position) < Down(PLAYER_POS_GK)));
        Assert.True(Down(PLAYER_POS_FC) < Down(PLAYER_POS_MC) && Down(PLAYER_POS_MC) < Down(PLAYER_POS_DC));
        Assert.True(Across(PLAYER_POS_DL) < Across(PLAYER_POS_DC) && Across(PLAYER_POS_DC) < Across(PLAYER_POS_DR));
        Assert.Equal(ScoutSearchDraft.CanSelectAllPositions, app.Shows("SelectAllButton"));
        app.Snap("scouting-positions");
        app.Click(ScoutAssignments.PositionName(PLAYER_POS_GK));
        app.Click("OkButton");
        app.Snap("scouting-assignment-filled");
        app.Click("CreateButton");
        Assert.Contains(Translation.GetText("scout-assignment-started"), app.Toasts);

        // The assignment must have created exactly one search, and it covers the one chosen
        // country. The object is kept so that the later steps can watch its state.
        var search = Assert.Single(app.Career.g_ScoutingSearch);
        Assert.Equal([abroad], search.id);
        app.Snap("scouting-assignment-running");

        app.PlayUntil(() => !search.IsRunning);
        app.Open(SCOUT_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_ACTIVITY_SCREEN));
        app.Click("ViewReport");
        var report = app.Dialog<CountryScoutReportDialog>();
        // Opening the report marks the search as viewed. The number of finds is not fixed, so the
        // dialog is compared with the search's own results.
        Assert.True(search.viewed);
        Assert.Equal(search.results.Count, report.Players.Count);
        app.Snap("scouting-country-report");
    }

    [AvaloniaFact]
    public void A_country_report_lists_its_finds_in_the_reports_columns_and_each_opens_the_players_profile()
    {
        using var app = AppDriver.InCareer();
        var country = app.Career.managedClub.AssociationID;
        // The search is created directly, without the dialogs, because this test is about the
        // report and not about the way to it.
        Assert.True(Scouting.CreateScoutCountryReport(app.Career.g_Scouts.Keys.First(), [country], [true, false, false], [PLAYER_POS_DC], []));
        var search = app.Career.g_ScoutingSearch[^1];
        var found = Club.GetPlayers(app.Rival).players[..2];
        // Two players of a rival club are put in as the finds and the end is set to today, so the
        // report can be opened at once with contents known beforehand.
        search.results = [.. found.Select(player => new ScoutSearchPlayer { playerid = player, recommendation = 1 })];
        search.dateend = app.Career.CurrentDate;

        app.Open(SCOUT_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_ACTIVITY_SCREEN));
        app.Click("ViewReport");
        app.Snap("scouting-country-report-finds");
        Assert.Equal(found.Select(player => Player.GetName(player, longName: true)), app.Dialog<CountryScoutReportDialog>().Players.Select(row => row.Name));

        var headings = ((string[])["Squad-Player", "Squad-Rating", "squad-status", "nationality", "Squad-Age", "position", "club", "Squad-Value", "result"])
            .Select(key => Translation.GetText(key));
        // Columns whose heading is missing are dropped before the comparison, so only the named
        // ones count, in their order from left to right.
        Assert.Equal(headings, app.Find<Pelloran.Ui.Table>("ScoutResults").Columns.Select(column => column.Header?.ToString()).OfType<string>());
        app.Click("ViewPlayer");
        // The click lands on the first row's button, so the profile must be that of the first
        // find.
        Assert.Equal(found[0], app.Dialog<PlayerProfileDialog>().PlayerID);
    }

    [AvaloniaFact]
    public void The_tab_with_more_searches_opens_first_and_a_row_sums_up_what_the_scout_looks_for()
    {
        using var app = AppDriver.InCareer();
        var scouts = app.Career.g_Scouts.Keys.ToList();
        // Forgetting the screens makes the next one start from nothing, so its tab is chosen from
        // the searches as they now stand and not kept from the last visit.
        ScoutAssignments OpenAfresh()
        {
            app.Frame.ForgetScreens();
            app.Open(SCOUT_SCREEN, new FacilityScreenStackOpts(CONST_FACILITY_ACTIVITY_SCREEN));
            return Assert.IsType<ScoutAssignments>(app.Screen<ScoutScreen>().Activity);
        }

        Assert.Equal(0, OpenAfresh().ReportTab);

        // Null here means that the report was created. One player search against no country search
        // makes the second tab, number 1, open first.
        Assert.Null(Scouting.CreateScoutPlayerReport(Club.GetPlayers(app.Rival).players[0]));
        Assert.Equal(1, OpenAfresh().ReportTab);

        var country = app.Career.managedClub.AssociationID;
        Assert.True(Scouting.CreateScoutCountryReport(scouts[1], [country], [true, false, false], [PLAYER_POS_DL], []));
        // Three positions are set on the finished search, so the row has more to sum up than it
        // can name.
        app.Career.g_ScoutingSearch[^1].positions = PLAYER_POS_DL | PLAYER_POS_DC | PLAYER_POS_DR;
        var assignments = OpenAfresh();

        // There is now one search of each kind, and a tie goes to the first tab.
        Assert.Equal(0, assignments.ReportTab);
        var row = Assert.Single(assignments.CountryReports);
        Assert.Equal(Scout.GetName(scouts[1]), row.Title);
        // The first position is named and the rest are counted: of three positions, two are left
        // over, which gives "2+". The squad choice made by the first of the three flags reads as
        // the text for index 0.
        Assert.Equal([Helpers.GetScoutForString(0), $"{ScoutAssignments.PositionName(PLAYER_POS_DL)} 2+", Translation.GetText("None")], row.Details);
    }
}
