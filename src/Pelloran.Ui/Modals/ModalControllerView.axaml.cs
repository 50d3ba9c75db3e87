using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Threading;

namespace Pelloran.Ui;

public sealed partial class ModalControllerView : UserControl
{
    public ModalControllerView() => InitializeComponent();

    void OnBackgroundTapped(object? sender, TappedEventArgs e) => (DataContext as ModalController)?.ModalBackgroundOnclickHandler();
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
