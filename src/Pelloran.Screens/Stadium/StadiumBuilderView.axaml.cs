using Avalonia;
using Avalonia.Controls;
using Avalonia.Data.Converters;
using Material.Icons;

namespace Pelloran.Screens;

/// <summary>The build panel; one view shows one club's panel after another.</summary>
public sealed partial class StadiumBuilderView : UserControl, IReusableView
{
    public static readonly IValueConverter EditIcon =
        new FuncValueConverter<bool, MaterialIconKind>(editing => editing ? MaterialIconKind.Close : MaterialIconKind.HammerWrench);

    public StadiumBuilderView() => InitializeComponent();
}

/// <summary>
/// Sets each piece's box over its stand where the grounds behind the screen say where that is, and otherwise in a ring round the middle.
/// Anything else in the panel goes where the box that it is set over goes.
/// </summary>
public sealed class PiecePlacesPanel : Panel
{
    public static readonly AttachedProperty<StadiumEditBox?> OverProperty =
        AvaloniaProperty.RegisterAttached<PiecePlacesPanel, Control, StadiumEditBox?>("Over");

    static PiecePlacesPanel() => AffectsParentArrange<PiecePlacesPanel>(OverProperty);

    public static StadiumEditBox? GetOver(Control control) => control.GetValue(OverProperty);

    public static void SetOver(Control control, StadiumEditBox? box) => control.SetValue(OverProperty, box);

    ClubZoneBackdrop? grounds;

    // The stands move in the window as the camera comes round to them, and the boxes go with them.
    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        grounds = UI.Instance.Backdrop as ClubZoneBackdrop;
        grounds?.Moved += InvalidateArrange;
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        grounds?.Moved -= InvalidateArrange;
        grounds = null;
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        foreach (var child in Children)
            child.Measure(Size.Infinity);
        return default;
    }

    protected override Size ArrangeOverride(Size finalSize)
    {
        var window = TopLevel.GetTopLevel(this);
        var origin = window is null ? default : this.TranslatePoint(default, window) ?? default;
        foreach (var child in Children)
        {
            if ((GetOver(child) ?? child.DataContext as StadiumEditBox) is not { } box)
                continue;

            var middle = window is not null && box.WindowPlace is { } inWindow
                ? new Point(inWindow.X * window.Bounds.Width, inWindow.Y * window.Bounds.Height) - origin
                : new Point(box.RingPlace.X * finalSize.Width, box.RingPlace.Y * finalSize.Height);
            var size = child.DesiredSize;
            var left = Math.Clamp(middle.X - size.Width / 2, 0, Math.Max(0, finalSize.Width - size.Width));
            var top = Math.Clamp(middle.Y - size.Height / 2, 0, Math.Max(0, finalSize.Height - size.Height));
            child.Arrange(new(new Point(left, top), size));
        }

        return finalSize;
    }
}
