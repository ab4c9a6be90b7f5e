namespace Praxon;

/// <summary>A component of which one instance, the newest, is reachable through its class.</summary>
public abstract class BaseManager<T> : Component where T : BaseManager<T>
{
    private static T? _instance;

    /// <summary>The live manager. Asking while there is none logs an error.</summary>
    public static T? instance
    {
        get
        {
            if (_instance == null) Debug.LogError($"Invalid manager({typeof(T).Name}) access");
            return _instance;
        }
    }

    internal static bool Exists => _instance != null;

    protected override void OnWake() => _instance = (T)this;

    protected override void OnDestroy()
    {
        // A framework rebuilt in the frame of its teardown has already put its own manager here.
        if (_instance == this) _instance = null;
    }
}
