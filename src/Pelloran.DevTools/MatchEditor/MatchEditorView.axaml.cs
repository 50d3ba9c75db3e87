/*
 * Passes pointer, wheel and key input over the pitch to the MatchEditor in the data context, and
 * drops it while there is none. A right or middle press starts a drag, later moves turn or pan by
 * the button held, and other input points or clicks at a pitch position found through the current
 * view. The editor can also ask back for the pitch position under the resting pointer. A timeline
 * mark that draws itself and an opacity converter stand beside the view.
 */
using System.Globalization;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Data.Converters;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.Media;

namespace Pelloran.DevTools;

/// <summary>The editor over the match: the pitch seen through its camera, the time and camera controls, and the panels.</summary>
public sealed partial class MatchEditorView : UserControl
{
    public MatchEditorView()
    {
        InitializeComponent();
        EditorPitch.PointerMoved += (_, e) => Pointer(e, clicked: false);
        EditorPitch.PointerPressed += Pressed;
        EditorPitch.PointerExited += (_, _) =>
        {
            // Cleared before the editor is told, so PointerOnPitch already answers null if it is
            // asked during PointerLeft.
            pointer = null;
            Editor?.PointerLeft();
        };
        EditorPitch.PointerWheelChanged += (_, e) => Editor?.Wheel(e.Delta.Y, e.KeyModifiers.HasFlag(KeyModifiers.Shift));
        // Tunnelling handlers run before the focused control's own, so a text field that handles
        // the key can't hide a change of Shift.
        AddHandler(KeyDownEvent, (_, e) => FollowShift(e.KeyModifiers), RoutingStrategies.Tunnel);
        AddHandler(KeyUpEvent, (_, e) => FollowShift(e.KeyModifiers), RoutingStrategies.Tunnel);
    }

    MatchEditor? Editor => DataContext as MatchEditor;

    /// <summary>Where the pointer rests over the pitch; null while it is elsewhere.</summary>
    Point? pointer;

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        // The position is mapped when the editor asks, not when the pointer moved, so a camera
        // that moves under a resting pointer still gives the right pitch point.
        Editor?.PointerOnPitch = () => pointer is { } at ? EditorPitch.View.ToPitch(at) : null;
    }

    void FollowShift(KeyModifiers modifiers) => Editor?.ShiftHeld = modifiers.HasFlag(KeyModifiers.Shift);

    void Pressed(object? sender, PointerPressedEventArgs e)
    {
        var point = e.GetCurrentPoint(EditorPitch);
        if (point.Properties.IsRightButtonPressed || point.Properties.IsMiddleButtonPressed)
        {
            Editor?.BeginDrag(point.Position);
            return;
        }

        Pointer(e, clicked: point.Properties.IsLeftButtonPressed);
    }

    void Pointer(PointerEventArgs e, bool clicked)
    {
        if (Editor is not { } editor)
            return;

        var point = e.GetCurrentPoint(EditorPitch);
        pointer = point.Position;
        // Key events arrive only while focus is inside the view, so Shift is also read from each
        // pointer event, before PointAt needs it.
        FollowShift(e.KeyModifiers);
        if (!clicked && point.Properties.IsRightButtonPressed)
            editor.DragTurn(point.Position);
        else if (!clicked && point.Properties.IsMiddleButtonPressed)
            editor.DragPan(point.Position);
        else
            editor.PointAt(EditorPitch.View.ToPitch(point.Position), clicked);

        Tooltip.Margin = new(point.Position.X + 16, point.Position.Y + 16, 0, 0);
    }

    /// <summary>
    /// Does nothing unless the sender is a control whose data context is an AttributeRow.
    /// </summary>
    void CommitField(object? sender, RoutedEventArgs e) => ((sender as Control)?.DataContext as AttributeRow)?.CommitCommand.Execute(null);

    void CommitOnEnter(object? sender, KeyEventArgs e)
    {
        if (e.Key == Key.Enter)
            CommitField(sender, e);
    }

    void EnterDecision(object? sender, PointerEventArgs e) => ((sender as Control)?.DataContext as DecisionBox)?.PointerEntered();

    void LeaveDecision(object? sender, PointerEventArgs e) => ((sender as Control)?.DataContext as DecisionBox)?.PointerExited();
}

/// <summary>A thin upright mark at a share of the way along a timeline.</summary>
public sealed class TimelineMark : Control
{
    public static readonly StyledProperty<double> ShareProperty = AvaloniaProperty.Register<TimelineMark, double>(nameof(Share));

    public static readonly StyledProperty<IBrush?> BrushProperty = AvaloniaProperty.Register<TimelineMark, IBrush?>(nameof(Brush));

    /// <summary>
    /// Without this a new share or brush would not repaint the mark.
    /// </summary>
    static TimelineMark() => AffectsRender<TimelineMark>(ShareProperty, BrushProperty);

    public double Share
    {
        get => GetValue(ShareProperty);
        set => SetValue(ShareProperty, value);
    }

    public IBrush? Brush
    {
        get => GetValue(BrushProperty);
        set => SetValue(BrushProperty, value);
    }

    /// <summary>The slider's thumb keeps this far from each end.</summary>
    const double ThumbInset = 10;

    public override void Render(DrawingContext context)
    {
        // At a width of 220 and a share of 0.25, x is 10 + 200 * 0.25 = 60, and the mark covers
        // 58.5 to 61.5. Shares outside 0 to 1 stop at the ends.
        var x = ThumbInset + (Bounds.Width - 2 * ThumbInset) * Math.Clamp(Share, 0, 1);
        context.DrawRectangle(Brush, null, new Rect(x - 1.5, Bounds.Height / 2 - 9, 3, 18), 1.5, 1.5);
    }
}

/// <summary>
/// The strengths themselves are decided by MatchEditor.Availability; this only makes them available
/// to bindings.
/// </summary>
public static class EditorConverters
{
    /// <summary>Full strength for an action on offer, faint for one that is not.</summary>
    public static IValueConverter Availability { get; } =
        new FuncValueConverter<bool, double>(available => MatchEditor.Availability(available));
}
