using System.Net;
using System.Text;

namespace Praxon.Testing;

/// <summary>What a <see cref="LoopbackServer"/> does with one request. It closes the connection afterwards.</summary>
public sealed record Reply(int Code, byte[] Body)
{
    private string ExtraHeaders { get; init; } = "";

    private ManualResetEventSlim? Gate { get; init; }

    private int? BreaksOffAt { get; init; }

    private bool StaysOpen { get; init; }

    /// <summary>Takes the request and never answers.</summary>
    public static Reply Stall => Status(200).HeldUntil(new());

    public static Reply Bytes(byte[] body) => new(200, body);

    public static Reply Text(string body) => Bytes(Encoding.UTF8.GetBytes(body));

    public static Reply Status(int code) => new(code, []);

    public Reply WithHeader(string name, string value) =>
        this with { ExtraHeaders = $"{ExtraHeaders}{name}: {value}\r\n" };

    /// <summary>Says nothing until the gate is set.</summary>
    public Reply HeldUntil(ManualResetEventSlim gate) => this with { Gate = gate };

    /// <summary>Announces the whole body, and hangs up after that many bytes of it.</summary>
    public Reply CutAfter(int bytes) => this with { BreaksOffAt = bytes };

    /// <summary>Announces the whole body, and falls silent after that many bytes of it.</summary>
    public Reply StalledAfter(int bytes) => this with { BreaksOffAt = bytes, StaysOpen = true };

    internal void WriteTo(Stream stream, CancellationToken stopping)
    {
        Gate?.Wait(stopping);
        stream.Write(Encoding.ASCII.GetBytes(
            $"HTTP/1.1 {Code} {(HttpStatusCode)Code}\r\n"
            + $"Content-Length: {Body.Length}\r\nConnection: close\r\n{ExtraHeaders}\r\n"));
        stream.Write(Body, 0, BreaksOffAt ?? Body.Length);
        if (StaysOpen) stopping.WaitHandle.WaitOne();
    }
}
