using Avalonia.Media;
using Avalonia.Media.Immutable;

namespace Pelloran.Ui;

/// <summary>A floodlit ground at night: dark, calm surfaces and one mint accent. All other colour comes from the clubs.</summary>
public static class Palette
{
    public static ISolidColorBrush Background { get; } = Solid(0xFF14161C);

    /// <summary>Cards, bars and dialogs.</summary>
    public static ISolidColorBrush Surface { get; } = Solid(0xFF1D1F27);

    /// <summary>Hover, inputs and secondary buttons.</summary>
    public static ISolidColorBrush Raised { get; } = Solid(0xFF272A35);

    public static ISolidColorBrush Line { get; } = Solid(0xFF323644);

    public static ISolidColorBrush Text { get; } = Solid(0xFFF2F4F8);

    public static ISolidColorBrush Muted { get; } = Solid(0xFF9AA1B2);

    /// <summary>Selection, and the managed club's row.</summary>
    public static ISolidColorBrush Accent { get; } = Solid(0xFF6CDEAB);

    public static ISolidColorBrush OnAccent { get; } = Solid(0xFF1D1E29);

    /// <summary>Continue and confirm.</summary>
    public static ISolidColorBrush Go { get; } = Solid(0xFF009D05);

    /// <summary>The way past a match without watching it, which stands beside Continue.</summary>
    public static ISolidColorBrush SkipMatch { get; } = Solid(0xFFFF0000);

    /// <summary>Stars, credits and trophies.</summary>
    public static ISolidColorBrush Gold { get; } = Solid(0xFFDBA920);

    /// <summary>Destructive buttons and refusals.</summary>
    public static ISolidColorBrush Danger { get; } = Solid(0xFFE5484D);

    /// <summary>A figure that an upgrade on offer would change.</summary>
    public static ISolidColorBrush Changed { get; } = Solid(0xFF4EFF40);

    /// <summary>The accent thinned out behind a selected row.</summary>
    public static ISolidColorBrush AccentWash { get; } = Solid(0x266CDEAB);

    /// <summary>The answer to a message that the manager has chosen.</summary>
    public static ISolidColorBrush AnswerChosen { get; } = Solid(0xFF6CDEAB);

    /// <summary>An answer to a message that is not chosen.</summary>
    public static ISolidColorBrush AnswerOther { get; } = Solid(0xFF085464);

    /// <summary>The tutorial's bulb where a screen has no tips to learn from.</summary>
    public static ISolidColorBrush TutorialOff { get; } = Solid(0xFF666666);

    /// <summary>Laid over any surface under the pointer.</summary>
    public static ISolidColorBrush Hover { get; } = Solid(0x14FFFFFF);

    /// <summary>A star not yet earned, on any surface.</summary>
    public static ISolidColorBrush Unlit { get; } = Solid(0x409AA1B2);

    /// <summary>Dims what lies behind a dialog.</summary>
    public static ISolidColorBrush Scrim { get; } = Solid(0xC0090A0E);

    public static ISolidColorBrush Grass { get; } = Solid(0xFF2C8A43);

    public static ISolidColorBrush GrassStripe { get; } = Solid(0xFF277E3D);

    public static ISolidColorBrush GrassSurround { get; } = Solid(0xFF1E6832);

    public static ISolidColorBrush PitchMarking { get; } = Solid(0xC0FFFFFF);

    /// <summary>The colours of a chart's series, in order.</summary>
    public static IReadOnlyList<ISolidColorBrush> Series { get; } =
    [
        Accent, Gold, Solid(0xFF5B9DF5), Solid(0xFFF0727A), Solid(0xFFB58CF2),
        Solid(0xFFF59A52), Solid(0xFF3FB6C9), Solid(0xFFC3DB5C), Solid(0xFFE68AC8), Muted,
    ];

    public static Color ToColor(this Rgba colour) => new(colour.A, colour.R, colour.G, colour.B);

    public static ISolidColorBrush ToBrush(this Rgba colour) => new ImmutableSolidColorBrush(colour.ToColor());

    /// <summary>Dark or light text, whichever reads better on <paramref name="fill"/>.</summary>
    public static ISolidColorBrush TextOn(Color fill) => Brightness(fill) > 140 ? OnAccent : Text;

    /// <summary>How light a colour looks, from 0 to 255.</summary>
    public static double Brightness(Color colour) => 0.299 * colour.R + 0.587 * colour.G + 0.114 * colour.B;

    static ImmutableSolidColorBrush Solid(uint argb) => new(argb);
}
