namespace Praxon;

/// <summary>
/// Runs the loading screens, the queue through which the game loads its files, and the game reset. It is also where
/// native code reaches the scripts by name.
/// </summary>
[LuaBound]
public sealed partial class OrviaLoading : Component
{
    private const string Channel = "Loading";

    public static OrviaLoading? loading;

    /// <summary>The table of the Lua class "OrviaLoadingLua", once the boot has bound it.</summary>
    public LuaTable? loadingLua;

    private string? nowSceneName;
    private LuaComponent_FixedUpdate? bakeryController;

    private static bool IsRelease => OrviaLog.logLevel == 0;

    protected override void OnWake()
    {
        loading = this;
        FindScreens();
        LoginReset(isResetFilesNum: true);
        SceneManager.SceneUnloading += TakeLoginScreenBack;
    }

    protected override void OnFrame()
    {
        StartWaitingLoad();
        FollowScene();
        if (IsAlive(WorldObj)) WorldObj.SetActive(status != LoadingStatus.ENDING);

        SettleWithoutTags();
        if (!IsHeldByTask() && status == LoadingStatus.WAIT_FOR_CLOSE)
        {
            if (stopOrviaClick)
            {
                // The click block of the last close ends first, or it would cut short the block of this one.
                waitOrviaClick = 0;
                return;
            }
            BeginClosing();
        }
        AnimateBar();
    }

    protected override void OnFixedStep()
    {
        if (SceneManager.ActiveSceneName != "Main") loadingLua?.CallHook("UpdateTimeShow");
    }

    protected override void OnDestroy()
    {
        SceneManager.SceneUnloading -= TakeLoginScreenBack;
        if (loading == this) loading = null;
    }

    private static void Log(params object?[] parts) => OrviaLog.print([Channel, .. parts]);

    /// <summary>Finds a new scene's own blocker, and points the lasting camera canvas at its camera.</summary>
    private void FollowScene()
    {
        var scene = SceneManager.ActiveSceneName;
        var isBakery = scene == "Bakery";
        if (scene == nowSceneName && (!isBakery || IsAlive(bakeryController))) return;

        WorldObj = isBakery ? GameObject.Find("BakeryGameObject")?.Transform.Find("BlockForLoading")?.GameObject : null;
        bakeryController = isBakery ? GameObject.Find("Controller")?.GetComponent<LuaComponent_FixedUpdate>() : null;
        var canvas = GameObject.Find("CanvasCameraForever")?.GetComponent<Ludo.UI.Canvas>();
        canvas?.WorldCamera = Camera.Main;
        nowSceneName = canvas == null ? null : scene;
    }
}
