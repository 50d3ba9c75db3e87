using System.Numerics;
using System.Runtime.InteropServices;
using Avalonia;
using Avalonia.Headless.XUnit;
using Avalonia.Media.Imaging;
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

        var (copiedPlayer, copiedArm) = (copy.Stage.Root.Children[0], copy.Stage.Root.Children[0].Children[0]);
        Assert.Equal((new Vector3(5, 0, 1), Box), (copiedPlayer.Position, copiedPlayer.Mesh));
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
        Assert.Same(copiedPlayer, copy.Stage.Root.Children[0]);
        Assert.Equal((new Vector3(6, 0, 1), Matrix4x4.CreateTranslation(9, 9, 9), Tint.FromRgb(0xFF0000)), (copiedPlayer.Position, copiedPlayer.Skin[0], copiedArm.Tint));
    }

    [Fact]
    public void Nodes_that_leave_the_stage_leave_the_copy_and_a_hidden_node_hides_what_hangs_from_it()
    {
        var (stage, player, _) = Scene();
        var copy = new StageCopy();
        copy.CopyFrom(stage);

        player.Children.Clear();
        stage.Root.Add(new Node(Box) { Position = new(0, 0, 7) });
        copy.CopyFrom(stage);
        Assert.Equal([new Vector3(5, 0, 1), new Vector3(0, 0, 7)], copy.Stage.Root.Children.Select(node => node.Position));
        Assert.Empty(copy.Stage.Root.Children[0].Children);

        player.IsVisible = false;
        player.Add(new Node(Box));
        copy.CopyFrom(stage);
        Assert.False(copy.Stage.Root.Children[0].IsVisible);

        stage.Root.Children.RemoveAt(1);
        player.Skin = null;
        copy.CopyFrom(stage);
        Assert.Single(copy.Stage.Root.Children);
        Assert.Null(copy.Stage.Root.Children[0].Skin);
    }

    static (Stage Stage, Node Player, Node Arm) Scene()
    {
        var stage = new Stage();
        var player = stage.Root.Add(new Node(Box) { Position = new(5, 0, 1), Skin = [Matrix4x4.Identity, Matrix4x4.CreateScale(2)] });
        var arm = player.Add(new Node(Box));
        return (stage, player, arm);
    }
}

/// <summary>A 3D view's frames are drawn on a thread and a context of its own, and read back for the window to show.</summary>
public sealed class StageDrawerTests
{
    [AvaloniaFact]
    public void A_frame_drawn_apart_from_the_window_comes_back_opaque_and_the_right_way_up()
    {
        if (!StageDrawer.IsSupported)
            Assert.Skip("This system gives no OpenGL context of the game's own.");

        // A red wall fills the lower half of the picture, under the sky.
        var stage = new Stage { ShadowRadius = 0 };
        (stage.Camera.Position, stage.Camera.Target) = (new(0, 0, 10), Vector3.Zero);
        stage.Root.Add(new Node(new MeshBuilder().Box(new(0, -10, 0), new(80, 20, 1)).Build(), new Pelloran.Media.Material { IsUnlit = true }) { Tint = Tint.FromRgb(0xFF0000) });

        using var drawer = new StageDrawer();
        string? failure = null;
        drawer.Failed += reason => failure = reason;
        drawer.Draw(stage, new(64, 48));
        Assert.True(SpinWait.SpinUntil(() => drawer.IsDrawn || failure is not null, TimeSpan.FromSeconds(60)), "No frame was drawn in a minute.");
        Assert.Null(failure);

        WriteableBitmap? picture = null;
        drawer.TakePicture(ref picture, new(96, 96));
        Assert.Equal(new PixelSize(64, 48), picture!.PixelSize);
        using var pixels = picture.Lock();
        (byte R, byte G, byte B, byte A) At(int x, int y)
        {
            var texel = Marshal.ReadInt32(pixels.Address + y * pixels.RowBytes + x * 4);
            return ((byte)texel, (byte)(texel >> 8), (byte)(texel >> 16), (byte)(texel >> 24));
        }

        var (sky, wall) = (At(32, 4), At(32, 44));
        Assert.True(sky.B > sky.R && wall.R > 200 && wall.G < 40 && wall.B < 40, $"The sky came out as {sky} and the wall as {wall}.");
        Assert.Equal((byte.MaxValue, byte.MaxValue), (sky.A, wall.A));
        Assert.False(drawer.IsDrawn);
    }
}
