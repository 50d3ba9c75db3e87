namespace Pelloran.Media;

/// <summary>One cross-section of a <see cref="MeshBuilder.Loft"/>: a level ellipse. It takes the builder's colour and bones unless given its own.</summary>
public readonly record struct Ring(Vector3 Centre, float RadiusX, float RadiusZ, Tint? Colour = null, BoneBlend? Bones = null);

/// <summary>Puts shapes together into one mesh. Y is up. Each shape takes the current colour, bones and placement.</summary>
public sealed class MeshBuilder
{
    readonly List<Vertex> vertices = [];
    readonly List<uint> indices = [];

    Matrix4x4 placement = Matrix4x4.Identity;
    Matrix4x4 normalPlacement = Matrix4x4.Identity;
    bool mirrored;

    public Tint Colour { get; set; } = Tint.White;

    public BoneBlend Bones { get; set; }

    public MeshBuilder Paint(Tint colour)
    {
        Colour = colour;
        return this;
    }

    /// <summary>Moves, turns, scales or mirrors all that is added until the result is disposed. Placements nest.</summary>
    public Placement Place(Matrix4x4 transform)
    {
        var outer = new Placement(this, placement);
        SetPlacement(transform * placement);
        return outer;
    }

    public Placement Place(Vector3 position, float turnAboutY = 0) =>
        Place(Matrix4x4.CreateRotationY(turnAboutY) * Matrix4x4.CreateTranslation(position));

    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        Join(Add(a, normal), Add(b, normal), Add(c, normal));
        return this;
    }

    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => Quad(a, b, c, d, Vector2.Zero, Vector2.One);

    /// <summary>Corners from the bottom left, counter-clockwise; the part of the texture between its top left and bottom right.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 topLeft, Vector2 bottomRight)
    {
        var normal = Vector3.Cross(c - a, d - b);
        JoinQuad(
            Add(a, normal, new(topLeft.X, bottomRight.Y)),
            Add(b, normal, bottomRight),
            Add(c, normal, new(bottomRight.X, topLeft.Y)),
            Add(d, normal, topLeft));
        return this;
    }

    /// <summary>A level rectangle facing up, with its extents along X and Z.</summary>
    public MeshBuilder Floor(Vector3 centre, float width, float depth)
    {
        var (x, z) = (Vector3.UnitX * width / 2, Vector3.UnitZ * depth / 2);
        return Quad(centre - x + z, centre + x + z, centre + x - z, centre - x - z);
    }

    public MeshBuilder Box(Vector3 centre, Vector3 size)
    {
        var (x, y, z) = (Vector3.UnitX * size / 2, Vector3.UnitY * size / 2, Vector3.UnitZ * size / 2);
        foreach (var (outward, right, up) in (ReadOnlySpan<(Vector3, Vector3, Vector3)>)[(z, x, y), (-z, -x, y), (x, -z, y), (-x, z, y), (y, x, -z), (-y, x, z)])
        {
            var face = centre + outward;
            Quad(face - right - up, face + right - up, face + right + up, face - right + up);
        }

        return this;
    }

    /// <summary>A closed rod between two points, which tapers when the radii differ.</summary>
    public MeshBuilder Rod(Vector3 from, Vector3 to, float radius, float? endRadius = null, int sides = 6)
    {
        var (length, tip) = (Vector3.Distance(from, to), endRadius ?? radius);
        using var along = Place(Matrix4x4.CreateFromQuaternion(Rotations.Between(Vector3.UnitY, to - from)) * Matrix4x4.CreateTranslation(from));
        var top = Vector3.UnitY * length;
        Loft([new(default, 0, 0), new(default, radius, radius)], sides);
        Loft([new(default, radius, radius), new(top, tip, tip)], sides);
        return Loft([new(top, tip, tip), new(top, 0, 0)], sides);
    }

    public MeshBuilder Ellipsoid(Vector3 centre, Vector3 radii, int sides = 8)
    {
        var bands = Math.Max(3, sides * 2 / 3);
        var rings = new Ring[bands + 1];
        for (var i = 0; i <= bands; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / bands);
            rings[i] = new(centre - Vector3.UnitY * radii.Y * cos, radii.X * MathF.Abs(sin), radii.Z * MathF.Abs(sin));
        }

        return Loft(rings, sides);
    }

    /// <summary>A smooth skin over rings listed from the bottom up, open at an end whose ring has a radius. The texture goes once round it.</summary>
    public MeshBuilder Loft(ReadOnlySpan<Ring> rings, int sides = 8)
    {
        var first = (uint)vertices.Count;
        for (var i = 0; i < rings.Length; i++)
        {
            var (ring, below, above) = (rings[i], rings[Math.Max(i - 1, 0)], rings[Math.Min(i + 1, rings.Length - 1)]);
            for (var side = 0; side <= sides; side++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
                var around = new Vector3((ring.RadiusX + 1e-4f) * cos, 0, -(ring.RadiusZ + 1e-4f) * sin);
                var normal = Vector3.Cross(around, On(above, sin, cos) - On(below, sin, cos));
                Add(On(ring, sin, cos), normal, new((float)side / sides, 1 - (float)i / (rings.Length - 1)), ring.Colour, ring.Bones);
            }
        }

        var stride = (uint)sides + 1;
        for (var corner = first; corner < vertices.Count - stride; corner++)
        {
            if ((corner - first) % stride < sides)
                JoinQuad(corner, corner + 1, corner + stride + 1, corner + stride);
        }

        return this;

        static Vector3 On(Ring ring, float sin, float cos) => ring.Centre + new Vector3(ring.RadiusX * sin, 0, ring.RadiusZ * cos);
    }

    /// <summary>Adds a copy of a finished mesh in its own colours.</summary>
    public MeshBuilder Append(Mesh mesh)
    {
        var first = (uint)vertices.Count;
        foreach (var vertex in mesh.Vertices.Span)
            Add(vertex.Position, vertex.Normal, vertex.Uv, vertex.Colour, vertex.Bones);

        var corners = mesh.Indices.Span;
        for (var i = 0; i < corners.Length; i += 3)
            Join(first + corners[i], first + corners[i + 1], first + corners[i + 2]);

        return this;
    }

    public Mesh Build() => new([.. vertices], [.. indices]);

    uint Add(Vector3 position, Vector3 normal, Vector2 uv = default, Tint? colour = null, BoneBlend? bones = null)
    {
        normal = Vector3.TransformNormal(normal, normalPlacement);
        normal = normal.LengthSquared() > 0 ? Vector3.Normalize(normal) : Vector3.UnitY;
        vertices.Add(new(Vector3.Transform(position, placement), normal, uv, colour ?? Colour, bones ?? Bones));
        return (uint)vertices.Count - 1;
    }

    void Join(uint a, uint b, uint c) => indices.AddRange(a, mirrored ? c : b, mirrored ? b : c);

    void JoinQuad(uint a, uint b, uint c, uint d)
    {
        Join(a, b, c);
        Join(a, c, d);
    }

    void SetPlacement(Matrix4x4 transform)
    {
        placement = transform;
        mirrored = transform.GetDeterminant() < 0;
        normalPlacement = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
    }

    public readonly struct Placement(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.SetPlacement(outer);
    }
}
