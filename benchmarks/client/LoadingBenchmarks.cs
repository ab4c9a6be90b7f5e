/*
 * Counts the bytes that a world step allocates once a loading screen has begun and ended; the
 * limit is zero.
 */
using Praxon.Lua;

namespace Praxon.Benchmarks;

internal static class LoadingBenchmarks
{
    [Benchmark]
    public static IEnumerable<Target> IdleManager()
    {
        using var world = new WorldTest();
        var packed = Programs.Sample;
        world.Host.Device = new Device(Path.Combine(packed, "app"), world.Folder["data"]);

        var canvas = BuiltIn.Instantiate("Prefabs/Common/Canvas", null);
        var loading = BuiltIn.Instantiate("Prefabs/Loading/OrviaLoading", canvas.Transform).Require<OrviaLoading>("");
        var engine = WorldTest.Add<LuaEngine>();
        var start = LuaEngine.Start();
        world.WaitUntil(() => start.finish);
        // UpdateTimeShow is an empty function here, so it adds no script work of its own to the
        // count.
        loading.loadingLua = engine.CallLuaString<LuaTable>("return { UpdateTimeShow = function() end }");

        loading.Begin("full", "first");
        loading.End("first");
        // Leaves time for whatever End sets off to run out before the counting.
        world.StepSeconds(5);
        yield return Target.Count(
            "A frame of the loading manager between screens", Measure.Bytes(() => world.Step()), 0, "bytes");
    }
}
