using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Each association's transfer windows. They are not saved: the world data and the date give them again.
public sealed partial class Transfers
{
    const int WindowOpenNotification = 301;
    const int DeadlineNotification = 302;
    const int MonthsInYear = 12;

    /// <summary>A window that is open when the career starts counts as having opened this many days before.</summary>
    const int FirstWindowHeadStartDays = 7;

    const int DaysBetweenFinanceSnapshots = 3;

    /// <summary>Sets the market up. A loaded career keeps the profiles and lists that it was saved with.</summary>
    public static void initialise(DateTime currentDate, bool isLoadGame)
    {
        instance.g_lastDateTransfersProcessed = currentDate;
        instance.g_internationalTransferAssociations =
            [.. Game.instance.g_CountryData.Where(country => country.Value.Popular).Select(country => country.Key).Order()];

        // Windows open and close in the morning's step, so a career saved before it must find them as they were the day before.
        var stepIsToCome = isLoadGame && currentDate.Hour < CONST_TRANSFERS_PROCESSED_HOUR_OF_DAY;
        SetupAssociationTransferWindows(stepIsToCome ? currentDate.AddDays(-1) : currentDate);
        SetupPartnerAssociations();
        if (!isLoadGame)
            RefreshClubs(setOriginalRatings: true);
    }

    /// <summary>For each trading association, whether its window is closed.</summary>
    public static Dictionary<int, bool> getAssocsOutsideTransferWindow() =>
        instance.g_internationalTransferAssociations.ToDictionary(id => id, outsideTransferWindow);

    public static bool transferWindowsExist(int associd) => WindowsOf(associd).Count > 0;

    public static bool outsideTransferWindow(int associd) => getCurrentTransferWindowEndDate(associd) == DateTime.MinValue;

    /// <summary>An association that the market has not met yet counts as inside, as well as outside.</summary>
    public static bool insideTransferWindow(int associd) =>
        !instance.g_transferWindowEndDates.ContainsKey(associd) || !outsideTransferWindow(associd);

    /// <summary>No date while the window is closed.</summary>
    public static DateTime getCurrentTransferWindowStartDate(int associd) =>
        instance.g_transferWindowCurrentStartDates.GetValueOrDefault(associd);

    /// <summary>No date while the window is closed.</summary>
    public static DateTime getCurrentTransferWindowEndDate(int associd) => instance.g_transferWindowEndDates.GetValueOrDefault(associd);

    public static DateTime getNextTransferWindowDate(int associd) => instance.g_transferWindowNextStartDates.GetValueOrDefault(associd);

    /// <summary>It holds until that day's market step has opened the window.</summary>
    public static bool isFirstDayOfTransferWindow(int associd, DateTime date) =>
        instance.g_transferWindowNextStartDates.TryGetValue(associd, out var start) && start.Date == date.Date;

    public static bool isLastDayOfTransferWindow(int associd, DateTime date) =>
        instance.g_transferWindowEndDates.TryGetValue(associd, out var end) && end.Date == date.Date;

    /// <summary>The percentage of the window that has passed; 100 while it is closed.</summary>
    public static double getCurrentTransferWindowPosition(int associd)
    {
        var (start, end) = (getCurrentTransferWindowStartDate(associd), getCurrentTransferWindowEndDate(associd));
        return start == DateTime.MinValue || end == DateTime.MinValue ? 100 : DaysSince(start) / (end - start).TotalDays * 100;
    }

    /// <summary>The kind of window that this month belongs to: the pre-season one in its own months, else the mid-season one.</summary>
    public static int getTransferWindowId(int associd)
    {
        if (WindowsOf(associd) is not [.., var preSeason])
            return CONST_PRESEASON_TRANSFER_WINDOW;

        var (started, ended) = (Now.Month >= preSeason.startMonth, Now.Month > preSeason.endMonth);
        var inPreSeason = preSeason.startMonth < preSeason.endMonth ? started && !ended : started || !ended;
        return inPreSeason ? CONST_PRESEASON_TRANSFER_WINDOW : CONST_MIDSEASON_TRANSFER_WINDOW;
    }

    /// <summary>The first day of the mid-season window in the date's year; no date for an association without one.</summary>
    public static DateTime GetMidSeasonTransferWindowDate(DateTime currentDate, int assocId) =>
        WindowsOf(assocId) is [var midSeason, _, ..] ? midSeason.StartIn(currentDate.Year) : DateTime.MinValue;

    /// <summary>Tells a manager who starts inside a window his budgets and its end.</summary>
    public static void SendTransferWindowInfoMessages(int managedClubCountry)
    {
        if (transferWindowsExist(managedClubCountry) && !outsideTransferWindow(managedClubCountry))
            Messages.Add(CONST_MESSAGE_TYPE_BUDGETS_ALLOCATED_FOR_SEASON, Game.instance.managedClub.BalanceSheet[^1].SeasonTicketReceipts);
    }

    static List<TransferWindow> WindowsOf(int associd) => instance.g_transferWindows.GetValueOrDefault(associd) ?? [];

    static void SetupAssociationTransferWindows(DateTime date)
    {
        var game = Game.instance;
        instance.g_transferWindows = [];
        foreach (var associd in instance.g_internationalTransferAssociations)
        {
            var windows = instance.g_transferWindows[associd] = [];
            if (MidSeasonWindow(associd) is { } midSeason)
                windows.Add(midSeason);
            if (game.g_LeagueData.Values.Where(league => league.AssociationID == associd).ToList() is [_, ..] leagues)
            {
                windows.Add(PreSeasonWindow(leagues, date.Year));
                StoreWindowDates(associd, date);
            }

            // Inside a window, it counts from a week before the career began, on a load as well as at the start.
            instance.g_transferWindowCurrentStartDates[associd] = outsideTransferWindow(associd)
                ? DateTime.MinValue
                : game.StartDate.AddDays(-FirstWindowHeadStartDays);
            if (windows is [var first, var second] && second.Overlaps(first))
            {
                Log.Info($"Removing Mid-Season Transfer Window for {game.g_CountryData[associd].Name}");
                windows.RemoveAt(0);
            }
        }

    }

    static TransferWindow? MidSeasonWindow(int associd) =>
        LeagueData.GetLeague(division: 1, associd) is
        { BeginTransferDay: not -1, BeginTransferMonth: not -1, EndTransferDay: not -1, EndTransferMonth: not -1 } top
            ? new(top.BeginTransferDay, top.BeginTransferMonth, top.EndTransferDay, top.EndTransferMonth)
            : null;

    /// <summary>From the eve of the month in which the last league ends to the end of the month after the last one starts.</summary>
    static TransferWindow PreSeasonWindow(List<LeagueData> leagues, int year)
    {
        var start = new DateTime(year, leagues.Max(league => league.SeasonOneEnd), 1).AddDays(-1);
        var endMonth = leagues.Max(league => league.SeasonOneStart) % MonthsInYear + 1;
        return new(start.Day, start.Month, DateTime.DaysInMonth(year, endMonth), endMonth);
    }

    /// <summary>The end of the last of the association's windows that holds the date; no date when none does.</summary>
    public static DateTime calculateCurrentTransferWindowEndDate(int associd, DateTime date) =>
        WindowsOf(associd).Select(window => window.Around(date)).LastOrDefault(dates => dates is not null)?.End ?? DateTime.MinValue;

    /// <summary>The first of the association's windows to open after the date: later that year, else the first one the next year.</summary>
    public static DateTime calculateNextTransferWindowDate(int associd, DateTime date)
    {
        var windows = WindowsOf(associd);
        var upcoming = windows.Where(window => window.StartsLaterInYearThan(date)).Select(window => window.StartIn(date.Year));
        return upcoming.Concat(windows.Select(window => window.StartIn(date.Year + 1))).FirstOrDefault();
    }

    static void StoreWindowDates(int associd, DateTime date)
    {
        instance.g_transferWindowEndDates[associd] = calculateCurrentTransferWindowEndDate(associd, date);
        instance.g_transferWindowNextStartDates[associd] = calculateNextTransferWindowDate(associd, date);
    }

    static void updateTransferWindows()
    {
        foreach (var associd in Game.instance.g_CountryData.Keys)
        {
            var opens = outsideTransferWindow(associd);
            if (Now < (opens ? getNextTransferWindowDate(associd) : getCurrentTransferWindowEndDate(associd)))
                continue;

            if (!opens)
                OnWindowClosed(associd);
            StoreWindowDates(associd, Now);
            instance.g_transferWindowCurrentStartDates[associd] = opens ? Now : DateTime.MinValue;
        }
    }

    static void OnWindowClosed(int associd)
    {
        var game = Game.instance;
        if (game.ChosenCountries.Contains(associd))
        {
            foreach (var (index, leagueId) in game.getLeagueIDsForAssoc(associd).Index())
            {
                game.g_LeagueFinances[leagueId] = League.GetClubsByProfits(leagueId);
                game.g_LeagueFinanceSchedule[leagueId] = Now.AddDays(DaysBetweenFinanceSnapshots * index);
            }
        }

        if (game.transferWindowAnalytics)
        {
            game.Ports.Analytics.LogAndTrack("transferwindowshut");
            game.Ports.Notifications.CancelScheduledNotificationsByType(DeadlineNotification);
            game.transferWindowAnalytics = false;
        }
    }
}
