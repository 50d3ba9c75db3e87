using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Running loans. Each is an entry of the history with an end date, and a pending move that brings the player home on it.
public sealed partial class Transfers
{
    const int MaxLoanedOutLines = 5;

    /// <summary>Gives the loans of the world data their end dates, once the career has a date of its own.</summary>
    public static void SetupPreGameLoans()
    {
        var history = Game.instance.g_transferhistory;
        foreach (var loan in history.Where(move => move.Amount == CONST_TRANSFER_LOAN_AMOUNT && move.LoanEndDate == DateTime.MinValue))
        {
            SetupLoanReturnTransfer(loan);
            ClubPlayer.AddLoanedOutPlayer(loan.ClubIDOld, loan.PlayersIn);
        }
    }

    /// <summary>A loan runs to the first Saturday of the month in which the borrower's season ends.</summary>
    public static void SetupLoanReturnTransfer(Transfer transfer)
    {
        if (transfer.ClubIDNew == 0)
            return;
        if (LeagueData.Find(Club.GetLeagueDataIdQuick(transfer.ClubIDNew)) is not { } league)
        {
            Log.Error($"Transfers.SetupLoanReturnTransfer() - league undefined for club: {transfer.ClubIDNew}"
                + $" old club: {transfer.ClubIDOld} player: {transfer.PlayersIn}");
            return;
        }

        // A loan agreed on that Saturday itself ends on it.
        var end = FirstSaturday(Now.Year);
        if (end < Now.Date)
            end = FirstSaturday(Now.Year + 1);
        else if (transfer.Date == DateTime.MinValue)
            end = end.AddYears(1);
        ScheduleReturn(transfer, end.AddHours(CONST_TRANSFERS_PROCESSED_HOUR_OF_DAY));

        DateTime FirstSaturday(int year) => Helpers.GetNthDayOfMonth(1, DayOfWeek.Saturday, league.SeasonOneEnd, year);
    }

    /// <summary>The index in the history of his loan that runs beyond the date, by default now; -1 when there is none.</summary>
    public static int getPlayersLoanIndex(int playerID, DateTime date = default) =>
        Game.instance.g_transferhistory.FindIndex(move => move.PlayersIn == playerID && move.LoanEndDate > OrNow(date));

    /// <summary>The club that last lent him out; -1 when none has lately.</summary>
    public static int GetLoanPlayerParentClubID(int playerid) => LatestLoan(playerid)?.ClubIDOld ?? -1;

    /// <summary>The lines of a message on the club's players who are out on loan; none when there are none.</summary>
    public static ListString GetLoanedOutPlayerList(int clubID, DateTime thedate = default)
    {
        var loans = Game.instance.g_transferhistory.FindAll(move => move.ClubIDOld == clubID && move.LoanEndDate > OrNow(thedate));
        if (loans.Count == 0)
            return [];

        var lines = loans.Count <= MaxLoanedOutLines
            ? loans.Select(Describe)
            : loans.Take(MaxLoanedOutLines - 1).Select(Describe).Append(Translation.GetText("and-others"));
        return [.. lines, Translation.GetText("view-squad-page-more-details")];

        static string Describe(Transfer loan) => Translation.GetText(
            "string-msg-loaned-out-2",
            ("Player Name", Player.GetLink(loan.PlayersIn)),
            ("Club Name", Club.GetLink(loan.ClubIDNew)),
            ("Date", Helpers.FormatShortDateForVersion(loan.LoanEndDate)));
    }

    /// <summary>The user calls back a player whom he lent.</summary>
    /// <returns>False when there is no such loan, or no room in the squad.</returns>
    public static bool RecallPlayerFromLoan(int playerID)
    {
        if (RunningLoan(playerID) is not { } loan || !IsManaged(loan.ClubIDOld) || !SendHomeEarly(loan))
            return false;

        JoinManagedClub(playerID);
        Messages.Add(CONST_MESSAGE_TYPE_PLAYER_RECALLED_FROM_LOAN, playerID, loan.ClubIDNew);
        return true;
    }

    /// <summary>The user sends back a player whom he borrowed. The caller mends the line-up.</summary>
    /// <returns>False when there is no such loan.</returns>
    public static bool TerminatePlayerLoan(int playerID) =>
        RunningLoan(playerID) is { } loan && IsManaged(loan.ClubIDNew) && SendHomeEarly(loan);

    static Transfer? Lend(int player, int lender, int borrower) =>
        transferPlayer(player, lender, borrower, CONST_TRANSFER_LOAN_AMOUNT, 0, DateTime.MinValue, refreshClub: true);

    static Transfer? RunningLoan(int playerId) => Game.instance.g_transferhistory.ElementAtOrDefault(getPlayersLoanIndex(playerId));

    static Transfer? LatestLoan(int playerId) =>
        Game.instance.g_transferhistory.FindLast(move => move.PlayersIn == playerId && move.Amount == CONST_TRANSFER_LOAN_AMOUNT);

    static void ScheduleReturn(Transfer loan, DateTime date)
    {
        loan.LoanEndDate = date;
        createPendingTransfer(loan.PlayersIn, loan.ClubIDNew, loan.ClubIDOld, CONST_TRANSFER_LOAN_RETURN_AMOUNT, date);
    }

    static bool SendHomeEarly(Transfer loan)
    {
        var (player, parent, borrower) = (loan.PlayersIn, loan.ClubIDOld, loan.ClubIDNew);
        if (IsFull(parent))
            return false;

        CutLoanShort(player);
        ChangeSquads(player, borrower, parent);
        addTransferToHistory(player, parent, borrower, CONST_TRANSFER_LOAN_RETURN_AMOUNT);
        ChangeShirt(player, borrower, parent);
        return true;
    }

    /// <summary>Ends his loan today, if he is on one, and calls off his return. It does not move him.</summary>
    static void CutLoanShort(int playerId)
    {
        var player = PlayerData.Of(playerId);
        if (player.OnLoan && LatestLoan(playerId) is { } loan)
        {
            ClubPlayer.RemoveLoanedOutPlayer(loan.ClubIDOld, playerId);
            removePendingTransfer(playerId, loan.LoanEndDate);
            loan.LoanEndDate = Now;
        }

        player.OnLoan = false;
    }
}
