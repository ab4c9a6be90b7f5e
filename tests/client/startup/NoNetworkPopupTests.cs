/*
 * Runs the sample's own Popup.lua and checks which callbacks each answer sets off, with note
 * recording them in Calls.
 */
namespace Praxon.Tests;

/// <summary>The sample's popup for a failed load or call.</summary>
public sealed class NoNetworkPopupTests : SampleGameTest
{
    [Fact]
    public void OneAnswerServesAllThatFailedMeanwhileAndOnlyOnce()
    {
        Lua(File.ReadAllText(Path.Combine(Repository.Root, "game/Assets/_Assets/Lua/Core/Popup.lua")));
        Lua("""
            Ui_GameMain = { Return = note "title" }
            Popup.NoNetwork(71001, note "load")
            Popup.NoNetwork(0, note "call")
            Popup.Tell("news", "waits its turn")
            """);
        Press("Btn_Ok");
        // The pause lets the queued news take over the popup. The next Ok therefore answers the
        // news and must not run "load" or "call" again.
        StepSeconds(0.6);
        Press("Btn_Ok");
        Lua("Popup.NoNetwork(0, note 'given up')");
        // Cancel leads to the title and drops the callback, so "given up" is never recorded.
        Press("Btn_Cancel");
        Lua("Popup.NoNetwork(0, note 'later')");
        Press("Btn_Ok");
        Assert.Equal(["load", "call", "title", "later"], Calls);
    }

    private static void Press(string button) => OrviaPopup.instance!.OnClickButton(button, null);
}
