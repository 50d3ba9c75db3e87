using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;

namespace Pelloran.Ui;

/// <summary>The whole inside of the window. It turns Escape into the back action, and keeps keys from a screen that is covered.</summary>
public sealed partial class UIView : UserControl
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
        frame?.ScreensForgotten -= Deck.Forget;
        frame = Frame;
        frame?.ScreensForgotten += Deck.Forget;
    }

    // Keys go to the window itself while nothing has the focus, so that is where they are heard.
    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        var window = TopLevel.GetTopLevel(this);
        window?.AddHandler(KeyDownEvent, BlockWhileLoading, RoutingStrategies.Tunnel);
        window?.AddHandler(TextInputEvent, BlockWhileLoading, RoutingStrategies.Tunnel);
        window?.AddHandler(KeyDownEvent, GoBackOnEscape);
    }

    void BlockWhileLoading(object? sender, RoutedEventArgs e) => e.Handled = Frame?.Loading is { IsShown: true, Retry: null };

    void GoBackOnEscape(object? sender, KeyEventArgs e)
    {
        if (e.Key != Key.Escape)
            return;

        e.Handled = true;
        Frame?.BackButton();
    }
}
