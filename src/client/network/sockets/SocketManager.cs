namespace Praxon;

/// <summary>Owns the sockets and ticks each once a frame.</summary>
[LuaBound]
public class SocketManager : BaseManager<SocketManager>
{
    private readonly Dictionary<int, ISocket> sockets = [];
    private readonly List<int> dueIds = [];
    private int serialID;

    public static int CreateTCPSocket() => instance!.Create<TCPSocket>();

    public static ISocket? FindSocket(int id) => instance!.sockets.GetValueOrDefault(id);

    public static void RemoveSocket(int id)
    {
        FindSocket(id)?.OnDispose();
        instance!.sockets.Remove(id);
    }

    /// <summary>Makes a socket and returns its id, which is never used again.</summary>
    [LuaHidden]
    public int Create<T>() where T : ISocket, new()
    {
        sockets.Add(++serialID, new T());
        return serialID;
    }

    protected override void OnFrame()
    {
        // By a copy of the ids, because a handler may create and remove sockets.
        dueIds.Clear();
        dueIds.AddRange(sockets.Keys);
        foreach (var id in dueIds)
        {
            if (sockets.TryGetValue(id, out var socket)) Guarded.Run(socket, static due => due.Tick());
        }
    }

    protected override void OnDestroy()
    {
        foreach (var socket in sockets.Values) socket.OnDispose();
        sockets.Clear();
        base.OnDestroy();
    }
}
