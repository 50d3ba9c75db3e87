using System.Numerics;

namespace Pelloran.Viewer;

/// <summary>
/// The flat figure that stands in for a model while the match is played as a quick result: a silhouette in the first colour of its
/// kit, upright and turned to the camera, mirrored for some at random so that the crowd of them does not look stamped out.
/// </summary>
public static class QuickResultSprite
{
    const int Width = 32, Height = 64;

    /// <summary>In metres, before the model's own scale for the man's height.</summary>
    const float Tall = 1.8f, Wide = Tall * Width / Height;

    static readonly Mesh Quad = new MeshBuilder { Colour = Tint.White }
        .Quad(new(-Wide / 2, 0, 0), new(Wide / 2, 0, 0), new(Wide / 2, Tall, 0), new(-Wide / 2, Tall, 0))
        .Build();

    /// <summary>What all the figures of one kind share: the silhouette painted in the kind's colour.</summary>
    public static Pelloran.Media.Material MaterialFor(Tint mask) => new()
    {
        Texture = Texture.Paint(Width, Height, (x, y) => Covers(x, y) ? mask : default),
        IsTwoSided = true,
        CastsShadow = false,
    };

    public static Node Make(Pelloran.Media.Material material, bool mirrored) => new(Quad, material) { Scale = new(mirrored ? -1 : 1, 1, 1) };

    /// <summary>Turns the figure, which its model's root carries, square on to the camera about the upright.</summary>
    public static void FaceCamera(Node sprite, Node root, Vector3 camera)
    {
        var toCamera = camera - root.Position;
        var facing = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(toCamera.X, toCamera.Z));
        sprite.Rotation = Quaternion.Conjugate(root.Rotation) * facing;
    }

    /// <summary>A man seen from the front, arms at his sides, in texels from the top left.</summary>
    static bool Covers(int x, int y)
    {
        var (fromHead, down) = (x - 15.5f, y - 6.5f);
        return fromHead * fromHead + down * down <= 5.5f * 5.5f
            || (y is >= 12 and <= 35 && x is >= 9 and <= 22)
            || (y is >= 13 and <= 33 && x is (>= 5 and <= 8) or (>= 23 and <= 26))
            || (y is >= 36 and <= 63 && x is (>= 10 and <= 14) or (>= 17 and <= 21));
    }
}
