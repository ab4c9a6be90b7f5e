/*
 * Tests how a puppet model acts: motions, roles, parameter fades, talking, looking and presses.
 * Show supplies the model, and the Lua functions in P and puppets, addressed by path, drive it.
 * Tests then step frames and compare the model's parameters, controllers and animator. Many
 * results depend on the number of frames or seconds stepped, so the steps are part of what is
 * checked.
 */
namespace Praxon.Tests;

public class PuppetActingTests : PuppetTest
{
    private const string Idle = "'Puppet/Motions/Idle'";

    private void Play(string motion, string idle = Idle, string role = "nil") =>
        Await($"puppets:SetMotion(path, nil, '{motion}', {idle}, {role}, done)");

    /// <summary>
    /// The button is released first, so each call counts as a new press, and it stays down
    /// afterwards.
    /// </summary>
    private void Press(float x, float y)
    {
        InputFeed.PointerUp(PointerId.LeftButton, new(x, y));
        InputFeed.PointerDown(PointerId.LeftButton, new(x, y));
        Step();
    }

    [Fact]
    public void MotionsTakeTurnsAndHaveTheEyesUntilTheirIdle()
    {
        var model = Show();
        // ChangeMotion alternates between 1 and 2, so playing the same motion again still changes
        // the animator's value. The automatic eyes are off while the motion runs and return with
        // the idle.
        foreach (var flag in (int[])[1, 2, 1])
        {
            Play("Puppet/Motions/Happy");
            Assert.Equal((flag, false), (model.animator!.GetInteger("ChangeMotion"), model.modelEyeAuto!.Enabled));
            StepSeconds(0.5);
            Assert.Equal(0, model.GetParam("EyeOpen")!.Shown);
            StepUntil(() => model.nowIdle);
            Assert.True(model.modelEyeAuto.Enabled);
        }
        StepSeconds(1);
        Assert.Equal((1, 0), (model.GetParam("EyeOpen")!.Value, model.GetParam("EyeSmile")!.Value));

        // Without an idle motion the model does become idle, but nothing gives the eyes back.
        // Hiding the model does, and it also clears the flag and stops the physics.
        Play("Puppet/Motions/Nod", idle: "nil");
        StepUntil(() => model.nowIdle);
        Assert.False(model.modelEyeAuto!.Enabled);

        Lua("P.HideModel(path, nil)");
        Assert.Equal(
            (0, true, false), (model.motionFlag, model.modelEyeAuto.Enabled, model.modelPhysicController!.Enabled));
        Play("Puppet/Motions/Nod");
        Assert.Equal((1, 0), (model.motionFlag, model.animator!.GetInteger("ChangeMotion")));
        Await("puppets:OpenPhysic(path, nil, done)");
        Assert.True(model.modelPhysicController.Enabled);
    }

    [Fact]
    public void RolesMoveOnTheirOwnLayersAndAnUnknownOneIsPassedOver()
    {
        var model = Show("Puppet/Hilltop/Hilltop", "{'Role02', 'Role03'}");
        Play("Puppet/Hilltop/Role03_Hello", "'Puppet/Hilltop/Role03_Idle'", "'Role03'");
        // The role does not exist, so the motion is logged and dropped, though done is still
        // called. Role02 therefore keeps its smile at 0, while Role03 has moved on its own layer.
        Play("Puppet/Hilltop/Role02_Happy", role: "'Role09'");
        StepSeconds(0.5);
        Assert.True(model.isCG);
        Assert.Equal("Role03_Hello", model.animatorOverrideController!["Puppet_baseMotionA_Layer2"]!.Name);
        Assert.Equal((0, 1), (model.GetParam("EyeSmile_Role02")!.Shown, model.GetParam("EyeSmile_Role03")!.Shown));
        Assert.Contains(Log, line => line.Contains("has no role Role09"));
    }

    [Fact]
    public void FadesRunOnTimeSkipAndReset()
    {
        var worry = Show().GetParam("Worry")!;
        // The duration is in milliseconds: after 0.25 of 0.5 seconds the value is halfway from 0
        // to 1. The fade of an unknown parameter is ignored.
        Lua("P.SetParamWithTime(path, nil, 'Worry', 500, 1, 0.25); P.SetParamWithTime(path, nil, 'Unknown', 0, 1, 0)");
        StepSeconds(0.25);
        Assert.Equal(0.5f, worry.Value, 1e-3f);
        StepSeconds(0.27);
        Assert.Equal(1, worry.Value);

        // Skip mode ends a fade of 9 seconds within one frame. The last argument, 0.25, is the
        // value that ResetParamAll goes back to.
        Lua("P.SetParamWithTime(path, nil, 'Worry', 9000, 0, 0.25); P.skipMode = true");
        Step();
        Assert.Equal(0, worry.Value);
        Lua("P.ResetParamAll(path, nil)");
        Step();
        Assert.Equal(0.25f, worry.Value);
    }

    [Fact]
    public void ARoleFilterStaysInTheControllerWhenItsRecordIsCleared()
    {
        var model = Show("Puppet/Hilltop/Hilltop", "{'Role02', 'Role03'}");
        // HOLD keeps the recorded roles. Calls without roles clear the record, but the mouth
        // controller goes on moving just the mouth of Role03.
        Lua("P.StartTalking(path, nil, {'Role03'}); P.EndTalking(path, nil); P.StartTalking(path, nil, 'HOLD')");
        Assert.Equal(["Role03"], model.mouthRecord);
        Lua("P.StartTalking(path, nil); P.StartTalking(path, nil, nil)");
        Step();
        Assert.Null(model.mouthRecord);
        Assert.Equal("MouthOpen_Role03", Assert.Single(model.modelMouthController!.Destinations).Name);
    }

    [Fact]
    public void AModelTalksForAsLongAsTheSharedVoicePlays()
    {
        var mouth = Show().GetParam("MouthOpen")!;
        LudoObject.Instantiate(
            Await(AssetManager.LoadGameObjectAsync("Assets/_Assets/Prefabs/Aurelon.prefab")).gameObject!);
        OrviaVoice.instance!.SetVoice("Voice", Listening.Steady(1));
        var wait = Lua<Routine>("return puppets:StartRoutine(OrviaVoice.instance:WaitForVoice(path))")!;
        // The mouth must open within 30 frames of the start, and be shut three frames after the
        // wait for the voice has ended.
        StepUntil(() => mouth.Shown > 0.5f, maxFrames: 30);
        StepUntil(() => wait.IsDone);
        Step(3);
        Assert.Equal(0, mouth.Shown);
    }

    [Fact]
    public void LookingSwitchesItselfOffThirtyFramesAfterItsPointIsTakenBack()
    {
        var model = Show();
        // Without a controller the animator plays no motion that could turn the head, so AngleX
        // shows the looking alone.
        model.animator!.Controller = null;
        Lua("P.SetLookPoint(path, nil, -3, 0, false, false)");
        StepSeconds(1);
        Assert.Equal(-0.9f, model.GetParam("AngleX")!.Shown, 0.01f);

        Lua("P.SetLookPoint(path, nil, 0, 0, false, false)");
        // The head is back near 0 by frame 29 while the controllers still run, and frame 30
        // switches both off.
        Step(29);
        Assert.True(model.modelLookController!.Enabled);
        Assert.Equal(0, model.GetParam("AngleX")!.Shown, 0.02f);
        Step();
        Assert.False(model.modelLookController.Enabled || model.modelTargetController!.Enabled);
    }

    [Fact]
    public void APressOnTheModelIsReportedAndOneBesideItIsFollowed()
    {
        var target = Show().modelTargetController!.Transform;
        Lua("hooks.RoleDataChangeMotion = note('tap'); P.OpenRaycastHit(path, nil, 'RoleData'); P.OpenLookAtMouse(path, nil)");
        // Ten presses beside the model report nothing. The one at 240 hits it, is reported with
        // the names of the areas hit, and does not move the look target.
        for (var frame = 0; frame < 10; frame++) Press(568, 320);
        Assert.Empty(Calls);

        Press(568, 240);
        Assert.Equal(" Face | Body | Hair | ", Lua("return last[2]"));
        Step(10);
        Assert.Equal(Vector3.Zero, target.LocalPosition);

        // The press lies 400 pixels to the right of the first ones and moves the target by 4, so
        // 100 pixels make one unit.
        Press(968, 320);
        Step(10);
        Assert.Equal(4, target.LocalPosition.X, 1e-3f);

        // After both are closed the same press is no longer reported, and the target is back at
        // zero.
        Lua("P.CloseRaycastHit(path, nil); P.CloseLookAtMouse(path, nil)");
        Press(568, 240);
        Assert.Equal(["tap"], Calls);
        Assert.Equal(Vector3.Zero, target.LocalPosition);
    }
}
