/*
 * Interpolates values that touch no component: each sample stores the result in value, and
 * onUpdate is invoked after it.
 */
namespace Kinetra;

/// <summary>Tweens a number, for scripts to read.</summary>
[LuaBound]
public sealed class kTweenFloat : kTween<float>
{
    public static kTweenFloat? Begin(GameObject? go, float from, float to, float duration, float delay) =>
        Begin<kTweenFloat>(go, from, to, duration, delay);

    /// <summary>
    /// Not clamped, so an easing that overshoots passes the ends: from 0 to 10, a factor of 1.1
    /// gives 11.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => value = float.Lerp(from, to, factor);
}

/// <summary>Tweens a vector, for scripts to read.</summary>
[LuaBound]
public sealed class kTweenVector3 : kTween<Vector3>
{
    public static kTweenVector3? Begin(GameObject? go, Vector3 from, Vector3 to, float duration, float delay) =>
        Begin<kTweenVector3>(go, from, to, duration, delay);

    protected override void OnUpdate(float factor, bool isFinished) => value = Vectors.Lerp(from, to, factor);
}
