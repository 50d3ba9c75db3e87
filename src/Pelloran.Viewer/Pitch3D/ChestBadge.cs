using System.Runtime.InteropServices;
using Avalonia;
using Avalonia.Media.Imaging;

namespace Pelloran.Viewer;

/// <summary>A club's badge as a small picture for the chest of its shirts.</summary>
public static class ChestBadge
{
    const int Size = 32;

    /// <summary>The badge, or null where nothing can paint pictures, as in a match played without a window.</summary>
    public static Texture? Of(int clubID)
    {
        if (Application.Current is null)
            return null;

        var badge = ImageController.GetClubBadge(clubID);
        using var bitmap = new RenderTargetBitmap(new PixelSize(Size, Size));
        using (var context = bitmap.CreateDrawingContext())
            context.DrawImage(badge, new Rect(badge.Size), new Rect(0, 0, Size, Size));

        var bytes = new byte[Size * Size * 4];
        var pinned = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        try
        {
            bitmap.CopyPixels(new PixelRect(0, 0, Size, Size), pinned.AddrOfPinnedObject(), bytes.Length, Size * 4);
        }
        finally
        {
            pinned.Free();
        }

        // The bitmap holds blue, green, red and alpha, with the colours already multiplied by the alpha.
        return Texture.Paint(Size, Size, (x, y) =>
        {
            var at = 4 * (y * Size + x);
            var alpha = bytes[at + 3];
            byte Straight(byte channel) => alpha == 0 ? (byte)0 : (byte)Math.Min(255, channel * 255 / alpha);
            return new(Straight(bytes[at + 2]), Straight(bytes[at + 1]), Straight(bytes[at]), alpha);
        });
    }
}
