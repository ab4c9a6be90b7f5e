/*
 * Places blocks from top to bottom: Arrange moves a running top edge past the gap and the height
 * of each block, and the Add methods put texts, markers, pictures and lines at that edge. The
 * graphics come from queues of what the sheet already holds, and new ones are made when a queue
 * runs out. An instance serves one call of Arrange, as neither the queues nor the top edge are
 * reset.
 */
using Ludo.Pages;
using Ludo.UI;

namespace Ludo.Web;

/// <summary>
/// Stacks a page's blocks on a sheet. It reuses what the sheet holds, so a press outlasts a change of the page.
/// </summary>
internal sealed class PageLayout(
    RectTransform sheet, float zoom, Dictionary<string, Texture2D> pictures, Action<Link> click)
{
    private const float Padding = 28;
    private const float IndentWidth = 30;
    private const int DeepestIndent = 8;

    /// <summary>Plain text, then the six headings.</summary>
    private static readonly float[] FontSizes = [20, 32, 25, 22, 20, 18, 16];

    private readonly Queue<PageText> spareTexts = new(sheet.GameObject.GetComponentsInChildren<PageText>());
    private readonly Queue<PagePicture> sparePictures = new(sheet.GameObject.GetComponentsInChildren<PagePicture>());
    private float top = Padding * zoom;

    /// <summary>Returns the height of the page.</summary>
    public float Arrange(List<Block> blocks)
    {
        foreach (var block in blocks)
        {
            // Compared by reference, so that a later block equal to the first still gets its gap.
            if (!ReferenceEquals(block, blocks[0])) top += GapBefore(block) * zoom;
            top += Add(block);
        }
        // What the loop reused has left the queues, so only the surplus of the previous layout is
        // destroyed.
        foreach (var spare in spareTexts.Concat<Graphic>(sparePictures)) LudoObject.Destroy(spare.GameObject);
        return top + Padding * zoom;
    }

    private static float GapBefore(Block block) => block.Style.Heading > 0 ? 22 : block.Marker != null ? 8 : 14;

    private float Add(Block block)
    {
        // At zoom 1, indent 2 starts at 28 + 2 * 30 = 88; from indent 8 on it stays at 268.
        var left = (Padding + Math.Min(block.Style.Indent, DeepestIndent) * IndentWidth) * zoom;
        var width = Math.Max(1, sheet.Rect.Width - left - Padding * zoom);
        if (block.Marker != null) AddMarker(block, left);
        return block.Kind switch
        {
            BlockKind.Text => AddText(block.Runs, block.Style, left, width).PreferredHeight,
            BlockKind.Picture => AddPicture(block.Picture!, block.Style.Alignment, left, width),
            _ => AddBox(null, null, left, new(width, MathF.Round(zoom))),
        };
    }

    private void AddMarker(Block block, float left)
    {
        var style = new RunStyle(Color: block.Runs.FirstOrDefault()?.Style.Color);
        // At indent 1 and zoom 1 the text starts at 58, so the marker's box runs from -10 to 50
        // and the marker ends 8 before the text.
        var width = 2 * IndentWidth * zoom;
        var againstText = block.Style with { Alignment = Alignment.Right };
        AddText([new(block.Marker!, style)], againstText, left - width - 8 * zoom, width);
    }

    private PageText AddText(List<Run> runs, BlockStyle style, float left, float width)
    {
        var text = Next(spareTexts);
        text.Show(runs, click);
        text.FontSize = FontSizes[style.Heading] * zoom;
        text.Alignment = style.Alignment switch
        {
            Alignment.Center => TextAnchor.UpperCenter,
            Alignment.Right => TextAnchor.UpperRight,
            _ => TextAnchor.UpperLeft,
        };

        // Twice, for the height follows from the width.
        Place(text, left, new(width, text.RectTransform.SizeDelta.Y));
        Place(text, left, new(width, text.PreferredHeight));
        return text;
    }

    private float AddPicture(Picture picture, Alignment alignment, float left, float width)
    {
        var texture = pictures.GetValueOrDefault(picture.Url);
        var natural = texture?.Size ?? Vector2.Zero;
        // The switch binds tighter than the multiplication, so its result is zoomed as a whole. A
        // texture of 400 by 200 with only a width of 100 given becomes 100 by 50. With both
        // numbers given, the room is kept even before the texture is there.
        var size = zoom * (picture.Width, picture.Height) switch
        {
            ( > 0, > 0) => new Vector2(picture.Width, picture.Height),
            ( > 0, _) when texture != null => natural * picture.Width / natural.X,
            (_, > 0) when texture != null => natural * picture.Height / natural.Y,
            _ => natural,
        };
        if (size.X > width) size *= width / size.X;
        // The alignment's number counts halves of the free width: 0 leaves the box at the left, 1
        // centers it, 2 moves it to the right.
        return AddBox(texture, picture.Link, left + (width - size.X) * (int)alignment / 2, size);
    }

    private float AddBox(Texture2D? texture, Link? link, float left, Vector2 size)
    {
        var box = Next(sparePictures);
        box.Show(texture, link == null ? null : () => click(link));
        Place(box, left, size);
        return size.Y;
    }

    /// <summary>
    /// A reused graphic still carries its last content, so callers must set all that they rely on.
    /// </summary>
    private T Next<T>(Queue<T> spare) where T : Graphic =>
        spare.TryDequeue(out var reused) ? reused : RectTransform.Create<T>(typeof(T).Name, sheet);

    /// <summary>
    /// Only the position is rounded, not the running top edge, so rounding errors do not add up
    /// down the page.
    /// </summary>
    private void Place(Graphic graphic, float left, Vector2 size) =>
        graphic.RectTransform.PlaceFromTopLeft(new Rect(Vector2.Round(new(left, top)), size));
}
