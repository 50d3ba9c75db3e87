using System.Runtime.InteropServices;

namespace Pelloran.Ui;

/// <summary>
/// An OpenGL context of the game's own, with no window or surface, on a display apart from the window's. What it draws neither waits for
/// the window's drawing nor holds it up: with software rendering, contexts of one display take turns to draw, so a 3D frame drawn for
/// the window would keep the window's next frame waiting for as long as the 3D frame takes.
/// </summary>
sealed class OffscreenContext : IDisposable
{
    const string Egl = "libEGL.so.1";

    const int EGL_PLATFORM_SURFACELESS_MESA = 0x31DD;
    const int EGL_EXTENSIONS = 0x3055;
    const int EGL_OPENGL_API = 0x30A2;
    const int EGL_OPENGL_ES_API = 0x30A0;
    const int EGL_CONTEXT_MAJOR_VERSION = 0x3098;
    const int EGL_CONTEXT_MINOR_VERSION = 0x30FB;
    const int EGL_CONTEXT_OPENGL_PROFILE_MASK = 0x30FD;
    const int EGL_CONTEXT_OPENGL_CORE_PROFILE_BIT = 1;
    const int EGL_NONE = 0x3038;

    static readonly Lock opening = new();
    static volatile bool isDisplayTried;
    static nint display;

    readonly nint context;

    OffscreenContext(nint context, bool isEmbedded) => (this.context, IsEmbedded) = (context, isEmbedded);

    /// <summary>OpenGL ES 3 rather than OpenGL 3.3.</summary>
    public bool IsEmbedded { get; }

    /// <summary>False once it is known that no context can be made here; until the first try, true.</summary>
    public static bool MayBeSupported => !isDisplayTried || display != 0;

    /// <summary>
    /// A new context, current on the calling thread; null when the system has none to give. The first call opens the display, which
    /// takes long enough that the UI thread should not make it.
    /// </summary>
    public static OffscreenContext? TryCreate()
    {
        nint shown;
        lock (opening)
            shown = OpenDisplay();
        if (shown == 0)
            return null;

        foreach (var (api, attributes, isEmbedded) in Versions)
        {
            if (!eglBindAPI(api))
                continue;

            var created = eglCreateContext(shown, 0, 0, attributes);
            if (created == 0)
                continue;

            if (eglMakeCurrent(shown, 0, 0, created))
                return new(created, isEmbedded);

            eglDestroyContext(shown, created);
        }

        return null;
    }

    public nint GetProcAddress(string name) => eglGetProcAddress(name);

    public void Dispose()
    {
        eglMakeCurrent(display, 0, 0, 0);
        eglDestroyContext(display, context);
    }

    static (int Api, int[] Attributes, bool IsEmbedded)[] Versions =>
    [
        (EGL_OPENGL_API, [EGL_CONTEXT_MAJOR_VERSION, 3, EGL_CONTEXT_MINOR_VERSION, 3, EGL_CONTEXT_OPENGL_PROFILE_MASK, EGL_CONTEXT_OPENGL_CORE_PROFILE_BIT, EGL_NONE], false),
        (EGL_OPENGL_ES_API, [EGL_CONTEXT_MAJOR_VERSION, 3, EGL_NONE], true),
    ];

    /// <summary>The display without a window, opened on first use; 0 where the system has no such display or cannot draw without a surface.</summary>
    static nint OpenDisplay()
    {
        if (isDisplayTried)
            return display;

        try
        {
            var opened = eglGetPlatformDisplay(EGL_PLATFORM_SURFACELESS_MESA, 0, null);
            if (opened == 0 || !eglInitialize(opened, out _, out _))
                return 0;

            // A context is made with no configuration and current with no surface.
            var extensions = Marshal.PtrToStringAnsi(eglQueryString(opened, EGL_EXTENSIONS))?.Split(' ') ?? [];
            if (extensions.Contains("EGL_KHR_no_config_context") && extensions.Contains("EGL_KHR_surfaceless_context"))
                display = opened;
            else
                eglTerminate(opened);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"No OpenGL of the game's own, so 3D views draw in the window: {failure.Message}");
        }
        finally
        {
            isDisplayTried = true;
        }

        return display;
    }

    [DllImport(Egl, CharSet = CharSet.Ansi, BestFitMapping = false)]
    static extern nint eglGetProcAddress(string name);

    [DllImport(Egl)]
    static extern nint eglGetPlatformDisplay(int platform, nint nativeDisplay, nint[]? attributes);

    [DllImport(Egl)]
    static extern bool eglInitialize(nint display, out int major, out int minor);

    [DllImport(Egl)]
    static extern bool eglTerminate(nint display);

    [DllImport(Egl)]
    static extern nint eglQueryString(nint display, int name);

    [DllImport(Egl)]
    static extern bool eglBindAPI(int api);

    [DllImport(Egl)]
    static extern nint eglCreateContext(nint display, nint config, nint shareContext, int[] attributes);

    [DllImport(Egl)]
    static extern bool eglDestroyContext(nint display, nint context);

    [DllImport(Egl)]
    static extern bool eglMakeCurrent(nint display, nint draw, nint read, nint context);
}
