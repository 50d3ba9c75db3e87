using Avalonia;
using static Pelloran.Engine.cSoccerEngine;

namespace Pelloran.Viewer;

/// <summary>Fits the pitch, out to its advertising walls, into the middle of a control. The tunnel is at the top.</summary>
public readonly record struct TopView(Size Size)
{
    /// <summary>Metres shown beyond the walls.</summary>
    const double Margin = 1.2;

    /// <summary>Pixels to the metre.</summary>
    public double Scale => Math.Min(
        Size.Width / 2 / (pitchHalfLength + meConst.SIDE_WALL_X + Margin),
        Size.Height / 2 / (pitchHalfWidth + meConst.SIDE_WALL_Y + Margin));

    /// <summary>From metres on the pitch to the control.</summary>
    public Matrix Transform => Matrix.CreateScale(Scale, Scale) * Matrix.CreateTranslation(Size.Width / 2, Size.Height / 2);

    public Point ToScreen(v3d position) => new Point(position.vx, position.vy).Transform(Transform);

    public v3d ToPitch(Point point)
    {
        var metres = point.Transform(Transform.Invert());
        return new((float)metres.X, (float)metres.Y, 0);
    }
}
