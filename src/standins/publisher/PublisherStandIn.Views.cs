namespace Praxon.StandIns;

// Every view closes as soon as it is opened, as if the player had agreed to it or watched it to the end.
public sealed unsafe partial class PublisherStandIn
{
    private int floatingBall;

    private void ExportViews()
    {
        Export("FirstView", () => CloseFirstView("default"));
        Export("FirstViewPatched", () => CloseFirstView("patched"));
        Export("FirstViewLogined", () => CloseFirstView("logined"));
        Export("ShowAgreeView", () => callbacks.Post(Callback.AgreeViewOKCB));
        Export("ShowAgeView", (byte* _, byte* product, byte* _) =>
            callbacks.Post(Callback.AgeViewQuotaCB, "unlimited", $"sandbox-order-{Text(product)}"));
        Export("ShowFloatingBall", new PairSetter((shown, _) => floatingBall = shown));
        Export("IsFloatingBallShow", new Getter(() => floatingBall));
        Export("ShowRewardAd", (byte* unit) =>
        {
            callbacks.Post(Callback.OtherEventsCB, "KXSDK_REWARD_AD_GET", Text(unit));
            callbacks.Post(Callback.OtherEventsCB, "KXSDK_REWARD_AD_STATE", "closed");
        });
        ExportIdle(
            "PayRuleView", "OpenWebView", "OpenWebViewTarget", "OpenStoreComment", "ShowBannerAd", "ShowInterstitialAd",
            "ShowLoadingProgress", "HideLoadingProgress", "SetLoadingProgressMsg", "PlayVideo", "PlayVideoRect", "StopVideo");
    }

    private void CloseFirstView(string group) => callbacks.Post(Callback.FirstViewFinishCB, group, 0);
}
