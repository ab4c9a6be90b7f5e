namespace Praxon.Lua.Tests;

/// <summary>
/// A ready state with the sample classes, which each test must leave balanced and without stray errors.
/// </summary>
public abstract class LuaTest : IDisposable
{
    protected LuaTest()
    {
        Lua = new LuaState(Host);
        foreach (var binding in LuaBindings.All) binding.Register(Lua);
        Lua.OpenTimers();
        Lua.MarkReady();
    }

    protected RecordingHost Host { get; } = new();

    protected LuaState Lua { get; }

    public void Dispose()
    {
        if (!Lua.IsClosed) Assert.Equal(0, Lua.Stack.Top);
        Lua.Dispose();
        Assert.Empty(Host.Errors);
        GC.SuppressFinalize(this);
    }

    protected object? Run(string source)
    {
        var result = Lua.DoString(source);
        Assert.True(Host.Errors.Count == 0, string.Join('\n', Host.Errors));
        return result;
    }

    protected T Eval<T>(string expression) => Assert.IsType<T>(Run("return " + expression));

    /// <summary>The one error that has been reported.</summary>
    protected string TakeError()
    {
        var error = Assert.Single(Host.Errors);
        Host.Errors.Clear();
        return error;
    }
}
