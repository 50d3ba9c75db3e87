using Avalonia;
using Avalonia.Controls.Primitives;
using Avalonia.Media;

namespace Pelloran.Ui;

/// <summary>A rating, position, result or count on a small coloured plate. Its text turns dark or light to suit the plate.</summary>
public sealed class Pill : TemplatedControl
{
    public static readonly StyledProperty<string?> TextProperty = AvaloniaProperty.Register<Pill, string?>(nameof(Text));
    public static readonly StyledProperty<Rgba?> ColourProperty = AvaloniaProperty.Register<Pill, Rgba?>(nameof(Colour));

    public string? Text { get => GetValue(TextProperty); set => SetValue(TextProperty, value); }

    /// <summary>One of the game's meaningful colours; a theme colour goes into <see cref="TemplatedControl.Background"/>.</summary>
    public Rgba? Colour { get => GetValue(ColourProperty); set => SetValue(ColourProperty, value); }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == ColourProperty)
            Background = Colour is { } colour ? (colour with { A = byte.MaxValue }).ToBrush() : Palette.Raised;
        else if (change.Property == BackgroundProperty && Background is ISolidColorBrush plate)
            Foreground = Palette.TextOn(plate.Color);
    }
}
