using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Pelloran.Ui;

/// <summary>
/// A bar that two values share in proportion, with a gap between their parts. A pair in which either value is 0 leaves the bar as it
/// was: in equal halves until it has been given two values.
/// </summary>
public sealed class SplitBar : Control
{
    const double HalfGap = 5;

    static SplitBar() => HeightProperty.OverrideDefaultValue<SplitBar>(8);

    /// <summary>The first value's part of the whole.</summary>
    public double Share { get; private set; } = 0.5;

    public void Split(double first, double second)
    {
        if (first == 0 || second == 0)
            return;

        Share = first / (first + second);
        InvalidateVisual();
    }

    public override void Render(DrawingContext context)
    {
        var (width, height) = (Bounds.Width, Bounds.Height);
        var split = width * Share;
        DrawHalf(Palette.Series[0], 0, split - HalfGap);
        DrawHalf(Palette.Series[1], split + HalfGap, width);

        void DrawHalf(IBrush fill, double from, double to) =>
            context.DrawRectangle(fill, null, new Rect(from, 0, Math.Max(0, to - from), height), height / 2, height / 2);
    }
}
