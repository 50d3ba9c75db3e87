using System.Windows.Input;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Layout;
using Avalonia.Media;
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

    /// <summary>What the question is about, above it, with the figure that goes with it (a price) at its end.</summary>
    public string Heading { get; init; } = "";

    public string HeadingFigure { get; init; } = "";

    public bool HasHeading => Heading.Length > 0;

    /// <summary>A figure within the message that is set in bold, and in red as a warning.</summary>
    public Prompt.Figure? Highlight { get; init; }

    /// <summary>The message as runs of text: the highlighted figure, where the message holds it, is a run of its own.</summary>
    public IEnumerable<Inline> MessageRuns()
    {
        var at = Highlight is { Text.Length: > 0 } figure ? Message.IndexOf(figure.Text, StringComparison.Ordinal) : -1;
        if (at < 0)
        {
            yield return new Run(Message);
            yield break;
        }

        yield return new Run(Message[..at]);
        var highlighted = new Run(Highlight!.Text) { FontWeight = FontWeight.Bold };
        if (Highlight.IsWarning)
            highlighted.Foreground = Palette.Danger;
        yield return highlighted;
        yield return new Run(Message[(at + Highlight.Text.Length)..]);
    }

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

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        MessageText.Inlines = [.. (DataContext as ConfirmDialog)?.MessageRuns() ?? []];
    }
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
            bool hideCloseButtons = false,
            Prompt.Figure? highlight = null,
            string heading = "",
            string headingFigure = "") =>
            ModalController.Instance.DisplayModal(new ConfirmDialog(title, message, confirm, cancel)
            {
                Highlight = highlight,
                Heading = heading,
                HeadingFigure = headingFigure,
                ConfirmText = confirmText.Length > 0 ? confirmText : Translation.GetText("confirm"),
                CancelText = cancelText.Length > 0 ? cancelText : Translation.GetText("cancel"),
                HasCloseButton = !hideCloseButtons,
            });
    }
}
