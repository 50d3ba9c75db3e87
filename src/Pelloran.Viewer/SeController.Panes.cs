using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;

namespace Pelloran.Viewer;

/// <summary>What fills the space between the bars. The values are stored.</summary>
public enum MatchPane
{
    Pitch,
    Overview,
    Tactics,
    PlayerStats,
}

// What is on show, and the buttons that stop and start the match.
public sealed partial class SeController
{
    /// <summary>After a highlight later than this the pitch stays on show, since the end is near.</summary>
    const int LastMinuteToLeavePitch = 88;

    /// <summary>The pane on show, or under the tactics.</summary>
    MatchPane lastView;

    /// <summary>The bars and the panes. The quick result takes their place, except while the tactics are open.</summary>
    [ObservableProperty]
    public partial bool ShowsOverlay { get; private set; }

    [ObservableProperty]
    public partial MatchPane Pane { get; private set; }

    [ObservableProperty]
    public partial bool ShowsPitch2D { get; private set; }

    [ObservableProperty]
    public partial bool ShowsPitch3D { get; private set; }

    [ObservableProperty]
    public partial bool IsMatchPaused { get; private set; }

    [ObservableProperty]
    public partial bool HasFinishedMatch { get; private set; }

    [ObservableProperty]
    public partial bool IsContinueEnabled { get; private set; }

    [ObservableProperty]
    public partial bool CanSkip { get; private set; }

    [ObservableProperty]
    public partial bool IsSoundOn { get; private set; }

    static StoredSettings Settings => Game.instance.Ports.Settings;

    /// <summary>The user's own choice, to which the view returns between highlights, in this match and the next.</summary>
    static MatchPane currentView
    {
        get => (MatchPane)Settings.GetInt(PREFS_MATCH_PANE) is var pane and (MatchPane.Overview or MatchPane.PlayerStats) ? pane : MatchPane.Pitch;
        set => Settings.SetInt(PREFS_MATCH_PANE, (int)value);
    }

    /// <summary>
    /// Escape leaves the tactics without a change; otherwise it turns pause over, as the play button shows, and leaves the controls as
    /// they are.
    /// </summary>
    public override void HandleBack()
    {
        if (Tactics is null)
            TogglePause();
        else
            CancelTacticsChanges();
    }

    public override void Suspend() => PauseGame();

    /// <summary>After the final whistle too: the play button or Escape undoes it.</summary>
    public void PauseGame()
    {
        Session.Pause();
        Sounds.soundPause();
        FollowSession();
    }

    /// <summary>Play goes on; the controls, if open, stay open until they are closed or the play button is pressed.</summary>
    public void UnPauseGame()
    {
        Session.Resume();
        FollowSession();
    }

    /// <summary>A press beside the open controls closes them and turns pause over, as the play button would.</summary>
    public void CloseControlsFromOutside()
    {
        Controls.IsShown = false;
        TogglePause();
    }

    [RelayCommand]
    void ChangeView(MatchPane pane) => Show(currentView = pane);

    /// <summary>The play button: resuming also puts the controls away.</summary>
    [RelayCommand]
    void PlayPause()
    {
        if (Session.IsPaused)
            Controls.IsShown = false;
        TogglePause();
    }

    void TogglePause()
    {
        if (Session.IsPaused)
            UnPauseGame();
        else
            PauseGame();
    }

    [RelayCommand]
    void ToggleControls()
    {
        if (Controls.IsShown)
        {
            Controls.IsShown = false;
            UnPauseGame();
            return;
        }

        PauseGame();
        Controls.IsShown = true;
        Game.instance.Ports.Analytics.LogEvent("matchsettings");
    }

    [RelayCommand]
    void HighlightButton(HighlightMode mode)
    {
        Controls.SetHighlightMode(mode);
        UnPauseGame();
    }

    [RelayCommand]
    void Skip()
    {
        Session.Skip();
        FollowSession();
    }

    /// <summary>For this match only: the stored setting stays as it is.</summary>
    [RelayCommand]
    void ToggleSound()
    {
        Sounds.soundOn = !Sounds.soundOn;
        FollowSession();
    }

    void FollowHighlight(bool begins)
    {
        if (begins)
            Show(MatchPane.Pitch);
        else if (Session.HasKickedOff && Session.ClockMinutes <= LastMinuteToLeavePitch)
            Show(currentView);
    }

    void Show(MatchPane pane)
    {
        lastView = pane;
        FollowSession();
    }

    void FollowSession()
    {
        ShowsOverlay = !Session.IsQuickResult || Session.IsTacticsOpen;
        Pane = Session.IsTacticsOpen ? MatchPane.Tactics : lastView;

        var showsPitch = ShowsOverlay && Pane == MatchPane.Pitch;
        ShowsPitch3D = showsPitch && Pitch3D is not null && Session.Match.currentEvent is not (MatchEvent.FAST_FORWARD_2D or MatchEvent.NORMAL_2D);
        ShowsPitch2D = showsPitch && !ShowsPitch3D;

        (IsMatchPaused, HasFinishedMatch, IsContinueEnabled) = (Session.IsPaused, Session.IsFinished, CanContinue);
        (CanSkip, CanOpenTactics, IsSoundOn) = (Session.CanSkip && !Session.IsFinished, Session.CanOpenTactics, Sounds.soundOn);
    }
}
