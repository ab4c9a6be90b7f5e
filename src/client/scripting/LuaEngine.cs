namespace Praxon;

/// <summary>The manager that owns the one Lua state, runs scripts in it and ticks it every frame.</summary>
[LuaBound]
public sealed partial class LuaEngine : BaseManager<LuaEngine>
{
    private bool _enableLuaComponent;
    private LuaState? _luaState;
    private int errorReported;

    /// <summary>
    /// Whether components may connect to their Lua classes. The boot switches it on once the scripts are there.
    /// </summary>
    [LuaHidden]
    public static bool enableLuaComponent
    {
        get => instance?._enableLuaComponent ?? false;
        set => instance?._enableLuaComponent = value;
    }

    public bool inited { get; private set; }

    /// <summary>The state, for code that makes tables of its own.</summary>
    /// <exception cref="InvalidOperationException">The start has not finished.</exception>
    internal static LuaState State => ReadyState ?? throw new InvalidOperationException("Lua has not started");

    // Until the start has finished, the state belongs to the thread that registers the classes.
    private static LuaState? ReadyState => instance is { inited: true } engine ? engine._luaState : null;

    /// <summary>Runs the top loader's script of that name.</summary>
    /// <exception cref="LuaException">The script does not compile.</exception>
    public static void DoFile(string file) => ReadyState?.DoFile(file);

    /// <summary>The value at a dotted path from the globals; null when the path leads nowhere.</summary>
    public static object? GetGlobalObject(string name) => ReadyState?.GetGlobal(name);

    /// <summary>Runs a text and gives its result, several as an array. A number is a <see cref="double"/>.</summary>
    /// <exception cref="LuaException">The text does not compile.</exception>
    /// <exception cref="InvalidCastException">The result is of another type.</exception>
    [LuaHidden]
    public T? CallLuaString<T>(string strLua) =>
        inited && _luaState?.DoString(strLua) is { } result ? (T)result : default;

    protected override void OnEnable() => Resources.Sweeping += DropUnreachable;

    protected override void OnDisable() => Resources.Sweeping -= DropUnreachable;

    protected override void OnFrame()
    {
        if (!inited || _luaState is not { } state) return;
        if (StackTopHasMoved(state))
        {
            var leftOver = state.Stack.TypeName(errorReported);
            Debug.LogError($"Some function not remove temp value({leftOver}) from lua stack. You should fix it.");
        }
        state.ReleaseDropped();
        state.TickTimers(Time.DeltaTime);
    }

    protected override void OnDestroy()
    {
        if (_luaState != null)
        {
            registration?.Join();
            _luaState.Dispose();
            _luaState = null;
            _enableLuaComponent = false;
            loaderStack.Clear();
        }
        base.OnDestroy();
    }

    /// <summary>
    /// An asset that a script has dropped stays held until Lua collects it, and a dropped table until we do. The sweep
    /// calls this after each of its collections.
    /// </summary>
    private static void DropUnreachable()
    {
        if (ReadyState is not { } state) return;
        state.ReleaseDropped();
        state.DoString("collectgarbage()");
        state.ReleaseDropped();
    }

    /// <summary>True once for each change.</summary>
    private bool StackTopHasMoved(LuaState state)
    {
        var before = errorReported;
        errorReported = state.Stack.Top;
        return errorReported != before;
    }
}
