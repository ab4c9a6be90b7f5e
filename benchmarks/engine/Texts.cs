/*
 * Times text layout by swapping contents and forcing a canvas update, comparing two amounts of
 * text in one world. Both benchmarks hand Changing their texts and let Measure run the two
 * resulting actions against each other, so the limits are ratios and not times.
 */
using Ludo.UI;

namespace Praxon.Benchmarks;

/// <summary>What text costs: nothing while it stands still, and in step with how much of it changes.</summary>
internal static class Texts
{
    private const string Sentence = "清晨的麵包店飄著<color=#f80>奶油香</color>，她說：「Good morning，今天也要加油！」";

    [Benchmark]
    public static IEnumerable<Target> ChangingOne()
    {
        using var world = new WorldTest();
        var canvas = WorldTest.Add<Canvas>().Transform;
        var texts = Enumerable.Range(0, 50).Select(_ => WorldTest.Add<Text>(parent: canvas)).ToList();
        foreach (var text in texts) (text.Content, text.OutlineWidth) = (Sentence, 2);
        world.Step(10);

        var (one, all) = Measure.Both(Changing(texts[..1]), Changing(texts), calls: 50);
        yield return Target.AtMost("Changing one text of 50, against changing all", one, all, 0.1);
    }

    [Benchmark]
    public static IEnumerable<Target> LongText()
    {
        using var world = new WorldTest();
        var canvas = WorldTest.Add<Canvas>().Transform;
        // Ten times the text may take twelve times as long: room for some overhead, while a
        // quadratic layout would come to about a hundred times.
        var (longer, shorter) = Measure.Both(Changing([Page(15_000)]), Changing([Page(1_500)]), calls: 20);
        yield return Target.AtMost("Laying out 15,000 characters, against 1,500", longer, shorter, 12);

        Text Page(int length)
        {
            var text = WorldTest.Add<Text>(parent: canvas);
            text.RectTransform.Size = new Vector2(800, 600);
            // The division rounds down, so one more repeat makes sure that there are enough
            // characters to cut to the length.
            text.Content = string.Concat(Enumerable.Repeat(Sentence, length / Sentence.Length + 1))[..length];
            return text;
        }
    }

    /// <summary>Gives the texts other contents on each call, and has them laid out and their meshes built.</summary>
    private static System.Action Changing(List<Text> texts)
    {
        // Needs at least one text, with content that is not empty.
        string[] contents = ["甲" + texts[0].Content[1..], "乙" + texts[0].Content[1..]];
        return () =>
        {
            // The choice goes by what the text holds now: 清 becomes 甲, then 乙, then 甲 again. Two
            // actions that share a text therefore still change it on each call.
            foreach (var text in texts) text.Content = contents[text.Content[0] == '甲' ? 1 : 0];
            Canvas.ForceUpdate();
        };
    }
}
