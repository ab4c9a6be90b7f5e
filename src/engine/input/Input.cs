using System.Runtime.InteropServices;

namespace Ludo;

/// <summary>The state of the pointers and the keyboard, as of the start of this frame.</summary>
public static class Input
{
    private static readonly List<InputEvent> events = [];
    private static readonly Switches<Key> keys = new();
    private static readonly Switches<int> pointers = new();

    /// <summary>What happened since the last frame, in order, the repeats of held keys included.</summary>
    public static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(events);

    /// <summary>Where the mouse or the first finger last was, in screen pixels from the lower left corner.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The notches that the wheel turned in this frame.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>What the input method is composing and has not committed yet.</summary>
    public static string Composition { get; private set; } = "";

    /// <summary>
    /// Set by whatever takes typed text, to its caret's place on the screen. The host keeps the input method on while
    /// it is set and shows the candidates beside it.
    /// </summary>
    public static Rect? TypingArea { get; set; }

    /// <summary>Whether any key, button or finger is held, or was for a part of this frame.</summary>
    public static bool IsAnyDown =>
        keys.Held.Count + keys.Pressed.Count + pointers.Held.Count + pointers.Pressed.Count > 0;

    public static bool IsKeyHeld(Key key) => keys.Held.Contains(key);

    /// <summary>True in the one frame in which the key went down.</summary>
    public static bool WasKeyPressed(Key key) => keys.Pressed.Contains(key);

    public static bool WasKeyReleased(Key key) => keys.Released.Contains(key);

    public static bool IsPointerHeld(int pointer) => pointers.Held.Contains(pointer);

    public static bool WasPointerPressed(int pointer) => pointers.Pressed.Contains(pointer);

    public static bool WasPointerReleased(int pointer) => pointers.Released.Contains(pointer);

    /// <summary>Hides this frame's press of the key from all who ask later.</summary>
    internal static void UseKey(Key key) => keys.Pressed.Remove(key);

    internal static void BeginFrame()
    {
        events.Clear();
        keys.BeginFrame();
        pointers.BeginFrame();
        Wheel = default;
        InputFeed.DrainInto(events);
        foreach (ref readonly var happened in Events) Apply(happened);
    }

    private static void Apply(in InputEvent happened)
    {
        if (happened is { Kind: InputKind.PointerMove or InputKind.PointerDown or InputKind.PointerUp, Pointer: <= 0 })
            PointerPosition = happened.Position;

        switch (happened.Kind)
        {
            case InputKind.PointerDown: pointers.Press(happened.Pointer); break;
            case InputKind.PointerUp or InputKind.PointerLost: pointers.Release(happened.Pointer); break;
            case InputKind.Wheel: Wheel += happened.Wheel; break;
            case InputKind.KeyDown: keys.Press(happened.Key); break;
            case InputKind.KeyUp: keys.Release(happened.Key); break;
            case InputKind.Text: Composition = ""; break;
            case InputKind.Composition: Composition = happened.Text; break;
        }
    }

    /// <summary>
    /// Keeps presses apart from what is held, so that a press and its release in one frame are both seen.
    /// </summary>
    private sealed class Switches<T>
    {
        public HashSet<T> Held { get; } = [];

        public HashSet<T> Pressed { get; } = [];

        public HashSet<T> Released { get; } = [];

        public void BeginFrame()
        {
            Pressed.Clear();
            Released.Clear();
        }

        public void Press(T which)
        {
            if (Held.Add(which)) Pressed.Add(which);
        }

        public void Release(T which)
        {
            if (Held.Remove(which)) Released.Add(which);
        }
    }
}
