using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using static Pelloran.Data.Constants;

namespace Pelloran.Ui;

/// <summary>Morale, confidence or progress as an arrow: upright and green at its best, pointing down and red at its worst.</summary>
public sealed class TrendArrow : Control
{
    public static readonly StyledProperty<Arrow> KindProperty = AvaloniaProperty.Register<TrendArrow, Arrow>(nameof(Kind));

    const double DesignSize = 20;
    const double DegreesPerStep = 20;

    static readonly Geometry Upright = Geometry.Parse("M0,-8 L7,0 2.5,0 2.5,8 -2.5,8 -2.5,0 -7,0 Z");

    /// <summary>One for each two steps.</summary>
    static readonly Rgba[] Colours =
        [attributeGreenColour, attributeDarkGreenColour, attributeYellowColour, attributeOrangeColour, attributeRedColour];

    static TrendArrow()
    {
        AffectsRender<TrendArrow>(KindProperty);
        HeightProperty.OverrideDefaultValue<TrendArrow>(DesignSize);
    }

    public Arrow Kind { get => GetValue(KindProperty); set => SetValue(KindProperty, value); }

    public override void Render(DrawingContext context) => Draw(context, Kind, new Rect(Bounds.Size).Center, Height);

    /// <summary>The arrow of <paramref name="kind"/>, <paramref name="size"/> high, about <paramref name="centre"/>.</summary>
    public static void Draw(DrawingContext context, Arrow kind, Point centre, double size)
    {
        var steps = kind - Arrow.arrow1;
        var (degrees, fill) = kind == Arrow.arrowNeutral ? (90, Palette.Muted) : (steps * DegreesPerStep, Colours[steps / 2].ToBrush());
        using var placed = context.PushTransform(
            Matrix.CreateRotation(double.DegreesToRadians(degrees))
            * Matrix.CreateScale(size / DesignSize, size / DesignSize)
            * Matrix.CreateTranslation(centre.X, centre.Y));
        context.DrawGeometry(fill, null, Upright);
    }

    protected override Size MeasureOverride(Size availableSize) => new(Height, Height);
}
