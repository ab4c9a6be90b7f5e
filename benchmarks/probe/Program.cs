using System.Diagnostics;
using Praxon;
using Praxon.Lua;
using Praxon.Playthroughs;
using SDL;
using static SDL.SDL3;

// What the benchmarks can only measure in a fresh process.
if (args is not []) Praxon.Player.NativeHeap.Tune();
// As the player, the bare window starts no bus that cannot be started.
Praxon.Player.SessionBus.SkipHopelessLaunch();
if (args is ["bindings"]) TimeBindings();
else if (args is ["tour", var app, var data, .. var settings]) TakeTour(app, data, settings);
else ShowBareWindow(reportsParts: args is ["bare"]);
if (args is not []) Report("peak", Process.GetCurrentProcess().PeakWorkingSet64);

static void Report(string name, double value) =>
    Console.WriteLine(FormattableString.Invariant($"figure\t{name}\t{value}"));

static void TimeBindings()
{
    using var state = new LuaState(new EngineLuaHost());
    var start = Stopwatch.GetTimestamp();
    foreach (var binding in LuaBindings.All) binding.Register(state);
    Report("bindings", Stopwatch.GetElapsedTime(start).TotalSeconds);
}

static void TakeTour(string app, string data, string[] settings)
{
    foreach (var setting in settings) GameSetting.Replace(setting);
    using var tour = new SampleTour(app, data);
    tour.Take();
    foreach (var (place, seconds) in tour.Frames) Report(place, seconds);
    foreach (var (part, bytes) in tour.Memory.AtPeak) Report("memory " + part, bytes);
}

static unsafe void ShowBareWindow(bool reportsParts)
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
    // Its highest: quitting only frees.
    if (reportsParts)
        foreach (var (kind, bytes) in ResidentParts.Read()) Report("memory " + kind, bytes);
    SDL_Quit();
}
