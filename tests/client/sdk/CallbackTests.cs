/*
 * Follows logins, purchases, ads and views from a request through the publisher's callback to the
 * Lua handler. Scripts or C# make the request, the publisher answers, and SDKTaskExecuter starts
 * the resulting routines on the main thread in later frames. Hear waits for the notes that the
 * handlers leave, the Lua global last holds the latest result, and Retries lists deliveries that
 * failed. Several tests also search the log for tokens and receipts, which must not appear there.
 */
using static Praxon.OrviaSDK;

namespace Praxon.Tests;

public class CallbackTests : PublisherTest
{
    [Fact]
    public void ACancelledLoginAndThenALoginArriveOnTheMainThread()
    {
        var cancelledOn = new List<int>();
        KXSDKCallBack.LoginCancelled += () => cancelledOn.Add(Environment.CurrentManagedThreadId);
        // Only the first request, Login, is cancelled; AutoLogin goes through, so a single login
        // is heard.
        Publisher.LoginsToCancel = 1;
        Lua("OrviaSDK.instance:Login(); OrviaSDK.instance:AutoLogin()");

        Hear("login ");
        // One entry with this thread's id shows that the cancellation came once, and on the main
        // thread.
        Assert.Equal([Environment.CurrentManagedThreadId], cancelledOn);
        Assert.Contains($"MainThreadId when try call lua: {Environment.CurrentManagedThreadId}", Log);
        Assert.Contains("LoginID: " + Lua("return last.ID"), Log);
        AssertKeptSecret("token");
    }

    [Fact]
    public void OrdersAreSettledThroughTheScripts()
    {
        OrviaKXSDK.Init();
        OrviaKXIAP.Init();
        Lua("OrviaIAP.instance:BuyProductID('gems', 0, '訂單一')");
        Hear("onPurchased 訂單一");
        Assert.Equal("Android", Lua("return last.platform"));
        AssertKeptSecret("receipt");

        // The order bought above was not confirmed, so RetryPurchase delivers it again. The first
        // ConfirmPending consumes it; the second finds nothing left and fails with 11. The
        // cancelled purchase reports 2 and the failed one 0. The ad is heard twice, the second
        // time with "closed" as its result.
        Lua("""
            heard = {}
            local store = OrviaIAP.instance
            store:RetryPurchase()
            store:ConfirmPending("gems", "訂單一")
            store:ConfirmPending("gems", "訂單一")
            store:BuyProductID("gems.cancel", 1, "")
            store:BuyProductID("gems.fail", 0, "")
            store:ShowAgeView("gems", {})
            OrviaSDK.instance:ShowAds(0, "unit")
            assert(store:GetAllProductMetas() == nil)
            """);
        Hear(
            "onPurchased 訂單一", "onConsumed 訂單一", "onConsumeFail 11", "onPurchaseFail 2", "onPurchaseFail 0",
            "onAgeViewQuota unlimited", "ad unit", "ad ");
        Assert.Equal("closed", Globals["last"]);
    }

    [Fact]
    public unsafe void AnIosReceiptArrivesInBase64()
    {
        OrviaKXSDK.Init();
        OrviaKXIAP.Init();
        // The length of 3 leaves out the last byte: 0, 255, 65 is "AP9B" in Base64. The buffers
        // are pinned only during this call, while the handler runs later, so the callback has to
        // copy what it needs before it returns.
        fixed (byte* receipt = (byte[])[0, 255, 65, 66], text = "id\0"u8)
            new KXSDKCallBack().CSIAPPurchaseSuccessiOS((nint)receipt, (nint)text, (nint)text, 3);
        Hear("onPurchased id");
        Assert.Equal("AP9B id iOS", Lua("return last.receipt .. ' ' .. last.transID .. ' ' .. last.platform"));
        Assert.DoesNotContain(Log, line => line.Contains("AP9B"));
    }

    [Fact]
    public void PaidOrdersOutliveTheLackOfAnExecuterAndASecondOne()
    {
        // Both orders are paid before either Init of this test, so their results have to be kept
        // until there is something to deliver them.
        foreach (var payload in (string[])["retrying", "waiting"]) KXSDKCall.API_IAP_OrderStart("gems", payload, 0);
        Publisher.Dispose();
        Step(3);

        OrviaKXSDK.Init();
        Step();
        // After one frame a single delivery has been tried and has failed, as purchases are not
        // set up yet. The second Init then comes while both orders are still open, and each must
        // arrive once, in the order of payment.
        Assert.Single(Retries);
        OrviaKXSDK.Init();
        Step(3);
        OrviaKXIAP.Init();

        Hear("onPurchased retrying", "onPurchased waiting");
        Assert.DoesNotContain(Log, line => line.Contains("sandbox-receipt"));
    }

    [Theory]
    [InlineData("OrviaSDK.instance:Login()")]
    [InlineData("OrviaIAP.instance:BuyProductID('gems', 0, '')")]
    public void AScriptsErrorDoesNotQuoteTheSecretItWasGiven(string request)
    {
        // One handler serves both cases, since a login carries a token and a purchase a receipt.
        // It puts the secret into its own error text, which must reach Retries with *** in its
        // place.
        Lua("""
            function KXSDKCallbackLua.OnLoginSuccess(result)
                error("cannot read " .. (result.token or result.receipt))
            end
            OrviaPurchase.onPurchased = KXSDKCallbackLua.OnLoginSuccess
            """);
        OrviaKXSDK.Init();
        OrviaKXIAP.Init();
        Lua(request);
        WaitUntil(() => Retries.Count > 0);
        Assert.Contains("cannot read ***", Retries[0]);
        Assert.DoesNotContain(Log, line => line.Contains("sandbox-"));
    }

    [Fact]
    public void AResultWhoseScriptReplacesTheExecuterIsDeliveredOnce()
    {
        // Without a handler the login result keeps failing and is tried again, so it is still
        // waiting when the new handler is set. That handler calls Init in the middle of its own
        // delivery, which must not cause a second one.
        Lua("KXSDKCallbackLua.OnLoginSuccess = nil; OrviaSDK.instance:Login()");
        WaitUntil(() => Retries.Count > 1);
        Globals["init"] = new System.Action(OrviaKXSDK.Init);
        Lua("function KXSDKCallbackLua.OnLoginSuccess(result) init(); note('login')(result) end");
        Hear("login ");
    }

    [Fact]
    public void AFirstViewThatClosesEarlyWaitsForItsAction()
    {
        var closed = 0;
        instance.ShowView(ViewType.FirstView_PATCHED);
        // A first entry in Retries means that the view has closed and found no action. The action
        // added afterwards must run once, and not again in the frames that follow.
        WaitUntil(() => Retries.Count > 0);
        KXSDKCallBack.AddFirstViewFinish(ViewType.FirstView_PATCHED, () => closed++);
        Step(3);
        Assert.Equal(1, closed);
        Assert.Contains("kxsdk: event 201(, 0:1:2:3)", Log);
    }

    [Fact]
    public void RoutinesFromManyThreadsStartOneAFrameAndNoneIsLost()
    {
        var started = new List<(int Item, int Frame)>();
        SDKTaskExecuter.Init();
        System.Threading.Tasks.Parallel.For(0, 200, item => SDKTaskExecuter.AddCoroutine(Note(item)));
        // One start a frame needs 200 frames; 210 leaves some room. The threads add their items in
        // no fixed order, so the items are sorted before the comparison, and distinct frames prove
        // that no two started together.
        Step(210);
        Assert.Equal(Enumerable.Range(0, 200), started.Select(start => start.Item).Order());
        Assert.Distinct(started.Select(start => start.Frame));

        IEnumerator Note(int item)
        {
            started.Add((item, Time.FrameCount));
            yield break;
        }
    }

    [Fact]
    public void ARoutineThatArrivesWhileAFrameRunsStartsInTheNext()
    {
        var (arrivedIn, startedIn) = (0, new List<int>());
        SDKTaskExecuter.Init();
        // Starting is assigned after AddComponent, which works because OnStart is not called
        // before the first Step. The routine is thereby added in the middle of a frame.
        new GameObject("title").AddComponent<Starter>().Starting = () =>
        {
            arrivedIn = Time.FrameCount;
            SDKTaskExecuter.AddCoroutine(Note());
        };
        Step(3);
        Assert.Equal([arrivedIn + 1], startedIn);

        IEnumerator Note()
        {
            startedIn.Add(Time.FrameCount);
            yield break;
        }
    }

    /// <summary>
    /// Takes the secret from the latest result, so it has to be called before another result
    /// replaces last. The prefix check makes sure that the script did receive a secret, without
    /// which its absence from the log would prove nothing.
    /// </summary>
    private void AssertKeptSecret(string field)
    {
        var secret = Lua<string>($"return last.{field}")!;
        Assert.StartsWith("sandbox-", secret);
        Assert.DoesNotContain(Log, line => line.Contains(secret));
    }

    private sealed class Starter : Component
    {
        public System.Action? Starting { get; set; }

        protected override void OnStart() => Starting?.Invoke();
    }
}
