/*
 * Finds names in the loading manager's records by substring keys and hands them to scripts as Lua
 * tables. A script's pattern becomes a key array, passes through an "Exe" form to one of the Find
 * methods, and ends in Search, which tests each name with IsTargetString. Search logs why it found
 * nothing and returns null, which reaches the script as a null table. The Find methods also supply
 * the size and print reports of this class.
 */
namespace Praxon;

// Searches of the loading manager's bookkeeping. Scripts give a pattern as a text or as a table of texts; the "Exe"
// forms take the key lists made from them.
public sealed partial class AssetManager
{
    private const string Channel = "Unload";
    private const string UnknownBundle = "<color=brown>找不到指定的載入Bundle</color>";

    /// <summary>
    /// Looked up again at each use, so a missing manager throws here and not as a null reference
    /// further on.
    /// </summary>
    private static OrviaLoading Books =>
        OrviaLoading.loading ?? throw new InvalidOperationException("There is no loading manager.");

    /// <summary>True when every key is in the name and no ignore key is. A first key "all" is in any name.</summary>
    public static bool IsTargetString(string name, string[]? keyString, string[]? ignoreString) => keyString switch
    {
        null => false,
        [] => throw new ArgumentException("A pattern needs at least one key."),
        [var first, .. var others] =>
            (first == "all" || name.Contains(first)) && others.All(name.Contains)
                && ignoreString?.Any(name.Contains) != true,
    };

    /// <summary>
    /// A table is read from index 1 to its length, so entries under text keys are left out. An
    /// empty table gives an empty array, which IsTargetString rejects with an exception as soon as
    /// there is a name to test.
    /// </summary>
    public static string[]? ChangeToStringArray(object? str) => str switch
    {
        null => null,
        string text => [text],
        LuaTable table => [.. Enumerable.Range(1, table.Length).Select(index => OrviaLog.GetString(table[index]))],
        _ => throw new ArgumentException("A pattern is a text or a table of texts."),
    };

    public static string GetStringArrayToString(string[]? str) => string.Join(" / ", str ?? []);

    public static LuaTable? GetLoadedPath(object? path, object? ignoreString) =>
        GetLoadedPathExe(Keys(path), Keys(ignoreString));

    public static LuaTable? GetLoadedBundle(object? bundlePath, object? ignoreString) =>
        GetLoadedBundleExe(Keys(bundlePath), Keys(ignoreString));

    public static LuaTable? GetLoadedPathKeep(object? path, object? ignoreString) =>
        GetLoadedPathKeepExe(Keys(path), Keys(ignoreString));

    public static LuaTable? GetLoadedPathExe(string[]? path, string[]? ignoreString) =>
        ToTable(FindPaths(path, ignoreString));

    public static LuaTable? GetLoadedBundleExe(string[]? bundlePath, string[]? ignoreString) =>
        ToTable(FindBundles(bundlePath, ignoreString));

    public static LuaTable? GetLoadedPathKeepExe(string[]? path, string[]? ignoreString) =>
        ToTable(FindKeptPaths(path, ignoreString));

    /// <summary>
    /// Takes an exact path, not a pattern. A path without a record is logged and gives an empty
    /// table; ToTable returns null only for a null list, hence the "!".
    /// </summary>
    public static LuaTable GetLoadedPathContent(string path) =>
        ToTable(Recorded(Books.pathLoadedBundle, path, "<color=brown>找不到指定的載入路徑</color>") ?? [])!;

    public static LuaTable GetLoadedBundleContent(string bundlePath) =>
        ToTable(Recorded(Books.bundleUsedPath, bundlePath, UnknownBundle) ?? [])!;

    private static string[]? Keys(object? pattern) => ChangeToStringArray(pattern);

    private static string Joined(string[]? keys) => GetStringArrayToString(keys);

    /// <summary>
    /// The list is a new one, so a caller may remove names from it without touching the records.
    /// </summary>
    private static List<string>? FindPaths(string[]? keys, string[]? ignores) =>
        Search(Books.pathLoadedBundle.Keys, keys, ignores, "GetLoadedPathExe 傳入值path", "已載入路徑");

    private static List<string>? FindBundles(string[]? keys, string[]? ignores) =>
        Search(Books.bundleUsedPath.Keys, keys, ignores, "GetLoadedBundleExe 傳入值bundlePath", "已載入Bundle");

    private static List<string>? FindKeptPaths(string[]? keys, string[]? ignores) =>
        Search(Books.pathKeepTag, keys, ignores, "GetLoadedPathKeepExe 傳入值path", "不可釋放已載入路徑");

    /// <summary>The matching names; none, with a line that says why, when there is no pattern or no match.</summary>
    private static List<string>? Search(
        IEnumerable<string> names, string[]? keys, string[]? ignores, string argument, string subject)
    {
        // Only the keys must be given; null ignores exclude nothing. A returned list has at least
        // one name, so callers need only test for null.
        if (keys == null) OrviaLog.print(Channel, $"<color=brown>{argument}不可為null！</color>");
        else if (names.Where(name => IsTargetString(name, keys, ignores)).ToList() is [_, ..] matches) return matches;
        else OrviaLog.print(Channel, $"<color=brown>無法找到相關搜尋條件的{subject}</color>", Joined(keys), Joined(ignores));
        return null;
    }

    private static T? Recorded<T>(Dictionary<string, T> map, string key, string whenMissing)
    {
        // On a miss the value is the default of T: null for a list, 0 for a size.
        if (!map.TryGetValue(key, out var value)) OrviaLog.print(Channel, whenMissing, key);
        return value;
    }

    private static LuaTable? ToTable(List<string>? texts) => texts == null ? null : LuaEngine.State.NewArray(texts);
}
