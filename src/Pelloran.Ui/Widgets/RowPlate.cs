using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Rendering;

namespace Pelloran.Ui;

/// <summary>
/// What lies under the cells of a <see cref="Table"/> row, drawn in one go: the line below it, its hover or selection background, and
/// the stripe at its leading edge that marks such a row as a promotion place's. A list builds one for every row in sight.
/// </summary>
public sealed class RowPlate : Decorator, ICustomHitTest
{
    public static readonly StyledProperty<IBrush?> BackgroundProperty = Border.BackgroundProperty.AddOwner<RowPlate>();
    public static readonly StyledProperty<IBrush?> MarkerProperty = AvaloniaProperty.Register<RowPlate, IBrush?>(nameof(Marker));

    const double Radius = 6;
    const double MarkerWidth = 3;
    const double MarkerInset = 6;
    const double MarkerRadius = 2;

    static RowPlate() => AffectsRender<RowPlate>(BackgroundProperty, MarkerProperty);

    public IBrush? Background { get => GetValue(BackgroundProperty); set => SetValue(BackgroundProperty, value); }

    public IBrush? Marker { get => GetValue(MarkerProperty); set => SetValue(MarkerProperty, value); }

    /// <summary>The whole row answers the pointer, not only its cells' contents.</summary>
    public bool HitTest(Point point) => new Rect(Bounds.Size).Contains(point);

    public override void Render(DrawingContext context)
    {
        var (width, height) = (Bounds.Width, Bounds.Height);
        context.FillRectangle(Palette.Raised, new Rect(0, height - 1, width, 1));
        if (Background is { } background)
            context.DrawRectangle(background, null, new Rect(Bounds.Size), Radius, Radius);

        // Drawn at the start of the row: in a right-to-left window the row, and so the stripe, is mirrored.
        if (Marker is { } marker && height > 2 * MarkerInset)
            context.DrawRectangle(marker, null, new Rect(0, MarkerInset, MarkerWidth, height - 2 * MarkerInset), MarkerRadius, MarkerRadius);
    }
}
