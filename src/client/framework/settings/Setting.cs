namespace Praxon;

public enum AssetBundleLevel { None, Asset, Lua, All }

/// <summary>
/// The game's settings as everyone reads them: the compiled values, and the names and paths that follow.
/// </summary>
public sealed class Setting : Singleton<Setting>
{
    public const string platformName = "android";

    private const string FallbackLanguage = nameof(SystemLanguage.ChineseTraditional);

    public static string? cdnUrl { get; set; }
    public static string? ludo_log_url { get; set; }
    public static string? appVersion { get; set; }
    public static AssetBundleLevel assetBundleLevel { get; set; }
    public static int logLevel { get; set; }
    public static string? logTag { get; set; }
    public static string? logPath { get; set; }
    public static string? loginUrl { get; set; }
    public static string? publisher { get; set; }
    public static string? platform { get; set; }
    public static int serverSwitch { get; set; }
    public static SystemLanguage defaultLanguage { get; set; }
    public static List<SystemLanguage> supportLanguageList { get; set; } = [];
    public static string? loginServerUrl { get; set; }
    public static string? zipUrl { get; set; }

    /// <summary>The key with which this deployment's bundles were encrypted; it needs no <see cref="Load"/>.</summary>
    public static string bundleKey => GameSetting.Get("bundle_key", "");

    public static string bundleIV => GameSetting.Get("bundle_iv", "");

    public static string streamingAssetsPath => FileManager.PathCombine(Application.StreamingAssetsPath, platformName);
    public static string downloadCachePath => FileManager.PathCombine(Application.PersistentDataPath, platformName);
    public static string settingFilePath => "Setting/Setting";
    public static string localVersionFilePath => FileManager.PathCombine(downloadCachePath, "vortel.version");
    public static string latestVersionFileUrl =>
        FileManager.PathCombine(loginServerUrl, platformName, "vortel.version");
    public static string assetTableFileName => "asset_table.yml";
    public static string languageFilePath => "Setting/Language";
    public static string luaAssetBundleName => "lua";
    public static string luaFileExtension => "bytes";
    public static string assetSymbolLibraryName => "Resource";
    public static string languageSymbolLibraryName => "Language";
    public static string languageSymbolFileName => "Language.txt";
    public static string assetSymbolFileName => "Resource.txt";
    public static string builtinSymbolPath => "Setting";
    public static string externalSymbolPath => "Assets/DynamicAssets/Data";
    public static bool loadLuaFromAssetBundle => true;
    public static bool loadAssetFromAssetBundle => true;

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
        defaultLanguage = Enum.Parse<SystemLanguage>(GameSetting.Get("defualt_language", FallbackLanguage));
        supportLanguageList = ParseLanguages(GameSetting.Get("support_language", FallbackLanguage));
        return true;
    }

    /// <summary>
    /// Sets <see cref="cdnUrl"/>. A path that names "StreamingAssets" serves the bundles from the app itself.
    /// </summary>
    public static string ResetCdnPath(string path) => cdnUrl =
        FileManager.PathCombine(
            path.Contains("StreamingAssets") ? Application.StreamingAssetsPath : path, platformName);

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

    private static List<SystemLanguage> ParseLanguages(string names) =>
        [.. names.Split('|', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<SystemLanguage>)];
}
