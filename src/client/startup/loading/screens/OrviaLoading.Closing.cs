using static Praxon.LoadingMode;
using static Praxon.LoadingStatus;

namespace Praxon;

// A screen without a bar closes at once; one with a bar closes when that has run out.
public sealed partial class OrviaLoading
{
    /// <summary>While set, every click is ignored.</summary>
    [Transient] public bool stopOrviaClick;

    /// <summary>For how many frames clicks are ignored after a screen has closed.</summary>
    public int defaultWaitOrviaClick = 10;

    private int waitOrviaClick = 5;

    /// <summary>The bar has been let go, and the screen will close whatever is asked of it meanwhile.</summary>
    private bool isRunningOut;

    public void OnFinishedEnd()
    {
        FullObj.Transform.Find("ClickRect")?.GameObject.SetActive(false);
        FullObj.SetActive(false);
        RestPictures(FullObj);
        FullEndSet();
        LeaveHeavyScreen();
        AnnounceClosed();
    }

    public void OnFinishedEndRole()
    {
        RestPictures(RoleObj);
        DelLoadingRole();
        // The next screen's bar begins empty.
        LoginReset(isResetFilesNum: false);
        LeaveHeavyScreen();
        if (nowLoadingMode == BlockFake) Log("從role Loading畫面轉為blockFake", blockAfterLoadingName);
        AnnounceClosed();
    }

    public void OnFinishedEndShip()
    {
        // The bar goes by frames and the animation by time, so the airship can be gone before its bar is full.
        if (ShipObj.ActiveSelf && shipStep == 5) ChangeMusicOnLanding();
        ShipObj.SetActive(false);
        RestPictures(ShipObj);
        MiniObj.SetActive(false);
        Block.GameObject.SetActive(false);
        GoIdle();
        shipTextStatus.Content = "";
        AnnounceClosed();
    }

    public IEnumerator WaitForOrviaClick()
    {
        (stopOrviaClick, waitOrviaClick) = (true, defaultWaitOrviaClick);
        for (var frame = 0; frame < waitOrviaClick; frame++) yield return null;
        stopOrviaClick = false;
    }

    /// <summary>Makes every clickable deaf for some frames, so that two fingers cannot press two buttons.</summary>
    public IEnumerator WaitOrviaClickAllButton(int waitCount)
    {
        OrviaClick.isStopClick = true;
        for (var frame = 0; frame < waitCount; frame++)
        {
            OrviaClick.waitCount = frame;
            yield return null;
        }
        OrviaClick.isStopClick = false;
    }

    private void BeginClosing()
    {
        Log("接收到End指令且沒有執行中Task，準備關閉Loading畫面，目前LoadingMode", nowLoadingMode);
        status = CLOSEING;
        if (nowLoadingMode == Ship && !ShipObj.ActiveSelf) CloseUnshownShip();
        else if (nowLoadingMode is Full or Role or Ship or Login) isRunningOut = true;
        else CloseLightScreen();
    }

    // With no airship on screen there is no animation to end the opening or the closing.
    private void CloseUnshownShip()
    {
        OnFinishedBeginShip();
        OnFinishedEndShip();
    }

    private void CloseLightScreen()
    {
        if (nowLoadingMode is LoadingMode.Block or BlockFake) ClearBlockAfterLoading();
        if (LoginObj.ActiveSelf) CloseLoginScreen();
        MiniObj.SetActive(false);
        Block.GameObject.SetActive(false);
        GoIdle();
        CallEndBack();
    }

    private void LeaveHeavyScreen()
    {
        if (isLoad == Opening.Deferred) (status, isRunningOut) = (ENDING, false);
        else if (!isBlockAfterLoading) GoIdle();
        else
        {
            (status, isLoad) = (LOADING, Opening.None);
            ShowBlock(BlockFake);
            AddTag(blockAfterLoadingName);
            Log("<color=green>追加開啟Block Loading</color>", blockAfterLoadingName, listOpen.Count);
        }
    }

    private void AnnounceClosed()
    {
        CallEndBack();
        loadingLua?.CallHook("HalvoGameShow", true);
    }

    private void CallEndBack()
    {
        Log("OrviaLoading CallEndBack");
        showLoadingTitle = VelviSetup.MSG_LOADING_TITLE_DEFAULT;
        while (endBack.TryDequeue(out var closed)) closed.Call();
        StartRoutine(WaitForOrviaClick());
    }
}
