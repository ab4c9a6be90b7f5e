namespace Praxon;

// Waits for the scripts, and the switches that freeze or cancel the characters' waits from outside.
public sealed partial class OrviaLoading
{
    /// <summary>Freezes all the characters' waits.</summary>
    public static bool RoleSDStop;

    /// <summary>The names of the waits that are frozen.</summary>
    public static List<string> RoleSDPausePause = [];

    /// <summary>Each entry cancels one wait of that name.</summary>
    public static List<string> RoleSDPauseStop = [];

    public static bool IsRoleSDPauseStop(string name) => RoleSDPauseStop.Contains(name);

    public static void AddRoleSDPauseStop(string name) => AddOnce(RoleSDPauseStop, name);

    public static void RemoveRoleSDPauseStop(string name) => RoleSDPauseStop.Remove(name);

    public static bool IsRoleSDPausePause(string name) => RoleSDPausePause.Contains(name);

    public static void AddRoleSDPausePause(string name) => AddOnce(RoleSDPausePause, name);

    public static void RemoveRoleSDPausePause(string name) => RoleSDPausePause.Remove(name);

    /// <summary>Empties the "Stop" list, the "Pause" list, or with no mode both.</summary>
    public static void ResetRoleSDPause(string? mode)
    {
        if (mode is null or "Stop") RoleSDPauseStop.Clear();
        if (mode is null or "Pause") RoleSDPausePause.Clear();
    }

    public IEnumerator OrviaTimerUpdate(OrviaTimer timer)
    {
        while (timer.OrviaTimerUpdate()) yield return null;
    }

    public IEnumerator WaitForAiStop()
    {
        while (RoleSDStop) yield return null;
    }

    public IEnumerator WaitForUpdate(int count)
    {
        for (var frame = 0; frame < count; frame++) yield return null;
    }

    /// <summary>Waits until the table's field reads as the given text, or is gone.</summary>
    public IEnumerator WaitForLuaVar(LuaTable? luaCom, string varName, string? compareValue)
    {
        Log("<color=green>WaitForLuaVar</color>", luaCom, varName, luaCom?[varName], compareValue);
        if (luaCom == null) yield return null;
        while (luaCom?[varName] is { } value && !ReadsAs(value, compareValue)) yield return null;
    }

    // Lua spells a boolean in lower case, and the host with a capital.
    private static bool ReadsAs(object value, string? text) => OrviaLog.GetString(value).Equals(
        text, value is bool ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);

    private static void AddOnce(List<string> names, string? name)
    {
        if (name != null && !names.Contains(name)) names.Add(name);
    }
}
