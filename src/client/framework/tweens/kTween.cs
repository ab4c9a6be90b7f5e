namespace Kinetra;

/// <summary>A tween between two values.</summary>
public abstract class kTween<T> : kTweener where T : struct
{
    public T from;
    public T to;

    /// <summary>Merely stored, unless a subclass maps it onto its object.</summary>
    public virtual T value { get; set; }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    public override void SetCurrentValueToStart() => value = from;

    public override void SetCurrentValueToEnd() => value = to;

    /// <summary>What the <c>Begin</c> of every class does.</summary>
    private protected static TTween? Begin<TTween>(
        GameObject? go, T from, T to, float duration, float delay, bool skip = false)
        where TTween : kTween<T>
    {
        var tween = Begin<TTween>(go, duration, skip);
        tween?.Launch(from, to, duration, delay);
        return tween;
    }

    private protected void Launch(T from, T to, float duration, float delay)
    {
        value = from;
        (this.from, this.to) = (from, to);
        Schedule(duration, delay);
    }
}
