using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;
using Material.Icons;
using static Pelloran.Data.Translation;

namespace Pelloran.Screens;

/// <summary>What a purchase for credits buys, which decides how the dialog labels it.</summary>
public enum PurchaseKind
{
    Player = 2,
    Boosts = 3,
    Cash = 5,
}

/// <summary>
/// Asks before credits are spent on something that comes at once: its picture, or the player's card, with what it is and its price.
/// The purchase itself checks the balance and asks the backend.
/// </summary>
public sealed partial class PurchaseConfirmDialog : Dialog
{
    readonly Action confirm;

    public PurchaseConfirmDialog(string itemTitle, Action confirm, int price, string amountText, PurchaseKind kind, MaterialIconKind? picture, int playerID)
        : base(GetText("buy-now"))
    {
        this.confirm = confirm;
        (Price, PlayerID, Picture) = ($"{price}", playerID, picture);
        (AmountLabel, ItemLabel) = kind switch
        {
            PurchaseKind.Player => (amountText, $"{GetText("cheat-buy-player-title")} - {itemTitle}"),
            PurchaseKind.Boosts => ($"x{amountText}", $"{itemTitle} x{amountText}"),
            _ => (amountText, $"{itemTitle} - {amountText}"),
        };
    }

    /// <summary>The price in plain digits, as the button shows it.</summary>
    public string Price { get; }

    public string AmountLabel { get; }

    public string ItemLabel { get; }

    public MaterialIconKind? Picture { get; }

    public bool HasPicture => Picture is not null && !HasPlayer;

    public int PlayerID { get; }

    public bool HasPlayer => PlayerID != -1;

    [RelayCommand]
    void Buy() => confirm();
}

public sealed partial class PurchaseConfirmDialogView : UserControl
{
    public PurchaseConfirmDialogView() => InitializeComponent();
}

public static class PurchaseConfirmOpeners
{
    extension(ModalController)
    {
        public static PurchaseConfirmDialog ShowInGamePurchaseConfirmModal(
            string itemTitle, Action confirm, int price, string amountText, PurchaseKind kind, MaterialIconKind? picture, int playerID) =>
            ModalController.Instance.DisplayModal(new PurchaseConfirmDialog(itemTitle, confirm, price, amountText, kind, picture, playerID));

        /// <summary>The dialog goes before the purchase starts, which shows its own refusal.</summary>
        /// <param name="source">The button that asked to buy, which the cash flies from.</param>
        public static void ShowConfirmModalToConfirmShopPurchaseCash(double cashAmount, MaterialIconKind picture, int credits, object? source) =>
            ModalController.ShowInGamePurchaseConfirmModal(
                GetText("cash-injection"),
                () =>
                {
                    ModalController.Instance.CloseModal();
                    Shop.GiveCashInjection(cashAmount, credits, () => UI.Instance.Rewards.DrawCashFlying(source));
                },
                credits,
                Helpers.GetValueText(cashAmount),
                PurchaseKind.Cash,
                picture,
                -1);

        /// <summary>Club points: nothing in the shop sells them yet.</summary>
        /// <param name="source">The button that asked to buy, which the points fly from.</param>
        public static void ShowConfirmModalToConfirmShopPurchase(int clubPoints, int credits, object? source)
        {
            var text = GetText("confirm");
            ModalController.ShowConfirmModal(text, text, () =>
            {
                ModalController.Instance.CloseModal();
                Shop.GiveClubPoints(clubPoints, credits, () => UI.Instance.Rewards.DrawTokensFlying(source));
            }, text);
        }

        /// <summary>Whatever goes wrong on the way is logged and told in one word, once the question has gone.</summary>
        static void BuyOrSayItFailed(Action buy, PurchaseKind kind, string productName, int playerID)
        {
            try
            {
                buy();
            }
            catch (Exception error)
            {
                Log.Error($"The purchase of {(kind == PurchaseKind.Player ? $"player {playerID}" : productName)} for credits failed.", error);
                Helpers.ShowToast("Failed");
            }
        }

        /// <summary>A pack of boosts, or a player at his credit price. Other kinds open nothing.</summary>
        /// <param name="source">The button that asked to buy, which bought boosts fly from.</param>
        public static void ShowConfirmModalToConfirmPurchase(
            int credits, string itemTitle, string amountText, PurchaseKind kind, string productName, MaterialIconKind? picture, int playerID,
            object? source)
        {
            Action? buy = kind switch
            {
                PurchaseKind.Boosts => () => Shop.BuyBoosts(productName, credits, bought => FlyBoughtBoosts(bought, source)),
                PurchaseKind.Player => () => Player.SignPlayer(playerID, Player.GetClubID(playerID), discount: true),
                _ => null,
            };
            if (buy is null)
                return;

            ModalController.ShowInGamePurchaseConfirmModal(
                itemTitle,
                () =>
                {
                    ModalController.Instance.CloseModal();
                    BuyOrSayItFailed(buy, kind, productName, playerID);
                },
                credits,
                amountText,
                kind,
                picture,
                kind == PurchaseKind.Player ? playerID : -1);
        }
    }

    /// <summary>The boosts of a pack fly to their tab of the shop. A name that is no pack's starts nothing.</summary>
    static void FlyBoughtBoosts(string productName, object? source)
    {
        if (Shop.BoostPacks.FirstOrDefault(pack => pack.ProductName == productName) is { } pack)
            BoostIcons.Fly(pack.Kind, inShop: true, source);
    }
}
