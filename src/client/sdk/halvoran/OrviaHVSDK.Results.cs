/*
 * Passes the results of the halvoran SDK on to the scripts' listener table. Each public method
 * goes through CallLuaFunction, which finds the Lua function by the C# method's name, turns the
 * JSON into a Lua map and calls it with the table itself as first argument. With no listener or no
 * such function, the result is dropped.
 */
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Praxon;

public sealed partial class OrviaHVSDK
{
    private LuaTable? luaListener;

    /// <summary>Each result goes to the table's function of the same name, if it has one.</summary>
    public void SetLuaListener(LuaTable? listener) => luaListener = listener;

    public void OnLoginSuccess(string? json) => CallLuaFunction(json);
    public void OnLoginFailed(string? json) => CallLuaFunction(json);
    public void OnSwitchAccountSuccess(string? json) => CallLuaFunction(json);
    /// <summary>
    /// The logout results ignore their text, so the script gets only the table.
    /// </summary>
    public void OnLogoutSuccess(string? json) => CallLuaFunction(json: null);
    public void OnLogoutFailed(string? json) => CallLuaFunction(json: null);
    public void OnPaySuccess(string? json) => CallLuaFunction(json);
    public void OnPayWait(string? json) => CallLuaFunction(json);
    public void OnPayFailed(string? json) => CallLuaFunction(json);
    public void OnPayCancel(string? json) => CallLuaFunction(json);
    public void OnBindAccountSuccess(string? json) => CallLuaFunction(json);
    public void OnBindAccountFailed(string? json) => CallLuaFunction(json);
    public void OnGoodsIdGetSkuDetailSuccess(string? json) => CallLuaFunction(json);
    public void OnGoodsIdGetSkuDetailFailure(string? json) => CallLuaFunction(json);

    /// <summary>
    /// The compiler fills in funcName from the caller, so renaming a public method above also
    /// changes which Lua function is looked up.
    /// </summary>
    private void CallLuaFunction(string? json, [CallerMemberName] string funcName = "")
    {
        if (luaListener?[funcName] is not LuaFunction function) return;

        if (string.IsNullOrEmpty(json)) function.Call(luaListener);
        else if (ParseObject(json) is { } result) function.Call(luaListener, luaListener.State.NewMap(result));
        else Debug.LogError($"The result of {funcName} is not a JSON object.");
    }

    private static JsonObject? ParseObject(string json)
    {
        try
        {
            // Malformed text and repeated names throw and end as null; so does valid JSON of
            // another kind, such as [1].
            return JsonNode.Parse(json, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException)
        {
            // Not logged: the parser quotes the text, which may hold a token or a receipt.
            return null;
        }
    }
}
