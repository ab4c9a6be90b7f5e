using Ludo.UI;

namespace Praxon.Tests;

public class DemoSceneTests : JavaTest
{
    [Fact]
    public void TheButtonsReachTheSdkAndItsAnswerIsShown()
    {
        Directory.CreateSymbolicLink(Folder["app"], Path.Combine(SampleGameTest.Packed, "app"));
        Host.ResizeScreen(1136, 640);
        SceneManager.Open("HVSDKDemo");
        WaitUntil(() => Log.Contains("The halvoran bridge is ready."));
        TakeCalls();

        foreach (var button in GameObject.Find("Panel")!.GetComponentsInChildren<Button>()) Tap(button);
        Step();
        var calls = TakeCalls();
        Assert.Equal(
            "login logout switchAccount createRole enterGame roleUpLevel reportFinishGuide FBGameLogin FBGameBind pay wapPay",
            string.Join(' ', calls.Where(call => call.StartsWith("HVSdk.")).Select(call => call.Split('.', '(')[1])));
        Assert.Equal(2, calls.Where(call => call.Contains("setCpBill")).Distinct().Count());
        Assert.Contains("OnPaySuccess", GameObject.Find("Panel/Result")!.GetComponent<Text>()!.Content);
        Assert.DoesNotContain(Log, line => line.Contains("token"));
    }
}
