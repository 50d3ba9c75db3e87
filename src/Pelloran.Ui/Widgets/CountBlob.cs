/*
 * Wraps a Pill whose text and visibility follow Count, so callers set only the number.
 */
using Avalonia;
using Avalonia.Controls;

namespace Pelloran.Ui;

/// <summary>A small numbered badge, which is hidden while there is nothing to count.</summary>
public sealed class CountBlob : Decorator
{
    public static readonly StyledProperty<int> CountProperty = AvaloniaProperty.Register<CountBlob, int>(nameof(Count));

    /// <summary>
    /// Starts hidden because Count's default of 0 raises no change that would hide it.
    /// </summary>
    readonly Pill plate = new() { Background = Palette.Accent, MinWidth = 22, IsVisible = false };

    public CountBlob() => Child = plate;

    public int Count { get => GetValue(CountProperty); set => SetValue(CountProperty, value); }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        // A count of 3 shows "3"; zero or less hides the plate.
        if (change.Property == CountProperty)
            (plate.Text, plate.IsVisible) = ($"{Count}", Count > 0);
    }
}
