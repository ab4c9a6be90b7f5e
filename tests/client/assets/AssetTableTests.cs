/*
 * Checks how an asset table is read, merged, analysed and loaded. Entry and Parse build small YAML
 * tables in memory, and Describe flattens a table to text so that the results of different readers
 * can be compared. The in-memory tests then look at the table's dictionaries and at the Errors
 * list. The two loading tests instead write gzip files into Folder, call AssetManager.Start with
 * the paths and only then await the loads.
 */
using CsCheck;
using static Praxon.QConfig.Asset;

namespace Praxon.Tests;

public class AssetTableTests : FrameworkTest
{
    /// <summary>
    /// The blank line before the closing quotes leaves a line break at the end, so entries can be
    /// joined with + into one list. Dependencies go on lines of their own, or become [] when there
    /// are none.
    /// </summary>
    private static string Entry(string name, int version = 1, params string[] dependencies) => $"""
        - assets:
          - Assets/_Assets/{name}.txt
          dependencies:{(dependencies is [] ? " []" : string.Concat(dependencies.Select(other => $"\n  - {other}")))}
          md5: 0123
          name: {name}
          size: 12
          variant: sd
          version: {version}

        """;

    /// <summary>
    /// Takes bare entries and puts the asset_bundles header in front. A loader that returns false
    /// fails the calling test here.
    /// </summary>
    private static AssetTable Parse(string entries, AssetPathType pathType = AssetPathType.AssetServer)
    {
        var table = new AssetTable();
        Assert.True(table.LoadOrviaYaml($"asset_bundles:\n{entries}", pathType));
        return table;
    }

    private static string Describe(AssetTable table) => string.Join('\n', table.bundleDict.Values.Select(b =>
        $"{b.rawUrl} {b.size} {b.variant} {b.md5} " +
        $"[{string.Join(' ', b.dependList)}] [{string.Join(' ', b.assetDict.Keys)}]"));

    [Fact]
    public void TheThreeReadersAgree()
    {
        // The added md5bytes field makes the expected address of b end in .bytes, where a, without
        // it, ends in .velvi.
        var encrypted = Entry("b", 4, "a", "c").Replace("  name", "  md5bytes: 45\n  name");
        var text = $"asset_bundles:\n{Entry("a", 3)}{encrypted}";
        var (lines, document) = (new AssetTable(), new AssetTable());
        // This reader gets CRLF line ends and no final line break, so a stray carriage return in
        // any value would show up in the comparison below.
        lines.LoadOrviaYaml(text.Replace("\n", "\r\n").TrimEnd(), AssetPathType.AssetServer);
        document.FromYaml(text, AssetPathType.AssetServer);
        var json = AssetTable.CreateFromJson("""
            {"bundles": [
              {"name": "a", "size": 12, "variant": "sd", "version": 3, "md5": "0123",
               "assets": ["Assets/_Assets/a.txt"]},
              {"name": "b", "size": 12, "variant": "sd", "version": 4, "md5": "0123", "md5bytes": "45",
               "depends": ["a", "c"], "assets": ["Assets/_Assets/b.txt"]}]}
            """, AssetPathType.AssetServer);

        Assert.All([lines, document, json], table => Assert.Equal(
            "a.3.velvi 12 sd 0123 [] [Assets/_Assets/a.txt]\nb.4.bytes 12 sd 0123 [a c] [Assets/_Assets/b.txt]",
            Describe(table)));
    }

    /// <summary>
    /// The built-in record survives only for equal versions (3 and 3). A differing server version
    /// wins even when it is lower, as with older, where 2 replaces 3. Built-in names keep their
    /// order and names known only to the server follow.
    /// </summary>
    [Fact]
    public void AMergeKeepsTheBuiltInRecordOnlyAtTheSameVersion()
    {
        var builtIn = Parse(Entry("same", 3) + Entry("older", 3) + Entry("newer", 3), AssetPathType.StreamingAssets);
        var merged = AssetTable.Merge(
            builtIn, Parse(Entry("new") + Entry("newer", 4) + Entry("older", 2) + Entry("same", 3)));
        Assert.Equal([("same", false), ("older", true), ("newer", true), ("new", true)],
            merged.bundleDict.Values.Select(bundle => (bundle.name, bundle.fromAssetServer)));
        Assert.Same(builtIn.GetBundleInfo("same"), merged.GetBundleInfo("same"));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("a/../../escape")]
    [InlineData(@"a\..\..\escape")]
    [InlineData("/etc/escape")]
    [InlineData("C:/escape")]
    public void ANameThatLeavesTheCacheIsRefused(string name)
    {
        // Two dots inside a longer segment, as in a..b, do not climb and are accepted. A refused
        // entry is reported once and dropped, while the rest of the table still loads.
        Assert.Equal(["a..b/c"], Parse(Entry(name) + Entry("a..b/c")).bundleDict.Keys);
        Assert.Equal([$"Invalid bundle name \"{name}\""], Errors);
    }

    [Fact]
    public void APathHasOneRecordHoweverItIsReached()
    {
        const string Path = "Assets/_Assets/a.txt";
        // The replacement makes b list the path twice, and a lists it too. With the AddAssetInfo
        // call below, the same path arrives four times, yet two errors are expected and the record
        // kept is the one in b.
        var table = Parse(Entry("a") + Entry("b").Replace("b.txt", $"a.txt\n  - {Path}"));
        table.Analyse();
        table.AddAssetInfo(new AssetInfo(Path));
        Assert.Equal([$"Repeated asset {Path} in bundle", $"Repeated asset {Path}"], Errors);

        var record = table.GetAssetInfo(Path);
        Assert.Same(Assert.Single(table.bundleDict["b"].assetDict).Value, record);
        Assert.Same(Assert.Single(table.assetDict).Value, record);
        Assert.Same(table.GetAssetInfo(Path), record);
    }

    /// <summary>
    /// The entries form the circle a, b, c, a, and b also names a bundle that does not exist. The
    /// links a to b and b to c stay, while the one that would close the circle, c to a, is dropped.
    /// </summary>
    [Fact]
    public void LinksThatLeadNowhereOrInACircleAreRefused()
    {
        var table = Parse(Entry("a", 1, "b", "a") + Entry("b", 1, "c", "gone") + Entry("c", 1, "a"));
        table.Analyse();
        Assert.Equal(
            ["b", "c", ""], table.bundleDict.Values.Select(bundle => string.Concat(bundle.dependBundleDict.Keys)));
        Assert.Equal(3, Errors.Count);
        Assert.Contains("Can not find depend bundle gone from depend list of b", Errors);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("plain")]
    [InlineData("cut")]
    [InlineData("garbled")]
    public void ADamagedServerTableFailsAndTheOldOneStays(string damage)
    {
        var text = $"asset_bundles:\n{Entry("a", 2)}{Entry("b")}";
        // A gzip stream ends in an 8-byte trailer, so cutting 9 bytes also damages the compressed
        // data. The garbled reply unpacks well, but its third entry has a size that is no number,
        // so the two good entries before it must not be applied either.
        var reply = damage switch
        {
            "plain" => Reply.Text(text),
            "cut" => Reply.Bytes(Gzip.Of(text)[..^9]),
            "garbled" => Reply.Bytes(Gzip.Of(text + Entry("c").Replace("12", "twelve"))),
            _ => Reply.Status(404),
        };
        Server.On("/asset_table.gz", reply);
        // The local table holds only a at version 1, whereas the server text has a at version 2
        // and b. The final assertion can therefore tell a kept table from a partly replaced one.
        Folder.Write("gz_asset_table.gz", Gzip.Of($"asset_bundles:\n{Entry("a")}"));
        AssetManager.Start(Folder.Root, Server.Root, Folder["cache"],
            Folder["asset_table.yml"], $"{Server.Root.TrimEnd('/')}/asset_table.yml", Folder["cache/asset_table.yml"]);

        Assert.True(Await(AssetManager.LoadLocalAssetTable()).success);
        Assert.True(Await(AssetManager.LoadServerAssetTable(true, null)!).fail);
        var kept = Assert.Single(AssetManager.GetOrviaAssetTable()!.bundleDict.Values);
        Assert.Equal(("a", 1L), (kept.name, kept.version));
    }

    /// <summary>
    /// Start is given asset_table.yml, but the name looked for gets a gz_ prefix, and on Linux the
    /// .gz ending as well. For Android just the logged path is checked, since no file exists under
    /// that name here.
    /// </summary>
    [Theory]
    [InlineData(Platform.Linux, "****** set sGzfilePath ****** = ", "gz_asset_table.gz")]
    [InlineData(Platform.Android, "WWWReadTextTask filePath = ", "gz_asset_table.yml")]
    public void OffThePhoneTheBuiltInTableIsReadUnderItsGzipName(Platform platform, string line, string read)
    {
        Host.Device.Platform = platform;
        Folder.Write("gz_asset_table.gz", Gzip.Of($"asset_bundles:\n{Entry("desk")}"));
        AssetManager.Start(Folder.Root, Server.Root, Folder["cache"],
            Folder["asset_table.yml"], $"{Server.Root.TrimEnd('/')}/asset_table.yml", Folder["cache/asset_table.yml"]);

        var load = Await(AssetManager.LoadLocalAssetTable());
        Assert.Contains(line + Path.Combine(Folder.Root, read), Log);
        if (platform == Platform.Linux)
        {
            Assert.True(load.success);
            Assert.Equal("desk", Assert.Single(AssetManager.GetOrviaAssetTable()!.bundleDict.Values).name);
        }
    }

    [Fact]
    public void ADamagedTextIsReadOrRefusedAsAFormatError()
    {
        var text = Entry("a") + Entry("b", 2, "a");
        // Overwrites up to 30 characters at a random place with characters that matter to the
        // format. Math.Min keeps a cut near the end inside the text.
        Gen.Select(Gen.Int[0, text.Length - 1], Gen.Int[0, 30], Gen.String["- :\n9az"]).Sample((at, cut, inserted) =>
        {
            var damaged = text[..at] + inserted + text[Math.Min(text.Length, at + cut)..];
            // Parse asserts success, so a loader that merely returned false would raise an
            // assertion exception and fail the sample. Damage must either load or throw one of
            // these two types.
            return Record.Exception(() => Parse(damaged).Analyse()) is null or FormatException or OverflowException;
        }, iter: 300, threads: 1);
    }
}
