namespace Praxon.Lua;

public sealed partial class LuaTable
{
    /// <summary>
    /// Calls the member of that name, with the table first, if it is a function; any other value is skipped. Gives the
    /// first result; an error is reported to the host and gives null.
    /// </summary>
    public object? CallHook(string name)
    {
        using var call = BeginHook(name);
        return call.RunForOne(arguments: 1);
    }

    /// <inheritdoc cref="CallHook(string)"/>
    public object? CallHook<T1>(string name, T1 first)
    {
        using var call = BeginHook(name);
        call.Push(first);
        return call.RunForOne(arguments: 2);
    }

    /// <inheritdoc cref="CallHook(string)"/>
    public object? CallHook(string name, params ReadOnlySpan<object?> arguments) =>
        CallHookWith(name, throws: false, arguments);

    /// <summary>As <see cref="CallHook(string)"/>, but an error reaches the caller.</summary>
    /// <exception cref="LuaException">The function raised an error.</exception>
    public object? CallHookOrThrow(string name, params ReadOnlySpan<object?> arguments) =>
        CallHookWith(name, throws: true, arguments);

    /// <summary>
    /// Starts the call of a hook, with the table pushed; the call is inert if there is no such function.
    /// </summary>
    public LuaCall BeginHook(string name, bool throws = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        var call = BeginCall(throws);
        if (call.IsInert) return call;
        PushField(call.Stack, name);
        if (lua_type(call.Stack.L, -1) != LuaType.Function)
        {
            call.Dispose();
            return default;
        }
        call.Push(this);
        return call;
    }

    private object? CallHookWith(string name, bool throws, ReadOnlySpan<object?> arguments)
    {
        using var call = BeginHook(name, throws);
        call.PushAll(arguments);
        return call.RunForOne(arguments.Length + 1);
    }
}
