/*
 * Keeps the bound classes of a state and picks one for each type that turns up. Add declares a
 * class at once but leaves its members and parent until it is completed. Of tries the type's own
 * binding, then base classes and collection shape, then interfaces, then root, and remembers the
 * answer.
 */
namespace Praxon.Lua;

/// <summary>The classes of one state, and the choice of a class for each type that reaches a script.</summary>
internal sealed class LuaClasses
{
    private readonly Dictionary<Type, LuaClass> bound = [];
    private readonly Dictionary<Type, LuaClass> chosen = [];
    private readonly Dictionary<string, LuaClass> byName = [];
    private readonly Dictionary<nint, LuaClass> byTable = [];
    private readonly LuaClass root =
        new(new LuaBinding(typeof(object), null, BuiltInClasses.DescribeObject), () => null);
    private LuaTable?[] metatableByKind = [];

    public void Add(LuaStack stack, LuaBinding binding)
    {
        // The parent is looked up on completion, not here, so a base class bound in the meantime
        // still counts.
        var added = new LuaClass(binding, () => binding.Type is { } own ? Inherited(own) ?? root : null);
        added.Declare(stack.State);
        stack.Push(added.Table);
        byTable[lua_topointer(stack.L, -1)] = added;
        byName[added.Name] = added;
        if (binding.Type is not { } type) return;
        bound[type] = added;
        // A type Game.Door bound as "Door" is found by both names, but its full name does not
        // displace an existing entry.
        if (binding.Name is not null) byName.TryAdd(type.FullName!, added);
        // The new binding may suit types already seen better than the class chosen for them.
        chosen.Clear();
    }

    public LuaClass? Bound(Type type) => bound.GetValueOrDefault(type);

    public LuaClass? Named(string name) => byName.GetValueOrDefault(name);

    public LuaClass? WithTable(nint address) => byTable.GetValueOrDefault(address);

    /// <summary>The class whose members scripts see on an instance of a type, bound or not.</summary>
    public LuaClass Of(Type type)
    {
        if (chosen.TryGetValue(type, out var known)) return known;
        return chosen[type] = Bound(type) ?? Inherited(type) ?? BoundInterface(type) ?? root;
    }

    public LuaTable MetatableOfKind(LuaState state, int kind, Type type)
    {
        // The first type given for a kind settles its metatable; a later one is not looked at.
        if (kind < metatableByKind.Length && metatableByKind[kind] is { } known) return known;
        var metatable = Of(type).Complete(state);
        if (kind >= metatableByKind.Length) Array.Resize(ref metatableByKind, kind * 2);
        return metatableByKind[kind] = metatable;
    }

    /// <summary>The nearest bound base class, under the members that the type has as a collection.</summary>
    private LuaClass? Inherited(Type type)
    {
        var ancestor = type.BaseType;
        while (ancestor is not null && !bound.ContainsKey(ancestor)) ancestor = ancestor.BaseType;
        // A binding of object does not count as inherited, so Of still gets to try the interfaces.
        var inherited = ancestor is null || ancestor == typeof(object) ? null : bound[ancestor];
        if (BuiltInClasses.For(type) is not { } describe) return inherited;
        if (inherited is not null && BuiltInClasses.For(ancestor!) is not null) return inherited;
        // If Item is bound and is no collection, an unbound Bag that derives from it and
        // implements IList gets a new class with the list members, whose parent is the class of
        // Item.
        return new LuaClass(new LuaBinding(type, null, describe), () => inherited ?? root);
    }

    private LuaClass? BoundInterface(Type type) =>
        type.GetInterfaces().Select(Bound).OfType<LuaClass>().FirstOrDefault();
}
