/*
 * Packs a small game project in a temporary folder and checks what comes out: that the engine can
 * load the bundles, that versions move only with content, and that a faulty source leaves the last
 * good output alone. The constructor writes the sources, a test changes some of them and packs
 * again, and the helpers read the output back as names, digests or unzipped text. Later packs
 * build on the output of earlier ones, so the order of steps within a test matters.
 */
using System.IO.Compression;

namespace Praxon.Tools.Tests;

public class PackerTests : WorldTest
{
    /// <summary>
    /// The bundles differ on purpose: lua is encrypted and goes into the app as well as the cdn
    /// folder, while cards needs art for its sprite.
    /// </summary>
    private const string Plan = """
        lua: {paths: Lua, builtIn: true, encrypted: true}
        art: {paths: Art/*.svg}
        cards: {paths: Card.prefab, depends: [art]}
        """;

    /// <summary>
    /// The base constructor has already made the folder and started the engine, and xUnit builds a
    /// new instance for every case, so edits to the sources never reach another test.
    /// </summary>
    public PackerTests()
    {
        Source("bundles.yml", Plan);
        Source("Scenes/Main.scene", "Camera: {Camera: }");
        Source("Assets/_Assets/Lua/Main.lua", "return 1");
        Source("Assets/_Assets/Art/hill.svg", Drawing("red"));
        Source("Assets/_Assets/Art/hill.sprite", "border: 1");
        Source("Assets/_Assets/Card.prefab", "SpriteRenderer: {sprite: Art/hill}");
    }

    [Fact]
    public void BundlesAndTablesAreWhatTheClientReads()
    {
        // The digest is taken from the file as stored, still encrypted. The app's table lists lua
        // alone, and the last empty string stands for its closing line break.
        Pack();
        var lua = File.ReadAllBytes(Folder["out/app/StreamingAssets/android/lua.1.bytes"]);
        var md5 = Utility.MD5.Compute(lua);
        Assert.Equal(
            [
                "asset_bundles:", "- assets:", "  - Assets/_Assets/Lua/Main.bytes", "  dependencies: []",
                $"  md5: {md5}",
                $"  md5bytes: {md5}", "  name: lua", $"  size: {lua.Length}", "  variant: ", "  version: 1", "",
            ],
            Unzip("out/app/StreamingAssets/android/gz_asset_table.yml").Split('\n'));
        Assert.Contains("Card.prefab\n  dependencies:\n  - art\n  md5: ", Unzip("out/cdn/android/asset_table.gz"));

        // The encrypted bytes must not load as they are. Once decrypted, the script is found under
        // .bytes, not .lua.
        Assert.Null(AssetBundle.LoadFromMemory(lua));
        Assert.Equal("return 1", AssetBundle.LoadFromMemory(OrviaAES.Decryptor(lua))!.LoadAsset<TextAsset>("Assets/_Assets/Lua/Main.bytes")!.Text);
        // Art is opened first because the card's sprite lives there, not in cards.
        Open("art.1.velvi");
        var sprite = Open("cards.1.velvi").LoadAsset<SpriteRenderer>("Assets/_Assets/Card.prefab")!.Sprite!;
        Assert.Equal((new Vector2(6, 4), Vector4.One), (sprite.Texture.Size, sprite.Border));
        // SVG counts y downwards and the texture upwards, so the 2-pixel band at the top of the
        // 4-pixel drawing covers row 3 and leaves row 0 clear.
        Assert.Equal((new Color32(255, 0, 0, 255), 0),
            (sprite.Texture.GetPixel(0, 3), sprite.Texture.GetPixel(0, 0).A));
    }

    [Fact]
    public void TheSameSourcesGiveTheSameBytesAndOnlyAChangeRaisesAVersion()
    {
        Pack();
        Pack("again");
        Assert.Equal(Digests("out"), Digests("again"));
        Assert.Contains("up to date", Pack());

        // Writing the same text again must not count as a change, so lua stays at 1. Cards stays
        // at 1 too, though the art it depends on moves to 2.
        Source("Assets/_Assets/Lua/Main.lua", "return 1");
        Source("Assets/_Assets/Art/hill.svg", Drawing("blue"));
        Pack();
        Assert.Equal(["art.2.velvi", "asset_table.gz", "cards.1.velvi", "lua.1.bytes"], Served());

        // A missing output is made again without a new version: the next change to art gives 3,
        // not 4.
        File.Delete(Folder["out/cdn/android/art.2.velvi"]);
        Assert.Contains("1 written", Pack());

        // Art and cards leave the plan for one pack. Art then comes back as 3, so its count
        // outlives the gap.
        Source("bundles.yml", "lua: {paths: Lua, builtIn: true, encrypted: true}");
        Assert.Contains("Card.prefab: left out", Pack());
        Source("bundles.yml", Plan);
        Source("Assets/_Assets/Art/hill.svg", Drawing("green"));
        Pack();
        Assert.Equal(["art.3.velvi", "asset_table.gz", "cards.1.velvi", "lua.1.bytes"], Served());
    }

    [Theory]
    [InlineData("Assets/_Assets/Lua/Main.lua", "\nreturn )", "Assets/_Assets/Lua/Main.lua:2: ")]
    [InlineData("Assets/_Assets/Lua/Main.bytes", "", "packs to the same name")]
    [InlineData("Assets/_Assets/Art/hill.svg", "<svg", "Assets/_Assets/Art/hill.svg")]
    [InlineData("Assets/_Assets/Art/hill.sprite", "\nboarder: 1", "hill.sprite:2: unknown key")]
    [InlineData("Assets/_Assets/Card.prefab", "\nSpriteRenderer: {sprite: Art/dale}",
        "Card.prefab:2: there is no Sprite")]
    [InlineData("Scenes/Main.scene", "A:\n  Teapot:", "Scenes/Main.scene:2: unknown component")]
    [InlineData("Scenes/Main.scene", "A: {template: Assets/_Assets/Card}", "built-in content cannot count on")]
    [InlineData("bundles.yml", "art: {paths: Art}\ncards: {paths: Card.prefab}",
        "add that to what \"cards\" depends on")]
    [InlineData("bundles.yml", "a: {paths: Art}\nb: {paths: Art/hill.svg}",
        "bundles.yml:2: Assets/_Assets/Art/hill.png is in both")]
    [InlineData("bundles.yml", "a: {paths: Art, depends: b}\nb: {paths: Lua, depends: a}",
        "bundles.yml:2: a dependency cycle: a -> b -> a")]
    [InlineData("bundles.yml", "a: {paths: Art, depends: c}", "no bundle \"c\"")]
    [InlineData("bundles.yml", "a: {paths: Nothing}", "matches no file")]
    [InlineData("bundles.yml", "../a: {paths: Art}", "cannot name a bundle")]
    public void AFaultNamesItsFileAndLeavesTheLastPack(string path, string text, string problem)
    {
        // A good pack comes first so that there is output for the failed one to spoil.
        Pack();
        var before = Digests("out");
        Source(path, text);
        Assert.Contains(problem, Assert.Throws<PackException>(() => Pack()).Message);
        Assert.Equal(before, Digests("out"));
    }

    private static string Drawing(string colour) =>
        $"""<svg xmlns="http://www.w3.org/2000/svg" width="6" height="4"><rect width="6" height="2" fill="{colour}"/></svg>""";

    private void Source(string path, string text) => Folder.Write("game/" + path, text);

    private string Pack(string into = "out")
    {
        var report = new StringWriter();
        Packer.Pack(Folder["game"], Folder[into], report);
        return report.ToString();
    }

    private AssetBundle Open(string name) =>
        AssetBundle.LoadFromMemory(File.ReadAllBytes(Folder["out/cdn/android/" + name]))!;

    private IEnumerable<string?> Served() =>
        Directory.GetFiles(Folder["out/cdn/android"]).Select(Path.GetFileName).Order();

    /// <summary>
    /// Paths are relative to the output folder, so two folders can be compared. Only app and cdn
    /// are read; anything else there is ignored.
    /// </summary>
    private List<string> Digests(string output) =>
    [
        .. from top in (string[])["app", "cdn"]
           from file in Directory.GetFiles(Folder[$"{output}/{top}"], "*", SearchOption.AllDirectories).Order()
           select $"{Path.GetRelativePath(Folder[output], file)} {Utility.MD5.Compute(File.ReadAllBytes(file))}",
    ];

    private string Unzip(string path)
    {
        using var reader = new StreamReader(new GZipStream(File.OpenRead(Folder[path]), CompressionMode.Decompress));
        return reader.ReadToEnd();
    }
}
