namespace Ludo;

/// <summary>
/// Built-in resources that an Android app keeps outside itself, on external storage, in the format of a bundle.
/// </summary>
public static class ExpansionFile
{
    public static string Name => $"main.{Application.VersionCode}.{Application.Identifier}.obb";

    /// <summary>The app's files with those of the expansion file, if that is in place when the game starts.</summary>
    internal static ContentStore Behind(ContentStore app)
    {
        var path = Path.Combine(
            Engine.Host.Device.ExternalStorageFolder, "Android", "obb", Application.Identifier, Name);
        if (!Application.IsAndroid || !File.Exists(path)) return app;
        if (BundleFile.Open(File.ReadAllBytes(path)) is { } file)
            return new ContentStore.Layered(app, new ListedStore(file.Paths, file.Read));

        Debug.LogWarning($"The expansion file {path} is damaged, and counts as missing.");
        return app;
    }
}
