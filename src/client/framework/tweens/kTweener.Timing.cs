/*
 * Turns elapsed time into the tween's factor. Start and each frame call Advance, which waits out
 * the delay, adds speed times frame time, and then either samples the factor or finishes the
 * tween. Finish shows the end, disables the tween and only then runs the callbacks.
 */
namespace Kinetra;

public abstract partial class kTweener
{
    private const float InstantSpeed = 1000;

    private bool mStarted;
    private double mStartTime;
    private float mDuration;
    private float mAmountPerDelta = InstantSpeed;
    private float mFactor;

    /// <summary>The change of the factor in a second; negative while playing in reverse.</summary>
    public float amountPerDelta
    {
        get
        {
            if (skipMode && canSkip) duration = Math.Min(duration, skipSpeed / 1000);
            // The speed is worked out again only when duration has changed, and keeps its sign:
            // 0.5 seconds gives 2, or -2 in reverse.
            if (mDuration != duration)
            {
                mDuration = duration;
                mAmountPerDelta = (duration > 0 ? 1 / duration : InstantSpeed) * (mAmountPerDelta < 0 ? -1 : 1);
            }
            return mAmountPerDelta;
        }
    }

    protected override void OnStart() => Advance();

    protected override void OnFrame() => Advance();

    protected override void OnDisable() => mStarted = false;

    private void Advance()
    {
        var (delta, time) =
            ignoreTimeScale ? (Time.UnscaledDeltaTime, Time.UnscaledElapsed) : (Time.DeltaTime, Time.Elapsed);
        // The delay counts from the first step after a start or restart, so disabling the tween
        // midway makes it wait again.
        if (!mStarted) (mStarted, mStartTime) = (true, time + delay);
        if (time < mStartTime) return;

        mFactor += amountPerDelta * delta;
        if (style == Style.Once && (duration == 0 || mFactor is < 0 or > 1)) Finish();
        else
        {
            Wrap();
            Sample(mFactor, false);
        }
    }

    private void Wrap()
    {
        if (style == Style.Loop && mFactor > 1) mFactor %= 1;
        else if (style == Style.PingPong && mFactor is < 0 or > 1)
        {
            // Reflects the overshoot: 1.25 becomes 0.75 and -0.25 becomes 0.25, and the sign flip
            // below sends it back.
            mFactor = mFactor > 1 ? 1 - mFactor % 1 : -mFactor % 1;
            mAmountPerDelta = -mAmountPerDelta;
        }
    }

    private void Finish()
    {
        mFactor = Math.Clamp(mFactor, 0, 1);
        Sample(mFactor, true);
        (Enabled, mStarted) = (false, false);

        // A callback that plays this tween again finishes it again, and must not be called for that.
        if (current == this) return;
        // Kept because a callback may finish another tween, which sets current in turn.
        var outer = current;
        current = this;
        try
        {
            NotifyFinished();
        }
        finally
        {
            current = outer;
        }
    }

    private void NotifyFinished()
    {
        onFinished?.Invoke();

        // Taken out first: the function may set another.
        var script = onFinishedLua;
        onFinishedLua = null;
        script?.Call();

        if (IsAlive(eventReceiver) && !string.IsNullOrEmpty(callWhenFinished))
            eventReceiver.SendMessage(callWhenFinished, this);
    }
}
