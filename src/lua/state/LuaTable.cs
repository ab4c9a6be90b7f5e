using System.Collections;

namespace Praxon.Lua;

/// <summary>
/// A Lua table. Reads and writes behave as a script's would, metamethods included; the length and the walk over the
/// pairs are raw. Untyped values are null, bool, double, string, table, <see cref="LuaFunction"/> or a host object.
/// </summary>
public sealed partial class LuaTable : LuaReference, IEnumerable<KeyValuePair<object, object>>
{
    internal LuaTable(LuaState state, int reference) : base(state, reference) { }

    /// <summary>The length of the array part, whose keys start at 1.</summary>
    public int Length
    {
        get
        {
            if (State.IsClosed) return 0;
            using var scope = State.Enter();
            scope.Stack.Push(this);
            return (int)lua_objlen(scope.L, -1);
        }
    }

    public object? this[object key]
    {
        get => Read<object, object>(key);
        set => Write(key, value);
    }

    /// <summary>The value under a key; the default for nil.</summary>
    /// <exception cref="InvalidCastException">The value is of another kind.</exception>
    public T? Get<T>(string key) => Read<string, T>(key);

    /// <inheritdoc cref="Get{T}(string)"/>
    public T? Get<T>(int key) => Read<int, T>(key);

    public void Set<T>(string key, T value) => Write(key, value);

    public void Set<T>(int key, T value) => Write(key, value);

    /// <summary>Walks the pairs as they are now, in the table's own order; the table may change meanwhile.</summary>
    public IEnumerator<KeyValuePair<object, object>> GetEnumerator() => Pairs().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The values from 1 to <see cref="Length"/>.</summary>
    /// <exception cref="InvalidCastException">One of them is of another kind.</exception>
    public T[] ToArray<T>()
    {
        var items = new T[Length];
        for (var i = 0; i < items.Length; i++) items[i] = Get<T>(i + 1)!;
        return items;
    }

    private List<KeyValuePair<object, object>> Pairs()
    {
        if (State.IsClosed) return [];
        var pairs = new List<KeyValuePair<object, object>>();
        using var scope = State.Enter();
        var (stack, table) = (scope.Stack, scope.Base + 1);
        stack.Push(this);
        for (stack.PushNil(); lua_next(scope.L, table) != 0; lua_pop(scope.L, 1))
        {
            if (stack.ToAny(table + 1) is { } key && stack.ToAny(table + 2) is { } value) pairs.Add(new(key, value));
        }
        return pairs;
    }

    private T? Read<TKey, T>(TKey key)
    {
        if (State.IsClosed) return default;
        using var scope = State.Enter();
        PushField(scope.Stack, key);
        return scope.Stack.To<T>(scope.Base + 1);
    }

    private void PushField<TKey>(LuaStack stack, TKey key)
    {
        var l = stack.L;
        lua_rawgeti(l, Registry, Reference);
        stack.Push(key);
        lua_rawget(l, -2);
        if (lua_type(l, -1) == LuaType.Nil && lua_getmetatable(l, -2) != 0)
        {
            lua_pop(l, 2);
            PushInherited(stack, key);
        }
        lua_remove(l, -2);
    }

    private void PushInherited<TKey>(LuaStack stack, TKey key)
    {
        // The call puts the stack back when it ends, so its result is moved below it, into a slot made beforehand.
        stack.PushNil();
        using var call = State.Prelude.Get.Begin();
        call.Push(this);
        call.Push(key);
        if (!call.IsInert && call.TryRun(1)) lua_insert(stack.L, call.ResultSlot - 2);
    }

    private void Write<TKey, T>(TKey key, T value)
    {
        using var call = State.Prelude.Set.Begin(throws: true);
        call.Push(this);
        call.Push(key);
        call.Push(value);
        call.Run();
    }
}
