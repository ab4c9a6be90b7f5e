/*
 * Joins a page's runs into one tagged string and notes which character ranges of it are links.
 * When the mesh is built, those ranges become rectangles, which serve both as underlines and as
 * targets for clicks. Draw then adds the underlines after the text, from a mesh of their own.
 */
using System.Text;
using Ludo.Pages;
using Ludo.UI;

namespace Ludo.Web;

/// <summary>A block of a page's text, whose links are underlined and can be clicked.</summary>
internal sealed class PageText : Text, IPointerClickHandler
{
    private static readonly Color Ink = new(0.13f, 0.13f, 0.13f);
    private static readonly Color LinkInk = new(0.1f, 0.35f, 0.75f);

    private readonly List<(int Start, int End, Link Link, Color Color)> links = [];
    private readonly List<(Rect Area, Link Link)> linkAreas = [];
    private readonly Mesh underlines = new();
    private Action<Link>? click;

    public void Show(List<Run> runs, Action<Link> onClick)
    {
        links.Clear();
        var tagged = new StringBuilder();
        foreach (var run in runs) Append(tagged, run);
        (Content, LineSpacing, click) = (tagged.ToString(), 1.2f, onClick);
        // Here linkAreas still holds the previous layout, so the sum is above zero also when the
        // new runs have no links but the old ones had. The rebuild then clears the old areas and
        // underlines.
        if (links.Count + linkAreas.Count > 0) SetVerticesDirty();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left) return;
        if (!RectTransform.TryScreenToLocal(eventData.Position, out var point)) return;
        // Without a hit, Find returns a default tuple whose Link is null, and the click does
        // nothing.
        if (linkAreas.Find(part => part.Area.Contains(point)).Link is { } link) click?.Invoke(link);
    }

    protected override void OnPopulateMesh(Mesh mesh)
    {
        base.OnPopulateMesh(mesh);
        linkAreas.Clear();
        underlines.Clear();
        foreach (var (start, end, link, color) in links)
        {
            foreach (var area in AreasOf(start, end))
            {
                linkAreas.Add((area, link));
                var line = new Rect(area.X, MathF.Round(area.Y), area.Width, MathF.Ceiling(FontSize / 24));
                underlines.AddQuad(line, color, default);
            }
        }
    }

    protected override void Draw(DrawList list, Material material, Color tint)
    {
        base.Draw(list, material, tint);
        if (underlines.IndexCount > 0) list.Add(underlines, Transform.LocalToWorld, material, Texture2D.White, tint);
    }

    private void Append(StringBuilder tagged, Run run)
    {
        var style = run.Style;
        // A colour that is missing or cannot be parsed falls back to the ink for links or for
        // plain text.
        if (!Color.TryParse(style.Color, out var color)) color = style.Link != null ? LinkInk : Ink;
        Color32 bytes = color;

        // An empty pair after each "<" keeps the page's own text from being read as a tag.
        var text = run.Text.Replace("<", "<<b></b>");
        if (style.Bold) text = $"<b>{text}</b>";
        if (style.Italic) text = $"<i>{text}</i>";
        // The range covers the colour tags too, since it indexes the tagged string. A first run
        // "Hi" with a link has 15 characters of opening tag, 2 of text and 8 of closing tag, so it
        // spans 0 to 25.
        var start = tagged.Length;
        tagged.Append($"<color=#{bytes.R:X2}{bytes.G:X2}{bytes.B:X2}>{text}</color>");
        if (style.Link != null) links.Add((start, tagged.Length, style.Link, color));
    }
}
