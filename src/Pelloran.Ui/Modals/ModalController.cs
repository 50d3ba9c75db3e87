using System.Collections.ObjectModel;

namespace Pelloran.Ui;

/// <summary>The stack of open dialogs. Each dialog's opener is an extension member beside that dialog.</summary>
public sealed class ModalController(FrameLoop loop) : ViewModel
{
    const double LongestRequest = 10;
    const double FadePause = 0.3;
    const double FadeSeconds = 0.5;

    readonly ObservableCollection<Dialog> activeModals = [];
    double lockedUntil;
    bool backgroundLocked;

    public static ModalController Instance => UI.Instance.Modals;

    /// <summary>Bottom first.</summary>
    public IReadOnlyList<Dialog> ActiveModals => activeModals;

    public bool IsModalDisplayed => activeModals.Count > 0;

    public Dialog? Top => activeModals.LastOrDefault();

    /// <summary>While this holds, only <see cref="CloseAllModals"/> closes anything.</summary>
    public bool waitingForAjaxRequest => loop.Now < lockedUntil;

    /// <summary>The topmost open dialog of a kind.</summary>
    public TDialog? Find<TDialog>() where TDialog : Dialog => activeModals.OfType<TDialog>().LastOrDefault();

    /// <summary>Raised when a dialog has been opened.</summary>
    public event Action? Opened;

    /// <summary>Raised by a click beside the dialogs that they listen to, before the top one decides whether it closes.</summary>
    public event Action? BackgroundClicked;

    public TDialog DisplayModal<TDialog>(TDialog dialog) where TDialog : Dialog
    {
        if (activeModals.Count == 0)
            backgroundLocked = dialog.LocksBackground;
        Top?.IsOnTop = false;
        (dialog.IsOpen, dialog.IsOnTop) = (true, true);
        activeModals.Add(dialog);
        OnPropertyChanged(nameof(IsModalDisplayed));
        FrameLoop.Start(OpenModalAnimation(dialog));
        Opened?.Invoke();
        return dialog;
    }

    public void CloseModal()
    {
        if (Top is { } top)
            Close(top);
    }

    public void Close(Dialog dialog)
    {
        if (!waitingForAjaxRequest)
            Remove(dialog);
    }

    public void CloseAllModals()
    {
        foreach (var dialog in activeModals.Reverse().ToList())
            Remove(dialog);
    }

    /// <summary>Closes the top dialog unanswered, if it allows that.</summary>
    public void Dismiss()
    {
        if (Top is { MustBeAnswered: false })
            CloseModal();
    }

    /// <summary>What Escape does: the top dialog closes, whatever it shows, if it allows that.</summary>
    public void Back() => Dismiss();

    public void ModalBackgroundOnclickHandler()
    {
        if (backgroundLocked || Top is null)
            return;

        BackgroundClicked?.Invoke();
        if (Top is { ClosesOnBackgroundClick: true })
            Dismiss();
    }

    /// <summary>Keeps the dialogs open for a reply that one of them has to show, but not for ever.</summary>
    public void TakeRequestLock() => lockedUntil = loop.Now + LongestRequest;

    public void ReleaseRequestLock() => lockedUntil = 0;

    /// <summary>Closes the top dialog after a while, whichever dialog is on top by then.</summary>
    public async Task closeModalAfterTime(Dialog dialog, double seconds)
    {
        await loop.Wait(seconds);
        CloseModal();
    }

    void Remove(Dialog dialog)
    {
        if (!activeModals.Remove(dialog))
            return;

        dialog.IsOpen = false;
        Top?.IsOnTop = true;
        OnPropertyChanged(nameof(IsModalDisplayed));
        dialog.OnClosed();
    }

    async Task OpenModalAnimation(Dialog dialog)
    {
        await loop.Wait(FadePause);
        await loop.Animate(FadeSeconds, fraction => dialog.Opacity = Easing.CubicOut(fraction));
    }
}
