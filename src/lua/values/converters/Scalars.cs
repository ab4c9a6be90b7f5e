using System.Runtime.CompilerServices;

namespace Praxon.Lua;

/// <summary>Only true and false are booleans: a number or nil in their place is a mistake worth hearing of.</summary>
internal sealed class BooleanConverter : Converter<bool>
{
    public override bool TryRead(LuaStack stack, int index, out bool value)
    {
        value = lua_toboolean(stack.L, index) != 0;
        return lua_type(stack.L, index) == LuaType.Boolean;
    }

    public override void Push(LuaStack stack, bool value) => lua_pushboolean(stack.L, value ? 1 : 0);
}

/// <summary>An integer type drops a number's fraction, and refuses a number that it cannot hold.</summary>
internal sealed class NumberConverter<T> : Converter<T> where T : struct, INumberBase<T>
{
    public override bool TryRead(LuaStack stack, int index, out T value)
    {
        var number = lua_tonumber(stack.L, index);
        value = T.CreateSaturating(number);
        if (lua_type(stack.L, index) != LuaType.Number) return false;
        return typeof(T) == typeof(float) || typeof(T) == typeof(double)
            || Math.Abs(double.CreateTruncating(value) - number) < 1;
    }

    public override void Push(LuaStack stack, T value) => lua_pushnumber(stack.L, double.CreateTruncating(value));
}

/// <summary>An enumeration is its number.</summary>
internal sealed class EnumConverter<T, TNumber> : Converter<T> where T : struct where TNumber : struct
{
    public override bool TryRead(LuaStack stack, int index, out T value)
    {
        var found = Converter<TNumber>.Instance.TryRead(stack, index, out var number);
        value = Unsafe.BitCast<TNumber, T>(number);
        return found;
    }

    public override void Push(LuaStack stack, T value) => stack.Push(Unsafe.BitCast<T, TNumber>(value));
}

/// <summary>A missing value is nil.</summary>
internal sealed class NullableConverter<T> : Converter<T?> where T : struct
{
    public override bool TryRead(LuaStack stack, int index, out T? value)
    {
        var found = Converter<T>.Instance.TryRead(stack, index, out var inner);
        value = inner;
        return found;
    }

    public override void Push(LuaStack stack, T? value)
    {
        if (value is { } present) stack.Push(present);
        else stack.PushNil();
    }
}
