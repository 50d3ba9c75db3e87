/*
 * Chooses what a player's scouting page shows, through For: the finished report, a wait that can
 * be bought out, or an offer to request one. The report tab reads its verdict and season figures
 * once, when built, so later changes need a new tab.
 */
using Avalonia.Controls;
using Material.Icons;

namespace Pelloran.Screens;

/// <summary>What the scouts have found out about a player.</summary>
public sealed class ScoutReportTab(int playerID) : ViewModel
{
    public int PlayerID => playerID;

    /// <summary>
    /// Each non-blank line of the report text becomes one entry. A scouted player whose report is
    /// no longer found gets an empty list, and the season figures still show.
    /// </summary>
    public IReadOnlyList<string> Verdict { get; } = Scouting.FindPlayerReportWithinScoutReports(playerID) is { } report
        ? Scouting.GetPlayerScoutResultString(report).Split('\n', StringSplitOptions.RemoveEmptyEntries)
        : [];

    /// <summary>False once the assignment that he was scouted on has been cleared away, and its notes with it.</summary>
    public bool HasVerdict => Verdict.Count > 0;

    public PlayerFigures Season { get; } = new(PlayerCareerStats.GetCurrentSeasonStats(playerID)) { AsScouted = true };

    /// <summary>The report, or the way to it.</summary>
    public static ViewModel For(int playerID) =>
        Game.instance.g_PlayersScouted.ContainsKey(playerID) ? new ScoutReportTab(playerID)
        : Scouting.GetPlayerAssignment(playerID) is { } assignment ? InProgress(playerID, assignment)
        : NotRequested(playerID);

    static AwaitedReport NotRequested(int playerID) => new(
        Translation.GetText("scout-report"),
        Translation.GetText("request-scout-report"),
        Translation.GetText("request"),
        () => Scouting.ScoutPlayer(playerID))
    { Icon = MaterialIconKind.Binoculars };

    /// <summary>
    /// The second line of the button text is the price. The purchase sits in the callback, so
    /// building this page spends nothing by itself.
    /// </summary>
    static AwaitedReport InProgress(int playerID, ScoutSearch assignment) => new(
        Translation.GetText("scout-report"),
        $"{Translation.GetText("scout-report-in-progress")} - {CountTexts.Days(assignment.DaysLeft)}",
        $"{Translation.GetText("finish")}\n{Scouting.GetInstantReportCost()}",
        () => Scouting.BuyFinishReport(assignment.searchid, playerID))
    { Icon = MaterialIconKind.TimerSand };
}

public sealed partial class ScoutReportTabView : UserControl
{
    public ScoutReportTabView() => InitializeComponent();
}
