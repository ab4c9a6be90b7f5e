using System.Text.Json;
using System.Text.Json.Nodes;

namespace Praxon;

// The call whose result reaches scripts as a table.
public partial class Save2DB
{
    /// <summary>Null unless the last <see cref="RequestLuaTable"/> brought a JSON object.</summary>
    public LuaTable? resultTable { get; set; }

    /// <summary>
    /// As <see cref="Request"/>, but a result that is a JSON object moves into <see cref="resultTable"/>.
    /// </summary>
    public IEnumerator RequestLuaTable(
        string? url, string? service, string? method, string? args, int seq, string? key = null)
    {
        // Or a failed call would leave the answer to an earlier one.
        resultTable = null;
        yield return Call(url, service, method, args, seq, key, reply =>
        {
            Decrypt(reply, key);
            MoveResultToTable(reply);
        });
    }

    private void MoveResultToTable(RespMessage reply)
    {
        try
        {
            var json = JsonNode.Parse(reply.result ?? "") as JsonObject
                ?? throw new JsonException("The result is not a JSON object.");
            resultTable = LuaEngine.State.NewMap(json);
            reply.result = "";
        }
        catch (Exception failure)
        {
            Log(ServiceRecords.Unreadable(failure));
        }
    }
}
