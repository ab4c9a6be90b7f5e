/*
 * Shows the sample's puppets through the Lua calls of its scripts and measures mouths and eyes by
 * counting pixels of certain colours in fixed rectangles. The constructor places the camera, loads
 * the prefab that the voice scripts need and prepares one voice. Show loads a model at the origin
 * and returns its Puppet, and Watch takes a row of measurements over time. The rectangles hold
 * only for that camera and that position.
 */
using Ludo.Puppets;

namespace Praxon.Playthroughs;

/// <summary>The sample's characters, put on screen by the calls that a script makes.</summary>
public class PuppetPictureTests : SamplePictureTest
{
    private const string Lumi = "Puppet/Lumi/Lumi";
    private const string Hilltop = "Puppet/Hilltop/Hilltop";

    // The middle of the screen is (568, 320), and a pixel of the drawings is one of the screen.
    private static readonly PixelRect Mouth = new(528, 225, 80, 60);
    /// <summary>
    /// Spans 500 to 636, centred on 568 like the mouth, whose rectangle ends at 285, just below
    /// this one.
    /// </summary>
    private static readonly PixelRect Eyes = new(500, 290, 136, 55);

    public PuppetPictureTests()
    {
        Add<Camera>().OrthographicSize = 3.2f;
        Camera.Main!.Transform.Position = new Vector3(0, 0, -10);
        Camera.Main.BackgroundColor = new Color(0.6f, 0.8f, 0.95f);
        // Has to come before the script below, which reads OrviaVoice.instance and
        // OrviaSound.instance.
        LudoObject.Instantiate(
            Await(AssetManager.LoadGameObjectAsync("Assets/_Assets/Prefabs/Aurelon.prefab")).gameObject!);
        Lua("""
            puppets, voice = Ludo.GameObject("Puppets"):AddComponent(OrviaPuppetLua), OrviaVoice.instance
            OrviaSound.instance:PrepareSound(nil, "Voice_Role02")
            """);
        WaitForLua("voice.Transform:Find('Voice_Role02')");
        Lua("voice:GetAurelonInfo('Voice_Role02', nil)");
    }

    private static bool IsInsideOfMouth(Color32 c) => c is { R: > 150 and < 200, G: > 60 and < 80, B: > 85 and < 105 };

    /// <summary>
    /// Counts what is darker in green than the face around it; the test compares two such counts,
    /// so the lids' own lines do little harm.
    /// </summary>
    private static bool IsOfAnEye(Color32 c) => c.G < 170;

    /// <summary>
    /// The path and the model become Lua globals that later calls of the tests use. Roles are Lua
    /// source, either nil or a table. The wait ends as soon as "model" is set, so a second call in
    /// one test would not wait for its own model.
    /// </summary>
    private Puppet Show(string path, string roles = "nil")
    {
        Lua($$"""
            path = "{{path}}"
            puppets:LoadModel(path, nil, function()
                model = OrviaPuppetLua.GetModelObj(path, nil)
                model.Transform.Position = Ludo.Vector3(0, 0, 0)
                model:SetActive(true)
                OrviaPuppetLua.PuppetMoved(path, nil)
            end, {{roles}}, nil, "Voice_Role02", false)
            """);
        WaitForLua("model");
        return Globals.Get<GameObject>("model")!.GetComponent<Puppet>()!;
    }

    private List<int> Watch(int looks, int framesApart, Func<Picture, int> measure) =>
    [
        .. Enumerable.Range(0, looks).Select(_ =>
        {
            // One long step covers all but one of the frames between two looks: for 3 frames apart
            // it is 2 frame times.
            Step(1, FrameTime * (framesApart - 1));
            return measure(Look());
        }),
    ];

    [Fact]
    public void TheMouthMovesWithAVoiceAndRestsInSilence()
    {
        Show(Lumi);
        Lua("OrviaPuppetLua.StartAudioMouth(path, nil)");
        Assert.All(Openings(4), opening => Assert.Equal(0, opening));

        Lua("voice:PlayVoice('Voice_Role02', note('said'))");
        var speaking = Openings(45);
        Assert.True(speaking.Max() > 200 && speaking.Distinct().Count() > 10, string.Join(' ', speaking));
        // Looks for a closed mouth between the first and the last open one, so the mouth has to
        // follow pauses in the speech. The check above ensures that an open one exists.
        Assert.Contains(
            0, speaking[speaking.FindIndex(count => count > 0)..speaking.FindLastIndex(count => count > 0)]);

        // The one recorded call is 'said', made when the voice has ended; the steps after it let
        // the mouth close.
        WaitForLua("#calls == 1");
        Step(6);
        Assert.All(Openings(4), opening => Assert.Equal(0, opening));

        List<int> Openings(int looks) => Watch(looks, 3, picture => picture.Count(IsInsideOfMouth, Mouth));
    }

    [Fact]
    public void OnlyTheRoleThatSpeaksMovesItsMouth()
    {
        Show(Hilltop, "{'Role02', 'Role03'}");
        (string Role, PixelRect Mouth)[] roles = [("Role02", new(340, 285, 70, 50)), ("Role03", new(725, 305, 70, 50))];
        foreach (var speaker in roles)
        {
            Lua($"OrviaPuppetLua.StartTalking(path, nil, {{'{speaker.Role}'}})");
            Step(6);
            var picture = Look();
            // The comparison binds tighter than the equality: more than 30 mouth pixels are
            // expected for the speaker, and 30 or fewer for the other role.
            foreach (var role in roles)
                picture.Expect(picture.Count(IsInsideOfMouth, role.Mouth) > 30 == (role == speaker));
            Lua("OrviaPuppetLua.EndTalking(path, nil)");
        }
    }

    [Fact]
    public void IrisesAreClippedByTheLidsAlsoAfterAnotherModelTookTheMaskTextureWithIt()
    {
        var puppet = Show(Lumi);
        // Both components would otherwise go on moving the eyes and disturb the counts.
        puppet.GetComponent<Animator>()!.Enabled = puppet.GetComponent<PuppetAutoBlink>()!.Enabled = false;
        var open = Look().Count(IsOfAnEye, Eyes);
        puppet.GetComponent<PuppetEyeController>()!.EyeOpening = 0.3f;
        var narrowed = Look();
        // At an opening of 0.3 the lids must hide over 40 percent: of 1000 pixels, fewer than 600
        // may remain.
        narrowed.Expect(open > 200 && narrowed.Count(IsOfAnEye, Eyes) < open * 0.6);

        Lua("puppets:LoadModel(path, 'twin', note('loaded'))");
        WaitForLua("#calls == 1");
        // Kept before the twin goes, to prove that the texture went with it. The first puppet must
        // then be masked as before, within 20 pixels.
        var first = PuppetMaskTexture.Shared.RenderTexture!;
        Lua("OrviaPuppetLua.DelModel(path, 'twin')");
        Step();
        Assert.True(first.IsDestroyed);
        Assert.InRange(Look().Count(IsOfAnEye, Eyes) - narrowed.Count(IsOfAnEye, Eyes), -20, 20);
    }
}
