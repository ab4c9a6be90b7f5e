namespace Praxon;

/// <summary>Streams a file to disk on a worker thread. The target is only replaced by a whole, verified body.</summary>
[LuaBound]
public sealed class HttpDownloadTask(
    string? url, string fileSavePath, bool automaticDecompression, string? internetProxy, string? expectMD5,
    long expectFileSize) : HttpTask(url)
{
    /// <summary>The target. It needs an extension, or it is taken for a folder.</summary>
    public string fileSavePath { get; } = fileSavePath;

    public bool automaticDecompression { get; } = automaticDecompression;

    public string? internetProxy { get; } = internetProxy;

    /// <summary>In lower case; empty for no check.</summary>
    public string? expectMD5 { get; } = expectMD5;

    /// <summary>For the progress only; 0 when unknown.</summary>
    public long expectFileSize { get; } = expectFileSize;

    /// <summary>Set, like the two sizes, when the task finishes.</summary>
    public string? md5 { get; private set; }

    public long fileSize { get; private set; }

    public long downloadSize { get; private set; }

    private protected override ThreadTask CreateThreadTask() => new HttpDownloadThreadTask();

    private protected override void OnSyncParameters(ThreadTask threadTask)
    {
        base.OnSyncParameters(threadTask);
        var record = (HttpDownloadThreadTask)threadTask;
        record.fileSavePath = fileSavePath;
        record.automaticDecompression = automaticDecompression;
        record.internetProxy = internetProxy;
        record.expectMD5 = expectMD5;
        record.expectFileSize = expectFileSize;
        (md5, fileSize, downloadSize) = (record.md5, record.fileSize, record.downloadSize);
    }

    private sealed class HttpDownloadThreadTask : HttpThreadTask
    {
        public string fileSavePath = "";
        public bool automaticDecompression;
        public string? internetProxy;
        public string? expectMD5;
        public long expectFileSize;
        public string? md5;
        public long fileSize;
        public long downloadSize;

        protected override void OnCheck()
        {
            if (DownloadFile.PrepareFolder(fileSavePath) is { } failure) SetFail(failure);
        }

        protected override void ProcessRequest(HttpCall request)
        {
            request.ResponseTimeout = TimeSpan.FromSeconds(QConfig.Network.httpResponseTimeout);
            request.ReadTimeout = TimeSpan.FromSeconds(QConfig.Network.httpReadWriteTimeout);
            request.Decompress = automaticDecompression;
            request.Proxy = internetProxy ?? "";
        }

        protected override void ProcessResponse(HttpReply response)
        {
            // The file is closed before the result is out: a caller that retries at once opens it again.
            if (!Store(response)) SetFail($"Check md5 failed, md5:{md5} expected:{expectMD5} file:{url}");
        }

        private bool Store(HttpReply response)
        {
            using var file = new DownloadFile(fileSavePath);
            Receive(response, file);
            md5 = file.ComputeMD5();
            if (!DownloadFile.Matches(md5, expectMD5)) return false;
            PutInPlace(file);
            return true;
        }

        private void Receive(HttpReply response, DownloadFile file)
        {
            while (response.Read(QConfig.Network.httpBufferSize) is { Count: > 0 } block)
            {
                file.Append(block);
                downloadSize += block.Count;
                SetProgress(expectFileSize == 0 ? 1 : (float)downloadSize / expectFileSize);
            }
            file.Sync();
            fileSize = downloadSize;
        }

        private static void PutInPlace(DownloadFile file)
        {
            try
            {
                file.PutInPlace();
            }
            catch (Exception exception)
            {
                Debug.LogWarning("Delete File Exception" + exception);
                throw;
            }
        }
    }
}
