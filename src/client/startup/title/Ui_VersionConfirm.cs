/*
 * Runs the version check behind a popup whose canvas stays disabled until there is a choice to
 * make. Waking starts the call, the reply arrives in ServerListCallback, and a usable result goes
 * on to CreateServerList, while anything else is explained as a refusal. OnClickRetry repeats the
 * call on the same popup.
 */
using Ludo.UI;
using static Praxon.VelviSetup;

namespace Praxon;

/// <summary>
/// Asks the game service whether this version may run, and takes its server or lets the player choose one.
/// </summary>
public sealed partial class Ui_VersionConfirm : SinglePopup<Ui_VersionConfirm>, IVersionCheckTarget
{
    private const string LoadingTag = "CreateServerList";

    /// <summary>
    /// Set by OpenGui on the popup it has just opened. If one is open already, Open gives null and
    /// the new action is dropped.
    /// </summary>
    private System.Action? CBChooseServer;

    private Canvas canvas => field ??= GameObject.Require<Canvas>("");

    /// <summary><paramref name="action"/> is called when the player has chosen among several servers.</summary>
    public static void OpenGui(System.Action? action) =>
        Open("Prefabs/Login/Ui_VersionConfirm")?.CBChooseServer = action;

    public void ConnectServerList()
    {
        OrviaLoading.loading?.Begin(LoadingMode.Block, LoadingTag);
        StartRoutine(Save2DB.ConnectServerList(ServerListCallback));
    }

    public void ServerListCallback(RespMessage? reply)
    {
        OrviaLoading.loading?.End(LoadingTag);
        if (reply != null) OrviaLog.print("Login", "<color=cyan>版號檢查=", reply.resultCode, "</color>");

        // The reply itself may be null; the refusal is then explained without a result code.
        if (VersionCheck.ResultOf(reply) is { } result)
        {
            Save2DB.serverLuaVersion = result.GetString("luaversion");
            CreateServerList(result.GetJson("ServerList"));
        }
        else ExplainRefusal(reply?.resultCode);
    }

    public void OnClickRetry() => ConnectServerList();

    public void OnClickClose() => Close();

    /// <summary>
    /// The announcement is another popup class with an instance of its own, so it can open while
    /// this one is still closing.
    /// </summary>
    public void OnClickAnnoce()
    {
        Close();
        Ui_HowToPlayWelcome.OpenGui();
    }

    public void OnClickFacebook() => LeaveFor(MSG_FACEBOOK_URL);

    public void OnClickUpdate() => LeaveFor(MSG_UPDATE_URL);

    protected override void OnWake()
    {
        base.OnWake();
        // Only ShowChooser enables it again, so a lone server is taken without this canvas
        // appearing.
        canvas.Enabled = false;
        ConnectServerList();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The call may still have been running.
        OrviaLoading.loading?.End(LoadingTag);
    }

    private protected override void OnBackKey() => OnClickButton("Btn_Close", null);

    private void ExplainRefusal(long? resultCode) =>
        VersionCheck.ExplainRefusal(resultCode, this, nameof(OnClickAnnoce));

    private void LeaveFor(string address)
    {
        Close();
        Application.OpenUrl(address);
    }
}
