using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Pelloran.Ui;

/// <summary>A bar that two values share in proportion. It stays in equal halves while either is 0.</summary>
public sealed class SplitBar : Control
{
    public static readonly StyledProperty<double> LeftProperty = AvaloniaProperty.Register<SplitBar, double>(nameof(Left));
    public static readonly StyledProperty<double> RightProperty = AvaloniaProperty.Register<SplitBar, double>(nameof(Right));

    const double HalfGap = 5;

    static SplitBar()
    {
        AffectsRender<SplitBar>(LeftProperty, RightProperty);
        HeightProperty.OverrideDefaultValue<SplitBar>(8);
    }

    public double Left { get => GetValue(LeftProperty); set => SetValue(LeftProperty, value); }

    public double Right { get => GetValue(RightProperty); set => SetValue(RightProperty, value); }

    public override void Render(DrawingContext context)
    {
        var (width, height) = (Bounds.Width, Bounds.Height);
        var split = width * (Left > 0 && Right > 0 ? Left / (Left + Right) : 0.5);
        DrawHalf(Palette.Series[0], 0, split - HalfGap);
        DrawHalf(Palette.Series[1], split + HalfGap, width);

        void DrawHalf(IBrush fill, double from, double to) =>
            context.DrawRectangle(fill, null, new Rect(from, 0, Math.Max(0, to - from), height), height / 2, height / 2);
    }
}
