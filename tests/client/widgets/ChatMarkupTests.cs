/*
 * Runs the sample's Lua chat filter on hostile or odd input and compares the rich text that comes
 * out.
 */
namespace Praxon.Tests;

/// <summary>The sample's filter between other players' words and a rich text.</summary>
public sealed class ChatMarkupTests : ScriptTest
{
    private const string Heart = "<quad name=Art/Emoticons/heart size=28 width=1/>";

    /// <summary>
    /// Running the script defines the global Markup that Filter calls.
    /// </summary>
    public ChatMarkupTests() =>
        Lua(File.ReadAllText(Path.Combine(Repository.Root, "game/Assets/_Assets/Lua/Core/Markup.lua")));

    /// <summary>
    /// Angle brackets turn into full-width ones and control characters into spaces, so "\n\0" gives
    /// two spaces. A link ends before 。, [, @ or an angle bracket, and its text repeats its
    /// address.
    /// </summary>
    [Theory]
    [InlineData("早安[heart] 100%1", $"早安{Heart} 100%1")]
    [InlineData("看https://a.test/b?c=%20。", "看<a href=https://a.test/b?c=%20>https://a.test/b?c=%20</a>。")]
    [InlineData("<size=999>a</size>\n\0b", "＜size=999＞a＜/size＞  b")]
    [InlineData("<quad name=Gone size=9 width=1/>", "＜quad name=Gone size=9 width=1/＞")]
    [InlineData("[gone] [../heart] file:///a", "[gone] [../heart] file:///a")]
    [InlineData("<a href=http://a>b</a>", "＜a href=<a href=http://a>http://a</a>＞b＜/a＞")]
    [InlineData("http://a[heart]", $"<a href=http://a>http://a</a>{Heart}")]
    [InlineData("http://a@b", "<a href=http://a>http://a</a>@b")]
    public void OnlyKnownEmoticonsAndLinksThatShowThemselvesBecomeTags(string written, string shown) =>
        Assert.Equal(shown, Filter(written));

    /// <summary>
    /// The cut keeps 120 characters and adds the ellipsis.
    /// </summary>
    [Fact]
    public void ALongLineIsCutBetweenCharacters() =>
        Assert.Equal(new string('麵', 120) + "…", Filter(new string('麵', 5000)));

    private string? Filter(string written)
    {
        // A global carries the text, so quotes and line breaks need no escaping in the script.
        Globals["written"] = written;
        return Lua<string>("return Markup.Chat(written)");
    }
}
