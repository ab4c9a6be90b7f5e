namespace Praxon;

/// <summary>Where the scripts note which file and line an object is running, for whoever inspects it.</summary>
[LuaBound]
public sealed class DebugAI : Component
{
    public static bool isExist = true;

    public string? nowFile;
    public string? nowLine;
    public int param = 1;
}
