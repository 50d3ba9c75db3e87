using System.Numerics;

namespace Pelloran.Viewer;

/// <summary>
/// The broadcast camera, high in the main stand on the halfway line. It turns only while the ball is outside a safe zone of the
/// picture, the faster the further outside, and its turning speed itself eases, so that it pans as a camera operator would.
/// </summary>
public sealed class TvCamera(Camera camera)
{
    static readonly Vector3 Rig = new(0, 13, 50);

    /// <summary>The margins of the safe zone, as fractions of the picture: left, right, top, bottom.</summary>
    static readonly Vector4 SafeZone = new(0.3f, 0.3f, 0.35f, 0.3f);

    const float FieldOfView = 24;
    const float LeastSpeed = 0.3f, MostSpeed = 45, SpeedPerOutside = 250;

    /// <summary>Seconds for the turning speed to settle; a multiple of a 1/30 s frame.</summary>
    const float SpeedSmoothing = 10 / 30f;

    float speed, speedChange;
    Vector3? aim;

    public Vector3 Target => aim ?? default;

    public void Follow(Vector3 ball, float realSeconds)
    {
        camera.Position = Rig;
        camera.FieldOfView = FieldOfView;
        camera.Near = 2;
        if (aim is not { } current)
        {
            camera.Target = (aim = ball).Value;
            return;
        }

        var wanted = OutsideSafeZone(ball) is var outside and > 0 ? Math.Clamp(SpeedPerOutside * outside, LeastSpeed, MostSpeed) : 0;
        speed = Smoothing.Damp(speed, wanted, ref speedChange, SpeedSmoothing, realSeconds);

        var (from, to) = (Vector3.Normalize(current - Rig), Vector3.Normalize(ball - Rig));
        var between = MathF.Acos(Math.Clamp(Vector3.Dot(from, to), -1, 1));
        var step = MathF.Min(between, float.DegreesToRadians(speed) * realSeconds);
        var direction = between > 1e-5f ? Vector3.Normalize(Vector3.Lerp(from, to, step / between)) : from;
        aim = Rig + direction * Vector3.Distance(Rig, ball);
        camera.Target = aim.Value;
    }

    float OutsideSafeZone(Vector3 point)
    {
        if (camera.Project(point) is not { } place)
            return 1;

        var (x, y) = (place.X, 1 - place.Y);
        var error = x < SafeZone.X ? Square(SafeZone.X - x) : x > 1 - SafeZone.Y ? Square(x - (1 - SafeZone.Y)) : 0;
        error += y > 1 - SafeZone.Z ? Square(y - (1 - SafeZone.Z)) : y < SafeZone.W ? Square(SafeZone.W - y) : 0;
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
