using System.Collections.ObjectModel;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Ui;

/// <summary>
/// A screen's tips. They appear one after another; on a first visit one a second, and the dialog can be confirmed only when all are
/// there.
/// </summary>
public sealed partial class TutorialDialog : Dialog
{
    public const double FirstVisitSecondsPerLine = 1;

    readonly string[] rows;
    readonly Action? openHandbook;

    public TutorialDialog(IReadOnlyList<string> lines, bool isFirstVisit, FrameLoop loop, Action? openHandbook)
        : base(Translation.GetText("tutorial"))
    {
        if (lines is [{ Length: > 0 } title, ..])
            Title = title;
        rows = [.. lines.Skip(1).Where(line => line != "")];
        (IsFirstVisit, this.openHandbook) = (isFirstVisit, openHandbook);
        FrameLoop.Start(DisplayText(loop));
    }

    public bool IsFirstVisit { get; }

    /// <summary>The rows shown so far.</summary>
    public ObservableCollection<string> Shown { get; } = [];

    [ObservableProperty]
    [NotifyCanExecuteChangedFor(nameof(ConfirmCommand))]
    public partial bool IsComplete { get; private set; }

    public bool HasHandbook => openHandbook is not null;

    async Task DisplayText(FrameLoop loop)
    {
        foreach (var row in rows)
        {
            Shown.Add(row);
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
