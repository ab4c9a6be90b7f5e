namespace Ludo;

public enum InputKind { PointerMove, PointerDown, PointerUp, PointerLost, Wheel, KeyDown, KeyUp, Text, Composition }

/// <summary>One thing that the user did. Only the members that its kind calls for are set.</summary>
public readonly record struct InputEvent(
    InputKind Kind,
    int Pointer = 0,
    Vector2 Position = default,
    Vector2 Wheel = default,
    Key Key = Key.None,
    KeyModifiers Modifiers = KeyModifiers.None,
    string Text = "");

/// <summary>The ids of the mouse's buttons. Fingers count up from 0, each taking the lowest id that is free.</summary>
public static class PointerId
{
    public const int LeftButton = -1;
    public const int RightButton = -2;
    public const int MiddleButton = -3;
}
