using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The market's heartbeat: every morning, and three more times on the last day of the user's window.
public sealed partial class Transfers
{
    const int DaysBetweenSales = 42;
    const int DaysBetweenPurchases = 21;
    const int WeekInDays = 7;

    static readonly TimeSpan WindowOpenNotificationDelay = TimeSpan.FromHours(12);
    static readonly TimeSpan DeadlineNotificationDelay = TimeSpan.FromHours(6);

    /// <summary>The further passes of each step on the last day, which let that day's bids run their course.</summary>
    static readonly int[] DeadlinePhases = [CONST_LAST_DAY_PHASE_AFTERNOON, CONST_LAST_DAY_PHASE_LATE, CONST_LAST_DAY_PHASE_LATE];

    /// <summary>Runs the market once, under a seed of the career and the hour. A career's first run only sets the market up.</summary>
    /// <returns>Whether the number of messages in the inbox changed.</returns>
    public static bool Process()
    {
        var game = Game.instance;
        var messagesBefore = game.managedClub.messages.Count;
        var association = game.managedClub.AssociationID;
        instance.g_managedBidsThisTurn = 0;
        using var stream = Random.Derive(unchecked(game.Seed + (int)Now.ToFileTimeUtc()));

        if (isFirstDayOfTransferWindow(association, Now))
            OnManagedWindowOpening();

        var isLastDay = isLastDayOfTransferWindow(association, Now);
        if (isLastDay)
            Club.RecalcFanbaseSize();

        processAll(isLastDay, CONST_LAST_DAY_PHASE_MORNING);
        if (isLastDay)
        {
            foreach (var phase in DeadlinePhases)
                processAll(isLastDay, phase);
        }

        return game.managedClub.messages.Count != messagesBefore;
    }

    static void OnManagedWindowOpening()
    {
        var game = Game.instance;
        RefreshClubs(setOriginalRatings: false);
        game.Ports.Analytics.LogAndTrack("transferwindowopen");
        game.Ports.Notifications.ScheduleNotification(
            WindowOpenNotificationDelay, Translation.GetText("push-notification-transfer-window-open-1"), WindowOpenNotification);
        game.transferWindowAnalytics = true;
    }

    static void processAll(bool isLastDay, int lastDayPhase)
    {
        var market = instance;
        market.sixWeeksAgo = Now.AddDays(-DaysBetweenSales);
        market.oneWeekAgo = Now.AddDays(-DaysBetweenPurchases);
        if (market.g_lastDateTransfersProcessed == DateTime.MinValue)
        {
            initialise(Now, isLoadGame: false);
            return;
        }

        market.g_lastDateTransfersProcessed = Now;
        market.associationsOutsideOfTransferWindow = getAssocsOutsideTransferWindow();
        updateTransferWindows();

        processPendingTransfers();
        processTransferBids(isLastDay);
        processLoanBids(isLastDay);
        processContractOffers();

        if (lastDayPhase != CONST_LAST_DAY_PHASE_LATE)
        {
            processManagedClubTransferListedPlayers();
            processManagedClubYouthAcademyRespawns();
        }

        if (lastDayPhase == CONST_LAST_DAY_PHASE_MORNING)
        {
            new ComputerMarket(isLastDay).Run();
            SendWindowReminder(Club.GetAssociationID(ManagedClubID));
        }
        else if (lastDayPhase == CONST_LAST_DAY_PHASE_AFTERNOON)
        {
            SendClosingReminder(Club.GetAssociationID(ManagedClubID));
        }

        ForgetOldBusiness();
    }

    static void SendWindowReminder(int association)
    {
        if (!IsTrading(association))
        {
            var start = getNextTransferWindowDate(association);
            if ((start - Now).Days is (1 or WeekInDays) and var daysToStart)
                Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_WINDOW_OPEN_SOON, association, start, daysToStart);
            return;
        }

        SendClosingReminder(association);
    }

    /// <summary>A week, three days and a day before the user's window closes.</summary>
    static void SendClosingReminder(int association)
    {
        var end = getCurrentTransferWindowEndDate(association);
        var daysLeft = (end - Now).Days;
        if (daysLeft == WeekInDays && GetMidSeasonTransferWindowDate(Now, association) < Now)
        {
            Game.instance.Ports.Notifications.ScheduleNotification(
                DeadlineNotificationDelay, Translation.GetText("push-notification-transfer-deadline"), DeadlineNotification);
        }

        if (daysLeft is 1 or 3 or WeekInDays)
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_WINDOW_CLOSED_SOON, association, end, daysLeft);
    }

    static void ForgetOldBusiness()
    {
        instance.transferBids.RemoveAll(bid => SecondsSince(bid.date) >= CONST_TRANSFERS_BID_OLD_TRANSFER_BIDS);
        instance.loanBids.RemoveAll(bid => SecondsSince(bid.date) >= CONST_TRANSFERS_BID_OLD_TRANSFER_BIDS);

        // Computer clubs leave the players on this list alone, so nobody may stay on it after his deal has ended.
        instance.g_transfersinprogress.RemoveAll(id => getUnprocessedBidCountForPlayer(id) == 0
            && getUnprocessedLoanBidCountForPlayer(id) == 0
            && PlayerData.Of(id) is not { PendingTransferExists: true, OnLoan: false });
    }
}
