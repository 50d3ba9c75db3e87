using Avalonia;
using static Pelloran.Engine.cSoccerEngine;

namespace Pelloran.Viewer;

/// <summary>
/// A camera that looks down on the flat pitch from a chosen point: it keeps <paramref name="Centre"/> in the middle, sees
/// <paramref name="Distance"/> metres away through a vertical field of view, turns about the vertical and leans back from straight down.
/// </summary>
public readonly record struct PitchCamera(v3d Centre, double Distance, double FieldOfViewDegrees, double RotationDegrees, double TiltDegrees)
{
    /// <summary>Pixels to the metre on the ground in a picture of this height.</summary>
    public double ScaleFor(double height) => height / (2 * Distance * Math.Tan(double.DegreesToRadians(FieldOfViewDegrees) / 2));
}

/// <summary>
/// Fits the pitch, out to its advertising walls, into the middle of a control, the tunnel at the top; or, with a
/// <paramref name="Camera"/>, shows it as that camera sees it. A mirrored <paramref name="Frame"/> turns the whole pitch end for end.
/// </summary>
public readonly record struct TopView(Size Size, PitchCamera? Camera = null, PitchFrame Frame = default)
{
    /// <summary>Metres shown beyond the walls.</summary>
    const double Margin = 1.2;

    /// <summary>Pixels to the metre.</summary>
    public double Scale => Camera is { } camera ? camera.ScaleFor(Size.Height) : FitScale;

    double FitScale => Math.Min(
        Size.Width / 2 / (pitchHalfLength + meConst.SIDE_WALL_X + Margin),
        Size.Height / 2 / (pitchHalfWidth + meConst.SIDE_WALL_Y + Margin));

    /// <summary>From metres on the pitch, at ground level, to the control.</summary>
    public Matrix Transform => (Frame.Mirrored ? Matrix.CreateScale(-1, -1) : Matrix.Identity) * Unmirrored;

    Matrix Unmirrored => Camera is { } camera
        ? Matrix.CreateTranslation(-camera.Centre.vx, -camera.Centre.vy)
            * Matrix.CreateRotation(double.DegreesToRadians(camera.RotationDegrees))
            * Matrix.CreateScale(Scale, Scale * Math.Cos(double.DegreesToRadians(camera.TiltDegrees)))
            * Matrix.CreateTranslation(Size.Width / 2, Size.Height / 2)
        : FitTransform;

    /// <summary>The fitted view's mapping, in which the ground is painted once, never mirrored.</summary>
    public Matrix FitTransform => Matrix.CreateScale(FitScale, FitScale) * Matrix.CreateTranslation(Size.Width / 2, Size.Height / 2);

    /// <summary>A leaning camera sees height as a rise up the picture.</summary>
    public Point ToScreen(v3d position)
    {
        var ground = new Point(position.vx, position.vy).Transform(Transform);
        return Camera is { TiltDegrees: var tilt } && position.vz != 0
            ? ground - new Vector(0, Scale * position.vz * Math.Sin(double.DegreesToRadians(tilt)))
            : ground;
    }

    /// <summary>A turn in the engine's frame, in radians, as it is drawn.</summary>
    public double Turn(double radians) => Frame.Facing(radians);

    /// <summary>A short offset in the engine's frame that keeps its direction on screen, such as a shadow's fall from the light.</summary>
    public v3d Fixed(v3d offset) => Frame.Shown(offset);

    public v3d ToPitch(Point point)
    {
        var metres = point.Transform(Transform.Invert());
        return new((float)metres.X, (float)metres.Y, 0);
    }
}
