using Ludo.UI;

namespace Kinetra;

/// <summary>Tweens a slider, which starts over at each whole number, as an experience bar does.</summary>
[LuaBound]
public sealed class kTweenSlider : kTween<float>
{
    /// <summary>Whether exactly 1 shows as empty, like the other whole numbers, and not as full.</summary>
    public bool NeedCarry;

    private Slider? mSlider;

    public float sliderValue
    {
        set
        {
            if (Driven(ref mSlider) is not { } slider) Debug.LogError("'kTweenSlider' can't find 'Slider'");
            else slider.Value = value > 1 || (NeedCarry && value == 1) ? value % 1 : value;
        }
    }

    public static kTweenSlider? Begin(Slider? slider, float from, float to, float duration, float delay) =>
        Begin<kTweenSlider>(slider?.GameObject, from, to, duration, delay);

    protected override void OnUpdate(float factor, bool isFinished) => sliderValue = float.Lerp(from, to, factor);
}
