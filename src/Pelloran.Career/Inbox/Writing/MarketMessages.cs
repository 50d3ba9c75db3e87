/*
 * Writes the messages about agreed moves that wait for their date, the opening and closing of the
 * transfer window, and bids and signings between other clubs. MarketCase selects the writer by
 * message type, and the writer reads its parameters by position. Messages about the window and
 * about other clubs are marked as news, while those about the user's own pending moves are not.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Moves that complete on a later date, the transfer window, and the news of other clubs' business.
sealed partial class MessageWriter
{
    /// <summary>
    /// Indexed by the same variant that numbers the text, so position matters and the first title
    /// is repeated on purpose to serve the fourth text. A fifth title would also need a text with
    /// the key msg-unmanaged-bid-5.
    /// </summary>
    static readonly string[] RumourTitles =
        ["msg-unmanaged-bid-title", "msg-unmanaged-bid-title-2", "msg-unmanaged-bid-title-3", "msg-unmanaged-bid-title"];

    /// <summary>
    /// The two failed moves share a writer but name the player differently, so each arm passes its
    /// own name pair along with the key.
    /// </summary>
    Action? MarketCase => message.Type switch
    {
        CONST_MESSAGE_TYPE_INCOMING_PENDING_TRANSFER_CREATED => SigningAgreed,
        CONST_MESSAGE_TYPE_OUTGOING_PENDING_TRANSFER_CREATED => SaleAgreed,
        CONST_MESSAGE_TYPE_INCOMING_PENDING_TRANSFER_REMINDER => SigningDue,
        CONST_MESSAGE_TYPE_PENDING_TRANSFER_COMPLETED => PendingMoveCompleted,
        CONST_MESSAGE_TYPE_PENDING_TRANSFER_FALLEN_THROUGH => () => MoveFailed("msg-transfer-fallen-through", ShortName(Int(1))),
        CONST_MESSAGE_TYPE_TRANSFER_FAILED_LACK_OF_FUNDS => () => MoveFailed("msg-transfer-failed-funds", FullName(Int(1), "Player")),
        CONST_MESSAGE_TYPE_TRANSFER_WINDOW_OPEN_SOON => WindowOpening,
        CONST_MESSAGE_TYPE_TRANSFER_WINDOW_CLOSED_SOON => WindowClosing,
        CONST_MESSAGE_TYPE_UNMANAGED_TRANSFER_BID_PLACED => OthersBid,
        CONST_MESSAGE_TYPE_UNMANAGED_TRANSFER_COMPLETED => OthersSigning,
        CONST_MESSAGE_TYPE_UNMANAGED_TRANSFER_BID_REJECTED => OthersBidRejected,
        _ => null,
    };

    void SigningAgreed()
    {
        var (player, seller, date) = (Int(1), Int(2), Params.GetDate(3));
        Title("msg-incoming-pending-transfer-title", Surname(player), Month(date));
        // A seller of 0 means a free agent: there is no club to name, and the paragraph about the
        // balance is left out too.
        if (seller == 0)
        {
            Paragraph("msg-incoming-free-agent-pending-transfer-message", ShortName(player), Day(date));
        }
        else
        {
            Paragraph("msg-incoming-pending-transfer-message", ShortName(player), ClubName(seller), Day(date));
            // Closes the paragraph just written, so it has to stay ahead of the next one.
            body.Append('.');
            Paragraph("msg-incoming-pending-transfer-positive-balance");
        }

        ShowPlayer(player);
    }

    void SaleAgreed()
    {
        var (player, buyer, date) = (Int(1), Int(2), Params.GetDate(3));
        Open("msg-outgoing-transfer-agreed-title", "msg-outgoing-transfer-agreed-1", ShortName(player), ClubName(buyer), Day(date));
        ShowPlayer(player);
    }

    void SigningDue()
    {
        // The reminder has the player first, unlike the messages sent when the move was agreed,
        // where he is second.
        var (player, date) = (Int(0), Params.GetDate(1));
        Title("msg-incoming-pending-transfer-reminder-title", ShortName(player), Month(date));
        Paragraph("msg-incoming-pending-transfer-reminder-message", ShortName(player), Day(date));
        ShowPlayer(player);
    }

    void PendingMoveCompleted()
    {
        var (newClub, player) = (Int(0), Int(1));
        Open("msg-transfer-completed-title", "msg-transfer-completed-1", ShortName(player), ClubName(newClub));
        Line("budget-has-recalculated");
        ShowPlayer(player);
    }

    /// <summary>
    /// The key is a stem: "-title" and "-1" are added to it, so both translations must exist for
    /// each kind of failure.
    /// </summary>
    void MoveFailed(string key, (string, object) playerName)
    {
        var (buyer, player, seller) = (Int(0), Int(1), Int(2));
        Open($"{key}-title", $"{key}-1", playerName, ClubName(seller), ClubName(buyer, "Managed Club Name"));
        ShowPlayer(player);
    }

    void WindowOpening()
    {
        var (association, date, daysLeft) = (Int(0), Params.GetDate(1), Int(2));
        Title("msg-window-opening-soon-title");
        // On the last day before the opening the text changes to the one about funds; any other
        // number of days gets the general text.
        Paragraph(daysLeft == 1 ? "msg-window-opening-soon-get-funds" : "msg-window-opening-soon", Nationality(association), Day(date));
        ShowClub();
        MarkAsNews();
    }

    void WindowClosing()
    {
        var (association, date, daysLeft) = (Int(0), Params.GetDate(1), Int(2));
        // Only 7, 3 and 1 days have texts, two for each. Any other number leaves the list empty,
        // and the message then has a title but no paragraphs.
        string[] keys = daysLeft switch
        {
            1 => ["msg-window-closing-on", "msg-window-closing-tomorrow"],
            3 => ["msg-window-closing-on", "msg-window-closing-days"],
            7 => ["msg-window-closing-get-funds", "msg-window-closing-week"],
            _ => [],
        };
        Title("msg-window-closing-soon-title");
        foreach (var key in keys)
            Paragraph(key, Nationality(association), Day(date));
        ShowClub();
        MarkAsNews();
    }

    void OthersBid()
    {
        var (player, hisClub, bidder, fee) = (Int(0), Int(1), Int(2), Params.GetDouble(3));
        // Drawn once for both title and text. Variant 3, for instance, takes the last title and
        // the text msg-unmanaged-bid-4, as the texts are numbered from 1.
        var variant = DrawVariant(RumourTitles.Length);
        Title(RumourTitles[variant], Surname(player), ClubName(bidder));
        Paragraph(
            $"msg-unmanaged-bid-{variant + 1}", ClubName(bidder), ShortName(player), Money(fee), ClubName(hisClub, "Parent Club Name"));
        Paragraph("msg-unmanaged-bid-closing", ClubName(hisClub));
        ShowPlayer(player);
        MarkAsNews();
    }

    void OthersSigning()
    {
        // Uses the same texts as an accepted contract, so a change to their placeholders affects
        // ContractAccepted as well.
        var (player, buyer) = (Int(0), Int(2));
        Title("msg-transfer-contract-accepted-title", Surname(player), ClubName(buyer));
        Paragraph("msg-transfer-contract-accepted", ShortName(player), ClubName(buyer));
        ShowPlayer(player);
        MarkAsNews();
    }

    void OthersBidRejected()
    {
        var (player, hisClub, bidder) = (Int(0), Int(1), Int(2));
        Title("msg-transfer-rejected-title", FullName(player));
        Paragraph("msg-transfer-rejected-bid", FirstClub(hisClub), SecondClub(bidder), FullName(player));
        Show(CONST_MESSAGE_INFO_BOX_TYPE_PLAYER, player, hisClub);
        MarkAsNews();
    }
}
