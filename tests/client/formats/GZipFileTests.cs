/*
 * Round-trips files through GZipFile and checks its progress reports, its refusal of truncated
 * input and how its background job fails.
 */
using System.Security.Cryptography;
using KPR.Compress.GZip;

namespace Praxon.Tests;

public class GZipFileTests : WorldTest
{
    /// <summary>
    /// Progress is cumulative and moves in blocks of 4096. The full size is reported once more at
    /// the end, and an empty file still gives one report.
    /// </summary>
    [Theory]
    [InlineData(0, new long[] { 0 })]
    [InlineData(10_000, new long[] { 4096, 8192, 10_000, 10_000 })]
    public void AFileComesBackAndProgressIsReportedByBlock(int size, long[] expected)
    {
        var bytes = RandomNumberGenerator.GetBytes(size);
        var reports = new List<(long, long)>();
        GZipFile.Compress(Folder.Write("plain", bytes), Folder["packed"], (total, done) => reports.Add((total, done)));
        GZipFile.DeCompress(Folder["packed"], Folder["back"], null);

        Assert.Equal(expected.Select(done => ((long)size, done)), reports);
        Assert.Equal(bytes, File.ReadAllBytes(Folder["back"]));
    }

    [Fact]
    public void AFileCutOffAnywhereFails()
    {
        GZipFile.Compress(Folder.Write("plain", RandomNumberGenerator.GetBytes(100)), Folder["packed"], null);
        var packed = File.ReadAllBytes(Folder["packed"]);
        // Starts at length zero, so an empty file must fail as well.
        for (var length = 0; length < packed.Length; length++)
        {
            var cut = Folder.Write("cut", packed[..length]);
            Assert.Throws<InvalidDataException>(() => GZipFile.DeCompress(cut, Folder["back"], null));
        }
    }

    [Fact]
    public void AFailingBackgroundJobEndsOnlyItsThread()
    {
        GZipFile.CompressAsync(Folder["missing"], Folder["packed"], null);
        // The exception arises on another thread, so the test waits for it to be recorded; no
        // output file may be left behind.
        WaitUntil(() => Exceptions.Count == 1);
        Assert.False(File.Exists(Folder["packed"]));
    }
}
