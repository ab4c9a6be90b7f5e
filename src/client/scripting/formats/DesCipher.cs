using System.Security.Cryptography;
using System.Threading.Tasks;

namespace Praxon;

/// <summary>DES in CBC mode with PKCS7 padding. Large inputs are decrypted on all cores.</summary>
internal sealed class DesCipher(byte[] key, byte[] iv)
{
    public const int BlockSize = 8;

    // Large enough to outweigh setting up a cipher, small enough that a busy core holds nobody up.
    private const int SliceSize = 128 * 1024;

    public byte[] Encrypt(byte[] plain)
    {
        using var des = Create();
        return des.EncryptCbc(plain, iv);
    }

    public byte[] Decrypt(byte[] cipher)
    {
        if (cipher.Length == 0 || cipher.Length % BlockSize != 0)
            throw new CryptographicException($"{cipher.Length} bytes are not a whole number of cipher blocks.");

        // The last block goes first: its padding shows a wrong key at once and tells how long the result is.
        var last = cipher.Length - BlockSize;
        using var des = Create();
        var tail = des.DecryptCbc(cipher.AsSpan(last), VectorAt(cipher, last));
        var plain = GC.AllocateUninitializedArray<byte>(last + tail.Length);
        tail.CopyTo(plain, last);

        Parallel.For(0, (last + SliceSize - 1) / SliceSize, slice =>
        {
            var start = slice * SliceSize;
            DecryptSlice(cipher, plain, start, Math.Min(SliceSize, last - start));
        });
        return plain;
    }

    private void DecryptSlice(byte[] cipher, byte[] plain, int start, int length)
    {
        using var des = Create();
        des.DecryptCbc(cipher.AsSpan(start, length), VectorAt(cipher, start), plain.AsSpan(start), PaddingMode.None);
    }

    /// <summary>
    /// A block depends on nothing but the cipher block before it, which is what lets slices run apart.
    /// </summary>
    private ReadOnlySpan<byte> VectorAt(byte[] cipher, int start) =>
        start == 0 ? iv : cipher.AsSpan(start - BlockSize, BlockSize);

    private DES Create()
    {
        var des = DES.Create();
        des.Key = key;
        return des;
    }
}
