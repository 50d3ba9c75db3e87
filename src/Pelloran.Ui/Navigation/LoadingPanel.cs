using System.Windows.Input;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Ui;

/// <summary>Covers the window and blocks input while the game works or waits. Each call sets its whole state.</summary>
public sealed class LoadingPanel : ViewModel, ILoadingPanel
{
    bool isGeneric;

    public bool IsShown { get; private set; }

    /// <summary>Input is blocked, but there is nothing to see.</summary>
    public bool IsClear => Text is null;

    public string? Text { get; private set; }

    public string? Detail { get; private set; }

    /// <summary>The game's date and time take the place of the logo.</summary>
    public bool ShowsLogo => Detail is null;

    /// <summary>From 0 to 1 for work that hides the screen altogether; null for a wait of unknown length.</summary>
    public double? Progress { get; private set; }

    public ICommand? Retry { get; private set; }

    public void ShowGenericLoading()
    {
        Show(Translation.GetText("loading"));
        isGeneric = true;
    }

    /// <summary>Ends a wait for the backend. A panel that a routine has put up meanwhile stays.</summary>
    public void HideGenericLoading()
    {
        if (isGeneric)
            Hide();
    }

    public void ShowWaiting(string text) => Show(text);

    public void BlockInput() => Show(null);

    public void ShowCalendar(DateTime gameTime) =>
        Show(Helpers.FormatShortDateForVersion(gameTime), detail: Helpers.FormatDayAndTime(gameTime));

    /// <summary>What a step leaves out stays as it was.</summary>
    public void ShowProgress(RoutineStep step) => Show(
        step.TextKey is { } key ? Translation.GetText(key) : Text ?? Translation.GetText("loading"),
        progress: step.Fraction ?? Progress ?? 0);

    /// <summary>The first launch builds nothing of the world until the backend has answered, so trying again is the one way on.</summary>
    public void ShowNoConnection(Action retry)
    {
        Show(Translation.GetText("error-server"));
        Retry = new RelayCommand(() =>
        {
            Hide();
            retry();
        });
        Redraw();
    }

    public void Hide() => Set(isShown: false, text: null, detail: null, progress: null);

    void Show(string? text, string? detail = null, double? progress = null) => Set(isShown: true, text, detail, progress);

    void Set(bool isShown, string? text, string? detail, double? progress)
    {
        (IsShown, Text, Detail, Progress) = (isShown, text, detail, progress);
        (isGeneric, Retry) = (false, null);
        Redraw();
    }
}

public sealed partial class LoadingPanelView : UserControl
{
    public LoadingPanelView() => InitializeComponent();
}
