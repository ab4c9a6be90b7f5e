/*
 * Fills the table from text in one of three forms, each entry becoming a bundle record that
 * AddAssetBundleInfo accepts or, for an invalid or repeated name, logs and drops. FromJson empties
 * the table first, while the two YAML readers add to what is there. None of them indexes paths or
 * links dependencies, so Analyse has to run afterwards, before GetAssetInfo can find the bundles'
 * assets.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using YamlDotNet.RepresentationModel;
using static Praxon.QConfig.Asset;
using Debug = Ludo.Debug;

namespace Praxon;

// The table from a text in memory: our line format, JSON, or any YAML document of the same shape.
public sealed partial class AssetTable
{
    /// <summary>
    /// The result of FromJson is dropped, so a null or empty text gives an empty table, not null.
    /// </summary>
    public static AssetTable CreateFromJson(string? json, AssetPathType assetPathType)
    {
        var table = new AssetTable();
        table.FromJson(json, assetPathType);
        return table;
    }

    public bool LoadOrviaYaml(string? yml, AssetPathType assetPathType) =>
        OrviaYaml.LoadToAssetTable(yml, assetPathType, this);

    /// <summary>Replaces the table's content.</summary>
    public bool FromJson(string? json, AssetPathType assetPathType)
    {
        if (string.IsNullOrEmpty(json))
        {
            Debug.LogError("Invalid json string");
            return false;
        }

        // The index points into the bundles, so both are emptied together.
        bundleDict.Clear();
        ClearIndex();
        // A root that is not an object counts as a table without bundles and still returns true.
        foreach (var entry in (JsonNode.Parse(json) as JsonObject)?.GetArray("bundles").OfType<JsonObject>() ?? [])
            AddAssetBundleInfo(new(
                entry.GetString("name"), entry.GetLong("size"), entry.GetString("variant"), entry.GetInt("version"),
                entry.GetString("md5"), entry.GetString("md5bytes"),
                Texts(entry, "depends"), [.. Texts(entry, "assets")], assetPathType));
        return true;

        // An item that is not a string becomes an empty one and keeps its place: ["a", 3, "b"]
        // gives "a", "", "b".
        static List<string> Texts(JsonObject entry, string key) =>
            [.. entry.GetArray(key).Select(item => item is JsonValue v && v.TryGetValue(out string? text) ? text : "")];
    }

    /// <summary>Adds to the table's content.</summary>
    public bool FromYaml(string? yml, AssetPathType assetPathType)
    {
        Debug.Log($"******FromYaml****** start yml = {yml} assetPathType = {assetPathType}");
        if (string.IsNullOrEmpty(yml))
        {
            Debug.LogError("Invalid yml string");
            return false;
        }

        var watch = Stopwatch.StartNew();
        var stream = new YamlStream();
        stream.Load(new StringReader(yml));
        Debug.Log(
            FormattableString.Invariant($"******FromYaml****** for before diff = {watch.Elapsed.TotalSeconds} Sec "));
        // Only the first document is read. The keys differ from the JSON ones: asset_bundles for
        // bundles, dependencies for depends. A missing md5bytes stays null, while the other
        // missing texts become empty.
        foreach (var entry in Items(stream.Documents[0].RootNode, "asset_bundles"))
            AddAssetBundleInfo(new(
                Text(entry, "name") ?? "", Number(entry, "size"), Text(entry, "variant") ?? "",
                Number(entry, "version"), Text(entry, "md5") ?? "", Text(entry, "md5bytes"),
                Texts(entry, "dependencies"), [.. Texts(entry, "assets")], assetPathType));
        Debug.Log(
            FormattableString.Invariant($"******FromYaml****** end total diff = {watch.Elapsed.TotalSeconds} Sec "));
        return true;

        // A missing key and a node that is no mapping both give null, which Items turns into an
        // empty list and Number into 0.
        static YamlNode? Child(YamlNode node, string key) =>
            node is YamlMappingNode map && map.Children.TryGetValue(key, out var child) ? child : null;
        static IEnumerable<YamlNode> Items(YamlNode node, string key) => Child(node, key) as YamlSequenceNode ?? [];
        static List<string> Texts(YamlNode node, string key) => [.. Items(node, key).Select(item => item.ToString())];
        static string? Text(YamlNode node, string key) => (Child(node, key) as YamlScalarNode)?.Value;
        // Only a missing number is 0; one that does not parse throws, and the bundles added before
        // it stay in the table.
        static long Number(YamlNode node, string key) =>
            long.Parse(Text(node, key) ?? "0", CultureInfo.InvariantCulture);
    }
}
