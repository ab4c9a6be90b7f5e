using Ludo.Skeletons;

namespace Praxon;

/// <summary>Tells an avatar's Lua class of its motions' "react" events, and a listener of one motion's end.</summary>
[LuaBound]
public sealed class SkeletonRoleEvent : Component
{
    private LuaTable? luaT;
    private LuaFunction? luaTFun;
    private LuaFunction? mydeleg;
    private string? myeventName;
    private string? motionName;

    /// <summary>
    /// Replaces the listener. It is called once, when <paramref name="motion"/> next reaches its end; one that is given
    /// an <paramref name="eventname"/> is only kept.
    /// </summary>
    public void AddListener(string? motion, string? evtName, LuaFunction? deleg, string? eventname = null)
    {
        mydeleg = null;
        if (motion != null) (myeventName, motionName, mydeleg) = (eventname, motion, deleg);
    }

    public void Clear()
    {
        if (mydeleg != null) OrviaLog.print(SkeletonManager.LogChannel, "Avatar 腳本已停止，移除 callback", Name);
        mydeleg = null;
    }

    protected override void OnStart()
    {
        luaT = GetComponent<LuaComponent>()?.luaClassObject;
        luaTFun = luaT?["CheckTAnimation"] as LuaFunction;
        if (GetComponent<SkeletonPlayer>() is not { } player) return;
        player.Completed += OnCompleted;
        player.EventReached += OnEvent;
    }

    // A listener that refers back to this component would otherwise keep both alive for good.
    protected override void OnDestroy() => (luaT, luaTFun, mydeleg) = (null, null, null);

    private void OnEvent(MotionRun run, string name)
    {
        if (name == "react") luaTFun?.Call(luaT);
    }

    private void OnCompleted(MotionRun run)
    {
        if (mydeleg is not { } listener || run.Motion.Name != motionName || !string.IsNullOrEmpty(myeventName)) return;

        // Taken out first: the listener may start another motion and add its own.
        (motionName, mydeleg) = (null, null);
        listener.Call();
    }
}
