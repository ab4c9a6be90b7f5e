/*
 * Forwards the game's SDK requests to korvex's native entry points, adapting arguments where the
 * library wants another form. Init has to come first: it installs the facade, hides the floating
 * ball, starts the callback queue and reads the currency that purchase events later divide by.
 * OrviaSDK's instance getter runs Init itself when no facade is set.
 */
using System.Globalization;
using static Praxon.KXSDKCall;

namespace Praxon;

/// <summary>The publisher facade for korvex, over its native library.</summary>
public sealed partial class OrviaKXSDK : OrviaSDK
{
    private const int RegionMode = 2;

    /// <summary>
    /// Installs a new facade in place of any earlier one, and starts the queue for the SDK's callbacks.
    /// </summary>
    public static void Init()
    {
        Debug.Log("Init korvex");
        // Installed before the calls below, so anything they reach through OrviaSDK.instance finds
        // this facade instead of starting Init again.
        var facade = instance = new OrviaKXSDK();
        facade.ShowFloatingBall(false, 0);
        SDKTaskExecuter.Init();
        // Replaces the "TWD" default; the 0 has no effect, because the currency case asks with
        // RegionMode.
        facade.currency = facade.GetInfo(InfoType.DEVICE_CURRENCY, 0);
    }

    /// <summary>
    /// Null or any other region gives an empty code, which makes Purchase leave prices unconverted.
    /// </summary>
    public static string LangToCurrency(string? _lang) => _lang switch
    {
        "TW" => "TWD",
        "MO" => "MOP",
        "HK" => "HKD",
        _ => "",
    };

    public override void SetLanguage(int _lang) => API_SetLanguage(_lang.ToString(CultureInfo.InvariantCulture));

    public override void Login()
    {
        LogLogin("KXLogin");
        API_Login();
    }

    public override void AutoLogin()
    {
        LogLogin("KXAutoLogin");
        API_AutoLogin();
    }

    public override void Logout()
    {
        Debug.Log("KXLogout");
        API_Logout();
    }

    /// <exception cref="InvalidCastException">The data is no <see cref="KXSDKLoginData"/>.</exception>
    public override void GameStart(ILoginData _data)
    {
        // The cast comes before the native call, so other login data such as DummyLoginData throws
        // and nothing is sent.
        var login = (KXSDKLoginData)_data;
        API_GameStart(login.account_id, login.character_id, login.server_id, login.server_name, login.other);
    }

    public override void ShowView(ViewType _type)
    {
        Debug.Log($"Open FirstView {_type}");
        switch (_type)
        {
            case ViewType.FirstView_DEFAULT: API_FirstView(); break;
            case ViewType.FirstView_PATCHED:
                // Reported before the view opens; the text names no platform, so EventLog fills in
                // its default.
                EventLog("""{"eventID":201}""");
                API_FirstViewPatched();
                break;
            case ViewType.FirstView_LOGINED: API_FirstViewLogined(); break;
            case ViewType.AgreeView: API_ShowAgreeView(); break;
            case ViewType.STORE_COMMENT: API_OpenStoreComment(false); break;
        }
    }

    public override void ShowFloatingBall(bool _isShow, int _position) =>
        API_ShowFloatingBall(_isShow ? 1 : 0, _position);

    public override bool IsShowFloatingBall() => API_IsFloatingBallShow();

    /// <summary>
    /// Only DEVICE_LANG uses the parameter.
    /// </summary>
    public override string? GetInfo(InfoType _type, int _para) => _type switch
    {
        InfoType.DEVICE_ID => API_GetDeviceID(),
        InfoType.DEVICE_LANG => API_GetDeviceLang(_para),
        InfoType.DEVICE_CURRENCY => LangToCurrency(API_GetDeviceLang(RegionMode)),
        _ => "",
    };

    public override void ShowAds(AdsType _type, string? id)
    {
        switch (_type)
        {
            case AdsType.REWARD: API_ShowRewardAd(id); break;
            case AdsType.BANNER: API_ShowBannerAd(id); break;
            case AdsType.INTERSTITIAL: API_ShowInterstitialAd(id); break;
        }
    }

    private static void LogLogin(string kind)
    {
        Debug.Log(kind);
        // The id is that of the calling thread, whichever it is, so a login started elsewhere
        // shows up in the log.
        Debug.Log($"MainThreadId when call {kind}: {Environment.CurrentManagedThreadId}");
    }
}
