/*
 * Drives the KXSDKAPIExample window with simulated taps, wheel turns and typing, then checks its
 * log, cached file and static fields. The constructor writes the movie file and sizes the screen
 * before it adds the component, so the window finds both when it starts. Click scrolls a row into
 * List's view before tapping it. The voice test goes round the window and calls the callback
 * object directly.
 */
using System.Runtime.InteropServices;
using Ludo.UI;

namespace Praxon.Tests;

public class SampleWindowTests : JavaTest
{
    private readonly KXSDKAPIExample sample;

    public SampleWindowTests()
    {
        Folder.Write("app/StreamingAssets/movie.vtt", "WEBVTT");
        Host.ResizeScreen(1136, 640);
        sample = Add<KXSDKAPIExample>();
        Step(2);
    }

    private ScrollRect List => sample.GameObject.GetComponentInChildren<ScrollRect>()!;

    [Fact]
    public void EveryButtonCanBeScrolledToAndClicked()
    {
        // Taken before the first click, this array is both the work list and the reference for the
        // later check that no button was replaced.
        var buttons = sample.GameObject.GetComponentsInChildren<Button>();
        Assert.Equal((59, 11), (buttons.Length, sample.GameObject.GetComponentsInChildren<InputField>().Length));
        foreach (var button in buttons) Click(button);

        Assert.True(Application.IsQuitting);
        Assert.Equal(
            ["IndexOutOfRangeException", "InvalidOperationException"], Exceptions.Select(line => line.Split(':')[0]));
        Assert.Empty(Errors);
        Assert.Contains(Log, line => line.EndsWith("""{"RoleName":"role_name","RoleLevel":"role_level","Balance":"role_balance","PartyName":"role_party","VipLevel":"role_vip","PushInfo":"pushinfo","RoleCreateTime":"role_createtime"}"""));

        // A button that throws leaves the window as it was.
        Assert.Equal(buttons, sample.GameObject.GetComponentsInChildren<Button>());
        WaitUntil(() => Log.Contains("copy success!") && Log.Exists(line => line.StartsWith("Error : ======> ")));
        Assert.Equal("WEBVTT", File.ReadAllText(Folder["data/cache/movie.vtt"]));
    }

    [Fact]
    public void TypedTextReachesItsButtonAndAnswersShowInTheWindow()
    {
        Click(sample.GameObject.GetComponentInChildren<InputField>()!);
        // Selecting the old text first makes the typed 3 replace it instead of being added to it.
        PressKey(Key.A, KeyModifiers.Control);
        TypeText("3");
        Click(Captioned("SetLanguage")!);
        Assert.Equal("3", KXSDKAPIExample.LabelMsg);

        Click(Captioned("Login")!);
        WaitUntil(() => Captioned(KXSDKAPIExample.LabelMsg) is { } shown && shown.Content.StartsWith("CSGetLoginData logininID: "));
    }

    [Fact]
    public void VoiceEventsChangeTheStateOnlyOnSuccessAndWithNumbers()
    {
        var callbacks = new KXSDKExampleCallBack();
        // Only the first and third events count: "two" is no number, so the mode stays 2, and
        // QuitRoom has result 1, so the room stays joined with member 9.
        foreach (var (id, result, data) in ((string, int, string)[])
            [("SetMode", 0, "2"), ("SetMode", 0, "two"), ("JoinTeamRoom", 0, "9"), ("QuitRoom", 1, "")])
        {
            // These buffers are unmanaged and are freed right after the call, so the callback has
            // to read them before it returns.
            nint[] texts = [Marshal.StringToCoTaskMemUTF8(id), Marshal.StringToCoTaskMemUTF8(data)];
            callbacks.CSGVoiceEvents(texts[0], result, texts[1]);
            Array.ForEach(texts, Marshal.FreeCoTaskMem);
        }
        Assert.Equal(
            (2, true, 9), (KXSDKAPIExample.nGVoiceMode, KXSDKAPIExample.bJoinRoom, KXSDKAPIExample.nRoomMemberID));
    }

    private Text? Captioned(string caption) =>
        Array.Find(sample.GameObject.GetComponentsInChildren<Text>(), text => text.Content == caption);

    /// <summary>
    /// The wheel turns one way only, so a row already scrolled past is not found again. A row still
    /// out of view after 101 turns fails the range check instead of looping forever.
    /// </summary>
    private void Click(Component row)
    {
        for (var turns = 0; !List.View.ContainsScreenPoint(CenterOf(row)); turns++)
        {
            Assert.InRange(turns, 0, 100);
            TurnWheel(CenterOf(List), -1);
        }
        Tap(row);
    }
}
