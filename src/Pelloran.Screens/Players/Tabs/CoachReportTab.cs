/*
 * Shows the coaches' report on a player or, until it is finished, a button that brings it nearer.
 * For chooses by the report's status: a button to request it, a button to complete it for credits,
 * or this tab over the entry in g_coachReports, which must exist by then. The choice is made once
 * per call, so a change of status shows only when For is called again.
 */
using Avalonia.Controls;
using Material.Icons;

namespace Pelloran.Screens;

/// <summary>The coaches' finished report on a player of the user's.</summary>
public sealed class CoachReportTab(int playerID, CoachReport report) : ViewModel
{
    const int FullyDevelopedAge = 25;

    /// <summary>In whole and half stars.</summary>
    public double FacilityRating => Math.Floor(report.CoachingFacilityRating * 2) / 2;

    public string Date => Helpers.FormatShortDateForVersion(report.dateend);

    public string Ability => report.currentAbility;

    public int Rating => report.currentRating;

    /// <summary>
    /// The potential is given only below the age limit: at 24 it is shown, at 25 it is null.
    /// </summary>
    public string? Potential => Player.GetAge(playerID) < FullyDevelopedAge ? report.potentialAbility : null;

    public string KeyPosition => report.keyPosition;

    public string OtherPositions => report.secondPosition;

    /// <summary>The report, or the way to it.</summary>
    public static ViewModel For(int playerID) => CoachReport.GetReportStatus(playerID) switch
    {
        CoachReportStatus.None => new AwaitedReport(
            Translation.GetText("coach-report-title"),
            Translation.GetText("request-coach-report"),
            Translation.GetText("request"),
            () => Request(playerID))
        { Icon = MaterialIconKind.Whistle },
        CoachReportStatus.InProgress => new AwaitedReport(
            Translation.GetText("coach-report-in-progress"),
            Translation.GetText("coach-report-in-progress-main-body-text", ("num", CoachReport.GetDaysRemaining(playerID))),
            $"{PriceOfFinishing(playerID)} - {Translation.GetText("complete-coach-report")}",
            () => CoachReport.CompleteReport(playerID))
        { Icon = MaterialIconKind.TimerSand },
        _ => new CoachReportTab(playerID, Game.instance.g_coachReports[playerID]),
    };

    /// <summary>The number of credits, which the button's words follow.</summary>
    static string PriceOfFinishing(int playerID) => $"{CoachReport.GetCompleteCoachReportCost(playerID)}";

    /// <summary>
    /// A null result means that the request was accepted. The refresh is then needed because
    /// PlayerProfileDialog keeps the tabs it has drawn, and would go on showing the request button;
    /// a refusal changes nothing and only needs the toast.
    /// </summary>
    static void Request(int playerID)
    {
        if (CoachReport.RequestCoachReport(playerID) is { } refusal)
            Helpers.ShowToast(CoachReport.GetText(refusal));
        else
            UI.Instance.Refresh();
    }
}

public sealed partial class CoachReportTabView : UserControl
{
    public CoachReportTabView() => InitializeComponent();
}
