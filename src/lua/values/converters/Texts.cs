using System.Diagnostics.CodeAnalysis;

namespace Praxon.Lua;

/// <summary>Text crosses as UTF-8. A number serves as text, as it does everywhere in Lua.</summary>
internal sealed class TextConverter : Converter<string>
{
    public override bool Matches(LuaStack stack, int index) => lua_type(stack.L, index) == LuaType.String;

    public override bool TryRead(LuaStack stack, int index, [MaybeNullWhen(false)] out string value)
    {
        value = lua_type(stack.L, index) switch
        {
            LuaType.String => stack.TextAt(index),
            LuaType.Number => NumberText(stack, index),
            _ => null,
        };
        return value is not null;
    }

    // From a copy: Lua turns the slot itself into a string, which would derail a walk over a table's keys.
    private static string NumberText(LuaStack stack, int index)
    {
        lua_pushvalue(stack.L, index);
        var text = stack.TextAt(-1);
        lua_pop(stack.L, 1);
        return text;
    }
}

/// <summary>A character is a string of that one character.</summary>
internal sealed class CharConverter : Converter<char>
{
    public override bool TryRead(LuaStack stack, int index, out char value)
    {
        var text = lua_type(stack.L, index) == LuaType.String ? stack.TextAt(index) : "";
        value = text.FirstOrDefault();
        return text.Length == 1;
    }

    public override void Push(LuaStack stack, char value) => stack.Push(value.ToString());
}

/// <summary>A byte array stays a host object, and a Lua string serves for one, byte for byte.</summary>
internal sealed class BytesConverter : SequenceConverter<byte[], byte>
{
    public override bool Matches(LuaStack stack, int index) =>
        lua_type(stack.L, index) == LuaType.String || base.Matches(stack, index);

    public override bool TryRead(LuaStack stack, int index, [MaybeNullWhen(false)] out byte[] value)
    {
        if (lua_type(stack.L, index) != LuaType.String) return base.TryRead(stack, index, out value);
        value = stack.BytesAt(index).ToArray();
        return true;
    }
}
