using System.Diagnostics.CodeAnalysis;

namespace Praxon.Lua;

/// <summary>An array, a list or one of a list's interfaces: the host object itself, or a copy of a Lua array.</summary>
internal class SequenceConverter<T, TItem> : HostConverter<T> where T : class
{
    public override bool TryRead(LuaStack stack, int index, [MaybeNullWhen(false)] out T value)
    {
        if (lua_type(stack.L, index) != LuaType.Table) return base.TryRead(stack, index, out value);
        value = null;
        var items = new TItem[(int)lua_objlen(stack.L, index)];
        for (var i = 0; i < items.Length; i++)
        {
            lua_rawgeti(stack.L, index, i + 1);
            var fits = Converter<TItem>.Instance.TryRead(stack, stack.Top, out items[i]!);
            lua_pop(stack.L, 1);
            if (!fits) return false;
        }
        value = (T)(typeof(T).IsArray ? items : (object)new List<TItem>(items));
        return true;
    }
}

/// <summary>A dictionary or one of its interfaces: the host object itself, or a copy of a Lua table.</summary>
internal sealed class MapConverter<T, TKey, TItem> : HostConverter<T> where T : class where TKey : notnull
{
    public override bool TryRead(LuaStack stack, int index, [MaybeNullWhen(false)] out T value)
    {
        if (lua_type(stack.L, index) != LuaType.Table) return base.TryRead(stack, index, out value);
        value = null;
        var map = new Dictionary<TKey, TItem>();
        var keySlot = stack.Top + 1;
        for (stack.PushNil(); lua_next(stack.L, index) != 0; lua_pop(stack.L, 1))
        {
            if (!Converter<TKey>.Instance.TryRead(stack, keySlot, out var key)
                || !Converter<TItem>.Instance.TryRead(stack, keySlot + 1, out var item))
            {
                lua_pop(stack.L, 2);
                return false;
            }
            map[key] = item;
        }
        value = (T)(object)map;
        return true;
    }
}
