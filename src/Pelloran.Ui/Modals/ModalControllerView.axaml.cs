using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Threading;
using Avalonia.VisualTree;

namespace Pelloran.Ui;

public sealed partial class ModalControllerView : UserControl
{
    TopLevel? window;

    /// <summary>The dialog on top when a press began beside it, on the screen that it leaves live.</summary>
    Dialog? pressedBeside;

    public ModalControllerView() => InitializeComponent();

    ModalController? Controller => DataContext as ModalController;

    // The window hears a press before the screen under it does, so a dialog that leaves the screen live is put away first.
    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        window = TopLevel.GetTopLevel(this);
        window?.AddHandler(PointerPressedEvent, NotePressBeside, RoutingStrategies.Tunnel, handledEventsToo: true);
        window?.AddHandler(PointerReleasedEvent, ClickBesideOnRelease, RoutingStrategies.Tunnel, handledEventsToo: true);
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        window?.RemoveHandler(PointerPressedEvent, NotePressBeside);
        window?.RemoveHandler(PointerReleasedEvent, ClickBesideOnRelease);
        window = null;
    }

    void OnBackgroundTapped(object? sender, TappedEventArgs e) => Controller?.ModalBackgroundOnclickHandler();

    /// <remarks>Only the screen is left live: a press on the bars beside the dialog reaches nothing but the background.</remarks>
    void NotePressBeside(object? sender, PointerPressedEventArgs e)
    {
        pressedBeside = Controller?.Top is { LeavesScreenLive: true } live && e.Source is Visual hit && !this.IsVisualAncestorOf(hit) ? live : null;
        if (pressedBeside is not null && (e.Source as Visual)?.FindAncestorOfType<ScreenDeck>() is null)
            e.Handled = true;
    }

    void ClickBesideOnRelease(object? sender, PointerReleasedEventArgs e)
    {
        if (pressedBeside is { } live && Controller?.Top == live)
            Controller.ModalBackgroundOnclickHandler();
        pressedBeside = null;
    }
}

/// <summary>The frame of a dialog. It takes the keyboard whenever it comes to the top, unless something in it has asked for it.</summary>
public sealed class DialogFrame : Border
{
    public DialogFrame()
    {
        Focusable = true;
        FocusAdorner = null;
    }

    protected override void OnLoaded(RoutedEventArgs e)
    {
        base.OnLoaded(e);
        TakeKeyboard();
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == IsEnabledProperty && IsEnabled)
            Dispatcher.UIThread.Post(TakeKeyboard);
    }

    void TakeKeyboard()
    {
        if (!IsKeyboardFocusWithin)
            Focus();
    }
}
