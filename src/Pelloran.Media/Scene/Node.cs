namespace Pelloran.Media;

/// <summary>A thing in a 3D scene, placed relative to its parent. One with a mesh costs a draw call, and another if it casts a shadow.</summary>
public sealed class Node(Mesh? mesh = null, Material? material = null)
{
    public const int MostBones = 24;

    public Mesh? Mesh { get; set; } = mesh;

    public Material Material { get; set; } = material ?? Material.Plain;

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Multiplies the colours of the mesh.</summary>
    public Tint Tint { get; set; } = Tint.White;

    /// <summary>Slides the material's texture over the mesh.</summary>
    public Vector2 UvOffset { get; set; }

    /// <summary>A hidden node hides its children too.</summary>
    public bool IsVisible { get; set; } = true;

    /// <summary>For a skinned mesh: what each bone does to the vertices, as they were built.</summary>
    public Matrix4x4[]? Skin { get; set; }

    public List<Node> Children { get; } = [];

    public Matrix4x4 Local => Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    public Node Add(Node child)
    {
        Children.Add(child);
        return child;
    }
}

/// <summary>How a mesh takes the light.</summary>
public sealed record Material
{
    public static Material Plain { get; } = new();

    /// <summary>Multiplies the colours of the mesh. Unless the material is translucent, its nearly clear texels are holes.</summary>
    public Texture? Texture { get; init; }

    /// <summary>Shows its own colour whatever the light, as a lamp or a screen does.</summary>
    public bool IsUnlit { get; init; }

    /// <summary>Blends by its alpha, after everything solid and in the order of the scene.</summary>
    public bool IsTranslucent { get; init; }

    public bool IsTwoSided { get; init; }

    public bool CastsShadow { get; init; } = true;

    /// <summary>Only its shadow shows.</summary>
    public bool IsShadowOnly { get; init; }

    /// <summary>Looking up the shadow map is the dearest part of a pixel, so things far from the action go without.</summary>
    public bool ReceivesShadow { get; init; } = true;
}

/// <summary>A picture, row by row from the top. It never changes, and repeats beyond its edges.</summary>
public sealed class Texture(int width, int height, Tint[] texels)
{
    public int Width => width;

    public int Height => height;

    public ReadOnlySpan<Tint> Texels => texels;

    public bool HasHoles { get; } = texels.Any(texel => texel.A < byte.MaxValue);

    /// <summary>Whether the graphics card is given smaller copies of it too, for drawing it far away; a picture that is shown once need not be.</summary>
    public bool HasMipLevels { get; init; } = true;

    public static Texture Paint(int width, int height, Func<int, int, Tint> texelAt) =>
        new(width, height, [.. Enumerable.Range(0, width * height).Select(i => texelAt(i % width, i / width))]);
}
