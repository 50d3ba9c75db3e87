/*
 * Carries a text and an icon as styled properties, so that styles and bindings can set them and a
 * control template can draw them; unless set, the text is null and the icon a soccer field.
 */
using Avalonia;
using Avalonia.Controls.Primitives;
using Material.Icons;

namespace Pelloran.Ui;

/// <summary>Says why a list or panel has nothing to show.</summary>
public sealed class EmptyNotice : TemplatedControl
{
    public static readonly StyledProperty<string?> TextProperty = AvaloniaProperty.Register<EmptyNotice, string?>(nameof(Text));

    public static readonly StyledProperty<MaterialIconKind> IconProperty =
        AvaloniaProperty.Register<EmptyNotice, MaterialIconKind>(nameof(Icon), MaterialIconKind.SoccerField);

    public string? Text { get => GetValue(TextProperty); set => SetValue(TextProperty, value); }

    public MaterialIconKind Icon { get => GetValue(IconProperty); set => SetValue(IconProperty, value); }
}
