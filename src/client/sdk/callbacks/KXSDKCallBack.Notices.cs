/*
 * Answers the SDK notices that need no action from the game, by writing one or more tagged lines
 * to the console. Nothing is queued for the main thread, so each text is copied and logged before
 * the callback returns.
 */
namespace Praxon;

// The callbacks that the game only logs.
public sealed partial class KXSDKCallBack
{
    public override void CSNotifyPause() => Log("CSNotifyPause");

    public override void CSNotifyResume() => Log("CSNotifyResume");

    public override void CSGetFBLogined() => Log("CSGetFBLogined");

    public override void CSGetFBLogout() => Log("CSGetFBLogout");

    public override void CSGetFBInviteData(nint _kFBIDList) => Log("CSGetFBInviteData: " + Copy(_kFBIDList));

    public override void CSFloatBallHideCB() => Log("CSFloatBallHideCB");

    public override void CSAgreeViewOK() => Log("CSAgreeViewOK");

    public override void CSNetworkState(int _nType, int _nSignal) =>
        Log($"CSNetworkState Type: {_nType} Signal:{_nSignal}");

    /// <summary>
    /// The invariant culture keeps the decimal point on every phone: a level of 0.5 is written
    /// "0.5", never "0,5".
    /// </summary>
    public override void CSBatteryState(int _nState, float _fLevel) =>
        Log(FormattableString.Invariant($"CSBatteryState State: {_nState} Level:{_fLevel}"));

    public override void CSGVoiceEvents(nint _kEventID, int _nSuccess, nint _kEventData) =>
        Log("CSGVoiceEvents", $"EventID: {Copy(_kEventID)}Result: {_nSuccess}", "EventData: " + Copy(_kEventData));

    private static void Log(params ReadOnlySpan<string> lines)
    {
        foreach (var line in lines) Debug.Log(TAG + line);
    }
}
