using Praxon.StandIns;

namespace Praxon.Tests;

public class NotificationTests : JavaTest
{
    private const string Manager = "NotificationManager.";

    private List<string> Shown => Log.FindAll(line => line.StartsWith("notification "));

    [Theory]
    [InlineData(
        "SendLocalNotification(7, 1500, 'T', 'M', true, false, true, 'big')",
        "SetNotification(7, 1500L, 'T', 'M', 'M', 1, null, 0, 1, 'big', 'notify_icon_small', 10904267, 'app.praxon.player', 'default', null)")]
    [InlineData(
        "SendNotification(7, 0, 'T', 'M', Ludo.Color32(1, 2, 3, 4), false, true, false, 'big', 'ding', 'news', {})",
        "SetNotification(7, 0L, 'T', 'M', 'M', 0, 'ding', 1, 0, 'big', 'notify_icon_small', 66051, 'app.praxon.player', 'news', null)")]
    [InlineData(
        "SendRepeatingNotification(7, System.TimeSpan.FromSeconds(1.9), System.TimeSpan(30, 0, 0, 0), 'T', 'M', Ludo.Color32(0, 0, 9), true, false, false, nil, nil, 'c', nil)",
        "SetRepeatingNotification(7, 1000L, 'T', 'M', 'M', 2592000000L, 1, null, 0, 0, null, 'notify_icon_small', 9, 'app.praxon.player', 'c', null)")]
    [InlineData(
        "CreateChannel('c', 'N', 'D', Ludo.Color32(0, 1, 0), true, 'ding', LocalNotification.Importance.High, false, {5, 6})",
        "CreateChannel('c', 'N', 'D', 4, 'ding', 1, 256, 0, [5 6], 'app.praxon.player')")]
    [InlineData("CancelNotification(99)", "CancelPendingNotification(99)")]
    [InlineData("ClearNotifications()", "ClearShowingNotifications()")]
    public void ScriptsReachThePlugIn(string script, string java)
    {
        Lua("LocalNotification." + script);
        Assert.Equal([Manager + java], TakeCalls());
    }

    [Fact]
    public void ButtonsAreBuiltInJavaBeforeTheNotification()
    {
        var button = new LocalNotification.Action("yes", "Yes", Add<OrviaFirebase>("Inbox"));
        LocalNotification.SendNotification(1, 0, "T", "M", default, false, false, false, null, null, null, [button]);
        Assert.Equal(
            [
                "ArrayList.<init>()", "NotificationAction.<init>()", "NotificationAction.setIdentifier('yes')",
                "NotificationAction.setTitle('Yes')", "NotificationAction.setIcon(null)",
                "NotificationAction.setForeground(True)", "NotificationAction.setGameObject('Inbox')",
                "NotificationAction.setHandlerMethod('OnAction')", "ArrayList.add(NotificationAction)",
            ],
            TakeCalls()[..^1]);
        Step();
        Assert.Equal(["notification 1: T: M [Yes]"], Shown);
    }

    [Fact]
    public void PendingNotificationsOutlastARestartAndShowWhenDue()
    {
        Send(1, "replaced");
        Send(1, "once");
        Send(2, "cancelled");
        LocalNotification.CancelNotification(2);
        LocalNotification.SendRepeatingNotification(
            3, 1500, 1000, "T", "again", default, false, false, false, null, null, null);
        PhoneStandIns.Install();

        StepSeconds(0.9);
        Assert.Empty(Shown);
        StepSeconds(2);
        Assert.Equal(["notification 1: T: once", "notification 3: T: again", "notification 3: T: again"], Shown);

        static void Send(int id, string text) =>
            LocalNotification.SendLocalNotification(id, 1000, "T", text, false, false, false, null);
    }
}
