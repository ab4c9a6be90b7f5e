using Ludo.UI;

namespace Ludo.Tests;

public sealed class TextTests : WorldTest
{
    private readonly Canvas canvas;

    public TextTests() => canvas = Add<Canvas>();

    [Fact]
    public void EveryCharacterOwnsFourVerticesAndAQuadKeepsItsRoom()
    {
        const string quad = "<quad name=Art/icon size=20 width=1.5 imgW=40 link=rank/>";
        var text = Show($"<color=#00ff0080>麵</color> {quad}𠮷\n包", width: 400);
        (text.OutlineWidth, text.Color) = (2, new Color(1, 0, 0, 0.5f));
        Step();

        // Tags, spaces and the newline own vertices too, and 𠮷 owns eight for its two UTF-16
        // units. Only three characters have indices; the quad keeps its room but draws nothing.
        Assert.Equal(text.Content.Length * 4, text.Mesh.VertexCount);
        Assert.Equal(3 * 6, text.Mesh.IndexCount);
        var (topLeft, bottomRight, bottomLeft) =
            (Corner(text, "<quad", 0), Corner(text, "<quad", 2), Corner(text, "<quad", 3));
        Assert.Equal((0, 20), (topLeft.Position.X - bottomLeft.Position.X, topLeft.Position.Y - bottomLeft.Position.Y));
        // The width is the quad's size times its width factor, 20 * 1.5.
        Assert.Equal(30, bottomRight.Position.X - bottomLeft.Position.X, 0.001);
        Assert.InRange(Corner(text, "𠮷", 0).Position.X - bottomRight.Position.X, -2, 4);
        // The tag's colour replaces the text's red, but the alphas multiply: 128 * 0.5 = 64.
        Assert.Equal(new Color32(0, 255, 0, 64), Corner(text, "麵", 0).Color);
        Assert.Equal(new Color32(255, 0, 0, 128), Corner(text, "包", 0).Color);
    }

    /// <summary>
    /// The square reaches from -100 to 100 and the block is 40 by 25, so upper left puts its bottom
    /// at 100 - 25 = 75 and lower right its left edge at 100 - 40 = 60.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, -100, 75)]
    [InlineData(TextAnchor.MiddleCenter, -20, -12.5f)]
    [InlineData(TextAnchor.LowerRight, 60, -100)]
    public void TheLinesLieWhereTheAlignmentSays(TextAnchor alignment, float left, float bottom)
    {
        var text = Show("麵包", width: 200);
        text.Alignment = alignment;
        Assert.Equal(new Rect(left, bottom, 40, 25), text.Block.Bounds);
    }

    [Fact]
    public void ThePreferredSizeFollowsWrappingAndSpacingAndTruncationDropsWholeLines()
    {
        var text = Show("一二三四五六七", width: 60);
        Assert.Equal((140, 75), (text.PreferredWidth, text.PreferredHeight));
        text.LineSpacing = 2;
        // Seven characters make three lines. Spacing widens only the two steps between them: 25 +
        // 2 * 50 = 125.
        Assert.Equal(125, text.PreferredHeight);

        text.VerticalOverflow = VerticalOverflow.Truncate;
        // One unit short of 125 loses the whole third line, while the first line stays even at a
        // height of 5.
        foreach (var (height, characters) in new[] { (125, 7), (124, 6), (5, 3) })
        {
            text.RectTransform.Size = new Vector2(60, height);
            Step();
            Assert.Equal(characters * 4, text.Mesh.VertexCount);
        }

        text.HorizontalOverflow = HorizontalOverflow.Overflow;
        Assert.Equal(25, text.PreferredHeight);
    }

    [Fact]
    public void GlyphsAreMadeAnewOnceAScaleHasComeToRestAndNotWhileItMoves()
    {
        var text = Show("麵", width: 100);
        var builds = Graphic.MeshBuilds;
        for (var frame = 1; frame <= 20; frame++)
        {
            text.Transform.LocalScale = new Vector3(1 + frame / 10f);
            Step();
        }
        Assert.Equal(builds, Graphic.MeshBuilds);

        Step(30);
        var (left, right) = (text.Mesh.Vertices[0], text.Mesh.Vertices[1]);
        // One rebuild for the whole rest, at the final scale of 1 + 20 / 10 = 3. A glyph's width
        // times 3 must then equal its width in texels.
        Assert.Equal(builds + 1, Graphic.MeshBuilds);
        Assert.Equal(
            (right.Position.X - left.Position.X) * 3, (right.Uv.X - left.Uv.X) * text.MainTexture!.Width, 0.01);
    }

    [Fact]
    public void AFullAtlasIsReplacedAndLastsAsLongAsATextNeedsIt()
    {
        var old = Show("麵", width: 100);
        var first = (Texture2D)old.MainTexture!;
        var huge = Show("", width: 1000);
        (huge.FontSize, huge.Content) = (200, string.Concat(Enumerable.Range('龍', 150).Select(code => (char)code)));
        Step(2);

        Assert.Equal(150 * 6, huge.Mesh.IndexCount);
        // The old text has not changed, so it keeps the first atlas alive after the huge text has
        // moved on to another.
        Assert.Equal((first, false), (old.MainTexture, first.IsDestroyed));
        old.Content = "包";
        Step();
        // Its new content takes the old text to the current atlas, and the first one, now without
        // users, is destroyed.
        Assert.Equal((huge.MainTexture, true), (old.MainTexture, first.IsDestroyed));
        Assert.Empty(Warnings);
    }

    [Fact]
    public void AFreshAtlasIsClearAndHoldsItsPixelsOutsideTheManagedHeapOnlyUntilItsUpload()
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var atlas = new GlyphAtlas(2048, GlyphPainter.Shared).Texture;
        // Its 16 MB of pixels are not among what it allocates there; the list of live textures may grow by a little.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1 << 20);
        // 2048 * 2048 pixels of 4 bytes are 4 << 22 bytes.
        Assert.Equal((4L << 22, 4L << 22), (atlas.HeldBytes, atlas.NativeBytes));

        var clear = true;
        atlas.HandOver((area, rows, stride) =>
        {
            for (var y = 0; y < area.Height; y++)
                clear &= !rows.Slice(y * stride, area.Width).ContainsAnyExcept(default(Color32));
        }, whole: true);
        Assert.True(clear);
        Assert.Equal(0, atlas.HeldBytes);
        LudoObject.DestroyImmediate(atlas);
    }

    [Fact]
    public void AStillTextIsNotRebuiltAndAllocatesNothing()
    {
        Show("麵包 <b>bread</b>", width: 300).OutlineWidth = 2;
        // Lets the first build and other one-time work finish before the counters are read.
        Step(10);
        var before = (Graphic.MeshBuilds, GC.GetAllocatedBytesForCurrentThread());
        Step(10);
        Assert.Equal(before, (Graphic.MeshBuilds, GC.GetAllocatedBytesForCurrentThread()));
    }

    [Fact]
    public void AFontFileGivesItsOwnLettersAndThickensThemForBold()
    {
        using var file = SkiaSharp.SKTypeface.FromFamilyName("Noto Serif CJK TC").OpenStream();
        using var data = SkiaSharp.SKData.Create(file);
        WriteResource("Serif.ttc", data.ToArray());
        var text = Spawn("Text: {content: 麵, font: Serif.ttc}", canvas.Transform).GetComponent<Text>()!;

        Assert.Contains("Serif", text.Font!.GlyphOf('麵', bold: true).Face!.Typeface.FamilyName);
        // The file supplies one weight, so bold is made by thickening its glyph.
        Assert.True(text.Font.GlyphOf('麵', bold: true).Embolden);
        Assert.Throws<ContentException>(() => Import<Font>("Broken.ttf", "not a font"));
    }

    /// <summary>
    /// Corners run from 0 at the top left through 2 at the bottom right to 3 at the bottom left.
    /// The first match of the string is used, and a quad's corners belong to the "&lt;" of its tag.
    /// </summary>
    private static Vertex Corner(Text text, string character, int corner) =>
        text.Mesh.Vertices[4 * text.Content.IndexOf(character, StringComparison.Ordinal) + corner];

    private Text Show(string content, float width)
    {
        var text = Add<Text>(parent: canvas.Transform);
        (text.Content, text.FontSize, text.RectTransform.Size) = (content, 20, new Vector2(width));
        Step();
        return text;
    }
}
