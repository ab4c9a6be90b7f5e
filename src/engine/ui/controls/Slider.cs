namespace Ludo.UI;

/// <summary>A control for a number in a range, shown by a fill, a handle or both.</summary>
public sealed class Slider : TrackControl
{
    /// <summary>Stretched over its parent up to the value; a filled image is filled instead.</summary>
    [Saved] public RectTransform? FillRect { get; set => Change(ref field, value); }

    [Saved] public float MinValue { get; set => Change(ref field, value); }

    [Saved] public float MaxValue { get; set => Change(ref field, value); } = 1;

    [Saved] public bool WholeNumbers { get; set => Change(ref field, value); }

    [Saved]
    public float Value
    {
        get;
        set
        {
            // Content may give the value before the range.
            if (!IsAwake) field = value;
            else if (Differs(ref field, InRange(value)))
            {
                Show();
                OnValueChanged.Invoke(field);
            }
        }
    }

    public override float NormalizedValue
    {
        get => Range > 0 ? (InRange(Value) - MinValue) / Range : 0;
        set => Value = MinValue + value * Range;
    }

    private protected override float KeyStep => WholeNumbers && Range > 0 ? 1 / Range : base.KeyStep;

    private protected override RectTransform Track =>
        (HandleRect ?? FillRect)?.Parent as RectTransform ?? RectTransform;

    private float Range => MaxValue - MinValue;

    protected override void OnSettingChanged()
    {
        Value = InRange(Value);
        Show();
    }

    private float InRange(float value) =>
        value > MinValue ? Math.Min(WholeNumbers ? MathF.Round(value) : value, MaxValue) : MinValue;

    private void Show()
    {
        base.OnSettingChanged();
        if (FillRect?.GetComponent<Image>() is { Type: ImageType.Filled } image) image.FillAmount = NormalizedValue;
        else Cover(FillRect, 0, NormalizedValue);
    }
}
