/*
 * Turns an encoded picture into a texture and offers its sprites as further parts of the same
 * import. Import decodes first, then applies the sidecar's settings to the texture, and has Cut
 * make the sprites. Cut takes each value that a node leaves out from a basis sprite, which starts
 * as one over the entire texture.
 */
namespace Ludo;

/// <summary>
/// A picture is a texture and one sprite of the same name, or the sprites that its ".sprite" sidecar cuts from it.
/// </summary>
internal sealed class PictureImporter() : AssetImporter(typeof(Texture2D), ".png", ".jpg", ".jpeg")
{
    public const string SidecarExtension = ".sprite";

    private static readonly string[] SpriteKeys = ["rect", "pivot", "border", "pixelsPerUnit"];

    public override bool IsSelfContained => true;

    /// <summary>
    /// The main object is a texture, so the base test by class would not match a request for a
    /// sprite, which exists only as a part.
    /// </summary>
    public override bool Gives(Type wanted) => wanted == typeof(Sprite) || base.Gives(wanted);

    public override LudoObject Import(AssetImport file)
    {
        var texture = Texture2D.DecodeToDraw(file.Bytes, file.File)
            ?? throw file.Error($"not a PNG or JPEG picture of up to {Texture.MaxSize} pixels a side");
        texture.Name = file.Name;
        var whole = new Sprite(texture);
        if (file.Sidecar(SidecarExtension) is not { } settings)
        {
            file.AddPart(whole);
            return texture;
        }

        var reader = file.Reader;
        settings.Allow([.. SpriteKeys, "filter", "wrap", "mipmaps", "readable", "sprites"]);
        texture.Filter = reader.Read(settings["filter"], texture.Filter);
        texture.Wrap = reader.Read(settings["wrap"], texture.Wrap);
        texture.Mipmaps = reader.Read(settings["mipmaps"], texture.Mipmaps);
        texture.IsReadable = reader.Read(settings["readable"], texture.IsReadable);

        // Cut before the entries, since it is their basis: a pivot of the top level holds for each
        // entry without its own.
        whole = Cut(file.Name, settings, whole, reader);
        var sheet = settings["sprites"];
        // With "sprites" present, the whole serves as basis alone and is not offered.
        if (sheet == null) file.AddPart(whole);
        foreach (var (name, part) in sheet?.Entries ?? [])
            file.AddPart(Cut(name.Text, part.Allow(SpriteKeys), whole, reader));
        return texture;
    }

    private static Sprite Cut(string name, ContentNode node, Sprite basis, ContentReader reader)
    {
        var rect = reader.Read(node["rect"], basis.Rect);
        var pixelsPerUnit = reader.Read(node["pixelsPerUnit"], basis.PixelsPerUnit);
        // The far edge may touch the border: in a texture 64 wide, X 48 with Width 16 passes and
        // Width 17 throws.
        if (rect is not { X: >= 0, Y: >= 0, Width: > 0, Height: > 0 } || rect.XMax > basis.Texture.Width
            || rect.YMax > basis.Texture.Height)
            throw node.Error($"{rect} does not lie inside the picture");
        if (pixelsPerUnit is not > 0) throw node.Error("pixelsPerUnit must be more than 0");
        var (pivot, border) = (reader.Read(node["pivot"], basis.Pivot), reader.Read(node["border"], basis.Border));
        return new(basis.Texture, rect, pivot, pixelsPerUnit, border) { Name = name };
    }
}
