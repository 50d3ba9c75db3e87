using Avalonia.Controls;

namespace Pelloran.Viewer;

/// <summary>Shows a <see cref="SolidPitch"/> in an OpenGL view; if the driver cannot draw it, the pitch says so and play goes on in 2D.</summary>
public sealed class SolidPitchView : Panel
{
    readonly StageView view = new();

    public SolidPitchView()
    {
        Children.Add(view);
        view.Failed += () => (DataContext as SolidPitch)?.Fail();
    }

    public int FramesDrawn => view.FramesDrawn;

    public int DrawCalls => view.DrawCalls;

    public long BytesAllocatedDrawing => view.BytesAllocatedDrawing;

    protected override void OnDataContextChanged(EventArgs e)
    {
        base.OnDataContextChanged(e);
        view.Stage = (DataContext as SolidPitch)?.Stage;
    }
}
