/*
 * Keeps the one object that receives the native library's callbacks. Constructing a subclass
 * registers the static functions and then makes the new object the handler; from there the
 * library's calls reach its CS methods, which read their texts with Copy.
 */
using System.Runtime.InteropServices;

namespace Praxon;

/// <summary>Receives the native library's callbacks, on its threads. The newest handler gets them all.</summary>
/// <remarks>A text is an address that is valid during the call only. An operation must not throw.</remarks>
public abstract partial class KXSDKCallBackBase
{
    private const string TAG = "KXSDKCallBackBase: ";

    /// <summary>
    /// Volatile, because the library's threads read it while another thread may be replacing it.
    /// </summary>
    private static volatile KXSDKCallBackBase? handler;

    /// <summary>
    /// Callbacks may come before the subclass's constructor body has run; only its field
    /// initializers are sure to be done.
    /// </summary>
    protected KXSDKCallBackBase() => SetNativeCallBack();

    public abstract void CSGetLoginData(nint _kLoginID, nint _kLoginToken);
    public abstract void CSIAPPurchaseSuccess(nint _kReceipt, nint _kPayload);
    public abstract void CSIAPPurchaseSuccessiOS(nint _kReceipt, nint _kPayload, nint _kTransID, int _nReceiptLen);
    public abstract void CSIAPPurchaseFail(nint _kMsg);
    public abstract void CSIAPConsumeSuccess(nint _kPayload);
    public abstract void CSIAPConsumeFail(nint _kMsg);
    public abstract void CSNotifyPause();
    public abstract void CSNotifyResume();
    public abstract void CSGetFBLogined();
    public abstract void CSGetFBLogout();
    public abstract void CSGetFBInviteData(nint _kFBIDList);
    public abstract void CSFirstViewFinish(nint _kGroup, int _nCloseCmd);
    public abstract void CSFloatBallHideCB();
    public abstract void CSAgreeViewOK();
    public abstract void CSAgeViewQuota(nint _kQuota, nint _kOrderKey);
    public abstract void CSNetworkState(int _nType, int _nSignal);
    public abstract void CSBatteryState(int _nState, float _fLevel);
    public abstract void CSOtherEvents(nint _kEventID, nint _kEventData);
    public abstract void CSGVoiceEvents(nint _kEventID, int _nSuccess, nint _kEventData);

    public void SetNativeCallBack()
    {
        Debug.Log(TAG + "SetNativeCallBack Start");
        RegisterTrampolines();
        // Until this line a callback still goes to the previous handler, if any.
        handler = this;
    }

    /// <summary>
    /// Gives null for a zero address and reads up to the first zero byte, so it does not suit
    /// binary data.
    /// </summary>
    protected static string? Copy(nint text) => Marshal.PtrToStringUTF8(text);
}
