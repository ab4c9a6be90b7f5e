namespace Praxon.StandIns;

/// <summary>A player's character, as the halvoran SDK is told of it.</summary>
public class RoleBean
{
    internal Dictionary<string, string?> Fields { get; } = [];

    public void SetRoleId(string? value) => Fields["roleId"] = value;
    public void SetRoleName(string? value) => Fields["roleName"] = value;
    public void SetRoleLevel(string? value) => Fields["roleLevel"] = value;
    public void SetServerId(string? value) => Fields["serverId"] = value;
    public void SetServerName(string? value) => Fields["serverName"] = value;
}

/// <summary>An order, with the character that places it.</summary>
public sealed class PayBean : RoleBean
{
    public void SetProductId(string? value) => Fields["productId"] = value;
    public void SetCpBill(string? value) => Fields["cpBill"] = value;
    public void SetProductName(string? value) => Fields["productName"] = value;
    public void SetProductDesc(string? value) => Fields["productDesc"] = value;
    public void SetPrice(string? value) => Fields["price"] = value;
    public void SetPayNotifyUrl(string? value) => Fields["payNotifyUrl"] = value;
    public void SetExtension(string? value) => Fields["extension"] = value;
}
