/*
 * Checks text encryption, bundle encryption and digests in OrviaAES against fixed results and by
 * round trips. Text takes its key as an argument and reports failure through its return value,
 * while bundles take theirs from GameSetting and return null.
 */
using System.Security.Cryptography;
using CsCheck;

namespace Praxon.Tests;

public class CipherTests : WorldTest
{
    private const string Plain = """{"a":"你好"}""";

    // Made with OpenSSL under the key "abcd1234".
    private const string Cipher = "B66EA6300AC2EB28819A731F327236C8";

    /// <summary>
    /// Only the first eight key characters count. A shorter or null key, or null text, gives "xxxx"
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData(Plain, "abcd1234", Cipher)]
    [InlineData(Plain, "abcd1234 and more", Cipher)]
    [InlineData(Plain, "abcd123", "xxxx")]
    [InlineData(Plain, null, "xxxx")]
    [InlineData(null, "abcd1234", "xxxx")]
    public void TextIsEncryptedUnderTheFirstEightCharacters(string? text, string? key, string expected) =>
        Assert.Equal(expected, OrviaAES.EncodeDesString(text, key));

    /// <summary>
    /// Lower-case digits and one odd trailing character are accepted. Twenty digits make ten bytes,
    /// which is not a whole number of eight-byte blocks.
    /// </summary>
    [Theory]
    [InlineData(Cipher, "abcd1234", Plain)]
    [InlineData("b66ea6300ac2eb28819a731f327236c8?", "abcd1234", Plain)]
    [InlineData(Cipher, "wrongkey", "")]
    [InlineData(Cipher, "short", "")]
    [InlineData("B66EA6300AC2EB28819A", "abcd1234", "")]
    [InlineData("not hexadecimal!", "abcd1234", "")]
    [InlineData(null, "abcd1234", "")]
    public void TextThatCannotBeDecryptedIsEmpty(string? hex, string key, string expected)
    {
        Assert.Equal(expected, OrviaAES.DecodeDesString(hex, key));
        Assert.Empty(Log);
    }

    [Fact]
    public void BundlesAreEncryptedUnderTheSettings()
    {
        var plain = "bundle!!"u8.ToArray();
        var cipher = OrviaAES.Encryptor(plain)!;
        Assert.Equal("C0871098060DC5D5DE0A272E20A15F63", Convert.ToHexString(cipher));

        // The next call already uses the new key, so the old cipher no longer decrypts. Both this
        // failure and the null input write a log line, unlike the text methods.
        GameSetting.Replace("bundle_key=otherkey");
        Assert.Null(OrviaAES.Decryptor(cipher));
        Assert.Null(OrviaAES.Decryptor(null));
        Assert.Equal(2, Log.Count);
    }

    /// <summary>
    /// 1,000,003 bytes leave three over after the last whole block of eight.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(128 * 1024)]
    [InlineData(128 * 1024 + 8)]
    [InlineData(1_000_003)]
    public void SlicesJoinUpWhateverTheSize(int size)
    {
        var plain = RandomNumberGenerator.GetBytes(size);
        Assert.Equal(plain, OrviaAES.Decryptor(OrviaAES.Encryptor(plain)));
    }

    /// <summary>
    /// Whatever decrypts must encrypt back to the same bytes; anything else must give null.
    /// </summary>
    [Fact]
    public void DamagedBundlesRaiseNothing() => Gen.Byte.Array[0, 40].Sample(
        bytes =>
            OrviaAES.Decryptor(bytes) is not { } plain || OrviaAES.Encryptor(plain)!.SequenceEqual(bytes), threads: 1);

    [Fact]
    public void DigestsCountOtherThanAsciiAsQuestionMarks()
    {
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", OrviaAES.MD5Hash(""));
        // The one character 好 counts as one question mark, so different texts can share a digest.
        Assert.Equal(OrviaAES.MD5Hash("a?"), OrviaAES.MD5Hash("a好"));
    }
}
