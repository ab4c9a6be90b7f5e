namespace Kinetra;

/// <summary>Fades one sprite renderer.</summary>
[LuaBound]
public sealed class kTweenAlphaSprite : kTween<float>
{
    /// <summary>Has no effect; scenes set it.</summary>
    public GameObject? target;

    /// <summary>When none, the object's own.</summary>
    public SpriteRenderer? spRender;

    public static kTweenAlphaSprite? Begin(
        GameObject? go, float from, float to, float duration, float delay, bool skip = false) =>
        Begin<kTweenAlphaSprite>(go, from, to, duration, delay, skip);

    protected override void OnUpdate(float factor, bool isFinished)
    {
        if (Driven(ref spRender) is { } sprite) sprite.Color = sprite.Color.WithAlpha(float.Lerp(from, to, factor));
    }
}
