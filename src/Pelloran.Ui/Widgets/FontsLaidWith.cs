using Avalonia.Media;

namespace Pelloran.Ui;

/// <summary>
/// The font manager that texts kept between controls were laid out with. When the windowing platform is set up again it makes another
/// and disposes this one with its typefaces, whose glyphs a kept text would then draw as garbage: what was kept must then be let go.
/// </summary>
public sealed class FontsLaidWith
{
    FontManager? fonts;

    /// <summary>Whether the fonts are others than at the last call, so that texts laid out before must be laid out again.</summary>
    public bool Renewed()
    {
        if (ReferenceEquals(fonts, FontManager.Current))
            return false;

        fonts = FontManager.Current;
        return true;
    }
}
