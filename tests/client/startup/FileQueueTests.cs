/*
 * Exercises the file queue of OrviaLoading and the bundle bookkeeping of AssetManager. Request
 * starts a load through Lua with a callback from note, which adds its name to Calls and keeps its
 * arguments in last. The tests then run frames until the queue is empty or enough calls have come.
 * The limits and counters are static on OrviaLoading, so tests set or check them directly.
 */
namespace Praxon.Tests;

public class FileQueueTests : SampleGameTest
{
    private const string Art = "Assets/_Assets/Art/";
    private const string Missing = "Assets/_Assets/missing.png";

    /// <summary>
    /// This returns at once while nothing is counted as loading, so it has to come after the
    /// requests.
    /// </summary>
    private void WaitForQueue() => WaitUntil(() => OrviaLoading.nowLoadingFilesNum == 0);

    /// <summary>
    /// The arguments are pasted between single quotes in Lua source, so they must not contain a
    /// quote or a backslash.
    /// </summary>
    private static void Request(string path, string kind, string name, int required = 1, string screen = "home") =>
        Lua($"OrviaLoading.LoadFileAsyncFrom('{path}', '{kind}', {required}, note('{name}'), nil, '{screen}')");

    [Fact]
    public void RequestsForAPathShareOneLoadAndOthersWaitTheirTurn()
    {
        // With a single slot the order becomes visible: hill loads first, its second request is
        // answered with it, and bakery has to wait.
        OrviaLoading.maxLoadingFilesNum = 1;
        Request($"{Art}hill.png", "Sprite", "first");
        Request($"{Art}bakery.png", "Texture2D", "queued");
        Request($"{Art}hill.png", "Sprite", "joined");
        Request($"{Art}Emoticons/heart.png", "Sprite", "dropped", screen: "shop");
        Request($"{Art}Emoticons/smile.png", "Sprite", "silenced", screen: "shop");
        Request($"{Art}Emoticons/smile.png", "Sprite", "heir");
        // Dropping "shop" removes heart altogether, but smile is still loaded because "home" asked
        // for it too. That leaves three finished paths: hill, bakery and smile.
        Lua("OrviaLoading.StopWaitForLoad('shop')");

        WaitForLua("#calls == 4");
        Assert.Equal(["first", "joined", "queued", "heir"], Calls);
        Assert.Equal("smile", Lua("return last[1].Name"));
        Assert.Equal(3, Loading.pathLoadFinished.Count);
    }

    [Fact]
    public void FailedLoadsShareOnePromptAndTryAgainAfterTheAnswer()
    {
        Lua("hooks.CallReloadMsg = note('prompt')");
        Request(Missing, "Other", "a");
        Request(Missing + "2", "Other", "b", required: -1);
        WaitUntil(() => Log.Count(line => line.Contains("讀檔失敗")) == 11);
        Assert.Equal(["prompt"], Calls);
        Assert.Equal(71001, Lua<int>("return last[3]"));

        // Zero here is the player's answer. The count of failure lines must then hold still for
        // 2.9 seconds, so the retry comes after a pause and not at once.
        Lua("OrviaLoading.fileReloadAsk = 0");
        StepSeconds(2.9);
        Assert.Equal(11, Log.Count(line => line.Contains("讀檔失敗")));
        WaitForLua("#calls == 2");

        Lua("OrviaLoading.ResetGame(note('reset'))");
        // A request made while a reset is under way is refused with null, so callers must not
        // assume that they get a task.
        Assert.Null(OrviaLoading.LoadFileAsync(Missing, "Other", 1, callBack: null));
        WaitForLua("#calls == 3");
        Assert.Equal((0, 0), (OrviaLoading.nowLoadingFilesNum, OrviaLoading.fileReloadAsk));
    }

    /// <summary>
    /// This test sets no CallReloadMsg hook. The callback still runs, with nil, so callbacks have
    /// to cope with a missing asset.
    /// </summary>
    [Theory]
    [InlineData(Missing, "Other")]
    [InlineData("nope", "Bundle")]
    [InlineData("archive.zip", "Zip")]
    public void ALoadThatNobodyCanSaveGivesUp(string path, string kind)
    {
        Request(path, kind, "done");
        WaitForQueue();
        Assert.Equal(["done"], Calls);
        Assert.Null(Lua("return last[1]"));
        Assert.Equal(0, OrviaLoading.fileReloadAsk);
    }

    /// <summary>
    /// With required 0 the error is followed by the callback; with 1 a second error, 71003, takes
    /// its place and the callback is never run.
    /// </summary>
    [Theory]
    [InlineData(0, "71002 done")]
    [InlineData(1, "71002 71003")]
    public void AFileOfTheWrongKindIsReportedAndNotTriedAgain(int required, string calls)
    {
        Lua("function hooks:CallErrorMsg(text, code) note(tostring(code))() end");
        Request($"{Art}hill.png", "Prefab", "done", required);
        WaitForQueue();
        Assert.Equal(calls, string.Join(' ', Calls));
    }

    [Fact]
    public void ABundleGoesWithTheLastPathThatNeedsItUnlessThatIsKept()
    {
        // All three pictures come from the bundle "art", so the loaded size below is that of one
        // bundle and not three.
        foreach (var name in (string[])["hill", "bakery", "Emoticons/heart"])
            Request($"{Art}{name}.png", "Sprite", name);
        WaitForQueue();
        var sprite = OrviaLoading.LoadFile($"{Art}hill.png", "Sprite")!;
        var size = Lua<long>("return AssetManager.GetLoadedPathSize('all', nil, true)");
        Assert.Equal(AssetManager.GetAssetBundleInfo("art")!.size, size);

        Lua("AssetManager.SetLoadedPathKeepTag('heart', nil, true)");
        // Heart survives by its keep tag and bakery by the exclusion, so two paths remain. They
        // hold the bundle, which is why the hill sprite lives on although its own path is gone.
        Lua("AssetManager.OrviaAssetUnload({'Art', '.png'}, 'bakery', true)");
        Assert.Equal(2, Lua<int>("return #AssetManager.GetLoadedBundleContent('art')"));
        Assert.False(sprite.IsDestroyed);

        Lua("AssetManager.SetLoadedPathKeepTag(AssetManager.GetLoadedPathKeep('all', nil), false)");
        Await(Lua<Task>("return AssetManager.OrviaUnload('all', nil, false)")!);
        Assert.True(sprite.IsDestroyed);
        Assert.Null(Lua("return AssetManager.GetLoadedBundle('all', nil)"));
        Assert.Null(AssetManager.GetAssetBundle("art"));
    }

    [Fact]
    public void ThePreDownloadCountsASharedBundleOnceAndFillsTheCache()
    {
        var button = BuiltIn.Instantiate("Prefabs/Common/Button", null);
        var (fetcher, control) = (button.AddComponent<OrviaPreDownload>(), button.GetComponent<Ludo.UI.Button>()!);
        var bundles = Array.ConvertAll(["sound", "audio"], (string name) => AssetManager.GetAssetBundleInfo(name)!);
        fetcher.SetBoundlePath(Lua<LuaTable>("return {'sound', 'audio', 'nope'}"));
        // The sum is checked without a step in between, so this routine has to finish inside
        // StartRoutine. The unknown name "nope" adds nothing to it.
        fetcher.StartRoutine(fetcher.SummaryPreDownloadSize());
        Assert.Equal((2, bundles.Sum(bundle => bundle.size)), (fetcher.totalCount, fetcher.totalSize));
        Assert.True(control.Interactable);

        Loading.Begin("role", "fetch");
        var fetch = fetcher.StartRoutine(fetcher.StartPreDownload());
        WaitUntil(() => fetch.IsDone);
        // The download only fills the cache: the files exist, but no bundle is loaded into memory.
        Assert.All(bundles, bundle => Assert.True(bundle is { fileExists: true, loaded: false }));
        Assert.Equal((0, false), (fetcher.totalSize, control.Interactable));
    }
}
