namespace Praxon;

/// <summary>A link picture in rich text. The Lua class "OrviaLinkLua" decides what its path means.</summary>
[LuaBound]
public sealed class OrviaLink : Component
{
    private const string LuaClass = "OrviaLinkLua";

    public string imgName = "";

    /// <summary>As written in the rich text.</summary>
    public string linkPath = "";

    internal LuaComponent? com;
    private LuaTable? t;

    public void OnClick() => t?.CallHook("OnClick");

    protected override void OnStart()
    {
        if (!IsAlive(com)) com = GameObject.AddComponent<LuaComponent>();
        if (com.luaClassName != LuaClass) com.ConnectLuaClass(LuaClass);
        t = com.luaClassObject;
        if (t == null) return;

        t["imgName"] = imgName;
        t["linkPath"] = linkPath;
        t.CallHook("AnalysisPath");
    }

    protected override void OnDestroy()
    {
        if (com != null) Destroy(com);
        com = null;
    }
}
