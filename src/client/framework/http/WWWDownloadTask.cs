namespace Praxon;

/// <summary>
/// Downloads a file whole into memory, then writes it. The target is only replaced by a verified body.
/// </summary>
public sealed class WWWDownloadTask(string? url, string fileSavePath, string? expectMD5, long expectFileSize)
    : WWWTask(url)
{
    /// <inheritdoc cref="HttpDownloadTask.fileSavePath"/>
    public string fileSavePath { get; } = fileSavePath;

    /// <inheritdoc cref="HttpDownloadTask.expectMD5"/>
    public string? expectMD5 { get; } = expectMD5;

    public long expectFileSize { get; } = expectFileSize;

    public string? md5 { get; private set; }

    public long fileSize { get; private set; }

    protected override IEnumerator OnProcessWWW(WebRequest request)
    {
        try
        {
            if (DownloadFile.PrepareFolder(fileSavePath) is { } failure) SetFail(failure);
            else Store(request.Bytes);
        }
        catch (Exception exception)
        {
            SetFail(exception);
        }
        yield break;
    }

    private void Store(byte[] bytes)
    {
        using var file = new DownloadFile(fileSavePath);
        file.Append(bytes);
        file.Sync();
        fileSize = bytes.Length;
        md5 = file.ComputeMD5();
        if (DownloadFile.Matches(md5, expectMD5)) file.PutInPlace();
        else SetFail($"Check {file.TempPath} Md5  Failed from {url}");
    }
}
