/*
 * Slides the title's buttons in, acts on each click by the clicked object's name, and hands the
 * game over to the Lua class. StartMainPageUI has to have built objMain first, since the slides,
 * the listeners and the hand-over all work on it. TweenButtons attaches the listeners through
 * OnFinishButtonTween when the second slide ends. OnClickButton then leads to the video, a popup,
 * ConfirmLuaFlow or StartGameMainLua.
 */
using Kinetra;
using Ludo.UI;

namespace Praxon;

// The title's buttons, and the hand-over to the scripts.
public sealed partial class VelviInitalize
{
    private const int WideCanvas = 1300;

    private static readonly string[] RepairedFolders = ["android", "ios", "MyPicture", "ChatRoom"];

    private GameObject? objWelcome;
    private GameObject? objBackground;

    /// <summary>The data repair: forgets all that was downloaded, then starts the game.</summary>
    public static void FixFiles()
    {
        Preferences.DeleteKey("luaversion");
        foreach (var folder in RepairedFolders)
            FileManager.DeleteDirectory($"{Application.PersistentDataPath}/{folder}");
        Application.ClearCache();
        // Once the title is destroyed instance is null, and the repair ends with the deletions.
        instance?.StartGameMainLua();
    }

    public void TweenButtons()
    {
        OrviaSDK.instance.EventLog("""{"eventID":"TapToStart"}""");
        objWelcome = Child("Welcome");
        objWelcome?.SetActive(true);
        // Above 1300 canvas units the group stops 52 short of its usual place; at exactly 1300 it
        // still goes to 0.
        SlideIn("Btn_R", 100, OrviaScreenScale.showWidth > WideCanvas ? -52 : 0);
        SlideIn("Btn_Object", -100, OrviaScreenScale.deltaLeft).Then(OnFinishButtonTween);
    }

    public void OnFinishButtonTween()
    {
        // OnClick replaces an earlier listener, so a second run does not make one click count
        // twice.
        foreach (var button in objMain.GetComponentsInChildren<Button>()) button.GameObject.OnClick(OnClickButton);
        objBackground = Child("Background");
        objBackground?.OnClick(OnClickButton);
    }

    public void OnClickButton(string? name, PointerEventData? eventData)
    {
        objWelcome?.SetActive(false);
        VelviSetup.gameMainNext = name;
        Log($"點選Button.........{name}");
        if (name is "Btn_Movie" or "Btn_Announcement" or "Ui_Download") OrviaMainBGM.PlaySound("QM_UI_hao_button");

        switch (name)
        {
            case "Btn_Movie": VelviVideoPlayer.PlayVideo(OpenTapToStart); break;
            case "Btn_AccountSwitch" or "Background":
            // The guard covers this label alone: at log level 1 the announcement button starts the
            // game like the two names above, and at other levels it falls to the next case.
            case "Btn_Announcement" when Setting.logLevel == 1: StartGameMainLua(); break;
            case "Btn_Announcement": Ui_HowToPlayWelcome.OpenGui(); break;
            case "Ui_Download": ConfirmLuaFlow(); break;
            case "Btn_Repair":
                // The answers name their methods as text, so renaming FixFiles means changing it
                // here too.
                OrviaPopup.Ask(VelviSetup.MSG_FIX_SUBJECT, VelviSetup.MSG_FIX_CONTENT,
                    ok: (VelviSetup.MSG_FIX_YES, "FixFiles"), cancel: (VelviSetup.MSG_BUTTON_NO, "Destroy"));
                break;
        }
    }

    /// <summary>Hands over to the Lua class "Ui_GameMain", which ends the loading tag "GameStart".</summary>
    public void StartGameMainLua()
    {
        var isBeta = Save2DB.serverName == "Beta";
        OrviaSDK.instance.ShowFloatingBall(!isBeta, isBeta ? 0 : 6);
        Loading.Begin(LoadingMode.Block, "GameStart");
        Log("<color>開始啟動主畫面LUA的Ui_GameMain程式</color>");

        // The first hand-over attaches the component. A later one on the same page finds it and
        // calls the script's Start hook again instead of adding a second.
        if (objMain.GetComponent<LuaComponent_Update_Fixed>() is { } title) title.luaClassObject?.CallHook("Start");
        else objMain.AddComponent<LuaComponent_Update_Fixed>().ConnectLuaClass("Ui_GameMain");
    }

    /// <summary>
    /// Also runs when a login is cancelled, which can come before the buttons are in and while both
    /// fields are still null.
    /// </summary>
    public void OpenTapToStart()
    {
        objWelcome?.SetActive(true);
        objBackground?.GetComponent<OrviaClick>()?.Enabled = true;
    }

    private kTweenPosition SlideIn(string child, float fromX, float toX)
    {
        var slide = kTweenPosition.Begin(objMain.Require(child), new(fromX, 0, 0), new(toX, 0, 0), 0.8f, 0.5f)!;
        slide.method = EaseType.easeOutBack;
        return slide;
    }
}
