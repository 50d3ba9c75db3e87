using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Moves agreed for a later date: deals struck while the window was closed, and the returns from loans.
public sealed partial class Transfers
{
    /// <summary>His first agreed move on or after the date.</summary>
    public static PendingTransfer? getPendingTransfer(int playerId, DateTime theDate) =>
        instance.g_pendingTransfers
            .Where(day => day.Key >= theDate)
            .SelectMany(day => day.Value.List)
            .FirstOrDefault(move => move.PlayersIn.Contains(playerId));

    /// <summary>Records a move for a date, unless it is a purchase that the user cannot afford today.</summary>
    public static void createPendingTransfer(
        int playerId, int clubIdFrom, int clubIdTo, int amount, DateTime date, ContractInfo? contract = null)
    {
        var game = Game.instance;
        if (!IsLoanMove(amount) && IsManaged(clubIdTo))
        {
            if (game.managedClub.Balance < CostOf(amount, contract))
            {
                Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_FAILED_LACK_OF_FUNDS, clubIdTo, playerId, clubIdFrom);
                return;
            }

            game.ScheduleMessage(date.AddDays(-WeekInDays), CONST_MESSAGE_TYPE_INCOMING_PENDING_TRANSFER_REMINDER, playerId, date);
            Messages.Add(CONST_MESSAGE_TYPE_INCOMING_PENDING_TRANSFER_CREATED, clubIdTo, playerId, clubIdFrom, date);
        }
        else if (!IsLoanMove(amount) && IsManaged(clubIdFrom))
        {
            Messages.Add(CONST_MESSAGE_TYPE_OUTGOING_PENDING_TRANSFER_CREATED, clubIdFrom, playerId, clubIdTo, date);
        }

        instance.g_pendingTransfers.GetOrAdd(date).List.Add(new()
        {
            ClubIdOld = clubIdFrom,
            ClubIdNew = clubIdTo,
            PlayersIn = [playerId],
            Amount = amount,
            Date = date,
            Contract = contract ?? new(),
        });
        PlayerData.SetPendingTransferExists(playerId, true);
    }

    /// <summary>Calls off his agreed moves up to and including the date.</summary>
    public static void removePendingTransfer(int playerId, DateTime date)
    {
        var pending = instance.g_pendingTransfers;
        foreach (var (day, moves) in pending.TakeWhile(day => day.Key <= date).ToList())
        {
            moves.List.RemoveAll(move => move.PlayersIn.Contains(playerId));
            if (moves.List.Count == 0)
                pending.Remove(day);
        }

        PlayerData.SetPendingTransferExists(playerId, getPendingTransfer(playerId, date) is not null);
    }

    /// <summary>Carries out the moves that are due, in order of date. One whose player has gone meanwhile is dropped.</summary>
    public static void processPendingTransfers()
    {
        var due = instance.g_pendingTransfers.TakeWhile(day => day.Key <= Now).SelectMany(day => day.Value.List).ToList();

        // A season's end brings many players home at once, so each club is refreshed once, after them all. The user's own signings and
        // returns are refreshed as they arrive, and a loan as it is made.
        var clubsToRefresh = instance.clubsToRefresh;
        clubsToRefresh.Clear();
        foreach (var move in due)
        {
            foreach (var player in move.PlayersIn)
            {
                removePendingTransfer(player, move.Date);
                if (!HasLeft(player, move.ClubIdOld))
                    CarryOut(move, player);
            }

            if (!IsManaged(move.ClubIdNew) && move.Amount != CONST_TRANSFER_LOAN_AMOUNT)
            {
                if (move.ClubIdOld != 0)
                    AddOnce(clubsToRefresh, move.ClubIdOld);
                AddOnce(clubsToRefresh, move.ClubIdNew);
            }

            // A move agreed for a day already passed is still carried out, but the mark only moves forward.
            if (move.Date > instance.g_pendingTransfersProcessedUntil)
                instance.g_pendingTransfersProcessedUntil = move.Date;
        }

        clubsToRefresh.ForEach(RefreshClub);
    }

    /// <summary>Nothing comes of a deal with a club whose association has no windows, and no terms are drawn for it.</summary>
    static void PutOffToNextWindow(int player, int from, int to, int amount, Func<ContractInfo?> terms)
    {
        var opening = getNextTransferWindowDate(Club.GetAssociationID(to));
        if (opening != DateTime.MinValue)
            createPendingTransfer(player, from, to, amount, opening, terms());
    }

    static void CarryOut(PendingTransfer move, int player)
    {
        var (from, to) = (move.ClubIdOld, move.ClubIdNew);
        if (move.Amount == CONST_TRANSFER_LOAN_AMOUNT)
            LendAndReport(player, from, to);
        else if (move.Amount == CONST_TRANSFER_LOAN_RETURN_AMOUNT)
            ReturnFromLoan(move, player);
        else if (IsManaged(to))
            CompletePurchase(move, player);
        else if (MoveAsAgreed(move, player) is { } sale)
            SettleFee(sale, move.Contract);
    }

    static Transfer? MoveAsAgreed(PendingTransfer move, int player) =>
        MoveOnTerms(player, move.ClubIdOld, move.ClubIdNew, move.Amount, move.Contract, refreshClub: IsManaged(move.ClubIdNew));

    /// <summary>
    /// The user's own player is put on his loan list as he comes home, and the move, as every move does, takes one entry of him off it
    /// again: one who was listed while away stays listed, now at the end of the list.
    /// </summary>
    static void ReturnFromLoan(PendingTransfer move, int player)
    {
        var home = IsManaged(move.ClubIdNew);
        if (home)
            AddToLoanList(player);
        if (MoveAsAgreed(move, player) is not null)
        {
            PlayerData.Of(player).OnLoan = false;
            if (home)
                Player.RemoveFromShortList(player);
            return;
        }

        // His own club's squad is full: he stays where he is, and off the list, for another week.
        if (home)
            instance.loanList.RemoveAt(instance.loanList.LastIndexOf(player));
        if (LatestLoan(player) is { } loan)
            ScheduleReturn(loan, Now.AddDays(WeekInDays));
    }

    /// <summary>
    /// The user's purchase goes through when he can still pay for it with money to spare: he is told, and then the player joins.
    /// One that cannot be paid for, or whose player his squad cannot take, falls through.
    /// </summary>
    static void CompletePurchase(PendingTransfer move, int player)
    {
        var cost = CostOf(move.Amount, move.Contract);
        var affordable = Game.instance.managedClub.Balance > cost;
        if (affordable && MayMove(player, move.ClubIdOld, move.ClubIdNew, move.Amount))
        {
            Pay(cost);
            Player.RemoveFromShortList(player);
            removePlayerFromInProgressList(player);
            Messages.Add(CONST_MESSAGE_TYPE_PENDING_TRANSFER_COMPLETED, move.ClubIdNew, player, move.ClubIdOld);
            MoveAsAgreed(move, player);
        }
        else
        {
            if (affordable)
                EndBidOfRefusedMove(player, move.ClubIdNew, move.Amount);
            Messages.Add(CONST_MESSAGE_TYPE_PENDING_TRANSFER_FALLEN_THROUGH, move.ClubIdNew, player, move.ClubIdOld);
        }
    }
}
