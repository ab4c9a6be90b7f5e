using Praxon.Lua;

[assembly: LuaBindList("Benchmarks")]

namespace Praxon.Benchmarks;

/// <summary>The cost of crossing between Lua and C#, against NLua, which binds by reflection.</summary>
internal static class LuaCalls
{
    private const int Loop = 1000;

    private static readonly string Script = $$"""
        screen = { frames = 0 }
        function screen.Update(self) self.frames = self.frames + 1 end
        function callMethod() for i = 1, {{Loop}} do tally:Add(i, 0.5) end end
        function move() for i = 1, {{Loop}} do transform.Position = transform.Position + Ludo.Vector3.One end end
        """;

    [Benchmark]
    public static IEnumerable<Target> Crossings()
    {
        using var world = new WorldTest();
        using var ours = Start();
        using var reference = new NLua.Lua();
        ours.Globals["transform"] = new GameObject().Transform;
        reference["tally"] = ours.Globals["tally"] = new Tally();
        ours.DoString(Script);
        reference.DoString(Script);

        var (method, theirMethod) = (ours.GetGlobal<LuaFunction>("callMethod")!, reference.GetFunction("callMethod"));
        var times = Measure.Both(() => method.Call(), () => theirMethod.Call(), calls: 20);
        yield return Target.AsFast("A method with numbers, from Lua", times.Ours / Loop, times.Reference / Loop, 5);
        yield return Target.Count("A method with numbers, from Lua", Measure.Bytes(() => method.Call()), 0, "bytes");

        var (screen, update) = (ours.GetGlobal<LuaTable>("screen")!, ours.GetGlobal<LuaFunction>("screen.Update")!);
        var (theirScreen, theirUpdate) = (reference.GetTable("screen"), reference.GetFunction("screen.Update"));
        // A loop of direct calls, as the engine makes them. Timed one at a time, through the timing's delegate call,
        // whose profile the benchmarks run before this one shape, the same call took from 28 to 39 ns.
        times = Measure.Both(
            () =>
            {
                for (var i = 0; i < Loop; i++) update.Call(screen);
            },
            () =>
            {
                for (var i = 0; i < Loop; i++) theirUpdate.Call(theirScreen);
            },
            calls: 20, rounds: 50);
        yield return Target.AsFast("A per-frame Lua function, from C#", times.Ours / Loop, times.Reference / Loop, 5);
        yield return Target.Count(
            "A per-frame Lua function, from C#", Measure.Bytes(() => update.Call(screen)), 0, "bytes");

        var move = ours.GetGlobal<LuaFunction>("move")!;
        yield return Target.Count("Moving a transform from Lua", Measure.Bytes(() => move.Call()), 0, "bytes");
    }

    private static LuaState Start()
    {
        var state = new LuaState(new FailingHost());
        foreach (var binding in Praxon.LuaBindings.All.Concat(LuaBindings.All)) binding.Register(state);
        state.MarkReady();
        return state;
    }

    /// <summary>A script that fails would be fast for the wrong reason.</summary>
    private sealed class FailingHost : ILuaHost
    {
        public void Print(string line) { }

        public void ReportError(string message) => Environment.FailFast(message);

        public bool IsDestroyed(object target) => target is LudoObject { IsDestroyed: true };
    }
}

/// <summary>A method that does next to nothing, so that only the call is measured.</summary>
[LuaBound]
public sealed class Tally
{
    public double Total { get; private set; }

    public void Add(int count, float weight) => Total += count * weight;
}
