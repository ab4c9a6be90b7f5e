/*
 * Covers the values that prefabs hand to Lua components: their text form in Serializer, the nested
 * lists of XType, the older LuaVariable record, and the way from a template into a component's
 * table. Sample builds the list that the editing tests change, and Outline turns a list into short
 * text to compare. Refused input is logged to Errors rather than thrown, so those tests check the
 * log as well as the unchanged value.
 */
using System.Globalization;

namespace Praxon.Tests;

public class VariableTests : ScriptTest
{
    /// <summary>
    /// Each component of a vector, rect, color or bounds is followed by a tab, the last one
    /// included. A decimal keeps its trailing zero, and a tab within a plain string is left as it
    /// is.
    /// </summary>
    public static TheoryData<object, string> Texts => new()
    {
        { (sbyte)-8, "-8" }, { ulong.MaxValue, "18446744073709551615" }, { 0.1f, "0.1" }, { 1e-20, "1E-20" },
        { 2.50m, "2.50" }, { true, "True" }, { "a\tb", "a\tb" }, { new Vector2(1, 2.5f), "1\t2.5\t" },
        { new Rect(10, 20, 30, 40), "10\t20\t30\t40\t" }, { new Color(1, 0.5f, 0, 0.25f), "1\t0.5\t0\t0.25\t" },
        { new Bounds(new(1, 2, 3), new(4, 5, 6)), "1\t2\t3\t4\t5\t6\t" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void ValuesSurviveTheirTextUnderADecimalComma(object value, string text)
    {
        // Under this culture, formatting that followed the current settings would write 0.1 as
        // "0,1", so the test fails if either direction depends on them.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        Assert.Equal(text, Serializer.Serialize(value));
        // The text does not carry its type, so the type's name has to be passed along with it.
        Assert.Equal(value, Serializer.Deserialize(text, Serializer.NameOf(value.GetType())));
    }

    /// <summary>
    /// 256 is one above the largest byte, a Color needs four parts, and a comma must not be read as
    /// a group separator, which would turn "1,5" into 15. An unsupported type gives an empty string
    /// instead of null.
    /// </summary>
    [Theory]
    [InlineData("256", typeof(byte), null)]
    [InlineData("1\t2\t3", typeof(Color), null)]
    [InlineData("1,5", typeof(float), null)]
    [InlineData("x", typeof(DateTime), "")]
    public void ATextThatDoesNotFitIsLogged(string text, Type type, string? result)
    {
        Assert.Equal(result, Serializer.Deserialize(text, Serializer.NameOf(type)));
        Assert.Single(Errors);
    }

    /// <summary>
    /// Positions count the markers around arrays too: 0 outer start, 1 a, 2 arr start, 3 x, 4 arr
    /// end, 5 b, 6 outer end. Moving a down jumps over the whole of arr, so it lands at 4. Moving
    /// either marker of arr takes the array along, and the result is the new place of that same
    /// marker: from 4 to 5 once b has moved ahead. An element at the edge of its array, or an outer
    /// marker, stays where it is.
    /// </summary>
    [Theory]
    [InlineData("next", 1, 4, "arr(x) a b")]
    [InlineData("next", 4, 5, "a b arr(x)")]
    [InlineData("next", 3, 3, "a arr(x) b")]
    [InlineData("next", 5, 5, "a arr(x) b")]
    [InlineData("next", 6, 6, "a arr(x) b")]
    [InlineData("previous", 2, 1, "arr(x) a b")]
    [InlineData("previous", 5, 2, "a b arr(x)")]
    [InlineData("previous", 1, 1, "a arr(x) b")]
    public void ElementsMoveWholeAndWithinTheirArray(string way, int index, int newIndex, string after)
    {
        var set = Sample();
        Assert.Equal(newIndex, way == "next" ? set.MoveNext(index) : set.MovePrevious(index));
        Assert.Equal(after, Outline(set));
    }

    /// <summary>
    /// Removing at either marker of arr (2 or 4) takes out the whole array, at 3 only x, and at an
    /// outer marker (0 or 6) all the contents while the markers stay. 7 lies past the end and
    /// changes nothing. Inserting at 0 then puts the new element first inside the outer array.
    /// </summary>
    [Theory]
    [InlineData(2, "new a b")]
    [InlineData(4, "new a b")]
    [InlineData(3, "new a arr() b")]
    [InlineData(0, "new")]
    [InlineData(6, "new")]
    [InlineData(7, "new a arr(x) b")]
    public void RemovingAndInsertingKeepTheOuterMarkers(int index, string after)
    {
        var original = Sample();
        // The edits go to a clone, and the original is outlined afterwards to show that the two
        // share no entries.
        var set = original.Clone();
        set.RemoveAt(index);
        set.Insert(0, XType.Value("new", 1));
        Assert.Equal([after, "a arr(x) b"], [Outline(set), Outline(original)]);
    }

    [Fact]
    public void MisuseIsLoggedAndChangesNothing()
    {
        // Each refused call adds one message, in call order. Add returns -1 because a single value
        // is no array, and a null has no type to go by, so no variable is made for it.
        var number = XType.Value(3)!;
        number.value = null;
        number.value = new GameObject("other");
        number.value = DateTime.UnixEpoch;
        Assert.Equal(-1, number.Add(number));
        Assert.Null(XType.Value(null));

        Assert.Equal(3, number.value);
        Assert.Equal(
        [
            "Can not set null to value type", "LudoObject can not set to Value", "DateTime can not set to Value",
            "Value can not Add", "Null is ambiguous type for string or ludo object type",
        ], Errors);
    }

    [Fact]
    public void TheOlderRecordDecodesByTheSameRules()
    {
        // The three out values describe the type in the form the record stores. The text has no
        // trailing tab here, unlike what Serializer writes, and still has to decode.
        Assert.True(LuaVariable.IsSupportType(typeof(Vector2), out var kind, out var module, out var type));
        var variable = new LuaVariable(LuaVariable.Symbol.Value) { valueType = kind, moduleName = module, typeName = type, commonValue = "1\t2" };
        Assert.Equal(new Vector2(1, 2), variable.GetValue());
        Assert.True(variable.Equals(variable.Clone()));
        Assert.False(variable.TypeEquals(Vector3.One));
    }

    [Fact]
    public void ATemplatesVariablesAreInTheTableOfEachCopyBeforeItWakes()
    {
        // The asserts run inside Awake, so they hold only if the variables are in the table by
        // then. Knob must be the child of the copy, not of the template. woke proves that Awake
        // ran at all, since a missing call would log nothing.
        DefineClass("Door", """
            function Door:Awake()
                assert(self.speed == 2.5 and self.title == "7" and self.locked == true and self.points.a == 1)
                assert(self.points.spot.Y == 4 and self.tint.R == 1)
                assert(self.knob == self.component.Transform:Find("Knob"))
                woke = true
            end
            """);
        LudoObject.Instantiate(Template("""
            speed: 2.5, title: "7", locked: true, points: { a: 1, spot as Vector2: [3, 4] },
                  tint as Color: "#FF0000", knob as Transform: Knob
            """));
        Assert.Empty(Errors);
        Assert.Equal(true, Globals["woke"]);
    }

    private static XType Sample()
    {
        var (set, nested) = (XType.Array(), XType.Array("arr"));
        nested.Add(XType.Value("x", "text"));
        set.Add(XType.Value("a", 1));
        set.Add(nested);
        set.Add(XType.Value("b", 2));
        return set;
    }

    /// <summary>
    /// Lists the entries directly inside the array that starts at index, and calls itself with the
    /// position of each nested array. An empty one gives "arr()".
    /// </summary>
    private static string Outline(XType set, int index = 0)
    {
        var names = new List<string>();
        foreach (var entry in set.View(index))
            names.Add(entry.isArray ? $"{entry.name}({Outline(set, entry.index)})" : entry.name);
        return string.Join(' ', names);
    }

    /// <summary>
    /// Writes a prefab with the given variables and loads it as a template, which the caller still
    /// has to instantiate. The component types are registered first so that the prefab can refer to
    /// LuaComponent by name. With $$ only double braces insert a value, which leaves the single
    /// braces to the prefab text.
    /// </summary>
    private GameObject Template(string variables)
    {
        ContentTypes.Register(typeof(LuaComponent).Assembly);
        Folder.Write("app/Resources/Door.prefab", $$"""
            name: Door
            LuaComponent:
              luaClassName: Door
              variables: { {{variables}} }
            children:
              - name: Knob
            """);
        return Resources.Load<GameObject>("Door")!;
    }
}
