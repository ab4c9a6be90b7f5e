/*
 * Remembers the product last clicked and answers at once through the "ResultMsg" hook of comInfo.
 */
namespace Praxon;

/// <summary>A store without its SDK: every purchase is answered "UNSUPPORTED".</summary>
public sealed class OrviaIAB : Component
{
    [Transient] public LuaTable? comInfo;
    public string clickProductID = "";

    public void initIAB(string? key) { }

    public void queryInventory(LuaTable? cashItem) { }

    public void purchaseProduct(string productID)
    {
        clickProductID = productID;
        OrviaLog.print("brusk", "<size=22><color=green>-----ClickPurchase-----</color></size>", productID);
        // While comInfo is null, the click is only recorded and logged.
        comInfo?.CallHook("ResultMsg", "UNSUPPORTED");
    }
}
