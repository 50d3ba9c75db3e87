/*
 * Draws two rounded bars in one strip, home from the left edge and away from the right, with
 * lengths in proportion to the two values. HomeShare settles the split and Render turns it into
 * widths each time the control is painted.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Pelloran.Viewer;

/// <summary>One bar shared between the two sides, in their colours.</summary>
public sealed class PairedBar : Control
{
    public static readonly StyledProperty<double> HomeProperty = AvaloniaProperty.Register<PairedBar, double>(nameof(Home));
    public static readonly StyledProperty<double> AwayProperty = AvaloniaProperty.Register<PairedBar, double>(nameof(Away));
    public static readonly StyledProperty<IBrush?> HomeBrushProperty = AvaloniaProperty.Register<PairedBar, IBrush?>(nameof(HomeBrush));
    public static readonly StyledProperty<IBrush?> AwayBrushProperty = AvaloniaProperty.Register<PairedBar, IBrush?>(nameof(AwayBrush));

    /// <summary>What each half gives up at the middle, so that the two stand apart.</summary>
    const double HalfGap = 5;

    /// <summary>What a side with nothing keeps of the bar.</summary>
    const double Stub = 0.1;

    static PairedBar()
    {
        // Without this, a new value or brush would not cause a repaint.
        AffectsRender<PairedBar>(HomeProperty, AwayProperty, HomeBrushProperty, AwayBrushProperty);
        HeightProperty.OverrideDefaultValue<PairedBar>(6);
    }

    public double Home { get => GetValue(HomeProperty); set => SetValue(HomeProperty, value); }

    public double Away { get => GetValue(AwayProperty); set => SetValue(AwayProperty, value); }

    public IBrush? HomeBrush { get => GetValue(HomeBrushProperty); set => SetValue(HomeBrushProperty, value); }

    public IBrush? AwayBrush { get => GetValue(AwayBrushProperty); set => SetValue(AwayBrushProperty, value); }

    /// <summary>
    /// The case of two zeros must come first, or the next would take it. Values of 3 and 1 give
    /// 0.75; 0 against anything else gives 0.1.
    /// </summary>
    public double HomeShare => (Home, Away) switch
    {
        (0, 0) => 0.5,
        (0, _) => Stub,
        (_, 0) => 1 - Stub,
        _ => Home / (Home + Away),
    };

    public override void Render(DrawingContext context)
    {
        var (width, height) = (Bounds.Width, Bounds.Height);
        // At width 200 and share 0.75 the bars are 145 and 45 wide, leaving 10 between them. A
        // share narrower than the half gap would come out negative, so it stops at 0.
        var (home, away) = (Math.Max(0, width * HomeShare - HalfGap), Math.Max(0, width * (1 - HomeShare) - HalfGap));
        // A radius of half the height makes the ends round.
        context.DrawRectangle(HomeBrush, null, new Rect(0, 0, home, height), height / 2, height / 2);
        context.DrawRectangle(AwayBrush, null, new Rect(width - away, 0, away, height), height / 2, height / 2);
    }
}
