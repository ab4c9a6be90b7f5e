using Ludo.UI;

namespace Kinetra;

/// <summary>A tween of the alpha of an object's parts, which keep their colours.</summary>
public abstract class AlphaTween<TPart> : TintTween<float, TPart> where TPart : Component
{
    public float alpha
    {
        get;
        set => TintAll(field = value);
    }

    /// <summary>Looks for the parts anew.</summary>
    public void resetChildren() => FindParts();

    protected override void OnUpdate(float factor, bool isFinished) => alpha = float.Lerp(from, to, factor);
}

/// <summary>Fades graphics of the interface.</summary>
[LuaBound]
public sealed class kTweenAlpha : AlphaTween<Graphic>
{
    public static kTweenAlpha? Begin(
        GameObject? go, float from, float to, float duration, float delay, bool skip = false) =>
        Begin<kTweenAlpha>(go, from, to, duration, delay, skip);

    private protected override void Tint(Graphic part, float tint) => part.Color = part.Color.WithAlpha(tint);
}

/// <summary>Fades sprite renderers.</summary>
[LuaBound]
public sealed class TweenAlpha : AlphaTween<SpriteRenderer>
{
    public static TweenAlpha? Begin(
        GameObject? go, float from, float to, float duration, float delay, bool skip = false) =>
        Begin<TweenAlpha>(go, from, to, duration, delay, skip);

    private protected override void Tint(SpriteRenderer part, float tint) => part.Color = part.Color.WithAlpha(tint);
}
