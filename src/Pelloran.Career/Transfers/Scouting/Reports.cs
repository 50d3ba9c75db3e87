using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Reports: how they come in, are read, and lapse.
public static partial class Scouting
{
    const int ReportLifeDays = 181;

    /// <summary>The daily step. Nobody reports to a manager who is out of work.</summary>
    /// <returns>Whether a report has come in.</returns>
    public static bool Process()
    {
        var anyCompleted = Game.GetCurrentUserClubID() != 0 && ProcessUncompleteScoutReports();
        ProcessExpiredScoutReports();
        return anyCompleted;
    }

    /// <summary>Completes the assignments that are due.</summary>
    /// <param name="paidReportId">One more to complete, which has been paid for. All are then done with the best skills.</param>
    /// <returns>Whether there was any.</returns>
    static bool ProcessUncompleteScoutReports(string? paidReportId = null)
    {
        var due = Searches.FindAll(
            search => CanComplete(search) && (search.DueDate <= Game.instance.CurrentDate || search.searchid == paidReportId));
        foreach (var search in due)
            Complete(search, paid: paidReportId is not null);
        return due.Count > 0;
    }

    /// <summary>In credits.</summary>
    public static int GetInstantReportCost() => PLAYER_BOOST_COST_SCOUT;

    public static FinishNowRefusal? CheckFinishReport(string searchId) =>
        FindUnfinished(searchId) is not { } search ? FinishNowRefusal.NotRunning
        : search.type == ScoutAssignmentTypes.Country && IsOffline() ? FinishNowRefusal.Offline
        : CreditPurchase.CheckCredits(GetInstantReportCost());

    /// <summary>Whether the backend cannot be reached, or the device has no network.</summary>
    static bool IsOffline() => Game.instance.Ports.Backend.ShowOffineText || !Helpers.HasInternetConnection();

    /// <summary>
    /// Finishes an assignment as soon as the backend has charged for it. A search that finds nobody is finished for nothing.
    /// A refusal is shown to the user.
    /// </summary>
    /// <param name="searchId">The assignment.</param>
    /// <param name="showPlayerModal">The player whose profile opens afterwards, or 0.</param>
    public static FinishNowRefusal? BuyFinishReport(string searchId, int showPlayerModal = 0)
    {
        if (CheckFinishReport(searchId) is { } refusal)
            return CreditPurchase.Explain(refusal);

        var ports = Game.instance.Ports;
        var ofCountries = FindUnfinished(searchId) is { type: ScoutAssignmentTypes.Country } search
            ? new CountrySearch(PreparedScout(search, paid: true), search)
            : null;
        ports.Analytics.LogAndTrack(ofCountries is null ? "scouting_playerrushed" : "scouting_assignmentrushed");
        if (ofCountries is not null && !ofCountries.FindsAnybody())
        {
            ProcessUncompleteScoutReports(searchId);
            Helpers.ShowToast(Translation.GetText("no-players"));
            ports.Prompts.CloseAllModals();
            ports.Navigator.Refresh();
            return null;
        }

        var purchase = new CreditPurchase(
            "scoutreport", GetInstantReportCost(), new("reportid", searchId), new("showplayermodal", showPlayerModal))
        {
            WhenNotCharged = () => HandleBuyFinishReportError(searchId),
        };
        purchase.Charge(() => FindUnfinished(searchId) is not null, () =>
        {
            ProcessUncompleteScoutReports(searchId);
            purchase.Report("In_Game_Purchase_Scout_Report");
            Helpers.ShowToast(Translation.GetText("msg-scout-search-completed"));
            if (showPlayerModal > 0)
            {
                ports.Prompts.CloseAllModals();
                ports.Prompts.Show(new Prompt.PlayerProfile(showPlayerModal));
            }
        });
        return null;
    }

    /// <summary>An assignment whose finishing for credits failed loses the results it holds.</summary>
    public static void HandleBuyFinishReportError(string searchId)
    {
        foreach (var search in Searches.Where(search => search.searchid == searchId))
            search.results = [];
    }

    /// <summary>The finished reports that the user has not opened.</summary>
    public static int GetNumUnviewedScoutReports() => GetNumUnviewedCountryScoutReports() + GetNumUnviewedPlayerScoutReports();

    public static int GetNumUnviewedCountryScoutReports() => CountUnviewed(ScoutAssignmentTypes.Country);

    public static int GetNumUnviewedPlayerScoutReports() => CountUnviewed(ScoutAssignmentTypes.Player);

    static int CountUnviewed(ScoutAssignmentTypes type) => Searches.Count(search => search is { IsRunning: false, viewed: false } && search.type == type);

    /// <summary>The count on the scouting tab. Having no assignment or report at all counts as one.</summary>
    public static int GetNumScoutingBlobs() =>
        Facilities.GetNumUnseenUpgrades(CONST_FACILITIES_SCOUTING_NETWORK) + GetNumUnviewedScoutReports() + (Searches.Count == 0 ? 1 : 0);

    /// <summary>Marks the report at the index as opened, when there is one there.</summary>
    /// <param name="index">Its place among the assignments.</param>
    /// <param name="updateBlobs">Bring the facilities badges of the screen on show up to date.</param>
    public static void SetScoutReportViewed(int index, bool updateBlobs)
    {
        if (index >= 0 && index < Searches.Count)
            Searches[index].viewed = true;
        if (updateBlobs)
            Game.instance.Ports.Navigator.UpdateFacilitiesBlobs();
    }

    public static void SetAllScoutReportsViewed()
    {
        foreach (var report in Searches.Where(search => !search.IsRunning))
            report.viewed = true;
        Game.instance.Ports.Navigator.UpdateFacilitiesSideBarBlobs();
        Game.instance.Ports.Navigator.Refresh();
    }

    /// <summary>Opens a report, if it still exists, and marks it as viewed.</summary>
    public static void ShowCompletedScoutReportModal(string searchId)
    {
        if (CompletedReportIndex(searchId) is not (>= 0 and var index))
            return;

        var report = Searches[index];
        if (report.type == ScoutAssignmentTypes.Player)
            ViewPlayerScoutReport(searchId, report.id[0]);
        else
            ViewCountryScoutReport(searchId);
    }

    /// <summary>Marks a country report as viewed and opens it, if it still exists.</summary>
    public static void ViewCountryScoutReport(string reportId)
    {
        if (CompletedReportIndex(reportId) is >= 0 and var index)
            View(index, new Prompt.ScoutReport(Searches[index]));
    }

    /// <summary>Marks a player's report as viewed and opens his profile on its first tab, if the report still exists.</summary>
    public static void ViewPlayerScoutReport(string reportId, int playerId)
    {
        if (CompletedReportIndex(reportId) is >= 0 and var index)
            View(index, new Prompt.PlayerProfile(playerId));
    }

    static int CompletedReportIndex(string searchId) => Searches.FindLastIndex(search => search.searchid == searchId && !search.IsRunning);

    static void View(int index, Prompt prompt)
    {
        var ports = Game.instance.Ports;
        SetScoutReportViewed(index, updateBlobs: true);
        ports.Navigator.Refresh();
        ports.Prompts.Show(prompt);
    }

    /// <summary>What the newest report that lists him says.</summary>
    public static ScoutSearchPlayer? FindPlayerReportWithinScoutReports(int playerId) =>
        Searches.SelectMany(search => search.results).LastOrDefault(player => player.playerid == playerId);

    public static int EncodeRatingAndPotentialDescriptions(int rating, int potential) => (potential & 0xFF) << 8 | rating & 0xFF;

    public static (int Rating, int Potential) DecodeRatingAndPotentialDescriptions(int encoded) => (encoded & 0xFF, encoded >> 8 & 0xFF);

    static bool CanComplete(ScoutSearch search) => search.IsRunning && Game.instance.g_Scouts.ContainsKey(search.staffid);

    static ScoutSearch? FindUnfinished(string searchId) => Searches.Find(search => search.searchid == searchId && CanComplete(search));

    static Scout PreparedScout(ScoutSearch search, bool paid)
    {
        var scout = Game.instance.g_Scouts[search.staffid];
        scout.Prepare(paid);
        return scout;
    }

    /// <summary>A search is the one running assignment of its scout, who completes it.</summary>
    static void Complete(ScoutSearch search, bool paid) => Game.instance.g_Scouts[search.staffid].ProcessAssignment(paid);

    /// <summary>What an old report revealed of its players goes with it, unless a later one has revealed it again.</summary>
    static void ProcessExpiredScoutReports()
    {
        var game = Game.instance;
        foreach (var report in Searches.FindAll(search => (game.CurrentDate - search.dateend).Days >= ReportLifeDays))
        {
            foreach (var player in report.results)
            {
                if (game.g_PlayersScouted.GetValueOrDefault(player.playerid)?.date == report.dateend)
                    game.g_PlayersScouted.Remove(player.playerid);
            }

            Searches.Remove(report);
        }
    }
}

// How a scout completes his assignment.
public sealed partial class Scout
{
    /// <summary>Completes the running assignment, if he has one. Nothing completes the search of a club.</summary>
    /// <param name="paid">It was finished for credits, and is done as if the network had every upgrade.</param>
    public void ProcessAssignment(bool paid)
    {
        if (GetCurrentAssignmentIndex(id) is not (>= 0 and var index))
            return;

        Prepare(paid);
        switch (Game.instance.g_ScoutingSearch[index].type)
        {
            case ScoutAssignmentTypes.Player:
                ProcessPlayerAssignment(index, paid);
                break;
            case ScoutAssignmentTypes.Country:
                ProcessCountryAssignment(index);
                break;
        }
    }

    public void ProcessPlayerAssignment(int index, bool paid)
    {
        var search = Game.instance.g_ScoutingSearch[index];
        if (search.id is [])
            return;

        search.results = [AnalysePlayer(search.id[0])];
        Completed(index, paid);
    }

    public void ProcessCountryAssignment(int index)
    {
        var search = Game.instance.g_ScoutingSearch[index];
        search.results = new CountrySearch(this, search).Run();
        Completed(index, paid: false);
    }

    /// <summary>Everything about the players of the report is known from today, whether it was paid for or not.</summary>
    public static void RevealScoutReportPlayerAttributes(int index, bool paid)
    {
        var game = Game.instance;
        if (index >= game.g_ScoutingSearch.Count)
            return;

        foreach (var player in game.g_ScoutingSearch[index].results)
            game.g_PlayersScouted[player.playerid] = new() { date = game.CurrentDate, attributeEffect = 1 };
    }

    void Completed(int index, bool paid)
    {
        var search = Game.instance.g_ScoutingSearch[index];
        search.dateend = Game.instance.CurrentDate;
        RevealScoutReportPlayerAttributes(index, paid);
        Messages.Add(CONST_MESSAGE_TYPE_SCOUT_SEARCH_COMPLETED, id, search.searchid);
    }
}
