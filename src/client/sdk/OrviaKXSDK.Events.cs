/*
 * Turns an analytics event given as JSON text into one call to the native library, logged just
 * before it is made. EventLog looks for a text under "eventID" first and asks Typed for a Report,
 * which pairs the log line with a delayed call; ids that Typed does not know go to the general
 * text entry. Without a text id, an integer goes to the general numeric entry. An event with
 * neither is logged as raw JSON and not sent.
 */
using System.Text.Json.Nodes;
using static Praxon.KXSDKCall;

namespace Praxon;

// A dozen analytics events have entries of their own in the library; all others go to one of two general entries.
public sealed partial class OrviaKXSDK
{
    /// <summary>
    /// Doubles as the default for an absent number, so an event numbered -1 counts as having no id.
    /// </summary>
    private const int NoEvent = -1;

    /// <exception cref="System.Text.Json.JsonException">The text is not JSON.</exception>
    /// <exception cref="InvalidCastException">It is no JSON object.</exception>
    public override void EventLog(string _jsonData)
    {
        Print($"EventLog json {_jsonData}");
        // Parse gives null for the JSON literal null, so that ends in this exception just as an
        // array or a bare number does.
        var data = JsonNode.Parse(_jsonData) as JsonObject
            ?? throw new InvalidCastException("An event must be a JSON object");
        var (argJson, platform) = (data.GetString("argJson"), data.GetString("platform", "0:1:2:3"));

        if (data.GetString("eventID") is { Length: > 0 } name)
        {
            var (line, send) = Typed(name, data)
                ?? new($"sEventLog {name} {argJson} {platform}", () => API_EventLogS(name, argJson, platform));
            // The send was only prepared above, so the line is in the log even if the native call
            // then fails.
            Print(line);
            send();
        }
        else if (data.GetInt("eventID", NoEvent) is var number and not NoEvent)
        {
            Print($"iEventLog {number} {argJson} {platform}");
            API_EventLog(number, argJson, platform);
        }
    }

    /// <summary>
    /// Taking a FormattableString leaves the formatting to Invariant, so 1.5 is printed with a
    /// point whatever the device's culture.
    /// </summary>
    private static void Print(FormattableString line) => OrviaLog.print("zemmo", FormattableString.Invariant(line));

    /// <summary>
    /// Gives null for an id without an entry of its own; the match is case-sensitive.
    /// </summary>
    private Report? Typed(string id, JsonObject data)
    {
        var (item, patchType) = (data.GetString("itemID"), data.GetString("patchType"));
        return id switch
        {
            "purchase_checkout" => Purchase(API_EventLog_purchase_checkout),
            "purchase_complete" => Purchase(API_EventLog_purchase_complete),
            "levelup" => Single((int)data.GetDouble("level"), API_EventLog_levelup),
            "kxTutorial_begin" => Single(data.GetString("tutorialID"), API_EventLog_kxTutorial_begin),
            "kxTutorial_complete" => Single(data.GetString("tutorialID"), API_EventLog_kxTutorial_complete),
            "SpentCredits" =>
                Triple((int)data.GetDouble("gem"), data.GetString("gemEventID"), item, API_EventLog_SpentCredits),
            "TapToStart" => Bare(API_EventLog_TapToStart),
            "ClickCreateCharacter" => Bare(API_EventLog_ClickCreateCharacter),
            "EnterMainScene" => Bare(API_EventLog_EnterMainScene),
            "patch_start" =>
                new Report($"EventLog {id},PatchType {patchType}", () => API_EventLog_patch_start(patchType)),
            "patch_end" => Patch("count", "size", API_EventLog_patch_end),
            "patch_error" => Patch("filename", "errorType", API_EventLog_patch_error),
            _ => null,
        };

        Report Bare(System.Action entry) => new($"EventLog {id}", entry);

        Report Single<T>(T value, Action<T> entry) => new($"EventLog {id} {value}", () => entry(value));

        Report Triple<T>(T first, string? second, string? third, Action<T, string?, string?> entry) =>
            new($"EventLog {id} {first} {second} {third}", () => entry(first, second, third));

        // The switch binds tighter than the division, so the price is divided by the rate: 38 in
        // MOP or 39 in HKD is sent as about 10, and other currencies go unchanged.
        Report Purchase(Action<float, string?, string?> entry) =>
            Triple(data.GetFloat("price") / currency switch { "MOP" => 3.8f, "HKD" => 3.9f, _ => 1 }, item, currency, entry);

        // The keys serve both to read the values and to label them: a count of "3" is logged as
        // "count 3".
        Report Patch(string key1, string key2, Action<string?, string?, string?> entry)
        {
            var (value1, value2) = (data.GetString(key1), data.GetString(key2));
            return new(
                $"EventLog {id},PatchType {patchType},{key1} {value1},{key2} {value2}",
                () => entry(patchType, value1, value2));
        }
    }

    /// <summary>An event's log line, and the call that sends it.</summary>
    private sealed record Report(FormattableString Line, System.Action Send);
}
