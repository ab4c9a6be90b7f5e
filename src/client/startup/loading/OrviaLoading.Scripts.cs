using System.Globalization;

namespace Praxon;

// Calls into the manager's Lua table. A missing table or function is skipped.
public sealed partial class OrviaLoading
{
    public object? CallLuaFunction(string funName) => loadingLua?.CallHook(funName);

    public object? CallLuaFunction(string funName, object? parameter) => loadingLua?.CallHook(funName, [parameter]);

    public object? CallLuaFunction(string funName, object? luaT, object? paramFilter, object? paramOpenTable) =>
        loadingLua?.CallHook(funName, luaT, paramFilter, paramOpenTable);

    /// <summary>
    /// The scripts' decibels for a slider value: -1 when they give no number, 0 when they have no such function.
    /// </summary>
    public float VolumeCal(float num) =>
        HasHook("GetSettingVolume") ? Parsed<float>(loadingLua!.CallHook("GetSettingVolume", num), -1) : 0;

    public void SetVolume(string mode, float num) => loadingLua?.CallHook("SetVolumeFromC", mode, num);

    public void SetTextSpeed(float num) => loadingLua?.CallHook("SetTextSpeedFromC", num);

    public void OpenMainTapToStart() => VelviInitalize.instance?.OpenTapToStart();

    /// <summary>The value of a Lua global. A number that is missing or does not parse reads as 0.</summary>
    internal static T? GetLuaParameter<T>(string name)
    {
        if (!LuaEngine.Exists || LuaEngine.instance!.CallLuaString<object>($"return {name}") is not { } value)
            return default;
        if (typeof(T) == typeof(int)) value = Parsed(value, 0);
        else if (typeof(T) == typeof(float)) value = Parsed(value, 0f);
        return (T)value;
    }

    private static T Parsed<T>(object? value, T otherwise) where T : INumber<T> =>
        T.TryParse(OrviaLog.GetString(value), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : otherwise;

    private bool HasHook(string name) => loadingLua?[name] is LuaFunction;
}
