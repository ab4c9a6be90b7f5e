namespace Praxon;

// Release by path: a bundle goes when the last path that pulled it in does.
public sealed partial class AssetManager
{
    /// <summary>Puts a path on the list that the release by path leaves alone, or takes it off.</summary>
    public static void SetLoadedPathKeepTag(string path, bool isKeep)
    {
        if (!isKeep) Books.pathKeepTag.Remove(path);
        else if (!Books.pathKeepTag.Contains(path))
        {
            Books.pathKeepTag.Add(path);
            OrviaLog.print(Channel, "<color=brown>設定載入路徑不可釋放</color>", "<color=teal>", path, "</color>");
        }
    }

    public static void SetLoadedPathKeepTag(LuaTable paths, bool isKeep)
    {
        foreach (var path in Keys(paths) ?? []) SetLoadedPathKeepTag(path, isKeep);
    }

    public static void SetLoadedPathKeepTag(object? path, object? ignoreString, bool isKeep) =>
        FindPaths(Keys(path), Keys(ignoreString))?.ForEach(match => SetLoadedPathKeepTag(match, isKeep));

    public static OrviaUnloadTask OrviaUnload(
        object? path, object? ignoreString, bool showKeep, bool isGCCollect = false)
    {
        OrviaAssetUnload(path, ignoreString, showKeep);
        return OrviaUnloadExe(isGCCollect);
    }

    public static void OrviaAssetUnload(object? path, object? ignoreString, bool showKeep) =>
        OrviaAssetUnloadExe(Keys(path), Keys(ignoreString), showKeep);

    /// <summary>Releases the matching assets that the file-load queue has finished with, and their bundles.</summary>
    public static void OrviaAssetUnloadExe(string[]? paths, string[]? ignores, bool showKeep)
    {
        foreach (var asset in LoadedAssets.Where(asset => IsTargetString(asset.name, paths, ignores)))
        {
            if (Books.pathKeepTag.Contains(asset.name))
            {
                if (showKeep) Report($"<color=orange>Can Not Unload Asset (keepTag)： {asset.name}</color>");
            }
            else if (Books.pathLoadFinished.Remove(asset.name))
            {
                Report($"<color=cyan>Unload Asset： {asset.name}</color>");
                asset.Unload();
                OrviaBundleUnload(asset.name);
            }
            else Report($"<color=orange>Can Not Unload Asset (not LoadFinished)： {asset.name}</color>");
        }

        void Report(string line) => OrviaLog.print(Channel, line, Joined(paths), Joined(ignores));
    }

    public static void OrviaBundleUnload(string path)
    {
        if (!Books.pathLoadedBundle.Remove(path, out var bundles)) return;
        foreach (var name in bundles)
        {
            if (!Books.bundleUsedPath.TryGetValue(name, out var users)) continue;
            var wasUser = users.Remove(path);
            if (users.Count > 0) continue;
            Books.bundleUsedPath.Remove(name);
            if (wasUser && GetLoadedBundleInfo(name) is { } bundle) UnloadForsaken(bundle, path);
        }
        bundles.Clear();
    }

    /// <summary>
    /// Unloads a bundle that no path needs, whatever its counts say. Its dependencies have entries of their own.
    /// </summary>
    private static void UnloadForsaken(AssetBundleInfo bundle, string path)
    {
        Books.unusedForce = true;
        // Left on after a failed unload, it would make every bundle count as unused from then on.
        try
        {
            if (bundle.unused)
            {
                Report("<color=yellow>Unload AssetBundle： ");
                bundle.Unload(unloadDepend: false, Books.isUnloadObj);
            }
            else Report("<color=orange>Can Not Unload AssetBundle (isUsed)： ");
        }
        finally
        {
            Books.unusedForce = false;
        }

        void Report(string head) => OrviaLog.print(Channel, $"{head}{bundle.name}</color>", path, bundle.name);
    }
}
