namespace Praxon;

/// <summary>What a request expects its file to be, by the names that scripts use.</summary>
internal static class FileKind
{
    public const string Bundle = "Bundle";
    public const string Zip = "Zip";
    public const string Sprite = "Sprite";
    public const string GameObject = "GameObject";
    public const string Prefab = "Prefab";
    public const string Texture2D = "Texture2D";
    public const string AudioClip = "AudioClip";
    public const string Other = "Other";

    /// <summary>The main object if it is of that kind. Sprites are sub-objects and never pass.</summary>
    public static LudoObject? Filter(LudoObject? asset, string? kind) => (kind, asset) switch
    {
        (GameObject or Prefab, Ludo.GameObject) or (Other, _) => asset,
        (Texture2D, Ludo.Texture2D) or (AudioClip, Ludo.AudioClip) => asset,
        _ => null,
    };
}
