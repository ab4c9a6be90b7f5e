/*
 * Logs which bundles belong to which paths, and adds up bundle sizes for the caller. The Find
 * methods choose the names and log a failed search themselves, so a report given null just stops
 * or returns 0. Sizes by path come from the recorded bundleSize map, while sizes by bundle come
 * from the AssetBundleInfo objects now loaded, so the two totals can rest on different figures.
 */
namespace Praxon;

// What the bookkeeping holds and how many bytes it stands for, printed on the game log.
public sealed partial class AssetManager
{
    private const string Indent = "\u3000\u3000\u3000";

    public static void PrintPathLoadedBundle(object? path, object? ignoreString) =>
        PrintPathLoadedBundleExe(Keys(path), Keys(ignoreString));

    public static void PrintBundleUsedPath(object? bundlePath, object? ignoreString) =>
        PrintBundleUsedPathExe(Keys(bundlePath), Keys(ignoreString));

    public static void PrintLoadedPathKeep(object? path, object? ignoreString) =>
        PrintLoadedPathKeepExe(Keys(path), Keys(ignoreString));

    public static long GetLoadedPathSize(object? path, object? ignoreString, bool isShowKeep) =>
        GetLoadedPathSizeExe(Keys(path), Keys(ignoreString), isShowKeep);

    public static long GetLoadedBundleSize(object? bundlePath, object? ignoreString, bool isShowKeep) =>
        GetLoadedBundleSizeExe(Keys(bundlePath), Keys(ignoreString), isShowKeep);

    public static void PrintPathLoadedBundleExe(string[]? paths, string[]? ignores) =>
        PrintEntries("載入路徑相關Bundle檔名：", FindPaths(paths, ignores), Books.pathLoadedBundle, paths, ignores);

    public static void PrintBundleUsedPathExe(string[]? bundles, string[]? ignores) =>
        PrintEntries("使用到指定Bundle檔的所有路徑：", FindBundles(bundles, ignores), Books.bundleUsedPath, bundles, ignores);

    public static void PrintLoadedPathKeepExe(string[]? paths, string[]? ignores)
    {
        if (FindKeptPaths(paths, ignores) is not { } kept) return;
        OrviaLog.print(Channel, "<color=orange>目前指定條件下的不可釋放路徑：</color>", Joined(paths), Joined(ignores));
        kept.ForEach(PrintIndented);
    }

    /// <summary>The bytes of the bundles behind the matching paths; a shared bundle counts once.</summary>
    public static long GetLoadedPathSizeExe(string[]? paths, string[]? ignores, bool isShowKeep)
    {
        // Search has already logged the reason, and no total is printed.
        if (FindPaths(paths, ignores) is not { } matches) return 0;
        // If every match is a kept path, the list ends up empty and a total of 0 is still printed.
        // A bundle of a dropped path counts all the same when a remaining path uses it too.
        matches.RemoveAll(path => !isShowKeep && Books.pathKeepTag.Contains(path));
        foreach (var path in matches)
            OrviaLog.print(Channel, Heading("取得載入路徑相關Bundle檔大小："), path, "</color>",
                Joined(paths), Joined(ignores), "isShowKeep:", isShowKeep);

        var sum = 0L;
        // With path A on bundles x and y, path B on y, and sizes x = 100 and y = 50, the sum is
        // 150, not 200.
        foreach (var name in matches.SelectMany(path => Books.pathLoadedBundle[path]).Distinct())
        {
            var size = GetLoadedBundleSize(name);
            OrviaLog.print(
                Channel, $"<color=yellow>{Indent}", name, "</color>", size, " / ", ChangeSizeShowString(size));
            sum += size;
        }
        return PrintTotal(sum);
    }

    /// <summary>
    /// The bytes of the matching bundles. One that a sweep has unloaded since takes no memory and is passed over.
    /// </summary>
    public static long GetLoadedBundleSizeExe(string[]? bundles, string[]? ignores, bool isShowKeep)
    {
        if (FindBundles(bundles, ignores) is not { } matches) return 0;
        // OfType drops the nulls that stand for bundles no longer loaded. The keep tag tested is
        // the bundle's own, not pathKeepTag.
        var counted = matches.Select(GetLoadedBundleInfo).OfType<AssetBundleInfo>()
            .Where(bundle => isShowKeep || !bundle.keepTag).ToList();
        // Shows the loaded object's size and then the recorded one; only the first goes into the
        // total.
        foreach (var bundle in counted)
            OrviaLog.print(Channel, Heading("指定bundle檔Size："), bundle.name, "</color>", bundle.size, " / ",
                ChangeSizeShowString(bundle.size), " / ", ChangeSizeShowString(GetLoadedBundleSize(bundle.name)));
        return PrintTotal(counted.Sum(bundle => bundle.size));
    }

    public static long GetLoadedBundleSize(string bundlePath) => Recorded(Books.bundleSize, bundlePath, UnknownBundle);

    /// <summary>
    /// Null, without a log line, when the bundle is not loaded or there is no manager instance.
    /// </summary>
    public static AssetBundleInfo? GetLoadedBundleInfo(string bundlePath) =>
        instance?.loadedBundleDict.GetValueOrDefault(bundlePath);

    /// <summary>
    /// The shift drops fractions and the limits are exclusive: 1024 gives "1024 bytes", while 1025
    /// and 2047 both give "1 KB".
    /// </summary>
    public static string ChangeSizeShowString(long size) => size switch
    {
        > 1 << 30 => $"{size >> 30}GB",
        > 1 << 20 => $"{size >> 20} MB",
        > 1 << 10 => $"{size >> 10} KB",
        _ => FormattableString.Invariant($"{size} bytes"),
    };

    /// <summary>
    /// Leaves the green tag open, so the caller must pass "&lt;/color&gt;" after the name that
    /// follows.
    /// </summary>
    private static string Heading(string title) => $"<color=orange>{title}</color><color=green>";

    private static void PrintEntries(
        string title, List<string>? matches, Dictionary<string, List<string>> map, string[]? keys, string[]? ignores)
    {
        foreach (var match in matches ?? [])
        {
            OrviaLog.print(Channel, Heading(title), match, "</color>", Joined(keys), Joined(ignores));
            // The matches must be keys of this same map, as the indexer throws for a name it
            // lacks.
            map[match].ForEach(PrintIndented);
        }
    }

    private static void PrintIndented(string name) =>
        OrviaLog.print(Channel, $"<color=brown>{Indent}", name, "</color>");

    private static long PrintTotal(long sum)
    {
        OrviaLog.print(Channel, $"<color=brown>{Indent}總Bundle Size：", sum, "</color> / ", ChangeSizeShowString(sum));
        return sum;
    }
}
