/*
 * Settles which server the game uses once the version check has delivered its list.
 * CreateServerList takes a lone server at once, shows the chooser for several, and treats an empty
 * or malformed list as a refusal. The chooser's buttons lead to OnClickButton, which sets up the
 * picked record, calls CBChooseServer and closes the popup.
 */
using System.Text.Json.Nodes;
using Kinetra;
using Ludo.UI;

namespace Praxon;

// The choice of a server.
public sealed partial class Ui_VersionConfirm
{
    private static readonly (string Server, string Button)[] Choices =
        [("Test", "Account_Test"), ("Beta", "Account_Review"), ("Release", "Account_Halvo")];

    private JsonObject jsonServer = [];

    public void CreateServerList(JsonObject serverList)
    {
        jsonServer = serverList;
        OrviaLog.print("Login", "<color=cyan>ServerList=", serverList.Count, "</color>");
        if (serverList.Count == 0 || serverList.Any(server => server.Value is not JsonObject)) ExplainRefusal(null);
        else if (serverList.Count > 1) ShowChooser();
        else
        {
            Save2DB.isWhite = 0;
            // The lone entry is taken by position, whatever its name; the test above has proved it
            // an object, so AsObject cannot throw.
            Save2DB.SetupServerUrl(serverList[0]!.AsObject());
            VelviInitalize.instance?.ConfirmLuaFlow();
            Close();
        }
    }

    public void OnClickButton(string? name, PointerEventData? eventData)
    {
        OrviaMainBGM.PlaySound(name == "Btn_Close" ? "QM_UI_button_x" : "QM_UI_hao_button");
        // For an unknown button Array.Find yields a default pair, whose null Server becomes
        // "Release". Btn_Close, which the back key also sends, closes without a choice or a
        // callback.
        if (name != "Btn_Close") Choose(Array.Find(Choices, choice => choice.Button == name).Server ?? "Release");
        Close();
    }

    private void ShowChooser()
    {
        canvas.Enabled = true;
        Save2DB.isWhite = 1;
        GameObject.Require<Image>("Background").Color = Color.Black.WithAlpha(0.4f);

        var chooser = GameObject.Require("LoginSelection");
        chooser.SetActive(true);
        kTweenScale.Begin(chooser, new(0.3f, 0.3f, 0), new(1, 1, 0), 0.5f, 0)!.method = EaseType.easeOutBounce;
        chooser.Require("Btn_Close").OnClick(OnClickButton);
        foreach (var (server, name) in Choices)
        {
            var button = chooser.Require($"Account_List/{name}");
            // With "Test" and "Release" listed, Account_Test and Account_Halvo show and
            // Account_Review is hidden.
            button.SetActive(jsonServer.ContainsKey(server));
            button.OnClick(OnClickButton);
        }
        OrviaLog.print("Login", "Pass!!!Choose Server", OrviaLoading.loading?.IsLoadingStatus());
    }

    private void Choose(string server)
    {
        if (jsonServer[server] is JsonObject record)
        {
            Debug.Log($"Set up serverName {server}");
            Save2DB.SetupServerUrl(record);
        }
        CBChooseServer?.Invoke();
    }
}
