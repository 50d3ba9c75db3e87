/*
 * Holds the shared colours and sound levels as fixed values, with no logic of its own. The colours
 * are static fields built once, when Constants is initialised, while the two volumes are
 * compile-time constants.
 */
namespace Pelloran.Data;

public static partial class Constants
{
    public static readonly Rgba BUTTON_ON_COLOUR = Rgba.FromHex("009D05FF");
    public static readonly Rgba BUTTON_OFF_COLOUR = Rgba.FromHex("8B0000FF");
    public static readonly Rgba COLOUR_WHITE = Rgba.FromHex("FFFFFFFF");
    public static readonly Rgba COLOUR_RED = Rgba.FromHex("FF0000FF");
    /// <summary>
    /// The last two hex digits are the alpha: 88 is 136 of 255, so this colour is a little over
    /// half opaque and lets what lies behind it show through.
    /// </summary>
    public static readonly Rgba COLOUR_GREEN = Rgba.FromHex("00FF2188");
    /// <summary>
    /// Six digits with no alpha pair, unlike the other hex colours here.
    /// </summary>
    public static readonly Rgba COLOUR_BLUE = Rgba.FromHex("0094B3");
    public static readonly Rgba COLOUR_GOLD = Rgba.FromHex("EBB40088");
    public static readonly Rgba COLOUR_LIGHT_GREEN = Rgba.FromHex("2BEB0088");
    public static readonly Rgba COLOUR_DARK_GREEN = Rgba.FromHex("1F960588");
    public static readonly Rgba COLOUR_RELEGATION_RED = Rgba.FromHex("950F0688");

    // Attribute values, from the poorest up, and a hidden one.
    public static readonly Rgba attributeRedColour = new(255, 0, 0);
    public static readonly Rgba attributeOrangeColour = new(255, 132, 0);
    public static readonly Rgba attributeYellowColour = new(241, 225, 0);
    public static readonly Rgba attributeDarkGreenColour = new(93, 255, 0);
    public static readonly Rgba attributeGreenColour = new(0, 255, 44);
    public static readonly Rgba attributeGreyColour = new(66, 66, 66);

    public const float MUSIC_VOLUME = 0.12f;
    public const float MATCH_SOUNDS_VOLUME = 0.2f;
}
