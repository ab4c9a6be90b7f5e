namespace Praxon;

/// <summary>Script callbacks that wait in a slot, where a newer one replaces an older.</summary>
internal static class PendingCall
{
    /// <summary>Empties the slot first: the callback may start another fade and store its own.</summary>
    public static void Take(ref LuaFunction? slot)
    {
        var callback = slot;
        slot = null;
        callback?.Call();
    }

    public static IEnumerator NextFrame(LuaFunction? callback)
    {
        yield return null;
        callback?.Call();
    }
}
