/*
 * Encrypts and decrypts byte buffers and texts with DesCipher, and turns text into an MD5 digest.
 * Buffers take their key and IV from GameSetting, and Logged turns an exception into a log entry
 * and a null result. Texts take a key from the caller through CallCipher, and Silent swaps a
 * failed conversion for a fixed fallback text.
 */
using System.Security.Cryptography;
using System.Text;

namespace Praxon;

/// <summary>DES for bundles and service calls, and MD5 as text: old algorithms, but the ones our peers speak.</summary>
[LuaBound]
public static class OrviaAES
{
    private static string strKey => GameSetting.Get("bundle_key", "");

    private static string strIV => GameSetting.Get("bundle_iv", "");

    /// <summary>
    /// Reads both settings again at each access, so one cipher is built for each buffer.
    /// </summary>
    internal static DesCipher BundleCipher => new(Encoding.UTF8.GetBytes(strKey), Encoding.UTF8.GetBytes(strIV));

    public static byte[]? Decryptor(byte[]? buffer) => Logged(buffer, bytes => BundleCipher.Decrypt(bytes));

    public static byte[]? Encryptor(byte[]? buffer) => Logged(buffer, bytes => BundleCipher.Encrypt(bytes));

    /// <summary>The encrypted text in upper-case hexadecimal, or "xxxx" when it cannot be encrypted.</summary>
    public static string EncodeDesString(string? str, string? key) =>
        str != null && CallCipher(key) is { } cipher
            ? Silent(() => Convert.ToHexString(cipher.Encrypt(Encoding.UTF8.GetBytes(str))), "xxxx")
            : "xxxx";

    /// <summary>The text inside <paramref name="str"/>, or the empty text when it cannot be decrypted.</summary>
    public static string DecodeDesString(string? str, string? key) =>
        str != null && CallCipher(key) is { } cipher
            ? Silent(() => Encoding.UTF8.GetString(cipher.Decrypt(FromWholePairs(str))), "")
            : "";

    public static string MD5Hash(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(text)));

    private static DesCipher? CallCipher(string? key)
    {
        // A null key fails this pattern too, and the text methods then return their fallback.
        if (key is not { Length: >= DesCipher.BlockSize }) return null;
        // Characters past BlockSize are ignored, and the same bytes serve as key and IV. Both text
        // directions must derive them alike.
        var bytes = Encoding.ASCII.GetBytes(key[..DesCipher.BlockSize]);
        return new DesCipher(bytes, bytes);
    }

    /// <summary>
    /// Drops an odd last digit: "ABC" has length 3, 3 / 2 * 2 is 2, and "AB" gives the byte 0xAB. A
    /// character that is no hex digit throws FormatException, which Silent catches.
    /// </summary>
    private static byte[] FromWholePairs(string hex) => Convert.FromHexString(hex.AsSpan(0, hex.Length / 2 * 2));

    private static byte[]? Logged(byte[]? buffer, Func<byte[], byte[]> transform)
    {
        try
        {
            // Checked inside the try, so a null buffer is logged and gives null like a failed
            // transform.
            ArgumentNullException.ThrowIfNull(buffer);
            return transform(buffer);
        }
        catch (Exception failure)
        {
            OrviaLog.print("System", failure.ToString());
            return null;
        }
    }

    /// <summary>
    /// Catches only the two listed kinds of failure and logs nothing; other exceptions reach the
    /// caller.
    /// </summary>
    private static string Silent(Func<string> convert, string onFailure)
    {
        try
        {
            return convert();
        }
        catch (Exception failure) when (failure is CryptographicException or FormatException)
        {
            return onFailure;
        }
    }
}
