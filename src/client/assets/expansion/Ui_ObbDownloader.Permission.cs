/*
 * Obtains the right to read external storage before the scene looks for its content.
 * CheckPermission goes straight to TestPresence when the right is there, and otherwise shows a
 * panel whose button sets nowStatus to permissionAsk. From then on nowStatus drives the flow:
 * OnFrame takes each value from permissionAsk to permissionDenied, clears it and passes it to
 * StepPermission. A user sent to the settings comes back in through OnPause.
 */
using Ludo.Java;
using Ludo.Services;
using Ludo.UI;

namespace Praxon;

public sealed partial class Ui_ObbDownloader
{
    private const string STORAGE_PERMISSION = "android.permission.READ_EXTERNAL_STORAGE";
    private const int StartInNewTask = 0x10000000;

    /// <summary>A device with no permission service withholds nothing.</summary>
    private static bool MayReadStorage => PlatformServices.Permissions?.IsGranted(STORAGE_PERMISSION) ?? true;

    /// <summary>
    /// Only notes the wish; OnFrame sends the request on a later frame.
    /// </summary>
    public void OnClickAllowPermission(string? name, PointerEventData? eventData)
    {
        objPermission.SetActive(false);
        nowStatus = NowStatus.permissionAsk;
    }

    /// <summary>Opens the app's page in the system settings.</summary>
    public void OnClickSetup()
    {
        try
        {
            var activity = AndroidLibrary.Activity;
            // Gives "package:" followed by the app's own package name, which tells the settings
            // whose page to open.
            using var address = new JavaClass("android.net.Uri")
                .CallStatic<JavaObject>("fromParts", "package", activity.Call<string>("getPackageName"), null);
            using var intent =
                new JavaObject("android.content.Intent", "android.settings.APPLICATION_DETAILS_SETTINGS", address);
            intent.Call("addCategory", "android.intent.category.DEFAULT");
            intent.Call("setFlags", StartInNewTask);
            activity.Call("startActivity", intent);
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
        }
    }

    /// <summary>The user may be back from granting the permission in the settings.</summary>
    protected override void OnPause(bool isPaused)
    {
        // Only a return to the app counts, and only while the settings button shows. During a
        // download, TestPresence would offer the same download again.
        if (isPaused || !btnSetup.GameObject.ActiveSelf || nowStatus == NowStatus.permissionDownload) return;
        if (!MayReadStorage) return;
        ShowStatus("");
        TestPresence();
    }

    private void CheckPermission()
    {
        ShowStatus("權限確認中");
        if (MayReadStorage)
        {
            ShowStatus("檢查檔案是否完整");
            TestPresence();
        }
        else
        {
            ShowPanel(objPermission);
            objPermission.Require("BtnList/Btn_Ok").OnClick(OnClickAllowPermission);
        }
    }

    private void StepPermission(NowStatus status)
    {
        ShowStatus("");
        switch (status)
        {
            case NowStatus.permissionAsk: PlatformServices.Permissions?.Request(STORAGE_PERMISSION, TakeAnswer); break;
            case NowStatus.permissionAllow: TestPresence(); break;
            case NowStatus.permissionReject: AskAgain(); break;
            case NowStatus.permissionDenied: PointToSettings(); break;
        }
    }

    /// <summary>
    /// May run on the service's thread, so it writes the volatile field and leaves the screen to
    /// OnFrame. An answer other than Granted or Denied leads to the settings.
    /// </summary>
    private void TakeAnswer(PermissionAnswer answer) => nowStatus = answer switch
    {
        PermissionAnswer.Granted => NowStatus.permissionAllow,
        PermissionAnswer.Denied => NowStatus.permissionReject,
        _ => NowStatus.permissionDenied,
    };

    /// <summary>
    /// Relies on the button still having the handler from CheckPermission, so that a press sends
    /// the request again.
    /// </summary>
    private void AskAgain()
    {
        ShowPanel(objPermission);
        objPermission.Require<Text>("Content_Text").Content =
            "我們需要您<color=#FF7075>同意</color>使用本裝置的\n<color=#FF7075>外部儲存空間</color>，以進行資料儲存，\n遊戲才能正常運行。";
        objPermission.Require<Text>("BtnList/Btn_Ok/Text_OK").Content = "再次確認";
    }

    private void PointToSettings()
    {
        // The settings button must be showing for OnPause to test the permission again.
        ShowSetupAndExit(true);
        ShowStatus("您必須同意權限才能開始遊戲！\n請點選「前往設定」開啟權限。\n或稍後至「系統設定」，\n將應用程式的「儲存」權限設為「開啟」。");
    }
}
