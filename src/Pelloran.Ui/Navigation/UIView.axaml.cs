/*
 * Joins the window to its UI, which arrives as the DataContext. Whichever comes second, the
 * context or attachment to the window, hands this view to the UI as its DrawnFrames, through which
 * FirstFrameDrawn learns that a frame was rendered. Key handlers sit on the window and look up the
 * current UI at each event.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Rendering.Composition;

namespace Pelloran.Ui;

/// <summary>The whole inside of the window. It turns Escape into the back action, and keeps keys from a screen that is covered.</summary>
public sealed partial class UIView : UserControl, IDrawnFrames
{
    UI? frame;

    public UIView()
    {
        InitializeComponent();
        AddHandler(Button.ClickEvent, (_, _) => Frame?.Audio.PlayButtonOnclick(), handledEventsToo: true);
    }

    UI? Frame => DataContext as UI;

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        // The old UI is let go before the field moves on, or its events would still empty this
        // Deck.
        frame?.ScreensForgotten -= Deck.Forget;
        frame?.ScreenDropped -= Deck.Forget;
        frame?.DrawnFrames = null;
        frame = Frame;
        frame?.ScreensForgotten += Deck.Forget;
        frame?.ScreenDropped += Deck.Forget;
        if (VisualRoot is not null)
            frame?.DrawnFrames = this;
    }

    public void AfterNextFrame(Action drawn)
    {
        // Returning here means drawn never runs; FirstFrameDrawn then completes once SlideOffset
        // falls below 1.
        if (TopLevel.GetTopLevel(this) is not { } window || ElementComposition.GetElementVisual(window)?.Compositor is not { } compositor)
            return;

        // The continuation may run off the UI thread, so drawn must not touch controls.
        window.RequestAnimationFrame(_ => compositor.RequestCompositionBatchCommitAsync().Rendered.ContinueWith(
            _ => drawn(), TaskContinuationOptions.ExecuteSynchronously));
    }

    // Keys go to the window itself while nothing has the focus, so that is where they are heard.
    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        frame?.DrawnFrames = this;
        var window = TopLevel.GetTopLevel(this);
        // Tunnelling reaches the window before the focused control, so a blocked key also never
        // gets to GoBackOnEscape.
        window?.AddHandler(KeyDownEvent, BlockWhileLoading, RoutingStrategies.Tunnel);
        window?.AddHandler(TextInputEvent, BlockWhileLoading, RoutingStrategies.Tunnel);
        window?.AddHandler(KeyDownEvent, GoBackOnEscape);
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        frame?.DrawnFrames = null;
    }

    /// <summary>
    /// With Retry set, keys pass even while the panel is shown.
    /// </summary>
    void BlockWhileLoading(object? sender, RoutedEventArgs e) => e.Handled = Frame?.Loading is { IsShown: true, Retry: null };

    void GoBackOnEscape(object? sender, KeyEventArgs e)
    {
        if (e.Key != Key.Escape)
            return;

        e.Handled = true;
        Frame?.BackButton();
    }
}
