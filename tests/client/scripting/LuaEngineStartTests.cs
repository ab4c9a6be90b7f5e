/*
 * Covers the start of LuaEngine, which returns a task and registers its classes over later frames.
 * Each test calls Start itself and then lets frames pass with Await or Step, to see what holds
 * before, during and after registration.
 */
namespace Praxon.Tests;

public class LuaEngineStartTests : FrameworkTest
{
    [Fact]
    public void NothingRunsUntilTheStartHasFinishedOnALaterFrame()
    {
        var start = LuaEngine.Start([]);
        Assert.False(start.finish);
        // Until the start has finished, reads and scripts give null instead of raising or logging
        // an error.
        Assert.Null(LuaEngine.GetGlobalObject("print"));
        Assert.Null(LuaEngine.instance!.CallLuaString<string>("return 'early'"));

        Assert.True(Await(start).success);
        Assert.Equal(4113, LuaEngine.instance.CallLuaString<double>("return qhelp.version"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void AFailedRegistrationFailsTheStart()
    {
        // The null entry makes registration throw. The engine object remains but is not inited,
        // and a new Start must then succeed.
        var start = Await(LuaEngine.Start([null!]));
        Assert.True(start.fail);
        Assert.Contains(nameof(NullReferenceException), start.error);
        Assert.False(LuaEngine.instance!.inited);
        Assert.True(Await(LuaEngine.Start([])).success);
    }

    [Fact]
    public void AStartIsRefusedWhileTheFirstIsRegisteringItsClasses()
    {
        var first = LuaEngine.Start([]);
        var second = LuaEngine.Start([]);
        Assert.Equal((true, "Lua has already started"), (second.fail, second.error));
        Assert.True(Await(first).success);
        Assert.Equal(4113, LuaEngine.instance!.CallLuaString<double>("return qhelp.version"));
        Assert.Equal(["Lua has already started"], Errors);
    }

    [Fact]
    public void TheEngineCanBeDestroyedWhileItsClassesAreBeingRegistered()
    {
        LuaEngine.Start();
        // No frame has passed since Start, so registration is still under way when its engine
        // disappears.
        LudoObject.DestroyImmediate(LuaEngine.instance);
        Step();
        Assert.False(LuaEngine.enableLuaComponent);
        Assert.Equal(["Invalid manager(LuaEngine) access"], Errors);
    }
}
