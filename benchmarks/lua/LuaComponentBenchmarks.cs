/*
 * Checks that calling the Lua Update of 100 components allocates nothing in a frame; the function
 * is empty, so what is measured is the engine's own work.
 */
namespace Praxon.Benchmarks;

internal static class LuaComponentBenchmarks
{
    [Benchmark]
    public static IEnumerable<Target> PerFrameHook()
    {
        using var world = new WorldTest();
        var engine = WorldTest.Add<LuaEngine>();
        var start = LuaEngine.Start();
        world.WaitUntil(() => start.finish);
        // Defined before the loop below, which connects each component to it by name.
        engine.CallLuaString<object>("Idle = { CreateByLuaComponent = function() return { Update = function() end } end }");
        LuaEngine.enableLuaComponent = true;
        for (var i = 0; i < 100; i++) WorldTest.Add<LuaComponent_Update>().ConnectLuaClass("Idle");

        yield return Target.Count("A frame of 100 Lua-bound components with an empty Update", Measure.Bytes(() => world.Step()), 0, "bytes");
    }
}
