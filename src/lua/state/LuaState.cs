using System.Runtime.CompilerServices;

namespace Praxon.Lua;

/// <summary>One Lua world, owned by the thread that created it.</summary>
public sealed partial class LuaState : IDisposable
{
    // The slot of the error handler on the stack of top-level calls.
    private const int HandlerSlot = 1;

    private readonly nint ownerThread = SystemThread.Current;
    private readonly Lock setUp = new();
    private readonly nint main;
    private readonly nint caller;
    private bool isCallerBusy;
    private LuaTimers? timers;
    private bool isReady;
    private int openScopes;

    /// <summary>Creates a state with the standard libraries, prepared for bound objects.</summary>
    public LuaState(ILuaHost host)
    {
        Host = host;
        Running = main = luaL_newstate();
        if (main == 0) throw new InsufficientMemoryException("Can not create a Lua state");
        luaL_openlibs(main);
        Functions = new HostFunctions(this);
        Objects = new HostObjects(Stack);
        Classes = new LuaClasses();
        Prelude = new Prelude(Stack);
        Globals = (LuaTable)Handles.At(Stack, Native.Globals);
        caller = StartCaller();
    }

    public LuaTable Globals { get; }

    public bool IsClosed { get; private set; }

    /// <summary>The stack of the running coroutine; between calls the main stack, which should then be empty.</summary>
    public LuaStack Stack => IsClosed ? throw new ObjectDisposedException(nameof(LuaState)) : new(this, Running);

    internal ILuaHost Host { get; }
    internal HostFunctions Functions { get; }
    internal HostObjects Objects { get; }
    internal LuaHandles Handles { get; } = new();
    internal LuaClasses Classes { get; }
    internal Prelude Prelude { get; }
    internal nint Running { get; set; }

    internal bool IsOnWrongThread
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => isReady && SystemThread.Current != ownerThread;
    }

    /// <summary>Ends the set-up, which one other thread may have done: from now on only the owner is let in.</summary>
    public void MarkReady() => isReady = true;

    /// <summary>Gives scripts the global table <c>timer</c>.</summary>
    public void OpenTimers() => timers ??= new LuaTimers(this);

    /// <summary>Moves the timers on and calls those that are due.</summary>
    public void TickTimers(double seconds) => timers?.Tick(seconds);

    /// <summary>Lets each side free what the other has dropped. Cheap unless one of the collectors has run.</summary>
    public void ReleaseDropped()
    {
        if (IsClosed) return;
        using var scope = Enter();
        Handles.Sweep(scope.Stack);
        Objects.Sweep(scope.Stack);
    }

    public LuaTable NewTable()
    {
        using var scope = Enter();
        lua_createtable(scope.L, 0, 0);
        return scope.Stack.To<LuaTable>(-1)!;
    }

    /// <summary>A new table with the items under the keys from 1 on.</summary>
    public LuaTable NewArray<T>(IEnumerable<T> items)
    {
        var (table, key) = (NewTable(), 0);
        foreach (var item in items) table.Set(++key, item);
        return table;
    }

    public LuaTable NewMap<TKey, TItem>(IEnumerable<KeyValuePair<TKey, TItem>> pairs)
    {
        var table = NewTable();
        foreach (var (key, item) in pairs) table[key!] = item;
        return table;
    }

    /// <summary>Defines a global class table by hand, for functions that work on the stack themselves.</summary>
    public void DefineClass(string name, Action<LuaClassBuilder> describe) =>
        new LuaBinding(null, name, describe).Register(this);

    /// <summary>The bound type of that script name, full name or assembly-qualified name.</summary>
    public Type? FindType(string name) => Classes.Named(name.Split(',')[0])?.Type;

    /// <summary>Closes the state. Its handles turn inert: calls do nothing and tables read as empty.</summary>
    public void Dispose()
    {
        lock (setUp)
        {
            if (IsClosed) return;
            using (Enter()) IsClosed = true;
        }
    }

    // Locked, because the owner may close the state while another thread is still registering classes.
    internal void Register(LuaBinding binding)
    {
        lock (setUp)
        {
            using var scope = Enter();
            Classes.Add(scope.Stack, binding);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal Scope Enter()
    {
        if (IsClosed || IsOnWrongThread) Refuse();
        return new Scope(this);
    }

    private void Refuse()
    {
        ObjectDisposedException.ThrowIf(IsClosed, this);
        throw new LuaException(WrongThreadMessage);
    }

    private void Free()
    {
        lua_close(main);
        timers = null;
        Handles.Clear();
        Objects.Clear();
        Functions.Dispose();
    }

    /// <summary>Whether <see cref="CallWithSelf"/> may run: on the owner's thread, outside every callback.</summary>
    internal bool CanCallWithSelf
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => Running == main && !isCallerBusy && !IsClosed && !IsOnWrongThread;
    }

    /// <summary>
    /// A <see cref="LuaCall"/> cut down to the fewest native calls, for a call made from outside every callback: it
    /// runs on a stack of its own, whose first slot holds the error handler for good, and nothing in it throws.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal object? CallWithSelf(LuaFunction function, LuaTable self)
    {
        var l = caller;
        openScopes++;
        isCallerBusy = true;
        lua_rawgeti(l, Registry, function.Reference);
        lua_rawgeti(l, Registry, self.Reference);
        var failed = lua_pcall(l, 1, AllResults, HandlerSlot) != 0;
        // A function that returns nothing leaves the stack as it was, which is the usual case.
        var result = failed || lua_gettop(l) != HandlerSlot ? Outcome(new LuaStack(this, l), failed) : null;
        isCallerBusy = false;
        LeaveScope();
        return result;

        [MethodImpl(MethodImplOptions.NoInlining)]
        static object? Outcome(LuaStack stack, bool failed)
        {
            try
            {
                return !failed || LuaCall.Fail(stack, throws: false) ? stack.ToAny(HandlerSlot + 1) : null;
            }
            finally
            {
                lua_settop(stack.L, HandlerSlot);
            }
        }
    }

    /// <summary>The stack that top-level calls run on, kept from the collector by a reference never let go.</summary>
    private nint StartCaller()
    {
        var thread = lua_newthread(main);
        luaL_ref(main, Registry);
        lua_rawgeti(thread, Registry, Prelude.Traceback.Reference);
        return thread;
    }

    // A script may have closed its own state, which has to outlive the calls under way.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void LeaveScope()
    {
        if (--openScopes == 0 && IsClosed) Free();
    }

    /// <summary>One use of the stack from C#: it leaves the stack as it found it, whatever is thrown.</summary>
    internal readonly ref struct Scope
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Scope(LuaState state)
        {
            Stack = new LuaStack(state, state.Running);
            Base = lua_gettop(L);
            state.openScopes++;
        }

        public LuaStack Stack { get; }
        public int Base { get; }
        public nint L => Stack.L;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Dispose()
        {
            lua_settop(L, Base);
            Stack.State.LeaveScope();
        }
    }
}
