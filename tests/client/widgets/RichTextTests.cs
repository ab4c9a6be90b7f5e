/*
 * Tests the rich text widget: links that take taps, images set in the line by quad tags, and their
 * part in the typewriter effect. The constructor places one text of 200 by 100 units with its
 * pivot at the top left and passes tapped addresses to a Lua listener, which adds them to Calls.
 * Sprites load over several frames, so tests call WaitForLoads before they look at one, or leave
 * it out on purpose to see the state in between.
 */
using Ludo.UI;

namespace Praxon.Tests;

public class RichTextTests : SampleGameTest
{
    private readonly OrviaText text;

    public RichTextTests()
    {
        text = Add<OrviaText>(parent: Add<Canvas>().Transform);
        (text.RectTransform.Pivot, text.RectTransform.Size) = (new(0, 1), new(200, 100));
        (text.FontSize, text.isImageRaycast) = (20, true);
        Globals["text"] = text;
        // note(address) returns a function and the second pair of brackets calls it, which is what
        // records the address.
        Lua("text.onHrefClick:AddListener(function(address) note(address)() end)");
    }

    private Image[] Images => text.GameObject.GetComponentsInChildren<Image>();

    /// <summary>
    /// Further attributes follow the width directly, so more has to begin with a space.
    /// </summary>
    private static string Quad(string name, string more = "") =>
        $"<quad name=Art/Emoticons/{name} size=20 width=1{more}/>";

    private void WaitForLoads() => WaitUntil(() => OrviaLoading.nowLoadingFilesNum == 0);

    /// <summary>
    /// Local y grows upwards from the pivot at the top, hence the minus sign.
    /// </summary>
    private void TapAt(float right, float down) => Tap(text.RectTransform.LocalToScreen(new(right, -down)));

    [Fact]
    public void BothLinesOfAWrappedLinkTakeTapsAndNothingAroundThem()
    {
        // Ten ideographs to a line. The first link starts its line, and is as thin as a letter can be.
        text.Content = "<a href=first>一一一一一一一一一一一一</a>早安早安早安<a href=second>麵包店</a>";
        Step();
        // The second line holds two letters of the first link, six plain ones and two of the
        // second link, whose last letter wraps to a third line. The taps at (100, 37) and (60, 62)
        // hit plain text and empty room, so four of the six count.
        foreach (var (right, down) in (ValueTuple<int, int>[])[(190, 3), (30, 37), (100, 37), (190, 37), (10, 62), (60, 62)])
            TapAt(right, down);
        Assert.Equal(["first", "first", "second", "second"], Calls);
    }

    [Theory]
    [InlineData("https://example.com/a?b=1", true)]
    [InlineData("HTTP://example.com/", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("ssh://example.com", false)]
    [InlineData("bakery", false)]
    public void ScriptsHearOfEveryLinkButOnlyWebAddressesAreOpened(string address, bool isOpened)
    {
        Host.Device = Device;
        text.Content = $"<a href={address}>Go</a>";
        Step();
        TapAt(5, 10);
        // The listener gets the address whatever its scheme; opening it on the device is a
        // separate decision, made for http and https in upper or lower case.
        Assert.Equal([address], Calls);
        Assert.Equal(isOpened ? 1 : 0, Device.OpenedAddresses.Count);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ImagesLieOverTheirRoomWhateverThePivotAndGoWithTheirTags()
    {
        text.Content = $"<a href=x>早</a>{Quad("smile")}\n{Quad("heart", " imgW=40 link=nil")}";
        WaitForLoads();
        Assert.Equal(["smile", "heart"], Images.Select(image => image.Sprite?.Name));
        Assert.Equal([new Rect(20, -22, 20, 20), new Rect(0, -47, 40, 20)], Images.Select(image => image.RectTransform.BoundsIn(text.Transform)));

        // One tag is left, so the first image takes over the heart and the second is switched off
        // but kept for now.
        text.Content = Quad("heart");
        Assert.Equal([true, false], Images.Select(image => image.Enabled));
        Assert.Equal("heart", Images[0].Sprite?.Name);

        text.Content = "none";
        text.Content = Quad("smile");
        Step();
        Assert.Equal("smile", Assert.Single(Images).Sprite?.Name);
        // A copy of the text brings its image along and must not add a second one for the same
        // tag.
        Assert.Single(LudoObject.Instantiate(text.GameObject, text.Transform.Parent).Transform.Children);
    }

    [Fact]
    public void AnImageThatIsCutOffStaysHidden()
    {
        text.VerticalOverflow = VerticalOverflow.Truncate;
        // Five line breaks put the heart on the sixth line, more than 100 units down and so
        // outside the text.
        text.Content = $"{Quad("smile")}\n\n\n\n\n{Quad("heart")}";
        Assert.Equal([true, false], Images.Select(image => image.Enabled));
    }

    [Fact]
    public void ALateSpriteDoesNotReplaceANewerOne()
    {
        text.Content = Quad("smile");
        WaitForLoads();
        // Heart is still loading when smile is asked for again; its late arrival must not replace
        // smile. Until a sprite arrives the image has none, rather than the old one.
        text.Content = Quad("heart");
        Assert.Null(Images[0].Sprite);
        text.Content = Quad("smile");
        WaitForLoads();
        Assert.Equal("smile", Images[0].Sprite?.Name);
    }

    [Fact]
    public void AReusedLinkImageLeadsToItsNewPath()
    {
        DefineClass("OrviaLinkLua", """
            function OrviaLinkLua:AnalysisPath() self.target = self.imgName .. ">" .. self.linkPath end
            function OrviaLinkLua:OnClick() note(self.target)() end
            """);
        // The picture stays the same and only the link changes, so the path must be analysed again
        // on the reused image. The link nil takes the button away, and the third tap adds no call.
        foreach (var link in (string[])["rank", "shop", "nil"])
        {
            text.Content = Quad("bread", $" imgW=20 link={link}");
            text.SetVerticesDirty();
            WaitForLoads();
            Tap(Images[0]);
        }
        Assert.Equal(["Art/Emoticons/bread>rank", "Art/Emoticons/bread>shop"], Calls);
        Assert.Null(Images[0].GetComponent<Button>());
    }

    [Fact]
    public void PreparedImagesAppearAsTheTypewriterReachesThem()
    {
        Globals["words"] = $"早{Quad("smile")}安{Quad("heart")}";
        // Mode 2 loads the sprites ahead of time while text and images stay invisible.
        Lua("text.typewriterMode = 2; text.Content = words");
        WaitForLoads();
        Assert.Equal(0, text.Color.A);
        Assert.All(Images, image => Assert.True(image is { Enabled: false, Sprite: not null }));

        Lua("""
            text.typewriterMode = 1
            local typewriter = text.GameObject:AddComponent(OrviaTypewriterEffect)
            typewriter:ReloadText(words, note("said"))
            typewriter:StartPlay()
            """);
        // The four pieces are a letter, smile, a letter and heart, so the count of visible images
        // rises at the second and fourth step.
        foreach (var shown in (int[])[0, 1, 1, 2])
        {
            Step();
            Assert.Equal(shown, Images.Count(image => image.Enabled));
        }

        Lua("text.typewriterMode = 3; text.Content = ''");
        Assert.Equal(2, Images.Count(image => image.Enabled));
    }
}
