using System.Runtime.CompilerServices;

namespace Praxon.Lua;

/// <summary>One protected call, put together on the stack: push the arguments, run it, dispose of it.</summary>
/// <remarks>The default value is a call that does nothing, as every call into a closed state is.</remarks>
public readonly ref struct LuaCall
{
    private readonly LuaState.Scope scope;
    private readonly bool throws;

    /// <summary>Starts a call whose function is pushed next.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal LuaCall(LuaState.Scope scope, bool throws)
    {
        this.scope = scope;
        this.throws = throws;
        lua_rawgeti(scope.L, Registry, scope.Stack.State.Prelude.Traceback.Reference);
    }

    internal LuaStack Stack => scope.Stack;

    internal bool IsInert => scope.L == 0;

    private int HandlerSlot => scope.Base + 1;

    /// <summary>The function's place, which its first result takes.</summary>
    internal int ResultSlot => scope.Base + 2;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Push<T>(T argument)
    {
        if (!IsInert) Stack.Push(argument);
    }

    public void PushAll(params ReadOnlySpan<object?> arguments)
    {
        if (IsInert) return;
        Stack.MakeRoom(arguments.Length);
        foreach (var argument in arguments) Stack.Push(argument);
    }

    /// <summary>Runs the call and drops its results.</summary>
    public void Run() => TryRun(0);

    /// <summary>Runs the call and gives its first result; the default for nil and for a reported error.</summary>
    /// <exception cref="InvalidCastException">The result is of another kind.</exception>
    public T? Run<T>() => TryRun(1) ? Stack.To<T>(ResultSlot) : default;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Dispose()
    {
        if (!IsInert) scope.Dispose();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal object? RunForOne(int arguments) =>
        TryRun(arguments, 1) && lua_type(scope.L, ResultSlot) != LuaType.Nil ? Stack.ToAny(ResultSlot) : null;

    internal object? RunForAll()
    {
        if (!TryRun(AllResults)) return null;
        var results = new object?[Stack.Top - HandlerSlot];
        for (var i = 0; i < results.Length; i++) results[i] = Stack.ToAny(ResultSlot + i);
        return results.Length > 1 ? results : results.FirstOrDefault();
    }

    internal bool TryRun(int results) => !IsInert && TryRun(Stack.Top - ResultSlot, results);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool TryRun(int arguments, int results) =>
        !IsInert && (lua_pcall(scope.L, arguments, results, HandlerSlot) == 0 || Fail(Stack, throws));

    internal static bool Fail(LuaStack stack, bool throws)
    {
        var message = stack.ToAny(stack.Top) as string ?? "unknown Lua error";
        if (throws) throw new LuaException(message);
        stack.State.Host.ReportError(message);
        return false;
    }
}
