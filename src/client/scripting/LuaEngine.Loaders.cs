namespace Praxon;

/// <summary>Gives the bytes of the script of that name, or null.</summary>
public delegate byte[]? LuaLoaderDelegate(string fn);

// Scripts come from the loader on top alone, so an episode's modules cannot be mixed up with the game's.
public sealed partial class LuaEngine
{
    private readonly Stack<LuaLoaderDelegate> loaderStack = new();

    public static void PushLuaLoader(LuaLoaderDelegate? loader)
    {
        if (loader == null) Debug.LogError("Loader is invalid");
        else instance?.loaderStack.Push(loader);
    }

    /// <exception cref="InvalidOperationException">There is no loader.</exception>
    public static void PopLuaLoader() => instance?.loaderStack.Pop();

    private byte[]? InnerLoaderDelegate(string fn)
    {
        if (loaderStack.TryPeek(out var loader)) return loader(fn);
        Debug.LogError("No Self_Define Lua Load Delegate");
        return null;
    }
}
