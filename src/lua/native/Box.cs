namespace Praxon.Lua;

/// <summary>
/// The head of each userdata of ours. It, not the metatable that a script can swap, says what follows.
/// </summary>
internal unsafe struct Box
{
    /// <summary>
    /// The kind whose content names a slot of <see cref="HostObjects"/>; other kinds are inline values.
    /// </summary>
    public const int ObjectKind = 0;

    private const int OurMark = 0x50524158;

    private int mark;

    public int Kind { get; private set; }

    /// <summary>Pushes a new userdata and returns its content.</summary>
    public static void* Push(nint l, int kind, int size)
    {
        var box = (Box*)lua_newuserdata(l, (nuint)(sizeof(Box) + size));
        *box = new Box { mark = OurMark, Kind = kind };
        return box + 1;
    }

    /// <summary>The box in a stack slot; null for any other value, files and other foreign userdata included.</summary>
    public static Box* At(nint l, int index)
    {
        var box = (Box*)lua_touserdata(l, index);
        return box != null && lua_objlen(l, index) > (nuint)sizeof(Box) && box->mark == OurMark ? box : null;
    }

    /// <summary>The content of the box in a stack slot, when it is of that kind.</summary>
    public static void* ContentAt(nint l, int index, int kind)
    {
        var box = At(l, index);
        return box != null && box->Kind == kind ? box + 1 : null;
    }
}
