using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// The user's bids to buy or borrow.
public static partial class Dealings
{
    /// <summary>The most that can be bid for a player or offered as a wage.</summary>
    public const int HighestAmount = 999_999_999;

    // What a loan bid states. Neither binds: no fee is paid, and a loan runs to the end of the season.
    const int LoanFee = 100_000;
    const int LoanMonths = 3;

    static int LoansAndLoanBids => Transfers.GetClubNumberOfLoanedInPlayers(UsersClub) + Transfers.GetNumberActiveLoanInBids(UsersClub);

    /// <summary>Half his value.</summary>
    public static float MinimumBid(int playerID) => 0.5f * Player.GetValue(playerID);

    public static bool HasAskedForLoan(int playerID) => Transfers.HasMadeLoanBid(UsersClub, playerID);

    public static DealRefusal? CheckBid(int playerID, long amount) => Check(playerID, PlayerActions.MakeTransferBid) ?? amount switch
    {
        _ when amount > Game.instance.managedClub.Balance => DealRefusal.CannotAffordBid,
        _ when amount < MinimumBid(playerID) => DealRefusal.AmountTooLow,
        > HighestAmount => DealRefusal.AmountTooHigh,
        _ => null,
    };

    public static DealRefusal? SubmitTransferBid(int playerID, long amount) => CheckBid(playerID, amount)
        ?? (Transfers.placeTransferBid(UsersClub, playerID, amount)
            ? Confirm(Translation.GetText("transfer-bid-placed"))
            : DealRefusal.NotAvailable);

    public static DealRefusal? WithdrawTransferBid(int playerID) => Withdraw(playerID, Translation.GetText("offer-withdrawn"));

    public static DealRefusal? WithdrawNewContract(int playerID) => Withdraw(playerID, Translation.GetText("renew-contract-withdrawn"));

    /// <summary>A club borrows five players at most, counting those for whom it has asked.</summary>
    public static DealRefusal? CheckLoanBid(int playerID) => Check(playerID, PlayerActions.MakeLoanBid) ?? (
        Transfers.outsideTransferWindow(Club.GetAssociationID(UsersClub)) ? DealRefusal.WindowClosed
        : !IsInterested(playerID) ? DealRefusal.NotInterested
        : Player.BidObstacles(playerID, ignoreTransferBan: true).Any() ? DealRefusal.BidNotAllowed
        : LoansAndLoanBids >= CONST_MAX_NUM_LOANED_IN_PLAYERS ? DealRefusal.NotInterested
        : null);

    public static DealRefusal? SubmitLoanBid(int playerID) => CheckLoanBid(playerID)
        ?? (Transfers.placeLoanBid(UsersClub, playerID, LoanFee, LoanMonths)
            ? Confirm(Translation.GetText("loan-bid-placed"))
            : DealRefusal.NotInterested);

    /// <summary>Any bid to buy him goes too.</summary>
    public static DealRefusal? WithdrawLoanBid(int playerID)
    {
        if (!HasAskedForLoan(playerID))
            return DealRefusal.NotAvailable;

        Transfers.withdrawLoanBid(playerID);
        Transfers.withdrawTransferBid(playerID);
        return Confirm(Translation.GetText("loan-bid-withdrawn"));
    }

    static DealRefusal? Withdraw(int playerID, string toast)
    {
        if (UsersBidFor(playerID) is null)
            return DealRefusal.NotAvailable;

        Transfers.withdrawTransferBid(playerID);
        return Confirm(toast);
    }
}
