/*
 * Draws a developer's aids for one player, each only when his marker has the value or flag for it
 * set. The play layer calls Draw for every shown player before it paints any disc, so the aids lie
 * beneath the people. Zone and run go down first, then formation lines, rings, arrow, stamina bar
 * and text. Rings, arrow and bar width are multiples of the disc's radius and follow the zoom; pen
 * widths do not.
 */
using System.Globalization;
using Avalonia;
using Avalonia.Media;

namespace Pelloran.Viewer;

/// <summary>Draws what a developer's tools have put on a player's marker. In a normal match that is nothing.</summary>
static class EditorAids
{
    public static void Draw(DrawingContext context, TopView view, Figure figure, PlayerDetailsCircleController marker)
    {
        var (centre, radius) = (view.ToScreen(figure.Centre), figure.Look.Size * view.Scale);
        if (marker.FormationZone is { } zone)
            DrawZone(context, view, zone);
        if (marker.Run is { } run)
            DrawRun(context, view, run);

        foreach (var line in (ReadOnlySpan<FormationLine?>)[marker.FormationLine, marker.FormationLineTemp])
        {
            // A null entry fails the pattern and is skipped, so either line can show without the
            // other.
            if (line is var (to, independent))
                context.DrawLine(new Pen(independent ? Palette.Gold : Palette.Accent, 1.5, DashStyle.Dash), centre, view.ToScreen(to));
        }

        if (marker.IsHovered)
            context.DrawEllipse(null, new Pen(Palette.Text, 1.5), centre, radius * 1.7, radius * 1.7);
        // This ring is smaller than the hover ring, 1.45 radii against 1.7, so both can be seen at
        // once.
        if (marker.IsSelected || marker.IsControlled)
            context.DrawEllipse(null, new Pen(Palette.Accent, 2.5), centre, radius * 1.45, radius * 1.45);
        // The angle is passed as a share of a full turn, set back by a quarter: 90 degrees becomes
        // 0, and 180 becomes 0.25.
        if (marker.DirectionArrow is var (degrees, opacity))
            context.DrawLine(new Pen(Tokens.Light(opacity), 3), centre, Sketch.Around(centre.X, centre.Y, 3 * radius, (degrees - 90) / 360));
        if (marker.ShowsStamina)
            DrawStamina(context, new Rect(centre.X - 1.5 * radius, centre.Y + 1.2 * radius, 3 * radius, 3), marker);
        if (marker.DebugText is { } text)
        {
            var note = new FormattedText(text, CultureInfo.InvariantCulture, default, new(TypeScale.Family), TypeScale.Label, Palette.Text);
            context.DrawText(note, centre + new Vector(1.5 * radius, -radius));
        }
    }

    /// <summary>The zone as the engine meshes it: a strip of triangles over its points in order. Fewer than three points draw nothing.</summary>
    static void DrawZone(DrawingContext context, TopView view, FormationZone zone)
    {
        // Corners are offsets from the zone's centre, laid on the ground before the view converts
        // them.
        var points = zone.Corners.Select(corner => view.ToScreen(zone.Centre + corner.onGround())).ToList();
        if (points.Count < 3)
            return;

        var mesh = new StreamGeometry();
        using (var strip = mesh.Open())
        {
            // Triangles that overlap and wind the same way stay filled under this rule, where
            // even-odd would leave a hole.
            strip.SetFillRule(FillRule.NonZero);
            // Each point from the third on closes a triangle with the two before it: four points
            // give 0-1-2 and 1-2-3. As each is a figure of its own, the pen outlines the inner
            // edges too.
            for (var k = 0; k + 2 < points.Count; k++)
            {
                strip.BeginFigure(points[k], isFilled: true);
                strip.LineTo(points[k + 1]);
                strip.LineTo(points[k + 2]);
                strip.EndFigure(isClosed: true);
            }
        }

        context.DrawGeometry(Palette.AccentWash, new Pen(Palette.Accent, 1), mesh);
    }

    /// <summary>The whole run, gold where he has the ball, and over it the part that he has covered.</summary>
    static void DrawRun(DrawingContext context, TopView view, CapturedStateData run)
    {
        // Starts at 1 because each piece joins a point to the one before it; a run of fewer than
        // two points has none.
        for (var index = 1; index < run.runPoints.Count; index++)
        {
            var progress = (float)index / run.runPoints.Count;
            // The last key already reached decides, so keys must be in rising order of time. With
            // four points progress is 0.25, 0.5 and 0.75, so a key at 0.5 takes effect from the
            // second piece.
            var onBall = run.lineGradient.LastOrDefault(key => key.time <= progress).onBall;
            context.DrawLine(
                new Pen(onBall ? Palette.Gold : Palette.Muted, 2), view.ToScreen(run.runPoints[index - 1]), view.ToScreen(run.runPoints[index]));
        }

        context.DrawGeometry(null, new Pen(Palette.Text, 3), new PolylineGeometry(run.currentRunPoints.Select(view.ToScreen), isFilled: false));
    }

    static void DrawStamina(DrawingContext context, Rect bar, PlayerDetailsCircleController marker)
    {
        // Both values are shares of the bar's full width: 0.8 of 60 fills 48. The maximum goes
        // first, so what stays visible of it is the gap down to the present fitness.
        context.DrawRectangle(Palette.Line, null, bar.WithWidth(bar.Width * marker.FitnessMax));
        context.DrawRectangle(Palette.Accent, null, bar.WithWidth(bar.Width * marker.Fitness));
    }
}
