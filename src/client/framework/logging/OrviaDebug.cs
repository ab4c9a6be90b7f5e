using System.Text;

namespace Praxon;

/// <summary>
/// A developer's inspector: renders Lua globals, and the table of one Lua class of an object, as text.
/// </summary>
[LuaBound]
public sealed class OrviaDebug : Component
{
    public GameObject? targetObject;
    public List<LuaComponent> luaComponent = [];

    /// <summary>
    /// Which of <see cref="luaComponent"/> is rendered, from 1; with 0, <see cref="luaStr"/> takes its place.
    /// </summary>
    public int luaIndex;

    public string? luaStr;

    /// <summary>The names of the globals to render.</summary>
    public List<string> staticParam = [];

    /// <summary>Handed to the scripts' "GetLuaParameters", which decides what they mean.</summary>
    public string? paramFilter, paramOpenTable;

    /// <summary>Rendered anew in every frame while <see cref="isUpdate"/> is set.</summary>
    public string paramContent = "";

    public bool isUpdate;

    // For whatever displays the inspector.
    public bool folding;
    public bool first = true;
    public GameObject? selectedObj;

    public void Initialize() => targetObject = GameObject;

    /// <summary>Lists the target's Lua classes, and chooses none of them.</summary>
    public void GetTargetCom()
    {
        luaIndex = 0;
        luaComponent.Clear();
        if (IsAlive(targetObject)) luaComponent.AddRange(targetObject.GetComponents<LuaComponent>());
    }

    protected override void OnFrame()
    {
        if (!isUpdate) return;
        var text = new StringBuilder();
        foreach (var name in staticParam.Where(name => !string.IsNullOrEmpty(name))) AppendGlobal(text, name);
        if (staticParam.Count > 0) text.Append('\n');

        if (luaIndex == 0) text.Append(luaStr);
        else if (luaComponent.ElementAtOrDefault(luaIndex - 1) is { } chosen)
            text.Append($"------------{chosen.luaClassName}------------\n\n")
                .Append(Members(chosen.luaClassObject, paramFilter, paramOpenTable));
        paramContent = text.ToString();
    }

    private static void AppendGlobal(StringBuilder text, string name)
    {
        var value = LuaEngine.Exists ? LuaEngine.instance!.CallLuaString<object>("return " + name) : null;
        text.Append($"{name}: {Describe(value)}");
        if (value is not Array array) return;
        foreach (var (index, element) in array.Cast<object?>().Index())
            text.Append($"       {index} : {Describe(element)}");
    }

    private static string Describe(object? value) => value == null
        ? "null\n"
        : $"{OrviaLog.GetString(value)} / {value.GetType().Name}\n{(value is LuaTable table ? Members(table) : "")}";

    private static string? Members(LuaTable? table, string? filter = null, string? openTable = null) =>
        OrviaLoading.loading?.CallLuaFunction("GetLuaParameters", table, filter, openTable) as string;
}
