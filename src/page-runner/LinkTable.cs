using AngleSharp.Html.Dom;

namespace Ludo.Pages;

/// <summary>Numbers links, so that a click finds its element however scripts have rearranged the page since.</summary>
internal sealed class LinkTable
{
    private readonly OrderedDictionary<IHtmlAnchorElement, Link> links = [];

    public Link For(IHtmlAnchorElement anchor) =>
        links[anchor] = new(links.TryGetValue(anchor, out var known) ? known.Id : links.Count, anchor.Href);

    /// <summary>Null for a link that scripts have taken away.</summary>
    public IHtmlAnchorElement? Find(int id) => id < links.Count ? links.GetAt(id).Key : null;
}
