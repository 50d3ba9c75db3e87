using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using CommunityToolkit.Mvvm.ComponentModel;
using static Pelloran.Engine.engineStates;

namespace Pelloran.Viewer;

/// <summary>One club on the scoreboard, with the marks of a change that it is waiting to make, or making.</summary>
public sealed partial class ScoreboardSide(MatchSide side) : ObservableObject
{
    /// <summary>No club has this id, so its picture is the default badge.</summary>
    const int NoClub = -1;

    public MatchSide Side => side;

    [ObservableProperty]
    public partial bool IsMakingChanges { get; set; }

    /// <summary>The club whose badge shows; a developer may put the default badge in its place.</summary>
    [ObservableProperty]
    public partial int BadgeID { get; private set; } = side.ClubID;

    public void HideBadge() => BadgeID = NoClub;
}

/// <summary>The score and the clock wherever they show, and the timing of the captions for the walk-out and the end.</summary>
public sealed partial class Scoreboard : ViewModel
{
    // Real seconds.
    const float FadeSeconds = 0.4f;
    const float IntroSeconds = 4;
    const float OutroSeconds = 1;

    const double WashStrength = 0.34;

    readonly MatchSession session;

    float introTime;

    /// <summary>The walk-out has begun on screen, and with it the intro caption.</summary>
    bool matchIntroStarted;
    float outroTime;

    /// <summary>The quick result's clock has been given the time at which the match ended, and keeps it.</summary>
    bool clockStopped;

    public Scoreboard(MatchSession session, Sides<MatchSide> sides, Fixture fixture)
    {
        (this.session, Home, Away) = (session, new(sides.home), new(sides.away));
        Competition = Helpers.getCompetitionName(fixture.competitiontype, fixture.competitionid);
        Wash = new LinearGradientBrush
        {
            EndPoint = new(1, 0, RelativeUnit.Relative),
            GradientStops = [Stop(sides.home, WashStrength, 0), Stop(sides.home, 0, 0.45), Stop(sides.away, 0, 0.55), Stop(sides.away, WashStrength, 1)],
        };
        session.Match.StateWentLive += (state, _) => MarkChanges(state);

        static GradientStop Stop(MatchSide side, double strength, double offset) => new(Sketch.Faint(side.Tint.Color, strength), offset);
    }

    public ScoreboardSide Home { get; }

    public ScoreboardSide Away { get; }

    /// <summary>For pictures of a match without its clubs: both badges become the default one.</summary>
    public void HideClubBadges()
    {
        Home.HideBadge();
        Away.HideBadge();
    }

    public string Competition { get; }

    /// <summary>The two kits' colours, fading towards the middle.</summary>
    public IBrush Wash { get; }

    [ObservableProperty]
    public partial string Score { get; private set; } = "";

    /// <summary>The running time, or the name of the break.</summary>
    [ObservableProperty]
    public partial string Clock { get; private set; } = "";

    /// <summary>
    /// The match clock alone, which the quick result keeps showing: it stands while the players walk off, and so ends on the time at which
    /// the match did.
    /// </summary>
    [ObservableProperty]
    public partial string RunningClock { get; private set; } = "";

    /// <summary>Null unless this is a second leg; it makes way for the half-time text.</summary>
    [ObservableProperty]
    public partial string? Aggregate { get; private set; }

    /// <summary>Null until a shoot-out begins.</summary>
    [ObservableProperty]
    public partial string? Penalties { get; private set; }

    /// <summary>The home side's share of the latest possession, in percent.</summary>
    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(AwayPossession))]
    public partial int HomePossession { get; private set; }

    public int AwayPossession => 100 - HomePossession;

    [ObservableProperty]
    public partial double IntroOpacity { get; private set; }

    [ObservableProperty]
    public partial double OutroOpacity { get; private set; }

    public bool IsOutroDone => outroTime >= OutroSeconds;

    public void Update(float realSeconds)
    {
        var (home, away) = session.Stats.teams;
        var reason = session.Prompt?.Reason;
        Score = $"{home.score} – {away.score}";
        // The half-time text takes the aggregate's place while the tactics are open for the break.
        Aggregate = session.Aggregate is { } tie && reason != TacticsSuggestion.HalfTime ? Bracketed(tie.home, tie.away) : null;
        Penalties = session.InShootout ? Bracketed(home.shootout, away.shootout) : null;
        Clock = session.IsFinished ? Translation.GetText("mrbar-ft") : reason switch
        {
            TacticsSuggestion.HalfTime or TacticsSuggestion.ExtraHalfTime => Translation.GetText("mrbar-ht"),
            TacticsSuggestion.ExtraTime => Translation.GetText("et"),
            _ => session.ClockText,
        };
        if (!clockStopped)
            RunningClock = session.ClockText;
        clockStopped = session.IsFinished;
        HomePossession = session.Match.DominationShare;
        FadeCaptions(realSeconds);
    }

    static string Bracketed(int home, int away) => $"( {home} - {away} )";

    /// <summary>Fades in, stays, and is gone after <paramref name="length"/> seconds.</summary>
    static double Envelope(float time, float length) => Math.Clamp(Math.Min(time, length - time) / FadeSeconds, 0, 1);

    void FadeCaptions(float realSeconds)
    {
        matchIntroStarted |= session.Match.engineState == KICKOFF_LINEUP_START;
        introTime = session.IsQuickResult ? IntroSeconds : matchIntroStarted ? introTime + realSeconds : 0;
        outroTime += session.IsFinished ? realSeconds : 0;

        IntroOpacity = Envelope(introTime, IntroSeconds);
        OutroOpacity = Easing.CubicOut(Math.Min(1, outroTime / OutroSeconds));
    }

    void MarkChanges(cState state)
    {
        if (state is { engineState: TACTICS_PREPARE or TACTICS_END, engineStateInfo.team: { } side })
            new Sides<ScoreboardSide>(Home, Away)[side].IsMakingChanges = state.engineState == TACTICS_PREPARE;
        else if (!cMatch.isSubState(state.engineState))
            Home.IsMakingChanges = Away.IsMakingChanges = false;
    }
}

public sealed partial class ScoreboardView : UserControl
{
    public ScoreboardView() => InitializeComponent();
}

/// <summary>The scoreboard writ large, with the clubs' badges and full names.</summary>
public sealed partial class ScoreBanner : UserControl
{
    public static readonly StyledProperty<bool> IsIntroProperty = AvaloniaProperty.Register<ScoreBanner, bool>(nameof(IsIntro));

    public static readonly StyledProperty<double> BadgeHeightProperty = AvaloniaProperty.Register<ScoreBanner, double>(nameof(BadgeHeight), 88);

    public static readonly StyledProperty<bool> ShowsRunningClockProperty = AvaloniaProperty.Register<ScoreBanner, bool>(nameof(ShowsRunningClock));

    public ScoreBanner() => InitializeComponent();

    /// <summary>Shows the ground in place of the score and the clock.</summary>
    public bool IsIntro { get => GetValue(IsIntroProperty); set => SetValue(IsIntroProperty, value); }

    /// <summary>The clock without the names of the breaks or the full-time text, for the quick result.</summary>
    public bool ShowsRunningClock { get => GetValue(ShowsRunningClockProperty); set => SetValue(ShowsRunningClockProperty, value); }

    /// <summary>Larger where the banner has a page to itself.</summary>
    public double BadgeHeight { get => GetValue(BadgeHeightProperty); set => SetValue(BadgeHeightProperty, value); }
}
