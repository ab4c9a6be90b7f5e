namespace Praxon.Lua;

/// <summary>Collects the members of a class. Instance members find their receiver in slot 1.</summary>
public sealed class LuaClassBuilder
{
    internal LuaClassBuilder() { }

    internal List<Member> Instance { get; } = [];
    internal List<Member> Static { get; } = [];
    internal LuaHostFunction? Construct { get; private set; }
    internal Func<LuaFunction, Delegate>? Adapter { get; private set; }

    public LuaClassBuilder Constructor(LuaHostFunction body)
    {
        Construct = body;
        return this;
    }

    /// <summary>A method. "get_Item" and "set_Item" also serve brackets, "__add" and its like the operators.</summary>
    public LuaClassBuilder Method(string name, LuaHostFunction body) => Add(Instance, new(name) { Call = body });

    public LuaClassBuilder StaticMethod(string name, LuaHostFunction body) => Add(Static, new(name) { Call = body });

    public LuaClassBuilder Property(string name, LuaHostFunction? get, LuaHostFunction? set = null) =>
        Add(Instance, new(name) { Get = get, Set = set });

    public LuaClassBuilder StaticProperty(string name, LuaHostFunction? get, LuaHostFunction? set = null) =>
        Add(Static, new(name) { Get = get, Set = set });

    /// <summary>A number, text or boolean that scripts read without a call to the host.</summary>
    public LuaClassBuilder Constant(string name, object value) => Add(Static, new(name) { Value = value });

    /// <summary>Hands the indexer every text that names no member, instead of taking it for a misspelling.</summary>
    public LuaClassBuilder TextKeys() => Add(Instance, new("__textkeys") { Value = true });

    /// <summary>For a delegate type: how to make one that calls a Lua function.</summary>
    public LuaClassBuilder FromFunction(Func<LuaFunction, Delegate> adapter)
    {
        Adapter = adapter;
        return this;
    }

    private LuaClassBuilder Add(List<Member> members, Member member)
    {
        members.Add(member);
        return this;
    }

    internal sealed class Member(string name)
    {
        public string Name => name;
        public LuaHostFunction? Call { get; init; }
        public LuaHostFunction? Get { get; init; }
        public LuaHostFunction? Set { get; init; }
        public object? Value { get; init; }
    }
}
