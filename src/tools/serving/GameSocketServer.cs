using Microsoft.AspNetCore.Connections;
using Threading = System.Threading.Tasks;

namespace Praxon.Tools;

/// <summary>The server's side of one game socket: answers frame after frame until the client leaves.</summary>
internal static class GameSocketServer
{
    private const int MaxBodyLength = 16 * 1024 * 1024;

    public static async Threading.Task Serve(ConnectionContext connection, GameService service)
    {
        await using var input = connection.Transport.Input.AsStream();
        var header = new byte[Frame.HeaderSize];
        try
        {
            while (true)
            {
                await input.ReadExactlyAsync(header);
                if (Frame.BodyLength(header) is not (>= 0 and <= MaxBodyLength and var length)) return;
                var body = new byte[length];
                if (length > 0) await input.ReadExactlyAsync(body);
                await connection.Transport.Output.WriteAsync(service.AnswerFrame(body));
            }
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException)
        {
            // The client has left, or the server is stopping.
        }
    }
}
