using System.Diagnostics;
using System.Globalization;
using Praxon;
using Praxon.Lua;
using SDL;
using static SDL.SDL3;

// What the launch benchmark can only measure in a fresh process.
if (args is ["bindings"]) TimeBindings();
else ShowBareWindow();

static void TimeBindings()
{
    using var state = new LuaState(new EngineLuaHost());
    var start = Stopwatch.GetTimestamp();
    foreach (var binding in LuaBindings.All) binding.Register(state);
    Console.WriteLine(Stopwatch.GetElapsedTime(start).TotalSeconds.ToString(CultureInfo.InvariantCulture));
}

static unsafe void ShowBareWindow()
{
    const uint ColorBuffer = 0x4000;
    // Like the player, it spends no time looking for a Wayland server that is not there.
    if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
    SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
    var window = SDL_CreateWindow("Bare", 1136, 640, SDL_WindowFlags.SDL_WINDOW_OPENGL);
    if (SDL_GL_CreateContext(window) == null) throw new InvalidOperationException(SDL_GetError());
    ((delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glClear"))(ColorBuffer);
    SDL_GL_SwapWindow(window);
    SDL_Quit();
}
