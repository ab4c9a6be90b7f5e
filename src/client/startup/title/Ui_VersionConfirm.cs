using System.Text.Json;
using System.Text.Json.Nodes;
using Ludo.UI;
using static Praxon.VelviSetup;

namespace Praxon;

/// <summary>Asks the game service whether this version may run, and takes its server or lets the player choose one.</summary>
public sealed partial class Ui_VersionConfirm : SinglePopup<Ui_VersionConfirm>
{
    private const string LoadingTag = "CreateServerList";
    private const long Accepted = 500, Maintenance = 10, NotYetOpen = 11, UpdateRequired = -1005;

    private System.Action? CBChooseServer;

    private Canvas canvas => field ??= GameObject.Require<Canvas>("");

    /// <summary><paramref name="action"/> is called when the player has chosen among several servers.</summary>
    public static void OpenGui(System.Action? action) => Open("Prefabs/Login/Ui_VersionConfirm")?.CBChooseServer = action;

    public void ConnectServerList()
    {
        OrviaLoading.loading?.Begin(LoadingMode.Block, LoadingTag);
        StartRoutine(Save2DB.ConnectServerList(ServerListCallback));
    }

    public void ServerListCallback(RespMessage? reply)
    {
        OrviaLoading.loading?.End(LoadingTag);
        if (reply != null) OrviaLog.print("Login", "<color=cyan>版號檢查=", reply.resultCode, "</color>");

        var fanPage = (MSG_BUTTON_FACEBOOK, nameof(OnClickFacebook));
        switch (reply?.resultCode)
        {
            case Accepted when ReadResult(reply.result) is { } result:
                Save2DB.serverLuaVersion = result.GetString("luaversion");
                CreateServerList(result.GetJson("ServerList"));
                break;
            case Maintenance or NotYetOpen:
                var subject = reply.resultCode == Maintenance ? MSG_NOT_MAINTAIN_SUBJECT : MSG_NOT_AVAIBLE_SUBJECT;
                OrviaPopup.Ask(subject, MSG_NOT_MAINTAIN_CONTENT, (MSG_BUTTON_ANNOUCE, nameof(OnClickAnnoce)), fanPage, this);
                break;
            case UpdateRequired:
                OrviaPopup.Ask(MSG_UPDATE_SUBJECT, MSG_UPDATE_CONTENT, (MSG_UPDATE_YES, nameof(OnClickUpdate)), null, this);
                break;
            case < 0:
                OrviaPopup.Ask($"{MSG_ERROR_CODE_SUBJECT}[{OrviaLog.GetString(reply.resultCode)}]", MSG_ERROR_CODE_CONTENT,
                    fanPage, (MSG_BUTTON_YES, nameof(OnClickClose)), this);
                break;
            default:
                AskToRetry();
                break;
        }
    }

    public void OnClickRetry() => ConnectServerList();

    public void OnClickClose() => Close();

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

    private static JsonObject? ReadResult(string? text)
    {
        if (string.IsNullOrEmpty(text)) return null;
        OrviaLog.print("zemmo", Secrets.Mask(text));
        try
        {
            return JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void AskToRetry() => OrviaPopup.Ask(MSG_NO_NETWORK_SUBJECT, MSG_NO_NETWORK_CONTENT,
        (MSG_BUTTON_RETRY, nameof(OnClickRetry)), (MSG_BUTTON_YES, nameof(OnClickClose)), this);

    private void LeaveFor(string address)
    {
        Close();
        Application.OpenUrl(address);
    }
}
