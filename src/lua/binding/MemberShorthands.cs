/*
 * Wraps typed lambdas as host functions, so that the collection and event classes need not count
 * arguments or results themselves. Each wrapper adds to the builder it is given and returns it,
 * which lets the calls be chained.
 */
namespace Praxon.Lua;

/// <summary>The recurring shapes of the members that are written by hand.</summary>
internal static class MemberShorthands
{
    /// <summary>
    /// The argument count leaves out the receiver: set_Item passes 2 and expects 3 slots, with the
    /// key in slot 2 and the value in slot 3.
    /// </summary>
    public static LuaClassBuilder Action(
        this LuaClassBuilder members, string name, int arguments, Action<LuaStack> body) =>
        members.Method(name, s =>
        {
            s.Expect(arguments + 1);
            body(s);
            return 0;
        });

    public static LuaClassBuilder Function<T>(
        this LuaClassBuilder members, string name, int arguments, Func<LuaStack, T> body) =>
        members.Method(name, s =>
        {
            s.Expect(arguments + 1);
            return s.Return(body(s));
        });

    /// <summary>The number of elements, as Count, as Length and as the operator #.</summary>
    public static LuaClassBuilder Size(this LuaClassBuilder members, Func<LuaStack, int> count)
    {
        LuaHostFunction get = s => s.Return(count(s));
        return members.Property("Count", get).Property("Length", get).Method("__len", get);
    }

    public static LuaClassBuilder MapReading<TKey, TItem>(
        this LuaClassBuilder members,
        Func<LuaStack, IEnumerable<KeyValuePair<TKey, TItem>>> pairs,
        Func<LuaStack, TKey, (bool Found, TItem? Item)> lookUp)
    {
        // True for keys of type string or object, false for int, where a text could not be a key
        // anyway.
        if (typeof(TKey).IsAssignableFrom(typeof(string))) members.TextKeys();
        // For a missing key get_Item returns nil and TryGetValue a lone false. For a found key
        // TryGetValue returns 1 + 1 = 2 results, and as the left operand runs first, true is
        // pushed before the item.
        return members
            .Size(s => pairs(s).Count())
            .Property("Keys", s => s.Return(pairs(s).Select(pair => pair.Key).ToArray()))
            .Property("Values", s => s.Return(pairs(s).Select(pair => pair.Value).ToArray()))
            .Function("ContainsKey", 1, s => lookUp(s, s.Arg<TKey>(2)).Found)
            .Function("ToTable", 0, s => s.State.NewMap(pairs(s)))
            .Method("get_Item", s =>
                lookUp(s, s.Arg<TKey>(2)) is (true, var item) ? s.Return(item) : s.Return<object?>(null))
            .Method("TryGetValue", s =>
                lookUp(s, s.Arg<TKey>(2)) is (true, var item) ? s.Return(true) + s.Return(item) : s.Return(false));
    }
}
