namespace Praxon;

public enum AssetBundleLevel { None, Asset, Lua, All }

/// <summary>
/// The game's settings as everyone reads them: the compiled values, and the names and paths that follow. Scripts reach
/// those that start-up and the screens read, and may set the login server.
/// </summary>
[LuaBound]
public sealed class Setting : Singleton<Setting>
{
    private const string FallbackLanguage = nameof(SystemLanguage.ChineseTraditional);

    /// <summary>For <see cref="Singleton{T}"/> alone: the settings are class-wide.</summary>
    [LuaHidden]
    public Setting() { }

    public static string? cdnUrl { get; set; }
    public static string? appVersion { get; set; }
    public static int logLevel { get; set; }
    public static string? publisher { get; set; }
    public static List<SystemLanguage> supportLanguageList { get; set; } = [];

    /// <summary>Null until a script sets it; the socket test scene then connects there.</summary>
    public static string? loginServerUrl { get; set; }

    public static string streamingAssetsPath => FileManager.PathCombine(Application.StreamingAssetsPath, platformName);
    public static string downloadCachePath => FileManager.PathCombine(Application.PersistentDataPath, platformName);
    public static string assetTableFileName => "asset_table.yml";
    public static string luaAssetBundleName => "lua";
    public static bool loadAssetFromAssetBundle => true;

    // What only the framework reads.
    [LuaHidden] public const string platformName = "android";
    [LuaHidden] public static string? ludo_log_url { get; set; }
    [LuaHidden] public static AssetBundleLevel assetBundleLevel { get; set; }
    [LuaHidden] public static string? logTag { get; set; }
    [LuaHidden] public static string? logPath { get; set; }
    [LuaHidden] public static string? loginUrl { get; set; }
    [LuaHidden] public static string? platform { get; set; }
    [LuaHidden] public static int serverSwitch { get; set; }
    [LuaHidden] public static SystemLanguage defaultLanguage { get; set; }
    [LuaHidden] public static string? zipUrl { get; set; }

    /// <summary>The key with which this deployment's bundles were encrypted; it needs no <see cref="Load"/>.</summary>
    [LuaHidden] public static string bundleKey => GameSetting.Get("bundle_key", "");

    [LuaHidden] public static string bundleIV => GameSetting.Get("bundle_iv", "");

    [LuaHidden] public static string settingFilePath => "Setting/Setting";

    [LuaHidden]
    public static string localVersionFilePath => FileManager.PathCombine(downloadCachePath, "vortel.version");

    [LuaHidden]
    public static string latestVersionFileUrl =>
        FileManager.PathCombine(loginServerUrl, platformName, "vortel.version");

    [LuaHidden] public static string languageFilePath => "Setting/Language";
    [LuaHidden] public static string luaFileExtension => "bytes";
    [LuaHidden] public static string assetSymbolLibraryName => "Resource";
    [LuaHidden] public static string languageSymbolLibraryName => "Language";
    [LuaHidden] public static string languageSymbolFileName => "Language.txt";
    [LuaHidden] public static string assetSymbolFileName => "Resource.txt";
    [LuaHidden] public static string builtinSymbolPath => "Setting";
    [LuaHidden] public static string externalSymbolPath => "Assets/DynamicAssets/Data";
    [LuaHidden] public static bool loadLuaFromAssetBundle => true;

    /// <summary>Reads the compiled values. A wrong one is a fault of the build and throws.</summary>
    public static bool Load()
    {
        ResetCdnPath(Text("cdn_url") ?? throw new InvalidOperationException("The setting \"cdn_url\" is missing."));
        ludo_log_url = Text("ludo_log_url");
        appVersion = Text("app_version");
        assetBundleLevel = (AssetBundleLevel)GameSetting.Get("asset_bundle_level", 0);
        logLevel = GameSetting.Get("log_level", 0);
        logTag = Text("log_tag");
        logPath = Text("log_path");
        QConfig.Asset.assetBundleSuffix = Text("asset_bundle_suffix");
        loginUrl = Text("login_url");
        publisher = Save2DB.publisher = GameSetting.Get("publisher", Save2DB.publisher);
        platform = Save2DB.platform = GameSetting.Get("platform", Save2DB.platform);
        serverSwitch = GameSetting.Get("server_switch", 0);
        defaultLanguage = Language(GameSetting.Get("defualt_language", FallbackLanguage));
        supportLanguageList = ParseLanguages(GameSetting.Get("support_language", FallbackLanguage));
        return true;
    }

    /// <summary>
    /// Sets <see cref="cdnUrl"/>. A path that names "StreamingAssets" serves the bundles from the app itself.
    /// </summary>
    [LuaHidden]
    public static string ResetCdnPath(string path) => cdnUrl =
        FileManager.PathCombine(
            path.Contains("StreamingAssets") ? Application.StreamingAssetsPath : path, platformName);

    [LuaHidden]
    public static string GetDebugInfo() => $"""
        ========== Setting ==========
        builtInAssetPath: {streamingAssetsPath}
        downloadCachePath: {downloadCachePath}
        settingFilePath: {settingFilePath}
        localVersionFilePath: {localVersionFilePath}
        latestVersionFileUrl: {latestVersionFileUrl}
        loginServerUrl: {loginServerUrl}
        cdnUrl: {cdnUrl}
        appVersion: {appVersion}
        logPath: {logPath}
        =============================
        """;

    private static string? Text(string key) => GameSetting.Get<string?>(key, null);

    private static List<SystemLanguage> ParseLanguages(string names)
    {
        var languages = new List<SystemLanguage>();
        foreach (var name in names.Split('|', StringSplitOptions.RemoveEmptyEntries)) languages.Add(Language(name));
        return languages;
    }

    // Not the generic parse: its code for this enumeration is compiled at launch, in the first frame, on the main
    // thread, where the untyped one was compiled with the framework.
    private static SystemLanguage Language(string name) => (SystemLanguage)Enum.Parse(typeof(SystemLanguage), name);
}
