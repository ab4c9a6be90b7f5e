/*
 * Passes device, language, permission and account requests to the native library by entry name.
 * Arguments convert implicitly to NativeArgument, and KXSDKLibrary.Call finds the entry, opening
 * the library on the first call of the process. A NotSupportedException reaches the caller if
 * neither library nor substitute opens, or the entry is absent.
 */
using static Praxon.KXSDKLibrary;

namespace Praxon;

// The device, its language and permissions, and the account.
public sealed partial class KXSDKCall
{
    public static void API_SetLanguage(string? _kLangCode) => Call("Native_SetLanguage", _kLangCode);

    /// <summary>
    /// The result is a managed copy of the library's UTF-8 string, or null when the C function
    /// returns a null pointer.
    /// </summary>
    public static string? API_GetDeviceLang(int _nMode) => Call("Native_GetDeviceLang", _nMode).Text;

    /// <summary>
    /// Returns nothing, so the translation is not available to the caller from this call.
    /// </summary>
    public static void API_LanguageTranslate(string? _kText, string? _kLang) =>
        Call("Native_LanguageTranslate", _kText, _kLang);

    public static string? API_GetDeviceID() => Call("Native_GetDeviceID").Text;

    public static string? API_GetChannel() => Call("Native_GetChannel").Text;

    public static void API_SetSubmittal(int _nValue) => Call("Native_SetSubmittal", _nValue);

    /// <summary>
    /// Five arguments are the most this call can take as it stands: NativeCall has no form for six
    /// and would throw ArgumentException.
    /// </summary>
    public static void API_GameStart(
        string? _kAccountId, string? _kCharacterId, string? _kServerId, string? _kServerName, string? _kJsonOthers) =>
        Call("Native_GameStart", _kAccountId, _kCharacterId, _kServerId, _kServerName, _kJsonOthers);

    public static void API_Login() => Call("Native_Login");

    public static void API_AutoLogin() => Call("Native_AutoLogin");

    public static void API_Logout() => Call("Native_Logout");

    public static void API_DMM_Login() => Call("Native_DMM_Login");

    public static int API_GetNetworkType() => Call("Native_GetNetworkType").Number;

    public static void API_SetNetworkStateListener(bool _bEnable) => Call("Native_SetNetworkStateListener", _bEnable);

    public static void API_SetBatteryStateListener(bool _bEnable) => Call("Native_SetBatteryStateListener", _bEnable);

    public static void API_PermissionStartup() => Call("Native_PermissionStartup");

    public static void API_PermissionRequest(string? _kPermission) => Call("Native_PermissionRequest", _kPermission);
}
