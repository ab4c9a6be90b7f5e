namespace Praxon;

/// <summary>
/// The operations of the korvex publisher's native library. As a component, which belongs in the first scene, it
/// registers the library's callbacks.
/// </summary>
public sealed partial class KXSDKCall : Component
{
    private const string TAG = "KXSDKCall: ";

    /// <summary>The library starts by itself.</summary>
    public static void API_Init() { }

    /// <summary>The library stays open for the life of the process.</summary>
    public static void API_Destroy() { }

    protected override void OnWake()
    {
        Debug.Log("KXSDKCall Start");
        _ = new KXSDKCallBack();
    }
}
