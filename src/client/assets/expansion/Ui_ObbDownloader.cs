/*
 * Decides at the start whether the game can enter "Main" or must first get its expansion file.
 * OnWake enters at once when not on Android and otherwise starts the permission check, which leads
 * to TestPresence. That method probes for the content and either enters "Main" or offers the
 * download. The permission steps share nowStatus, which OnFrame reads and clears on the main
 * thread.
 */
using Kinetra;
using Ludo.UI;

namespace Praxon;

/// <summary>
/// The first scene of an app whose content ships in an expansion file: it goes on to "Main" when the content is there,
/// and otherwise offers to download it.
/// </summary>
public sealed partial class Ui_ObbDownloader : Component
{
    /// <summary>A resource that only the expansion file has.</summary>
    private const string Probe = "Prefabs/Login/Ui_GameMain";

    /// <summary>
    /// When false, TestPresence enters "Main" without probing; on Android the permission check
    /// still comes first.
    /// </summary>
    public bool isObbVersion = true;
    public Text txtMessage = null!;
    public GameObject objPermission = null!;
    public GameObject objDownload = null!;
    public Button btnSetup = null!;
    public Button btnExit = null!;

    // The permission service may answer on a thread of its own.
    private volatile NowStatus nowStatus;

    /// <summary>
    /// OnFrame picks out the permission steps by range, 1 to 4. A new step needs a value inside
    /// that range and a case in StepPermission.
    /// </summary>
    public enum NowStatus
    {
        permissionNone = 0,
        permissionAsk = 1,
        permissionAllow = 2,
        permissionReject = 3,
        permissionDenied = 4,
        permissionDownload = 10,
        permissionEntryMain = 20,
    }

    public void OnClickDowload(string? name, PointerEventData? eventData)
    {
        objDownload.SetActive(false);
        // Lies outside the range OnFrame clears, so it stays set and keeps OnPause from testing
        // again.
        nowStatus = NowStatus.permissionDownload;
        StartRoutine(DownloadOBB());
    }

    public void OnClickRejctDownload(string? name, PointerEventData? eventData)
    {
        objPermission.SetActive(false);
        objDownload.SetActive(false);
        ShowSetupAndExit(true);
        ShowStatus("檔案下載不完整，無法進入遊戲。");
        Application.Quit();
    }

    public void OnClickExit() => Application.Quit();

    protected override void OnWake()
    {
        VelviInitalize.InitPraxon();
        nowStatus = NowStatus.permissionNone;
        if (!Application.IsAndroid || !ExpansionFileLocator.RunningOnAndroid()) EnterMain();
        else CheckPermission();
    }

    protected override void OnFrame()
    {
        var status = nowStatus;
        if (status is >= NowStatus.permissionAsk and <= NowStatus.permissionDenied)
        {
            // Cleared before the step runs: a request may be answered at once, and clearing
            // afterwards would wipe out that answer.
            nowStatus = NowStatus.permissionNone;
            StepPermission(status);
        }
        else if (Input.WasKeyPressed(Key.Escape)) Application.Quit();
    }

    protected override void OnDestroy() => www?.Dispose();

    private static void EnterMain() => SceneManager.LoadScene("Main");

    private static void ShowPanel(GameObject panel)
    {
        panel.SetActive(true);
        kTweenScale.Begin(panel, Vector3.Zero, Vector3.One, duration: 0.3f, delay: 1)!.method = EaseType.easeOutBounce;
    }

    private void TestPresence()
    {
        // Not run again after a download, whose closing message asks the user to restart the game.
        if (!isObbVersion || Resources.Load(Probe) != null)
        {
            EnterMain();
            return;
        }

        // With the settings button hidden, OnPause also stops reacting to a return to the app.
        ShowSetupAndExit(false);
        ShowPanel(objDownload);
        objDownload.Require("BtnList/Btn_Cancel").OnClick(OnClickRejctDownload);
        objDownload.Require("BtnList/Btn_Ok").OnClick(OnClickDowload);
    }

    private void ShowStatus(string text) => txtMessage.Content = text;

    private void ShowSetupAndExit(bool show)
    {
        btnSetup.GameObject.SetActive(show);
        btnExit.GameObject.SetActive(show);
    }
}
