using System.Text;

namespace Praxon.Lua;

public readonly unsafe partial struct LuaStack
{
    /// <summary>The value in a slot; the default for nil.</summary>
    /// <exception cref="InvalidCastException">The value is of another kind.</exception>
    public T? To<T>(int index)
    {
        index = Absolute(index);
        if (IsNil(index)) return default;
        return Converter<T>.Instance.TryRead(this, index, out var value) ? value : throw Miscast(index, typeof(T));
    }

    /// <inheritdoc cref="To{T}"/>
    public object? To(int index, Type type)
    {
        index = Absolute(index);
        if (IsNil(index) && TakesNil(type)) return null;
        return Converter.For(type).TryReadBoxed(this, index, out var value) ? value : throw Miscast(index, type);
    }

    /// <summary>Whether a slot holds a value of that kind: the rule by which overloads are told apart.</summary>
    public bool Is<T>(int index) => Converter<T>.Instance.Matches(this, Absolute(index));

    /// <summary>As <see cref="Is{T}"/>; nil matches every type that can be null.</summary>
    public bool Matches(int index, Type type) =>
        IsNil(index) ? TakesNil(type) : Converter.For(type).Matches(this, Absolute(index));

    public bool IsWholeNumber(int index) => TypeAt(index) == LuaType.Number && double.IsInteger(lua_tonumber(L, index));

    /// <summary>
    /// The host object or struct in a slot, or the one that a table wraps in its field "__base"; else null.
    /// </summary>
    public object? HostValueAt(int index)
    {
        index = Absolute(index);
        if (lua_type(L, index) != LuaType.Table) return Unbox(index);
        PushRawField(index, "__base"u8);
        var wrapped = Unbox(Top);
        lua_pop(L, 1);
        return wrapped;
    }

    /// <summary>Whether <see cref="HostValueAt"/> is an object that the host has destroyed.</summary>
    public bool IsDestroyed(int index) => HostValueAt(index) is { } target && State.Objects.IsDestroyed(target);

    /// <summary>Gives a host value the members of another class. Other values stay as they are.</summary>
    /// <returns>False when there is no class table at <paramref name="classIndex"/>.</returns>
    public bool TrySetClass(int index, int classIndex)
    {
        index = Absolute(index);
        if (ClassAt(Absolute(classIndex)) is not { } wanted) return false;
        if (Box.At(L, index) == null) return true;
        Push(wanted.Complete(State));
        lua_setmetatable(L, index);
        return true;
    }

    internal object? ToAny(int index) => lua_type(L, index) switch
    {
        LuaType.Boolean => lua_toboolean(L, index) != 0,
        LuaType.Number => lua_tonumber(L, index),
        LuaType.String => TextAt(index),
        LuaType.Table or LuaType.Function or LuaType.Thread => State.Handles.At(this, index),
        LuaType.Userdata => Unbox(index) ?? State.Handles.At(this, index),
        _ => null,
    };

    /// <summary>The bytes of the string in a slot, valid while it stays there.</summary>
    internal ReadOnlySpan<byte> BytesAt(int index)
    {
        nuint length;
        var start = lua_tolstring(L, index, &length);
        return new ReadOnlySpan<byte>(start, (int)length);
    }

    internal string TextAt(int index) => Encoding.UTF8.GetString(BytesAt(index));

    internal object? Unbox(int index)
    {
        var box = Box.At(L, index);
        if (box == null) return null;
        return box->Kind == Box.ObjectKind ? State.Objects.Resolve(box + 1) : InlineKinds.Read(box->Kind, box + 1);
    }

    internal LuaClass? ClassAt(int index)
    {
        if (lua_type(L, index) != LuaType.Table) return null;
        return State.Classes.WithTable(lua_topointer(L, index));
    }

    /// <summary>What a slot holds, for an error message.</summary>
    internal string Describe(int index) => Unbox(index) switch
    {
        null when TypeAt(index) == LuaType.Number =>
            FormattableString.Invariant($"the number {lua_tonumber(L, index)}"),
        null => TypeName(index),
        var target when State.Objects.IsDestroyed(target) => "a destroyed object",
        var target => Converter.NameOf(target.GetType()),
    };

    private void PushRawField(int table, ReadOnlySpan<byte> key)
    {
        PushBytes(key);
        lua_rawget(L, table);
    }

    private InvalidCastException Miscast(int index, Type type) =>
        new($"Expected {Converter.NameOf(type)} from Lua, got {Describe(index)}");

    private static bool TakesNil(Type type) => !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;
}
