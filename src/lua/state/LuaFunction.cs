using System.Runtime.CompilerServices;

namespace Praxon.Lua;

/// <summary>
/// A Lua function. <c>Call</c> reports an error to the host and gives null; <see cref="CallOrThrow"/> raises it. Both
/// give the first result as null, bool, double, string, <see cref="LuaTable"/>, function or host object.
/// </summary>
public sealed class LuaFunction : LuaReference
{
    private Delegate[] delegates = [];

    internal LuaFunction(LuaState state, int reference) : base(state, reference) { }

    public object? Call()
    {
        using var call = Begin();
        return call.RunForOne(arguments: 0);
    }

    /// <summary>The call that components make every frame, with their table alone.</summary>
    public object? Call(LuaTable? self) => self?.State == State && State.CanCallWithSelf
        ? State.CallWithSelf(this, self)
        : CallInGeneral(self);

    // Apart, so that the frame of the call above stays as small as the call.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private object? CallInGeneral(LuaTable? self) => Call<LuaTable?>(self);

    public object? Call<T1>(T1 first)
    {
        using var call = Begin();
        call.Push(first);
        return call.RunForOne(arguments: 1);
    }

    public object? Call<T1, T2>(T1 first, T2 second)
    {
        using var call = Begin();
        call.Push(first);
        call.Push(second);
        return call.RunForOne(arguments: 2);
    }

    public object? Call(params ReadOnlySpan<object?> arguments) => CallWith(throws: false, arguments);

    /// <exception cref="LuaException">The function raised an error.</exception>
    public object? CallOrThrow(params ReadOnlySpan<object?> arguments) => CallWith(throws: true, arguments);

    /// <summary>Starts a call with any number of arguments and a typed result, none of them boxed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public LuaCall Begin(bool throws = false)
    {
        var call = BeginCall(throws);
        if (!call.IsInert) lua_rawgeti(call.Stack.L, Registry, Reference);
        return call;
    }

    /// <summary>The same delegate each time, so that a function added to an event can be removed again.</summary>
    internal T? AsDelegate<T>() where T : Delegate
    {
        foreach (var known in delegates)
        {
            if (known.GetType() == typeof(T)) return (T)known;
        }
        if (State.Classes.Of(typeof(T)).Members.Adapter?.Invoke(this) is not T made) return null;
        delegates = [.. delegates, made];
        return made;
    }

    private object? CallWith(bool throws, ReadOnlySpan<object?> arguments)
    {
        using var call = Begin(throws);
        call.PushAll(arguments);
        return call.RunForOne(arguments.Length);
    }
}
