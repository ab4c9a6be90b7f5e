using System.Diagnostics;
using System.Globalization;
using static Praxon.QConfig.Asset;
using Debug = Ludo.Debug;

namespace Praxon;

/// <summary>
/// Reads the asset table in one pass, by the line prefixes that the packer writes, without building a document.
/// </summary>
public static class OrviaYaml
{
    /// <summary>False for no text. A size or version that is no number is a <see cref="FormatException"/>.</summary>
    public static bool LoadToAssetTable(string? yml, AssetPathType assetPathType, AssetTable? assetTable)
    {
        Debug.Log("******OrviaYaml****** start");
        var watch = Stopwatch.StartNew();
        if (string.IsNullOrEmpty(yml))
        {
            Debug.LogError("Invalid yml string");
            return false;
        }

        var (entry, records, lastVersion) = (new Entry(), 0, 1L);
        using var lines = new StringReader(yml);
        while (lines.ReadLine() is { } line)
        {
            // A bundle without assets opens an entry too; otherwise it would take over those of the one before.
            if (line is "- assets:" or "- assets: []") entry = new Entry();
            else if (entry.Read(line) is { } version)
            {
                (records, lastVersion) = (records + 1, version);
                assetTable?.AddAssetBundleInfo(entry.ToRecord(version, assetPathType));
            }
        }

        Debug.Log(FormattableString.Invariant($"******OrviaYaml****** end diff = {watch.Elapsed.TotalSeconds} Sec "));
        var bundles = assetTable?.bundleDict.Count ?? 0;
        Debug.Log($"nAsset_bundles = {records}, nAssetBundldInfoNum = {bundles}, nVersion = {lastVersion}");
        return true;
    }

    /// <summary>The bundle whose lines are being read.</summary>
    private sealed class Entry
    {
        private readonly List<string> assets = [];
        private readonly List<string> dependencies = [];
        private string name = "";
        private string variant = "";
        private string md5 = "";
        private string? md5bytes;
        private long size;
        private bool inDependencies;

        /// <summary>
        /// Takes in one line. The version is an entry's last line, and the only one that gives a result.
        /// </summary>
        public long? Read(string line)
        {
            if (line.Contains("- Assets/")) assets.Add(line.Replace("  - Assets/", "Assets/"));
            else if (line.Contains("dependencies:")) inDependencies = !line.Contains("dependencies: []");
            else
            {
                if (inDependencies && line.Contains("- ")) dependencies.Add(line.Replace("  - ", ""));
                return ReadField(line);
            }
            return null;
        }

        public AssetBundleInfo ToRecord(long version, AssetPathType pathType) =>
            new(name, size, variant, version, md5, md5bytes, dependencies, assets, pathType);

        private static long Number(string text) => long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

        private long? ReadField(string line)
        {
            if (line.Contains("md5:")) (md5, inDependencies) = (line.Replace("  md5: ", ""), false);
            else if (line.Contains("md5bytes:"))
                Debug.Log($"md5bytes: = {md5bytes = line.Replace("  md5bytes: ", "")}");
            else if (line.Contains("name:")) name = line.Replace("  name: ", "");
            else if (line.Contains("size:")) size = Number(line.Replace("  size: ", ""));
            else if (line.Contains("variant:")) variant = line.Replace("  variant: ", "");
            else if (line.Contains("version:")) return Number(line.Replace("  version: ", ""));
            return null;
        }
    }
}
