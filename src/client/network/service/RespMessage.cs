using ProtoBuf;

namespace Praxon;

/// <summary>A reply of the game service.</summary>
[LuaBound, ProtoContract]
public sealed class RespMessage
{
    [ProtoMember(1)]
    public long resultCode { get; set; }

    [ProtoMember(2)]
    public string? result { get; set; }

    [ProtoMember(3)]
    public string? exception { get; set; }

    [ProtoMember(4)]
    public long seq { get; set; }
}
