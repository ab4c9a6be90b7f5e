namespace Ludo;

/// <summary>The folders of a game, and the names that its files have once packed.</summary>
public static class ContentPaths
{
    public const string Scenes = "Scenes/";
    public const string Resources = "Resources/";
    public const string Streaming = Application.StreamingFolderName + "/";
    public const string Bundled = "Assets/_Assets/";

    public static string Packed(string sourcePath) => Path.GetExtension(sourcePath) switch
    {
        ".svg" => Path.ChangeExtension(sourcePath, ".png"),
        ".lua" => Path.ChangeExtension(sourcePath, ".bytes"),
        _ => sourcePath,
    };

    public static bool IsBundled(string path) => path.StartsWith(Bundled, StringComparison.Ordinal);

    public static bool IsResource(string path) => path.StartsWith(Resources, StringComparison.Ordinal);

    /// <summary>A sidecar describes the file beside it and is no asset of its own.</summary>
    public static bool IsSidecar(string path) =>
        path.EndsWith(PictureImporter.SidecarExtension, StringComparison.Ordinal);

    public static string WithoutExtension(string path) => path[..^Path.GetExtension(path).Length];
}
