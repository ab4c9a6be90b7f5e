namespace Praxon;

/// <summary>Takes the scripts' analytics events and sends nothing. A parameter's key must still be a text.</summary>
[LuaBound]
public sealed class OrviaAnalytics
{
    public static void LogAppEvent(string? eventName, float valueToSum) { }

    public static void LogAppEvent(string? eventName, LuaTable t) => ReadParameters(t);

    public static void LogAppEvent(string? eventName, float valueToSum, LuaTable t) => ReadParameters(t);

    public static void LogPurchase(
        string? itemid, string? itemname, float price, string? currency, float twd, LuaTable t) =>
        ReadParameters(t);

    public static void LogLogin() { }

    public static void LogUserId(string? uid) { }

    private static Dictionary<string, object> ReadParameters(LuaTable table) =>
        table.ToDictionary(pair => (string)pair.Key, pair => pair.Value);
}
