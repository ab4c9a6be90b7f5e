/*
 * Drives a focused InputField with fed keys, text, compositions and pointer taps, then reads back
 * its value, label and events. The constructor builds a 100 by 50 box with a label at font size
 * 20, hooks up both event lists and clicks the field, so a test starts with the caret in an empty
 * text. Enter feeds a whole string of words and then steps one frame, while Click waits before it
 * taps.
 */
using Ludo.UI;

namespace Ludo.Tests;

public sealed class InputFieldTests : WorldTest
{
    private readonly InputField field;
    private readonly Text label;
    private readonly List<string> changes = [];
    private readonly List<string> ends = [];

    public InputFieldTests()
    {
        var box = Add<Image>(parent: Add<Canvas>().Transform);
        box.RectTransform.Size = new Vector2(100, 50);
        label = Add<Text>(parent: box.Transform);
        label.FontSize = 20;
        label.RectTransform.Stretch();
        field = box.GameObject.AddComponent<InputField>();
        (field.Label, field.Placeholder) = (label, Add<Text>(parent: box.Transform));
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);
        Step();
        Click(0);
    }

    /// <summary>Keys are named, with "+" for Shift and "^" for Control; all else is typed.</summary>
    [Theory]
    [InlineData("abc Left Left 麵 End d Home e", "ea麵bcd")]
    [InlineData("a𠮷e\u0301 Backspace Backspace", "a")]
    [InlineData("a𠮷b Home Right Delete", "ab")]
    [InlineData("abcd +Left +Left x", "abx")]
    [InlineData("abcd +Left +Left Left x", "abxcd")]
    [InlineData("one,two ^Backspace", "one,")]
    [InlineData("one,two Home ^+Right ^X End ^V ^V", ",twooneone")]
    [InlineData("ab ^A ^C Right ^V", "abab")]
    [InlineData("Backspace Delete Left Right ^X ^V a\tb\nc", "abc")]
    public void KeysEditTheText(string keys, string value)
    {
        // In "one,two Home ^+Right ^X End ^V ^V" the word step selects "one" without the comma,
        // the cut leaves ",two", and two pastes at the end give ",twooneone".
        Enter(keys);
        Assert.Equal((value, value, value), (field.Value, label.Content, changes[^1]));
    }

    [Fact]
    public void ACompositionIsShownButCountsOnlyOnceCommitted()
    {
        Assert.True(field.Placeholder!.Enabled);
        Enter("ab Left");
        InputFeed.Composition("ㄇㄧㄢ");
        // While a composition is open these keys do not reach the text: Backspace deletes nothing
        // from "ab" and Enter does not end the edit.
        Enter("Backspace Enter");
        Assert.Equal(
            ("ab", "aㄇㄧㄢb", true, false), (field.Value, label.Content, field.IsFocused, field.Placeholder.Enabled));

        Enter("麵");
        Assert.Equal(["ab", "a麵b"], changes);
        Assert.Equal("a麵b", label.Content);
    }

    [Fact]
    public void TheLimitCountsWholeCharactersAndAPasswordStaysSecret()
    {
        (field.CharacterLimit, field.IsPassword, Application.Clipboard) = (3, true, "before");
        // Of the four characters typed first, three are kept, although they take five UTF-16
        // units. The refused b raises no change, and copy and cut leave the clipboard and the
        // value alone.
        Enter("a𠮷𠮷𠮷 b ^A ^C ^X");
        Assert.Equal(("a𠮷𠮷", "•••", "before"), (field.Value, label.Content, Application.Clipboard));
        Assert.Single(changes);
    }

    [Fact]
    public void ThePointerPlacesTheCaretAndSelects()
    {
        field.Value = "一二三四";
        // The characters are 20 wide and start at the left edge, -50, so -28 is nearest to the gap
        // at -30, after the first one.
        Click(-28);
        Enter("x Backspace");
        Assert.Contains("一x二三四", changes);

        ((IDragHandler)field).OnDrag(new PointerEventData { Position = At(13) });
        // The drag to 13 reached the gap at 10, after the third character, so the second and third
        // are selected.
        Enter("Delete");
        Assert.Equal("一四", field.Value);
    }

    [Fact]
    public void ALongTextScrollsToTheCaretAndIsCutAtTheLabel()
    {
        Enter("一二三四五六七八九十");
        Assert.Equal(At(50).X, Input.TypingArea!.Value.Center.X, 0.1);
        // Only vertices named by an index are drawn, so the others may lie outside the box.
        Assert.All(
            label.Mesh.Indices.ToArray(), index => Assert.InRange(label.Mesh.Vertices[index].Position.X, -51, 51));

        Enter("Home");
        Assert.Equal(At(-50).X, Input.TypingArea!.Value.Center.X, 0.1);
    }

    [Fact]
    public void InSeveralLinesEnterBreaksTheLineAndTheArrowsChangeIt()
    {
        field.MultiLine = true;
        Enter("一二三 Enter 四五 Up x End y Down Home z");
        Assert.Equal("一二x三y\nz四五", field.Value);
    }

    [Fact]
    public void HoweverTheEditEndsItIsReportedOnceAndTypingStops()
    {
        // Disabling the field comes last, because the other ways need a field that a click can
        // focus again.
        System.Action[] ways =
            [() => Enter("Enter"), () => Enter("Escape"), () => EventSystem.Select(null), () => field.Enabled = false];
        foreach (var end in ways)
        {
            Click(45);
            Enter("a");
            end();
            Enter("b");
            Assert.Null(Input.TypingArea);
        }
        Assert.Equal(["a", "aa", "aaa", "aaaa"], ends);
    }

    [Fact]
    public void OnlyEnterSubmitsAndTheEscapeThatEndsAnEditGoesNoFurther()
    {
        var submitted = new List<string>();
        field.OnSubmit.AddListener(submitted.Add);
        Enter("a Escape");
        // The field used up the first Escape to end its edit; the second finds no edit and stays
        // visible to the game.
        Assert.False(Input.WasKeyPressed(Key.Escape));
        Enter("Escape");
        Assert.True(Input.WasKeyPressed(Key.Escape));

        Click(45);
        Enter("b Enter");
        Assert.Equal(["ab"], submitted);
    }

    [Fact]
    public void AFieldThatIsSwitchedOffLeavesNoCaretInItsLabel()
    {
        TypeText("a");
        Assert.NotEqual(0, label.Marks!.VertexCount);
        field.Enabled = false;
        Step();
        Assert.Equal(0, label.Marks.VertexCount);
    }

    private static Vector2 At(float x) => Screen.Size / 2 + new Vector2(x, 10);

    private void Click(float x)
    {
        // Late enough not to make a double click.
        StepSeconds(0.5);
        Tap(At(x));
    }

    private void Enter(string keys)
    {
        foreach (var word in keys.Split(' '))
        {
            var modifiers =
                (word.Contains('+') ? KeyModifiers.Shift : 0) | (word.Contains('^') ? KeyModifiers.Control : 0);
            // Parsing is case-sensitive, so "X" is a key and "x" is text. A word of digits would
            // parse as a key number and could not be typed this way.
            if (Enum.TryParse<Key>(word.TrimStart('+', '^'), out var key))
            {
                InputFeed.KeyDown(key, modifiers);
                InputFeed.KeyUp(key);
            }
            else InputFeed.Text(word);
        }
        Step();
    }
}
