using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Ui;

/// <summary>
/// Holds the tips of the screen on show behind the top bar's tutorial button, and shows them by themselves on the first visit of the
/// screens that ask for it.
/// </summary>
public sealed partial class TutorialController : ViewModel
{
    readonly UI ui;

    public TutorialController(UI ui)
    {
        this.ui = ui;
        ui.ScreenChanged += () =>
        {
            // The match report keeps the tips of the screen before it.
            if (ui.CurrentScreen != MATCH_REPORT_SCREEEN)
                CheckScreenForToolTip(ui.CurrentScreen);
        };
    }

    /// <summary>The screen whose tips are held.</summary>
    public int screenID { get; private set; } = -1;

    /// <summary>The title line first, then the tips.</summary>
    public IReadOnlyList<string> toolTipTextLines { get; private set; } = [];

    [ObservableProperty]
    public partial bool IsButtonEnabled { get; private set; }

    /// <summary>Opens the help dialog on its menu. Set by whoever provides that dialog; without it the tutorial offers no handbook.</summary>
    public Action? OpenHandbook { get; set; }

    /// <summary>Whether the device has the social network that one tip speaks of. Set by whoever knows the device; without it, it has none.</summary>
    public Func<bool>? HasSocialNetwork { get; set; }

    StoredSettings Settings => ui.Host.Settings;

    public void CheckScreenForToolTip(int screen)
    {
        screenID = screen;
        var tips = TutorialTips.Of(screen);
        List<string> lines = tips is null ? [] : TutorialTips.Lines(tips, HasSocialNetwork?.Invoke() ?? false);
        if (tips?.FirstVisitKey is { } firstVisit && Settings.GetInt(firstVisit) == 0)
        {
            ShowToolTipModal(lines, isFirstVisit: true);

            // Stored at once: tips seen just before the game is closed are not shown by themselves again.
            Settings.SetInt(firstVisit, 1);
            Settings.Flush();
        }

        toolTipTextLines = lines is [] ? TutorialTips.NoTips() : lines;
        SetUpTutorialModal();
    }

    /// <summary>The player profile's own tutorial button: his tips, and then the squad, whose own tips may follow.</summary>
    public void InitialToolTipFromModal()
    {
        ShowToolTipModal(TutorialTips.Lines(TutorialTips.PlayerProfile), isFirstVisit: false);
        ui.ChangeScreen(SQUAD_SCREEN);
    }

    void SetUpTutorialModal() => IsButtonEnabled = !TutorialTips.WithoutTutorial.Contains(screenID);

    [RelayCommand]
    void ShowTips() => ShowToolTipModal(toolTipTextLines, isFirstVisit: false);

    /// <summary>The tips open over whatever dialogs are on show, which stay beneath them.</summary>
    void ShowToolTipModal(IReadOnlyList<string> lines, bool isFirstVisit) =>
        ui.Modals.DisplayModal(new TutorialDialog(lines, isFirstVisit, ui.Loop, OpenHandbook));
}
