using System.Collections.Immutable;
using static Pelloran.Engine.engineStates;

namespace Pelloran.Engine;

/// <summary>The pause in a highlight that the user is offered to skip.</summary>
public enum SkipReason
{
    NONE,
    REFEREE,
    PHYSIO,
    SUB,
    GOAL_CELEBRATION,
}

// How fast the match is shown: the intro, the chosen speed, highlights in real time, and the hurried dead balls.
public sealed partial class MatchSession
{
    public const int DefaultSpeedLevel = 4;

    /// <summary>The level beyond <see cref="MatchSpeeds"/>: no intro, no highlights, and the top speed.</summary>
    public const int QuickResultLevel = 5;

    const float TopSpeed = 800;
    const float IntroSpeed = 7;
    const float IntroLength = 5;
    const float DeadBallSpeed = 25;

    /// <summary>Simulation seconds shown per real second between highlights, by speed level.</summary>
    public static readonly ImmutableArray<float> MatchSpeeds = [1, 4, 10, 30, 90];

    HighlightMode chosenHighlights = HighlightMode.HIGHLIGHT_KEY;
    float introShown;
    bool skipped;
    bool refereeWasActing;

    /// <summary>Raised with true when a highlight begins, and with false when it ends or is skipped.</summary>
    public event Action<bool>? HighlightChanged;

    public int SpeedLevel
    {
        get => Match.view.SpeedLevel;
        set
        {
            Match.view.SpeedLevel = Math.Clamp(value, 0, QuickResultLevel);
            ApplyHighlightMode();
        }
    }

    /// <summary>The user's choice, which a quick result overrides while it lasts.</summary>
    public HighlightMode HighlightMode
    {
        get => chosenHighlights;
        set
        {
            chosenHighlights = value;
            ApplyHighlightMode();
        }
    }

    /// <summary>Plays the middle of each dead-ball stretch at <see cref="DeadBallSpeed"/>.</summary>
    public bool HurryDeadBalls { get; set; } = true;

    public bool IsQuickResult => Match.view.highlightMode == HighlightMode.HIGHLIGHT_NONE;
    public bool InIntro => Match.view.introDelay && !IsQuickResult;
    public bool InHighlight => Match.highlightState == HighlightState.IN_HIGHLIGHT;

    /// <summary>Simulation seconds shown per real second; 0 while paused.</summary>
    public float TimeScale => Match.view.TimeScale;

    public SkipReason CurrentSkip { get; private set; }

    /// <summary>The skip button is on offer.</summary>
    public bool CanSkip => CurrentSkip != SkipReason.NONE && !skipped;

    /// <summary>The ball is dead, and neither the last play nor the next is within a second.</summary>
    public bool InDeadBallSpeedup => HurryDeadBalls && !IsQuickResult && !InIntro && IsDeadBallStretch(Screen());

    bool IsDeadBallStretch(OnScreen screen) =>
        screen.EngineState is >= OUT_OF_PLAY and <= SHOOTOUT_PREPARE and not (>= YELLOW_CARD and <= INJURY or SUB_START or SUB_END)
        && (screen.NextEngineState >= OUT_OF_PLAY || screen.NextStateTime - Time > 1)
        && (screen.PrevEngineState >= OUT_OF_PLAY || Time - screen.StateTime > 1);

    /// <summary>Leaves the highlight until the pause on offer is over.</summary>
    public void Skip()
    {
        if (!CanSkip)
            return;

        skipped = true;
        UpdateHighlight();
    }

    void ApplyHighlightMode() =>
        Match.view.highlightMode = SpeedLevel == QuickResultLevel ? HighlightMode.HIGHLIGHT_NONE : chosenHighlights;

    /// <summary>The intro lasts its length in real time, whether or not the match is paused meanwhile.</summary>
    void AdvanceIntro(float realSeconds)
    {
        if (IsQuickResult || introShown > IntroLength)
            Match.view.introDelay = false;
        else
            introShown += realSeconds;
    }

    float ChooseTimeScale() => ChooseSpeed() * debugTimeScale * debugGameSpeed;

    float ChooseSpeed() =>
        InIntro ? IntroSpeed
        : InDeadBallSpeedup ? DeadBallSpeed
        : IsRunThrough ? RunThroughSpeed
        : IsQuickResult ? TopSpeed
        : Match.highlightState != HighlightState.NORMAL_PLAY ? (debugFast2DPitchEngine ? HurriedHighlightSpeed : 1)
        : MatchSpeeds[SpeedLevel];

    void UpdateHighlight()
    {
        var worthWatching = WorthWatching(Time);
        if (worthWatching == InHighlight || Match.highlightState == HighlightState.IN_REPLAY)
            return;

        Match.highlightState = worthWatching ? HighlightState.IN_HIGHLIGHT : HighlightState.NORMAL_PLAY;
        if (!worthWatching)
            Match.minorityReport.hasChanges = false;
        HighlightChanged?.Invoke(worthWatching);
    }

    bool WorthWatching(float time) => Match.minorityReport.startTime < time && time < Match.minorityReport.endTime && !skipped;

    void UpdateSkipReason(OnScreen screen)
    {
        if (CurrentSkip != SkipReason.NONE && !IsGoingOn(CurrentSkip, screen))
            (CurrentSkip, skipped) = (SkipReason.NONE, false);

        // The referee's word is offered only as it begins; the others for as long as they last.
        var refereeActs = IsGoingOn(SkipReason.REFEREE, screen);
        if (CurrentSkip == SkipReason.NONE && InHighlight && SpeedLevel != 0)
        {
            CurrentSkip = IsGoingOn(SkipReason.GOAL_CELEBRATION, screen) ? SkipReason.GOAL_CELEBRATION
                : IsGoingOn(SkipReason.SUB, screen) ? SkipReason.SUB
                : refereeActs && !refereeWasActing ? SkipReason.REFEREE
                : IsGoingOn(SkipReason.PHYSIO, screen) ? SkipReason.PHYSIO
                : SkipReason.NONE;
        }

        refereeWasActing = refereeActs;
    }

    static bool IsGoingOn(SkipReason reason, OnScreen screen) => reason switch
    {
        SkipReason.REFEREE => screen.RefState != refStates.NONE || screen.EngineState is YELLOW_CARD or RED_CARD,
        SkipReason.PHYSIO => screen.PhysioState != physioStates.NONE,
        SkipReason.SUB => screen.EngineState == SUB_START,
        SkipReason.GOAL_CELEBRATION => screen.EngineState == GOAL,
        _ => false,
    };
}
