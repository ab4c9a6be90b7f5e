namespace Ludo.UI;

/// <summary>A control that shows one of several options, and opens a list of them all when it is clicked.</summary>
public sealed partial class Dropdown : Clickable, IMoveHandler, ICancelHandler
{
    /// <summary>Shows the chosen option. The list's rows take its font, size and colour.</summary>
    [Saved] public Text? Label { get; set => Change(ref field, value); }

    [Saved] public List<string> Options { get; set => Change(ref field, value); } = [];

    /// <summary>The index of the chosen option.</summary>
    [Saved]
    public int Value
    {
        get;
        set
        {
            // Content may give the value before the options.
            if (!IsAwake) field = value;
            else if (Differs(ref field, InRange(value)))
            {
                ShowChoice();
                OnValueChanged.Invoke(field);
            }
        }
    }

    [Saved] public IntEvent OnValueChanged { get; private set; } = new();

    public void AddOptions(List<string> options) => Options = [.. Options, .. options];

    public void ClearOptions() => Options = [];

    public void OnMove(MoveEventData eventData)
    {
        if (TakesKeys) Value -= (int)eventData.Vector.Y;
    }

    public void OnCancel(EventData eventData)
    {
        // The key that closes the list must not close the screen as well.
        if (IsOpen) Input.UseKey(Key.Escape);
        Hide();
    }

    protected override void OnClicked() => Show();

    protected override void OnEnable()
    {
        base.OnEnable();
        OnSettingChanged();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    protected override void OnSettingChanged()
    {
        Hide();
        Value = InRange(Value);
        ShowChoice();
    }

    private int InRange(int index) => Math.Max(0, Math.Min(index, Options.Count - 1));

    private void ShowChoice() => Label?.Content = Value < Options.Count ? Options[Value] : "";
}
