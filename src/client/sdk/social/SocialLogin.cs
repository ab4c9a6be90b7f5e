namespace Praxon;

/// <summary>A login service whose SDK the app does not carry: it answers "NoPlugin" to its listener.</summary>
public abstract class SocialLogin : Component
{
    private protected const string Channel = "Login";

    [Saved] internal GameObject? objLua;
    [Saved] internal string? luaName;
    [Saved] internal string? authCallback;

    /// <summary>An empty class name means the object's first Lua class.</summary>
    public void SetAuthListener(GameObject? objLua, string? luaName, string? authFunction) =>
        (this.objLua, this.luaName, authCallback) = (objLua, luaName, authFunction);

    private protected void Refuse(string logLine)
    {
        OrviaLog.print(Channel, $"<color=cyan>{logLine}</color>");
        if (!IsAlive(objLua)) return;

        if (LuaComponent.Find(objLua, luaName)?.luaClassObject is not { } listener)
            OrviaLog.print("System", "LuaFunction ... " + authCallback);
        else if (authCallback != null)
            listener.CallHookOrThrow(authCallback, "NoPlugin", null);
    }
}
