/*
 * Keeps the label, its scroll, the selection and the caret in step with edit. Show writes the
 * content after a change; OnLateFrame rebuilds the marks, calling ScrollToCaret before AddMarks,
 * which draws with the scroll just set. Shown and value positions differ for passwords and
 * compositions, so ShownIndex, ShownCaret and ValueIndex convert between them.
 */
namespace Ludo.UI;

public sealed partial class InputField
{
    private const float CaretWidth = 2;
    private const float BlinkPeriod = 1;
    private const float Far = 100_000;
    private const char Dot = '•';

    private readonly Mesh marks = new();

    /// <summary>How far the text is moved in the label to keep the caret in sight.</summary>
    private Vector2 scroll;

    /// <summary>
    /// Kept so that EndEdit clears Input.TypingArea only while it still holds this field's area.
    /// </summary>
    private Rect? typingArea;
    private double touchedAt;

    private int ShownCaret => ShownIndex(edit.Caret) + composition.Length;

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (!IsAlive(Label)) return;
        marks.Clear();
        Label.Marks = marks;

        var block = Label.Block;
        var window = ScrollToCaret(Label, block);
        if (IsFocused) AddMarks(Label, block, window);
    }

    /// <summary>Brings the label up to date, and has the caret start a blink.</summary>
    private void Show()
    {
        if (!IsAwake) return;
        touchedAt = Time.UnscaledElapsed;
        // A password shows one dot per whole character of the value but one per unit of the
        // composition, as ShownCaret counts them.
        var shown = IsPassword
            ? new string(Dot, edit.CharacterCount + composition.Length)
            : edit.Text.Insert(edit.Caret, composition);
        if (IsAlive(Placeholder)) Placeholder.Enabled = shown == "";
        if (!IsAlive(Label)) return;

        Label.SupportRichText = false;
        Label.HorizontalOverflow = MultiLine ? HorizontalOverflow.Wrap : HorizontalOverflow.Overflow;
        Label.VerticalOverflow = VerticalOverflow.Overflow;
        Label.Content = shown;
    }

    /// <summary>
    /// In a password of a letter, a two-unit emoji and a letter, value index 3 is shown index 2,
    /// and ValueIndex turns it back.
    /// </summary>
    private int ShownIndex(int valueIndex) => IsPassword ? edit.CountBefore(valueIndex) : valueIndex;

    private int ValueIndex(int shownIndex) => IsPassword ? edit.IndexOf(shownIndex) : shownIndex;

    /// <summary>The index that lies so many line heights from the caret.</summary>
    private int? IndexBeside(Vector2 lines)
    {
        if (!IsAlive(Label)) return null;
        var caret = Label.Block.GapBefore(ShownCaret);
        return ValueIndex(Label.Block.GapNear(caret.Center + lines * caret.Height * Label.LineSpacing));
    }

    /// <summary>
    /// Moves the text no more than it takes to show the caret, or without one its start. Returns where it shows.
    /// </summary>
    private Rect ScrollToCaret(Text label, TextBlock block)
    {
        var (box, bounds) = (label.RectTransform.Rect, block.Bounds);
        var caret = block.GapBefore(IsFocused ? ShownCaret : 0);

        // These bounds bring the caret into the box: with a box from 0 to 100, a caret at 120 and
        // no scroll, X is clamped between -120 and -20 and becomes -20.
        var moved = Vector2.Clamp(scroll, box.Min - caret.Min, box.Max - caret.Max);
        // Never so far that a gap opens between the text and an edge.
        moved = Vector2.Clamp(
            moved, Vector2.Min(box.Max - bounds.Max, default), Vector2.Max(box.Min - bounds.Min, default));
        scroll = MultiLine ? moved with { X = 0 } : moved with { Y = 0 };

        // A single line is cut only at its sides, with room for the half of the caret that
        // overhangs the edge.
        var margin = MultiLine ? new Vector2(label.FontSize, 0) : new Vector2(CaretWidth / 2, Far);
        var window = Rect.FromCorners(box.Min - margin, box.Max + margin);
        label.Scroll = (scroll, window);
        return window;
    }

    private void AddMarks(Text label, TextBlock block, Rect window)
    {
        // Without a selection the range is the composition: caret 3 and two composed units give 3
        // to 5.
        var (start, end) = (ShownIndex(edit.SelectionStart), ShownIndex(edit.SelectionEnd) + composition.Length);
        foreach (ref readonly var line in block.Lines)
        {
            if (start == end || start >= line.End || end <= line.Start) continue;
            var area = block.Between(line, start, end);
            if (composition == "") Add(area, SelectionColor);
            else Add(area with { Height = CaretWidth }, label.Color);
        }

        var gap = block.GapBefore(ShownCaret);
        var caret = gap with { X = gap.X - CaretWidth / 2, Width = CaretWidth };
        // Lit for the first half of each period: drawn 0.3 s after Show, hidden at 0.7 s.
        if (!edit.HasSelection && (Time.UnscaledElapsed - touchedAt) % BlinkPeriod < BlinkPeriod / 2)
            Add(caret, label.Color);
        Input.TypingArea = typingArea = Rect.FromCorners(
            label.RectTransform.LocalToScreen(caret.Min + scroll), label.RectTransform.LocalToScreen(caret.Max + scroll));

        void Add(Rect area, Color color)
        {
            if (window.Intersection(area.Moved(scroll)) is { } seen)
                marks.AddQuad(seen, color, default);
        }
    }
}
