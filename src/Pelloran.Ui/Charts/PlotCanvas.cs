using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Platform;
using Avalonia.Rendering.SceneGraph;
using Avalonia.Skia;
using Plot = ScottPlot.Plot;

namespace Pelloran.Ui;

/// <summary>How to build a plot, and whether that may be done on another thread, as it reads nothing of the window.</summary>
sealed record PlotRecipe(Func<Plot> Build, bool AnyThread);

/// <summary>
/// Where a chart's plot is drawn. <paramref name="prepare"/> reads, on the window's thread, what the plot is to show. A canvas in sight
/// builds a plot that may be built elsewhere on another thread as soon as it is asked for, so that the plot is ready once the window
/// has laid out the rest; any other is built when the canvas is next drawn, if ever.
/// </summary>
sealed class PlotCanvas(Func<PlotRecipe> prepare) : Control
{
    Plot? plot;
    Task<Plot>? building;

    /// <summary>The plot as last built, if it has been drawn since it was last asked for.</summary>
    public Plot? Built => plot;

    /// <summary>Builds the plot again before the next drawing.</summary>
    public void Rebuild()
    {
        plot = null;
        building = null;
        if (VisualRoot is not null)
            StartBuilding();
        InvalidateVisual();
    }

    /// <summary>A chart asks for its plot as it joins the window, just before its canvas does.</summary>
    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        if (plot is null && building is null)
            StartBuilding();
    }

    void StartBuilding()
    {
        if (IsEffectivelyVisible && prepare() is { AnyThread: true } recipe)
            building = Task.Run(recipe.Build);
    }

    public override void Render(DrawingContext context)
    {
        var size = Bounds.Size;
        if (size.Width <= 0 || size.Height <= 0)
            return;

        // A failure to build is raised here, as it would be had the plot been built here.
        plot ??= building is { } started ? started.GetAwaiter().GetResult() : prepare().Build();
        building = null;
        context.Custom(new PlotDrawing(new Rect(size), plot));
    }

    /// <summary>
    /// Hands the plot to the render thread, which draws it with the window's own Skia canvas, at whatever size it is given. A plot is
    /// never changed once drawn: a new one takes its place.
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
