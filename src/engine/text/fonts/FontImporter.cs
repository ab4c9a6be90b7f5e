namespace Ludo.UI;

/// <summary>Makes a font of a TrueType or OpenType file.</summary>
internal sealed class FontImporter() : AssetImporter(typeof(Font), ".ttf", ".otf", ".ttc")
{
    public override bool IsSelfContained => true;

    public override LudoObject Import(AssetImport file) =>
        Font.Decode(file.Bytes) ?? throw file.Error("not a TrueType or OpenType font");
}
