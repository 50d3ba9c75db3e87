using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>The answer to one club's bid to buy or borrow a player of the user's. Only a bid to buy is turned down with a reason.</summary>
public sealed partial class BidAnswerForm : ViewModel
{
    readonly int playerID;
    readonly Action accept;
    readonly Action reject;

    public BidAnswerForm(TransferBid bid, Action accepted, Action rejected)
    {
        (playerID, BidderID, OfferValue) = (bid.playerid, bid.clubidfrom, Helpers.GetLongValueText(bid.amount));
        accept = () => Dealings.AcceptOffer(bid).Report(playerID, accepted);
        reject = () => Dealings.RejectOffer(bid, Reason, CounterOffer.Pounds).Report(playerID, rejected);
    }

    public BidAnswerForm(LoanBid bid, Action answered)
    {
        (playerID, BidderID) = (bid.playerid, bid.clubidfrom);
        accept = () => Dealings.AcceptLoanBid(bid).Report(playerID, answered);
        reject = () => Dealings.RejectLoanBid(bid).Report(playerID, answered);
    }

    public int BidderID { get; }

    /// <summary>Null for a loan.</summary>
    public string? OfferValue { get; }

    public string PlayerValue => Helpers.GetLongValueText(Player.GetValue(playerID));

    /// <summary>The assistant manager's remarks on the player, then where he stands in his career and in the squad.</summary>
    public IReadOnlyList<string> AssistantView => field ??= Transfers.getAssistantManagerReport(playerID).Lines;

    public string Heading => OfferValue is null ? Translation.GetText("loan-bid") : Translation.GetText("transfer-bid");

    public string Sentence => Translation.GetText(
        OfferValue is null ? "have-asked-for-loan" : "have-made-bid-worth",
        ("Club Name", Club.GetName(BidderID)),
        ("amount", OfferValue ?? ""),
        ("Player Name", Player.GetShortName(playerID)));

    public IReadOnlyList<string> Reasons { get; } = [.. RejectReason.All.Select(reason => Translation.GetText(reason.TextKey))];

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Price))]
    public partial bool ShowsReasons { get; set; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Price))]
    [NotifyCanExecuteChangedFor(nameof(SendRejectionCommand))]
    public partial int ReasonIndex { get; set; }

    /// <summary>The counter-offer, while the reason chosen calls for one.</summary>
    public MoneyEntry? Price => ShowsReasons && Reason == RejectReason.BidTooLow ? CounterOffer : null;

    MoneyEntry CounterOffer => field ??= new(Translation.GetText("counter-offer"), SendRejectionCommand.NotifyCanExecuteChanged)
    {
        Maximum = MoneyEntry.TwelveDigits,
    };

    RejectReason Reason => RejectReason.All.ElementAtOrDefault(ReasonIndex) ?? RejectReason.NoReason;

    bool IsComplete => Reason != RejectReason.BidTooLow || CounterOffer.Pounds > 0;

    /// <summary>For the club's bid to buy him, or else to borrow him. Null when neither awaits an answer.</summary>
    /// <param name="playerID">The player.</param>
    /// <param name="bidderID">The club, or <see cref="Transfers.AnyClub"/>.</param>
    /// <param name="done">Follows every answer but the rejection of a bid to buy.</param>
    /// <param name="rejected">Follows that one.</param>
    public static BidAnswerForm? For(int playerID, int bidderID, Action done, Action rejected) =>
        Dealings.FindBidToAnswer(playerID, bidderID) is { } bid ? new(bid, done, rejected)
        : Dealings.FindLoanBidToAnswer(playerID, bidderID) is { } loan ? new(loan, done)
        : null;

    [RelayCommand]
    void Accept() => accept();

    [RelayCommand]
    void Reject()
    {
        if (OfferValue is null)
            reject();
        else
            ShowsReasons = true;
    }

    [RelayCommand(CanExecute = nameof(IsComplete))]
    void SendRejection() => reject();

    [RelayCommand]
    void Cancel() => ShowsReasons = false;
}

public sealed partial class BidAnswerFormView : UserControl
{
    public BidAnswerFormView() => InitializeComponent();
}
