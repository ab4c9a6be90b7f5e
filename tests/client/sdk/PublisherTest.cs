namespace Praxon.Tests;

/// <summary>Scripts that listen to the publisher's SDK and note each call in the global list <c>heard</c>.</summary>
public class PublisherTest : ScriptTest
{
    public PublisherTest()
    {
        Add<KXSDKCall>();
        Lua("""
            heard = {}
            function note(name)
                return function(result, data)
                    last = result
                    heard[#heard + 1] = name .. " " .. (result.payload or result.result or result.quota or data or "")
                end
            end
            KXSDKCallbackLua = { OnLoginSuccess = note("login"), OnAdsStateChange = note("ad") }
            OrviaPurchase = {}
            for name in ("onPurchased onPurchaseFail onConsumed onConsumeFail onAgeViewQuota"):gmatch("%a+") do
                OrviaPurchase[name] = note(name)
            end
            """);
    }

    public static string[] Heard => Globals.Get<LuaTable>("heard")!.ToArray<string>();

    public List<string> Retries => Log.FindAll(line => line.StartsWith("TryCallLua Exception!! "));

    /// <summary>Waits until the scripts have heard exactly these calls.</summary>
    public void Hear(params string[] calls)
    {
        WaitUntil(() => Heard.Length >= calls.Length);
        Step(3);
        Assert.Equal(calls, Heard);
    }
}
