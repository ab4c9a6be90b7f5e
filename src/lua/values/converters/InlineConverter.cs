using System.Runtime.CompilerServices;

namespace Praxon.Lua;

/// <summary>A struct without references is copied into its userdata, so it costs the C# heap nothing.</summary>
internal sealed unsafe class InlineConverter<T> : Converter<T> where T : struct
{
    public static readonly int Kind = InlineKinds.Add(content => Unsafe.ReadUnaligned<T>(content));

    public override bool TryRead(LuaStack stack, int index, out T value)
    {
        var content = Box.ContentAt(stack.L, index, Kind);
        value = content == null ? default : Unsafe.ReadUnaligned<T>(content);
        return content != null;
    }

    public override void Push(LuaStack stack, T value)
    {
        var metatable = stack.State.Classes.MetatableOfKind(stack.State, Kind, typeof(T));
        Unsafe.WriteUnaligned(Box.Push(stack.L, Kind, Unsafe.SizeOf<T>()), value);
        lua_rawgeti(stack.L, Registry, metatable.Reference);
        lua_setmetatable(stack.L, -2);
    }
}

/// <summary>Numbers the struct types that live inside a <see cref="Box"/>, for all states alike.</summary>
internal static unsafe class InlineKinds
{
    private static readonly Lock Gate = new();
    private static volatile Reader[] readers = [];

    public delegate object Reader(void* content);

    public static int Add(Reader reader)
    {
        lock (Gate) return (readers = [.. readers, reader]).Length;
    }

    public static object Read(int kind, void* content) => readers[kind - 1](content);
}
