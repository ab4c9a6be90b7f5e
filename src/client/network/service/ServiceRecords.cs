using System.Text.Json.Nodes;

namespace Praxon;

/// <summary>
/// Writes and reads the game service's records. A failure goes to the caller's log and is never raised.
/// </summary>
public static class ServiceRecords
{
    private const int WriteTries = 11;

    /// <summary>The record in a <see cref="Frame"/>.</summary>
    public static byte[] ToFrame<T>(T record, Action<string> log) where T : IServiceRecord
    {
        using var stream = new MemoryStream();
        for (var tries = 1; tries <= WriteTries; tries++)
        {
            try
            {
                record.Write(new RecordWriter(stream));
                break;
            }
            catch (Exception failure)
            {
                if (tries == WriteTries) log("2.Exception........" + failure);
            }
        }
        return Frame.Around(stream.GetBuffer().AsSpan(0, (int)stream.Length));
    }

    /// <summary>The record in a frame's body, or null when it is unreadable.</summary>
    public static T? Read<T>(ReadOnlyMemory<byte> body, Action<string> log) where T : class, IServiceRecord, new()
    {
        try
        {
            return Decode<T>(body.Span);
        }
        catch (InvalidDataException failure)
        {
            log(Unreadable(failure));
            return null;
        }
    }

    /// <summary>
    /// The record in a reply's body. A record runs to the end of what holds it, so a read that fails has read the body
    /// to its end, and reading on gives a record at its defaults, as for a failed call.
    /// </summary>
    public static T ReadReply<T>(ReadOnlyMemory<byte> body) where T : class, IServiceRecord, new()
    {
        try
        {
            return Decode<T>(body.Span);
        }
        catch (InvalidDataException)
        {
            return new T();
        }
    }

    /// <summary>
    /// Has the records' code compiled, and the patterns that keep their secrets out of the log, before the first
    /// call needs them. Any thread may call it.
    /// </summary>
    public static void Rehearse()
    {
        ToFrame(new ReqMessage(), log: _ => { });
        Read<RespMessage>(default, log: _ => { });
        JsonNode.Parse(new JsonObject { [""] = "" }.ToJsonString());
        // As long as a real message, since the search takes another path through a long text.
        var value = new string('-', 100);
        Secrets.Mask($$"""{"token": "{{value}}"}""");
        Secrets.Mask("token=" + value);
    }

    private static T Decode<T>(ReadOnlySpan<byte> bytes) where T : IServiceRecord, new()
    {
        var record = new T();
        var reader = new RecordReader(bytes);
        while (reader.Next()) record.Take(ref reader);
        return record;
    }

    // The JSON parser's messages quote the text from the fault on.
    internal static string Unreadable(Exception failure) => "10.Exception........" + Secrets.Mask(failure.ToString());
}
