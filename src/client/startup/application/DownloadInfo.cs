namespace Praxon;

/// <summary>Describes a file to download.</summary>
public sealed class DownloadInfo
{
    public string? md5;
    public string? name;
    public int size;
    public int version;
}
