using System.Globalization;

namespace Praxon;

/// <summary>
/// The game's log, filtered by channel tag. As a component it is the on-screen console of test builds.
/// </summary>
[LuaBound]
public sealed partial class OrviaLog : Component
{
    public static OrviaLog? instance;

    /// <summary>0 in a release build. Start-up and loading read it as the app's release switch.</summary>
    public static int logLevel;

    internal static string recordLog = "";
    internal static int recordFirst = 1;
    internal static int count;

    internal bool isPrintLog;
    internal List<string> totalTags = [];
    internal List<string> openTags = [];

    /// <summary>Prints the values after the first, which is the channel tag, each followed by a blank.</summary>
    public static void print(params object?[]? values)
    {
        if (IsAlive(instance) && !instance.isPrintLog) return;
        if (values is not [var tag, ..] || !DoPrint(GetString(tag))) return;

        var message = string.Concat(values.Skip(1).Select(value => GetString(value) + " "));
        Debug.Log(message);
        if (IsAlive(instance) && Setting.logTag != null) instance.Record(message);
    }

    public static string GetString(object? value) =>
        value == null ? "nil" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>Whether a channel prints. The console learns of new channels here.</summary>
    internal static bool DoPrint(string tag)
    {
        if (!IsAlive(instance) || Setting.logTag is not { } filter) return true;
        instance.Learn(tag);
        return instance.openTags.Contains(tag)
            && (filter.Contains("ALL") || filter.Split(',', StringSplitOptions.TrimEntries).Contains(tag));
    }

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        logLevel = Setting.logLevel;
        isPrintLog = logLevel != 0;
        GameObject.KeepAcrossScenes();
        var (panel, opener) = (Transform.Find(PanelName)?.GameObject, Transform.Find(OpenerName)?.GameObject);
        if (!isPrintLog)
        {
            Destroy(panel);
            Destroy(opener);
            GameObject.SetActive(false);
        }
        else if (panel != null && opener != null) SetUpConsole(panel, opener);
    }

    private void Learn(string tag)
    {
        if (totalTags.Contains(tag)) return;
        totalTags.Add(tag);
        openTags.Add(tag);
        AddTagButton(tag);
    }

    /// <summary>Entries stand apart by an empty line, and every second one is tinted.</summary>
    private void Record(string message)
    {
        var gap = recordFirst == 1 ? "" : "\n";
        recordFirst = 0;
        message = ConsoleColours.Readable(message, panelColour);
        recordLog += ++count % 2 == 1 ? $"{gap}{message}\n" : $"{gap}<color=#FFF1A8FF>{message}</color>\n";
        EditLogFrame();
    }
}
