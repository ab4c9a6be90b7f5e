/*
 * Tests the typewriter effect, which reveals a text piece by piece and calls back when it is done.
 * Play sets the speed, loads the words and starts, in that order, and counts the callbacks in
 * finishes. The tests then step frame by frame and compare the text's content, or its mesh, with
 * what should be visible at that point.
 */
using Ludo.UI;

namespace Praxon.Tests;

public class TypewriterTests : WorldTest
{
    private readonly OrviaText text;
    private readonly OrviaTypewriterEffect typewriter;
    private int finishes;

    public TypewriterTests()
    {
        text = Add<OrviaText>();
        typewriter = text.GameObject.AddComponent<OrviaTypewriterEffect>();
    }

    private void Play(string words, int speed = 20)
    {
        typewriter.charsPerSecond = speed;
        typewriter.ReloadText(words, () => finishes++);
        typewriter.StartPlay();
    }

    /// <summary>
    /// Letters still to come are held by spaces. In the last case the letter and the four
    /// characters of its closing tag first stand as five spaces, while the tags themselves are
    /// whole from the start. An emoji of two chars comes as one piece.
    /// </summary>
    [Theory]
    [InlineData("ab", "a |ab|ab")]
    [InlineData("『早』a", "『\u3000 |『早 |『早』 |『早』a|『早』a")]
    [InlineData("<a", "< |<a|<a")]
    [InlineData("😀a", "😀 |😀a|😀a")]
    [InlineData("a\0b", "a  |a\0b")]
    [InlineData("<i>a</i>", "<i>     </i>|<i>a    </i>|<i>a</i>|<i>a</i>")]
    public void EachStepRevealsOnePieceAndTheOneAfterTheLastFinishes(string words, string steps)
    {
        Play(words);
        foreach (var shown in steps.Split('|'))
        {
            Assert.Equal(0, finishes);
            Step();
            Assert.Equal(shown, text.Content);
        }
        // Further frames must not call back a second time.
        Step(3);
        Assert.Equal(1, finishes);
    }

    [Theory]
    [InlineData("<b>早</b>早")]
    [InlineData("<color=red><size=24>早<i>早</i></size>早</color>早")]
    [InlineData("<color=red>早<color=#00ff00>早</color>早</color>")]
    [InlineData("<b>早<a href=https://example.com/>早<i>早</i></a></b>")]
    [InlineData("<color>早</color>")]
    public void NoTagIsEverDrawn(string words)
    {
        const int IndicesPerGlyph = 6;
        for (Play(words); finishes == 0;)
        {
            Step();
            // A drawn glyph takes two triangles, so six indices; spaces take none, and a tag drawn
            // by mistake would raise the count.
            Assert.Equal(text.Content.Count(character => character == '早') * IndicesPerGlyph, text.Mesh.IndexCount);
        }
    }

    /// <summary>
    /// The end is checked from both sides, one frame early and on the frame itself. The text ab
    /// needs three steps, one per frame at speed 20; a speed below 1 is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(1000, 1)]
    [InlineData(20, 3)]
    [InlineData(-5, 37)]
    public void TheSpeedSetsThePace(int speed, int frames)
    {
        Play("ab", speed);
        Step(frames - 1, frameTime: 0.017);
        Assert.Equal(0, finishes);
        Step(frameTime: 0.017);
        Assert.Equal((1, "ab", Math.Max(speed, 1)), (finishes, text.Content, typewriter.charsPerSecond));
    }

    [Fact]
    public void TheCallbackMayStartTheNextLine()
    {
        // The callback starts a new text while the old one is still finishing, and that finish
        // must not wipe out or stop the new run.
        typewriter.ReloadText("first", () => Play("ab"));
        typewriter.OnFinish();
        Step();
        Assert.Equal("a ", text.Content);
    }
}
