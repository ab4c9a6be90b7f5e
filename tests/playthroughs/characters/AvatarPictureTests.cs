/*
 * Dresses the sample's avatar through its own Lua scripts and judges the result by comparing
 * rendered pictures. The constructor sets up the camera, runs the scripts and loads the avatar
 * into the Lua global "avatar", which the other helpers and the tests use. Dress changes the
 * clothes and waits for the script's callback, and Look gives the picture to compare. The tests
 * cover single dresses, repacking into one texture, the wardrobe page, and what is left behind
 * after many rounds.
 */
using Ludo.UI;

namespace Praxon.Playthroughs;

/// <summary>The sample's avatar in the sample's dresses, with its own scripts.</summary>
public class AvatarPictureTests : SamplePictureTest
{
    private const string Everything = "{ 'Knight', 'Tails', 'Sunny', 'Pointed' }";

    public AvatarPictureTests()
    {
        var camera = Add<Camera>();
        (camera.OrthographicSize, camera.BackgroundColor) = (3.2f, new Color(0.6f, 0.8f, 0.95f));
        // A size of 3.2 is half the height seen, so from 2.8 the camera shows heights from -0.4 to
        // 6.
        camera.Transform.Position = new Vector3(0, 2.8f, -10);
        RunScripts("Core/Class Core/Behaviour Core/Files Services/OrviaLoadingLua Avatar/Dresses Avatar/Avatar");
        Lua("hooks.CreateDressGroupSlotsName = OrviaLoadingLua.CreateDressGroupSlotsName");
        LoadAvatar();
    }

    private static void RunScripts(string names)
    {
        foreach (var name in names.Split())
            Lua(File.ReadAllText(Path.Combine(Repository.Root, $"game/Assets/_Assets/Lua/{name}.lua")));
    }

    /// <summary>
    /// The animation's speed is set to 0 so that two pictures differ by the clothes alone and not
    /// by the pose.
    /// </summary>
    private void LoadAvatar() => Await("""
        Files.Load("Skeleton/Avatar/Avatar.prefab", "GameObject", function(template)
            avatar = Ludo.GameObject.Instantiate(template):GetComponent(SkeletonManager)
            avatar.skelAnim.Speed = 0
            done()
        end)
        """);

    /// <summary>
    /// The list is Lua source, pasted into the call as it stands, so it has to be a valid table
    /// such as "{ 'Knight' }".
    /// </summary>
    private void Dress(string list, string mode = "Show") =>
        Await($"avatar:UpdateAvatarAsyncByTable({list}, '{mode}', done)");

    /// <summary>
    /// Pairs pixels by position, so both pictures need the same size. Differences within the
    /// tolerance of 12 do not count.
    /// </summary>
    private static int PixelsThatDiffer(Picture a, Picture b) =>
        a.Pixels.ToArray().Zip(b.Pixels.ToArray())
            .Count(pair => pair.First != pair.Second && !Picture.AreAlike(pair.First, pair.Second, 12));

    [Fact]
    public void EveryDressChangesThePictureAndTakingItOffChangesItBack()
    {
        var plain = Look();
        var dresses = Lua<LuaTable>("return BaseData.BaseDress")!.Select(dress => (string)dress.Key).ToList();
        // NoFace is the entry that empties the face slot, as used below, so it would not change
        // the plain picture.
        foreach (var key in dresses.Except(["DRESS_NoFace"]))
        {
            // Cuts the prefix off the key: DRESS_Knight is put on as 'Knight'.
            Dress($"{{ '{key["DRESS_".Length..]}' }}");
            var dressed = Look();
            dressed.Expect(PixelsThatDiffer(plain, dressed) > 1000, $"{key} shows");
        }

        Dress(Everything);
        Dress("{ {'Outfit', 'nil'}, {'Hair', 'nil'}, {'Hat', 'nil'}, {'Face', 'NoFace'} }", "Change");
        Look().Expect(PixelsThatDiffer(plain, Look()) == 0);
        // These are the words for "error" and "there is no such" in the scripts' log lines.
        Assert.DoesNotContain(Log, line => line.Contains("錯誤") || line.Contains("沒有此"));
    }

    [Fact]
    public void ARepackedAvatarLooksTheSameInOneDrawCall()
    {
        Dress(Everything);
        // Moves the avatar into the middle of a hop by hand; with a speed of 0 it then holds that
        // pose for both pictures.
        Lua("avatar.skelAnim:Play('hop'); avatar.skelAnim:Advance(0.54)");
        var before = Look();
        Assert.True(Stage.Frame.DrawCalls > 5);

        Await("avatar:AvatarRepack(done)");
        var after = Look();

        Assert.Equal(1, Stage.Frame.DrawCalls);
        after.Expect(PixelsThatDiffer(before, after) < 50);
    }

    [Fact]
    public void TheWardrobePutsOnWhatIsTappedAndRemembersIt()
    {
        var mirror = new PixelRect(160, 60, 360, 460);
        RunScripts("Core/Texts Services/OrviaApplicationEvent Home/Page Pages/Wardrobe");
        Lua("OrviaAudio = { Play = function(sound) note(sound)() end }");
        BuiltIn.Instantiate("Prefabs/Common/Canvas", null).Name = "Canvas";

        Open();
        // Dark blue pixels in the mirror measure the chosen clothes: hardly any at first, more
        // than 8000 once they are on.
        Assert.InRange(Navy(), 0, 200);
        foreach (var choice in new[] { "Knight", "Hat", "Pointed" }) TapAsSoonAsShown(choice);
        WaitUntil(() => Calls.Contains("Sparkle") && Navy() > 8000);

        // Fetched before closing, because the page can no longer be found by name once it is gone.
        var room = Lua<GameObject>(
            "return Ludo.GameObject.Find('Wardrobe'):GetComponent(LuaComponent).luaClassObject.room")!;
        TapAsSoonAsShown("Btn_Close");
        StepUntil(() => room.IsDestroyed);

        // Opened again, the page has its dresses at hand, and shows its cards while the loading screen closes.
        Open();
        Assert.True(Navy() > 8000);
        TapAsSoonAsShown("Baker");
        Assert.True(GameObject.Find("Cards/Baker/Chosen")?.ActiveSelf, "The tap on a card that showed was lost.");
        Assert.Empty(Errors);

        void Open()
        {
            Lua("Wardrobe:Open('Wardrobe')");
            WaitUntil(() => IsShown("Knight") && Lua("return loading:GetLoadingMode()") == null);
        }

        // A tap blocks all others for some frames, which no player's finger is quick enough to notice.
        void TapAsSoonAsShown(string name)
        {
            WaitUntil(() => IsShown(name) && !OrviaClick.isStopClick);
            Tap(GameObject.Find(name)!);
        }

        int Navy() => Look().Count(pixel => pixel is { R: < 75, G: < 75, B: > 100 and < 145 }, mirror);
    }

    /// <summary>Whether the object is there, and no group of its parents hides it.</summary>
    private static bool IsShown(string name)
    {
        // Climbs from the object to the root. A group counts as hiding only at an alpha of exactly
        // 0, so a page that is still fading in is already shown. For a missing object the loop
        // does not run and the last line answers false.
        for (var step = GameObject.Find(name)?.Transform; step != null; step = step.Parent)
            if (step.GameObject.GetComponent<CanvasGroup>() is { Alpha: 0 } || !step.GameObject.ActiveSelf) return false;
        return GameObject.Find(name) != null;
    }

    [Fact]
    public void TwoHundredRoundsLeaveNoTextureAndNoLuaReferenceBehind()
    {
        // One round goes ahead of the first count, so that what is created once and kept is not
        // taken for a leak.
        Round();
        var before = Census();

        for (var round = 0; round < 200; round++) Round();

        Assert.Equal(before, Census());

        void Round()
        {
            Dress(Everything);
            // The listener holds on to the avatar it is attached to, a reference that has to be
            // released when the avatar is destroyed.
            Lua("local own = avatar; avatar:GetComponent(SkeletonRoleEvent):AddListener('wave', nil, function() return own end)");
            for (var repack = 0; repack < 2; repack++)
            {
                Lua("avatar:AvatarRepack()");
                Look();
            }
            Lua("Ludo.GameObject.Destroy(avatar.GameObject); avatar = nil; SkeletonManager.ClearAvatarTexture()");
            Step(3);
            // Each round ends with a fresh avatar loaded, so both counts are taken in the same
            // state.
            LoadAvatar();
        }

        (int Textures, int References) Census()
        {
            for (var sweeps = 0; sweeps < 2; sweeps++)
            {
                var sweep = Resources.UnloadUnusedAssets();
                WaitUntil(() => sweep.IsDone);
            }
            Look();
            // A released reference leaves a number in its slot of the Lua registry, the link to
            // the next free slot. Numbers are therefore not counted, and the registry's free slots
            // do not look like leaks.
            return (TexturesOnDevice, Lua<int>("""
                local count = 0
                for _, value in pairs(debug.getregistry()) do count = count + (type(value) == "number" and 0 or 1) end
                return count
                """));
        }
    }
}
