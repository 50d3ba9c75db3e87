/*
 * Rewrites Text from Value in capitals, so callers set Value rather than Text.
 */
using Avalonia;
using Avalonia.Controls;

namespace Pelloran.Ui;

/// <summary>A small label in spaced capitals.</summary>
public sealed class Caption : TextBlock
{
    public static readonly StyledProperty<string?> ValueProperty = AvaloniaProperty.Register<Caption, string?>(nameof(Value));

    /// <summary>
    /// One handler serves every Caption; a null Value gives a null Text.
    /// </summary>
    static Caption() => ValueProperty.Changed.AddClassHandler<Caption>((caption, _) =>
        caption.Text = caption.Value?.InCapitals());

    public string? Value { get => GetValue(ValueProperty); set => SetValue(ValueProperty, value); }
}
