using System.Numerics;

namespace Pelloran.Viewer;

/// <summary>
/// The camera that frames a goal celebration from low on the ground, ahead of the scorer's run. It closes in with a wider lens as
/// he nears it and tilts up towards him.
/// </summary>
public sealed class GoalCutscene
{
    /// <summary>The ground rectangle whose edge the camera stands on, in metres from the centre spot.</summary>
    const float GroundHalfLength = 57.8f, GroundHalfWidth = 45;

    const float Beyond = 10, LensHeight = 1.6f;
    const float CloseObjectDistance = 6, FarObjectDistance = 30;
    const float CloseZoomFOV = 32, FarZoomFOV = 11;
    const float CloseVerticalTilt = 6, FarVerticalTilt = 1;

    /// <summary>Multiples of the frame just drawn.</summary>
    const float CUTSCENE_FOV_SMOOTHING = 10, TiltSmoothing = 10, TurnShare = 10;

    float fov = FarZoomFOV, fovChange, tilt, tiltChange;
    Vector3 heading;

    public Vector3 Rig { get; private set; }

    /// <summary>
    /// Puts the camera ten metres beyond the celebration point, continuing the run, and on the edge of the ground. Returns null,
    /// so that the television camera stays, when the run has no start or starts where it ends and so has no direction.
    /// </summary>
    public static Vector3? Placement(Vector3? runStart, Vector3? celebration)
    {
        if (runStart is not { } start || celebration is not { } end)
            return null;

        var run = new Vector3(end.X - start.X, 0, end.Z - start.Z);
        if (run.LengthSquared() < 1e-4f || !float.IsFinite(run.LengthSquared()))
            return null;

        var beyond = end + Beyond * Vector3.Normalize(run);
        return OnGroundEdge(beyond with { Y = 0 });
    }

    /// <summary>
    /// The nearest point of the ground rectangle's edge: a point outside is clamped onto it, one inside moved to its nearest side, an end
    /// before a touchline when both are as near.
    /// </summary>
    public static Vector3 OnGroundEdge(Vector3 point)
    {
        var (x, z) = (Math.Clamp(point.X, -GroundHalfLength, GroundHalfLength), Math.Clamp(point.Z, -GroundHalfWidth, GroundHalfWidth));
        var (toEnd, toSide) = (GroundHalfLength - MathF.Abs(x), GroundHalfWidth - MathF.Abs(z));
        return toEnd <= toSide ? new(MathF.CopySign(GroundHalfLength, x), 0, z) : new(x, 0, MathF.CopySign(GroundHalfWidth, z));
    }

    public void Start(Vector3 rig, Vector3 lookAt)
    {
        Rig = rig;
        heading = Level(lookAt - rig);
        (fovChange, tiltChange) = (0, 0);
    }

    public void Follow(Camera camera, Vector3 scorer, float realSeconds)
    {
        heading = Vector3.Lerp(heading, Level(scorer - Rig), MathF.Min(1, TurnShare * realSeconds));
        var distance = Vector3.Distance(Rig, scorer);
        var t = Math.Clamp((distance - CloseObjectDistance) / (FarObjectDistance - CloseObjectDistance), 0, 1);
        fov = Smoothing.Damp(fov, CloseZoomFOV + t * (FarZoomFOV - CloseZoomFOV), ref fovChange, CUTSCENE_FOV_SMOOTHING * realSeconds, realSeconds);
        tilt = Smoothing.Damp(tilt, CloseVerticalTilt + t * (FarVerticalTilt - CloseVerticalTilt), ref tiltChange, TiltSmoothing * realSeconds, realSeconds);

        var lens = Rig + new Vector3(0, LensHeight, 0);
        var (down, level) = MathF.SinCos(float.DegreesToRadians(tilt));
        camera.Position = lens;
        camera.Target = lens + Vector3.Normalize(heading) * level - new Vector3(0, down, 0);
        camera.FieldOfView = fov;
        camera.Near = 0.3f;
    }

    static Vector3 Level(Vector3 direction)
    {
        direction.Y = 0;
        return direction.LengthSquared() > 1e-6f ? Vector3.Normalize(direction) : Vector3.UnitZ;
    }
}
