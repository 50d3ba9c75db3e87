using Avalonia.Controls;

namespace Pelloran.Screens;

/// <summary>Runs a view's countdown each frame while the view is on show.</summary>
static class ViewTicker
{
    public static void TickWhileShown(this Control view, Action<double> step)
    {
        var ticker = new FrameTicker(view, step);
        view.AttachedToVisualTree += (_, _) => ticker.Start();
        view.DetachedFromVisualTree += (_, _) => ticker.Stop();
    }
}
