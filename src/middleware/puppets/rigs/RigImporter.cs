/*
 * Limits the file's root to five keys and hands it to a RigReader made for this one import, which
 * builds the rig.
 */
namespace Ludo.Puppets;

/// <summary>Makes a rig of a ".puppet" file.</summary>
internal sealed class RigImporter() : AssetImporter(typeof(PuppetRig), ".puppet")
{
    public override bool ImportsOnAnyThread(AssetImport file) => true;

    public override LudoObject Import(AssetImport file) =>
        new RigReader(file.Root.Allow("origin", "pixelsPerUnit", "parameters", "parts", "pendulums"), file.Reader)
            .Read();
}
