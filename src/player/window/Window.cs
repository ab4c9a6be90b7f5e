using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Praxon.Player;

/// <summary>
/// A resizable desktop window with an OpenGL 3.3 context, which belongs to the thread that opened it.
/// </summary>
internal sealed unsafe class Window : IDisposable
{
    private const int SmallestWidth = 320, SmallestHeight = 180;
    private const string TryHeadless = "use --headless to run without a window";

    private readonly SDL_GLContextState* context;

    /// <param name="size">In the desktop's points; on a dense screen the window has more pixels than that.</param>
    public Window(string title, (int Width, int Height) size, bool hidden = false)
    {
        StartVideo();
        X11Errors.Take();
        Handle = Create(title, size);
        if (Handle != null) X11Errors.Watch(Handle);
        context = Handle == null ? null : SDL_GL_CreateContext(Handle);
        if (context == null)
        {
            var reason = SDL_GetError();
            Dispose();
            throw new PlayerException($"No window with OpenGL 3.3 could be opened ({reason}); {TryHeadless}.");
        }
        try
        {
            Gl = new GL(name => SDL_GL_GetProcAddress(name));
        }
        catch (PlayerException failure)
        {
            Dispose();
            throw new PlayerException($"No window with OpenGL 3.3 could be opened ({failure.Message}); {TryHeadless}.");
        }
        SDL_GL_SetSwapInterval(hidden ? 0 : 1);
        if (!hidden) SDL_ShowWindow(Handle);
    }

    public SDL_Window* Handle { get; }

    /// <summary>
    /// Loads the system's OpenGL driver, when it is Mesa's, as the window's context will: on another core, this saves
    /// the window the time. Mesa's drivers are one library under many names, so any name serves. Nothing else changes.
    /// The system's loader is locked while the driver loads, some 45 ms, so the main thread's next first call into a
    /// native library waits for it, 12 to 25 ms; the window still opens sooner. Started earlier, or after the video
    /// system, the launch took as long or longer.
    /// </summary>
    public static void LoadDriverAhead()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGLX_mesa.so.0", out _)) return;
        var machine = RuntimeInformation.OSArchitecture == Architecture.Arm64 ? "aarch64" : "x86_64";
        var folders = (Environment.GetEnvironmentVariable("LIBGL_DRIVERS_PATH") ?? "").Split(':')
            .Append($"/usr/lib/{machine}-linux-gnu/dri").Append("/usr/lib64/dri").Append("/usr/lib/dri");
        foreach (var folder in folders.Where(folder => folder != ""))
        {
            if (NativeLibrary.TryLoad(Path.Combine(folder, "swrast_dri.so"), out _)) return;
        }
    }

    public GL Gl { get; }

    /// <summary>Whether another program has destroyed the window; nothing is shown in it from then on.</summary>
    public bool IsLost => X11Errors.IsWindowLost;

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>How much larger than on a standard screen the user wants things drawn.</summary>
    public float DisplayScale => SDL_GetWindowDisplayScale(Handle);

    /// <summary>Pictures a second on the screen that the window is on; 0 when that is not known.</summary>
    public float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Handle));
            return mode == null ? 0 : mode->refresh_rate;
        }
    }

    // Pixels for each of the points in which SDL gives positions.
    private float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    /// <summary>
    /// From points below the top left corner to the engine's pixels; a whole point lands in its pixel's middle.
    /// </summary>
    public Vector2 ToPixels(float x, float y) =>
        new(x * PixelDensity + 0.5f, PixelSize.Height - y * PixelDensity - 0.5f);

    public SDL_Rect ToPoints(Rect pixels)
    {
        var points = new Vector4(pixels.X, PixelSize.Height - pixels.YMax, pixels.Width, pixels.Height) / PixelDensity;
        return new SDL_Rect { x = (int)points.X, y = (int)points.Y, w = (int)points.Z, h = (int)points.W };
    }

    public void Present() => SDL_GL_SwapWindow(Handle);

    public void Dispose()
    {
        if (context != null) SDL_GL_DestroyContext(context);
        if (Handle != null) SDL_DestroyWindow(Handle);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo()
    {
        SetHints();
        var started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        // Without a display SDL falls back to drivers that show nothing, and the game would seem to hang.
        if (started && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy" or "evdev")) return;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        throw new PlayerException($"There is no display; {TryHeadless}.");
    }

    private static void SetHints()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        // A finger is a pointer of its own, and a text field draws what is being composed itself.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");

        // Looking for a Wayland server that is not there prints a complaint.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    }

    private static SDL_Window* Create(string title, (int Width, int Height) size)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);

        // Some desktops measure windows in points themselves; on the others, the user's scale is ours to apply.
        var scale = Math.Max(1, SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()));
        var window = SDL_CreateWindow(title, (int)(size.Width * scale), (int)(size.Height * scale),
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE |
            SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window != null)
            SDL_SetWindowMinimumSize(
                window, Math.Min(SmallestWidth, size.Width), Math.Min(SmallestHeight, size.Height));
        return window;
    }
}
