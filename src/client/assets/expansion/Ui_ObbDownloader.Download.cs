/*
 * Fetches the expansion file and writes it to the device, telling the user of each stage through
 * the status text. DownloadOBB asks the server list for a CDN address, makes the folder, starts
 * the request, looks at it once a second, and hands it to Save when done. An empty CDN address or
 * a malformed file address ends the coroutine early. A retry runs the whole sequence again.
 */
namespace Praxon;

public sealed partial class Ui_ObbDownloader : IVersionCheckTarget
{
    private const string Channel = "zemmo";

    /// <summary>
    /// Set only while a request runs or is being saved, so that OnDestroy can dispose of one the
    /// scene leaves behind.
    /// </summary>
    private WebRequest? www;

    public IEnumerator DownloadOBB()
    {
        // Filled in by the reply handler during the wait; it stays empty when the check fails.
        var cdnUrl = "";
        yield return Save2DB.ConnectServerList(reply => cdnUrl = ReadCdnUrl(reply));
        OrviaLog.print(Channel, "cdnUrl:" + cdnUrl);
        if (cdnUrl == "") yield break;

        // The CDN address must end in a slash, as "obb/" is joined straight on.
        var obbUrl = cdnUrl + "obb/" + ExpansionFileLocator.GetFileNameOBB();
        var expPath = ExpansionFileLocator.GetExpansionFilePath();
        var savePath = ExpansionFileLocator.GetPathForSavingOBB(expPath);
        OrviaLog.print(Channel, "obbUrl:" + obbUrl);
        OrviaLog.print(Channel, "expPath:" + expPath);
        OrviaLog.print(Channel, "savePath:" + savePath);

        CreateFolder(expPath);
        www = StartRequest(obbUrl);
        if (www == null) yield break;
        // Waits a second before the first look at IsDone. A Progress of 0.427 shows as 42%, since
        // the cast cuts off the fraction.
        do
        {
            yield return new WaitForSeconds(1);
            ShowStatus($"下載進度...{(int)(www.Progress * 100)}%");
        }
        while (!www.IsDone);

        ShowStatus(Save(www, savePath));
        www = null;
    }

    /// <summary>
    /// The code is null when no reply came at all.
    /// </summary>
    public void ServerListErrorHandle(long? resultCode) =>
        VersionCheck.ExplainRefusal(resultCode, this, nameof(OnClickAnnounce));

    public void OnClickRetry() => StartRoutine(DownloadOBB());

    public void OnClickClose() => Application.Quit();

    public void OnClickUpdate() => Application.OpenUrl(VelviSetup.MSG_UPDATE_URL);

    public void OnClickFacebook() => Application.OpenUrl(VelviSetup.MSG_FACEBOOK_URL);

    public void OnClickAnnounce() => Ui_HowToPlayWelcome.OpenGui();

    /// <summary>Gives the status text for how the download has ended.</summary>
    private static string Save(WebRequest download, string? savePath)
    {
        if (download.Error != null)
        {
            Debug.Log("下載發生錯誤..." + download.Error);
            return "下載發生錯誤";
        }

        Debug.Log("下載完成，儲存檔案中...");
        if (download.Bytes is [])
        {
            Debug.Log("下載完成，儲存檔案中bytes is null");
            return "下載失敗";
        }

        Debug.Log("檔案寫入...Start");
        var isSaved = FileManager.SaveFile(download.Bytes, savePath);
        Debug.Log("檔案寫入...End");
        return isSaved ? "儲存成功，請重新啟動遊戲。" : "儲存發生錯誤";
    }

    /// <summary>Empty when the check has failed, or its server names no CDN.</summary>
    private string ReadCdnUrl(RespMessage? reply)
    {
        if (VersionCheck.ResultOf(reply) is not { } result)
        {
            ServerListErrorHandle(reply?.resultCode);
            return "";
        }

        var servers = result.GetJson("ServerList");
        // A single server is taken whatever its key: "Beta" alone gives the CDN of "Beta", while
        // "Beta" and "Release" together give that of "Release".
        if (servers.Count != 1) Debug.Log("多組伺服器，CDN選Release的");
        return servers.GetJson(servers.Count == 1 ? servers.First().Key : "Release").GetString("cdn") ?? "";
    }

    private void CreateFolder(string? folder)
    {
        ShowStatus("OBB下載開始...");
        FileManager.CreateDirectory(folder);
        // Exists is false for null too, so a missing path ends in the failure message below.
        if (Directory.Exists(folder)) return;

        // The file manager takes a package name, with its points, for a file's, and makes only the folder above.
        var isMade = folder != null && FileManager.CreateDirectory(folder + "/");
        ShowStatus(isMade ? "創建目錄成功" : "創建目錄失敗..." + folder);
    }

    private WebRequest? StartRequest(string address)
    {
        ShowStatus("開始下載檔案...");
        try
        {
            // The Uri only checks the address: a malformed one throws here, and OriginalString
            // gives a good one back unchanged.
            return new WebRequest(new Uri(address).OriginalString);
        }
        catch (UriFormatException exception)
        {
            OrviaLog.print("System", "Exception downloading obb: " + exception.Message);
            ShowStatus("下載發生錯誤...");
            return null;
        }
    }
}
