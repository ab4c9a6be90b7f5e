namespace Praxon;

/// <summary>Calls a script back after a wait, since scripts cannot yield to the engine.</summary>
[LuaBound]
public static class SafeLuaCoroutine
{
    public delegate void CoroutineCallback();

    /// <summary>Calls <paramref name="d"/> once <paramref name="e"/>, a routine or a wait object, is over.</summary>
    public static Routine? StartCoroutine(Component? mb, object? e, CoroutineCallback? d)
    {
        if (mb != null && d != null) return mb.StartRoutine(After(e, d));
        Debug.LogError("Invalid arguments");
        return null;
    }

    public static Routine NextFrame(Component mb, CoroutineCallback? d) => mb.StartRoutine(After(OneFrame(), d));

    private static IEnumerator After(object? wait, CoroutineCallback? callback)
    {
        if (wait is IEnumerator or Wait or WaitForSeconds or WaitForEndOfFrame) yield return wait;
        else Debug.LogError("Invalid yield object");
        callback?.Invoke();
    }

    private static IEnumerator OneFrame()
    {
        yield return null;
    }
}
