/*
 * Turns a binding into Lua tables in two steps. Declare makes the class table; Complete describes
 * the members on first use, completes the parent and passes everything to the prelude's Define,
 * which returns the instance metatable. A class not declared by then, such as one that LuaClasses
 * makes for a collection, is declared on the way.
 */
namespace Praxon.Lua;

/// <summary>A class in one state: its class table and, from its first use, the metatable of its instances.</summary>
internal sealed class LuaClass(LuaBinding binding, Func<LuaClass?> findParent)
{
    private LuaTable? metatable;

    public Type? Type => binding.Type;

    /// <summary>
    /// A binding without a name must have a type, since the name is then derived from it.
    /// </summary>
    public string Name => field ??= binding.Name ?? (Type!.IsGenericType ? Converter.NameOf(Type) : Type.FullName!);

    public LuaTable Table { get; private set; } = null!;

    public LuaClassBuilder Members => field ??= Describe();

    public void Declare(LuaState state)
    {
        using var call = state.Prelude.Declare.Begin(throws: true);
        call.Push(Name);
        call.Push(binding.Name is not null);
        Table = call.Run<LuaTable>() ?? throw new ObjectDisposedException(nameof(LuaState));
    }

    /// <summary>Hands the members to Lua, once, and gives the metatable of the instances.</summary>
    public LuaTable Complete(LuaState state) => metatable ??= Define(state);

    private LuaClassBuilder Describe()
    {
        var members = new LuaClassBuilder();
        binding.Describe(members);
        return members;
    }

    /// <summary>
    /// The parent comes first because completing it makes calls into Lua of its own. The arguments
    /// then have a fixed order: class table, name, parent, instance members, static members and,
    /// only where there is one, the constructor.
    /// </summary>
    private LuaTable Define(LuaState state)
    {
        if (Table is null) Declare(state);
        var parent = findParent()?.Complete(state);
        using var call = state.Prelude.Define.Begin(throws: true);
        ObjectDisposedException.ThrowIf(call.IsInert, state);
        call.PushAll(Table, Name, parent);
        PushMembers(call.Stack, Members.Instance, hasReceiver: true);
        PushMembers(call.Stack, Members.Static, hasReceiver: false);
        if (Members.Construct is { } construct) call.Stack.PushFlagged(Name, construct);
        return call.Run<LuaTable>()!;
    }

    /// <summary>
    /// Leaves one table on the stack, from member names to a constant, a function or a pair of
    /// accessors; of two members with the same name the later wins. With hasReceiver, errors report
    /// stack slot 2 as argument 1.
    /// </summary>
    private void PushMembers(LuaStack stack, List<LuaClassBuilder.Member> members, bool hasReceiver)
    {
        lua_createtable(stack.L, 0, members.Count);
        foreach (var member in members)
        {
            var fullName = $"{Name}.{member.Name}";
            stack.Push(member.Name);
            if (member.Value is { } constant) stack.Push(constant);
            else if (member.Call is { } method) stack.PushFlagged(fullName, method, hasReceiver);
            else
            {
                lua_createtable(stack.L, 0, 2);
                SetAccessor("get", member.Get);
                SetAccessor("set", member.Set);
            }
            lua_rawset(stack.L, -3);

            void SetAccessor(string key, LuaHostFunction? accessor)
            {
                // A read-only property thus has no "set" key at all.
                if (accessor is null) return;
                stack.Push(key);
                stack.PushFlagged(fullName, accessor, hasReceiver);
                lua_rawset(stack.L, -3);
            }
        }
    }
}
