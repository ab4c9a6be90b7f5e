using System.IO.Compression;
using System.Text;

namespace Praxon;

/// <summary>Reads gzip-compressed text, all of it or none.</summary>
internal static class GzipText
{
    /// <exception cref="InvalidDataException">
    /// The data is not gzip, or is cut off. The codec notices the latter because the build turns its strict validation
    /// on.
    /// </exception>
    public static string Read(Stream packed, Encoding encoding)
    {
        if (packed.Length == 0) throw new InvalidDataException("The gzip data is empty.");
        using var reader =
            new StreamReader(new GZipStream(packed, CompressionMode.Decompress, leaveOpen: true), encoding);
        return reader.ReadToEnd();
    }
}
