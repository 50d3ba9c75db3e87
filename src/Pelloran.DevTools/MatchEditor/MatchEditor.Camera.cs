using Avalonia;
using CommunityToolkit.Mvvm.ComponentModel;

namespace Pelloran.DevTools;

/// <summary>Where the editor's camera looks: 0 the ball, 1 the selected player, 2 a point that the developer pans.</summary>
public enum EditorCameraMode
{
    FollowBall,
    FollowPlayer,
    FreePan,
}

// The editor's own camera, and the wheel and drags that steer it.
public sealed partial class MatchEditor
{
    /// <summary>The vertical field of view with the slider at 0, in degrees.</summary>
    const double defaultFOV = 40;

    const float scrollSensitivity = 0.15f;
    const float panningSensitivityX = 0.2f;
    const float panningSensitivityY = 0.01f;
    const float panningSensitivity = 0.05f;

    public const double FovMinimum = -1, FovMaximum = 2;
    public const double ZoomMinimum = 0.4, ZoomMaximum = 8;
    public const double TiltMinimum = 0, TiltMaximum = 2;
    public const double RotateMinimum = -180, RotateMaximum = 180;

    /// <summary>About a third of the pitch's length from top to bottom of the view.</summary>
    const double DefaultZoom = 2;

    public static IReadOnlyList<string> CameraModes { get; } = ["Follow ball", "Follow selected player", "Free pan"];

    Point lastFrameMousePos;

    public EditorCameraMode currentCamMode { get; private set; }

    /// <summary>The point that the camera follows in free pan, in pitch metres.</summary>
    public v3d CameraPanLocation { get; private set; }

    /// <summary>The followed point: the ball, a player or the pan point.</summary>
    Func<v3d> cameraTarget = () => default;

    [ObservableProperty]
    public partial int CameraModeIndex { get; set; }

    [ObservableProperty]
    public partial double FovValue { get; set; }

    [ObservableProperty]
    public partial double ZoomValue { get; set; } = DefaultZoom;

    [ObservableProperty]
    public partial double TiltValue { get; set; }

    [ObservableProperty]
    public partial double RotateValue { get; set; }

    /// <summary>The camera rig's values, which the sliders write.</summary>
    public (double editorFOV, double editorZoom, double editorTilt, double editorRotation) editorCamera { get; private set; } = (0, DefaultZoom, 0, 0);

    /// <summary>What the editor's pitch shows this frame.</summary>
    [ObservableProperty]
    public partial PitchCamera Camera { get; private set; } = new(default, 75, defaultFOV, 0, 0);

    public void ChangeCameraMode(int cameraMode)
    {
        currentCamMode = (EditorCameraMode)cameraMode;
        Func<v3d>? target = currentCamMode switch
        {
            EditorCameraMode.FollowBall => () => Pitch.Ball,
            EditorCameraMode.FollowPlayer when selectedPlayer is { } player => PlayerTarget(player),
            EditorCameraMode.FreePan => PanFromHere(),
            _ => null,
        };
        if (target is not null)
            cameraTarget = target;
    }

    public void ChangeCameraFOV(double target) => editorCamera = editorCamera with { editorFOV = target };

    public void ChangeCameraZoom(double target) => editorCamera = editorCamera with { editorZoom = target };

    public void ChangeCameraTilt(double target) => editorCamera = editorCamera with { editorTilt = target };

    public void ChangeCameraRotation(double target) => editorCamera = editorCamera with { editorRotation = target };

    partial void OnCameraModeIndexChanged(int value) => ChangeCameraMode(value);

    partial void OnFovValueChanged(double value) => ChangeCameraFOV(value);

    partial void OnZoomValueChanged(double value) => ChangeCameraZoom(value);

    partial void OnTiltValueChanged(double value) => ChangeCameraTilt(value);

    partial void OnRotateValueChanged(double value) => ChangeCameraRotation(value);

    /// <summary>The wheel zooms, or with Left Shift widens the view.</summary>
    public void Wheel(double delta, bool shift)
    {
        if (shift)
            FovValue = Math.Clamp(FovValue + delta * scrollSensitivity, FovMinimum, FovMaximum);
        else
            ZoomValue = Math.Clamp(ZoomValue + delta * scrollSensitivity, ZoomMinimum, ZoomMaximum);
    }

    /// <summary>The right or middle button has gone down.</summary>
    public void BeginDrag(Point pointer) => lastFrameMousePos = pointer;

    /// <summary>The right button turns the camera, wrapping round at the slider's ends, and leans it back.</summary>
    public void DragTurn(Point pointer)
    {
        var d = pointer - lastFrameMousePos;
        var r = RotateValue + d.X * panningSensitivityX;
        if (r < RotateMinimum)
            r += 360;
        if (r > RotateMaximum)
            r -= 360;

        RotateValue = r;
        TiltValue = Math.Clamp(TiltValue + d.Y * panningSensitivityY, TiltMinimum, TiltMaximum);
        lastFrameMousePos = pointer;
    }

    /// <summary>The middle button pans, first switching to free pan from wherever the camera was looking.</summary>
    public void DragPan(Point pointer)
    {
        var d = pointer - lastFrameMousePos;
        if (currentCamMode != EditorCameraMode.FreePan && d != default)
            CameraModeIndex = (int)EditorCameraMode.FreePan;

        var turn = double.DegreesToRadians(RotateValue);
        var (x, y) = (d.X * panningSensitivity, d.Y * panningSensitivity);
        var offset = new v3d((float)(x * Math.Cos(turn) + y * Math.Sin(turn)), (float)(-x * Math.Sin(turn) + y * Math.Cos(turn)), 0);
        CameraPanLocation -= offset;
        lastFrameMousePos = pointer;
    }

    /// <summary>In follow-player mode the camera stays on the selected player; then the picture is worked out from the rig.</summary>
    void FollowCamera()
    {
        if (currentCamMode == EditorCameraMode.FollowPlayer && selectedPlayer is { } player)
            cameraTarget = PlayerTarget(player);

        var (fov, zoom, tilt, rotation) = editorCamera;
        Camera = new(cameraTarget(), 25 * zoom, defaultFOV + 15 * fov, rotation, 30 * tilt);
    }

    Func<v3d> PlayerTarget(cPlayer player) => () => Pitch.PlaceOf(player) ?? player.getPosition(viewer.Session.LiveTime);

    Func<v3d> PanFromHere()
    {
        CameraPanLocation = cameraTarget();
        return () => CameraPanLocation;
    }
}
