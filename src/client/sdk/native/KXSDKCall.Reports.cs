/*
 * Sends analytics events and crash report details to the native library, one entry per kind of
 * event. The general EventLog methods take an event id and JSON arguments, while the others have
 * an entry of their own and pass their values separately. Nothing is returned, and nothing is
 * queued or caught here: a missing library or entry throws NotSupportedException into the game
 * code that reports the event.
 */
using static Praxon.KXSDKLibrary;

namespace Praxon;

// Analytics events and crash reports.
public sealed partial class KXSDKCall
{
    public static void API_CrashTest() => Call("Native_CrashTest");

    /// <summary>
    /// A null text arrives in C as a null pointer, whereas an empty one arrives as a pointer to a
    /// terminating zero byte.
    /// </summary>
    public static void API_EventLog(int _nEventID, string? _kJsonArgs, string? _kLogPlatform) =>
        Call("Native_EventLog", _nEventID, _kJsonArgs, _kLogPlatform);

    /// <summary>
    /// Differs from API_EventLog in taking the event id as text, which needs a separate entry
    /// because the C side receives an address instead of a number.
    /// </summary>
    public static void API_EventLogS(string? _kEventID, string? _kJsonArgs, string? _kLogPlatform) =>
        Call("Native_EventLogS", _kEventID, _kJsonArgs, _kLogPlatform);

    public static void API_EventLog_TapToStart() => Call("Native_EventLog_TapToStart");

    public static void API_EventLog_ShowAnnounce() => Call("Native_EventLog_ShowAnnounce");

    public static void API_EventLog_ShowServerList() => Call("Native_EventLog_ShowServerList");

    public static void API_EventLog_SelectServer() => Call("Native_EventLog_SelectServer");

    public static void API_EventLog_ClickEnterWorld(string? _kServerID) =>
        Call("Native_EventLog_ClickEnterWorld", _kServerID);

    public static void API_EventLog_GetCharacterList() => Call("Native_EventLog_GetCharacterList");

    public static void API_EventLog_ClickCreateCharacter() => Call("Native_EventLog_ClickCreateCharacter");

    public static void API_EventLog_CreateCharacterSucceed(string? _kRacetype, string? _kHeadPortrait) =>
        Call("Native_EventLog_CreateCharacterSucceed", _kRacetype, _kHeadPortrait);

    public static void API_EventLog_EnterMainScene() => Call("Native_EventLog_EnterMainScene");

    public static void API_EventLog_kxTutorial_begin(string? _kTutoID) =>
        Call("Native_EventLog_kxTutorial_begin", _kTutoID);

    public static void API_EventLog_kxTutorial_complete(string? _kTutoID) =>
        Call("Native_EventLog_kxTutorial_complete", _kTutoID);

    public static void API_EventLog_levelup(int _nLv) => Call("Native_EventLog_levelup", _nLv);

    /// <summary>
    /// The amount is an int, so all three arguments travel as words, unlike the prices of the
    /// purchase events below.
    /// </summary>
    public static void API_EventLog_SpentCredits(int _nGem, string? _kGemEventID, string? _kItemID) =>
        Call("Native_EventLog_SpentCredits", _nGem, _kGemEventID, _kItemID);

    public static void API_EventLog_purchase_showlist(string? _kFrom) =>
        Call("Native_EventLog_purchase_showlist", _kFrom);

    /// <summary>
    /// The price must stay first of three arguments, the one place where NativeCall accepts a float
    /// in a call of three. A price of 0 still takes that form, since the test is for a float being
    /// present and not for its value.
    /// </summary>
    public static void API_EventLog_purchase_checkout(float _fPrice, string? _kIAPID, string? _kCurrency) =>
        Call("Native_EventLog_purchase_checkout", _fPrice, _kIAPID, _kCurrency);

    /// <summary>
    /// Has the same argument shape as the checkout event, and depends on the same float form.
    /// </summary>
    public static void API_EventLog_purchase_complete(float _fPrice, string? _kIAPID, string? _kCurrency) =>
        Call("Native_EventLog_purchase_complete", _fPrice, _kIAPID, _kCurrency);

    public static void API_EventLog_patch_start(string? _kPatchType) =>
        Call("Native_EventLog_patch_start", _kPatchType);

    public static void API_EventLog_patch_error(string? _kPatchType, string? _kFileName, string? _kErrorType) =>
        Call("Native_EventLog_patch_error", _kPatchType, _kFileName, _kErrorType);

    /// <summary>
    /// Count and size are texts here, so the caller formats the numbers.
    /// </summary>
    public static void API_EventLog_patch_end(string? _kPatchType, string? _kCount, string? _kSize) =>
        Call("Native_EventLog_patch_end", _kPatchType, _kCount, _kSize);

    /// <summary>
    /// Takes the account, character and server ids that API_GameStart also takes, but goes to its
    /// own entry; neither method calls the other.
    /// </summary>
    public static void API_Bugly_SetGameStart(string? _kAccountId, string? _kCharacterId, string? _kServerId) =>
        Call("Native_Bugly_SetGameStart", _kAccountId, _kCharacterId, _kServerId);

    public static void API_Bugly_SetLog(string? _kKey, string? _kValue) => Call("Native_Bugly_SetLog", _kKey, _kValue);
}
