namespace Praxon.StandIns;

// Each event is a console line, such as "kxsdk: event levelup(7)".
public sealed unsafe partial class PublisherStandIn
{
    private static void PrintEvent(object? id, params object?[] values) =>
        Print($"event {id}({string.Join(", ", values.Select(value => FormattableString.Invariant($"{value}")))})");

    private void ExportAnalytics()
    {
        Export("EventLog", (int id, byte* json, byte* platform) => PrintEvent(id, Text(json), Text(platform)));
        Export("EventLogS", (byte* id, byte* json, byte* platform) => PrintEvent($"\"{Text(id)}\"", Text(json), Text(platform)));

        ExportEvents(id => () => PrintEvent(id),
            "TapToStart", "ShowAnnounce", "ShowServerList", "SelectServer", "GetCharacterList", "ClickCreateCharacter",
            "EnterMainScene");
        ExportEvents(id => (byte* a) => PrintEvent(id, Text(a)),
            "ClickEnterWorld", "kxTutorial_begin", "kxTutorial_complete", "purchase_showlist", "patch_start");
        ExportEvents(id => (byte* a, byte* b) => PrintEvent(id, Text(a), Text(b)), "CreateCharacterSucceed");
        ExportEvents(
            id => (byte* a, byte* b, byte* c) => PrintEvent(id, Text(a), Text(b), Text(c)), "patch_error", "patch_end");
        ExportEvents(id => new Setter(level => PrintEvent(id, level)), "levelup");
        ExportEvents(id => (int gems, byte* a, byte* b) => PrintEvent(id, gems, Text(a), Text(b)), "SpentCredits");
        ExportEvents(id => (float price, byte* a, byte* b) => PrintEvent(id, price, Text(a), Text(b)),
            "purchase_checkout", "purchase_complete");

        ExportIdle("Bugly_SetGameStart", "Bugly_SetLog", "CrashTest");
    }

    private void ExportEvents(Func<string, Delegate> entryFor, params ReadOnlySpan<string> ids)
    {
        foreach (var id in ids) Export($"EventLog_{id}", entryFor(id));
    }
}
