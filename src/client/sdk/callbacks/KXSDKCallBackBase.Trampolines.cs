/*
 * Connects the native library to the current handler object. RegisterTrampolines gives the library
 * the address of one static function for each kind of callback, and each function passes its
 * arguments unchanged to the matching CS method of the handler. The functions hold no object
 * themselves: they read the shared handler field on every call, so a new handler takes over
 * without new addresses. A callback that comes while the field is null is dropped. Each alias
 * below must have the same parameters, in the same order, as the C callback type that its entry
 * expects.
 */
using System.Runtime.InteropServices;
using unsafe CAgeViewQuota = delegate* unmanaged<nint, nint, void>;
using unsafe CAgreeViewOK = delegate* unmanaged<void>;
using unsafe CBatteryState = delegate* unmanaged<int, float, void>;
using unsafe CFirstViewFinish = delegate* unmanaged<nint, int, void>;
using unsafe CFloatBallHide = delegate* unmanaged<void>;
using unsafe CGetFBInviteData = delegate* unmanaged<nint, void>;
using unsafe CGetFBLogined = delegate* unmanaged<void>;
using unsafe CGetFBLogout = delegate* unmanaged<void>;
using unsafe CGetLoginData = delegate* unmanaged<nint, nint, void>;
using unsafe CGVoiceEvents = delegate* unmanaged<nint, int, nint, void>;
using unsafe CIAPConsumeFail = delegate* unmanaged<nint, void>;
using unsafe CIAPConsumeSuccess = delegate* unmanaged<nint, void>;
using unsafe CIAPPurchaseFail = delegate* unmanaged<nint, void>;
using unsafe CIAPPurchaseSuccess = delegate* unmanaged<nint, nint, void>;
using unsafe CIAPPurchaseSuccessIOS = delegate* unmanaged<nint, nint, nint, int, void>;
using unsafe CNetworkState = delegate* unmanaged<int, int, void>;
using unsafe CNotifyPause = delegate* unmanaged<void>;
using unsafe CNotifyResume = delegate* unmanaged<void>;
using unsafe COtherEvents = delegate* unmanaged<nint, nint, void>;

namespace Praxon;

// The C functions that the library calls. They are static, so their addresses stay valid for the life of the process.
public abstract unsafe partial class KXSDKCallBackBase
{
    /// <summary>
    /// The casts let the compiler check each function against its alias, but nothing checks that
    /// the alias suits the entry's name. Pause and resume have the same shape, for example, so
    /// swapping their functions would still compile. A new callback needs an alias, a line here, a
    /// static function below and an abstract CS method.
    /// </summary>
    private static void RegisterTrampolines()
    {
        Register("Native_SetIAPPurchaseSuccessCB", (CIAPPurchaseSuccess)(&CIAPPurchaseSuccessCB));
        Register("Native_SetIAPPurchaseSuccessCBiOS", (CIAPPurchaseSuccessIOS)(&CIAPPurchaseSuccessCBiOS));
        Register("Native_SetIAPPurchaseFailCB", (CIAPPurchaseFail)(&CIAPPurchaseFailCB));
        Register("Native_SetIAPConsumeSuccessCB", (CIAPConsumeSuccess)(&CIAPConsumeSuccessCB));
        Register("Native_SetIAPConsumeFailCB", (CIAPConsumeFail)(&CIAPConsumeFailCB));
        Register("Native_SetLoginDataCB", (CGetLoginData)(&CGetLoginDataCB));
        Register("Native_SetFBInviteDataCB", (CGetFBInviteData)(&CGetFBInviteDataCB));
        Register("Native_SetGetFBLoginedCB", (CGetFBLogined)(&CGetFBLoginedCB));
        Register("Native_SetGetFBLogoutCB", (CGetFBLogout)(&CGetFBLogoutCB));
        Register("Native_SetNotifyPauseCB", (CNotifyPause)(&CNotifyPauseCB));
        Register("Native_SetNotifyResumeCB", (CNotifyResume)(&CNotifyResumeCB));
        Register("Native_SetFirstViewFinishCB", (CFirstViewFinish)(&CFirstViewFinishCB));
        Register("Native_SetFloatBallHideCB", (CFloatBallHide)(&CFloatBallHideCB));
        Register("Native_SetAgreeViewOKCB", (CAgreeViewOK)(&CAgreeViewOKCB));
        Register("Native_SetAgeViewQuotaCB", (CAgeViewQuota)(&CAgeViewQuotaCB));
        Register("Native_SetNetworkStateCB", (CNetworkState)(&CNetworkStateCB));
        Register("Native_SetBatteryStateCB", (CBatteryState)(&CBatteryStateCB));
        Register("Native_SetOtherEventsCB", (COtherEvents)(&COtherEventsCB));
        Register("Native_SetGVoiceEventsCB", (CGVoiceEvents)(&CGVoiceEventsCB));
    }

    /// <summary>
    /// The pointer's type is lost here, since the library takes only an address; a wrong signature
    /// would show up only when the callback comes.
    /// </summary>
    private static void Register(string entry, void* trampoline) => KXSDKLibrary.Call(entry, (nint)trampoline);

    /// <summary>
    /// The attribute lets native code call the method directly; C# code can then only take its
    /// address. It also allows only blittable parameters, which is why texts arrive as nint and are
    /// not marshalled to strings. An exception that left such a method would end the process.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void CIAPPurchaseSuccessCB(nint _kReceipt, nint _kPayload) =>
        handler?.CSIAPPurchaseSuccess(_kReceipt, _kPayload);

    /// <summary>
    /// Takes two more values than the other purchase callback, since this receipt comes as bytes
    /// with a length.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void CIAPPurchaseSuccessCBiOS(nint _kReceipt, nint _kPayload, nint _kTransID, int _nReceiptLen) =>
        handler?.CSIAPPurchaseSuccessiOS(_kReceipt, _kPayload, _kTransID, _nReceiptLen);

    [UnmanagedCallersOnly]
    private static void CIAPPurchaseFailCB(nint _kMsg) => handler?.CSIAPPurchaseFail(_kMsg);

    [UnmanagedCallersOnly]
    private static void CIAPConsumeSuccessCB(nint _kPayload) => handler?.CSIAPConsumeSuccess(_kPayload);

    [UnmanagedCallersOnly]
    private static void CIAPConsumeFailCB(nint _kMsg) => handler?.CSIAPConsumeFail(_kMsg);

    [UnmanagedCallersOnly]
    private static void CGetLoginDataCB(nint _kLoginID, nint _kLoginToken) =>
        handler?.CSGetLoginData(_kLoginID, _kLoginToken);

    [UnmanagedCallersOnly]
    private static void CGetFBInviteDataCB(nint _kFBIDList) => handler?.CSGetFBInviteData(_kFBIDList);

    [UnmanagedCallersOnly]
    private static void CGetFBLoginedCB() => handler?.CSGetFBLogined();

    [UnmanagedCallersOnly]
    private static void CGetFBLogoutCB() => handler?.CSGetFBLogout();

    [UnmanagedCallersOnly]
    private static void CNotifyPauseCB() => handler?.CSNotifyPause();

    [UnmanagedCallersOnly]
    private static void CNotifyResumeCB() => handler?.CSNotifyResume();

    /// <summary>
    /// The group's address is passed on uncopied, so the handler must copy it before it returns.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void CFirstViewFinishCB(nint _kGroup, int _nCloseCmd) =>
        handler?.CSFirstViewFinish(_kGroup, _nCloseCmd);

    [UnmanagedCallersOnly]
    private static void CFloatBallHideCB() => handler?.CSFloatBallHideCB();

    [UnmanagedCallersOnly]
    private static void CAgreeViewOKCB() => handler?.CSAgreeViewOK();

    [UnmanagedCallersOnly]
    private static void CAgeViewQuotaCB(nint _kQuota, nint _kOrderKey) => handler?.CSAgeViewQuota(_kQuota, _kOrderKey);

    [UnmanagedCallersOnly]
    private static void CNetworkStateCB(int _nType, int _nSignal) => handler?.CSNetworkState(_nType, _nSignal);

    /// <summary>
    /// The level must stay a float in the alias and here: common calling conventions pass floats
    /// and integers in different registers, so an int would read a wrong value.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void CBatteryStateCB(int _nState, float _fLevel) => handler?.CSBatteryState(_nState, _fLevel);

    [UnmanagedCallersOnly]
    private static void COtherEventsCB(nint _kEventID, nint _kEventData) =>
        handler?.CSOtherEvents(_kEventID, _kEventData);

    /// <summary>
    /// Success is an int and not a bool, because bool is not blittable.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void CGVoiceEventsCB(nint _kEventID, int _nSuccess, nint _kEventData) =>
        handler?.CSGVoiceEvents(_kEventID, _nSuccess, _kEventData);
}
