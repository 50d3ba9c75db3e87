using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Translation;

namespace Pelloran.Screens;

/// <summary>
/// Asks before credits are spent, with the price in credits on the confirm button. Confirming runs the caller's action alone: the
/// question stays until that action closes it, so a refused purchase leaves it open.
/// </summary>
public sealed partial class CostConfirmDialog(string title, string message, Action confirm, int cost, string buttonText) : Dialog(title)
{
    public string Message => message;

    public string ConfirmText => buttonText.Length > 0 ? buttonText : GetText("confirm");

    /// <summary>The price in plain digits.</summary>
    public string Amount => $"{cost}";

    [RelayCommand]
    void Confirm() => confirm();
}

public sealed partial class CostConfirmDialogView : UserControl
{
    public CostConfirmDialogView() => InitializeComponent();
}

public static class CostConfirmOpener
{
    extension(ModalController)
    {
        public static CostConfirmDialog ShowPurchaseConfrimModal(string title, string message, Action confirm, int cost, string buttonText = "") =>
            ModalController.Instance.DisplayModal(new CostConfirmDialog(title, message, confirm, cost, buttonText));
    }
}
