using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Praxon.Testing;

/// <summary>A request as it came over the wire; the target is the path with its query.</summary>
public sealed record ServedRequest(string Method, string Target, Dictionary<string, string> Headers, byte[] Body)
{
    public string Path => Target.Split('?')[0];
}

/// <summary>A real HTTP server on a free loopback port that answers from a script, and 404 where it has none.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentDictionary<string, Func<ServedRequest, Reply>> routes = new();
    private readonly ConcurrentQueue<ServedRequest> requests = new();

    public LoopbackServer()
    {
        listener.Start();
        Root = $"http://{listener.LocalEndpoint}";
        RunInBackground(Accept);
    }

    /// <summary>The server's address, without a closing "/".</summary>
    public string Root { get; }

    /// <summary>Every request so far, in the order of arrival.</summary>
    public List<ServedRequest> Requests => [.. requests];

    /// <summary>Answers a path with these replies in turn, the last from then on. Returns the path's URL.</summary>
    public string On(string path, params Reply[] replies)
    {
        var served = -1;
        return On(path, _ => replies[Math.Min(Interlocked.Increment(ref served), replies.Length - 1)]);
    }

    /// <summary>Answers a path by a function, which runs on the connection's thread. Returns the path's URL.</summary>
    public string On(string path, Func<ServedRequest, Reply> answer)
    {
        routes[path] = answer;
        return Root + path;
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
    }

    private static void RunInBackground(Action work) => new Thread(() =>
    {
        try
        {
            work();
        }
        catch (Exception exception)
            when (exception is IOException or SocketException or InvalidOperationException or OperationCanceledException)
        {
            // The client hung up, or the server was stopped.
        }
    })
    { IsBackground = true }.Start();

    private static ServedRequest Read(Stream stream)
    {
        var start = ReadLine(stream).Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        while (ReadLine(stream).Split(':', 2, StringSplitOptions.TrimEntries) is [var name, var value])
            headers[name] = value;
        var body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        if (body.Length > 0) stream.ReadExactly(body);
        return new(start[0], start[1], headers, body);
    }

    private static string ReadLine(Stream stream)
    {
        var line = new StringBuilder();
        for (int letter; (letter = stream.ReadByte()) != '\n';)
            line.Append(letter < 0 ? throw new EndOfStreamException() : (char)letter);
        return line.ToString().TrimEnd('\r');
    }

    private void Accept()
    {
        while (true)
        {
            var client = listener.AcceptTcpClient();
            RunInBackground(() => Serve(client));
        }
    }

    private void Serve(TcpClient client)
    {
        using (client)
        {
            client.NoDelay = true;
            var request = Read(new BufferedStream(client.GetStream()));
            requests.Enqueue(request);
            var reply = routes.TryGetValue(request.Path, out var answer) ? answer(request) : Reply.Status(404);
            reply.WriteTo(client.GetStream(), stopping.Token);
        }
    }
}
