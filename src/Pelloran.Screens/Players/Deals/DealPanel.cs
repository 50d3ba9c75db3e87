using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Screens;

public enum OfferTypes
{
    Transfer,
    Loan,
    Contract,

    /// <summary>The answer to another club's bid.</summary>
    Respond,
}

/// <summary>The contract tab: one kind of business, with the ways to get it done by credits beneath it.</summary>
public sealed partial class DealPanel(PlayerProfileDialog page, OfferTypes offerType, int bidderID) : ViewModel
{
    readonly int playerID = page.PlayerID;

    /// <summary>Null when there is no such business to do.</summary>
    public ViewModel? Form { get; } = offerType switch
    {
        OfferTypes.Transfer when Allows(page, PlayerActions.MakeTransferBid) || Allows(page, PlayerActions.WithdrawBid) =>
            new TransferBidForm(page.PlayerID, page.Close),
        OfferTypes.Loan when Allows(page, PlayerActions.MakeLoanBid) || Dealings.HasAskedForLoan(page.PlayerID) =>
            new LoanOfferForm(page.PlayerID, page.Close),
        OfferTypes.Contract when ContractTalks.Open(page.PlayerID) is { } talks => new ContractForm(talks, page.Close),
        OfferTypes.Respond => BidAnswerForm.For(page.PlayerID, bidderID, page.Close, page.ShowProfile),
        _ => null,
    };

    public string NothingToDo =>
        (offerType == OfferTypes.Contract && IsUsers ? DealRefusal.WillNotDiscussContract : DealRefusal.NotAvailable).Explain(playerID);

    /// <summary>Any player with a club can be bought, unless he is the user's or plays for the user's club on loan.</summary>
    public bool CanBuyNow => Player.GetClubID(playerID) is not 0 and var club && club != Game.GetCurrentUserClubID() && !IsUsers;

    /// <summary>A player on loan at another club is shown with his price, but cannot be bought until he is back.</summary>
    public bool BuyNowIsOpen => !PlayerData.GetOnLoan(playerID);

    public bool OffersCash => Form is TransferBidForm or LoanOfferForm or ContractForm || CanBuyNow;

    /// <summary>The label, and under it the number of credits.</summary>
    public string BuyNowText => $"{Translation.GetText("buy-now")}\n{Player.GetSigningPrice(playerID, discount: false)}";

    bool IsUsers => Dealings.OwnerOf(playerID) == Game.GetCurrentUserClubID();

    /// <summary>The business that the user has with him as things stand.</summary>
    public static OfferTypes OfferTypeFor(int playerID) =>
        Dealings.OwnerOf(playerID) == Game.GetCurrentUserClubID() || ContractTalks.Open(playerID) is not null ? OfferTypes.Contract
        : Dealings.HasAskedForLoan(playerID) ? OfferTypes.Loan
        : OfferTypes.Transfer;

    static bool Allows(PlayerProfileDialog page, PlayerActions action) => Dealings.Check(page.PlayerID, action) is null;

    [RelayCommand]
    void BuyNow()
    {
        var confirm = Translation.GetText("confirm");
        ModalController.ShowConfirmModal(confirm, confirm, () =>
        {
            ModalController.Instance.CloseModal();
            BuyNowPress.Sign(playerID);
        });
    }

    [RelayCommand]
    static void InjectCash()
    {
        ModalController.Instance.CloseModal();
        UI.Instance.ChangeScreen(Constants.SHOP_SCREEN, new ShopScreenStackOpts(ShopPage.Cash));
    }
}

public sealed partial class DealPanelView : UserControl
{
    public DealPanelView() => InitializeComponent();
}
