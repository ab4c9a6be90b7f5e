/*
 * Places the caret at a left press on a focused field and extends the selection on a drag, both
 * through IndexUnder, which turns the pointer's position into a value index.
 */
namespace Ludo.UI;

public sealed partial class InputField : IDragHandler
{
    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!IsFocused || IndexUnder(eventData) is not { } index) return;

        edit.MoveTo(index, select: false);
        if (eventData.ClickCount == 2 && !IsPassword) edit.SelectWord();
        else if (eventData.ClickCount >= 2) edit.Select(0, edit.Text.Length);
        Show();
    }

    void IDragHandler.OnDrag(PointerEventData eventData)
    {
        if (IsFocused && IndexUnder(eventData) is { } index) MoveCaret(index, select: true);
    }

    /// <summary>
    /// Null while composing, since the label then holds characters that the value lacks.
    /// </summary>
    private int? IndexUnder(PointerEventData pointer) =>
        pointer.Button == PointerButton.Left && composition == "" && IsAlive(Label) &&
        Label.RectTransform.TryScreenToLocal(pointer.Position, out var local)
            ? ValueIndex(Label.Block.GapNear(local - scroll))
            : null;
}
