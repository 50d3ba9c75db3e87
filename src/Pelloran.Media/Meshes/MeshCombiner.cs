namespace Pelloran.Media;

/// <summary>One mesh to merge, placed where it is drawn.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Placement);

public static class MeshCombiner
{
    /// <summary>All the parts as one mesh, each moved by its placement; none gives an empty mesh.</summary>
    public static Mesh Combine(IEnumerable<MeshPart> parts)
    {
        var builder = new MeshBuilder();
        foreach (var part in parts)
        {
            using var placed = builder.Place(part.Placement);
            builder.Append(part.Mesh);
        }

        return builder.Build();
    }
}
