namespace Pelloran.Grounds;

/// <summary>Turns between rotations and Euler angles in degrees: a turn about z, then x, then y.</summary>
public static class EulerAngles
{
    public static Quaternion ToRotation(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(degrees.Y), float.DegreesToRadians(degrees.X), float.DegreesToRadians(degrees.Z));

    public static Vector3 Of(Quaternion q)
    {
        var x = MathF.Asin(Math.Clamp(2 * (q.W * q.X - q.Y * q.Z), -1, 1));
        var y = MathF.Atan2(2 * (q.W * q.Y + q.X * q.Z), 1 - 2 * (q.X * q.X + q.Y * q.Y));
        var z = MathF.Atan2(2 * (q.W * q.Z + q.X * q.Y), 1 - 2 * (q.X * q.X + q.Z * q.Z));
        return new(float.RadiansToDegrees(x), float.RadiansToDegrees(y), float.RadiansToDegrees(z));
    }

    /// <summary>The rotation that points +z along <paramref name="forward"/> with +y as near <paramref name="up"/> as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var ahead = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, ahead);
        right = right.LengthSquared() > 1e-8f ? Vector3.Normalize(right) : Vector3.Normalize(Vector3.Cross(Vector3.UnitX, ahead));
        var upright = Vector3.Cross(ahead, right);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(new(
            right.X, right.Y, right.Z, 0,
            upright.X, upright.Y, upright.Z, 0,
            ahead.X, ahead.Y, ahead.Z, 0,
            0, 0, 0, 1)));
    }

    /// <summary>How a camera is turned: +z along its view, +y its up.</summary>
    public static Quaternion RotationOf(Camera camera) => LookRotation(camera.Target - camera.Position, camera.Up);
}

/// <summary>Spins a thing about the vertical at 100 degrees a second. Its node's parent must not be turned.</summary>
public sealed class Rotate(Node node)
{
    const float DegreesPerSecond = 100;

    public Vector3 angle = EulerAngles.Of(node.Rotation);

    public void Update(float seconds)
    {
        angle.Y += DegreesPerSecond * seconds;
        node.Rotation = EulerAngles.ToRotation(angle);
    }
}

/// <summary>Flat scenery that turns as its camera does, keeping the turn that it was placed with.</summary>
public sealed class Billboard(Node node, Camera camTransform)
{
    readonly Quaternion originalRotation = node.Rotation;

    public void Update() => node.Rotation = Quaternion.Concatenate(originalRotation, EulerAngles.RotationOf(camTransform));
}

/// <summary>A tree card that turns about the vertical only, showing the camera its back, which is the painted side.</summary>
public sealed class Billboard_Trees(Node node, Camera camTransform)
{
    public Vector3 eulerAngles;

    public void Update()
    {
        var towards = camTransform.Position - node.Position;
        var yaw = towards.X == 0 && towards.Z == 0 ? EulerAngles.Of(node.Rotation).Y : float.RadiansToDegrees(MathF.Atan2(towards.X, towards.Z));
        eulerAngles = new(0, yaw + 180, 0);
        node.Rotation = EulerAngles.ToRotation(eulerAngles);
    }
}

/// <summary>Keeps a thing's face flat to the screen of the match camera in use, such as a player's name above his head.</summary>
public sealed class CamFacingBillboard(Node node, Func<Camera> currentCamera)
{
    public enum Axis
    {
        up,
        down,
        left,
        right,
        forward,
        back,
    }

    public bool lockX { get; init; }

    public bool lockY { get; init; }

    public bool lockZ { get; init; }

    /// <summary>Looks along the camera's view instead of at the viewer.</summary>
    public bool reverseFace { get; init; }

    /// <summary>The camera's direction that becomes the thing's up.</summary>
    public Axis axis { get; init; } = Axis.up;

    public bool isVisible { get; private set; } = true;

    public Camera? renderCam { get; private set; }

    public static Vector3 GetAxis(Axis refAxis) => refAxis switch
    {
        Axis.down => -Vector3.UnitY,
        Axis.left => -Vector3.UnitX,
        Axis.right => Vector3.UnitX,
        Axis.forward => Vector3.UnitZ,
        Axis.back => -Vector3.UnitZ,
        _ => Vector3.UnitY,
    };

    public void Update()
    {
        if (isVisible)
            LookAtCamera();
    }

    /// <summary>Faces the camera before showing or hiding, so that a name shown again faces the screen at once.</summary>
    public void SetVisible(bool visible)
    {
        LookAtCamera();
        isVisible = node.IsVisible = visible;
    }

    /// <summary>A locked axis keeps the angle that it had before the turn.</summary>
    public void LookAtCamera()
    {
        renderCam = currentCamera();
        var before = EulerAngles.Of(node.Rotation);
        var camera = EulerAngles.RotationOf(renderCam);
        var targetOrientation = Vector3.Transform(GetAxis(axis), camera);
        var away = Vector3.Transform(reverseFace ? Vector3.UnitZ : -Vector3.UnitZ, camera);
        node.Rotation = EulerAngles.LookRotation(away, targetOrientation);
        if (!lockX && !lockY && !lockZ)
            return;

        var localEuler = EulerAngles.Of(node.Rotation);
        node.Rotation = EulerAngles.ToRotation(new(lockX ? before.X : localEuler.X, lockY ? before.Y : localEuler.Y, lockZ ? before.Z : localEuler.Z));
    }
}
