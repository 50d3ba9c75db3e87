/*
 * Paints a night scene laid out in a 1280 by 720 design space, which Render scales to cover the
 * control. It works from back to front: sky, floodlights, stand, grass and pitch, then two shades
 * that darken the bottom and hide the left. Each step relies on covering part of the one before,
 * so the calls cannot be reordered freely. The scene holds no state and is repainted in full each
 * time.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Pelloran.Ui;

/// <summary>A backdrop: a full ground at night, seen from the main stand. It fades into the window on the left, where a menu can stand.</summary>
public sealed class FloodlitGround : Control
{
    const double Horizon = 410;
    const double StandHeight = 130;
    const int SeatRows = 16;

    static readonly Rect Design = new(0, 0, 1280, 720);
    static readonly Point[] Floodlights = [new(600, 130), new(1140, 130)];

    /// <summary>Lays a pitch whose far touch line has its middle at the origin on the ground, so that its near side looms larger.</summary>
    static readonly Matrix OnTheGround = new Matrix(1, 0, 0, 0, 0.24, -0.00062, 0, 0, 1) * Matrix.CreateTranslation(870, Horizon + 22);

    /// <summary>
    /// The scaled scene is often larger than the control and would otherwise spill over its
    /// neighbours.
    /// </summary>
    static FloodlitGround() => ClipToBoundsProperty.OverrideDefaultValue<FloodlitGround>(true);

    public override void Render(DrawingContext context)
    {
        // The larger ratio leaves no gaps: at 1600 by 720 the scale is 1.25, the scene is 900
        // high, and 90 is cut from top and bottom. Surplus width is cut from the right alone,
        // which keeps the faded left side in place.
        var scale = Math.Max(Bounds.Width / Design.Width, Bounds.Height / Design.Height);
        using var filled = context.PushTransform(
            Matrix.CreateScale(scale, scale) * Matrix.CreateTranslation(0, (Bounds.Height - scale * Design.Height) / 2));

        context.FillRectangle(Fade(Palette.Background.Color, Palette.Raised.Color, new(0, 0), new(0, 0.5)), Design);
        foreach (var lamp in Floodlights)
            DrawFloodlight(context, lamp);

        DrawStand(context);
        context.FillRectangle(Palette.GrassSurround, new(0, Horizon, Design.Width, Design.Height - Horizon));
        // The matrix divides by 1 - 0.00062y. The far line, y = 0, stays 800 wide at height 432;
        // the near one, y = 640, is divided by 0.603 and comes out about 1326 wide at height 687.
        using (context.PushTransform(OnTheGround))
            Pitch.Draw(context, new(-400, 0, 800, 640));

        context.FillRectangle(Fade(Thin(Palette.Background, 0), Thin(Palette.Background, 0.85), new(0, 0.55), new(0, 1)), Design);
        context.FillRectangle(Fade(Palette.Background.Color, Thin(Palette.Background, 0), new(0.28, 0), new(0.66, 0)), Design);
    }

    static void DrawFloodlight(DrawingContext context, Point lamp)
    {
        var glow = new RadialGradientBrush
        {
            GradientStops = { new(Thin(Palette.Text, 0.5), 0), new(Thin(Palette.Accent, 0.12), 0.3), new(Thin(Palette.Accent, 0), 1) },
        };
        context.DrawEllipse(glow, null, lamp, 300, 260);
        context.DrawLine(new Pen(Palette.Background, 6), lamp, lamp.WithY(Horizon));
        // An empty rectangle at the lamp grows to 72 by 44, enough for the five by three bulbs,
        // which reach 31 sideways and 18 up and down.
        context.DrawRectangle(Palette.Line, null, new Rect(lamp, lamp).Inflate(new Thickness(36, 22)), 4, 4);
        for (var row = -1; row <= 1; row++)
        {
            for (var column = -2; column <= 2; column++)
                context.DrawEllipse(Palette.Text, null, lamp + new Vector(13 * column, 13 * row), 5, 5);
        }
    }

    static void DrawStand(DrawingContext context)
    {
        const double SeatWidth = 7;
        var stand = new Rect(0, Horizon - StandHeight, Design.Width, StandHeight);
        context.FillRectangle(Palette.Surface, stand);

        // The fixed seed seats the same crowd at every repaint; otherwise the spectators would
        // flicker.
        var crowd = new Random(1);
        IBrush[] coats = [Palette.Line, Palette.Line, Palette.Raised, new SolidColorBrush(Thin(Palette.Muted, 0.5)), new SolidColorBrush(Thin(Palette.Accent, 0.45))];
        for (var row = 1; row < SeatRows; row++)
        {
            // Odd rows start half a seat in, at 3.5, so that heads sit between those of the next
            // row.
            for (var x = row % 2 * SeatWidth / 2; x < stand.Width; x += SeatWidth)
                context.DrawEllipse(coats[crowd.Next(coats.Length)], null, new(x + crowd.NextDouble(), stand.Top + row * stand.Height / SeatRows), 2, 2.5);
        }

        // Roof, gangway and front board are painted after the crowd, to cover the spectators
        // behind them.
        context.FillRectangle(Palette.Background, stand.WithY(stand.Top - 10).WithHeight(16));
        context.FillRectangle(Palette.Background, stand.WithY(stand.Center.Y - 8).WithHeight(8));
        context.FillRectangle(new SolidColorBrush(Thin(Palette.Accent, 0.7)), stand.WithY(Horizon - 8).WithHeight(8));
    }

    /// <summary>
    /// Replaces the brush's alpha and keeps its colour, so a fade to opacity 0 does not drift
    /// towards another hue. Opacity must lie between 0 and 1.
    /// </summary>
    static Color Thin(ISolidColorBrush brush, double opacity) => new((byte)(byte.MaxValue * opacity), brush.Color.R, brush.Color.G, brush.Color.B);

    static LinearGradientBrush Fade(Color from, Color to, Point start, Point end) => new()
    {
        StartPoint = new(start, RelativeUnit.Relative),
        EndPoint = new(end, RelativeUnit.Relative),
        GradientStops = { new(from, 0), new(to, 1) },
    };
}
