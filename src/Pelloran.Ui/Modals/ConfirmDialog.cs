using System.Windows.Input;
using Avalonia.Controls;
using Avalonia.Layout;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Ui;

/// <summary>A question. Confirming does not close it: the action does, when it sees fit.</summary>
public sealed class ConfirmDialog : Dialog
{
    public ConfirmDialog(string title, string message, Action confirm, Action? cancel) : base(title)
    {
        Message = message;
        ConfirmCommand = new RelayCommand(confirm);
        CancelCommand = new RelayCommand(cancel ?? Close);
    }

    public string Message { get; }

    public required string ConfirmText { get; init; }

    public required string CancelText { get; init; }

    public ICommand ConfirmCommand { get; }

    public ICommand CancelCommand { get; }

    /// <summary>A question that can only be confirmed has its one button in the middle.</summary>
    public HorizontalAlignment ButtonsAlignment => HasCloseButton ? HorizontalAlignment.Right : HorizontalAlignment.Center;
}

public sealed partial class ConfirmDialogView : UserControl
{
    public ConfirmDialogView() => InitializeComponent();
}

public static class ConfirmDialogOpener
{
    extension(ModalController)
    {
        public static ConfirmDialog ShowConfirmModal(
            string title,
            string message,
            Action confirm,
            string confirmText = "",
            Action? cancel = null,
            string cancelText = "",
            bool hideCloseButtons = false) =>
            ModalController.Instance.DisplayModal(new ConfirmDialog(title, message, confirm, cancel)
            {
                ConfirmText = confirmText.Length > 0 ? confirmText : Translation.GetText("confirm"),
                CancelText = cancelText.Length > 0 ? cancelText : Translation.GetText("cancel"),
                HasCloseButton = !hideCloseButtons,
            });
    }
}
