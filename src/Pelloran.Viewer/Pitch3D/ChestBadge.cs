using System.Runtime.InteropServices;
using Avalonia;
using Avalonia.Media.Imaging;
using SkiaSharp;

namespace Pelloran.Viewer;

/// <summary>A club's badge as a small picture for the chest of its shirts: the game's own, or one that has been downloaded.</summary>
public static class ChestBadge
{
    const int Size = 32;

    /// <summary>A downloaded badge, whole and centred in the square; null for a file that is no picture.</summary>
    public static Texture? FromFile(byte[] file)
    {
        using var picture = SKBitmap.Decode(file);
        if (picture is null || picture.Width == 0 || picture.Height == 0)
            return null;

        var scale = (float)Size / Math.Max(picture.Width, picture.Height);
        var (width, height) = (Math.Max(1, (int)MathF.Round(picture.Width * scale)), Math.Max(1, (int)MathF.Round(picture.Height * scale)));
        using var fitted = picture.Resize(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        if (fitted is null)
            return null;

        var (left, top) = ((Size - width) / 2, (Size - height) / 2);
        var bytes = fitted.Bytes;
        return Texture.Paint(Size, Size, (x, y) =>
        {
            var (column, row) = (x - left, y - top);
            if (column < 0 || column >= width || row < 0 || row >= height)
                return default;

            var at = 4 * (row * width + column);
            return new(bytes[at], bytes[at + 1], bytes[at + 2], bytes[at + 3]);
        });
    }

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
