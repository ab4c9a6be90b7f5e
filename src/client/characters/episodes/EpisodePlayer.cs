namespace Praxon;

/// <summary>Plays an episode or a flow by binding a fresh component on its object to that Lua class.</summary>
[LuaBound]
public sealed class EpisodePlayer : Component
{
    private const string LogChannel = "Tarnix";

    /// <summary>The name of the class last played.</summary>
    public string? episodePath;

    public LuaComponent? com;

    /// <summary>
    /// Runs the episode's script from the bundle "episode" unless its class exists. With the scene name "hold", an
    /// episode that is playing goes on beside the new one.
    /// </summary>
    /// <returns>False when there is no such class.</returns>
    public bool PlayEpisode(string episode, string? sceneName, LuaFunction? nextAction)
    {
        if (IsAlive(com) && sceneName == "hold") sceneName = null;
        else Destroy(com);

        var component = com = GameObject.AddComponent<LuaComponent>();
        OrviaLog.print(LogChannel, $"<color=green>開始播放劇情...{episode}, 結束後要回去的場景...{sceneName}</color>", Name);
        episodePath = episode;
        if (LuaEngine.GetGlobalObject(episode) == null)
            LuaLoaderHelper.DoFileFrom("episode", $"Assets/_Assets/Episode/{episode}");
        return Connect(component, episode, sceneName, nextAction) != null;
    }

    /// <summary>Plays a class that is loaded already.</summary>
    public void PlayFlow(string episode, LuaTable? option, LuaFunction? nextAction, string? componentType)
    {
        OnDestroy();
        com = componentType switch
        {
            null or nameof(LuaComponent) => GameObject.AddComponent<LuaComponent>(),
            nameof(LuaComponent_Update) => GameObject.AddComponent<LuaComponent_Update>(),
            nameof(LuaComponent_FixedUpdate) => GameObject.AddComponent<LuaComponent_FixedUpdate>(),
            _ => null,
        };
        if (com == null)
        {
            OrviaLog.print(LogChannel, $"<color=red>Unknown component type {componentType}</color>", episode);
            return;
        }

        OrviaLog.print(LogChannel, $"<color=green>開始播放劇情...{episode}</color>", Name);
        episodePath = episode;
        Connect(com, episode, sceneName: null, nextAction)?["option"] = option;
    }

    /// <summary>Ends what is playing.</summary>
    public new void OnDestroy()
    {
        Destroy(com);
        com = null;
    }

    // The hook's own name is taken by the method that scripts call.
    protected override void Release()
    {
        OnDestroy();
        base.Release();
    }

    private static LuaTable? Connect(LuaComponent component, string episode, string? sceneName, LuaFunction? nextAction)
    {
        component.ConnectLuaClass(episode);
        if (component.luaClassObject is not { } table)
        {
            OrviaLog.print(LogChannel, "<color=red>找不到Lua劇本連結！！！！！！！！</color>", episode);
            return null;
        }
        table["episodeName"] = episode;
        table["sceneName"] = sceneName;
        table["nextAction"] = nextAction;
        return table;
    }
}
