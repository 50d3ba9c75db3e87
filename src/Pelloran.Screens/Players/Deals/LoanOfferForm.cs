/*
 * Figures and state are read afresh whenever the view asks. Both commands hand their outcome to
 * Report, which shows a refusal as a toast; a request that goes through redraws the form so that
 * IsSent is read again, and a withdrawn one closes the page.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>Asking to borrow another club's player for the season.</summary>
public sealed partial class LoanOfferForm(int playerID, Action close) : ViewModel
{
    public string Wage => Helpers.GetValueText(Player.GetWages(playerID));

    public string WageBill => Helpers.GetValueText(Club.GetWages(Game.GetCurrentUserClubID()));

    public bool IsSent => Dealings.HasAskedForLoan(playerID);

    [RelayCommand]
    void Submit() => Dealings.SubmitLoanBid(playerID).Report(playerID, Redraw);

    [RelayCommand]
    void Withdraw() => Dealings.WithdrawLoanBid(playerID).Report(playerID, close);
}

public sealed partial class LoanOfferFormView : UserControl
{
    public LoanOfferFormView() => InitializeComponent();
}
