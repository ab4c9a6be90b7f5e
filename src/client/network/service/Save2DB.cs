namespace Praxon;

/// <summary>
/// The game service's HTTP client. Each call is a routine that leaves its outcome in the instance, so the calls of one
/// instance must not overlap.
/// </summary>
[LuaBound]
public partial class Save2DB
{
    private const int KeyLength = 8;
    private const float TextTimeout = 15;

    /// <summary>Seconds.</summary>
    public static float httpTimeout { get; set; } = 10;

    public ReqMessage? request { get; set; }

    /// <summary>
    /// Null when the reply had no record; result code 0 and the empty result when there was no reply. A record that
    /// cannot be read usually leaves one at its defaults.
    /// </summary>
    public RespMessage? response { get; set; }

    public string? text { get; set; }

    public Sprite? sprite { get; set; }

    /// <summary>
    /// Calls the service. A key of exactly 8 characters encrypts the arguments and decrypts the result.
    /// </summary>
    public IEnumerator Request(
        string? url, string? service, string? method, string? args, int seq, string? key = null) =>
        Call(url, service, method, args, seq, key, reply => Decrypt(reply, key));

    /// <summary>The same, but the result stays as it arrived.</summary>
    public IEnumerator RequestEncrypted(
        string? url, string? service, string? method, string? args, int seq, string? key = null) =>
        Call(url, service, method, args, seq, key, onReply: null);

    public IEnumerator RequestText(string? url)
    {
        var task = HttpManager.GetText(url, TextTimeout);
        yield return Finish(task);
        if (task.success) text = task.text ?? text;
        else LogPictureFailure(task);
    }

    public IEnumerator RequestSprite(string? url)
    {
        var task = HttpManager.Request(url);
        yield return Finish(task);
        if (!task.success) LogPictureFailure(task);
        else if (task.bytes != null) sprite = OrviaTransfer.Base64ToSprite(Convert.ToBase64String(task.bytes));
    }

    private IEnumerator Call(
        string? url, string? service, string? method, string? args, int seq, string? key, Action<RespMessage>? onReply)
    {
        if (key is { Length: KeyLength }) args = OrviaAES.EncodeDesString(args, key);
        request = new ReqMessage { service = service, method = method, args = args, seq = seq };
        response = null;

        var task = HttpManager.Request(url, ServiceRecords.ToFrame(request, Log));
        yield return Finish(task);

        if (task.success)
        {
            response = ReadReply(task.bytes);
            if (response != null) onReply?.Invoke(response);
        }
        else
        {
            Log($"Connect server Fail. {task.error}");
            response = new RespMessage { result = "" };
        }
    }

    private static IEnumerator Finish(Task task)
    {
        task.timeout = httpTimeout;
        return task.WaitForFinish();
    }

    private static RespMessage? ReadReply(byte[]? body)
    {
        // The prefix is skipped unread: HTTP has already told how long the body is.
        if (body is { Length: >= Frame.HeaderSize })
            return ServiceRecords.ReadReply<RespMessage>(body.AsMemory(Frame.HeaderSize));
        Log(body is null ? "Reply No Content" : $"Reply Format Error (Length={body.Length})");
        return null;
    }

    private static void Decrypt(RespMessage reply, string? key)
    {
        if (key is { Length: KeyLength }) reply.result = OrviaAES.DecodeDesString(reply.result, key);
    }

    private static void LogPictureFailure(Task task) => Log($"Connect Picture Server Fail. {task.error}");

    private static void Log(string line) => OrviaLog.print("Ulbar", line);
}
