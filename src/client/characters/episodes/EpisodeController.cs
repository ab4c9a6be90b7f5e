namespace Praxon;

/// <summary>Binds its object, when the scene starts, to an episode class from the Lua bundle.</summary>
public sealed class EpisodeController : Component
{
    public string? episodeName;

    protected override void OnStart()
    {
        if (string.IsNullOrEmpty(episodeName)) return;
        LuaLoaderHelper.DoFileFrom(Setting.luaAssetBundleName, $"Assets/_Assets/Lua/Episode/{episodeName}");
        GameObject.AddComponent<LuaComponent_Update>().ConnectLuaClass(episodeName);
    }
}
