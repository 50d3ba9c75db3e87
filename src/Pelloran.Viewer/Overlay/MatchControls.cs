using Avalonia.Controls;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Data.Constants;
using static Pelloran.Engine.HighlightMode;

namespace Pelloran.Viewer;

/// <summary>The speed, the highlights and the choice of 2D or 3D. Each choice is stored at once, and holds for the next match too.</summary>
public sealed partial class MatchControls : ViewModel
{
    public const double LastSliderStop = MatchSession.QuickResultLevel;

    readonly MatchSession session;
    readonly StoredSettings settings;
    readonly IAnalytics analytics;

    public MatchControls(MatchSession session, CareerPorts ports)
    {
        (this.session, settings, analytics) = (session, ports.Settings, ports.Analytics);
        session.SpeedLevel = Stored(PREFS_MATCH_SPEED, MatchSession.DefaultSpeedLevel);
        var storedMode = Stored(PREFS_HIGHLIGHT_MODE, (int)HIGHLIGHT_KEY);
        // The quick result shows no highlights whatever the stored mode; what it keeps is the way to watch should the slider leave it.
        session.HighlightMode = session.SpeedLevel != MatchSession.QuickResultLevel ? (HighlightMode)storedMode
            : Watchable(storedMode) ?? Watchable(settings.GetInt(PREFS_LAST_HIGHLIGHT_MODE, (int)HIGHLIGHT_KEY)) ?? HIGHLIGHT_KEY;
        View.currentMatchView = (MatchViewType)Stored(PREFS_MATCH_VIEW, (int)MatchViewType.View_3D);
        View.currentHighlightView = (MatchViewType)Stored(PREFS_HIGHLIGHT_VIEW, (int)MatchViewType.View_3D);
    }

    [ObservableProperty]
    public partial bool IsShown { get; set; }

    [ObservableProperty]
    public partial bool Offers3D { get; set; }

    /// <summary>The slider's place: a speed level, or beyond the last of them the quick result.</summary>
    public int SpeedLevel
    {
        get => session.SpeedLevel;
        set
        {
            if (value == SpeedLevel)
                return;

            SetSpeedLevel(value);
            analytics.LogEvent("matchspeed");
        }
    }

    public string SpeedText => session.IsQuickResult ? Translation.GetText("quick-result") : NameOf(MatchSession.MatchSpeeds[SpeedLevel]);

    public HighlightMode HighlightMode => session.HighlightMode;

    // The three kinds of highlights are named in capitals.
    public static string AllLabel => Translation.GetText("all").InCapitals();

    public static string ExtendedLabel => Translation.GetText("extended").InCapitals();

    public static string KeyLabel => Translation.GetText("key-highlight").InCapitals();

    /// <summary>How fast play is shown.</summary>
    public MatchViewType MatchView => View.currentMatchView;

    public MatchViewType HighlightView => View.currentHighlightView;

    MatchView View => session.Match.view;

    public void SetHighlightMode(HighlightMode mode)
    {
        session.HighlightMode = mode;
        Store(PREFS_HIGHLIGHT_MODE, (int)mode);
    }

    static string NameOf(float speed) => $"X{speed}";

    /// <summary>A skipped match leaves the quick result stored as its mode, which is no way to watch one.</summary>
    static HighlightMode? Watchable(int mode) => (HighlightMode)mode is >= HIGHLIGHT_FULL and < HIGHLIGHT_NONE ? (HighlightMode)mode : null;

    /// <summary>Goes round the speeds, never to the quick result.</summary>
    [RelayCommand]
    void SpeedButton() => SetSpeedLevel(SpeedLevel + 1 < MatchSession.MatchSpeeds.Length ? SpeedLevel + 1 : 0);

    [RelayCommand]
    void ChooseHighlights(HighlightMode mode)
    {
        if (mode == HighlightMode)
            return;

        analytics.LogEvent("matchhighlighttype");
        SetHighlightMode(mode);
    }

    [RelayCommand]
    void ChooseMatchView(MatchViewType view) => ChooseView(ref View.currentMatchView, view, PREFS_MATCH_VIEW, "matchmatchview");

    [RelayCommand]
    void ChooseHighlightView(MatchViewType view) => ChooseView(ref View.currentHighlightView, view, PREFS_HIGHLIGHT_VIEW, "matchhighlightview");

    void ChooseView(ref MatchViewType current, MatchViewType chosen, string key, string eventName)
    {
        if (chosen == current)
            return;

        analytics.LogEvent(eventName);
        current = chosen;
        session.Match.FollowViewChoice();
        Store(key, (int)chosen);
    }

    void SetSpeedLevel(int level)
    {
        var wasQuickResult = session.IsQuickResult;
        session.SpeedLevel = level;
        Store(PREFS_MATCH_SPEED, SpeedLevel);
        if (wasQuickResult)
            SetHighlightMode(HighlightMode);
    }

    void Store(string key, int value)
    {
        settings.SetInt(key, value);
        Redraw();
    }

    int Stored(string key, int usual)
    {
        if (!settings.HasKey(key))
            settings.SetInt(key, usual);
        return settings.GetInt(key, usual);
    }
}

public sealed partial class MatchControlsView : UserControl
{
    public MatchControlsView() => InitializeComponent();
}
