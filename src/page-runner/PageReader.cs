/*
 * Walks a document's body depth first and turns it into a flat list of blocks. Text gathers as
 * runs in the current line, and EndLine makes a text block of them wherever a block element begins
 * or ends. Each reading uses a new reader, but the link table comes from the caller, so links keep
 * their numbers from one reading to the next.
 */
using System.Text.RegularExpressions;
using AngleSharp.Dom;
using AngleSharp.Html.Dom;

namespace Ludo.Pages;

/// <summary>Flattens a document into blocks.</summary>
internal sealed partial class PageReader(LinkTable links)
{
    // The game lays out what it is sent within one frame, so what lies beyond these is left out.
    private const int MostBlocks = 1000;
    private const int MostCharacters = 50_000;
    private const int Deepest = 200;

    private readonly List<Block> blocks = [];
    private List<Run> line = [];
    private string? marker;
    private int room = MostCharacters;

    [GeneratedRegex(@"[ \t\r\n\f]+")]
    private static partial Regex Blanks { get; }

    public static PageContent Read(IDocument document, LinkTable links)
    {
        if (document.Body is not { } body) return new([], null);
        var reader = new PageReader(links);
        reader.Read(body, new PageStyle(new(), new()), depth: 0);
        return new(reader.blocks, PageStyle.BackgroundOf(body));
    }

    private void Read(INode node, PageStyle outer, int depth)
    {
        // Enclosing elements still reach their closing EndLine after this return, so text gathered
        // before a limit was met is kept.
        if (room <= 0 || blocks.Count >= MostBlocks || depth > Deepest) return;
        if (node is IText text) AddText(outer.KeepsBlanks ? text.Data : Collapsed(text.Data), outer);
        if (node is not IHtmlElement element || PageStyle.Hides(element)) return;

        var style = outer.Inside(element, links);
        var isBlock = PageStyle.IsBlock(element);
        // Text gathered so far belongs to the parent and takes its style. The line ended after the
        // children takes the element's own.
        if (isBlock) EndLine(outer);
        AddOwnContent(element, style);
        foreach (var child in element.ChildNodes) Read(child, style, depth + 1);
        if (isBlock) EndLine(style);
        // An item that produced no block must not lend its marker to whatever follows the list.
        if (element is IHtmlListItemElement) marker = null;
    }

    private void AddOwnContent(IHtmlElement element, PageStyle style)
    {
        switch (element)
        {
            case IHtmlBreakRowElement:
                AddText("\n", style);
                break;
            // Separates cells in a row. The first cell gets no space, because the row is a block
            // and has just ended the line.
            case IHtmlTableCellElement when line.Count > 0:
                AddText("\u3000", style);
                break;
            case IHtmlListItemElement:
                marker = element.Parent is IHtmlOrderedListElement list ? $"{NumberIn(list, element)}." : "•";
                break;
            case IHtmlHrElement:
                Add(new(BlockKind.Rule, style.Block));
                break;
            case IHtmlImageElement { Source: { Length: > 0 } url }:
                var picture = new Picture(url, Pixels(element, "width"), Pixels(element, "height"), style.Run.Link);
                Add(new(BlockKind.Picture, style.Block) { Picture = picture });
                break;
        }
    }

    /// <summary>
    /// Counts the items before this one: with a start of 5, the third item is 5 + 2 = 7.
    /// </summary>
    private static int NumberIn(IHtmlOrderedListElement list, IElement item) =>
        list.Start + list.Children.OfType<IHtmlListItemElement>().TakeWhile(other => other != item).Count();

    /// <summary>
    /// "120" gives 120, while a missing value, "50%", "-1" or "70000" gives 0.
    /// </summary>
    private static int Pixels(IElement element, string attribute) =>
        ushort.TryParse(element.GetAttribute(attribute), out var pixels) ? pixels : 0;

    private string Collapsed(string text)
    {
        var collapsed = Blanks.Replace(text, " ");
        // Blanks also collapse across runs: "a " followed by " b" becomes "a b", and a line does
        // not begin with a space.
        return line is [] or [.., { Text: [.., ' ' or '\n'] }] ? collapsed.TrimStart(' ') : collapsed;
    }

    private void AddText(string text, PageStyle style)
    {
        // Read has checked that room is above 0. With 10 left, a text of 25 keeps 10 characters
        // and room falls to -15, which stops the walk.
        if (text.Length > 0) line.Add(new(text[..Math.Min(text.Length, room)], style.Run));
        room -= text.Length;
    }

    private void EndLine(PageStyle style)
    {
        if (line.Count > 0) Add(new(BlockKind.Text, style.Block) { Runs = line });
        // A new list, not a cleared one, because the block just added holds the old one.
        line = [];
    }

    private void Add(Block block)
    {
        blocks.Add(block with { Marker = marker });
        marker = null;
    }
}
