/*
 * Downloads from a local test server to a file and checks that the target is replaced only by a
 * complete, verified body. The constructor puts "old" in the target and allows one request at a
 * time, and the failure checks depend on both. Fails starts a download that must go wrong, queues
 * a second request behind it, and returns the error for comparison. Theories repeat a case for
 * both transports, whose messages and task types differ.
 */
using static Praxon.QConfig.Network;

namespace Praxon.Tests;

public class DownloadTests : FrameworkTest
{
    /// <summary>
    /// The product wraps around from i = 46341 under default unchecked arithmetic, which does no
    /// harm: the bytes only have to be the same on each run.
    /// </summary>
    private static readonly byte[] Body = [.. Enumerable.Range(0, 300_000).Select(i => (byte)(i * i >> 5))];
    /// <summary>
    /// Static initializers run in textual order, so this must stay below Body.
    /// </summary>
    private static readonly string Digest = Utility.MD5.Compute(Body);

    private readonly string target;

    public DownloadTests()
    {
        target = Folder.Write("cache/lua.velvi", "old");
        maxHttpRequestCount = 1;
    }

    public static TheoryData<DownloadMode> Transports => [DownloadMode.HTTP, DownloadMode.WWW];

    [Theory, MemberData(nameof(Transports))]
    public void AVerifiedBodyReplacesTheTargetAndAStaleTemporaryFile(DownloadMode transport)
    {
        donwloadMode = transport;
        // The leftover is twice as long as the body, so writing over it without cutting it would
        // leave extra bytes at the end.
        File.WriteAllBytes(target + ".tmp", new byte[Body.Length * 2]);
        var task = Await(HttpManager.Download(Server.On("/", Reply.Bytes(Body)), target, Digest, Body.Length));
        Assert.True(task.success, task.error);
        Assert.Equal(Body, File.ReadAllBytes(target));
        Assert.Equal([target], Directory.GetFiles(Folder["cache"]));
        // Only the HTTP transport gives a task of this type with both sizes filled in.
        Assert.Equal(
            transport == DownloadMode.HTTP,
            task is HttpDownloadTask { fileSize: 300_000, downloadSize: 300_000 });
    }

    [Theory, MemberData(nameof(Transports))]
    public void AWrongDigestAnErrorStatusAndACutConnectionKeepTheOldFile(DownloadMode transport)
    {
        donwloadMode = transport;
        // One address gives these replies in turn, so the three calls of Fails must keep this
        // order.
        var url = Server.On("/", Reply.Bytes(Body), Reply.Status(503), Reply.Bytes(Body).CutAfter(100_000));
        // The body is intact; the upper-case digest alone makes the check fail, as the comparison
        // heeds case.
        Assert.Equal(
            transport == DownloadMode.HTTP
                ? $"Check md5 failed, md5:{Digest} expected:{Digest.ToUpperInvariant()} file:{url}"
                : $"Check {target}.tmp Md5  Failed from {url}",
            Fails(url, Digest.ToUpperInvariant()));
        // A rejected body stays in the temporary file.
        Assert.Equal(Body, File.ReadAllBytes(target + ".tmp"));
        Assert.Contains("503", Fails(url));
        Assert.Contains("ended prematurely", Fails(url));
    }

    [Fact]
    public void AStallBeforeOrWithinTheBodyKeepsTheOldFile()
    {
        httpReadWriteTimeout = 0.2f;
        Assert.Contains("stalled", Fails(Server.On("/body", Reply.Bytes(Body).StalledAfter(100_000))));
        // Set only now, so the first case depends on the pause within the body and the second on
        // the missing head.
        httpResponseTimeout = 0.2f;
        Assert.Contains("No response", Fails(Server.On("/head", Reply.Stall)));
    }

    [Theory, MemberData(nameof(Transports))]
    public void ATargetThatCannotBeWrittenFailsTheTask(DownloadMode transport)
    {
        donwloadMode = transport;
        var url = Server.On("/", Reply.Bytes(Body));
        // The target is a file, so no directory of that name can be made.
        Assert.Equal($"Can Not Create Directory For {target}/a.bin", Fails(url, path: target + "/a.bin"));

        // Here a directory stands where the file should go, and its content must survive.
        var occupant = Folder.Write("taken.bin/inside.txt", "kept");
        Fails(url, path: Folder["taken.bin"]);
        Assert.True(File.Exists(occupant));
    }

    [Fact]
    public void ProgressIsTheShareOfTheExpectedSizeThatHasCome()
    {
        var task =
            HttpManager.Download(Server.On("/", Reply.Bytes(Body).StalledAfter(75_000)), target, "", Body.Length);
        // 75,000 of 300,000 bytes are exactly 0.25, which a float holds without error, so equality
        // is enough.
        WaitUntil(() => task.progress == 0.25f);
        Assert.Equal((null, 0), (((HttpDownloadTask)task).md5, ((HttpDownloadTask)task).downloadSize));
        // Closing the server ends the stalled connection, which lets the task fail.
        Server.Dispose();
        Assert.True(Await(task).fail);
    }

    [Fact]
    public void AnEmptyBodyAPackedTransferAndALocalFileAllDownload()
    {
        Await(HttpManager.Download(Server.On("/empty", Reply.Bytes([])), target, "d41d8cd98f00b204e9800998ecf8427e"));
        Assert.Equal("", File.ReadAllText(target));

        // The header makes the client unpack the body, so the file holds the plain text.
        var packed = Server.On("/packed", Reply.Bytes(Gzip.Of("unpacked")).WithHeader("Content-Encoding", "gzip"));
        Await(HttpManager.Download(packed, target, true, "http://proxy.invalid", "", 0, -1));
        Assert.Equal("unpacked", File.ReadAllText(target));

        Await(HttpManager.Download(FileManager.GetAppUrl(Folder.Write("local.txt", "local")), Folder["new/copy.txt"]));
        Assert.Equal("local", File.ReadAllText(Folder["new/copy.txt"]));
    }

    /// <summary>
    /// Gives the error of a download that must fail, leave the old file alone and free the only slot.
    /// </summary>
    private string Fails(string url, string md5 = "", string? path = null)
    {
        var task = HttpManager.Download(url, path ?? target, md5);
        // With one slot this request can start only after the download has given it up, so its
        // success proves the release, and awaiting it covers both tasks.
        var next = HttpManager.Request(Server.On("/next", Reply.Text("ok")));
        Assert.True(Await(next).success && task.finish && task.fail);
        // The target is checked even when the download was sent to another path.
        Assert.Equal("old", File.ReadAllText(target));
        return task.error!;
    }
}
