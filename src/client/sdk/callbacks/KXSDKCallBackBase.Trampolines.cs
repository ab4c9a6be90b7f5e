using System.Runtime.InteropServices;

namespace Praxon;

// The C functions that the library calls. They are static, so their addresses stay valid for the life of the process.
public abstract unsafe partial class KXSDKCallBackBase
{
    private static void RegisterTrampolines()
    {
        Register("Native_SetIAPPurchaseSuccessCB", (delegate* unmanaged<nint, nint, void>)&CIAPPurchaseSuccessCB);
        Register("Native_SetIAPPurchaseSuccessCBiOS", (delegate* unmanaged<nint, nint, nint, int, void>)&CIAPPurchaseSuccessCBiOS);
        Register("Native_SetIAPPurchaseFailCB", (delegate* unmanaged<nint, void>)&CIAPPurchaseFailCB);
        Register("Native_SetIAPConsumeSuccessCB", (delegate* unmanaged<nint, void>)&CIAPConsumeSuccessCB);
        Register("Native_SetIAPConsumeFailCB", (delegate* unmanaged<nint, void>)&CIAPConsumeFailCB);
        Register("Native_SetLoginDataCB", (delegate* unmanaged<nint, nint, void>)&CGetLoginDataCB);
        Register("Native_SetFBInviteDataCB", (delegate* unmanaged<nint, void>)&CGetFBInviteDataCB);
        Register("Native_SetGetFBLoginedCB", (delegate* unmanaged<void>)&CGetFBLoginedCB);
        Register("Native_SetGetFBLogoutCB", (delegate* unmanaged<void>)&CGetFBLogoutCB);
        Register("Native_SetNotifyPauseCB", (delegate* unmanaged<void>)&CNotifyPauseCB);
        Register("Native_SetNotifyResumeCB", (delegate* unmanaged<void>)&CNotifyResumeCB);
        Register("Native_SetFirstViewFinishCB", (delegate* unmanaged<nint, int, void>)&CFirstViewFinishCB);
        Register("Native_SetFloatBallHideCB", (delegate* unmanaged<void>)&CFloatBallHideCB);
        Register("Native_SetAgreeViewOKCB", (delegate* unmanaged<void>)&CAgreeViewOKCB);
        Register("Native_SetAgeViewQuotaCB", (delegate* unmanaged<nint, nint, void>)&CAgeViewQuotaCB);
        Register("Native_SetNetworkStateCB", (delegate* unmanaged<int, int, void>)&CNetworkStateCB);
        Register("Native_SetBatteryStateCB", (delegate* unmanaged<int, float, void>)&CBatteryStateCB);
        Register("Native_SetOtherEventsCB", (delegate* unmanaged<nint, nint, void>)&COtherEventsCB);
        Register("Native_SetGVoiceEventsCB", (delegate* unmanaged<nint, int, nint, void>)&CGVoiceEventsCB);
    }

    private static void Register(string entry, void* trampoline) => KXSDKLibrary.Call(entry, (nint)trampoline);

    [UnmanagedCallersOnly]
    private static void CIAPPurchaseSuccessCB(nint _kReceipt, nint _kPayload) =>
        handler?.CSIAPPurchaseSuccess(_kReceipt, _kPayload);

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

    [UnmanagedCallersOnly]
    private static void CBatteryStateCB(int _nState, float _fLevel) => handler?.CSBatteryState(_nState, _fLevel);

    [UnmanagedCallersOnly]
    private static void COtherEventsCB(nint _kEventID, nint _kEventData) =>
        handler?.CSOtherEvents(_kEventID, _kEventData);

    [UnmanagedCallersOnly]
    private static void CGVoiceEventsCB(nint _kEventID, int _nSuccess, nint _kEventData) =>
        handler?.CSGVoiceEvents(_kEventID, _nSuccess, _kEventData);
}
