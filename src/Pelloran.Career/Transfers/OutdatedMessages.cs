using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Clearing the inbox of messages that a later turn of a deal has overtaken.
public sealed partial class Transfers
{
    // Where the parameters stand: a message about a bid names a club and then the player, one about terms only the player.
    const int BidClubAt = 0;
    const int BidPlayerAt = 1;
    const int RejectedBidderAt = 4;
    const int TermsPlayerAt = 0;

    /// <summary>Deletes one message of the user's inbox; the inbox screen hears of it, if it is open.</summary>
    public static void DeleteMessage(int index) => Messages.DeleteAtIndex(index);

    static void DeleteBidMessages(int playerId, params int[] types) =>
        DeleteNewestFirst(message => types.Contains(message.Type) && Names(message, BidPlayerAt, playerId));

    static void DeleteRejectionsOfUserBids(int playerId) => Messages.DeleteWhere(message =>
        message.Type == CONST_MESSAGE_TYPE_TRANSFER_BID_REJECTED
        && Names(message, BidPlayerAt, playerId) && Names(message, RejectedBidderAt, ManagedClubID));

    static void DeleteOfferMessage(TransferBid bid) =>
        Messages.DeleteWhere(message => IsOffer(message, CONST_MESSAGE_TYPE_TRANSFER_BID_RECEIVED, bid.clubidfrom, bid.playerid));

    /// <summary>Only the newest: the club may have an earlier loan bid for him that is still open.</summary>
    static void DeleteOfferMessage(LoanBid bid)
    {
        var newest = Game.instance.managedClub.messages.FindLast(message =>
            IsOffer(message, CONST_MESSAGE_TYPE_LOAN_BID_RECEIVED, bid.clubidfrom, bid.playerid));
        Messages.DeleteWhere(message => message == newest);
    }

    static void DeleteContractTalks(int playerId) => DeleteNewestFirst(message =>
        message.Type is CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_NEGOTIATIONS or CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_REJECTED
        && Names(message, TermsPlayerAt, playerId));

    static void DeleteNewestFirst(Predicate<Message> match)
    {
        var inbox = Messages.All;
        for (var index = inbox.Count - 1; index >= 0; index--)
        {
            if (match(inbox[index]))
                DeleteMessage(index);
        }
    }

    static bool IsOffer(Message message, int type, int bidder, int playerId) =>
        message.Type == type && Names(message, BidClubAt, bidder) && Names(message, BidPlayerAt, playerId);

    static bool Names(Message message, int position, int id) =>
        message.Params.Has(position) && message.Params[position].Value is long value && value == id;
}
