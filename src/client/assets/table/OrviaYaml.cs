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

        // A record does not keep its list of paths, so one serves them all.
        var paths = new List<PathSlice>();
        var (entry, records, lastVersion) = (new Entry(paths), 0, 1L);
        for (var rest = yml.AsMemory(); !rest.IsEmpty;)
        {
            var line = TakeLine(ref rest);
            // A bundle without assets opens an entry too; otherwise it would take over those of the one before.
            if (line.Span is "- assets:" or "- assets: []")
            {
                paths.Clear();
                entry = new Entry(paths);
            }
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

    // A carriage return before a line feed gives an empty line, which means nothing.
    private static ReadOnlyMemory<char> TakeLine(ref ReadOnlyMemory<char> text)
    {
        var end = text.Span.IndexOfAny('\r', '\n');
        var line = end < 0 ? text : text[..end];
        text = end < 0 ? default : text[(end + 1)..];
        return line;
    }

    /// <summary>The bundle whose lines are being read.</summary>
    private sealed class Entry(List<PathSlice> assets)
    {
        private const string AssetLine = "  - Assets/";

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
        public long? Read(ReadOnlyMemory<char> text)
        {
            var line = text.Span;
            if (Has(line, "- Assets/")) assets.Add(AssetPath(text));
            else if (Has(line, "dependencies:")) inDependencies = !Has(line, "dependencies: []");
            else
            {
                if (inDependencies && Has(line, "- ")) dependencies.Add(Without(line, "  - "));
                return ReadField(line);
            }
            return null;
        }

        public AssetBundleInfo ToRecord(long version, AssetPathType pathType) =>
            new(name, size, variant, version, md5, md5bytes, dependencies, assets, pathType);

        private static bool Has(ReadOnlySpan<char> line, string text) => line.IndexOf(text) >= 0;

        private static PathSlice AssetPath(ReadOnlyMemory<char> line) =>
            line.Span.StartsWith(AssetLine) && !Has(line.Span[AssetLine.Length..], AssetLine)
                ? new PathSlice(line["  - ".Length..])
                : line.ToString().Replace(AssetLine, "Assets/");

        private static string Without(ReadOnlySpan<char> line, string key) =>
            line.StartsWith(key) && !Has(line[key.Length..], key)
                ? line[key.Length..].ToString()
                : line.ToString().Replace(key, "");

        private static long Number(string text) => long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

        private long? ReadField(ReadOnlySpan<char> line)
        {
            if (Has(line, "md5:")) (md5, inDependencies) = (Without(line, "  md5: "), false);
            else if (Has(line, "md5bytes:"))
                Debug.Log($"md5bytes: = {md5bytes = Without(line, "  md5bytes: ")}");
            else if (Has(line, "name:")) name = Without(line, "  name: ");
            else if (Has(line, "size:")) size = Number(Without(line, "  size: "));
            else if (Has(line, "variant:")) variant = Without(line, "  variant: ");
            else if (Has(line, "version:")) return Number(Without(line, "  version: "));
            return null;
        }
    }
}
