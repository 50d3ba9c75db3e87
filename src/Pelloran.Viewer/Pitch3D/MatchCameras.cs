using System.Numerics;
using static Pelloran.Engine.engineStates;

namespace Pelloran.Viewer;

/// <summary>
/// Chooses what the 3D match looks at and through which camera: the television camera on the play ahead of the ball, on the
/// scorer, the referee at a card, the physio, the players of a substitution; and, at a goal, now and then the cut-scene camera.
/// </summary>
/// <param name="placeOf">Where a player's model stands, or null while it is not shown.</param>
/// <param name="isMoving">Whether a player's model moved in this frame; by default every shown player counts as moving.</param>
/// <param name="frame">How the pitch lies in the scene.</param>
public sealed class MatchCameras(cMatch match, BallTracker ball, Func<cPlayer, Vector3?> placeOf, Random viewerRandom, Func<cPlayer, bool>? isMoving = null, PitchFrame frame = default)
{
    /// <summary>The look-ahead point stays over the pitch.</summary>
    const float AheadHalfLength = 52, AheadHalfWidth = 39;

    static readonly Vector4 Centred = new(0.5f, 0.5f, 0.5f, 0.5f);
    static readonly Vector3 ThrowInOffset = new(0, 0, 5);

    /// <summary>The developer's camera stands at eye height, looking a little down, through a lens of this many degrees.</summary>
    const float DebugCameraHeight = 1.7f, DebugCameraDip = 0.15f, DebugCameraFieldOfView = 40;

    readonly GoalCutscene cutscene = new();
    readonly MatchCameraSettingTree settings = MatchCameraSettingTree.Standard();

    /// <summary>What the television camera would show, while another camera is in use.</summary>
    readonly Camera shadowCamera = new();
    bool cutsceneDecided, inCutscene;

    public TvCamera Tv { get; } = new();

    public bool InCutscene => inCutscene;

    /// <summary>The camera in use.</summary>
    public CameraTypes currentCamType { get; private set; } = CameraTypes.TV_CAM;

    /// <summary>While the match editor has the view, it alone chooses the camera.</summary>
    public bool inEditorMode { get; set; }

    /// <summary>The developer's camera, which stands at <see cref="debugCamPosition"/> and looks along <see cref="debugCamRotation"/>.</summary>
    public bool isInDebugCamMode { get; private set; }

    public v3d debugCamPosition { get; set; }

    /// <summary>Degrees about the vertical.</summary>
    public float debugCamRotation { get; set; }

    /// <summary>The point in the crowd that the scorer of the last goal looks at while he celebrates; null when his run gave the cut-scene camera no place.</summary>
    public Vector3? CrowdLookTarget { get; private set; }

    /// <summary>Where the picture is centred, for the shadows and the weather.</summary>
    public Vector3 Focus { get; private set; }

    /// <param name="isPlaying">False while the match stands still, paused or not yet begun: the television camera then holds its aim.</param>
    public void Update(Camera camera, Func<Vector3?> physio, Vector3 referee, float realSeconds, bool isPlaying = true)
    {
        FollowEvent();
        var scorer = Scorer();
        SwitchToCamera(match.currentEvent switch
        {
            MatchEvent.FAST_FORWARD => CameraTypes.OVERVIEW,
            MatchEvent.FAST_FORWARD_2D or MatchEvent.NORMAL_2D => CameraTypes.MODE_2D,
            _ when inCutscene && scorer is not null => CameraTypes.GOAL_CUTSCENE,
            _ => CameraTypes.TV_CAM,
        });

        // The television camera follows the play behind every other camera, so that it is where it should be when it is back.
        var framing = Framing();
        var (target, limits) = LookTarget(scorer, physio(), referee, framing);
        var tvCamera = currentCamType == CameraTypes.TV_CAM && !isInDebugCamMode ? camera : shadowCamera;
        shadowCamera.Aspect = camera.Aspect;
        Tv.Follow(tvCamera, target, limits, isPlaying ? realSeconds : 0, PenaltyCamera(), framing.FieldOfView, framing.Zoom);
        Focus = Tv.Target;

        if (isInDebugCamMode)
            ShowDebugCamera(camera);
        else if (currentCamType == CameraTypes.GOAL_CUTSCENE && scorer is { } celebrating)
        {
            cutscene.Follow(camera, celebrating, realSeconds);
            Focus = celebrating;
        }
        else if (MatchCameraRigs.StillRig(currentCamType) is { } still)
        {
            still.ShowThrough(camera);
            if (currentCamType == CameraTypes.OVERVIEW)
                camera.FieldOfView = MatchCameraRigs.OverviewFieldOfView(camera.Aspect);
            Focus = still.LookAt with { Y = 0 };
        }
    }

    /// <summary>Any camera but the developer's, unless the match editor has the view.</summary>
    public void SwitchToCamera(CameraTypes type)
    {
        if (!inEditorMode)
            currentCamType = type;
    }

    /// <summary>Turns the developer's camera on, and off again back to the camera in use.</summary>
    public void NextDebugCamera() => isInDebugCamMode = !isInDebugCamMode;

    void ShowDebugCamera(Camera camera)
    {
        var place = frame.ToScene(debugCamPosition) + new Vector3(0, DebugCameraHeight, 0);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(debugCamRotation));
        camera.Position = place;
        camera.Target = place + new Vector3(sin, -DebugCameraDip, cos);
        camera.FieldOfView = DebugCameraFieldOfView;
        camera.Near = 0.3f;
        Focus = place with { Y = 0 };
    }

    /// <summary>
    /// At a penalty, and at every kick of a shoot-out until the winners celebrate, the television camera turns to the penalty camera at
    /// the end where the kick is taken.
    /// </summary>
    MatchCameraRig? PenaltyCamera()
    {
        var isPenalty = match.engineState is PENALTY_PREPARE or PENALTY_BALL_RETURN or PENALTY_RUN_DOWN or PENALTY_RUN_UP
            || (match.engineState >= SHOOTOUT_PREPARE && match.nextEngineState != SHOOTOUT_CELEBRATE);
        return !isPenalty ? null : (match.engineStateInfo?.penDirection ?? 0) < 0 ? MatchCameraRigs.PenaltyLeft : MatchCameraRigs.PenaltyRight;
    }

    /// <summary>At each goal the cut-scene is drawn for once: after a won shoot-out always, otherwise half the time.</summary>
    void FollowEvent()
    {
        if (match.currentEvent != MatchEvent.GOAL_CUTSCENE)
        {
            (cutsceneDecided, inCutscene) = (false, false);
            return;
        }

        if (cutsceneDecided)
            return;

        cutsceneDecided = true;
        var info = match.nextEngineStateInfo;
        var place = GoalCutscene.Placement(ToScene(info?.runStartPoint), ToScene(info?.celebPoint));
        var wonShootout = match.nextEngineState == SHOOTOUT_CELEBRATE;
        CrowdLookTarget = null;
        if (place is not { } rig)
            return;

        // The scorer looks up at the crowd a little beyond the cut-scene camera.
        CrowdLookTarget = rig + new Vector3(5 * (float)viewerRandom.NextDouble(), 3, 5 * (float)viewerRandom.NextDouble());
        if (Scorer() is { } scorer && (wonShootout || viewerRandom.NextDouble() <= 0.5))
        {
            cutscene.Start(rig, scorer);
            inCutscene = true;
        }
    }

    /// <summary>The framing points blended at the look-ahead point, read for the way that play is going.</summary>
    (Vector4 Limits, Vector3 Offset, float FieldOfView, float Zoom) Framing()
    {
        var ahead = ToScene(ball.LookAhead);
        settings.targetPos = new(ahead.X, ahead.Z);
        settings.UpdateWeights();
        var s = settings.cameraData;
        return frame.Shown(match.CalculatePlayDirection()) switch
        {
            PlayDirection.MOVING_RIGHT_TO_LEFT => (s.rightToLeftViewportLimits, s.rightLeftTargetOffset, s.cameraFOV + s.rightLeftFOVOffset, s.cameraZoom + s.rightLeftZoomOffset),
            PlayDirection.MOVING_LEFT_TO_RIGHT => (s.leftToRightViewportLimits, s.leftRightTargetOffset, s.cameraFOV + s.leftRightFOVOffset, s.cameraZoom + s.leftRightZoomOffset),
            _ => (s.leftToRightViewportLimits, default, s.cameraFOV, s.cameraZoom),
        };
    }

    (Vector3 Target, Vector4 Limits) LookTarget(Vector3? scorer, Vector3? physio, Vector3 referee, (Vector4 Limits, Vector3 Offset, float, float) framing)
    {
        var (limits, offset) = (framing.Limits, framing.Offset);
        var ahead = ToScene(ball.LookAhead);
        Vector3 Ahead(Vector3 offset) => new(Math.Clamp(ahead.X + offset.X, -AheadHalfLength, AheadHalfLength), ahead.Y + offset.Y, Math.Clamp(ahead.Z + offset.Z, -AheadHalfWidth, AheadHalfWidth));

        return match.engineState switch
        {
            GOAL when scorer is { } goalScorer => (goalScorer, Centred),
            _ when match.nextEngineState == SHOOTOUT_CELEBRATE && scorer is { } winner => (winner, Centred),
            _ when match.engineState == THROW_IN || match.nextEngineState == THROW_IN => (Ahead(offset + ThrowInOffset), Centred),
            _ when physio is { } medic => (medic, limits),
            CARD_DECISION or YELLOW_CARD or RED_CARD or SECOND_YELLOW_CARD or NO_CARD => (referee, limits),
            SENDING_OFF => (Named(match.engineStateInfo?.team, match.engineStateInfo?.playerNum) ?? Ahead(Vector3.Zero), limits),
            SUB_START when Substitution() is { } changing => (changing, limits),
            _ => (Ahead(offset), limits),
        };
    }

    /// <summary>The scorer at a goal, or the celebrating winner of a shoot-out.</summary>
    Vector3? Scorer()
    {
        if (match.engineState == GOAL && match.engineStateInfo?.players is [var first, ..])
            return Named(first.team, first.playerNum);

        return match.nextEngineState == SHOOTOUT_CELEBRATE && match.nextEngineStateInfo is { } info
            ? Named(info.winners, info.celebrator)
            : null;
    }

    /// <summary>The middle of those coming off and going on who are moving.</summary>
    Vector3? Substitution()
    {
        if (match.engineStateInfo is not { team: { } side } info)
            return null;

        var moving = info.playersOff.Concat(info.playersOn)
            .Select(number => match.teams[side].players.GetValueOrDefault(number))
            .OfType<cPlayer>()
            .Where(player => isMoving?.Invoke(player) ?? true)
            .Select(placeOf)
            .OfType<Vector3>()
            .ToList();
        return moving.Count == 0 ? Vector3.Zero : moving.Aggregate(Vector3.Add) / moving.Count;
    }

    Vector3? Named(string? side, int? number) =>
        side is not null && number is { } shirt && match.teams[side].players.GetValueOrDefault(shirt) is { } player ? placeOf(player) : null;

    Vector3? ToScene(v3d? point) => point is { } engine ? frame.ToScene(engine) : null;

    Vector3 ToScene(v3d point) => frame.ToScene(point);
}
