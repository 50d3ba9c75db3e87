using System.Diagnostics;
using Avalonia.Controls;
using Avalonia.Rendering.Composition;
using Avalonia.Rendering.Composition.Transport;

namespace Pelloran.Soak;

/// <summary>
/// The moments at which the render thread finished drawing the window, one for each batch of changes that the window sent it.
/// Animation-frame callbacks cannot be counted instead: the UI thread serves them in every render pass that it runs, and when it has
/// time to spare it runs several for one drawn frame.
/// </summary>
sealed class DrawnFrames(Window window)
{
    readonly Compositor compositor = ElementComposition.GetElementVisual(window)?.Compositor
        ?? throw new InvalidOperationException("The window has no compositor, so nothing can be timed.");

    /// <summary>
    /// Batches that reach the render thread while it is drawing are all drawn in its next pass, which reports them one after
    /// another. Reports closer than this are one frame.
    /// </summary>
    static readonly long OnePass = Stopwatch.Frequency / 1000;

    readonly List<long> drawnAt = [];
    CompositionBatch? watched;

    /// <summary>
    /// Waits for the window's next render pass, and watches the batch that it sends. The request also makes a window whose content
    /// stands still send a batch, so that an idle screen still shows whether the UI thread answers.
    /// </summary>
    public Task NextPass()
    {
        var pass = new TaskCompletionSource();
        window.RequestAnimationFrame(_ =>
        {
            Watch(compositor.RequestCompositionBatchCommitAsync());
            pass.SetResult();
        });
        return pass.Task;
    }

    /// <summary>The time between each drawn frame and the one before it, for the frames drawn after <paramref name="from"/>.</summary>
    public List<double> LengthsSince(long from)
    {
        lock (drawnAt)
            return [.. drawnAt.Zip(drawnAt.Skip(1)).Where(pair => pair.First >= from).Select(pair => Stopwatch.GetElapsedTime(pair.First, pair.Second).TotalSeconds)];
    }

    void Watch(CompositionBatch batch)
    {
        // Passes that the compositor holds back while it draws the last batch add to the same batch.
        if (batch == watched)
            return;

        watched = batch;
        batch.Rendered.ContinueWith(
            _ =>
            {
                var now = Stopwatch.GetTimestamp();
                lock (drawnAt)
                {
                    if (drawnAt.Count == 0 || now - drawnAt[^1] >= OnePass)
                        drawnAt.Add(now);
                }
            },
            TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.OnlyOnRanToCompletion);
    }
}
