using System.Runtime.InteropServices;
using Avalonia.Controls;
using Avalonia.Headless;

namespace Pelloran.Ui.Tests;

static class WindowPixels
{
    /// <summary>The bytes of what <paramref name="window"/> has drawn, row by row, after which the window is closed.</summary>
    public static byte[] TakeAndClose(Window window)
    {
        using var frame = window.CaptureRenderedFrame() ?? throw new InvalidOperationException("Nothing was drawn.");
        using var pixels = frame.Lock();
        var copy = new byte[pixels.RowBytes * pixels.Size.Height];
        Marshal.Copy(pixels.Address, copy, 0, copy.Length);
        window.Close();
        return copy;
    }
}
