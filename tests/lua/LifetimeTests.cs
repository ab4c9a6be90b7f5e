/*
 * Checks that objects shared between C# and Lua live exactly as long as one side needs them. Tests
 * keep only weak references, on the C# side through Watch and in Lua through tables with weak
 * values, so that the check itself holds nothing. Collect then has to run before an object can be
 * expected to be gone.
 */
using System.Runtime.CompilerServices;

namespace Praxon.Lua.Tests;

public sealed class LifetimeTests : LuaTest
{
    [Fact]
    public void AHostObjectLivesWhileLuaHoldsIt()
    {
        // Without its metatable the value has no __gc to run, yet the cat must be released once
        // held is cleared.
        var cat = Watch("held = Cat() debug.setmetatable(held, nil) return held");
        Collect();
        Assert.True(cat.IsAlive);

        Run("held = nil");
        Collect();
        Assert.False(cat.IsAlive);
    }

    [Fact]
    public void AFunctionLivesWhileTheHostHoldsIt()
    {
        // The table holds f weakly, so after this line only the cat's delegate keeps the function
        // alive.
        Run("cat, watch = Cat(), setmetatable({}, { __mode = 'v' }) local n = 0 watch.f = function() n = n + 1 end cat.Fed:Add(watch.f)");
        Collect();
        Assert.True(Eval<bool>("watch.f ~= nil"));

        Run("cat.Fed:Remove(watch.f)");
        Collect();
        Assert.True(Eval<bool>("watch.f == nil"));
    }

    [Fact]
    public void ADestroyedObjectAndItsScriptDoNotKeepEachOtherAlive()
    {
        // The cat holds the table and the table holds the cat. Destroy has to break this ring even
        // though the global stale remains.
        var cat = Watch("watch = setmetatable({}, { __mode = 'v' }) stale = Cat() watch.script = { stale } stale.Script = watch.script return stale");
        Run("stale:Destroy()");
        Collect();

        Assert.False(cat.IsAlive);
        Assert.Equal(new object[] { true, true }, Run("return watch.script == nil, stale.IsDestroyed"));
    }

    [Fact]
    public void ADestroyedObjectStaysOneLuaValue()
    {
        var cat = new Cat();
        Lua.Globals["first"] = cat;
        cat.Destroy();
        Collect();
        Lua.Globals["second"] = cat;

        Assert.True(Eval<bool>("first == second"));
    }

    [Fact]
    public void ObjectsKeepTheirIdentityThroughChurn() => Run("""
        local kept = {}
        for i = 1, 50000 do
            local creature = Creature(tostring(i))
            if i % 10 == 0 then kept[i] = creature end
        end
        for i, creature in pairs(kept) do assert(creature.Name == tostring(i) and Creature.Echo(creature) == creature) end
        """);

    /// <summary>
    /// Inlined, the result could stay in the test's own stack frame and keep the object alive
    /// through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference Watch(string source) => new(Run(source));

    // A chain that crosses between the two heaps takes a round for each crossing.
    private void Collect()
    {
        for (var round = 0; round < 3; round++)
        {
            // The order matters: Lua lets go of host objects first, .NET then collects them, and
            // ReleaseDropped frees the Lua values they held for the next round.
            Run("collectgarbage()");
            GC.Collect();
            Lua.ReleaseDropped();
        }
    }
}
