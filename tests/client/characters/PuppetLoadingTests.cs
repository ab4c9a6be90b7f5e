/*
 * Tests how puppet models are loaded, hidden, stopped and deleted through the Lua facade. A test
 * starts a load from Lua, steps the game until a callback or a copy appears, then compares the
 * recorded Calls and Errors with the static table OrviaPuppetModel.models. The Lua globals P, path
 * and puppets come from the PuppetTest constructor, so they exist before a test body runs.
 */
using Ludo.Puppets;

namespace Praxon.Tests;

public class PuppetLoadingTests : PuppetTest
{
    [Fact]
    public void EachKeyHasOneModelHoweverOftenItIsLoaded()
    {
        // Three loads under two names give three callbacks but two keys. The global must be set
        // before loading, because the blink mean of 3 checked below comes from it.
        Lua("""
            PUPPET_EYEAUTO_SPEED = 3
            for _, name in ipairs { "left", "left", "right" } do puppets:LoadModel(path, name, note(name)) end
            """);
        WaitForLua("#calls == 3");
        Assert.Equal([$"left--{Lumi}", $"right--{Lumi}"], OrviaPuppetModel.models.Keys.Order());
        var left = OrviaPuppetModel.GetModel(Lumi, "left")!;
        Assert.StartsWith("left_Lumi", left.Name);
        Assert.Equal((3, 200, false), (left.modelEyeAuto!.Mean, left.Transform.Position.X, left.GameObject.ActiveSelf));

        // The mode given by name changes SortingMode; the later '1' is only kept as text in
        // sortLayerMode, while the order still moves from 4 to 5.
        Lua("P.SetSortingLayer(path, 'left', 'UI', 4, 'FrontToBackOrder'); P.SetSortingLayer(path, 'left', 'UI', 5, '1')");
        Assert.Equal((PuppetSortingMode.FrontToBackOrder, 5, "1"),
            (left.modelRender!.SortingMode, left.modelRender.SortingOrder, left.sortLayerMode));
        Assert.False(left.GameObject.ActiveSelf);

        left.GameObject.SetActive(true);
        // Loading a key that is already present still calls back, and hides the model that was
        // shown.
        Lua("puppets:LoadModel(path, 'left', note('again'))");
        Step();
        Assert.Equal(("again", false), (Calls[^1], left.GameObject.ActiveSelf));

        Lua("P.ClearModelAll(); assert(P.GetModelObj(path, 'left') == nil and P.GetSortingLayerOrder(path, 'left') == 0 and not P.IsCG(path, nil))");
        Step();
        Assert.True(left.IsDestroyed);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("P.DelModel(path, nil)")]
    [InlineData("Ludo.LudoObject.Destroy(P.GetModelObj(path, nil))")]
    public void AModelThatWasNeverShownGivesUpItsKeyAndItsVoiceOnce(string deletion)
    {
        Await(
            "hooks.DelVoicePrefab = note('voice'); puppets:LoadModel(path, nil, done, nil, nil, 'Voice_Role02', true)");
        // With no PUPPET_EYEAUTO_SPEED set, the mean is 7.5.
        Assert.Equal(7.5f, OrviaPuppetModel.GetModel(Lumi, null)!.modelEyeAuto!.Mean);
        Lua(deletion);
        Step(2);
        Assert.Equal(["voice"], Calls);
        Assert.Equal("Voice_Role02", Lua("return last[2]"));
        Assert.Empty(OrviaPuppetModel.models);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALoadThatIsCancelledOrStoppedLeavesNoCopyAndCanBeRepeated(bool cancelled)
    {
        Lua("puppets:LoadModel(path, nil, note('ended'))");
        Puppet? copy = null;
        WaitUntil(() => (copy = GameObject.FindComponent<Puppet>()) != null);
        // The copy must exist and be hidden before the stop, so that the load is interrupted after
        // copying but before its callback.
        StepUntil(() => !copy!.GameObject.ActiveSelf);
        Lua(cancelled ? "OrviaLoading.StopFileLoadCallback(nil)" : "puppets:StopAllRoutines()");
        WaitUntil(() => copy!.IsDestroyed);
        // Cancelling the file load still runs the callback; stopping the coroutines drops it.
        Assert.Equal(cancelled ? ["ended"] : [], Calls);
        Assert.Empty(OrviaPuppetModel.models);
        Assert.NotNull(Show());
    }

    [Fact]
    public void ALoadThatJoinedAStoppedOneStillGetsItsModel()
    {
        // Both loads ask for the same path before the first owner is destroyed, so Await returns
        // only if the second load outlives it.
        Await("""
            local leaving = Ludo.GameObject("Leaving"):AddComponent(P)
            leaving:LoadModel(path, nil, nil)
            puppets:LoadModel(path, nil, done)
            Ludo.LudoObject.Destroy(leaving.GameObject)
            """);
        Assert.NotNull(OrviaPuppetModel.GetModel(Lumi, null));
    }

    [Fact]
    public void ALoadDuringAResetEndsQuietly()
    {
        OrviaLoading.fileReloadAsk = ReloadState.DroppingQueue;
        Lua("puppets:LoadModel(path, nil, note('ended'))");
        Assert.Equal(["ended"], Calls);
        Assert.DoesNotContain(Log, line => line.Contains("檔案讀取異常"));
    }

    [Fact]
    public void AModelWithoutItsOptionalPartsTakesEveryCall()
    {
        var template = Await(AssetManager.LoadGameObjectAsync($"Assets/_Assets/{Lumi}.prefab")).gameObject!;
        // Parts are stripped from the template itself, so later copies lack them too. ToList takes
        // a snapshot because destroying changes the list being read.
        foreach (var part in template.Components.Skip(1).Where(part => part is not Puppet).Reverse().ToList())
            LudoObject.DestroyImmediate(part);
        Show();
        // The final callback is nested inside the one from OpenPhysic, so Await also proves that
        // both run without their parts.
        Await("""
            P.StartTalking(path, nil); P.StartAudioMouth(path, nil); P.SetVoicePrefabName(path, nil, nil); P.OpenLookAtMouse(path, nil)
            P.SetLookPoint(path, nil, 1, 1, false, false); P.SetSortingLayer(path, nil, "UI", 1, nil)
            puppets:OpenPhysic(path, nil, function() puppets:SetMotion(path, nil, "Puppet/Motions/Nod", nil, nil, done) end)
            """);
        Step(40);
        Lua("P.HideModel(path, nil); P.DelModel(path, nil)");
        Assert.Empty(Errors);
    }
}
