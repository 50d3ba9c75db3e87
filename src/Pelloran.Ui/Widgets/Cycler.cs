using System.Windows.Input;
using Avalonia;
using Avalonia.Controls;

namespace Pelloran.Ui;

/// <summary>Any content between two arrows. It keeps no value of its own, as a <see cref="SelectionPanel"/> does.</summary>
public sealed class Cycler : ContentControl
{
    public const int Back = -1;
    public const int Forward = 1;

    public static readonly StyledProperty<ICommand?> StepCommandProperty = AvaloniaProperty.Register<Cycler, ICommand?>(nameof(StepCommand));

    /// <summary>Run with <see cref="Back"/> or <see cref="Forward"/>.</summary>
    public ICommand? StepCommand { get => GetValue(StepCommandProperty); set => SetValue(StepCommandProperty, value); }
}
