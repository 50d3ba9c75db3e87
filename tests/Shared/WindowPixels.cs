using System.Runtime.InteropServices;
using Avalonia.Controls;
using Avalonia.Headless;

namespace Pelloran.Testing;

/// <summary>What a headless window has drawn, as bytes, for tests that compare pictures.</summary>
static class WindowPixels
{
    /// <summary>Shows <paramref name="window"/>, and hands over the bytes of what it has drawn, row by row, once it is closed.</summary>
    public static byte[] ShowTakeAndClose(Window window)
    {
        window.Show();
        Avalonia.Threading.Dispatcher.UIThread.RunJobs();
        return TakeAndClose(window);
    }

    /// <summary>The bytes of what <paramref name="window"/>, already shown, has drawn, row by row, after which the window is closed.</summary>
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
