/*
 * Turns local notification and sharing requests into calls of C functions, with the entry name as
 * the only link between the two sides. Numbers and flags travel as machine words, and texts as
 * temporary UTF-8 buffers that are freed when the C function returns. The two status queries read
 * the returned word as a flag; the other methods discard it.
 */
using static Praxon.KXSDKLibrary;

namespace Praxon;

// Local push notifications and social sharing.
public sealed partial class KXSDKCall
{
    /// <summary>
    /// Seven arguments match a form in NativeCall, but six do not: removing one parameter would
    /// compile and then throw ArgumentException at the call. Hour and minute are texts, while the
    /// daily flag goes as 1 or 0.
    /// </summary>
    public static void API_LocalPushAdd(
        int _nPushID, string? _kTitle, string? _kContent, string? _kDate, string? _kHour, string? _kMin,
        bool _bDaily) =>
        Call("Native_LocalPushAdd", _nPushID, _kTitle, _kContent, _kDate, _kHour, _kMin, _bDaily);

    public static void API_LocalPushAddByTimeStamp(
        int _nPushID, string? _kTitle, string? _kContent, string? _kTimeStamp, bool _bDaily) =>
        Call("Native_LocalPushAddByTimeStamp", _nPushID, _kTitle, _kContent, _kTimeStamp, _bDaily);

    public static void API_LocalPushClear(int _nPushID) => Call("Native_LocalPushClear", _nPushID);

    public static void API_LocalPushClearAll() => Call("Native_LocalPushClearAll");

    public static void API_EnablePush() => Call("Native_EnablePush");

    public static void API_DisablePush() => Call("Native_DisablePush");

    public static bool API_IsPushEnable() => Call("Native_IsPushEnable").Flag;

    /// <summary>
    /// The entry is spelled with a small "fb", unlike the method; the lookup is by exact name.
    /// </summary>
    public static void API_FBInvite(string? _kTitle, string? _kMsg) => Call("Native_fbInvite", _kTitle, _kMsg);

    public static void API_FBShare(
        int _nType, string? _kImgPath, string? _kShareLinkUrl, string? _kCaption, string? _kDescrition) =>
        Call("Native_fbShare", _nType, _kImgPath, _kShareLinkUrl, _kCaption, _kDescrition);

    public static bool API_fbIsLogined() => Call("Native_fbIsLogined").Flag;

    public static void API_fbLogout() => Call("Native_fbLogout");

    public static void API_TwitterShare(int _nType, string? _kContent, string? _kLinkUrl, string? _kImgPath) =>
        Call("Native_TwitterShare", _nType, _kContent, _kLinkUrl, _kImgPath);

    public static void API_LineShare(int _nType, string? _kContent, string? _kImgPath) =>
        Call("Native_LineShare", _nType, _kContent, _kImgPath);
}
