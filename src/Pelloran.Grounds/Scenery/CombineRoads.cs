namespace Pelloran.Grounds;

/// <summary>A road built along a path: its surface is the first mesh under <see cref="Parent"/>.</summary>
public sealed record RoadMesh(Node Parent, float RoadWidth, Material RoadMaterial);

/// <summary>The roads of a group, one node for each of the three widths, each drawn with the first road of its width's material.</summary>
public sealed class CombineRoads(Node group, IReadOnlyList<RoadMesh> roads) : SceneryCombiner(group, framesToWait: 3)
{
    public static readonly float[] roadWidths = [0.25f, 0.5f, 0.75f];

    /// <summary>By width, as <see cref="roadWidths"/>; a width that no road has gets an empty node with no material of its own.</summary>
    public IReadOnlyList<Node> Combined { get; private set; } = [];

    protected override void Combine()
    {
        var roadMeshes = roadWidths.Select(_ => new List<MeshPart>()).ToArray();
        var roadMaterials = new Material?[roadWidths.Length];
        foreach (var road in roads)
        {
            var width = Array.IndexOf(roadWidths, road.RoadWidth);
            if (width < 0)
                continue;

            if (SurfaceOf(road.Parent, Matrix4x4.Identity) is { } surface)
                roadMeshes[width].Add(surface);
            roadMaterials[width] ??= road.RoadMaterial;
            road.Parent.IsVisible = false;
        }

        Combined = [.. roadMeshes.Select((parts, width) => AddCombined(parts, roadMaterials[width]))];
    }

    /// <summary>The road's surface where it lies in the group, whose direct child the road's parent is.</summary>
    static MeshPart? SurfaceOf(Node node, Matrix4x4 placement)
    {
        var here = node.Local * placement;
        if (node.Mesh is { } mesh)
            return new(mesh, here);

        return node.Children.Select(child => SurfaceOf(child, here)).FirstOrDefault(found => found is not null);
    }
}
