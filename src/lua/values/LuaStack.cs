using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text;
using System.Text.Json.Nodes;

namespace Praxon.Lua;

/// <summary>
/// The stack of one Lua coroutine, through operations that never raise a Lua error. Slots count from 1 at the bottom
/// and from -1 at the top. A host function may push about a dozen values before it needs <see cref="MakeRoom"/>.
/// </summary>
public readonly unsafe partial struct LuaStack
{
    private const int SpareSlots = 8;

    private static readonly string[] TypeNames =
    [
        "no value", "nil", "boolean", "userdata", "number", "string", "table", "function", "userdata", "thread",
        "proto", "cdata",
    ];

    internal LuaStack(LuaState state, nint l)
    {
        State = state;
        L = l;
    }

    public LuaState State { get; }

    /// <summary>The number of values; on entering a host function, of its arguments.</summary>
    public int Top => lua_gettop(L);

    internal nint L { get; }

    public LuaType TypeAt(int index) => lua_type(L, Absolute(index));

    /// <summary>Lua's name for the kind of a value; "no value" for a slot that does not exist, such as 0.</summary>
    public string TypeName(int index) => TypeNames[(int)TypeAt(index) + 1];

    public bool IsNil(int index) => TypeAt(index) <= LuaType.Nil;

    /// <summary>The address of a C function or the handle of a coroutine; 0 for anything else.</summary>
    public nint AddressAt(int index) =>
        TypeAt(index) == LuaType.Thread ? lua_tothread(L, index) : lua_tocfunction(L, Absolute(index));

    public void Pop(int count = 1) => lua_settop(L, Math.Max(Top - Math.Max(count, 0), 0));

    public void MakeRoom(int count)
    {
        if (count > SpareSlots && lua_checkstack(L, count + SpareSlots) == 0) throw new LuaException("too many values");
    }

    public void PushNil() => lua_pushnil(L);

    public void PushCopy(int index)
    {
        if (IsNil(index)) PushNil();
        else lua_pushvalue(L, index);
    }

    /// <summary>Pushes any value as scripts see it. Numbers and plain structs are not boxed on the way.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Push<T>(T value)
    {
        if (typeof(T).IsValueType) Converter<T>.Instance.Push(this, value);
        else if (value is LuaTable table) PushHandle(table);
        else PushObject(value);
    }

    /// <summary>Pushes a Lua string of exactly these bytes.</summary>
    public void PushBytes(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* start = bytes.IsEmpty ? "\0"u8 : bytes) lua_pushlstring(L, start, (nuint)bytes.Length);
    }

    /// <summary>Pushes a host function, such as an iterator; it lives for as long as scripts hold it.</summary>
    public void PushFunction(string name, LuaHostFunction function)
    {
        LuaFunction? wrapped;
        using (var call = State.Prelude.Wrap.Begin(throws: true))
        {
            if (!call.IsInert) call.Stack.PushFlagged(name, function);
            wrapped = call.Run<LuaFunction>();
        }
        Push(wrapped);
    }

    /// <summary>Pushes a host function bare: it returns a success flag before its results.</summary>
    internal void PushFlagged(string name, LuaHostFunction function, bool hasReceiver = false) =>
        State.Functions.Push(this, new HostFunction(name, function, hasReceiver));

    internal void PushChunk(ReadOnlySpan<byte> source, string name)
    {
        if (source.StartsWith(Encoding.UTF8.Preamble)) source = source[Encoding.UTF8.Preamble.Length..];
        fixed (byte* start = source, chunkName = Encoding.UTF8.GetBytes(name + '\0'))
        {
            if (luaL_loadbuffer(L, start, (nuint)source.Length, chunkName) != 0) throw new LuaException(TextAt(-1));
        }
    }

    internal void PushObject(object? value)
    {
        switch (value)
        {
            case null: PushNil(); break;
            case string text: PushText(text); break;
            case LuaReference handle: PushHandle(handle); break;
            case ValueType: Converter.For(value.GetType()).PushBoxed(this, value); break;
            case Type type when State.Classes.Bound(type) is { } bound: PushHandle(bound.Table); break;
            case JsonValue json: PushObject(JsonNodeConverter.Unwrap(json)); break;
            default: State.Objects.Push(this, value); break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void PushHandle(LuaReference handle)
    {
        if (handle.State != State) RefuseStranger();
        lua_rawgeti(L, Registry, handle.Reference);

        static void RefuseStranger() => throw new LuaException("A Lua value can not move to another Lua state");
    }

    [SkipLocalsInit]
    private void PushText(string text)
    {
        const int OnStack = 512;
        var room = Encoding.UTF8.GetMaxByteCount(text.Length);
        var rented = room > OnStack ? ArrayPool<byte>.Shared.Rent(room) : null;
        Span<byte> buffer = rented ?? stackalloc byte[OnStack];
        PushBytes(buffer[..Encoding.UTF8.GetBytes(text, buffer)]);
        if (rented is not null) ArrayPool<byte>.Shared.Return(rented);
    }

    /// <summary>The index counted from the bottom; the one above the top when it names no slot.</summary>
    private int Absolute(int index) => index > 0 ? index : index < 0 && Top + index >= 0 ? Top + index + 1 : Top + 1;
}
