/*
 * Builds the framework through PraxonManager, tears it down and builds it again, checking which
 * objects, managers and leftover files survive each step. The later tests load Setting, replace
 * single values through GameSetting and build Error values. PraxonManager and Setting are static,
 * so a test's order of calls matters: a replacement comes before Setting.Load, and a teardown is
 * judged after a Step.
 */
namespace Praxon.Tests;

public class FrameworkStartTests : WorldTest
{
    [Fact]
    public void TheFrameworkIsBuiltOnceAndItsManagersGoWithIt()
    {
        PraxonManager.Start();
        PraxonManager.Start();
        var built = Assert.Single(SceneManager.Roots).GameObject;
        Assert.Equal(
            [typeof(Logger), typeof(PraxonBehaviour), typeof(TaskManager)],
            built.Components.Skip(1).Take(3).Select(c => c.GetType()));
        Assert.Same(built, HttpManager.instance!.GameObject);

        PraxonManager.Destory();
        // The managers are looked for only after a frame has passed since the teardown.
        Step();
        Assert.False(PraxonManager.isInit);
        // Reading the instance after the teardown gives null and logs an error, so a second read
        // here would break the next assertion.
        Assert.Null(TaskManager.instance);
        Assert.Equal(["Invalid manager(TaskManager) access"], Errors);
    }

    [Fact]
    public void TheFirstStartClearsWhatKilledSavesLeftAndKeepsEverythingElse()
    {
        // Both names put two extra parts between the real file name and .tmp. Two of the kept
        // files also end in .tmp but lack that shape, so a sweep by extension alone would fail.
        // Each file holds its own path, which shows up changed contents too.
        string[] unfinished = ["data/preferences.json.k2v0qzx1.3fa.tmp", "data/MyPicture/me.png.a0b1c2d3.e4f.tmp"];
        string[] kept = ["data/preferences.json", "data/MyPicture/me.png", "data/android/lua.3.velvi.tmp", "data/a.tmp"];
        foreach (var path in unfinished.Concat(kept)) Folder.Write(path, path);

        PraxonManager.Start();
        Assert.All(unfinished, path => Assert.False(File.Exists(Folder[path]), path));
        Assert.All(kept, path => Assert.Equal(path, File.ReadAllText(Folder[path])));

        // A later start leaves alone what this process may be writing.
        Folder.Write(unfinished[0], "");
        PraxonManager.Destory();
        PraxonManager.Start();
        Assert.True(File.Exists(Folder[unfinished[0]]));
    }

    [Fact]
    public void ARebuildInTheFrameOfTheTeardownKeepsItsManagers()
    {
        PraxonManager.Start();
        PraxonManager.Destory();
        PraxonManager.Start();
        Step();
        // The old object's teardown must not clear the instance that the new one has set.
        Assert.Same(PraxonManager.qObject, TaskManager.instance!.GameObject);
    }

    [Fact]
    public void TheCompiledSettingsLoad()
    {
        Setting.Load();
        Assert.Equal("http://127.0.0.1:8080/asset2/android", Setting.cdnUrl);
        Assert.Equal(
            ("velvi", "korvex", "google"),
            (QConfig.Asset.assetBundleSuffix, Save2DB.publisher, Setting.platform));
        Assert.Equal([SystemLanguage.ChineseTraditional], Setting.supportLanguageList);
        Assert.Equal("android/vortel.version", Setting.latestVersionFileUrl);
    }

    [Fact]
    public void AReplacedSettingKeepsItsKind()
    {
        GameSetting.Replace("log_level=2");
        GameSetting.Replace("app_version=7");
        GameSetting.Replace("cdn_url=x/StreamingAssets");
        // The doubled and the trailing bar leave empty entries, which are dropped, so two
        // languages remain.
        GameSetting.Replace("support_language=English||ChineseTraditional|");
        Setting.Load();
        Assert.Equal((2, "7", Setting.streamingAssetsPath), (Setting.logLevel, Setting.appVersion, Setting.cdnUrl));
        Assert.Equal([SystemLanguage.English, SystemLanguage.ChineseTraditional], Setting.supportLanguageList);
    }

    /// <summary>
    /// The cases are a missing value, a value that is no number and an unknown key.
    /// </summary>
    [Theory]
    [InlineData("log_level")]
    [InlineData("log_level=high")]
    [InlineData("log_levle=1")]
    public void ABadReplacementIsRefused(string setting) =>
        Assert.Contains("log_lev", Assert.Throws<FormatException>(() => GameSetting.Replace(setting)).Message);

    [Fact]
    public void AnErrorValueFormatsItsDescriptionOrTakesItsException()
    {
        Assert.Equal("after 1.5 s", new Error(ErrorCode.SOCKET_CONNECT_TIMEOUT, "after {0} s", 1.5).description);
        Assert.Equal("", default(Error).description);
        // The braces would be a bad placeholder if the exception's text were used as a format.
        Error converted = new IOException("{gone}");
        Assert.Equal((65535, "System.IO.IOException: {gone}"), (converted.code, converted.description));
    }
}
