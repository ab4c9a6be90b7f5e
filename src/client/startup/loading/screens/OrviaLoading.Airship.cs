/*
 * Drives the airship's bar as a state machine on shipStep, which ShipStartSet resets and
 * StepShipBar advances by one frame per call from AnimateBar. The bar creeps to fixed limits while
 * the town is built, then follows the file count, and fills up once isRunningOut is set. Scripts
 * take part through the hooks and by setting shipStep to 4.
 */
namespace Praxon;

// The airship's bar goes in steps, between which it waits for the scripts to build the town.
public sealed partial class OrviaLoading
{
    private const float shipBarMax = 400;
    private const float ShipPercent = shipBarMax / 100;
    private const float ShipBarStub = 60;
    private const float shipAnimeStart = 30;
    private const float shipAnimeEnd = 60;
    private const float shipAnimeRate = 3;
    /// <summary>
    /// 4 / 3, so one percent of the bar takes three frames at normal speed.
    /// </summary>
    private const float shipBarRate = ShipPercent / shipAnimeRate;

    /// <summary>
    /// 1 takes off, 2 waits for the town, 3 for the scripts to set 4, which follows the files; 5 lands; 0 is done.
    /// </summary>
    [Transient] public int shipStep = 1;

    [Transient] public bool isShipAnimeMiddle;

    /// <summary>
    /// The length the bar may not pass: 240 at first, 244 once isRunningOut is set, 400 when
    /// landing.
    /// </summary>
    private float shipBarFakeMax;

    /// <summary>
    /// Includes 0, as the bar may be done before the animation asks.
    /// </summary>
    internal bool IsShipLanding => shipStep is 5 or 0;

    private float shipBarNow
    {
        get;
        set => shipBarRect.SizeDelta = shipBarRect.SizeDelta with { X = ShipBarStub + (field = value) };
    }

    private void ShipStartSet()
    {
        shipTextStatus.Content = "";
        (shipBarNow, shipBarFakeMax, shipStep, isShipAnimeMiddle) = (0, ShipPercent * shipAnimeEnd, 1, false);
        if (loadingLua == null) Log("<color=red>Loading Lua檔未載完！</color>");
        else loadingLua.CallHook("SetShipLoadingData");
    }

    private void StepShipBar()
    {
        const float Cruising = ShipPercent * shipAnimeStart;
        switch (shipStep)
        {
            case 1:
                if (!CreepShipBar(Cruising)) shipStep = 2;
                break;
            case 2:
                // The 10 is a length, not a percentage: the limit is 130, and the bar halts near
                // 129.3.
                CreepShipBar(Cruising + 10);
                if (LuaEngine.Exists && LuaEngine.State.GetGlobal("TownController.isCreated") is not (null or false))
                    ReachTown();
                break;
            case 3:
                CreepShipBar(Cruising + 10);
                break;
            case 4:
                FollowFilesByShip();
                break;
            case 5:
                Land();
                break;
        }
    }

    private bool CreepShipBar(float limit)
    {
        if (shipBarNow + shipBarRate >= limit) return false;
        shipBarNow += shipBarRate;
        return true;
    }

    private void ReachTown()
    {
        // Set before the hook, so that a 4 set by the script inside it is not overwritten.
        shipStep = 3;
        loadingLua?.CallHook("CheckHiddenCity");
    }

    private void FollowFilesByShip()
    {
        // Only this lets the bar pass 240, the mark that starts the landing; finished files alone
        // do not.
        if (isRunningOut) shipBarFakeMax = ShipPercent * (shipAnimeEnd + 1);
        loadingFilesFin = Math.Min(loadingFilesFin, loadingFilesNum);
        // With 8 of 10 files done the target is 48 percent. A bar at 32 percent is 16 behind, so
        // it moves at 1.6 times the normal rate.
        if (isRunningOut || shipBarNow < ShipPercent * CountedPercent(shipAnimeEnd))
            shipBarNow = Math.Min(
                shipBarNow + CatchUpSpeed(shipAnimeEnd, (int)(shipBarNow / ShipPercent)) * shipBarRate, shipBarFakeMax);
        if (shipBarNow <= ShipPercent * shipAnimeEnd) return;

        (shipBarFakeMax, shipStep) = (shipBarMax, 5);
        Log("呼叫Ship Loading結束動畫！");
        // The animation paused itself in mid-flight.
        shipAnime?.loadAnimator?.Enabled = true;
    }

    private void Land()
    {
        if (shipBarNow < shipBarFakeMax)
        {
            // The cap makes the bar end at exactly 400; the music changes on the frame after.
            shipBarNow = Math.Min(shipBarNow + shipBarRate, shipBarFakeMax);
            return;
        }
        ChangeMusicOnLanding();
        shipStep = 0;
    }

    private void ChangeMusicOnLanding()
    {
        if (TakeMusicChange() is var (name, milliseconds)) OrviaMusic.instance?.SetMusic(name, milliseconds, null);
    }
}
