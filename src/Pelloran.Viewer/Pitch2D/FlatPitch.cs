using static Pelloran.Engine.engineStates;

namespace Pelloran.Viewer;

/// <summary>The match from straight above, as numbered discs. It needs no OpenGL.</summary>
public sealed class FlatPitch : ViewModel, IPitch
{
    // Radii in metres.
    const double PlayerSize = 1.55;
    const double OfficialSize = 0.95;

    /// <summary>In fast play a man moves many metres between two frames. Trailing him by this many real seconds makes that a glide.</summary>
    const float LongestLag = 0.09f;

    // The speeds at which the lag begins, and at which it is at its longest.
    const float LagFromSpeed = 4;
    const float LagFullSpeed = 40;

    /// <summary>How slowly the lag itself changes, so that nobody jumps when a highlight begins.</summary>
    const float LagEasing = 0.12f;

    const float TrailSeconds = 0.3f;
    const float BallAtFeet = 1.6f;

    readonly MatchSession session;
    readonly List<(Figure Figure, PlayerDetailsCircleController Marker, PlayerPresentation Motion)> players;
    readonly OrderedDictionary<Official, (Figure Figure, OfficialPose Pose)> officials = [];
    readonly Queue<(float Time, v3d Position)> trail = [];

    float lag;
    float realTime;
    bool wasShown;

    public FlatPitch(MatchSession session, PlayerMarkers markers, FixtureKitHelper kits)
    {
        this.session = session;
        players = [.. markers.All.Select(marker => (new Figure(LookOf(marker, kits)), marker, new PlayerPresentation(marker.associatedPlayer)))];

        var referees = new DiscLook(kits.GetColourUsingPlayerType(PitchPlayerType.REFEREE).Shirt.ToRgba(), Tokens.Ink, "", OfficialSize);
        foreach (var official in (Official[])[Match.referee, .. Match.linesmen])
            officials[official] = (new(referees), new(official));

        var tracksuit = kits.GetColourUsingPlayerType(PitchPlayerType.PHYSIO).Shirt.ToRgba();
        officials[Match.physio] = (new(new(tracksuit, tracksuit, "+", OfficialSize * 1.2)), new(Match.physio));
    }

    public PitchDebugDrawings Debug { get; } = new();

    /// <summary>How the pitch is laid out: mirrored for an away match of the user's club.</summary>
    public PitchFrame Frame { get; init; }

    /// <summary>The developers' tag of players, which only a development build has.</summary>
    public cDebugMatch? DebugMatch { get; init; }

    /// <summary>What the developers' tag draws this frame.</summary>
    public IReadOnlyList<DebugLine> DebugLines { get; private set; } = [];

    /// <summary>Tags the player nearest to a point on the pitch, or untags him, in a development build.</summary>
    public void Tag(v3d point) => DebugMatch?.tagPlayer(Match, point, session.LiveTime);

    /// <summary>Raised when there is a new frame to draw.</summary>
    public event Action? Moved;

    /// <summary>Where a player's disc is drawn, or none while he is off the pitch.</summary>
    public v3d? PlaceOf(cPlayer player) =>
        players.Find(entry => entry.Marker.associatedPlayer == player) is { Figure: { IsShown: true } figure } ? figure.Centre : null;

    public IEnumerable<(Figure Figure, PlayerDetailsCircleController Marker)> Players =>
        players.Where(player => player.Figure.IsShown).Select(player => (player.Figure, player.Marker));

    public IEnumerable<Figure> Officials => officials.Values.Select(official => official.Figure).Where(figure => figure.IsShown);

    /// <summary>The linesmen who hold their flag up, which they do for offside only.</summary>
    public IEnumerable<Figure> LinesmenFlagging =>
        Match.linesmen.Where(linesman => linesman.lineState == linesmanStates.OFFSIDE).Select(linesman => officials[linesman].Figure);

    public Figure Referee => officials[Match.referee].Figure;

    public IncidentKind? CardHeldUp => Match.engineState switch
    {
        YELLOW_CARD => IncidentKind.YellowCard,
        SECOND_YELLOW_CARD => IncidentKind.YellowAndRedCard,
        RED_CARD => IncidentKind.RedCard,
        _ => null,
    };

    public v3d Ball { get; private set; }

    /// <summary>The turn of the ball's pattern, in radians.</summary>
    public double BallRoll { get; private set; }

    /// <summary>Where the ball has just been, the oldest point first.</summary>
    public IEnumerable<v3d> Trail => trail.Select(point => point.Position);

    cMatch Match => session.Match;

    /// <summary>In the very first state the players have not yet been put in the tunnel.</summary>
    bool IsUnplaced => Match.time == 0;

    public void Update(float realSeconds, bool isShown)
    {
        if (!isShown)
        {
            wasShown = false;
            return;
        }

        var wanted = LongestLag * Math.Clamp((session.TimeScale - LagFromSpeed) / (LagFullSpeed - LagFromSpeed), 0, 1);
        lag = wasShown ? lag + (wanted - lag) * Figure.Approach(LagEasing, realSeconds) : 0;
        MoveBall(realSeconds);
        MovePlayers(realSeconds);
        MoveOfficials(realSeconds);
        DebugLines = DebugMatch?.update(Match, session.LiveTime, beyond: (float)PlayerSize) ?? [];
        wasShown = true;
        Moved?.Invoke();
    }

    static DiscLook LookOf(PlayerDetailsCircleController marker, FixtureKitHelper kits)
    {
        var player = marker.associatedPlayer;
        var trim = kits.GetColourUsingPlayerType(PlayerMarkers.TypeOf(player)).Shirt2.ToRgba();
        return new(marker.Colour, trim, $"{player.playerSetup.number}", PlayerSize);
    }

    void MoveBall(float seconds)
    {
        var before = Ball;
        Ball += (Match.ball.getPosition(session.LiveTime) - Ball) * Figure.Approach(lag, seconds);
        BallRoll += MathF.CopySign(v3d.distXY(before, Ball), Ball.vx - before.vx) * 0.6;
        if (session.TimeScale == 0 && wasShown)
            return;

        // Only a ball in play leaves a trail: a dead one is carried about, or put on its spot from afar.
        realTime += seconds;
        var leavesTrail = wasShown && Match.engineState < OUT_OF_PLAY && session.TimeScale <= LagFromSpeed;
        while (trail.TryPeek(out var oldest) && (!leavesTrail || (realTime - oldest.Time) * session.TimeScale > TrailSeconds))
            trail.Dequeue();
        if (leavesTrail)
            trail.Enqueue((realTime, Ball));
    }

    void MovePlayers(float seconds)
    {
        foreach (var (figure, marker, motion) in players)
        {
            var player = marker.associatedPlayer;
            if (!player.onPitch || IsUnplaced)
            {
                figure.Hide();
                continue;
            }

            motion.UpdateSpeedAndRotation(session.LiveTime, seconds, session.TimeScale);
            figure.MoveTo(motion.currentPitchPos, motion.playerRotation, lag, seconds);
            figure.Ease(motion.distanceToBall < BallAtFeet && (Match.IsOnBall(player) || Match.IsNextOnBall(player)), marker.nameVisible, seconds);
        }
    }

    void MoveOfficials(float seconds)
    {
        foreach (var (official, (figure, pose)) in officials)
        {
            if (official is cPhysio { physioState: physioStates.NONE })
            {
                figure.Hide();
                continue;
            }

            pose.UpdateSpeedAndRotation(session.LiveTime, seconds, session.TimeScale);
            figure.MoveTo(pose.currentPitchPos, pose.rotation, lag, seconds);
        }
    }
}
