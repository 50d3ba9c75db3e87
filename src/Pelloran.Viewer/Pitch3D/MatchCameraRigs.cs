using System.Numerics;

namespace Pelloran.Viewer;

/// <summary>The cameras of the 3D match, by the name of their rig in <see cref="MatchCameraRigs.cameraNames"/>.</summary>
public enum CameraTypes
{
    CUSTOM_CAM,
    TV_CAM,
    CORNER_BEHIND,
    OVERVIEW,
    MODE_2D,
    MATCH_EDITOR,
    INTRO_OVERVIEW,
    PENALTY_LEFT,
    PENALTY_RIGHT,
    GOAL_CUTSCENE,
}

/// <summary>A camera that stands where it was put and looks at one point.</summary>
public sealed record MatchCameraRig(string Name, Vector3 Position, Vector3 LookAt, float FieldOfView)
{
    public void ShowThrough(Camera camera)
    {
        camera.Position = Position;
        camera.Target = LookAt;
        camera.FieldOfView = FieldOfView;
        camera.Near = 2;
    }

    /// <summary>The way the rig faces, level and up, in degrees: the television camera turns to it for a penalty.</summary>
    public (float Yaw, float Pitch) Facing => TvCamera.AnglesOf(LookAt - Position);
}

/// <summary>
/// Where the fixed cameras of a match stand. The television camera, the cut-scene camera and the developer's pitch-point camera move
/// themselves; the others are still, and the two penalty cameras are never shown: the television camera takes their direction.
/// </summary>
public static class MatchCameraRigs
{
    /// <summary>The rig of each camera type, in the order of <see cref="CameraTypes"/>.</summary>
    public static readonly IReadOnlyList<string> cameraNames =
    [
        "PitchPointCamera", "TVCamera", "CornerCamBehind", "OverviewCamera", "2DCamera",
        "MatchEditor", "IntroOverview", "PenaltySideLeft", "PenaltySideRight", "CutsceneGoal",
    ];

    /// <summary>The widest screen at which the overview keeps its own lens: narrower ones widen it to cover the pitch's length.</summary>
    const float OverviewWidenBelow = Constants.defaultAspect + 0.3f;

    static readonly Vector3 Broadcast = TvCamera.Rig;

    public static MatchCameraRig CornerBehind { get; } = new(cameraNames[(int)CameraTypes.CORNER_BEHIND], new(57, 5, 44), new(36, 0, 8), 34);

    public static MatchCameraRig Overview { get; } = new(cameraNames[(int)CameraTypes.OVERVIEW], new(0, 62, 82), new(0, 0, 4), 42);

    /// <summary>Straight down on the pitch, as the 2D view draws it.</summary>
    public static MatchCameraRig Mode2D { get; } = new(cameraNames[(int)CameraTypes.MODE_2D], new(0, 120, 0.01f), Vector3.Zero, 44);

    public static MatchCameraRig IntroOverview { get; } = new(cameraNames[(int)CameraTypes.INTRO_OVERVIEW], new(0, 30, 62), new(0, 0, 0), 36);

    /// <summary>From the broadcast position, closing on the spot and the goal at either end.</summary>
    public static MatchCameraRig PenaltyLeft { get; } = new(cameraNames[(int)CameraTypes.PENALTY_LEFT], Broadcast, new(-45, 1, 0), 15);

    public static MatchCameraRig PenaltyRight { get; } = new(cameraNames[(int)CameraTypes.PENALTY_RIGHT], Broadcast, new(45, 1, 0), 15);

    /// <summary>The still rig of a camera type; null for the cameras that move themselves.</summary>
    public static MatchCameraRig? StillRig(CameraTypes type) => type switch
    {
        CameraTypes.CORNER_BEHIND => CornerBehind,
        CameraTypes.OVERVIEW => Overview,
        CameraTypes.MODE_2D => Mode2D,
        CameraTypes.INTRO_OVERVIEW => IntroOverview,
        CameraTypes.PENALTY_LEFT => PenaltyLeft,
        CameraTypes.PENALTY_RIGHT => PenaltyRight,
        _ => null,
    };

    /// <summary>The overview's lens on a screen of this shape: as wide, across, as at 16:9 wherever the screen is narrower.</summary>
    public static float OverviewFieldOfView(float aspect) =>
        aspect < OverviewWidenBelow ? GetVertivalFOV(GetHorizontalFOV(Overview.FieldOfView, Constants.defaultAspect), aspect) : Overview.FieldOfView;

    public static float GetHorizontalFOV(float verticalFov, float aspect) =>
        float.RadiansToDegrees(2 * MathF.Atan(MathF.Tan(float.DegreesToRadians(verticalFov) / 2) * aspect));

    public static float GetVertivalFOV(float horizontalFov, float aspect) =>
        float.RadiansToDegrees(2 * MathF.Atan(MathF.Tan(float.DegreesToRadians(horizontalFov) / 2) / aspect));
}
