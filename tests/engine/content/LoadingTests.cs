/*
 * Checks how scenes, resources and asset bundles are loaded, shared, preloaded and freed again. A
 * preload walks a file and what it names on a worker, starts decoding pictures there and reports
 * to the main thread, whose waiting work runs as the world steps. Many tests therefore wait for
 * MainThread.Waiting without stepping, which holds that moment still, and then swap a file's
 * content to see which reading was used. The later tests follow sweeps, and textures that drop
 * their pixels and get them back from their files.
 */
using System.Runtime.CompilerServices;
using System.Text;
using CsCheck;

namespace Ludo.Tests.Content;

public class LoadingTests : WorldTest
{
    private const string Hill = ContentPaths.Bundled + "Art/hill.png";
    private const string Card = ContentPaths.Bundled + "Card.prefab";

    /// <summary>
    /// Builds the bundle's bytes anew at each use.
    /// </summary>
    private static byte[] Art => BundleFile.Write("art", new Dictionary<string, byte[]> { [Hill] = Png() });

    /// <summary>
    /// The two sprites come from different places: Art/hill from the other bundle, Art/frame from
    /// the app's resources. A test that wants both has to supply both.
    /// </summary>
    private static byte[] Cards => BundleFile.Write("cards", new Dictionary<string, byte[]>
    {
        [Card] = Encoding.UTF8.GetBytes("{Specimen: {sprite: Art/hill}, Specimen#2: {sprite: Art/frame}}"),
    });

    [Theory]
    [InlineData("../Scenes/Main")]
    [InlineData("../../secret")]
    [InlineData("..\\..\\secret.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("a\0b")]
    [InlineData("")]
    public void AResourcePathCannotLeaveItsFolder(string path)
    {
        // These files exist where the first three paths lead, so a null shows that the path was
        // refused and not that nothing was found.
        WriteResource("inside.txt", "");
        WriteScene("Main", "");
        Folder.Write("secret.txt", "");
        Assert.Null(Resources.Load(path));
    }

    [Fact]
    public void AHookMayLoadASceneAndAFaultyOneChangesNothing()
    {
        WriteScene("Next", "Arrived:");
        WriteScene("Faulty", "Thing: {Teapot: }");
        // Door asks for the next scene from OnWake, while its own scene is still being opened.
        // That load waits for the next step, which is why Door can still be found right after.
        OpenScene("Door: {Door: }");
        Assert.NotNull(GameObject.Find("Door"));
        Step();
        Assert.Equal(["Arrived"], SceneManager.Roots.Select(root => root.Name));

        var loading = SceneManager.LoadSceneAsync("Faulty");
        WaitUntil(() => loading.IsDone);
        // The unknown component is reported once, with file and line, and the scene that was open
        // stays the active one.
        Assert.Contains("Scenes/Faulty.scene:1", Assert.Single(Exceptions));
        Assert.Equal("Next", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void ASceneLoadedAsynchronouslySharesItsAssets()
    {
        WriteResource("Art/frame.png", Png());
        WriteScene("Next", "Thing: {Specimen: {sprite: Art/frame}}");
        var (loading, request) = (SceneManager.LoadSceneAsync("Next"),
            Resources.LoadAsync("Art/frame", typeof(Sprite)));
        WaitUntil(() => loading.IsDone && request.IsDone);
        // The scene and the request load side by side, yet must end with one and the same sprite
        // object.
        Assert.Same(Assert.IsType<Sprite>(request.Asset), GameObject.FindComponent<Specimen>()!.sprite);
    }

    [Fact]
    public void AnAsynchronousLoadDecodesAheadThePicturesThatItsOtherFilesName()
    {
        WriteResource("Art/frame.png", Png());
        WriteResource("Looks/Framed.mat", "mainTexture: Art/frame");
        var library = ContentLibrary.Current;
        bool? wasDecoded = null;
        // The callback looks at what is loaded at the very moment the preload ends, before any
        // load has asked for the material or its picture. The variable stays null until then,
        // which tells "not yet called" from "not decoded".
        library.Preload(library.App.Find(ContentPaths.Resources + "Looks/Framed.mat").Single(), () =>
            wasDecoded = library.App.Loaded[ContentPaths.Resources + "Art/frame.png"] != null);
        WaitUntil(() => wasDecoded != null);
        Assert.True(wasDecoded);

        var request = Resources.LoadAsync("Looks/Framed", typeof(Material));
        WaitUntil(() => request.IsDone);
        Assert.NotNull(Assert.IsType<Material>(request.Asset).MainTexture);
    }

    [Fact]
    public void APreloadsDecodesBeginOnItsWorkerBeforeTheMainThreadHearsAndPassOverWhatIsLoaded()
    {
        WriteResource("Art/frame.png", Png());
        WriteResource("Art/hill.png", Png());
        WriteResource("Pair.prefab", "{Specimen: {sprite: Art/frame}, Specimen#2: {sprite: Art/hill}}");
        var library = ContentLibrary.Current;
        var (frame, hill) = (Resource(library, "Art/frame.png"), Resource(library, "Art/hill.png"));
        // Loaded before the preload starts, so the preload has to pass over this one of the two
        // pictures.
        Assert.NotNull(Resources.Load<Texture2D>("Art/hill"));
        var preloaded = false;
        library.Preload(Resource(library, "Pair.prefab"), () => preloaded = true);
        // Spins without stepping, since a step would already run what the worker has handed over.
        Assert.True(SpinWait.SpinUntil(() => MainThread.Waiting >= 1, TimeSpan.FromSeconds(10)));

        // No frame has run since the preload began: its worker started the decode of the picture not yet loaded.
        Assert.True(library.IsDecoding(frame));
        Assert.False(library.IsDecoding(hill));
        // By the time the callback is heard the decode has ended and its picture is among the
        // loaded files.
        WaitUntil(() => preloaded);
        Assert.False(library.IsDecoding(frame));
        Assert.NotNull(library.App.Loaded[frame.Path]);
    }

    [Fact]
    public void APictureLoadedWhileItsPreloadsWorkerStartedItIsDecodedOnce()
    {
        WriteResource("Art/frame.png", Png());
        WriteResource("Looks/Framed.mat", "mainTexture: Art/frame");
        var library = ContentLibrary.Current;
        var frame = Resource(library, "Art/frame.png");
        var preloaded = false;
        library.Preload(Resource(library, "Looks/Framed.mat"), () => preloaded = true);
        // Comes at once after the preload, so the worker may be at any point of its work.
        // Whichever gets there first, the material must end up with this same texture.
        var texture = Resources.Load<Texture2D>("Art/frame");
        WaitUntil(() => preloaded);
        Assert.False(library.IsDecoding(frame));
        Assert.Same(texture, Resources.Load<Material>("Looks/Framed")!.MainTexture);
        Assert.Empty(Exceptions);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALoadThatMeetsAPictureStillDecodingForAPreloadTakesThatDecode(bool decodes)
    {
        // With true, the preload decodes a good picture and the file is spoilt afterwards, so the
        // load succeeds only by taking that decode. With false, the preload meets bad bytes and
        // the file is mended, so the load has to read it again instead of keeping the failure.
        WriteResource("Art/frame.png", decodes ? Png() : "not a picture"u8.ToArray());
        WriteResource("Looks/Framed.mat", "mainTexture: Art/frame");
        var library = ContentLibrary.Current;
        var preloaded = false;
        library.Preload(library.App.Find(ContentPaths.Resources + "Looks/Framed.mat").Single(), () => preloaded = true);
        // The walk's worker starts the decodes and tells the main thread; their end waits for a frame.
        Assert.True(SpinWait.SpinUntil(() => MainThread.Waiting >= 1, TimeSpan.FromSeconds(10)));
        // This step runs the walk's message. The next wait is for the end of the decode, which is
        // then left unhandled, so the load meets the picture while it still counts as decoding.
        Step();
        Assert.True(SpinWait.SpinUntil(() => MainThread.Waiting >= 1, TimeSpan.FromSeconds(10)));

        // What the file holds now shows which decode the load used.
        WriteResource("Art/frame.png", decodes ? "not a picture"u8.ToArray() : Png());
        var material = Resources.Load<Material>("Looks/Framed");
        Assert.Empty(Exceptions);
        Assert.NotNull(material!.MainTexture);
        // The end of the decode is handled only now, after the load has used it, and the preload
        // must still finish.
        Step();
        Assert.True(preloaded);
        Assert.Same(material.MainTexture, Resources.Load<Texture2D>("Art/frame"));
    }

    [Fact]
    public void ALoadOfAFileThatAPreloadIsStillWalkingGetsItWholeAndThePreloadStillEnds()
    {
        WriteResource("Art/frame.png", Png());
        WriteResource("Looks/Framed.mat", "mainTexture: Art/frame");
        var library = ContentLibrary.Current;
        var preloaded = false;
        library.Preload(library.App.Find(ContentPaths.Resources + "Looks/Framed.mat").Single(), () => preloaded = true);
        // No step and no wait comes between the preload and this load, so the worker may still be
        // reading the same file.
        var material = Resources.Load<Material>("Looks/Framed");
        Assert.NotNull(material!.MainTexture);
        WaitUntil(() => preloaded);
        Assert.Same(material, Resources.Load<Material>("Looks/Framed"));
        Assert.Empty(Exceptions);
    }

    [Fact]
    public void AnAsynchronousLoadReadsItsDataAssetsOnAWorkerAndLeavesTheirFaultsToTheLoad()
    {
        WriteResource("Art/frame.png", Png());
        WriteResource("Data/Good.asset", "type: Sample\nsprite: Art/frame");
        WriteResource("Data/Bad.asset", "type: Sample\nsprite: Art/none");
        WriteResource("Holder.prefab", "Specimen: {sample: Data/Good}");
        WriteResource("Faulty.prefab", "Specimen: {sample: Data/Bad}");

        var request = Resources.LoadAsync("Holder", typeof(Specimen));
        WaitUntil(() => request.IsDone);
        var sample = Assert.IsType<Specimen>(request.Asset).sample!;
        // The asset notes which thread made it, which shows that the worker built it and not
        // merely read its text. A later load by path must return that same object.
        Assert.False(sample.MadeOnMainThread);
        Assert.Same(sample, Resources.Load<Sample>("Data/Good"));
        Assert.Same(Resources.Load<Sprite>("Art/frame"), sample.sprite);

        var faulty = Resources.LoadAsync("Faulty", typeof(Specimen));
        WaitUntil(() => faulty.IsDone);
        Assert.Null(faulty.Asset);
        // The missing sprite turns up first on the worker, but is reported once, by the load that
        // needed the asset, with the name of the asset's file.
        Assert.Contains("Bad.asset", Assert.Single(Exceptions));
    }

    [Fact]
    public void TemplatesAskedForTogetherAreMadeInFramesOfTheirOwnAndALoadedOneWaitsForNothing()
    {
        WriteResource("One.prefab", "Specimen: {count: 1}");
        WriteResource("Two.prefab", "Specimen: {count: 2}");
        var (one, two) = (Resources.LoadAsync("One", typeof(Specimen)), Resources.LoadAsync("Two", typeof(Specimen)));
        // Both are ready for the main thread before the next frame begins.
        Assert.True(SpinWait.SpinUntil(() => MainThread.Waiting >= 2, TimeSpan.FromSeconds(10)));
        Step();
        // One template is made in each step, so just one of the two is done. Which one goes first
        // is left open.
        Assert.NotEqual(one.IsDone, two.IsDone);
        Step();
        Assert.True(one.IsDone && two.IsDone);
        Assert.Equal((1, 2), (Assert.IsType<Specimen>(one.Asset).count, Assert.IsType<Specimen>(two.Asset).count));

        // Both are loaded by now and need no making, so a single step finishes the two of them.
        var (three, again) =
            (Resources.LoadAsync("Two", typeof(Specimen)), Resources.LoadAsync("One", typeof(Specimen)));
        Assert.True(SpinWait.SpinUntil(() => MainThread.Waiting >= 2, TimeSpan.FromSeconds(10)));
        Step();
        Assert.Equal((true, true), (three.IsDone, again.IsDone));
        Assert.Same(one.Asset, again.Asset);
    }

    [Fact]
    public void ATemplateThatItsPreloadParsedIsNotReadAgainAndTheSweepDropsOneThatNoLoadTook()
    {
        // The label is plain text, but it reads like the path of a prefab, so the walk parses that
        // file too. This gives a parsed template that no load will ask for.
        WriteResource("One.prefab", "Specimen: {count: 1, label: Prefabs/Two}");
        WriteResource("Prefabs/Two.prefab", "Specimen: {count: 2}");
        var one = Resources.LoadAsync("One", typeof(Specimen));
        Assert.True(SpinWait.SpinUntil(() => MainThread.Waiting >= 1, TimeSpan.FromSeconds(10)));

        // The walk has parsed both files, and the load takes what it parsed rather than what they hold now.
        WriteResource("One.prefab", "Specimen: {count: 10}");
        WriteResource("Prefabs/Two.prefab", "Specimen: {count: 20}");
        WaitUntil(() => one.IsDone);
        Assert.Equal(1, Assert.IsType<Specimen>(one.Asset).count);

        // Nothing loaded the other one, so a sweep lets go of it and its load reads the file.
        Sweep();
        // A kept parse would give 2; the 20 shows that the file was read after the sweep.
        Assert.Equal(20, Resources.Load<Specimen>("Prefabs/Two")!.count);
    }

    [Fact]
    public void TheFirstScenesPicturesAreDecodedBeforeTheEngineAsksAndAFaultStillReachesItsLoad()
    {
        const string Frame = ContentPaths.Resources + "Art/frame.png";
        WriteResource("Art/frame.png", Png());
        WriteScene("Main", "Thing: {Specimen: {sprite: Art/frame}}");
        // The engine takes the head start over; leaving waits for its decodes, after which the file no longer counts.
        using (SceneManager.DecodeAhead(Application.DataPath, "Main")) Reopened();
        // The file is spoilt once the head start has ended, so the scene can open only with the
        // picture that was decoded before.
        WriteResource("Art/frame.png", "not a picture");
        SceneManager.Open("Main");
        Assert.Same(Assert.IsType<Texture2D>(ContentLibrary.Current.App.Loaded[Frame]!.Objects[0]),
            GameObject.FindComponent<Specimen>()!.sprite!.Texture);

        WriteResource("Art/frame.png", "not a picture");
        // This time the head start itself meets the bad picture. It must not throw there: the
        // fault comes from opening the scene, and the active scene stays as it was.
        using (SceneManager.DecodeAhead(Application.DataPath, "Main")) Reopened();
        var fault = Assert.Throws<ContentException>(() => SceneManager.Open("Main"));
        Assert.Contains("frame.png", fault.Message);
        Assert.Equal("Main", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void TheHeadStartReadsTheFirstSceneAndWritesWhatThatLoggedOnceTheSceneOpens()
    {
        WriteScene("Main", "Thing: {Talker: {Say: read ahead}}");
        using (SceneManager.DecodeAhead(Application.DataPath, "Main")) Reopened();
        // What the scene's reading logged is held back until the scene opens, and is then written
        // once.
        Assert.DoesNotContain(Log, line => line.Contains("read ahead"));
        // What enters is what the head start read; only a later open reads the file again.
        WriteScene("Main", "Other:");
        SceneManager.Open("Main");
        Assert.Single(Log, line => line.Contains("read ahead"));
        Assert.NotNull(GameObject.Find("Thing"));
        SceneManager.Open("Main");
        Assert.NotNull(GameObject.Find("Other"));

        // A read that fails ahead is dropped with what it logged; the scene's own read logs that once, then fails.
        WriteScene("Main", "Thing: {Talker: {Say: said once}, Specimen: {sprite: Art/missing}}");
        using (SceneManager.DecodeAhead(Application.DataPath, "Main")) Reopened();
        Assert.Throws<ContentException>(() => SceneManager.Open("Main"));
        Assert.Single(Log, line => line.Contains("said once"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABundleReachesItsDependencyAndTheResourcesAndUnloads(bool withObjects)
    {
        WriteResource("Art/frame.png", Png());
        // The bundle with the hill is open before the cards are loaded, so the card can find its
        // sprite there. The third request asks that bundle for a file it does not hold, and ends
        // with no assets.
        var (art, opening) = (AssetBundle.LoadFromMemory(Art)!, AssetBundle.LoadFromMemoryAsync(Cards));
        WaitUntil(() => opening.IsDone);
        var (card, hill, none) = (opening.Bundle!.LoadAssetAsync(Card), art.LoadAssetAsync(Hill),
            art.LoadAssetAsync(Card));
        WaitUntil(() => card.IsDone && hill.IsDone && none.IsDone);

        var sprites = ((GameObject)card.Asset!).GetComponents<Specimen>().Select(specimen => specimen.sprite!).ToList();
        // A picture file gives its texture and its sprite, and they are the very objects that the
        // card uses.
        Assert.Equal([sprites[0].Texture, sprites[0]], hill.AllAssets!);
        Assert.Same(Resources.Load<Sprite>("Art/frame"), sprites[1]);
        Assert.Null(none.AllAssets);

        art.Unload(withObjects);
        opening.Bundle.Unload(withObjects);
        // The flag decides whether what came from the two bundles is destroyed. The second sprite
        // belongs to the app's resources and outlives both cases.
        Assert.Equal((withObjects, withObjects, false),
            (card.Asset.IsDestroyed, hill.Asset!.IsDestroyed, sprites[1].IsDestroyed));
        Assert.Null(art.LoadAsset(Hill));
    }

    [Fact]
    public void ABundleLoadsWithoutItsDependencyAndSaysWhatIsMissing()
    {
        WriteResource("Art/frame.png", Png());
        // The card still loads when its first sprite cannot be found; the sprite is null and one
        // error names the file, the line and what was missing.
        Assert.Null(AssetBundle.LoadFromMemory(Cards)!.LoadAsset<Specimen>(Card)!.sprite);
        Assert.Contains("Card.prefab:1: there is no Sprite \"Art/hill\"", Assert.Single(Errors));
    }

    [Fact]
    public void DamagedBytesGiveNoBundleOrNoAssetAndNeverThrow()
    {
        // Null, no bytes, bytes that are no archive, and an archive that has lost its last 30
        // bytes.
        Assert.All([null, [], "PK no zip"u8.ToArray(), Art[..^30]],
            bytes => Assert.Null(AssetBundle.LoadFromMemory(bytes)));
        var whole = Art;
        // Each of 500 rounds replaces one byte at a random place. A round may end with no bundle
        // or no asset, but a throw would fail the test, and whatever is logged has to name the
        // damaged file.
        Gen.Select(Gen.Int[0, whole.Length - 1], Gen.Byte).Sample(threads: 1, iter: 500, assert: (at, value) =>
        {
            byte[] damaged = [.. whole];
            damaged[at] = value;
            var bundle = AssetBundle.LoadFromMemory(damaged);
            bundle?.LoadAsset(Hill);
            bundle?.Unload(true);
        });
        Assert.All(Exceptions, line => Assert.Contains(Hill, line));
    }

    [Fact]
    public void TheSweepFreesWhatNothingReachesAndKeepsTheRest()
    {
        foreach (var name in (string[])["unused", "shown", "held", "destroyed"]) WriteResource($"{name}.png", Png());
        var bundle = AssetBundle.LoadFromMemory(Art)!;
        // The texture is held by this variable alone. Its sprite is known to the test just through
        // a weak reference, and has to survive together with its texture.
        var held = Resources.Load<Texture2D>("held");
        OpenScene(
            "{Camera: {Camera: }, A: {SpriteRenderer: {sprite: shown}}, B: {SpriteRenderer: {sprite: destroyed}}}");
        var (unused, bundled) = (Watch(() => Resources.Load("unused")), Watch(() => bundle.LoadAsset(Hill)));
        var (shown, destroyed) = (Watch(() => Resources.Load("shown")), Watch(() => Resources.Load("destroyed")));
        var heldSprite = Watch(() => Resources.Load<Sprite>("held"));
        Step();
        GC.Collect();
        // An ordinary collection frees nothing that was loaded, because the library still holds
        // it; that takes a sweep.
        Assert.True(unused.IsAlive);

        // Done inside Watch so that the found object leaves no reference behind in this method,
        // which could keep its sprite alive.
        Watch(() =>
        {
            LudoObject.Destroy(GameObject.Find("B"));
            return null;
        });
        var sweep = Resources.UnloadUnusedAssets();
        WaitUntil(() => sweep.IsDone);

        Assert.Equal((false, false, false), (unused.IsAlive, bundled.IsAlive, destroyed.IsAlive));
        Assert.Same(shown.Target, Resources.Load("shown"));
        Assert.Same(heldSprite.Target, Resources.Load<Sprite>("held"));
        Assert.Same(held, Resources.Load("held"));
        // Being freed by the sweep does not bar a file from being loaded again, as long as its
        // bundle is open.
        Assert.NotNull(bundle.LoadAsset(Hill));
    }

    [Fact]
    public void AFileAskedForWhileASweepHasLetGoOfItIsHeldAgainRatherThanLoadedTwice()
    {
        // The sweep's collection runs beside the frames, and the scripts go on loading meanwhile.
        var (cache, asset) = (new AssetCache(), new LoadedAsset([new Texture2D(1, 1)]));
        cache.Add("held", asset);
        // LetGo and HoldSurvivors are the two ends of a sweep. The lookup between them stands for
        // a script that loads meanwhile, and must get the same asset.
        cache.LetGo();
        Assert.Same(asset, cache["held"]);
        cache.HoldSurvivors();
        Assert.Same(asset, cache["held"]);
    }

    [Fact]
    public void APictureDecodedAheadThatTwoSweepsFindUndrawnLetsItsPixelsGoAndDrawsFromItsFile()
    {
        var file = Png();
        var (waiting, drawn) = (Texture2D.DecodeToDraw(file)!, Texture2D.DecodeToDraw(file)!);
        var expected = Texture2D.Decode(file)!.Pixels.ToArray();

        // A picture decoded to be drawn keeps its pixels through the first sweep. One that has
        // still not been drawn by the second lets them go.
        Sweep();
        Assert.True(waiting.HasPixels, "the scene being opened may still draw it");
        Assert.Equal(expected, Sent(drawn, whole: true));
        Sweep();
        Assert.False(waiting.HasPixels);

        // Drawing decodes the picture from its file again, with the same result, and does not keep
        // the pixels afterwards.
        Assert.Equal(expected, Sent(waiting, whole: true));
        Assert.False(waiting.HasPixels);
    }

    [Fact]
    public void APictureDecodedAsItsBundleClosesKeepsItsPixelsSinceItHasNoFileToBringThemBack()
    {
        var file = Png();
        var expected = Texture2D.Decode(file)!.Pixels.ToArray();
        var bundle = new ListedStore([Hill], _ => file);
        var (held, late) = (Decoded(), Decoded());
        // Only this picture is listed in the store, so closing gives the file's bytes to it and
        // not to the late one.
        bundle.Loaded.Add(Hill, new LoadedAsset([held]));

        // A preload's worker was still decoding the late one: the bundle hands its file only to what it holds.
        bundle.Close();
        Sweep();
        Sweep();
        // The held picture can let its pixels go because it now has its file. The late one has
        // nothing to decode from and must keep them, so both can still be drawn.
        Assert.Equal((false, true), (held.HasPixels, late.HasPixels));
        Assert.All([held, late], picture => Assert.Equal(expected, Sent(picture, whole: true)));

        Texture2D Decoded() => Texture2D.DecodeToDraw(file, new AssetFile(bundle, Hill))!;
    }

    [Fact]
    public void AnAppPictureReadsItsFileAgainRatherThanHoldIt()
    {
        var original = new Texture2D(3, 2);
        // White and clear pixels in no symmetrical order, so a flipped or shifted picture would
        // not compare equal.
        original.SetPixels(original.Bounds, [Color32.White, default, Color32.White, default, default, Color32.White]);
        WriteResource("Art/wall.png", original.EncodeToPng());
        var wall = Resources.Load<Texture2D>("Art/wall")!;
        // After the whole picture has been handed over, it holds neither pixels nor file bytes.
        wall.HandOver(Ignore, whole: true);
        Assert.Equal(0, wall.HeldBytes);

        // KeepPixels reads them back from the file and keeps them while its result is in use. The
        // next hand-over lets them go again.
        using (wall.KeepPixels()) Assert.Equal(original.Pixels.ToArray(), wall.Pixels.ToArray());
        wall.HandOver(Ignore);
        Assert.False(wall.HasPixels);
        // With the file deleted there is nothing to read from, so asking for the pixels throws and
        // says so.
        File.Delete(Path.Combine(Folder.Root, "app", ContentPaths.Resources, "Art/wall.png"));
        Assert.Contains("gone", Assert.Throws<InvalidOperationException>(wall.KeepPixels).Message);
    }

    [Fact]
    public void ARestingAppPictureWakesFromItsFileAndOneWhoseFileIsGoneEndsItsRestAndSaysSoWhenDrawn()
    {
        var original = Texture2D.Solid(Color32.White);
        WriteResource("Art/wall.png", original.EncodeToPng());
        WriteResource("Art/gone.png", original.EncodeToPng());
        var (wall, gone) = (Resources.Load<Texture2D>("Art/wall")!, Resources.Load<Texture2D>("Art/gone")!);
        Assert.True(wall.Rest() && gone.Rest());
        File.Delete(Path.Combine(Folder.Root, "app", ContentPaths.Resources, "Art/gone.png"));

        wall.Wake();
        // Waking without a file still ends the rest, just without pixels. No error is logged until
        // the picture is drawn.
        gone.Wake();
        WaitUntil(() => !wall.IsResting && !gone.IsResting);
        Assert.Equal((true, false), (wall.HasPixels, gone.HasPixels));
        Assert.Equal(original.Pixels.ToArray(), Sent(wall, whole: true));
        Assert.Empty(Errors);
        Sent(gone, whole: true);
        Assert.Contains(Errors, line => line.Contains("\"gone\" has let its pixels go"));
    }

    [Fact]
    public void ABundlesPictureReadsItsFileFromTheBundleAndTakesItWhenTheBundleCloses()
    {
        var bundle = AssetBundle.LoadFromMemory(Art)!;
        var hill = bundle.LoadAsset<Texture2D>(Hill)!;
        var expected = hill.Pixels.ToArray();
        hill.HandOver(Ignore, whole: true);
        Assert.Equal(0, hill.HeldBytes);

        bundle.Unload(unloadObjects: false);
        // While the bundle is open the picture relies on it and holds nothing. When the bundle
        // closes, the picture takes the file's bytes over and can still decode itself.
        Assert.NotEqual(0, hill.HeldBytes);
        using (hill.KeepPixels()) Assert.Equal(expected, hill.Pixels.ToArray());
    }

    /// <summary>
    /// Takes a hand-over and drops it, for tests that care about what the texture keeps afterwards.
    /// </summary>
    private static void Ignore(PixelRect area, ReadOnlySpan<Color32> rows, int stride) { }

    private static Color32[] Sent(Texture2D texture, bool whole)
    {
        Color32[] sent = [];
        // The rows are copied because the span is valid just during the call. The stride is
        // ignored, so the result is right where the rows follow one another without gaps.
        texture.HandOver((area, rows, _) => sent = rows[..area.Area].ToArray(), whole);
        return sent;
    }

    /// <summary>
    /// Single throws unless the path matches exactly one file, so a mistyped path fails here and
    /// not later in the test.
    /// </summary>
    private static AssetFile Resource(ContentLibrary library, string path) =>
        library.App.Find(ContentPaths.Resources + path).Single();

    private void Sweep()
    {
        // The sweep ends some frames later, so this waits for it before anything is checked.
        var sweep = Resources.UnloadUnusedAssets();
        WaitUntil(() => sweep.IsDone);
    }

    /// <summary>In a frame of its own, so that the test's does not keep the object alive.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference Watch(Func<LudoObject?> load) => new(load());

    private sealed class Door : Component
    {
        protected override void OnWake() => SceneManager.LoadScene("Next");
    }

    // As the engine's first look at its content does.
    private static ContentLibrary Reopened()
    {
        // Closing first makes Current open a new library, so nothing loaded before can answer for
        // what the test loads next.
        ContentLibrary.Close();
        return ContentLibrary.Current;
    }
}
