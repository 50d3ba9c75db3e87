namespace Pelloran.Grounds;

/// <summary>
/// Replaces a group of still scenery by fewer things to draw, once, a few frames after the scene starts, when everything placed in the
/// group has been built. The group's own children stay in the scene, hidden.
/// </summary>
public abstract class SceneryCombiner(Node group, int framesToWait)
{
    int framesWaited;

    public Node Group => group;

    public bool IsCombined { get; private set; }

    /// <summary>Called every frame: combines on the frame after the wait.</summary>
    public void Update()
    {
        if (IsCombined)
            return;

        if (framesWaited < framesToWait)
        {
            framesWaited++;
            return;
        }

        CombineNow();
    }

    /// <summary>Combines at once, without waiting, where that has not been done: for scenery built before any frame shows it.</summary>
    public void CombineNow()
    {
        if (IsCombined)
            return;

        Combine();
        IsCombined = true;
    }

    protected abstract void Combine();

    /// <summary>Each node below the group that has a mesh, in the order drawn, with where it lies in the group.</summary>
    protected IEnumerable<(Node Node, Matrix4x4 Placement)> MeshNodes(bool withHidden)
    {
        return Below(group, Matrix4x4.Identity);

        IEnumerable<(Node, Matrix4x4)> Below(Node parent, Matrix4x4 placement)
        {
            foreach (var child in parent.Children)
            {
                if (!child.IsVisible && !withHidden)
                    continue;

                var local = child.Local * placement;
                if (child.Mesh is not null)
                    yield return (child, local);
                foreach (var below in Below(child, local))
                    yield return below;
            }
        }
    }

    protected void HideChildren()
    {
        foreach (var child in group.Children)
            child.IsVisible = false;
    }

    /// <summary>A new node that draws the parts, placed in the group.</summary>
    protected Node AddCombined(IEnumerable<MeshPart> parts, Material? material) =>
        group.Add(new(MeshCombiner.Combine(parts), material));
}

/// <summary>Houses or trees: every mesh of the group, hidden ones too, as one mesh drawn with the first one's material.</summary>
public sealed class CombineGroup(Node group, int framesToWait) : SceneryCombiner(group, framesToWait)
{
    /// <summary>Houses wait for two frames, trees for one.</summary>
    public static CombineGroup Houses(Node group) => new(group, framesToWait: 2);

    public static CombineGroup Trees(Node group) => new(group, framesToWait: 1);

    public Node? Combined { get; private set; }

    protected override void Combine()
    {
        var parts = MeshNodes(withHidden: true).ToList();
        HideChildren();
        Combined = AddCombined(parts.Select(part => new MeshPart(part.Node.Mesh!, part.Placement)), parts[0].Node.Material);
    }
}

/// <summary>The still parts of a stadium: one node for each distinct material, shown ones only.</summary>
public sealed class CombineStadium(Node group) : SceneryCombiner(group, framesToWait: 0)
{
    /// <summary>Materials that are equal count as one: the first met draws them all.</summary>
    public IReadOnlyList<Node> Combined { get; private set; } = [];

    public static int Contains(IReadOnlyList<Material> searchList, Material searchName)
    {
        for (var i = 0; i < searchList.Count; i++)
        {
            if (searchList[i] == searchName)
                return i;
        }

        return -1;
    }

    protected override void Combine()
    {
        var parts = MeshNodes(withHidden: false).ToList();
        HideChildren();
        List<Material> materials = [];
        List<List<MeshPart>> groups = [];
        foreach (var (node, placement) in parts)
        {
            var index = Contains(materials, node.Material);
            if (index < 0)
            {
                index = materials.Count;
                materials.Add(node.Material);
                groups.Add([]);
            }

            groups[index].Add(new(node.Mesh!, placement));
        }

        var all = Group.Add(new Node());
        Combined = [.. materials.Select((material, index) => all.Add(new(MeshCombiner.Combine(groups[index]), material)))];
    }
}
