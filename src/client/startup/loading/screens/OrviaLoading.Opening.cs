using Ludo.UI;
using static Praxon.LoadingMode;
using static Praxon.LoadingStatus;

namespace Praxon;

// Which screen a request brings up. A heavier screen replaces a lighter one; otherwise the one on display stays.
public sealed partial class OrviaLoading
{
    private LuaFunction? beginBack;

    internal enum Opening
    {
        None,

        /// <summary>A full, role or airship screen is playing its opening.</summary>
        Animating,

        /// <summary>A full screen waits for the last one to close.</summary>
        Deferred,
    }

    internal static Opening isLoad { get; private set; }

    /// <summary><paramref name="text"/> is the status line of a login or mini screen.</summary>
    public void Begin(string? mode, string? name, string? text = null, string? loadingTitle = null)
    {
        AddTag(name);
        BeginExe(mode, text, null, name, loadingTitle);
    }

    /// <summary><paramref name="back"/> is called when a full, role or airship screen has finished opening.</summary>
    public void Begin(string? mode, string? name, LuaFunction? back, string? loadingTitle = null)
    {
        AddTag(name);
        BeginExe(mode, null, back, name, loadingTitle);
    }

    public void OnFinishedBegin()
    {
        RetireLightScreens();
        FinishOpening(Full);
        FullObj.Transform.Find("ClickRect")?.GameObject.SetActive(true);
    }

    public void OnFinishedBeginRole()
    {
        RetireLightScreens();
        isBarStart = true;
        RoleScreen?.FadeInOpen();
        FinishOpening(Role);
    }

    public void OnFinishedBeginShip()
    {
        MiniObj.SetActive(false);
        FinishOpening(Ship);
    }

    private void BeginExe(string? mode, string? text, LuaFunction? back, string? name, string? loadingTitle)
    {
        fullBarCanvasGroup.Alpha = loginBarCanvasGroup.Alpha = isShowBar ? 1 : 0;
        if (mode == Role && !IsAlive(RoleObj)) CreateLoadingRole();
        if (IsRelease) HideStatusLines();
        if (text == "") text = null;
        showLoadingTitle = loadingTitle ?? showLoadingTitle;
        if (mode is Full or Role or Ship) loadingLua?.CallHook("HalvoGameShow", false);

        var isDeferred = (mode, nowLoadingMode, status) is (Full, Full, WAIT_FOR_CLOSE or CLOSEING);
        // A full screen that closed under a deferred request keeps its mode, but is no longer open.
        var callNow = !isDeferred && status != ENDING && back != null
            && (mode, nowLoadingMode) is (Full, Full or Role) or (Role, Role);
        if (IsAlive(WorldObj)) WorldObj.SetActive(true);
        // A deferred request keeps its callback until it is replayed, so that the closing screen cannot take it.
        if (!isDeferred) KeepOpeningCallback(back, name);
        Log("<color=blue>開啟Loading畫面,歸屬list</color>", name, "mode:", mode);

        if (isDeferred)
        {
            ReportFullOverClosingFull(name);
            StartRoutine(BeginAfterClose(text, back, name, loadingTitle));
        }
        else if (status == ENDING || nowLoadingMode == BlockFake) OpenFromIdle(mode, text);
        else OpenOverCurrent(mode, text, hasOwnTitle: loadingTitle != null);

        if (!callNow || beginBack == null) return;
        Log("<color=blue> role或full loading畫面已開啟，直接呼叫callback!</color>");
        CallBeginBack();
    }

    private void KeepOpeningCallback(LuaFunction? back, string? name)
    {
        if (beginBack == null) beginBack = back;
        else if (back == null) Log("<color=red>開啟full畫面中呼叫別的loading! (callback==null)</color>", name);
        else Log("<color=red>開啟full畫面中又呼叫full loading! (callback!=null)</color>", name);
    }

    private void ReportFullOverClosingFull(string? name)
    {
        var complaint = $"請勿關閉FULL LOADING畫面後又立刻開啟FULL LOADING！ 關閉TAG：{saveLastEnd} / 開啟TAG：{name}";
        isLoad = Opening.Deferred;
        if (!IsRelease) loadingLua?.CallHook("CallErrorMsg", complaint);
        Log($"<color=red>{complaint}</color>");
    }

    // The callback is called when the new screen has opened, or at once if another request kept the old one open.
    private IEnumerator BeginAfterClose(string? text, LuaFunction? back, string? name, string? loadingTitle)
    {
        while (status is WAIT_FOR_CLOSE or CLOSEING || isRunningOut) yield return null;
        if (fileReloadAsk > ReloadState.Asking) yield break;

        // Another request may have kept the old screen from closing; then there is no opening to wait for.
        if (status == LOADING && nowLoadingMode == Full && isLoad == Opening.Deferred) isLoad = Opening.None;
        BeginExe(Full, text, back, name, loadingTitle);
    }

    private void OpenFromIdle(string? mode, string? text)
    {
        foreach (var screen in (GameObject?[])[RoleObj, FullObj, Block.GameObject, MiniObj, LoginObj])
            screen?.SetActive(false);
        if (nowLoadingMode == BlockFake) ClearBlockAfterLoading();
        (status, nowLoadingMode) = (LOADING, null);
        // Off and on, so that the canvas takes its place in the drawing order and its masks anew.
        mainCanvas?.OverrideSorting = false;
        mainCanvas?.OverrideSorting = true;

        switch (mode)
        {
            case Role: OpenRoleScreen(fadeSeconds: 0.5f); return;
            case Full: OpenFullScreen(); return;
            case Ship: OpenShipScreen(); return;
            case Login:
                Block.GameObject.SetActive(true);
                OpenLoginScreen(text);
                break;
            case LoadingMode.Block:
                blockTextStatus.Content = "";
                ShowBlock(LoadingMode.Block);
                break;
            case Mini:
                miniTextStatus.GameObject.SetActive(false);
                ShowMiniScreen(text);
                break;
            default: return;
        }
        Log($"完成{mode} Loading開啟");
    }

    private void OpenOverCurrent(string? mode, string? text, bool hasOwnTitle)
    {
        var (old, wasWaitingToClose) = (nowLoadingMode, status == WAIT_FOR_CLOSE);
        status = LOADING;
        switch (mode, old)
        {
            case (Role or Full, Mini or LoadingMode.Block or Login) or (Ship, Mini or LoadingMode.Block):
                if (!hasOwnTitle) showLoadingTitle = VelviSetup.MSG_LOADING_TITLE_DEFAULT;
                ResetLoadingFiles();
                if (mode == Role) OpenRoleScreen(fadeSeconds: 0.25f);
                else if (mode == Full) OpenFullScreen();
                else OpenShipScreen();
                break;
            case (Mini, LoadingMode.Block):
                ShowMiniScreen(text);
                Block.GameObject.SetActive(false);
                break;
            case (Login, LoadingMode.Block):
                OpenLoginScreen(text);
                break;
            case (LoadingMode.Block, LoadingMode.Block or Mini or Login) when wasWaitingToClose:
                SwapForBlock(old!);
                return;
            default: return;
        }
        Log(mode is Mini or Login ? $"將block Loading畫面改成{mode} Loading畫面" : $"將{old}Loading畫面改成{mode} Loading畫面");
    }

    private void SwapForBlock(string old)
    {
        if (old == LoadingMode.Block)
        {
            ClearBlockAfterLoading();
            Log("<color=green>注意！關閉block Loading畫面，完成block Loading開啟</color>");
            return;
        }
        MiniObj.SetActive(false);
        if (LoginObj.ActiveSelf) CloseLoginScreen();
        ShowBlock(LoadingMode.Block);
        Log($"<color=green>注意！關閉{old} Loading畫面，開啟block Loading畫面</color>");
    }

    private void OpenRoleScreen(float fadeSeconds)
    {
        MarkOpening(Role);
        RoleObj!.SetActive(true);
        RoleStartSet();
        FadeRoleScreen(0, 1, fadeSeconds, OnFinishedBeginRole);
    }

    private void OpenFullScreen()
    {
        MarkOpening(Full);
        fullTextStatus.Content = "";
        FullObj.SetActive(true);
        if (isFullFirst) FullStartSet();
    }

    // The scripts switch the airship itself on, from the hook that its bar calls.
    private void OpenShipScreen()
    {
        MarkOpening(Ship);
        Block.GameObject.SetActive(true);
        ShipStartSet();
    }

    private void MarkOpening(string mode)
    {
        nowLoadingMode = mode;
        if (isLoad == Opening.None) isLoad = Opening.Animating;
    }

    // The bar's length and pages are the new screen's by now, and are left alone.
    private void RetireLightScreens()
    {
        Block.GameObject.SetActive(false);
        MiniObj.SetActive(false);
        PutLoginScreenAway();
        ClearLoginBar();
    }

    private void FinishOpening(string mode)
    {
        isLoad = Opening.None;
        Log($"完成{mode} Loading開啟");
        CallBeginBack();
    }

    private void CallBeginBack()
    {
        var opened = beginBack;
        beginBack = null;
        opened?.Call();
    }
}
