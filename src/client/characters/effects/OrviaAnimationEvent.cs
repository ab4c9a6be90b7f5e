namespace Praxon;

/// <summary>Turns an animation clip's event into a call of the Lua method that the event's text names.</summary>
[LuaBound]
public sealed class OrviaAnimationEvent : Component
{
    /// <summary>The object whose Lua class is called.</summary>
    public GameObject? objLua;

    public void OnAnimationEvent(string stepName)
    {
        if (!IsAlive(objLua) || objLua.GetComponent<LuaComponent>() is not { } script) return;
        if (script.luaClassObject is { } table && table[stepName] is LuaFunction step) step.Call(table, stepName);
        else OrviaLog.print("System", "LuaFunction ... " + stepName);
    }
}
