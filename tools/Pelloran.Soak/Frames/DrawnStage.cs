using Avalonia.VisualTree;
using Pelloran.Viewer;

namespace Pelloran.Soak;

/// <summary>What the 3D view costs while frames are timed: its draw calls, and what drawing allocates once it runs steadily.</summary>
sealed class DrawnStage(Avalonia.Controls.Window window)
{
    SolidPitchView? view;
    long allocatedAtStart;

    public int MostDrawCalls { get; private set; }

    /// <summary>Bytes that drawing allocated between <see cref="Start"/> and the last <see cref="Sample"/>.</summary>
    public long BytesAllocatedDrawing { get; private set; }

    public bool IsShown => view is not null;

    public void Start()
    {
        view = window.GetVisualDescendants().OfType<SolidPitchView>().FirstOrDefault(shown => shown.IsEffectivelyVisible);
        allocatedAtStart = view?.BytesAllocatedDrawing ?? 0;
    }

    public void Sample()
    {
        if (view is null)
            return;

        MostDrawCalls = Math.Max(MostDrawCalls, view.DrawCalls);
        BytesAllocatedDrawing = view.BytesAllocatedDrawing - allocatedAtStart;
    }
}
