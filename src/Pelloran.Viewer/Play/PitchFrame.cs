using System.Numerics;

namespace Pelloran.Viewer;

/// <summary>
/// How the engine's pitch is laid out on screen. An away match of the user's club is shown mirrored: the pitch, the play and the tunnel are
/// turned end for end about the centre spot, which keeps each side's left wing on its left.
/// </summary>
public readonly record struct PitchFrame(bool Mirrored)
{
    static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    /// <summary>A point of the engine's pitch as it is shown, still in the engine's axes.</summary>
    public v3d Shown(v3d pitch) => Mirrored ? new(-pitch.vx, -pitch.vy, pitch.vz) : pitch;

    /// <summary>A point of the 3D scene back in the engine's axes.</summary>
    public v3d ToPitch(Vector3 scene) => Shown(new v3d(scene.X, -scene.Z, scene.Y));

    public Vector3 ToScene(v3d pitch) => Footballer.ToScene(Shown(pitch));

    /// <summary>An engine facing, in degrees, as it is shown.</summary>
    public float Facing(float degrees) => Mirrored ? degrees + 180 : degrees;

    /// <summary>An engine facing, in radians, as it is shown.</summary>
    public double Facing(double radians) => Mirrored ? radians + Math.PI : radians;

    /// <summary>A turn in the scene, such as the ball's spin, as it is shown.</summary>
    public Quaternion Turn(Quaternion rotation) => Mirrored ? HalfTurn * rotation : rotation;

    /// <summary>The way that play goes across the screen.</summary>
    public PlayDirection Shown(PlayDirection direction) => (Mirrored, direction) switch
    {
        (true, PlayDirection.MOVING_LEFT_TO_RIGHT) => PlayDirection.MOVING_RIGHT_TO_LEFT,
        (true, PlayDirection.MOVING_RIGHT_TO_LEFT) => PlayDirection.MOVING_LEFT_TO_RIGHT,
        _ => direction,
    };
}
