/*
 * Holds the one selected object and turns key presses into events for it. Selecting tells the
 * former object before the new one. RunKeyboard comes last in each Run, after the pointers, and
 * reads Selected again for every event, so a handler that moves the selection also redirects the
 * keys that follow.
 */
namespace Ludo.UI;

public static partial class EventSystem
{
    private static readonly EventData selection = new();
    private static readonly EventData keyboard = new();
    private static readonly MoveEventData move = new();
    private static GameObject? selected;

    /// <summary>
    /// The object that the keyboard speaks to. A press selects the nearest object that handles being selected.
    /// </summary>
    public static GameObject? Selected => LudoObject.IsAlive(selected) ? selected : null;

    public static void Select(GameObject? target)
    {
        if (target == selected) return;
        var former = selected;
        // Set before any handler runs, so that OnDeselect already sees the new selection and may
        // replace it.
        selected = target;
        Dispatch.To<IDeselectHandler, EventData>(former, selection, static (h, e) => h.OnDeselect(e));

        // Unless a handler has just chosen something else.
        if (selected == target)
            Dispatch.To<ISelectHandler, EventData>(target, selection, static (h, e) => h.OnSelect(e));
    }

    internal static void SelectPressed(GameObject? pressed)
    {
        var target = Dispatch.Nearest<ISelectHandler>(pressed);
        // A press on a locked control, or on nothing selectable, clears the selection.
        Select(target?.GetComponent<Selectable>() is { IsInteractable: false } ? null : target);
    }

    private static void RunKeyboard()
    {
        keyboard.Used = false;
        Dispatch.To<IUpdateSelectedHandler, EventData>(Selected, keyboard, static (h, e) => h.OnUpdateSelected(e));
        // A handler that uses the update event keeps arrows, Enter and Escape from being sent on
        // for this frame.
        if (keyboard.Used) return;

        // Goes through the events rather than asking for pressed keys, so two presses of an arrow
        // in one frame make two steps.
        foreach (ref readonly var happened in Input.Events)
            if (happened.Kind == InputKind.KeyDown && DirectionOf(happened.Key) is { } direction)
            {
                (move.Direction, move.Used) = (direction, false);
                Dispatch.To<IMoveHandler, MoveEventData>(Selected, move, static (h, e) => h.OnMove(e));
            }
        if (Input.WasKeyPressed(Key.Enter))
            Dispatch.To<ISubmitHandler, EventData>(Selected, keyboard, static (h, e) => h.OnSubmit(e));
        if (Input.WasKeyPressed(Key.Escape))
            Dispatch.To<ICancelHandler, EventData>(Selected, keyboard, static (h, e) => h.OnCancel(e));
    }

    private static MoveDirection? DirectionOf(Key key) => key switch
    {
        Key.Left => MoveDirection.Left,
        Key.Up => MoveDirection.Up,
        Key.Right => MoveDirection.Right,
        Key.Down => MoveDirection.Down,
        _ => null,
    };
}
