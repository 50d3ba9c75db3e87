namespace Pelloran.Media;

public sealed class Camera
{
    public Vector3 Position { get; set; } = new(0, 10, 20);

    public Vector3 Target { get; set; }

    public Vector3 Up { get; set; } = Vector3.UnitY;

    /// <summary>From the bottom of the picture to its top, in degrees.</summary>
    public float FieldOfView { get; set; } = 45;

    public float Near { get; set; } = 0.5f;

    public float Far { get; set; } = 1500;

    /// <summary>The picture's width over its height. The renderer keeps it up to date.</summary>
    public float Aspect { get; set; } = 16f / 9;

    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateLookAt(Position, Target, Up) * Matrix4x4.CreatePerspectiveFieldOfView(float.DegreesToRadians(FieldOfView), Aspect, Near, Far);

    /// <summary>Where a point shows, as fractions of the picture from its top left; null when it is behind the camera.</summary>
    public Vector2? Project(Vector3 point)
    {
        var clip = Vector4.Transform(point, ViewProjection);
        return clip.W > 0 ? new(0.5f + clip.X / clip.W / 2, 0.5f - clip.Y / clip.W / 2) : null;
    }

    /// <summary>The direction from the camera through a place in the picture, given as <see cref="Project"/> gives it.</summary>
    public Vector3 RayThrough(Vector2 place)
    {
        var forward = Vector3.Normalize(Target - Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, Up));
        var height = 2 * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);
        return Vector3.Normalize(forward + height * (Aspect * (place.X - 0.5f) * right + (0.5f - place.Y) * Vector3.Cross(right, forward)));
    }
}
