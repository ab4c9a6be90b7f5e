/*
 * Turns the packed bundles into a gzip-compressed, YAML-like text held in memory. Write emits the
 * heading and hands each bundle to WriteEntry, which adds one list item, so the caller's order
 * becomes the table's order.
 */
using System.IO.Compression;

namespace Praxon.Tools;

/// <summary>
/// Writes an asset table. The client reads it line by line, so order and indentation are part of the format.
/// </summary>
internal static class TableWriter
{
    public static byte[] Write(IEnumerable<PackedBundle> bundles)
    {
        var file = new MemoryStream();
        using (var text = new StreamWriter(new GZipStream(file, CompressionLevel.Optimal)) { NewLine = "\n" })
        {
            text.WriteLine("asset_bundles:");
            foreach (var bundle in bundles) WriteEntry(text, bundle);
        }
        // Read only after the using block, because disposing the writer flushes the text and ends
        // the gzip stream; ToArray still works on the closed MemoryStream.
        return file.ToArray();
    }

    private static void WriteEntry(TextWriter text, PackedBundle bundle)
    {
        var recipe = bundle.Recipe;
        text.WriteLine("- assets:");
        foreach (var path in recipe.Paths.Where(path => !ContentPaths.IsSidecar(path))) text.WriteLine($"  - {path}");
        text.WriteLine(recipe.Depends.Count == 0 ? "  dependencies: []" : "  dependencies:");
        foreach (var other in recipe.Depends) text.WriteLine($"  - {other.Text}");
        text.WriteLine($"  md5: {bundle.Md5}");
        if (recipe.IsEncrypted) text.WriteLine($"  md5bytes: {bundle.Md5}");
        text.WriteLine($"  name: {recipe.Name}");
        text.WriteLine($"  size: {bundle.Bytes.Length}");
        text.WriteLine("  variant: ");
        text.WriteLine($"  version: {bundle.Version}");
    }
}
