using System.Numerics;

namespace Pelloran.Viewer;

/// <summary>
/// The broadcast camera, high in the main stand on the halfway line. It turns only while the ball is outside a safe zone of the
/// picture, the faster the further outside, and its turning speed itself eases, so that it pans as a camera operator would.
/// </summary>
/// <remarks>Every smoothing time is a number of frames, each as long as the frame just drawn; the scene draws 30 a second.</remarks>
public sealed class TvCamera
{
    public static readonly Vector3 Rig = new(0, 13, 50);

    /// <summary>Degrees, where no framing point says otherwise.</summary>
    public const float FieldOfView = 24;

    const float LeastSpeed = 0.3f, MostSpeed = 45, SpeedPerOutside = 250;

    /// <summary>The cap on turning while the camera takes a penalty camera's direction, whatever the safe zone says.</summary>
    const float PenaltySpeed = 5;

    const float MIN_ROTATION_SMOOTHING = 10, MAX_ROTATION_SMOOTHING = 30, FOV_SMOOTHING = 50, cameraSpeedSmoothing = 3;

    /// <summary>A change in the turning velocity of this many degrees a second between frames counts as sharp.</summary>
    const float SharpChange = 10;

    float cameraMaxSpeed = 5, cameraSpeedChange, fov = FieldOfView, fovChange, zoom, zoomChange, lastSmoothingMagnitude;
    Vector2 angles, smoothingVectorRot;
    bool isAimed;

    /// <summary>The point that the camera looks at now.</summary>
    public Vector3 Target { get; private set; }

    /// <summary>The cap on turning, in degrees a second, as eased this frame.</summary>
    public float CameraMaxSpeed => cameraMaxSpeed;

    /// <param name="target">What the camera should keep in the picture.</param>
    /// <param name="safeZone">The margins of the safe zone, as fractions of the picture: left, right, top, bottom.</param>
    /// <param name="penalty">At a penalty, the camera whose direction and lens the television camera takes instead.</param>
    /// <param name="fieldOfView">The lens that the framing asks for, in degrees from the bottom of the picture to its top.</param>
    /// <param name="closeIn">Metres that the framing asks the camera to move in along its view.</param>
    public void Follow(Camera camera, Vector3 target, Vector4 safeZone, float realSeconds, MatchCameraRig? penalty = null, float fieldOfView = FieldOfView, float closeIn = 0)
    {
        var (wantedFov, wantedZoom) = penalty is { } lens ? (lens.FieldOfView, 0f) : (fieldOfView, closeIn);
        var (wanted, distance) = penalty is { } reference ? (reference.Facing, Vector3.Distance(Rig, reference.LookAt)) : (AnglesOf(target - Rig), Vector3.Distance(Rig, target));
        camera.Near = 2;
        if (!isAimed)
        {
            (isAimed, angles, fov, zoom) = (true, new(wanted.Yaw, wanted.Pitch), wantedFov, wantedZoom);
            Aim(camera, distance);
            return;
        }

        fov = Smoothing.Damp(fov, wantedFov, ref fovChange, FOV_SMOOTHING * realSeconds, realSeconds);
        zoom = Smoothing.Damp(zoom, wantedZoom, ref zoomChange, FOV_SMOOTHING * realSeconds, realSeconds);
        Aim(camera, distance);
        var targetSpeed = penalty is not null ? PenaltySpeed
            : OutsideSafeZone(camera, target, safeZone) is var outside and > 0 ? Math.Clamp(SpeedPerOutside * outside, LeastSpeed, MostSpeed)
            : 0;
        cameraMaxSpeed = Smoothing.Damp(cameraMaxSpeed, targetSpeed, ref cameraSpeedChange, cameraSpeedSmoothing * realSeconds, realSeconds);

        // The lens eases the more gently, the more sharply the turning changes.
        var magnitude = smoothingVectorRot.Length();
        var change = MathF.Abs(lastSmoothingMagnitude - magnitude);
        lastSmoothingMagnitude = magnitude;
        var smoothing = change < SharpChange ? MIN_ROTATION_SMOOTHING + MAX_ROTATION_SMOOTHING * (1 - change / SharpChange) : MIN_ROTATION_SMOOTHING;
        angles = new(
            Smoothing.DampAngle(angles.X, wanted.Yaw, ref smoothingVectorRot.X, smoothing * realSeconds, realSeconds, cameraMaxSpeed),
            Smoothing.DampAngle(angles.Y, wanted.Pitch, ref smoothingVectorRot.Y, smoothing * realSeconds, realSeconds, cameraMaxSpeed));
        Aim(camera, distance);
    }

    /// <summary>The heading about the vertical and the elevation of a direction, in degrees.</summary>
    public static (float Yaw, float Pitch) AnglesOf(Vector3 direction)
    {
        var length = direction.Length();
        return length < 1e-5f ? (0, 0) : (float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z)), float.RadiansToDegrees(MathF.Asin(Math.Clamp(direction.Y / length, -1, 1))));
    }

    void Aim(Camera camera, float distance)
    {
        var (yaw, pitch) = (float.DegreesToRadians(angles.X), float.DegreesToRadians(angles.Y));
        var direction = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        Target = Rig + direction * MathF.Max(1, distance);
        camera.Position = Rig + direction * zoom;
        camera.Target = Target;
        camera.FieldOfView = fov;
    }

    static float OutsideSafeZone(Camera camera, Vector3 point, Vector4 safeZone)
    {
        if (camera.Project(point) is not { } place)
            return 1;

        var (x, y) = (place.X, 1 - place.Y);
        var error = x < safeZone.X ? Square(safeZone.X - x) : x > 1 - safeZone.Y ? Square(x - (1 - safeZone.Y)) : 0;
        error += y > 1 - safeZone.Z ? Square(y - (1 - safeZone.Z)) : y < safeZone.W ? Square(safeZone.W - y) : 0;
        return MathF.Sqrt(error);

        static float Square(float value) => value * value;
    }
}

/// <summary>A critically damped step towards a value, with a velocity kept between steps.</summary>
public static class Smoothing
{
    /// <param name="maxSpeed">The most that the value may change in a second; the change in one step is held within that times the smoothing time.</param>
    public static float Damp(float current, float target, ref float velocity, float smoothTime, float seconds, float maxSpeed = float.PositiveInfinity)
    {
        if (seconds <= 0)
            return current;

        smoothTime = MathF.Max(1e-4f, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * seconds;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var maxChange = maxSpeed * smoothTime;
        var change = Math.Clamp(current - target, -maxChange, maxChange);
        var goal = current - change;
        var temp = (velocity + omega * change) * seconds;
        velocity = (velocity - omega * temp) * decay;
        var result = goal + (change + temp) * decay;

        // Never past the target: the step that would overshoot stops on it.
        if ((target - current > 0) == (result > target))
        {
            result = target;
            velocity = (result - target) / seconds;
        }

        return result;
    }

    /// <summary>As <see cref="Damp"/>, for an angle in degrees, which turns the shortest way round.</summary>
    public static float DampAngle(float current, float target, ref float velocity, float smoothTime, float seconds, float maxSpeed = float.PositiveInfinity)
    {
        var shortest = current + float.Ieee754Remainder(target - current, 360);
        return Damp(current, shortest, ref velocity, smoothTime, seconds, maxSpeed);
    }
}
