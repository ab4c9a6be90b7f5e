/*
 * Turns the library's callbacks into text for the sample window. Text arguments arrive as native
 * pointers and go through Copy before they are shown. The callbacks come on the library's threads,
 * so the methods draw nothing: they log and write the window's volatile static fields, and the
 * next drawing pass picks the values up. CSGVoiceEvents also keeps the voice chat state in those
 * fields.
 */
using static Praxon.KXSDKAPIExample;

namespace Praxon;

/// <summary>
/// Writes each callback of the library into the sample window's message, but no token and no receipt.
/// </summary>
public sealed class KXSDKExampleCallBack : KXSDKCallBackBase
{
    private const string TAG = "KXSDKExampleCallBack: ";

    public KXSDKExampleCallBack() => Debug.Log("Init KXSDKExampleCallBack");

    public override void CSGetLoginData(nint _kLoginID, nint _kLoginToken) =>
        LogAndShow("CSGetLoginData logininID: " + Copy(_kLoginID));

    public override void CSIAPPurchaseSuccess(nint _kReceipt, nint _kPayload) =>
        LabelMsg = "Payload: " + Copy(_kPayload);

    public override unsafe void CSIAPPurchaseSuccessiOS(
        nint _kReceipt, nint _kPayload, nint _kTransID, int _nReceiptLen)
    {
        LabelMsg =
            $"CSIAPPurchaseSuccessiOS payload: {Copy(_kPayload)} transid: {Copy(_kTransID)} receipt len: {_nReceiptLen}";
        // A null pointer or a negative length gives an empty list instead of a read from bad
        // memory. Otherwise the bytes are copied while the callback runs, and only their count is
        // logged.
        List<byte> receipt = [.. new ReadOnlySpan<byte>((void*)_kReceipt, _kReceipt == 0 ? 0 : Math.Max(_nReceiptLen, 0))];
        Debug.Log($"{TAG}receiptVectorData len: {receipt.Count}");
    }

    public override void CSIAPPurchaseFail(nint _kMsg) => LabelMsg = "CSIAPPurchaseFail: " + Copy(_kMsg);

    public override void CSIAPConsumeSuccess(nint _kPayload) => LabelMsg = "CSIAPConsumeSuccess: " + Copy(_kPayload);

    public override void CSIAPConsumeFail(nint _kMsg) => LabelMsg = "CSIAPConsumeFail: " + Copy(_kMsg);

    /// <summary>
    /// Pausing and resuming leave the last message standing.
    /// </summary>
    public override void CSNotifyPause() { }

    public override void CSNotifyResume() { }

    public override void CSGetFBLogined() => LabelMsg = "CSGetFBLogined";

    public override void CSGetFBLogout() => LabelMsg = "CSGetFBLogout";

    public override void CSGetFBInviteData(nint _kFBIDList) => LabelMsg = "CSGetFBInviteData: " + Copy(_kFBIDList);

    public override void CSFirstViewFinish(nint _kGroup, int _nCloseCmd) =>
        LabelMsg = $"CSFirstViewFinish: {Copy(_kGroup)} cmd:{_nCloseCmd}";

    public override void CSFloatBallHideCB() => LabelMsg = "CSFloatBallHideCB";

    public override void CSAgreeViewOK() => LabelMsg = "CSAgreeViewOK";

    public override void CSAgeViewQuota(nint _kQuota, nint _kOrderKey) =>
        LabelMsg = $"Quota: {Copy(_kQuota)}\nOrderKey: {Copy(_kOrderKey)}";

    public override void CSNetworkState(int _nType, int _nSignal) =>
        LabelMsg = $"CSNetworkState Type: {_nType} Signal:{_nSignal}";

    /// <summary>
    /// The invariant culture writes a level of one half as 0.5, also where the device's culture
    /// uses a comma.
    /// </summary>
    public override void CSBatteryState(int _nState, float _fLevel) =>
        LabelMsg = FormattableString.Invariant($"CSBatteryState State: {_nState} Level:{_fLevel}");

    public override void CSOtherEvents(nint _kEventID, nint _kEventData) =>
        LabelMsg = $"EventID: {Copy(_kEventID)}\nEventData: {Copy(_kEventData)}";

    public override void CSGVoiceEvents(nint _kEventID, int _nSuccess, nint _kEventData)
    {
        // Missing data becomes an empty text, so kFileID is never set to null here.
        var (id, data) = (Copy(_kEventID), Copy(_kEventData) ?? "");
        LogAndShow($"CSGVoiceEvents EventID:{id} Result:{_nSuccess} EventData: {data}");
        // Zero means success. Any other result is shown, but leaves the voice state as it was.
        if (_nSuccess != 0) return;

        switch (id)
        {
            case "Init": bGVoiceInit = true; break;
            // Data that is no number keeps the mode already known.
            case "SetMode": nGVoiceMode = AsInteger(data, otherwise: nGVoiceMode); break;
            case "FinishRecord": kFileID = data; break;
            case "JoinTeamRoom" or "JoinNationalRoom":
                bJoinRoom = true;
                // Data "7" sets the member to 7; data that is no number keeps the earlier one,
                // though the room still counts as joined.
                nRoomMemberID = AsInteger(data, otherwise: nRoomMemberID);
                break;
            // The member number is not cleared, so it has a meaning only while bJoinRoom is true.
            case "QuitRoom": bJoinRoom = false; break;
        }
    }

    /// <summary>
    /// Only the log line carries the tag; the window shows the bare text.
    /// </summary>
    private static void LogAndShow(string line)
    {
        Debug.Log(TAG + line);
        LabelMsg = line;
    }
}
