namespace Praxon;

/// <summary>Joins a Lua state to the engine: its console, and its word on which objects are destroyed.</summary>
public sealed class EngineLuaHost : ILuaHost
{
    public void Print(string line) => Debug.Log(line);

    public void ReportError(string message) => Debug.LogError(message);

    public bool IsDestroyed(object target) => target is LudoObject { IsDestroyed: true };
}
