using Digest = System.Security.Cryptography.MD5;

namespace Praxon;

public static class Utility
{
    /// <summary>
    /// The digest of every file and download check: 32 lower-case hexadecimal digits, or "" for no input.
    /// </summary>
    public static class MD5
    {
        // The digest asks for 4 KB at a time, which is many calls to the system for a large file.
        private const int ReadSize = 64 * 1024;

        public static string Compute(byte[]? bytes) =>
            bytes == null ? "" : Convert.ToHexStringLower(Digest.HashData(bytes));

        /// <summary>Digests the stream from where it stands to its end.</summary>
        public static string Compute(Stream? stream) =>
            stream == null ? "" : Convert.ToHexStringLower(Digest.HashData(new BufferedStream(stream, ReadSize)));

        /// <summary>Brings a digest written as "0A-1B-..." into our form.</summary>
        public static string Process(string? text) => text?.Replace("-", "").ToLowerInvariant() ?? "";
    }
}
