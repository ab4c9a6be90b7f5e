using System.Text.Json.Nodes;

namespace Praxon.Tools;

/// <summary>Answers service calls: the version check as configured, anything else with its own arguments.</summary>
internal sealed class GameService(Func<string, JsonObject> describeServer)
{
    public const int Ok = 500;

    private const int BadRequest = -1;

    /// <summary>The check's result code. It may change while the server runs, and so may the list.</summary>
    public long CheckCode { get; set; } = Ok;

    public IReadOnlyList<string> Servers { get; set; } = ["Release"];

    /// <summary>The reply frame for the body of an HTTP call.</summary>
    public byte[] AnswerCall(byte[] posted)
    {
        var isWhole = posted.Length >= Frame.HeaderSize && Frame.BodyLength(posted) == posted.Length - Frame.HeaderSize;
        var request = isWhole ? Read(posted.AsMemory(Frame.HeaderSize)) : null;
        return Framed(request != null
            ? Answer(request)
            : new RespMessage { resultCode = BadRequest, exception = "The body is not a framed request." });
    }

    /// <summary>The reply frame for a frame of the game socket. What is no request comes back as it was.</summary>
    public byte[] AnswerFrame(byte[] body) => Read(body) is { } request ? Framed(Answer(request)) : Frame.Around(body);

    // Plain text can pass for a record of unknown fields, so a request is one that names a service.
    private static ReqMessage? Read(ReadOnlyMemory<byte> body) =>
        ServiceRecords.Read<ReqMessage>(body, log: _ => { }) is { service: not null } request ? request : null;

    private static byte[] Framed(RespMessage reply) => ServiceRecords.ToFrame(reply, Console.Error.WriteLine);

    private RespMessage Answer(ReqMessage request)
    {
        // Arguments encrypted under the caller's key are a result encrypted under it, so the echo needs no key.
        if (request is not { service: "CheckService", method: "check" })
            return new RespMessage { resultCode = Ok, result = request.args, seq = request.seq };

        var code = CheckCode;
        return new RespMessage { resultCode = code, result = code == Ok ? ServerList() : null, seq = request.seq };
    }

    private string ServerList() => new JsonObject
    {
        ["luaversion"] = "1",
        ["ServerList"] = new JsonObject(
            Servers.Distinct().Select(name => KeyValuePair.Create(name, (JsonNode?)describeServer(name)))),
    }.ToJsonString();
}
