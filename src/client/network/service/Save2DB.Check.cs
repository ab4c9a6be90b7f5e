using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Praxon;

// The version check: may this app run, and which servers are there?
public partial class Save2DB
{
    /// <summary>Makes the check and calls back once: with the reply, or with null when it held no record.</summary>
    public static IEnumerator ConnectServerList(Action<RespMessage?>? callback)
    {
        var facts = new Save2DBObject
        {
            usertype = Preferences.GetString("loginType"),
            username = Preferences.GetString("username"),
            deviceid = OrviaSDK.instance.GetInfo(OrviaSDK.InfoType.DEVICE_ID, 0),
            os = os,
            osversion = SystemInfo.OperatingSystem,
            model = SystemInfo.DeviceModel,
            appversion = appversion,
            platform = platform,
            behaviour = "Version",
            clienttime = DateTime.Now.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture),
        };

        var client = new Save2DB();
        yield return client.Request(Setting.loginUrl, "CheckService", "check", facts.ToJson(), seq: 0);
        callback?.Invoke(client.response);
    }

    /// <summary>What the check tells the service about the user, the device and the app.</summary>
    public sealed class Save2DBObject
    {
        public string? usertype, username, deviceid, os, osversion, model, appversion, platform;
        public string? behaviour, luaversion, password, clienttime, token;

        public string ToJson() => new JsonObject
        {
            [nameof(usertype)] = usertype ?? "",
            [nameof(username)] = username ?? "",
            [nameof(deviceid)] = deviceid ?? "",
            [nameof(os)] = os ?? "",
            [nameof(osversion)] = osversion ?? "",
            [nameof(model)] = model ?? "",
            [nameof(appversion)] = appversion ?? "",
            [nameof(platform)] = platform ?? "",
            [nameof(behaviour)] = behaviour ?? "",
            [nameof(luaversion)] = luaversion ?? "",
            [nameof(password)] = password ?? "",
            [nameof(clienttime)] = clienttime ?? "",
            [nameof(token)] = token ?? "",
        }.ToJsonString(new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }
}
