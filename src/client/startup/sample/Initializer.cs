/*
 * Brings the framework up in one routine that OnStart launches, each stage waiting for the one
 * before: settings and built-in texts, asset tables, Lua engine, script bundle, and last the
 * language package. initFinished turns true only at the end, and StartPage opens no scene until
 * then. Restart tears the framework down and repeats the routine on a new object of the same name,
 * by which StartPage finds it.
 */
namespace Praxon;

/// <summary>The framework's own short start, for its sample scenes: assets, scripts, and a language package.</summary>
[LuaBound]
public sealed class Initializer : Component
{
    internal const string ObjectName = "Initializer";

    /// <summary>True once the language package has been loaded.</summary>
    public bool initFinished { get; private set; }

    /// <summary>Clears the canvas, tears the framework down, and starts over on a new object.</summary>
    public void Restart()
    {
        foreach (var child in GameObject.Find("Canvas")?.Transform.Children ?? []) Destroy(child.GameObject);
        PraxonManager.Destory();
        Destroy(GameObject);
        var successor = new GameObject(ObjectName);
        // The routine runs on the successor's own behaviour because this component's object is
        // being destroyed. Its wait for the end of the frame keeps the new start out of the frame
        // that tears the old one down.
        successor.AddComponent<PraxonBehaviour>().StartRoutine(StartAgainOn(successor));
    }

    protected override void OnStart() => StartRoutine(Initialize());

    private static IEnumerator StartAgainOn(GameObject successor)
    {
        yield return new WaitForEndOfFrame();
        successor.AddComponent<Initializer>();
    }

    private IEnumerator Initialize()
    {
        StartFramework();
        Language.Start();
        AssetManager.StartFromSettings();
        yield return AssetManager.LoadLocalAssetTable().WaitForFinish();
        yield return LuaEngine.Start().WaitForFinish();
        yield return Persevere(
            () => AssetManager.LoadServerAssetTable(true, null),
            () => Debug.Log("Load server asset table fail, ready to retry"));
        Debug.Log("Load server asset table success");

        var scripts = AssetManager.LoadAssetBundle(Setting.luaAssetBundleName);
        yield return scripts.WaitForFinish();
        // A failed script bundle is not retried: the routine ends here and initFinished stays
        // false.
        if (scripts.fail)
        {
            Debug.LogError($"Load lua fail, error: {scripts.error}");
            yield break;
        }
        Debug.Log("Load lua success");
        RunScripts();

        yield return Persevere(
            Language.DownloadLanguagePackage, () => Debug.LogError("Download language package failed, ready to retry"));
        Debug.Log("Download language package success");
        initFinished = true;
    }

    private static void StartFramework()
    {
        PraxonManager.Start();
        Setting.Load();
        QConfig.Asset.loadAssetFromAssetBundle = Setting.loadAssetFromAssetBundle;
        QConfig.Asset.useVersionAsFileName = false;
    }

    private static void RunScripts()
    {
        // The loader has to be in place before DoFile runs the entry script, and is popped only
        // when this push returned true.
        var hasLoader = LuaLoaderHelper.PushLuaLoader(Setting.luaAssetBundleName);
        QConfig.Asset.loadAssetFromAssetBundle = false;
        LuaEngine.enableLuaComponent = true;
        LuaEngine.DoFile("Assets/_Assets/Lua/AppDelegate");
        if (hasLoader) LuaLoaderHelper.PopLuaLoader();
    }

    /// <summary>Repeats a step until it succeeds, or has nothing to do.</summary>
    private static IEnumerator Persevere(Func<Task?> step, System.Action reportFailure)
    {
        // A null task ends the loop just as success does; the number of attempts has no limit.
        while (step() is { } task)
        {
            yield return task.WaitForFinish();
            if (task.success) yield break;
            reportFailure();
        }
    }
}
