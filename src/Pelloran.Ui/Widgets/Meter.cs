using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Pelloran.Ui;

/// <summary>A bar for fitness, confidence or progress, which eases to each new value.</summary>
public sealed class Meter : Control
{
    public static readonly StyledProperty<double> ValueProperty = AvaloniaProperty.Register<Meter, double>(nameof(Value));
    public static readonly StyledProperty<double> MaximumProperty = AvaloniaProperty.Register<Meter, double>(nameof(Maximum), 100);
    public static readonly StyledProperty<Rgba?> ColourProperty = AvaloniaProperty.Register<Meter, Rgba?>(nameof(Colour));

    readonly FrameTicker filling;
    double previousAmount;
    double progress;

    static Meter()
    {
        AffectsRender<Meter>(MaximumProperty, ColourProperty);
        HeightProperty.OverrideDefaultValue<Meter>(6);
    }

    public Meter() => filling = new(this, Fill);

    public double Value { get => GetValue(ValueProperty); set => SetValue(ValueProperty, value); }

    public double Maximum { get => GetValue(MaximumProperty); set => SetValue(MaximumProperty, value); }

    /// <summary>The fill's colour; the accent when there is none.</summary>
    public Rgba? Colour { get => GetValue(ColourProperty); set => SetValue(ColourProperty, value); }

    /// <summary>How long a fill takes. Rows of a list, which are reused as it scrolls, set 0.</summary>
    public double Seconds { get; set; } = 1.5;

    /// <summary>The part of the bar that is filled at this moment.</summary>
    public double Fraction => Maximum > 0 ? double.Lerp(previousAmount, Value, 1 - (Math.Cos(progress * 3.14) + 1) / 2) / Maximum : 0;

    public override void Render(DrawingContext context)
    {
        var track = new Rect(Bounds.Size);
        var radius = track.Height / 2;
        context.DrawRectangle(Palette.Line, null, track, radius, radius);
        context.DrawRectangle(Colour?.ToBrush() ?? Palette.Accent, null, track.WithWidth(track.Width * Math.Clamp(Fraction, 0, 1)), radius, radius);
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        StartFilling();
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == ValueProperty && VisualRoot is not null)
            StartFilling();
    }

    void StartFilling()
    {
        if (filling.IsRunning || Value == previousAmount)
            return;

        progress = 0;
        filling.Start();
        Fill(0);
    }

    void Fill(double seconds)
    {
        progress = Seconds > 0 ? Math.Min(1, progress + seconds / Seconds) : 1;
        if (progress >= 1)
        {
            previousAmount = Value;
            filling.Stop();
        }

        InvalidateVisual();
    }
}
