using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

/// <summary>The answer to one club's bid to buy or borrow a player of the user's. Only a bid to buy is turned down with a reason.</summary>
public sealed partial class BidAnswerForm : ViewModel
{
    readonly int playerID;
    readonly Action accept;

    /// <summary>True once the rejection has gone.</summary>
    readonly Func<bool> reject;

    public BidAnswerForm(TransferBid bid, Action accepted, Action rejected)
    {
        (playerID, BidderID, OfferValue) = (bid.playerid, bid.clubidfrom, Helpers.GetLongValueText(bid.amount));
        accept = () => Dealings.AcceptOffer(bid).Report(playerID, accepted);
        reject = () => Answered(Dealings.RejectOffer(bid, Reason, CounterOffer.Pounds), rejected);
    }

    public BidAnswerForm(LoanBid bid, Action answered)
    {
        (playerID, BidderID) = (bid.playerid, bid.clubidfrom);
        accept = () => Dealings.AcceptLoanBid(bid).Report(playerID, answered);
        reject = () => Answered(Dealings.RejectLoanBid(bid), answered);
    }

    public int BidderID { get; }

    /// <summary>Null for a loan.</summary>
    public string? OfferValue { get; }

    public string PlayerValue => Helpers.GetLongValueText(Player.GetValue(playerID));

    /// <summary>The assistant manager's remarks on the player, then where he stands in his career and in the squad.</summary>
    public IReadOnlyList<string> AssistantView => field ??= AssistantLines(Transfers.getAssistantManagerReport(playerID));

    static string[] AssistantLines(IReadOnlyDictionary<int, IReadOnlyList<string>> report) =>
        [.. report[AssistantManagerReport.Remarks], .. report[AssistantManagerReport.PlayerReport]];

    public string Heading => OfferValue is null ? Translation.GetText("loan-bid") : Translation.GetText("transfer-bid");

    /// <summary>Null for a loan, which the heading and the club's badge say enough about.</summary>
    public string? Sentence => OfferValue is null ? null : Translation.GetText(
        "have-made-bid-worth",
        ("Club Name", Club.GetName(BidderID)),
        ("amount", OfferValue),
        ("Player Name", Player.GetShortName(playerID)));

    public IReadOnlyList<string> Reasons { get; } = [.. RejectReason.All.Select(reason => Translation.GetText(reason.TextKey))];

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Price), nameof(ShowsIdlePad))]
    public partial bool ShowsReasons { get; set; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(Price), nameof(ShowsIdlePad))]
    [NotifyCanExecuteChangedFor(nameof(SendRejectionCommand))]
    public partial int ReasonIndex { get; set; }

    /// <summary>The counter-offer, while the reason chosen calls for one.</summary>
    public MoneyEntry? Price => ShowsReasons && Reason == RejectReason.BidTooLow ? CounterOffer : null;

    /// <summary>While another reason is chosen, the pad stands greyed where the counter-offer would be typed.</summary>
    public bool ShowsIdlePad => ShowsReasons && Price is null;

    /// <summary>The greyed pad, laid out as the counter-offer is, so that choosing the reason that calls for one moves no key.</summary>
    public MoneyEntry IdlePad => field ??= new(Translation.GetText("counter-offer"), () => { }) { HoldsPlaceOnly = true };

    /// <summary>The answer has gone, and nothing more can be sent.</summary>
    [ObservableProperty]
    [NotifyCanExecuteChangedFor(nameof(SendRejectionCommand), nameof(CancelCommand))]
    public partial bool IsSent { get; private set; }

    MoneyEntry CounterOffer => field ??= new(Translation.GetText("counter-offer"), SendRejectionCommand.NotifyCanExecuteChanged)
    {
        Maximum = MoneyEntry.TwelveDigits,
    };

    RejectReason Reason => RejectReason.All.ElementAtOrDefault(ReasonIndex) ?? RejectReason.NoReason;

    bool IsComplete => !IsSent && (Reason != RejectReason.BidTooLow || CounterOffer.Pounds > 0);

    bool IsOpen => !IsSent;

    /// <summary>For the club's bid to buy him, or else to borrow him. Null when neither awaits an answer.</summary>
    /// <param name="playerID">The player.</param>
    /// <param name="bidderID">The club, or <see cref="Transfers.AnyClub"/>.</param>
    /// <param name="done">Follows every answer but the rejection of a bid to buy.</param>
    /// <param name="rejected">Follows that one.</param>
    public static BidAnswerForm? For(int playerID, int bidderID, Action done, Action rejected) =>
        Dealings.FindBidToAnswer(playerID, bidderID) is { } bid ? new(bid, done, rejected)
        : Dealings.FindLoanBidToAnswer(playerID, bidderID) is { } loan ? new(loan, done)
        : null;

    bool Answered(DealRefusal? refusal, Action whenDone)
    {
        refusal.Report(playerID, whenDone);
        return refusal is null;
    }

    [RelayCommand]
    void Accept() => accept();

    [RelayCommand]
    void Reject()
    {
        if (OfferValue is null)
            _ = reject();
        else
            ShowsReasons = true;
    }

    /// <summary>The buttons go dead before the answer is sent, so that a second press sends nothing.</summary>
    [RelayCommand(CanExecute = nameof(IsComplete))]
    void SendRejection()
    {
        IsSent = true;
        IsSent = reject();
    }

    [RelayCommand(CanExecute = nameof(IsOpen))]
    void Cancel() => ShowsReasons = false;
}

public sealed partial class BidAnswerFormView : UserControl
{
    public BidAnswerFormView() => InitializeComponent();
}
