using System.Text;

namespace Praxon;

/// <summary>
/// A GET for text. The built-in asset table, known by its name, is unpacked first. No text is a failure.
/// </summary>
[LuaBound]
public sealed class WWWReadTextTask : WWWTask
{
    private const int maxBlock = 10000;

    public WWWReadTextTask(string? url) : this(url, Encoding.UTF8, "***WWWReadTextTask1***") { }

    public WWWReadTextTask(string? url, Encoding encoding) : this(url, encoding, "***WWWReadTextTask2***") { }

    private WWWReadTextTask(string? url, Encoding encoding, string logPrefix) : base(url)
    {
        this.encoding = encoding;
        Debug.Log($"{logPrefix}encoding = {encoding}");
        Debug.Log($"{logPrefix}url = {url}");
    }

    public string? text { get; private set; }

    /// <summary>For compressed text only; plain text is always UTF-8.</summary>
    public Encoding encoding { get; }

    protected override IEnumerator OnProcessWWW(WebRequest request)
    {
        Trace("start");
        text = "";
        try
        {
            using var body = new MemoryStream(request.Bytes);
            if (string.IsNullOrEmpty(request.Url)) Trace("www.url = null");
            else text = request.Url.Contains("gz_asset_table") ? Unpack(body, request.Url) : Decode(body, request.Url);
            if (text == "") SetFail($"WWW can not read any text from {url}");
        }
        catch (Exception exception)
        {
            Debug.Log("***WWW System.Exception *** e = " + exception.Message);
            SetFail(exception);
        }
        yield break;
    }

    private static void Trace(string line) => Debug.Log("***WWWReadTextTask***OnProcessWWW " + line);

    private static string Decode(Stream body, string address)
    {
        Debug.Log("****** WWW origin text url = ******" + address);
        using var reader = new StreamReader(body, Encoding.UTF8, detectEncodingFromByteOrderMarks: false, maxBlock);
        return reader.ReadToEnd();
    }

    private string Unpack(Stream body, string address)
    {
        Trace("www.url = " + address);
        Trace("www.url.Contains.gz_asset_table.yml");
        Debug.Log("****** WWW GZIP start ******");
        try
        {
            var unpacked = GzipText.Read(body, encoding);
            Debug.Log($"****** WWW GZIP text ****** len = {unpacked.Length}");
            Debug.Log("****** WWW GZIP end ******");
            return unpacked;
        }
        catch (Exception exception)
        {
            Debug.Log("***WWW GZIP*** e = " + exception.Message);
            return "";
        }
    }
}
