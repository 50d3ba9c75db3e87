using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Platform;
using Avalonia.Rendering.SceneGraph;
using Avalonia.Skia;
using Plot = ScottPlot.Plot;

namespace Pelloran.Ui;

/// <summary>
/// Where a chart's plot is drawn. The plot is built when the canvas is about to be drawn, at the size it is drawn at, so that a chart
/// given its data, then its place, then its size builds it once, and a chart out of sight not at all.
/// </summary>
sealed class PlotCanvas(Func<Plot> build) : Control
{
    Plot? plot;
    Size builtFor;

    /// <summary>The plot as last built, if it has been drawn since it was last asked for.</summary>
    public Plot? Built => plot;

    /// <summary>Builds the plot again before the next drawing.</summary>
    public void Rebuild()
    {
        plot = null;
        InvalidateVisual();
    }

    public override void Render(DrawingContext context)
    {
        var size = Bounds.Size;
        if (size.Width <= 0 || size.Height <= 0)
            return;

        if (plot is null || builtFor != size)
            (plot, builtFor) = (build(), size);
        context.Custom(new PlotDrawing(new Rect(size), plot));
    }

    /// <summary>
    /// Hands the plot to the render thread, which draws it with the window's own Skia canvas. A plot is never changed once drawn: a
    /// new one takes its place.
    /// </summary>
    sealed class PlotDrawing(Rect bounds, Plot plot) : ICustomDrawOperation
    {
        public Rect Bounds => bounds;

        Plot Plot => plot;

        public bool HitTest(Point point) => false;

        public bool Equals(ICustomDrawOperation? other) => other is PlotDrawing drawing && drawing.Plot == plot && drawing.Bounds == bounds;

        public void Render(ImmediateDrawingContext context)
        {
            if (context.TryGetFeature<ISkiaSharpApiLeaseFeature>() is not { } skia)
                return;

            using var lease = skia.Lease();
            plot.Render(lease.SkCanvas, new ScottPlot.PixelRect(0, (float)bounds.Width, (float)bounds.Height, 0));
        }

        public void Dispose()
        {
        }
    }
}
