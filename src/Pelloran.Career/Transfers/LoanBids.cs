/*
 * Keeps loan bids in the shared instance.loanBids list, where each bid's processed value tells how
 * far it has come. placeLoanBid adds a bid, and processLoanBids takes it up in a later market
 * step. A bid by the user is judged by LoanRefusal and, if nothing stands against it, carried out
 * in that same step through LendAndReport. A bid for the user's player waits for acceptLoanBid,
 * after which the next step runs acceptContractOffer. A loan between two computer clubs goes
 * straight to Lend and leaves no bid.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Asking for a loan and answering. Only a loan that involves the user takes a bid.
public sealed partial class Transfers
{
    /// <summary>
    /// Recorded as the duration of a computer club's bid; Lend itself takes no duration.
    /// </summary>
    const int ComputerLoanMonths = 3;

    /// <returns>False when he has retired, has agreed a move, is in his last year, or the club is bidding to buy him.</returns>
    public static bool placeLoanBid(int clubIdFrom, int playerId, int monthlyFee, int duration)
    {
        if (!CanBeBidFor(playerId) || FindOpenBid(playerId, clubIdFrom) is not null || !HasContractForLoan(playerId))
            return false;

        // The owner is fixed on the bid now. processLoanBids later tests him with HasLeft, so a
        // player who changes club meanwhile is not lent out by a club that no longer has him.
        var lender = Player.GetClubID(playerId);
        instance.loanBids.Add(new()
        {
            clubidfrom = clubIdFrom,
            clubidto = lender,
            playerid = playerId,
            monthlyfee = monthlyFee,
            duration = duration,
            date = Now,
        });
        if (IsManaged(clubIdFrom))
        {
            Messages.Add(CONST_MESSAGE_TYPE_LOAN_BID_SENT, lender, playerId);
            NoteUserBid(playerId);
        }
        else if (IsManaged(lender))
        {
            NoteBidForUserPlayer(playerId);
            Messages.Add(CONST_MESSAGE_TYPE_LOAN_BID_RECEIVED, clubIdFrom, playerId, Translation.GetText("string-respond-to-loan-bid"));
        }

        addClubToPlayerInterestedList(playerId, clubIdFrom);
        return true;
    }

    /// <summary>The user agrees to lend his player. The next market step sends him.</summary>
    public static void acceptLoanBid(LoanBid bid)
    {
        addPlayerToInProgressList(bid.playerid);
        bid.processed = CONST_TRANSFER_PROCESSED_ACCEPTED;
        DropOtherOffers(bid.playerid);
        Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_BID_ACCEPTED, bid.clubidto, bid.playerid, CONST_TRANSFER_LOAN_AMOUNT, bid.clubidfrom);
        Game.instance.Ports.Navigator.Refresh();
    }

    /// <summary>
    /// Serves lapsed bids and players who have left as well as a plain refusal. It takes the bid
    /// off the list, whereas AnswerUserLoanBid keeps a refused one there with its reason.
    /// </summary>
    public static void rejectLoanBid(LoanBid bid)
    {
        if (IsManaged(bid.clubidfrom) || IsManaged(bid.clubidto))
            Messages.Add(CONST_MESSAGE_TYPE_UNMANAGED_TRANSFER_BID_REJECTED, bid.playerid, bid.clubidto, bid.clubidfrom);

        DeleteOfferMessage(bid);
        removePlayerFromInProgressList(bid.playerid);
        instance.loanBids.Remove(bid);
        if (IsManaged(bid.clubidto))
            Game.instance.Ports.Navigator.Refresh();
    }

    /// <summary>Takes back the user's loan bid for a player: the open one, or else one that was refused.</summary>
    public static void withdrawLoanBid(int playerID, Withdrawal msgType = Withdrawal.Withdrawn)
    {
        // A refused bid is no longer open but stays listed until ForgetOldBusiness drops it for
        // age, hence the second lookup.
        if ((OpenLoanBidOf(ManagedClubID, playerID) ?? GetLoanBid(ManagedClubID, playerID)) is not { } bid)
            return;

        ReportWithdrawal(playerID, bid.clubidfrom, bid.processed, msgType);
        instance.loanBids.Remove(bid);
        removePlayerFromInProgressList(playerID);
    }

    /// <summary>A computer club takes another's player at once, or asks the user for his.</summary>
    /// <returns>Whether the club stops looking for today, which it may do without having got him.</returns>
    public static bool unmanagedClubMakeLoanApproach(int playerId, int currentClubId, int approachingClubId)
    {
        if (FindOpenBid(playerId) is not null || PlayerData.GetOnLoan(playerId))
            return false;

        if (!IsManaged(currentClubId))
            Lend(playerId, currentClubId, approachingClubId);
        else if (!clubHasFailedBidForPlayer(playerId, approachingClubId) && managedClubCanReceiveBid())
            placeLoanBid(approachingClubId, playerId, monthlyFee: 0, ComputerLoanMonths);
        // The outcome of the loan or bid is not looked at. For a player who retires soon this is
        // false even if he was lent, so LendTo goes on to the next lender.
        return !RetiresSoon(playerId);
    }

    public static void processLoanBids(bool isLastDay)
    {
        // FindAll returns a new list, which lets rejectLoanBid remove from loanBids during the
        // loop.
        foreach (var bid in instance.loanBids.FindAll(bid => bid.IsOpen && (IsManaged(bid.clubidfrom) || IsManaged(bid.clubidto))))
        {
            // The order matters: departure comes before acceptance, and acceptance before the
            // deadline, so an accepted bid does not lapse by age. On the last day an unaccepted
            // bid for the user's player is rejected without the usual wait.
            if (HasLeft(bid.playerid, bid.clubidto))
                rejectLoanBid(bid);
            else if (!IsManaged(bid.clubidto))
                AnswerUserLoanBid(bid);
            else if (bid.processed == CONST_TRANSFER_PROCESSED_ACCEPTED)
                acceptContractOffer(bid);
            else if (isLastDay || SecondsSince(bid.date) > CONST_TRANSFERS_BID_RESPONSE_DEADLINE_SECS)
                rejectLoanBid(bid);
        }
    }

    /// <summary>Sends the user's player out on the loan that he accepted: now, or when the borrower's window opens.</summary>
    public static void acceptContractOffer(LoanBid bid)
    {
        var (borrower, lender, player) = (bid.clubidfrom, bid.clubidto, bid.playerid);
        if (outsideTransferWindow(Club.GetAssociationID(borrower)))
            PutOffToNextWindow(player, lender, borrower, CONST_TRANSFER_LOAN_AMOUNT, () => bid.contract);
        else if (!LendAndReport(player, lender, borrower))
            return;

        // Also reached when the move was put off, since the pending move then carries the loan. If
        // Lend fails, the return above leaves the bid accepted for a later step to try again.
        bid.processed = CONST_TRANSFER_PROCESSED_ACCEPTED_FINALISED;
    }

    static LoanBid? OpenLoanBidOf(int borrower, int playerId) =>
        instance.loanBids.Find(bid => bid.playerid == playerId && bid.clubidfrom == borrower && bid.IsOpen);

    /// <summary>
    /// One remaining year fails and two pass. LoanMarket applies the same test to its candidates.
    /// </summary>
    static bool HasContractForLoan(int playerId) => Player.GetRemainingContractYears(playerId) > 1;

    static void AnswerUserLoanBid(LoanBid bid)
    {
        // When there is no refusal but Lend fails, processed keeps its value and nothing is
        // reported.
        if (LoanRefusal(bid) is { } reason)
        {
            bid.processed = reason;
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFERS_LOAN_BID_REJECTED, bid.playerid, bid.clubidto, reason);
        }
        else if (LendAndReport(bid.playerid, bid.clubidto, bid.clubidfrom))
        {
            bid.processed = CONST_TRANSFER_PROCESSED_ACCEPTED_FINALISED;
        }
    }

    /// <summary>
    /// Null means no objection. The first match wins, so the order decides which reason the user is
    /// given when several apply.
    /// </summary>
    static int? LoanRefusal(LoanBid bid)
    {
        var player = bid.playerid;
        var isKeeper = (PlayerData.GetPosition(player) & PLAYER_POS_GK) != 0;
        // A place on the loan list overrides the rest. Otherwise a first-team keeper is needed at
        // any age, an outfield player only up to the age limit, so an older outfield regular can
        // be borrowed.
        var isNeeded = !isPlayerOnLoanList(player)
            && (isKeeper || Player.GetApproxAge(player) <= CONST_TRANSFERS_PLAYER_LOAN_CONSIDERATION_AGE)
            && Player.GetFirstTeam(player);
        return YearsToRetirement(player) <= 0 ? CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_RETIRING_SOON
            : isNeeded || RetiresSoon(player) ? CONST_TRANSFER_PROCESSED_CLUB_REJECTED_IMPORTANT_PLAYER
            : playerOnBlackList(player) ? CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_UPSET
            : Club.AreBitterRivals(bid.clubidfrom, bid.clubidto) ? CONST_TRANSFER_PROCESSED_CLUB_REJECTED_SELL_TO_RIVALS
            : GetPlayerRatingForClub(player, bid.clubidfrom) < Lukewarm ? CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CLUB_RATING
            : getUnprocessedBidCountForPlayer(player) > 0 ? CONST_TRANSFER_PROCESSED_CLUB_REJECTED_NO_REASON_GIVEN
            : null;
    }

    /// <returns>Whether he went.</returns>
    static bool LendAndReport(int player, int lender, int borrower)
    {
        // Null means that he did not move, so no message goes out and the callers leave the bid's
        // status alone.
        if (Lend(player, lender, borrower) is not { } loan)
            return false;

        if (IsManaged(borrower))
        {
            Welcome(player);
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFERS_LOAN_BID_ACCEPTED, player, lender, loan.LoanEndDate);
        }
        else if (IsManaged(lender))
        {
            ReportDeal(loan);
        }

        return true;
    }
}
