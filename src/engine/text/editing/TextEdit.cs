using System.Globalization;
using System.Text;

namespace Ludo.UI;

/// <summary>
/// A text with a caret and a selection. It moves and deletes by whole characters, however many units they take.
/// </summary>
internal sealed class TextEdit
{
    /// <summary>The index at which each character starts, and then the text's length.</summary>
    private int[] stops = [0];

    /// <summary>The end of the selection that stays while the caret moves.</summary>
    private int anchor;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    public int SelectionStart => Math.Min(anchor, Caret);

    public int SelectionEnd => Math.Max(anchor, Caret);

    public bool HasSelection => anchor != Caret;

    public string Selection => Text[SelectionStart..SelectionEnd];

    public int CharacterCount => stops.Length - 1;

    /// <summary>How many whole characters lie before an index.</summary>
    public int CountBefore(int index) =>
        Array.BinarySearch(stops, index) is var found && found >= 0 ? found : Math.Max(0, ~found - 1);

    /// <summary>The index at which a character starts; beyond the text, its nearer end.</summary>
    public int IndexOf(int character) => stops[Math.Clamp(character, 0, CharacterCount)];

    public void MoveTo(int index, bool select)
    {
        Caret = IndexOf(CountBefore(index));
        if (!select) anchor = Caret;
    }

    public void Select(int from, int to)
    {
        MoveTo(from, select: false);
        MoveTo(to, select: true);
    }

    /// <summary>Where the caret gets to by one character or one word, forwards (1) or backwards (-1).</summary>
    public int Beside(int direction, bool byWord)
    {
        var at = CountBefore(Caret);
        if (!byWord) return IndexOf(at + direction);
        while (IsNext(at, direction, inWord: false)) at += direction;
        while (IsNext(at, direction, inWord: true)) at += direction;
        return IndexOf(at);
    }

    /// <summary>Selects the word around the caret, or what lies between two words.</summary>
    public void SelectWord()
    {
        var (start, end) = (CountBefore(Caret), CountBefore(Caret));
        var inWord = IsNext(start, -1, inWord: true) || IsNext(end, 1, inWord: true);
        while (IsNext(start, -1, inWord)) start--;
        while (IsNext(end, 1, inWord)) end++;
        Select(IndexOf(start), IndexOf(end));
    }

    /// <summary>
    /// Puts a text in the selection's place, without control characters, and as much of it as the limit allows.
    /// </summary>
    /// <param name="limit">The most characters that the whole may have; 0 for any number.</param>
    public void Replace(string typed, int limit = 0, bool multiLine = false)
    {
        var added = new StringInfo(Printable(typed, multiLine));
        var room = limit - CharacterCount + CountBefore(SelectionEnd) - CountBefore(SelectionStart);
        var kept = limit <= 0 || added.LengthInTextElements <= room ? added.String
            : room > 0 ? added.SubstringByTextElements(0, room)
            : "";

        var caret = SelectionStart + kept.Length;
        Text = string.Concat(Text.AsSpan(0, SelectionStart), kept, Text.AsSpan(SelectionEnd));
        stops = [.. StringInfo.ParseCombiningCharacters(Text), Text.Length];
        MoveTo(caret, select: false);
    }

    private static string Printable(string typed, bool multiLine)
    {
        var kept = new StringBuilder();
        foreach (var unit in typed.ReplaceLineEndings("\n"))
            if (!char.IsControl(unit) || (unit == '\n' && multiLine)) kept.Append(unit);
        return kept.ToString();
    }

    private bool IsNext(int at, int direction, bool inWord)
    {
        var character = direction > 0 ? at : at - 1;
        return character >= 0 && character < CharacterCount && char.IsLetterOrDigit(Text, stops[character]) == inWord;
    }
}
