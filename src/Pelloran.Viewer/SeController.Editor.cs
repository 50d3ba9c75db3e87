using CommunityToolkit.Mvvm.ComponentModel;
using static Pelloran.Data.Constants;

namespace Pelloran.Viewer;

/// <summary>The mark that a developer's tool asks for at a pitch point: opaque yellow unless given a colour.</summary>
public sealed class pitchDebugPoint(v3d point, Rgba? color = null)
{
    public v3d point { get; } = point;

    public Rgba color { get; set; } = color ?? new(255, 255, 0);
}

// The hooks by which the developers' match editor shows itself over the match, steps the replay and marks the pitch.
public sealed partial class SeController
{
    const byte TransparentAlpha = 77;

    readonly List<(DebugPoint Point, float RemoveAt)> timedPoints = [];
    float debugClock;

    partial void OnShowsDebugOptionsChanged(bool value) => OnPropertyChanged(nameof(ShowsDebugOptionsPanel));

    partial void OninEditModeChanged(bool value) => OnPropertyChanged(nameof(ShowsDebugOptionsPanel));

    /// <summary>The developers' switches, made when a developer first opens them.</summary>
    [ObservableProperty]
    public partial RuntimeVariables? DebugOptions { get; private set; }

    [ObservableProperty]
    public partial bool ShowsDebugOptions { get; private set; }

    /// <summary>The switches give way to the match editor, which has the whole window while it is open.</summary>
    public bool ShowsDebugOptionsPanel => ShowsDebugOptions && !inEditMode;

    /// <summary>Whether the developers' position marks are drawn: the goal marks when the switches are first built. Off in a match of the game.</summary>
    public bool showDebugMarkings { get; set; }

    /// <summary>
    /// Shows the switches, building them the first time, or hides them; once built they lead the match every frame. With the debug
    /// markings on, the first opening also marks the goals and the pitch's measuring points.
    /// </summary>
    public void ToggleDebugOptions()
    {
        if (DebugOptions is null)
        {
            DebugOptions = new(this);
            DebugOptions.UpdateRuntimeVars();
            FollowSoak(new());
            if (showDebugMarkings)
                DrawGoalDebugPoints();
        }

        ShowsDebugOptions = !ShowsDebugOptions;
    }

    /// <summary>The averages of the soak test under way, once the switches have been opened.</summary>
    public SoakStatistics? Soak { get; private set; }

    void FollowSoak(SoakStatistics soak)
    {
        Soak = soak;
        Session.Match.StateGenerated += _ => soak.updateDebugStats(Session.Match);
    }

    /// <summary>
    /// At full time of a soak test: the averages are written, and the next match, from the next seed, is played on in a scene of its
    /// own, with the same switches. The career waits on the match that began the test.
    /// </summary>
    void debugMatchEnd()
    {
        if (Soak is not { } soak || DebugOptions is not { } options)
            return;

        SoakStatistics.Write(soak.saveDebugStats(Session), Settings.Directory);
        soak.seed++;
        Log.Info($"seed {soak.seed}");
        var session = new MatchSession(
            Session.Match.fixtureInfo.WithSeed(soak.seed), switches: Session.Match.switches, weights: Session.Engine.matchSetup.carried);
        var next = new SeController(session, handBackSession);
        next.DebugOptions = options;
        next.ShowsDebugOptions = ShowsDebugOptions;
        options.Attach(next);
        next.FollowSoak(soak);
        UI.Instance.ShowScene(next);
    }

    /// <summary>Makes the editor that each match scene carries from its set-up on, hidden until it is opened.</summary>
    public static Func<SeController, IMatchEditScreen>? EditorOfEveryMatch { get; set; }

    /// <summary>A pointer is down on the match; the replay row then stays where the developer holds it.</summary>
    public bool IsPointerHeld { get; set; }

    /// <summary>The editor that this scene carries, if any; it is hidden until <see cref="OpenMatchEditor"/>.</summary>
    [ObservableProperty]
    public partial IMatchEditScreen? matchEditScreen { get; set; }

    [ObservableProperty]
    public partial bool inEditMode { get; private set; }

    /// <summary>A factor on the clock's speed, 1 when the match starts.</summary>
    public float debugGameSpeed
    {
        get => Session.debugGameSpeed;
        set => Session.debugGameSpeed = value;
    }

    /// <summary>A developer replay: the engine shows recorded states instead of generating them.</summary>
    public bool debugReplayMatch
    {
        get => Session.Match.switches.debugReplayMatch;
        set => Session.Match.switches.debugReplayMatch = value;
    }

    public bool debugReplayPause
    {
        get => Session.debugReplayPause;
        set => Session.debugReplayPause = value;
    }

    public float debugReplayTime
    {
        get => Session.debugReplayTime;
        set => Session.debugReplayTime = value;
    }

    public float debugReplayBaseTime => Session.debugReplayBaseTime;

    /// <summary>The viewer's clock, in simulation seconds.</summary>
    public float time => Session.Time;

    public bool IsMatchPausedNow => Session.IsPaused;

    /// <summary>The ball's path, which the editor fills and shows.</summary>
    public IReadOnlyList<v3d>? ballDebugLine
    {
        get => Pitch2D.Debug.BallLine;
        set => Pitch2D.Debug.BallLine = value;
    }

    /// <summary>
    /// Hides the overlay, gives the cameras to the editor, pauses the match at speed level 0 and shows the editor, which records the match
    /// from then on.
    /// </summary>
    public void OpenMatchEditor()
    {
        if (matchEditScreen is null || inEditMode)
            return;

        Controls.IsShown = false;
        Session.Match.StartDebugRecording();
        if (Pitch3D is SolidPitch { Cameras: var cameras })
        {
            cameras.SwitchToCamera(CameraTypes.MATCH_EDITOR);
            cameras.inEditorMode = true;
        }

        inEditMode = true;
        PauseGame();
        Session.SpeedLevel = 0;
        FollowSession();
    }

    /// <summary>
    /// Restores the overlay and the stored speed level, hands the cameras back to the television camera and resumes the match. The clock's
    /// factor that the editor set stays, so that play goes on at the pace the developer chose. A replay that the editor asked for stands:
    /// the clock stays at the replayed moment until the editor, opened again, returns to live. The record goes on, for the editor's
    /// timeline at its next opening.
    /// </summary>
    public void CloseMatchEditor()
    {
        if (!inEditMode)
            return;

        matchEditScreen?.Closing();
        if (Pitch3D is SolidPitch { Cameras: var cameras })
        {
            cameras.inEditorMode = false;
            cameras.SwitchToCamera(CameraTypes.TV_CAM);
        }

        inEditMode = false;
        Session.SpeedLevel = Settings.GetInt(PREFS_MATCH_SPEED, 0);
        UnPauseGame();
    }

    /// <summary>The player of the side in play who will be on the ball next.</summary>
    public cPlayer? GetNextPlayerOnBall() =>
        Session.Match.nextTeamInPlay is { } side && Session.Match.teams[side].players.TryGetValue(Session.Match.nextPlayerOnBall, out var next) ? next : null;

    /// <summary>A mark at the point, with its height. A transparent one turns the record's own colour see-through for later users too.</summary>
    public DebugPoint DrawDebugPoint(pitchDebugPoint debugPoint, bool transparent)
    {
        if (transparent)
            debugPoint.color = debugPoint.color with { A = TransparentAlpha };

        var mark = new DebugPoint(debugPoint.point, debugPoint.color, transparent);
        Pitch2D.Debug.Points.Add(mark);
        return mark;
    }

    public void RemoveDebugPoint(DebugPoint point) => Pitch2D.Debug.Points.Remove(point);

    /// <summary>Takes the mark off the pitch <paramref name="seconds"/> of real time from now, whether the match plays or not.</summary>
    public void RemoveDebugPointAfter(DebugPoint point, float seconds) => timedPoints.Add((point, debugClock + seconds));

    /// <summary>
    /// Marks for measuring the pitch, kept for the rest of the match: the posts at the foot and at the crossbar's height, the four
    /// corners, the centre, the far penalty area's two corners, and an upright grid a metre apart, 10 m either side of halfway and 5 m high.
    /// </summary>
    public void DrawGoalDebugPoints()
    {
        var places = Session.Engine.places;
        var up = new v3d(0, 0, Session.Engine.matchSetup.dimensions.goal.vz);
        List<v3d> points = [.. places.frontPost, .. places.backPost, .. places.bottomCorner, .. places.topCorner];
        points.AddRange([.. places.frontPost.Select(post => post + up), .. places.backPost.Select(post => post + up)]);
        points.AddRange([new(0, 0, 0), places.penaltyArea[1].topLeft, places.penaltyArea[1].bottomRight]);
        for (var x = -10; x <= 10; x++)
        {
            for (var z = 0; z <= 5; z++)
                points.Add(new(x, 0, z));
        }

        foreach (var point in points)
            DrawDebugPoint(new(point), transparent: false);
    }

    /// <summary>A point <paramref name="delta"/> inside a circle, in the plane of the pitch.</summary>
    public static v3d GetPointOnCircle(v3d center, float radius, float delta, float angle) =>
        new(center.vx + (radius - delta) * MathF.Cos(angle), center.vy + (radius - delta) * MathF.Sin(angle), center.vz);

    /// <summary>A mark at the centre and a ring of 32 around it, all gone <paramref name="timeVisible"/> seconds later.</summary>
    public void DrawCircleOnPitch(v3d pos, float radius, float timeVisible)
    {
        const int Points = 32;
        var removeAt = debugClock + timeVisible;
        timedPoints.Add((DrawDebugPoint(new(pos, new(204, 204, 0)), transparent: false), removeAt));
        for (var k = 0; k < Points; k++)
            timedPoints.Add((DrawDebugPoint(new(GetPointOnCircle(pos, radius, 0.15f, k * MathF.Tau / Points), new(51, 255, 0)), false), removeAt));
    }

    /// <summary>With the debug markings on, where the ball starts one and two states after the one on show.</summary>
    public (DebugPoint Next, DebugPoint AfterNext)? LookAheadMarks { get; private set; }

    void MarkLookAhead()
    {
        var match = Session.Match;
        if (match.historyLength <= 2)
            return;

        LookAheadMarks ??= (DrawDebugPoint(new(default), transparent: false), DrawDebugPoint(new(default), transparent: false));
        LookAheadMarks.Value.Next.Point = BallStartOf(match.stateHistory[match.GetFutureLiveStateIndex(1)]);
        LookAheadMarks.Value.AfterNext.Point = BallStartOf(match.stateHistory[match.GetFutureLiveStateIndex(2)]);

        static v3d BallStartOf(cState state) => state.ball.movement.position(0);
    }

    void UpdateDeveloperTools(float realSeconds)
    {
        debugClock += realSeconds;
        if (showDebugMarkings)
            MarkLookAhead();
        for (var i = timedPoints.Count - 1; i >= 0; i--)
        {
            if (timedPoints[i].RemoveAt > debugClock)
                continue;

            RemoveDebugPoint(timedPoints[i].Point);
            timedPoints.RemoveAt(i);
        }

        if (DebugOptions is { generatedSettings: true } options)
        {
            if (!IsPointerHeld)
                options.ShowReplayTime(time);
            options.UpdateRuntimeVars();
            if (Session.IsFinished && Session.Match.switches.debugManyMatches && instance == this)
                debugMatchEnd();
        }

        if (inEditMode)
            matchEditScreen?.Update(realSeconds);
    }
}
