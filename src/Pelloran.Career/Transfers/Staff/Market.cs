/*
 * Takes staff bids through their states, one stage for each call of ProcessTransfers. A new bid is
 * first marked as being considered, on the next run Consider accepts or refuses it, and talks that
 * end in agreement are settled by CompleteTransferToClub. In a bid, clubidfrom is the club that
 * wants him and clubidto the one he would leave, 0 if he has none. A computer club's talks turn
 * into an agreement by themselves, while the managed club's run out after a week.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The staff market's daily step, which takes each open bid one stage further.
public sealed partial class Staff
{
    /// <summary>How much smaller than his rating a club may be for a member of staff who is out of work.</summary>
    const int UnemployedAllowance = 3;

    /// <returns>Whether the number of messages in the inbox has changed.</returns>
    public static bool ProcessTransfers()
    {
        var before = Game.instance.managedClub.messages.Count;
        // Offers go before bids, so talks that Answer opens in this run wait for the next one. The
        // other way round, a computer club would open talks and agree in a single run.
        ProcessContractOffers();
        ProcessTransferBids();
        return Game.instance.managedClub.messages.Count != before;
    }

    /// <summary>Settles the club's first open bid for him: he joins, unless the money or the place has gone.</summary>
    public static void CompleteTransferToClub(int staffid, int clubidfrom)
    {
        if (GetTransferBid(staffid, clubidfrom) is not { } bid)
            return;

        var managed = Game.instance.managedClub;
        // Only the managed club is checked and charged, and a balance equal to the fee is enough.
        // The fee was fixed when talks opened, so the balance may have fallen since.
        if (IsManaged(clubidfrom) && managed.Balance < bid.amount)
        {
            bid.processed = CONST_STAFFTRANSFER_PROCESSED_INSUFFICIENT_FUNDS;
            TellBidder(bid, CONST_MESSAGE_TYPE_STAFFTRANSFER_BROKE_DOWN, staffid, bid.clubidto, bid.processed, bid.amount);
        }
        else if (!ValidateTransferBid(clubidfrom, staffid))
        {
            bid.processed = CONST_STAFFTRANSFER_PROCESSED_TOO_MANY_STAFF_TYPE;
            TellBidder(bid, CONST_MESSAGE_TYPE_STAFFTRANSFER_BROKE_DOWN, staffid, bid.clubidto, bid.processed);
        }
        else
        {
            bid.processed = CONST_STAFFTRANSFER_PROCESSED_FINALISED;
            Game.instance.g_staffdata[staffid].ClubID = clubidfrom;
            if (IsManaged(clubidfrom))
                managed.PayOtherOutgoings(bid.amount);
            TellBidder(bid, CONST_MESSAGE_TYPE_STAFFTRANSFER_COMPLETED, staffid, bid.clubidto, clubidfrom);
        }
    }

    public static bool HappyAtCurrentClub(int staffid, int currentclub) => LeansTowardsYes(staffid, currentclub);

    public static bool WillMoveCountry(int staffid, int parentclub, int biddingclub) =>
        Club.GetAssociationID(parentclub) == Club.GetAssociationID(biddingclub)
        || Game.instance.g_ManagerData.GetValueOrDefault(Club.GetManagerID(biddingclub))?.CountryDataID == GetCountryDataID(staffid)
        || LeansTowardsYes(staffid, parentclub);

    /// <summary>A toss that always falls the same way for him at that club.</summary>
    static bool LeansTowardsYes(int staffid, int clubID)
    {
        // The sum of both ids picks the stream, so the answer need not be stored.
        // HappyAtCurrentClub and WillMoveCountry share this toss: whoever is happy at his club is
        // also willing to move abroad.
        using var stream = Game.instance.Random.Derive(staffid + clubID);
        return Game.instance.Random.OneIn(2);
    }

    static void ProcessContractOffers()
    {
        // Walks a copy, because SeekReplacement makes a new bid while the loop runs.
        foreach (var bid in Bids.ToList())
        {
            if (bid.processed == CONST_STAFFTRANSFER_AGREEMENT_REACHED)
            {
                CompleteTransferToClub(bid.playerid, bid.clubidfrom);
                if (IsManaged(bid.clubidfrom) && bid.clubidto != 0)
                    SeekReplacement(bid.clubidto);
            }
            else if (IsInTalks(bid) && !IsManaged(bid.clubidfrom))
            {
                bid.processed = CONST_STAFFTRANSFER_AGREEMENT_REACHED;
            }
            else if (IsInTalks(bid) && (Game.instance.CurrentDate - bid.date).TotalSeconds > CONST_SECS_IN_WEEK)
            {
                BreakOffTalks(bid, CONST_STAFFTRANSFER_PROCESSED_NEGOTIATIONS_BROKE_DOWN);
            }
        }
    }

    static void SeekReplacement(int clubID)
    {
        // The whole batch enters the game without a club. The id counter already stands one past
        // its last member, so the id before it is his, and the club bids for him alone.
        GenerateStaffForClub(clubID);
        MakeTransferBid(clubID, Game.instance.g_staffdata_nextstaffid - 1);
    }

    static void ProcessTransferBids()
    {
        foreach (var bid in Bids)
        {
            if (bid.processed == CONST_STAFFTRANSFER_UNPROCESSED)
                bid.processed = CONST_STAFFTRANSFER_CONSIDERING_TRANSFER;
            else if (bid.processed == CONST_STAFFTRANSFER_CONSIDERING_TRANSFER)
                Answer(bid);
        }
    }

    static void Answer(TransferBid bid)
    {
        var (staffID, bidder) = (bid.playerid, bid.clubidfrom);
        bid.processed = Consider(staffID, bidder);
        if (!IsInTalks(bid))
        {
            TellBidder(bid, CONST_MESSAGE_TYPE_STAFFTRANSFER_BID_REJECTED, staffID, bidder, bid.clubidto, bid.processed);
            return;
        }

        // The wage is what the bidder would pay, but the fee follows from his wage at his present
        // club and is 0 if he has none.
        bid.contract = new() { wagespw = GetWages(staffID, bidder) };
        bid.amount = CalculateCompensationFee(staffID);
        TellBidder(
            bid, CONST_MESSAGE_TYPE_STAFFTRANSFER_CONTRACT_NEGOTIATIONS,
            staffID, bid.amount, bidder, bid.contract, Translation.GetText("string-msg-respond-to-message"));
    }

    /// <summary>The bigger club must outweigh each of his reasons to stay.</summary>
    /// <returns>The bid's next state.</returns>
    static int Consider(int staffID, int bidder)
    {
        var (clubID, rating, bidderSize) = (GetClubID(staffID), GetRating(staffID), Club.GetSizeOfClub(bidder));
        // Out of work and rated 5, he accepts a club of size 2 (2 + 3 - 5 = 0) but not one of size
        // 1. Employed at size 5 with the same rating, he gives a bidder of size 6 an appeal of 1 +
        // 1 = 2.
        var appeal = clubID < 1
            ? bidderSize + UnemployedAllowance - rating
            : bidderSize - Club.GetSizeOfClub(clubID) + Math.Sign(bidderSize - rating);
        if (appeal < 0)
            return CONST_STAFFTRANSFER_PROCESSED_REJECTED_CLUB_RATING;
        // Happiness costs one point: from 0 he refuses, from 1 he drops to 0 and goes on.
        if (clubID >= 1 && HappyAtCurrentClub(staffID, clubID) && --appeal < 0)
            return CONST_STAFFTRANSFER_PROCESSED_REJECTED_HAPPY_AT_CLUB;
        // Decides only at exactly 0, and only for someone unhappy, since the shared toss makes a
        // happy one willing.
        if (clubID >= 1 && !WillMoveCountry(staffID, clubID, bidder) && appeal == 0)
            return CONST_STAFFTRANSFER_PROCESSED_REJECTED_MOVE_COUNTRY;
        return CONST_STAFFTRANSFER_NEGOTIATIONS_OPEN_TO_MOVE;
    }
}
