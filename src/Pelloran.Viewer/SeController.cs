using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using static Pelloran.Engine.meConst;

namespace Pelloran.Viewer;

public enum MatchResult
{
    WON,
    DRAW,
    LOST,
}

/// <summary>The match scene: it moves a <see cref="MatchSession"/> on frame by frame, shows it, and hands the result to the career.</summary>
public sealed partial class SeController : Scene
{
    const float StatisticsInterval = 0.5f;

    /// <summary>Past the interval at the start, so that the first frame fills the panels.</summary>
    float timeSinceLastStatsUpdate = StatisticsInterval + 0.1f;

    /// <summary>The match whose result goes back to the career: this one, unless a soak test has played others since.</summary>
    readonly MatchSession handBackSession;

    /// <summary>Sets the scene up for the match that the career is waiting on.</summary>
    public SeController(MatchSession session)
        : this(session, session)
    {
    }

    SeController(MatchSession session, MatchSession handBack)
    {
        handBackSession = handBack;
        var career = Game.instance;
        Session = session;
        session.debugFast2DPitchEngine = career.debugFast2DPitchEngine;
        Fixture = career.g_matchday_nextfix ?? throw new InvalidOperationException("The user has no match at this hour.");
        FixtureKitHelper = FixtureKitHelper.For(Fixture.homeClubId, Fixture.awayClubId);
        Sides = new(SideOf(KEY_home, PitchPlayerType.HOME_PLAYER), SideOf(KEY_away, PitchPlayerType.AWAY_PLAYER));

        var commentary = new cCommentary(session.Engine, new(Sides.home.First, Sides.away.First));
        var round = LiveRound.Around(Fixture);
        Sounds = new(session, commentary, UI.Instance.Host.AudioDevice, MatchSounds.Recordings) { soundOn = UI.Instance.Audio.AreEffectsOn };
        Commentary = new(session, commentary);
        Controls = new(session, career.Ports);
        Scoreboard = new(session, Sides, Fixture);
        Events = new(session, Sides);
        Statistics = new(session.Stats, Sides);
        PlayerStatistics = new(session.Stats, Sides, career.Random);
        LiveScores = new(round, session.Match.fixtureInfo[session.UserSide].clubDataID);
        Overview = new(Scoreboard, Events, Statistics, LiveScores);
        Markers = new(session.Match, FixtureKitHelper);
        Ball = new(session);
        Pitch2D = new(session, Markers, FixtureKitHelper) { DebugMatch = Constants.DEVELOPMENT_MODE ? new() : null, Frame = new(flipPitch) };

        Events.GoalScored += _ => round.UpdateUsersScore(session.Stats.teams.home.score, session.Stats.teams.away.score);
        session.HighlightChanged += FollowHighlight;
        session.TacticsOpened += _ => ShowTactics();
        session.Match.StateWentLive += (state, _) => FollowCancelLock(state);
        session.Ended += () => Show(MatchPane.Pitch);

        matchEditScreen = EditorOfEveryMatch?.Invoke(this);
        if (career.SkipMatch)
            career.Ports.Analytics.LogEvent("matchskipped");
        career.Ports.Analytics.LogEvent("matchstart");
        Update(0);
        _ = Offer3D();
    }

    /// <summary>
    /// The match scene on show, wherever in the game it is asked for; none between matches. A controller made while another is on show
    /// (a developer's next match of a run) takes over only when it is shown.
    /// </summary>
    public static SeController? instance => UI.Instance.Scene as SeController;

    public MatchSession Session { get; }

    public Fixture Fixture { get; }

    public FixtureKitHelper FixtureKitHelper { get; }

    public Sides<MatchSide> Sides { get; }

    public MatchSounds Sounds { get; }

    public CommentaryBar Commentary { get; }

    public MatchControls Controls { get; }

    public Scoreboard Scoreboard { get; }

    public EventsFeed Events { get; }

    public MatchStatistics Statistics { get; }

    public PlayerStatistics PlayerStatistics { get; }

    public LiveScores LiveScores { get; }

    public Overview Overview { get; }

    public PlayerMarkers Markers { get; }

    public BallTracker Ball { get; }

    public FlatPitch Pitch2D { get; }

    /// <summary>While there is none, the choice between 2D and 3D is not offered.</summary>
    [ObservableProperty]
    public partial IPitch? Pitch3D { get; set; }

    /// <summary>The real seconds of running play watched with fast play set to 2D, and to 3D.</summary>
    public (float Flat, float Solid) MatchViewTimes { get; private set; }

    public bool IsHome => Session.UserSide == KEY_home;

    /// <summary>An away match of the user's club is shown mirrored: the whole pitch turned end for end about the centre spot.</summary>
    public bool flipPitch => !IsHome;

    public bool YourTeamInPossession => Session.Match.teamInPlay == Session.UserSide;

    bool CanContinue => Session.IsFinished && (Session.IsQuickResult || Scoreboard.IsOutroDone);

    public MatchResult GetMatchResult() =>
        (Session.Stats.teams[Session.UserSide].score - Session.Stats.teams[cSoccerEngine.otherTeam(Session.UserSide)].score) switch
        {
            > 0 => MatchResult.WON,
            0 => MatchResult.DRAW,
            _ => MatchResult.LOST,
        };

    /// <summary>One frame. The view calls it at the display's rate.</summary>
    public void Update(double realSeconds)
    {
        var seconds = (float)realSeconds;
        Session.Advance(seconds);

        Scoreboard.Update(seconds);
        RefreshStatistics(seconds);
        LiveScores.Round.UpdateLiveScore(Session.ClockMinutes);
        Sounds.updateSound();
        Commentary.Update(seconds);
        FollowTactics();
        FollowSession();

        Ball.Update(seconds);
        UpdateDeveloperTools(seconds);
        Markers.UpdateNames();
        Pitch2D.Update(seconds, ShowsPitch2D || inEditMode);
        Pitch3D?.Update(seconds, ShowsPitch3D && !inEditMode);
        CountViewTime(seconds);
    }

    public override void Leave()
    {
        Tactics?.Leave();
        Sounds.Dispose();
        (Pitch3D as IDisposable)?.Dispose();
    }

    partial void OnPitch3DChanged(IPitch? value) => Controls.Offers3D = value is not null;

    /// <summary>
    /// Builds the 3D pitch where the window can draw it. Where it cannot, the player is told once in the session, and the match stays in
    /// 2D.
    /// </summary>
    async Task Offer3D()
    {
        if (!await StageView.IsAvailable())
        {
            SayThereIsNo3D("This display has no OpenGL, so the match is shown in 2D.");
            return;
        }

        var stadium = new StadiumGenerator();
        stadium.GenerateStadium(Fixture.homeClubId, Fixture.awayClubId);
        stadium.HideStandLowerLevelRoof();
        var career = Game.instance;
        var timeOfDay = new MatchTimeOfDay(new()) { weatherEnabled = !Session.IsQuickResult, ALWAYS_NIGHT_MATCHES = AlwaysAtNight };
        var light = timeOfDay.RandomiseTimeOfDay(MatchTimeOfDay.GetCountrySeasonalTimes(Fixture.homeClubId), Fixture.Time.Month, career.g_fixtureTime.Hour);
        if (WeatherOverride is { } weather)
            light = MatchTimeOfDay.LightFor(weather, light.nightMatch, light.SunTilt, light.SunHeading);
        var services = UI.Instance.Host.Services;
        var solid = new SolidPitch(Session, Ball, FixtureKitHelper, stadium, light, BillboardPictures.SourcesOf(services), new(flipPitch), club => services.Images.LoadImage(Club.GetLogoFilename(club), ImageType.Club))
        {
            Markers = Markers,
        };
        solid.Failed += () =>
        {
            SayThereIsNo3D("The graphics driver cannot draw the 3D match, so it is shown in 2D.");
            Pitch3D = null;
        };
        Pitch3D = solid;
    }

    /// <summary>For screenshots of a chosen moment: the weather of every 3D match, in place of the one drawn for it.</summary>
    public static Weather? WeatherOverride { get; set; }

    /// <summary>For screenshots of a chosen moment: every 3D match under floodlights.</summary>
    public static bool AlwaysAtNight { get; set; }

    public const string No3DNotice = "match-3d-unavailable";

    /// <summary>The game that has been told that it has no 3D: each run of the game is told once, at the first match watched.</summary>
    static UI? toldThereIsNo3D;

    void SayThereIsNo3D(string reason)
    {
        Log.Warning(reason);
        if (toldThereIsNo3D == UI.Instance || Session.IsQuickResult)
            return;

        toldThereIsNo3D = UI.Instance;
        UI.Instance.Toasts.ShowToast(Translation.GetText(No3DNotice));
    }

    /// <summary>
    /// A developer's key in the match: the brackets move the supporters' moods. Returns whether the key was taken.
    /// </summary>
    public bool TakeDeveloperKey(char key) => Pitch3D is SolidPitch { Stadium.Crowd: var crowd } && crowd.TakeDeveloperKey(key);

    MatchSide SideOf(string key, PitchPlayerType outfielders)
    {
        var outfit = FixtureKitHelper.GetColourUsingPlayerType(outfielders);
        return new(key, Session.Match.fixtureInfo[key], outfit.Shirt.ToRgba(), outfit.Shirt2.ToRgba());
    }

    void RefreshStatistics(float seconds)
    {
        timeSinceLastStatsUpdate += seconds;
        if (timeSinceLastStatsUpdate <= StatisticsInterval)
            return;

        timeSinceLastStatsUpdate = 0;
        Statistics.updateMatchStats();
        PlayerStatistics.UpdatePlayerStats();
    }

    void CountViewTime(float seconds)
    {
        var (flat, solid) = MatchViewTimes;
        if (Session.TimeScale > 0)
            MatchViewTimes = Controls.MatchView == MatchViewType.View_2D ? (flat + seconds, solid) : (flat, solid + seconds);
    }

    [RelayCommand]
    void LoadBackToMainMenu() => FrameLoop.Start(HandBack());

    async Task HandBack()
    {
        var frame = UI.Instance;
        frame.Loading.ShowGenericLoading();
        try
        {
            await frame.Loop.NextFrame();
            Matchday.HandBack(handBackSession);
        }
        finally
        {
            frame.Loading.Hide();
        }

        await frame.HoldReportAfterMatch();
    }
}
