using System.Text.Json;

namespace Praxon.Tools;

/// <summary>
/// The folder that a game is packed into, with the record of the last pack that decides the bundles' versions.
/// </summary>
internal sealed class PackOutput
{
    private static readonly JsonSerializerOptions Format = new()
    {
        WriteIndented = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly string folder;
    private readonly Record last;

    public PackOutput(string folder)
    {
        this.folder = Path.GetFullPath(folder);
        last = File.Exists(RecordPath) ? ReadRecord() : new("", [], []);
    }

    public string CacheFolder => Path.Combine(folder, ".pictures");

    private string RecordPath => Path.Combine(folder, "pack.json");

    /// <summary>Whether the last pack had the same input, and its files are as it left them.</summary>
    public bool IsCurrent(string stamp) =>
        last.Stamp == stamp && last.Files.All(file => StampOf(file.Key) == file.Value);

    public long VersionOf(BundleRecipe bundle, string md5) =>
        !last.Bundles.TryGetValue(bundle.Name, out var before) ? 1
        : before == Edition.Of(bundle, md5, before.Version) ? before.Version
        : before.Version + 1;

    /// <summary>
    /// Writes the files that differ, in their order, and removes those of the last pack that are gone.
    /// </summary>
    /// <returns>How many were written.</returns>
    public int Replace(List<(string Path, byte[] Bytes)> files, List<PackedBundle> bundles, string stamp)
    {
        // A bundle that has left the game stays on record: should it return, an old version must not mean new content.
        var editions = new SortedDictionary<string, Edition>(last.Bundles, StringComparer.Ordinal);
        foreach (var bundle in bundles)
            editions[bundle.Recipe.Name] = Edition.Of(bundle.Recipe, bundle.Md5, bundle.Version);

        // For the same reason the versions go on record before any file bears them.
        var paths = files.ConvertAll(file => file.Path);
        Save(new("", editions, paths.Union(last.Files.Keys).ToDictionary(path => path, _ => "")));

        var changed = files.FindAll(file => !Holds(Locate(file.Path), file.Bytes));
        foreach (var (path, bytes) in changed) SafeFile.Write(Locate(path), bytes);
        foreach (var gone in last.Files.Keys.Except(paths).Select(Locate).Where(File.Exists)) File.Delete(gone);
        Save(new(stamp, editions, paths.Distinct().ToDictionary(path => path, StampOf)));
        return changed.Count;
    }

    private static bool Holds(string path, byte[] bytes) =>
        File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);

    private string Locate(string path) =>
        SafeFile.Inside(folder, path) ?? throw new PackException($"{RecordPath}: \"{path}\" lies outside the folder");

    private string StampOf(string path) => GameSources.StampOf(Locate(path));

    private void Save(Record record) =>
        SafeFile.Write(RecordPath, file => JsonSerializer.Serialize(file, record, Format));

    private Record ReadRecord()
    {
        try
        {
            return JsonSerializer.Deserialize<Record>(File.ReadAllBytes(RecordPath), Format)
                ?? throw new JsonException();
        }
        catch (JsonException)
        {
            throw new PackException(
                $"{RecordPath}: unreadable; restore it, or delete it to start all bundle versions at 1 again");
        }
    }

    private sealed record Record(
        string Stamp, SortedDictionary<string, Edition> Bundles, Dictionary<string, string> Files);

    /// <summary>
    /// What a version stands for. Dependencies count: a client keeps its built-in entry while the version is the same.
    /// </summary>
    private sealed record Edition(long Version, string Md5, string Depends)
    {
        public static Edition Of(BundleRecipe bundle, string md5, long version) =>
            new(version, md5, string.Join(' ', bundle.Depends.Select(other => other.Text)));
    }
}
