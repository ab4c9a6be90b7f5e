using System.Text;

namespace Praxon.Lua;

public sealed partial class LuaState
{
    internal const string WrongThreadMessage = "Lua can only be used from the thread that owns it";

    /// <summary>The one source of scripts by name, for <see cref="DoFile"/>, require, dofile and loadfile.</summary>
    public Func<string, byte[]?>? Loader { get; set; }

    /// <summary>
    /// Runs a text and gives null for no result, the value for one and an array for several. An error while it runs is
    /// reported and gives null.
    /// </summary>
    /// <exception cref="LuaException">The text does not compile.</exception>
    public object? DoString(string source, string chunkName = "chunk")
    {
        if (IsClosed) return null;
        using var call = new LuaCall(Enter(), throws: false);
        call.Stack.PushChunk(Encoding.UTF8.GetBytes(source), "=" + chunkName);
        return call.RunForAll();
    }

    /// <summary>
    /// Runs the loader's script of that name. A missing script and an error while it runs are reported.
    /// </summary>
    /// <exception cref="LuaException">The script does not compile.</exception>
    public void DoFile(string name)
    {
        if (IsClosed) return;
        using var call = new LuaCall(Enter(), throws: false);
        if (TryPushScript(call.Stack, name)) call.Run();
        else Host.ReportError($"Can't find the script {name}");
    }

    /// <summary>Compiles a script without running it, and gives Lua's complaint or null.</summary>
    public string? SyntaxError(ReadOnlySpan<byte> source, string chunkName)
    {
        using var scope = Enter();
        try
        {
            scope.Stack.PushChunk(source, "=" + chunkName);
            return null;
        }
        catch (LuaException exception)
        {
            return exception.Message;
        }
    }

    /// <summary>The value at a dotted path from the globals; null when the path leads nowhere.</summary>
    public object? GetGlobal(string path) => GetGlobal<object>(path);

    /// <inheritdoc cref="GetGlobal(string)"/>
    /// <exception cref="InvalidCastException">The value is of another kind.</exception>
    public T? GetGlobal<T>(string path)
    {
        if (IsClosed) return default;
        using var call = Prelude.Find.Begin(throws: true);
        call.Push(path);
        return call.Run<T>();
    }

    internal bool TryPushScript(LuaStack stack, string name)
    {
        if (Loader?.Invoke(name) is not { } bytes) return false;
        stack.PushChunk(bytes, "@" + name);
        return true;
    }
}
