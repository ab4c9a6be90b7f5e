/*
 * Carries purchases between the Lua scripts and the korvex library. Calls from the scripts go out
 * through the static functions of KXSDKCall, and the methods starting with On hand a result table
 * to the matching function of "OrviaPurchase". Those functions are read in the constructor, so the
 * scripts must have defined the table before Init runs, and a function they replace later is
 * picked up only by another Init.
 */
using static Praxon.KXSDKCall;

namespace Praxon;

/// <summary>The purchase facade for korvex. It takes the scripts' five functions once, when it is built.</summary>
public sealed class OrviaKXIAP : OrviaIAP
{
    private const string LUA_CLASS_NAME = "OrviaPurchase";

    private readonly ScriptCallback _onPurchased, _onPurchaseFail, _onConsumed, _onConsumeFail, _onAgeViewQuota;

    private OrviaKXIAP()
    {
        var table = (LuaTable?)LuaEngine.GetGlobalObject(LUA_CLASS_NAME)
            ?? throw new NullReferenceException($"The scripts have no table {LUA_CLASS_NAME}");
        _onPurchased = Read("onPurchased");
        _onPurchaseFail = Read("onPurchaseFail");
        _onConsumed = Read("onConsumed");
        _onConsumeFail = Read("onConsumeFail");
        _onAgeViewQuota = Read("onAgeViewQuota");

        // Pairs each function with its full name, for example "OrviaPurchase.onPurchased".
        ScriptCallback Read(string name) => new($"{LUA_CLASS_NAME}.{name}", table.Get<LuaFunction>(name));
    }

    /// <summary>
    /// Installs a new facade. When the scripts' table is missing or malformed, the earlier one stays.
    /// </summary>
    public static void Init() => instance = new OrviaKXIAP();

    public override void Initialize(LuaTable? _callbacks) { }

    /// <summary>
    /// The store list goes to the log only; the caller gets null, not an empty table.
    /// </summary>
    public override LuaTable? GetAllProductMetas()
    {
        Debug.Log(API_IAP_GetStoreList());
        return null;
    }

    public override void BuyProductID(string? _productID, ItemType _type, string? _payload)
    {
        Debug.Log("----------BuyProductID----------");
        Debug.Log(_productID);
        Debug.Log(_type);
        Debug.Log(_payload);
        Debug.Log("--------------------------------");
        // The library takes the payload before the kind of item, and the kind as a number:
        // SUBSCRIPTION gives 1, CONSUMABLE gives 0.
        API_IAP_OrderStart(_productID, _payload, _type == ItemType.SUBSCRIPTION ? 1 : 0);
    }

    public override void ConfirmPending(string? _productID, string? _payload) =>
        API_IAP_OrderFinish(_productID, _payload);

    public override void RetryPurchase() => API_IAP_OrderRetry();

    public override void ShowAgeView(string? productID, LuaTable? _para) =>
        API_ShowAgeView(API_GetChannel(), productID, "0");

    public void OnPurchased(LuaTable _table) => _onPurchased.Call(_table);

    public void OnPurchaseFail(LuaTable _table) => _onPurchaseFail.Call(_table);

    public void OnConsumed(LuaTable _table) => _onConsumed.Call(_table);

    public void OnConsumeFail(LuaTable _table) => _onConsumeFail.Call(_table);

    public void OnAgeViewQuota(LuaTable _table) => _onAgeViewQuota.Call(_table);
}
