namespace Praxon;

/// <summary>The part of a singleton that does not depend on its class.</summary>
public abstract class BaseSingleton
{
    public virtual void Dispose() => OnDispose();

    protected virtual void OnDispose() { }
}

/// <summary>A plain object made on first use, and anew after it was disposed.</summary>
public abstract class Singleton<T> : BaseSingleton where T : Singleton<T>, new()
{
    private static T? _instance;

    public static T instance => _instance ??= new T();

    protected override void OnDispose() => _instance = null;
}
