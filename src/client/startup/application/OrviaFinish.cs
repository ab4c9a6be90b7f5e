namespace Praxon;

/// <summary>Lets an animation event call a function of a Lua class by name.</summary>
public sealed class OrviaFinish : Component
{
    /// <summary>The object whose first Lua class is called.</summary>
    public GameObject? objLua;

    public void CallLuaFunction(string funName)
    {
        if (LuaComponent.Find(objLua, null) is not { } target) return;
        if (target.luaClassObject == null) OrviaLog.print("System", $"LuaFunction ... {funName}");
        else target.luaClassObject.CallHook(funName, funName);
    }
}
