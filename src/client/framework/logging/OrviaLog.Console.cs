/*
 * Shows recordLog in a panel that an opener button raises and "Back" closes. SetUpConsole must
 * first find the views; after that LogStart and LogFinish move nowLog between its states, and each
 * refuses to run from the wrong one. EditLogFrame trims and lays out the text, both for a new
 * entry and for FillScreen, which also fits the mask to the screen height. The text views and
 * nowLog are static, while the panel, opener and mask belong to the component.
 */
using Ludo.UI;

namespace Praxon;

public sealed partial class OrviaLog
{
    private const string PanelName = "LogBackground";
    private const string OpenerName = "ButtonFrame";
    private const string TemplateFolder = "Prefabs/Login/";
    private const int Closed = 0, Open = 1, Closing = 11;
    private const int MostCharacters = 15_000;
    private const float TextMargins = 40;

    /// <summary>The console's state: 0 closed, 1 open, 11 while it closes.</summary>
    public static int nowLog;

    private static RectTransform? logFrameRT;
    private static Text? logText;
    private static Scrollbar? logScrollbar;

    // What the colours of the lines must stand out from.
    private static Color panelColour = Color.Black;

    private GameObject? logBackground;
    private GameObject? debugButton;
    private RectTransform? logMaskRT;

    /// <summary>Drops the oldest entries of a long record and shows the rest, with the newest in view.</summary>
    public static void EditLogFrame()
    {
        // An entry ends in a line break and the next one starts with another, so the pair marks
        // the border. "a\n\nb\n" has its gap at 1 and is cut to "b\n". When no border is left the
        // loop ends, so a single entry above the limit stays whole.
        while (recordLog.Length > MostCharacters
            && recordLog.IndexOf("\n\n", 1, StringComparison.Ordinal) is > 0 and var gap)
            recordLog = recordLog[(gap + 2)..];

        if (!IsAlive(logText) || !IsAlive(logFrameRT)) return;
        logText.Content = recordLog;
        // Measuring is what costs, and opening the console comes here again.
        if (nowLog != Open) return;

        // With a preferred height of 1000 and a screen of 720, the frame becomes 1040 high and
        // moves up by 320, which puts its end in view. Text that fits gives 0 and a disabled
        // scrollbar.
        var height = logText.PreferredHeight + TextMargins;
        var hidden = Math.Max(0, height - OrviaScreenScale.showHeight);
        SetHeight(logFrameRT, height);
        logFrameRT.AnchoredPosition = logFrameRT.AnchoredPosition with { Y = hidden };
        logScrollbar?.Interactable = hidden > 0;
    }

    /// <summary>Opens the console.</summary>
    public void LogStart()
    {
        if (nowLog != Closed || !IsAlive(logBackground)) return;
        // Must be set before FillScreen, because EditLogFrame skips the layout in any other state.
        nowLog = Open;
        OrviaLoading.loading?.CallLuaFunction("StopRoleFromOrviaLog");
        debugButton?.SetActive(false);
        logBackground.SetActive(true);
        FillScreen();
    }

    /// <summary>Closes the console.</summary>
    public void LogFinish()
    {
        if (nowLog != Open) return;
        // In this state both LogStart and LogFinish return at once, so a click or script call that
        // arrives before the last line changes nothing.
        nowLog = Closing;
        SetHeight(logMaskRT, 0);
        logBackground?.SetActive(false);
        debugButton?.SetActive(true);
        OrviaLoading.loading?.CallLuaFunction("ResumeRoleFromOrviaLog");
        nowLog = Closed;
    }

    public void OnClickButton(string? btnName, PointerEventData? eventData = null)
    {
        if (btnName == "Back") LogFinish();
        else if (btnName == "Button") LogStart();
    }

    /// <summary>Brings the console back in a release build, which removed it at the start.</summary>
    public void RecreateOrviaLog()
    {
        if (isPrintLog) return;
        isPrintLog = true;
        GameObject.SetActive(true);
        var (panel, opener) = (Rebuild(PanelName), Rebuild(OpenerName));
        // SetUpConsole wires only the panel's "Back", so the rebuilt opener gets its click here.
        opener.Require<OrviaClick>("Button").AddEvent("Click", new OrviaClickEvent(OnClickButton));
        SetUpConsole(panel, opener);
        (logLevel, Setting.logTag) = (1, "ALL");
    }

    // The window may be resized while the console is open.
    protected override void OnLateFrame()
    {
        // FillScreen gives the mask this height, so the layout is not repeated until the screen
        // height changes again.
        if (nowLog == Open && logMaskRT?.SizeDelta.Y != OrviaScreenScale.showHeight) FillScreen();
    }

    private static void SetHeight(RectTransform? rect, float height) =>
        rect?.SizeDelta = rect.SizeDelta with { Y = height };

    private void FillScreen()
    {
        EditLogFrame();
        SetHeight(logMaskRT, OrviaScreenScale.showHeight);
    }

    private GameObject Rebuild(string name)
    {
        var part = BuiltIn.Instantiate(TemplateFolder + name, Transform);
        part.Name = name;
        return part;
    }

    private void SetUpConsole(GameObject panel, GameObject opener)
    {
        (logBackground, debugButton) = (panel, opener);
        // Record passes this colour to ConsoleColours.Readable for every entry; black stands in
        // when the panel has no image.
        panelColour = panel.GetComponent<Image>()?.Color ?? Color.Black;
        var view = panel.Require("LogMask");
        view.Require<OrviaClick>("Back").AddEvent("Click", new OrviaClickEvent(OnClickButton));
        logMaskRT = (RectTransform)view.Transform;
        logFrameRT = view.Require<RectTransform>("LogTextFrame");
        logText = view.Require<Text>("LogTextFrame/LogText");
        logScrollbar = view.Require<Scrollbar>("LogScrollbar");
        SetUpOptions(view.Require("OptionButton/Viewport/Content"));
        opener.SetActive(true);
    }
}
