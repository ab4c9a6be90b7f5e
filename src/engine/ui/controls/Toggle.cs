namespace Ludo.UI;

/// <summary>A control that each click switches on or off.</summary>
public sealed class Toggle : Clickable
{
    /// <summary>The tick, shown while the toggle is on.</summary>
    [Saved] public Graphic? Graphic { get; set => Change(ref field, value); }

    [Saved]
    public bool IsOn
    {
        get;
        set
        {
            if (!Differs(ref field, value) || !IsAwake) return;
            OnSettingChanged();
            OnValueChanged.Invoke(value);
        }
    }

    [Saved] public BoolEvent OnValueChanged { get; private set; } = new();

    protected override void OnClicked() => IsOn = !IsOn;

    protected override void OnWake() => OnSettingChanged();

    protected override void OnSettingChanged() => Graphic?.Tint = IsOn ? Color.White : Color.Clear;
}
