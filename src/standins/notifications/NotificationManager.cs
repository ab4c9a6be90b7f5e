namespace Praxon.StandIns;

/// <summary>The notification plug-in's Java entry points. A notification is shown as a line in the console.</summary>
public static class NotificationManager
{
    public static void SetNotification(
        int id, long delayMs, string? title, string? message, string? ticker, int sound, string? soundName, int vibrate,
        int lights, string? largeIcon, string smallIcon, int color, string bundle, string? channel, JavaList? actions) =>
        NotificationSchedule.Set(id, delayMs, repeatMs: 0, Describe(title, message, actions));

    public static void SetRepeatingNotification(
        int id, long delayMs, string? title, string? message, string? ticker, long repeatMs, int sound, string? soundName,
        int vibrate, int lights, string? largeIcon, string smallIcon, int color, string bundle, string? channel,
        JavaList? actions) =>
        NotificationSchedule.Set(id, delayMs, repeatMs, Describe(title, message, actions));

    public static void CancelPendingNotification(int id) => NotificationSchedule.Cancel(id);

    public static void ClearShowingNotifications() => Debug.Log("notifications: cleared");

    public static void CreateChannel(
        string identifier, string? name, string? description, int importance, string? soundName, int lights,
        int lightColor, int vibrate, long[]? vibrationPattern, string bundle) =>
        Debug.Log($"notifications: channel \"{identifier}\" of importance {importance}");

    private static string Describe(string? title, string? message, JavaList? actions)
    {
        var buttons = actions?.Cast<NotificationAction>().Select(action => $" [{action.Title}]") ?? [];
        return $"{title}: {message}{string.Concat(buttons)}".ReplaceLineEndings(" ");
    }
}

/// <summary>A notification's button. Nobody can tap a console line, so only its title is kept.</summary>
public sealed class NotificationAction
{
    public string? Title { get; private set; }

    public void SetTitle(string? title) => Title = title;

    public void SetIdentifier(string? identifier) { }
    public void SetIcon(string? icon) { }
    public void SetForeground(bool foreground) { }
    public void SetGameObject(string? name) { }
    public void SetHandlerMethod(string? method) { }
}
