/*
 * Holds the sample's actions that need more than a single library call, such as test orders, a
 * timed notification, listener switches and video playback. The rows of buttons call them on a
 * click. Most of them leave their outcome in LabelMsg, which the window draws.
 */
using System.Globalization;
using System.Text.Json;
using Ludo.Java;
using static Praxon.KXSDKCall;

namespace Praxon;

public sealed partial class KXSDKAPIExample
{
    /// <summary>
    /// Null, text that is no whole number and numbers too large for an int give the fallback. So
    /// "2" gives 2, while the hint "0:link 1:img 2:pick" gives 0.
    /// </summary>
    internal static int AsInteger(string? text, int otherwise = 0) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : otherwise;

    private static void Query(string name, Func<string?> ask)
    {
        Debug.Log($"{TAG}{name}: {ask()}");
        LabelMsg = ask() ?? "";
    }

    /// <summary>
    /// The record's property names become the JSON keys, as in "RoleName":"role_name", so renaming
    /// one changes what the library receives.
    /// </summary>
    private static string GameStartJson() => JsonSerializer.Serialize(new ObjGameStartJsonOthers(
        "role_name", "role_level", "role_balance", "role_party", "role_vip", "pushinfo", "role_createtime"));

    private static void GameStart()
    {
        var json = GameStartJson();
        Debug.Log(TAG + json);
        LabelMsg = json;
        API_GameStart("aid", "cid", "sid", "sn", json);
        API_Bugly_SetGameStart("aid", "cid", "sid");
    }

    private static void Order(string item, int subscription, string nameInFailure)
    {
        // The current milliseconds make the payload differ from one order to the next.
        if (!API_IAP_OrderStart(item, "test" + DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), subscription))
            LabelMsg = nameInFailure + " fail. check log message.";
    }

    private static void AddLocalPush()
    {
        var due = DateTimeOffset.UtcNow.AddSeconds(5);
        // Whole Unix seconds: the fraction is cut, so the notification may be due up to a second
        // early.
        var stamp = (int)due.ToUnixTimeSeconds();
        var shown = LabelMsg = due.LocalDateTime.ToString(CultureInfo.CurrentCulture);
        Debug.Log($"{TAG}timestamp: {stamp} {shown}");
        API_LocalPushAddByTimeStamp(
            stamp, "title " + stamp, "我是中文", stamp.ToString(CultureInfo.InvariantCulture), false);
    }

    private static void Listen(string subject, ref bool enable, Action<bool> setListener)
    {
        // The flag holds what this click will set. It is shown and sent first and flipped
        // afterwards, so true enables now and the next click disables.
        LabelMsg = $"{subject} Listen: {(enable ? "Enable" : "Disable")}";
        setListener(enable);
        enable = !enable;
    }

    private static void Play(Action<string, string> play)
    {
        // On Android this is the folder CopyToCache fills, so the files can be played only once
        // that copy is done.
        var folder = Application.Platform switch
        {
            Platform.Android => Application.TemporaryCachePath,
            Platform.IOS => Path.Combine(Application.DataPath, "Raw"),
            _ => Path.Combine(Application.DataPath, Application.StreamingFolderName),
        };
        var (video, subtitles) = ($"{folder}/{VideoFile}", $"{folder}/{SubtitleFile}");
        play(video, subtitles);
        LabelMsg = $"PlayVideo: {video} SubTitle: {subtitles}";
    }

    private static void CrashJava()
    {
        using var tester = new JavaObject("com.korvex.sdk.ibridge.Firebase");
        tester.CallStatic("forceJavaCrash");
    }

    private static void changeloading() => API_SetLoadingProgressMsg("loading ........");

    private static void stoploading() => API_HideLoadingProgress();

    private void ShowLoadingProgress()
    {
        API_ShowLoadingProgress("loading ...");
        CallLater(changeloading, 3);
        CallLater(stoploading, 6);
    }

    private sealed record ObjGameStartJsonOthers(
        string RoleName, string RoleLevel, string Balance, string PartyName, string VipLevel, string PushInfo,
        string RoleCreateTime);
}
