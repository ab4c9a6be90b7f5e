using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using Ludo.Java;

namespace Praxon.StandIns;

/// <summary>
/// Takes the place of the halvoran Java SDK, and answers by named messages. It charges nothing and sends nothing
/// anywhere. A product whose id ends in ".cancel", ".fail" or ".wait" ends that way.
/// </summary>
public sealed class HalvoranStandIn
{
    private static readonly HalvoranStandIn shared = new();

    private int guest = 1;
    private bool isLoggedIn;

    public static HalvoranStandIn GetInstance() => shared;

    public void Login() => LogIn("OnLoginSuccess", "guest");

    public void FBGameLogin() => LogIn("OnLoginSuccess", "facebook");

    public void SwitchAccount()
    {
        guest++;
        LogIn("OnSwitchAccountSuccess", "guest");
    }

    public void Logout()
    {
        Answer(isLoggedIn ? "OnLogoutSuccess" : "OnLogoutFailed");
        isLoggedIn = false;
    }

    public void FBGameBind()
    {
        if (isLoggedIn) Answer("OnBindAccountSuccess", new() { ["platform"] = "facebook" });
        else Answer("OnBindAccountFailed", new() { ["message"] = "Nobody is logged in" });
    }

    public void Pay(PayBean order)
    {
        var productId = order.Fields.GetValueOrDefault("productId");
        var message = Path.GetExtension(productId) switch
        {
            ".cancel" => "OnPayCancel",
            ".fail" => "OnPayFailed",
            ".wait" => "OnPayWait",
            _ => "OnPaySuccess",
        };
        var bill = order.Fields.GetValueOrDefault("cpBill");
        Answer(message, new() { ["productId"] = productId, ["cpBill"] = bill, ["sandbox"] = true });
    }

    public void WapPay(PayBean order) => Pay(order);

    public void GoodsIdGetSkuDetail(string? goodsId)
    {
        if (string.IsNullOrEmpty(goodsId)) Answer("OnGoodsIdGetSkuDetailFailure", new() { ["message"] = "No product" });
        else Answer("OnGoodsIdGetSkuDetailSuccess", new() { ["productId"] = goodsId, ["price"] = "0.99" });
    }

    public void CreateRole(RoleBean role) => Print(role.Fields.GetValueOrDefault("roleId"));
    public void EnterGame(RoleBean role) => Print(role.Fields.GetValueOrDefault("roleId"));
    public void RoleUpLevel(RoleBean role) => Print(role.Fields.GetValueOrDefault("roleLevel"));
    public void ReportFinishGuide(RoleBean role) => Print(role.Fields.GetValueOrDefault("roleId"));
    public void SetIsCpExitGame(bool isGameClosing) => Print(isGameClosing);
    public void SplashLog() => Print();
    public void GetPermissonLog() => Print();
    public void CheckGameUpdateLog() => Print();
    public void LoadGameResLog() => Print();
    public void GameServicesLog() => Print();
    public void FacebookActivityCenter() => Print();

    private static void Print(object? detail = null, [CallerMemberName] string method = "") =>
        Debug.Log($"halvoran: {method}({detail})");

    private static void Answer(string message, JsonObject? result = null) =>
        JavaRuntime.SendMessage("OrviaHVSDK", message, result?.ToJsonString() ?? "");

    private void LogIn(string message, string kind)
    {
        isLoggedIn = true;
        Answer(message, new() { ["userId"] = $"sandbox-{kind}-{guest}", ["token"] = $"sandbox-token-{guest}" });
    }
}
