using Ludo.UI;

namespace Kinetra;

/// <summary>Colours an image by the value of this object's slider.</summary>
[LuaBound]
public sealed class kSliderColors : Component
{
    /// <summary>When none, the first image on or under the slider.</summary>
    public Image? target;

    /// <summary>Spread evenly over the values from 0 to 1.</summary>
    public Color[] colors = [new(1, 0, 0), new(1, 0.92156863f, 0.015686275f), new(0, 1, 0)];

    private Slider? mSlider;

    public void OnValueChanged(float value)
    {
        if (!IsAlive(target) || colors.Length == 0) return;
        var place = (colors.Length - 1) * Math.Max(value, 0);
        var i = (int)place;
        target.Color = i < colors.Length - 1
            ? Color.Lerp(colors[i], colors[i + 1], place - i)
            : colors[i < colors.Length ? i : 0];
    }

    protected override void OnStart()
    {
        mSlider = GetComponent<Slider>();
        if (mSlider == null)
        {
            Debug.LogError(" 'kSliderColors' can't find 'Slider'.");
            return;
        }

        target ??= GameObject.GetComponentInChildren<Image>();
        mSlider.OnValueChanged.AddListener(OnValueChanged);
        OnValueChanged(mSlider.Value);
    }

    protected override void OnDestroy() => mSlider?.OnValueChanged.RemoveListener(OnValueChanged);
}
