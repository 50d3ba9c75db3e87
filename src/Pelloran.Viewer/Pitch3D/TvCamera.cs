using System.Numerics;

namespace Pelloran.Viewer;

/// <summary>
/// The broadcast camera, high in the main stand on the halfway line. It turns only while the ball is outside a safe zone of the
/// picture, the faster the further outside, and its turning speed itself eases, so that it pans as a camera operator would.
/// </summary>
public sealed class TvCamera
{
    static readonly Vector3 Rig = new(0, 13, 50);

    /// <summary>Degrees in midfield, and the most by which the lens widens near a goal, where the play bunches towards the camera.</summary>
    const float FieldOfView = 24, WiderNearGoal = 12;

    /// <summary>Distances along the pitch from the centre over which the lens widens.</summary>
    const float WidenFrom = 22, WidestAt = 48;
    const float LeastSpeed = 0.3f, MostSpeed = 45, SpeedPerOutside = 250;

    /// <summary>Seconds for the turning speed to settle; a multiple of a 1/30 s frame.</summary>
    const float SpeedSmoothing = 10 / 30f;

    float speed, speedChange, fov = FieldOfView, fovChange;
    Vector3? aim;

    public Vector3 Target => aim ?? default;

    /// <param name="target">What the camera should keep in the picture.</param>
    /// <param name="safeZone">The margins of the safe zone, as fractions of the picture: left, right, top, bottom.</param>
    public void Follow(Camera camera, Vector3 target, Vector4 safeZone, float realSeconds)
    {
        var nearGoal = Math.Clamp((MathF.Abs(target.X) - WidenFrom) / (WidestAt - WidenFrom), 0, 1);
        fov = Smoothing.Damp(fov, FieldOfView + WiderNearGoal * nearGoal * nearGoal * (3 - 2 * nearGoal), ref fovChange, SpeedSmoothing * 2, realSeconds);
        camera.Position = Rig;
        camera.FieldOfView = fov;
        camera.Near = 2;
        if (aim is not { } current)
        {
            camera.Target = (aim = target).Value;
            return;
        }

        camera.Target = current;
        var wanted = OutsideSafeZone(camera, target, safeZone) is var outside and > 0 ? Math.Clamp(SpeedPerOutside * outside, LeastSpeed, MostSpeed) : 0;
        speed = Smoothing.Damp(speed, wanted, ref speedChange, SpeedSmoothing, realSeconds);

        var (from, to) = (Vector3.Normalize(current - Rig), Vector3.Normalize(target - Rig));
        var between = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1, 1));
        var step = MathF.Min(between, float.DegreesToRadians(speed) * realSeconds);
        var direction = between > 1e-5f ? Vector3.Normalize(Vector3.Lerp(from, to, step / between)) : from;
        aim = Rig + direction * Vector3.Distance(Rig, target);
        camera.Target = aim.Value;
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
    public static float Damp(float current, float target, ref float velocity, float smoothTime, float seconds)
    {
        smoothTime = MathF.Max(1e-4f, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * seconds;
        var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * seconds;
        velocity = (velocity - omega * temp) * decay;
        return target + (change + temp) * decay;
    }
}
