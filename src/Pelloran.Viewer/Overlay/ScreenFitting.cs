using Avalonia;

namespace Pelloran.Viewer;

/// <summary>
/// On a window wider than 16:9 the match's bars and panels keep to a 16:9 area in its middle, so that nothing is stretched across the
/// width, while the pitch still fills the window.
/// </summary>
public static class ScreenFitting
{
    /// <summary>Height over width at 16:9.</summary>
    const double ReferenceShape = 0.5625;

    /// <summary>The room left on each side of the 16:9 area; none on a window of 16:9 or narrower.</summary>
    public static double SideMargin(Size window) =>
        window.Height / window.Width < ReferenceShape ? (window.Width - window.Height / ReferenceShape) / 2 : 0;
}
