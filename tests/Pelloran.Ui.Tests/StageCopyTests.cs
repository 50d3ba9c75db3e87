/*
 * Checks that StageCopy takes over a stage's nodes, camera and lighting at the moment of CopyFrom
 * and then stays as it is until the next call. Each test changes the original between two copyings
 * and looks at the copy's node tree, which follows the original's order of children.
 */
using System.Numerics;
using Pelloran.Media;

namespace Pelloran.Ui.Tests;

/// <summary>A 3D view draws a copy of its stage on another thread, while the game goes on moving the stage itself.</summary>
public sealed class StageCopyTests
{
    static readonly Mesh Box = new MeshBuilder().Box(Vector3.Zero, Vector3.One).Build();

    [Fact]
    public void The_copy_shows_the_stage_as_it_stood_and_keeps_still_while_the_stage_moves_on()
    {
        var (stage, player, arm) = Scene();
        stage.Camera.Position = new(1, 2, 3);
        stage.Lighting = new() { FogDensity = 0.01f };
        var copy = new StageCopy();
        copy.CopyFrom(stage);

        // These nodes are held on to, so that the checks below can tell whether they keep still
        // and whether the next copying uses them again.
        var (copiedPlayer, copiedArm) = (copy.Stage.Root.Children[0], copy.Stage.Root.Children[0].Children[0]);
        Assert.Equal((new Vector3(5, 0, 1), Box), (copiedPlayer.Position, copiedPlayer.Mesh));
        // Arrays are compared by their elements here, so this holds for a separate array as well;
        // the change made in place below shows that it is one.
        Assert.Equal(player.Skin, copiedPlayer.Skin);
        Assert.Equal((stage.Camera.Position, stage.Lighting), (copy.Stage.Camera.Position, copy.Stage.Lighting));

        // What moves in place, as the bones of a skin do, is copied rather than shared.
        player.Skin![0] = Matrix4x4.CreateTranslation(9, 9, 9);
        player.Position = new(6, 0, 1);
        arm.Tint = Tint.FromRgb(0xFF0000);
        Assert.Equal(Matrix4x4.Identity, copiedPlayer.Skin![0]);
        Assert.Equal(new Vector3(5, 0, 1), copiedPlayer.Position);
        Assert.Equal(Tint.White, copiedArm.Tint);

        copy.CopyFrom(stage);
        // The second copying brings the existing node up to date instead of making another, so a
        // reference to it stays good.
        Assert.Same(copiedPlayer, copy.Stage.Root.Children[0]);
        Assert.Equal((new Vector3(6, 0, 1), Matrix4x4.CreateTranslation(9, 9, 9), Tint.FromRgb(0xFF0000)), (copiedPlayer.Position, copiedPlayer.Skin[0], copiedArm.Tint));
    }

    [Fact]
    public void Nodes_that_leave_the_stage_leave_the_copy_and_a_hidden_node_hides_what_hangs_from_it()
    {
        var (stage, player, _) = Scene();
        var copy = new StageCopy();
        copy.CopyFrom(stage);

        // The arm goes and a box joins the root, so one list of children has to shrink while the
        // other grows.
        player.Children.Clear();
        stage.Root.Add(new Node(Box) { Position = new(0, 0, 7) });
        copy.CopyFrom(stage);
        Assert.Equal([new Vector3(5, 0, 1), new Vector3(0, 0, 7)], copy.Stage.Root.Children.Select(node => node.Position));
        Assert.Empty(copy.Stage.Root.Children[0].Children);

        player.IsVisible = false;
        player.Add(new Node(Box));
        copy.CopyFrom(stage);
        Assert.False(copy.Stage.Root.Children[0].IsVisible);

        // Index 1 is the box added above. Taking away a node and a skin must clear both from the
        // nodes that are used again, or old bones would remain.
        stage.Root.Children.RemoveAt(1);
        player.Skin = null;
        copy.CopyFrom(stage);
        Assert.Single(copy.Stage.Root.Children);
        Assert.Null(copy.Stage.Root.Children[0].Skin);
    }

    static (Stage Stage, Node Player, Node Arm) Scene()
    {
        // The tests reach the player as the root's child 0 and the arm as the player's child 0, so
        // the order of adding matters. Add hands back the node it was given.
        var stage = new Stage();
        var player = stage.Root.Add(new Node(Box) { Position = new(5, 0, 1), Skin = [Matrix4x4.Identity, Matrix4x4.CreateScale(2)] });
        var arm = player.Add(new Node(Box));
        return (stage, player, arm);
    }
}
