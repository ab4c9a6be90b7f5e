/*
 * Gives callers static entry points for loading assets, in two families. The Async methods and the
 * two bundle methods start a task and return it; the caller waits for it and then reads the result
 * from its property. The others load within the call through LoadNow and give null when the object
 * is missing or has another type. Asset loads of both families find their record through RecordOf,
 * so they share what the table has already loaded.
 */
using Ludo.UI;

namespace Praxon;

// Loads by project path. The synchronous ones need the bundle in memory, and find only sprites in it.
public sealed partial class AssetManager
{
    public static LoadAssetTask LoadAssetAsync(string? assetName) => Started(new LoadAssetTask(assetName));

    public static LoadAudioClipTask LoadAudioClipAsync(string? name, string? subName = null) =>
        Started(new LoadAudioClipTask(name, subName));

    public static LoadFontTask LoadFontAsync(string? name) => Started(new LoadFontTask(name));

    public static LoadSpriteTask LoadSpriteAsync(string? name, string? subName = null) =>
        Started(new LoadSpriteTask(name, subName));

    public static LoadTextureTask LoadTextureAsync(string? name) => Started(new LoadTextureTask(name));

    public static LoadMixerTask LoadMixerAsync(string? name) => Started(new LoadMixerTask(name));

    public static LoadTextTask LoadTextAsync(string? name) => Started(new LoadTextTask(name));

    public static LoadBinaryTask LoadBinaryAsync(string? name) => Started(new LoadBinaryTask(name));

    public static LoadGameObjectTask LoadGameObjectAsync(string? name, string? subName = null) =>
        Started(new LoadGameObjectTask(name, subName));

    /// <summary>
    /// Brings the file only as far as the cache, while LoadAssetBundle goes on to bring the bundle
    /// into memory.
    /// </summary>
    public static DownloadAssetBundleTask DownloadAssetBundle(string? name) =>
        Started(new DownloadAssetBundleTask(name));

    public static LoadAssetBundleTask LoadAssetBundle(string? name) => Started(new LoadAssetBundleTask(name));

    public static LudoObject? LoadAsset(string? assetName) => LoadNow(assetName)?.asset;

    public static LudoObject[]? LoadSubAssets(string? assetName) => LoadNow(assetName)?.subAssets;

    public static LudoObject? Instantiate(string? name) =>
        LoadAsset(name) is { } original ? Instantiate(original) : null;

    public static AudioClip? LoadAudioClip(string? name) => LoadAsset(name) as AudioClip;

    public static AudioClip? LoadAudioClip(string? name, string? subName) => LoadSubAsset<AudioClip>(name, subName);

    public static Font? LoadFont(string? name) => LoadAsset(name) as Font;

    public static Texture2D? LoadTexture(string? name) => LoadAsset(name) as Texture2D;

    /// <summary>
    /// Seeks the sprite named like the file: "icons/coin.png" gives the one called "coin".
    /// </summary>
    public static Sprite? LoadSprite(string? name) => LoadSprite(name, Path.GetFileNameWithoutExtension(name));

    public static Sprite? LoadSprite(string? name, string? subName) => LoadSubAsset<Sprite>(name, subName);

    /// <summary>
    /// The object must bear the file's name here as well, or the result is null.
    /// </summary>
    public static GameObject? LoadGameObject(string? name) =>
        LoadGameObject(name, Path.GetFileNameWithoutExtension(name));

    public static GameObject? LoadGameObject(string? name, string? subName) => LoadSubAsset<GameObject>(name, subName);

    public static string? LoadText(string? name) => (LoadAsset(name) as TextAsset)?.Text;

    public static byte[]? LoadBinary(string? name) => (LoadAsset(name) as TextAsset)?.Bytes;

    internal static T? Instantiate<T>(string? name) where T : LudoObject => Instantiate(name) as T;

    /// <summary>
    /// The cast holds as long as Start gives back the task it was called on.
    /// </summary>
    private static T Started<T>(T task) where T : Task => (T)task.Start();

    /// <summary>
    /// Matches the name exactly. A null or empty subName is not replaced by the file's name, as it
    /// is in the tasks, and the main object does not stand in for a missing one.
    /// </summary>
    private static T? LoadSubAsset<T>(string? name, string? subName) where T : LudoObject =>
        LoadSubAssets(name)?.OfType<T>().FirstOrDefault(found => found.Name == subName);

    /// <summary>
    /// Refuses an empty path with an error. Otherwise it returns the record whatever its load came
    /// to, so callers must take a null asset as a failure.
    /// </summary>
    private static AssetInfo? LoadNow(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            Debug.LogError("Can not load asset, asset name is null");
            return null;
        }
        var record = RecordOf(path);
        record.Load();
        return record;
    }

    /// <summary>
    /// The table's record, or else a new one for the built-in resources, which the table keeps from then on.
    /// </summary>
    private static AssetInfo RecordOf(string path)
    {
        if (Table.GetAssetInfo(path) is { } listed) return listed;
        var local = new LocalAssetInfo(path);
        // An empty path, which a task makes of a null name, gets a passing record, so the table
        // gains no nameless entry.
        if (path != "") Table.AddAssetInfo(local);
        return local;
    }
}
