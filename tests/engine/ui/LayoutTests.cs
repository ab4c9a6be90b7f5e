/*
 * Checks the sizes, places and mesh rebuilds that layout groups, fitters, canvas scalers and masks
 * produce. A test spawns a small tree from YAML, lets frames pass with Step or forces the layout
 * at once, then reads rectangles or global counters. A change made after the spawn is measured
 * only once one of those two has run.
 */
using Ludo.UI;

namespace Ludo.Tests;

public class LayoutTests : InterfaceTest
{
    /// <summary>Each child is "left,top widthxheight" in a group of 300 by 100.</summary>
    [Theory]
    [InlineData("HorizontalLayoutGroup: {spacing: 10, padding: [5, 0, 0, 7]}", "5,7 40x20|55,7 60x30|125,7 20x10")]
    [InlineData("HorizontalLayoutGroup: {childAlignment: lower-center}", "90,80 40x20|130,70 60x30|190,90 20x10")]
    [InlineData("HorizontalLayoutGroup: {controlChildWidth: true}", "0,0 100x20|100,0 150x30|250,0 50x10")]
    [InlineData("HorizontalLayoutGroup: {controlChildWidth: true, padding: [100, 0]}", "100,0 60x20|160,0 40x30|200,0 0x10")]
    [InlineData("VerticalLayoutGroup: {expandChildWidth: true, padding: 10}", "10,10 280x20|10,30 280x30|10,60 280x10")]
    [InlineData("GridLayoutGroup: {cellSize: [145, 30], spacing: 10}", "0,0 145x30|155,0 145x30|0,40 145x30")]
    [InlineData("GridLayoutGroup: {cellSize: 40, constraint: fixed-row-count}", "0,0 40x40|0,40 40x40|40,0 40x40")]
    public void AGroupPlacesItsChildren(string group, string expected)
    {
        // Hidden is inactive and Free ignores layout, so neither may take up a slot or a spacing.
        // In the third case the preferred widths 100, 80 and 0 leave 120 of 300, shared 7 to 5, so
        // B gets 80 + 70. In the fourth, 100 lies halfway between the minimum total 20 and the
        // preferred 180, so A gets 60.
        var rect = Show<LayoutGroup>($$$"""
            size: [300, 100]
            {{{group}}}
            children:
              A: {size: [40, 20], pivot: [0, 0], LayoutElement: {minWidth: 20, preferredWidth: 100}}
              Hidden: {active: false}
              B: {size: [60, 30], LayoutElement: {preferredWidth: 80, flexibleWidth: 7}}
              Free: {LayoutElement: {ignoreLayout: true}}
              C: {size: [20, 10], LayoutElement: {flexibleWidth: 5}}
            """).RectTransform;
        // Bounds count from the middle of the group with Y upward: X -145 and YMax 43 become left
        // 5 and top 7.
        var places = "ABC".Select(name => ((RectTransform)rect.Find($"{name}")!).BoundsIn(rect))
            .Select(b => $"{b.X + 150:0},{50 - b.YMax:0} {b.Width:0}x{b.Height:0}");
        Assert.Equal(expected, string.Join('|', places));
    }

    [Fact]
    public void AFittedGroupFollowsWrappedTextAndChildrenThatComeAndGoAtOnceOrByTheFrame()
    {
        var text = Show<Text>("""
            size: [200, 0]
            VerticalLayoutGroup: {spacing: 10, expandChildWidth: true, controlChildHeight: true}
            ContentSizeFitter: {verticalFit: preferred-size}
            children:
              Row:
                HorizontalLayoutGroup: {padding: 20, expandChildWidth: true, controlChildHeight: true}
                children: {Words: {Text: {content: 麵包, fontSize: 40}}}
              Footer: {LayoutElement: {minHeight: 30}}
            """);
        var panel = (RectTransform)Root.GetChild(0);
        // One line of text is 50 high: 50 + 40 padding + 10 spacing + 30 footer. Wrapping adds 50,
        // and hiding the footer takes off its 30 and the spacing too.
        Assert.Equal(130, panel.Size.Y, 0.1);

        text.Content = "麵包麵包麵包";
        LayoutRebuilder.RebuildNow(panel);
        Assert.Equal(180, panel.Size.Y, 0.1);

        panel.Find("Footer")!.GameObject.SetActive(false);
        Step();
        Assert.Equal(140, panel.Size.Y, 0.1);
    }

    [Theory]
    [InlineData("matchWidthOrHeight: 0", 1024, 768, 1136, 852)]
    [InlineData("matchWidthOrHeight: 1", 1024, 768, 853, 640)]
    [InlineData("screenMatchMode: expand", 2340, 1080, 1387, 640)]
    public void ACanvasScalesWithTheScreen(string match, int width, int height, float canvasWidth, float canvasHeight)
    {
        // The expected sizes rest on a default reference of 1136 by 640. Expand takes the smaller
        // ratio, 1080 / 640 = 1.6875, and 2340 / 1.6875 rounds to 1387.
        var canvas = (RectTransform)Spawn($"CanvasScaler: {{scaleMode: scale-with-screen-size, {match}}}").Transform;
        Host.ResizeScreen(width, height);
        Step();
        Assert.Equal(new Vector2(canvasWidth, canvasHeight), Vector2.Round(canvas.Size));
        Assert.Equal(new Vector2(width, height), Vector2.Round(canvas.LocalToScreen(canvas.Rect.Max)));
    }

    [Fact]
    public void OnlyAChangedGraphicIsRebuiltAndMasksGiveTheirSharedMaterialsBack()
    {
        var mask = Show<Mask>("{Image: , Mask: , VerticalLayoutGroup: , children: {A: {Image: }, B: {Image: }}}");
        var (a, b) = (mask.Transform.GetChild(0).GetComponent<Image>()!, mask.Transform.GetChild(1).GetComponent<Image>()!);
        Assert.Same(a.MaterialForRendering, b.MaterialForRendering);

        // The counter is a running total, so the difference is compared: only the new Color of A
        // may cost a build, not the Tint of B or the move.
        var builds = Graphic.MeshBuilds;
        (a.Color, b.Tint, mask.RectTransform.AnchoredPosition) = (Color.Black, Color.Black, Vector2.One);
        Step(3);
        Assert.Equal(builds + 1, Graphic.MeshBuilds);

        LudoObject.Destroy(mask);
        Step(2);
        Assert.Equal(0, StencilMaterials.Count);
    }
}
