using System.Diagnostics.CodeAnalysis;

namespace Praxon.Lua;

/// <summary>A host object, or a boxed copy of a struct that holds references.</summary>
internal class HostConverter<T> : Converter<T>
{
    public override bool TryRead(LuaStack stack, int index, [MaybeNullWhen(false)] out T value)
    {
        var target = stack.Unbox(index);
        value = target is T typed ? typed : default;
        return target is T;
    }

    public override void Push(LuaStack stack, T value) => stack.State.Objects.Push(stack, value!);
}

/// <summary>An untyped parameter takes each Lua value in its natural form.</summary>
internal sealed class AnyConverter : Converter<object>
{
    public override bool Matches(LuaStack stack, int index) => !stack.IsNil(index);

    public override bool TryRead(LuaStack stack, int index, [MaybeNullWhen(false)] out object value) =>
        (value = stack.ToAny(index)) is not null;
}

/// <summary>A table or a function, held by its handle.</summary>
internal sealed class HandleConverter<T> : Converter<T> where T : LuaReference
{
    public override bool Matches(LuaStack stack, int index) => lua_type(stack.L, index) switch
    {
        LuaType.Table => typeof(T) != typeof(LuaFunction),
        LuaType.Function => typeof(T) != typeof(LuaTable),
        _ => false,
    };

    public override bool TryRead(LuaStack stack, int index, [MaybeNullWhen(false)] out T value) =>
        (value = Matches(stack, index) ? (T)stack.State.Handles.At(stack, index) : null) is not null;
}

/// <summary>A class table serves where a type is asked for, and so does the name of a bound class.</summary>
internal sealed class TypeConverter : Converter<Type>
{
    public override bool Matches(LuaStack stack, int index) =>
        lua_type(stack.L, index) != LuaType.String && base.Matches(stack, index);

    public override bool TryRead(LuaStack stack, int index, [MaybeNullWhen(false)] out Type value)
    {
        value = lua_type(stack.L, index) switch
        {
            LuaType.Table => stack.ClassAt(index)?.Type,
            LuaType.String => stack.State.FindType(stack.TextAt(index)),
            _ => stack.Unbox(index) as Type,
        };
        return value is not null;
    }
}

/// <summary>A Lua function serves where a delegate is asked for, and so does any delegate of the same shape.</summary>
internal sealed class DelegateConverter<T> : Converter<T> where T : Delegate
{
    public override bool Matches(LuaStack stack, int index) =>
        lua_type(stack.L, index) == LuaType.Function || stack.Unbox(index) is Delegate;

    public override bool TryRead(LuaStack stack, int index, [MaybeNullWhen(false)] out T value)
    {
        value = (Matches(stack, index) ? stack.ToAny(index) : null) switch
        {
            T same => same,
            LuaFunction function => function.AsDelegate<T>(),
            Delegate other => (T?)Delegate.CreateDelegate(typeof(T), other, "Invoke", false, throwOnBindFailure: false),
            _ => null,
        };
        return value is not null;
    }
}
