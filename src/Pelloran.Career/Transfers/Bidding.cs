using static Pelloran.Data.Constants;

namespace Pelloran.Career;

/// <summary>How the user is told that his offer is off the table.</summary>
public enum Withdrawal
{
    /// <summary>Circumstances ended it.</summary>
    Cancelled,

    /// <summary>He took it back.</summary>
    Withdrawn,
}

// Placing, accepting, rejecting and withdrawing a bid. In a bid, "from" is the buyer and "to" the seller.
public sealed partial class Transfers
{
    /// <summary>The selling club's chairman takes a bid of so many times the player's value, whatever his manager says.</summary>
    const int IrresistibleBidFactor = 2;

    /// <summary>A club names its price only to a bidder who came within this share of it.</summary>
    const float SeriousBidShare = 0.7f;

    /// <summary>Bids for a player, or raises the club's bid that was met with a counter-offer.</summary>
    /// <returns>False when he has retired or has already agreed a move.</returns>
    public static bool placeTransferBid(int clubIdFrom, int playerId, float amount)
    {
        if (!CanBeBidFor(playerId))
            return false;

        var open = FindOpenBid(playerId, clubIdFrom);
        var bid = open is { processed: CONST_TRANSFER_PROCESSED_CLUB_REJECTED_BID_TOO_LOW }
            ? open
            : NewBid(clubIdFrom, Player.GetClubID(playerId), playerId);
        var isRebid = bid == open;
        (bid.previousOffer, bid.amount, bid.processed) = (bid.amount, (int)amount, CONST_TRANSFER_UNPROCESSED);
        if (bid.clubidto == 0)
        {
            bid.processed = CONST_TRANSFER_PROCESSED_ACCEPTED;
            bid.contract = DrawTerms(playerId, clubIdFrom);
        }

        if (IsManaged(clubIdFrom))
        {
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_BID_SENT, bid.clubidto, playerId, amount, isRebid);
            NoteUserBid(playerId);
        }
        else if (IsManaged(bid.clubidto))
        {
            NoteBidForUserPlayer(playerId);
            var button = Translation.GetText("string-respond-to-transfer-bid");
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_BID_RECEIVED, clubIdFrom, playerId, amount, isRebid, button);
        }
        else if (Player.IsOnShortList(playerId) && !isPlayerOnInProgressList(playerId))
        {
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_SHORTLIST_BID_RECEIVED, clubIdFrom, playerId, amount);
        }

        addClubToPlayerInterestedList(playerId, clubIdFrom);
        return true;
    }

    /// <summary>Agrees the fee. The next market step completes the user's sale; his purchase still needs personal terms.</summary>
    public static void acceptTransferBid(TransferBid bid, bool chairmanAccepts = false)
    {
        var (buyer, seller, player) = (bid.clubidfrom, bid.clubidto, bid.playerid);
        if (!IsManaged(buyer) && !IsManaged(seller))
        {
            bid.processed = CONST_TRANSFER_PROCESSED_ACCEPTED_TRANSFER_SOON;
            return;
        }

        addPlayerToInProgressList(player);
        bid.processed = CONST_TRANSFER_PROCESSED_ACCEPTED;
        if (IsManaged(seller))
        {
            DropOtherOffers(player);
            if (!chairmanAccepts)
                Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_BID_ACCEPTED, seller, player, bid.amount, buyer);
            return;
        }

        DeleteRejectionsOfUserBids(player);
        Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_BID_ACCEPTED, seller, player, bid.amount);
        var button = Translation.GetText(CONST_STRING_NEGOTIATE_CONTRACT);
        Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_NEGOTIATIONS, player, button, "MENU_player_drawtab");
    }

    /// <summary>Turns a bid down.</summary>
    /// <param name="reason">The state that it ends in.</param>
    /// <param name="requiredBid">The asking price, or the user's counter-offer; 0 when the fee is not the trouble.</param>
    public static void rejectTransferBid(TransferBid bid, int reason, float requiredBid = 0)
    {
        var (buyer, seller, player) = (bid.clubidfrom, bid.clubidto, bid.playerid);
        if (ChairmanOverrules(bid, reason))
        {
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFERS_CHAIRMAN_ACCEPTS_BID, buyer, seller, bid.amount, player);
            acceptTransferBid(bid, chairmanAccepts: true);
            return;
        }

        bid.processed = reason;
        if (IsManaged(buyer) || IsManaged(seller))
        {
            removePlayerFromInProgressList(player);
            ReportRejection(bid, requiredBid);
        }
        else if (seller != 0)
        {
            Messages.Add(CONST_MESSAGE_TYPE_UNMANAGED_TRANSFER_BID_REJECTED, player, seller, buyer);
        }
    }

    /// <summary>Takes back the user's open bid or contract offer for a player, if there is one.</summary>
    public static void withdrawTransferBid(int playerID, Withdrawal msgType = Withdrawal.Withdrawn)
    {
        if (Dealings.UsersBidFor(playerID) is not { } bid)
            return;

        DeleteContractTalks(playerID);
        DeleteBidMessages(playerID, CONST_MESSAGE_TYPE_TRANSFER_BID_REJECTED, CONST_MESSAGE_TYPE_TRANSFER_BID_SENT);
        if (msgType == Withdrawal.Withdrawn && bid.IsRenewal)
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_RENEWED_CONTRACT_WITHDRAWN, playerID, ManagedClubID);
        else if (msgType == Withdrawal.Withdrawn || bid.AwaitsSeller)
            ReportWithdrawal(playerID, bid.clubidfrom, bid.processed, msgType);

        instance.transferBids.Remove(bid);
        removePlayerFromInProgressList(playerID);
        Game.instance.Ports.Navigator.Refresh();
    }

    /// <summary>Removes the bids for him that nobody has looked at yet: one club's, or with club 0 everybody's.</summary>
    public static void removeUnprocessedTransferBids(int playerID, int clubID = 0) => instance.transferBids.RemoveAll(bid =>
        bid.playerid == playerID && bid.processed == CONST_TRANSFER_UNPROCESSED && (clubID == 0 || bid.clubidfrom == clubID));

    static bool CanBeBidFor(int playerId) =>
        PlayerData.Find(playerId) is { Status: not CONST_PLAYER_DATA_STATUS_RETIRED } && getPendingTransfer(playerId, Now) is null;

    static TransferBid NewBid(int buyer, int seller, int playerId, int amount = 0)
    {
        var bid = new TransferBid { clubidfrom = buyer, clubidto = seller, playerid = playerId, amount = amount, date = Now };
        instance.transferBids.Add(bid);
        return bid;
    }

    static void NoteUserBid(int playerId)
    {
        Player.AddToShortList(playerId);
        DeleteRejectionsOfUserBids(playerId);
    }

    static void NoteBidForUserPlayer(int playerId)
    {
        instance.g_managedBidsThisTurn++;
        addPlayerToInProgressList(playerId);
        setLastBidDate(playerId, Now);
    }

    /// <summary>The user has accepted one offer for his player.</summary>
    static void DropOtherOffers(int playerId)
    {
        DeleteBidMessages(playerId, CONST_MESSAGE_TYPE_TRANSFER_BID_RECEIVED, CONST_MESSAGE_TYPE_LOAN_BID_RECEIVED);
        removeUnprocessedTransferBids(playerId);
    }

    static bool IsPlayersRefusal(int reason) => reason is CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_HAPPY_AT_CLUB
        or CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CLUB_RATING
        or CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_MOVE_COUNTRY
        or CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CLUB_RECENT_RESULTS;

    static bool IsEndOfTalks(int reason) => reason is CONST_TRANSFER_PROCESSED_CLUB_REJECTED_DEADLINE_PASSED
        or CONST_TRANSFER_PROCESSED_CLUB_REJECTED_NO_MORE_NEGOTIATIONS
        or CONST_TRANSFER_PROCESSED_CLUB_REJECTED_NEGOTIATION_UNACCEPTABLE;

    /// <summary>
    /// He cannot force an unwilling player out, help a bitter rival, or sell a player who is no longer his to sell: the bid for a
    /// player who has retired ends with a reason that he would otherwise overrule. Nor does he sell to a squad that has no room, since
    /// the move would be refused and its refusal overruled again at every pass.
    /// </summary>
    static bool ChairmanOverrules(TransferBid bid, int reason) =>
        IsManaged(bid.clubidfrom)
        && !IsPlayersRefusal(reason)
        && !IsEndOfTalks(reason)
        && reason is not (CONST_TRANSFER_PROCESSED_CLUB_REJECTED_SELL_TO_RIVALS
            or CONST_TRANSFER_PROCESSED_CLUB_REJECTED_HAD_BETTER_OFFER
            or CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_UPSET)
        && !HasLeft(bid.playerid, bid.clubidto)
        && !IsFull(bid.clubidfrom)
        && IrresistibleBidFactor * Player.GetValue(bid.playerid) <= bid.amount;

    static void ReportRejection(TransferBid bid, float requiredBid)
    {
        var (buyer, seller, player, reason) = (bid.clubidfrom, bid.clubidto, bid.playerid, bid.processed);
        if (IsEndOfTalks(reason))
        {
            if (reason == CONST_TRANSFER_PROCESSED_CLUB_REJECTED_DEADLINE_PASSED)
                DeleteOfferMessage(bid);
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_BID_WITHDRAWN, buyer, player, reason);
        }
        else if (reason == CONST_TRANSFER_PROCESSED_CLUB_REJECTED_SELL_TO_RIVALS)
        {
            ReportRefusal();
        }
        else if (!IsManaged(buyer))
        {
            DeleteOfferMessage(bid);
            bid.suggestedAmount = (int)requiredBid;
            ReportRefusal(bid.suggestedAmount);
        }
        else if (IsPlayersRefusal(reason))
        {
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_BID_ACCEPTED, seller, player, bid.amount);
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_BID_ACCEPTED_PLAYER_REJECT, player, buyer, seller, reason);
        }
        else if (requiredBid != 0 && reason != CONST_TRANSFER_PROCESSED_CLUB_REJECTED_IMPORTANT_PLAYER
            && QuotePrice(requiredBid) is var price && SeriousBidShare * price < bid.amount)
        {
            ReportRefusal(price);
        }
        else
        {
            ReportRefusal();
        }

        void ReportRefusal(params ReadOnlySpan<MessageValue> price) =>
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_BID_REJECTED, [seller, player, bid.amount, reason, buyer, .. price]);
    }

    static void ReportWithdrawal(int playerId, int bidder, int state, Withdrawal kind)
    {
        var club = Player.GetClubID(playerId);
        if (kind == Withdrawal.Cancelled)
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_CANCELLED, playerId, club, ManagedClubID, bidder);
        else if (state == CONST_TRANSFER_PROCESSED_ACCEPTED)
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_WITHDRAWN, playerId, club, ManagedClubID);
        else
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_BID_WITHDRAWN, bidder, playerId);
    }

    /// <summary>Ends a bid for a player who has retired, or is no longer where it found him.</summary>
    static void Lapse(TransferBid bid)
    {
        var player = bid.playerid;
        var retired = PlayerData.GetRetired(player);
        var reason = retired
            ? CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_RETIRING_SOON
            : CONST_TRANSFER_PROCESSED_CLUB_REJECTED_HAD_BETTER_OFFER;
        if (IsManaged(bid.clubidto))
        {
            bid.processed = reason;
            DeleteOfferMessage(bid);
            Messages.Add(CONST_MESSAGE_TYPE_TRANSFER_BID_WITHDRAWN, bid.clubidfrom, player);
            return;
        }

        if (IsManaged(bid.clubidfrom))
            DeleteContractTalks(player);
        if (IsManaged(bid.clubidfrom) && bid.clubidto == 0 && !retired)
            rejectContractOffer(bid, CONST_TRANSFER_CONTRACT_REJECT_REASON_OTHER_OFFER, preferredClub: Player.GetClubID(player));
        else
            rejectTransferBid(bid, reason);
    }
}
