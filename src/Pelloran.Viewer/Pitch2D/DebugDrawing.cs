/*
 * Paints a PitchDebugDrawings in two passes that the play layer runs around the people and the
 * ball: DrawUnder before them, DrawOver after them. DrawOver sends each hover target through
 * DrawTarget, which leans on the small helpers below for rings, lines, boundaries, arrow heads and
 * labels. Places and radii come in metres and pass through the TopView, while pen widths, label
 * offsets and arrow heads are in screen units and keep their size at every zoom. Between frames
 * nothing is kept but the shared brushes.
 */
using System.Globalization;
using Avalonia;
using Avalonia.Media;

namespace Pelloran.Viewer;

/// <summary>Draws the developers' marks, paths and decision markers over the flat pitch.</summary>
static class DebugDrawing
{
    const double ArrowHead = 0.6;

    /// <summary>The radius of a developer's mark at scale 1, in metres.</summary>
    const double DebugPointRadius = 0.35;

    static readonly IBrush GroundLine = Tokens.Light(0.85);
    static readonly IBrush Receiver = new SolidColorBrush(Color.FromRgb(0, 235, 255));
    static readonly IBrush Considered = Tokens.Light(0.35);
    static readonly IBrush Valid = new SolidColorBrush(Color.FromRgb(60, 220, 90));
    static readonly IBrush Invalid = new SolidColorBrush(Color.FromRgb(235, 80, 70));

    /// <summary>What lies on the grass, under the players: marks and the ball's path.</summary>
    public static void DrawUnder(DrawingContext context, TopView view, PitchDebugDrawings drawings)
    {
        if (drawings.IsEmpty)
            return;

        foreach (var point in drawings.Points.Where(point => point.IsShown))
        {
            var fill = new SolidColorBrush(point.Colour.ToColor(), point.Transparent ? 0.3 : 1);
            // Metres times the view's scale give screen units: a mark of Scale 2 in a view of 10
            // units to the metre gets a radius of 0.35 * 2 * 10 = 7.
            var radius = DebugPointRadius * point.Scale * view.Scale;
            context.DrawEllipse(fill, null, view.ToScreen(point.Point), radius, radius);
        }

        // The pattern fails on null as well as on a path of fewer than two points, which has no
        // line to draw.
        if (drawings.BallLine is { Count: > 1 } ball)
            context.DrawGeometry(null, new Pen(Palette.Gold, 2), Polyline(view, ball));
    }

    /// <summary>Decision markers and what they show, over the players, so that a marker at a player's feet can be seen and picked.</summary>
    public static void DrawOver(DrawingContext context, TopView view, PitchDebugDrawings drawings)
    {
        foreach (var target in drawings.HoverTargets)
            DrawTarget(context, view, target);
    }

    /// <summary>
    /// Later shapes cover earlier ones, so areas and rings come first, then lines, and the marker's
    /// own disc and label last. Each part is drawn only if its flag or value is set, so one target
    /// may show several at once.
    /// </summary>
    static void DrawTarget(DrawingContext context, TopView view, PitchHoverTarget target)
    {
        var centre = view.ToScreen(target.Position);
        if (target.ShowsDistanceBands)
        {
            foreach (var band in target.distanceBands.Where(band => band.HasRing))
                Ring(context, view, target.Position, band.Radius, new Pen(Tokens.Light(0.5), 1));
        }

        if (target.ShowsDistanceCircles)
        {
            // Unlike the bands above, which all ring the target itself, each circle brings its own
            // centre.
            foreach (var circle in target.distanceCircles.Where(circle => circle.HasRing))
                Ring(context, view, circle.Centre, circle.Radius, new Pen(Palette.Gold, 1, DashStyle.Dash));
        }

        if (target.ShowsDecisionLines)
        {
            foreach (var boundary in target.decisionLines)
                DrawBoundary(context, view, boundary);
        }

        if (target.targetRect is { Rectangle: var zone })
        {
            // Only two opposite corners are given; the other two borrow vx from the one across.
            // They must run round the edge in order, or the outline would cross itself: (0, 10)
            // and (4, 2) give (0, 10), (4, 10), (4, 2), (0, 2).
            var corners = new[] { zone.topLeft, zone.topLeft with { vx = zone.bottomRight.vx }, zone.bottomRight, zone.bottomRight with { vx = zone.topLeft.vx } };
            context.DrawGeometry(Palette.AccentWash, new Pen(Palette.Accent, 1), new PolylineGeometry(corners.Select(view.ToScreen), isFilled: true));
        }

        if (target.considerationRadius is { } considered)
            Ring(context, view, target.Position, considered, new Pen(Considered, 1.5));
        if (target.radiusSprite is var (landing, radius))
            Ring(context, view, landing, radius, new Pen(Palette.Accent, 1.5));

        DrawLine(context, view, target.line, new Pen(GroundLine, 2));
        DrawLine(context, view, target.line2, new Pen(Receiver, 2));
        if (target.dashedLine is var (from, to))
            context.DrawLine(new Pen(Receiver, 1.5, DashStyle.Dash), view.ToScreen(from), view.ToScreen(to));
        // Shaft and head are offsets from the target's position, not places on the pitch, so they
        // are added to it before the view converts them.
        if (target.directionArrow is var (shaft, head, _))
        {
            var (tip, end) = (view.ToScreen(target.Position + head), view.ToScreen(target.Position + shaft));
            context.DrawLine(new Pen(Palette.Gold, 2.5), centre, end);
            DrawHead(context, end, tip, Palette.Gold);
        }

        if (target.ShowsSpaceBallVisuals)
        {
            foreach (var arc in target.spaceBallVisuals)
            {
                context.DrawGeometry(null, new Pen(new SolidColorBrush(arc.Colour.ToColor()), 2), Polyline(view, arc.Points));
                Label(context, arc.Label, view.ToScreen(arc.LabelAt));
            }
        }

        if (target.ballPointVisual is { Count: > 1 } path)
            context.DrawGeometry(null, new Pen(Palette.Gold, 1.5, DashStyle.Dot), Polyline(view, path));

        // An invisible target loses only its disc and label; whatever it shows above has been
        // drawn by now.
        if (target.IsInvisible)
            return;

        // The disc has the radius of the hitbox, so it grows and shrinks with the zoom as the
        // hitbox does on the pitch.
        var disc = PitchHoverTarget.HitboxRadius * view.Scale;
        var look = target.Look switch
        {
            HoverLook.Selected => Palette.Accent,
            HoverLook.Hovered => Palette.Gold,
            _ => Palette.Surface,
        };
        // The opacity ends with this one statement, so the label below is drawn at full strength.
        using (context.PushOpacity(0.85))
            context.DrawEllipse(look, new Pen(Palette.Text, 1.2), centre, disc, disc);
        if (target.Label.Length > 0)
            Label(context, target.Label, centre + new Vector(disc + 3, -disc - 10));
    }

    static void DrawLine(DrawingContext context, TopView view, TargetLine? line, Pen pen)
    {
        // A target without this line passes null, which draws nothing.
        if (line is null)
            return;

        context.DrawGeometry(null, pen, Polyline(view, line.Points));
        // The end ring is 4 screen units in radius at any zoom, and is left out where the line has
        // no target.
        if (line.Target is { } end)
            context.DrawEllipse(null, pen, view.ToScreen(end), 4, 4);
    }

    /// <summary>A boundary across the whole pitch, with a tick on the side that passes the test.</summary>
    static void DrawBoundary(DrawingContext context, TopView view, DecisionBoundary boundary)
    {
        // A boundary on the X axis has a fixed vx and runs along vy, so it spans the pitch's
        // width; any other runs along the length.
        var half = boundary.Axis == cDecisionAxis.X ? cSoccerEngine.pitchHalfWidth : cSoccerEngine.pitchHalfLength;
        // Turns a distance along the boundary and an offset across it into a point on the ground,
        // so that the drawing below is the same for both axes.
        v3d At(float along, float offset) => boundary.Axis == cDecisionAxis.X ? new(boundary.Place + offset, along, 0) : new(along, boundary.Place + offset, 0);

        var pen = new Pen(boundary.Valid ? Valid : Invalid, 1.5);
        context.DrawLine(pen, view.ToScreen(At(-half, 0)), view.ToScreen(At(half, 0)));
        // The sign of PassingSide chooses the side on which the ticks stand; a value of 1 or -1
        // makes them two metres long.
        var side = 2 * boundary.PassingSide;
        // Ticks start 5 metres in from one end and follow every 10: a half of 50 gives -45, -35
        // and so on up to 45.
        for (var along = -half + 5; along < half; along += 10)
            context.DrawLine(pen, view.ToScreen(At(along, 0)), view.ToScreen(At(along, side)));
    }

    static void DrawHead(DrawingContext context, Point from, Point tip, IBrush brush)
    {
        var back = from - tip;
        var length = Math.Sqrt(back.X * back.X + back.Y * back.Y);
        // Two points this close give no usable direction, and dividing by a zero length would
        // spoil the geometry.
        if (length < 1e-3)
            return;

        // Both arguments of Max come to 6, so the head reaches 6 units back from the tip, and the
        // half-length side vector puts its rear corners 3 units either way.
        var unit = back / length * Math.Max(6, ArrowHead * 10);
        var side = new Vector(-unit.Y, unit.X) * 0.5;
        context.DrawGeometry(brush, null, new PolylineGeometry([tip, tip + unit + side, tip + unit - side], isFilled: true));
    }

    static void Ring(DrawingContext context, TopView view, v3d centre, float radius, Pen pen)
    {
        const int Points = 32;
        // One point more than there are segments: the last, at a full turn, falls on the first and
        // closes the ring, which an unfilled polyline does not do by itself.
        var ring = Enumerable.Range(0, Points + 1).Select(k => view.ToScreen(centre + PitchHoverTarget.GetPointOnCircle(radius, k * MathF.Tau / Points)));
        context.DrawGeometry(null, pen, new PolylineGeometry(ring, isFilled: false));
    }

    static PolylineGeometry Polyline(TopView view, IEnumerable<v3d> points) => new(points.Select(view.ToScreen), isFilled: false);

    static void Label(DrawingContext context, string text, Point at)
    {
        // The text's top left corner is at the given point. It is measured first, because the
        // shaded box behind it takes its size from it and must be drawn before it.
        var note = new FormattedText(text, CultureInfo.InvariantCulture, default, new(TypeScale.Family), TypeScale.Label, Palette.Text);
        context.DrawRectangle(Tokens.Shade(0.6), null, new Rect(at.X - 3, at.Y - 1, note.Width + 6, note.Height + 2), 3, 3);
        context.DrawText(note, at);
    }
}
