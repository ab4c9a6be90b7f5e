namespace Praxon;

/// <summary>A task that a script drives by hand: it sets the result, and then finishes it.</summary>
[LuaBound]
public sealed class LuaTask() : CustomTask(finishAfterResult: false)
{
    public new LuaTask Start(OnStartCallback? callback) => (LuaTask)base.Start(callback);

    public new void SetFinish() => base.SetFinish();

    public void SetName(string? name) => taskName = name;
}
