/*
 * Lays out the sample's controls in immediate mode. Rows runs each time the window is drawn; a
 * call to Button both draws the button and tells whether it was clicked, and its action runs at
 * that point. The order of the calls is therefore the order on the screen. Typed text lives in the
 * TextField_ members between passes, and each field is drawn above the buttons that read it.
 * Answers are shown through LabelMsg, either directly or later by the library's callbacks.
 */
using static Praxon.KXSDKCall;

namespace Praxon;

public sealed partial class KXSDKAPIExample
{
    private const string SharedImage =
        "/storage/emulated/0/Android/data/com.korvex.sdk.app02/files/pictures/logo_game_v2.png";

    private const string SharedLink = "https://korvex.example/";

    private string TextField_web = "https://example.com/search";
    /// <summary>
    /// Passed to SetLanguage as the text it is; unlike the numbered hints for sharing, it is not
    /// turned into a number.
    /// </summary>
    private string TextField_lang = "0:tw 1:cn 2:en 3:ja 4:kr 5:fr 6:de";
    /// <summary>
    /// A hint and an input in one. Until it is replaced by a single number, AsInteger cannot read
    /// it and the share uses 0; the Twitter, Line and device language fields work the same way.
    /// </summary>
    private string TextField_fbshare = "0:link 1:img 2:pick";
    private string TextField_twitterShare = "0:share 1:pick";
    private string TextField_lineShare = "0:text 1:img 2:pick";
    private string TextField_langToEN = "你好! 翻譯成英文!";
    private string TextField_langToTW = "Hello! Translate into Traditional Chinese!";
    private string TextField_getlang = "0:code 1:lang 2:country";
    private string TextField_iap_item = "com.korvex.sdk.app02.pay_30";
    private string TextField_iap_subs_item = "com.korvex.sdk.app02.sub_30";
    private string TextField_webpay_item = "com.korvex.ar.tw.pay_f7_30";

    /// <summary>
    /// True only in the pass that takes the click, so the action after it runs once for each click.
    /// </summary>
    private bool Button(string label) => Gui.Button(label, nBtnHeight);

    /// <summary>
    /// The edited text has to be written back, or the next pass would draw the old text and the
    /// typing would be lost.
    /// </summary>
    private void Field(ref string text) => text = Gui.TextField(text, nTextFieldHeight);

    /// <summary>
    /// Each group adds its controls below those of the group before it, so moving a call here moves
    /// the whole group in the window.
    /// </summary>
    private void Rows()
    {
        PermissionAndAdRows();
        DeviceRows();
        AccountRows();
        ViewRows();
        StoreRows();
        PushRows();
        SharingRows();
        SystemRows();
    }

    private void PermissionAndAdRows()
    {
        if (Button("Startup Permission")) API_PermissionStartup();
        if (Button("Runtime Permission")) API_PermissionRequest("android.permission.CAMERA");
        if (Button("Show RewardAd")) API_ShowRewardAd("test-unit/rewarded");
        if (Button("Show BannerAd")) API_ShowBannerAd("test-unit/banner");
        // Hiding has no function of its own here: it is the same call as showing, with an empty
        // unit name.
        if (Button("Hide BannerAd")) API_ShowBannerAd("");
        if (Button("Show InterstitialAd")) API_ShowInterstitialAd("test-unit/interstitial");
    }

    private void DeviceRows()
    {
        Field(ref TextField_lang);
        if (Button("SetLanguage")) API_SetLanguage(LabelMsg = TextField_lang);
        Field(ref TextField_getlang);
        // The field is read at the click, so "2" asks for 2 and the untouched hint asks for 0.
        if (Button("GetDeviceLang")) Query("GetDeviceLang", () => API_GetDeviceLang(AsInteger(TextField_getlang)));
        Field(ref TextField_langToEN);
        if (Button("LanguageTranslate(en)")) API_LanguageTranslate(TextField_langToEN, "en");
        Field(ref TextField_langToTW);
        if (Button("LanguageTranslate(zh-TW)")) API_LanguageTranslate(TextField_langToTW, "zh-TW");
        if (Button("GetDeviceID")) Query("GetDeviceID", API_GetDeviceID);
        if (Button("GetChannel")) Query("GetChannel", API_GetChannel);
    }

    private void AccountRows()
    {
        if (Button("GameStart")) GameStart();
        // The result is not read here; login data reaches the label through CSGetLoginData of the
        // callback object.
        if (Button("Login")) API_Login();
        if (Button("Auto Login")) API_AutoLogin();
        if (Button("Logout")) API_Logout();
    }

    private void ViewRows()
    {
        if (Button("FirstView")) API_FirstView();
        if (Button("FirstView Patched")) API_FirstViewPatched();
        if (Button("FirstView Logined")) API_FirstViewLogined();
        if (Button("PayRule View")) API_PayRuleView();
        if (Button("Show Agree View")) API_ShowAgreeView();
        Field(ref TextField_web);
        if (Button("OpenWebView")) API_OpenWebView(TextField_web);
        if (Button("OpenWebViewTarget")) API_OpenWebViewTarget("cs", "&createtime=1234567&class=10");
        if (Button("OpenStoreComment")) API_OpenStoreComment(true);
        if (Button("ShowFloatingBall")) API_ShowFloatingBall(1, 0);
        // This answer comes back at once as a bool, so it is put into words here and needs no
        // callback.
        if (Button("is ShowFloatingBall")) LabelMsg = API_IsFloatingBallShow() ? "floatball show" : "floatball hide";
    }

    private void StoreRows()
    {
        if (Button("IAP_GetStoreList")) Query("IAP_GetStoreList", API_IAP_GetStoreList);
        Field(ref TextField_iap_subs_item);
        // The item serves as the name in the failure message too, so a refused order reads
        // "com.korvex.sdk.app02.sub_30 fail. check log message." The order below uses a fixed name
        // instead.
        if (Button("IAP_subs_pay")) Order(TextField_iap_subs_item, subscription: 1, TextField_iap_subs_item);
        Field(ref TextField_iap_item);
        if (Button("IAP_OrderStart")) Order(TextField_iap_item, subscription: 0, "IAP_OrderStart");
        if (Button("IAP_OrderFinish")) API_IAP_OrderFinish(TextField_iap_item, "");
        if (Button("IAP_OrderRetry")) API_IAP_OrderRetry();
        Field(ref TextField_webpay_item);
        if (Button("Show Age View(PayPrepare)")) API_ShowAgeView("kxstore", TextField_webpay_item, "0");
        if (Button("WebPay_OrderStart")) API_WebPay_OrderStart("ProductName", TextField_webpay_item, "456");
        // Start and finish send the same item field and the same "456". Editing the field between
        // the two clicks makes them name different items.
        if (Button("WebPay_OrderFinish")) API_WebPay_OrderFinish(TextField_webpay_item, "456");
        if (Button("WebPay_OrderRetry")) API_WebPay_OrderRetry();
        if (Button("WebPay_OrderVerify")) API_WebPay_OrderVerify();
    }

    private void PushRows()
    {
        if (Button("LocalPushAdd after 5s")) AddLocalPush();
        if (Button("LocalPushClearAll")) API_LocalPushClearAll();
        if (Button("EnablePush")) API_EnablePush();
        if (Button("DisablePush")) API_DisablePush();
        if (Button("IsPushEnable")) LabelMsg = API_IsPushEnable() ? "push enable" : "push disable";
    }

    private void SharingRows()
    {
        if (Button("FB Invite")) API_FBInvite("hi", "there");
        Field(ref TextField_fbshare);
        // FBShare takes the image before the link, while TwitterShare and LineShare take the link
        // first. All of them are strings, so the compiler would not notice a swap.
        if (Button("FB Share")) API_FBShare(AsInteger(TextField_fbshare), SharedImage, SharedLink, "title", "conetnt");
        if (Button("FB IsLogined")) LabelMsg = API_fbIsLogined() ? "fb logined" : "fb logout";
        if (Button("FB Logout")) API_fbLogout();
        Field(ref TextField_twitterShare);
        if (Button("Twitter Share"))
            API_TwitterShare(AsInteger(TextField_twitterShare), "Content", SharedLink, SharedImage);
        Field(ref TextField_lineShare);
        if (Button("Line Share")) API_LineShare(AsInteger(TextField_lineShare), SharedLink, SharedImage);
    }

    private void SystemRows()
    {
        if (Button("Show LoadingProgress")) ShowLoadingProgress();
        if (Button("EventLog")) API_EventLogS("eventid_test", GameStartJson(), "1:2:3");
        if (Button("GetNetworkType")) LabelMsg = "Network Type: " + API_GetNetworkType();
        // The flag goes by reference because Listen flips it for the next click.
        if (Button("SetNetworkStateListener")) Listen("Network", ref bNetListenEnable, API_SetNetworkStateListener);
        if (Button("SetBatteryStateListener")) Listen("Battery", ref bBatteryListenEnable, API_SetBatteryStateListener);
        // Play works out the two paths, and the lambda places them among the other arguments,
        // which differ between the two ways of playing.
        if (Button("PlayVideo")) Play((video, subtitles) => API_PlayVideo(video, true, false, subtitles));
        if (Button("PlayVideoRect"))
            Play((video, subtitles) => API_PlayVideoRect(video, false, true, 100, 100, 800, 500, subtitles));
        if (Button("StopVideo")) API_StopVideo();
        // The exception leaves the drawing pass at once, so the rows below are not reached in that
        // pass. The next two buttons crash in Java and in the library instead.
        if (Button("Crash Ludo")) throw new IndexOutOfRangeException();
        if (Button("Crash Java")) CrashJava();
        if (Button("Crash Native")) API_CrashTest();
        if (Button("Exit Example")) Application.Quit();
    }
}
