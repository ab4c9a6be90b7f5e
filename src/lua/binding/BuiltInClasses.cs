/*
 * Supplies members by the shape of a type instead of by a binding. LuaClasses asks For about a
 * type and gets the Describe method of a generic class, closed over the type arguments found.
 * DescribeObject fills the root class that ends the parent chains, so its members take a receiver
 * of whatever type.
 */
using System.Globalization;
using System.Reflection;

namespace Praxon.Lua;

/// <summary>
/// The members that need no generated binding: those of every object, of events and of any collection.
/// </summary>
internal static class BuiltInClasses
{
    /// <summary>What a type may be or implement, the most telling first, and what describes it then.</summary>
    private static readonly (Type Shape, Type Describer)[] Shapes =
    [
        (typeof(IDictionary<,>), typeof(MapClass<,>)),
        (typeof(IReadOnlyDictionary<,>), typeof(ReadOnlyMapClass<,>)),
        (typeof(IList<>), typeof(ListClass<>)),
        (typeof(IReadOnlyList<>), typeof(ReadOnlyListClass<>)),
        (typeof(ICollection<>), typeof(CollectionClass<>)),
        (typeof(KeyValuePair<,>), typeof(PairClass<,>)),
        (typeof(LuaEvent<>), typeof(EventClass<>)),
    ];

    /// <summary>
    /// Null means that the type has none of these shapes, and the caller falls back on what it
    /// inherits.
    /// </summary>
    public static Action<LuaClassBuilder>? For(Type type)
    {
        // GetInterfaces leaves out the type itself, without which KeyValuePair and LuaEvent would
        // never match.
        var candidates =
            type.GetInterfaces().Append(type).Where(candidate => candidate.IsConstructedGenericType).ToList();
        // The order of Shapes decides: a List of int is also an ICollection, but IList comes
        // earlier and gives it ListClass.
        foreach (var (shape, describer) in Shapes)
        {
            if (candidates.Find(candidate => candidate.GetGenericTypeDefinition() == shape) is not { } found) continue;
            return describer.MakeGenericType(found.GenericTypeArguments)
                .GetMethod("Describe", BindingFlags.Public | BindingFlags.Static)!
                .CreateDelegate<Action<LuaClassBuilder>>();
        }
        return null;
    }

    public static void DescribeObject(LuaClassBuilder members) => members
        .Method("__tostring", Text)
        .Method("ToString", Text)
        .Method("Equals", s => s.Return(Receiver(s).Equals(s.ToAny(2))))
        .Method("GetType", s => s.Return(Receiver(s).GetType()));

    /// <summary>
    /// A destroyed receiver gives a fixed text and is not converted. The invariant culture writes
    /// 1.5 with a point whatever the system's settings.
    /// </summary>
    private static int Text(LuaStack s) =>
        s.Return(s.IsDestroyed(1) ? "(destroyed)" : Convert.ToString(Receiver(s), CultureInfo.InvariantCulture));

    private static object Receiver(LuaStack s) => s.Unbox(1) ?? s.Self<object>();

    private static class PairClass<TKey, TItem>
    {
        public static void Describe(LuaClassBuilder members) => members
            .Property("Key", s => s.Return(s.SelfValue<KeyValuePair<TKey, TItem>>().Key))
            .Property("Value", s => s.Return(s.SelfValue<KeyValuePair<TKey, TItem>>().Value));
    }

    /// <summary>
    /// The constraint repeats that of LuaEvent, so MakeGenericType accepts the T of any event.
    /// </summary>
    private static class EventClass<T> where T : Delegate
    {
        public static void Describe(LuaClassBuilder members) => members
            .Action("Add", 1, s => s.Self<LuaEvent<T>>().Add(s.Arg<T>(2)))
            .Action("Remove", 1, s => s.Self<LuaEvent<T>>().Remove(s.Arg<T>(2)));
    }
}
