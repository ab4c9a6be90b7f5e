using Ludo.Services;

namespace Praxon.Tests;

public class SocialTests : ScriptTest
{
    [Fact]
    public void LoginsAnswerTheNamedClassThatThereIsNoPlugin()
    {
        var menu = Bind("Other", "function Other:OnAuth() error('wrong class') end").GameObject;
        Bind("Menu", """
            Menu.__parents, answers = { Screen = true }, 0
            function Menu:OnAuth(...)
                assert(self.component and select("#", ...) == 2 and ... == "NoPlugin")
                answers = answers + 1
            end
            """, menu);
        (Globals["menu"], Globals["facebook"], Globals["google"]) = (menu, Add<OrviaFacebook>(), Add<OrviaGoogle>());
        Lua("facebook:SetAuthListener(menu, 'Screen', 'OnAuth') google:SetAuthListener(menu, 'Menu', 'OnAuth')");
        Step();
        Assert.Equal(1, Lua<int>("return answers"));

        Lua("""
            facebook:SignIn({}) facebook:SignOut()
            google:SignIn() google:SignOut() google:Disconnect() google:SignInSilently() google:GamesSignIn()
            assert(answers == 8)
            assert(not (OrviaFacebook.Initalize() or OrviaGoogle.Initalize("id") or OrviaFirebase.Initalize()))

            facebook:SetAuthListener(menu, "", "OnAuth")
            assert(pcall(facebook.SignIn, facebook, nil) and not pcall(facebook.SignOut, facebook))
            google:SetAuthListener(menu, "Missing", "OnAuth") google:SignIn()
            """);
        Assert.Contains(Log, line => line.Contains("【Facebook】Login Exception"));
        Assert.Equal("LuaFunction ... OnAuth ", Log[^1]);
    }

    [Theory]
    [InlineData(true, "|sandbox-player|Sandbox Player")]
    [InlineData(false, "GC_E0002|nil|nil")]
    public void TheGameServiceReportsTheProfileOrItsFailure(bool hasService, string report)
    {
        if (!hasService) PlatformServices.LocalUser = null;
        Bind("Account", """
            function Account:loginBack(code) report = ("%s|%s|%s"):format(code, tostring(self.user_id), tostring(self.first_name)) end
            """, Add<OrviaGamecenter>().GameObject);
        Lua("OrviaGamecenter.myGamecenter:OnClickLogin()");
        Step();
        Assert.Equal(report, Globals["report"]);
    }

    [Fact]
    public void AnalyticsRefuseOnlyKeysThatAreNoTexts() => Assert.False(Lua<bool>("""
        OrviaAnalytics.LogAppEvent("e", 1) OrviaAnalytics.LogAppEvent("e", { a = 1 })
        OrviaAnalytics.LogPurchase("id", "name", 1, "TWD", 30, { a = "x" })
        return (pcall(OrviaAnalytics.LogAppEvent, "e", 1, { "listed" }))
        """));
}
