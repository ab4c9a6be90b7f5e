/*
 * Joins the engine to a desktop window: PumpEvents empties SDL's queue, and Handle turns window
 * events into focus, pause and quit, and passes the rest to the pointers and the keyboard. Once
 * the window is lost, PumpEvents only asks the game to quit. The host owns the window and disposes
 * of it.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Praxon.Player;

/// <summary>The host of a game in a desktop window.</summary>
internal sealed unsafe class WindowHost(Window window, Device device)
    : PlayerHost(device, new WindowDisplay(window, new ProgramCache(Path.Combine(device.CacheFolder, "shaders"))))
{
    private readonly WindowPointers pointers = new(window);
    private readonly WindowKeyboard keyboard = new(window);

    public override float RefreshRate => window.RefreshRate;

    public override void PumpEvents()
    {
        if (window.IsLost)
        {
            QuitForLostWindow();
            return;
        }
        base.PumpEvents();
        keyboard.FollowTypingArea();
        // The size is taken after the queue is empty, so a resize handled here counts from the
        // next picture drawn.
        SDL_Event next;
        while (SDL_PollEvent(&next)) Handle(next);
        ((WindowDisplay)Display).Size = window.PixelSize;
    }

    public override void Dispose()
    {
        // The base goes first, while the window's OpenGL context still exists.
        base.Dispose();
        window.Dispose();
    }

    private void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT:
                Application.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                Engine.SetFocus(happening.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetPaused(happening.Type == SDL_EVENT_WINDOW_MINIMIZED);
                break;
            default:
                // Both get the event, and each ignores the types it does not list.
                pointers.Handle(happening);
                WindowKeyboard.Handle(happening);
                break;
        }
    }

    private protected override ISoundOutput OpenOutput() => SoundCard.Open() ?? base.OpenOutput();

    /// <summary>Ends the game once, as closing the window does, when another program has destroyed it.</summary>
    private static void QuitForLostWindow()
    {
        if (Application.IsQuitting) return;
        Console.WriteLine("The window was destroyed from outside the game: quitting.");
        Application.Quit();
    }

    private void SetPaused(bool paused)
    {
        // Restoring and maximizing both ask for false, so maximizing a window that was not
        // minimized ends here, without telling the sound or the engine again.
        if (paused == IsPaused) return;
        IsPaused = paused;
        SetSoundPlaying(!paused);
        Engine.SetPaused(paused);
    }
}
