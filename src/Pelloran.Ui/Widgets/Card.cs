using Avalonia;
using Avalonia.Controls;

namespace Pelloran.Ui;

/// <summary>The surface that screens are made of, with an optional title.</summary>
public sealed class Card : ContentControl
{
    public static readonly StyledProperty<string?> TitleProperty = AvaloniaProperty.Register<Card, string?>(nameof(Title));
    public static readonly StyledProperty<object?> CornerProperty = AvaloniaProperty.Register<Card, object?>(nameof(Corner));

    public string? Title { get => GetValue(TitleProperty); set => SetValue(TitleProperty, value); }

    /// <summary>What stands opposite the title, such as a link or a count.</summary>
    public object? Corner { get => GetValue(CornerProperty); set => SetValue(CornerProperty, value); }
}
