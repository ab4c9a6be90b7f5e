using System.Text;
using System.Text.RegularExpressions;
using Ludo.UI;

namespace Praxon;

public sealed partial class OrviaText
{
    private const int VerticesPerCharacter = 4;

    private static readonly StringBuilder builder = new();

    private readonly List<HrefInfo> m_HrefInfos = [];
    private string m_OutputText = "";
    private string rewrittenFrom = "";

    /// <summary>Raised with the address of a tapped link, whatever kind of address it is.</summary>
    [Saved] public HrefClickEvent onHrefClick { get; set; } = new();

    // Rewritten on demand, so that a hidden text measures what it was last given.
    protected override string ShownText
    {
        get
        {
            if (rewrittenFrom != Content) RewriteLinks();
            return m_OutputText;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!RectTransform.TryScreenToLocal(eventData.Position, out var point)) return;
        var tapped = m_HrefInfos.Find(link => link.boxes.Exists(box => box.Contains(point)));
        if (tapped is not { name: var address }) return;

        onHrefClick.Invoke(address);
        // Chat is written by other players, and any other scheme would start a program of their choice.
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
            Application.OpenUrl(address);
    }

    [GeneratedRegex(@"<a href=([^>\n\s]+)>(.*?)(</a>)", RegexOptions.Singleline)]
    private static partial Regex LinkTag { get; }

    /// <summary>
    /// Runs the link and image patterns once, so that the first text with a tag does not pay for their setting up in
    /// its frame. Any thread may call it.
    /// </summary>
    [LuaHidden]
    public static void Rehearse()
    {
        foreach (Match tag in LinkTag.Matches("<a href=https://a.b/>a.b</a>")) _ = tag.Groups[2].ValueSpan;
        QuadTag.FindAll("<quad name=Art/a size=28 width=1 imgW=28 link=b/>");
    }

    private void RewriteLinks()
    {
        rewrittenFrom = Content;
        builder.Clear();
        m_HrefInfos.Clear();
        var copied = 0;
        foreach (Match tag in LinkTag.Matches(Content))
        {
            builder.Append(Content.AsSpan(copied..tag.Index)).Append("<color=blue>");
            var start = builder.Length * VerticesPerCharacter;
            builder.Append(tag.Groups[2].ValueSpan);
            m_HrefInfos.Add(new HrefInfo(start, builder.Length * VerticesPerCharacter - 1, tag.Groups[1].Value));
            builder.Append("</color>");
            copied = tag.Index + tag.Length;
        }
        m_OutputText = copied == 0 ? Content : builder.Append(Content.AsSpan(copied)).ToString();
    }

    private void MeasureLinks()
    {
        foreach (var link in m_HrefInfos)
            link.boxes = AreasOf(link.startIndex / VerticesPerCharacter, (link.endIndex + 1) / VerticesPerCharacter);
    }

    /// <summary>An event that carries a link's address.</summary>
    public sealed class HrefClickEvent : LudoEvent<string>;

    /// <summary>A link: the first and last vertex of its label, its address, and a box for each of its lines.</summary>
    private sealed record HrefInfo(int startIndex, int endIndex, string name)
    {
        public List<Rect> boxes { get; set; } = [];
    }
}
