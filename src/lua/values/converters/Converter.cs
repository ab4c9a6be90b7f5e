using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Praxon.Lua;

/// <summary>
/// Carries the values of one C# type across the stack. Indices are absolute, and nil is never a value.
/// </summary>
internal abstract class Converter
{
    private static readonly ConcurrentDictionary<Type, Converter> ByType = new();

    public static Converter For(Type type) => ByType.GetOrAdd(type, Choose);

    /// <summary>A type as error messages name it.</summary>
    public static string NameOf(Type type) => type switch
    {
        _ when Nullable.GetUnderlyingType(type) is { } inner => NameOf(inner),
        _ when type == typeof(object) => "a value",
        _ when type == typeof(bool) => "boolean",
        _ when type == typeof(string) => "string",
        _ when type == typeof(float) || type == typeof(double) => "number",
        _ when type == typeof(LuaTable) => "table",
        _ when type == typeof(LuaFunction) || type.IsSubclassOf(typeof(Delegate)) => "function",
        _ when type == typeof(Type) => "class",
        { IsGenericType: true } =>
            $"{type.Name.Split('`')[0]}<{string.Join(", ", type.GenericTypeArguments.Select(NameOf))}>",
        _ => type.Name,
    };

    /// <summary>Whether the slot is of the type's own kind; reading may be more lenient.</summary>
    public abstract bool Matches(LuaStack stack, int index);

    public abstract bool TryReadBoxed(LuaStack stack, int index, out object? value);

    public abstract void PushBoxed(LuaStack stack, object value);

    private static Converter Choose(Type type) => type switch
    {
        _ when type == typeof(bool) => new BooleanConverter(),
        _ when type == typeof(char) => new CharConverter(),
        _ when type == typeof(string) => new TextConverter(),
        _ when type == typeof(byte[]) => new BytesConverter(),
        _ when type == typeof(object) => new AnyConverter(),
        _ when type == typeof(Type) => new TypeConverter(),
        _ when type == typeof(JsonNode) => new JsonNodeConverter(),
        _ when type.IsEnum => Make(typeof(EnumConverter<,>), type, type.GetEnumUnderlyingType()),
        _ when type.IsPrimitive || type == typeof(decimal) => Make(typeof(NumberConverter<>), type),
        _ when Nullable.GetUnderlyingType(type) is { } inner => Make(typeof(NullableConverter<>), inner),
        _ when type.IsValueType && !HoldsReferences(type) => Make(typeof(InlineConverter<>), type),
        _ when type.IsAssignableTo(typeof(LuaReference)) => Make(typeof(HandleConverter<>), type),
        _ when type.IsSubclassOf(typeof(MulticastDelegate)) => Make(typeof(DelegateConverter<>), type),
        { IsSZArray: true } => Make(typeof(SequenceConverter<,>), type, type.GetElementType()!),
        { GenericTypeArguments: [var item] } when Accepts(type, typeof(List<>)) =>
            Make(typeof(SequenceConverter<,>), type, item),
        { GenericTypeArguments: [var key, var item] } when Accepts(type, typeof(Dictionary<,>)) =>
            Make(typeof(MapConverter<,,>), type, key, item),
        _ => Make(typeof(HostConverter<>), type),
    };

    private static bool Accepts(Type type, Type collection) =>
        type.IsAssignableFrom(collection.MakeGenericType(type.GenericTypeArguments));

    private static bool HoldsReferences(Type type) => (bool)typeof(RuntimeHelpers)
        .GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences), BindingFlags.Public | BindingFlags.Static)!
        .MakeGenericMethod(type).Invoke(null, null)!;

    private static Converter Make(Type definition, params Type[] arguments) =>
        (Converter)Activator.CreateInstance(definition.MakeGenericType(arguments))!;
}

/// <summary>The typed side of a converter, chosen once for each type so that no call needs reflection.</summary>
internal abstract class Converter<T> : Converter
{
    public static readonly Converter<T> Instance = (Converter<T>)For(typeof(T));

    public abstract bool TryRead(LuaStack stack, int index, [MaybeNullWhen(false)] out T value);

    public virtual void Push(LuaStack stack, T value) => stack.PushObject(value);

    public override bool Matches(LuaStack stack, int index) => TryRead(stack, index, out _);

    public sealed override bool TryReadBoxed(LuaStack stack, int index, out object? value)
    {
        var found = TryRead(stack, index, out var typed);
        value = typed;
        return found;
    }

    public sealed override void PushBoxed(LuaStack stack, object value) => Push(stack, (T)value);
}
