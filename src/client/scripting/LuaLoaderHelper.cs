namespace Praxon;

/// <summary>
/// Pushes loaders that read scripts from a loaded bundle: the module "a.b" is its text asset "a/b.bytes".
/// </summary>
public static class LuaLoaderHelper
{
    /// <returns>False when nothing was pushed.</returns>
    public static bool PushLuaLoader(string? assetBundleName)
    {
        if (string.IsNullOrEmpty(assetBundleName))
        {
            Debug.LogError("Invalid AssetBundle name");
            return false;
        }

        var bundle = Setting.loadLuaFromAssetBundle ? AssetManager.GetAssetBundle(assetBundleName) : null;
        if (Setting.loadLuaFromAssetBundle && bundle == null)
        {
            Debug.LogError($"Can not find AssetBundle {assetBundleName}");
            return false;
        }

        var extension = "." + Setting.luaFileExtension;
        LuaEngine.PushLuaLoader(fn => Read(bundle, fn.Replace('.', '/') + extension));
        return true;
    }

    public static void PopLuaLoader() => LuaEngine.PopLuaLoader();

    /// <summary>
    /// Runs one script under a bundle's loader, and leaves the loaders as they were whatever happens.
    /// </summary>
    internal static void DoFileFrom(string? assetBundleName, string file)
    {
        var isPushed = PushLuaLoader(assetBundleName);
        try
        {
            LuaEngine.DoFile(file);
        }
        finally
        {
            if (isPushed) PopLuaLoader();
        }
    }

    private static byte[]? Read(AssetBundle? bundle, string path)
    {
        if (!Setting.loadLuaFromAssetBundle) return File.Exists(path) ? FileManager.LoadBinaryFile(path) : null;
        return LudoObject.IsAlive(bundle) ? bundle.LoadAsset<TextAsset>(path)?.Bytes : null;
    }
}
