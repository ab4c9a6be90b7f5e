using Praxon;

namespace Kinetra;

[LuaBound]
public enum Direction { Reverse = -1, Toggle = 0, Forward = 1 }

/// <summary>
/// The base of every tween. It owns the timing and moves a factor from 0 to 1; a subclass turns the factor into a
/// value. It advances while it is enabled. Times are in seconds.
/// </summary>
[LuaBound]
public abstract partial class kTweener : Component
{
    public enum Style { Once, Loop, PingPong }

    /// <summary>The tween whose finish callbacks are running.</summary>
    public static kTweener? current;

    /// <summary>Cuts every tween that <see cref="canSkip"/> down to <see cref="skipSpeed"/>, for good.</summary>
    public static bool skipMode;

    /// <summary>In milliseconds.</summary>
    public static float skipSpeed = 50;

    /// <summary><see cref="EaseType.none"/> stands for <see cref="animationCurve"/>.</summary>
    public EaseType method = EaseType.linear;

    public Style style;
    [Saved] public AnimationCurve animationCurve = StraightCurve();
    public bool ignoreTimeScale = true;
    public float delay;
    public float duration = 1;
    public bool canSkip;

    /// <summary>Has no effect; scripts set it.</summary>
    public bool steeperCurves;

    /// <summary>Triggers choose tweens by it, and <c>Begin</c> only reuses one of group 0.</summary>
    public int tweenGroup;

    public LudoEvent? onFinished;

    /// <summary>Called at the next finish, and then forgotten.</summary>
    public LuaFunction? onFinishedLua;

    /// <summary>Is sent the message <see cref="callWhenFinished"/>, with this tween.</summary>
    public GameObject? eventReceiver;

    public string? callWhenFinished;

    /// <summary>Called after every sample.</summary>
    public System.Action? onUpdate { private get; set; }

    /// <summary>The progress, from 0 to 1. Setting it shows nothing until the next sample.</summary>
    public float tweenFactor
    {
        get => mFactor;
        set => mFactor = Math.Clamp(value, 0, 1);
    }

    public Direction direction => amountPerDelta < 0 ? Direction.Reverse : Direction.Forward;

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Goes on from the present factor, with one step at once.</summary>
    public void Play(bool forward)
    {
        mAmountPerDelta = Math.Abs(amountPerDelta) * (forward ? 1 : -1);
        Enabled = true;
        Advance();
    }

    /// <summary>Turns round, or plays forward from the start.</summary>
    public void Toggle()
    {
        mAmountPerDelta = mFactor > 0 ? -amountPerDelta : Math.Abs(amountPerDelta);
        Enabled = true;
    }

    public void ResetToBeginning()
    {
        mStarted = false;
        mFactor = amountPerDelta < 0 ? 1 : 0;
        Sample(mFactor, false);
    }

    /// <summary>Shows the value of a factor.</summary>
    public void Sample(float factor, bool isFinished)
    {
        var share = Math.Clamp(factor, 0, 1);

        // The curve is applied twice: the scenes' curves were drawn for that.
        OnUpdate(
            method == EaseType.none
                ? animationCurve.Evaluate(animationCurve.Evaluate(share))
                : EaseManager.EasingFromType(0, 1, share, method),
            isFinished);
        onUpdate?.Invoke();
    }

    public void SetOnFinished(LudoEvent? finished) => onFinished = finished;

    public void SetOnFinishedLua(LuaFunction? finished) => onFinishedLua = finished;

    /// <summary>Makes <paramref name="finished"/> the only native listener of the end.</summary>
    internal kTweener Then(System.Action? finished)
    {
        onFinished = new();
        if (finished != null) onFinished.AddListener(finished);
        return this;
    }

    /// <summary>Has no effect; use <see cref="SetOnFinished"/>.</summary>
    public void AddOnFinished(LudoEvent? finished) { }

    /// <inheritdoc cref="AddOnFinished"/>
    public void RemoveOnFinished(LudoEvent? finished) { }

    /// <summary>Sets the easing by its name or its number. Any other text leaves it as it is.</summary>
    public void ChangeMethod(string? text)
    {
        if (Enum.TryParse(text, out EaseType parsed))
            OrviaLog.print("Tarnix", "改變Tween Method 為", text, method = parsed);
        else OrviaLog.print("Tarnix", "Tween Method 指定錯誤！！！！！！使用原本設定Method", method);
    }

    public virtual void SetStartToCurrentValue() { }

    public virtual void SetEndToCurrentValue() { }

    public virtual void SetCurrentValueToStart() { }

    public virtual void SetCurrentValueToEnd() { }

    /// <summary>Applies an eased factor, which some curves take a little beyond 0 and 1.</summary>
    protected abstract void OnUpdate(float factor, bool isFinished);

    /// <summary>The component of this object that the tween drives, remembered once it is found.</summary>
    private protected T? Driven<T>(ref T? cached) where T : Component =>
        IsAlive(cached) ? cached : cached = GetComponent<T>();

    private static AnimationCurve StraightCurve() => new(new Keyframe(0, 0, 0, 1), new Keyframe(1, 1, 1, 0));
}
