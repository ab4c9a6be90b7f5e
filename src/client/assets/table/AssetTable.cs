namespace Praxon;

/// <summary>The catalogue of bundles by name, with an index from each asset's path to its record.</summary>
public sealed partial class AssetTable
{
    private readonly Dictionary<string, AssetInfo> records = [];

    // Paths whose records their bundles make only on demand.
    private readonly Dictionary<PathSlice, AssetBundleInfo> bundleByPath = [];

    /// <summary>The order matters: of two bundles that list a path, the later one serves it.</summary>
    public OrderedDictionary<string, AssetBundleInfo> bundleDict { get; } = [];

    /// <summary>Every record at once; <see cref="GetAssetInfo"/> is the cheap way to one.</summary>
    public Dictionary<string, AssetInfo> assetDict
    {
        get
        {
            foreach (var (path, bundle) in bundleByPath)
            {
                var record = bundle.assetDict[path.ToString()];
                records[record.name] = record;
            }
            bundleByPath.Clear();
            return records;
        }
    }

    /// <summary>
    /// A table of the very records of both, so that what is loaded stays loaded. A record of <paramref name="t2"/> wins
    /// unless the versions are equal. Paths can be looked up only after <see cref="Analyse"/>.
    /// </summary>
    public static AssetTable Merge(AssetTable? t1, AssetTable? t2)
    {
        var merged = new AssetTable();
        foreach (var bundle in new[] { t1, t2 }.OfType<AssetTable>().SelectMany(table => table.bundleDict.Values))
            if (merged.GetBundleInfo(bundle.name)?.version != bundle.version) merged.bundleDict[bundle.name] = bundle;
        return merged;
    }

    public AssetBundleInfo? GetBundleInfo(string? name) => name == null ? null : bundleDict.GetValueOrDefault(name);

    public AssetInfo? GetAssetInfo(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            return (bundleByPath.GetValueOrDefault(name)?.assetDict ?? records).GetValueOrDefault(name);
        Debug.LogError("Get asset info fail, name is null");
        return null;
    }

    public void AddAssetBundleInfo(AssetBundleInfo? info)
    {
        if (info == null) Debug.LogError("Invalid asset bundle info");
        else if (!StaysInFolder(info.name)) Debug.LogError($"Invalid bundle name \"{info.name}\"");
        else if (!bundleDict.TryAdd(info.name, info)) Debug.LogError($"Repeated bundle {info.name}");
    }

    public void AddAssetInfo(AssetInfo? info)
    {
        if (info == null) Debug.LogError("Invalid asset info");
        else if (bundleByPath.ContainsKey(info.name) || !records.TryAdd(info.name, info))
            Debug.LogError($"Repeated asset {info.name}");
    }

    /// <summary>Rebuilds the path index and links each bundle to those it depends on.</summary>
    public void Analyse()
    {
        ClearIndex();
        foreach (var bundle in bundleDict.Values)
        {
            foreach (var path in bundle.Paths) bundleByPath[path] = bundle;
            foreach (var name in bundle.dependList)
            {
                if (GetBundleInfo(name) is { } dependency) bundle.AddDependency(dependency);
                else Debug.LogError($"Can not find depend bundle {name} from depend list of {bundle.name}");
            }
        }
    }

    private void ClearIndex()
    {
        records.Clear();
        bundleByPath.Clear();
    }

    // The name comes from the server and becomes a path in the download cache.
    private static bool StaysInFolder(string name) =>
        name is not ("" or ['/' or '\\', ..] or [_, ':', ..]) && !name.Split('/', '\\').Contains("..");
}
