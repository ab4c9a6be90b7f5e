using System.Globalization;
using static Praxon.OrviaSDK;

namespace Praxon;

/// <summary>
/// The start-up of the scene "Main": the framework, the intro, the title, the version check and the boot, until a tap
/// hands the game over to the scripts. What is done once a process is skipped when the game comes back to the title.
/// </summary>
public sealed partial class VelviInitalize : Component
{
    public static VelviInitalize? instance;

    /// <summary>The template of the objects that last from scene to scene.</summary>
    public GameObject? DontDestroy;

    /// <summary>The parent of the title page and of the download button.</summary>
    public GameObject? canvas;

    private static string? prelog;
    private static DateTime preTime, beginTime;

    private DateTime m_startTime;
    private bool hasConfirmed;

    public static bool initFinishedDonDestroy { get; set; }

    public static bool initFinishedAssetLua { get; set; }

    /// <summary>The title is up and nothing will move it on, as after a failed check.</summary>
    internal bool IsStranded => Ui_VersionConfirm.instance == null && !hasConfirmed;

    /// <summary>Starts the framework, unless it runs already.</summary>
    public static void InitPraxon()
    {
        if (PraxonManager.isInit) return;
        Setting.Load();
        Application.SleepTimeout = Application.NeverSleep;
        PraxonManager.Start();
        QConfig.Asset.loadAssetFromAssetBundle = Setting.loadAssetFromAssetBundle;
        QConfig.Asset.useVersionAsFileName = true;
    }

    /// <summary>Logs the time since the last call and since the first.</summary>
    public static void PrintTime(string label)
    {
        if (prelog == null) (prelog, beginTime, preTime) = ("begin", DateTime.Now, DateTime.Now);
        Debug.Log($"{prelog} -> {label}: {SecondsSince(preTime)} Sec, total {SecondsSince(beginTime)} Sec");
        (prelog, preTime) = (label, DateTime.Now);
    }

    public void GameFlow()
    {
        if (Setting.publisher == "korvex")
        {
            KXSDKCallBack.AddFirstViewFinish(ViewType.FirstView_PATCHED, OnPatchedViewFinished);
            KXSDKCallBack.AddFirstViewFinish(ViewType.FirstView_DEFAULT, OnDefaultViewFinished);
            OrviaSDK.instance.ShowView(ViewType.FirstView_PATCHED);
        }
        else
        {
            StartMainPage();
            ConfirmLuaFlow();
        }
    }

    /// <summary>Goes on from the title page: into the boot or, once that is done, to the buttons.</summary>
    public void ConfirmLuaFlow()
    {
        hasConfirmed = true;
        PlayTitleVoice();
        if (isBooting) return;
        if (initFinishedAssetLua) OfferToStart();
        else StartRoutine(InitializeAssetLua());
    }

    protected override void OnWake()
    {
        Debug.Log("******VelviInitialize Awake() ******");
        (m_startTime, instance) = (DateTime.Now, this);
        KXSDKCallBack.LoginCancelled += OpenTapToStart;
        LoadPagesAhead();
        ReadDeviceIdAhead();
        Debug.Log($"******VelviInitialize Awake end() ****** diff = {SecondsSince(m_startTime)} Sec ");
    }

    protected override void OnStart()
    {
        m_startTime = DateTime.Now;
        Debug.Log("******VelviInitialize Start() ******");
        InitPraxon();
        if (!initFinishedDonDestroy)
        {
            Instantiate(
                DontDestroy ?? throw new InvalidOperationException($"\"{Name}\" has no {nameof(DontDestroy)}."));
            initFinishedDonDestroy = true;
        }

        if (IsFirstTime("VelviVideo")) VelviVideoPlayer.PlayVideo(GameFlow);
        else GameFlow();
        Debug.Log($"******VelviInitialize Start() end diff = {SecondsSince(m_startTime)} Sec ");
    }

    protected override void OnDestroy()
    {
        KXSDKCallBack.LoginCancelled -= OpenTapToStart;
        if (instance == this) (instance, isPlayMainBgm) = (null, false);
        // The publisher's views may still call back into this page; its pages need not outlive it for that.
        pagesAhead = [];
    }

    /// <summary>
    /// The version check asks for the device id in the frame of the publisher's reply, where a first run would draw it
    /// and write its file. A fault is left for that ask to meet.
    /// </summary>
    private static void ReadDeviceIdAhead() => System.Threading.Tasks.Task.Run(() =>
    {
        try
        {
            _ = SystemInfo.DeviceUniqueIdentifier;
        }
        catch (InvalidOperationException)
        {
            // The engine stopped first.
        }
    });

    private static void Log(params object?[] parts) => OrviaLog.print(["Login", .. parts]);

    private static string SecondsSince(DateTime start) =>
        (DateTime.Now - start).TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture);

    /// <summary>True only the first time that an installation asks.</summary>
    private static bool IsFirstTime(string preference)
    {
        if (Preferences.GetInt(preference) != 0) return false;
        Preferences.SetInt(preference, 1);
        return true;
    }

    // The scripts may show either view again, long after the title has gone.
    private void OnPatchedViewFinished()
    {
        if (IsDestroyed) return;
        OrviaSDK.instance.EventLog("""{"eventID":202}""");
        OrviaLog.print("Patch", "Call patched");
        StartMainPage();
        Ui_VersionConfirm.OpenGui(ConfirmLuaFlow);
    }

    private void OnDefaultViewFinished()
    {
        OrviaLog.print("Patch", "Call default");
        if (!IsDestroyed) TweenButtons();
    }

    /// <summary>Only with korvex do the buttons wait for the publisher's view to close.</summary>
    private void OfferToStart()
    {
        var publisher = Setting.publisher;
        // A view that closes with no action for it would be reported again on every frame.
        if (publisher is not ("korvex" or "zizeziraz"))
            KXSDKCallBack.AddFirstViewFinish(ViewType.FirstView_DEFAULT, () => { });
        if (publisher != "zizeziraz") OrviaSDK.instance.ShowView(ViewType.FirstView_DEFAULT);
        if (publisher != "korvex") TweenButtons();
    }
}
