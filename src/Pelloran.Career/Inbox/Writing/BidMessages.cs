/*
 * Writes the messages about transfer and loan bids: title, paragraphs and the panel shown with
 * them. BidCase maps the message's type to a method, or gives null when the type is not listed.
 * Each method reads the parameters by position, and their order differs between types, so a method
 * and the code that sends its message must change together. A method can run again for the same
 * message when Messages.RefreshMessageContent writes the inbox anew, so whatever it looks up in
 * the game, rather than in the parameters, is answered as of that later moment.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Bids that the user's club sends and receives, and what becomes of them.
sealed partial class MessageWriter
{
    Action? BidCase => message.Type switch
    {
        CONST_MESSAGE_TYPE_TRANSFER_BID_SENT => BidSent,
        CONST_MESSAGE_TYPE_TRANSFER_BID_RECEIVED => BidReceived,
        CONST_MESSAGE_TYPE_TRANSFER_BID_ACCEPTED => BidAccepted,
        CONST_MESSAGE_TYPE_TRANSFER_BID_REJECTED => BidRejected,
        CONST_MESSAGE_TYPE_TRANSFER_BID_ACCEPTED_PLAYER_REJECT => PlayerRefusesMove,
        CONST_MESSAGE_TYPE_TRANSFERS_CHAIRMAN_ACCEPTS_BID => ChairmanAcceptsBid,
        CONST_MESSAGE_TYPE_TRANSFER_BID_WITHDRAWN => BidWithdrawn,
        CONST_MESSAGE_TYPE_TRANSFER_SHORTLIST_BID_RECEIVED => BidForShortlistedPlayer,
        _ => null,
    };

    /// <summary>The sentence that says why a bid of the user's was turned down.</summary>
    static string RejectionReasonKey(int reason, int playerID) => "msg-transfer-rejected-yourbid-reason-" + reason switch
    {
        CONST_TRANSFER_PROCESSED_CLUB_REJECTED_IMPORTANT_PLAYER => 1,
        CONST_TRANSFER_PROCESSED_CLUB_REJECTED_BID_TOO_LOW => Transfers.playerIsTransferBanned(playerID) ? 14 : 2,
        CONST_TRANSFER_PROCESSED_CLUB_REJECTED_HAD_BETTER_OFFER => 3,
        CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_HAPPY_AT_CLUB => 4,
        CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CLUB_RATING => 5,
        CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_MOVE_COUNTRY => 6,
        CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_COUNTRY_RATING => 7,
        CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_NO_REPLACEMENT => 8,
        CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CLUB_RECENT_RESULTS => 9,
        CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_UPSET => 11,
        CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_RETIRING_SOON => 12,
        CONST_TRANSFER_PROCESSED_CLUB_REJECTED_SELL_TO_RIVALS => 13,
        _ => 10,
    };

    void BidSent()
    {
        // The parameters are the player's club, the player, the fee and whether this bid raises an
        // earlier one.
        var (seller, player, fee, raised) = (Int(0), Int(1), Params.GetDouble(2), Params.GetBool(3));
        // One key serves twice: a raised bid takes its title from
        // "msg-transfer-bidnegotiated-sent-title" and its first paragraph from the same key
        // without "-title".
        var key = raised ? "msg-transfer-bidnegotiated-sent" : "msg-transfer-bid-sent";
        Title($"{key}-title", Surname(player));
        // Club 0 stands for no club. A free agent has no seller to name, no fee to quote and no
        // reply to wait for, so one paragraph replaces the two below, even when the bid was
        // raised.
        if (seller == 0)
        {
            Paragraph("msg-transfer-bid-sent-free-agent", FullName(player));
        }
        else
        {
            Paragraph(key, ClubName(seller), Money(fee, "Value"), FullName(player));
            Paragraph("msg-transfer-wait-response");
        }

        ShowPlayer(player);
    }

    void BidReceived()
    {
        var (bidder, player, fee, raised) = (Int(0), Int(1), Params.GetDouble(2), Params.GetBool(3));
        Title(raised ? "msg-transfer-dealnegotiated-title" : "msg-transfer-bid-title-1", ClubName(bidder), Surname(player));
        // The two texts take the bidder through different helpers, ClubName and FirstClub, so a
        // key and its values have to be changed together.
        if (raised)
            Paragraph("msg-transfer-dealnegotiated-1", ClubName(bidder), FullName(player));
        else
            Paragraph("msg-transfer-bid-offer-1", FirstClub(bidder), FullName(player));
        Paragraph(raised ? "msg-transfer-dealnegotiated-2" : "msg-transfer-bid-price-1", Money(fee, "Value"));
        Show(CONST_MESSAGE_INFO_BOX_TYPE_TRANSFER_BID, player);
        MarkImportant();
    }

    /// <summary>When the player is the user's, the fourth parameter is the bidder.</summary>
    void BidAccepted()
    {
        var (seller, player, fee) = (Int(0), Int(1), Params.GetDouble(2));
        // A loan has no flag of its own: the fee holds a marker instead. The test is for exact
        // equality, so the sender must store that very constant, not a computed amount.
        var isLoan = fee == CONST_TRANSFER_LOAN_AMOUNT;
        Title("msg-transfer-bidaccepted-title", Surname(player));
        // The user is the seller here, and only this branch reads the fourth parameter. A bid of
        // the user's own needs just the first three.
        if (seller == UserClub)
        {
            var key = isLoan ? "msg-transfer-bidaccepted-loan" : "msg-transfer-bidaccepted-transfer";
            Paragraph(key, isLoan ? ClubName(seller) : FirstClub(seller), SecondClub(Int(3)), Money(fee), ShortName(player));
            Paragraph($"{key}-more");
            Paragraph("msg-transfer-bidaccepted-othersrejected");
        }
        else
        {
            var key = isLoan ? "msg-transfer-bidaccepted-yourloan" : "msg-transfer-bidaccepted-yourtransfer";
            Paragraph(key, ClubName(seller), Money(fee), ShortName(player));
            // Loans and transfers share this closing paragraph, unlike the seller's side, where
            // each has a "-more" text of its own.
            Paragraph("msg-transfer-bidaccepted-yourtransfer-more");
        }

        ShowPlayer(player);
    }

    /// <summary>The parameters are the player's club, the player, the bid, the reason, the bidder and any price named.</summary>
    void BidRejected()
    {
        var (seller, player, fee) = (Int(0), Int(1), Params.GetDouble(2));
        Title("msg-transfer-rejected-title", Surname(player));
        // Whose bid it was is settled before whether it was a loan, so the user's own loan bids go
        // to OwnBidRejected and get a reason. A loan bid for the user's player gets one paragraph
        // and no reason.
        if (seller != UserClub)
            OwnBidRejected(seller, player, fee, reason: Int(3));
        else if (fee == CONST_TRANSFER_LOAN_AMOUNT)
            Paragraph("msg-transfer-rejected-loan", FirstClub(seller), SecondClub(Int(4)), ShortName(player));
        else
            BidForOwnPlayerRejected(player, reason: Int(3), bidder: Int(4));
        ShowPlayer(player);
    }

    /// <summary>
    /// Builds the text in order: the refusal, the reason, then the selling club's price if a sixth
    /// parameter holds one. BidRejected has set the title and shows the player afterwards.
    /// </summary>
    void OwnBidRejected(int seller, int player, double fee, int reason)
    {
        var opening = seller == 0 ? "msg-transfer-rejected-yourbid-free-agent" : "msg-transfer-rejected-yourbid";
        Paragraph(opening, ClubName(seller), Money(fee, "Value"), ShortName(player));

        // A refusal to sell to a rival stands one line further off.
        if (reason == CONST_TRANSFER_PROCESSED_CLUB_REJECTED_SELL_TO_RIVALS)
            Append("", separator: "\n");
        // The same three values are passed whichever sentence is chosen. A refusal over the club's
        // rating ends the key in 5, and a bid too low in 2, or in 14 if the player is under a
        // transfer ban; a reason not listed ends it in 10.
        Paragraph(RejectionReasonKey(reason, player), ClubName(seller), FirstClub(UserClub), ShortName(player));
        if (Params.Has(5))
        {
            // The ban is looked up now and not stored with the message, so both this text and the
            // reason above can change when the message is written anew.
            var key = "msg-transfer-rejected-yourbid-revisedoffer" + (Transfers.playerIsTransferBanned(player) ? "-1" : "");
            Paragraph(key, ClubName(seller), Money(Params.GetDouble(5), "Value"), ShortName(player));
        }

        MarkImportant();
    }

    /// <summary>
    /// Reached only when the user's club is the seller and the bid was no loan, which is why
    /// UserClub can stand for the seller.
    /// </summary>
    void BidForOwnPlayerRejected(int player, int reason, int bidder)
    {
        Paragraph("msg-transfer-rejected-bid", FirstClub(UserClub), SecondClub(bidder), ShortName(player));
        // The price is told only if the bid was too low and a price was named. With any other
        // reason the message says that the bid was rejected, but not why.
        if (reason == CONST_TRANSFER_PROCESSED_CLUB_REJECTED_BID_TOO_LOW && Params.Has(5))
        {
            Paragraph("msg-transfer-rejected-bid-1", Money(Params.GetDouble(5), "Value"));
            Paragraph("msg-transfer-rejected-bid-2", ClubName(bidder));
        }
    }

    void PlayerRefusesMove()
    {
        // The second parameter is not read here; the player's club is the third.
        var (player, hisClub, reason) = (Int(0), Int(2), Int(3));
        Open("msg-player-reject-title", "msg-player-reject-1", ClubName(hisClub), FullName(player));
        // These numbers are separate from those of RejectionReasonKey: being happy at his club is
        // 1 here and 4 there. Reasons not listed share number 4, so a new one needs its own case
        // to be told apart.
        Paragraph(reason switch
        {
            CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_HAPPY_AT_CLUB => "msg-player-reject-reason-1",
            CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CLUB_RATING => "msg-player-reject-reason-2",
            CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_MOVE_COUNTRY => "msg-player-reject-reason-3",
            CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CLUB_RATING_TOO_HIGH => "msg-player-reject-reason-5",
            _ => "msg-player-reject-reason-4",
        });
        ShowPlayer(player);
    }

    void ChairmanAcceptsBid()
    {
        // The player comes last here, after the fee, and the bidder comes before the seller.
        var (bidder, seller, fee, player) = (Int(0), Int(1), Params.GetDouble(2), Int(3));
        var variant = DrawVariant(3);
        // For the user's own player the title tells of a veto: the chairman overrules the
        // manager's rejection. The variant drawn above plays no part in this branch.
        if (seller == UserClub)
        {
            Open("msg-chairman-vetoes-your-bid-rejection", "msg-player-discuss-terms-withclub", ClubName(bidder), FullName(player));
        }
        else if (variant == 0)
        {
            // Variant 0 has its own title and two paragraphs; the others share a title and put
            // their number into the key. The fee is passed as "Value" here but under Money's
            // default name below, so the calls are not interchangeable.
            Title("msg-chairman-accepts-bid", ClubName(seller), FullName(player));
            Paragraph("msg-chairman-accepts-bid-manager-reject", ClubName(seller), Money(fee, "Value"), FullName(player));
            Paragraph("msg-offer-too-good-to-refuse");
        }
        else
        {
            Open("msg-chairman-accepts-bid-title", $"msg-chairman-accepts-bid-{variant}", ClubName(seller), Money(fee), FullName(player));
        }

        ShowPlayer(player);
    }

    /// <summary>A third parameter, if there is one, is the bidder's reason.</summary>
    void BidWithdrawn()
    {
        var (bidder, player) = (Int(0), Int(1));
        Open("msg-transfer-withdrawn-title", "msg-transfer-withdrawn-1", ClubName(bidder), FullName(player));
        // A missing reason and an unlisted one both give null, and the message then ends after its
        // opening paragraph.
        var reasonKey = !Params.Has(2) ? null : Int(2) switch
        {
            CONST_TRANSFER_PROCESSED_CLUB_REJECTED_DEADLINE_PASSED => "msg-transfer-withdrawn-1a",
            CONST_TRANSFER_PROCESSED_CLUB_REJECTED_NO_MORE_NEGOTIATIONS => "msg-transfer-withdrawn-1b",
            CONST_TRANSFER_PROCESSED_CLUB_REJECTED_NEGOTIATION_UNACCEPTABLE => "msg-transfer-withdrawn-1c",
            _ => null,
        };
        if (reasonKey is not null)
            Paragraph(reasonKey);
        ShowPlayer(player);
    }

    void BidForShortlistedPlayer()
    {
        var (bidder, player, fee) = (Int(0), Int(1), Params.GetDouble(2));
        // The keys count from 1, so a draw of 0 gives "-title-1", "-sent-1" and "-advice-1". One
        // draw serves all three, which keeps title, text and advice in the same variant.
        var variant = DrawVariant(2) + 1;
        // The club is the player's present one, not a parameter. If he joins or leaves a club
        // before the message is written anew, the other branch writes it.
        if (Player.GetClubID(player) == 0)
        {
            Title("msg-transfer-bid-shortlist-sent-title-1", ClubName(bidder), Surname(player));
            Paragraph("msg-transfer-free-agent-bid-shortlist-sent", ClubName(bidder), ShortName(player));
            Paragraph("msg-transfer-free-agent-bid-shortlist-advice");
        }
        else
        {
            Title($"msg-transfer-bid-shortlist-sent-title-{variant}", ClubName(bidder), Surname(player));
            Paragraph($"msg-transfer-bid-shortlist-sent-{variant}", ClubName(bidder), Money(fee, "Value"), ShortName(player));
            Paragraph($"msg-transfer-bid-shortlist-advice-{variant}");
        }

        ShowPlayer(player);
    }
}
