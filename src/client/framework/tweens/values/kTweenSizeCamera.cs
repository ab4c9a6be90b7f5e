/*
 * Moves a camera's orthographic size linearly between two values, by the factor that the tween
 * base hands to each update.
 */
namespace Kinetra;

/// <summary>Zooms a camera.</summary>
[LuaBound]
public sealed class kTweenSizeCamera : kTween<float>
{
    /// <summary>When none, the object's own.</summary>
    public Camera? c;

    public static kTweenSizeCamera? Begin(
        GameObject? go, float from, float to, float duration, float delay, bool skip = false) =>
        Begin<kTweenSizeCamera>(go, from, to, duration, delay, skip);

    /// <summary>
    /// From 4 to 8, a factor of 0.25 gives 5. With no camera to drive, the update does nothing.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) =>
        Driven(ref c)?.OrthographicSize = float.Lerp(from, to, factor);
}
