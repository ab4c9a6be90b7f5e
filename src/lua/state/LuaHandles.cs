using System.Runtime.InteropServices;

namespace Praxon.Lua;

/// <summary>The Lua values that C# holds, each anchored in the registry until its handle has been collected.</summary>
internal sealed class LuaHandles
{
    private readonly Dictionary<nint, (int Reference, GCHandle Handle)> byAddress = [];
    private int collectionsSeen;

    /// <summary>The handle of the table, function, coroutine or foreign userdata in a stack slot.</summary>
    public LuaReference At(LuaStack stack, int index)
    {
        var address = lua_topointer(stack.L, index);
        if (!byAddress.TryGetValue(address, out var entry))
        {
            lua_pushvalue(stack.L, index);
            byAddress[address] = entry = (luaL_ref(stack.L, Registry), GCHandle.Alloc(null, GCHandleType.Weak));
        }
        return (LuaReference)(entry.Handle.Target ??= lua_type(stack.L, index) switch
        {
            LuaType.Table => new LuaTable(stack.State, entry.Reference),
            LuaType.Function => new LuaFunction(stack.State, entry.Reference),
            _ => new LuaReference(stack.State, entry.Reference),
        });
    }

    public void Sweep(LuaStack stack)
    {
        var collections = GC.CollectionCount(0);
        if (collections == collectionsSeen) return;
        collectionsSeen = collections;
        foreach (var (address, (reference, handle)) in byAddress)
        {
            if (handle.Target is not null) continue;
            handle.Free();
            luaL_unref(stack.L, Registry, reference);
            byAddress.Remove(address);
        }
    }

    public void Clear()
    {
        foreach (var (_, handle) in byAddress.Values) handle.Free();
        byAddress.Clear();
    }
}
