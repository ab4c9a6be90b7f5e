/*
 * Builds a bundle's stored bytes and names the files that hold them. Make packs the recipe's
 * files, encrypts them if asked, hashes the result and gets the version from PackOutput, which
 * compares that hash with the last pack's.
 */
namespace Praxon.Tools;

/// <summary>A bundle's file as it is stored and served.</summary>
internal sealed record PackedBundle(BundleRecipe Recipe, byte[] Bytes, string Md5, long Version)
{
    /// <summary>
    /// An encrypted bundle "ui" at version 3 is stored as "ui.3.bytes".
    /// </summary>
    public string FileName => $"{Recipe.Name}.{Version}.{Suffix}";

    private string Suffix => Recipe.IsEncrypted ? "bytes" : GameSetting.Get("asset_bundle_suffix", "");

    public static PackedBundle Make(BundleRecipe recipe, Dictionary<string, byte[]> files, PackOutput output)
    {
        var bytes = BundleFile.Write(recipe.Name, recipe.Paths.ToDictionary(path => path, path => files[path]));
        if (recipe.IsEncrypted)
            bytes = OrviaAES.Encryptor(bytes)
                ?? throw new PackException(
                    "bundle_key and bundle_iv must be a DES key and vector of 8 characters each.");
        // Hashed after encryption, so the hash describes the file as served, and a bundle
        // encrypted with another key counts as changed.
        var md5 = Utility.MD5.Compute(bytes);
        return new(recipe, bytes, md5, output.VersionOf(recipe, md5));
    }

    public IEnumerable<(string Path, byte[] Bytes)> FilesIn(string folder)
    {
        yield return (folder + FileName, Bytes);
        if (Recipe.HasPlainName) yield return ($"{folder}{Recipe.Name}.{Suffix}", Bytes);
    }
}
