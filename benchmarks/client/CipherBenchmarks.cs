/*
 * Times OrviaAES.Decryptor against a single DES call in CBC mode on the same 32 MB of ciphertext,
 * and asks for three times its speed.
 */
using System.Security.Cryptography;
using System.Text;

namespace Praxon.Benchmarks;

internal static class CipherBenchmarks
{
    [Benchmark]
    public static IEnumerable<Target> Decryptor()
    {
        // Encrypted once from random bytes, outside the timed rounds.
        var cipher = OrviaAES.Encryptor(RandomNumberGenerator.GetBytes(32 << 20))!;
        using var des = DES.Create();
        des.Key = Encoding.UTF8.GetBytes(GameSetting.Get("bundle_key", ""));
        var iv = Encoding.UTF8.GetBytes(GameSetting.Get("bundle_iv", ""));

        var (ours, plain) = Measure.Both(() => OrviaAES.Decryptor(cipher), () => des.DecryptCbc(cipher, iv), rounds: 5);
        yield return Target.AsFast("Decrypting a bundle of 32 MB, against one DES call", ours, plain, 3);
    }
}
