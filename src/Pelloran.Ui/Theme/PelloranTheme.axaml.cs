/*
 * Assembles the application's styles in three layers: the toolkit's Fluent theme recoloured from
 * Palette, the styles in the markup, and single resource overrides. The constructor's order
 * matters, since later styles win over earlier ones of equal priority. Only the dark variant is
 * recoloured, so a light one would keep the toolkit's own colours.
 */
using Avalonia.Markup.Xaml;
using Avalonia.Styling;
using Avalonia.Themes.Fluent;

namespace Pelloran.Ui;

public sealed partial class PelloranTheme : Styles
{
    public PelloranTheme()
    {
        Add(RecolouredToolkitTheme());
        // Loaded after the toolkit theme so that the styles in the markup can override it.
        AvaloniaXamlLoader.Load(this);
        // Set on this collection itself, whose resources are found before those of the theme added
        // inside it.
        Resources["ComboBoxItemBackgroundSelected"] = Palette.AccentWash;
        // The same wash as without the pointer, so hovering does not change a selected row.
        Resources["ComboBoxItemBackgroundSelectedPointerOver"] = Palette.AccentWash;
        Resources["ScrollBarPanningThumbBackground"] = Palette.Muted;
    }

    /// <summary>The inputs that keep the toolkit's templates (text boxes, sliders, scroll bars) take their colours from here.</summary>
    static FluentTheme RecolouredToolkitTheme() => new()
    {
        Palettes =
        {
            [ThemeVariant.Dark] = new ColorPaletteResources
            {
                Accent = Palette.Accent.Color,
                RegionColor = Palette.Background.Color,
                ErrorText = Palette.Danger.Color,
                AltHigh = Palette.Background.Color,
                AltMedium = Palette.Line.Color,
                AltMediumHigh = Palette.Raised.Color,
                AltMediumLow = Palette.Raised.Color,
                BaseHigh = Palette.Text.Color,
                BaseMediumHigh = Palette.Text.Color,
                BaseMedium = Palette.Muted.Color,
                BaseMediumLow = Palette.Muted.Color,
                BaseLow = Palette.Line.Color,
                ChromeMedium = Palette.Surface.Color,
                ChromeMediumLow = Palette.Raised.Color,
                ChromeLow = Palette.Surface.Color,
                ChromeWhite = Palette.OnAccent.Color,
                ListLow = Palette.Line.Color,
                ListMedium = Palette.Line.Color,
            },
        },
    };
}
