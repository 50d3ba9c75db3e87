using SkiaSharp;

namespace Pelloran.Viewer;

/// <summary>Turns fetched files into the boards' pictures, and paints the boards' own.</summary>
public static class BillboardPictures
{
    /// <summary>What the match's boards draw on: the advert settings of the last log-in, and the service when its address is set.</summary>
    public static BillboardSources SourcesOf(GameServices services) => new(
        services.Announcements.MatchAdverts,
        AdvertSessions.Configured(services.Loop, services.Settings),
        async address => Decode((await services.Downloads.Get(address)).Body),
        services.Loop.Wait);

    /// <summary>Every frame of a PNG, JPEG, WebP or GIF file; null for anything else.</summary>
    public static BillboardPicture? Decode(byte[]? file)
    {
        if (file is null)
            return null;

        using var codec = SKCodec.Create(new SKMemoryStream(file));
        if (codec is null)
            return null;

        var frames = codec.FrameInfo is { Length: > 0 } info ? info : [new SKCodecFrameInfo { Duration = 0 }];
        var size = codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul);
        using var canvas = new SKBitmap(size);
        List<Texture> pictures = [];
        for (var frame = 0; frame < frames.Length; frame++)
        {
            // Each frame of an animation may draw only what changed since the one that it builds on.
            if (codec.GetPixels(size, canvas.GetPixels(), new SKCodecOptions(frame, frame > 0 ? frame - 1 : -1)) is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
                return null;

            pictures.Add(ToTexture(canvas));
        }

        return new(pictures, [.. frames.Select(frame => frame.Duration / 1000.0)]);
    }

    /// <summary>The boards' own picture: the game's name in white on its dark green, between two stripes of mint.</summary>
    public static Texture Default() => Texture.Paint(256, 32, (x, y) =>
        y is < 3 or >= 29 ? Tint.FromRgb(0x6CDEAB)
        : Wordmark.Covers(x - 40, y - 9) ? Tint.FromRgb(0xF2F4F8)
        : Tint.FromRgb(0x14161C));

    /// <summary>A fetched picture goes to the boards whole, in 32-bit colour and without smaller copies.</summary>
    static Texture ToTexture(SKBitmap bitmap)
    {
        var bytes = bitmap.Bytes;
        var width = bitmap.Width;
        var texels = new Tint[width * bitmap.Height];
        for (var i = 0; i < texels.Length; i++)
            texels[i] = new(bytes[4 * i], bytes[4 * i + 1], bytes[4 * i + 2], bytes[4 * i + 3]);

        return new(width, bitmap.Height, texels) { HasMipLevels = false };
    }
}
