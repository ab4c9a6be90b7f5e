/*
 * Swipes through the roles on the loading screen and checks the name shown and the voice heard.
 */
using Ludo.UI;

namespace Praxon.Tests;

public class RoleScreenTests : SampleGameTest
{
    private string Introduced => GameObject.Find("InfoBG/EnglishName")!.GetComponent<Text>()!.Content;

    [Fact]
    public void SwipesWalkTheOpenRolesInARingAndATapLetsOneSpeak()
    {
        // Nobody is not a role that can be shown, so the ring has three members.
        UserDefault.SetString("RoleOpen", "Role02|Nobody|Role03|Role04");
        Add<AudioSource>("Voice");
        Add<OrviaMainBGM>().mixerVoice = Resources.Load<AudioMixer>("Mixers/Voice");
        Loading.Begin("role", "a");
        StepSeconds(1);

        string[] ring = ["Lumi", "Sion", "Fio"];
        // The first role is not fixed, so the walk starts from whichever is shown. A step of 2 in
        // a ring of three means one back. Mostly vertical or short drags do not move, and the
        // short one at the end counts as the tap that starts the voice.
        var index = Array.IndexOf(ring, Introduced);
        (Vector2, int)[] swipes =
            [(new(-60, 10), 1), (new(0, 60), 0), (new(60, 0), 2), (new(60, 40), 2), (new(20, 0), 0)];
        foreach (var (swipe, step) in swipes)
        {
            Assert.Equal(0, this.Level());
            Drag(new(500, 300), swipe);
            StepSeconds(0.7);
            Assert.Equal(ring[index = (index + step) % 3], Introduced);
        }
        Assert.True(this.Record(0.8).Loudness() > 0.01f);
    }
}
