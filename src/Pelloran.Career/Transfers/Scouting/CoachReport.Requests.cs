using System.Globalization;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

public enum CoachReportStatus
{
    None,
    InProgress,
    Completed,
}

public enum CoachReportRefusal
{
    NotInSquad,

    /// <summary>A new report can be had only once the old one has been cleared away.</summary>
    AlreadyRequested,

    TooManyInProgress,
}

// Asking for a report, hurrying it, and clearing it away.
public sealed partial class CoachReport
{
    public const int MostInProgress = 3;

    const double DaysPerMonth = 30.436875;
    const int MonthsKept = 6;

    static Dictionary<int, CoachReport> Reports => Game.instance.g_coachReports;

    public static CoachReportStatus GetReportStatus(int playerID) =>
        !Reports.TryGetValue(playerID, out var report) ? CoachReportStatus.None
        : Game.instance.CurrentDate < report.dateend ? CoachReportStatus.InProgress
        : CoachReportStatus.Completed;

    public static bool IsReportInProgress(int playerID) => GetReportStatus(playerID) == CoachReportStatus.InProgress;

    /// <summary>The coaches report only on the club's own players: not on one who is here on loan.</summary>
    public static CoachReportRefusal? CheckRequest(int playerID) =>
        Game.GetCurrentUserClubID() is var clubID && (clubID == 0 || Player.GetClubID(playerID) != clubID || PlayerData.GetOnLoan(playerID))
            ? CoachReportRefusal.NotInSquad
        : Reports.ContainsKey(playerID) ? CoachReportRefusal.AlreadyRequested
        : Scout.GetNumberOfActiveCoachAssignments() > MostInProgress - 2 ? CoachReportRefusal.TooManyInProgress
        : null;

    /// <summary>Asks the coaches for a report on one of the club's players. It costs nothing.</summary>
    public static CoachReportRefusal? RequestCoachReport(int playerID)
    {
        var refusal = CheckRequest(playerID);
        if (refusal is null)
        {
            Reports[playerID] = GenerateReport(playerID);
        }
        else if (refusal == CoachReportRefusal.TooManyInProgress)
        {
            Log.Info($"Scout::ProcessCoachAssignment() error maximum of {MostInProgress} coaches already out on assignments ");
        }

        return refusal;
    }

    /// <summary>Why the coaches will not start a report, in words.</summary>
    public static string GetText(CoachReportRefusal refusal) => refusal switch
    {
        CoachReportRefusal.NotInSquad => Translation.GetText("coach-report-own-players-only"),
        CoachReportRefusal.AlreadyRequested => Translation.GetText("coach-report-already-requested"),
        _ => Translation.GetText("coaching-report-maximum-allowed", ("n", MostInProgress)),
    };

    /// <summary>The whole days until his report is ready.</summary>
    public static int GetDaysRemaining(int playerID) => (Reports[playerID].dateend - Game.instance.CurrentDate).Days;

    /// <summary>The credits that finish his report at once.</summary>
    public static int GetCompleteCoachReportCost(int playerID) => GetDaysRemaining(playerID) switch
    {
        <= 8 => PLAYER_BOOST_COST_COACH_REPORT_3,
        <= 16 => PLAYER_BOOST_COST_COACH_REPORT_2,
        _ => PLAYER_BOOST_COST_COACH_REPORT_1,
    };

    public static FinishNowRefusal? CheckCompleteReport(int playerID) =>
        IsReportInProgress(playerID) ? CreditPurchase.CheckCredits(GetCompleteCoachReportCost(playerID)) : FinishNowRefusal.NotRunning;

    /// <summary>Finishes his report as soon as the backend has charged for it. A refusal is shown to the user.</summary>
    public static FinishNowRefusal? CompleteReport(int playerID)
    {
        if (CheckCompleteReport(playerID) is { } refusal)
            return CreditPurchase.Explain(refusal);

        var purchase = new CreditPurchase("completecoachreport", GetCompleteCoachReportCost(playerID))
        {
            WhenRefused = () => Helpers.ShowToast(Translation.GetText("not-enough-credits")),
        };
        purchase.Charge(() => IsReportInProgress(playerID), () => ActivateReportBoost(playerID));
        return null;
    }

    internal static void DeleteOldReports()
    {
        var now = Game.instance.CurrentDate;
        foreach (var (playerID, report) in Reports.Where(entry => (now - entry.Value.dateend).Days / DaysPerMonth > MonthsKept).ToList())
        {
            Reports.Remove(playerID);
            Log.Info(string.Create(
                CultureInfo.InvariantCulture,
                $"{Player.GetName(playerID)} Coach Report Delete. -- current date is{now} - report created on {report.dateend.Month}"));
        }
    }

    static void ActivateReportBoost(int playerID)
    {
        Reports[playerID].dateend = Game.instance.CurrentDate;
        Reports[playerID].reportBooastActivated = true;
        Helpers.ShowToast(Translation.GetText("coach-report-instantly-completed-title"));
        Messages.Add(CONST_MESSAGE_TYPE_INSTANT_PURCHASE_CONFIRMATION, CONST_PURCHASE_COACH_REPORT, playerID);
    }
}
