namespace Praxon;

/// <summary>The player's character, as it is reported to the halvoran SDK.</summary>
[LuaBound]
public sealed class HVSDKRoleParam
{
    public string? serverId;
    public string? serverName;
    public string? roleId;
    public string? roleName;
    public string? roleLevel;
}
