using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.Ui;

/// <summary>The contents of a dialog. The stack gives it its frame, title and close button; its view sets its size.</summary>
public abstract partial class Dialog(string title) : ViewModel
{
    [ObservableProperty]
    public partial string Title { get; set; } = title;

    [ObservableProperty]
    public partial bool HasCloseButton { get; set; } = true;

    /// <summary>The dialog draws its own top bar, with its title and its buttons, in place of the frame's title and close button.</summary>
    public virtual bool HasOwnTopBar => false;

    /// <summary>Neither Escape nor a click beside it closes it: the user has to answer.</summary>
    public bool MustBeAnswered { get; init; }

    public bool ClosesOnBackgroundClick { get; init; } = true;

    /// <summary>Opened on no other dialog, it keeps a click beside the dialogs from closing any of them until the last has closed.</summary>
    public bool LocksBackground { get; init; }

    /// <summary>
    /// While it is on top, the screen below goes on taking presses and drags beside it, and the end of each such press is a click on
    /// the background as well.
    /// </summary>
    public bool LeavesScreenLive { get; init; }

    /// <summary>Only the top dialog takes input.</summary>
    [ObservableProperty]
    public partial bool IsOnTop { get; internal set; }

    [ObservableProperty]
    public partial double Opacity { get; internal set; }

    public bool IsOpen { get; internal set; }

    /// <summary>Closes this dialog, unless the stack is waiting for the backend.</summary>
    [RelayCommand]
    public void Close() => UI.Instance.Modals.Close(this);

    /// <summary>The dialog has left the stack, by whichever way.</summary>
    protected internal virtual void OnClosed()
    {
    }
}
