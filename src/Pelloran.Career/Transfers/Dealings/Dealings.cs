using static Pelloran.Career.PlayerActions;
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>What the user can do about a player.</summary>
public enum PlayerActions
{
    AddToTransferList,
    RemoveFromTransferList,
    AddToLoanList,
    RemoveFromLoanList,
    ReleasePlayer,
    AddToShortlist,
    RemoveFromShortlist,
    MakeContractOffer,
    MakeTransferBid,
    MakeLoanBid,
    MoveToReserve,
    MoveToFirst,
    RespondToBid,
    RecallFromLoan,
    WithdrawBid,
    OfferNewContract,
    WithdrawContract,
    TerminateLoan,
}

/// <summary>
/// The user's side of the market. A command that is carried out confirms itself with a toast and returns null; one that is refused changes
/// nothing and returns the reason. Amounts are in pounds.
/// </summary>
public static partial class Dealings
{
    const int ContractDaysForLoan = 180;

    static int UsersClub => Game.GetCurrentUserClubID();

    /// <summary>The club that holds his contract, wherever he is playing; 0 for a free agent.</summary>
    public static int OwnerOf(int playerID) =>
        PlayerData.GetOnLoan(playerID) ? Transfers.GetLoanPlayerParentClubID(playerID) : Player.GetClubID(playerID);

    /// <summary>Whether he is with the user's club, and not on loan there.</summary>
    public static bool IsOwnPlayer(int playerID) => IsUsers(Player.GetClubID(playerID)) && !PlayerData.GetOnLoan(playerID);

    /// <summary>The actions that apply to him as things stand, in the order of their values.</summary>
    public static List<PlayerActions> ActionsFor(int playerID)
    {
        var (isHere, isOwn) = (IsUsers(Player.GetClubID(playerID)), IsUsers(OwnerOf(playerID)));
        var actions = (isHere, isOwn) switch
        {
            (true, true) => ForOwnPlayer(playerID),
            (true, false) => ForBorrowedPlayer(playerID),
            (false, true) => Season.IsFirstSeason() ? [OfferNewContract] : [OfferNewContract, PlayerActions.RecallFromLoan],
            _ => ForOtherPlayer(playerID),
        };
        return [.. actions.Order()];
    }

    /// <summary>Why the action would get nowhere. For one that leads to a bid or to talks, ask before they are opened.</summary>
    public static DealRefusal? Check(int playerID, PlayerActions action) => action switch
    {
        _ when !ActionsFor(playerID).Contains(action) => DealRefusal.NotAvailable,
        MakeTransferBid or MakeContractOffer or OfferNewContract when Player.GetAge(playerID) >= CONST_TRANSFER_RETIRE_AGE =>
            DealRefusal.AboutToRetire,
        MakeContractOffer when !IsInterested(playerID) => DealRefusal.NotInterested,
        OfferNewContract when ContractTalks.Open(playerID) is null || Transfers.playerOnBlackList(playerID) =>
            DealRefusal.WillNotDiscussContract,
        _ => null,
    };

    /// <summary>The user's open bid, or offer of a contract, for him.</summary>
    public static TransferBid? UsersBidFor(int playerID) =>
        Transfers.GetInstance().transferBids.ElementAtOrDefault(Transfers.getUnprocessedBidIndex_NEW(playerID, UsersClub));

    internal static bool IsUsers(int clubID) => clubID != 0 && clubID == UsersClub;

    /// <summary>Tells the user that it is done.</summary>
    internal static DealRefusal? Confirm(string toast)
    {
        Helpers.ShowToast(toast);
        Game.instance.Ports.Navigator.Refresh();
        return null;
    }

    static IEnumerable<PlayerActions> ForOwnPlayer(int playerID)
    {
        yield return ReleasePlayer;
        yield return SquadMove(playerID);
        // The first open bid for him, whoever made it, decides: the user's own renewal, or a bid that waits for his answer.
        var first = Transfers.GetInstance().transferBids.ElementAtOrDefault(Transfers.getUnprocessedBidIndex_NEW(playerID, Transfers.AnyClub));
        yield return first is { IsRenewal: true } ? WithdrawContract : OfferNewContract;
        // A loan bid is answered from here too, as long as no transfer bid stands before it.
        if (first is { IsRenewal: false, AwaitsSeller: true } || (first is null && FindLoanBidToAnswer(playerID) is not null))
            yield return RespondToBid;
        if (HasAgreedMove(playerID))
            yield break;

        if (!Transfers.playerIsTransferBanned(playerID))
            yield return Transfers.IsOnTransferList(playerID) ? PlayerActions.RemoveFromTransferList : PlayerActions.AddToTransferList;
        if (Transfers.IsOnLoanList(playerID))
            yield return PlayerActions.RemoveFromLoanList;
        else if (Player.GetDaysRemainingOnContract(playerID) >= ContractDaysForLoan)
            yield return PlayerActions.AddToLoanList;
    }

    /// <summary>A contract offered to him is his business with the club for as long as he is there.</summary>
    static IEnumerable<PlayerActions> ForBorrowedPlayer(int playerID)
    {
        yield return PlayerActions.TerminateLoan;
        yield return SquadMove(playerID);
        if (UsersBidFor(playerID) is { IsRenewal: true })
            yield return WithdrawContract;
    }

    static IEnumerable<PlayerActions> ForOtherPlayer(int playerID)
    {
        yield return Player.IsOnShortList(playerID) ? PlayerActions.RemoveFromShortlist : PlayerActions.AddToShortlist;
        if (UsersClub == 0 || PlayerData.GetRetired(playerID))
            yield break;

        var bid = UsersBidFor(playerID);
        if (Player.GetClubID(playerID) == 0)
        {
            if (bid is null)
                yield return MakeContractOffer;
        }
        else if (bid is not null)
        {
            // Once his club has said yes, talks with him are open, unless the terms on the table come without a wage.
            var isAgreed = bid is { processed: CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CONTRACT }
                or { processed: CONST_TRANSFER_PROCESSED_ACCEPTED, contract: null };
            if (isAgreed || !PlayerData.GetOnLoan(playerID))
                yield return WithdrawBid;
            if (isAgreed && bid.contract is not { wagespw: 0 })
                yield return MakeContractOffer;
        }
        else if (!PlayerData.GetOnLoan(playerID) && !HasAskedForLoan(playerID) && !HasAgreedMove(playerID))
        {
            yield return MakeTransferBid;
            yield return MakeLoanBid;
        }
    }

    static PlayerActions SquadMove(int playerID) => Player.GetFirstTeam(playerID) ? MoveToReserve : MoveToFirst;

    static bool HasAgreedMove(int playerID) => Transfers.getPendingTransfer(playerID, Game.instance.CurrentDate) is not null;

    static bool IsInterested(int playerID) =>
        Transfers.GetPlayerRatingForClub(playerID, UsersClub) > CONST_TRANSFERS_PLAYER_ACCEPT_LOAN_BID_SCORE;
}
