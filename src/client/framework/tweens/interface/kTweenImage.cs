/*
 * Drives an image's fill amount from the tween's eased factor through value, which caches the
 * image and looks it up again once it is no longer alive.
 */
using Ludo.UI;

namespace Kinetra;

/// <summary>Tweens an image's fill amount.</summary>
[LuaBound]
public sealed class kTweenImage : kTweener
{
    public float from;
    public float to;

    private Image? mImage;
    private float mValue;

    public float value
    {
        get => mValue;
        set
        {
            mValue = value;
            (IsAlive(mImage) ? mImage : FetchImage())?.FillAmount = value;
        }
    }

    public static kTweenImage? Begin(Image? image, float from, float to, float duration, float delay)
    {
        if (Begin<kTweenImage>(image?.GameObject, duration, skip: false) is not { } tween) return null;
        (tween.mValue, tween.from, tween.to) = (from, from, to);
        // Must follow the assignment of from and to: a duration of 0 samples the end at once from
        // them. Otherwise the image keeps its old fill until the first sample.
        tween.Schedule(duration, delay);
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished) => value = float.Lerp(from, to, factor);

    private Image? FetchImage()
    {
        mImage = GetComponent<Image>();
        if (mImage is { Type: not ImageType.Filled })
            Debug.LogWarning("[kTweenImage] To use tween the image type must be [Image.Type.Filled]");
        return mImage;
    }
}
