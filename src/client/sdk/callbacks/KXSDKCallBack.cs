using static Praxon.OrviaSDK;

namespace Praxon;

/// <summary>
/// The game's handler of the korvex SDK's callbacks. On the SDK's thread it only copies and logs; what the game acts on
/// goes to the main thread. Tokens and receipts are never logged.
/// </summary>
public sealed partial class KXSDKCallBack : KXSDKCallBackBase
{
    private const string TAG = "KXSDKCallBack";
    private const string LUA_CLASS_NAME = "KXSDKCallbackLua";

    private static KXSDKCallBack? _instance;

    private readonly Dictionary<ViewType, System.Action> FirstViewFinishCallbacks = [];
    private LuaTable? _luaListener;

    public KXSDKCallBack()
    {
        Debug.Log("Init KXSDKCallBack");
        _instance = this;
    }

    /// <summary>Raised on the main thread when the player has backed out of the SDK's login.</summary>
    public static event System.Action? LoginCancelled;

    /// <summary>The scripts' table for login and advertising results; null until they have defined it.</summary>
    public LuaTable? luaListener => _luaListener is { State.IsClosed: false }
        ? _luaListener
        : _luaListener = (LuaTable?)LuaEngine.GetGlobalObject(LUA_CLASS_NAME);

    /// <summary>Sets what happens when a first view closes.</summary>
    public static void AddFirstViewFinish(ViewType _viewType, System.Action _callback)
    {
        var handler = _instance ?? throw new InvalidOperationException($"The scene has no {nameof(KXSDKCall)}");
        Debug.Log($"AddFirstViewFinish {_viewType}");
        handler.FirstViewFinishCallbacks[_viewType] = _callback;
    }

    public override void CSGetLoginData(nint _kLoginID, nint _kLoginToken)
    {
        var (id, token) = (Copy(_kLoginID), Copy(_kLoginToken));
        Debug.Log("LoginID: " + id);
        TryDo(() =>
        {
            Debug.Log($"MainThreadId when try call lua: {Environment.CurrentManagedThreadId}");
            Listener("OnLoginSuccess").Call(NewTable(("ID", id), ("token", token)));
        }, secret: token);
    }

    public override void CSFirstViewFinish(nint _kGroup, int _nCloseCmd)
    {
        var group = Copy(_kGroup);
        Debug.Log(group);
        TryDo(() =>
        {
            Debug.Log("In block: " + group);
            if (ViewOf(group) is { } view) FirstViewFinishCallbacks[view]();
            else Debug.Log("Cant find Group: " + group);
        });
    }

    public override void CSOtherEvents(nint _kEventID, nint _kEventData)
    {
        var (id, data) = (Copy(_kEventID), Copy(_kEventData));
        Log("CSOtherEvents", "EventID: " + id, "EventData: " + data);
        TryDo(() =>
        {
            var onAdsStateChange = Listener("OnAdsStateChange");
            switch (id)
            {
                case "KXSDK_LOGIN_CANCEL": LoginCancelled?.Invoke(); break;
                case "KXSDK_REWARD_AD_GET": onAdsStateChange.Call("get", data); break;
                case "KXSDK_REWARD_AD_STATE": onAdsStateChange.Call(data, ""); break;
            }
        });
    }

    /// <summary>Runs an action on the main thread, and again on each frame until it succeeds.</summary>
    /// <param name="secret">What the action hands to a script, whose errors may quote it.</param>
    private static void TryDo(System.Action _action, string? secret = null) =>
        SDKTaskExecuter.AddCoroutine(TryDoCoroutine(_action, secret));

    private static IEnumerator TryDoCoroutine(System.Action _action, string? secret)
    {
        while (!Succeeds(_action, secret)) yield return null;
    }

    private static bool Succeeds(System.Action action, string? secret)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception exception)
        {
            Debug.Log($"TryCallLua Exception!! {Secrets.Mask(exception.Message, secret)}\nRetry next frame.");
            return false;
        }
    }

    private static ViewType? ViewOf(string? group) => group switch
    {
        "patched" => ViewType.FirstView_PATCHED,
        "default" => ViewType.FirstView_DEFAULT,
        "logined" => ViewType.FirstView_LOGINED,
        _ => null,
    };

    private static LuaTable NewTable(params ReadOnlySpan<(string Key, object? Value)> fields)
    {
        var table = LuaEngine.State.NewTable();
        foreach (var (key, value) in fields) table[key] = value;
        return table;
    }

    private ScriptCallback Listener(string name)
    {
        var table = luaListener ?? throw new InvalidOperationException($"The scripts have no table {LUA_CLASS_NAME}");
        return new ScriptCallback($"{LUA_CLASS_NAME}.{name}", table[name] as LuaFunction);
    }
}
