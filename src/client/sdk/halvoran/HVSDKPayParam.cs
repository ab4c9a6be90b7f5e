namespace Praxon;

/// <summary>An order for the halvoran SDK; <see cref="cpBill"/> is the game's own reference.</summary>
[LuaBound]
public sealed class HVSDKPayParam
{
    public string? productId;
    public string? cpBill;
    public string? productName;
    public string? productDesc;
    public string? serverId;
    public string? serverName;
    public string? roleId;
    public string? roleName;
    public string? roleLevel;
    public string? price;
    public string? payNotifyUrl;
    public string? extension;
}
