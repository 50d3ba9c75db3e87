using Avalonia;
using Avalonia.Controls;
using Avalonia.OpenGL;
using Avalonia.OpenGL.Controls;
using Avalonia.Rendering.Composition;

namespace Pelloran.Ui;

/// <summary>Shows a 3D stage, redrawn every frame while it is in the window. Pointer input is for a panel around it to take.</summary>
public sealed class StageView : OpenGlControlBase
{
    public static readonly StyledProperty<Stage?> StageProperty = AvaloniaProperty.Register<StageView, Stage?>(nameof(Stage));

    Renderer? renderer;

    /// <summary>Raised when the graphics driver turns out not to run the game's shaders.</summary>
    public event Action? Failed;

    public Stage? Stage { get => GetValue(StageProperty); set => SetValue(StageProperty, value); }

    public int FramesDrawn { get; private set; }

    public int DrawCalls => renderer?.DrawCalls ?? 0;

    /// <summary>All that drawing has allocated so far, in bytes; a steady frame should add nothing.</summary>
    public long BytesAllocatedDrawing { get; private set; }

    /// <summary>Whether the window has OpenGL to draw with.</summary>
    public static async Task<bool> IsAvailable() =>
        Compositor.TryGetDefaultCompositor() is { } compositor
        && await compositor.TryGetRenderInterfaceFeature(typeof(IOpenGlTextureSharingRenderInterfaceContextFeature)) is not null;

    protected override void OnOpenGlInit(GlInterface gl)
    {
        try
        {
            renderer = new(gl.GetProcAddress, GlVersion.Type == GlProfileType.OpenGLES);
        }
        catch (NotSupportedException failure)
        {
            Log.Warning(failure.Message);
            Failed?.Invoke();
        }
    }

    protected override void OnOpenGlRender(GlInterface gl, int fb)
    {
        var size = PixelSize.FromSize(Bounds.Size, TopLevel.GetTopLevel(this)?.RenderScaling ?? 1);
        if (renderer is null || Stage is not { } stage)
            return;

        if (IsEffectivelyVisible && size is { Width: > 0, Height: > 0 })
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            renderer.Render(stage, (uint)fb, size.Width, size.Height);
            BytesAllocatedDrawing += GC.GetAllocatedBytesForCurrentThread() - before;
            FramesDrawn++;
        }

        // Once hidden, itself or with the screen it stands on, the view asks for no further frame, since the window would go on
        // drawing for nothing; it asks again when shown.
        if (IsOnShow)
            RequestNextFrameRendering();
    }

    bool IsOnShow => IsVisible && ScreenDeck.GetIsOnShow(this);

    protected override void OnOpenGlDeinit(GlInterface gl)
    {
        renderer?.Dispose();
        renderer = null;
    }

    protected override void OnOpenGlLost() => renderer = null;

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if ((change.Property == StageProperty || change.Property == IsVisibleProperty || change.Property == ScreenDeck.IsOnShowProperty) && IsOnShow)
            RequestNextFrameRendering();
    }
}
