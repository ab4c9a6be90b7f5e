namespace Praxon;

/// <summary>Makes an engine bundle straight from a web reply, past the table and the cache.</summary>
public sealed class WWWReadBundleTask(string url, bool isCheckMD5) : WWWTask(url)
{
    public AssetBundle? assetBundle { get; private set; }

    /// <summary>The digest of the reply, when asked for; comparing it is up to the caller.</summary>
    public string? md5 { get; private set; }

    protected override IEnumerator OnProcessWWW(WebRequest request)
    {
        if (request.Bytes is { Length: > 0 } bytes)
        {
            var creation = AssetBundle.LoadFromMemoryAsync(bytes);
            yield return creation;
            assetBundle = creation.Bundle;
            if (isCheckMD5) md5 = Utility.MD5.Compute(bytes);
        }
        if (assetBundle == null) SetFail($"WWW can not read AssetBundle from {url}");
    }
}
