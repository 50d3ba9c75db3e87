/*
 * Writes the messages of a loan from the first bid to its end: bids sent and received, the answer
 * to the user's bid, recalls and the list of players out on loan. LoanCase selects the writer by
 * type, and each writer reads its own parameters by position. Refusals borrow part of their
 * reasons from RejectionReasonKey, which is given the reason and the player.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Loans to and from the user's club.
sealed partial class MessageWriter
{
    Action? LoanCase => message.Type switch
    {
        CONST_MESSAGE_TYPE_LOAN_BID_SENT => LoanBidSent,
        CONST_MESSAGE_TYPE_LOAN_BID_RECEIVED => LoanBidReceived,
        CONST_MESSAGE_TYPE_TRANSFERS_LOAN_BID_ACCEPTED => LoanCompleted,
        CONST_MESSAGE_TYPE_TRANSFERS_LOAN_BID_REJECTED => LoanRefused,
        CONST_MESSAGE_TYPE_PLAYER_RECALLED_FROM_LOAN => RecalledFromLoan,
        CONST_MESSAGE_TYPE_LOANED_OUT_PLAYERS => LoanedOutPlayers,
        _ => null,
    };

    void LoanBidSent()
    {
        // Both bid messages carry the club before the player; the other messages about a single
        // player have him first.
        var (hisClub, player) = (Int(0), Int(1));
        Title("msg-transfer-loanbid-sent-title", Surname(player));
        Paragraph("msg-transfer-loanbid-sent", ClubName(hisClub), FullName(player));
        Paragraph("msg-transfer-wait-response");
        ShowPlayer(player);
    }

    void LoanBidReceived()
    {
        var (bidder, player) = (Int(0), Int(1));
        Title("msg-loan-bid-received-title", ClubName(bidder), Surname(player));
        Paragraph("msg-loan-bid-received-1a", ClubName(bidder), ShortName(player));
        Paragraph("msg-loan-bid-received-1b", ClubName(bidder), Surname(player, "Player Surname"));
        // The box needs the bidder as well as the player, because the user has to answer this
        // particular bid.
        Show(CONST_MESSAGE_INFO_BOX_TYPE_LOAN_BID, player, bidder);
        RequireResponse();
    }

    void LoanCompleted()
    {
        var (player, parentClub, loanEnd) = (Int(0), Int(1), Params.GetDate(2));
        Title("msg-transfer-bidcompleted-loan-title", Surname(player));
        // The user's club is the borrower here, so it comes from UserClub and only the parent club
        // is a parameter.
        Paragraph("msg-transfer-bidcompleted-loan", ShortName(player), FirstClub(UserClub), SecondClub(parentClub));
        Paragraph("msg-transfer-bidcompleted-loan-2", Day(loanEnd));
        Show(CONST_MESSAGE_INFO_BOX_TYPE_PLAYER_SQUAD_NUMBER, player);
        MarkImportant();
    }

    void LoanRefused()
    {
        var (player, parentClub, reason) = (Int(0), Int(1), Int(2));
        Title("msg-transfer-bidrejected-loan-title", Surname(player));
        Paragraph("msg-transfer-bidrejected-loan", ShortName(player), FirstClub(UserClub), SecondClub(parentClub));
        // Some reasons have a text chosen here for loans, and three are passed on to
        // RejectionReasonKey. Any other reason gives null, and the message then reports the
        // refusal without explaining it.
        var reasonKey = reason switch
        {
            CONST_TRANSFER_PROCESSED_CLUB_REJECTED_IMPORTANT_PLAYER => "msg-transfer-rejected-yourbid-reason-4",
            CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_CLUB_RATING => "msg-player-reject-reason-2",
            CONST_TRANSFER_PROCESSED_INSUFFICIENT_FUNDS => "not-enough-wage-funds",
            CONST_TRANSFER_PROCESSED_CLUB_REJECTED_SELL_TO_RIVALS or CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_UPSET
                or CONST_TRANSFER_PROCESSED_PLAYER_REJECTED_RETIRING_SOON => RejectionReasonKey(reason, player),
            _ => null,
        };
        if (reasonKey is not null)
            Paragraph(reasonKey, ClubName(parentClub), FirstClub(UserClub), Surname(player));
        ShowPlayer(player);
        MarkImportant();
    }

    void RecalledFromLoan()
    {
        var (player, borrower) = (Int(0), Int(1));
        Open("msg-player-recalled-title", "msg-player-recalled-1", FullName(player), ClubName(borrower));
        Show(CONST_MESSAGE_INFO_BOX_TYPE_PLAYER_SQUAD_NUMBER, player);
    }

    void LoanedOutPlayers()
    {
        // Empty entries are dropped before counting, so a list that holds only an empty string
        // gets the text for no players and no lines below it.
        var (club, lines) = (Int(0), Params.GetStrings(1).Where(line => line.Length > 0).ToList());
        Open("msg-loaned-out-title", lines.Count > 0 ? "msg-loaned-out-1" : "msg-loaned-out-0", ClubName(club));
        // Each player's line begins on a line of its own, below the opening and its blank line.
        if (lines.Count > 0)
            Append(string.Concat(lines.Select(line => "\n" + line)));
        ShowClub(UserClub);
    }
}
