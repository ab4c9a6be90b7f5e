/*
 * Pins down the small text readers: key-value lines, flat YAML, CSV and the typed getters on JSON
 * objects. Fixed cases fix the odd corners, and random text checks that reading ends and that CSV
 * round-trips.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using CsCheck;

namespace Praxon.Tests;

public class TextFormatTests : WorldTest
{
    /// <summary>
    /// The first equals sign splits, so a=1=2 keeps 1=2, while extra signs next to it are dropped.
    /// A comment must start in the first column. An empty value drops the line, but a single space
    /// is kept as an empty value.
    /// </summary>
    [Theory]
    [InlineData(" a = 好 \r\n\tb=1\nb=2", "a→好|b→2")]
    [InlineData("//a=1\n //b=2", "//b→2")]
    [InlineData("a=1=2\nb==3\n==c=4", "a→1=2|b→3|c→4")]
    [InlineData("a=\nb==\nc= \nd", "c→")]
    [InlineData(@"a=1\n2", "a→1\n2")]
    public void KeyValueLinesAreRead(string text, string expected) =>
        Assert.Equal(expected, Show(new KVReader(text).ReadDictionary()));

    /// <summary>
    /// Spaces inside a value disappear and only the first colon splits. Lines without a key are
    /// skipped, and a later a: overwrites the earlier value with an empty one.
    /// </summary>
    [Theory]
    [InlineData("a: two words # no\r\nurl: h:80:1\0\0", "a→twowords|url→h:80:1")]
    [InlineData("bare\n:x\na:1\na:", "a→")]
    public void FlatYamlIsRead(string text, string expected) => Assert.Equal(expected, Show(new Yaml(text).values));

    [Fact]
    public void NumbersReadTheSameUnderADecimalComma()
    {
        var usual = CultureInfo.CurrentCulture;
        // Under this culture a plain parse would take 1,5 as a number, so the exception shows that
        // the culture is ignored.
        CultureInfo.CurrentCulture =
            new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        try
        {
            var yaml = new Yaml("f: 1.5\ncomma: 1,5\nempty:\nb: TRUE");
            Assert.Equal((1.5f, 7, true), (yaml.GetFloat("f"), yaml.GetInt("empty", 7), yaml.GetBool("b")));
            Assert.Throws<FormatException>(() => yaml.GetFloat("comma"));
            Assert.Equal(1.5f, JsonNode.Parse("""{"f":1.5}""")!.AsObject().GetFloat("f"));
        }
        finally
        {
            CultureInfo.CurrentCulture = usual;
        }
    }

    [Fact]
    public void CsvRefusesEmptyLinesAndEndsLinesOnlyAtBothCharacters()
    {
        var csv = new CSV();
        csv.AddLine(new List<string> { "a", "b\n" });
        csv.AddLine(Array.Empty<string>());
        csv.AddLine("c");
        Assert.Equal("a,b\n\r\nc", csv.ToString());
        Assert.Equal(["Invalid elements"], Errors);

        // The bare line feed stays inside its field because only both characters together end a
        // line.
        csv.FromString(csv.ToString());
        Assert.Equal([["a", "b\n"], ["c"]], csv.lines);
    }

    [Fact]
    public void AnyTextIsReadToItsEnd() => Gen.String[Gen.Char["a=:#/,\\n \t\r\n\0好"], 0, 60].Sample(text =>
    {
        var reader = new KVReader(text);
        reader.ReadDictionary();
        var csv = new CSV();
        csv.FromString(text);
        return !reader.canRead && csv.ToString() == text && !new Yaml(text).values.ContainsKey("");
    }, iter: 2000);

    [Fact]
    public void JsonGettersGiveTheDefaultForAnotherKind()
    {
        var json = JsonNode.Parse(
            """{"":1,"up":3.5,"down":2.5,"text":"12","big":9007199254740993,"list":[1],"no":null}""")!
            .AsObject();
        json["made"] = 2.5f;

        // Halves round to the even neighbour, so 3.5 gives 4 and 2.5 gives 2, whether parsed or
        // set in memory.
        Assert.Equal([4, 2, 2, -1, -1], new[] { "up", "down", "made", "text", "" }.Select(key => json.GetInt(key, -1)));
        Assert.Equal(["12", "x", "x"], new[] { "text", "up", "no" }.Select(key => json.GetString(key, "x")));
        // This is 2^53 + 1, which a double cannot hold, so the value must not pass through one.
        Assert.Equal(9007199254740993, json.GetLong("big"));
        Assert.Throws<OverflowException>(() => json.GetInt("big"));
        Assert.False(json.GetBoolean("up") || json.HasKey(""));
        Assert.Empty(json.GetJson("list"));
        Assert.Single(json.GetArray("list"));
    }

    private static string Show(Dictionary<string, string> map) =>
        string.Join('|', map.Select(pair => $"{pair.Key}→{pair.Value}"));
}
