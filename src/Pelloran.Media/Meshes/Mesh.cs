using System.Runtime.InteropServices;

namespace Pelloran.Media;

/// <summary>A colour of eight bits a channel.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Tint(byte R, byte G, byte B, byte A = byte.MaxValue)
{
    public static Tint White => new(255, 255, 255);

    public Vector4 Vector => new Vector4(R, G, B, A) / byte.MaxValue;

    public static Tint FromRgb(int rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static Tint From(Vector4 colour)
    {
        var scaled = Vector4.Round(Vector4.Clamp(colour, Vector4.Zero, Vector4.One) * byte.MaxValue);
        return new((byte)scaled.X, (byte)scaled.Y, (byte)scaled.Z, (byte)scaled.W);
    }

    public Tint Mix(Tint other, float share) => From(Vector4.Lerp(Vector, other.Vector, share));

    /// <summary>Darker below 1, lighter above.</summary>
    public Tint Shade(float factor) => From(Vector * new Vector4(factor, factor, factor, 1));
}

/// <summary>The two bones that move a vertex of a skinned mesh, and the second one's share of 255.</summary>
[StructLayout(LayoutKind.Sequential, Size = 4)]
public readonly record struct BoneBlend(byte First, byte Second = 0, byte SecondShare = 0);

[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Tint Colour, BoneBlend Bones);

/// <summary>Triangles, counter-clockwise seen from outside. A mesh never changes, so nodes can share it.</summary>
public sealed class Mesh
{
    public Mesh(Vertex[] vertices, uint[] indices)
    {
        // The card reads whatever an index points at, so an index past the last vertex reads memory that is not the mesh's.
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"A mesh's indices come in threes, not {indices.Length}.", nameof(indices));
        if (indices.Length > 0 && indices.Max() is var highest && highest >= vertices.Length)
            throw new ArgumentException($"A mesh of {vertices.Length} vertices has an index {highest}.", nameof(indices));

        (Vertices, Indices) = (vertices, indices);
        if (vertices.Length == 0)
            return;

        var positions = vertices.Select(vertex => vertex.Position).ToList();
        var (low, high) = (positions.Aggregate(Vector3.Min), positions.Aggregate(Vector3.Max));
        (Centre, Radius) = ((low + high) / 2, Vector3.Distance(low, high) / 2);
    }

    public ReadOnlyMemory<Vertex> Vertices { get; }

    public ReadOnlyMemory<uint> Indices { get; }

    /// <summary>With <see cref="Radius"/>, a sphere that holds the mesh.</summary>
    public Vector3 Centre { get; }

    public float Radius { get; }
}
