/*
 * Paints the still parts of the flat pitch into one bitmap and draws that bitmap on each render.
 * Render calls Paint, through Tokens.Paint, when there is no bitmap or its pixel size no longer
 * matches the control; otherwise it only moves the stored one. Paint lays everything out in the
 * fitted view, with no camera or mirroring, and Render adds those as a transform. The painting
 * helpers work in metres with the origin at the centre spot, so they need the metre transform
 * pushed first.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using static Pelloran.Engine.cSoccerEngine;

namespace Pelloran.Viewer;

/// <summary>All of the flat pitch that never moves. It is painted once for each size, and copied from then on.</summary>
sealed class GroundLayer : Control
{
    const double CornerRadius = 10;
    const int CrossStripes = 10;

    // In metres.
    const double WallThickness = 0.55;
    const double TunnelWidth = 4;
    const double NetMesh = 0.46;
    const double CornerArc = 1;

    static readonly Rect Field = new(-pitchHalfLength, -pitchHalfWidth, pitchLength, pitchWidth);
    static readonly Rect Walls = Field.Inflate(new Thickness(meConst.SIDE_WALL_X, meConst.SIDE_WALL_Y));

    /// <summary>
    /// Owned here: disposed before a repaint and on leaving the visual tree. Null means that the
    /// next render paints afresh.
    /// </summary>
    RenderTargetBitmap? painting;

    public override void Render(DrawingContext context)
    {
        var density = TopLevel.GetTopLevel(this)?.RenderScaling ?? 1;
        var pixels = PixelSize.FromSize(Bounds.Size, density);
        if (pixels.Width < 1 || pixels.Height < 1)
            return;

        // A null painting also differs from any size, so this covers the first render.
        if (painting?.PixelSize != pixels)
        {
            painting?.Dispose();
            painting = Tokens.Paint(Bounds.Size, density, Paint);
        }

        // The ground is painted to fit; a camera moves the painting as a whole.
        var view = (Parent as FlatPitchView)?.View ?? new TopView(Bounds.Size);
        // The left matrix applies first: fitted pixels go back to metres, then through the current
        // view. With no camera and no mirroring the two cancel out.
        using var camera = context.PushTransform(view.FitTransform.Invert() * view.Transform);
        context.DrawImage(painting, new Rect(painting.Size), new Rect(Bounds.Size));
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        painting?.Dispose();
        // Cleared so that a control attached again repaints instead of drawing a disposed bitmap.
        painting = null;
    }

    static void PaintWalls(DrawingContext context)
    {
        // Half the thickness outwards puts the stroke's inner edge exactly on Walls.
        var outer = Walls.Inflate(WallThickness / 2);
        context.DrawRectangle(Palette.GrassSurround, null, outer, 2.5, 2.5);
        context.DrawRectangle(null, new Pen(Tokens.Shade(0.2), 0.7), Walls.Deflate(0.3), 2, 2);
        context.DrawRectangle(null, new Pen(Palette.Line, WallThickness), outer, 2.5, 2.5);
        // Drawn after the wall line, and reaching 0.3 m inside it, so that it cuts an opening.
        context.DrawRectangle(Palette.Background, null, new Rect(-TunnelWidth / 2, Walls.Top - 4, TunnelWidth, 4.3), 0.3, 0.3);

        var technicalArea = new Pen(Tokens.Light(0.35), 0.14, new DashStyle([4, 3], 0));
        // Boxes 8 m long from −12 and 4 cover −12 to −4 and 4 to 12, even about the halfway line.
        foreach (var x in (ReadOnlySpan<double>)[-12, 4])
            context.DrawRectangle(null, technicalArea, new Rect(x, Walls.Top + 0.5, 8, 2.2));
    }

    /// <summary>The end at positive x.</summary>
    static void PaintEnd(DrawingContext context)
    {
        var goal = new Rect(Field.Right, -goalY / 2, goalDepth + 0.3, goalY);
        context.DrawRectangle(Tokens.Shade(0.25), null, goal.Translate(new(0.2, 0.3)));
        context.DrawRectangle(Tokens.Light(0.14), new Pen(Tokens.Light(0.7), 0.13), goal);

        var cord = new Pen(Tokens.Light(0.35), 0.07);
        for (var x = goal.Left + NetMesh; x < goal.Right; x += NetMesh)
            context.DrawLine(cord, new(x, goal.Top), new(x, goal.Bottom));
        for (var y = goal.Top + NetMesh; y < goal.Bottom; y += NetMesh)
            context.DrawLine(cord, new(goal.Left, y), new(goal.Right, y));
        context.DrawLine(new Pen(Brushes.White, 0.42, lineCap: PenLineCap.Round), goal.TopLeft, goal.BottomLeft);

        foreach (var corner in (ReadOnlySpan<Point>)[Field.TopRight, Field.BottomRight])
        {
            // The clip leaves a quarter of the circle, and ends before the gold dot, which is
            // drawn whole.
            using (context.PushClip(Field))
                context.DrawEllipse(null, new Pen(Palette.PitchMarking, 0.2), corner, CornerArc, CornerArc);
            context.DrawEllipse(Palette.Gold, null, corner, 0.3, 0.3);
        }
    }

    void Paint(DrawingContext context)
    {
        var (view, whole) = (new TopView(Bounds.Size), new Rect(Bounds.Size));
        using var card = context.PushClip(new RoundedRect(whole, CornerRadius));
        context.DrawRectangle(Palette.Surface, null, whole);
        // Popped before Pitch.Draw, which is given its rectangle in pixels.
        using (context.PushTransform(view.Transform))
            PaintWalls(context);

        Pitch.Draw(context, Field.TransformToAABB(view.Transform), Field.Size);

        using var metres = context.PushTransform(view.Transform);
        var band = Field.Height / CrossStripes;
        for (var stripe = 0; stripe < CrossStripes; stripe += 2)
            context.DrawRectangle(Tokens.Light(0.018), null, Field.WithY(Field.Y + stripe * band).WithHeight(band));

        context.DrawRectangle(Floodlight(), null, Walls, 2.3, 2.3);
        PaintEnd(context);
        // Combines with the metre transform still in force, flipping x about the halfway line.
        using var otherEnd = context.PushTransform(Matrix.CreateScale(-1, 1));
        PaintEnd(context);
    }

    /// <summary>
    /// Two stops share 0.5: the light fades to nothing there, and the shade starts from nothing.
    /// </summary>
    static RadialGradientBrush Floodlight() => new()
    {
        RadiusX = new(0.75, RelativeUnit.Relative),
        RadiusY = new(0.8, RelativeUnit.Relative),
        GradientStops = [new(Tokens.Light(0.07).Color, 0), new(Tokens.Light(0).Color, 0.5), new(Tokens.Shade(0).Color, 0.5), new(Tokens.Shade(0.3).Color, 1)],
    };
}
