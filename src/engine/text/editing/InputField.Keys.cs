/*
 * Turns the input events of each update into edits while the field is selected. OnUpdateSelected
 * hands them in order to Take, which sorts text, composition and key presses, and Press maps the
 * keys to commands. Changes to the value go through Type and caret moves through MoveCaret or
 * Select; these end in Show or call it, so the label follows.
 */
namespace Ludo.UI;

public sealed partial class InputField : IUpdateSelectedHandler
{
    /// <summary>What the input method is composing at the caret. It is shown, but not yet part of the value.</summary>
    private string composition = "";

    void IUpdateSelectedHandler.OnUpdateSelected(EventData eventData)
    {
        // EndEdit clears IsFocused, so the next line returns and the event stays unused.
        if (!IsInteractable) EndEdit();
        if (!IsFocused) return;
        eventData.Use();
        // It ends the edit or the composition, and must not close the screen as well.
        Input.UseKey(Key.Escape);
        // A listener may end the edit between two events.
        foreach (ref readonly var happened in Input.Events)
            if (IsFocused) Take(happened);
    }

    private void Take(in InputEvent happened)
    {
        switch (happened.Kind)
        {
            case InputKind.Text:
                // Cleared before Type, whose Show would otherwise still insert the composition at
                // the caret.
                composition = "";
                Type(happened.Text);
                break;
            case InputKind.Composition:
                composition = happened.Text;
                // Composing over a selection deletes it, as typing would, so that AddMarks
                // underlines the composition alone.
                if (composition != "" && edit.HasSelection) Type("");
                Show();
                break;
            // While it composes, the keys are the input method's.
            case InputKind.KeyDown when composition == "":
                Press(happened.Key, happened.Modifiers);
                break;
        }
    }

    private void Press(Key key, KeyModifiers held)
    {
        var (shift, control) = (held.HasFlag(KeyModifiers.Shift), held.HasFlag(KeyModifiers.Control));
        switch (key)
        {
            case Key.Enter when MultiLine: Type("\n"); break;
            case Key.Enter: Submit(); break;
            case Key.Escape: EndEdit(); break;
            case Key.Backspace: Erase(-1, byWord: control); break;
            case Key.Delete: Erase(1, byWord: control); break;
            case Key.A when control: Select(0, edit.Text.Length); break;
            case Key.C when control: TryCopy(); break;
            // When TryCopy copies nothing, the guard fails and default finds no caret index for X,
            // so the text stays.
            case Key.X when control && TryCopy(): Type(""); break;
            case Key.V when control && Application.Clipboard is { Length: > 0 } pasted: Type(pasted); break;
            default:
                if (CaretAfter(key, shift, control) is { } index) MoveCaret(index, select: shift);
                break;
        }
    }

    /// <summary>
    /// Null moves nothing. Without shift, Left and Right collapse a selection: from 2 to 5, they
    /// give 2 and 5.
    /// </summary>
    private int? CaretAfter(Key key, bool shift, bool control) => key switch
    {
        Key.Left => edit.HasSelection && !shift ? edit.SelectionStart : edit.Beside(-1, byWord: control),
        Key.Right => edit.HasSelection && !shift ? edit.SelectionEnd : edit.Beside(1, byWord: control),
        Key.Up or Key.Home when control || !MultiLine => 0,
        Key.Down or Key.End when control || !MultiLine => edit.Text.Length,
        Key.Up => IndexBeside(new Vector2(0, 1)),
        Key.Down => IndexBeside(new Vector2(0, -1)),
        Key.Home => IndexBeside(new Vector2(-Far, 0)),
        Key.End => IndexBeside(new Vector2(Far, 0)),
        _ => null,
    };

    private void Submit()
    {
        // Comes first, so that a Value set by an OnEndEdit listener is the one submitted.
        EndEdit();
        OnSubmit.Invoke(edit.Text);
    }

    private void Select(int from, int to)
    {
        edit.Select(from, to);
        Show();
    }

    private void Erase(int direction, bool byWord)
    {
        // Selects up to the neighbour for Type to delete. At the text's start Beside(-1) stays at
        // 0, so nothing is removed.
        if (!edit.HasSelection) edit.MoveTo(edit.Beside(direction, byWord), select: true);
        Type("");
    }

    private bool TryCopy()
    {
        if (IsPassword || !edit.HasSelection) return false;
        Application.Clipboard = edit.Selection;
        return true;
    }
}
