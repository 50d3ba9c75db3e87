using System.Windows.Input;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.VisualTree;

namespace Pelloran.Ui;

/// <summary>What was dragged, and what it was dropped on.</summary>
public sealed record Drop(object Item, object Target);

/// <summary>
/// Drag and drop among its descendants. A control with an <c>Item</c> can be picked up; one with a <c>Target</c> takes drops and has
/// the class "drop-over" while an item hovers on it. An item that is dropped elsewhere stays where it was.
/// </summary>
public sealed class DragDropController : Panel
{
    public static readonly AttachedProperty<object?> ItemProperty = AvaloniaProperty.RegisterAttached<DragDropController, Control, object?>("Item");
    public static readonly AttachedProperty<object?> TargetProperty = AvaloniaProperty.RegisterAttached<DragDropController, Control, object?>("Target");
    public static readonly StyledProperty<ICommand?> DropCommandProperty = AvaloniaProperty.Register<DragDropController, ICommand?>(nameof(DropCommand));
    public static readonly StyledProperty<ICommand?> TapCommandProperty = AvaloniaProperty.Register<DragDropController, ICommand?>(nameof(TapCommand));
    public static readonly StyledProperty<object?> DraggedItemProperty = AvaloniaProperty.Register<DragDropController, object?>(nameof(DraggedItem));

    const double DragThreshold = 5;
    const string HoverClass = "drop-over";

    (Control Source, object Item, Point At)? press;
    long pressedAt;
    Ghost? ghost;
    Control? hovered;

    /// <summary>Run with a <see cref="Drop"/>. A target that it cannot be run for does not light up.</summary>
    public ICommand? DropCommand { get => GetValue(DropCommandProperty); set => SetValue(DropCommandProperty, value); }

    /// <summary>Run with an item that was pressed and released without being moved.</summary>
    public ICommand? TapCommand { get => GetValue(TapCommandProperty); set => SetValue(TapCommandProperty, value); }

    /// <summary>When set, a tap is any press that ends within this many seconds, moved or not.</summary>
    public double? TapSeconds { get; set; }

    /// <summary>The item that is following the pointer, if any.</summary>
    public object? DraggedItem { get => GetValue(DraggedItemProperty); private set => SetCurrentValue(DraggedItemProperty, value); }

    TimeProvider Clock => GetValue(FrameTicker.ClockProperty);

    public DragDropController() => AddHandler(PointerPressedEvent, PickUp, RoutingStrategies.Tunnel);

    public static object? GetItem(Control control) => control.GetValue(ItemProperty);

    public static void SetItem(Control control, object? item) => control.SetValue(ItemProperty, item);

    public static object? GetTarget(Control control) => control.GetValue(TargetProperty);

    public static void SetTarget(Control control, object? target) => control.SetValue(TargetProperty, target);

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        var at = e.GetPosition(this);
        if (press is not var (source, item, start) || (ghost is null && Point.Distance(at, start) <= DragThreshold))
            return;

        ghost ??= Lift(source);
        DraggedItem = item;
        var corner = (source.TranslatePoint(default, this) ?? default) + (at - start);
        ghost.RenderTransform = new TranslateTransform(corner.X, corner.Y);

        var under = Nearest(this.InputHitTest(at) as Visual, TargetProperty);
        Hover(under != source && under is not null && GetTarget(under) is { } target && DropCommand?.CanExecute(new Drop(item, target)) == true ? under : null);
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e)
    {
        if (press is not var (_, item, _))
            return;

        var isTap = TapSeconds is { } limit ? Clock.GetElapsedTime(pressedAt).TotalSeconds <= limit : ghost is null;
        var target = hovered is null ? null : GetTarget(hovered);
        PutDown();

        // A quick flick onto another item is a tap as well as a drop; the tap comes first.
        if (isTap && TapCommand?.CanExecute(item) == true)
            TapCommand.Execute(item);
        if (target is not null)
            DropCommand?.Execute(new Drop(item, target));
    }

    protected override void OnPointerCaptureLost(PointerCaptureLostEventArgs e) => PutDown();

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        PutDown();
    }

    // A screen that is left keeps its view, hidden, and what was held in it is put back as if the view had gone.
    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == ScreenDeck.IsOnShowProperty && !ScreenDeck.GetIsOnShow(this))
            PutDown();
    }

    static Control? Nearest(Visual? start, AvaloniaProperty marker) =>
        start?.GetSelfAndVisualAncestors().OfType<Control>().FirstOrDefault(control => control.GetValue(marker) is not null);

    void PickUp(object? sender, PointerPressedEventArgs e)
    {
        var hit = e.Source as Visual;
        if (!e.Properties.IsLeftButtonPressed || Nearest(hit, ItemProperty) is not { } source || GetItem(source) is not { } item)
            return;

        // A button inside an item keeps its click.
        if (hit?.FindAncestorOfType<Button>(includeSelf: true) is { } button && source.IsVisualAncestorOf(button))
            return;

        (press, pressedAt) = ((source, item, e.GetPosition(this)), Clock.GetTimestamp());
        e.Pointer.Capture(this);
        e.Handled = true;
    }

    /// <summary>Dims the item and returns a picture of it that follows the pointer above everything else.</summary>
    Ghost Lift(Control source)
    {
        var (size, zoom) = (source.Bounds.Size, Math.Abs(source.TransformToVisual(this)?.M11 ?? 1));
        var scale = zoom * (TopLevel.GetTopLevel(this)?.RenderScaling ?? 1);
        var picture = new RenderTargetBitmap(PixelSize.FromSize(size, scale), new Vector(96, 96) * scale);
        picture.Render(source);
        source.Opacity = 0.35;
        ToolTip.SetServiceEnabled(this, false);

        var lifted = new Ghost(picture)
        {
            Width = size.Width * zoom,
            Height = size.Height * zoom,
            HorizontalAlignment = Avalonia.Layout.HorizontalAlignment.Left,
            VerticalAlignment = Avalonia.Layout.VerticalAlignment.Top,
            IsHitTestVisible = false,
        };
        Children.Add(lifted);
        return lifted;
    }

    void Hover(Control? target)
    {
        hovered?.Classes.Remove(HoverClass);
        hovered = target;
        hovered?.Classes.Add(HoverClass);
    }

    void PutDown()
    {
        Hover(null);
        if (ghost is not null)
        {
            press?.Source.ClearValue(OpacityProperty);
            Children.Remove(ghost);
            ghost.Picture.Dispose();
            ClearValue(ToolTip.ServiceEnabledProperty);
        }

        (press, ghost, DraggedItem) = (null, null, null);
    }

    /// <summary>An <see cref="Image"/> would show only part of a picture that has more than one pixel to the unit.</summary>
    sealed class Ghost(Bitmap picture) : Control
    {
        public Bitmap Picture => picture;

        public override void Render(DrawingContext context) =>
            context.DrawImage(picture, new Rect(picture.PixelSize.ToSize(1)), new Rect(Bounds.Size));
    }
}
