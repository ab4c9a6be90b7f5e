/*
 * Carries the game from the title page to running scripts, as one routine that waits for each
 * stage in turn. InitializeAssetLua opens the loading bar, has StartScripts load the asset tables,
 * the Lua engine and the script bundles and bind the services, then loads the audio root and
 * offers the start. Network steps go through Persevere, which repeats them and at times asks the
 * player. The stages share the bar's count of steps and Loading.loadingLua, which tells a later
 * boot that the scripts already run.
 */
using System.Text.Json.Nodes;

namespace Praxon;

// The boot: from the title page to a running Lua world, under the login screen's bar.
public sealed partial class VelviInitalize
{
    private const string BootTag = "InitializeAsset";
    /// <summary>
    /// Both must match the FinishStep calls. StartScripts makes 8: one for each table, two in
    /// StartLua, two in LoadScripts and two in BindServices. One before it and one after the audio
    /// root make 10. A boot that skips the scripts finishes those 8 at once, so the bar still
    /// fills.
    /// </summary>
    private const int BootSteps = 10, ScriptSteps = 8;
    private const float StallSeconds = 15;

    private bool isBooting;

    private static OrviaLoading Loading => OrviaLoading.Live;

    public IEnumerator InitializeAssetLua()
    {
        isBooting = true;
        var began = DateTime.Now;
        Debug.Log($"******InitializeAssetLua start diff = {SecondsSince(m_startTime)} Sec ");
        OrviaLoading.isShowBar = OrviaLoading.isShowPercent = false;
        Loading.Begin(LoadingMode.Login, BootTag, "", VelviSetup.MSG_LOADING_TITLE_START);
        Loading.AddLoadingFilesNum(BootSteps);
        FinishStep();

        // The scripts can reset the game while the audio root loads. Their objects outlast that, and would be left
        // bound to a dead state if Lua were started again.
        if (Loading.loadingLua == null) yield return StartScripts();
        else for (var step = 0; step < ScriptSteps; step++) FinishStep();
        // The audio root adds one step to the bar and finishes it itself, so it is not among
        // BootSteps.
        yield return InitalDontDestory();
        FinishStep();

        initFinishedAssetLua = true;
        yield return Loading.WaitLoadingBar(LoadingMode.Login);
        OfferToStart();
        Loading.End(BootTag);
        isBooting = false;
        Debug.Log($"******InitializeAssetLua end diff = {SecondsSince(began)} Sec ");
    }

    private static void FinishStep() => Loading.AddLoadingFilesFin();

    private static IEnumerator StartScripts()
    {
        yield return LoadLocalTable();
        yield return LoadServerTable();
        yield return StartLua();
        yield return LoadScripts();
        BindServices();
    }

    private static IEnumerator LoadLocalTable()
    {
        var builtIn = Setting.streamingAssetsPath;
        // For this server name the asset manager gets only the built-in path and the table found
        // there; other names start from the settings.
        if (Save2DB.serverName == "BetaXXXX")
            AssetManager.Start(builtIn, null, null, AssetManager.TableIn(builtIn), null, null);
        else AssetManager.StartFromSettings();
        OrviaSDK.instance.EventLog("""{"eventID":"11001"}""");

        var table = AssetManager.LoadLocalAssetTable();
        yield return table.WaitForFinish();
        // A failure here is logged and the boot goes on, so the step counts as finished either
        // way.
        Log(table.success ? "LocalAssetTable success" : $"LocalAssetTable fail...{table.error}");
        FinishStep();
    }

    private static IEnumerator LoadServerTable()
    {
        yield return Persevere(70000, () => AssetManager.LoadServerAssetTable(true, null), ReportTableFailure);
        Log(AssetManager.serverTableUrl == null
            ? "<color=lime>不需下載 asset table</color>"
            : "Load server asset table success");
        OrviaSDK.instance.EventLog("""{"eventID":"11002"}""");
        FinishStep();
    }

    /// <summary>
    /// Runs after each failed attempt, so one outage can send several reports. The file name is the
    /// task's own, or the asset table's when the task has none.
    /// </summary>
    private static void ReportTableFailure(Task task)
    {
        Log("Bundle載入失敗=", task.error);
        OrviaSDK.instance.EventLog(new JsonObject
        {
            ["eventID"] = "patch_error",
            ["patchType"] = "AssetBundleTable",
            ["errorType"] = Summary(task.error),
            ["filename"] = task.taskName is { Length: > 0 } name ? name : Setting.assetTableFileName,
        }.ToJsonString());
    }

    // An error's first line says what went wrong; the lines after it tell where, which is no news to a report.
    private static string Summary(string? error) => error?.Split('\n', 2)[0].Trim() ?? "";

    private static IEnumerator StartLua()
    {
        Loading.UpdateMessage("啟動Lua");
        Log("<color=cyan>開始載入LUA</color>");
        yield return LuaEngine.Start().WaitForFinish();
        FinishStep();
        Save2DB.loginServerUrl = Setting.loginServerUrl;
        FinishStep();
    }

    private static IEnumerator LoadScripts()
    {
        yield return Persevere(70001, () =>
        {
            Log("<color=cyan>開始載入Bundle</color>");
            return AssetManager.LoadAssetBundle(Setting.luaAssetBundleName);
        });
        Log("Load LuaFromAssetBundle success");
        FinishStep();

        yield return Persevere(70002, () => AssetManager.LoadAssetBundle("episode"));
        Log("Load episode success");
        // The loader is pushed once both bundles are in, and before DoFile, which runs the entry
        // script from them. It is not popped here, so scripts required later can still be found
        // through it.
        LuaLoaderHelper.PushLuaLoader(Setting.luaAssetBundleName);
        FinishStep();

        LuaEngine.enableLuaComponent = true;
        LuaEngine.DoFile("Assets/_Assets/Lua/AppDelegate");
    }

    private static void BindServices()
    {
        var service = GameObject.Find("Save2DB");
        if (service == null) (service = new GameObject("Save2DB")).KeepAcrossScenes();
        // The object outlives scene changes and may be found again, so the component is added only
        // where it is missing; a second one would run the controller twice.
        if (service.GetComponent<LuaComponent_Update_Fixed>() == null)
            service.AddComponent<LuaComponent_Update_Fixed>().ConnectLuaClass("Save2DBController");
        FinishStep();

        // Kept for the check in InitializeAssetLua: once this is not null, a later boot leaves Lua
        // and its objects alone.
        Loading.loadingLua = Bind("OrviaLoading", "OrviaLoadingLua");
        FinishStep();

        OrviaLoading.maxLoadingFilesNum = 5;
        Log("<color=blue>最大讀取檔案數量：</color>", OrviaLoading.maxLoadingFilesNum);
    }

    /// <summary>
    /// Gives null when no object of that name exists, in which case nothing is bound.
    /// </summary>
    private static LuaTable? Bind(string objectName, string className)
    {
        var component = GameObject.Find(objectName)?.AddComponent<LuaComponent>();
        component?.ConnectLuaClass(className);
        return component?.luaClassObject;
    }

    /// <summary>
    /// Repeats a step that needs the network until it succeeds or has nothing to do. The player is asked only when the
    /// bar has stood still for long.
    /// </summary>
    private static IEnumerator Persevere(int errorCode, Func<Task?> attempt, Action<Task>? failed = null)
    {
        Loading.CheckConnectSecs("start", StallSeconds);
        while (true)
        {
            var task = attempt();
            yield return task?.WaitForFinish();
            // A null task had nothing to do and ends the loop as success does; only a task that
            // reports failure goes round again.
            if (task is not { success: false }) break;

            failed?.Invoke(task);
            // An attempt can fail without ever having waited, and must not hold the frame.
            yield return Loading.CheckConnectSecs(null) ? AskToRetry(errorCode) : null;
        }
        Loading.CheckConnectSecs("end");
    }

    /// <summary>
    /// Holds Persevere until the answer to the popup moves fileReloadAsk off Asking. The state is
    /// set before the popup opens, so that an answer cannot be overwritten. The clock then starts
    /// afresh, which gives the next attempts a full StallSeconds before the player is asked again.
    /// </summary>
    private static IEnumerator AskToRetry(int errorCode)
    {
        OrviaLoading.fileReloadAsk = ReloadState.Asking;
        OrviaPopup.Ask(VelviSetup.MSG_NO_NETWORK_SUBJECT,
            $"{VelviSetup.MSG_NO_NETWORK_CONTENT}\n{VelviSetup.MSG_NO_NETWORK_ERRORCODETEXT}[{errorCode}]",
            ok: (VelviSetup.MSG_BUTTON_RETRY, "ConnectRetry"));
        while (OrviaLoading.fileReloadAsk == ReloadState.Asking) yield return null;
        Loading.CheckConnectSecs("start", StallSeconds);
    }
}
