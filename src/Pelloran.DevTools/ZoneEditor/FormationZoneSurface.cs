/*
 * Draws the editor's zone and turns pointer and key input into calls on the editor, which it finds
 * as its data context. It holds no copy of the points, only the index of the one being dragged. A
 * drag goes from screen to metres and into MoveVertex; the editor then raises ZoneChanged, which
 * invalidates the control, and Render reads the points afresh. ToScreen and ToMetres must stay
 * exact inverses, or a dragged point would drift from the pointer.
 */
using System.Globalization;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Media;
using Pelloran.Engine;

namespace Pelloran.DevTools;

/// <summary>
/// Draws the zone of <see cref="FormationZoneCreator"/> over a metre grid whose axes cross at the player's formation position, the goal
/// attacked to the right and his touchline up, and lets the pointer drag its points.
/// </summary>
public sealed class FormationZoneSurface : Control
{
    public const double PixelsPerMetre = 8;

    /// <summary>The metres shown behind and ahead of the formation position, and to either side of it.</summary>
    public const double ShownBehind = 16, ShownAhead = 58, ShownAcross = 26;

    /// <summary>
    /// In pixels. The grab radius exceeds the marker's, so a press just outside a marker still
    /// takes hold of it.
    /// </summary>
    const double Inset = 24, GrabRadius = 10, MarkerRadius = 6;

    static readonly IPen GridPen = new Pen(Palette.Line, 1);
    static readonly IPen AxisPen = new Pen(Palette.Muted, 1.5);
    static readonly IPen EdgePen = new Pen(Palette.Accent, 1.5);
    static readonly Typeface Face = new(TypeScale.Family);

    /// <summary>
    /// The editor whose event is subscribed to. It is remembered because the data context already
    /// holds the new editor by the time the change is reported.
    /// </summary>
    FormationZoneCreator? shown;
    int? dragged;

    public FormationZoneSurface()
    {
        // With a margin on both sides this gives 48 + 74 × 8 = 640 pixels, and the height 48 + 52
        // × 8 = 464.
        Width = 2 * Inset + (ShownBehind + ShownAhead) * PixelsPerMetre;
        Height = 2 * Inset + 2 * ShownAcross * PixelsPerMetre;
        (Focusable, ClipToBounds) = (true, true);
        PointerPressed += (_, e) => Grab(e);
        PointerMoved += (_, e) => Drag(e.GetPosition(this));
        PointerReleased += (_, _) => LetGo();
        PointerCaptureLost += (_, _) => LetGo();
        // A key that the editor used is marked as handled, so that Tab, for one, does not also
        // move the focus away.
        KeyDown += (_, e) => e.Handled = Press(e.Key);
    }

    FormationZoneCreator? Editor => DataContext as FormationZoneCreator;

    /// <summary>Where a point of the zone is drawn.</summary>
    public Point ToScreen(v2d metres) =>
        new(Inset + (metres.x + ShownBehind) * PixelsPerMetre, Inset + (ShownAcross - metres.y) * PixelsPerMetre);

    /// <summary>
    /// Undoes ToScreen, with y flipped because the screen's y grows downwards: pixel (152, 232)
    /// gives 128 / 8 - 16 = 0 and 26 - 208 / 8 = 0, the formation position. The result is not held
    /// within the grid.
    /// </summary>
    v2d ToMetres(Point screen) =>
        new((float)((screen.X - Inset) / PixelsPerMetre - ShownBehind), (float)(ShownAcross - (screen.Y - Inset) / PixelsPerMetre));

    protected override void OnDataContextChanged(EventArgs e)
    {
        // The old editor is let go before the new one is taken, so that it neither redraws this
        // control nor keeps it alive.
        shown?.ZoneChanged -= InvalidateVisual;
        shown = Editor;
        shown?.ZoneChanged += InvalidateVisual;
        base.OnDataContextChanged(e);
        InvalidateVisual();
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        // Key presses reach only the focused control, so the shortcuts work at once without a
        // click.
        Focus();
    }

    public override void Render(DrawingContext context)
    {
        context.FillRectangle(Palette.Background, new Rect(Bounds.Size));
        DrawGrid(context);
        if (Editor is not { } editor)
            return;

        // Triangles come before the points, so that the markers and their numbers lie on top of
        // the fill.
        foreach (var (a, b, c) in editor.Triangles)
        {
            var triangle = new PolylineGeometry([ToScreen(a), ToScreen(b), ToScreen(c)], isFilled: true);
            context.DrawGeometry(Palette.AccentWash, EdgePen, triangle);
        }

        for (var i = 0; i < editor.Points.Count; i++)
        {
            var centre = ToScreen(editor.Points[i]);
            context.DrawEllipse(i == dragged ? Palette.Gold : Palette.Accent, null, centre, MarkerRadius, MarkerRadius);
            DrawText(context, i.ToString(CultureInfo.InvariantCulture), centre + new Point(MarkerRadius + 2, -MarkerRadius - 12), Palette.Text);
        }
    }

    void DrawGrid(DrawingContext context)
    {
        // Starts at the first multiple of 5 inside the 16 metres shown behind, so that a line
        // falls on x = 0 and becomes the axis; the rows start at -25 for the same reason.
        for (var x = -15; x <= ShownAhead; x += 5)
            context.DrawLine(x == 0 ? AxisPen : GridPen, ToScreen(new(x, (float)ShownAcross)), ToScreen(new(x, (float)-ShownAcross)));
        for (var y = -25; y <= ShownAcross; y += 5)
            context.DrawLine(y == 0 ? AxisPen : GridPen, ToScreen(new((float)-ShownBehind, y)), ToScreen(new((float)ShownAhead, y)));

        DrawText(context, "towards the goal attacked →", new(Bounds.Width - 220, Bounds.Height - Inset + 4), Palette.Muted);
        DrawText(context, "↑ towards his touchline", new(Inset + 4, 4), Palette.Muted);
    }

    static void DrawText(DrawingContext context, string text, Point at, IBrush brush) =>
        context.DrawText(new FormattedText(text, CultureInfo.InvariantCulture, FlowDirection.LeftToRight, Face, 12, brush), at);

    void Grab(PointerPressedEventArgs e)
    {
        Focus();
        if (Editor is not { } editor)
            return;

        var at = e.GetPosition(this);
        // Of the points within reach the nearest wins, and of equally near ones the lowest index,
        // as the sort is stable. The cast to a nullable index makes an empty result null; a plain
        // int would give 0 and grab the first point.
        var nearest = Enumerable.Range(0, editor.Points.Count)
            .Select(i => (Index: i, Distance: Distance(ToScreen(editor.Points[i]), at)))
            .Where(vertex => vertex.Distance <= GrabRadius)
            .OrderBy(vertex => vertex.Distance)
            .Select(vertex => (int?)vertex.Index)
            .FirstOrDefault();
        if (nearest is null)
            return;

        dragged = nearest;
        // With the pointer captured, moves and the release still arrive when it leaves the
        // control.
        e.Pointer.Capture(this);
        InvalidateVisual();
    }

    void Drag(Point at)
    {
        // Pointer moves also arrive with no button down; without a grabbed point they change
        // nothing. The redraw comes through the editor's event.
        if (dragged is { } index && Editor is { } editor)
            editor.MoveVertex(index, ToMetres(at));
    }

    /// <summary>
    /// Runs on release and on loss of the capture, so a drag that is cut short does not leave a
    /// point stuck to the pointer. Running twice does no harm.
    /// </summary>
    void LetGo()
    {
        dragged = null;
        InvalidateVisual();
    }

    /// <summary>
    /// Returns whether the key was used. Up goes to the next role, which is the higher enum value,
    /// and the editor stops at either end of the list.
    /// </summary>
    bool Press(Key key)
    {
        if (Editor is not { } editor)
            return false;

        switch (key)
        {
            case Key.Space:
                editor.CopyPointsCommand.Execute(null);
                return true;
            case Key.Tab:
                editor.SwitchPhase();
                return true;
            case Key.Up:
                editor.NextRole();
                return true;
            case Key.Down:
                editor.PreviousRole();
                return true;
            case Key.L:
                editor.LoadRole();
                return true;
            default:
                return false;
        }
    }

    static double Distance(Point a, Point b) => Math.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
}
