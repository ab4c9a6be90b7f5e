namespace Praxon.Lua;

/// <summary>What scripts can do with any collection, such as a set.</summary>
internal static class CollectionClass<T>
{
    public static void Describe(LuaClassBuilder members) => members
        .Size(s => Self(s).Count)
        .Action("Add", 1, s => Self(s).Add(s.Element<T>(2)))
        .Action("Clear", 0, s => Self(s).Clear())
        .Function("Remove", 1, s => Self(s).Remove(s.Element<T>(2)))
        .Function("Contains", 1, s => Self(s).Contains(s.Element<T>(2)))
        .Function("ToArray", 0, s => Self(s).ToArray())
        .Function("ToTable", 0, s => s.State.NewArray(Self(s)));

    private static ICollection<T> Self(LuaStack s) => s.Self<ICollection<T>>();
}

/// <summary>What scripts can do with an array or a list. Its indices start at 0, as they do in C#.</summary>
internal static class ListClass<T>
{
    public static void Describe(LuaClassBuilder members) => CollectionClass<T>.Describe(members
        .Function("get_Item", 1, s => Self(s)[s.Arg<int>(2)])
        .Action("set_Item", 2, s => Self(s)[s.Arg<int>(2)] = s.Element<T>(3))
        .Function("IndexOf", 1, s => Self(s).IndexOf(s.Element<T>(2)))
        .Action("Insert", 2, s => Self(s).Insert(s.Arg<int>(2), s.Element<T>(3)))
        .Action("RemoveAt", 1, s => Self(s).RemoveAt(s.Arg<int>(2))));

    private static IList<T> Self(LuaStack s) => s.Self<IList<T>>();
}

/// <summary>What scripts can do with a list that they may only read.</summary>
internal static class ReadOnlyListClass<T>
{
    public static void Describe(LuaClassBuilder members) => members
        .Size(s => Self(s).Count)
        .Function("get_Item", 1, s => Self(s)[s.Arg<int>(2)])
        .Function("ToTable", 0, s => s.State.NewArray(Self(s)));

    private static IReadOnlyList<T> Self(LuaStack s) => s.Self<IReadOnlyList<T>>();
}

/// <summary>What scripts can do with a dictionary. A missing key reads as nil.</summary>
internal static class MapClass<TKey, TItem>
{
    public static void Describe(LuaClassBuilder members) => members
        .MapReading<TKey, TItem>(s => Self(s), (s, key) => (Self(s).TryGetValue(key, out var item), item))
        .Action("set_Item", 2, s => Self(s)[s.Arg<TKey>(2)] = s.Element<TItem>(3))
        .Action("Add", 2, s => Self(s).Add(s.Arg<TKey>(2), s.Element<TItem>(3)))
        .Action("Clear", 0, s => Self(s).Clear())
        .Function("Remove", 1, s => Self(s).Remove(s.Arg<TKey>(2)));

    private static IDictionary<TKey, TItem> Self(LuaStack s) => s.Self<IDictionary<TKey, TItem>>();
}

/// <summary>What scripts can do with a dictionary that they may only read.</summary>
internal static class ReadOnlyMapClass<TKey, TItem>
{
    public static void Describe(LuaClassBuilder members) =>
        members.MapReading<TKey, TItem>(s => Self(s), (s, key) => (Self(s).TryGetValue(key, out var item), item));

    private static IReadOnlyDictionary<TKey, TItem> Self(LuaStack s) => s.Self<IReadOnlyDictionary<TKey, TItem>>();
}
