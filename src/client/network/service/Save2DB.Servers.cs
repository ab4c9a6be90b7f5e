using System.Text.Json.Nodes;

namespace Praxon;

// The server table: what the app is, and where the chosen server is found.
public partial class Save2DB
{
    public static string? os { get; set; } = "android";

    public static string? platform { get; set; } = "google";

    public static string? appversion { get; set; }

    public static string? publisher { get; set; } = "zizeziraz";

    public static string? serverName { get; set; }

    public static string? serverLuaVersion { get; set; } = "";

    public static string? cdnUrl { get; set; }

    public static string? gameUrl { get; set; }

    public static string? chatUrl { get; set; }

    public static string? pictureUrl { get; set; }

    public static string? announceUrl { get; set; }

    public static string? privacyUrl { get; set; }

    /// <summary>1 when the server list offered a choice, 0 when its only server was taken.</summary>
    public static int isWhite { get; set; }

    public static string? loginServerUrl { get; set; }

    /// <summary>Stores one record of the server list. Fields whose keys it lacks stay as they are.</summary>
    public static void SetupServerUrl(JsonObject? record)
    {
        if (record is null) return;
        foreach (var (key, _) in record)
        {
            var value = record.GetString(key, null);
            switch (key)
            {
                case "itemid": serverName = value; break;
                case "cdn": SetupCdn(value); break;
                case "game": gameUrl = value; break;
                case "chat": chatUrl = value; break;
                case "picture": pictureUrl = value; break;
                case "announce": announceUrl = value; break;
                case "privacy": privacyUrl = value; break;
            }
        }
    }

    private static void SetupCdn(string? address)
    {
        cdnUrl = address is [.., '/'] ? address[..^1] : address;
        if (cdnUrl != null && Setting.assetBundleLevel != AssetBundleLevel.None)
            Setting.cdnUrl = FileManager.PathCombine(cdnUrl, Setting.platformName);
    }
}
