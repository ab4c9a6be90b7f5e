namespace Ludo.Pages;

/// <summary>What there is to see of a page: blocks from top to bottom. Colours are as the page wrote them.</summary>
internal sealed record PageContent(List<Block> Blocks, string? Background);

/// <summary>Text up to the next line break that the page's structure makes, or a picture, or a rule.</summary>
internal sealed record Block(BlockKind Kind, BlockStyle Style)
{
    public List<Run> Runs { get; init; } = [];

    /// <summary>The bullet or number before the first block of a list item.</summary>
    public string? Marker { get; init; }

    public Picture? Picture { get; init; }
}

internal enum BlockKind { Text, Picture, Rule }

internal enum Alignment { Left, Center, Right }

/// <param name="Heading">1 to 6, or 0 outside headings.</param>
/// <param name="Indent">The number of lists and quotations around the block.</param>
internal sealed record BlockStyle(int Heading = 0, int Indent = 0, Alignment Alignment = Alignment.Left);

internal sealed record Run(string Text, RunStyle Style);

internal sealed record RunStyle(bool Bold = false, bool Italic = false, string? Color = null, Link? Link = null);

/// <summary>A width or height of 0 is left to the picture.</summary>
internal sealed record Picture(string Url, int Width, int Height, Link? Link);

/// <param name="Id">Names the element for as long as its page runs.</param>
internal sealed record Link(int Id, string Url);
