using System.Windows.Input;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Screens;

/// <summary>The scouting network: its scouts and their reports, or the tree of its upgrades.</summary>
public sealed class ScoutScreen() : FacilitiesTechTree(CONST_FACILITIES_SCOUTING_NETWORK)
{
    ScoutAssignments? assignments;

    bool visited;

    public override void Draw(int screenID, ScreenStackOpts? options)
    {
        base.Draw(screenID, options);

        // A visit is counted when the screen is first built, not each time that it is shown again.
        if (!visited)
            Game.instance.Ports.Analytics.LogAndTrack("Scouting_visited");
        visited = true;
    }

    protected override ViewModel DrawActivity()
    {
        Scouting.RefreshScouts();
        Facilities.SetUpgradesSeen(CONST_FACILITIES_SCOUTING_NETWORK);
        assignments ??= new();
        assignments.Draw();
        return assignments;
    }
}

/// <summary>A scout, and what he is doing.</summary>
public sealed class ScoutRow(int scoutId)
{
    readonly ScoutSearch? current = Scouting.GetCurrentAssignment(scoutId);

    public string Name { get; } = Scout.GetName(scoutId);

    public bool IsAvailable => current is null;

    public string Status => Translation.GetText("status", ("Status Message", current is null
        ? Translation.GetText("status-available")
        : $"{Translation.GetText("scout-report-in-progress")} - {ScoutAssignments.GetReportTypeText(current.type)}"));

    public ICommand AssignCommand { get; } = new RelayCommand(() => ScoutStartAssignmentModal.Show(scoutId));

    public ICommand RecallCommand { get; } = new RelayCommand(() =>
    {
        if (Scouting.RecallScout(scoutId))
            Helpers.ShowToast(Translation.GetText("scout-assignment-recall"));
    });
}

/// <summary>An assignment: running, with its days to go and a button that finishes it at once, or done, with its report.</summary>
public sealed class ReportRow(ScoutSearch search)
{
    public string SearchID => search.searchid;

    public bool IsRunning => search.IsRunning;

    /// <summary>The searched countries, or the watched player's.</summary>
    public IReadOnlyList<int> Flags { get; } = search.type == ScoutAssignmentTypes.Player
        ? [PlayerData.GetCountryDataID(search.id[0])]
        : [.. search.id];

    /// <summary>A country search is headed by its scout's name, a watched player's row by the player's.</summary>
    public string Title { get; } = search.type == ScoutAssignmentTypes.Player
        ? Player.GetName(search.id[0], longName: false)
        : Scout.GetName(search.staffid);

    /// <summary>What the search looks for, a line each: squad, positions and attributes; or the watched player's age, position, club and value.</summary>
    public IReadOnlyList<string> Details { get; } = search.type == ScoutAssignmentTypes.Player ? PlayerDetails(search.id[0]) : CountryDetails(search);

    public string DaysLeft => IsRunning && search.DaysLeft >= 1 ? CountTexts.Days(search.DaysLeft) : "";

    /// <summary>A finished watch that found nothing has no report to open.</summary>
    public bool CanView => !IsRunning && (search.type != ScoutAssignmentTypes.Player || search.results.Count > 0);

    public ICommand FinishCommand { get; } = new RelayCommand(() =>
    {
        if (search.type == ScoutAssignmentTypes.Player)
        {
            Scouting.BuyFinishReport(search.searchid);
            return;
        }

        // Without the backend nothing can be bought, so there is nothing to confirm.
        if (Scouting.CheckFinishReport(search.searchid) == FinishNowRefusal.Offline)
        {
            CreditPurchase.Explain(FinishNowRefusal.Offline);
            return;
        }

        var confirm = Translation.GetText("confirm");
        ModalController.ShowConfirmModal(confirm, confirm, () =>
        {
            ModalController.Instance.CloseAllModals();
            Scouting.BuyFinishReport(search.searchid);
        });
    });

    public ICommand ViewCommand { get; } = new RelayCommand(() =>
    {
        if (search.type == ScoutAssignmentTypes.Player)
            Scouting.ViewPlayerScoutReport(search.searchid, search.id[0]);
        else
            Scouting.ViewCountryScoutReport(search.searchid);
    });

    static string[] PlayerDetails(int playerID) =>
    [
        $"{Translation.GetText("Squad-Age")} {Player.GetAge(playerID)}",
        $"{Translation.GetText("Squad-Position")} {ScoutAssignments.PositionName(PlayerData.GetPreferredPosition(playerID))}",
        $"{Translation.GetText("faq-2-t")} {(Player.GetClubID(playerID) is not 0 and var club ? Club.GetName(club) : Translation.GetText("free-agent"))}",
        $"{Translation.GetText("Squad-Value")} {Helpers.GetValueText(Math.Truncate(Player.GetValue(playerID, Game.instance.CurrentDate)))}",
    ];

    static string[] CountryDetails(ScoutSearch search) =>
        [ScoutAssignments.SquadText(search.scoutfor), ScoutAssignments.PositionsText(search.positions), ScoutAssignments.AttributesText(search)];
}

/// <summary>The scouts, and the reports of their country searches and of the players they watch, in two tabs.</summary>
public sealed partial class ScoutAssignments : ViewModel
{
    public IReadOnlyList<ScoutRow> Scouts { get; private set; } = [];

    public IReadOnlyList<ReportRow> CountryReports { get; private set; } = [];

    public IReadOnlyList<ReportRow> PlayerReports { get; private set; } = [];

    [ObservableProperty]
    public partial int ReportTab { get; set; } = -1;

    public int UnreadCountries => Scouting.GetNumUnviewedCountryScoutReports();

    public int UnreadPlayers => Scouting.GetNumUnviewedPlayerScoutReports();

    /// <summary>"club" (1), "country" (2), or "player".</summary>
    public static string GetReportTypeText(ScoutAssignmentTypes type) => Translation.GetText(type switch
    {
        ScoutAssignmentTypes.Club => "club",
        ScoutAssignmentTypes.Country => "country",
        _ => "Squad-Player",
    });

    public static string SquadText(bool[] scoutFor) =>
        string.Join(",", scoutFor.Select((wanted, level) => wanted ? Helpers.GetScoutForString(level) : null).OfType<string>());

    /// <summary>The first position, with the number of the others: "CB 2+".</summary>
    public static string PositionsText(int mask)
    {
        var positions = GetAllPlayerPositions().Where(position => (mask & position) != 0).ToList();
        return positions is [var first, .. var rest] ? PositionName(first) + (rest is [] ? "" : $" {rest.Count}+") : "";
    }

    public static string AttributesText(ScoutSearch search) => search.attributes is [var first, .. var rest]
        ? AttributesFunctions.GetAttributeName(first, search.positions == PLAYER_POS_GK) + (rest is [] ? "" : $" {rest.Length}+")
        : Translation.GetText("None");

    public static string PositionName(int position) => Helpers.GetPlayerPositionString(position).Replace("(", "").Replace(")", "");

    /// <summary>Rows newest first; the tab with more searches opens first, countries on a tie.</summary>
    public void Draw()
    {
        var searches = Game.instance.g_ScoutingSearch;
        Scouts = [.. Game.instance.g_Scouts.Keys.Select(id => new ScoutRow(id))];
        CountryReports = Rows(searches, ScoutAssignmentTypes.Country);
        PlayerReports = Rows(searches, ScoutAssignmentTypes.Player);
        if (ReportTab < 0)
            ReportTab = PlayerReports.Count > CountryReports.Count ? 1 : 0;
        Redraw();
    }

    static List<ReportRow> Rows(List<ScoutSearch> searches, ScoutAssignmentTypes type) =>
        [.. Enumerable.Reverse(searches).Where(search => search.type == type && Game.instance.g_Scouts.ContainsKey(search.staffid)).Select(search => new ReportRow(search))];
}

public sealed partial class ScoutAssignmentsView : UserControl
{
    public ScoutAssignmentsView() => InitializeComponent();
}
