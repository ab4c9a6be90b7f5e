/*
 * Checks that UnloadUnusedAssets frees an asset no script refers to any more and spares one that a
 * Lua global still holds, watching both through weak references so that the test itself keeps
 * neither alive.
 */
using System.Runtime.CompilerServices;

namespace Praxon.Tests;

public class SweepTests : ScriptTest
{
    [Fact]
    public void TheSweepFreesATextureThatAScriptDroppedAndKeepsOneItHolds()
    {
        WriteResource("kept.png", Png());
        WriteResource("dropped.png", Png());
        Lua("kept = Ludo.Resources.Load('kept'); dropped = Ludo.Resources.Load('dropped', Ludo.Sprite)");
        var (kept, dropped) = (Watch("kept"), Watch("dropped"));

        Lua("dropped = nil; sweep = Ludo.Resources.UnloadUnusedAssets()");
        // The sweep takes time to finish, so the references say nothing until IsDone is true.
        WaitUntil(() => Lua<bool>("return sweep.IsDone"));

        Assert.Equal((true, false), (kept.IsAlive, dropped.IsAlive));
        Assert.True(Lua<bool>("return kept == Ludo.Resources.Load('kept')"));
    }

    /// <summary>
    /// Loading in a method that is not inlined keeps the strong reference out of the test's own
    /// stack frame, where it could hold the texture alive through the sweep.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Watch(string path) => new(Resources.Load(path));
}
