using Avalonia;
using System.Runtime.ExceptionServices;
using Avalonia.Media.Imaging;
using Avalonia.Threading;
using Silk.NET.OpenGL;

namespace Pelloran.Ui;

/// <summary>
/// Draws a stage's frames on a thread and a context of its own, one at a time: the UI thread hands it a copy of the stage, and takes the
/// finished picture when it next looks. So neither the UI thread nor the window's drawing waits for a 3D frame.
/// </summary>
public sealed class StageDrawer : IDisposable
{
    const int Idle = 0, Drawing = 1, Drawn = 2, Closing = 3;

    readonly StageCopy copy = new();
    readonly SemaphoreSlim handedOver = new(0);
    readonly Thread thread;
    int state = Idle;
    PixelSize size;
    byte[] pixels = [];
    PixelSize drawnSize;

    public StageDrawer()
    {
        thread = new(Run) { Name = "3D view", IsBackground = true };
        thread.Start();
    }

    /// <summary>False once it is known that the system gives no context of the game's own, so that 3D views draw in the window's OpenGL.</summary>
    public static bool MayBeSupported => OffscreenContext.MayBeSupported;

    /// <summary>Raised on the drawer's thread when the system gives it no context to draw with.</summary>
    public event Action? Unavailable;

    /// <summary>Raised on the drawer's thread when its context cannot run the game's shaders.</summary>
    public event Action<string>? Failed;

    /// <summary>Whether a frame is being drawn, so that the stage cannot yet be handed over again.</summary>
    public bool IsBusy => Volatile.Read(ref state) != Idle;

    public int DrawCalls { get; private set; }

    /// <summary>What drawing has allocated on the drawer's thread.</summary>
    public long BytesAllocated { get; private set; }

    /// <summary>Copies the stage as it stands and starts drawing it. Only while the drawer is not <see cref="IsBusy"/>.</summary>
    public void Draw(Stage stage, PixelSize pictureSize)
    {
        if (Interlocked.CompareExchange(ref state, Drawing, Idle) != Idle)
            throw new InvalidOperationException("The last frame is still being drawn.");

        copy.CopyFrom(stage);
        size = pictureSize;
        handedOver.Release();
    }

    /// <summary>Whether the frame handed over last is drawn and waits to be taken or dropped.</summary>
    public bool IsDrawn => Volatile.Read(ref state) == Drawn;

    /// <summary>Drops a drawn frame that is no longer wanted, such as one of a stage that has since left the view.</summary>
    public void Drop() => Interlocked.CompareExchange(ref state, Idle, Drawn);

    /// <summary>Puts the frame drawn into <paramref name="picture"/>, made anew when the size has changed. Only once <see cref="IsDrawn"/>.</summary>
    public void TakePicture(ref WriteableBitmap? picture, Vector dpi)
    {
        if (!IsDrawn)
            throw new InvalidOperationException("No frame is drawn yet.");

        if (picture?.PixelSize != drawnSize)
        {
            picture?.Dispose();
            picture = new(drawnSize, dpi, Avalonia.Platform.PixelFormat.Rgba8888, Avalonia.Platform.AlphaFormat.Premul);
        }

        // OpenGL gives the rows from the bottom up.
        using (var target = picture.Lock())
        {
            var row = drawnSize.Width * 4;
            for (var y = 0; y < drawnSize.Height; y++)
                System.Runtime.InteropServices.Marshal.Copy(pixels, (drawnSize.Height - 1 - y) * row, target.Address + y * target.RowBytes, row);
        }

        Volatile.Write(ref state, Idle);
    }

    public void Dispose()
    {
        // A frame being drawn is finished first; the thread then frees what it holds on the card and ends.
        if (Interlocked.Exchange(ref state, Closing) != Closing)
            handedOver.Release();
    }

    void Run()
    {
        try
        {
            DrawWhatIsHandedOver();
        }
        catch (Exception failure)
        {
            // A fault of drawing is the game's own, so it is raised where the game's faults are caught and reported.
            Dispatcher.UIThread.Post(() => ExceptionDispatchInfo.Throw(failure));
        }
    }

    void DrawWhatIsHandedOver()
    {
        using var context = OffscreenContext.TryCreate();
        if (context is null)
        {
            Unavailable?.Invoke();
            return;
        }

        Renderer renderer;
        try
        {
            renderer = new(context.GetProcAddress, context.IsEmbedded);
        }
        catch (NotSupportedException failure)
        {
            Failed?.Invoke(failure.Message);
            return;
        }

        using (renderer)
        using (var target = new Framebuffer(GL.GetApi(context.GetProcAddress)))
        {
            while (true)
            {
                handedOver.Wait();
                if (Volatile.Read(ref state) == Closing)
                    break;

                var before = GC.GetAllocatedBytesForCurrentThread();
                target.Fit(size);
                renderer.Render(copy.Stage, target.Name, size.Width, size.Height);
                if (pixels.Length != size.Width * size.Height * 4)
                    pixels = new byte[size.Width * size.Height * 4];
                target.Read(pixels);
                (drawnSize, DrawCalls) = (size, renderer.DrawCalls);
                BytesAllocated += GC.GetAllocatedBytesForCurrentThread() - before;

                if (Interlocked.CompareExchange(ref state, Drawn, Drawing) == Closing)
                    break;
            }
        }
    }

    /// <summary>The picture and depth buffer that a frame is drawn into, before it is read back.</summary>
    sealed class Framebuffer(GL gl) : IDisposable
    {
        readonly uint colour = gl.GenRenderbuffer(), depth = gl.GenRenderbuffer();
        PixelSize size;

        public uint Name { get; } = gl.GenFramebuffer();

        public void Fit(PixelSize wanted)
        {
            if (wanted == size)
                return;

            size = wanted;
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, Name);
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colour);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)size.Width, (uint)size.Height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, colour);
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, (uint)size.Width, (uint)size.Height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, depth);
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, 0);
            if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
                throw new InvalidOperationException($"A 3D view of {size.Width}x{size.Height} cannot be drawn offscreen.");

            // The sky covers every pixel of a frame, but not of one drawn before it is set up.
            gl.ClearColor(0, 0, 0, 0);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        public void Read(byte[] into)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, Name);
            gl.ReadPixels(0, 0, (uint)size.Width, (uint)size.Height, PixelFormat.Rgba, PixelType.UnsignedByte, into.AsSpan());
        }

        public void Dispose()
        {
            gl.DeleteFramebuffer(Name);
            gl.DeleteRenderbuffers([colour, depth]);
        }
    }
}
