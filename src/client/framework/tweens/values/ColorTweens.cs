/*
 * Blends a colour between two ends and paints it on an object's parts. Each sample sets value,
 * which stores the colour and hands it to TintAll; the sealed classes supply the Tint for their
 * kind of part. Begin sets value too, so the starting colour goes out before any delay.
 */
using Ludo.UI;

namespace Kinetra;

/// <summary>A tween of the whole colour of an object's parts.</summary>
public abstract class ColorTween<TPart> : TintTween<Color, TPart> where TPart : Component
{
    /// <summary>
    /// The initial white fills only the backing field and tints nothing.
    /// </summary>
    public override Color value
    {
        get;
        set => TintAll(field = value);
    } = Color.White;

    protected override void OnUpdate(float factor, bool isFinished) => value = Color.Lerp(from, to, factor);
}

/// <summary>Colours graphics of the interface.</summary>
[LuaBound]
public sealed class kTweenColor : ColorTween<Graphic>
{
    public static kTweenColor? Begin(
        GameObject? go, Color from, Color to, float duration, float delay, bool skip = false) =>
        Begin<kTweenColor>(go, from, to, duration, delay, skip);

    /// <summary>
    /// Replaces the alpha along with the rest of the colour.
    /// </summary>
    private protected override void Tint(Graphic part, Color tint) => part.Color = tint;
}

/// <summary>Colours sprite renderers.</summary>
[LuaBound]
public sealed class TweenColor : ColorTween<SpriteRenderer>
{
    public static TweenColor? Begin(
        GameObject? go, Color from, Color to, float duration, float delay, bool skip = false) =>
        Begin<TweenColor>(go, from, to, duration, delay, skip);

    private protected override void Tint(SpriteRenderer part, Color tint) => part.Color = tint;
}
