namespace Ludo.UI;

/// <summary>A control whose handle shows which part of something long is in view.</summary>
public sealed class Scrollbar : TrackControl
{
    private const float ShortestHandle = 24;

    private bool isFollowing;

    [Saved]
    public float Value
    {
        get;
        set
        {
            if (!Differs(ref field, Fraction.Clamp(value)) || !IsAwake) return;
            OnSettingChanged();
            if (!isFollowing) OnValueChanged.Invoke(field);
        }
    }

    /// <summary>The part that is in view, from 0 to 1.</summary>
    [Saved] public float Size { get; set => Change(ref field, Fraction.Clamp(value)); } = 0.2f;

    public override float NormalizedValue { get => Value; set => Value = value; }

    // However long the list, the handle stays large enough to take hold of.
    private protected override float HandleShare =>
        Math.Max(Size, Fraction.Clamp(ShortestHandle / Track.Size.Along(Along)));

    /// <summary>Shows where a scroll view is, without the event that would move the view in turn.</summary>
    internal void Follow(float value, float size)
    {
        isFollowing = true;
        (Value, Size) = (value, size);
        isFollowing = false;
    }

    protected override void OnRectChanged() => OnSettingChanged();
}
