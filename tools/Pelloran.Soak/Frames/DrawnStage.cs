using System.Diagnostics;
using Avalonia.VisualTree;
using Pelloran.Ui;

namespace Pelloran.Soak;

/// <summary>
/// What the 3D view costs while frames are timed: its draw calls, and what drawing allocates once it runs steadily. A frame that first
/// shows something new, such as a mood of the crowd, sends it to the graphics card and may allocate; a steady frame must not.
/// </summary>
sealed class DrawnStage(Avalonia.Controls.Window window)
{
    /// <summary>The most draw calls that a frame of the 3D view, the match's or the grounds', may make on software rendering.</summary>
    const int MostAllowedDrawCalls = 300;

    readonly List<long> bytesPerFrame = [];
    StageView? view;
    long allocatedAtStart;
    (int Frames, long Bytes) last;
    long startedAt, sampledAt;

    public int MostDrawCalls { get; private set; }

    /// <summary>Bytes that drawing allocated between <see cref="Start"/> and the last <see cref="Sample"/>.</summary>
    public long BytesAllocatedDrawing { get; private set; }

    public bool IsShown => view is not null;

    public int FramesDrawn => bytesPerFrame.Count;

    /// <summary>
    /// The new pictures that the 3D view showed a second. It draws on a thread of its own, and the window goes on drawing its other parts
    /// between two of them, so the window's frame rate says nothing of the 3D view's.
    /// </summary>
    public double FramesPerSecond => sampledAt > startedAt ? FramesDrawn / Stopwatch.GetElapsedTime(startedAt, sampledAt).TotalSeconds : 0;

    public int FramesThatAllocated => bytesPerFrame.Count(bytes => bytes > 0);

    public long MedianBytesPerFrame => bytesPerFrame.Count == 0 ? 0 : bytesPerFrame.Order().ElementAt(bytesPerFrame.Count / 2);

    /// <summary>Within the draw-call budget, and a median frame that allocates nothing.</summary>
    public bool IsLean => MostDrawCalls <= MostAllowedDrawCalls && MedianBytesPerFrame == 0;

    public void Start()
    {
        view = window.GetVisualDescendants().OfType<StageView>().FirstOrDefault(shown => shown.IsEffectivelyVisible);
        allocatedAtStart = view?.BytesAllocatedDrawing ?? 0;
        last = (view?.FramesDrawn ?? 0, allocatedAtStart);
        startedAt = sampledAt = Stopwatch.GetTimestamp();
    }

    public void Sample()
    {
        if (view is null)
            return;

        sampledAt = Stopwatch.GetTimestamp();
        MostDrawCalls = Math.Max(MostDrawCalls, view.DrawCalls);
        BytesAllocatedDrawing = view.BytesAllocatedDrawing - allocatedAtStart;
        var (frames, bytes) = (view.FramesDrawn - last.Frames, view.BytesAllocatedDrawing - last.Bytes);
        if (frames <= 0)
            return;

        // Frames drawn between two samples share what they allocated.
        bytesPerFrame.AddRange(Enumerable.Repeat((bytes + frames - 1) / frames, frames));
        last = (view.FramesDrawn, view.BytesAllocatedDrawing);
    }
}
