/*
 * Gives mouse buttons fixed pointer ids and fingers the lowest free place in a list, then passes
 * their moves, presses and releases to InputFeed. Mouse positions go through the window's
 * ToPixels, while a finger's, given as fractions of the window, are scaled by the screen's size.
 */
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Praxon.Player;

/// <summary>
/// Feeds the engine the mouse and the fingers, turning SDL's points from the top into pixels from the bottom.
/// </summary>
internal sealed unsafe class WindowPointers(Window window)
{
    // A finger's place in the list is its pointer id; one that has lifted leaves a gap for the next.
    private readonly List<SDL_FingerID?> fingers = [];

    public void Handle(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                InputFeed.PointerMove(PointerId.LeftButton, window.ToPixels(happening.motion.x, happening.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                HandleButton(happening.button);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Wheel(new Vector2(happening.wheel.x, happening.wheel.y));
                break;
            // Only without a held button is the pointer lost; during a drag it lives on until the
            // release.
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when SDL_GetMouseState(null, null) == 0:
                InputFeed.PointerLost(PointerId.LeftButton);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                HandleFinger(happening.tfinger);
                break;
        }
    }

    private void HandleButton(in SDL_MouseButtonEvent change)
    {
        int? button = change.Button switch
        {
            SDLButton.SDL_BUTTON_LEFT => PointerId.LeftButton,
            SDLButton.SDL_BUTTON_RIGHT => PointerId.RightButton,
            SDLButton.SDL_BUTTON_MIDDLE => PointerId.MiddleButton,
            _ => null,
        };
        if (button is not { } pointer) return;
        if (change.down) InputFeed.PointerDown(pointer, window.ToPixels(change.x, change.y));
        else InputFeed.PointerUp(pointer, window.ToPixels(change.x, change.y));
    }

    private void HandleFinger(in SDL_TouchFingerEvent touch)
    {
        // A touch pad reports fingers too, but it moves the mouse.
        if (SDL_GetTouchDeviceType(touch.touchID) != SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT) return;
        // Only a touch down enrols a finger. Any other event from one not in the list gives -1 and
        // is dropped.
        var pointer = touch.type == SDL_EVENT_FINGER_DOWN ? Enrol(touch.fingerID) : fingers.IndexOf(touch.fingerID);
        if (pointer < 0) return;

        // With a screen of 1920 by 1080, a touch at (0.25, 0.25) from the top left lands at (480,
        // 810) from the bottom left.
        var position = new Vector2(touch.x, 1 - touch.y) * Screen.Size;
        switch (touch.type)
        {
            case SDL_EVENT_FINGER_DOWN: InputFeed.PointerDown(pointer, position); return;
            case SDL_EVENT_FINGER_MOTION: InputFeed.PointerMove(pointer, position); return;
            case SDL_EVENT_FINGER_UP: InputFeed.PointerUp(pointer, position); break;
            default: InputFeed.PointerLost(pointer); break;
        }
        // Reached only when the finger has lifted or was cancelled, as the other cases return. The
        // place is emptied, not removed, since removal would shift the ids of fingers still down.
        fingers[pointer] = null;
    }

    /// <summary>
    /// The list grows only when it has no gap. With fingers at 0 and 1, if the first lifts, the
    /// next to land gets 0 and the other stays 1.
    /// </summary>
    private int Enrol(SDL_FingerID finger)
    {
        if (!fingers.Contains(null)) fingers.Add(null);
        var pointer = fingers.IndexOf(null);
        fingers[pointer] = finger;
        return pointer;
    }
}
