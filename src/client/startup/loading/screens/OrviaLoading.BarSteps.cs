namespace Praxon;

// One frame of the bar on display. A bar's end is what closes its screen.
public sealed partial class OrviaLoading
{
    private string? changeMusic;
    private float changeMusicTime = 1;

    /// <summary>
    /// The music to switch to, over that many milliseconds, when the bar ends. "FadeOut" asks for silence.
    /// </summary>
    public void SetChangeMusic(string? name, float time) => (changeMusic, changeMusicTime) = (name, time);

    private void AnimateBar()
    {
        if (IsRoleShown && nowLoadingMode == LoadingMode.Role) StepRoleBar();
        else if (!isFullFirst && isFullAnimeMiddle && isBarStart) StepFullBar();
        else if (ShipObj.ActiveSelf) StepShipBar();
        else if (LoginObj.ActiveSelf && nowLoadingMode == LoadingMode.Login) StepLoginBar();
    }

    private void StepRoleBar()
    {
        if (!isBarStart) return;
        loadingFilesFin = Math.Min(loadingFilesFin, loadingFilesNum);
        var hasEnded = AdvanceBar();
        ShowRoleBar();
        if (!hasEnded) return;

        Log("Role Loading淡出！");
        isBarStart = false;
        ChangeMusic();
        RoleScreen?.CloseLoading();
        FadeRoleScreen(1, 0, 0.5f, OnFinishedEndRole);
    }

    private void StepFullBar()
    {
        var hasEnded = AdvanceBar();
        ShowFullBar(withPage: false);
        if (!hasEnded) return;

        Log("呼叫Full Loading結束動畫！");
        isBarStart = false;
        loadingAnime?.loadAnimator?.SetInteger("LoadingFin", 1);
        ChangeMusic();
    }

    private void StepLoginBar()
    {
        loadingFilesFin = Math.Min(loadingFilesFin, loadingFilesNum);
        var hasEnded = AdvanceBar();
        SetLength(loginBarRect, loadingBarNow);
        loginBarText.Content = showLoadingTitle;
        if (!hasEnded) return;

        Log("Login Loading結束！");
        CloseLightScreen();
    }

    /// <summary>Moves the shared length, and tells whether the last page's bar is now full.</summary>
    private bool AdvanceBar()
    {
        // Every frame, since scripts may reset the bar or leave pages unturned while the screen closes.
        if (isRunningOut) (loadingBarFakeMax, loadingNowPage) = (loadingBarMax, loadingMaxPage);

        var isFree = loadingBarFakeMax == loadingBarMax;
        if (isFree && loadingBarRate == OnePercent && 100 - loadingBarPercent is > 10 and var remaining)
            loadingBarRate *= remaining / 10f;
        if (isFree || (loadingBarNow < loadingBarMax * CountedPercent(99) / 100 && loadingBarNow < loadingBarFakeMax))
        {
            var speed = isFree ? 1 : CatchUpSpeed(99, loadingBarPercent);
            loadingBarNow = Math.Min(loadingBarNow + speed * loadingBarRate, loadingBarFakeMax);
        }
        return isRunningOut && loadingBarNow == loadingBarMax;
    }

    /// <summary>
    /// Where the finished files put a bar that stands at <paramref name="whenDone"/> percent with all of them.
    /// </summary>
    private float CountedPercent(float whenDone) =>
        Math.Min(loadingFilesFin, loadingFilesNum) / loadingFilesNum * whenDone;

    /// <summary>A bar more than ten percent behind the count hurries in proportion.</summary>
    private float CatchUpSpeed(float whenDone, int shownPercent)
    {
        var gap = (int)CountedPercent(whenDone) - shownPercent;
        return Math.Min(loadingFilesFin, loadingFilesNum) > 1 && gap > 10 ? gap / 10f : 1;
    }

    private void ChangeMusic()
    {
        if (TakeMusicChange() is not var (name, milliseconds)) return;
        VelviInitalize.instance?.StopTitleMusic();
        if (name == "FadeOut") OrviaMusic.instance?.FadeOutMusic(milliseconds / 1000, null);
        else OrviaMusic.instance?.SetMusic(name, milliseconds, null);
    }

    private (string Name, float Milliseconds)? TakeMusicChange()
    {
        if (changeMusic == null) return null;
        var change = (changeMusic, changeMusicTime);
        SetChangeMusic(null, 1);
        return change;
    }
}
