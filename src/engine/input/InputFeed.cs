namespace Ludo;

/// <summary>
/// Where a host reports input, on the main thread; the next frame sees it in the same order.
/// Positions are in screen pixels from the lower left corner.
/// </summary>
public static class InputFeed
{
    private static readonly List<InputEvent> waiting = [];

    /// <summary>The mouse moves as <see cref="PointerId.LeftButton"/>, whichever of its buttons are held.</summary>
    public static void PointerMove(int pointer, Vector2 position) =>
        waiting.Add(new(InputKind.PointerMove, pointer, position));

    public static void PointerDown(int pointer, Vector2 position) =>
        waiting.Add(new(InputKind.PointerDown, pointer, position));

    public static void PointerUp(int pointer, Vector2 position) =>
        waiting.Add(new(InputKind.PointerUp, pointer, position));

    /// <summary>
    /// The system took a touch away, or the mouse left the window with no button held. Nothing is clicked.
    /// </summary>
    public static void PointerLost(int pointer) => waiting.Add(new(InputKind.PointerLost, pointer));

    /// <summary>In notches: y is positive away from the user, x to the right.</summary>
    public static void Wheel(Vector2 notches) =>
        waiting.Add(new(InputKind.Wheel, PointerId.LeftButton, Wheel: notches));

    /// <summary>Report the repeats of a held key too.</summary>
    public static void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        waiting.Add(new(InputKind.KeyDown, Key: key, Modifiers: modifiers));

    public static void KeyUp(Key key) => waiting.Add(new(InputKind.KeyUp, Key: key));

    /// <summary>Text that was typed, or that an input method committed.</summary>
    public static void Text(string text) => waiting.Add(new(InputKind.Text, Text: text));

    /// <summary>All that the input method is composing now; empty when it has stopped.</summary>
    public static void Composition(string text) => waiting.Add(new(InputKind.Composition, Text: text));

    internal static void DrainInto(List<InputEvent> events)
    {
        events.AddRange(waiting);
        waiting.Clear();
    }
}
