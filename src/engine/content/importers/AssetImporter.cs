namespace Ludo;

/// <summary>
/// Makes assets out of the files of some extensions. A subclass in a registered assembly is found by itself.
/// </summary>
/// <param name="kind">The class of a file's main object.</param>
/// <param name="extensions">With their point: ".anim".</param>
public abstract class AssetImporter(Type kind, params string[] extensions)
{
    public IReadOnlyList<string> Extensions => extensions;

    /// <summary>
    /// True when importing refers to no other asset and touches no scene, so that a worker thread may do it.
    /// </summary>
    public virtual bool IsSelfContained => false;

    /// <summary>
    /// True when importing the file makes only data assets out of it and the assets it refers to, touching no scene
    /// and no device, so that a worker thread may do it once those are loaded.
    /// </summary>
    public virtual bool ImportsOnAnyThread(AssetImport file) => false;

    /// <summary>Decides between files that differ in their extension alone.</summary>
    public virtual bool Gives(Type wanted) => wanted.IsAssignableFrom(kind) || kind.IsAssignableFrom(wanted);

    /// <summary>The file's main object. It is named after the file unless it has a name.</summary>
    public abstract LudoObject Import(AssetImport file);
}

/// <summary>
/// Imports a map of the saved members of <typeparamref name="T"/>, or its own <see cref="IContentValue{T}"/> form.
/// </summary>
public abstract class SavedImporter<T>(params string[] extensions)
    : AssetImporter(typeof(T), extensions) where T : LudoObject
{
    public override LudoObject Import(AssetImport file) => (T)file.Reader.Create(typeof(T), file.Root);
}

/// <summary>Any registered asset class, named by the key "type".</summary>
internal sealed class AnyAssetImporter() : SavedImporter<LudoObject>(".asset")
{
    public override bool ImportsOnAnyThread(AssetImport file) =>
        file.Root["type"] is { IsText: true } name
        && ContentTypes.Named(name, typeof(LudoObject)).IsAssignableTo(typeof(IDataAsset));
}

/// <summary>A material is written as its saved members.</summary>
internal sealed class MaterialImporter() : SavedImporter<Material>(".mat");

/// <summary>Also serves every extension that no importer claims.</summary>
internal sealed class TextImporter() : AssetImporter(typeof(TextAsset), ".txt", ".bytes", ".json")
{
    public override bool IsSelfContained => true;

    public override LudoObject Import(AssetImport file) => new TextAsset(file.Bytes);
}

/// <summary>Opens a sound, which is decoded only as it plays.</summary>
internal sealed class SoundImporter() : AssetImporter(typeof(AudioClip), ".ogg", ".wav")
{
    public override bool IsSelfContained => true;

    public override LudoObject Import(AssetImport file) => AudioClip.Decode(file.Bytes);
}
