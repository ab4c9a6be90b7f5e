namespace Kinetra;

/// <summary>A tween of the local scale. Its two classes are alike, but an object can run one of each.</summary>
public abstract class ScaleTween : kTween<Vector3>
{
    public override Vector3 value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    protected override void OnUpdate(float factor, bool isFinished) => value = Vectors.Lerp(from, to, factor);
}

/// <summary>Scales an element of the interface.</summary>
[LuaBound]
public sealed class kTweenScale : ScaleTween
{
    public static kTweenScale? Begin(
        GameObject? go, Vector3 from, Vector3 to, float duration, float delay, bool skip = false) =>
        Begin<kTweenScale>(go, from, to, duration, delay, skip);
}

/// <summary>Scales any object.</summary>
[LuaBound]
public sealed class TweenScale : ScaleTween
{
    public static TweenScale? Begin(
        GameObject? go, Vector3 from, Vector3 to, float duration, float delay, bool skip = false) =>
        Begin<TweenScale>(go, from, to, duration, delay, skip);
}
