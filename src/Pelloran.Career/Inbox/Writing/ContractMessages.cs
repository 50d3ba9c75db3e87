/*
 * Writes the messages that follow contract offers: renewals for players already at the club, and
 * personal terms for those who are moving. ContractCase maps the message type to a writer, which
 * reads its parameters by position and fills translated texts. Both kinds of refusal go through
 * ReportRefusal and can end in OfferToRenegotiate, which adds a button that leads back to the
 * player. The position of the club differs between message types, so indexes cannot be copied from
 * one writer to another.
 */
using static Pelloran.Data.Constants;

namespace Pelloran.Career;

// Contract talks: with the club's own players, and after an accepted bid.
sealed partial class MessageWriter
{
    /// <summary>
    /// Returns null for a type that does not concern contracts. The two ways in which a renewal is
    /// called off share one writer and differ only in the text's key.
    /// </summary>
    Action? ContractCase => message.Type switch
    {
        CONST_MESSAGE_TYPE_TRANSFER_RENEWED_CONTRACT_WITHDRAWN => () => RenewalCalledOff("msg-transfer-renew-contract-withdrawn"),
        CONST_MESSAGE_TYPE_TRANSFER_RENEWED_CONTRACT_FAILED_LACK_OF_FUNDS =>
            () => RenewalCalledOff("msg-transfer-renew-contract-failed-funds"),
        CONST_MESSAGE_TYPE_TRANSFER_RENEWED_CONTRACT_ACCEPTED => RenewalAccepted,
        CONST_MESSAGE_TYPE_TRANSFER_RENEWED_CONTRACT_REJECTED => RenewalRejected,
        CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_NEGOTIATIONS => TalksInvited,
        CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_RECEIVED => ContractConsidered,
        CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_ACCEPTED => ContractAccepted,
        CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_REJECTED => ContractRejected,
        CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_WITHDRAWN => ContractWithdrawn,
        CONST_MESSAGE_TYPE_TRANSFER_CONTRACT_CANCELLED => DealCancelled,
        CONST_MESSAGE_PLAYER_CONTRACT_EXPIRY => ContractsExpiring,
        _ => null,
    };

    /// <summary>
    /// Null stands for a reason without a text of its own; ContractRejected then leaves the
    /// explanation out and reports just the refusal.
    /// </summary>
    static string? ContractRefusalKey(int reason) => reason switch
    {
        CONST_TRANSFER_CONTRACT_REJECT_REASON_TOO_LONG => "msg-transfer-contract-rejected-toolong",
        CONST_TRANSFER_CONTRACT_REJECT_REASON_TOO_SHORT => "msg-transfer-contract-rejected-tooshort",
        CONST_TRANSFER_CONTRACT_REJECT_REASON_WAGES => "msg-transfer-contract-rejected-wages-1",
        CONST_TRANSFER_CONTRACT_REJECT_REASON_BONUSES => "msg-transfer-contract-rejected-bonus",
        CONST_TRANSFER_CONTRACT_REJECT_REASON_SQUAD_STATUS => "msg-transfer-contract-rejected-status",
        CONST_TRANSFER_CONTRACT_REJECT_REASON_SIGNING_FEE => "msg-transfer-contract-rejected-signingfee",
        CONST_TRANSFER_CONTRACT_REJECT_REASON_NEGOTIATIONS => "msg-transfer-contract-rejected-negotiations",
        CONST_TRANSFER_CONTRACT_REJECT_REASON_INSULTED => "msg-transfer-contract-rejected-insulted",
        CONST_TRANSFER_CONTRACT_REJECT_REASON_OTHER_OFFER => "msg-transfer-contract-rejected-other-offer",
        _ => null,
    };

    void RenewalCalledOff(string key)
    {
        var (player, club) = (Int(0), Int(1));
        Title("msg-contract-withdrawn-title", Surname(player));
        Paragraph(key, FullName(player), ClubName(club));
        ShowPlayer(player);
    }

    void RenewalAccepted()
    {
        var (player, club, expiry) = (Int(0), Int(1), Params.GetDate(2));
        Title("msg-transfer-renew-contract-accepted-title", Surname(player));
        Paragraph("msg-transfer-renew-contract-accepted", FullName(player), ClubName(club), Day(expiry));
        Line("budget-has-recalculated");
        ShowPlayer(player);
    }

    /// <summary>
    /// A refused renewal is always explained by wages and always reopens the talks, whereas
    /// ContractRejected decides both from the reason that it is given.
    /// </summary>
    void RenewalRejected()
    {
        // The third parameter must hold a whole number, though the message does not show it.
        var (player, _) = (Int(0), Int(2));
        Title("msg-transfer-renew-contract-rejects-title", Surname(player));
        ReportRefusal(player);
        Paragraph("msg-transfer-contract-rejected-wages-1");
        OfferToRenegotiate(player);
    }

    void TalksInvited()
    {
        var player = Int(0);
        Title("msg-discuss-personal-terms", Surname(player));
        Paragraph("msg-agent-requests-terms-confirmation", ShortName(player));
        Paragraph("msg-start-negotiations");
        Show(CONST_MESSAGE_INFO_BOX_TYPE_CONTRACT, player);
        // The player's agent is waiting for terms, so the message asks for an answer instead of
        // merely informing.
        RequireResponse();
    }

    void ContractConsidered()
    {
        var player = Int(0);
        Title("msg-considering-contract", Surname(player));
        Paragraph("msg-contract-received-1", FullName(player));
        ShowPlayer(player);
    }

    /// <summary>The old club and the end of the loan may follow. A permanent move has the minimum date.</summary>
    void ContractAccepted()
    {
        var (player, newClub) = (Int(0), Int(1));
        // The fourth parameter is tested before the third is read, so a message that carries only
        // the player and his new club never counts as a departure from the user's club.
        var leavesUser = Params.Has(3) && Int(2) == UserClub;
        var loanEnd = Params.Has(3) ? Params.GetDate(3) : DateTime.MinValue;
        // A missing date and the minimum date both mean a permanent move. Only a real end date
        // selects the loan title and, when the player leaves the user's club, the paragraph that
        // gives that date.
        var isLoan = loanEnd != DateTime.MinValue;

        var titleKey = isLoan ? "msg-transfer-contract-accepted-loan-title" : "msg-transfer-contract-accepted-title";
        Title(titleKey, Surname(player), ClubName(newClub));
        if (leavesUser)
        {
            Paragraph("msg-transfer-contract-accepted", FullName(player), ClubName(newClub));
            if (isLoan)
                Paragraph("msg-transfer-contract-accepted-loan", FullName(player), Day(loanEnd));
            Line("budget-has-recalculated");
        }
        else
        {
            Paragraph("msg-transfer-contract-accepted-youroffer", FullName(player));
        }

        Show(leavesUser ? CONST_MESSAGE_INFO_BOX_TYPE_PLAYER_SQUAD_NUMBER : CONST_MESSAGE_INFO_BOX_TYPE_SIGNED_PLAYER, player);
        // Tests the new club itself, since a player who does not leave the user's club has not
        // necessarily joined it.
        if (newClub == UserClub)
            OfferToShare("TRANSFER_PLAYER", player, newClub);
    }

    /// <summary>The fourth parameter is the wage that he asks. The fifth is the club that he prefers, or else his own.</summary>
    void ContractRejected()
    {
        var (player, club, reason, otherClub) = (Int(0), Int(1), Int(2), Int(4));
        // When the preferred club is the one that made the offer, the player has refused his own
        // club, so the title speaks of a renewal.
        var titleKey = club == otherClub ? "msg-transfer-renew-contract-rejects-title" : "msg-transfer-contract-rejected-title";
        Title(titleKey, Surname(player), ClubName(club));
        ReportRefusal(player);
        // The club named in the explanation is the preferred one, not the one whose offer was
        // refused.
        if (ContractRefusalKey(reason) is { } key)
            Paragraph(key, ClubName(otherClub), Surname(player));
        // Only a refusal over wages with a wage named can be answered. With that reason and a wage
        // of 0, the refusal is explained but no button appears.
        if (reason == CONST_TRANSFER_CONTRACT_REJECT_REASON_WAGES && Params.Has(3) && Params.GetDouble(3) != 0)
            OfferToRenegotiate(player);
    }

    void ReportRefusal(int player)
    {
        Paragraph("msg-transfer-contract-rejected", FullName(player));
        // Goes straight onto the body, so it must come directly after the paragraph that it
        // closes; a paragraph added between them would get the full stop instead.
        body.Append('.');
        Show(CONST_MESSAGE_INFO_BOX_TYPE_CONTRACT, player);
    }

    /// <summary>
    /// The callback is found by its name, and its parameters are the player and the tab to open, in
    /// that order. Changing either side alone would break the button.
    /// </summary>
    void OfferToRenegotiate(int player)
    {
        message.ButtonText = Translation.GetText("renegotiate");
        message.ButtonCallback = "MENU_player_drawtab";
        message.ButtonCallbackParams = [player, "transfers"];
        RequireResponse();
    }

    void ContractWithdrawn()
    {
        // The club is the third parameter here, but the second in RenewalCalledOff, although both
        // use the same title.
        var (player, club) = (Int(0), Int(2));
        Open("msg-contract-withdrawn-title", "msg-contract-withdrawn-1", ShortName(player), ClubName(club));
        ShowPlayer(player);
    }

    void DealCancelled()
    {
        var (player, hisClub, club) = (Int(0), Int(1), Int(2));
        // The two clubs being equal selects the texts for a cancelled bid, and differing clubs
        // those for a cancelled deal. The title's key is built from the same choice, so title and
        // text cannot disagree.
        var key = hisClub == club ? "msg-transfer-bidcancelled" : "msg-transfer-dealcancelled";
        Open($"{key}-title", key, ShortName(player), ClubName(club));
        ShowPlayer(player);
    }

    /// <summary>The layout lists the players, who are the first parameter.</summary>
    void ContractsExpiring()
    {
        Open("contract-retirement-title", "contracts-expiring");
        // The id passed is the user's club, not a player, although the box is of the player type.
        Show(CONST_MESSAGE_INFO_BOX_TYPE_PLAYER, UserClub);
    }
}
