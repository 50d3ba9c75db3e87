using System.Collections.ObjectModel;
using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using Material.Icons;

namespace Pelloran.Ui;

public sealed partial class Toast(string text, MaterialIconKind icon) : ObservableObject
{
    [ObservableProperty]
    public partial string Text { get; set; } = text;

    [ObservableProperty]
    public partial MaterialIconKind Icon { get; set; } = icon;

    [ObservableProperty]
    public partial bool IsFailure { get; set; }

    /// <summary>How the save that it shows ended; null while it is under way, and for other notices.</summary>
    public bool? Succeeded { get; set; }

    [ObservableProperty]
    public partial double Opacity { get; set; } = 1;
}

/// <summary>The short notices that show over everything without blocking input.</summary>
public sealed class Toasts(FrameLoop loop) : ViewModel
{
    const double QuickFade = 0.3;
    const double SlowFade = 2;

    Toast? saving;

    /// <summary>They stack without a queue, each fading on its own.</summary>
    public ObservableCollection<Toast> Notices { get; } = [];

    /// <summary>The save indicator and the title of the music, in a corner.</summary>
    public ObservableCollection<Toast> Indicators { get; } = [];

    /// <summary>
    /// A notice that is on show already is not stacked again: it makes way for the new one, so that requests that fail together say
    /// so once, and a refusal repeated is seen to be repeated.
    /// </summary>
    public void ShowToast(string text, MaterialIconKind icon = MaterialIconKind.InformationOutline)
    {
        foreach (var repeated in Notices.Where(shown => shown.Text == text).ToList())
            Notices.Remove(repeated);
        FrameLoop.Start(ShowNotice(new(text, icon) { Opacity = 0 }));
    }

    public void ShowMusicToast(string songName)
    {
        var toast = new Toast(songName, MaterialIconKind.MusicNote);
        Indicators.Add(toast);
        FrameLoop.Start(Hide(toast, Indicators, hold: 3, SlowFade));
    }

    /// <summary>A save that starts while the last one's success is still on show shares its indicator, unless it fails.</summary>
    public void ShowSaveToast()
    {
        if (!Indicators.Any(shown => shown.Succeeded == true && shown.Opacity == 1))
            ShowSaving();
    }

    void ShowSaving()
    {
        if (saving is not null)
            return;

        saving = new(Translation.GetText("saving-please-wait"), MaterialIconKind.ContentSaveOutline);
        Indicators.Add(saving);
    }

    /// <summary>
    /// Shows how a save ended, however long it took. The failure that the save has just shown, reported again by the check for
    /// failed saves, is not shown twice.
    /// </summary>
    public void ShowDoneSaving(bool success)
    {
        if (saving is null && Indicators.Any(shown => shown.Succeeded == success))
            return;

        ShowSaving();
        if (saving is { } toast)
            FrameLoop.Start(ShowResult(toast, success));
        saving = null;
    }

    async Task ShowNotice(Toast toast)
    {
        Notices.Add(toast);
        await loop.Animate(QuickFade, fraction => toast.Opacity = fraction);
        await Hide(toast, Notices, hold: 2, QuickFade);
    }

    async Task ShowResult(Toast toast, bool success)
    {
        toast.Succeeded = success;
        await loop.Wait(1.55);
        toast.Text = success ? Translation.GetText("msg-save-successful") : Translation.GetText("msg-save-failed");
        (toast.Icon, toast.IsFailure) = (success ? MaterialIconKind.CheckCircle : MaterialIconKind.CloseCircle, !success);
        await Hide(toast, Indicators, hold: 2.5, SlowFade);
    }

    async Task Hide(Toast toast, ObservableCollection<Toast> shown, double hold, double fade)
    {
        await loop.Wait(hold);
        await loop.Animate(fade, fraction => toast.Opacity = 1 - fraction);
        shown.Remove(toast);
    }
}

public sealed partial class ToastsView : UserControl
{
    public ToastsView() => InitializeComponent();
}
