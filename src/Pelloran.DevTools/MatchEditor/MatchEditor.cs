using System.Collections.Immutable;
using System.Globalization;
using Avalonia.Media;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;

namespace Pelloran.DevTools;

/// <summary>
/// The developers' match editor. It stops the match, scrubs back and forth through the states that the engine has recorded, plays them
/// back at a chosen speed, changes a player's attributes or a side's tactics, plays the future again from the state on screen or goes
/// back to the timeline as it was, steers its own camera, and shows what the players thought and planned.
/// </summary>
public sealed partial class MatchEditor : ViewModel, IMatchEditScreen
{
    /// <summary>The timeline reaches this far back from the live moment, and shows at most <see cref="WindowLength"/>.</summary>
    const float HistoryReach = 20;
    const float WindowLength = 45;
    const float StateEndMargin = 0.001f;
    const double UnavailableOpacity = 0.2;

    public static readonly ImmutableArray<float> debugMatchSpeedSettings = [0.25f, 0.5f, 1, 2, 8, 30];

    readonly SeController viewer;
    bool forcedTimeChange;
    float lastDebugTime;
    float currentTimelineLiveValue = float.NaN;
    float lastDrawnStateTime;
    bool regenedFuture;

    MatchEditor(SeController viewer)
    {
        this.viewer = viewer;
        playerDataDrawer = new("Player Data") { Rows = { attributeDrawer, animationDataDrawer, formationDataDrawer, tacticsDataDrawer, decisionDrawer } };
        var planData = new PropertyDrawer("Plan Data") { Rows = { planDrawer, planNextDrawer } };
        Properties = [playerDataDrawer, planData, stateInfoDrawer, teamTacticsDrawer, editorFlagsDrawer];
        playerDataDrawer.Disable();
        decisionDrawer.Disable();
        teamTacticsDrawer.Disable();
        newDebugTime = lastDebugTime = viewer.debugReplayBaseTime;
        CameraPanLocation = viewer.Pitch2D.Ball;
        ChangeCameraMode((int)EditorCameraMode.FollowBall);
        DrawEditorFlags();
    }

    /// <summary>The editor of the latest match scene; none before the first.</summary>
    public static MatchEditor? Instance { get; private set; }

    /// <summary>From now on every match scene is set up with an editor of its own, hidden until a developer opens it.</summary>
    public static void JoinEveryMatch() => SeController.EditorOfEveryMatch = viewer => Instance = new(viewer);

    public PropertyDrawer playerDataDrawer { get; }

    public PropertyDrawer attributeDrawer { get; } = new("Attributes");

    public PropertyDrawer animationDataDrawer { get; } = new("Animation Data", expandedInitially: false);

    public PropertyDrawer formationDataDrawer { get; } = new("Formation Data", expandedInitially: false);

    public PropertyDrawer tacticsDataDrawer { get; } = new("Tactics Data");

    public PropertyDrawer decisionDrawer { get; } = new("Decision Data");

    public PropertyDrawer planDrawer { get; } = new("Current Plan");

    public PropertyDrawer planNextDrawer { get; } = new("Next Plan");

    public PropertyDrawer stateInfoDrawer { get; } = new("Engine State Info", expandedInitially: false);

    public PropertyDrawer teamTacticsDrawer { get; } = new("Team Tactics", expandedInitially: false);

    public PropertyDrawer editorFlagsDrawer { get; } = new("Editor Flags");

    /// <summary>The scrolling list of panels, top to bottom.</summary>
    public IReadOnlyList<PropertyDrawer> Properties { get; }

    public SeController Viewer => viewer;

    public FlatPitch Pitch => viewer.Pitch2D;

    cMatch match => viewer.Session.Match;

    public cPlayer? LastHoveredPlayer => lastHoveredPlayer;

    public cPlayer? SelectedPlayer => selectedPlayer;

    /// <summary>The match time that the editor wants shown.</summary>
    public float newDebugTime { get; private set; }

    public float oldestStateStartTime { get; private set; }

    public float newestStateEndTime { get; private set; }

    /// <summary>Engine time of the last regeneration; -1 while there is nothing to revert.</summary>
    public float lastRegenTime { get; private set; } = -1;

    public bool playerAttrsModded { get; private set; }

    public bool playerTacticModded { get; private set; }

    public int currentSpeedSetting { get; private set; } = 2;

    [ObservableProperty]
    public partial string matchTimeText { get; private set; } = "";

    [ObservableProperty]
    public partial string stateTimeText { get; private set; } = "";

    /// <summary>Empty until the speed button is first pressed.</summary>
    [ObservableProperty]
    public partial string speedText { get; private set; } = "";

    [ObservableProperty]
    public partial double TimelineMinimum { get; private set; }

    [ObservableProperty]
    public partial double TimelineMaximum { get; private set; } = 1;

    [ObservableProperty]
    public partial double TimelineValue { get; set; }

    [ObservableProperty]
    public partial double CurrentStateMinimum { get; private set; }

    [ObservableProperty]
    public partial double CurrentStateMaximum { get; private set; } = 1;

    [ObservableProperty]
    public partial double CurrentStateValue { get; set; }

    /// <summary>Where the live moment and the last regeneration stand along the timeline, as shares of its length.</summary>
    [ObservableProperty]
    public partial double LiveLine { get; private set; }

    [ObservableProperty]
    public partial double RegenLine { get; private set; }

    [ObservableProperty]
    public partial bool ShowsRegenLine { get; private set; }

    [ObservableProperty]
    public partial bool ShowsPauseSymbol { get; private set; }

    [ObservableProperty]
    public partial bool CanJumpLive { get; private set; }

    [ObservableProperty]
    public partial bool CanRegenerate { get; private set; }

    [ObservableProperty]
    public partial bool CanRevert { get; private set; }

    [ObservableProperty]
    public partial bool CanGoToLastRegen { get; private set; }

    [ObservableProperty]
    public partial string homeScore { get; private set; } = "";

    [ObservableProperty]
    public partial string awayScore { get; private set; } = "";

    [ObservableProperty]
    public partial string timeBox { get; private set; } = "";

    public IBrush HomeColour => viewer.FixtureKitHelper.homeColour1.ToRgba().ToBrush();

    public IBrush AwayColour => viewer.FixtureKitHelper.awayColour1.ToRgba().ToBrush();

    public static double Availability(bool available) => available ? 1 : UnavailableOpacity;

    /// <summary>Opens the editor that the match on show was set up with.</summary>
    public static void OpenFor(SeController viewer)
    {
        if (viewer.matchEditScreen is not MatchEditor editor)
            return;

        viewer.OpenMatchEditor();
        editor.ShowsPauseSymbol = !viewer.IsMatchPausedNow;
    }

    /// <summary>The close button: lets go of the selections and hands the match back to the viewer at the user's speed level.</summary>
    [RelayCommand]
    void Close() => viewer.CloseMatchEditor();

    /// <summary>Only the selections go: the timeline, the speed, the regeneration and the changes wait for the next opening.</summary>
    void IMatchEditScreen.Closing() => DeselectAll();

    /// <summary>The editor's work for one frame, in the order that each step relies on the one before.</summary>
    public void Update(float realSeconds)
    {
        ShowTimes();
        StepPlayback(realSeconds);
        UpdateTimelineWindow();
        FollowSliders();
        RequestReplay();
        ShowAvailability();
        lastDebugTime = newDebugTime;
        MirrorScore();
        UpdateEditorFlagTriggers();
        RedrawForState();
        PickUnderPointer();
        FollowCamera();
    }

    void ShowTimes()
    {
        matchTimeText = viewer.time.ToString("F1", CultureInfo.InvariantCulture);
        stateTimeText = (viewer.time - match.time).ToString("F2", CultureInfo.InvariantCulture);
    }

    /// <summary>A replay that plays on stops, rather than run past the newest recorded state.</summary>
    void StepPlayback(float realSeconds)
    {
        var dt = 0f;
        if (viewer.debugReplayMatch && !viewer.IsMatchPausedNow)
        {
            dt = realSeconds * viewer.debugGameSpeed;
            if (newestStateEndTime < newDebugTime + dt)
            {
                viewer.PauseGame();
                ShowsPauseSymbol = false;
                dt = 0;
            }
            else
            {
                newDebugTime += dt;
                forcedTimeChange = true;
            }
        }
        else if (viewer.IsMatchPausedNow && newDebugTime != lastDebugTime)
        {
            dt = newDebugTime - lastDebugTime;
        }

        if (dt != 0)
            match.UpdateAllPlayerAnimations(newDebugTime);
    }

    void UpdateTimelineWindow()
    {
        var live = viewer.debugReplayBaseTime;
        if (live == currentTimelineLiveValue)
            return;

        var recent = match.debugStateHistory.Where(state => state.time > live - HistoryReach).ToList();
        if (recent.Count > 0)
            (oldestStateStartTime, newestStateEndTime) = (recent.Min(state => state.time), recent.Max(state => state.nextStateTime));
        if (newestStateEndTime > WindowLength)
            oldestStateStartTime = newestStateEndTime - WindowLength;

        forcedTimeChange = true;
        (TimelineMinimum, TimelineMaximum, TimelineValue) = (oldestStateStartTime, Math.Max(newestStateEndTime, oldestStateStartTime), live);
        if (match.currentState is { } current)
            SetCurrentStateSlider(current, newDebugTime);
        LiveLine = Share(live);
        currentTimelineLiveValue = newDebugTime = lastDebugTime = live;
    }

    /// <summary>The sliders follow a scrub time that the editor moved itself; otherwise a forced change is over.</summary>
    void FollowSliders()
    {
        if (lastDebugTime == newDebugTime)
        {
            forcedTimeChange = false;
            return;
        }

        forcedTimeChange = true;
        TimelineValue = newDebugTime;
        if (match.debugStateHistory.Find(state => state.Contains(newDebugTime)) is { } covering)
            SetCurrentStateSlider(covering, newDebugTime);
    }

    void SetCurrentStateSlider(cState state, float value)
    {
        (CurrentStateMinimum, CurrentStateMaximum) = (state.time, Math.Max(state.time, state.nextStateTime - StateEndMargin));
        CurrentStateValue = value;
    }

    /// <summary>Any scrub time but the live moment asks the viewer for a replay; at the live moment the viewer plays on.</summary>
    void RequestReplay()
    {
        if (newDebugTime != viewer.debugReplayBaseTime || newDebugTime != lastDebugTime)
        {
            (viewer.debugReplayPause, viewer.debugReplayMatch, viewer.debugReplayTime) = (true, true, newDebugTime);
            CanJumpLive = true;
        }
        else
        {
            if (viewer.debugReplayMatch)
                viewer.Session.ReturnToLive();
            CanJumpLive = false;
        }
    }

    void ShowAvailability()
    {
        CanRegenerate = viewer.IsMatchPausedNow;
        CanRevert = playerAttrsModded || playerTacticModded || lastRegenTime > -1;
        CanGoToLastRegen = lastRegenTime > -1;
    }

    void MirrorScore()
    {
        var (home, away) = viewer.Session.Stats.teams;
        (homeScore, awayScore, timeBox) = ($"{home.score}", $"{away.score}", viewer.Scoreboard.Clock);
    }

    /// <summary>The panels of the state are rebuilt only when the engine moves to another state.</summary>
    void RedrawForState()
    {
        if (match.currentState is not { } current || lastDrawnStateTime == current.time)
            return;

        lastDrawnStateTime = current.time;
        DrawEngineStates();
        DrawPlan();
        if (selectedPlayer is { } player)
        {
            DrawOnPitchData(player, regenedFuture);
            DrawFormationData(player);
        }

        regenedFuture = false;
    }

    partial void OnTimelineValueChanged(double value) => AdjustedTimelineSlider((float)value);

    partial void OnCurrentStateValueChanged(double value) => AdjustedCurrentStateSlider((float)value);

    /// <summary>A value the editor set itself, or the live moment, is never taken as a scrub time.</summary>
    public void AdjustedTimelineSlider(float value)
    {
        if (value == viewer.debugReplayBaseTime || forcedTimeChange)
            return;

        newDebugTime = value;
    }

    public void AdjustedCurrentStateSlider(float value)
    {
        if (value == viewer.debugReplayBaseTime || forcedTimeChange)
            return;

        newDebugTime = value;
    }

    [RelayCommand]
    public void JumpLive() => ForceScrubTime(viewer.debugReplayBaseTime);

    [RelayCommand]
    public void GoToLastRegen()
    {
        if (lastRegenTime > -1)
            ForceScrubTime(lastRegenTime);
    }

    [RelayCommand]
    public void PlayPause()
    {
        if (viewer.IsMatchPausedNow)
        {
            viewer.UnPauseGame();
            ShowsPauseSymbol = true;
        }
        else
        {
            viewer.PauseGame();
            ShowsPauseSymbol = false;
        }
    }

    [RelayCommand]
    public void NextSpeed()
    {
        currentSpeedSetting = (currentSpeedSetting + 1) % debugMatchSpeedSettings.Length;
        var factor = debugMatchSpeedSettings[currentSpeedSetting];
        speedText = $"{factor.ToString(CultureInfo.InvariantCulture)}x";
        viewer.debugGameSpeed = factor;
    }

    /// <summary>To the start of the state that ends where the one on screen begins; with none, the scrub time stays.</summary>
    [RelayCommand]
    public void SkipBack()
    {
        if (match.currentState is not { } current
            || match.debugStateHistory.Find(state => state.nextStateTime == current.time) is not { } previous)
            return;

        if (newDebugTime > oldestStateStartTime)
            ForceScrubTime(previous.time);
    }

    [RelayCommand]
    public void SkipForward()
    {
        if (match.currentState is { } current && match.debugStateHistory.Find(state => state.time == current.nextStateTime) is { time: not 0 } next)
            ForceScrubTime(next.time);
    }

    /// <summary>Plays the future again from the state on screen, with the attributes and tactics as they now stand.</summary>
    [RelayCommand]
    public void RegenTimeLine()
    {
        if (!viewer.IsMatchPausedNow)
            return;

        if (revertBeforeRegen)
            RevertTimeLine();

        match.CreateStateHistoryCopy();
        lastRegenTime = match.time;
        match.RegenerateFuture(lastRegenTime);
        lastDrawnStateTime = 0;
        RegenLine = Share(lastRegenTime);
        ShowsRegenLine = true;
        regenedFuture = true;
    }

    /// <summary>Back to the timeline before the last regeneration, and every changed attribute and tactic back to its own value.</summary>
    [RelayCommand]
    public void RevertTimeLine()
    {
        if (lastRegenTime > -1)
        {
            match.RevertDebugHistory();
            lastRegenTime = -1;
            ShowsRegenLine = false;
            lastDrawnStateTime = 0;
        }

        match.ResetModdedPlayerAttributes();
        playerAttrsModded = false;
        match.ResetModdedTacticOptions();
        playerTacticModded = false;
        if (selectedPlayer is { } player)
            SelectPlayer(player);
    }

    void ForceScrubTime(float time) => (newDebugTime, forcedTimeChange) = (time, true);

    double Share(float time) =>
        newestStateEndTime > oldestStateStartTime ? Math.Clamp((time - oldestStateStartTime) / (newestStateEndTime - oldestStateStartTime), 0, 1) : 0;
}
