using Ludo.Java;

namespace Praxon.Tests;

public class HalvoranTests : JavaTest
{
    private const string Setup = """
        assert(OrviaHVSDK.Initalize() and OrviaHVSDK.Initalize())
        sdk, heard = OrviaHVSDK.instance, {}
        listener = {}
        for _, name in ipairs { "OnLoginSuccess", "OnLogoutSuccess", "OnPaySuccess", "OnPayCancel" } do
            listener[name] = function(self, ...)
                assert(self == listener)
                heard[#heard + 1] = { name = name, count = select("#", ...), result = ... }
            end
        end
        sdk:SetLuaListener(listener)
        """;

    [Fact]
    public void OperationsMakeTheirJavaCallsOnTheOneSdkObject()
    {
        Lua(Setup);
        Lua("""
            for name in ([[Init Login Logout SwitchAccount FacebookLogin FacebookInvite FacebookShare ShowFloat CloseFloat
                ReportOpenSplash ReportOpenPermisson ReportCheckGame ReportLoadingGame ReportOpenGameServices
                FacebookActivityCenter]]):gmatch("%a+") do sdk[name](sdk) end
            sdk:CpExitGame(false)
            sdk:GoodsIdGetSkuDetail("gem")
            """);
        Assert.Equal(
            "<init>() getInstance() login() logout() switchAccount() FBGameLogin() FBGameBind() splashLog() getPermissonLog() "
            + "checkGameUpdateLog() loadGameResLog() gameServicesLog() facebookActivityCenter() setIsCpExitGame(False) "
            + "GoodsIdGetSkuDetail('gem')",
            string.Join(' ', TakeCalls()).Replace("HVSdk.", ""));
    }

    [Theory]
    [InlineData("CreateRole", "createRole", "Role")]
    [InlineData("EnterGame", "enterGame", "Role")]
    [InlineData("RoleUpLevel", "roleUpLevel", "Role")]
    [InlineData("ReportGuideFinish", "reportFinishGuide", "Role")]
    [InlineData("Pay", "pay", "Pay")]
    [InlineData("WebPay", "wapPay", "Pay")]
    public void BeansAreFilledInTheSdksOrder(string operation, string method, string kind)
    {
        var fields = (kind == "Role"
            ? "roleId roleName roleLevel serverId serverName"
            : "productId cpBill productName productDesc serverId serverName roleId roleName roleLevel price payNotifyUrl extension")
            .Split(' ');
        Lua(Setup);
        TakeCalls();
        Lua($"local p = HVSDK{kind}Param() {string.Concat(fields.Select(field => $"p.{field} = '{field}' "))} sdk:{operation}(p)");
        Assert.Equal(
            [
                $"HV{kind}Param.<init>()",
                .. fields.Select(field => $"HV{kind}Param.set{char.ToUpperInvariant(field[0])}{field[1..]}('{field}')"),
                $"HVSdk.{method}({kind}Bean)",
            ],
            TakeCalls());
    }

    [Fact]
    public void ResultsFromAnyThreadReachTheListenerAsTables()
    {
        Lua(Setup + " sdk:Login()");
        var java = new Thread(() =>
        {
            Send("OnPaySuccess", """{"a": 1, "b": "x", "c": true, "d": null}""");
            Send("OnPaySuccess", "{}");
            Send("OnPayCancel", "");
            Send("OnLogoutSuccess", """{"a": 1}""");
            Send("OnPayWait", "no function, so never parsed");
        });
        java.Start();
        java.Join();
        Assert.Equal(0, Lua<int>("return #heard"));

        Step();
        Lua("""
            local login, paid, empty, cancelled, logout = unpack(heard)
            assert(#heard == 5 and login.name == "OnLoginSuccess" and login.result.token)
            assert(paid.result.a == 1 and paid.result.b == "x" and paid.result.c == true and paid.result.d == nil)
            assert(next(empty.result) == nil and cancelled.count == 0 and logout.count == 0)
            """);
        Assert.Empty(Errors);
        Assert.DoesNotContain(Log, line => line.Contains("token"));
    }

    [Theory]
    [InlineData("""{"token": secret}""")]
    [InlineData("""["secret"]""")]
    [InlineData("""{"secret": 1, "secret": 2}""")]
    [InlineData("7")]
    public void BadJsonIsDroppedAndNeverQuoted(string json)
    {
        Lua(Setup);
        Send("OnLoginSuccess", json);
        Step();
        Assert.Equal(0, Lua<int>("return #heard"));
        Assert.DoesNotContain("secret", Assert.Single(Errors));
    }

    [Fact]
    public void WithoutTheSdkOneLineIsLoggedAndCallsDoNothing()
    {
        JavaRuntime.Register("com.halvoran.proxy.openapi.HVSdk", typeof(object));
        Lua(Setup);
        TakeCalls();
        Lua("sdk:Login() sdk:Pay(HVSDKPayParam()) OrviaHVSDK.ConfirmClass('no.Such') OrviaHVSDK.ConfirmClass('java.io.File')");
        Assert.Empty(TakeCalls());
        Assert.Single(Warnings);
        Assert.Contains(Log, line => line.Contains("無法找到 no.Such"));
        Assert.Contains(Log, line => line.Contains("可以找到 java.io.File"));
    }

    private static void Send(string message, string json) => JavaRuntime.SendMessage("OrviaHVSDK", message, json);
}
