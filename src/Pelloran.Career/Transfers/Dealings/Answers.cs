using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>A reason that the user can give for turning a bid down.</summary>
/// <param name="State">The state in which it leaves the bid.</param>
public sealed record RejectReason(string TextKey, int State)
{
    public static readonly RejectReason NoReason = new("reject-no-reason", CONST_TRANSFER_PROCESSED_CLUB_REJECTED_NO_REASON_GIVEN);

    /// <summary>The one that comes with a counter-offer.</summary>
    public static readonly RejectReason BidTooLow = new("reject-bid-too-low", CONST_TRANSFER_PROCESSED_CLUB_REJECTED_BID_TOO_LOW);

    /// <summary>In the order in which they are offered.</summary>
    public static readonly IReadOnlyList<RejectReason> All =
    [
        NoReason,
        new("reject-important-player", CONST_TRANSFER_PROCESSED_CLUB_REJECTED_IMPORTANT_PLAYER),
        BidTooLow,
        new("reject-hot-prospect", CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_HAPPY_AT_CLUB),
        new("reject-fan-favourite", CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CLUB_RATING),
        new("reject-insulted", CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_MOVE_COUNTRY),
        new("reject-rivals", CONST_TRANSFER_PROCESSED_CLUB_REJECTED_SELL_TO_RIVALS),
    ];
}

// Answering other clubs' bids for the user's players. Several may be open for one player, so an answer names the bid.
public static partial class Dealings
{
    /// <summary>The bids that wait for the user's answer, oldest first.</summary>
    public static List<TransferBid> BidsToAnswer =>
        Transfers.GetInstance().transferBids.FindAll(bid => IsUsers(bid.clubidto) && bid.AwaitsSeller);

    /// <summary>The loan bids that wait for the user's answer, oldest first.</summary>
    public static List<LoanBid> LoanBidsToAnswer =>
        Transfers.GetInstance().loanBids.FindAll(bid => IsUsers(bid.clubidto) && bid.processed == CONST_TRANSFER_UNPROCESSED);

    public static TransferBid? FindBidToAnswer(int playerID, int bidderID = Transfers.AnyClub) =>
        BidsToAnswer.Find(bid => bid.playerid == playerID && (bidderID == Transfers.AnyClub || bid.clubidfrom == bidderID));

    public static LoanBid? FindLoanBidToAnswer(int playerID, int bidderID = Transfers.AnyClub) =>
        LoanBidsToAnswer.Find(bid => bid.playerid == playerID && (bidderID == Transfers.AnyClub || bid.clubidfrom == bidderID));

    /// <summary>One of the user's players has yet to answer the offer of a new contract.</summary>
    public static bool IsConsideringRenewal(int playerID) =>
        Transfers.GetInstance().transferBids.Exists(bid => bid.playerid == playerID && bid.IsOpen && bid.IsRenewal);

    public static DealRefusal? AcceptOffer(TransferBid bid)
    {
        if (!BidsToAnswer.Contains(bid))
            return DealRefusal.NotAvailable;

        Transfers.acceptTransferBid(bid);
        return Confirm(Translation.GetText("bid-accepted"));
    }

    /// <summary>Any price will do that a bid can hold.</summary>
    public static DealRefusal? CheckCounterOffer(long amount) =>
        amount < 1 ? DealRefusal.AmountTooLow : amount > int.MaxValue ? DealRefusal.AmountTooHigh : null;

    /// <summary>The player may take it badly.</summary>
    /// <param name="counterOffer">Counts only with <see cref="RejectReason.BidTooLow"/>.</param>
    public static DealRefusal? RejectOffer(TransferBid bid, RejectReason reason, long counterOffer = 0)
    {
        var namesPrice = reason == RejectReason.BidTooLow;
        if (!BidsToAnswer.Contains(bid))
            return DealRefusal.NotAvailable;
        if (namesPrice && CheckCounterOffer(counterOffer) is { } refusal)
            return refusal;

        Transfers.rejectTransferBid(bid, reason.State, namesPrice ? counterOffer : 0);
        Player.RejectTransferOffer(bid.playerid, reason.State);
        return Confirm(Translation.GetText("bid-rejected"));
    }

    public static DealRefusal? AcceptLoanBid(LoanBid bid) => Answer(bid, Transfers.acceptLoanBid, Translation.GetText("bid-accepted"));

    public static DealRefusal? RejectLoanBid(LoanBid bid) => Answer(bid, Transfers.rejectLoanBid, Translation.GetText("bid-rejected"));

    static DealRefusal? Answer(LoanBid bid, Action<LoanBid> answer, string toast)
    {
        if (!LoanBidsToAnswer.Contains(bid))
            return DealRefusal.NotAvailable;

        answer(bid);
        return Confirm(toast);
    }
}
