/*
 * Paints the whole row twice: first unlit, then in gold through a clip that ends at the value, so
 * a fraction cuts a star partway. Star outlines, spacing and clip are all in a 20-unit design
 * square, and one scale turns them into the control's height.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;

namespace Pelloran.Ui;

/// <summary>A row of stars, as large as the control is high, filled up to <see cref="Value"/> (fractions too).</summary>
public sealed class Stars : Control
{
    public static readonly StyledProperty<double> ValueProperty = AvaloniaProperty.Register<Stars, double>(nameof(Value));
    public static readonly StyledProperty<int> CountProperty = AvaloniaProperty.Register<Stars, int>(nameof(Count), 5);

    const double DesignSize = 20;

    static readonly Geometry Star = Geometry.Parse("M10,1.5 L12.4,7.4 18.8,7.9 13.9,12 15.4,18.2 10,14.8 4.6,18.2 6.1,12 1.2,7.9 7.6,7.4 Z");

    static Stars()
    {
        AffectsRender<Stars>(ValueProperty);
        AffectsMeasure<Stars>(CountProperty);
        HeightProperty.OverrideDefaultValue<Stars>(16);
        HorizontalAlignmentProperty.OverrideDefaultValue<Stars>(HorizontalAlignment.Left);
    }

    public double Value { get => GetValue(ValueProperty); set => SetValue(ValueProperty, value); }

    public int Count { get => GetValue(CountProperty); set => SetValue(CountProperty, value); }

    public override void Render(DrawingContext context)
    {
        using var scaled = context.PushTransform(Matrix.CreateScale(Height / DesignSize, Height / DesignSize));
        DrawRow(context, Palette.Unlit);
        // Pushed inside the scale, so it counts in design units: a value of 3.5 clips at 70,
        // halfway through the fourth star. A negative value would give a negative width, hence the
        // floor of 0.
        using var earned = context.PushClip(new Rect(0, 0, Math.Max(0, Value) * DesignSize, DesignSize));
        DrawRow(context, Palette.Gold);
    }

    /// <summary>
    /// Height must be a number here and in Render; the default of 16 ensures that unless it is
    /// overridden.
    /// </summary>
    protected override Size MeasureOverride(Size availableSize) => new(Count * Height, Height);

    void DrawRow(DrawingContext context, IBrush fill)
    {
        for (var i = 0; i < Count; i++)
        {
            using var placed = context.PushTransform(Matrix.CreateTranslation(i * DesignSize, 0));
            context.DrawGeometry(fill, null, Star);
        }
    }
}
