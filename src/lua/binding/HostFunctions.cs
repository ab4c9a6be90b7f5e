using System.Runtime.InteropServices;

namespace Praxon.Lua;

/// <summary>The one door from Lua into C#. No exception leaves it, and no Lua error is raised inside it.</summary>
internal sealed unsafe class HostFunctions(LuaState state) : IDisposable
{
    /// <summary>What a host function returns after pushing an error message.</summary>
    public const int Failed = -1;

    // LuaJIT sets no limit of its own on calls that alternate with C, and the native stack cannot overflow safely.
    private const int MaxDepth = 100;

    private GCHandle owner = GCHandle.Alloc(state);
    private int depth;

    /// <summary>Pushes a C closure whose upvalues are the state and the function.</summary>
    public void Push(LuaStack stack, HostFunction function)
    {
        *(nint*)lua_newuserdata(stack.L, (nuint)sizeof(nint)) = GCHandle.ToIntPtr(owner);
        state.Objects.PushBare(stack, function);
        lua_pushcclosure(stack.L, &Enter, 2);
    }

    public void Dispose() => owner.Free();

    [UnmanagedCallersOnly]
    private static int Enter(nint l)
    {
        var state = (LuaState)GCHandle.FromIntPtr(*(nint*)lua_touserdata(l, FirstUpvalue)).Target!;
        var function = state.Objects.Resolve((Box*)lua_touserdata(l, FirstUpvalue - 1) + 1) as HostFunction;
        var results = state.Functions.Run(function, new LuaStack(state, l));
        var count = results == Failed ? 1 : results;
        lua_pushboolean(l, results == Failed ? 0 : 1);
        if (count > 0) lua_insert(l, -count - 1);
        return count + 1;
    }

    private int Run(HostFunction? function, LuaStack stack)
    {
        // Only a script's finalizer can get here after the end of the function or of the state.
        if (function is null || state.IsClosed) return stack.Fail("The Lua state is closed");
        var caller = state.Running;
        state.Running = stack.L;
        int results;
        try
        {
            if (++depth > MaxDepth)
                throw new LuaException("stack overflow: calls to and from the host nest too deeply");
            results = function.Body(stack);
        }
        catch (Exception problem)
        {
            results = stack.Fail(function.Explain(problem, stack));
        }
        depth--;
        state.Running = caller;
        return results;
    }
}
