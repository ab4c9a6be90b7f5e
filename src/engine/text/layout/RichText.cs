using System.Runtime.InteropServices;

namespace Ludo.UI;

/// <summary>
/// Finds the tags that take effect in a text. All others, unknown or without a partner, are shown as they stand.
/// </summary>
internal static class RichText
{
    /// <summary>Fills the list with the quads and the properly nested pairs, in the order of the text.</summary>
    public static void FindTags(string text, List<Tag> tags)
    {
        for (var at = text.IndexOf('<'); at >= 0; at = text.IndexOf('<', at + 1))
            if (Tag.Read(text, at) is { } tag) tags.Add(tag);
        MatchPartners(CollectionsMarshal.AsSpan(tags));
        tags.RemoveAll(static tag => tag is { HasPartner: false, Kind: not TagKind.Quad });
    }

    private static void MatchPartners(Span<Tag> tags)
    {
        using var open = new Borrowed<int>();
        Span<int> openOfKind = stackalloc int[(int)TagKind.Quad];
        for (var i = 0; i < tags.Length; i++)
        {
            var kind = tags[i].Kind;
            if (kind == TagKind.Quad) continue;
            if (!tags[i].Closes)
            {
                open.List.Add(i);
                openOfKind[(int)kind]++;
                continue;
            }
            // Whatever was opened inside this pair and is still open has missed its chance.
            while (openOfKind[(int)kind] > 0 && !tags[i].HasPartner)
            {
                ref var opening = ref tags[open.List[^1]];
                open.List.RemoveAt(open.List.Count - 1);
                openOfKind[(int)opening.Kind]--;
                opening.HasPartner = tags[i].HasPartner = opening.Kind == kind;
            }
        }
    }
}
