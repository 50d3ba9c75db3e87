namespace Pelloran.Grounds;

/// <summary>
/// The four advertising boards round the pitch, which share one picture: the one shown, and the next one fading in over it. Each board
/// repeats the picture along its length, and a picture can slide sideways.
/// </summary>
public sealed class Hoardings
{
    /// <summary>The boards stand just beyond the walls that keep the players in.</summary>
    const float HalfLength = 56;
    const float HalfWidth = 43;
    const float Height = 0.9f;
    const float Depth = 0.25f;

    /// <summary>Metres of board that one picture covers.</summary>
    const float PictureLength = 12;

    static readonly Material Frame = new() { ReceivesShadow = false };

    readonly Dictionary<Texture, (Material Shown, Material Incoming)> materials = [];
    readonly Node shown;
    readonly Node incoming;

    public Hoardings(Texture defaultPicture)
    {
        var faces = BuildFaces();
        shown = new(faces);
        incoming = new(faces) { IsVisible = false };
        Root.Children.AddRange(new Node(BuildFrames(), Frame), shown, incoming);
        DefaultPicture = defaultPicture;
        Texture1 = Texture2 = defaultPicture;
    }

    public Node Root { get; } = new();

    /// <summary>The boards' own picture, shown before any advert and in place of one that could not be fetched.</summary>
    public Texture DefaultPicture { get; }

    public Texture Texture1
    {
        get => shown.Material.Texture!;
        set => shown.Material = MaterialsOf(value).Shown;
    }

    public Texture Texture2
    {
        get => incoming.Material.Texture!;
        set => incoming.Material = MaterialsOf(value).Incoming;
    }

    public Vector2 Texture1Offset { get => shown.UvOffset; set => shown.UvOffset = value; }

    public Vector2 Texture2Offset { get => incoming.UvOffset; set => incoming.UvOffset = value; }

    /// <summary>0 shows <see cref="Texture1"/>, 1 shows <see cref="Texture2"/>.</summary>
    public float Transition
    {
        get => incoming.Tint.A / 255f;
        set
        {
            incoming.Tint = Tint.White with { A = (byte)MathF.Round(Math.Clamp(value, 0, 1) * byte.MaxValue) };
            incoming.IsVisible = incoming.Tint.A > 0;
        }
    }

    (Material Shown, Material Incoming) MaterialsOf(Texture picture)
    {
        if (!materials.TryGetValue(picture, out var pair))
        {
            materials[picture] = pair = (
                new() { Texture = picture, IsUnlit = true, CastsShadow = false },
                new() { Texture = picture, IsUnlit = true, IsTranslucent = true, CastsShadow = false });
        }

        return pair;
    }

    /// <summary>Half the gap left in the north boards for the players' tunnel, which comes out beyond them.</summary>
    const float TunnelHalfGap = 3;

    /// <summary>East, north (in two, either side of the tunnel), west and south: each board's face looks at the centre spot.</summary>
    static IEnumerable<(Vector3 From, Vector3 To)> Boards() =>
    [
        (new(HalfLength, 0, HalfWidth), new(HalfLength, 0, -HalfWidth)),
        (new(HalfLength, 0, -HalfWidth), new(TunnelHalfGap, 0, -HalfWidth)),
        (new(-TunnelHalfGap, 0, -HalfWidth), new(-HalfLength, 0, -HalfWidth)),
        (new(-HalfLength, 0, -HalfWidth), new(-HalfLength, 0, HalfWidth)),
        (new(-HalfLength, 0, HalfWidth), new(HalfLength, 0, HalfWidth)),
    ];

    static Mesh BuildFaces()
    {
        var mesh = new MeshBuilder();
        foreach (var (from, to) in Boards())
        {
            var (up, repeats) = (Vector3.UnitY * Height, Vector3.Distance(from, to) / PictureLength);
            mesh.Quad(to, from, from + up, to + up, new(0, 0), new(repeats, 1));
        }

        return mesh.Build();
    }

    static Mesh BuildFrames()
    {
        var mesh = new MeshBuilder().Paint(Tint.FromRgb(0x23262E));
        foreach (var (from, to) in Boards())
        {
            // Set back a little from the face, so that the two never fight over a pixel.
            var along = Vector3.Normalize(to - from);
            var behind = new Vector3(-along.Z, 0, along.X) * (Depth / 2 + 0.02f);
            var size = Vector3.Abs(to - from) + new Vector3(Depth, Height + 0.1f, Depth);
            var across = from.X == to.X ? size with { X = Depth } : size with { Z = Depth };
            mesh.Box((from + to) / 2 + behind + Vector3.UnitY * (Height + 0.1f) / 2, across);
        }

        return mesh.Build();
    }
}
