using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Pelloran.Ui;

/// <summary>Centres each child on its <c>Spot</c>, given as fractions of the panel: a line-up over a <see cref="Pitch"/>.</summary>
public sealed class SpotPanel : Panel
{
    public static readonly AttachedProperty<Point> SpotProperty = AvaloniaProperty.RegisterAttached<SpotPanel, Control, Point>("Spot");

    static SpotPanel() => AffectsParentArrange<SpotPanel>(SpotProperty);

    /// <summary>A pitch is the same way round in every language, so its places are too.</summary>
    public SpotPanel() => FlowDirection = FlowDirection.LeftToRight;

    public static Point GetSpot(Control child) => child.GetValue(SpotProperty);

    public static void SetSpot(Control child, Point spot) => child.SetValue(SpotProperty, spot);

    protected override Size ArrangeOverride(Size finalSize)
    {
        foreach (var child in Children)
        {
            var (spot, size) = (GetSpot(child), child.DesiredSize);
            child.Arrange(new Rect(new Point(spot.X * finalSize.Width - size.Width / 2, spot.Y * finalSize.Height - size.Height / 2), size));
        }

        return finalSize;
    }
}
