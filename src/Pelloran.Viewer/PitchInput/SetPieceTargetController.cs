using System.Numerics;

namespace Pelloran.Viewer;

/// <summary>
/// The aiming point of a set piece, moved by the stick over the grass; past a goal line it becomes a point on the goal mouth, at the
/// height by which it overshoots. Pitch positions are the engine's: x along, y across, z up.
/// </summary>
/// <param name="pitchToScreen">Where a pitch position lies in the scene.</param>
public sealed class SetPieceTargetController(Func<v3d, Vector3> pitchToScreen)
{
    public enum TargetMode
    {
        NO_CONSTRAINT,
        PITCH_ONLY,
        GOAL_ONLY,
    }

    /// <summary>Metres a second at full stick, on the grass and on the goal mouth.</summary>
    public Vector2 sensitivity { get; init; } = new(50, 50);

    public Vector2 verticalSensitivity { get; init; } = new(15, 15);

    public float pitchEdge { get; init; } = 52;

    public v3d currentPosition { get; private set; }

    public v3d targetPosition { get; private set; }

    public Vector2 currentJoystickDirection { get; set; }

    public bool vertical { get; private set; }

    public TargetMode currentTargetMode { get; private set; }

    public bool IsShown { get; private set; }

    /// <summary>The marker on the grass; otherwise the aiming circle on the goal mouth is shown.</summary>
    public bool IsPitchTargetShown { get; private set; } = true;

    /// <summary>Where the target is drawn in the scene.</summary>
    public Vector3 LocalPosition { get; private set; }

    /// <summary>The point as moved, before it is turned into a place on the goal mouth.</summary>
    public v3d SetPieceTargetPoint => currentPosition;

    public void ShowTarget(v3d pos, TargetMode mode)
    {
        (currentTargetMode, currentPosition, vertical) = (mode, pos, MathF.Abs(pos.vx) > pitchEdge);
        SetTargetPosition(pos);
        IsShown = true;
    }

    public void HideTarget() => IsShown = false;

    public void Update(float frameSeconds)
    {
        if (!IsShown)
            return;

        vertical = MathF.Abs(currentPosition.vx) > pitchEdge;
        var speed = vertical ? verticalSensitivity : sensitivity;
        SetTargetPosition(currentPosition with
        {
            vx = currentPosition.vx + currentJoystickDirection.X * speed.X * frameSeconds,
            vy = currentPosition.vy - currentJoystickDirection.Y * speed.Y * frameSeconds,
        });
    }

    public void SetTargetPosition(v3d pos)
    {
        currentPosition = pos;
        var edge = pos.vx > 0 ? pitchEdge : -pitchEdge;
        if (currentTargetMode == TargetMode.GOAL_ONLY && MathF.Abs(pos.vx) < pitchEdge)
            (currentPosition, vertical) = (currentPosition with { vx = edge }, true);
        if (currentTargetMode == TargetMode.PITCH_ONLY && MathF.Abs(pos.vx) > pitchEdge)
            (currentPosition, vertical) = (currentPosition with { vx = edge }, false);

        targetPosition = currentPosition;
        IsPitchTargetShown = !(vertical || currentTargetMode == TargetMode.GOAL_ONLY);
        if (!IsPitchTargetShown)
            targetPosition = targetPosition with { vz = MathF.Abs(currentPosition.vx) - pitchEdge, vx = edge };

        MoveTarget(targetPosition);
    }

    public void MoveTarget(v3d pos) => LocalPosition = pitchToScreen(pos);
}
