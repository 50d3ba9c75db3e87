/*
 * Finds the rotation between two directions of any length without trigonometry, giving the
 * identity when either is zero.
 */
namespace Pelloran.Media;

public static class Rotations
{
    /// <summary>The shortest turn that points <paramref name="from"/> along <paramref name="to"/>.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        var lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths == 0)
            return Quaternion.Identity;

        var w = lengths + Vector3.Dot(from, to);
        // Normalising halves the angle: X to Y gives (0, 0, 1, 1), which becomes 90 degrees about
        // Z.
        if (w > 1e-6f * lengths)
            return Quaternion.Normalize(new(Vector3.Cross(from, to), w));

        // Opposite directions leave no cross product, so this makes a half turn about a
        // perpendicular, crossing with an axis that cannot be parallel.
        var anyAxis = Vector3.Cross(from, MathF.Abs(from.X) > MathF.Abs(from.Z) ? Vector3.UnitZ : Vector3.UnitX);
        return new(Vector3.Normalize(anyAxis), 0);
    }
}
