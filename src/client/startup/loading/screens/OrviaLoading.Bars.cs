using Ludo.UI;

namespace Praxon;

// The full, role and login bars share one length. It creeps after the count of finished files, and is held short of its
// end until the screen may close.
public sealed partial class OrviaLoading
{
    private const float FullBarLength = 476;
    private const float RoleBarLength = 456;

    public static bool isShowBar = true;
    public static bool isShowPercent = true;
    public static bool isShowFullRemind = true;

    [Transient] public string showLoadingTitle = VelviSetup.MSG_LOADING_TITLE_DEFAULT;

    /// <summary>The full screen's opening has come far enough for its bar to be seen.</summary>
    [Transient] public bool isFullAnimeMiddle;

    [Transient] public bool isBarStart;

    // Both counts begin at 1, so that a screen with no files fills its bar.
    private float loadingFilesNum = 1;
    private float loadingFilesFin = 1;
    private float loadingBarMax = FullBarLength;
    private float loadingBarFakeMax;
    private float loadingBarNow;
    private float loadingBarRate;
    private int loadingMaxPage = 1;
    private int loadingNowPage = 1;
    private bool isFullFirst = true;

    private double? connectStart;
    private float connectSecs;
    private int connectBarChange;

    private float OnePercent => loadingBarMax / 100;

    private int loadingBarPercent => (int)(loadingBarNow / OnePercent);

    public void AddLoadingFilesNum(float num)
    {
        loadingFilesNum += num;
        Log($"<color>目前總計loading檔案數量：{OrviaLog.GetString(loadingFilesNum - 1)}</color>");
    }

    public void AddLoadingFilesFin()
    {
        loadingFilesFin++;
        Log(FormattableString.Invariant($"<color>loading完成檔案數量：{loadingFilesFin - 1}/{loadingFilesNum - 1}</color>"));
    }

    public void LoginReset(bool isResetFilesNum)
    {
        SetBarScale(FullBarLength);
        (loadingBarNow, loadingMaxPage, loadingNowPage) = (0, 1, 1);
        if (isResetFilesNum) loadingFilesNum = loadingFilesFin = 1;
        ClearLoginBar();
    }

    /// <summary>Shows a full screen's loading in several parts, each of which fills the bar.</summary>
    public void SetLoadingMaxPage(int num) => loadingMaxPage = num;

    /// <summary>Begins the count anew, on the next page if this one is complete.</summary>
    public void ResetLoadingFiles()
    {
        if (loadingFilesNum == loadingFilesFin && loadingNowPage < loadingMaxPage)
        {
            loadingNowPage++;
            if (loadingNowPage == loadingMaxPage) loadingBarFakeMax = loadingBarMax - OnePercent;
        }
        loadingFilesNum = loadingFilesFin = 1;
        if (loadingBarPercent > 80) loadingBarNow = 0;
        fullTextStatus.Content = "";
        ShowFullBar(withPage: loadingMaxPage > 1);
    }

    /// <summary>Ends once every counted file is finished and the "login" or "role" bar has all but caught up.</summary>
    public IEnumerator WaitLoadingBar(string? mode)
    {
        if (mode is not (LoadingMode.Login or LoadingMode.Role)) yield break;
        while (loadingFilesNum != loadingFilesFin || loadingBarPercent < 96) yield return null;

        if (loadingBarNow != loadingBarMax) loadingBarNow = loadingBarMax - 1;
        SetLength(mode == LoadingMode.Login ? loginBarRect : roleBarRect, loadingBarMax);
        if (mode == LoadingMode.Login) loginBarText.Content = showLoadingTitle;
        else roleBarText?.Content = $"{VelviSetup.MSG_LOADING_TITLE_DOWNLOAD}... 100%";
        yield return null;
    }

    /// <summary>
    /// Between "start" and "end", any other mode asks whether the bar has stood still for the given seconds.
    /// </summary>
    public bool CheckConnectSecs(string? mode, float seconds = 0)
    {
        if (mode == "start") (connectStart, connectSecs, connectBarChange) = (Time.Elapsed, seconds, loadingBarPercent);
        else if (mode == "end") (connectStart, connectSecs, connectBarChange) = (null, 0, 0);
        else if (connectStart != null && connectBarChange != loadingBarPercent)
            (connectStart, connectBarChange) = (Time.Elapsed, loadingBarPercent);
        else return Time.Elapsed - connectStart > connectSecs;
        return false;
    }

    /// <summary>A bar is a rectangle turned on its side: its length is its height.</summary>
    private static void SetLength(RectTransform? bar, float length) =>
        bar?.SizeDelta = bar.SizeDelta with { Y = length };

    private void SetBarScale(float length)
    {
        loadingBarMax = length;
        loadingBarRate = OnePercent;
        loadingBarFakeMax = length - loadingBarRate;
    }

    private void ClearLoginBar()
    {
        (loginTextStatus.Content, loginBarText.Content) = ("", showLoadingTitle);
        SetLength(loginBarRect, 0);
    }

    private void RoleStartSet()
    {
        SetBarScale(RoleBarLength);
        (loadingBarNow, roleTextStatus!.Content) = (0, "");
        ShowRoleBar();
        RoleScreen?.SetRoleData();
    }

    private void FullStartSet()
    {
        FullObj.Require<CanvasGroup>("Remind").Alpha = isShowFullRemind ? 1 : 0;
        if (isShowFullRemind) FullObj.Require<Text>("Remind").Content = VelviSetup.MSG_LOADING_DECLARE;
        (loadingBarNow, isFullFirst) = (0, false);
        loadingLua?.CallHook("SetFullLoadingData");

        SetBarScale(FullBarLength);
        ShowFullBar(withPage: loadingMaxPage > 1);
        if (loadingNowPage < loadingMaxPage) loadingBarFakeMax = loadingBarMax;
        isBarStart = true;
    }

    private void FullEndSet()
    {
        LoginReset(isResetFilesNum: true);
        fullTextStatus.Content = "";
        ShowFullBar(withPage: false);
        loadingAnime?.loadAnimator?.SetInteger("LoadingFin", 0);
        (isFullAnimeMiddle, isBarStart, isFullFirst) = (false, false, true);
    }

    private void ShowFullBar(bool withPage)
    {
        var page = withPage ? $"{loadingNowPage}/{loadingMaxPage} " : "";
        fullBarText.Content = Save2DB.serverName == "Beta"
            ? showLoadingTitle
            : $"{showLoadingTitle}... {page}{loadingBarPercent}%";
        SetLength(fullBarRect, loadingBarNow);
    }

    private void ShowRoleBar()
    {
        roleBarText?.Content = $"{VelviSetup.MSG_LOADING_TITLE_DOWNLOAD}... {loadingBarPercent}%";
        SetLength(roleBarRect, loadingBarNow);
    }
}
