using Ludo.UI;

namespace Praxon;

// The restart from inside the game: black screen, the scripts tear down, every load and screen is dropped.
public sealed partial class OrviaLoading
{
    private const float ResetFadeSeconds = 0.2f;

    /// <summary>The callbacks of the reset under way; none while there is no reset.</summary>
    private List<LuaFunction?>? resetCallbacks;

    /// <summary>A reset asked for during another joins it.</summary>
    public static void ResetGame(LuaFunction? callBack) => Live.StartRoutine(Live.Reset(callBack));

    /// <summary>
    /// The same, to wait for. The reset runs on the manager, since the caller's object may not outlive it.
    /// </summary>
    public static IEnumerator ResetGameExe(LuaFunction? callBack)
    {
        var manager = Live;
        ResetGame(callBack);
        while (manager.resetCallbacks != null) yield return null;
    }

    internal static OrviaLoading Live => loading ?? throw new InvalidOperationException("There is no loading manager.");

    private IEnumerator Reset(LuaFunction? callBack)
    {
        var isJoining = resetCallbacks != null;
        (resetCallbacks ??= []).Add(callBack);
        if (isJoining) yield break;

        OrviaPopup.instance?.CloseGui();
        fileReloadAsk = ReloadState.Resetting;
        orviaTimer?.StopTimer();
        ResetBlack.GameObject.SetActive(true);
        yield return CallHookAndPause("ResetGameFirst");
        yield return FadeToBlack();
        yield return FadeOutRoleScreen();

        if (IsAlive(OrviaSound.instance)) OrviaSound.instance.StopAllSound();
        CloseLoginScreen(isResetFilesNum: false);
        loadingLua?.CallHook("ResetSkeletonCanvas");
        yield return CallHookAndPause("ResetBeforeLoadScene");
        yield return SceneManager.LoadSceneAsync("WaitReset");

        yield return DropRequests();
        DropScreens();
        ResetRoleSDPause(null);
        RoleSDStop = false;
        loadingLua?.CallHook("ResetUiManagement");
        // With or without the hook: whoever waits for a dropped request must get a frame in which to see that.
        yield return null;
        FinishReset();
    }

    private IEnumerator CallHookAndPause(string name)
    {
        if (!HasHook(name)) yield break;
        loadingLua!.CallHook(name);
        yield return null;
    }

    private IEnumerator FadeToBlack()
    {
        // Unscaled: a game that has stopped its clock must still be able to reset.
        var start = Time.UnscaledElapsed;
        for (var alpha = 0f; alpha < 1;)
        {
            alpha = Math.Min(1, (float)(Time.UnscaledElapsed - start) / ResetFadeSeconds);
            ResetBlack.Color = Color.Black.WithAlpha(alpha);
            yield return null;
        }
    }

    private IEnumerator FadeOutRoleScreen()
    {
        if (!IsRoleShown) yield break;
        var fade = FadeRoleScreen(RoleObj!.GetOrAddComponent<CanvasGroup>().Alpha, 0, ResetFadeSeconds, null);
        while (fade.IsActiveAndEnabled) yield return null;
        DelLoadingRole();
    }

    private static IEnumerator DropRequests()
    {
        fileReloadAsk = ReloadState.DroppingQueue;
        waitForLoadList.Clear();
        for (var frame = 0; nowLoadingFilesNum > 0; frame++)
        {
            if (frame % 10 == 0) Log("<color=green>尚有檔案嘗試下載中</color>");
            yield return null;
        }
        waitForCallbackList.Clear();
    }

    private void DropScreens()
    {
        listOpen.Clear();
        Log("<color=blue>OrviaLoading清除所有Full Loading畫面List</color>");
        ResetLoadingVar();
        ResetLoadingFiles();
        listTask.Clear();

        // Scripts may have opened these since the reset first put them away.
        DelLoadingRole();
        CloseLoginScreen(isResetFilesNum: false);
        MiniObj.SetActive(false);

        Rewind(loadingAnime);
        OnFinishedEnd();
        Rewind(shipAnime);
        OnFinishedEndShip();

        static void Rewind(Loading_Full? screen)
        {
            if (screen?.loadAnimator is not { } animator) return;
            animator.Enabled = true;
            animator.Rebind();
        }
    }

    private void FinishReset()
    {
        var callbacks = resetCallbacks!;
        (fileReloadAsk, orviaTimer, resetCallbacks) = (ReloadState.Normal, null, null);
        foreach (var callback in callbacks) callback?.Call();
        OrviaClick.isStopClick = false;
    }
}
