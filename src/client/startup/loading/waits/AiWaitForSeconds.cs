namespace Praxon;

/// <summary>A wait for a routine to yield, which the role switches can freeze or cancel.</summary>
[LuaBound]
public sealed class AiWaitForSeconds(float wTime, string? name = null) : Wait
{
    private readonly PausableSpan span = new(wTime, name);

    public bool keepWaiting => span.isWaiting(obeysRoleStop: true);

    public override bool IsDone => !keepWaiting;
}
