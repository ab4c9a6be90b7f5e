/*
 * Tests how lists of clothes turn into changes on the avatar, from the planning to the textures in
 * the slots. DressPlan is checked on its own first. The other tests go through the Lua methods of
 * SkeletonManager, with whole lists, single groups, sprites and repacked atlases. They compare the
 * texture behind each slot, where Nude_Atlas or Nude_Face_Atlas means that nothing is worn there.
 */
using Ludo.Skeletons;

namespace Praxon.Tests;

public class DressingTests : AvatarTest
{
    /// <summary>
    /// With ids, the body and face groups come first and the rest follow in list order. A later id
    /// replaces an earlier one of its group, so Kitten displaces Sunny, and a face brings Face_Nude
    /// along. With pairs, what is already worn is left out, and nil takes off a worn group unless
    /// the list has already planned a change for it.
    /// </summary>
    [Theory]
    [InlineData("{'Crown', 'Sunny', 'Baker', 'Body'}", true, "Nude:Nude_Atlas Face_Nude:Nude_Face_Atlas Face:Sunny Hat:Crown Outfit:Baker")]
    [InlineData("{'Body', 'Crown', 'Sunny'}", true, "Nude:Nude_Atlas Face_Nude:Nude_Face_Atlas Face:Sunny Hat:Crown")]
    [InlineData("{'Sunny', 'Crown', 'Kitten', 'Crown'}", true, "Face_Nude:Nude_Face_Atlas Face:Kitten Hat:Crown")]
    [InlineData("{{'Outfit', 'Knight'}, {'Hat', 'nil'}}", false, "")]
    [InlineData("{{'Outfit', 'nil'}}", false, "Outfit:Nude_Atlas")]
    [InlineData("{{'Outfit', 'Baker'}, {'Outfit', 'nil'}}", false, "Outfit:Baker")]
    public void AListBecomesChangesWithTheBodyAndTheFaceFirst(string list, bool areIds, string changes)
    {
        var worn = new Dictionary<string, string> { ["Outfit"] = "Avatar/Outfit/Knight.asset" };

        var plan = new DressPlan(Lua<LuaTable>($"return {list}")!, areIds, worn).groupUpdate;

        Assert.Equal(
            changes, string.Join(' ', plan.Select(change => $"{change.Key}:{Path.GetFileNameWithoutExtension(change.Value)}")));
    }

    [Fact]
    public void DressesGoOnComeOffAndAreReplacedByAWholeOutfit()
    {
        Dress("{'Sunny', 'Knight', 'Crown'}");
        Assert.Equal("Sunny Sunny Knight Knight Crown", Shown("Eyes", "Cheeks", "Top", "Cape", "Hat"));
        // The skirt is not the atlas owner's mesh itself but a new one, whose Parent is the
        // original Skirt mesh.
        Assert.Equal(("(New)Skirt", "Skirt"), (InSlot("Skirt").Name, ((MeshAttachment)InSlot("Skirt")).Parent!.Name));

        // This face has no cheeks of its own, and this outfit no cape.
        Dress("{{'Face', 'Kitten'}, {'Outfit', 'Baker'}, {'Hat', 'nil'}}", "Change");
        Assert.Equal("Kitten Nude_Face_Atlas Baker Nude_Atlas", Shown("Eyes", "Cheeks", "Top", "Hat"));
        // A slot that the new outfit does not fill is not left with the old picture. The cape gets
        // the _black region, whereas the cheeks above fall back to the nude face.
        Assert.Equal("_black", InSlot("Cape").Region.Name);
        // The avatar is passed both as component and as game object, yet each path is listed once.
        // The hat that was taken off counts as the nude atlas.
        Assert.Equal(
            ["Avatar/Face/Kitten.asset", "Avatar/Outfit/Baker.asset", DressPlan.NudeAtlas],
            Lua<LuaTable>("return SkeletonManager.GetAllUsedDress { avatar, avatar.GameObject }")!.ToArray<string>());

        // In Show mode the list is the whole outfit, so the face and clothes that it does not name
        // come off.
        Dress("{'Crown'}");
        Assert.Equal("Nude_Face_Atlas Nude_Atlas Crown", Shown("Eyes", "Top", "Hat"));
        Assert.DoesNotContain(Log, line => line.Contains("錯誤"));
    }

    [Fact]
    public void WhatIsUnknownIsPassedOverAndAnIdIsNeverRun()
    {
        // The first id contains Lua code that would set the global ran if the id were ever
        // evaluated. Wig and Odd are in the dress list but still cannot be worn, so Baker is the
        // one entry that takes effect.
        Dress("{'Crown, rawset(_G, \"ran\", true)', 'Wig', 'Odd', 'Baker'}");

        Assert.Null(Globals["ran"]);
        Assert.Equal(["Outfit"], Avatar.groupInfo.Keys);
        Assert.Equal(2, Log.Count(line => line.Contains("沒有此服裝")));
    }

    [Fact]
    public void AFaultySlotIsLoggedAndTheOthersAreDressed()
    {
        // The hook reads groups when it is called, so this changes the slots that it hands out.
        // Both groups now name Top and Hat, but each atlas supplies just one of them, and the
        // failed lookup must not undo the other group's picture.
        Lua("groups.Outfit = { 'Tail', 'Hat', 'Top' }; groups.Hat = { 'Top', 'Hat' }");

        Dress("{'Baker', 'Crown'}");

        Assert.Equal("Baker Crown", Shown("Top", "Hat"));
        Assert.Single(Log, line => line.Contains("Tail(Avatar") && line.Contains("若非必要插槽可略過此訊息。"));
        Assert.Equal(2, Log.Count(line => line.StartsWith("發生錯誤:")));
        Assert.Single(Log, line => line.StartsWith("圖集錯誤，沒有此插槽：Top(Avatar/Hat/Crown.asset)"));
    }

    [Theory]
    [InlineData("avatar:UpdateAvatarAsyncByTableExe({'Baker'}, 'Show', note 'done', nil)")]
    [InlineData("avatar:UpdateAvatarAsync('Outfit', folder .. 'Outfit/Baker.asset', nil, note 'done', nil)")]
    public void ACancelledLoadEndsTheDressingQuietly(string routine)
    {
        // The load is stopped in the same Lua call that starts it, before a frame can pass. The
        // routine still ends, but without calling done, and a later AvatarSetSkin has nothing new
        // to show.
        Lua($"running = avatar:StartRoutine({routine}); OrviaLoading.StopFileLoadCallback(avatar.Name)");
        WaitForLua("running.IsDone");
        Avatar.AvatarSetSkin();

        Assert.Empty(Calls);
        Assert.Equal("Nude_Atlas", Shown("Top"));
    }

    [Fact]
    public void ASingleGroupShowsWhenTheScriptSaysSoAndNoPathGoesBack()
    {
        AwaitRoutine("avatar:UpdateAvatarAsync('Outfit', folder .. 'Outfit/Knight.asset', nil, done, nil)");
        // Loading alone shows nothing, however many frames pass, until AvatarSetSkin is called.
        // After that call and with setSkinOnce off, the later updates appear without another one.
        Step(5);
        Assert.Equal("Nude_Atlas", Shown("Top"));
        Lua("avatar:AvatarSetSkin(); avatar.setSkinOnce = false");
        Assert.Equal("Knight", Shown("Top"));

        // With an explicit slot list only those slots change, so Top keeps Knight. Tail is passed
        // over, and no group is recorded in groupInfo.
        AwaitRoutine("avatar:UpdateAvatarAsync(nil, folder .. 'Outfit/Baker.asset', { 'Tail', 'Skirt' }, done, nil)");
        Assert.Equal("Knight Baker", Shown("Top", "Skirt"));
        Assert.Empty(Avatar.groupInfo);

        Avatar.repack = true;
        AwaitRoutine("avatar:UpdateAvatarAsync('Outfit', folder .. 'Outfit/Baker.asset', nil, done, nil)");
        Assert.Equal(("Cape", Avatar.runtimeAtlas), (InSlot("Cape").Region.Name, InSlot("Cape").Region.Texture));

        // Without a path the clothes go back to the nude atlas and the runtime atlas is let go.
        AwaitRoutine("avatar:UpdateAvatarAsync(nil, nil, nil, done, nil)");
        Assert.Equal(("Nude_Atlas Nude_Atlas", null), (Shown("Top", "Skirt"), Avatar.runtimeAtlas));
    }

    [Fact]
    public void ASpriteTakesThePlaceOfASlotsPictureAndLeavesTheOtherSlots()
    {
        Dress("{'Baker'}");
        Lua("heart = 'Assets/_Assets/Art/Emoticons/heart.png'");
        var place = ((PictureAttachment)InSlot("Hat")).Position;

        // An unknown slot and a missing sprite change nothing, but done is still called, or these
        // waits would not end. In the AddAvatarSprite calls below, a missing sprite leaves its
        // callback uncalled instead.
        AwaitRoutine("avatar:AddAvatarSpriteAsync(heart, 'Badge', 'Tail', 0.5, done)");
        AwaitRoutine("avatar:AddAvatarSpriteAsync(heart .. '.gone', 'Badge', 'Hat', 0.5, done)");
        AwaitRoutine("avatar:AddAvatarSpriteAsync(heart, 'Badge', 'Hat', 0.5, done)");
        var badge = (PictureAttachment)InSlot("Hat");
        // The new picture takes over the slot's old position, while its size follows from the
        // scale of 0.5.
        Assert.Equal(("Badge", new Vector2(32), place), (badge.Name, badge.Size, badge.Position));

        Lua("avatar:AddAvatarSprite(avatar.GameObject, heart .. '.gone', 'Badge', 'Body', 1, note 'gone')");
        Lua("avatar:AddAvatarSprite(avatar.GameObject, heart, 'Badge', 'Body', 1, note 'put')");
        Step();
        Assert.Equal(["put"], Calls);
        Assert.Equal("heart heart Baker", Shown("Hat", "Body", "Top"));
    }

    [Fact]
    public void ASpreadOutRepackTakesAFrameForEachStepAndPacksASharedRegionOnce()
    {
        var (skin, rig) = (new Skin("small"), Avatar.skelAnim!.Rig!);
        // Top and Body share one attachment and Skirt has its own, so three slots need just two
        // regions. After the repack both slots must still point to the same region.
        foreach (var (slot, source) in new[] { ("Top", "Top"), ("Body", "Top"), ("Skirt", "Skirt") })
            skin.Set(rig.IndexOfSlot(slot), slot, InSlot(source));
        (Avatar.myDynamicSkin, Avatar.Name) = (skin, "Mia");

        Lua("avatar:AvatarRepack(note 'done')");
        // The work is spread over 12 frames, so done may not be called after 11.
        Step(11);
        Assert.Empty(Calls);
        Step();

        Assert.Equal(["done"], Calls);
        Assert.Same(InSlot("Top").Region, InSlot("Body").Region);
        Assert.All(
            [Avatar.myDynamicSkin.Name, Avatar.runtimeAtlas!.Name, Avatar.runtimeMaterial!.Name], name =>
                Assert.Equal("Mia_repack", name));

        var (texture, material) = (Avatar.runtimeAtlas, Avatar.runtimeMaterial);
        // The repacked texture and material were made at run time and belong to the avatar, so
        // they must go with it.
        LudoObject.DestroyImmediate(Avatar.GameObject);
        Assert.True(texture.IsDestroyed && material.IsDestroyed);
    }

    [Fact]
    public void RepackingAnEmptySkinChangesNothingAndCallsBack()
    {
        // The first call has no callback, which must be accepted as well. The skin keeps its name
        // instead of getting the _repack ending.
        Await("avatar.myDynamicSkin = Ludo.Skeletons.Skin('empty'); avatar:AvatarRepack(); avatar:AvatarRepack(done)");

        Assert.Equal(("empty", null), (Avatar.myDynamicSkin!.Name, Avatar.runtimeAtlas));
    }
}
