using System.Runtime.CompilerServices;

namespace Praxon.Lua;

/// <summary>
/// The C# objects that scripts hold. Each has a slot here and one userdata, kept in a weak Lua table under the slot's
/// number; a slot whose entry the Lua collector has cleared is freed by the next sweep. No finalizer is involved, so
/// swapping a metatable can neither leak an object nor free it twice.
/// </summary>
internal sealed unsafe class HostObjects
{
    // An unreferenced value under this key of the weak table is gone once the collector has made a full round.
    private const int Canary = 0;

    /// <summary>Stands for a destroyed object that has since been collected.</summary>
    private static readonly object Gone = new();

    private readonly Dictionary<object, int> living = new(ReferenceEqualityComparer.Instance);
    private readonly ConditionalWeakTable<object, StrongBox<Ticket>> destroyed = [];
    private readonly Stack<int> free = new();
    private readonly ILuaHost host;
    private readonly int weakTable;
    private Slot[] slots = new Slot[1024];
    private int used = Canary + 1;

    public HostObjects(LuaStack stack)
    {
        host = stack.State.Host;
        lua_createtable(stack.L, slots.Length, 0);
        lua_createtable(stack.L, 0, 1);
        stack.Push("__mode");
        stack.Push("v");
        lua_rawset(stack.L, -3);
        lua_setmetatable(stack.L, -2);
        weakTable = luaL_ref(stack.L, Registry);
    }

    public bool IsDestroyed(object target) => target == Gone || host.IsDestroyed(target);

    /// <summary>The object in a stack slot; null for any other value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public object? At(nint l, int index) =>
        Box.ContentAt(l, index, Box.ObjectKind) is var content && content != null ? Resolve(content) : null;

    public object Resolve(void* content)
    {
        var ticket = *(Ticket*)content;
        ref var slot = ref slots[ticket.Slot];
        return slot.Generation == ticket.Generation ? slot.Target ?? slot.Remains?.Target ?? Gone : Gone;
    }

    public void Push(LuaStack stack, object target)
    {
        if (SlotOf(target) is { } known && TryPushKnown(stack.L, known)) return;
        var metatable = stack.State.Classes.Of(target.GetType()).Complete(stack.State);
        PushBare(stack, target);
        lua_rawgeti(stack.L, Registry, metatable.Reference);
        lua_setmetatable(stack.L, -2);
    }

    /// <summary>Pushes a new userdata without a metatable.</summary>
    public void PushBare(LuaStack stack, object target)
    {
        var l = stack.L;
        if (free.Count == 0 && used == slots.Length) MakeRoom(stack);
        var ticket = (Ticket*)Box.Push(l, Box.ObjectKind, sizeof(Ticket));
        var slot = SlotOf(target) ?? Claim(target);
        *ticket = new Ticket(slot, slots[slot].Generation);
        lua_rawgeti(l, Registry, weakTable);
        lua_pushvalue(l, -2);
        lua_rawseti(l, -2, slot);
        lua_pop(l, 1);
    }

    public void Sweep(LuaStack stack)
    {
        var l = stack.L;
        lua_rawgeti(l, Registry, weakTable);
        if (!IsHeld(l, Canary))
        {
            for (var slot = Canary + 1; slot < used; slot++) Review(l, slot);
            lua_createtable(l, 0, 0);
            lua_rawseti(l, -2, Canary);
        }
        lua_pop(l, 1);
    }

    public void Clear()
    {
        living.Clear();
        slots = [];
    }

    private void Review(nint l, int index)
    {
        ref var slot = ref slots[index];
        if (slot.Target is null && slot.Remains is null) return;
        if (!IsHeld(l, index))
        {
            if (slot.Target is not null) living.Remove(slot.Target);
            slot = new Slot { Generation = slot.Generation + 1 };
            free.Push(index);
        }
        else if (slot.Target is { } target && host.IsDestroyed(target))
        {
            // A component and its Lua table hold each other, a circle that neither collector can see. It opens here.
            living.Remove(target);
            destroyed.AddOrUpdate(target, new StrongBox<Ticket>(new Ticket(index, slot.Generation)));
            (slot.Target, slot.Remains) = (null, new WeakReference(target));
        }
    }

    private int? SlotOf(object target)
    {
        if (living.TryGetValue(target, out var slot)) return slot;
        if (!destroyed.TryGetValue(target, out var old)) return null;
        return slots[old.Value.Slot].Generation == old.Value.Generation ? old.Value.Slot : null;
    }

    private int Claim(object target)
    {
        if (!free.TryPop(out var slot)) slot = used++;
        if (slot == slots.Length) Array.Resize(ref slots, slot * 2);
        slots[slot].Target = target;
        return living[target] = slot;
    }

    // A script can churn through objects for a long time without ending the frame.
    private void MakeRoom(LuaStack stack)
    {
        Sweep(stack);
        if (free.Count < slots.Length / 4) Array.Resize(ref slots, slots.Length * 2);
    }

    private bool TryPushKnown(nint l, int slot)
    {
        lua_rawgeti(l, Registry, weakTable);
        lua_rawgeti(l, -1, slot);
        lua_remove(l, -2);
        if (lua_type(l, -1) != LuaType.Nil) return true;
        lua_pop(l, 1);
        return false;
    }

    /// <summary>Whether the weak table, which is on top, still has an entry for a slot.</summary>
    private static bool IsHeld(nint l, int slot)
    {
        lua_rawgeti(l, -1, slot);
        var isHeld = lua_type(l, -1) != LuaType.Nil;
        lua_pop(l, 1);
        return isHeld;
    }

    private readonly record struct Ticket(int Slot, int Generation);

    private struct Slot
    {
        public object? Target;
        public WeakReference? Remains;
        public int Generation;
    }
}
