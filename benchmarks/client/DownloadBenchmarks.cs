/*
 * Measures a verified download over loopback: its speed against a bare client that copies, hashes
 * and flushes the same body, then how far its allocations grow with the file's size. Serve
 * registers a random body together with its digest, and Download and CopyAndDigest each fetch it
 * into a file in the world's folder.
 */
using System.Security.Cryptography;

namespace Praxon.Benchmarks;

/// <summary>A large download, against the least that a program must do for the same result.</summary>
internal static class DownloadBenchmarks
{
    private const int Megabyte = 1 << 20;

    [Benchmark]
    public static IEnumerable<Target> VerifiedDownload()
    {
        using var world = new WorldTest();
        using var server = new LoopbackServer();
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        PraxonManager.Start();
        var (small, large) = (Serve(server, 16), Serve(server, 256));

        var (ours, bare) = Measure.Both(
            () => Download(world, large), () => CopyAndDigest(client, large, world.Folder["bare.bin"]), rounds: 3);
        yield return Target.AsFast("A 256 MB download with its MD5 check", ours, bare, 0.7);

        // Costs that do not depend on the size cancel out in the difference: 240 MB more of body
        // may add at most 1 MB of allocations.
        var growth = Allocated(() => Download(world, large)) - Allocated(() => Download(world, small));
        yield return Target.Count("Memory that it takes beyond one of 16 MB", Math.Max(growth, 0) / 1024, 1024, "KB");
    }

    private static ServedFile Serve(LoopbackServer server, int megabytes)
    {
        var body = new byte[megabytes * Megabyte];
        Random.Shared.NextBytes(body);
        return new(server.On($"/{megabytes}", Reply.Bytes(body)), Utility.MD5.Compute(body));
    }

    /// <summary>
    /// Throws when the task fails, so that a broken download cannot pass for a fast one.
    /// </summary>
    private static void Download(WorldTest world, ServedFile served)
    {
        var task = HttpManager.Download(served.Url, world.Folder["ours.bin"], served.MD5);
        world.WaitUntil(() => task.finish);
        if (task.fail) throw new InvalidOperationException(task.error);
    }

    private static void CopyAndDigest(HttpClient client, ServedFile served, string path)
    {
        using var body = client.GetStreamAsync(served.Url).Result;
        using var file = File.Create(path);
        body.CopyToAsync(file).Wait();
        // The copy leaves the position at the end, where the hash would find no bytes.
        file.Position = 0;
        if (Convert.ToHexStringLower(MD5.HashData(file)) != served.MD5) throw new InvalidDataException();
        file.Flush(flushToDisk: true);
    }

    /// <summary>On all threads: the work is done by a worker and by the HTTP client's own.</summary>
    private static long Allocated(System.Action work)
    {
        var before = GC.GetTotalAllocatedBytes(precise: true);
        work();
        return GC.GetTotalAllocatedBytes(precise: true) - before;
    }

    private sealed record ServedFile(string Url, string MD5);
}
