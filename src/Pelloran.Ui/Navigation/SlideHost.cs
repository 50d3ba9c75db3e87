/*
 * Slides a child by moving its arranged position, not its size, and clips what passes the edges.
 */
using Avalonia;
using Avalonia.Controls;

namespace Pelloran.Ui;

/// <summary>Shifts its child sideways by a fraction of its own width.</summary>
public sealed class SlideHost : Decorator
{
    public static readonly StyledProperty<double> OffsetProperty = AvaloniaProperty.Register<SlideHost, double>(nameof(Offset));

    static SlideHost()
    {
        // A new Offset needs only a fresh arrange, not a measure.
        AffectsArrange<SlideHost>(OffsetProperty);
        ClipToBoundsProperty.OverrideDefaultValue<SlideHost>(true);
    }

    public double Offset { get => GetValue(OffsetProperty); set => SetValue(OffsetProperty, value); }

    protected override Size ArrangeOverride(Size finalSize)
    {
        // Offset 0.25 in a host 400 wide puts the child at x = 100.
        Child?.Arrange(new Rect(finalSize).WithX(Offset * finalSize.Width));
        return finalSize;
    }
}
