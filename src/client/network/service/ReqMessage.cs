using ProtoBuf;

namespace Praxon;

/// <summary>A call of the game service, over HTTP or over the game socket.</summary>
[LuaBound, ProtoContract]
public sealed class ReqMessage
{
    [ProtoMember(1)]
    public string? service { get; set; }

    [ProtoMember(2)]
    public string? method { get; set; }

    [ProtoMember(3)]
    public string? args { get; set; }

    [ProtoMember(4)]
    public long seq { get; set; }
}
