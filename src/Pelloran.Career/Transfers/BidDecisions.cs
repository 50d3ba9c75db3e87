/*
 * Moves the transfer bids along, one state at a time, each time processTransferBids runs. In a
 * bid, clubidfrom is the buyer and clubidto the seller. A bid between computer clubs is announced,
 * then considered, perhaps against others for the same player, and once accepted passes through
 * "soon" and "now" before the player moves. The user's own bids are answered at once or put under
 * consideration, while bids for his players wait for him until a deadline. The state in processed
 * carries a bid from one pass to the next, so each step must leave it at the right value.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// What computer clubs and players make of the bids before them. Each pass takes a bid one step further.
public sealed partial class Transfers
{
    /// <summary>The same club does not compete with the user twice within this many days.</summary>
    const int DaysBetweenRivalries = 14;

    // A computer club raises its bid by a tenth at most, and walks away from a demand of over a fifth more.
    const double HighestRaise = 1.1;
    const double OutrageousDemand = 1.2;

    public static void processTransferBids(bool isLastDay)
    {
        // The loop runs over a copy, so handling a bid may change the list itself. A bid added
        // meanwhile waits for the next pass.
        var bids = instance.transferBids;
        List<int> moved = [];
        foreach (var bid in bids.ToList())
        {
            // This comes before any other step, so that no deal is struck with a club that the
            // player has already left.
            if (IsStale(bid))
            {
                Lapse(bid);
            }
            else if (bid.processed == CONST_TRANSFER_PROCESSED_ACCEPTED_TRANSFER_NOW)
            {
                CompleteComputerDeal(bid);
                moved.Add(bid.playerid);
            }
            else
            {
                Advance(bid, isLastDay);
            }
        }

        // A move can make bids stale that the loop had already handled, so they are looked for
        // again. They must lapse before the next line takes them off the list. If the deal fell
        // through, the player is still with his seller and the bids to that club stay.
        bids.FindAll(bid => moved.Contains(bid.playerid) && IsStale(bid)).ForEach(Lapse);
        bids.RemoveAll(bid => moved.Contains(bid.playerid) && bid.clubidto != Player.GetClubID(bid.playerid));
    }

    static bool IsStale(TransferBid bid) => bid.IsUnderWay && !bid.IsRenewal && HasLeft(bid.playerid, bid.clubidto);

    static void Advance(TransferBid bid, bool isLastDay)
    {
        switch (bid.processed)
        {
            // The order of the cases matters: the plain unprocessed case further down would
            // otherwise catch bids that involve the user. A bid for the user's player is only
            // timed here, and the last day ends the wait early.
            case CONST_TRANSFER_UNPROCESSED when IsManaged(bid.clubidto):
                if (isLastDay || SecondsSince(bid.date) >= CONST_TRANSFERS_BID_RESPONSE_DEADLINE_SECS)
                    rejectTransferBid(bid, CONST_TRANSFER_PROCESSED_CLUB_REJECTED_DEADLINE_PASSED);
                break;
            case CONST_TRANSFER_UNPROCESSED when IsManaged(bid.clubidfrom):
                AnswerUserBid(bid);
                break;
            case CONST_TRANSFER_UNPROCESSED:
                Messages.Add(CONST_MESSAGE_TYPE_UNMANAGED_TRANSFER_BID_PLACED, bid.playerid, bid.clubidto, bid.clubidfrom, bid.amount);
                bid.processed = CONST_TRANSFER_PROCESSED_UNMANAGED_CONSIDERING;
                break;
            case CONST_TRANSFER_PROCESSED_UNMANAGED_CONSIDERING:
                WeighAgainstOtherBids(bid, isLastDay);
                break;
            case CONST_TRANSFER_PROCESSED_ACCEPTED_TRANSFER_SOON:
                bid.processed = CONST_TRANSFER_PROCESSED_ACCEPTED_TRANSFER_NOW;
                break;
            case CONST_TRANSFER_PROCESSED_CLUB_REJECTED_BID_TOO_LOW when IsManaged(bid.clubidto):
                AnswerCounterOffer(bid);
                break;
        }
    }

    static void AnswerUserBid(TransferBid bid)
    {
        // The first objection that applies gives the reason, so a bid that is too low is refused
        // on price before the player is asked. Only that refusal passes on the asking price.
        var (buyer, seller, player) = (bid.clubidfrom, bid.clubidto, bid.playerid);
        var askingPrice = getRquiredTransferBidAmount(player, Player.GetValue(player));
        if (playerOnBlackList(player))
            rejectTransferBid(bid, CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_UPSET);
        else if (YearsToRetirement(player) <= 0)
            rejectTransferBid(bid, CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_RETIRING_SOON);
        else if (Club.AreBitterRivals(buyer, seller))
            rejectTransferBid(bid, CONST_TRANSFER_PROCESSED_CLUB_REJECTED_SELL_TO_RIVALS);
        else if (askingPrice > bid.amount)
            rejectTransferBid(bid, CONST_TRANSFER_PROCESSED_CLUB_REJECTED_BID_TOO_LOW, askingPrice);
        else if (!playerDecidesTransfer(player, buyer))
            rejectTransferBid(bid, CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CLUB_RATING);
        else if (isPlayerAvailable(player, seller))
            acceptTransferBid(bid);
        else
            PutInPlay(bid);
    }

    /// <summary>The club will think about selling a player whom it had not listed, and word may reach a rival bidder.</summary>
    static void PutInPlay(TransferBid bid)
    {
        var (seller, player) = (bid.clubidto, bid.playerid);
        bid.processed = CONST_TRANSFER_PROCESSED_UNMANAGED_CONSIDERING;
        addPlayerToInProgressList(player);

        var isCoveted = Player.GetRatingQuick(player) > CONST_TRANSFERS_PLAYER_RATING_TRIGGER_COMPETING_BIDS
            || (!PlayerData.GetIndecline(player)
                && PlayerData.GetPotential(player) > CONST_TRANSFERS_PLAYER_POTENTIAL_TRIGGER_COMPETING_BIDS);
        // Odds of 1 always succeed, so a coveted player is sure to pass this draw and any other
        // does so one time in five. The limit on open bids holds for both.
        if (!OneIn(isCoveted ? 1 : 5) || getUnprocessedBidCountForPlayer(player) >= CONST_TRANSFERS_MAX_UNPROCESSED_BIDS_PER_PLAYER)
            return;

        var listed = IsOnTransferList(player);
        // For an unlisted player the rival must also be a bigger club than the seller. Find gives
        // 0 when no club qualifies.
        var rival = getInterestedUnmanagedClubsForPlayer(player, seller).Find(club =>
            !clubsHaveHadRivalBids(ManagedClubID, club, DaysBetweenRivalries) && (listed || IsBiggerClub(club, seller)));
        if (rival != 0)
            placeTransferBid(rival, player, calculateBidAmount(player, listed));
    }

    static void WeighAgainstOtherBids(TransferBid bid, bool isLastDay)
    {
        var player = bid.playerid;
        List<TransferBid> contenders = [bid];
        foreach (var other in instance.transferBids.FindAll(other => other.playerid == player && other != bid))
        {
            // Once another bid for him is accepted there is nothing left to weigh, and the bids
            // still awaiting the seller are turned down.
            if (other.processed == CONST_TRANSFER_PROCESSED_ACCEPTED)
            {
                var outbid = instance.transferBids.FindAll(loser => loser.playerid == player && loser.AwaitsSeller);
                RejectAll(outbid, CONST_TRANSFER_PROCESSED_CLUB_REJECTED_HAD_BETTER_OFFER);
                return;
            }

            if (!other.AwaitsSeller)
                continue;

            // Time allowing, the seller lets a fresh bid stand for a day before he chooses.
            if (!isLastDay && (other.processed == CONST_TRANSFER_UNPROCESSED || DaysSince(other.date) < 1))
                return;
            // Reached only by bids that have stood long enough, or on the last day. A fresh one
            // ends the method above with this bid's state unchanged, so it is weighed again in the
            // next pass.
            contenders.Add(other);
        }

        ChooseBetween(contenders, player);
    }

    static void ChooseBetween(List<TransferBid> contenders, int player)
    {
        // A listed player is for sale first, so open loan bids give way. The loop ends only
        // because a rejected loan bid is no longer found as open. For an unlisted player it is the
        // reverse: a loan or an open loan bid blocks every sale.
        if (IsOnTransferList(player))
        {
            while (FindOpenLoanBid(player) is { } loanBid)
                rejectLoanBid(loanBid);
        }
        else if (FindOpenLoanBid(player) is not null || PlayerData.GetOnLoan(player))
        {
            RejectAll(contenders, CONST_TRANSFER_PROCESSED_CLUB_REJECTED_NO_REASON_GIVEN);
            return;
        }

        // A lone computer bid fails one time in three. The draw comes last in the test, so it is
        // not taken for the user's bid or for several contenders.
        if (contenders is [var only] && !IsManaged(only.clubidfrom) && OneIn(3))
        {
            rejectTransferBid(only, CONST_TRANSFER_PROCESSED_CLUB_REJECTED_IMPORTANT_PLAYER);
            return;
        }

        // On equal amounts the later contender wins: of 2m, 3m and 3m, the third is taken. The
        // winner must leave the list before the rest are rejected.
        var winner = contenders.Aggregate((best, next) => next.amount >= best.amount ? next : best);
        acceptTransferBid(winner);
        contenders.Remove(winner);
        RejectAll(contenders, CONST_TRANSFER_PROCESSED_CLUB_REJECTED_HAD_BETTER_OFFER);
    }

    static void RejectAll(List<TransferBid> bids, int reason) => bids.ForEach(bid => rejectTransferBid(bid, reason));

    /// <summary>A computer club haggles once: it gives up, meets the user's price, or goes part of the way.</summary>
    static void AnswerCounterOffer(TransferBid bid)
    {
        const int GivesUp = 0;
        const int Obliging = 1;

        // Both ends are included, so there are four moods: one gives up, one is obliging, and the
        // other two go part of the way.
        var mood = Random.GetRand(0, 3);
        var demand = (double)bid.suggestedAmount / bid.amount;
        // The count rises before it is tested, so a bid at 0 can still be answered and one at 1 is
        // refused.
        if (++bid.negotiationcount > 1 || mood == GivesUp || bid.suggestedAmount <= 0)
        {
            rejectTransferBid(bid, CONST_TRANSFER_PROCESSED_CLUB_REJECTED_NO_MORE_NEGOTIATIONS);
        }
        else if (demand > OutrageousDemand)
        {
            rejectTransferBid(bid, CONST_TRANSFER_PROCESSED_CLUB_REJECTED_NEGOTIATION_UNACCEPTABLE);
        }
        else
        {
            // With a bid of 1,000,000 and a demand of 1,150,000, even an obliging club goes only
            // part of the way, since 1.15 is over 1.1. The new bid is then drawn between 1,000,000
            // and 1,100,000 and rounded.
            var limit = mood == Obliging && demand <= HighestRaise
                ? bid.suggestedAmount
                : Helpers.RoundMonetaryValue(Random.GetRand(1.0, Math.Min(HighestRaise, demand)) * bid.amount);
            // Rounding can overshoot the user's price: 1,003,000 becomes 1,005,000, which is too
            // much if he asked for 1,004,000. The lower of the two is offered.
            placeTransferBid(bid.clubidfrom, bid.playerid, Math.Min(limit, bid.suggestedAmount));
        }
    }

    static void CompleteComputerDeal(TransferBid bid)
    {
        var (buyer, seller, player) = (bid.clubidfrom, bid.clubidto, bid.playerid);
        // The window that counts is that of the buyer's association.
        if (outsideTransferWindow(Club.GetAssociationID(buyer)) || playerIsTransferBanned(player))
        {
            bid.processed = CONST_TRANSFER_PROCESSED_CLUB_REJECTED_DEADLINE_PASSED;
        }
        else if (MoveOnTerms(player, seller, buyer, bid.amount) is not null)
        {
            bid.processed = CONST_TRANSFER_PROCESSED_ACCEPTED_FINALISED;
            if (Player.GetRatingQuick(player) >= CONST_TRANSFER_UNMANAGED_BID_RATING_THRESHOLD)
                Messages.Add(CONST_MESSAGE_TYPE_UNMANAGED_TRANSFER_COMPLETED, player, seller, buyer, bid.amount);
        }
    }

    static bool OneIn(int odds) => Random.GetRand(odds) == 0;
}
