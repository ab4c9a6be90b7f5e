using System.Collections;

namespace Ludo.Skeletons;

/// <summary>
/// Rebuilds a skin on one new texture, so that a skeleton dressed from many atlases takes one draw call.
/// </summary>
/// <param name="name">Of the new skin, texture and material.</param>
/// <param name="size">The new texture's edge.</param>
/// <param name="look">The new material starts as a copy of it.</param>
public sealed class SkinRepacker(Skin source, string name, int size, int padding, bool mipmaps, Material look)
{
    private readonly OrderedDictionary<AtlasRegion, Texture2D> pictures = [];

    public Skin Skin { get; } = new(name);

    public Texture2D? Texture { get; private set; }

    public Material? Material { get; private set; }

    /// <summary>Does the work as a routine, a small piece in each frame.</summary>
    public IEnumerator Steps()
    {
        // The atlases have given their pixels to the graphics device; they come back for the copying only.
        Dictionary<Texture2D, Texture2D.PixelHold> sources = [];
        try
        {
            foreach (var (key, attachment) in source.Entries.ToArray())
            {
                Skin.Entries[key] = attachment.Copy();
                if (!pictures.ContainsKey(attachment.Region))
                {
                    var atlas = attachment.Region.Texture;
                    if (!sources.ContainsKey(atlas)) sources[atlas] = atlas.KeepPixels();
                    pictures.Add(attachment.Region, attachment.Region.CopyPixels());
                }
                yield return null;
            }
        }
        finally
        {
            foreach (var hold in sources.Values) hold.Dispose();
        }

        Texture = new Texture2D(size, size) { Name = name, Mipmaps = mipmaps };
        // It stays readable: the next repack of the skin copies its regions from it.
        var places = Texture.Pack([.. pictures.Values], padding);
        yield return null;

        Material = new Material(look) { Name = name, MainTexture = Texture };
        yield return null;

        List<AtlasRegion> moved = [];
        foreach (var (region, place) in pictures.Keys.Zip(places))
        {
            var area = (PixelRect)new Rect(place.Min * size, place.Size * size);
            moved.Add(region with { Texture = Texture, Material = Material, Area = area });
            yield return null;
        }

        foreach (var copy in Skin.Entries.Values)
        {
            copy.Region = moved[pictures.IndexOf(copy.Region)];
            yield return null;
        }

        foreach (var picture in pictures.Values)
        {
            LudoObject.DestroyImmediate(picture);
            yield return null;
        }
    }
}
