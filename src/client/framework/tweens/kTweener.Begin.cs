namespace Kinetra;

public abstract partial class kTweener
{
    /// <summary>
    /// Restarts the object's <typeparamref name="T"/> of group 0, or a new one, to play once. A reused tween keeps its
    /// easing and its callbacks. Null when the object can take no component.
    /// </summary>
    internal static T? Begin<T>(GameObject? go, float duration, bool skip) where T : kTweener
    {
        var tween = Reusable<T>(go) ?? Added<T>(go);
        tween?.Restart(duration, skip);
        return tween;
    }

    /// <summary>
    /// The last step of every <c>Begin</c>. Without a duration the end shows at once, and nobody is told.
    /// </summary>
    private protected void Schedule(float duration, float delay)
    {
        (this.duration, this.delay) = (duration, delay);
        if (duration > 0) return;
        Sample(1, true);
        Enabled = false;
    }

    private static T? Reusable<T>(GameObject? go) where T : kTweener =>
        go?.Components.OfType<T>().FirstOrDefault(static tween => tween.tweenGroup == 0);

    private static T? Added<T>(GameObject? go) where T : kTweener
    {
        try
        {
            if (go != null) return go.AddComponent<T>();
        }
        catch (InvalidOperationException)
        {
            // The object is destroyed, or about to be.
        }
        Debug.LogError($"Unable to add {typeof(T).FullName} to {go}");
        return null;
    }

    private void Restart(float duration, bool skip)
    {
        (this.duration, canSkip) = (duration, skip);
        (mStarted, mFactor, mAmountPerDelta) = (false, 0, Math.Abs(amountPerDelta));
        (style, animationCurve) = (Style.Once, StraightCurve());
        (eventReceiver, callWhenFinished) = (null, null);
        Enabled = true;
    }
}
