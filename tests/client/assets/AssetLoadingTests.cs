/*
 * Exercises the asset manager from end to end against a game that is really packed and served. The
 * constructor writes a source folder, packs it and mounts the result, which starts a local server
 * and loads both asset tables. The tests then load through AssetManager, from C# or Lua, and judge
 * by the files requested, the bundles still loaded, their reference counts and the messages.
 * Loading the tables clears the list of requests, so Downloads holds only what was asked for
 * since.
 */
using System.Runtime.CompilerServices;
using Praxon.Tools;

namespace Praxon.Tests;

/// <summary>A small game: the encrypted bundle "top" depends on "middle", and that on "bottom".</summary>
public class AssetLoadingTests : PackedGameTest
{
    private const string Icon = "Assets/_Assets/Top/icon.png";
    private const string Note = "Assets/_Assets/Middle/note.txt";

    /// <summary>
    /// Listed from dependent to dependency. LoadedBundles and the reference counts keep this order,
    /// so [0, 1, 1] reads top, middle, bottom.
    /// </summary>
    private static readonly string[] Chain = ["top", "middle", "bottom"];

    public AssetLoadingTests()
    {
        Folder.Write("source/bundles.yml", """
            top: {paths: Top, depends: middle, encrypted: true}
            middle: {paths: Middle, depends: bottom}
            bottom: {paths: Bottom}
            lua: {paths: Lua, builtIn: true, encrypted: true}
            """);
        Folder.Write($"source/{Icon}", Png(8, 2));
        Folder.Write($"source/{Note}", "first");
        Folder.Write("source/Assets/_Assets/Bottom/base.txt", "base");
        Folder.Write("source/Assets/_Assets/Lua/Hello.lua", "greeting = 'hello'");
        Folder.Write("source/Resources/Texts/local.txt", "built in");
        Pack();
        Mount(Folder["out"]);
    }

    private static AssetBundleInfo Bundle(string name) => AssetManager.GetAssetBundleInfo(name)!;

    private static string[] LoadedBundles => [.. Chain.Where(name => Bundle(name).loaded)];

    private void Pack() => Packer.Pack(Folder["source"], Folder["out"], TextWriter.Null);

    private void Sweep() => Await(AssetManager.UnloadUnusedResources());

    /// <summary>
    /// Kept out of line so that no reference to the texture lingers in the test's own stack frame,
    /// where it could keep the object alive. The Lua global is cleared for the same reason, and
    /// only a weak reference leaves.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference LoadIconFromLua()
    {
        Lua($"task = AssetManager.LoadSpriteAsync('{Icon}')");
        WaitForLua("task.finish");
        Assert.Equal(8, Lua<float>("return task.sprite.Rect.Width"));
        return new(Lua("local texture = task.sprite.Texture; task = nil; return texture"));
    }

    [Fact]
    public void AScriptGetsASpriteFromAnEncryptedBundleAndTheSweepFreesIt()
    {
        var texture = LoadIconFromLua();
        // File names carry the bundle's version, and the encrypted bundle has its own extension.
        // Sorting keeps the test independent of the order of the requests.
        Assert.Equal(["bottom.1.velvi", "middle.1.velvi", "top.1.bytes"], Downloads.Order());
        // The count is of loaded bundles that depend on this one: none needs top, top needs
        // middle, and middle needs bottom.
        Assert.Equal([0, 1, 1], Chain.Select(name => Bundle(name).reference));

        Sweep();
        Assert.Empty(LoadedBundles);
        Assert.False(texture.IsAlive);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void ADamagedCacheFileFailsOnceAndIsFetchedAgain(int length)
    {
        Await(AssetManager.DownloadAssetBundle("top"));
        // Damages the deepest dependency, so the failure has to travel up to top and every count
        // taken on the way must be given back. The second load then fetches bottom alone, after
        // the three requests of the first download.
        File.WriteAllBytes(Bundle("bottom").cachePath, new byte[length]);

        var first = Await(AssetManager.LoadSpriteAsync(Icon));
        Assert.StartsWith("Load asset failed\nLoad bundle failed, Load AssetBundle top fialed\n", first.error);
        Assert.Equal([0, 0, 0], Chain.Select(name => Bundle(name).reference));

        Assert.NotNull(Await(AssetManager.LoadSpriteAsync(Icon)).sprite);
        Assert.Equal(["bottom.1.velvi"], Downloads.Skip(3));
    }

    [Fact]
    public void OnlyABundleWhoseVersionRoseIsDownloadedAgain()
    {
        Await(AssetManager.DownloadAssetBundle("top"));
        // Packing again into the same folder raises middle to version 2, while top stays at 1
        // although it depends on middle. The tables must be reloaded for the client to notice, and
        // that also forgets the first three downloads.
        Folder.Write($"source/{Note}", "second");
        Pack();
        LoadTables();

        Assert.True(Await(AssetManager.LoadAssetBundle("top")).success);
        Assert.Equal("second", Await(AssetManager.LoadTextAsync(Note)).text);
        Assert.Equal(["middle.2.velvi"], Downloads);
    }

    [Theory]
    [InlineData(Platform.Linux)]
    [InlineData(Platform.Android)]
    public void BuiltInScriptsRunWithoutADownload(Platform platform)
    {
        Host.Device.Platform = platform;
        // Starts the asset manager over, with the paths that Setting gives once the platform has
        // changed.
        LoadTables();
        Assert.Equal("", Await(AssetManager.LoadAssetBundle("lua")).error);
        Assert.True(LuaLoaderHelper.PushLuaLoader("lua"));
        LuaEngine.DoFile("Assets/_Assets/Lua/Hello");
        Assert.Equal("hello", Globals["greeting"]);
        Assert.Empty(Downloads);
    }

    [Fact]
    public void ABuiltInBundleThatNoLongerDecryptsFailsItsLoadAndSaysWhy()
    {
        // The load's error only names the bundle; the cause, a length that cannot be decrypted, is
        // found in the log.
        File.WriteAllBytes(Bundle("lua").url, new byte[13]);

        Assert.Contains("Create bundle from memory failed, name:lua", Await(AssetManager.LoadAssetBundle("lua")).error);
        Assert.Contains(Log, line => line.Contains("13 bytes are not a whole number of cipher blocks."));
        Assert.False(Bundle("lua").loaded);
    }

    [Fact]
    public void LoadsOfOneBundleShareItAndALoadSurvivesAnUnloadInItsFirstFrame()
    {
        // The second call comes while the first load is unfinished and must return the same task.
        Assert.Same(Bundle("top").LoadAsync(), Await(Bundle("top").LoadAsync()));
        var again = Bundle("top").LoadAsync();
        AssetManager.UnloadAllResources();
        Assert.True(Await(again).success);
        Assert.Equal(Chain, LoadedBundles);
        // One, not two: loading top again must not count its dependency twice.
        Assert.Equal(1, Bundle("middle").reference);
    }

    [Fact]
    public void TypedLoadsSayWhatIsWrong()
    {
        Assert.Equal(
            "Asset type error, type is TextAsset, expect Texture2D", Await(AssetManager.LoadTextureAsync(Note)).error);
        Assert.Equal("Asset not found other", Await(AssetManager.LoadSpriteAsync(Icon, "other.png")).error);
        Assert.Equal("Can not find AssetBundle nope", Await(AssetManager.LoadAssetBundle("nope")).error);
        Assert.Equal("Load asset failed\nCan not load asset gone.txt from Resources",
            Await(AssetManager.LoadTextAsync("gone.txt")).error);
        Assert.Equal("built in", Await(AssetManager.LoadTextAsync("Assets/_Assets/Texts/local.txt")).text);
        Assert.False(Await(AssetManager.LoadGameObjectAsync("Assets/_Assets/Pages/Recipes/Recipe.prefab")).success);
        // Lookups drop "Assets/_Assets/" and the extension, so "gone.txt" is reported as "gone".
        // That is also how local.txt is found among the built-in resources, since no bundle covers
        // Texts.
        Assert.Equal(
            ["No file gone in any bundle or built-in resource",
                "No file Pages/Recipes/Recipe in any bundle or built-in resource"],
            Warnings);
    }

    [Fact]
    public void ASweepSparesWhatIsKeptWithAllItDependsOn()
    {
        Await(AssetManager.LoadSpriteAsync(Icon));
        // Only middle is tagged; bottom stays because middle needs it, and top goes because
        // nothing holds it. The forced unload then ignores the tag.
        Lua("AssetManager.SetAssetBundleKeepTag('middle', true)");
        Sweep();
        Assert.Equal(["middle", "bottom"], LoadedBundles);
        Lua("AssetManager.UnloadAllResourcesForce(true)");
        Assert.Empty(LoadedBundles);
    }

    /// <summary>
    /// Each pattern is Lua text for two values, the keys and the ignored keys, tried on
    /// "Role/Face". The key 'all' matches any path but excuses no other key, so adding 'Body'
    /// fails; one ignored key is enough to reject, and case counts.
    /// </summary>
    [Theory]
    [InlineData("'all', nil", true)]
    [InlineData("'all', 'Face'", false)]
    [InlineData("{'Role', 'Face'}, {'UI'}", true)]
    [InlineData("{'all', 'Body'}, nil", false)]
    [InlineData("'role', nil", false)]
    public void APatternNeedsEveryKeyAndNoIgnoredOne(string pattern, bool matches) =>
        Assert.Equal(matches, Lua<bool>($"""
            local listed, keys, ignored = AssetManager.ChangeToStringArray, {pattern}
            return AssetManager.IsTargetString("Role/Face", listed(keys), listed(ignored))
            """));

    /// <summary>
    /// A unit is left only above 1024, so 1024 stays in bytes and 1025 becomes 1 KB. Fractions are
    /// cut off: 1,572,864 bytes are 1.5 MB and show as 1 MB. Gigabytes are written without a space.
    /// </summary>
    [Theory]
    [InlineData(1024, "1024 bytes")]
    [InlineData(1025, "1 KB")]
    [InlineData(1_572_864, "1 MB")]
    [InlineData(3_221_225_472, "3GB")]
    public void SizesAreShownInWholeUnits(long size, string text) =>
        Assert.Equal(text, AssetManager.ChangeSizeShowString(size));
}
