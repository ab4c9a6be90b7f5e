/*
 * Reads an atlas from a content node and finds its pictures by name. Read demands the texture
 * first, because ReadRegion checks each entry against its bounds before making an AtlasRegion. One
 * bad entry fails the whole atlas.
 */
namespace Ludo.Skeletons;

/// <summary>The named pictures of one texture.</summary>
public sealed class Atlas : LudoObject, IContentValue<Atlas>, IDataAsset
{
    private readonly Dictionary<string, AtlasRegion> regions;

    /// <summary>
    /// Throws when two regions share a name.
    /// </summary>
    private Atlas(IEnumerable<AtlasRegion> regions) => this.regions = regions.ToDictionary(region => region.Name);

    public AtlasRegion? FindRegion(string name) => regions.GetValueOrDefault(name);

    public AtlasRegion GetRegion(string name) =>
        FindRegion(name) ?? throw new ArgumentException($"The atlas \"{Name}\" has no region \"{name}\".");

    static Atlas IContentValue<Atlas>.Read(ContentNode node, ContentReader reader)
    {
        var texture = reader.Read<Texture2D?>(node.Allow("texture", "regions").Required("texture"))
            ?? throw node.Error("the atlas's texture is not there");
        var regions = node.Required("regions").Entries;
        return new(regions.Select(entry => ReadRegion(entry.Name, entry.Value, texture, reader)));
    }

    private static AtlasRegion ReadRegion(string name, ContentNode node, Texture2D texture, ContentReader reader)
    {
        var area = reader.Read<PixelRect>(node.Allow("rect", "rotated", "size", "offset").Required("rect"));
        // The union outgrows the bounds as soon as one edge of the area sticks out.
        if (area.IsEmpty || texture.Bounds.Union(area) != texture.Bounds)
            throw node.Error($"{(Rect)area} does not lie inside the texture");

        var isRotated = reader.Read(node["rotated"], false);
        // Sides swap for a rotated region: an area 20 wide and 50 high holds a part 50 wide and 20
        // high.
        var kept = new Rect(
            reader.Read(node["offset"], Vector2.Zero),
            isRotated ? new Vector2(area.Height, area.Width) : new Vector2(area.Width, area.Height));
        // Without a size, the picture ends where the stored part does: offset (2, 3) and a part of
        // 50 by 20 give 52 by 23.
        var size = reader.Read(node["size"], kept.Max);
        return kept is { X: >= 0, Y: >= 0 } && kept.XMax <= size.X && kept.YMax <= size.Y
            ? new(name, texture, area, size, kept, isRotated)
            : throw node.Error("the stored part does not lie inside the picture's size");
    }
}
