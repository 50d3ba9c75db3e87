/*
 * Pairs a titled text dialog with its view, and lets callers open one through ModalController,
 * which passes a new dialog to the shared instance's DisplayModal.
 */
using Avalonia.Controls;

namespace Pelloran.Ui;

/// <summary>Something to read.</summary>
public sealed class TextDialog(string title, string message) : Dialog(title)
{
    public string Message => message;
}

public sealed partial class TextDialogView : UserControl
{
    public TextDialogView() => InitializeComponent();
}

public static class TextDialogOpener
{
    extension(ModalController)
    {
        public static void ShowTextModal(string title, string message) => ModalController.Instance.DisplayModal(new TextDialog(title, message));
    }
}
