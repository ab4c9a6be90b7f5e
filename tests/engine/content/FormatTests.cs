/*
 * Checks how the text of scenes, prefabs and assets turns into objects: values, rectangles,
 * references, templates and faults. Most tests write files into the test's own folder or spawn an
 * object from inline text, then look at the resulting Specimen or RectTransform. The fault cases
 * check the message, which must name the file and the line.
 */
using System.Globalization;

namespace Ludo.Tests.Content;

public class FormatTests : WorldTest
{
    [Fact]
    public void ValuesAreWrittenNaturallyInAnyLocale()
    {
        // German writes a decimal comma, so reading 1.5 here shows that numbers do not follow the
        // current culture.
        CultureInfo.CurrentCulture = new("de-DE");
        // The values are given loosely on purpose. COUNT finds count, the number 12 becomes the
        // text of label, a vector of two parts gets a z of 0, and a single 7 becomes a list of
        // one.
        var specimen = Spawn("""
            name: Hero
            Specimen:
              COUNT: -3
              label: 12
              limit: 1.5
              offset: [1, 2]
              tint: [red, 0.5]
              area: [1, 2, 3, 4]
              channels: [red, alpha]
              numbers: 7
              reward: &five {amount: 5}
              rewards: [{<<: *five, item: gem}, {type: Jackpot}]
              weights: {a: 0.25}
              material: {blend: additive, stencil: {reference: 2}}
              word: abc
            """).GetComponent<Specimen>()!;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        Assert.Equal((-3, "12", 1.5f, new Vector3(1, 2, 0)),
            (specimen.count, specimen.label, specimen.limit, specimen.offset));
        Assert.Equal((new Color(1, 0, 0, 0.5f), new Rect(1, 2, 3, 4)), (specimen.tint, specimen.area));
        Assert.Equal(ColorChannels.Red | ColorChannels.Alpha, specimen.channels);
        Assert.Equal([7], specimen.numbers);
        // The second reward merges the anchored one, so it keeps the amount 5 and adds its own
        // item. The first names no item and the Jackpot names neither value, so their "coin" and 1
        // are defaults.
        Assert.Equal([("coin", 5), ("gem", 5), ("coin", 1)], specimen.rewards.Prepend(specimen.reward)
            .Select(r => (r.item, r.amount)));
        Assert.IsType<Specimen.Jackpot>(specimen.rewards[1]);
        Assert.Equal(0.25f, specimen.Weights["a"]);
        Assert.Equal((BlendMode.Additive, 2), (specimen.material!.Blend, specimen.material.Stencil.Reference));
        // The text arrives reversed and with the object's name behind it, so the name was known
        // when the word was made.
        Assert.Equal("cbaHero", specimen.word!.text);
    }

    /// <summary>
    /// The parent is 400 by 300 around its centre, from (-200, -150) to (200, 150). The margin [10,
    /// 20, 30, 40] is left, bottom, right and top: x is -200 + 10, and the width 400 - 10 - 30 =
    /// 360. Without a pivot of its own, a child anchored top-left is also placed by its top-left
    /// corner: y is 150 - 20 - 30 = 100. A margin counts only along a stretched axis.
    /// </summary>
    [Theory]
    [InlineData("{}", -50, -50, 100, 100)]
    [InlineData("{anchor: stretch}", -200, -150, 400, 300)]
    [InlineData("{anchor: stretch, margin: [10, 20, 30, 40]}", -190, -130, 360, 240)]
    [InlineData("{anchor: top-left, position: [10, -20], size: [50, 30]}", -190, 100, 50, 30)]
    [InlineData("{anchor: stretch-bottom, size: [0, 60], margin: 8, position: [0, 5]}", -192, -145, 384, 60)]
    [InlineData("{anchor: right, pivot: center, size: 20}", 190, -10, 20, 20)]
    [InlineData("{anchor: [0, 0, 0.5, 1]}", -200, -150, 200, 300)]
    public void AnchorsPlaceARectangleInItsParent(string child, float x, float y, float width, float height)
    {
        var rect = (RectTransform)Spawn($"{{size: [400, 300], children: {{Child: {child}}}}}").Transform.GetChild(0);
        // Rect is measured from the child's own pivot, so the local position is added to get the
        // corner in the parent's space.
        Assert.Equal(new Rect(x, y, width, height),
            new Rect(rect.Rect.Min + rect.LocalPosition.AsVector2(), rect.Rect.Size));
    }

    [Fact]
    public void ReferencesFindChildrenSiblingsOtherRootsAndAssets()
    {
        WriteResource("Art/Hero.png", Png(8, 4));
        // A picture, a sprite sheet and a prefab share the path Art/Hero. The type of the member
        // that refers to it decides which of them is meant.
        WriteResource("Art/Hero.sprite",
            "{pixelsPerUnit: 2, sprites: {idle: {rect: [0, 0, 4, 4]}, run: {rect: [4, 0, 4, 4]}}}");
        WriteResource("Art/Hero.prefab", "Specimen: {sprite: ./Hero, target: Art/Hero}");
        OpenScene("""
            Stage:
              Specimen: {target: Left/Hand, other: Cast, sprite: Art/Hero.svg#run}
              children:
                Left: {Specimen: {other: Right, target: ..}, children: {Hand: }}
                Right: {Specimen: {target: Art/Hero}}
            Cast: {Specimen: }
            """);

        Specimen At(string path) => GameObject.Find(path)!.GetComponent<Specimen>()!;
        // Left/Hand is found among the children, Cast among the other roots, Right among the
        // siblings, and ".." is the parent. The sprite "run" starts at x = 4, and is found
        // although the reference gives another extension than the picture has.
        Assert.Equal((GameObject.Find("Hand"), At("Cast")), (At("Stage").target, At("Stage").other));
        Assert.Equal((At("Right"), At("Stage").GameObject), (At("Left").other, At("Left").target));
        Assert.Equal((4, 2), (At("Stage").sprite!.Rect.X, At("Stage").sprite!.PixelsPerUnit));
        var template = Resources.Load<Specimen>("Art/Hero")!;
        // A reference to a prefab gives the loaded template itself and not a copy, also when the
        // prefab refers to itself.
        Assert.Equal((template.GameObject, template.GameObject), (At("Right").target, template.target));
        // Without a name after "#", the reference takes the first sprite of the sheet.
        Assert.Same(Resources.LoadAll("Art/Hero", typeof(Sprite))[0], template.sprite);
    }

    [Fact]
    public void ATemplateIsExtendedAndPlacedWithoutBeingChanged()
    {
        WriteResource("Button.prefab", """
            size: [80, 30]
            Specimen: {count: 1, label: base, target: Face/Label, reward: {item: gem}}
            children: {Face: {children: {Label: {Specimen: {label: OK}}}}, Shadow: }
            """);
        // Big builds on Button: it takes away Shadow, changes the first Specimen and adds a second
        // one through "#2".
        WriteResource("Big.prefab",
            "{template: Button, remove: Shadow, Specimen: {count: 2, reward: {amount: 9}}, Specimen#2: }");
        // A path such as Face/Label changes a child that the template already has, while the plain
        // name Icon adds a new one.
        var yes = Spawn("children: {Yes: {template: Big, position: [5, 6], children: {Face/Label: {Specimen: {label: Go}}, Icon: }}}")
            .Transform.Find("Yes")!;

        var specimen = yes.GetComponent<Specimen>()!;
        // Values merge through the three levels, even inside reward: count and amount come from
        // Big, label and item from Button.
        Assert.Equal((2, "base", "gem", 9),
            (specimen.count, specimen.label, specimen.reward.item, specimen.reward.amount));
        Assert.Equal(2, yes.GameObject.GetComponents<Specimen>().Length);
        Assert.Equal(["Face", "Icon"], yes.Children.Select(child => child.Name));
        Assert.Equal((new Vector2(5, 6), new Vector2(80, 30)),
            (((RectTransform)yes).AnchoredPosition, ((RectTransform)yes).Size));
        // The target must point to the Label inside this copy, two levels below it, and not to the
        // one in the template.
        Assert.Equal((yes, "Go"),
            (specimen.target!.Transform.Parent!.Parent, specimen.target.GetComponent<Specimen>()!.label));
        // The templates keep their own values: "OK" was not replaced by "Go", and the amount 9 did
        // not reach Button.
        Assert.Equal(("OK", 1),
            (Resources.Load<Specimen>("Button#Face/Label")!.label, Resources.Load<Specimen>("Button")!.reward.amount));
    }

    [Theory]
    [InlineData("Teapot:", "unknown component \"Teapot\"")]
    [InlineData("Specimen: {colour: red}", "Specimen has no \"colour\"")]
    [InlineData("Specimen: {count: 1.5}", "not a number")]
    [InlineData("Specimen: {limit: '1,5'}", "not a number")]
    [InlineData("Specimen: {positive: -1}", "too small")]
    [InlineData("Specimen: {channels: pink}", "not one of None, Red")]
    [InlineData("Specimen: {tint: }", "needs its quotes")]
    [InlineData("Specimen: {sprite: Art/none}", "there is no Sprite \"Art/none\"")]
    [InlineData("Specimen: {target: ../../secret}", "there is no GameObject")]
    [InlineData("Specimen: {count: 1, count: 2}", "given twice")]
    [InlineData("anchor: middle", "not one of top-left")]
    [InlineData("template: Bad", "leads back to this file")]
    [InlineData("children: {A/B: }", "no \"A/B\" to change")]
    [InlineData("size: [1, 2}", "")]
    public void AFaultNamesItsFileAndLine(string line, string problem)
    {
        // This file lies where ../../secret leads, so that case fails because the path leaves its
        // folder and not because nothing is there.
        Folder.Write("secret.prefab", "");
        var fault = Assert.Throws<ContentException>(() => Import<GameObject>("Bad.prefab", "tag: first\n" + line));
        Assert.StartsWith("Resources/Bad.prefab:2: ", fault.Message);
        Assert.Contains(problem, fault.Message);
    }
}
