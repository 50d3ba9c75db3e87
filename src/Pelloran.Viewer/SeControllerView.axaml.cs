using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;

namespace Pelloran.Viewer;

/// <summary>Moves the scene on at its own frame rate, whatever the display's.</summary>
public sealed partial class SeControllerView : UserControl
{
    const int TargetFrameRate = 30;

    // The bars' padding and the panels' margin, as on a 16:9 window.
    const double BarPadding = 12;
    const double PaneMargin = 12;

    // A developer winds a replay by dragging sideways from a band of the window, given in shares of its height from the bottom.
    const double ScrubBandBottom = 0.087;
    const double ScrubBandTop = 0.27;

    (double From, double To)? scrubbing;

    public SeControllerView()
    {
        InitializeComponent();
        var ticker = new FrameTicker(Pulse, RunFrame, TargetFrameRate);
        Loaded += (_, _) => ticker.Start();
        SizeChanged += (_, change) => FitToScreen(ScreenFitting.SideMargin(change.NewSize));
        Unloaded += (_, _) => ticker.Stop();
        AddHandler(PointerPressedEvent, BeginScrubbing, RoutingStrategies.Tunnel, handledEventsToo: true);
        AddHandler(PointerMovedEvent, Scrub, RoutingStrategies.Tunnel);
        AddHandler(PointerReleasedEvent, EndPointer, RoutingStrategies.Tunnel, handledEventsToo: true);
    }

    void RunFrame(double seconds)
    {
        if (DataContext is not SeController scene || scene != SeController.instance)
            return;

        if (scrubbing is var (from, to) && scene.Session.IsReplayPaused)
            scene.Session.Scrub((float)((to - from) / Bounds.Width));
        scene.Update(seconds);
    }

    /// <summary>The bars keep their backgrounds across the window and draw their contents inside the 16:9 area.</summary>
    void FitToScreen(double sideMargin)
    {
        foreach (var bar in (Border[])[TopPanel, BottomPanel, QuickTopPanel, QuickBottomPanel])
            bar.Padding = new(BarPadding + sideMargin, 0);
        foreach (var pane in (Control[])[OverviewMode, PlayerStatsScreen, TacticsScreen, QuickScores])
            pane.Margin = new(PaneMargin + sideMargin, PaneMargin);
        MatchControls.Margin = new(PaneMargin, PaneMargin, PaneMargin + sideMargin, PaneMargin);
    }

    void CloseControls(object? sender, PointerPressedEventArgs e) => (DataContext as SeController)?.CloseControlsFromOutside();

    void EndPointer(object? sender, PointerReleasedEventArgs e)
    {
        scrubbing = null;
        if (DataContext is SeController scene)
            scene.IsPointerHeld = false;
    }

    void BeginScrubbing(object? sender, PointerEventArgs e)
    {
        if (DataContext is SeController scene)
            scene.IsPointerHeld = true;

        var at = e.GetPosition(this);
        scrubbing = 1 - at.Y / Bounds.Height is > ScrubBandBottom and < ScrubBandTop ? (at.X, at.X) : null;
    }

    void Scrub(object? sender, PointerEventArgs e)
    {
        if (scrubbing is var (from, _))
            scrubbing = (from, e.GetPosition(this).X);
    }
}
