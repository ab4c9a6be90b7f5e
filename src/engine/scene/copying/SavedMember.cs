using System.Collections.Concurrent;
using System.Reflection;

namespace Ludo;

/// <summary>A field or property that content files set and copies take over.</summary>
public sealed record SavedMember(string Name, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, SavedMember[]> known = new();

    /// <summary>The saved members of a class, those of its bases first.</summary>
    public static IReadOnlyList<SavedMember> Of(Type type) => known.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } parent ? Of(parent) : [],
        .. type.GetFields(Declared).Where(IsSaved)
            .Select(f => new SavedMember(f.Name, f.FieldType, f.GetValue, f.SetValue)),
        .. type.GetProperties(Declared).Where(IsSaved)
            .Select(p => new SavedMember(p.Name, p.PropertyType, p.GetValue, p.SetValue)),
    ]);

    /// <summary>
    /// Values, engine objects, classes marked <see cref="SavedAttribute"/>, and arrays and lists of these.
    /// </summary>
    public static bool CanHold(Type type) =>
        type.IsValueType || type == typeof(string) || type.IsAssignableTo(typeof(LudoObject)) ||
        type.IsDefined(typeof(SavedAttribute)) || (ElementType(type) is { } element && CanHold(element));

    /// <summary>The element type of an array or a list; null for anything else.</summary>
    public static Type? ElementType(Type type) =>
        type.IsSZArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    private static bool IsSaved(FieldInfo field) =>
        field.IsDefined(typeof(SavedAttribute)) ||
        (field is { IsPublic: true, IsInitOnly: false } &&
            !field.IsDefined(typeof(TransientAttribute)) && CanHold(field.FieldType));

    private static bool IsSaved(PropertyInfo property) =>
        property.IsDefined(typeof(SavedAttribute), inherit: false) && property.CanWrite;
}
