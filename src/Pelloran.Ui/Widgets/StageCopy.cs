using System.Numerics;

namespace Pelloran.Ui;

/// <summary>
/// A copy of a stage as it stood at one moment, for another thread to draw while the game goes on moving the original. Meshes, materials
/// and textures never change, so the copy shares them; what moves is copied into nodes that are kept from one frame to the next, so that
/// a steady frame allocates nothing.
/// </summary>
public sealed class StageCopy
{
    public Stage Stage { get; } = new();

    public void CopyFrom(Stage source)
    {
        var (from, to) = (source.Camera, Stage.Camera);
        (to.Position, to.Target, to.Up, to.FieldOfView, to.Near, to.Far, to.Aspect) = (from.Position, from.Target, from.Up, from.FieldOfView, from.Near, from.Far, from.Aspect);
        (Stage.Lighting, Stage.ShadowCentre, Stage.ShadowRadius) = (source.Lighting, source.ShadowCentre, source.ShadowRadius);
        Copy(source.Root, Stage.Root);
    }

    static void Copy(Node from, Node to)
    {
        (to.Mesh, to.Material, to.Position, to.Rotation, to.Scale, to.Tint, to.UvOffset, to.IsVisible) =
            (from.Mesh, from.Material, from.Position, from.Rotation, from.Scale, from.Tint, from.UvOffset, from.IsVisible);
        CopySkin(from.Skin, to);

        // Nothing below a hidden node is drawn.
        if (!from.IsVisible)
            return;

        var (children, copies) = (from.Children, to.Children);
        if (copies.Count > children.Count)
            copies.RemoveRange(children.Count, copies.Count - children.Count);
        while (copies.Count < children.Count)
            copies.Add(new());
        for (var i = 0; i < children.Count; i++)
            Copy(children[i], copies[i]);
    }

    static void CopySkin(Matrix4x4[]? skin, Node to)
    {
        if (skin is null)
        {
            to.Skin = null;
            return;
        }

        if (to.Skin?.Length != skin.Length)
            to.Skin = new Matrix4x4[skin.Length];
        skin.CopyTo(to.Skin, 0);
    }
}
