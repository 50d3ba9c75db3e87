using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// What a club can do in the staff market. Bids stay on the list for good, as the record of who worked where.
public sealed partial class Staff
{
    static List<TransferBid> Bids => Game.instance.g_stafftransferbids;

    /// <summary>Whether the club has room for one more of his type.</summary>
    public static bool ValidateTransferBid(int clubidfrom, int staffid) =>
        Find(staffid) is { } member && Club.GetStaff(clubidfrom, member.Type).Count < RoleOf(staffid)?.MostPerClub;

    /// <summary>The index of the club's first open bid for him, or -1.</summary>
    public static int GetUnprocessedBidIndex(int staffid, int clubidfrom) =>
        Bids.FindIndex(bid => bid.playerid == staffid && bid.clubidfrom == clubidfrom && IsOpen(bid));

    /// <summary>The club's first open bid for him.</summary>
    public static TransferBid? GetTransferBid(int staffid, int clubid) => Bids.ElementAtOrDefault(GetUnprocessedBidIndex(staffid, clubid));

    /// <returns>False when the club has no room for him.</returns>
    public static bool MakeTransferBid(int clubidfrom, int staffid)
    {
        if (!ValidateTransferBid(clubidfrom, staffid))
            return false;

        var bid = new TransferBid
        {
            clubidfrom = clubidfrom,
            clubidto = GetClubID(staffid),
            playerid = staffid,
            date = Game.instance.CurrentDate,
            processed = CONST_STAFFTRANSFER_UNPROCESSED,
            negotiationcount = GetType(staffid),
        };
        Bids.Add(bid);
        TellBidder(bid, CONST_MESSAGE_TYPE_STAFFTRANSFER_BID_SENT, bid.clubidto, staffid, 0);
        return true;
    }

    /// <returns>False when the club has no open bid for him.</returns>
    public static bool WithdrawTransferBid(int clubidfrom, int staffid)
    {
        if (GetTransferBid(staffid, clubidfrom) is not { } bid)
            return false;

        BreakOffTalks(bid, CONST_STAFFTRANSFER_PROCESSED_BID_CANCELLED);
        return true;
    }

    /// <summary>The club accepts his terms. He joins at the next daily step.</summary>
    public static void BidConfirmed(int staffid, int clubidfrom)
    {
        if (GetTransferBid(staffid, clubidfrom) is not { } bid)
            return;

        EndTalks(bid, CONST_STAFFTRANSFER_AGREEMENT_REACHED);
        TellBidder(bid, CONST_MESSAGE_TYPE_STAFFTRANSFER_CONFIRMED, staffid, clubidfrom);
    }

    /// <summary>The club turns his terms down.</summary>
    public static void BidCancelled(int staffid, int clubidfrom) => WithdrawTransferBid(clubidfrom, staffid);

    /// <summary>Lets him go. The managed club pays him off.</summary>
    /// <returns>False when he is not at the club, or is its last coach.</returns>
    public static bool ReleaseStaff(int clubidfrom, int staffid)
    {
        if (Find(staffid) is not { } member || member.ClubID != clubidfrom)
            return false;
        if (member.Type == CONST_STAFF_TYPE_COACH && Club.GetStaff(clubidfrom, CONST_STAFF_TYPE_COACH).Count <= CONST_STAFF_MIN_COACHES)
            return false;

        if (IsManaged(clubidfrom))
        {
            var game = Game.instance;
            var fee = CalculateCompensationFee(staffid);
            game.managedClub.PayOtherOutgoings(fee);
            Bids.Add(new()
            {
                clubidto = clubidfrom,
                playerid = staffid,
                date = game.CurrentDate,
                amount = fee,
                processed = CONST_STAFFTRANSFER_RELEASED,
            });
            Messages.Add(CONST_MESSAGE_TYPE_STAFFTRANSFER_RELEASED, staffid, clubidfrom, fee);
        }

        member.ClubID = 0;
        return true;
    }

    public static void RemoveNegotiationsClubMessage(int staffid) => Messages.DeleteWhere(
        message => message.Type == CONST_MESSAGE_TYPE_STAFFTRANSFER_CONTRACT_NEGOTIATIONS && message.Params.GetInt(0) == staffid);

    static bool IsManaged(int clubID) => clubID != 0 && clubID == Game.GetCurrentUserClubID();

    static bool IsInTalks(TransferBid bid) =>
        bid.processed is CONST_STAFFTRANSFER_NEGOTIATIONS_OPEN_TO_MOVE or CONST_STAFFTRANSFER_NEGOTIATIONS_KEEN_TO_MOVE;

    static bool IsOpen(TransferBid bid) => IsInTalks(bid) || bid.processed
        is CONST_STAFFTRANSFER_UNPROCESSED or CONST_STAFFTRANSFER_CONSIDERING_TRANSFER or CONST_STAFFTRANSFER_AGREEMENT_REACHED;

    static void EndTalks(TransferBid bid, int state)
    {
        bid.processed = state;
        if (IsManaged(bid.clubidfrom))
            RemoveNegotiationsClubMessage(bid.playerid);
    }

    static void BreakOffTalks(TransferBid bid, int state)
    {
        EndTalks(bid, state);
        TellBidder(bid, CONST_MESSAGE_TYPE_STAFFTRANSFER_BROKE_DOWN, bid.playerid, bid.clubidfrom, state);
    }

    /// <summary>Sends a message if the bid is the user's.</summary>
    static void TellBidder(TransferBid bid, int messageType, params MessageParams parameters)
    {
        if (IsManaged(bid.clubidfrom))
            Messages.Add(messageType, parameters);
    }
}
