namespace Praxon;

/// <summary>A stretch of game time that the loading manager's role switches can freeze or cancel.</summary>
internal sealed class PausableSpan(float waitTime, string? name)
{
    private double startTime = Time.Elapsed;
    private double secondsLeft = waitTime;
    private bool isChangeTime;

    /// <summary>The seconds run before the current stretch.</summary>
    public float lostTime { get; set; }

    public float SecondsRun => lostTime + (isChangeTime ? 0 : (float)Stretch);

    private double Stretch => Time.Elapsed - startTime;

    public bool isWaiting(bool obeysRoleStop)
    {
        if ((obeysRoleStop && OrviaLoading.RoleSDStop) || (name != null && OrviaLoading.IsRoleSDPausePause(name)))
        {
            if (!isChangeTime) (isChangeTime, secondsLeft, lostTime) = (true, secondsLeft - Stretch, SecondsRun);
            return true;
        }
        if (name != null && OrviaLoading.RoleSDPauseStop.Remove(name)) return false;
        if (isChangeTime) (isChangeTime, startTime) = (false, Time.Elapsed);
        return Stretch <= secondsLeft;
    }
}
