using System.Collections.ObjectModel;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using CommunityToolkit.Mvvm.ComponentModel;
using Material.Icons;

namespace Pelloran.Ui;

public sealed partial class Toast(string text, MaterialIconKind icon) : ObservableObject
{
    [ObservableProperty]
    public partial string Text { get; set; } = text;

    [ObservableProperty]
    public partial MaterialIconKind Icon { get; set; } = icon;

    /// <summary>How much of the icon is drawn: the save's spinner empties before its tick or cross fills in.</summary>
    [ObservableProperty]
    public partial double IconFill { get; set; } = 1;

    [ObservableProperty]
    public partial bool IsFailure { get; set; }

    /// <summary>How the save that it shows ended; null while it is under way, and for other notices.</summary>
    public bool? Succeeded { get; set; }

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsShown))]
    public partial double Opacity { get; set; } = 1;

    /// <summary>The save indicator and the music's title stay in place once shown, and take no room once faded out.</summary>
    public bool IsShown => Opacity > 0;
}

/// <summary>The short notices that show over everything without blocking input.</summary>
/// <param name="dialogIsOpen">Whether a dialog is on show, whose buttons stand at its foot.</param>
/// <param name="topBarIsShown">Whether the career's top bar is on show, whose middle holds nothing.</param>
public sealed partial class Toasts(FrameLoop loop, Func<bool>? dialogIsOpen = null, Func<bool>? topBarIsShown = null) : ViewModel
{
    const double NoticeFade = 0.3;
    const double NoticeHold = 2;
    const double IndicatorFade = 2;
    const double MusicHold = 3;
    const double BeforeResult = 1;
    const double SpinnerOut = 0.3;
    const double BeforeIcon = 0.25;
    const double IconIn = 0.5;
    const double ResultHold = 2;

    Toast? saveIndicator;
    Toast? musicToast;
    bool savePending;
    int saveShown;
    bool lastPressLeftTopFree = true;

    /// <summary>Each notice is shown whole for its own time; they stack without a queue, a limit or a replacement.</summary>
    public ObservableCollection<Toast> Notices { get; } = [];

    /// <summary>The save indicator and the title of the music, in a corner.</summary>
    public ObservableCollection<Toast> Indicators { get; } = [];

    /// <summary>
    /// Under the career's top bar the notices stand in its empty middle, over neither the screen nor the dialog that they answer.
    /// Elsewhere they stand at the top, unless the last press fell in the upper half below the top: a notice never covers the
    /// button that it answers.
    /// </summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(NoticesMargin))]
    public partial bool NoticesAtTop { get; private set; }

    /// <summary>In the top bar a notice keeps to the bar's middle, and a long one wraps rather than reaching over the club's name.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(NoticesMargin))]
    public partial bool NoticesInBar { get; private set; }

    /// <summary>
    /// Clear of the top and bottom bars; in the top bar's middle when it is on show, or when a dialog, which may reach up to the bar,
    /// dims it: the first notice then stands beside the club's name and the buttons, and beside a dialog's own title and close button.
    /// </summary>
    public Thickness NoticesMargin => !NoticesAtTop ? new(0, 0, 0, BarClearance) : new(0, NoticesInBar ? InBar : BarClearance, 0, 0);

    const double BarClearance = 64;
    const double InBar = 4;

    /// <summary>Where the last press fell, from the window's top, in a window of the given height.</summary>
    public void NotePress(double y, double height) => lastPressLeftTopFree = y < BarClearance || y > height / 2;

    public void ShowToast(string text, MaterialIconKind icon = MaterialIconKind.InformationOutline)
    {
        NoticesInBar = dialogIsOpen?.Invoke() == true || topBarIsShown?.Invoke() == true;
        NoticesAtTop = lastPressLeftTopFree || NoticesInBar;
        OnPropertyChanged(nameof(NoticesMargin));
        FrameLoop.Start(ShowNotice(new(text, icon) { Opacity = 0 }));
    }

    /// <summary>One title at a time: a new track's title replaces the last one, which the earlier fade still puts away.</summary>
    public void ShowMusicToast(string songName)
    {
        var toast = musicToast ??= AddIndicator(new(songName, MaterialIconKind.MusicNote));
        (toast.Text, toast.Opacity) = (songName, 1);
        FrameLoop.Start(Hide(toast, MusicHold, () => true));
    }

    /// <summary>The saving state, at once, even over the result of the last save.</summary>
    public void ShowSaveToast()
    {
        var toast = saveIndicator ??= AddIndicator(new("", MaterialIconKind.ContentSaveOutline));
        (savePending, saveShown) = (true, saveShown + 1);
        (toast.Text, toast.Icon, toast.IconFill, toast.IsFailure, toast.Succeeded, toast.Opacity) =
            (Translation.GetText("saving-please-wait"), MaterialIconKind.ContentSaveOutline, 1, false, null, 1);
    }

    /// <summary>
    /// Shows how the save under way ended, however long it took. A result with no save under way shows nothing, except a failure
    /// while the indicator is out of sight: a save that failed outside its watch is still told.
    /// </summary>
    public void ShowDoneSaving(bool success)
    {
        if (!savePending)
        {
            if (success || saveIndicator is { IsShown: true })
                return;
            ShowSaveToast();
        }

        savePending = false;
        FrameLoop.Start(ShowResult(saveIndicator!, success, saveShown));
    }

    Toast AddIndicator(Toast toast)
    {
        Indicators.Add(toast);
        return toast;
    }

    async Task ShowNotice(Toast toast)
    {
        Notices.Add(toast);
        await loop.Animate(NoticeFade, fraction => toast.Opacity = fraction);
        await loop.Wait(NoticeHold);
        await loop.Animate(NoticeFade, fraction => toast.Opacity = 1 - fraction);
        Notices.Remove(toast);
    }

    /// <summary>The spinner empties, the words change, and the tick or the cross fills in; a newer save takes the indicator over.</summary>
    async Task ShowResult(Toast toast, bool success, int shown)
    {
        bool Current() => shown == saveShown;

        toast.Succeeded = success;
        await loop.Wait(BeforeResult);
        await loop.Animate(SpinnerOut, fraction => Show(() => toast.IconFill = 1 - fraction));
        await loop.Wait(BeforeIcon);
        Show(() =>
        {
            toast.Text = Translation.GetText(success ? "msg-save-successful" : "msg-save-failed");
            (toast.Icon, toast.IsFailure, toast.IconFill) = (success ? MaterialIconKind.CheckCircle : MaterialIconKind.CloseCircle, !success, 0);
        });
        await loop.Animate(IconIn, fraction => Show(() => toast.IconFill = fraction));
        await Hide(toast, ResultHold, Current);

        void Show(Action step)
        {
            if (Current())
                step();
        }
    }

    async Task Hide(Toast toast, double hold, Func<bool> isCurrent)
    {
        await loop.Wait(hold);
        await loop.Animate(IndicatorFade, fraction =>
        {
            if (isCurrent())
                toast.Opacity = 1 - fraction;
        });
    }
}

public sealed partial class ToastsView : UserControl
{
    TopLevel? window;

    public ToastsView() => InitializeComponent();

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        window = TopLevel.GetTopLevel(this);
        window?.AddHandler(PointerPressedEvent, NotePress, RoutingStrategies.Tunnel, handledEventsToo: true);
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        window?.RemoveHandler(PointerPressedEvent, NotePress);
        window = null;
        base.OnDetachedFromVisualTree(e);
    }

    void NotePress(object? sender, PointerPressedEventArgs press)
    {
        if (window is { Bounds.Height: > 0 } shown && DataContext is Toasts toasts)
            toasts.NotePress(press.GetPosition(shown).Y, shown.Bounds.Height);
    }
}
