namespace Kinetra;

/// <summary>
/// A tween whose value is its object's anchored position, or the local one where it has no rect transform.
/// </summary>
public abstract class AnchoredTween : kTween<Vector3>
{
    public bool isRectTransform => Transform is RectTransform;

    public override Vector3 value
    {
        get => Transform is RectTransform rect ? new Vector3(rect.AnchoredPosition, 0) : Transform.LocalPosition;
        set
        {
            if (Transform is RectTransform rect) rect.AnchoredPosition = value.AsVector2();
            else Transform.LocalPosition = value;
        }
    }
}

/// <summary>Moves an element of the interface, or any other object.</summary>
[LuaBound]
public sealed class kTweenPosition : AnchoredTween
{
    public static kTweenPosition? Begin(
        GameObject? go, Vector3 from, Vector3 to, float duration, float delay, bool skip = false) =>
        Begin<kTweenPosition>(go, from, to, duration, delay, skip);

    /// <summary>Begins again with the values that it has.</summary>
    public void BeginBySelf()
    {
        value = from;
        Begin(GameObject, from, to, duration, delay);
    }

    protected override void OnUpdate(float factor, bool isFinished) => value = Vectors.Lerp(from, to, factor);
}

/// <summary>Tweens the local position.</summary>
[LuaBound]
public sealed class TweenPosition : kTween<Vector3>
{
    public override Vector3 value
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    public static TweenPosition? Begin(
        GameObject? go, Vector3 from, Vector3 to, float duration, float delay, bool skip = false) =>
        Begin<TweenPosition>(go, from, to, duration, delay, skip);

    protected override void OnUpdate(float factor, bool isFinished) => value = Vectors.Lerp(from, to, factor);
}
