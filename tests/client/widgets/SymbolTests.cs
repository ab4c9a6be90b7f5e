/*
 * Tests the symbol libraries, which map keys to texts or image paths, and the widgets that show a
 * symbol. The constructor fills a Text and an Image library through Lua before each test. Scripts
 * are checked with Lua asserts and through the error log, since a bad argument is logged and does
 * not stop the script. The widget tests cover when a change reaches a label and how an image deals
 * with requests that overlap or fail.
 */
using Ludo.UI;

namespace Praxon.Tests;

public class SymbolTests : SampleGameTest
{
    public SymbolTests() => Lua("""
        SymbolManager.CreateLibrary("Text")
        SymbolManager.AddSymbols("Text", { a = "one", b = "two" })
        SymbolManager.CreateLibrary("Image")
        SymbolManager.AddSymbols("Image", {
            smile = "Assets/_Assets/Art/Emoticons/smile.png", heart = "Assets/_Assets/Art/Emoticons/heart.png", lost = "lost.png",
        })
        """);

    /// <summary>
    /// The object is inactive while the widget is added and given its key, so the key is already
    /// there when the widget first becomes active.
    /// </summary>
    private static Text Labelled(string key)
    {
        var text = Add<Text>();
        text.GameObject.SetActive(false);
        text.GameObject.AddComponent<SymbolText>().symbolText = key;
        text.GameObject.SetActive(true);
        return text;
    }

    [Fact]
    public void ScriptsFillAndReadLibraries()
    {
        // Creating a library that exists succeeds and keeps its symbols. A list of keys may be
        // split by slashes or dots, and a single unknown key empties the whole result; that is
        // checked before c is added. Adding to a library that does not exist raises nothing and
        // does not create it.
        Lua("""
            local S = SymbolManager
            assert(S.CreateLibrary("Text") and S.Translate("Text", "a") == "one")
            local both = S.Translates("Text", "b/a.b")
            assert(both.Count == 3 and both[0] == "two" and both[1] == "one")
            assert(S.Translates("Text", "a/c").Count == 0 and S.Translate("None", "a") == "")

            S.GetLibrary("Text"):Add("c", "three")
            S.GetLibrary("None"):Add("c", "three")
            S.AddSymbol("Text", "empty", "")
            S.RemoveSymbol("Text", "a")
            assert(S.ContainSymbol("Text", "c") and S.ContainSymbol("Text", "empty") and not S.ContainSymbol("Text", "a"))
            S.DeleteLibrary("Image")
            assert(S.GetLibraryNames().Count == 1 and not S.ContainLibrary("None"))
            """);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("CreateLibrary('')", "Invalid library name")]
    [InlineData("Translate('Text', nil)", "Invalid key")]
    [InlineData("AddSymbol('Text', 'a', nil)", "Invalid value")]
    [InlineData("AddSymbols('Text', nil)", "Invalid symbol dictionary")]
    [InlineData("RemoveSymbol('None', 'a')", "Can not find symbol library None")]
    public void ABadArgumentIsLogged(string call, string error)
    {
        Lua($"SymbolManager.{call}");
        Assert.Equal([error], Errors);
    }

    [Fact]
    public void OnlyActiveWidgetsFollowAChange()
    {
        Text[] texts = [Labelled("a"), Labelled("a")];
        // This label was active once and so shows the old text, which it has to keep while it is
        // inactive.
        texts[1].GameObject.SetActive(false);
        Lua("SymbolManager.AddSymbol('Text', 'a', '一'); SymbolManager.NotifyUpdateSymbols()");
        Assert.Equal(["一", "one"], texts.Select(text => text.Content));
    }

    [Fact]
    public void AnImageLoadsOneSpriteAtATimeEvenWhileHidden()
    {
        var image = Add<Image>();
        image.Enabled = false;
        var widget = image.GameObject.AddComponent<SymbolImage>();
        widget.SetSymbolImage("smile");
        // Heart is asked for while smile is still loading. The call reports success, yet smile is
        // what appears, and it appears although the object is hidden by then.
        var first = widget.SetSymbolImage("heart");
        widget.GameObject.SetActive(false);
        Assert.True(Await(first).success);
        Assert.Equal(("smile", true), (widget.image!.Sprite?.Name, widget.image.Enabled));

        // An unknown key counts as a success without any waiting and leaves the sprite alone; a
        // known key whose file is missing gives an error with its path.
        Assert.True(widget.SetSymbolImage("unknown").success);
        Assert.Contains("lost.png", Await(widget.SetSymbolImage("lost")).error);
        Assert.Equal("smile", widget.image.Sprite?.Name);

        Await(widget.SetSymbolImage("heart"));
        Assert.Equal("heart", widget.image.Sprite?.Name);
    }
}
