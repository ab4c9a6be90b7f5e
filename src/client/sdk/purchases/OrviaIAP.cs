namespace Praxon;

/// <summary>The scripts' door to the store. Results come back through their global table "OrviaPurchase".</summary>
[LuaBound]
public abstract class OrviaIAP
{
    public enum ItemType { CONSUMABLE, SUBSCRIPTION }

    /// <summary>Null until the scripts have asked for purchases to be set up.</summary>
    public static OrviaIAP? instance { get; internal set; }

    public abstract void Initialize(LuaTable? _callbacks);

    public abstract LuaTable? GetAllProductMetas();

    public abstract void BuyProductID(string? _productID, ItemType _type, string? _payload);

    /// <summary>Tells the store that a purchase has been delivered.</summary>
    public abstract void ConfirmPending(string? _productID, string? _payload);

    /// <summary>Has the store report again the purchases that are not confirmed.</summary>
    public abstract void RetryPurchase();

    public abstract void ShowAgeView(string? productID, LuaTable? _para);
}
