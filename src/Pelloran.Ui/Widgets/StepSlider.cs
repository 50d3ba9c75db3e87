using Avalonia;
using Avalonia.Controls;
using Avalonia.Data;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Media;

namespace Pelloran.Ui;

/// <summary>
/// A slider over the whole steps from 0 to <see cref="Maximum"/>, with a tick at each, drawn by one control in the look of the
/// toolkit's slider: its track, the filled part up to the thumb, the thumb and the ticks below. A press moves the thumb to the
/// nearest step and a drag follows the pointer; the arrow keys, Page Up and Page Down step, Home and End go to the ends. Right to
/// left, the lowest step is at the right.
/// </summary>
public sealed class StepSlider : Control
{
    public static readonly StyledProperty<int> IndexProperty =
        AvaloniaProperty.Register<StepSlider, int>(nameof(Index), defaultBindingMode: BindingMode.TwoWay, coerce: (slider, index) =>
            Math.Clamp(index, 0, Math.Max(((StepSlider)slider).Maximum, 0)));

    public static readonly StyledProperty<int> MaximumProperty = AvaloniaProperty.Register<StepSlider, int>(nameof(Maximum));

    // The toolkit's slider, laid out across: its thumb's size, its track's place and thickness, and its ticks below.
    const double DrawnHeight = 50;
    const double ThumbSize = 20;
    const double ThumbTop = 15;
    const double TrackThickness = 2;
    const double TicksTop = 39;
    const double TickLength = 4;
    const double StepTickLength = TickLength * 0.75;

    Inks inks = new(null, null, null, null, null, null);
    bool isPressed;

    static StepSlider()
    {
        FocusableProperty.OverrideDefaultValue<StepSlider>(true);
        AffectsRender<StepSlider>(IndexProperty, MaximumProperty, IsPointerOverProperty);
        MaximumProperty.Changed.AddClassHandler<StepSlider>((slider, _) => slider.CoerceValue(IndexProperty));
    }

    /// <summary>The step at which the thumb stands.</summary>
    public int Index { get => GetValue(IndexProperty); set => SetValue(IndexProperty, value); }

    /// <summary>The last step; the first is 0.</summary>
    public int Maximum { get => GetValue(MaximumProperty); set => SetValue(MaximumProperty, value); }

    /// <summary>The step nearest to a point across the control, as a press or a drag there chooses it.</summary>
    public int StepAt(double x)
    {
        if (Maximum <= 0)
            return 0;

        var along = Math.Clamp((x - ThumbSize / 2) / Math.Max(Bounds.Width - ThumbSize, 1), 0, 1);
        return (int)Math.Round(along * Maximum, MidpointRounding.ToEven);
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        inks = new(Find("SliderTrackFill"), Find("SliderTrackValueFill"), Find("SliderThumbBackground"), Find("SliderThumbBackgroundPointerOver"),
            Find("SliderThumbBackgroundPressed"), Find("SliderTickBarFill"));

        IBrush? Find(string key) => this.TryFindResource(key, ActualThemeVariant, out var found) ? found as IBrush : null;
    }

    protected override Size MeasureOverride(Size availableSize) => new(ThumbSize, DrawnHeight);

    protected override void OnPointerPressed(PointerPressedEventArgs e)
    {
        base.OnPointerPressed(e);
        if (!e.GetCurrentPoint(this).Properties.IsLeftButtonPressed)
            return;

        e.Handled = true;
        Focus(NavigationMethod.Pointer);
        e.Pointer.Capture(this);
        ShowPressed(true);
        MoveTo(StepAt(e.GetPosition(this).X));
    }

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        base.OnPointerMoved(e);
        if (isPressed)
            MoveTo(StepAt(e.GetPosition(this).X));
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e)
    {
        base.OnPointerReleased(e);
        if (!isPressed)
            return;

        e.Handled = true;
        e.Pointer.Capture(null);
        ShowPressed(false);
    }

    protected override void OnPointerCaptureLost(PointerCaptureLostEventArgs e)
    {
        base.OnPointerCaptureLost(e);
        ShowPressed(false);
    }

    protected override void OnKeyDown(KeyEventArgs e)
    {
        base.OnKeyDown(e);
        if (e.Handled || e.KeyModifiers != KeyModifiers.None)
            return;

        int? step = e.Key switch
        {
            Key.Left or Key.Down or Key.PageDown => Index - 1,
            Key.Right or Key.Up or Key.PageUp => Index + 1,
            Key.Home => 0,
            Key.End => Maximum,
            _ => null,
        };
        if (step is { } index)
        {
            e.Handled = true;
            MoveTo(index);
        }
    }

    public override void Render(DrawingContext context)
    {
        // The thumb, the two parts of the track and the ticks stand on whole pixels as the toolkit lays its parts out: places to the
        // nearest pixel, lengths up to the next.
        var scale = LayoutHelper.GetLayoutScale(this);
        double Whole(double value) => LayoutHelper.RoundLayoutValue(value, scale);
        double WholeUp(double length) => LayoutHelper.RoundLayoutSizeUp(new Size(length, 0), scale).Width;
        var width = Whole(Bounds.Width);
        DrawTicks(context, width);

        var along = Maximum <= 0 ? 0 : Math.Max(width - ThumbSize, 0) * Index / Maximum;
        var (thumbLeft, filled) = (Whole(along), WholeUp(along));
        var (restLeft, restWidth) = (Whole(along + ThumbSize), WholeUp(width - along - ThumbSize));

        // A length rounded up can pass the end, where the toolkit's slider cuts it off.
        using var within = context.PushClip(new Rect(0, 0, width, DrawnHeight));
        var trackTop = ThumbTop + (ThumbSize - TrackThickness) / 2;
        if (filled > 0)
            context.DrawRectangle(inks.Value, null, new Rect(0, trackTop, filled, TrackThickness), TrackThickness / 2, TrackThickness / 2);
        if (restWidth > 0)
            context.DrawRectangle(inks.Track, null, new Rect(restLeft, trackTop, restWidth, TrackThickness), TrackThickness / 2, TrackThickness / 2);

        var thumb = isPressed ? inks.ThumbPressed : IsPointerOver ? inks.ThumbOver : inks.Thumb;
        context.DrawRectangle(thumb, null, new Rect(thumbLeft, ThumbTop, ThumbSize, ThumbSize), ThumbSize / 2, ThumbSize / 2);
    }

    /// <summary>A tick at each step; those at the ends are longer.</summary>
    void DrawTicks(DrawingContext context, double width)
    {
        if (Maximum <= 0)
            return;

        var pen = new Pen(inks.Ticks, 1);
        var (first, last) = (ThumbSize / 2, width - ThumbSize / 2);
        foreach (var x in (double[])[first, last])
            context.DrawLine(pen, new Point(x, TicksTop), new Point(x, TicksTop + TickLength));
        for (var step = 1; step < Maximum; step++)
        {
            var x = first + (last - first) * step / Maximum;
            context.DrawLine(pen, new Point(x, TicksTop), new Point(x, TicksTop + StepTickLength));
        }
    }

    void MoveTo(int index) => SetCurrentValue(IndexProperty, Math.Clamp(index, 0, Math.Max(Maximum, 0)));

    void ShowPressed(bool pressed)
    {
        if (pressed == isPressed)
            return;

        isPressed = pressed;
        PseudoClasses.Set(":pressed", pressed);
        InvalidateVisual();
    }

    /// <summary>The toolkit's own colours for its slider, so that both kinds look alike.</summary>
    sealed record Inks(IBrush? Track, IBrush? Value, IBrush? Thumb, IBrush? ThumbOver, IBrush? ThumbPressed, IBrush? Ticks);
}
