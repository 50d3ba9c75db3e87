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

    const double DragThreshold = 6;
    const string HoverClass = "drop-over";

    (Control Source, object Item, Point At)? press;
    Image? ghost;
    Control? hovered;

    /// <summary>Run with a <see cref="Drop"/>. A target that it cannot be run for does not light up.</summary>
    public ICommand? DropCommand { get => GetValue(DropCommandProperty); set => SetValue(DropCommandProperty, value); }

    /// <summary>Run with an item that was pressed and released without being moved.</summary>
    public ICommand? TapCommand { get => GetValue(TapCommandProperty); set => SetValue(TapCommandProperty, value); }

    public DragDropController() => AddHandler(PointerPressedEvent, PickUp, RoutingStrategies.Tunnel);

    public static object? GetItem(Control control) => control.GetValue(ItemProperty);

    public static void SetItem(Control control, object? item) => control.SetValue(ItemProperty, item);

    public static object? GetTarget(Control control) => control.GetValue(TargetProperty);

    public static void SetTarget(Control control, object? target) => control.SetValue(TargetProperty, target);

    protected override void OnPointerMoved(PointerEventArgs e)
    {
        var at = e.GetPosition(this);
        if (press is not var (source, item, start) || (ghost is null && Point.Distance(at, start) < DragThreshold))
            return;

        ghost ??= Lift(source);
        var corner = (source.TranslatePoint(default, this) ?? default) + (at - start);
        ghost.RenderTransform = new TranslateTransform(corner.X, corner.Y);

        var under = Nearest(this.InputHitTest(at) as Visual, TargetProperty);
        Hover(under != source && under is not null && GetTarget(under) is { } target && DropCommand?.CanExecute(new Drop(item, target)) == true ? under : null);
    }

    protected override void OnPointerReleased(PointerReleasedEventArgs e)
    {
        if (press is not var (_, item, _))
            return;

        var (wasDragged, target) = (ghost is not null, hovered is null ? null : GetTarget(hovered));
        PutDown();
        if (target is not null)
            DropCommand?.Execute(new Drop(item, target));
        else if (!wasDragged && TapCommand?.CanExecute(item) == true)
            TapCommand.Execute(item);
    }

    protected override void OnPointerCaptureLost(PointerCaptureLostEventArgs e) => PutDown();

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

        press = (source, item, e.GetPosition(this));
        e.Pointer.Capture(this);
        e.Handled = true;
    }

    /// <summary>Dims the item and returns a picture of it that follows the pointer above everything else.</summary>
    Image Lift(Control source)
    {
        var (size, scale) = (source.Bounds.Size, TopLevel.GetTopLevel(this)?.RenderScaling ?? 1);
        var picture = new RenderTargetBitmap(PixelSize.FromSize(size, scale), new Vector(96, 96) * scale);
        picture.Render(source);
        source.Opacity = 0.35;

        var lifted = new Image
        {
            Source = picture,
            Width = size.Width,
            Height = size.Height,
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
            (ghost.Source as IDisposable)?.Dispose();
        }

        (press, ghost) = (null, null);
    }
}
