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

    readonly MeterFill filling;

    static Meter()
    {
        AffectsRender<Meter>(MaximumProperty, ColourProperty);
        HeightProperty.OverrideDefaultValue<Meter>(6);
    }

    public Meter() => filling = new(this);

    public double Value { get => GetValue(ValueProperty); set => SetValue(ValueProperty, value); }

    public double Maximum { get => GetValue(MaximumProperty); set => SetValue(MaximumProperty, value); }

    /// <summary>The fill's colour; the accent when there is none.</summary>
    public Rgba? Colour { get => GetValue(ColourProperty); set => SetValue(ColourProperty, value); }

    /// <summary>How long a fill takes. Rows of a list, which are reused as it scrolls, set 0.</summary>
    public double Seconds { get => filling.Seconds; set => filling.Seconds = value; }

    /// <summary>The part of the bar that is filled at this moment.</summary>
    public double Fraction => filling.Fraction(Maximum);

    public override void Render(DrawingContext context) => MeterFill.Draw(context, new Rect(Bounds.Size), Fraction, Colour);

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        filling.Start();
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == ValueProperty)
            filling.Show(Value);
    }
}

/// <summary>
/// How far a meter has eased from its last value to its new one, for a <see cref="Meter"/> or a meter that a larger control draws
/// among its other parts. The first value on show fills from empty.
/// </summary>
public sealed class MeterFill
{
    readonly Control owner;
    readonly FrameTicker ticker;
    double previousAmount;
    double progress;

    public MeterFill(Control owner) => (this.owner, ticker) = (owner, new(owner, Advance));

    public double Value { get; private set; }

    /// <summary>How long a fill takes.</summary>
    public double Seconds { get; set; } = 1.5;

    public double Fraction(double maximum) =>
        maximum > 0 ? double.Lerp(previousAmount, Value, 1 - (Math.Cos(progress * 3.14) + 1) / 2) / maximum : 0;

    /// <summary>Eases to <paramref name="value"/> once the owner is in a window; until then it waits for <see cref="Start"/>.</summary>
    public void Show(double value)
    {
        Value = value;
        if (TopLevel.GetTopLevel(owner) is not null)
            Start();
    }

    public void Start()
    {
        if (ticker.IsRunning || Value == previousAmount)
            return;

        progress = 0;
        ticker.Start();
        Advance(0);
    }

    /// <summary>A track the width of <paramref name="track"/>, filled from its start.</summary>
    public static void Draw(DrawingContext context, Rect track, double fraction, Rgba? colour)
    {
        var radius = track.Height / 2;
        context.DrawRectangle(Palette.Line, null, track, radius, radius);
        context.DrawRectangle(colour?.ToBrush() ?? Palette.Accent, null, track.WithWidth(track.Width * Math.Clamp(fraction, 0, 1)), radius, radius);
    }

    void Advance(double seconds)
    {
        progress = Seconds > 0 ? Math.Min(1, progress + seconds / Seconds) : 1;
        if (progress >= 1)
        {
            previousAmount = Value;
            ticker.Stop();
        }

        owner.InvalidateVisual();
    }
}
