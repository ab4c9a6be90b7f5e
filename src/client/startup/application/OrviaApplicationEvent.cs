namespace Praxon;

/// <summary>Passes focus, pause and the back key on to the scripts.</summary>
public sealed class OrviaApplicationEvent : Component
{
    public static OrviaApplicationEvent? instance;

    private LuaFunction? deleg;
    private bool isPause;

    /// <summary>Keeps the back key from the scripts, or lets it through again.</summary>
    public static void Pause(bool isPause) => instance?.isPause = isPause;

    /// <summary>Sets the back key's function. Scripts call this by a message to the object.</summary>
    public void OnApplicationBack(LuaFunction? f) => deleg = f;

    protected override void OnWake() => (instance, isPause) = (this, false);

    protected override void OnFrame()
    {
        if (!isPause && Input.WasKeyPressed(Key.Escape)) deleg?.Call();
    }

    protected override void OnFocus(bool hasFocus) => Forward("OnApplicationFocus", hasFocus);

    protected override void OnPause(bool isPauseStatus) => Forward("OnApplicationPause", isPauseStatus);

    private void Forward(string hook, bool flag)
    {
        OrviaLog.print("Event", $"<color=lime>{hook} {flag}</color>");
        foreach (var script in GameObject.GetComponents<LuaComponent>()) script.luaClassObject?.CallHook(hook, flag);
    }
}
