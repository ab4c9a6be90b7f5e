/*
 * Resizes a rect transform on each sample; Begin only stores the starting value, so the old size
 * stays until the first sample comes.
 */
namespace Kinetra;

/// <summary>Tweens a rect transform's size delta.</summary>
[LuaBound]
public sealed class kTweenRect : kTween<Vector2>
{
    public static kTweenRect? Begin(RectTransform? rect, Vector2 from, Vector2 to, float duration, float delay) =>
        Begin<kTweenRect>(rect?.GameObject, from, to, duration, delay);

    protected override void OnUpdate(float factor, bool isFinished)
    {
        value = Vectors.Lerp(from, to, factor);
        (Transform as RectTransform)?.SizeDelta = value;
    }
}
