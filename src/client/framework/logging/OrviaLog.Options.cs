/*
 * Builds the option buttons and handles their clicks. SetUpOptions wires the mode button and keeps
 * the "Used" object as a template, from which AddTagButton clones a button whenever Learn meets a
 * new channel. They share one click event, so OnClickOptionButton tells them apart by name alone.
 * A channel click edits openTags, which DoPrint consults for each message.
 */
using Ludo.UI;

namespace Praxon;

// The console's buttons: one for the mode, one for each channel, and one that tries the crash reports.
public sealed partial class OrviaLog
{
    private const string ModeName = "Mode";
    private const string ToPlayerMode = "轉玩家模式";
    private const string ToTestMode = "轉測試模式";

    private static readonly Color OpenTagColor = new(1, 1, 163 / 255f);
    private static readonly Color HiddenTagColor = new(180 / 255f, 180 / 255f, 180 / 255f);

    private GameObject? optionMaskObj;
    private GameObject? usedButtonObj;
    private OrviaClickEvent? optionClick;

    public static void SendLogCustom(string sKeyStr, string sMsg) => KXCrashReporter.Log(sKeyStr, sMsg);

    /// <exception cref="InvalidOperationException">Always.</exception>
    public static void TestCrashCode() =>
        throw new InvalidOperationException($"******TestCrashCode****** exception please ignore {DateTime.Now}");

    /// <summary>"Mode" switches between test and player mode; any other name hides or shows that channel.</summary>
    public void OnClickOptionButton(string btnName, PointerEventData? eventData = null)
    {
        // Without event data the button is null: the switch still takes effect, and only the label
        // or colour is left as it was.
        var button = eventData?.SelectedObject;
        if (btnName == ModeName) SwitchMode(button);
        else SwitchTag(btnName, button);
    }

    [LuaHidden]
    public void OnPress_TestFirebaseCrashlytic()
    {
        print("Dorrin", "OnPress_TestFirebaseCrashlytic()");
        SendLogCustom("***TestCrashCode***", "SendLogCustomEvent");
        // Throws, so it has to stay the last step; the two log calls above must already have run.
        TestCrashCode();
    }

    private static void Label(GameObject? button, string text) =>
        button?.Transform.Find("Text")?.GetComponent<Text>()?.Content = text;

    private static void SwitchMode(GameObject? button)
    {
        // Any level other than 0 goes to 0, and 0 goes to 1. The label names the mode that the
        // next press leads to. isPrintLog is untouched, so print keeps working at level 0.
        logLevel = logLevel == 0 ? 1 : 0;
        if (logLevel != 0) print("Tarnix", button);
        Label(button, logLevel == 0 ? ToTestMode : ToPlayerMode);
    }

    private void SwitchTag(string tag, GameObject? button)
    {
        // Remove both closes an open channel and reports that it was open. The tag stays in
        // totalTags, so Learn neither reopens a hidden channel nor adds a second button for it.
        var wasOpen = openTags.Remove(tag);
        if (!wasOpen) openTags.Add(tag);
        button?.GetComponent<Image>()?.Color = wasOpen ? HiddenTagColor : OpenTagColor;
    }

    private void SetUpOptions(GameObject options)
    {
        (optionMaskObj, usedButtonObj) = (options, options.Require("Used"));
        optionClick = new OrviaClickEvent(OnClickOptionButton);
        options.Require<OrviaClick>(ModeName).AddEvent("Click", optionClick);
        // Matches a nonzero logLevel, which holds on both paths that set up the console.
        Label(options.Require(ModeName), ToPlayerMode);
        (totalTags, openTags) = ([], []);
    }

    private void AddTagButton(string tag)
    {
        // Before SetUpOptions there is no template; the channel is then known and open but has no
        // button.
        if (!IsAlive(usedButtonObj)) return;
        var button = Instantiate(usedButtonObj, optionMaskObj?.Transform);
        // The click handler receives a name and uses it as the tag, so this must equal the tag
        // exactly.
        button.Name = tag;
        Label(button, tag);
        button.GetOrAddComponent<OrviaClick>().AddEvent("Click", optionClick);
        button.SetActive(true);
    }
}
