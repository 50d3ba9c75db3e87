/*
 * Takes the amount of a transfer bid, checks it as it is typed, and sends or withdraws the bid. A
 * change in Offer calls Update, which redraws the form and has the submit command ask CanSubmit
 * again; Hint and CanSubmit put the same amount in pounds to Dealings.CheckBid. A bid that goes
 * through redraws the form, and a withdrawn one closes the page.
 */
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>A bid for another club's player, or the one that the user has already made.</summary>
public sealed partial class TransferBidForm : ViewModel
{
    readonly int playerID;
    readonly Action close;

    public TransferBidForm(int playerID, Action close)
    {
        (this.playerID, this.close) = (playerID, close);
        KeyPoints = TransferKeyPoints.For(playerID);
        // The balance is taken once here and only decides when the figure turns red; whether the
        // bid may be sent is left to CheckBid.
        Offer = new(Translation.GetText("incoming-bid-offer-value"), Update) { Affordable = Game.instance.managedClub.Balance };
    }

    public IReadOnlyList<string> KeyPoints { get; }

    public MoneyEntry Offer { get; }

    public string PlayerValue => Helpers.GetLongValueText(Player.GetValue(playerID));

    public string Balance => Helpers.GetLongValueText(Game.instance.managedClub.Balance);

    public bool CanBid => Dealings.Check(playerID, PlayerActions.MakeTransferBid) is null;

    /// <summary>Why the amount will not do; none when it will.</summary>
    public string? Hint => Dealings.CheckBid(playerID, Offer.Pounds) switch
    {
        DealRefusal.AmountTooLow =>
            Translation.GetText("lowest-bid", ("Amount", Helpers.GetLongValueText(Math.Ceiling(Dealings.MinimumBid(playerID))))),
        DealRefusal.CannotAffordBid => Translation.GetText("not-enough-money"),
        _ => null,
    };

    /// <summary>
    /// Any refusal blocks the command, even one for which Hint has no words and gives null.
    /// </summary>
    bool CanSubmit => Dealings.CheckBid(playerID, Offer.Pounds) is null;

    [RelayCommand(CanExecute = nameof(CanSubmit))]
    void Submit() => Dealings.SubmitTransferBid(playerID, Offer.Pounds).Report(playerID, Update);

    [RelayCommand]
    void Withdraw() => Dealings.WithdrawTransferBid(playerID).Report(playerID, close);

    void Update()
    {
        Redraw();
        // The command does not watch Offer, so without this call its button would keep the state
        // it had for an earlier amount.
        SubmitCommand.NotifyCanExecuteChanged();
    }
}

public sealed partial class TransferBidFormView : UserControl
{
    public TransferBidFormView() => InitializeComponent();
}
