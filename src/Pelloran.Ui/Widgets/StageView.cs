using System.Diagnostics;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.OpenGL;
using Avalonia.OpenGL.Controls;
using Avalonia.Rendering.Composition;
using Avalonia.Threading;

namespace Pelloran.Ui;

/// <summary>
/// Shows a 3D stage, redrawn every frame while it is in the window. Pointer input is for a panel around it to take.
/// </summary>
/// <remarks>
/// Frames are drawn on a thread and an OpenGL context of the view's own, and the window shows the last one finished, so the window never
/// waits for a 3D frame. Where the system gives no context of the game's own, the view draws in the window's OpenGL instead.
/// </remarks>
public sealed class StageView : Control
{
    public static readonly StyledProperty<Stage?> StageProperty = AvaloniaProperty.Register<StageView, Stage?>(nameof(Stage));

    static long screenChangedAt;

    StageDrawer? drawer;
    InWindowStage? inWindow;
    WriteableBitmap? picture;
    Stage? handedOver;
    bool isNextFrameAsked;
    bool hasFailed;
    long askedAt;
    long bytesAllocatedBefore;
    long bytesAllocatedHere;

    /// <summary>Raised when the graphics driver turns out not to run the game's shaders.</summary>
    public event Action? Failed;

    /// <summary>Raised when the stage, as it stands, is taken to be drawn; what is drawn over the view is worked out for that moment.</summary>
    public event Action? FrameStarted;

    /// <summary>Raised when the frame last started is shown, so that what is drawn over the view can show with it.</summary>
    public event Action? FrameShown;

    public Stage? Stage { get => GetValue(StageProperty); set => SetValue(StageProperty, value); }

    public int FramesDrawn { get; private set; }

    public int DrawCalls => drawer?.DrawCalls ?? inWindow?.DrawCalls ?? 0;

    /// <summary>
    /// All that copying the stage and drawing it have allocated so far, in bytes; a steady frame should add nothing. Showing the picture
    /// is the window's work, and is not counted.
    /// </summary>
    public long BytesAllocatedDrawing => bytesAllocatedBefore + bytesAllocatedHere + (drawer?.BytesAllocated ?? 0);

    /// <summary>Whether the window has OpenGL to draw with.</summary>
    public static async Task<bool> IsAvailable() =>
        Compositor.TryGetDefaultCompositor() is { } compositor
        && await compositor.TryGetRenderInterfaceFeature(typeof(IOpenGlTextureSharingRenderInterfaceContextFeature)) is not null;

    /// <summary>
    /// The window's next pass shows a new screen. The 3D views that stay on show keep their last picture in it, so that the screen
    /// comes as soon as the window can draw it, and go on in the pass after.
    /// </summary>
    public static void MakeWayForScreenChange() => screenChangedAt = Stopwatch.GetTimestamp();

    bool IsOnShow => IsVisible && ScreenDeck.GetIsOnShow(this);

    public override void Render(DrawingContext context)
    {
        if (picture is not null)
            context.DrawImage(picture, new Rect(picture.Size), new Rect(Bounds.Size));
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        if (!StageDrawer.MayBeSupported)
            DrawInWindow();
        AskForNextFrame();
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        if (drawer is not null)
        {
            bytesAllocatedBefore += drawer.BytesAllocated;
            drawer.Dispose();
            drawer = null;
        }

        picture?.Dispose();
        (picture, handedOver) = (null, null);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        // Another stage is not shown in the last one's picture.
        if (change.Property == StageProperty && picture is not null)
        {
            picture.Dispose();
            picture = null;
            InvalidateVisual();
        }

        if ((change.Property == StageProperty || change.Property == IsVisibleProperty || change.Property == ScreenDeck.IsOnShowProperty) && IsOnShow)
            AskForNextFrame();
    }

    // The next frame is asked for when the window's next pass begins, not now: a screen change that comes before that pass then finds the
    // view hidden, and the window keeps its last picture rather than drawing one more for a screen that is leaving. Once hidden, itself
    // or with the screen it stands on, the view asks for no further frame, and asks again when shown.
    void AskForNextFrame()
    {
        if (isNextFrameAsked || hasFailed || TopLevel.GetTopLevel(this) is not { } window)
            return;

        (isNextFrameAsked, askedAt) = (true, Stopwatch.GetTimestamp());
        window.RequestAnimationFrame(_ =>
        {
            isNextFrameAsked = false;
            if (!IsOnShow)
                return;

            // The pass that shows a new screen is drawn without this view, which waits for the pass after it.
            var isScreenChanging = screenChangedAt > askedAt;
            if (!isScreenChanging)
                NextFrame();

            // Drawn in the window, a frame asks for the next once it is drawn.
            if (isScreenChanging || inWindow is null)
                AskForNextFrame();
        });
    }

    void NextFrame()
    {
        if (inWindow is not null)
        {
            inWindow.RequestNextFrameRendering();
            return;
        }

        if (drawer is null)
        {
            // The thread and its context are set up when the view is first shown.
            drawer = new();
            drawer.Unavailable += () => Dispatcher.UIThread.Post(DrawInWindow);
            drawer.Failed += reason => Dispatcher.UIThread.Post(() => Fail(reason));
        }

        var scaling = TopLevel.GetTopLevel(this)?.RenderScaling ?? 1;
        if (drawer.IsDrawn && handedOver == Stage)
        {
            drawer.TakePicture(ref picture, new Vector(96, 96) * scaling);
            FramesDrawn++;
            InvalidateVisual();
            FrameShown?.Invoke();
        }
        else
        {
            drawer.Drop();
        }

        var size = PixelSize.FromSize(Bounds.Size, scaling);
        if (!drawer.IsBusy && Stage is { } stage && IsEffectivelyVisible && size is { Width: > 0, Height: > 0 })
        {
            // The game's own code projects points with the camera, so its aspect follows the view's.
            stage.Camera.Aspect = (float)size.Width / size.Height;
            var before = GC.GetAllocatedBytesForCurrentThread();
            drawer.Draw(stage, size);
            bytesAllocatedHere += GC.GetAllocatedBytesForCurrentThread() - before;
            handedOver = stage;
            FrameStarted?.Invoke();
        }
    }

    void DrawInWindow()
    {
        drawer?.Dispose();
        drawer = null;
        if (inWindow is not null)
            return;

        // The window's control asks for its first frame itself once it is set up.
        inWindow = new(this);
        VisualChildren.Add(inWindow);
        InvalidateMeasure();
    }

    void Fail(string reason)
    {
        hasFailed = true;
        Log.Warning(reason);
        Failed?.Invoke();
    }

    /// <summary>Draws the owner's stage in the window's own OpenGL, on the UI thread, for systems that give the game no context of its own.</summary>
    sealed class InWindowStage(StageView owner) : OpenGlControlBase
    {
        Renderer? renderer;

        public int DrawCalls => renderer?.DrawCalls ?? 0;

        protected override void OnOpenGlInit(GlInterface gl)
        {
            try
            {
                renderer = new(gl.GetProcAddress, GlVersion.Type == GlProfileType.OpenGLES);
            }
            catch (NotSupportedException failure)
            {
                owner.Fail(failure.Message);
            }
        }

        protected override void OnOpenGlRender(GlInterface gl, int fb)
        {
            var size = PixelSize.FromSize(Bounds.Size, TopLevel.GetTopLevel(this)?.RenderScaling ?? 1);
            if (renderer is null || owner.Stage is not { } stage)
                return;

            if (IsEffectivelyVisible && size is { Width: > 0, Height: > 0 })
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                owner.FrameStarted?.Invoke();
                renderer.Render(stage, (uint)fb, size.Width, size.Height);
                owner.bytesAllocatedHere += GC.GetAllocatedBytesForCurrentThread() - before;
                owner.FramesDrawn++;
                owner.FrameShown?.Invoke();
            }

            if (owner.IsOnShow)
                owner.AskForNextFrame();
        }

        protected override void OnOpenGlDeinit(GlInterface gl)
        {
            renderer?.Dispose();
            renderer = null;
        }

        protected override void OnOpenGlLost() => renderer = null;
    }
}
