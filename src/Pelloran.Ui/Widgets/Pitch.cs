using Avalonia;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;

namespace Pelloran.Ui;

/// <summary>A mown pitch seen from above, stretched to the control. Horizontal has the goals left and right.</summary>
public sealed class Pitch : Control
{
    public static readonly StyledProperty<Orientation> OrientationProperty = AvaloniaProperty.Register<Pitch, Orientation>(nameof(Orientation));

    const double Surround = 10;
    const int Stripes = 14;

    // In metres.
    const double CircleRadius = 9.15;
    const double PenaltySpot = 11;
    static readonly Size UsualSize = new(105, 68);
    static readonly Size PenaltyArea = new(16.5, 40.32);
    static readonly Size GoalArea = new(5.5, 18.32);

    static Pitch() => AffectsRender<Pitch>(OrientationProperty);

    public Orientation Orientation { get => GetValue(OrientationProperty); set => SetValue(OrientationProperty, value); }

    public override void Render(DrawingContext context)
    {
        context.DrawRectangle(Palette.GrassSurround, null, new Rect(Bounds.Size), 10, 10);

        var upright = Orientation == Orientation.Vertical;
        using var turned = context.PushTransform(upright ? new Matrix(0, 1, 1, 0, 0, 0) : Matrix.Identity);
        Draw(context, new Rect(upright ? new Size(Bounds.Height, Bounds.Width) : Bounds.Size).Deflate(Surround));
    }

    /// <summary>Draws the grass and markings of a horizontal pitch whose touch lines and goal lines are <paramref name="field"/>.</summary>
    /// <param name="metres">The length and breadth that the field stands for, when not the usual ones.</param>
    public static void Draw(DrawingContext context, Rect field, Size? metres = null)
    {
        context.DrawRectangle(Palette.Grass, null, field);
        var stripe = field.Width / Stripes;
        for (var i = 1; i < Stripes; i += 2)
            context.DrawRectangle(Palette.GrassStripe, null, field.WithX(field.X + i * stripe).WithWidth(stripe));

        var metre = field.Size / (metres ?? UsualSize);
        var pen = new Pen(Palette.PitchMarking, Math.Max(1.5, 0.18 * metre.X));
        context.DrawRectangle(pen, field);
        context.DrawLine(pen, field.Center.WithY(field.Top), field.Center.WithY(field.Bottom));
        context.DrawEllipse(null, pen, field.Center, CircleRadius * metre.X, CircleRadius * metre.X);
        context.DrawEllipse(Palette.PitchMarking, null, field.Center, 2, 2);

        foreach (var (goalLine, inward) in (ReadOnlySpan<(double, int)>)[(field.Left, 1), (field.Right, -1)])
        {
            using var fromGoal = context.PushTransform(new Matrix(inward, 0, 0, 1, goalLine, field.Center.Y));
            DrawEnd(context, pen, metre);
        }
    }

    /// <summary>Draws one end, with the middle of its goal line as the origin.</summary>
    static void DrawEnd(DrawingContext context, Pen pen, Vector metre)
    {
        foreach (var area in (ReadOnlySpan<Size>)[PenaltyArea * metre, GoalArea * metre])
            context.DrawRectangle(pen, new Rect(new Point(0, -area.Height / 2), area));

        var spot = new Point(PenaltySpot * metre.X, 0);
        var radius = CircleRadius * metre.X;
        context.DrawEllipse(Palette.PitchMarking, null, spot, 2, 2);
        using var outsideTheArea = context.PushClip(new Rect(PenaltyArea.Width * metre.X, -2 * radius, radius, 4 * radius));
        context.DrawEllipse(null, pen, spot, radius, radius);
    }
}
