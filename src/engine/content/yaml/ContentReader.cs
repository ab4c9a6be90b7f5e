/*
 * Reads content nodes into types known only at run time, by reflection. Read tests the target type
 * in a fixed order and calls itself for list elements, map values, constructor arguments and
 * members. Fill matches each key of a map to a saved member and sets it, while ReadRecord makes or
 * takes the instance to fill. Faults in the content are raised on the node they concern.
 */
using System.Collections;
using System.Reflection;

namespace Ludo;

/// <summary>
/// Turns the nodes of one content file into typed values. Every fault is a <see cref="ContentException"/>.
/// </summary>
public sealed partial class ContentReader
{
    private readonly AssetImport import;
    private readonly IReadOnlyList<GameObject> roots;

    internal ContentReader(AssetImport import, GameObject? owner = null, IReadOnlyList<GameObject>? roots = null) =>
        (this.import, Owner, this.roots) = (import, owner, roots ?? []);

    /// <summary>The object whose component is being read; null in a file that holds no objects.</summary>
    /// <remarks>The whole tree and its components exist by then, though their members may not be set yet.</remarks>
    public GameObject? Owner { get; }

    public T Read<T>(ContentNode node) => (T)Read(typeof(T), node)!;

    /// <summary>For a key that may be left out: <c>reader.Read(node["speed"], 1f)</c>.</summary>
    public T Read<T>(ContentNode? node, T fallback) => node == null ? fallback : Read<T>(node);

    public object? Read(Type type, ContentNode node) => Read(type, node, current: null);

    /// <summary>Sets the saved members that a map names, in the order written.</summary>
    public T Fill<T>(T target, ContentNode node) where T : notnull
    {
        var members = MembersOf(target.GetType());
        foreach (var (key, value) in node.Entries)
        {
            // An exact name wins over one that merely passes SameName; among several matches the
            // last member wins.
            var member = members.LastOrDefault(member => member.Name == key.Text)
                ?? members.LastOrDefault(member => ContentNode.SameName(member.Name, key.Text))
                ?? throw key.Error($"{target.GetType().Name} has no \"{key.Text}\"; it has {NamesOf(members)}");
            // Only a map gets the member's present value, so the keys it leaves out survive; a
            // list or single value replaces the whole. Set is needed even then, because Get
            // returns a struct as a boxed copy.
            key.Blame(() => member.Set(target, Read(member.Type, value, value.IsMap ? member.Get(target) : null)));
        }
        return target;
    }

    /// <summary>Makes an instance from a map, through its own reader or its saved members.</summary>
    internal object Create(Type type, ContentNode node) =>
        HasOwnReader(type) ? ReadOwn(type, node) : ReadRecord(type, node, current: null);

    private static string NamesOf(IReadOnlyList<SavedMember> members) =>
        members.Count == 0 ? "no members" : string.Join(", ", members.Select(member => member.Name));

    /// <summary>
    /// A struct also offers its public writable properties, indexers aside. UnionBy keeps the first
    /// of two equal names, so a saved member wins over a property.
    /// </summary>
    private static IReadOnlyList<SavedMember> MembersOf(Type type) => !type.IsValueType ? SavedMember.Of(type) :
    [
        .. SavedMember.Of(type).UnionBy(
            from property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            where property.CanWrite && property.GetIndexParameters().Length == 0
            select new SavedMember(property.Name, property.PropertyType, property.GetValue, property.SetValue),
            member => member.Name),
    ];

    /// <summary>
    /// A subclass that only inherits the interface does not count, since the type argument is then
    /// its base.
    /// </summary>
    private static bool HasOwnReader(Type type) => type.GetInterfaces().Any(contract =>
        contract.IsGenericType && contract.GetGenericTypeDefinition() == typeof(IContentValue<>)
            && contract.GenericTypeArguments[0] == type);

    private object? Read(Type type, ContentNode node, object? current)
    {
        if (type == typeof(ContentNode)) return node;
        if (Nullable.GetUnderlyingType(type) is { } inner) return node.IsNull ? null : Read(inner, node, current);
        if (type.IsAssignableTo(typeof(LudoObject))) return ReadEngineObject(type, node);
        // Stands before lists, plain values and maps, so a type's own form wins over those.
        if (HasOwnReader(type)) return ReadOwn(type, node);
        if (SavedMember.ElementType(type) is { } element) return ReadList(type, element, node);
        if (node.IsNull && type == typeof(object)) return null;
        // Null here means that the type is not a plain one, so the search goes on.
        if (PlainValues.Read(type, node) is { } plain) return plain;
        if (type.GenericTypeArguments is [var key, var value] && type.IsAssignableTo(typeof(IDictionary)))
            return ReadMap(type, key, value, node);
        return node.IsList ? ReadPositional(type, node) : ReadRecord(type, node, current);
    }

    /// <summary>
    /// A static interface method can be called only through a type parameter, so CallOwnReader is
    /// closed over the type at run time. DoNotWrapExceptions lets a ContentException through as
    /// itself, not inside a TargetInvocationException.
    /// </summary>
    private object ReadOwn(Type type, ContentNode node) =>
        typeof(ContentReader).GetMethod(nameof(CallOwnReader), BindingFlags.NonPublic | BindingFlags.Instance)!
            .MakeGenericMethod(type).Invoke(this, BindingFlags.DoNotWrapExceptions, null, [node], null)!;

    private T CallOwnReader<T>(ContentNode node) where T : IContentValue<T> => T.Read(node, this);

    private IList ReadList(Type type, Type element, ContentNode node)
    {
        var nodes = node.OneOrMany;
        var items = Array.CreateInstance(element, nodes.Count);
        for (var i = 0; i < nodes.Count; i++) items.SetValue(Read(element, nodes[i]), i);
        // Other list types are built from the filled array, so they need a constructor that
        // accepts it, as a List of int accepts an int array.
        return type.IsArray ? items : (IList)Activator.CreateInstance(type, [items])!;
    }

    private IDictionary ReadMap(Type type, Type keyType, Type valueType, ContentNode node)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        // The indexer lets a later key replace an equal one: as int keys, 1 and 01 are both 1.
        foreach (var (key, value) in node.Entries) map[Read(keyType, key)!] = Read(valueType, value);
        return map;
    }

    /// <summary>A list is the arguments of a constructor: [0, 0, 64, 32] for a rectangle.</summary>
    private object ReadPositional(Type type, ContentNode node)
    {
        var items = node.Items;
        var constructor = type.GetConstructors().FirstOrDefault(candidate => Fits(candidate.GetParameters()))
            ?? throw node.Error($"a {type.Name} cannot be made of {items.Count} values");
        return constructor.Invoke([.. constructor.GetParameters().Select(Argument)]);

        // With three required parameters and one optional, three or four values fit; a missing
        // fourth gets its default from Argument.
        bool Fits(ParameterInfo[] all) =>
            all.Length >= items.Count && all.Count(parameter => !parameter.IsOptional) <= items.Count;

        object? Argument(ParameterInfo parameter, int index) =>
            index < items.Count ? Read(parameter.ParameterType, items[index]) : parameter.DefaultValue;
    }

    /// <summary>
    /// What the map leaves out keeps its value. "type" picks a subclass, unless it is a member's name.
    /// </summary>
    private object ReadRecord(Type type, ContentNode node, object? current)
    {
        // Without drops the key, or Fill would look for a member of that name. A named type starts
        // from a new instance, even where a present value was passed in.
        if (node["type"] is { } name && !MembersOf(type).Any(member => ContentNode.SameName(member.Name, "type")))
            return Create(ContentTypes.Named(name, type), node.Without("type"));
        if (current != null) return Fill(current, node);

        const BindingFlags anyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        if (type.IsAbstract) throw node.Error($"\"type\" must say which kind of {type.Name} this is");
        // A struct needs no constructor to be made; a class needs a parameterless one, public or
        // not.
        if (!type.IsValueType && type.GetConstructor(anyInstance, Type.EmptyTypes) == null)
            throw node.Error($"a {type.Name} cannot be written as a map");
        return Fill(Activator.CreateInstance(type, nonPublic: true)!, node);
    }
}
