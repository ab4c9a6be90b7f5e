namespace Ludo.Puppets;

/// <summary>One clipped mesh's square of the mask texture, which holds the outline that it shows within.</summary>
internal sealed class ClipTile(PuppetPart content, PuppetPart outline, Transform placement) : IDisposable
{
    private readonly Material material = new();

    public PuppetPart Content => content;

    /// <summary>Draws the outline into <paramref name="tile"/>, which is given in texture coordinates.</summary>
    public void Paint(DrawList list, RenderTexture texture, Rect tile)
    {
        // Both meshes fit inside, so that neither reads nor paints a neighbour's tile.
        var min = Vector2.Min(content.Bounds.Min, outline.Bounds.Min);
        var size = Vector2.Max(Vector2.Max(content.Bounds.Max, outline.Bounds.Max) - min, new Vector2(1e-4f));
        var localToUv =
            Matrix3x2.CreateTranslation(-min) * Matrix3x2.CreateScale(tile.Size / size) * Matrix3x2.CreateTranslation(
                tile.Min);
        list.Add(outline.Vertices, outline.Indices, new Matrix4x4(localToUv), texture: outline.Texture);

        var toWorld = placement.LocalToWorld;
        Matrix3x2.Invert(
            new(toWorld.M11, toWorld.M12, toWorld.M21, toWorld.M22, toWorld.M41, toWorld.M42), out var worldToLocal);
        var mask = material.Mask ??= new TextureMask(texture);
        (mask.Texture, mask.WorldToUv) = (texture, worldToLocal * localToUv);
    }

    /// <summary>A material that draws like the given one, but only within the outline.</summary>
    public Material Clipping(Material plain)
    {
        (material.Color, material.Blend, material.Stencil) = (plain.Color, plain.Blend, plain.Stencil);
        (material.ColorMask, material.AlphaClip) = (plain.ColorMask, plain.AlphaClip);
        return material;
    }

    public void Dispose() => LudoObject.DestroyImmediate(material);
}
