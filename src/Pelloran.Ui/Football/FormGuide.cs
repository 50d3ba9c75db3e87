/*
 * Turns each character of the results into a coloured pill, in the order of the string, and
 * rebuilds the row when the string changes.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using static Pelloran.Data.Constants;

namespace Pelloran.Ui;

/// <summary>A run of results as coloured letters.</summary>
public sealed class FormGuide : StackPanel
{
    public static readonly StyledProperty<string?> ResultsProperty = AvaloniaProperty.Register<FormGuide, string?>(nameof(Results));

    public FormGuide() => (Orientation, Spacing) = (Orientation.Horizontal, 2);

    /// <summary>As <see cref="League.GetRecentForm"/> gives them.</summary>
    public string? Results { get => GetValue(ResultsProperty); set => SetValue(ResultsProperty, value); }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property != ResultsProperty)
            return;

        // The old pills must go first, or the new run would be added after them. Null leaves the
        // row empty.
        Children.Clear();
        Children.AddRange((Results ?? "").Select(Plate));
    }

    static Pill Plate(char result)
    {
        // Anything but a capital W or D counts as a loss, so "WDL" and "WDx" look the same.
        var (letter, colour) = result switch
        {
            'W' => (Translation.GetText("w"), COLOUR_DARK_GREEN),
            'D' => (Translation.GetText("d"), COLOUR_BLUE),
            _ => (Translation.GetText("l"), COLOUR_RELEGATION_RED),
        };
        // The least width keeps narrow and wide letters on plates of one size.
        return new() { Text = letter, Colour = colour, MinWidth = 21, Height = 20, FontSize = TypeScale.Label };
    }
}
