/*
 * Builds the buttons for what the user may do about the player, and carries out the one that is
 * pressed. Actions matches ActionLabels against Dealings.ActionsFor, and each button's command
 * leads to CarryOut. Business that needs a form goes through Begin to the contract tab, while
 * other commands act at once. A DealRefusal from either way ends in Report, which shows a toast or
 * runs the follow-up step.
 */
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Career.PlayerActions;

namespace Pelloran.Screens;

// The bar of actions at the foot of the page.
public sealed partial class PlayerProfileDialog
{
    /// <summary>In the order of the bar.</summary>
    static readonly (PlayerActions Action, string TextKey)[] ActionLabels =
    [
        (RespondToBid, "respond-to-bid"),
        (MakeContractOffer, "offer-contract"),
        (MakeTransferBid, "make-transfer-bid"),
        (MakeLoanBid, "make-loan-bid"),
        (WithdrawBid, "withdraw-bid"),
        (OfferNewContract, "offer-new-contract"),
        (WithdrawContract, "withdraw-contract-offer"),
        (AddToShortlist, "add-to-shortlist"),
        (RemoveFromShortlist, "remove-from-shortlist"),
        (AddToTransferList, "add-to-transfer-list"),
        (RemoveFromTransferList, "remove-from-transfer-list"),
        (AddToLoanList, "add-to-loan-list"),
        (RemoveFromLoanList, "remove-from-loan-list"),
        (MoveToFirst, "move-to-first"),
        (MoveToReserve, "move-to-reserve"),
        (RecallFromLoan, "recall-from-loan"),
        (TerminateLoan, "terminate-loan"),
        (ReleasePlayer, "msg-player-release-title"),
    ];

    /// <summary>
    /// IntersectBy keeps the order of ActionLabels, whatever order ActionsFor gives, so the table
    /// alone sets the order of the bar. An action with no entry in the table gets no button.
    /// </summary>
    public IReadOnlyList<PageButton> Actions =>
    [
        .. from entry in ActionLabels.IntersectBy(Dealings.ActionsFor(PlayerID), entry => entry.Action)
           select new PageButton(
               $"{entry.Action}",
               Translation.GetText(entry.TextKey),
               new RelayCommand(() => CarryOut(entry.Action)),
               IsHighlighted: entry.Action is RespondToBid or MakeContractOffer),
    ];

    void CarryOut(PlayerActions action)
    {
        switch (action)
        {
            // No bidder is passed on from here, so the answer form is opened with the default,
            // Transfers.AnyClub.
            case RespondToBid: Begin(action, OfferTypes.Respond); break;
            case MakeTransferBid: Begin(action, OfferTypes.Transfer); break;
            case MakeLoanBid: Begin(action, OfferTypes.Loan); break;
            case MakeContractOffer or OfferNewContract: Begin(action, OfferTypes.Contract); break;

            // This takes back a transfer bid only; a loan request is withdrawn from LoanOfferForm.
            case WithdrawBid: Dealings.WithdrawTransferBid(PlayerID).Report(PlayerID, Close); break;
            case TerminateLoan: Dealings.TerminateLoan(PlayerID).Report(PlayerID, Close); break;
            case RecallFromLoan: Dealings.RecallFromLoan(PlayerID).Report(PlayerID, ShowProfile); break;
            // With no follow-up step given, success passes through Report without a toast or a
            // change of tab.
            case WithdrawContract: Dealings.WithdrawNewContract(PlayerID).Report(PlayerID); break;

            case AddToShortlist: Dealings.AddToShortlist(PlayerID).Report(PlayerID); break;
            case RemoveFromShortlist: Dealings.RemoveFromShortlist(PlayerID).Report(PlayerID); break;
            case AddToTransferList: Dealings.AddToTransferList(PlayerID).Report(PlayerID, ShowOnHisGroup); break;
            case RemoveFromTransferList: Dealings.RemoveFromTransferList(PlayerID).Report(PlayerID, ShowOnHisGroup); break;
            case AddToLoanList: Dealings.AddToLoanList(PlayerID).Report(PlayerID, ShowOnHisGroup); break;
            case RemoveFromLoanList: Dealings.RemoveFromLoanList(PlayerID).Report(PlayerID, ShowOnHisGroup); break;
            case MoveToFirst: Dealings.MoveToFirstTeam(PlayerID).Report(PlayerID, ShowSquad); break;
            // The answer here is a bool and not a DealRefusal, so it cannot go through Report; on
            // false the page stays as it is.
            case MoveToReserve:
                if (Dealings.MoveToReserveTeam(PlayerID))
                    ShowSquad();
                break;
            case ReleasePlayer: Player.ReleasePlayer(PlayerID); break;
        }
    }

    /// <summary>
    /// The check comes before the tab is changed, so a refused action leaves the user where he was.
    /// If MakeLoanBid is refused, for instance, the reason is shown and ChangeOfferType is not
    /// called.
    /// </summary>
    void Begin(PlayerActions action, OfferTypes offerType) =>
        Dealings.Check(PlayerID, action).Report(PlayerID, () => ChangeOfferType(offerType));

    /// <summary>
    /// DealPanel also hands this to the form that answers a bid, which is why it is not private.
    /// </summary>
    internal void ShowProfile() => SwitchTab(PlayerTabs.Profile);

    void ShowSquad() => SquadScreen.ShowChangedPlayer(PlayerID, onHisGroup: false);

    void ShowOnHisGroup() => SquadScreen.ShowChangedPlayer(PlayerID, onHisGroup: true);
}

public static class DealOutcomes
{
    /// <summary>Tells the user why a command was refused, or goes on if it was not.</summary>
    public static void Report(this DealRefusal? refusal, int playerID, Action? whenDone = null)
    {
        // Null stands for success, and an extension method can be called on it. So null runs
        // whenDone, if there is one, while AmountTooLow, say, shows its explanation and skips
        // whenDone.
        if (refusal is { } reason)
            Helpers.ShowToast(reason.Explain(playerID));
        else
            whenDone?.Invoke();
    }
}
