namespace Ludo;

/// <summary>One file on its way through an <see cref="AssetImporter"/>.</summary>
public sealed class AssetImport
{
    private readonly ContentLibrary library;
    private readonly AssetFile file;
    private readonly List<LudoObject> parts = [];
    private ContentNode? root;

    /// <param name="parsed">The file as a worker has parsed it already, if one has.</param>
    internal AssetImport(ContentLibrary library, AssetFile file, ContentNode? parsed = null) =>
        (this.library, this.file, root) = (library, file, parsed);

    /// <summary>From the top of the game's folder: "Resources/Art/box.png".</summary>
    public string Path => file.Path;

    /// <summary>The file's name without its extension.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public byte[] Bytes => field ??= file.Store.Read(Path) ?? throw Error("the file is gone");

    /// <summary>
    /// Where the file can be read again later, without holding it meanwhile: the app's folder lasts as long as the
    /// game, and a bundle hands the pictures of its files their files when it closes.
    /// </summary>
    internal AssetFile File => file;

    /// <summary>The file as YAML.</summary>
    public ContentNode Root => root ??= ContentNode.Parse(Path, Bytes);

    public ContentReader Reader => field ??= new(this);

    /// <summary>What references get while the import still runs, so that files may point at each other.</summary>
    internal LudoObject? Early { get; set; }

    internal IReadOnlyList<LudoObject> Parts => parts;

    /// <summary>Offers a further object of the file, which content reaches as "path#name" or by its class.</summary>
    public T AddPart<T>(T part) where T : LudoObject
    {
        parts.Add(part);
        return part;
    }

    /// <summary>The YAML file of the same name with another extension; null when there is none.</summary>
    public ContentNode? Sidecar(string extension)
    {
        var path = System.IO.Path.ChangeExtension(Path, extension);
        return file.Store.Read(path) is { } bytes ? ContentNode.Parse(path, bytes) : null;
    }

    public ContentException Error(string problem) => new(Path, 0, problem);

    internal LoadedAsset Run()
    {
        LudoObject main = null!;
        new ContentNode(Path, 0, null).Blame(() => main = file.Importer.Import(this));
        if (main.Name == "") main.Name = Name;
        return new([main, .. parts]);
    }

    internal LudoObject? Resolve(Type type, ContentNode reference) =>
        library.Resolve(file, reference, type, mustBeWhole: false);

    internal GameObject? ResolveTemplate(ContentNode reference) =>
        (GameObject?)library.Resolve(file, reference, typeof(GameObject), mustBeWhole: true);
}
