/*
 * Checks the running engine: refusing a second start, the stack of script loaders, loading modules
 * from an asset bundle, reading results back into C#, the watch on the Lua stack and timers. The
 * base class supplies a started engine and Scripts, the source that DoFile reads while no other
 * loader lies on top. Lua globals show which scripts really ran.
 */
namespace Praxon.Tests;

public class LuaEngineTests : ScriptTest
{
    [Fact]
    public void AScriptThatStartsLuaAgainIsRefusedAndGoesOnInTheSameState()
    {
        // kept is set before the refused start and read after it, which proves that the state was
        // not replaced.
        Lua("kept = true; again = LuaEngine.Start()");
        Step();
        Assert.Equal(true, Lua("return kept and again.fail and again.error == 'Lua has already started'"));
        Assert.Equal(["Lua has already started"], Errors);
    }

    [Fact]
    public void OnlyTheTopLoaderIsAsked()
    {
        // The pushed loader knows only "episode". For "game" it returns nothing, and the loader
        // below, which has that script, is not asked, so ran stays null.
        Scripts["game"] = "ran = true";
        Lua("LuaEngine.PushLuaLoader(function(name) if name == 'episode' then return 'episode = 1' end end)");
        LuaEngine.DoFile("game");
        LuaEngine.DoFile("episode");
        Assert.Equal([null, 1.0], [Globals["ran"], Globals["episode"]]);

        LuaEngine.PopLuaLoader();
        // A null loader is logged and not pushed, so "game" is served by the base loader again.
        // The next pop removes that base loader, which leaves DoFile with none and makes one more
        // pop throw.
        LuaEngine.PushLuaLoader(null);
        LuaEngine.DoFile("game");
        Assert.Equal(true, LuaEngine.GetGlobalObject("ran"));

        LuaEngine.PopLuaLoader();
        LuaEngine.DoFile("game");
        Assert.Contains("Loader is invalid", Errors);
        Assert.Contains("No Self_Define Lua Load Delegate", Errors);
        Assert.Throws<InvalidOperationException>(LuaEngine.PopLuaLoader);
    }

    [Fact]
    public void ABundlesLoaderServesModulesUntilTheBundleIsUnloaded()
    {
        var files = new Dictionary<string, byte[]> { ["Lua/ui/Shop.bytes"] = [.. "return 'shop'"u8] };
        var record = new AssetBundleInfo(
            "lua", 0, "", 1, "", null, [], [], QConfig.Asset.AssetPathType.StreamingAssets);
        AssetManager.Start(Folder.Root, "", "", "", "", "");
        // The bundle is known to the table but not loaded yet, so it is still reported as not
        // found.
        AssetManager.GetOrviaAssetTable()!.AddAssetBundleInfo(record);
        Assert.False(LuaLoaderHelper.PushLuaLoader(""));
        Assert.False(LuaLoaderHelper.PushLuaLoader("lua"));
        Assert.Equal(["Invalid AssetBundle name", "Can not find AssetBundle lua"], Errors);

        File.WriteAllBytes(record.url, BundleFile.Write("lua", files));
        Await(record.LoadAsync());
        Assert.True(LuaLoaderHelper.PushLuaLoader("lua"));
        // The dot in the module name becomes a slash and ".bytes" is added, which leads to the key
        // Lua/ui/Shop.bytes.
        Assert.Equal("shop", Lua("return require 'Lua/ui.Shop'"));
        record.Unload(unloadDepend: false, unloadObj: false);
        // loadfile is used because require would return the module it has already cached, even
        // with the bundle gone.
        Assert.Null(Lua("return loadfile 'Lua/ui.Shop'"));
    }

    [Fact]
    public void ReadingBackRaisesOnlyForBadSyntaxAndTheWrongType()
    {
        var engine = LuaEngine.instance!;
        // A runtime error is logged and gives null, while a syntax error or a result of the wrong
        // type throws. Several results fit the type object, as an array.
        Assert.Null(engine.CallLuaString<LuaTable>("return undefined"));
        Assert.Null(engine.CallLuaString<string>("error('at run time')"));
        Assert.Contains("at run time", Assert.Single(Errors));
        Assert.Equal(new object[] { 1.0, "a" }, engine.CallLuaString<object>("return 1, 'a'"));
        Assert.Throws<InvalidCastException>(() => engine.CallLuaString<string>("return {}"));
        Assert.Throws<LuaException>(() => engine.CallLuaString<string>("return +"));
    }

    [Fact]
    public void EachChangeOfTheStackTopIsReportedOnce()
    {
        var stack = LuaEngine.State.Stack;
        // Two values are left on the stack on purpose; the dump lists them from the top down.
        // Three frames with an unchanged top give one report, and emptying the stack counts as a
        // second change, reported as "no value".
        stack.PushNil();
        stack.Push(1);
        LuaDebugHelper.StackDump(stack, "left");
        Assert.Equal("[left]total in stack 2\nnumber: 1\nnil\n", Log[^1]);
        Step(3);
        stack.Pop(2);
        Step(3);
        Assert.Equal(
            ((string[])["number", "no value"])
                .Select(kind => $"Some function not remove temp value({kind}) from lua stack. You should fix it."),
            Errors);
    }

    [Fact]
    public void TimersFollowTheFrames()
    {
        Lua("timer.after(0.5, function() fired = true end)");
        // 0.4 seconds is short of the 0.5 second delay; 0.4 + 0.2 = 0.6 is past it.
        StepSeconds(0.4);
        Assert.Null(Globals["fired"]);
        StepSeconds(0.2);
        Assert.Equal(true, Globals["fired"]);
    }
}
