using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Ui;

/// <summary>One tip of the dialog, laid out from the start and shown when its turn comes.</summary>
public sealed partial class TutorialRow(string text) : ObservableObject
{
    public string Text => text;

    [ObservableProperty]
    public partial bool IsShown { get; set; }
}

/// <summary>
/// A screen's tips. They appear one after another; on a first visit one a second, and the dialog can be confirmed only when all are
/// there. Every tip has its place from the start, so the dialog keeps its size and its buttons stay where they are while the tips appear.
/// </summary>
public sealed partial class TutorialDialog : Dialog
{
    public const double FirstVisitSecondsPerLine = 1;

    /// <summary>The heading of tips that bring none of their own; the same in every language.</summary>
    public const string FallbackTitle = "Tutorial";

    readonly Action? openHandbook;

    public TutorialDialog(IReadOnlyList<string> lines, bool isFirstVisit, FrameLoop loop, Action? openHandbook)
        : base(FallbackTitle)
    {
        if (lines is [{ Length: > 0 } title, ..])
            Title = title;
        Rows = [.. lines.Skip(1).Where(line => line != "").Select(line => new TutorialRow(line))];
        (IsFirstVisit, this.openHandbook) = (isFirstVisit, openHandbook);
        FrameLoop.Start(DisplayText(loop));
    }

    public bool IsFirstVisit { get; }

    public IReadOnlyList<TutorialRow> Rows { get; }

    /// <summary>The tips shown so far.</summary>
    public IReadOnlyList<string> Shown => [.. Rows.Where(row => row.IsShown).Select(row => row.Text)];

    [ObservableProperty]
    [NotifyCanExecuteChangedFor(nameof(ConfirmCommand))]
    public partial bool IsComplete { get; private set; }

    public bool HasHandbook => openHandbook is not null;

    async Task DisplayText(FrameLoop loop)
    {
        foreach (var row in Rows)
        {
            row.IsShown = true;
            await (IsFirstVisit ? loop.Wait(FirstVisitSecondsPerLine) : loop.NextFrame());
        }

        IsComplete = true;
    }

    [RelayCommand(CanExecute = nameof(CanConfirm))]
    void Confirm() => Close();

    bool CanConfirm() => IsComplete || !IsFirstVisit;

    [RelayCommand]
    void OpenHandbook()
    {
        Close();
        openHandbook?.Invoke();
    }
}

public sealed partial class TutorialDialogView : UserControl
{
    public TutorialDialogView() => InitializeComponent();
}
