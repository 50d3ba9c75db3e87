using System.Diagnostics;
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

    static long screenChangedAt;

    Renderer? renderer;
    bool isNextFrameAsked;
    long askedAt;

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
            AskForNextFrame();
    }

    // The next frame is asked for when the window's next pass begins, not now: a screen change that comes before that pass then
    // finds the view hidden, and the window keeps its last picture rather than drawing one more for a screen that is leaving.
    void AskForNextFrame()
    {
        if (isNextFrameAsked || TopLevel.GetTopLevel(this) is not { } window)
            return;

        (isNextFrameAsked, askedAt) = (true, Stopwatch.GetTimestamp());
        window.RequestAnimationFrame(_ =>
        {
            isNextFrameAsked = false;
            if (!IsOnShow)
                return;

            // The pass that shows a new screen is drawn without this view, which waits for the pass after it.
            if (screenChangedAt > askedAt)
                AskForNextFrame();
            else
                RequestNextFrameRendering();
        });
    }

    /// <summary>
    /// The window's next pass shows a new screen. The 3D views that stay on show keep their last picture in it, so that the screen
    /// comes as soon as the window can draw it, and go on in the pass after.
    /// </summary>
    public static void MakeWayForScreenChange() => screenChangedAt = Stopwatch.GetTimestamp();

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
