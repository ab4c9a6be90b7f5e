/*
 * Starts, finishes and retries orders through three parallel sets of native entries, one for each
 * way of paying. The start methods return the C function's immediate answer as a bool; finish and
 * retry return nothing. The app store methods also write a log line before they call.
 */
using static Praxon.KXSDKLibrary;

namespace Praxon;

// Orders in the app store, in FridayStore and on the web.
public sealed partial class KXSDKCall
{
    public static string? API_IAP_GetStoreList() => Call("Native_IAP_GetStoreList").Text;

    public static bool API_IAP_OrderStart(string? _kItem, string? _kPayload, int _nSubsType)
    {
        // Logged before the call, so the line is there even when the call throws because the
        // library or entry is missing.
        Debug.Log($"{TAG}call API_IAP_OrderStart: {_kItem}/{_kPayload}/{_nSubsType}");
        return Call("Native_IAP_OrderStart", _kItem, _kPayload, _nSubsType).Flag;
    }

    public static void API_IAP_OrderFinish(string? _kItem, string? _kPayload)
    {
        Debug.Log($"{TAG}call API_IAP_OrderFinish: {_kItem}/{_kPayload}");
        Call("Native_IAP_OrderFinish", _kItem, _kPayload);
    }

    public static void API_IAP_OrderRetry()
    {
        Debug.Log($"{TAG}call API_IAP_OrderRetry");
        Call("Native_IAP_OrderRetry");
    }

    /// <summary>
    /// The price must stay second of four arguments. NativeCall has a form for a float in just that
    /// place, and passes it in a floating-point register; moved to third place, it would raise
    /// ArgumentException.
    /// </summary>
    public static bool API_FridayStore_OrderStart(
        string? _kProductName, float _fPrice, string? _kProductID, string? _kPayload) =>
        Call("Native_FridayStore_OrderStart", _kProductName, _fPrice, _kProductID, _kPayload).Flag;

    public static void API_FridayStore_OrderFinish(string? _kProductID, string? _kPayload) =>
        Call("Native_FridayStore_OrderFinish", _kProductID, _kPayload);

    public static void API_FridayStore_OrderRetry() => Call("Native_FridayStore_OrderRetry");

    /// <summary>
    /// The web entries are named Native_Web_, without the "Pay" of the method names.
    /// </summary>
    public static bool API_WebPay_OrderStart(string? _kProductName, string? _kProductID, string? _kPayload) =>
        Call("Native_Web_OrderStart", _kProductName, _kProductID, _kPayload).Flag;

    public static void API_WebPay_OrderFinish(string? _kProductID, string? _kPayload) =>
        Call("Native_Web_OrderFinish", _kProductID, _kPayload);

    public static void API_WebPay_OrderRetry() => Call("Native_Web_OrderRetry");

    public static void API_WebPay_OrderVerify() => Call("Native_Web_OrderVerify");
}
