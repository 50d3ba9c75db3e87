using Pelloran.Viewer;

namespace Pelloran.Soak;

/// <summary>
/// What the 3D pitch's renderer cost while it was shown: the most draw calls in a frame, and how many frames allocated. A frame that
/// first shows something new, such as a mood of the crowd, sends it to the graphics card and may allocate; a steady frame must not.
/// </summary>
sealed class DrawingFigures
{
    /// <summary>The most draw calls that a frame of the 3D match may make on software rendering.</summary>
    const int MostAllowedDrawCalls = 300;

    readonly List<long> bytesPerFrame = [];
    (int Frames, long Bytes)? last;

    public int? MostDrawCalls { get; private set; }

    public int FramesDrawn => bytesPerFrame.Count;

    public int FramesThatAllocated => bytesPerFrame.Count(bytes => bytes > 0);

    /// <summary>Null while no 3D frame was drawn.</summary>
    public long? MedianBytesPerFrame => bytesPerFrame.Count == 0 ? null : bytesPerFrame.Order().ElementAt(bytesPerFrame.Count / 2);

    public bool IsLean => (MostDrawCalls ?? 0) <= MostAllowedDrawCalls && (MedianBytesPerFrame ?? 0) == 0;

    public void Watch(SolidPitchView? view)
    {
        if (view is not { FramesDrawn: > 0 })
            return;

        MostDrawCalls = Math.Max(MostDrawCalls ?? 0, view.DrawCalls);
        var now = (view.FramesDrawn, view.BytesAllocatedDrawing);
        if (last is var (frames, bytes) && now.FramesDrawn > frames)
        {
            // Frames drawn between two looks at the view share what they allocated.
            var drawnSince = now.FramesDrawn - frames;
            bytesPerFrame.AddRange(Enumerable.Repeat((now.BytesAllocatedDrawing - bytes) / drawnSince + ((now.BytesAllocatedDrawing - bytes) % drawnSince > 0 ? 1 : 0), drawnSince));
        }

        last = now;
    }
}
