using System.Reflection;

namespace Praxon.Tests;

public class FacadeTests : PublisherTest
{
    [Theory]
    [InlineData("TW", "'eventID':202", "202(, 0:1:2:3)")]
    [InlineData("TW", "'eventID':'202','argJson':'{}','platform':'1'", "\"202\"({}, 1)")]
    [InlineData("TW", "'eventID':'Levelup','argJson':{'a':1}", "\"Levelup\"(, 0:1:2:3)")]
    [InlineData("TW", "'eventID':-1", null)]
    [InlineData("TW", "'eventID':''", null)]
    [InlineData("TW", "'eventID':'levelup','level':7.9", "levelup(7)")]
    [InlineData("TW", "'eventID':'levelup','level':'7'", "levelup(0)")]
    [InlineData("TW", "'eventID':'TapToStart'", "TapToStart()")]
    [InlineData("TW", "'eventID':'kxTutorial_begin','tutorialID':'t'", "kxTutorial_begin(t)")]
    [InlineData("TW", "'eventID':'SpentCredits','gem':5,'gemEventID':'e','itemID':'i'", "SpentCredits(5, e, i)")]
    [InlineData("TW", "'eventID':'patch_end','patchType':'full','count':3,'size':'12'", "patch_end(full, , 12)")]
    [InlineData("TW", "'eventID':'patch_error','patchType':'p','errorType':'e','filename':'f'", "patch_error(p, f, e)")]
    [InlineData("TW", "'eventID':'purchase_checkout','price':380,'itemID':'p1'", "purchase_checkout(380, p1, TWD)")]
    [InlineData("MO", "'eventID':'purchase_complete','price':380,'itemID':'p1'", "purchase_complete(100, p1, MOP)")]
    [InlineData("HK", "'eventID':'purchase_complete','price':390,'itemID':'p1'", "purchase_complete(100, p1, HKD)")]
    [InlineData("tw", "'eventID':'purchase_complete','price':1.5", "purchase_complete(1.5, , )")]
    public void AnEventReachesItsEntry(string region, string members, string? received)
    {
        const string Mark = "kxsdk: event ";
        Publisher.Region = region;
        OrviaSDK.instance.EventLog($"{{{members.Replace('\'', '"')}}}");
        Assert.Equal(received, Log.SingleOrDefault(line => line.StartsWith(Mark))?[Mark.Length..]);
    }

    [Theory]
    [InlineData("sdk:EventLog('[1,2]')")]
    [InlineData("sdk:EventLog('no json')")]
    [InlineData("sdk:EventLog('{\"eventID\":4000000000}')")]
    [InlineData("sdk:GameStart(DummyLoginData())")]
    [InlineData("sdk:GameStart(nil)")]
    public void ABadArgumentIsAnErrorAndReachesNoEntry(string call)
    {
        Lua("sdk = OrviaSDK.instance");
        Assert.Throws<LuaException>(() => Lua(call));
        Assert.DoesNotContain(Log, line => line.StartsWith("kxsdk: "));
    }

    [Fact]
    public void ScriptsDriveTheFacade()
    {
        Lua("""
            local sdk = OrviaSDK.instance
            assert(sdk == OrviaSDK.instance and not sdk:IsShowFloatingBall())
            sdk:ShowFloatingBall(true, 6)
            assert(sdk:IsShowFloatingBall() and sdk:GetInfo(9, 0) == "")
            OrviaSDK.instance = nil
            assert(OrviaSDK.instance and OrviaSDK.instance ~= sdk)
            sdk:ShowView(7)
            sdk:GameStart(KXSDKLoginData("account", "character", "server", "名稱", "{}"))
            """);
        Assert.Equal(["Open FirstView 7", "kxsdk: GameStart account character server 名稱"], Log.TakeLast(2));
    }

    [Fact]
    public void AMalformedPurchaseTableLeavesTheEarlierFacade()
    {
        OrviaKXIAP.Init();
        var earlier = OrviaIAP.instance;
        Lua("OrviaPurchase.onConsumed = 5");
        Assert.Throws<InvalidCastException>(OrviaKXIAP.Init);
        Assert.Same(earlier, OrviaIAP.instance);
    }

    [Fact]
    public void TheStandInAnswersEveryOperation()
    {
        var operations =
            typeof(KXSDKCall).GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly);
        Assert.Equal(102, operations.Length);
        foreach (var operation in operations) operation.Invoke(null, [.. operation.GetParameters().Select(Sample)]);
        Publisher.Dispose();

        Assert.Contains("KXSDKCallBackCSBatteryState State: 2 Level:1", Log);
        Assert.Contains("KXSDKCallBackEventID: JoinTeamRoomResult: 0", Log);
        Assert.Single(Log, line => line.Contains("stand-in"));

        static object Sample(ParameterInfo parameter) =>
            parameter.ParameterType == typeof(string) ? "text" : Convert.ChangeType(1, parameter.ParameterType);
    }
}
