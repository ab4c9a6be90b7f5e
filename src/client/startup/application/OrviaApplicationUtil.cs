/*
 * Gives scripts a way to quit and to start the publisher's SDK and purchases; both Init methods
 * return silently unless the publisher is "korvex", so they can be called under any publisher.
 */
namespace Praxon;

/// <summary>Lets the scripts quit the game and start the publisher's services.</summary>
[LuaBound]
public static class OrviaApplicationUtil
{
    public static void QuitGame()
    {
        OrviaLog.print("brusk", "<size=22><color=green>-----關閉遊戲-----</color></size>");
        Application.Quit();
    }

    public static void InitSDK()
    {
        if (Setting.publisher != "korvex") return;
        Debug.Log("Init korvex");
        OrviaKXSDK.Init();
    }

    public static void InitIAP()
    {
        if (Setting.publisher != "korvex") return;
        Debug.Log("Init korvex IAP");
        OrviaKXIAP.Init();
    }
}
