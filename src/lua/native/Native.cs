/*
 * Binds the C functions through which the rest of the library drives Lua, with a state or
 * coroutine passed as an nint. Operands and results travel over that coroutine's stack: a positive
 * index counts from the bottom, a negative one from the top, and the large negative constants
 * reach places outside the stack. Calls that can allocate or run Lua code keep the normal
 * transition, since a finalizer or a bound function may re-enter C# from within them.
 */
using System.Runtime.InteropServices;

namespace Praxon.Lua;

/// <summary>
/// The Lua 5.1 C interface. A Lua error that unwinds through a C# frame ends the process, so the functions that raise
/// one on a bad value or run a metamethod (lua_error, lua_call, lua_gettable, luaL_check...) are left out.
/// </summary>
internal static unsafe partial class Native
{
    public const int Registry = -10000;
    public const int Globals = -10002;
    /// <summary>
    /// Upvalues of the running C function count downwards from here: the first is -10003, the
    /// second -10004.
    /// </summary>
    public const int FirstUpvalue = Globals - 1;
    public const int AllResults = -1;

    private const string Library = LuaLibrary.Name;

    /// <summary>
    /// A negative index names the slot that becomes the new top: popping 1 passes -2, so the second
    /// value from the top stays.
    /// </summary>
    public static void lua_pop(nint l, int count) => lua_settop(l, -count - 1);

    // These are brief and never run the collector, so they cannot call back and need no transition.
    [LibraryImport(Library), SuppressGCTransition] public static partial int lua_gettop(nint l);
    [LibraryImport(Library), SuppressGCTransition] public static partial void lua_settop(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial void lua_pushvalue(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial void lua_insert(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial void lua_remove(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial LuaType lua_type(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial int lua_toboolean(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial double lua_tonumber(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial void* lua_touserdata(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial nint lua_topointer(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial nint lua_tocfunction(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial nint lua_tothread(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial nuint lua_objlen(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial void lua_pushnil(nint l);
    [LibraryImport(Library), SuppressGCTransition] public static partial void lua_pushboolean(nint l, int value);
    [LibraryImport(Library), SuppressGCTransition] public static partial void lua_pushnumber(nint l, double value);
    [LibraryImport(Library), SuppressGCTransition] public static partial void lua_rawget(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial void lua_rawgeti(nint l, int index, int key);
    /// <summary>
    /// Returns 0 and pushes nothing when there is no metatable, so callers pop it only after a
    /// nonzero result, as LuaTable.PushField does.
    /// </summary>
    [LibraryImport(Library), SuppressGCTransition] public static partial int lua_getmetatable(nint l, int index);
    [LibraryImport(Library), SuppressGCTransition] public static partial int lua_setmetatable(nint l, int index);

    [LibraryImport(Library)] public static partial nint luaL_newstate();
    [LibraryImport(Library)] public static partial void luaL_openlibs(nint l);
    [LibraryImport(Library)] public static partial void lua_close(nint l);
    [LibraryImport(Library)] public static partial int lua_checkstack(nint l, int extra);
    /// <summary>
    /// Turns a number into a string in its own stack slot, which would derail lua_next if done to a
    /// key. The bytes belong to Lua and last only while the string is reachable.
    /// </summary>
    [LibraryImport(Library)] public static partial byte* lua_tolstring(nint l, int index, nuint* length);
    [LibraryImport(Library)] public static partial void lua_pushlstring(nint l, byte* bytes, nuint length);
    [LibraryImport(Library)]
    public static partial void lua_pushcclosure(nint l, delegate* unmanaged<nint, int> call, int upvalues);
    /// <summary>
    /// Leaves the new coroutine on the stack of l, where it must be anchored before it is popped,
    /// or the collector may free it.
    /// </summary>
    [LibraryImport(Library)] public static partial nint lua_newthread(nint l);
    [LibraryImport(Library)] public static partial void* lua_newuserdata(nint l, nuint size);
    [LibraryImport(Library)] public static partial void lua_createtable(nint l, int items, int fields);
    [LibraryImport(Library)] public static partial void lua_rawset(nint l, int index);
    [LibraryImport(Library)] public static partial void lua_rawseti(nint l, int index, int key);
    /// <summary>
    /// Pops a key and pushes the next key and its value, or pushes nothing and returns 0 at the
    /// end. Loops therefore pop only the value between rounds.
    /// </summary>
    [LibraryImport(Library)] public static partial int lua_next(nint l, int index);
    /// <summary>
    /// Pops the function and arguments, then leaves the results, or a single error value when the
    /// return is nonzero. The handler is a stack index below the function: with a base of 4,
    /// LuaCall has it at 5 and the function at 6.
    /// </summary>
    [LibraryImport(Library)] public static partial int lua_pcall(nint l, int arguments, int results, int handler);
    [LibraryImport(Library)] public static partial int luaL_loadbuffer(nint l, byte* bytes, nuint length, byte* name);
    /// <summary>
    /// Pops the value on top and returns the integer key that lua_rawgeti later fetches it by.
    /// </summary>
    [LibraryImport(Library)] public static partial int luaL_ref(nint l, int table);
    [LibraryImport(Library)] public static partial void luaL_unref(nint l, int table, int reference);
}
