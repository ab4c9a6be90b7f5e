using Praxon;

namespace Kinetra;

/// <summary>Slides a recycling list's content between two positions that are relative to one of its cells.</summary>
public sealed class kTweenRecycleScrollRectEffect : AnchoredTween
{
    public RecycleScrollRect? recycleScrollRect;

    public static kTweenRecycleScrollRectEffect? Begin(
        RecycleScrollRect? scrollView, GameObject? go, Vector3 from, Vector3 to,
        float duration, float delay, bool skip = false)
    {
        if (Begin<kTweenRecycleScrollRectEffect>(go, duration, skip) is not { } tween) return null;
        (tween.recycleScrollRect, tween.from, tween.to) = (scrollView, from, to);
        tween.OnUpdate(0, isFinished: false);
        tween.Schedule(duration, delay);
        return tween;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        // Asked anew for each sample, since the content shifts as cells come and go.
        if (IsAlive(recycleScrollRect)) value = recycleScrollRect.GetScrollEffectPos(Vectors.Lerp(from, to, factor));
    }
}
