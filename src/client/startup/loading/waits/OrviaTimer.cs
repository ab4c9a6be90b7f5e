namespace Praxon;

/// <summary>
/// A timer, set in milliseconds, that the loading manager ticks and the role switches can freeze or cancel.
/// </summary>
[LuaBound]
public sealed class OrviaTimer
{
    /// <summary>The seconds it has run, frozen stretches left out.</summary>
    public float nowWaitTime;

    public bool isWait;

    /// <summary>Whether <see cref="OrviaLoading.RoleSDStop"/> freezes it.</summary>
    public bool isRoleSDStop;

    private readonly PausableSpan span;

    public OrviaTimer(float wTime, string? tName, bool isStop)
    {
        (span, isWait, isRoleSDStop) = (new(wTime / 1000, tName), wTime != 0, isStop);
        OrviaLoading.loading?.StartRoutine(OrviaLoading.loading.OrviaTimerUpdate(this));
    }

    /// <inheritdoc cref="PausableSpan.lostTime"/>
    public float lostTime { get => span.lostTime; set => span.lostTime = value; }

    public static OrviaTimer CreateTimer(float waitTime, bool isStop) => new(waitTime, null, isStop);

    public static OrviaTimer CreateTimer(float waitTime, string? timerName = null, bool isStop = true) =>
        new(waitTime, timerName, isStop);

    public void StopTimer() => isWait = false;

    /// <summary>One tick; false once the timer has ended.</summary>
    public bool OrviaTimerUpdate()
    {
        if (isWait) (isWait, nowWaitTime) = (span.isWaiting(isRoleSDStop), span.SecondsRun);
        return isWait;
    }
}
