using System.Diagnostics.CodeAnalysis;

namespace Ludo.UI;

/// <summary>
/// A control that takes typed, pasted and input-method text while it is selected, and shows it in a label.
/// </summary>
public sealed partial class InputField : Selectable
{
    private readonly TextEdit edit = new();

    /// <summary>Shows the text. The field takes over its content and its overflow, and turns its tags off.</summary>
    [Saved] public Text? Label { get; set => Change(ref field, value); }

    /// <summary>Shown while the field is empty.</summary>
    [Saved] public Graphic? Placeholder { get; set => Change(ref field, value); }

    /// <summary>The most characters that the field takes; 0 for any number.</summary>
    [Saved] public int CharacterLimit { get; set; }

    /// <summary>Lines wrap, and Enter starts a new one instead of ending the edit.</summary>
    [Saved] public bool MultiLine { get; set => Change(ref field, value); }

    /// <summary>Shows a dot for each character, and keeps the text off the clipboard.</summary>
    [Saved] public bool IsPassword { get; set => Change(ref field, value); }

    [Saved] public Color SelectionColor { get; set; } = new(0.35f, 0.6f, 1, 0.4f);

    /// <summary>Setting it obeys the limit as typing does. Null is taken as empty.</summary>
    [Saved, AllowNull]
    public string Value
    {
        get => edit.Text;
        set
        {
            if (value == edit.Text) return;
            edit.Select(0, edit.Text.Length);
            Type(value ?? "");
        }
    }

    [Saved] public StringEvent OnValueChanged { get; private set; } = new();

    /// <summary>Raised when the field stops taking text, by Enter, the back key or a press elsewhere.</summary>
    [Saved] public StringEvent OnEndEdit { get; private set; } = new();

    /// <summary>Raised after <see cref="OnEndEdit"/> when it was Enter that ended the edit.</summary>
    [Saved] public StringEvent OnSubmit { get; private set; } = new();

    /// <summary>True while the field takes text.</summary>
    public bool IsFocused { get; private set; }

    public override void OnSelect(EventData eventData)
    {
        if (!IsInteractable) return;
        IsFocused = true;
        MoveCaret(edit.Text.Length, select: false);
    }

    public override void OnDeselect(EventData eventData) => EndEdit();

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        EndEdit();
        marks.Clear();
        base.OnDisable();
    }

    protected override void OnSettingChanged() => Show();

    private void Type(string typed)
    {
        var before = edit.Text;
        edit.Replace(typed, CharacterLimit, MultiLine);
        Show();
        if (edit.Text != before && IsAwake) OnValueChanged.Invoke(edit.Text);
    }

    private void MoveCaret(int index, bool select)
    {
        edit.MoveTo(index, select);
        Show();
    }

    private void EndEdit()
    {
        if (!IsFocused) return;
        (IsFocused, composition) = (false, "");
        if (Input.TypingArea == typingArea) Input.TypingArea = null;
        if (EventSystem.Selected == GameObject) EventSystem.Select(null);
        Show();
        OnEndEdit.Invoke(edit.Text);
    }
}
