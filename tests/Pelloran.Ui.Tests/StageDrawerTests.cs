/*
 * Draws one small stage through StageDrawer, waits for the frame to be finished elsewhere, then
 * takes it as a bitmap and reads single pixels. One pixel near the top and one near the bottom are
 * enough to show the size, direction, colour order and opacity.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Avalonia;
using Avalonia.Headless.XUnit;
using Avalonia.Media.Imaging;
using Pelloran.Media;

namespace Pelloran.Ui.Tests;

/// <summary>A 3D view's frames are drawn on a thread and a context of its own, and read back for the window to show.</summary>
public sealed class StageDrawerTests
{
    [AvaloniaFact]
    public void A_frame_drawn_apart_from_the_window_comes_back_opaque_and_the_right_way_up()
    {
        // A red wall fills the lower half of the picture, under the sky.
        var stage = new Stage { ShadowRadius = 0 };
        (stage.Camera.Position, stage.Camera.Target) = (new(0, 0, 10), Vector3.Zero);
        // The box is 20 high around y = -10, so its top edge lies at y = 0, level with the camera
        // and so in the middle of the picture. Unlit, it keeps its plain red.
        stage.Root.Add(new Node(new MeshBuilder().Box(new(0, -10, 0), new(80, 20, 1)).Build(), new Pelloran.Media.Material { IsUnlit = true }) { Tint = Tint.FromRgb(0xFF0000) });

        using var drawer = new StageDrawer();
        var (failure, isUnavailable) = ((string?)null, false);
        drawer.Failed += reason => failure = reason;
        drawer.Unavailable += () => isUnavailable = true;
        drawer.Draw(stage, new(64, 48));
        // Any of the three outcomes ends the wait; watching IsDrawn alone would use up the whole
        // minute after a failure.
        Assert.True(SpinWait.SpinUntil(() => drawer.IsDrawn || failure is not null || isUnavailable, TimeSpan.FromSeconds(60)), "No frame was drawn in a minute.");
        if (isUnavailable)
            Assert.Skip("This system gives no OpenGL context of the game's own.");
        Assert.Null(failure);

        WriteableBitmap? picture = null;
        drawer.TakePicture(ref picture, new(96, 96));
        Assert.Equal(new PixelSize(64, 48), picture!.PixelSize);
        using var pixels = picture.Lock();
        (byte R, byte G, byte B, byte A) At(int x, int y)
        {
            // A row may be longer than its pixels need, so RowBytes gives the step from row to
            // row. Red is in the lowest byte of the number and alpha in the highest.
            var texel = Marshal.ReadInt32(pixels.Address + y * pixels.RowBytes + x * 4);
            return ((byte)texel, (byte)(texel >> 8), (byte)(texel >> 16), (byte)(texel >> 24));
        }

        // Row 4 is near the top and row 44 near the bottom of 48, so an upside-down picture would
        // swap the two colours.
        var (sky, wall) = (At(32, 4), At(32, 44));
        Assert.True(sky.B > sky.R && wall.R > 200 && wall.G < 40 && wall.B < 40, $"The sky came out as {sky} and the wall as {wall}.");
        Assert.Equal((byte.MaxValue, byte.MaxValue), (sky.A, wall.A));
        // Taking the picture uses up the frame.
        Assert.False(drawer.IsDrawn);
    }
}
