/*
 * Turns the store's callbacks into Lua tables for the scripts' purchase object. Each callback
 * copies its texts while their addresses are still valid, logs what may be logged, and leaves the
 * rest to TryDo on the main thread. If Store or the script throws there, TryDo runs the action
 * again on the next frame, so a purchase that arrives before the scripts are ready waits for them.
 */
namespace Praxon;

public sealed partial class KXSDKCallBack
{
    /// <summary>What the store's failure message holds when the player has backed out.</summary>
    private const string CancelledMark = "-1005";

    /// <summary>
    /// Scripts receive these as plain numbers in the "result" field, so a changed value changes
    /// what they see.
    /// </summary>
    public enum ResultCode
    {
        UNKNOWN = -1,
        PAY_FAILED = 0,
        PAY_SUCCESS = 1,
        PAY_CANCEL = 2,
        PAY_INVENTORY_SUCCESS = 3,
        PAY_THIRDPARTY_SUCCESS = 4,
        CONSUME_SUCCESS = 10,
        CONSUME_FAILED = 11,
    }

    /// <summary>
    /// Read inside the queued actions, so that each try looks again; outside TryDo the exception
    /// would reach the native caller.
    /// </summary>
    private static OrviaKXIAP Store =>
        OrviaIAP.instance as OrviaKXIAP ?? throw new InvalidOperationException("The scripts have not set up purchases");

    public override void CSAgeViewQuota(nint _kQuota, nint _kOrderKey)
    {
        var (quota, orderKey) = (Copy(_kQuota), Copy(_kOrderKey));
        Log("CSAgeViewQuota", "Quota: " + quota, "OrderKey: " + orderKey);
        TryDo(() => Store.OnAgeViewQuota(NewTable(("quota", quota), ("orderKey", orderKey))));
    }

    public override void CSIAPPurchaseSuccess(nint _kReceipt, nint _kPayload)
    {
        var (receipt, payload) = (Copy(_kReceipt), Copy(_kPayload));
        Log("Payload: " + payload);
        Deliver(receipt, payload, ("platform", "Android"));
    }

    public override unsafe void CSIAPPurchaseSuccessiOS(
        nint _kReceipt, nint _kPayload, nint _kTransID, int _nReceiptLen)
    {
        var (payload, transID) = (Copy(_kPayload), Copy(_kTransID));
        // A null address or a negative length becomes 0 and gives an empty receipt. The bytes 1,
        // 2, 3 become "AQID".
        var length = _kReceipt == 0 ? 0 : Math.Max(_nReceiptLen, 0);
        var receipt = Convert.ToBase64String(new ReadOnlySpan<byte>((void*)_kReceipt, length));
        Log($"CSIAPPurchaseSuccessiOS payload: {payload} transid: {transID} receipt len: {_nReceiptLen}");
        Deliver(receipt, payload, ("transID", transID), ("platform", "iOS"));
    }

    public override void CSIAPPurchaseFail(nint _kMsg)
    {
        var message = Copy(_kMsg) ?? "";
        Log("CSIAPPurchaseFail: " + message);
        // A missing message was made "" above, so it counts as PAY_FAILED.
        var result = message.Contains(CancelledMark) ? ResultCode.PAY_CANCEL : ResultCode.PAY_FAILED;
        TryDo(() => Store.OnPurchaseFail(NewTable(("result", (int)result))));
    }

    public override void CSIAPConsumeSuccess(nint _kPayload)
    {
        var payload = Copy(_kPayload);
        Log("CSIAPConsumeSuccess: " + payload);
        TryDo(() => Store.OnConsumed(NewTable(("payload", payload))));
    }

    public override void CSIAPConsumeFail(nint _kMsg)
    {
        Log("CSIAPConsumeFail: " + Copy(_kMsg));
        TryDo(() => Store.OnConsumeFail(NewTable(("result", (int)ResultCode.CONSUME_FAILED))));
    }

    private static void Deliver(string? receipt, string? payload, params (string, object?)[] more) => TryDo(
        () => Store.OnPurchased(NewTable([("receipt", receipt), ("payload", payload), .. more])), secret: receipt);
}
