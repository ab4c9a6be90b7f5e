/*
 * Turns SDL's key and text events into calls of InputFeed, and tells SDL where text is being
 * typed. Handle needs no state, while FollowTypingArea compares the engine's typing area with the
 * last one it saw and acts only on a change.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Praxon.Player;

/// <summary>Feeds the engine keys and typed text, and keeps the input method on while something takes text.</summary>
internal sealed unsafe class WindowKeyboard(Window window)
{
    /// <summary>
    /// On a Mac the Command key is reported as Control, so shortcuts need only one test.
    /// </summary>
    private static readonly SDL_Keymod ShortcutKey = OperatingSystem.IsMacOS()
        ? SDL_Keymod.SDL_KMOD_GUI
        : SDL_Keymod.SDL_KMOD_CTRL;

    /// <summary>
    /// The area SDL was last told of, in the engine's pixels; null while nothing takes text.
    /// </summary>
    private Rect? typingArea;

    public static void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_KEY_DOWN: InputFeed.KeyDown(KeyOf(happening.key.key), ModifiersOf(happening.key.mod)); break;
            case SDL_EVENT_KEY_UP: InputFeed.KeyUp(KeyOf(happening.key.key)); break;
            case SDL_EVENT_TEXT_INPUT: InputFeed.Text(happening.text.GetText() ?? ""); break;
            case SDL_EVENT_TEXT_EDITING: InputFeed.Composition(happening.edit.GetText() ?? ""); break;
        }
    }

    public void FollowTypingArea()
    {
        if (Input.TypingArea == typingArea) return;
        var wasTyping = typingArea != null;
        typingArea = Input.TypingArea;
        if (typingArea is { } area)
        {
            var beside = window.ToPoints(area);
            SDL3.SDL_SetTextInputArea(window.Handle, &beside, 0);
            // An area that only moves, as from one field to another, keeps the input method
            // running.
            if (!wasTyping) SDL3.SDL_StartTextInput(window.Handle);
        }
        else
        {
            SDL3.SDL_StopTextInput(window.Handle);
            // Clears text that was still being composed, so that it does not linger after typing
            // ends.
            InputFeed.Composition("");
        }
    }

    /// <summary>
    /// Letters are mapped by distance, so C, 2 after A, gives Key.A + 2; this needs Key to hold its
    /// letters in a row.
    /// </summary>
    private static Key KeyOf(SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_PAGEUP => Key.PageUp,
        SDLK_PAGEDOWN => Key.PageDown,
        _ => Key.None,
    };

    private static KeyModifiers ModifiersOf(SDL_Keymod held) =>
        ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0) |
        ((held & ShortcutKey) != 0 ? KeyModifiers.Control : 0) |
        ((held & SDL_Keymod.SDL_KMOD_ALT) != 0 ? KeyModifiers.Alt : 0);
}
