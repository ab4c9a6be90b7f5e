using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Praxon.Player;

/// <summary>
/// Notes that another program has destroyed the window, where the X library's own handler would end the process at
/// the next request that names it, so that the game can quit as if it had been closed.
/// </summary>
internal static unsafe partial class X11Errors
{
    private const byte BadWindow = 3, BadDrawable = 9;

    private static readonly delegate* unmanaged<nint, XErrorEvent*, int> Ours = &Handle;

    // The handler reads these on whichever thread made the failed request.
    private static delegate* unmanaged<nint, XErrorEvent*, int> before;
    private static nuint watched;
    private static volatile bool isWindowLost;

    /// <summary>Whether an error has said that the watched window is no more.</summary>
    public static bool IsWindowLost => isWindowLost;

    /// <summary>
    /// Takes over the errors of the X library once SDL's video is up with X11's driver; with any other, does nothing.
    /// Until the window is watched, it is the one being made, and any error about a window or a drawable is taken to
    /// be about it. Ours stays when the video stops, as SDL leaves it, since closing the display sends the last
    /// requests that may name a lost window.
    /// </summary>
    public static void Take()
    {
        (watched, isWindowLost) = (0, false);
        if (SDL_GetCurrentVideoDriver() != "x11") return;
        var previous = XSetErrorHandler(Ours);
        if ((nint)previous != (nint)Ours) before = previous;
    }

    /// <summary>From then on, only the errors that name this window, once it is made, say that it is lost.</summary>
    public static void Watch(SDL_Window* window) =>
        watched = (nuint)SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);

    /// <summary>
    /// May not call the X library. Once the window is gone, the requests that name it, or what went with it, fail
    /// until the game has quit, so every error after that is expected. Any other error goes on to the handler that
    /// was there before, the X library's own, which reports it and ends the process as it did without ours: what
    /// caused it is not known, and going on could hide a fault.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int Handle(nint display, XErrorEvent* error)
    {
        var isAboutOurs = watched == 0 || error->ResourceId == watched;
        if (isAboutOurs && error->ErrorCode is BadWindow or BadDrawable) isWindowLost = true;
        if (isWindowLost || before == null) return 0;
        return before(display, error);
    }

    [LibraryImport("libX11.so.6")]
    private static partial delegate* unmanaged<nint, XErrorEvent*, int> XSetErrorHandler(
        delegate* unmanaged<nint, XErrorEvent*, int> handler);

    /// <summary>The X library's report of a failed request.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
