/*
 * Works out how an element looks from its parent's style, its tag and its attributes. PageReader
 * asks Hides and IsBlock how to treat an element, and passes the result of Inside down to the
 * children. Inside returns a new record and leaves the parent's alone, so siblings start from the
 * same style. Only the style attribute is searched for declarations, not style sheets.
 */
using AngleSharp.Dom;
using AngleSharp.Html.Dom;

namespace Ludo.Pages;

/// <summary>The looks that an element hands down: by its tag, and by the colour and alignment written on it.</summary>
internal sealed record PageStyle(BlockStyle Block, RunStyle Run, bool KeepsBlanks = false)
{
    public static bool Hides(IHtmlElement element) =>
        element.LocalName is "script" or "style" or "noscript" or "template" or "title" or "iframe" or "select"
        || element.IsHidden || Declared(element, "display") == "none";

    /// <summary>
    /// Pictures and rules count as blocks, so text before them is ended first and the order on the
    /// page is kept.
    /// </summary>
    public static bool IsBlock(IElement element) =>
        HeadingOf(element) != null || element.LocalName is "body" or "p" or "div" or "ul" or "ol" or "li" or "dt"
            or "dd" or "blockquote" or "pre" or "hr" or "img" or "table" or "tr" or "center" or "section" or "article"
            or "header" or "footer" or "main" or "nav" or "aside" or "figure" or "figcaption" or "address";

    public static string? BackgroundOf(IElement body) =>
        Declared(body, "background-color") ?? Declared(body, "background") ?? body.GetAttribute("bgcolor");

    public PageStyle Inside(IElement element, LinkTable links) =>
        new(BlockInside(element), RunInside(element, links), KeepsBlanks || element.LocalName == "pre");

    /// <summary>
    /// The pattern needs exactly two characters: "h3" gives 3, while "hr" and "h7" give null.
    /// </summary>
    private static int? HeadingOf(IElement element) =>
        element.LocalName is ['h', >= '1' and <= '6' and var level] ? level - '0' : null;

    /// <summary>
    /// The last declaration of a property wins, and values come back in lower case: "color: red;
    /// COLOR: Blue" gives "blue". Pieces without a colon are passed over.
    /// </summary>
    private static string? Declared(IElement element, string property) =>
        element.GetAttribute("style")?.ToLowerInvariant().Split(';')
            .Select(declaration => declaration.Split(':', 2, StringSplitOptions.TrimEntries))
            .LastOrDefault(declaration => declaration is [var name, _] && name == property)?[1];

    /// <summary>
    /// The style attribute goes before the align attribute, and the tag name comes last so that a
    /// center element matches. An unknown value such as "justify" keeps the outer alignment.
    /// </summary>
    private BlockStyle BlockInside(IElement element) => new(
        HeadingOf(element) ?? Block.Heading,
        Block.Indent + (element.LocalName is "ul" or "ol" or "dd" or "blockquote" ? 1 : 0),
        (Declared(element, "text-align") ?? element.GetAttribute("align") ?? element.LocalName) switch
        {
            "left" => Alignment.Left,
            "center" => Alignment.Center,
            "right" => Alignment.Right,
            _ => Block.Alignment,
        });

    private RunStyle RunInside(IElement element, LinkTable links)
    {
        var link =
            element is IHtmlAnchorElement anchor && (anchor.HasAttribute("href") || anchor.HasAttribute("onclick"))
                ? links.For(anchor)
                : null;
        // A link without a colour of its own gets null, not the outer colour, so that PageText
        // draws it in its link ink. In a red paragraph, plain text inherits the red and a link
        // does not.
        return new(
            Run.Bold || HeadingOf(element) != null || element.LocalName is "b" or "strong" or "th" or "dt",
            Run.Italic || element.LocalName is "i" or "em" or "cite",
            Declared(element, "color") ?? element.GetAttribute("color") ?? (link == null ? Run.Color : null),
            link ?? Run.Link);
    }
}
