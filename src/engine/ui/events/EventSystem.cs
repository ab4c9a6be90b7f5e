namespace Ludo.UI;

/// <summary>Turns each frame's input into interface events.</summary>
public static partial class EventSystem
{
    private static readonly Dictionary<int, Pointer> pointers = [];

    /// <summary>
    /// How many pixels a press must move to become a drag; more on a dense screen, where a finger is larger.
    /// </summary>
    public static float DragThreshold => Math.Max(10, Screen.Dpi / 16);

    /// <summary>The object whose graphic a pointer would hit at that screen position.</summary>
    public static GameObject? Raycast(Vector2 position) => Raycaster.Hit(position)?.GameObject;

    internal static void Run()
    {
        // One by one and in order, so that a press and its release in the same frame still click.
        foreach (ref readonly var happened in Input.Events) Route(happened);

        // Things move under a pointer that rests, too.
        foreach (var pointer in pointers.Values) pointer.Look();
        RunKeyboard();
    }

    private static void Route(in InputEvent happened)
    {
        switch (happened.Kind)
        {
            case InputKind.PointerMove when happened.Pointer < 0: MoveMouse(happened.Position); break;
            case InputKind.PointerMove: PointerOf(happened.Pointer).Move(happened.Position); break;
            case InputKind.PointerDown: PointerOf(happened.Pointer).Press(happened.Position); break;
            case InputKind.PointerUp: PointerOf(happened.Pointer).Release(happened.Position); break;
            case InputKind.PointerLost: PointerOf(happened.Pointer).Lose(); break;
            case InputKind.Wheel: PointerOf(happened.Pointer).Scroll(happened.Wheel); break;
        }
    }

    private static void MoveMouse(Vector2 position)
    {
        for (var id = PointerId.LeftButton; id >= PointerId.MiddleButton; id--) PointerOf(id).Move(position);
    }

    private static Pointer PointerOf(int id) =>
        pointers.TryGetValue(id, out var known) ? known : pointers[id] = new(id);
}
