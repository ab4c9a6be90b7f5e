namespace Ludo;

/// <summary>
/// Something a routine can yield to pause until it is over. It is asked once a frame, from the next frame on.
/// </summary>
public abstract class Wait
{
    public abstract bool IsDone { get; }
}

/// <summary>Pauses until a condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public override bool IsDone => condition();
}

/// <summary>Pauses for a span counted from each yield, so one instance can be used again and again.</summary>
public sealed class WaitForSeconds(float seconds, bool unscaled = false)
{
    internal float Seconds => seconds;

    internal double Now => unscaled ? Time.UnscaledElapsed : Time.Elapsed;
}

/// <summary>Pauses until this frame has been drawn.</summary>
public sealed class WaitForEndOfFrame;
