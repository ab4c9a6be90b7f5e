namespace Praxon.Lua;

/// <summary>Runs Prelude.lua, the half of this layer that is written in Lua, and holds what it exports.</summary>
internal sealed class Prelude
{
    private readonly LuaTable exports;

    public Prelude(LuaStack stack)
    {
        stack.PushChunk(Source(), "=[host]");
        stack.PushFlagged("print", Print);
        stack.PushFlagged("report", Report);
        stack.PushFlagged("require", LoadScript);
        stack.PushFlagged("class", CompleteClass);
        if (lua_pcall(stack.L, 4, 1, 0) != 0) throw new LuaException(stack.To<string>(-1)!);
        exports = stack.To<LuaTable>(-1)!;
        lua_pop(stack.L, 1);

        Traceback = Export("traceback");
        Get = Export("get");
        Set = Export("set");
        Find = Export("find");
        Wrap = Export("wrap");
        Declare = Export("declare");
        Define = Export("define");
    }

    public LuaFunction Traceback { get; }
    public LuaFunction Get { get; }
    public LuaFunction Set { get; }
    public LuaFunction Find { get; }
    public LuaFunction Wrap { get; }
    public LuaFunction Declare { get; }
    public LuaFunction Define { get; }

    private LuaFunction Export(string name) => exports.Get<LuaFunction>(name)!;

    private static byte[] Source()
    {
        using var stream = typeof(Prelude).Assembly.GetManifestResourceStream("Prelude.lua")!;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static int Print(LuaStack stack)
    {
        stack.State.Host.Print(stack.Arg<string>(1));
        return 0;
    }

    private static int Report(LuaStack stack)
    {
        stack.State.Host.ReportError(stack.Arg<string>(1));
        return 0;
    }

    private static int LoadScript(LuaStack stack) => stack.State.TryPushScript(stack, stack.Arg<string>(1)) ? 1 : 0;

    private static int CompleteClass(LuaStack stack)
    {
        stack.State.Classes.Named(stack.Arg<string>(1))?.Complete(stack.State);
        return 0;
    }
}
