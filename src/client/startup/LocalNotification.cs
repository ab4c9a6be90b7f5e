/*
 * Turns notification requests into static calls on a Java plug-in class. The shorter overloads
 * convert units or fill in an id, a colour or a channel, and end in the two senders that take
 * milliseconds. Those build an optional Java list of buttons and hand everything to CallManager,
 * which looks the class up by name and passes an untyped argument list. The order and types of the
 * arguments are therefore a contract with the plug-in that the compiler does not check. Nothing is
 * remembered here, so a caller who wants to cancel must keep the id.
 */
using Ludo.Java;

namespace Praxon;

/// <summary>Schedules the phone's notifications through the notification plug-in. Times are in milliseconds.</summary>
[LuaBound]
public static class LocalNotification
{
    /// <summary>
    /// Both class names are resolved at run time, so a rename on the Java side shows up there and
    /// not in the build.
    /// </summary>
    private const string fullClassName = "app.praxon.notifications.NotificationManager";
    private const string actionClassName = "app.praxon.notifications.NotificationAction";
    private const string SmallIcon = "notify_icon_small";

    /// <summary>
    /// The position counts: CreateChannel passes the number, from None as 0 to Max as 5, so
    /// inserting or moving a member changes what the plug-in receives.
    /// </summary>
    public enum Importance { None, Min, Low, Default, High, Max }

    internal static string bundleIdentifier => Application.Identifier;

    /// <summary>
    /// Returns the id it was given, even when CallManager finds no plug-in, so the result is no
    /// proof that anything was scheduled.
    /// </summary>
    public static int SendNotification(
        int id, long delayMs, string? title, string? message, Color32 bgColor, bool sound, bool vibrate, bool lights,
        string? bigIcon, string? soundName, string? channel, Action[]? actions = null)
    {
        OrviaLog.print("brusk", "<size=22><color=green>-----SendAndroid_Notification-----</color></size>", id);
        using var actionList = PopulateActions(actions);
        // The message fills two neighbouring slots, and booleans travel as 0 or 1. An argument
        // moved or left out would still compile.
        CallManager(
            "SetNotification", id, delayMs, title, message, message, Flag(sound), soundName, Flag(vibrate), Flag(
                lights),
            bigIcon, SmallIcon, ToInt(bgColor), bundleIdentifier, channel, actionList);
        return id;
    }

    public static int OrviaSendNotification(
        int id, long delayMs, string? title, string? message, Color bgColor, bool sound, bool vibrate, bool lights,
        string? bigIcon, string? soundName, string? channel) =>
        SendNotification(id, delayMs, title, message, bgColor, sound, vibrate, lights, bigIcon, soundName, channel);

    public static int SendLocalNotification(
        int id, long delayMs, string? title, string? message, bool sound, bool vibrate, bool lights, string? bigIcon) =>
        SendNotification(
            id, delayMs, title, message, new Color(0.65f, 0.384f, 0.796f), sound, vibrate, lights, bigIcon,
            null, "default");

    /// <summary>
    /// The TimeSpan overloads arrive here with fractions cut off before the multiplication: 1.9
    /// seconds gives 1000 ms, and 0.5 seconds gives 0. The argument list is that of
    /// SendNotification with timeoutMs put in after the second message.
    /// </summary>
    public static int SendRepeatingNotification(
        int id, long delayMs, long timeoutMs, string? title, string? message, Color32 bgColor, bool sound, bool vibrate,
        bool lights, string? bigIcon, string? soundName, string? channel, Action[]? actions = null)
    {
        using var actionList = PopulateActions(actions);
        CallManager(
            "SetRepeatingNotification", id, delayMs, title, message, message, timeoutMs, Flag(sound), soundName,
            Flag(vibrate), Flag(lights), bigIcon, SmallIcon, ToInt(bgColor), bundleIdentifier, channel, actionList);
        return id;
    }

    /// <summary>The spans count in whole seconds.</summary>
    public static int SendRepeatingNotification(
        int id, TimeSpan delay, TimeSpan timeout, string? title, string? message, Color32 bgColor, bool sound,
        bool vibrate, bool lights, string? bigIcon, string? soundName, string? channel, Action[]? actions = null) =>
        SendRepeatingNotification(
            id, (long)delay.TotalSeconds * 1000, (long)timeout.TotalSeconds * 1000, title, message, bgColor, sound,
            vibrate, lights, bigIcon, soundName, channel, actions);

    /// <summary>Gives the notification a random id.</summary>
    public static int SendRepeatingNotification(
        TimeSpan delay, TimeSpan timeout, string? title, string? message, Color32 bgColor, bool sound, bool vibrate,
        bool lights, string? bigIcon, string? soundName, string? channel, Action[]? actions = null) =>
        SendRepeatingNotification(
            Random.Shared.Next(), delay, timeout, title, message, bgColor, sound, vibrate, lights, bigIcon, soundName,
            channel, actions);

    /// <summary>
    /// Takes the id a sender returned. For the overload that draws a random id, that return value
    /// is the caller's one chance to learn it.
    /// </summary>
    public static void CancelNotification(int id) => CallManager("CancelPendingNotification", id);

    public static void ClearNotifications() => CallManager("ClearShowingNotifications");

    public static void CreateChannel(
        string identifier, string? name, string? description, Color32 lightColor, bool enableLights, string? soundName,
        Importance importance, bool vibrate, long[]? vibrationPattern) =>
        CallManager(
            "CreateChannel", identifier, name, description, (int)importance, soundName, Flag(enableLights),
            ToInt(lightColor), Flag(vibrate), vibrationPattern, bundleIdentifier);

    /// <summary>Android asks for no permission to notify.</summary>
    public static void GetPermission() { }

    public static bool CanUseIcon() => true;

    /// <summary>Android has no badge.</summary>
    public static void OrviaZeroingBadge() { }

    private static void CallManager(string method, params ReadOnlySpan<object?> arguments)
    {
        // The boot schedules a reminder, and must get through on a device without the plug-in.
        if (JavaClass.Find(fullClassName) is { } manager) manager.CallStatic(method, arguments);
        else Debug.LogWarning($"{method} does nothing: the notification plug-in is not installed.");
    }

    /// <summary>
    /// Gives null for a null array and for an empty one. Otherwise the caller owns the list and
    /// must keep it until the plug-in call is over, which is why both senders hold it with "using".
    /// </summary>
    private static JavaObject? PopulateActions(Action[]? actions)
    {
        if (actions is null or []) return null;
        var list = new JavaObject("java.util.ArrayList");
        foreach (var action in actions)
        {
            // The wrapper is disposed at the end of each pass, after the Java list has taken the
            // button.
            using var button = new JavaObject(actionClassName);
            button.Call("setIdentifier", action.Identifier);
            button.Call("setTitle", action.Title);
            button.Call("setIcon", action.Icon);
            button.Call("setForeground", action.Foreground);
            button.Call("setGameObject", action.GameObject);
            button.Call("setHandlerMethod", action.HandlerMethod);
            list.Call("add", button);
        }
        return list;
    }

    private static int Flag(bool value) => value ? 1 : 0;

    /// <summary>
    /// Packs the colour as 0xRRGGBB and drops alpha: (255, 128, 0) becomes 0xFF8000, or 16744448.
    /// </summary>
    private static int ToInt(Color32 color) => (color.R << 16) | (color.G << 8) | color.B;

    /// <summary>A button on a notification. A tap calls "OnAction" on the handler's object.</summary>
    public sealed class Action(string identifier, string title, Component? handler)
    {
        public string Identifier = identifier;
        public string Title = title;
        public string? Icon;
        public bool Foreground = true;
        /// <summary>
        /// The name is read once, at construction, so renaming the object later does not change
        /// where the tap is sent.
        /// </summary>
        public string? GameObject = handler?.GameObject.Name;
        public string? HandlerMethod = handler == null ? null : "OnAction";
    }
}
