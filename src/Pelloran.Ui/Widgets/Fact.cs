using Avalonia;
using Avalonia.Controls;

namespace Pelloran.Ui;

/// <summary>One line of a summary: a label on the left, its value on the right.</summary>
public sealed class Fact : ContentControl
{
    public static readonly StyledProperty<string?> LabelProperty = AvaloniaProperty.Register<Fact, string?>(nameof(Label));

    public string? Label { get => GetValue(LabelProperty); set => SetValue(LabelProperty, value); }
}
