/*
 * Tests how EpisodePlayer and EpisodeController start Lua episodes from bundles. The constructor
 * writes the scripts, packs them into an episode and a lua bundle and mounts the result, but loads
 * neither, so each test calls LoadBundle for what it needs. The scripts report back through the
 * Lua globals runs, playing and updated.
 */
using Praxon.Tools;

namespace Praxon.Tests;

public class EpisodeTests : PackedGameTest
{
    private readonly EpisodePlayer player;

    public EpisodeTests()
    {
        Folder.Write("source/bundles.yml", "{episode: {paths: Episode}, lua: {paths: Lua}}");
        Folder.Write("source/Assets/_Assets/Episode/First.lua", Class("First"));
        Folder.Write("source/Assets/_Assets/Episode/Broken.bytes", "not Lua");
        Folder.Write("source/Assets/_Assets/Lua/Episode/Opening.lua", Class("Opening"));
        Packer.Pack(Folder["source"], Folder["out"], TextWriter.Null);
        Mount(Folder["out"]);
        Globals["player"] = player = Add<EpisodePlayer>();
    }

    /// <summary>
    /// runs counts how often the script itself is executed, and playing holds the table made last,
    /// so tests can tell a reused script from a reloaded one.
    /// </summary>
    private static string Class(string name) => $$"""
        runs = (runs or 0) + 1
        {{name}} = { CreateByLuaComponent = function() playing = { Update = function() updated = true end }; return playing end }
        """;

    private void LoadBundle(string name) => Assert.True(Await(AssetManager.LoadAssetBundle(name)).success);

    [Fact]
    public void AnEpisodeIsLoadedOnceAndReplacesTheLastUnlessThatIsHeld()
    {
        LoadBundle("episode");
        Lua("""
            assert(player:PlayEpisode("First", "Home", print))
            assert(playing.episodeName == "First" and playing.sceneName == "Home" and playing.nextAction == print)
            """);
        var replaced = player.com!;
        Lua("player:PlayEpisode('First', 'Home', nil)");
        var held = player.com!;
        // The scene name hold keeps the component before it alive and is not passed on as
        // sceneName. runs is still 1 after three plays, so the script was not executed again.
        Lua("player:PlayEpisode('First', 'hold', nil); assert(playing.sceneName == nil and runs == 1)");
        var last = player.com!;
        LudoObject.Destroy(player);
        // Destruction takes effect as frames pass. The player takes its current component along,
        // but not the held one.
        Step(2);
        Assert.Equal((true, false, true), (replaced.IsDestroyed, held.IsDestroyed, last.IsDestroyed));
    }

    [Fact]
    public void AFailedEpisodeLeavesTheLoadersAsTheyWere()
    {
        // Before the bundle is loaded, and for an unknown name, the call returns false, but a
        // script that does not compile raises an error. After all three, an ordinary require must
        // still find its module.
        Lua("assert(not player:PlayEpisode('First', nil, nil))");
        LoadBundle("episode");
        Lua("assert(not player:PlayEpisode('Missing', nil, nil)); assert(not pcall(player.PlayEpisode, player, 'Broken', nil, nil))");
        Scripts["Later"] = "return 7";
        Assert.Equal(7, Lua<int>("return require 'Later'"));
    }

    /// <summary>
    /// Without a name the plain LuaComponent is used. An unknown name adds no component, and the
    /// flow's table is never created, so playing stays nil.
    /// </summary>
    [Theory]
    [InlineData("nil", "LuaComponent")]
    [InlineData("'LuaComponent_Update'", "LuaComponent_Update")]
    [InlineData("'LuaComponent_FixedUpdate'", "LuaComponent_FixedUpdate")]
    [InlineData("'Other'", null)]
    public void AFlowGetsTheComponentThatItAsksForAndItsOptions(string asked, string? added)
    {
        Lua($"{Class("Flow")} player:PlayFlow('Flow', {{ level = 3 }}, nil, {asked})");
        Assert.Equal(added, player.com?.GetType().Name);
        Assert.Equal(added != null, Lua<bool>("return playing ~= nil and playing.option.level == 3"));
        Lua("player:OnDestroy(); assert(player.com == nil)");
    }

    [Fact]
    public void AScenesEpisodeRunsFromTheLuaBundleEveryFrame()
    {
        LoadBundle("lua");
        Add<EpisodeController>().episodeName = "Opening";
        // This controller has no episode name and must not add a LuaComponent.
        var idle = Add<EpisodeController>();
        Step(3);
        Lua("assert(updated)");
        Assert.Null(idle.GetComponent<LuaComponent>());
    }
}
