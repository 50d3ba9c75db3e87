/*
 * Pointer events only update a table of fingers, while keys go straight to the pad, which collects
 * them until its next update. On each frame of the game's loop the table becomes a list of
 * touches, the pad is updated with it, and a repaint is requested. Render then reads the pad's
 * state and paints it without changing it. The loop is followed only while the control is in the
 * visual tree.
 */
using System.Globalization;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Media;
using Pelloran.Viewer;
using Vector2 = System.Numerics.Vector2;

namespace Pelloran.DevTools;

/// <summary>Draws the pad of <see cref="PitchControls"/> and turns the pointer and the keys into its fingers and keys, frame by frame.</summary>
public sealed class PitchControlsSurface : Control
{
    static readonly IPen Marking = new Pen(Palette.PitchMarking, 1.5);
    static readonly IPen Outline = new Pen(Palette.Line, 2);
    static readonly Typeface Face = new(TypeScale.Family);

    /// <summary>Seconds; a longer frame, as after the window was hidden, counts as this.</summary>
    const double LongestFrame = 0.1;

    /// <summary>Each pointer that is down, where it was at the last frame and whether the frame has seen it yet.</summary>
    readonly Dictionary<int, (Vector2 Position, Vector2 LastFrame, bool IsNew, bool IsUp)> fingers = [];
    /// <summary>
    /// One list refilled every frame, so its contents hold only until the next call of Touches.
    /// </summary>
    readonly List<PitchTouch> touches = [];

    public PitchControlsSurface()
    {
        (Width, Height, Focusable, ClipToBounds) = (PitchControls.Width, PitchControls.Height, true, true);
        // Focus brings the keys here, and capture keeps moves and the release coming when the
        // pointer leaves the pad.
        PointerPressed += (_, e) => { Focus(); Down(e.Pointer.Id, e.GetPosition(this)); e.Pointer.Capture(this); };
        PointerMoved += (_, e) => Move(e.Pointer.Id, e.GetPosition(this));
        PointerReleased += (_, e) => Up(e.Pointer.Id);
        // Capture can end without a release, which would otherwise leave the finger down. When
        // both events come, the second changes nothing.
        PointerCaptureLost += (_, e) => Up(e.Pointer.Id);
        // Key repeats are harmless, since the pad ignores a key it already holds. Marking every
        // key handled keeps it from controls further up.
        KeyDown += (_, e) => { Pad?.KeyWentDown(e.Key); e.Handled = true; };
        KeyUp += (_, e) => { Pad?.KeyWentUp(e.Key); e.Handled = true; };
    }

    PitchControls? Pad => DataContext as PitchControls;

    /// <summary>The pad moves on with the game's frames, at the game's clock.</summary>
    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        UI.Instance.Loop.Frame += Frame;
        Focus();
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        // Must match the subscription made on attaching: a handler left behind would keep updating
        // the pad, and attaching again would advance it twice a frame.
        UI.Instance.Loop.Frame -= Frame;
        base.OnDetachedFromVisualTree(e);
    }

    void Down(int id, Point at) => fingers[id] = (ToVector(at), ToVector(at), true, false);

    void Move(int id, Point at)
    {
        // A mouse that hovers with no button down has no entry, so its moves are ignored.
        if (fingers.TryGetValue(id, out var finger))
            fingers[id] = finger with { Position = ToVector(at) };
    }

    /// <summary>
    /// The entry is only marked, because Touches still has to report the end; it removes the finger
    /// afterwards.
    /// </summary>
    void Up(int id)
    {
        if (fingers.TryGetValue(id, out var finger))
            fingers[id] = finger with { IsUp = true };
    }

    void Frame(double seconds)
    {
        if (Pad is not { } pad)
            return;

        pad.Update(Touches(), (float)Math.Min(LongestFrame, seconds));
        InvalidateVisual();
    }

    /// <summary>
    /// The fingers as the frame's touches: each begins where it came down, then moves or stays, and ends in the frame after it is
    /// lifted.
    /// </summary>
    List<PitchTouch> Touches()
    {
        touches.Clear();
        // Walks a copy, since the body rewrites and removes entries.
        foreach (var (id, finger) in fingers.ToList())
        {
            // A new finger is reported where it came down, and LastFrame stays there, so earlier
            // movement is not lost. Pressed at x 100 and at 130 by the first frame, it begins at
            // 100 and moves by 30 in the next. A tap shorter than a frame likewise begins in one
            // frame and ends in the next.
            if (finger.IsNew)
            {
                touches.Add(new(id, TouchPhase.Began, finger.LastFrame, Vector2.Zero));
                fingers[id] = finger with { IsNew = false };
                continue;
            }

            var moved = finger.Position - finger.LastFrame;
            // Being lifted outranks movement, but the last movement is still passed along with the
            // end.
            var phase = finger.IsUp ? TouchPhase.Ended : moved == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
            touches.Add(new(id, phase, finger.Position, moved));
            if (finger.IsUp)
                fingers.Remove(id);
            else
                fingers[id] = finger with { LastFrame = finger.Position };
        }

        return touches;
    }

    public override void Render(DrawingContext context)
    {
        if (Pad is not { } pad)
            return;

        // Painted from back to front, so the stick, buttons and power bar lie over the pitch and
        // target.
        context.FillRectangle(Palette.Background, new(Bounds.Size));
        DrawPitch(context);
        DrawTarget(context, pad);
        DrawStick(context, pad.Stick);
        foreach (var placed in pad.Buttons)
            DrawButton(context, placed);
        DrawPowerBar(context, pad.PowerBar);
    }

    static void DrawPitch(DrawingContext context)
    {
        var area = PitchControls.PitchArea;
        context.FillRectangle(Palette.GrassSurround, new(area.Left, area.Top, area.Width, area.Height));
        // Goal lines fall at 115 and 765 in an area running from 40 to 840, which leaves 75 of
        // surround beyond each.
        var (left, right) = (PadX(-52), PadX(52));
        var (top, bottom) = (PadY(-34), PadY(34));
        context.FillRectangle(Palette.Grass, new(left, top, right - left, bottom - top));
        context.DrawRectangle(Marking, new Rect(left, top, right - left, bottom - top));
        context.DrawLine(Marking, new(PadX(0), top), new(PadX(0), bottom));
        // The scales differ, 6.25 units a metre along and about 3.9 across, so the centre circle
        // is an ellipse of about 57 by 36.
        context.DrawEllipse(null, Marking, new Point(PadX(0), PadY(0)), PadX(9.15f) - PadX(0), PadY(9.15f) - PadY(0));
        foreach (var end in (ReadOnlySpan<float>)[-1, 1])
        {
            var (line, box) = (PadX(52 * end), PadX((52 - 16.5f) * end));
            // At the right end the box edge lies left of the goal line (662 against 765), so the
            // corners are sorted to keep the rectangle's width positive.
            context.DrawRectangle(Marking, new Rect(new Point(Math.Min(line, box), PadY(-20.16f)), new Point(Math.Max(line, box), PadY(20.16f))));
            context.DrawLine(new Pen(Palette.Text, 4), new(line, PadY(-3.66f)), new(line, PadY(3.66f)));
        }
    }

    static void DrawTarget(DrawingContext context, PitchControls pad)
    {
        // Matches exactly three points; any other count draws no arrow. The middle point is
        // skipped and the line runs straight.
        if (pad.Arrow.Points is [var start, _, var end])
        {
            // The dashes crawl along the arrow as its pattern does on the pitch.
            var pen = new Pen(Palette.Gold, 4, new DashStyle([2, 1.5], -pad.Arrow.matOffset.X));
            context.DrawLine(pen, new(start.X, start.Y), new(end.X, end.Y));
        }

        if (!pad.Target.IsShown)
            return;

        var at = pad.Target.LocalPosition;
        if (pad.Target.IsPitchTargetShown)
        {
            context.DrawEllipse(Palette.AccentWash, new Pen(Palette.Accent, 2), new Point(at.X, at.Y), 10, 10);
            return;
        }

        // On the goal mouth the aim is drawn on the goal line, with its height written beside it.
        context.DrawEllipse(null, new Pen(Palette.Accent, 3), new Point(at.X, at.Y), 12, 12);
        var height = Text($"{at.Z:0.0} m up", TypeScale.Label, Palette.Accent);
        // Centred over the aim, with its lower edge 16 above the centre to clear the ring of
        // radius 12.
        context.DrawText(height, new(at.X - height.Width / 2, at.Y - 16 - height.Height));
    }

    static void DrawStick(DrawingContext context, PitchThumbstick stick)
    {
        var opacity = context.PushOpacity(stick.Opacity);
        var centre = new Point(stick.BasePosition.X, stick.BasePosition.Y);
        var radius = PitchControls.StickBaseWidth / 2;
        context.DrawEllipse(Palette.Raised, Outline, centre, radius, radius);
        // Nub positions are offsets from the base's centre. The trailing nub goes first so that
        // the main one covers it.
        if (stick.IsTrailingNubShown)
            context.DrawEllipse(Palette.Line, null, centre + new Point(stick.TrailingNubPosition.X, stick.TrailingNubPosition.Y), 18, 18);
        context.DrawEllipse(Palette.Muted, null, centre + new Point(stick.NubPosition.X, stick.NubPosition.Y), 24, 24);
        // Ends the stick's opacity; left open, it would also fade the buttons drawn next.
        opacity.Dispose();
    }

    static void DrawButton(DrawingContext context, PlacedButton placed)
    {
        var button = placed.Button;
        // A pressed button is drawn at full strength whatever its own opacity.
        using var opacity = context.PushOpacity(button.pressed ? 1 : button.Opacity);
        var centre = new Point(placed.Centre.X, placed.Centre.Y);
        context.DrawEllipse(button.pressed ? Palette.Accent : Palette.Raised, Outline, centre, PitchControls.ButtonRadius, PitchControls.ButtonRadius);
        var label = Text(button.Function, TypeScale.Label, button.pressed ? Palette.OnAccent : Palette.Text);
        context.DrawText(label, centre - new Point(label.Width / 2, label.Height / 2));
        var key = Text(button.KeyboardLabel, TypeScale.Label, Palette.Muted);
        context.DrawText(key, centre + new Point(-key.Width / 2, PitchControls.ButtonRadius + 2));
    }

    static void DrawPowerBar(DrawingContext context, MatchPowerBar bar)
    {
        using var opacity = context.PushOpacity(bar.Opacity);
        var frame = new Rect(520, PitchControls.ControlsTop + 8, 200, 12);
        context.FillRectangle(Palette.Raised, frame, 6);
        // The fill keeps the frame's left edge and grows rightwards: an amount of 0.25 is 50 of
        // the 200.
        context.FillRectangle(Palette.Gold, frame.WithWidth(frame.Width * bar.fillAmount), 6);
    }

    static FormattedText Text(string text, double size, IBrush brush) =>
        new(text, CultureInfo.CurrentUICulture, FlowDirection.LeftToRight, Face, size, brush);

    /// <summary>
    /// The same mapping as PadPoint in PitchControls, so markings and target line up only while
    /// both agree. The centre spot, 0, lands at 440.
    /// </summary>
    static double PadX(float metres) => PitchControls.PitchArea.Left + PitchControls.PitchArea.Width * (metres + PitchControls.ShownHalfLength) / (2 * PitchControls.ShownHalfLength);

    /// <summary>
    /// Negative metres are at the top: -34 gives 16 and 34 gives 280.
    /// </summary>
    static double PadY(float metres) => PitchControls.PitchArea.Top + PitchControls.PitchArea.Height * (metres + PitchControls.ShownHalfWidth) / (2 * PitchControls.ShownHalfWidth);

    static Vector2 ToVector(Point point) => new((float)point.X, (float)point.Y);
}
