using System.Text.Json.Nodes;

namespace Praxon;

/// <summary>
/// Writes and reads the game service's records. A failure goes to the caller's log and is never raised.
/// </summary>
public static class ServiceRecords
{
    private const int WriteTries = 11, ReadTries = 10;

    /// <summary>The record in a <see cref="Frame"/>.</summary>
    public static byte[] ToFrame<T>(T record, Action<string> log)
    {
        using var stream = new MemoryStream();
        for (var tries = 1; tries <= WriteTries; tries++)
        {
            try
            {
                ProtoBuf.Serializer.Serialize(stream, record);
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
    public static T? Read<T>(ReadOnlyMemory<byte> body, Action<string> log) where T : class
    {
        try
        {
            return ProtoBuf.Serializer.Deserialize<T>(body);
        }
        catch (Exception failure)
        {
            log(Unreadable(failure));
            return null;
        }
    }

    /// <summary>
    /// The record in a reply's body. A failed read is tried again from where it stopped, not from the start, so that
    /// the bytes past a fault usually give a record at its defaults, as for a failed call. Null, with one log line,
    /// only when every try fails.
    /// </summary>
    public static T? ReadReply<T>(ReadOnlyMemory<byte> body, Action<string> log) where T : class
    {
        using var stream = new MemoryStream(body.ToArray(), writable: false);
        for (var tries = 1; ; tries++)
        {
            try
            {
                return ProtoBuf.Serializer.Deserialize<T>(stream);
            }
            catch (Exception failure)
            {
                if (tries < ReadTries) continue;
                log(Unreadable(failure));
                return null;
            }
        }
    }

    /// <summary>
    /// Has the records' serialisers built, and the patterns that keep their secrets out of the log, before the first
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

    // The JSON parser's messages quote the text from the fault on.
    internal static string Unreadable(Exception failure) => "10.Exception........" + Secrets.Mask(failure.ToString());
}
