/*
 * Asks the native library to show or hide what it draws over the game: views, floating button,
 * progress, video and advertising. The methods keep no state of what is showing, so a show and its
 * matching hide are independent calls that the game has to pair. Only the floating button can be
 * queried, and that asks the library each time. How a view, video or advertisement ended is not
 * returned from here.
 */
using static Praxon.KXSDKLibrary;

namespace Praxon;

// What the library draws over the game: its views, the floating button, progress, videos and advertising.
public sealed partial class KXSDKCall
{
    public static void API_FirstView() => Call("Native_FirstView");

    public static void API_FirstViewPatched() => Call("Native_FirstViewPatched");

    public static void API_FirstViewLogined() => Call("Native_FirstViewLogined");

    public static void API_PayRuleView() => Call("Native_PayRuleView");

    public static void API_ShowAgreeView() => Call("Native_ShowAgreeView");

    /// <summary>
    /// The level is passed as text, unlike the int of API_EventLog_levelup.
    /// </summary>
    public static void API_ShowAgeView(string? _kPaychannel, string? _kProductId, string? _kLevel) =>
        Call("Native_ShowAgeView", _kPaychannel, _kProductId, _kLevel);

    public static void API_ShowFloatingBall(int _nValue, int _nPos) => Call("Native_ShowFloatingBall", _nValue, _nPos);

    /// <summary>
    /// True when the low 32 bits of the returned word are not zero, so 1 and 2 both count as shown.
    /// </summary>
    public static bool API_IsFloatingBallShow() => Call("Native_IsFloatingBallShow").Flag;

    public static void API_OpenWebView(string? _kUrl) => Call("Native_OpenWebView", _kUrl);

    public static void API_OpenWebViewTarget(string? _kTarget, string? _kQueryString) =>
        Call("Native_OpenWebViewTarget", _kTarget, _kQueryString);

    public static void API_OpenStoreComment(bool _bInApp) => Call("Native_OpenStoreComment", _bInApp);

    public static void API_ShowLoadingProgress(string? _kMsg) => Call("Native_ShowLoadingProgress", _kMsg);

    public static void API_HideLoadingProgress() => Call("Native_HideLoadingProgress");

    public static void API_SetLoadingProgressMsg(string? _kMsg) => Call("Native_SetLoadingProgressMsg", _kMsg);

    /// <summary>
    /// Both flags become 1 or 0 in words of their own, between the two text addresses.
    /// </summary>
    public static void API_PlayVideo(string? _kFile, bool _bCanTouchSkip, bool _bLoop, string? _kSubTitleFile) =>
        Call("Native_PlayVideo", _kFile, _bCanTouchSkip, _bLoop, _kSubTitleFile);

    /// <summary>
    /// Eight arguments are the most that NativeCall has a form for; a ninth would throw
    /// ArgumentException. The order is the C function's: the rectangle stands between the flags and
    /// the subtitle file, so this is not API_PlayVideo with values added at the end.
    /// </summary>
    public static void API_PlayVideoRect(
        string? _kFile, bool _bCanTouchSkip, bool _bLoop, int _nX, int _nY, int _nWidth, int _nHeight,
        string? _kSubTitleFile) =>
        Call("Native_PlayVideoRect", _kFile, _bCanTouchSkip, _bLoop, _nX, _nY, _nWidth, _nHeight, _kSubTitleFile);

    public static void API_StopVideo() => Call("Native_StopVideo");

    public static void API_ShowRewardAd(string? _kADUnitID) => Call("Native_ShowRewardAd", _kADUnitID);

    public static void API_ShowBannerAd(string? _kADUnitID) => Call("Native_ShowBannerAd", _kADUnitID);

    public static void API_ShowInterstitialAd(string? _kADUnitID) => Call("Native_ShowInterstitialAd", _kADUnitID);
}
