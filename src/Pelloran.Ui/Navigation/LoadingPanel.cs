using System.Windows.Input;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Ui;

/// <summary>Covers the window and blocks input while the game works or waits. Each call sets its whole state.</summary>
public sealed class LoadingPanel : ViewModel
{
    public bool IsShown { get; private set; }

    /// <summary>Input is blocked, but there is nothing to see.</summary>
    public bool IsClear => Text is null;

    public string? Text { get; private set; }

    public string? Detail { get; private set; }

    /// <summary>From 0 to 1 for work that hides the screen altogether; null for a wait of unknown length.</summary>
    public double? Progress { get; private set; }

    public ICommand? Retry { get; private set; }

    public void ShowGenericLoading() => Show(Translation.GetText("loading"));

    public void BlockInput() => Show(null);

    public void ShowCalendar(DateTime gameTime) =>
        Show(Helpers.FormatShortDateForVersion(gameTime), detail: Helpers.FormatDayAndTime(gameTime));

    /// <summary>What a step leaves out stays as it was.</summary>
    public void ShowProgress(RoutineStep step) => Show(
        step.TextKey is { } key ? Translation.GetText(key) : Text ?? Translation.GetText("loading"),
        progress: step.Fraction ?? Progress ?? 0);

    public void ShowNoConnection(Action retry) => Show(Translation.GetText("error-server"), retry: new RelayCommand(() =>
    {
        ShowGenericLoading();
        retry();
    }));

    public void Hide()
    {
        (IsShown, Text, Detail, Progress, Retry) = (false, null, null, null, null);
        Redraw();
    }

    void Show(string? text, string? detail = null, double? progress = null, ICommand? retry = null)
    {
        (IsShown, Text, Detail, Progress, Retry) = (true, text, detail, progress, retry);
        Redraw();
    }
}

public sealed partial class LoadingPanelView : UserControl
{
    public LoadingPanelView() => InitializeComponent();
}
