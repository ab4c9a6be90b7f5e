using System.IO.Compression;
using System.Text;

namespace Praxon.Tests;

/// <summary>Compressed text for tests to serve and to store.</summary>
public static class Gzip
{
    public static byte[] Of(string text)
    {
        using var packed = new MemoryStream();
        using (
            var packer = new GZipStream(packed, CompressionMode.Compress)) packer.Write(Encoding.UTF8.GetBytes(text));
        return packed.ToArray();
    }
}
