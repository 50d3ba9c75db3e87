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

    /// <summary>Stars, credits and trophies.</summary>
    public static ISolidColorBrush Gold { get; } = Solid(0xFFDBA920);

    static ImmutableSolidColorBrush Solid(uint argb) => new(argb);
}
